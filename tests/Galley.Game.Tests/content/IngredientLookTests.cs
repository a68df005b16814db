using System.Text.Json;
using Galley.Engine.Assets;

namespace Galley.Game.Tests.Content;

/// <summary>
/// In the painted kitchens (restaurants 1 on, each with its own palette) an ingredient's upgrade shows wherever the
/// ingredient is drawn by level: on the plates' and order boxes' food units, on the sources and on ready-dish icons.
/// </summary>
public sealed class IngredientLookTests
{
    /// <summary>The component kinds that draw an ingredient by its level, with the field holding the three looks.</summary>
    static readonly Dictionary<string, string> LevelFields = new(StringComparer.Ordinal)
    {
        ["FoodUnit"] = "foodSprites", ["Selection"] = "levelSprite", ["TempFood"] = "levelSprites",
    };

    public static TheoryData<int, string> PaintedTemplates()
    {
        var data = new TheoryData<int, string>();
        for (var r = 1; r <= 17; r++)
            foreach (var template in new[] { "Table", "Box" }) data.Add(r, template);
        return data;
    }

    [Theory]
    [MemberData(nameof(PaintedTemplates))]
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
                    if (!c.TryGetProperty("component", out var kind) || !LevelFields.TryGetValue(kind.GetString()!, out var field)) continue;
                    seen++;
                    var looks = c.TryGetProperty(field, out var list) ? list.EnumerateArray().Select(s => s.GetString()).ToList() : [];
                    if (looks.Count != 3 || looks.Distinct().Count() != 3) alike.Add($"{path} {kind.GetString()}: [{string.Join(", ", looks)}]");
                }
            if (node.TryGetProperty("children", out var children))
                foreach (var child in children.EnumerateArray()) Walk(child, path);
        }
        Walk(json.RootElement, "");
        Assert.True(seen > 0, "the template draws no ingredient by level");
        Assert.True(alike.Count == 0, "ingredients without three looks:\n" + string.Join("\n", alike));
    }
}
