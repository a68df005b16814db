using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>
/// A snail dish in a shared oven: the oven is the group's picture, drawn for the machine level, so the machine
/// sits directly in its group; the snails look the same at every level.
/// </summary>
public class EscargotsMechineBase : FoodSpriteSkin
{
    public Image? food;
    public Sprite? cooking;
    public Sprite? complete;
    public Sprite? overcook;
    public GameObject? cookingSmoke;
    public GameObject? overcookSmoke;
    public GameObject? ultraCookOgj;
    public Sprite[] mechineSps = Array.Empty<Sprite>();

    protected override Image? FoodImage => food;
    protected override Sprite? CookingSprite => cooking;
    protected override Sprite? CompleteSprite => complete;
    protected override Sprite? BurntSprite => overcook;
    protected override GameObject? CookingSmoke => cookingSmoke;
    protected override GameObject? BurntSmoke => overcookSmoke;
    protected override GameObject? UltraMarker => ultraCookOgj;
    protected override bool ShowsOwnObjectOnIdle => true;

    protected override void Bind()
    {
        base.Bind();
        SkinParts.SetSprite(transform.parent?.gameObject.GetComponent<Image>(), mechineSps, M, nativeSize: false);
    }
}
