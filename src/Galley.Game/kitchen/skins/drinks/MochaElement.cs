/*
 * Shows filling by two switches, the cup's sprite and the tea object: empty cup without tea at
 * rest, empty cup with tea while cooking, full cup without tea when done. SetMechine runs the base
 * set-up, then leaves the group's layout and machine sprites to DrinkArrangement.
 */
using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>A mocha bar: the cup for the drink's level, the pour shown while it fills; it arranges its group.</summary>
public class MochaElement : DrinkElementBase
{
    public Image? cup;
    public GameObject? tea;
    public Sprite[] nullCups = Array.Empty<Sprite>();
    public Sprite[] fullCups = Array.Empty<Sprite>();
    public Sprite[] mechineSprites = Array.Empty<Sprite>();

    public override void SetMechine(DrinkMechine mechine)
    {
        base.SetMechine(mechine);
        DrinkArrangement.Arrange(this, mechine, DrinkArrangement.Mocha, mechineSprites, nativeSize: false);
    }

    public override void OnLocked() => gameObject.SetActive(false);

    public override void OnIdle()
    {
        gameObject.SetActive(true);
        SkinParts.Show(tea, false);
        SkinParts.SetSprite(cup, nullCups, F, nativeSize: false);
    }

    public override void OnCook()
    {
        SkinParts.Show(tea, true);
        // Set again here so a drink started straight after a finished one does not fill an already
        // full cup.
        SkinParts.SetSprite(cup, nullCups, F, nativeSize: false);
    }

    public override void OnComplete()
    {
        SkinParts.Show(tea, false);
        SkinParts.SetSprite(cup, fullCups, F, nativeSize: false);
    }
}
