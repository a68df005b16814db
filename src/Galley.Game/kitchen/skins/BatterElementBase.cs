/*
 * Supplies the parts and sprites that FoodSpriteSkin asks for, and leaves the state changes to
 * that base class. The sprite properties look up the level F each time they are read, so a state
 * change draws the level of that moment.
 */
using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>A batter plate drawn for the machine level; the food's burnt picture keeps the size of the done one.</summary>
public class BatterElementBase : FoodSpriteSkin
{
    public Image? food;
    public Sprite[] cookingSps = Array.Empty<Sprite>();
    public Sprite[] completeSps = Array.Empty<Sprite>();
    public Sprite[] overcookSps = Array.Empty<Sprite>();
    public GameObject? cookSmoke;
    public GameObject? overcookSmoke;
    public GameObject? ultraCook;
    public Sprite[] mechineSps = Array.Empty<Sprite>();
    public GameObject? oil;

    protected override Image? FoodImage => food;
    protected override Sprite? CookingSprite => SkinParts.At(cookingSps, F);
    protected override Sprite? CompleteSprite => SkinParts.At(completeSps, F);
    protected override Sprite? BurntSprite => SkinParts.At(overcookSps, F);
    protected override GameObject? CookingSmoke => cookSmoke;
    protected override GameObject? BurntSmoke => overcookSmoke;
    protected override GameObject? UltraMarker => ultraCook;
    protected override GameObject? Oil => oil;
    /// <summary>
    /// Lets OnIdle reactivate the object that the inherited OnLocked deactivates.
    /// </summary>
    protected override bool ShowsOwnObjectOnIdle => true;
    protected override bool ResizesBurnt => false;

    protected override void Bind()
    {
        // Both SetMechine overloads reach this after their own base call; the base step hides the
        // ultra marker.
        base.Bind();
        SkinParts.SetSprite(OwnImage, mechineSps, M, nativeSize: true);
    }
}
