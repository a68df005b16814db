/*
 * Swaps one image between open and closed lid sprites as the cooking state changes, and shows the
 * food only from completion on. Both SetMechine overloads fetch the image that the state methods
 * later draw into, so binding comes before any state call. The ultra marker is hidden while the
 * lid is closed and is read again from the bound machine when it opens.
 */
using Galley.Engine.Animation;
using Galley.Engine.Core;
using Galley.Engine.UI;
using MyFramework.Event;

namespace Galley.Game;

/// <summary>
/// A cooker with a lid: open while empty or done, closed while cooking, drawn for the machine level; the food
/// shows and plays when done. Tells the tutorials that its food is done.
/// </summary>
public class ConeMechine : CookElementBase
{
    public GameObject? smoke;
    public Sprite[] levelOpens = Array.Empty<Sprite>();
    public Sprite[] levelClose = Array.Empty<Sprite>();
    public GameObject? ultraCook;
    public ClipPlayer? food;
    [NonSerialized] Image? mechineImg;

    public override void SetMechine(CookMechine mechine)
    {
        base.SetMechine(mechine);
        mechineImg = GetComponent<Image>();
    }

    public override void SetMechine(FoodCookMachine machine)
    {
        base.SetMechine(machine);
        mechineImg = GetComponent<Image>();
    }

    public override void OnLocked() => gameObject.SetActive(false);

    public override void OnIdle()
    {
        gameObject.SetActive(true);
        SkinParts.Show(smoke, false);
        SkinParts.Show(ultraCook, Bound?.IsUltraCooker ?? false);
        // With nothing bound the index falls back to 0, the first sprite.
        SkinParts.SetSprite(mechineImg, levelOpens, Bound?.MechineIndex ?? 0, nativeSize: true);
        SkinParts.Show(food, false);
    }

    public override void OnCook()
    {
        SkinParts.Show(smoke, false);
        SkinParts.Show(ultraCook, false);
        SkinParts.SetSprite(mechineImg, levelClose, Bound?.MechineIndex ?? 0, nativeSize: true);
        SkinParts.Show(food, false);
    }

    public override void OnComplete()
    {
        // Raised before the lid opens below, so a handler that runs at once still finds the closed
        // picture.
        EventMgr.TriggerEvent(EventType.WAIT_COOK_COMPLETE);
        SkinParts.Show(smoke, false);
        SkinParts.SetSprite(mechineImg, levelOpens, Bound?.MechineIndex ?? 0, nativeSize: true);
        SkinParts.Show(ultraCook, Bound?.IsUltraCooker ?? false);
        SkinParts.Show(food, true);
        food?.Play(0, "Cooking", true);
    }

    public override void OnOvercooked()
    {
        SkinParts.Show(smoke, true);
        // Does not show the food itself; it stays visible from OnComplete, as does the open lid.
        food?.Play(0, "Failure", true);
    }

    public override void OnSetUltraCooker(bool isUltraCooker)
    {
        base.OnSetUltraCooker(isUltraCooker);
        SkinParts.Show(ultraCook, isUltraCooker);
    }

    /// <summary>
    /// These names have to match the ones played in OnComplete and OnOvercooked.
    /// </summary>
    public override IEnumerable<(ClipPlayer? Player, string Clip)> Clips() => [(food, "Cooking"), (food, "Failure")];
}
