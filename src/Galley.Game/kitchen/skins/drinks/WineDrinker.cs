/*
 * Runs a wine rack's glass and pour through the idle, cook and complete steps. The glass takes the
 * one default sprite until the drink is done, and only then a sprite for the drink's level. The
 * pour clip is visible during cooking alone, and the group's layout is left to DrinkArrangement in
 * SetMechine.
 */
using Galley.Engine.Animation;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>A wine rack: the empty glass, the pour while it fills, the glass for the drink's level; it arranges its group.</summary>
public class WineDrinker : DrinkElementBase
{
    public Sprite[] mechineSprites = Array.Empty<Sprite>();
    public ClipPlayer? anim;
    public Image? cup;
    public Sprite[] cupSps = Array.Empty<Sprite>();
    public Sprite? defaultCup;

    public override IEnumerable<(ClipPlayer? Player, string Clip)> Clips() => [(anim, "animation")];

    public override void SetMechine(DrinkMechine mechine)
    {
        base.SetMechine(mechine);
        DrinkArrangement.Arrange(this, mechine, DrinkArrangement.Wine, mechineSprites, nativeSize: false);
    }

    public override void OnLocked() => gameObject.SetActive(false);

    public override void OnIdle()
    {
        gameObject.SetActive(true);
        SkinParts.Show(anim, false);
        SkinParts.SetSprite(cup, defaultCup, nativeSize: false);
    }

    public override void OnCook()
    {
        SkinParts.Show(cup, true);
        SkinParts.SetSprite(cup, defaultCup, nativeSize: false);
        SkinParts.Show(anim, true);
        // Loops because the filling time is not known here; the pour ends when OnComplete or
        // OnIdle hides it.
        SkinParts.Play(anim, "animation", true);
    }

    public override void OnComplete()
    {
        // Replaces the default glass while it is still visible from OnCook, so no Show call is
        // needed.
        SkinParts.SetSprite(cup, cupSps, F, nativeSize: false);
        SkinParts.Show(anim, false);
    }
}
