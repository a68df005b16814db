/*
 * Feeds one food image, its sprites and two smokes to FoodSpriteSkin, whose state methods do the
 * drawing. The overrides here add the lock picture around the base steps and turn the burnt smoke
 * off on completion.
 */
using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>A chicken grill: the chicken follows the state and the ingredient level; a locked grill may show a lock picture.</summary>
public class ChickenGillElement : FoodSpriteSkin
{
    public Image? meat;
    public Sprite[] cookingSprites = Array.Empty<Sprite>();
    public Sprite[] completeSprites = Array.Empty<Sprite>();
    public Sprite[] overCookSprites = Array.Empty<Sprite>();
    public GameObject? cookingParticle;
    public GameObject? smoke;
    public GameObject? lockObj;

    protected override Image? FoodImage => meat;
    protected override Sprite? CookingSprite => SkinParts.At(cookingSprites, F);
    protected override Sprite? CompleteSprite => SkinParts.At(completeSprites, F);
    protected override Sprite? BurntSprite => SkinParts.At(overCookSprites, F);
    protected override GameObject? CookingSmoke => cookingParticle;
    protected override GameObject? BurntSmoke => smoke;
    protected override bool ShowsOwnObjectOnIdle => true;

    public override void OnLocked()
    {
        SkinParts.Show(lockObj, true);
        base.OnLocked();
    }

    public override void OnIdle()
    {
        SkinParts.Show(lockObj, false);
        base.OnIdle();
    }

    public override void OnComplete()
    {
        base.OnComplete();
        // The base OnComplete leaves both smokes untouched, so the burnt one is turned off here.
        SkinParts.ShowParticle(smoke, false);
    }

    /// <summary>
    /// Nothing to refresh: UltraMarker is not overridden in this class, so it stays the null of the
    /// base class.
    /// </summary>
    public override void RefreUltraCookerView(bool isUltraCooker) { }
}
