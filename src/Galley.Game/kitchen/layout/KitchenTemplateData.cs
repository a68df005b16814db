using System.Text.Json;
using MyFramework;

namespace Galley.Game;

/// <summary>
/// Resolves the designer-data references of kitchen templates to the very records of a restaurant's designer
/// data, because the kitchen compares ingredients and dishes by identity:
/// <c>{"res": 0, "food": 3}</c> an ingredient, <c>{"res": 0, "machine": 1}</c> a machine,
/// <c>{"res": 0, "dish": 2}</c> an entry of the dish list, <c>{"res": 0, "dishOf": [0], "name": "Egg"}</c> a
/// dish of its own made of the restaurant's ingredients (a plate group's base).
/// </summary>
public static class KitchenTemplateData
{
    /// <summary>Where a restaurant's ingredients and machines come from; the bundles unless a test replaces it.</summary>
    public static readonly Hook<Func<int, (FoodConfig? Foods, MechineConfig? Mechines)>> Source = new(FromBundles);

    static (FoodConfig?, MechineConfig?) FromBundles(int restaurant)
    {
        var bundles = AssetBundleMgr.Instance;
        var foods = bundles.GetAssetBundle(DesignerDataCatalog.FoodBundle(restaurant))?.LoadAsset<FoodConfig>(DesignerDataCatalog.FoodAsset);
        var mechines = bundles.GetAssetBundle(DesignerDataCatalog.MechineBundle(restaurant))?.LoadAsset<MechineConfig>(DesignerDataCatalog.MechineAsset);
        return (foods, mechines);
    }

    /// <summary>The template loader's resolver: null for an object that is no kitchen reference.</summary>
    public static object? Resolve(Type fieldType, JsonElement json)
    {
        if (json.ValueKind != JsonValueKind.Object || !json.TryGetProperty("res", out var resValue)) return null;
        if (!resValue.TryGetInt32(out var res)) throw new FormatException("\"res\" must be a restaurant number");
        var (foods, mechines) = Source.Value(res);
        if (json.TryGetProperty("food", out var food))
        {
            var id = Id(food, "food");
            return Foods(foods, res).foods.FirstOrDefault(f => f.id == id)
                ?? throw new FormatException($"restaurant {res} has no ingredient {id}");
        }
        if (json.TryGetProperty("machine", out var machine))
        {
            var id = Id(machine, "machine");
            if (mechines is null) throw new FormatException($"restaurant {res} has no machine data");
            return mechines.mechines.FirstOrDefault(m => m.id == id)
                ?? throw new FormatException($"restaurant {res} has no machine {id}");
        }
        if (json.TryGetProperty("dish", out var dish))
        {
            var index = Id(dish, "dish");
            var list = Foods(foods, res).totalFoods;
            return index >= 0 && index < list.Length ? list[index] : throw new FormatException($"restaurant {res} has no dish {index}");
        }
        if (json.TryGetProperty("dishOf", out var parts))
        {
            if (parts.ValueKind != JsonValueKind.Array) throw new FormatException("\"dishOf\" must be a list of ingredient ids");
            var config = Foods(foods, res);
            var made = new Food { foodName = json.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : "" };
            foreach (var part in parts.EnumerateArray())
            {
                var id = Id(part, "dishOf");
                made.extendFoods.Add(config.foods.FirstOrDefault(f => f.id == id) ?? throw new FormatException($"restaurant {res} has no ingredient {id}"));
            }
            return made;
        }
        throw new FormatException("a kitchen reference names a \"food\", \"machine\", \"dish\" or \"dishOf\"");
    }

    static FoodConfig Foods(FoodConfig? foods, int res) => foods ?? throw new FormatException($"restaurant {res} has no ingredient data");

    static int Id(JsonElement value, string key) =>
        value.TryGetInt32(out var id) ? id : throw new FormatException($"\"{key}\" must be a whole number");
}
