using MyFramework;

namespace Galley.Game;

/// <summary>
/// What the saved records need from the rest of the game. The global values' links read the game manager of
/// the moment; the others are wired once at start-up by their owner (noted on the link). Before that each
/// answers the neutral value of a fresh game and sends nothing.
/// </summary>
public static class SaveRecordHooks
{
    static GameManager Game => GameManager.Instance;

    /// <summary>Restaurant count of each configured map, in map order (<c>GlobalValues.MapLists</c>).</summary>
    public static readonly Hook<Func<IReadOnlyList<int>>> MapRestaurantCounts =
        new(() => Game.GlobalValues?.MapRestaurantCounts() ?? Array.Empty<int>());

    /// <summary>The player's progress level, game-wide from 0 (<c>GlobalValues.GetCurrentLevel()</c>), once the saves are read.</summary>
    public static readonly Hook<Func<int>> CurrentLevel =
        new(() => Game is { GlobalValues: not null, SaveManager: not null } m ? m.GlobalValues.GetCurrentLevel() : 0);

    /// <summary>Main and key-box levels of a restaurant by game-wide index, null while the designer data is not at hand.</summary>
    public static readonly Hook<Func<int, int?>> LevelCountOf = new(restaurant =>
        Game.GlobalValues is { } global && restaurant >= 0 && restaurant <= GlobalValues.maxRestaurantIndex && global.GetMapConfig(restaurant) is { } config
            ? config.configs.Length + config.boxes.Sum(box => box.configs.Length)
            : null);

    /// <summary>Day of the year of the network date, 0 until read in this run (<c>GlobalValues.netDayOfYear</c>).</summary>
    public static readonly Hook<Func<int>> NetDayOfYear = new(() => Game.GlobalValues?.netDayOfYear ?? 0);

    /// <summary>Global index of the saved current restaurant (<c>SaveManager.GameData.GetCurrentResIndex()</c>).</summary>
    public static readonly Hook<Func<int>> CurrentResIndex = new(() => 0);

    /// <summary>An analytics event with its key-value pairs (<c>SDKApiToolClass.UMEvents</c>).</summary>
    public static readonly Hook<Action<string, Dictionary<string, string>>> AnalyticsEvent = new((_, _) => { });

    /// <summary>
    /// The daily-task pool, read from its bundle on every use as the task record expects; null while no
    /// engine runs or when the asset is missing.
    /// </summary>
    public static readonly Hook<Func<TaskConfig?>> TaskPool = new(LoadTaskPool);

    private static TaskConfig? LoadTaskPool() =>
        Galley.Engine.Core.Runtime.CurrentOrNull is null
            ? null
            : AssetBundleMgr.Instance.GetAssetBundle(DesignerDataCatalog.DailyRewardBundle)?.LoadAsset<TaskConfig>(DesignerDataCatalog.TaskAsset);
}
