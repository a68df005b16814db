using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>A white-wine glass drawn on the machine itself, at its native size; the group's picture follows the machine level.</summary>
public class WineDrinkEle : DrinkElementBase
{
    public Sprite[] machineSps = Array.Empty<Sprite>();
    public Sprite[] drinkSps = Array.Empty<Sprite>();
    public Sprite[] defaultSps = Array.Empty<Sprite>();

    public override void SetMechine(DrinkMechine mechine)
    {
        base.SetMechine(mechine);
        SkinParts.SetSprite(GroupImage, machineSps, mechine.MechineIndex, nativeSize: false);
    }

    public override void OnIdle() => SkinParts.SetSprite(OwnImage, defaultSps, F, nativeSize: true);

    public override void OnCook() => SkinParts.SetSprite(OwnImage, defaultSps, F, nativeSize: true);

    public override void OnComplete() => SkinParts.SetSprite(OwnImage, drinkSps, F, nativeSize: true);
}
