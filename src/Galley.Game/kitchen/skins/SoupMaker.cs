/*
 * Supplies a soup's image, sprites, smokes and ultra marker to FoodSpriteSkin, and draws the pot
 * body as well. The soup sprite is looked up by F on each property read, whereas the body is set
 * by M only when Bind runs.
 */
using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>A soup pot whose body image is drawn for the machine level; the soup follows the state and the ingredient level.</summary>
public class SoupMaker : FoodSpriteSkin
{
    public Image? foodImg;
    public Sprite[] cookSps = Array.Empty<Sprite>();
    public Sprite[] completeSps = Array.Empty<Sprite>();
    public Sprite[] overcookSps = Array.Empty<Sprite>();
    public GameObject? cookSmoke;
    public GameObject? overcookSmoke;
    public GameObject? ultraCookObj;
    public Image? mechineImg;
    public Sprite[] mechineSps = Array.Empty<Sprite>();

    protected override Image? FoodImage => foodImg;
    protected override Sprite? CookingSprite => SkinParts.At(cookSps, F);
    protected override Sprite? CompleteSprite => SkinParts.At(completeSps, F);
    protected override Sprite? BurntSprite => SkinParts.At(overcookSps, F);
    protected override GameObject? CookingSmoke => cookSmoke;
    protected override GameObject? BurntSmoke => overcookSmoke;
    protected override GameObject? UltraMarker => ultraCookObj;

    protected override void Bind()
    {
        base.Bind();
        // The body is a separate image from the soup, so state changes to foodImg leave it alone.
        // M is clamped: with three sprites, M = 3 draws the third. A null image or an empty array
        // is skipped.
        SkinParts.SetSprite(mechineImg, mechineSps, M, nativeSize: true);
    }
}
