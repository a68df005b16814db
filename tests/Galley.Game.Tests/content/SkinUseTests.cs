using System.Text.Json;
using Galley.Engine.Assets;

namespace Galley.Game.Tests.Content;

/// <summary>Every machine look the game has serves a kitchen: each skin class is on a unit of some shipped restaurant layout.</summary>
public sealed class SkinUseTests
{
    /// <summary>The bases of the cook, drink, plate-maker and mix looks.</summary>
    static readonly Type[] SkinBases = [typeof(CookElementBase), typeof(DrinkElementBase), typeof(PlateMakeElementBase), typeof(FoodMixElementBase)];

    static IEnumerable<string> SkinClasses() =>
        typeof(CookElementBase).Assembly.GetTypes()
            .Where(t => t is { IsAbstract: false, IsPublic: true } && SkinBases.Any(b => b.IsAssignableFrom(t)))
            .Select(t => t.Name);

    /// <summary>The component names on every node of every restaurant's layout "Table".</summary>
    static HashSet<string> UsedInLayouts()
    {
        var used = new HashSet<string>(StringComparer.Ordinal);
        void Walk(JsonElement node)
        {
            if (node.TryGetProperty("components", out var components))
                foreach (var c in components.EnumerateArray())
                    if (c.TryGetProperty("component", out var name) && name.GetString() is { } n) used.Add(n);
            if (node.TryGetProperty("children", out var children))
                foreach (var child in children.EnumerateArray()) Walk(child);
        }
        foreach (var folder in Directory.EnumerateDirectories(ContentFolder.BundlePath("restaurants"), "res*"))
        {
            var file = Path.Combine(folder, "Table" + AssetTypes.TemplateExtension);
            if (!File.Exists(file)) continue;
            using var json = JsonDocument.Parse(File.ReadAllText(file));
            Walk(json.RootElement);
        }
        return used;
    }

    [Fact]
    public void Every_skin_class_serves_a_shipped_kitchen()
    {
        var skins = SkinClasses().ToList();
        Assert.Contains(nameof(EggFlyer), skins); // the lookup finds the looks at all
        var used = UsedInLayouts();
        var unused = skins.Where(s => !used.Contains(s)).Order(StringComparer.Ordinal).ToList();
        Assert.True(unused.Count == 0, "skin classes no shipped layout uses: " + string.Join(", ", unused));
    }
}
