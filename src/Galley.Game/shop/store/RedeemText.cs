using System.Globalization;

namespace Galley.Game;

/// <summary>What a redeem answer asks for.</summary>
public enum RedeemKind
{
    /// <summary>Nothing happens: an answer kind the game does not know, or a level answer without a target.</summary>
    Nothing,
    /// <summary>The configured rewards of one product.</summary>
    Product,
    /// <summary>Listed rewards plus one energy, then a jump to a level.</summary>
    Level,
    /// <summary>The answer does not read; nothing of it is granted.</summary>
    Refused,
}

/// <summary>The level a level answer jumps to: the game-wide number and where it lies.</summary>
public readonly record struct RedeemJump(int Number, int Restaurant, int Level, int Part);

/// <summary>A redeem answer read whole: what to grant and where to go, or why it was refused.</summary>
public sealed record RedeemOrder(RedeemKind Kind, RewardBundle Rewards, RedeemJump? Jump = null, string ProductId = "", string Reason = "")
{
    public static RedeemOrder Nothing() => new(RedeemKind.Nothing, new RewardBundle());
    public static RedeemOrder Refused(string reason) => new(RedeemKind.Refused, new RewardBundle(), Reason: reason);
}

/// <summary>
/// Reads the text the host's code centre hands back. Fields are separated by "#"; "product#id" grants a configured
/// product's rewards, "level#x_n_s#type_amount..." grants the listed rewards and one energy and jumps to level n at
/// part min(s, 3) - 1. The host's answer is outside input: everything is checked before anything is granted, and an
/// answer with any fault is refused whole.
/// </summary>
public static class RedeemText
{
    public const string ProductKind = "product";
    public const string LevelKind = "level";
    public const string NoTarget = "None";
    /// <summary>The energy every level answer adds to its listed rewards.</summary>
    public const int JumpEnergy = 1;

    public static RedeemOrder Read(string? text, Func<string, ProductItem?> product, Func<int, MapConfig?> restaurant)
    {
        var fields = (text ?? "").Split('#');
        return fields[0] switch
        {
            ProductKind => ReadProduct(fields, product),
            LevelKind => ReadLevel(fields, restaurant),
            _ => RedeemOrder.Nothing(),
        };
    }

    static RedeemOrder ReadProduct(string[] fields, Func<string, ProductItem?> product)
    {
        if (fields.Length != 2 || fields[1].Length == 0) return RedeemOrder.Refused("a product answer needs exactly one product identifier");
        if (product(fields[1]) is not { } item) return RedeemOrder.Refused($"product \"{fields[1]}\" is not in the purchase configuration");
        var bundle = new RewardBundle();
        foreach (var reward in item.rewards)
            bundle[reward.type] = bundle.TryGetValue(reward.type, out var had) ? had + reward.num : reward.num;
        return new RedeemOrder(RedeemKind.Product, bundle, ProductId: fields[1]);
    }

    static RedeemOrder ReadLevel(string[] fields, Func<int, MapConfig?> restaurant)
    {
        if (fields.Length < 2 || fields[1].Length == 0) return RedeemOrder.Refused("a level answer needs a target field");
        if (fields[1] == NoTarget) return RedeemOrder.Nothing();

        var target = fields[1].Split('_');
        if (target.Length != 3) return RedeemOrder.Refused($"target \"{fields[1]}\" is not three parts joined by \"_\"");
        if (!Number(target[1], out var n) || !Number(target[2], out var stars))
            return RedeemOrder.Refused($"target \"{fields[1]}\" holds a number that is not a decimal integer");
        if (n < 1 || n > GlobalValues.maxKeyCount) return RedeemOrder.Refused($"level {n} is outside 1-{GlobalValues.maxKeyCount}");
        if (stars < 1) return RedeemOrder.Refused($"star number {stars} is not positive");
        if (Locate(n, restaurant) is not var (res, level)) return RedeemOrder.Refused($"level {n} lies in no restaurant");

        var bundle = new RewardBundle();
        for (var i = 2; i < fields.Length; i++)
        {
            var pair = fields[i].Split('_');
            if (pair.Length != 2 || !Number(pair[0], out var kind) || !Number(pair[1], out var amount))
                return RedeemOrder.Refused($"reward field \"{fields[i]}\" is not two decimal integers joined by \"_\"");
            var type = (RewardType)kind;
            if (!Enum.IsDefined(type)) return RedeemOrder.Refused($"reward kind {kind} is unknown");
            if (type == RewardType.Energy) return RedeemOrder.Refused("energy is not a reward a level answer may list");
            if (bundle.ContainsKey(type)) return RedeemOrder.Refused($"reward kind {type} is listed twice");
            if (amount <= 0) return RedeemOrder.Refused($"amount {amount} of {type} is not positive");
            bundle[type] = amount;
        }
        bundle[RewardType.Energy] = JumpEnergy;
        return new RedeemOrder(RedeemKind.Level, bundle, new RedeemJump(n, res, level, Math.Min(stars, 3) - 1));
    }

    /// <summary>
    /// The first restaurant whose cumulative key count reaches the game-wide number n, and n's place within it. Every
    /// level gives one key, so the restaurant's last level is the one whose number equals its count.
    /// </summary>
    public static (int restaurant, int level)? Locate(int n, Func<int, MapConfig?> restaurant)
    {
        var before = 0;
        for (var k = 0; k <= GlobalValues.maxRestaurantIndex; k++)
        {
            if (restaurant(k) is not { } config) return null;
            if (n <= config.totalKeyCount) return (k, n - before - 1);
            before = config.totalKeyCount;
        }
        return null;
    }

    // Decimal digits with an optional sign, nothing else: no spaces, no thousands marks, no other scripts' digits.
    static bool Number(string field, out int value) =>
        int.TryParse(field, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
