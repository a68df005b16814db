/*
 * Feeds a griddle's food image, sprites, smokes, oil and ultra marker to FoodSpriteSkin through
 * overrides. Two indexes are in play: F picks the food sprite each time a property is read, while
 * M picks the griddle's own picture when Bind runs.
 */
using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>A griddle drawn for the machine level, with the food as one image whose sprite follows the state and the ingredient level.</summary>
public class OkoElement : FoodSpriteSkin
{
    public Image? food;
    public Sprite[] cookSps = Array.Empty<Sprite>();
    public Sprite[] completeSps = Array.Empty<Sprite>();
    public Sprite[] overcookSps = Array.Empty<Sprite>();
    public GameObject? cookSmoke;
    public GameObject? overcookSmoke;
    public GameObject? ultracook;
    public Sprite[] mechineSps = Array.Empty<Sprite>();
    public GameObject? oil;

    protected override Image? FoodImage => food;
    protected override Sprite? CookingSprite => SkinParts.At(cookSps, F);
    protected override Sprite? CompleteSprite => SkinParts.At(completeSps, F);
    protected override Sprite? BurntSprite => SkinParts.At(overcookSps, F);
    protected override GameObject? CookingSmoke => cookSmoke;
    protected override GameObject? BurntSmoke => overcookSmoke;
    protected override GameObject? UltraMarker => ultracook;
    protected override GameObject? Oil => oil;
    protected override bool ShowsOwnObjectOnIdle => true;

    protected override void Bind()
    {
        base.Bind();
        // Draws on the skin's own image, not on food. M is clamped to the array, so with two
        // sprites M = 4 draws the second; an empty array leaves the current picture in place.
        SkinParts.SetSprite(OwnImage, mechineSps, M, nativeSize: true);
    }
}
