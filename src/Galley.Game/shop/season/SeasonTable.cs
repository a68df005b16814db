using System.Text.Json;
using Galley.Engine.Assets;

namespace Galley.Game;

/// <summary>One reward cell of the season pass: it shows its first reward and a claim grants them all.</summary>
public sealed record SeasonCell(AccountReward[] Rewards)
{
    public AccountReward First => Rewards[0];

    public RewardBundle Bundle()
    {
        var bundle = new RewardBundle();
        foreach (var r in Rewards) bundle[r.type] = bundle.GetValueOrDefault(r.type) + r.num;
        return bundle;
    }
}

/// <summary>Pass level n (from 1): the experience to rise to it from level n - 1, its gold cell and its free cell.</summary>
public sealed record SeasonLevel(int Need, SeasonCell Gold, SeasonCell Free);

/// <summary>
/// The season pass's level table, the built-in text "skiseason": the document's first value is the level array;
/// entry i (pass level i + 1) is [unread, experience needed, gold cell, free cell], a cell is [unread, rewards] and a
/// reward is [reward type number, amount].
/// </summary>
public sealed class SeasonTable
{
    public const string ResourceName = "skiseason";

    public IReadOnlyList<SeasonLevel> Levels { get; }

    SeasonTable(IReadOnlyList<SeasonLevel> levels) => Levels = levels;

    /// <summary>The number of pass levels; the window's and the main screen's bounds.</summary>
    public int Count => Levels.Count;

    /// <summary>The experience pass level <paramref name="passLv"/> needs to rise, or null past the table's end.</summary>
    public int? Need(int passLv) => passLv >= 0 && passLv < Levels.Count ? Levels[passLv].Need : null;

    /// <summary>Reads a table; a document of the wrong shape throws <see cref="FormatException"/> naming the place.</summary>
    public static SeasonTable Parse(string json)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json); }
        catch (JsonException e) { throw new FormatException($"the season table is not JSON: {e.Message}", e); }
        using (doc)
        {
            var root = doc.RootElement;
            JsonElement? first = root.ValueKind switch
            {
                JsonValueKind.Array when root.GetArrayLength() > 0 => root[0],
                JsonValueKind.Object => root.EnumerateObject().Select(p => (JsonElement?)p.Value).FirstOrDefault(),
                _ => null,
            };
            if (first is not { ValueKind: JsonValueKind.Array } array)
                throw new FormatException("the season table has no level array as its first value");
            var levels = new List<SeasonLevel>();
            var n = 0;
            foreach (var entry in array.EnumerateArray())
            {
                n++;
                var place = $"level {n}";
                if (entry.ValueKind != JsonValueKind.Array || entry.GetArrayLength() < 4)
                    throw new FormatException($"the season table's {place} is not [_, need, gold cell, free cell]");
                if (entry[1].ValueKind != JsonValueKind.Number || !entry[1].TryGetInt32(out var need) || need <= 0)
                    throw new FormatException($"the season table's {place} needs no positive whole experience");
                levels.Add(new SeasonLevel(need, Cell(entry[2], place + ", gold cell"), Cell(entry[3], place + ", free cell")));
            }
            if (levels.Count == 0) throw new FormatException("the season table's level array is empty");
            return new SeasonTable(levels);
        }
    }

    static SeasonCell Cell(JsonElement cell, string place)
    {
        if (cell.ValueKind != JsonValueKind.Array || cell.GetArrayLength() < 2 || cell[1].ValueKind != JsonValueKind.Array)
            throw new FormatException($"the season table's {place} is not [_, rewards]");
        var rewards = new List<AccountReward>();
        foreach (var reward in cell[1].EnumerateArray())
        {
            if (reward.ValueKind != JsonValueKind.Array || reward.GetArrayLength() < 2
                || !reward[0].TryGetInt32(out var type) || !Enum.IsDefined(typeof(RewardType), type)
                || !reward[1].TryGetInt32(out var amount) || amount <= 0)
                throw new FormatException($"the season table's {place} holds a reward that is not [reward type, amount]");
            rewards.Add(new AccountReward((RewardType)type, amount));
        }
        if (rewards.Count == 0) throw new FormatException($"the season table's {place} has no rewards");
        return new SeasonCell([.. rewards]);
    }

    /// <summary>The shipped table, or null (logged) when it is missing or does not read.</summary>
    public static SeasonTable? Load()
    {
        var resources = AssetBundle.LoadFromFile(ContentFolder.ResourcesPath);
        if (resources?.Contains(ResourceName) != true)
        {
            EngineLog.Error($"The season pass table \"{ResourceName}\" is missing.");
            return null;
        }
        try
        {
            return Parse(resources!.LoadAsset<TextAsset>(ResourceName)?.text ?? "");
        }
        catch (FormatException e)
        {
            EngineLog.Error($"The season pass table \"{ResourceName}\" does not read: {e.Message}");
            return null;
        }
    }
}
