/*
 * Plays restaurant 0's kitchen through a harness that builds the level, taps nodes by path and
 * lets game time pass. Tests read the result from unit states, sprites and the events recorded on
 * the harness bus. No customers take the food here: a test catches SEND_FOOD_TO_CUSTOMER and sets
 * the sender's state machine to idle itself, which frees the plate or cup. Most tests call
 * StartGame before the first tap, while those on looks and opening states inspect the kitchen
 * without it.
 */
using Galley.Engine.Core;
using Galley.Game.Tests.Framework;
using MyFramework;
using MyFramework.Event;
using MyFramework.FSM;

namespace Galley.Game.Tests.Kitchen;

/// <summary>Restaurant 0's kitchen, loaded from its template into the real level scene and played with real taps.</summary>
public sealed class FirstKitchenTests : FrameworkTest
{
    /// <summary>
    /// Ingredient ids as the dishes list them. Id 2 is the coffee, which comes from its own bar and
    /// has no source box.
    /// </summary>
    const int Egg = 0, Toast = 1, Bacon = 3, Fries = 4, Salad = 5;
    /// <summary>
    /// Machines open from the end of their group, so the last unit is usable even at the lowest
    /// level and receives the first ingredient.
    /// </summary>
    const string LastPan = "EggPans/Pan2", LastGriddle = "Griddles/Griddle2", LastPlate = "Plates/Plate3";

    static readonly Dictionary<int, string> Boxes = new()
    {
        [Egg] = "Sources/EggBox", [Toast] = "Sources/ToastBox", [Bacon] = "Sources/BaconBox", [Fries] = "Sources/FriesBox", [Salad] = "Sources/SaladBox",
    };

    /// <summary>The first level without its tutorial, which would cover the kitchen.</summary>
    static KitchenHarness FirstLevel() => KitchenHarness.ForLevel(0, 0, 0, m => m.SaveManager.TimeData.GameGuide1 = true);

    /// <summary>Puts one ingredient on the last plate from taps alone: cooked ones through their machine.</summary>
    static void Add(KitchenHarness h, int id)
    {
        h.Click(Boxes[id]);
        if (id == Egg)
        {
            // Long enough for the egg to be done, and well short of the further ten seconds that
            // burn it. Toast, fries and salad skip both branches, as they go straight to the
            // plate.
            h.Seconds(4.1f);
            h.Click(LastPan);
        }
        else if (id == Bacon)
        {
            h.Seconds(5.1f);
            h.Click(LastGriddle);
        }
    }

    [Fact]
    public void Every_plate_dish_of_the_diner_is_built_from_taps_and_offered_to_the_customers()
    {
        // At this level all five ingredients are open, which the loop needs because it taps every
        // kind of box.
        using var h = KitchenHarness.ForLevel(0, 9, 0);
        h.StartGame();
        var dishes = h.Logic.FoodConfig!.totalFoods;
        var plateDishes = dishes.Where(d => d.extendFoods[0].id == Egg).ToArray();
        Assert.Equal(8, plateDishes.Length); // every dish but the coffee
        foreach (var dish in plateDishes)
        {
            // Drops the events of the previous dish, so that the single event found below belongs
            // to this one.
            h.Bus.Clear();
            foreach (var ingredient in dish.extendFoods) Add(h, ingredient.id);
            h.Click(LastPlate);
            // The event carries the sender's state machine, the food and the object shown, in that
            // order.
            var sent = Assert.Single(h.Bus.Of(EventType.SEND_FOOD_TO_CUSTOMER));
            var served = (Food)sent[1]!;
            Assert.True(PlateMechine.CheckFoods(served, dish), $"{dish.foodName}: plate held {string.Join(",", served.extendFoods.Select(f => f.id))}");
            // Every plate dish starts with an egg, so an idle pan shows that the egg moved on to
            // the plate and did not stay behind.
            Assert.Equal(StateID.Idle_State, h.State(LastPan));
            // A customer takes it: the plate is free for the next dish.
            ((FSMSystem)sent[0]!).ChangeStste(StateID.Idle_State);
        }
    }

    [Fact]
    public void The_coffee_bar_pours_from_the_level_start_and_is_served_by_a_tap_on_the_bar()
    {
        using var h = FirstLevel();
        h.StartGame();
        Assert.Equal(StateID.Cook_State, h.State("CoffeeBar/Coffee2"));
        Assert.False(h.Node("CoffeeBar/Coffee1").activeSelf); // one cup open at level 0: the last
        h.Seconds(5.1f);
        // The tap lands on the bar, not on the cup; it finds the cup full because 5.1 seconds have
        // passed since the start.
        h.Click("CoffeeBar");
        var sent = Assert.Single(h.Bus.Of(EventType.SEND_FOOD_TO_CUSTOMER));
        Assert.Equal([2], ((Food)sent[1]!).extendFoods.Select(f => f.id));
        Assert.Same(h.Node("CoffeeBar/Coffee2/Cup"), sent[2]);
        ((FSMSystem)sent[0]!).ChangeStste(StateID.Idle_State);
        Assert.Equal(StateID.Cook_State, h.State("CoffeeBar/Coffee2")); // refills by itself
    }

    [Fact]
    public void The_first_level_opens_two_pans_two_plates_one_cup_and_hides_the_later_ingredients()
    {
        using var h = FirstLevel();
        // The groups keep this order in the table, which is not the order of their ids.
        Assert.Equal([0, 3, 1, 2], h.Table.mechineMgrs.Select(g => g.Id));
        Assert.Equal([StateID.Lock_Mechine, StateID.Idle_State, StateID.Idle_State], new[] { "EggPans/Pan0", "EggPans/Pan1", LastPan }.Select(h.State));
        Assert.All(new[] { "Griddles/Griddle0", "Griddles/Griddle1", LastGriddle }, g => Assert.Equal(StateID.Lock_Mechine, h.State(g)));
        Assert.Equal([false, false, true, true], Enumerable.Range(0, 4).Select(i => h.Node($"Plates/Plate{i}").activeSelf));
        Assert.Equal([true, true, false, false, false], new[] { Egg, Toast, Bacon, Fries, Salad }.Select(id => h.Table.GetSelection(id)!.canClick));
        Assert.NotNull(h.Table.transform.Find(TableMgr.BinName));
        Assert.Equal(StateID.Idle_State, h.State(LastPan));
        h.StartGame();
        h.Click(Boxes[Bacon]);
        // A tap that a unit accepts resets the hint hand, so the missing event shows that the
        // locked box ignored the tap.
        Assert.DoesNotContain(h.Bus.Events, e => e.Kind == EventType.RESET_FINGER_TIP);
    }

    [Fact]
    public void A_burnt_egg_is_tossed_by_a_quick_double_tap_and_the_bin_flashes()
    {
        using var h = FirstLevel();
        h.StartGame();
        h.Click(Boxes[Egg]);
        // 4.1 seconds to cook and another 10.1 to burn, with the egg left in the pan throughout.
        h.Seconds(4.1f + 10.1f);
        Assert.Equal(StateID.Overcook_State, h.State(LastPan));
        // No time passes between the two taps, which is what makes them a double tap.
        h.Click(LastPan);
        h.Click(LastPan);
        Assert.Equal(StateID.Idle_State, h.State(LastPan));
        Assert.Single(h.Bus.Of(EventType.GAME_DISCARD_FOOD));
        // Raised by the test itself, so the bin's flash is checked apart from the toss: open at
        // once, closed again 0.35 seconds later.
        EventMgr.TriggerEvent(EventType.SHOW_DISCARD_ANIM);
        var bin = h.Table.discardIcon!;
        Assert.Same(h.Table.openSprite, bin.sprite);
        h.Seconds(0.35f);
        Assert.Same(h.Table.closeSprite, bin.sprite);
    }

    [Fact]
    public void Upgraded_machines_draw_their_better_looks()
    {
        using var h = KitchenHarness.ForLevel(0, 9, 0, game =>
        {
            // The list is indexed by machine id: 0 the pans, 1 the plates, 2 the coffee. The
            // levels must be in the record before the kitchen is built, so they are set in the
            // harness callback.
            var record = game.SaveManager.GetRestaurantData(0);
            record.mechineDataList = [new UnitData { currLevel = 2 }, new UnitData { currLevel = 1 }, new UnitData { currLevel = 2 }, new UnitData()];
        });
        Assert.Equal("pan_open_l2", h.Unit<Galley.Engine.UI.Image>(LastPan).sprite!.name);
        Assert.Equal("plate_l1", h.Unit<Galley.Engine.UI.Image>(LastPlate).sprite!.name);
        Assert.Equal("coffee_l2", h.Unit<Galley.Engine.UI.Image>("CoffeeBar/Coffee2/Cooker").sprite!.name);
        Assert.Equal([false, true, true, true], Enumerable.Range(0, 4).Select(i => h.Node($"Plates/Plate{i}").activeSelf)); // three plates at level 1
    }

    /// <summary>
    /// The number is the dish's position in totalFoods, and the names are the images left visible,
    /// in hierarchy order.
    /// </summary>
    [Theory]
    [InlineData(3, "Plate,Egg,Toast,Bacon")]
    [InlineData(1, "Coffee")]
    [InlineData(5, "Plate,Egg,Salad")]
    public void The_order_box_shows_just_the_dish_on_its_plate(int dish, string shown)
    {
        using var h = KitchenHarness.ForLevel(0, 9, 0);
        var template = AssetBundleMgr.Instance.GetAssetBundle("restaurants/res0")!.LoadAsset<GameObject>("Box")!;
        var box = Galley.Engine.Core.Object.Instantiate(template, h.Table.transform).GetComponent<CustomerFood>()!;
        box.SetFood(h.Logic.FoodConfig!.totalFoods[dish]);
        // Inactive children are left out by the search, and the box's own background is filtered
        // out, so just the plate or cup and the ingredients remain.
        var visible = box.GetComponentsInChildren<Galley.Engine.UI.Image>().Where(i => i.gameObject != box.gameObject).Select(i => i.name);
        Assert.Equal(shown.Split(','), visible);
    }
}
