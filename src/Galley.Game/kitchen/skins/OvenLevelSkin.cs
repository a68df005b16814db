using Galley.Engine.Animation;
using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>
/// What the dough and rusk ovens share: one skeleton plays "Uncook", "Cooking" and "Done" followed by the
/// machine's level digit (these pick the look by the oven's level, not the ingredient's); smoke once burnt.
/// </summary>
public abstract class OvenLevelSkin : CookElementBase
{
    static readonly string[] Phases = ["Uncook", "Cooking", "Done"];

    public GameObject? smoke;
    public GameObject? completeSmoke;
    public ClipPlayer? anim;

    public override void OnLocked() => gameObject.SetActive(false);

    public override void OnIdle()
    {
        gameObject.SetActive(true);
        SkinParts.ShowParticle(smoke, false);
        SkinParts.ShowParticle(completeSmoke, false);
        SkinParts.Play(anim, "Uncook" + SkinParts.Digit(M), false);
    }

    public override void OnCook() => SkinParts.Play(anim, "Cooking" + SkinParts.Digit(M), true);

    public override void OnComplete()
    {
        SkinParts.ShowParticle(completeSmoke, true);
        SkinParts.Play(anim, "Done" + SkinParts.Digit(M), true);
    }

    public override void OnOvercooked()
    {
        SkinParts.ShowParticle(completeSmoke, false);
        SkinParts.ShowParticle(smoke, true);
    }

    public override IEnumerable<(ClipPlayer? Player, string Clip)> Clips() => Phases.SelectMany(p => ByLevel(p)).Select(c => (anim, c));
}
