/*
 * Plays a complete level by tapping the kitchen as a player would. The loop asks the customer
 * manager for the open orders, cooks and sends the first one through Build, and repeats until the
 * end event is heard. The expected dishes and coins are worked out from the dealt orders before
 * the start and compared with the recorded events afterwards.
 */
using Galley.Engine.Core;
using Galley.Game.Tests.Framework;
using Galley.Game.Tests.Kitchen;
using MyFramework.Event;
using MyFramework.FSM;

namespace Galley.Game.Tests.Customers;

/// <summary>The first restaurant's first level part, played from the first customer to the last by taps alone.</summary>
public sealed class FirstLevelScenarioTests : FrameworkTest
{
    const int Egg = 0, Toast = 1, Coffee = 2;
    const string LastPan = "EggPans/Pan2", LastPlate = "Plates/Plate3", CoffeeBar = "CoffeeBar", LastCup = "CoffeeBar/Coffee2";

    static readonly Dictionary<int, string> Boxes = new() { [Egg] = "Sources/EggBox", [Toast] = "Sources/ToastBox" };

    /// <summary>
    /// Makes one dish and sends it off. Coffee alone waits for a full last cup and a tap on the
    /// bar; other dishes are assembled from their source boxes and sent by a tap on the plate.
    /// </summary>
    static void Build(KitchenHarness h, Food dish)
    {
        if (dish.extendFoods.Count == 1 && dish.extendFoods[0].id == Coffee)
        {
            while (h.State(LastCup) != StateID.Comlpete_State) h.Frames(1);
            h.Click(CoffeeBar);
            return;
        }
        foreach (var ingredient in dish.extendFoods)
        {
            h.Click(Boxes[ingredient.id]);
            if (ingredient.id == Egg)
            {
                // The egg has to finish cooking before the tap can move it from the pan to the
                // plate.
                h.Seconds(4.1f);
                h.Click(LastPan);
            }
        }
        h.Click(LastPlate);
    }

    [Fact]
    public void Every_customer_of_the_first_level_is_served_and_pays_for_its_dishes_and_the_level_ends_once()
    {
        using var h = KitchenHarness.ForLevel(0, 0, 0, game => game.SaveManager.TimeData.GameGuide1 = true);
        var mgr = Galley.Engine.Core.Object.FindObjectOfType<CustomerMgr>() ?? throw new InvalidOperationException("the level has no customer area");
        var dishes = h.Logic.FoodConfig!.totalFoods;
        var ordered = mgr.CustomerFoods.SelectMany(l => l).ToList();
        // The level opens with scripted orders, so the first two lists are known in advance.
        Assert.Equal([2], mgr.CustomerFoods[0]);
        Assert.Equal([1], mgr.CustomerFoods[1]);
        var expectedCoins = ordered.Sum(d => Character.DishCoins(dishes[d]));

        h.StartGame();
        var t = 0f;
        while (!h.Bus.Of(EventType.GAMEOVER_CUSTOMER).Any())
        {
            Assert.True(t < 240f, "the level did not end");
            var open = mgr.GetSortFoodList();
            if (open.Count == 0)
            {
                h.Seconds(0.5f);
                t += 0.5f;
                continue;
            }
            Build(h, dishes[open[0]]);
            h.Frames(2);
            // A flat charge of 6 s per dish and not measured time, so the 240 s limit allows about
            // 40 dishes.
            t += 6f;
        }
        // Lets late payments arrive and would reveal a second end event.
        h.Seconds(3f);

        Assert.Empty(h.Bus.Of(EventType.GAME_LEAVE));
        Assert.Equal(ordered.Count, h.Bus.Of(EventType.GAME_GET_DISH).Count());
        Assert.Equal(expectedCoins, h.Bus.Of(EventType.GAME_GET_COINS).Sum(e => (int)e[0]!));
        Assert.Single(h.Bus.Of(EventType.GAMEOVER_CUSTOMER));
        Assert.All(mgr.Characters.Where(c => c != null), c => Assert.True(c!.AllComplete));
    }
}
