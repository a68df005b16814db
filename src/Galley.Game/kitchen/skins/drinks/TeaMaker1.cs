/*
 * Draws the cup on the pot's own image and leaves the pouring motion to a table animation started
 * through an event. SetMechine must run first, since it stores the image that the idle, cook and
 * complete steps change. OnComplete swaps only the sprite, so the cup stays visible from OnCook
 * until OnIdle.
 */
using System.Numerics;
using Galley.Engine.Animation;
using Galley.Engine.UI;
using MyFramework.Event;

namespace Galley.Game;

/// <summary>
/// A tea pot that carries its steam figure under itself when it pours and starts the table animation named by
/// <see cref="animName"/> and the machine level's digit.
/// </summary>
public class TeaMaker1 : DrinkElementBase
{
    public Image? bottomImg;
    public Sprite[] drinkIdleSps = Array.Empty<Sprite>();
    public Sprite[] drinkCompleteSps = Array.Empty<Sprite>();
    public Sprite[] bottomSps = Array.Empty<Sprite>();
    public ClipPlayer? anim;
    public string animName = "";
    [NonSerialized] Image? cupImg;

    /// <summary>
    /// Uses the same stem and digit as the event in OnCook; change both together.
    /// </summary>
    public IEnumerable<string> TableAnimations() => Enumerable.Range(0, 3).Select(l => animName + SkinParts.Digit(l));

    public override void SetMechine(DrinkMechine mechine)
    {
        base.SetMechine(mechine);
        cupImg = OwnImage;
        if (bottomImg == null) return;
        SkinParts.SetSprite(bottomImg, bottomSps, mechine.MechineIndex, nativeSize: false);
        if (anim != null) SkinParts.Show(anim, false);
    }

    public override void OnLocked() => gameObject.SetActive(false);

    public override void OnIdle() => SkinParts.Show(cupImg, false);

    public override void OnCook()
    {
        if (anim != null)
        {
            // Moved on every pour, so a figure wired to several pots would follow the latest one.
            // The zero position drops any offset left from its former parent, and the first
            // sibling place puts it beneath the pot's other children.
            anim.transform.SetParent(transform, false);
            anim.transform.SetSiblingIndex(0);
            anim.gameObject.rectTransform.localPosition = Vector3.Zero;
            EventMgr.TriggerEvent(EventType.TABLE_SHOW_ANIM, animName + SkinParts.Digit(M));
        }
        SkinParts.Show(cupImg, true);
        SkinParts.SetSprite(cupImg, drinkIdleSps, F, nativeSize: false);
    }

    public override void OnComplete() => SkinParts.SetSprite(cupImg, drinkCompleteSps, F, nativeSize: false);
}
