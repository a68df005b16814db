using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>
/// One ingredient's image on a plate or in an order box, in the look of an upgrade level. With a target
/// unit, the target's ingredient level picks the sprite set (a part that looks different by what it is with).
/// </summary>
public class FoodUnit : Behaviour
{
    public int foodId;
    public FoodUnit? targetUnit;
    public Sprite[] foodSprites = Array.Empty<Sprite>();
    public LevelSprite[] levelSprites = Array.Empty<LevelSprite>();

    public void SetFood(int level)
    {
        var set = foodSprites;
        if (targetUnit != null && levelSprites.Length > 0)
        {
            var targetLevel = KitchenLevel.Logic?.FoodLevel(targetUnit.foodId) ?? 0;
            set = levelSprites[Math.Clamp(targetLevel, 0, levelSprites.Length - 1)].sprites;
        }
        if (GetComponent<Image>() is { } image && set.Length > 0)
        {
            image.sprite = set[Math.Clamp(level, 0, set.Length - 1)];
            image.SetNativeSize();
        }
        gameObject.SetActive(true);
        if (GetComponent<PlateBinder>() is { plate: { } plate } && plate != null) plate.SetPlate();
    }
}
