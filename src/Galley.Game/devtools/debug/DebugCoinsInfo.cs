using MyFramework;

namespace Galley.Game;

/// <summary>
/// Where the level's coins came from, counted in debug mode only and cleared when a level starts: what the served
/// dishes would pay at ingredient levels 1 to 3, the dish and combo coins won, the customers served.
/// </summary>
public class DebugCoinsInfo : SingletonBase<DebugCoinsInfo>
{
    public int coinsLevel_1;
    public int coinsLevel_2;
    public int coinsLevel_3;
    public int foodsCoins;
    public int comboCoins;
    public int serveredCustomers;
    public int totalCoins;

    /// <summary>Dish plus combo coins (the double-price extra is not part of it); reading stores it.</summary>
    public int TotalCoins
    {
        get => totalCoins = foodsCoins + comboCoins;
        set => totalCoins = value;
    }

    public void ResetData() => coinsLevel_1 = coinsLevel_2 = coinsLevel_3 = foodsCoins = comboCoins = serveredCustomers = totalCoins = 0;

    /// <summary>Counts what the kitchen of the world being put together reports (it reports in debug mode only).</summary>
    internal static void ListenToKitchen()
    {
        CustomerLinks.CustomerCounted += () => Instance.serveredCustomers++;
        CustomerLinks.DishCoinsCounted += (level1, level2, level3) =>
        {
            var info = Instance;
            info.coinsLevel_1 += level1;
            info.coinsLevel_2 += level2;
            info.coinsLevel_3 += level3;
        };
    }
}
