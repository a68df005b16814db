/*
 * Layers a shake mixer from three pieces: the machine picture, fixed in SetMechine by the machine
 * level, and a cup and a mixing clip that follow the drink's level. OnCook reveals cup and clip;
 * OnComplete only swaps the cup's sprite and hides the clip, so the cup's visibility carries over
 * from OnCook until OnIdle hides it.
 */
using Galley.Engine.Animation;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>A shake mixer drawn for the machine level: the cup and the mixing for the drink's level while it fills, the shake when done.</summary>
public class FlatScreemElement : DrinkElementBase
{
    public Image? cup;
    public Image? machineImg;
    public ClipPlayer? anim;
    public Sprite[] levelCups = Array.Empty<Sprite>();
    public Sprite[] levelDrinks = Array.Empty<Sprite>();
    public Sprite[] levelMechines = Array.Empty<Sprite>();

    /// <summary>
    /// Names must be built exactly as in OnCook, or this list would no longer cover what is played
    /// there.
    /// </summary>
    public override IEnumerable<(ClipPlayer? Player, string Clip)> Clips() =>
        Enumerable.Range(0, 3).Select(l => (anim, "animation" + SkinParts.Digit(l)));

    public override void SetMechine(DrinkMechine mechine)
    {
        base.SetMechine(mechine);
        SkinParts.SetSprite(machineImg, levelMechines, mechine.MechineIndex, nativeSize: true);
    }

    public override void OnLocked() => gameObject.SetActive(false);

    public override void OnIdle()
    {
        // Reverses OnLocked, which switches off the whole object.
        gameObject.SetActive(true);
        SkinParts.Show(cup, false);
        SkinParts.Show(anim, false);
    }

    public override void OnCook()
    {
        SkinParts.Show(cup, true);
        SkinParts.SetSprite(cup, levelCups, F, nativeSize: false);
        SkinParts.Show(anim, true);
        SkinParts.Play(anim, "animation" + SkinParts.Digit(F), true);
    }

    public override void OnComplete()
    {
        SkinParts.SetSprite(cup, levelDrinks, F, nativeSize: false);
        SkinParts.Show(anim, false);
    }
}
