using System.Text.Json;

namespace Galley.ContentGen;

/// <summary>
/// What a restaurant's kitchen layout says and the designer data alone cannot: which ingredients start a plate or
/// a mix, which main ingredients a mixer takes one of, which machine prepares an ingredient, what a timed maker
/// puts out, and which units can finish a dish from what the sources and machines bring them. Read from the
/// layout "Table" of content/Android/restaurants/resR; a restaurant whose kitchen is not built yet falls back to
/// what its recipe says (bases, preparing machines, makers), which cannot tell whether a dish can be built.
/// </summary>
public sealed class KitchenFacts
{
    public required IReadOnlySet<int> Bases { get; init; }
    /// <summary>Ingredient id to the id of the machine that prepares it.</summary>
    public required IReadOnlyDictionary<int, int> PreparedBy { get; init; }
    /// <summary>Ingredient id to what its timed maker puts out (<see cref="MakerKinds"/>); a box maker's base is among <see cref="Bases"/>.</summary>
    public IReadOnlyDictionary<int, string> MadeAs { get; init; } = new Dictionary<int, string>();
    /// <summary>Each mixer's base with its main ingredients; a mix holds at most one of them.</summary>
    public IReadOnlyList<(int Base, IReadOnlySet<int> Mains)> Mixers { get; init; } = [];
    /// <summary>The units that finish dishes, when the facts come from a layout; null when they come from the recipe.</summary>
    public IReadOnlyList<Finisher>? Finishers { get; init; }
    /// <summary>Ingredients some source, machine or maker of the layout brings into play.</summary>
    public IReadOnlySet<int> Supplied { get; init; } = new HashSet<int>();

    public bool IsFromLayout => Finishers != null;

    /// <summary>
    /// A unit a dish is finished on: a plate group, a maker's boxes or a mixer grows a dish from its base with what
    /// reaches it; a drink machine or a maker's ready-dish icon serves one dish as it is.
    /// </summary>
    public sealed record Finisher(string Place, int? Base, IReadOnlySet<int> Takes, IReadOnlySet<int>? Serves)
    {
        public bool Builds(IReadOnlySet<int> dish) => Serves != null
            ? Serves.SetEquals(dish)
            : Base is int b && dish.Contains(b) && dish.All(Takes.Contains);
    }

    /// <summary>Whether some unit of the layout can finish a dish of these ingredients.</summary>
    public bool CanBuild(IReadOnlySet<int> dish) => Finishers == null || Finishers.Any(f => f.Builds(dish));

    public const string LayoutName = "Table.template.json";

    public static string LayoutPath(string contentRoot, int restaurant) =>
        Path.Combine(contentRoot, ContentSet.AndroidFolder, "restaurants", $"res{restaurant}", LayoutName);

    /// <summary>
    /// Per restaurant the facts of its layout, or of its recipe while the restaurant has no layout yet (the later
    /// kitchens are being built one by one; once every restaurant has one, the recipe fallback can go).
    /// </summary>
    public static IReadOnlyList<KitchenFacts> For(string contentRoot, IReadOnlyList<RestaurantRecipe> recipes) =>
        recipes.Select(r =>
        {
            var layout = LayoutPath(contentRoot, r.Index);
            return File.Exists(layout) ? FromLayout(File.ReadAllText(layout), r, $"restaurants/res{r.Index}/{LayoutName}") : FromRecipe(r);
        }).ToList();

    public static IReadOnlyList<KitchenFacts> FromRecipes(IEnumerable<RestaurantRecipe> recipes) => recipes.Select(FromRecipe).ToList();

    static KitchenFacts FromRecipe(RestaurantRecipe r)
    {
        var makers = r.Machines.Where(m => m.Kind == "maker" && m.Makes != null).ToDictionary(m => m.Id, m => m.Makes!);
        return new KitchenFacts
        {
            Bases = r.Machines.Where(m => m.Base.HasValue).Select(m => m.Base!.Value).ToHashSet(),
            PreparedBy = r.Ingredients.Where(i => i.Machine.HasValue).ToDictionary(i => i.Id, i => i.Machine!.Value),
            MadeAs = r.Ingredients.Where(i => i.Machine is int m && makers.ContainsKey(m)).ToDictionary(i => i.Id, i => makers[i.Machine!.Value]),
            Mixers = r.Machines.Where(m => m.Kind == MachineRecipe.MixerKind && m.Base.HasValue)
                .Select(m => (m.Base!.Value, (IReadOnlySet<int>)m.Mains.ToHashSet())).ToList(),
        };
    }

    /// <summary>One node of a layout: its path as the layout's references write it ("@/Plates/Plate0") and its components.</summary>
    sealed record Unit(string Path, Unit? Parent, Dictionary<string, JsonElement> Components);

    /// <summary>
    /// The facts of a layout: plate groups, box makers and mixers with their bases; drinks and icons with what they
    /// serve; and which ingredients reach each unit, following sources and cook groups along their wiring.
    /// </summary>
    public static KitchenFacts FromLayout(string json, RestaurantRecipe recipe, string file)
    {
        var units = new List<Unit>();
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true });
            Walk(document.RootElement.Clone(), "@", null, units);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{file}: not a layout ({e.Message})");
        }
        var byPath = units.GroupBy(u => u.Path).ToDictionary(g => g.Key, g => g.First());
        Unit? Resolve(Unit from, string reference) =>
            reference.StartsWith("@./", StringComparison.Ordinal) ? byPath.GetValueOrDefault(from.Path + reference[2..])
            : reference == "@." ? from
            : byPath.GetValueOrDefault(reference);
        Unit? Ancestor(Unit u, params string[] kinds)
        {
            for (var a = u; a != null; a = a.Parent)
                if (kinds.Any(a.Components.ContainsKey)) return a;
            return null;
        }

        var bases = new HashSet<int>();
        var prepared = new Dictionary<int, int>();
        var madeAs = new Dictionary<int, string>();
        var mixers = new List<(int, IReadOnlySet<int>)>();
        var takes = new Dictionary<Unit, HashSet<int>>();
        var finishers = new List<(Unit Unit, int? Base, IReadOnlySet<int>? Serves)>();
        var supplied = new HashSet<int>();

        int? MachineOf(Unit u) => Ancestor(u, "MechineMgr", "DrinkMechineMgr", "MixCookMgr", "PlateMechineMgr", "FoodMixMechineMgr", "PlateMaker", "SelectionMaker") is { } g
            ? g.Components.Values.Select(c => Int(c, "_mechineInfo", "machine")).FirstOrDefault(m => m != null) : null;
        IReadOnlySet<int> DishOf(int index) =>
            index >= 0 && index < recipe.Dishes.Length ? recipe.Dishes[index].Of.ToHashSet() : new HashSet<int> { -1 - index };

        foreach (var u in units)
        {
            foreach (var (kind, c) in u.Components)
            {
                switch (kind)
                {
                    case "PlateMechineMgr" when BaseOf(c) is int b:
                        bases.Add(b);
                        finishers.Add((u, b, null));
                        break;
                    case "PlateMaker":
                        if (BaseOf(c) is int box)
                        {
                            bases.Add(box);
                            finishers.Add((u, box, null));
                            madeAs.TryAdd(box, MakerKinds.Boxes);
                            supplied.Add(box);
                            if (MachineOf(u) is int boxMachine) prepared.TryAdd(box, boxMachine);
                        }
                        foreach (var icon in References(c, "_TempFoods").Select(r => Resolve(u, r)))
                            if (icon != null && icon.Components.TryGetValue("TempFood", out var temp) && Int(temp, "_food", "dish") is int dish)
                            {
                                var serves = DishOf(dish);
                                finishers.Add((icon, null, serves));
                                foreach (var i in serves)
                                {
                                    madeAs.TryAdd(i, MakerKinds.Icons);
                                    supplied.Add(i);
                                    if (MachineOf(u) is int iconMachine) prepared.TryAdd(i, iconMachine);
                                }
                            }
                        break;
                    case "FoodMixMachine" when BaseOf(c) is int mix:
                        bases.Add(mix);
                        var mains = c.TryGetProperty("mainFoods", out var m) && m.ValueKind == JsonValueKind.Array
                            ? m.EnumerateArray().Where(x => x.ValueKind == JsonValueKind.Number).Select(x => x.GetInt32()).ToHashSet() : new HashSet<int>();
                        if (!mixers.Any(x => x.Item1 == mix)) mixers.Add((mix, mains));
                        finishers.Add((Ancestor(u, "FoodMixMechineMgr") ?? u, mix, null));
                        break;
                    case "DrinkMechine" when Int(c, "_food", "food") is int drink:
                        finishers.Add((u, null, new HashSet<int> { drink }));
                        supplied.Add(drink);
                        if (MachineOf(u) is int drinkMachine) prepared.TryAdd(drink, drinkMachine);
                        break;
                    case "CookMechine" when Int(c, "_food", "food") is int cooked:
                        if (MachineOf(u) is int cookMachine) prepared.TryAdd(cooked, cookMachine);
                        break;
                    case "SelectionMaker" when Int(c, "_foodInfo", "food") is int temporary:
                        madeAs.TryAdd(temporary, MakerKinds.Sources);
                        if (MachineOf(u) is int selectionMachine) prepared.TryAdd(temporary, selectionMachine);
                        break;
                }
            }
        }

        // What reaches each unit: a source hands its ingredient to its receivers; a cook group hands what it takes to
        // the receivers of its machines that cook it (a mix-cook group's machines cook whatever they are handed).
        var queue = new Queue<(int Food, Unit From, IEnumerable<string> To)>();
        foreach (var u in units)
            if (u.Components.TryGetValue("Selection", out var s) && Int(s, "_food", "food") is int f)
            {
                supplied.Add(f);
                queue.Enqueue((f, u, References(s, "onGetFood", "receivers")));
            }
        var seen = new HashSet<(int, string)>();
        while (queue.Count > 0)
        {
            var (food, from, to) = queue.Dequeue();
            foreach (var reference in to)
            {
                if (Resolve(from, reference) is not { } target || !seen.Add((food, target.Path))) continue;
                var owner = Ancestor(target, "PlateMechineMgr", "PlateMaker", "FoodMixMechineMgr", "FoodMixMachine", "MixCookMgr", "MechineMgr", "DrinkMechineMgr");
                if (owner == null) continue;
                if (!takes.TryGetValue(owner, out var set)) takes[owner] = set = new HashSet<int>();
                set.Add(food);
                if (!owner.Components.ContainsKey("MechineMgr") && !owner.Components.ContainsKey("MixCookMgr")) continue;
                var anyFood = owner.Components.ContainsKey("MixCookMgr");
                foreach (var machine in units.Where(x => x.Path.StartsWith(owner.Path + "/", StringComparison.Ordinal)))
                    if (machine.Components.TryGetValue("CookMechine", out var cook) && (anyFood || Int(cook, "_food", "food") == food))
                        queue.Enqueue((food, machine, References(cook, "onDeliverFood", "receivers")));
            }
        }

        return new KitchenFacts
        {
            Bases = bases,
            PreparedBy = prepared,
            MadeAs = madeAs,
            Mixers = mixers,
            Supplied = supplied,
            Finishers = finishers.Select(x => new Finisher(x.Unit.Path, x.Base,
                Takes(x.Unit, x.Base), x.Serves)).ToList(),
        };

        IReadOnlySet<int> Takes(Unit unit, int? b)
        {
            var set = new HashSet<int>();
            foreach (var (owner, foods) in takes)
                if (owner == unit || owner.Path.StartsWith(unit.Path + "/", StringComparison.Ordinal))
                    set.UnionWith(foods);
            // A maker puts its base on its boxes and a mixer starts from its own; a plate group's base comes like any ingredient.
            if (b is int own && (unit.Components.ContainsKey("PlateMaker") || unit.Components.ContainsKey("FoodMixMechineMgr") || unit.Components.ContainsKey("FoodMixMachine")))
                set.Add(own);
            return set;
        }
    }

    static void Walk(JsonElement node, string path, Unit? parent, List<Unit> units)
    {
        var components = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        if (node.TryGetProperty("components", out var list) && list.ValueKind == JsonValueKind.Array)
            foreach (var c in list.EnumerateArray())
                if (c.ValueKind == JsonValueKind.Object && c.TryGetProperty("component", out var kind) && kind.ValueKind == JsonValueKind.String)
                    components.TryAdd(kind.GetString()!, c);
        var unit = new Unit(path, parent, components);
        units.Add(unit);
        if (node.TryGetProperty("children", out var children) && children.ValueKind == JsonValueKind.Array)
            foreach (var child in children.EnumerateArray())
                if (child.TryGetProperty("name", out var name) && name.ValueKind == JsonValueKind.String)
                    Walk(child, path + "/" + name.GetString(), unit, units);
    }

    /// <summary>The ingredient a base reference names: {"food": id} or a one-ingredient {"dishOf": [id]}.</summary>
    static int? BaseOf(JsonElement component) =>
        !component.TryGetProperty("baseFood", out var b) || b.ValueKind != JsonValueKind.Object ? null
        : b.TryGetProperty("food", out var f) && f.ValueKind == JsonValueKind.Number ? f.GetInt32()
        : b.TryGetProperty("dishOf", out var of) && of.ValueKind == JsonValueKind.Array && of.GetArrayLength() == 1 && of[0].ValueKind == JsonValueKind.Number ? of[0].GetInt32()
        : null;

    static int? Int(JsonElement component, string field, string key) =>
        component.TryGetProperty(field, out var r) && r.ValueKind == JsonValueKind.Object && r.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.Number
            ? v.GetInt32() : null;

    static IEnumerable<string> References(JsonElement component, string field, string? inner = null)
    {
        if (!component.TryGetProperty(field, out var value)) return [];
        if (inner != null && (value.ValueKind != JsonValueKind.Object || !value.TryGetProperty(inner, out value))) return [];
        return value.ValueKind == JsonValueKind.Array
            ? value.EnumerateArray().Where(x => x.ValueKind == JsonValueKind.String).Select(x => x.GetString()!).ToList()
            : [];
    }
}
