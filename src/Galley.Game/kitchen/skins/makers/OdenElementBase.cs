using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>A skewer pot: its picture for the maker level and its food for the ingredient's level, drawn at rest.</summary>
public class OdenElementBase : PlateMakeElementBase
{
    public Image? targetImg;
    public Image? foodImg;
    public Sprite[] levelSps = Array.Empty<Sprite>();
    public Sprite[] foodSps = Array.Empty<Sprite>();
    [NonSerialized] PlateMaker? _Mechine;

    public override void Idle()
    {
        _Mechine ??= Maker;
        SkinParts.SetSprite(targetImg, levelSps, _Mechine?.MechineIndex ?? 0, nativeSize: true);
        SkinParts.SetSprite(foodImg, foodSps, _Mechine?.FoodIndex ?? 0, nativeSize: true);
    }
}
