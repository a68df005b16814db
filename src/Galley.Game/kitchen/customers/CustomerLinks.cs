using Galley.Engine.Core;
using MyFramework;

namespace Galley.Game;

/// <summary>
/// What customers and their manager read from outside the level: the player's progress level, the saved
/// records, and the developer statistics that count served customers and dish coins. Each is a hook so that
/// a kitchen can run on fixture data.
/// </summary>
public static class CustomerLinks
{
    /// <summary>The player's progress level (the game-wide number of the newest level reached), 0 before start-up.</summary>
    public static readonly Hook<Func<int>> ProgressLevel = new(() =>
    {
        var manager = GameManager.Instance;
        return manager.SaveManager is not null && manager.GlobalValues is not null ? manager.GlobalValues.GetCurrentLevel() : 0;
    });

    /// <summary>The order-box template of the level's kitchen: "Box" of its layout bundle.</summary>
    public static readonly Hook<Func<GameObject?>> BoxTemplate = new(() =>
    {
        var logic = KitchenLevel.Logic;
        if (logic is null) return null;
        var bundle = AssetBundleMgr.Instance.GetAssetBundle(logic.LayoutBundle);
        return bundle?.LoadAsset<GameObject>(Character.BoxTemplate);
    });

    /// <summary>
    /// Whether the level tutorials run and start the spawner themselves on their levels; a kitchen without its
    /// level display (a fixture) switches them off, so no level waits for customers who never come.
    /// </summary>
    public static readonly Hook<Func<bool>> LevelTutorials = new(() => true);

    /// <summary>The save manager of the run, or null before start-up.</summary>
    public static SaveManager? Save => GameManager.Instance.SaveManager;

    public static GiftData? Gift => Save?.GiftData;

    public static TimeData? TimeRecord => Save?.TimeData;

    static readonly PerWorld<Action?> customerCounted = new((Action?)null);
    static readonly PerWorld<Action<int, int, int>?> dishCoinsCounted = new((Action<int, int, int>?)null);

    /// <summary>Raised in debug mode the first time a customer settles in, for the developer statistic of served customers.</summary>
    public static event Action? CustomerCounted
    {
        add => customerCounted.Value += value;
        remove => customerCounted.Value -= value;
    }

    /// <summary>Raised in debug mode per served ingredient with its level 0, 1 and 2 coins, for the developer coin statistic.</summary>
    public static event Action<int, int, int>? DishCoinsCounted
    {
        add => dishCoinsCounted.Value += value;
        remove => dishCoinsCounted.Value -= value;
    }

    internal static void CountCustomer() => customerCounted.Value?.Invoke();

    internal static void CountDishCoins(int level0, int level1, int level2) => dishCoinsCounted.Value?.Invoke(level0, level1, level2);
}
