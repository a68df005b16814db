/*
 * Keeps glass and water hidden until cooking starts, then changes the glass from its idle to its
 * complete sprite when the drink is done. The machine picture depends on the machine level alone
 * and is set once per SetMechine call, apart from these steps.
 */
using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>A cocktail shaker: the glass and the pour appear when it starts, the finished glass when it is done.</summary>
public class WineDrinker1 : DrinkElementBase
{
    public Image? cup;
    public Image? machineImg;
    public GameObject? water;
    public Sprite[] idleCups = Array.Empty<Sprite>();
    public Sprite[] completeCups = Array.Empty<Sprite>();
    public Sprite[] machineSps = Array.Empty<Sprite>();

    public override void SetMechine(DrinkMechine mechine)
    {
        base.SetMechine(mechine);
        SkinParts.SetSprite(machineImg, machineSps, mechine.MechineIndex, nativeSize: true);
    }

    public override void OnLocked() => gameObject.SetActive(false);

    public override void OnIdle()
    {
        SkinParts.Show(cup, false);
        SkinParts.Show(water, false);
    }

    public override void OnCook()
    {
        // The glass may still hold the last drink's finished sprite, so it is replaced before the
        // glass is shown.
        SkinParts.SetSprite(cup, idleCups, F, nativeSize: true);
        SkinParts.Show(cup, true);
        SkinParts.Show(water, true);
    }

    public override void OnComplete()
    {
        SkinParts.SetSprite(cup, completeCups, F, nativeSize: true);
        SkinParts.Show(water, false);
    }
}
