/*
 * Alternates between a cup image and a pouring clip: idle and completion show the cup, empty or
 * full, and cooking shows the clip in its place. Each state handler sets both parts and activates
 * the object, so none relies on the one before. The machine's own picture is set at binding.
 */
using Galley.Engine.Animation;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>A fountain drawn for the machine level: an empty cup, the pour while it fills, the full cup for the drink's level.</summary>
public class CokeElement : DrinkElementBase
{
    public Image? cup;
    public Sprite[] nullCups = Array.Empty<Sprite>();
    public Sprite[] fullCups = Array.Empty<Sprite>();
    public ClipPlayer? cokeAnim;
    public Sprite[] levelSprite = Array.Empty<Sprite>();

    public override IEnumerable<(ClipPlayer? Player, string Clip)> Clips() =>
        Enumerable.Range(0, 3).Select(l => (cokeAnim, "animation0" + SkinParts.Digit(l)));

    public override void SetMechine(DrinkMechine mechine)
    {
        base.SetMechine(mechine);
        SkinParts.SetSprite(OwnImage, levelSprite, mechine.MechineIndex, nativeSize: false);
    }

    public override void OnLocked() => gameObject.SetActive(false);

    public override void OnIdle()
    {
        gameObject.SetActive(true);
        SkinParts.Show(cokeAnim, false);
        SkinParts.Show(cup, true);
        SkinParts.SetSprite(cup, nullCups, F, nativeSize: false);
    }

    public override void OnCook()
    {
        gameObject.SetActive(true);
        SkinParts.Show(cokeAnim, true);
        // Digit adds one, so F = 0 plays "animation01". Unlike the sprite lookups, the name isn't
        // clamped to a range.
        SkinParts.Play(cokeAnim, "animation0" + SkinParts.Digit(F), true);
        SkinParts.Show(cup, false);
    }

    public override void OnComplete()
    {
        gameObject.SetActive(true);
        SkinParts.Show(cokeAnim, false);
        SkinParts.Show(cup, true);
        SkinParts.SetSprite(cup, fullCups, F, nativeSize: false);
    }
}
