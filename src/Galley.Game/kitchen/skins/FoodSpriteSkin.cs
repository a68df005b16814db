using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>
/// What the looks that draw the food as one image share: the image follows the state (cooking, done, burnt
/// sprite), a cooking smoke while cooking and a burnt smoke once burnt, an ultra-cooker marker shown while the
/// ultra cooker holds a finished item. Each member names its own parts; the steps are here once.
/// </summary>
public abstract class FoodSpriteSkin : CookElementBase
{
    protected abstract Image? FoodImage { get; }
    protected abstract Sprite? CookingSprite { get; }
    protected abstract Sprite? CompleteSprite { get; }
    protected abstract Sprite? BurntSprite { get; }
    protected virtual GameObject? CookingSmoke => null;
    protected virtual GameObject? BurntSmoke => null;
    protected virtual GameObject? UltraMarker => null;
    /// <summary>Oil shown while cooking only.</summary>
    protected virtual GameObject? Oil => null;
    protected virtual bool ShowsOwnObjectOnIdle => false;
    protected virtual bool ResizesBurnt => true;

    public override void SetMechine(CookMechine mechine)
    {
        base.SetMechine(mechine);
        Bind();
    }

    public override void SetMechine(FoodCookMachine machine)
    {
        base.SetMechine(machine);
        Bind();
    }

    /// <summary>The member's own binding step; the marker starts hidden.</summary>
    protected virtual void Bind() => SkinParts.Show(UltraMarker, false);

    public override void OnLocked() => gameObject.SetActive(false);

    public override void OnIdle()
    {
        if (ShowsOwnObjectOnIdle) gameObject.SetActive(true);
        SkinParts.Show(FoodImage, false);
        SkinParts.ShowParticle(CookingSmoke, false);
        SkinParts.ShowParticle(BurntSmoke, false);
        SkinParts.Show(Oil, false);
    }

    public override void OnCook()
    {
        SkinParts.SetSprite(FoodImage, CookingSprite, nativeSize: true);
        SkinParts.Show(FoodImage, true);
        SkinParts.ShowParticle(CookingSmoke, true);
        SkinParts.Show(Oil, true);
    }

    public override void OnComplete()
    {
        SkinParts.SetSprite(FoodImage, CompleteSprite, nativeSize: true);
        SkinParts.Show(Oil, false);
    }

    public override void OnOvercooked()
    {
        SkinParts.SetSprite(FoodImage, BurntSprite, nativeSize: ResizesBurnt);
        SkinParts.ShowParticle(CookingSmoke, false);
        SkinParts.ShowParticle(BurntSmoke, true);
    }

    public override void OnSetUltraCooker(bool isUltraCooker)
    {
        base.OnSetUltraCooker(isUltraCooker);
        SkinParts.Show(UltraMarker, isUltraCooker);
    }

    public override void RefreUltraCookerView(bool isUltraCooker) => SkinParts.Show(UltraMarker, isUltraCooker);
}
