using System.Text.Json.Serialization;

namespace Galley.Game;

/// <summary>A valid dish: the set of ingredients that makes it.</summary>
public class Food
{
    public string foodName = "";
    /// <summary>The ingredients, in order; written as ingredient ids and resolved by <see cref="FoodConfig"/>.</summary>
    [JsonConverter(typeof(IngredientReferenceListConverter))]
    public List<ExtendFood> extendFoods = new();
}
