using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.KitchenArt;

/// <summary>
/// The later kitchens' ingredients in three upgrade looks, from the imported pictures (content/Android/common):
/// plain, on a golden halo, and on a brighter halo with a gold badge. They keep the imported picture's size in
/// layout units (128), so a template can swap one for the other.
/// </summary>
public static partial class KitchenPictures
{
    public const string FoodPrefix = "food_";
    const int FoodSize = 128;

    /// <summary>The repository the imported pictures are read from: the one above the working folder, else above the program.</summary>
    static readonly Lazy<string> Repository = new(FindRepository);

    static string FindRepository()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
                if (File.Exists(System.IO.Path.Combine(dir.FullName, "Galley.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("no Galley.sln above " + Directory.GetCurrentDirectory());
    }

    static KitchenCanvas? IngredientLook(string name)
    {
        if (!name.StartsWith(FoodPrefix, StringComparison.Ordinal)) return null;
        var cut = name.LastIndexOf("_l", StringComparison.Ordinal);
        if (cut < 0 || !int.TryParse(name[(cut + 2)..], out var level) || level is < 0 or > 2) return null;
        var food = name[FoodPrefix.Length..cut];
        if (!KitchenPalette.AllIngredients.Contains(food)) return null;
        var file = System.IO.Path.Combine(Repository.Value, "content", "Android", "common", food + ".png");
        var rgba = PngDecoder.ReadRgba(File.ReadAllBytes(file), out var width, out var height);

        var c = new KitchenCanvas(FoodSize, FoodSize);
        const float mid = FoodSize / 2f;
        if (level >= 1)
        {
            c.Circle(mid, mid, 60, new Color(1f, 0.86f, 0.35f, level == 2 ? 0.55f : 0.38f), new Color(1f, 0.70f, 0.20f, level == 2 ? 0.45f : 0.28f));
            c.Circle(mid, mid, 50, new Color(1f, 0.97f, 0.82f, level == 2 ? 0.5f : 0.35f));
        }
        var inset = level == 2 ? 10f : 8f;
        c.Picture(rgba, width, height, inset, inset, FoodSize - 2 * inset);
        if (level == 2)
        {
            c.Circle(104, 106, 19, Hex(0xfff3c4), Hex(0xd9a526));          // the badge's rim
            c.Circle(104, 106, 14, Hex(0xffd95a), Hex(0xe7a925));
            c.Circle(104, 106, 6, Hex(0xfff6dd));
            c.Circle(99, 100, 4, new Color(1, 1, 1, 0.6f));
        }
        return c;
    }
}
