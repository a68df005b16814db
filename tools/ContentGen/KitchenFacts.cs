namespace Galley.ContentGen;

/// <summary>
/// What the kitchen layouts will say about a restaurant and the designer data alone cannot: which
/// ingredients start a plate or a mix, which main ingredients a mixer takes one of, which machine prepares an
/// ingredient and what a timed maker puts out. Taken from the recipes until the layouts exist.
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

    public static IReadOnlyList<KitchenFacts> FromRecipes(IEnumerable<RestaurantRecipe> recipes) =>
        recipes.Select(r =>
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
        }).ToList();
}
