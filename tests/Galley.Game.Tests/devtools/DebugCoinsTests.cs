/*
 * Raises the game's coin events and calls the kitchen's counting functions, then reads the shared
 * DebugCoinsInfo instance that they fill. Debug mode is set before the level opens, since it
 * decides whether anything is counted.
 */
using Galley.Game.Tests.LevelFlow;
using MyFramework;
using MyFramework.Event;

namespace Galley.Game.Tests.DevTools;

/// <summary>The debug coin statistics: counted in debug mode only, cleared when a level starts, shown on the page.</summary>
public sealed class DebugCoinsTests : LevelFixture
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_level_fills_the_counters_in_debug_mode_only_after_clearing_them(bool debug)
    {
        DebugMgr.SetDebugMode(debug);
        var info = DebugCoinsInfo.Instance;
        // Planted leftovers: clearing must remove them in debug mode, and without it they must
        // stay at 77 and 9.
        info.foodsCoins = 77;
        info.serveredCustomers = 9;
        Open(Part(coin: 100, customers: 9), new BoostInfo { isDoublePriceOn = true });
        StartLevel();

        EventMgr.TriggerEvent(EventType.GAME_GET_COINS, 10);
        EventMgr.TriggerEvent(EventType.GAME_GET_COINS, 15);
        EventMgr.TriggerEvent(EventType.ON_GET_COMBO_COINS, 5);

        if (debug)
        {
            Assert.Equal((25, 5, 0), (info.foodsCoins, info.comboCoins, info.serveredCustomers));
            Assert.Equal(30, info.TotalCoins); // dish plus combo coins; the double-price extra is not in it
            Assert.Equal(30, info.totalCoins);
            // Equals the dish coins, 10 + 15; the 5 combo coins are not doubled.
            Assert.Equal(25, ui.doubleBoostCoins);
        }
        else Assert.Equal((77, 0, 9), (info.foodsCoins, info.comboCoins, info.serveredCustomers));
    }

    [Fact]
    public void The_kitchens_reports_add_up_per_level_step_and_served_customer()
    {
        DebugMgr.SetDebugMode(true);
        Open(Part(coin: 100, customers: 9));
        // The arguments are added up by position: 2 + 1, 4 + 1 and 7 + 1 give 3, 5 and 8.
        CustomerLinks.CountDishCoins(2, 4, 7);
        CustomerLinks.CountDishCoins(1, 1, 1);
        CustomerLinks.CountCustomer();

        var info = DebugCoinsInfo.Instance;
        Assert.Equal((3, 5, 8, 1), (info.coinsLevel_1, info.coinsLevel_2, info.coinsLevel_3, info.serveredCustomers));
    }
}
