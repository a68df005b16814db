/*
 * Supplies a pot's image, sprites and smokes to FoodSpriteSkin, using one fixed sprite per state
 * with no index lookup. Idle is handled here in full, without calling the base, because the image
 * stays visible and shows water.
 */
using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>A ramen pot: the pot always shows its water, and the noodles in it follow the state.</summary>
public class RamenCooker : FoodSpriteSkin
{
    public Image? foodImage;
    public Sprite? cookingSp;
    public Sprite? completeSp;
    public Sprite? overcookSp;
    public Sprite? waterSp;
    public GameObject? cookSmoke;
    public GameObject? overcookSmoke;

    protected override Image? FoodImage => foodImage;
    protected override Sprite? CookingSprite => cookingSp;
    protected override Sprite? CompleteSprite => completeSp;
    protected override Sprite? BurntSprite => overcookSp;
    protected override GameObject? CookingSmoke => cookSmoke;
    protected override GameObject? BurntSmoke => overcookSmoke;

    public override void OnIdle()
    {
        gameObject.SetActive(true);
        SkinParts.ShowParticle(cookSmoke, false);
        SkinParts.ShowParticle(overcookSmoke, false);
        // Water is drawn on the same image as the noodles, so this replaces the sprite of the last
        // dish. A null waterSp would leave that sprite showing.
        SkinParts.SetSprite(foodImage, waterSp, nativeSize: true);
        SkinParts.Show(foodImage, true);
    }

    /// <summary>
    /// Deliberately empty: this call changes nothing on the pot, and the class supplies no ultra
    /// marker.
    /// </summary>
    public override void RefreUltraCookerView(bool isUltraCooker) { }
}
