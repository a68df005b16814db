using System.Text.Json;
using Galley.Engine.Assets;

namespace Galley.Game.Tests.Content;

/// <summary>
/// In every kitchen, the first one's breakfast counter as much as the later ones, an ingredient's upgrade shows
/// wherever the ingredient is drawn by level: on the plates' and order boxes' food units, on the sources, on
/// ready-dish icons and as the finished food a cook or drink machine shows.
/// </summary>
public sealed class IngredientLookTests
{
    /// <summary>The component kinds that draw an ingredient by its level, with the field holding the three looks.</summary>
    static readonly Dictionary<string, string> LevelFields = new(StringComparer.Ordinal)
    {
        ["FoodUnit"] = "foodSprites", ["Selection"] = "levelSprite", ["TempFood"] = "levelSprites",
    };

    /// <summary>The machine looks' fields for the finished food by its level, whichever look carries them.</summary>
    static readonly HashSet<string> DoneFields = new(StringComparer.Ordinal)
    {
        "completeSprites", "completeSps", "completeingSps", "foodCompleteSps", "fullCups", "cupSps", "completeCups", "drinkCompleteSps",
        "cookSps",   // the coffee cooker's full cup, a griddle's or soup maker's food
    };

    public static TheoryData<int, string> KitchenTemplates()
    {
        var data = new TheoryData<int, string>();
        for (var r = 0; r <= 17; r++)
            foreach (var template in new[] { "Table", "Box" }) data.Add(r, template);
        return data;
    }

    [Theory]
    [MemberData(nameof(KitchenTemplates))]
    public void Every_ingredient_drawn_by_level_has_three_different_looks(int restaurant, string template)
    {
        var file = Path.Combine(ContentFolder.BundlePath("restaurants"), $"res{restaurant}", template + AssetTypes.TemplateExtension);
        using var json = JsonDocument.Parse(File.ReadAllText(file));
        var alike = new List<string>();
        var seen = 0;
        void Walk(JsonElement node, string path)
        {
            path += "/" + node.GetProperty("name").GetString();
            if (node.TryGetProperty("components", out var components))
                foreach (var c in components.EnumerateArray())
                {
                    var kind = c.TryGetProperty("component", out var k) ? k.GetString()! : "";
                    var fields = c.EnumerateObject().Select(p => p.Name).Where(DoneFields.Contains).ToList();
                    if (LevelFields.TryGetValue(kind, out var levelField)) fields.Add(levelField);
                    foreach (var field in fields)
                    {
                        seen++;
                        var looks = c.TryGetProperty(field, out var list) ? list.EnumerateArray().Select(s => s.GetString()).ToList() : [];
                        if (looks.Count != 3 || looks.Distinct().Count() != 3) alike.Add($"{path} {kind}.{field}: [{string.Join(", ", looks)}]");
                    }
                }
            if (node.TryGetProperty("children", out var children))
                foreach (var child in children.EnumerateArray()) Walk(child, path);
        }
        Walk(json.RootElement, "");
        Assert.True(seen > 0, "the template draws no ingredient by level");
        Assert.True(alike.Count == 0, "ingredients without three looks:\n" + string.Join("\n", alike));
    }
}
