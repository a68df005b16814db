/*
 * Draws a coffee machine once at binding, by MechineIndex, then switches a cup and a pouring clip
 * as the states change. Cup sprites are chosen by F, clamped to each array: idleSps while pouring,
 * cookSps when done.
 */
using Galley.Engine.Animation;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>A coffee machine drawn for the machine level, pouring into a cup drawn for the drink's level.</summary>
public class CoffeeCooker : DrinkElementBase
{
    public ClipPlayer? anim;
    public Image? cup;
    public Image? cooker;
    public Sprite[] cookerSps = Array.Empty<Sprite>();
    public Sprite[] idleSps = Array.Empty<Sprite>();
    public Sprite[] cookSps = Array.Empty<Sprite>();

    public override void SetMechine(DrinkMechine mechine)
    {
        base.SetMechine(mechine);
        SkinParts.SetSprite(cooker, cookerSps, mechine.MechineIndex, nativeSize: true);
    }

    public override void OnIdle()
    {
        SkinParts.Show(cup, false);
        SkinParts.Show(anim, false);
    }

    public override void OnCook()
    {
        SkinParts.SetSprite(cup, idleSps, F, nativeSize: true);
        SkinParts.Show(cup, true);
        SkinParts.Show(anim, true);
        anim?.Play(0, "coffee", true);
    }

    public override void OnComplete()
    {
        // Only the pour is hidden and the cup's sprite swapped. The cup is visible because OnCook
        // showed it, so completion relies on cooking having run since the last idle.
        SkinParts.Show(anim, false);
        SkinParts.SetSprite(cup, cookSps, F, nativeSize: true);
    }
}
