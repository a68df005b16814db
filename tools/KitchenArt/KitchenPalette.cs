using System.Reflection;
using System.Text.Json;
using Galley.Engine.Core;

namespace Galley.KitchenArt;

/// <summary>
/// The colours a restaurant's counter furniture is painted in. The first kitchen's colours are the defaults and
/// keep the plain names ("kitchen/pass"); every later restaurant with a file palettes/restaurantNN.json gets the
/// whole furniture set again under its own names ("kitchen/r&lt;N&gt;_pass"), painted with the defaults overridden by
/// the colours its file lists ("pass_top": "#c9503c"). A file naming a colour the painter does not know is refused,
/// so a misspelt key cannot silently fall back to the first kitchen's paint. The file's "ingredients" lists the
/// pictures (names in content/Android/common) the restaurant shows in three upgrade looks: each is painted as
/// "kitchen/food_&lt;name&gt;_l0" (plain), "_l1" (a golden halo) and "_l2" (a brighter halo and a gold badge).
/// </summary>
public sealed class KitchenPalette
{
    /// <summary>The first kitchen's colours, by the names the palette files use.</summary>
    static readonly Dictionary<string, int> Defaults = new(StringComparer.Ordinal)
    {
        ["steel_light"] = 0xeef1f3, ["steel_dark"] = 0x9aa3ab,                     // chrome frames and the counter's rail
        ["check_light"] = 0xfbf8f2, ["check_dark"] = 0x2d2a2b,                     // the counter edge's checks
        ["worktop_top"] = 0xf3e8d2, ["worktop_bottom"] = 0xe6d6b8,
        ["wood_top"] = 0xc08a56, ["wood_bottom"] = 0xa06c3e, ["wood_grain_dark"] = 0x8a5a32, ["wood_grain_light"] = 0xd9a574,
        ["wood_joint"] = 0x6e4526,                                                 // the shelf's planks
        ["hob_top"] = 0x2f2d2f, ["hob_bottom"] = 0x1d1c1e,                         // the hob's enamel
        ["griddle_bay_top"] = 0x6a727a, ["griddle_bay_bottom"] = 0x7f878e,
        ["bar_top"] = 0xe0574b, ["bar_bottom"] = 0xb8362e, ["bar_line"] = 0x9e2c25, // the drinks counter's laminate
        ["mat_top"] = 0x3b2b27, ["mat_bottom"] = 0x2a1f1c, ["mat_rib"] = 0x4d3a35,  // its drip mats
        ["pass_top"] = 0xa9ddd0, ["pass_bottom"] = 0x8ccabb, ["pass_place_top"] = 0x78b8a8, ["pass_place_bottom"] = 0x86c4b4,
        ["tray_top"] = 0x98a1a9, ["tray_bottom"] = 0xd2d8dd,
        ["caddy_top"] = 0xc99462, ["caddy_bottom"] = 0x9c6a3e,
        ["bin_top"] = 0x8f9aa2, ["bin_bottom"] = 0x6f7a82,
    };

    /// <summary>The furniture painted once per palette.</summary>
    public static readonly string[] Furniture = ["counter_edge", "worktop", "wood", "hob", "griddle_top", "coffee_bar", "pass", "tray", "bin_mat", "caddy", "hob_pair", "shelf"];

    readonly Dictionary<string, int> colours;

    KitchenPalette(int restaurant, Dictionary<string, int> colours, IReadOnlyList<string> ingredients)
    {
        Restaurant = restaurant;
        this.colours = colours;
        Ingredients = ingredients;
    }

    /// <summary>The first kitchen's palette, painted under the plain names, with the breakfast ingredients its
    /// templates (content/Android/restaurants/res0) show in three upgrade looks.</summary>
    public static readonly KitchenPalette First = new(0, Defaults, ["egg", "bread", "hot_beverage", "bacon", "french_fries", "green_salad"]);

    public const string IngredientsKey = "ingredients";

    /// <summary>The ingredient pictures this restaurant shows in three upgrade looks.</summary>
    public IReadOnlyList<string> Ingredients { get; }

    public int Restaurant { get; }

    /// <summary>The prefix of this restaurant's furniture names: "" for the first kitchen, "r3_" for restaurant 3.</summary>
    public string Prefix => Restaurant == 0 ? "" : $"r{Restaurant}_";

    public Color this[string name] => colours.TryGetValue(name, out var rgb)
        ? Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb)
        : throw new KeyNotFoundException($"the kitchen palette has no colour \"{name}\"");

    /// <summary>The later restaurants' palettes, by restaurant, read from the files built into the tool.</summary>
    public static IReadOnlyList<KitchenPalette> Later { get; } = ReadBuiltIn();

    static List<KitchenPalette> ReadBuiltIn()
    {
        var assembly = typeof(KitchenPalette).Assembly;
        var palettes = new List<KitchenPalette>();
        foreach (var resource in assembly.GetManifestResourceNames().Where(n => n.StartsWith("palettes/", StringComparison.Ordinal)))
        {
            var file = resource["palettes/".Length..];
            using var stream = assembly.GetManifestResourceStream(resource)!;
            using var reader = new StreamReader(stream);
            palettes.Add(Parse(file, reader.ReadToEnd()));
        }
        var twice = palettes.GroupBy(p => p.Restaurant).FirstOrDefault(g => g.Count() > 1);
        if (twice != null) throw new InvalidDataException($"two kitchen palettes for restaurant {twice.Key}");
        return palettes.OrderBy(p => p.Restaurant).ToList();
    }

    /// <summary>A palette file "restaurantNN.json": an object of colour names to "#rrggbb".</summary>
    public static KitchenPalette Parse(string file, string json)
    {
        var stem = Path.GetFileNameWithoutExtension(file);
        if (!stem.StartsWith("restaurant", StringComparison.Ordinal) || !int.TryParse(stem["restaurant".Length..], out var restaurant) || restaurant < 1)
            throw new InvalidDataException($"{file}: a kitchen palette is named restaurantNN.json, NN a later restaurant's number");
        var colours = new Dictionary<string, int>(Defaults, StringComparer.Ordinal);
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"{file}: a kitchen palette is a JSON object");
        var ingredients = new List<string>();
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            if (entry.Name == IngredientsKey)
            {
                if (entry.Value.ValueKind != JsonValueKind.Array || entry.Value.EnumerateArray().Any(x => x.ValueKind != JsonValueKind.String || !IsPictureName(x.GetString()!)))
                    throw new InvalidDataException($"{file}: \"{IngredientsKey}\" is a list of picture names such as \"hot_dog\"");
                ingredients.AddRange(entry.Value.EnumerateArray().Select(x => x.GetString()!));
                continue;
            }
            if (!Defaults.ContainsKey(entry.Name))
                throw new InvalidDataException($"{file}: \"{entry.Name}\" is no colour of the kitchen palette (known: {string.Join(", ", Defaults.Keys)})");
            var text = entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString()! : "";
            if (text.Length != 7 || text[0] != '#' || !int.TryParse(text[1..], System.Globalization.NumberStyles.AllowHexSpecifier, null, out var rgb))
                throw new InvalidDataException($"{file}: \"{entry.Name}\" is \"{entry.Value}\", not a colour \"#rrggbb\"");
            colours[entry.Name] = rgb;
        }
        return new KitchenPalette(restaurant, colours, ingredients);
    }

    static bool IsPictureName(string name) => name.Length > 0 && name.All(c => c is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '_');

    /// <summary>Every ingredient picture some restaurant shows in three looks, each once, in name order.</summary>
    public static IReadOnlyList<string> AllIngredients { get; } =
        new[] { First }.Concat(Later).SelectMany(p => p.Ingredients).Distinct().Order(StringComparer.Ordinal).ToList();

    /// <summary>The palette a furniture picture name is painted with and the furniture it names, or null.</summary>
    public static (KitchenPalette Palette, string Furniture)? Of(string name)
    {
        if (Array.IndexOf(Furniture, name) >= 0) return (First, name);
        foreach (var palette in Later)
            if (name.StartsWith(palette.Prefix, StringComparison.Ordinal) && Array.IndexOf(Furniture, name[palette.Prefix.Length..]) >= 0)
                return (palette, name[palette.Prefix.Length..]);
        return null;
    }
}
