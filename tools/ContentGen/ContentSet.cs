/*
 * Holds the designer data as objects and maps it to and from content files: ToFiles gives the
 * texts to write, Load reads a folder back. Both build their paths with AssetPath and ResourcePath
 * from the same catalogue names, so what one writes the other finds. Maps, Foods, Mechines and
 * BoxRewards share one index, the global restaurant number. A required file that is missing or
 * holds bad JSON does not stop Load; it is noted in LoadErrors, which a caller should check before
 * relying on the set.
 */
using System.Text.Json;
using Galley.Game;

namespace Galley.ContentGen;

/// <summary>All designer data of the game in memory, as generated or as read back from the content folder.</summary>
public sealed class ContentSet
{
    public List<MapListConfig> MapLists { get; init; } = new();
    /// <summary>By global restaurant index.</summary>
    public List<MapConfig> Maps { get; init; } = new();
    /// <summary>
    /// An entry is null when its file could not be loaded. The gap is kept so that later
    /// restaurants stay at their own index: with file 1 missing the list is food 0, null, food 2.
    /// </summary>
    public List<FoodConfig?> Foods { get; init; } = new();
    public List<MechineConfig?> Mechines { get; init; } = new();
    /// <summary>Per restaurant the box rewards "Reward0" … "RewardN", the last being the final box's.</summary>
    public List<List<LevelBoxRewardConfig>> BoxRewards { get; init; } = new();
    public KeyPackConfig? KeyPack { get; set; }
    public TaskConfig? Tasks { get; set; }
    public TarvoPurchaseConfig? Purchase { get; set; }
    /// <summary>The season pass table's text (the built-in "skiseason").</summary>
    public string? SeasonTable { get; set; }
    /// <summary>Files that were missing or unreadable while loading.</summary>
    public List<string> LoadErrors { get; } = new();

    public const string AndroidFolder = "Android";
    public const string ResourcesFolder = "Resources";

    /// <summary>
    /// Joins with "/" on every platform, because these paths serve as keys in ToFiles and are
    /// compared as text; bundle "a" and asset "b" give "Android/a/b.json".
    /// </summary>
    public static string AssetPath(string bundle, string asset) => $"{AndroidFolder}/{bundle}/{asset}.json";
    public static string ResourcePath(string name) => $"{ResourcesFolder}/{name}.json";

    /// <summary>Every file of the set: content-relative path (with "/") to its text, in a fixed order.</summary>
    public SortedDictionary<string, string> ToFiles()
    {
        // Ordinal order does not depend on the machine's culture, so the files come out in the
        // same sequence everywhere.
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        for (int m = 0; m < MapLists.Count; m++)
            files[AssetPath(DesignerDataCatalog.MapBundle, DesignerDataCatalog.MapListAsset(m))] = DesignerDataJson.Write(MapLists[m]);
        for (int r = 0; r < Maps.Count; r++)
            files[AssetPath(DesignerDataCatalog.MapBundle, DesignerDataCatalog.MapAsset(r))] = DesignerDataJson.Write(Maps[r]);
        // A null entry yields no file, but the index still advances, so the next restaurant keeps
        // its own bundle name.
        for (int r = 0; r < Foods.Count; r++)
            if (Foods[r] is { } food)
                files[AssetPath(DesignerDataCatalog.FoodBundle(r), DesignerDataCatalog.FoodAsset)] = DesignerDataJson.Write(food);
        for (int r = 0; r < Mechines.Count; r++)
            if (Mechines[r] is { } mechine)
                files[AssetPath(DesignerDataCatalog.MechineBundle(r), DesignerDataCatalog.MechineAsset)] = DesignerDataJson.Write(mechine);
        // The position in the inner list becomes the number in the asset name, so the order of the
        // rewards must not change.
        for (int r = 0; r < BoxRewards.Count; r++)
            for (int b = 0; b < BoxRewards[r].Count; b++)
                files[AssetPath(DesignerDataCatalog.LevelBoxRewardBundle(r), DesignerDataCatalog.LevelBoxRewardAsset(b))] = DesignerDataJson.Write(BoxRewards[r][b]);
        if (KeyPack != null)
            files[AssetPath(DesignerDataCatalog.DailyRewardBundle, DesignerDataCatalog.KeyPackAsset)] = DesignerDataJson.Write(KeyPack);
        if (Tasks != null)
            files[AssetPath(DesignerDataCatalog.DailyRewardBundle, DesignerDataCatalog.TaskAsset)] = DesignerDataJson.Write(Tasks);
        if (Purchase != null)
            files[ResourcePath(DesignerDataCatalog.PurchaseResource)] = DesignerDataJson.Write(Purchase);
        // The type name is written in full because the property SeasonTable hides it here. The
        // text goes out as it is, without the JSON writer.
        if (SeasonTable != null)
            files[ResourcePath(Galley.Game.SeasonTable.ResourceName)] = SeasonTable;
        return files;
    }

    /// <summary>Reads the designer data from a content folder the way the game names it; problems go to <see cref="LoadErrors"/>.</summary>
    public static ContentSet Load(string contentRoot)
    {
        var set = new ContentSet();
        // The number of lists is stored nowhere, so this counts up until a number yields nothing.
        // Files 0, 1 and 3 load as two lists. Reading as optional keeps the normal end of the
        // sequence out of LoadErrors, while an unreadable file ends the loop and is reported.
        for (int m = 0; ; m++)
        {
            var list = set.Read<MapListConfig>(contentRoot, AssetPath(DesignerDataCatalog.MapBundle, DesignerDataCatalog.MapListAsset(m)), optional: true);
            if (list == null) break;
            set.MapLists.Add(list);
        }
        // Found by the same counting; the number of maps decides how many restaurants are read
        // below.
        for (int r = 0; ; r++)
        {
            var map = set.Read<MapConfig>(contentRoot, AssetPath(DesignerDataCatalog.MapBundle, DesignerDataCatalog.MapAsset(r)), optional: true);
            if (map == null) break;
            set.Maps.Add(map);
        }
        // From here on files are required: each map found must come with its foods, machines and
        // rewards, or an error is noted.
        for (int r = 0; r < set.Maps.Count; r++)
        {
            set.Foods.Add(set.Read<FoodConfig>(contentRoot, AssetPath(DesignerDataCatalog.FoodBundle(r), DesignerDataCatalog.FoodAsset)));
            set.Mechines.Add(set.Read<MechineConfig>(contentRoot, AssetPath(DesignerDataCatalog.MechineBundle(r), DesignerDataCatalog.MechineAsset)));
            var rewards = new List<LevelBoxRewardConfig>();
            int boxes = set.Maps[r].boxes?.Length ?? 0;
            // The bound is inclusive to take in the final box's reward: three boxes read Reward0
            // to Reward3, and a map without boxes still reads Reward0.
            for (int b = 0; b <= boxes; b++)
            {
                var reward = set.Read<LevelBoxRewardConfig>(contentRoot,
                    AssetPath(DesignerDataCatalog.LevelBoxRewardBundle(r), DesignerDataCatalog.LevelBoxRewardAsset(b)));
                if (reward != null) rewards.Add(reward);
            }
            set.BoxRewards.Add(rewards);
        }
        set.KeyPack = set.Read<KeyPackConfig>(contentRoot, AssetPath(DesignerDataCatalog.DailyRewardBundle, DesignerDataCatalog.KeyPackAsset));
        set.Tasks = set.Read<TaskConfig>(contentRoot, AssetPath(DesignerDataCatalog.DailyRewardBundle, DesignerDataCatalog.TaskAsset));
        set.Purchase = set.Read<TarvoPurchaseConfig>(contentRoot, ResourcePath(DesignerDataCatalog.PurchaseResource));
        // Kept as raw text and not parsed, so only its absence is reported here.
        string season = Path.Combine(contentRoot, ResourcePath(Galley.Game.SeasonTable.ResourceName));
        if (File.Exists(season)) set.SeasonTable = File.ReadAllText(season);
        else set.LoadErrors.Add($"{ResourcePath(Galley.Game.SeasonTable.ResourceName)}: missing");
        return set;
    }

    /// <summary>
    /// Returns null both for a missing and for an unreadable file; only LoadErrors tells them
    /// apart. With optional set, a missing file leaves no entry, but bad JSON still does.
    /// </summary>
    private T? Read<T>(string contentRoot, string relativePath, bool optional = false) where T : class
    {
        string path = Path.Combine(contentRoot, relativePath);
        if (!File.Exists(path))
        {
            if (!optional) LoadErrors.Add($"{relativePath}: missing");
            return null;
        }
        try
        {
            // Only JSON errors become entries in LoadErrors; a failure to read the file itself
            // goes up to the caller.
            return DesignerDataJson.Read<T>(File.ReadAllText(path));
        }
        catch (JsonException e)
        {
            LoadErrors.Add($"{relativePath}: unreadable: {e.Message}");
            return null;
        }
    }
}
