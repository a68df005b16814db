using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>A plate part drawn at the effective level of the machine that makes it.</summary>
public class PlateUnit : AbstractPlate
{
    public string plateName = "";
    public int machineId;
    public Sprite[] levelSprites = Array.Empty<Sprite>();

    public override void SetPlate()
    {
        var level = KitchenLevel.Logic?.MechineLevel(machineId) ?? 0;
        SkinParts.SetSprite(GetComponent<Image>(), levelSprites, level, nativeSize: true);
        gameObject.SetActive(true);
    }
}
