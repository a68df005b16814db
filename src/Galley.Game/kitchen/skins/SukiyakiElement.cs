using Galley.Engine.Animation;
using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>
/// A hot pot: the broth simmers while it waits, the pot bubbles as it cooks, the finished pot shows the ingredient
/// by its level, and a burnt pot its own clip. The pot's picture is chosen by the ultra cooker once, at binding.
/// </summary>
public class SukiyakiElement : CookElementBase
{
    public Sprite? ultraCook;
    public Sprite? normal;
    public ClipPlayer? water;
    public GameObject? completeSmoke;
    public GameObject? completeObj;
    public GameObject? overcookObj;
    public GameObject? waterAnim;

    public override void SetMechine(CookMechine mechine)
    {
        base.SetMechine(mechine);
        SkinParts.SetSprite(OwnImage, IsUltra ? ultraCook : normal, nativeSize: false);
    }

    public override void OnLocked() => gameObject.SetActive(false);

    public override void OnIdle()
    {
        gameObject.SetActive(true);
        SkinParts.Play(water, "water", true);
        SkinParts.Show(waterAnim, true);
        SkinParts.ShowParticle(completeSmoke, false);
        SkinParts.Show(completeObj, false);
        SkinParts.Show(overcookObj, false);
    }

    public override void OnCook()
    {
        SkinParts.Play(water, "sukiyaki", true);
        SkinParts.ShowParticle(completeSmoke, true);
        SkinParts.Show(completeObj, false);
        SkinParts.Show(overcookObj, false);
    }

    public override void OnComplete()
    {
        SkinParts.Play(water, "shiwu" + SkinParts.Digit(F), true);
        SkinParts.Show(completeObj, true);
        SkinParts.Show(overcookObj, false);
    }

    public override void OnOvercooked()
    {
        SkinParts.Play(water, "sukiyaki2", true);
        SkinParts.Show(completeObj, false);
        SkinParts.Show(overcookObj, true);
    }

    public override IEnumerable<(ClipPlayer? Player, string Clip)> Clips() =>
        new[] { "water", "sukiyaki", "sukiyaki2" }.Concat(ByLevel("shiwu")).Select(c => (water, c));
}
