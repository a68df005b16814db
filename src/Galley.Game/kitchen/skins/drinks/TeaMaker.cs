using Galley.Engine.Animation;
using Galley.Engine.UI;
using MyFramework.Event;

namespace Galley.Game;

/// <summary>
/// A soup or tea pot whose cup appears only once it pours; each pour starts the kitchen's table animation
/// ("Miso_" and the machine level's digit), which the layout's <see cref="AnimChecker"/> plays.
/// </summary>
public class TeaMaker : DrinkElementBase
{
    public const string AnimStem = "Miso_";

    public Image? bottomImg;
    public Sprite[] drinkIdleSps = Array.Empty<Sprite>();
    public Sprite[] drinkCompleteSps = Array.Empty<Sprite>();
    public Sprite[] bottomSps = Array.Empty<Sprite>();
    public ClipPlayer? anim;
    [NonSerialized] Image? cupImg;

    /// <summary>The table animations this pot starts, one per machine level.</summary>
    public virtual IEnumerable<string> TableAnimations() => Enumerable.Range(0, 3).Select(l => AnimStem + SkinParts.Digit(l));

    public override void SetMechine(DrinkMechine mechine)
    {
        base.SetMechine(mechine);
        cupImg = OwnImage;
        if (bottomImg != null) SkinParts.SetSprite(bottomImg, bottomSps, mechine.MechineIndex, nativeSize: true);
        if (anim != null) SkinParts.Show(anim, false);
    }

    public override void OnLocked() => gameObject.SetActive(false);

    public override void OnIdle()
    {
        if (anim != null) SkinParts.Show(anim, true);
        SkinParts.Show(cupImg, false);
    }

    public override void OnCook()
    {
        if (anim != null) EventMgr.TriggerEvent(EventType.TABLE_SHOW_ANIM, AnimStem + SkinParts.Digit(M));
        SkinParts.Show(cupImg, true);
        SkinParts.SetSprite(cupImg, drinkIdleSps, F, nativeSize: true);
    }

    public override void OnComplete() => SkinParts.SetSprite(cupImg, drinkCompleteSps, F, nativeSize: true);
}
