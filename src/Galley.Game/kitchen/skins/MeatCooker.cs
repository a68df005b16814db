/*
 * Supplies a grill's image, sprites, smokes and ultra marker to FoodSpriteSkin through property
 * overrides, with no state handling of its own. The sprite properties run their lookup on each
 * read, so they use the value F has at that moment.
 */
using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>A meat grill: the meat follows the state and the ingredient level; the grill's picture is the layout's.</summary>
public class MeatCooker : FoodSpriteSkin
{
    public Image? food;
    public Sprite[] cookingSps = Array.Empty<Sprite>();
    public Sprite[] completeSps = Array.Empty<Sprite>();
    public Sprite[] overcookSps = Array.Empty<Sprite>();
    public GameObject? cookSmoke;
    public GameObject? overcookSmoke;
    public GameObject? ultracookObj;

    protected override Image? FoodImage => food;
    /// <summary>
    /// The index is clamped: with three sprites, F = 5 gives the third, and an empty array gives
    /// null.
    /// </summary>
    protected override Sprite? CookingSprite => SkinParts.At(cookingSps, F);
    protected override Sprite? CompleteSprite => SkinParts.At(completeSps, F);
    protected override Sprite? BurntSprite => SkinParts.At(overcookSps, F);
    protected override GameObject? CookingSmoke => cookSmoke;
    protected override GameObject? BurntSmoke => overcookSmoke;
    protected override GameObject? UltraMarker => ultracookObj;
}
