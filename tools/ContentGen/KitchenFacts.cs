namespace Galley.ContentGen;

/// <summary>
/// What the kitchen layouts will say about a restaurant and the designer data alone cannot: which
/// ingredients start a plate or a mix, and which machine prepares an ingredient. Taken from the recipes
/// until the layouts exist.
/// </summary>
public sealed class KitchenFacts
{
    public required IReadOnlySet<int> Bases { get; init; }
    /// <summary>Ingredient id to the id of the machine that prepares it.</summary>
    public required IReadOnlyDictionary<int, int> PreparedBy { get; init; }

    public static IReadOnlyList<KitchenFacts> FromRecipes(IEnumerable<RestaurantRecipe> recipes) =>
        recipes.Select(r => new KitchenFacts
        {
            Bases = r.Machines.Where(m => m.Base.HasValue).Select(m => m.Base!.Value).ToHashSet(),
            PreparedBy = r.Ingredients.Where(i => i.Machine.HasValue).ToDictionary(i => i.Id, i => i.Machine!.Value),
        }).ToList();
}
