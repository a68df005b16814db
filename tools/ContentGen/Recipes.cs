using System.Text.Json;
using System.Text.Json.Serialization;

namespace Galley.ContentGen;

/// <summary>One restaurant's recipe: menu, machines, key boxes and difficulty ramp. Levels are local: 0 is the first level of the restaurant.</summary>
public sealed class RestaurantRecipe
{
    public int Index { get; init; }
    public string Name { get; init; } = "";
    public string Theme { get; init; } = "";
    /// <summary>Sprite of the level scene's background.</summary>
    public string Background { get; init; } = "";
    public int Levels { get; init; }
    /// <summary>Levels of each key box; the main levels are the rest.</summary>
    public int[] Boxes { get; init; } = [];
    public IngredientRecipe[] Ingredients { get; init; } = [];
    public MachineRecipe[] Machines { get; init; } = [];
    /// <summary>The valid dishes in index order, every intermediate combination included.</summary>
    public DishRecipe[] Dishes { get; init; } = [];
    public RampRecipe Ramp { get; init; } = new();
    public PartOverride[] Overrides { get; init; } = [];
}

public sealed class IngredientRecipe
{
    public int Id { get; init; }
    public string Name { get; init; } = "";
    public string Sprite { get; init; } = "";
    /// <summary>Local level number, counted from 1, from which the ingredient is available.</summary>
    public int Unlock { get; init; } = 1;
    /// <summary>Coins a served dish earns for it at the first step; 0 takes the world's default.</summary>
    public int Coins { get; init; }
    public bool Main { get; init; }
    /// <summary>The machine that prepares it, or null when it goes from its source straight onto a plate.</summary>
    public int? Machine { get; init; }
}

public sealed class MachineRecipe
{
    public const string MixerKind = "mixer";

    public int Id { get; init; }
    public string Name { get; init; } = "";
    public string Sprite { get; init; } = "";
    /// <summary>cook, drink, plate, maker, mixer or grid (a shelf of temporary slots a machine fills).</summary>
    public string Kind { get; init; } = "cook";
    /// <summary>What a maker puts out: "icons" (ready dishes tapped to the customers), "boxes" (plates of its own filled with its base) or "sources" (temporary ingredient sources for the plates).</summary>
    public string? Makes { get; init; }
    public int Unlock { get; init; } = 1;
    public int Seconds { get; init; }
    /// <summary>Open units per upgrade step; empty takes the kind's default.</summary>
    public int[] Count { get; init; } = [];
    /// <summary>The ingredient that starts a plate or a mix (plates, mixers and box makers only).</summary>
    public int? Base { get; init; }
    /// <summary>Main ingredients of a mixer, of which a mix takes at most one (mixers only).</summary>
    public int[] Mains { get; init; } = [];
}

/// <summary>The three things a timed maker can put out, as recipes name them.</summary>
public static class MakerKinds
{
    public const string Icons = "icons";
    public const string Boxes = "boxes";
    public const string Sources = "sources";
    public static readonly string[] All = [Icons, Boxes, Sources];
}

public sealed class DishRecipe
{
    public string Name { get; init; } = "";
    public int[] Of { get; init; } = [];
    /// <summary>Picture of the finished dish for order boxes and menus (art only, not designer data).</summary>
    public string? Sprite { get; init; }
}

/// <summary>How a restaurant's levels get harder from its first level to its last.</summary>
public sealed class RampRecipe
{
    /// <summary>Customers of part 0 at the first and last level; later parts add one each.</summary>
    public int[]? Customers { get; init; }
    /// <summary>Seconds of a timed part at the first and last level.</summary>
    public int[]? Time { get; init; }
    /// <summary>Share of a perfect run a goal asks for, at the first and last level.</summary>
    public double[]? Goal { get; init; }
    /// <summary>First local level with timed parts, limits and heart goals.</summary>
    public int TimedFrom { get; init; }
    public int LimitFrom { get; init; }
    public int HeartsFrom { get; init; }
}

/// <summary>A hand-made exception to the ramp for one part, such as a tutorial's level.</summary>
public sealed class PartOverride
{
    public int Level { get; init; }
    public int Part { get; init; }
    /// <summary>customers or time.</summary>
    public string? Mode { get; init; }
    public int? Customers { get; init; }
    /// <summary>coin, dish or hearts.</summary>
    public string? Goal { get; init; }
    /// <summary>none, leave, burn or toss.</summary>
    public string? Limit { get; init; }
    /// <summary>The share of a perfect run the goal asks for, in place of the ramp's (a level balanced on its own).</summary>
    public double? Share { get; init; }
}

/// <summary>What is shared by the whole world: maps, economy, box rewards, key packs and tasks.</summary>
public sealed class WorldRecipe
{
    public int[] Maps { get; init; } = [];
    public int TotalLevels { get; init; }
    public EconomyRecipe Economy { get; init; } = new();
    public BoxRewardRecipe BoxRewards { get; init; } = new();
    public KeyPackRecipe KeyPacks { get; init; } = new();
    public TaskRecipe Tasks { get; init; } = new();
}

public sealed class EconomyRecipe
{
    public int[] IngredientCosts { get; init; } = [];
    public int[] MachineCosts { get; init; } = [];
    public int[] IngredientExp { get; init; } = [];
    public int[] MachineExp { get; init; } = [];
    /// <summary>Extra share per restaurant index applied to costs and experience.</summary>
    public double Growth { get; init; }
    /// <summary>Coins added at upgrade steps 1 and 2, as shares of the first step's coins.</summary>
    public double[] CoinSteps { get; init; } = [];
    /// <summary>Share of the first step's seconds at steps 1 and 2.</summary>
    public double[] SecondSteps { get; init; } = [];
    public int BaseCoins { get; init; }
}

public sealed class BoxRewardRecipe
{
    public string[] Box { get; init; } = [];
    public string[] FinalBox { get; init; } = [];
    public double Growth { get; init; }
    /// <summary>Boosts given one at a time, in turn, by successive boxes.</summary>
    public string[] BoostCycle { get; init; } = [];
}

public sealed class KeyPackRecipe
{
    public string Icon { get; init; } = "";
    public KeyPackItemRecipe[] Items { get; init; } = [];
    /// <summary>Repeated after the listed packs while the game has keys left to collect.</summary>
    public KeyPackItemRecipe? Repeat { get; init; }
}

public sealed class KeyPackItemRecipe
{
    public int TargetKeys { get; init; }
    public string[] Rewards { get; init; } = [];
}

public sealed class TaskRecipe
{
    public TaskLine[] Event { get; init; } = [];
    public TaskLine[] Boost { get; init; } = [];
    public TaskLine[] Restaurant { get; init; } = [];
}

public sealed class TaskLine
{
    public string Type { get; init; } = "";
    /// <summary>Text with {0} for the target (and {1} for the restaurant number of restaurant tasks).</summary>
    public string Intro { get; init; } = "";
    public string Icon { get; init; } = "";
    public int Target { get; init; }
    public int UnlockLevel { get; init; }
    public string Reward { get; init; } = "";
    public string Event { get; init; } = "";
}

public sealed class ProductRecipe
{
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";
    public string Category { get; init; } = "";
    public int Price { get; init; }
    public string[] Rewards { get; init; } = [];
}

/// <summary>Reads the recipe files: camel-case names, unknown fields refused so a typo cannot pass silently.</summary>
public static class RecipeJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static T Read<T>(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), Options)
                ?? throw new InvalidDataException($"{path}: the file is empty");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
    }
}

/// <summary>The season pass: per level the experience to reach it and its gold and free rewards ("Diamond 50").</summary>
public sealed class SeasonRecipe
{
    public List<SeasonLevelRecipe> Levels { get; set; } = new();
}

public sealed class SeasonLevelRecipe
{
    public int Need { get; set; }
    public List<string> Gold { get; set; } = new();
    public List<string> Free { get; set; } = new();
}
