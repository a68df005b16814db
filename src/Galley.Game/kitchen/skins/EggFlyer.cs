using Galley.Engine.Animation;
using Galley.Engine.Core;
using Galley.Engine.UI;
using MyFramework.Event;

namespace Galley.Game;

/// <summary>
/// An egg pan: the egg fries by ingredient level and sizzles once done, the burnt set of the same skeleton once
/// burnt. An empty pan is see-through, a locked one opaque. Tells the tutorials that its egg is done.
/// </summary>
public class EggFlyer : CookElementBase
{
    /// <summary>The burnt clips follow the done ones: "done" + (level + 4).</summary>
    public const int BurntOffset = 4;

    public ClipPlayer? food;
    public GameObject? smoke;
    public GameObject? oil;

    void HideAll()
    {
        SkinParts.Show(food, false);
        SkinParts.ShowParticle(smoke, false);
        SkinParts.Show(oil, false);
    }

    public override void OnLocked()
    {
        HideAll();
        if (OwnImage is { } own) own.color = new Color(1, 1, 1, 1);
    }

    public override void OnIdle()
    {
        HideAll();
        if (OwnImage is { } own) own.color = new Color(0, 0, 0, 0);
    }

    public override void OnCook()
    {
        SkinParts.Show(oil, true);
        SkinParts.Show(food, true);
        SkinParts.Play(food, "cooking" + SkinParts.Digit(F), false);
    }

    public override void OnComplete()
    {
        EventMgr.TriggerEvent(EventType.WAIT_COOK_COMPLETE);
        SkinParts.Play(food, "done" + SkinParts.Digit(F), true);
    }

    public override void OnOvercooked()
    {
        SkinParts.Play(food, "done" + SkinParts.Digit(F + BurntOffset - 1), true);
        SkinParts.Show(oil, false);
        SkinParts.ShowParticle(smoke, true);
    }

    public override IEnumerable<(ClipPlayer? Player, string Clip)> Clips() =>
        ByLevel("cooking").Concat(ByLevel("done")).Concat(ByLevel("done", BurntOffset - 1)).Select(c => (food, c));
}
