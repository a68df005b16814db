using System.Text.Json;
using MyFramework;

namespace Galley.Game;

/// <summary>
/// Resolves the designer-data references of kitchen templates to the very records of a restaurant's designer
/// data, because the kitchen compares ingredients and dishes by identity:
/// <c>{"res": 0, "food": 3}</c> an ingredient, <c>{"res": 0, "machine": 1}</c> a machine,
/// <c>{"res": 0, "dish": 2}</c> an entry of the dish list, <c>{"res": 0, "dishOf": [0], "name": "Egg"}</c> a
/// dish of its own made of the restaurant's ingredients (a plate group's base). A kitchen lab's layout names its
/// own records with <c>"lab"</c> in the place of <c>"res"</c>: <c>{"lab": "kitchen-mixers", "food": 3}</c>.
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

    /// <summary>A kitchen lab's own ingredients and machines, from its bundle.</summary>
    public static (FoodConfig? Foods, MechineConfig? Mechines) FromLab(string lab)
    {
        var bundle = AssetBundleMgr.Instance.GetAssetBundle(DesignerDataCatalog.LabBundle(lab));
        return (bundle?.LoadAsset<FoodConfig>(DesignerDataCatalog.FoodAsset), bundle?.LoadAsset<MechineConfig>(DesignerDataCatalog.MechineAsset));
    }

    /// <summary>The template loader's resolver: null for an object that is no kitchen reference.</summary>
    public static object? Resolve(Type fieldType, JsonElement json)
    {
        if (json.ValueKind != JsonValueKind.Object) return null;
        FoodConfig? foods;
        MechineConfig? mechines;
        string res;
        if (json.TryGetProperty("res", out var resValue))
        {
            if (!resValue.TryGetInt32(out var index)) throw new FormatException("\"res\" must be a restaurant number");
            (foods, mechines) = Source.Value(index);
            res = "restaurant " + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        else if (json.TryGetProperty("lab", out var labValue))
        {
            if (labValue.ValueKind != JsonValueKind.String) throw new FormatException("\"lab\" must be a lab's name");
            var lab = labValue.GetString()!;
            if (!DesignerDataCatalog.IsLabName(lab)) throw new FormatException($"\"{lab}\" is no lab's name (lower-case letters, digits and dashes)");
            res = "lab " + lab;
            (foods, mechines) = FromLab(lab);
        }
        else return null;
        if (json.TryGetProperty("food", out var food))
        {
            var id = Id(food, "food");
            return Foods(foods, res).foods.FirstOrDefault(f => f.id == id)
                ?? throw new FormatException($"{res} has no ingredient {id}");
        }
        if (json.TryGetProperty("machine", out var machine))
        {
            var id = Id(machine, "machine");
            if (mechines is null) throw new FormatException($"{res} has no machine data");
            return mechines.mechines.FirstOrDefault(m => m.id == id)
                ?? throw new FormatException($"{res} has no machine {id}");
        }
        if (json.TryGetProperty("dish", out var dish))
        {
            var index = Id(dish, "dish");
            var list = Foods(foods, res).totalFoods;
            return index >= 0 && index < list.Length ? list[index] : throw new FormatException($"{res} has no dish {index}");
        }
        if (json.TryGetProperty("dishOf", out var parts))
        {
            if (parts.ValueKind != JsonValueKind.Array) throw new FormatException("\"dishOf\" must be a list of ingredient ids");
            var config = Foods(foods, res);
            var made = new Food { foodName = json.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : "" };
            foreach (var part in parts.EnumerateArray())
            {
                var id = Id(part, "dishOf");
                made.extendFoods.Add(config.foods.FirstOrDefault(f => f.id == id) ?? throw new FormatException($"{res} has no ingredient {id}"));
            }
            return made;
        }
        throw new FormatException("a kitchen reference names a \"food\", \"machine\", \"dish\" or \"dishOf\"");
    }

    static FoodConfig Foods(FoodConfig? foods, string res) => foods ?? throw new FormatException($"{res} has no ingredient data");

    static int Id(JsonElement value, string key) =>
        value.TryGetInt32(out var id) ? id : throw new FormatException($"\"{key}\" must be a whole number");
}
