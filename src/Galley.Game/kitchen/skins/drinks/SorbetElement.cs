using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>A sorbet counter: one empty cup, the ice shown while it fills, the full cup for the drink's level; it arranges its group.</summary>
public class SorbetElement : DrinkElementBase
{
    public Image? cup;
    public Sprite? nullCup;
    public Sprite[] fullCups = Array.Empty<Sprite>();
    public GameObject? ice;
    public Sprite[] mechineSprites = Array.Empty<Sprite>();

    public override void SetMechine(DrinkMechine mechine)
    {
        base.SetMechine(mechine);
        DrinkArrangement.Arrange(this, mechine, DrinkArrangement.Sorbet, mechineSprites, nativeSize: false);
    }

    public override void OnLocked() => gameObject.SetActive(false);

    public override void OnIdle()
    {
        gameObject.SetActive(true);
        SkinParts.Show(ice, false);
        SkinParts.SetSprite(cup, nullCup, nativeSize: false);
    }

    public override void OnCook()
    {
        SkinParts.Show(ice, true);
        SkinParts.SetSprite(cup, nullCup, nativeSize: false);
    }

    public override void OnComplete()
    {
        SkinParts.Show(ice, false);
        SkinParts.SetSprite(cup, fullCups, F, nativeSize: false);
    }
}
