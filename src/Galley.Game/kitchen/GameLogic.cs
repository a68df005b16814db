using System.Numerics;
using Galley.Engine.Assets;
using Galley.Engine.Core;
using MyFramework;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game;

/// <summary>
/// The level part being played: where it is, its designer data, the saved upgrade records of its
/// restaurant and the boosts switched on for it. Made anew at every level entry and kept afterwards,
/// because the result screens and the main screen read it after the level.
/// </summary>
public class GameLogic
{
    /// <summary>A restaurant's layout bundle is this followed by its game-wide index.</summary>
    public const string TableBundlePrefix = "restaurants/res";
    public const string TableAsset = "Table";
    public static readonly Vector2 TableSize = new(1600, 704);
    public static readonly Vector2 TablePosition = new(0, -188);

    /// <summary>No boost was won by advertisement for this level.</summary>
    public const int NoAdBoost = -1;

    /// <summary>A customer carrying the silver pack was served in full in this level.</summary>
    public bool showSliverPack;

    public BoostInfo BoostInfo;

    public LevelIndex Index;

    /// <summary>The level part played; null when the designer data does not hold it.</summary>
    public LevelPart? LevelConfig { get; set; }

    public FoodConfig? FoodConfig { get; set; }

    public MechineConfig? MechineConfig { get; set; }

    /// <summary>Game-wide level number of the level found (its <c>levelIndex</c>); 0 when not found.</summary>
    public int LevelIndex { get; set; }

    /// <summary>The game-wide level number played, counted from 0.</summary>
    public int CurrentLevel => LevelIndex;

    public MapConfig? config { get; set; }

    /// <summary>Ingredient id to the saved record itself, so an upgrade through it is an upgrade of the save.</summary>
    public Dictionary<int, UnitData> FoodDatas { get; set; } = new();

    /// <summary>Machine id to the saved record itself.</summary>
    public Dictionary<int, UnitData> MechineDatas { get; set; } = new();

    /// <summary>The level's one advertisement-paid continue has been used.</summary>
    public bool IsShowedAd { get; set; }

    /// <summary>Boost won by advertisement for this level, as its position in <see cref="BoostInfo"/>; -1 for none.</summary>
    public int AdBoostIndex { get; set; } = NoAdBoost;

    /// <summary>Started from the test tool: the win is not booked.</summary>
    public bool IsTempPlay { get; set; }

    /// <summary>The level is a replay.</summary>
    public bool isRepeatLevel;

    /// <summary>The restaurant's saved record (its own map's, whichever map is on show); effective levels read its temporary upgrades.</summary>
    public RestaurantData? Restaurant { get; private set; }

    /// <summary>The bundle of the kitchen layout and the order boxes: the restaurant's, or a kitchen lab's own.</summary>
    public string LayoutBundle
    {
        get => layoutBundle ?? TableBundlePrefix + Index.resIndex;
        set => layoutBundle = value;
    }

    string? layoutBundle;

    /// <summary>The kitchen layout loaded for this level.</summary>
    public TableMgr? CurrentTable { get; set; }

    public GameLogic(int restaurant, int level, int part)
    {
        var manager = GameManager.Instance;
        var global = manager.GlobalValues;
        showSliverPack = false;
        Index = new LevelIndex { mapIndex = global.SelectMap, resIndex = restaurant, levelIndex = level, partIndex = part };
        BoostInfo = default;
        IsShowedAd = false;

        config = global.GetMapConfig(restaurant);
        LevelConfig = GetLevelConfig();
        FoodConfig = global.GetFoodConfig(restaurant);
        MechineConfig = global.GetMechineConfig(restaurant);

        // The restaurant's own record, whichever map is on show.
        MapRecords(manager.SaveManager.GetRestaurantData(restaurant));
    }

    /// <summary>A level context over designer data and a saved record given directly (tools and tests).</summary>
    internal GameLogic(LevelIndex index, int gameLevel, MapConfig? map, FoodConfig foods, MechineConfig mechines, RestaurantData record)
    {
        Index = index;
        LevelIndex = gameLevel;
        config = map;
        FoodConfig = foods;
        MechineConfig = mechines;
        MapRecords(record);
    }

    void MapRecords(RestaurantData record)
    {
        Restaurant = record;
        record.foodDataList = Matched(record.foodDataList, FoodConfig?.foods.Length ?? 0);
        record.mechineDataList = Matched(record.mechineDataList, MechineConfig?.mechines.Length ?? 0);
        if (FoodConfig is not null)
            for (var i = 0; i < FoodConfig.foods.Length; i++)
                FoodDatas[FoodConfig.foods[i].id] = record.foodDataList[i];
        if (MechineConfig is not null)
            for (var i = 0; i < MechineConfig.mechines.Length; i++)
                MechineDatas[MechineConfig.mechines[i].id] = record.mechineDataList[i];
    }

    /// <summary>
    /// One record per configured unit, in configuration order: a missing list is made, and a list saved
    /// against other designer data keeps its leading records and is padded or cut to fit.
    /// </summary>
    static UnitData[] Matched(UnitData[]? saved, int count)
    {
        if (saved is not null && saved.Length == count) return saved;
        var list = new UnitData[count];
        for (var i = 0; i < count; i++)
            list[i] = saved is not null && i < saved.Length && saved[i] is { } kept ? kept : new UnitData();
        return list;
    }

    /// <summary>Finds the level part of <see cref="Index"/> and sets <see cref="LevelIndex"/>; null when not held.</summary>
    public LevelPart? GetLevelConfig()
    {
        var level = FindLevel(config, Index.levelIndex, logWalk: true);
        LevelIndex = level?.levelIndex ?? 0;
        if (level is null) return null;
        var part = Index.partIndex;
        return part >= 0 && part < level.levelParts.Length ? level.levelParts[part] : null;
    }

    /// <summary>
    /// The level at a restaurant's level index: its main levels, then its key boxes' levels; null past the end.
    /// With <paramref name="logWalk"/> every box position passed is written to the log as "box,position".
    /// </summary>
    public static LevelConfig? FindLevel(MapConfig? config, int levelIndex, bool logWalk = false)
    {
        if (config is null || levelIndex < 0) return null;
        var n = config.configs.Length;
        if (levelIndex < n) return config.configs[levelIndex];
        var running = n;
        for (var box = 0; box < config.boxes.Length; box++)
        {
            var levels = config.boxes[box].configs;
            for (var position = 0; position < levels.Length; position++, running++)
            {
                if (logWalk) EngineLog.Info($"{box},{position}");
                if (running == levelIndex) return levels[position];
            }
        }
        return null;
    }

    /// <summary>Copies the five switches and the advertisement boost.</summary>
    public void SetBoostInfo(BoostInfo info, int adBoostIndex)
    {
        BoostInfo = info;
        AdBoostIndex = adBoostIndex;
    }

    public void SetTempPlay() => IsTempPlay = true;

    public void ShowResurrectionAd() => IsShowedAd = true;

    /// <summary>The kitchen layout's template and its file (read once by its bundle, pictures and all).</summary>
    public (GameObject Template, string File) ReadLayout()
    {
        var bundleName = LayoutBundle;
        var bundle = AssetBundleMgr.Instance.GetAssetBundle(bundleName) ?? throw new AssetException($"{bundleName}: the kitchen layout's bundle does not open");
        return (bundle.LoadAssetOrThrow<GameObject>(TableAsset), bundleName + "/" + TableAsset + AssetTypes.TemplateExtension);
    }

    /// <summary>
    /// Creates the restaurant's kitchen layout under <paramref name="parent"/>, placed as the level scene wants it.
    /// A layout that breaks a content rule, or names a unit the designer data lacks, fails here with its file and place.
    /// </summary>
    /// <exception cref="AssetException">The layout is missing or broken.</exception>
    public TableMgr LoadCurrentTable(Transform parent)
    {
        var (template, file) = ReadLayout();
        KitchenLayoutCheck.Check(template, Index.resIndex, file, FoodConfig);
        var copy = Object.Instantiate(template, parent);
        copy.name = TableAsset;
        var rect = copy.rectTransform;
        rect.sizeDelta = TableSize;
        rect.anchoredPosition = TablePosition;
        CurrentTable = copy.GetComponent<TableMgr>()!;
        return CurrentTable;
    }
}
