using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>A target picture of a mixer and its sprite for each level of the mix's base.</summary>
[Serializable]
public sealed class TargetItem
{
    public Image? targetImg;
    public Sprite[] levelImages = Array.Empty<Sprite>();
}

/// <summary>A skewer mixer: each target picture drawn for the base's level.</summary>
public class BBQMix : FoodMixElementBase
{
    public List<TargetItem> targetItems = new();

    public override void SetMachine(int level)
    {
        foreach (var item in targetItems) SkinParts.SetSprite(item.targetImg, item.levelImages, level, nativeSize: true);
    }
}

/// <summary>A rice-ball mixer: its pictures' sprites in one list, three per picture.</summary>
public class OnigiriElement : FoodMixElementBase
{
    public Image[] targetGraphes = Array.Empty<Image>();
    public Sprite[] levelSps = Array.Empty<Sprite>();

    /// <summary>The entry of <see cref="levelSps"/> that picture <paramref name="image"/> takes at a level.</summary>
    public static int SpriteIndex(int image, int level) => level + 3 * image;

    public override void SetMachine(int level)
    {
        for (var i = 0; i < targetGraphes.Length; i++)
        {
            var index = SpriteIndex(i, Math.Clamp(level, 0, 2));
            if (index < levelSps.Length) SkinParts.SetSprite(targetGraphes[i], levelSps[index], nativeSize: true);
        }
    }
}
