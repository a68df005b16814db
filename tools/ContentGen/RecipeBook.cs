using Galley.Game;

namespace Galley.ContentGen;

/// <summary>Every recipe file of the content: the world, one recipe per restaurant, the products and the emoji names.</summary>
public sealed class RecipeBook
{
    public required WorldRecipe World { get; init; }
    public required IReadOnlyList<RestaurantRecipe> Restaurants { get; init; }
    public required IReadOnlyList<ProductRecipe> Products { get; init; }
    /// <summary>The season pass levels; absent in a book that makes no pass table.</summary>
    public SeasonRecipe? Season { get; init; }
    /// <summary>Sprite name to the emoji's code points (lower-case hex joined by "-").</summary>
    public required IReadOnlyDictionary<string, string> Emoji { get; init; }

    public const string WorldFile = "world.json";
    public const string ProductsFile = "products.json";
    public const string EmojiFile = "emoji.json";
    public const string SeasonFile = "season.json";
    public const string RestaurantFilePattern = "restaurant*.json";

    public static RecipeBook Load(string folder)
    {
        var restaurants = Directory.GetFiles(folder, RestaurantFilePattern)
            .Order(StringComparer.Ordinal)
            .Select(RecipeJson.Read<RestaurantRecipe>)
            .OrderBy(r => r.Index)
            .ToList();
        return new RecipeBook
        {
            World = RecipeJson.Read<WorldRecipe>(Path.Combine(folder, WorldFile)),
            Restaurants = restaurants,
            Products = RecipeJson.Read<List<ProductRecipe>>(Path.Combine(folder, ProductsFile)),
            Emoji = RecipeJson.Read<Dictionary<string, string>>(Path.Combine(folder, EmojiFile)),
            Season = File.Exists(Path.Combine(folder, SeasonFile)) ? RecipeJson.Read<SeasonRecipe>(Path.Combine(folder, SeasonFile)) : null,
        };
    }

    /// <summary>Parses "Diamond 50" into a reward line.</summary>
    public static AccountReward ParseReward(string text)
    {
        var pieces = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (pieces.Length != 2 || !Enum.TryParse<RewardType>(pieces[0], ignoreCase: false, out var type)
            || !Enum.IsDefined(type) || !int.TryParse(pieces[1], out int num))
            throw new InvalidDataException($"reward \"{text}\" is not \"<RewardType> <amount>\"");
        return new AccountReward(type, num);
    }
}
