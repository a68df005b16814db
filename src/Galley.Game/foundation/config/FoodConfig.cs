using System.Text.Json.Serialization;

namespace Galley.Game;

/// <summary>One restaurant's ingredients and valid dishes (asset "FoodConfig").</summary>
public class FoodConfig : IJsonOnDeserialized
{
    /// <summary>Ingredients, in the order of the saved food list.</summary>
    public ExtendFood[] foods = Array.Empty<ExtendFood>();
    /// <summary>The valid dishes; orders and the dish rule index into this array.</summary>
    public Food[] totalFoods = Array.Empty<Food>();

    /// <summary>
    /// Dishes are stored with the ids of their ingredients. The kitchen compares ingredients by identity,
    /// so after reading, every reference becomes the very record held in <see cref="foods"/>; an id that
    /// names no ingredient stays a detached record, which the content validator reports.
    /// </summary>
    void IJsonOnDeserialized.OnDeserialized() => ResolveIngredients();

    public void ResolveIngredients()
    {
        var byId = new Dictionary<int, ExtendFood>();
        foreach (var food in foods)
            if (food != null) byId.TryAdd(food.id, food);
        foreach (var dish in totalFoods)
        {
            if (dish?.extendFoods == null) continue;
            for (int i = 0; i < dish.extendFoods.Count; i++)
                if (dish.extendFoods[i] != null && byId.TryGetValue(dish.extendFoods[i].id, out var known))
                    dish.extendFoods[i] = known;
        }
    }
}
