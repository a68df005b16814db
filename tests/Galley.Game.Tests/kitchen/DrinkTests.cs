/*
 * Plays a small bar of two drink groups, tea and juice, through taps, passing time and boosts, and
 * checks machine states and the events sent. Bar builds the kitchen with a chosen level and start
 * states; States reads a group's cups in index order. A drink sent out stays in its cup until
 * someone takes it, so tests call Served on the recorded event to play the customer. Timings are
 * picked just before or after the fill times of 5 s and 3 s.
 */
using Galley.Engine.Core;
using Galley.Game.Tests.Framework;
using MyFramework.Event;
using MyFramework.FSM;

namespace Galley.Game.Tests.Kitchen;

/// <summary>
/// Drink set-ups beyond a whole-group coffee bar filling at start: groups that wait for a source, per-machine
/// taps, open counts by machine level, boosts switched under way, and two drink groups in one kitchen.
/// </summary>
public sealed class DrinkTests : FrameworkTest
{
    /// <summary>
    /// Adds nothing to its base, so each machine has a look component while the tests stay free of
    /// pictures.
    /// </summary>
    sealed class PlainDrink : DrinkElementBase { }

    /// <summary>Tea (three cups, 5 s) and juice (two cups, 3 s), each group with its own source.</summary>
    static KitchenHarness Bar(StateID teaStart = StateID.Cook_State, bool teaTotal = true, int teaLevel = 0, StateID juiceStart = StateID.Idle_State)
    {
        var k = new KitchenFixture();
        var tea = k.Ingredient(0, "Tea");
        var juice = k.Ingredient(1, "Juice");
        k.Dish(tea);
        k.Dish(juice);
        // The counts are open cups per level: tea opens 1, 2 or 3, while juice has both cups open
        // at each level.
        var teaInfo = k.Machine(0, "Tea", seconds: [5, 5, 5], counts: [1, 2, 3]);
        var juiceInfo = k.Machine(1, "Juice", seconds: [3, 3, 3], counts: [2, 2, 2]);
        var logic = k.Logic();
        // The level is set before the kitchen is built, so the machines start with the right
        // number of cups.
        k.MachineRecord(teaInfo).currLevel = teaLevel;
        return KitchenHarness.Build(logic, parent =>
        {
            var table = KitchenFixture.Table(parent);
            // Tea is a whole group tapped as one, juice a set of cups each tapped alone; this
            // difference decides the tap paths and the repeated auto-feed offer.
            var teaGroup = KitchenFixture.DrinkGroup(table.transform, "Tea", teaInfo, tea, 3, total: teaTotal, start: teaStart);
            var juiceGroup = KitchenFixture.DrinkGroup(table.transform, "Juice", juiceInfo, juice, 2, total: false, start: juiceStart);
            foreach (var m in table.GetComponentsInChildren<DrinkMechine>()) m.gameObject.AddComponent<PlainDrink>();
            KitchenFixture.Source(table, "Leaves", tea, teaGroup);
            KitchenFixture.Source(table, "Oranges", juice, juiceGroup);
            return table;
        });
    }

    static StateID[] States(KitchenHarness h, string group, int count) =>
        Enumerable.Range(0, count).Select(i => h.State($"{group}/{group}{i}")).ToArray();

    /// <summary>
    /// The event's first argument is the state machine of the cup that sent the drink; moving it to
    /// idle is what taking the drink amounts to.
    /// </summary>
    static void Served(BusEvent sent) => ((FSMSystem)sent[0]!).ChangeStste(StateID.Idle_State);

    [Theory]
    // machine level -> open cups (the last first); the others are locked and hidden
    [InlineData(0, new[] { false, false, true })]
    [InlineData(1, new[] { false, true, true })]
    [InlineData(2, new[] { true, true, true })]
    public void The_machine_level_opens_one_to_three_cups_from_the_last_and_hides_the_others(int level, bool[] open)
    {
        using var h = Bar(teaLevel: level);
        // Visibility is already settled before the game starts; the states are checked after it.
        Assert.Equal(open, Enumerable.Range(0, 3).Select(i => h.Node($"Tea/Tea{i}").activeSelf));
        h.StartGame();
        Assert.Equal(open.Select(o => o ? StateID.Cook_State : StateID.Lock_Mechine), States(h, "Tea", 3));
    }

    [Fact]
    public void A_group_waiting_for_its_source_fills_the_last_idle_cup_per_tap_and_each_cup_is_tapped_on_its_own()
    {
        using var h = Bar();
        h.StartGame();
        Assert.Equal([StateID.Idle_State, StateID.Idle_State], States(h, "Juice", 2));
        h.TapSource(1);
        Assert.Equal([StateID.Idle_State, StateID.Cook_State], States(h, "Juice", 2));
        h.Seconds(1f);
        h.TapSource(1);
        // Now 3.1 s after the first tap and 2.1 s after the second: with a 3 s fill, only the last
        // cup is done.
        h.Seconds(2.1f);
        Assert.Equal([StateID.Cook_State, StateID.Comlpete_State], States(h, "Juice", 2));

        h.Tap("Juice/Juice0"); // still filling: nothing is sent
        Assert.Empty(h.Bus.Of(EventType.SEND_FOOD_TO_CUSTOMER));
        h.Tap("Juice/Juice1");
        var sent = h.Bus.Of(EventType.SEND_FOOD_TO_CUSTOMER).Single();
        Assert.Same(h.Unit<DrinkMechine>("Juice/Juice1").m_fsmSystem, sent[0]);
        Assert.Equal("Juice", ((Food)sent[1]!).extendFoods.Single().foodName);
        Served(sent);
        Assert.Equal(StateID.Cook_State, h.State("Juice/Juice1")); // taken: it refills without a source
        Assert.Equal(StateID.Cook_State, h.State("Tea/Tea2"));      // the other group fills from the start by itself
    }

    [Fact]
    public void Instant_cook_switched_on_completes_a_fill_under_way_and_switched_off_changes_nothing()
    {
        using var h = Bar(teaLevel: 1);
        h.StartGame();
        h.Seconds(1f);
        h.SetBoosts(instant: true);
        // Only 1 s of the 5 s fill had passed, so it was the boost that completed both open cups.
        // The locked cup stays locked.
        Assert.Equal([StateID.Lock_Mechine, StateID.Comlpete_State, StateID.Comlpete_State], States(h, "Tea", 3));
        Assert.Contains(h.Sounds, s => s == KitchenAudio.MachineComplete);

        h.Tap("Tea");
        Served(h.Bus.Of(EventType.SEND_FOOD_TO_CUSTOMER).Last());
        Assert.Equal(StateID.Comlpete_State, h.State("Tea/Tea2")); // refilled in the same step

        h.Tap("Tea");
        // Switched off between the tap and the taking, so the refill that follows runs at normal
        // speed.
        h.SetBoosts(instant: false);
        Served(h.Bus.Of(EventType.SEND_FOOD_TO_CUSTOMER).Last());
        Assert.Equal(StateID.Cook_State, h.State("Tea/Tea2"));
        h.Seconds(2f);
        h.SetBoosts(instant: false); // off again mid-fill: the fill goes on at its pace
        // That makes 4.9 s of a 5 s fill, and the next step 5.1 s. A fill restarted by the switch
        // would need until 7 s.
        h.Seconds(2.9f);
        Assert.Equal(StateID.Cook_State, h.State("Tea/Tea2"));
        h.Seconds(0.2f);
        Assert.Equal(StateID.Comlpete_State, h.State("Tea/Tea2"));
    }

    [Fact]
    public void Auto_feed_offers_each_new_drink_once_and_only_a_whole_group_offers_it_again_on_the_feed_check()
    {
        using var h = Bar(teaLevel: 0, juiceStart: StateID.Cook_State);
        h.SetBoosts(autoFeed: true);
        h.StartGame();
        // Both juices are full at 3 s and the single tea at 5 s, which gives the order of the
        // offers.
        h.Seconds(5.1f);
        var offered = h.Bus.Of(EventType.SEND_FOOD_TO_CUSTOMER).Select(e => ((Food)e[1]!).foodName).ToList();
        Assert.Equal(["Juice", "Juice", "Tea"], offered); // each full cup once, nobody took them
        h.Seconds(10f);
        Assert.Equal(3, h.Bus.Of(EventType.SEND_FOOD_TO_CUSTOMER).Count());

        // The untaken juices stay silent because their group is not a whole one; only the tea
        // raises the count to four.
        EventMgr.TriggerEvent(EventType.CHECK_AUTO_FEED);
        Assert.Equal("Tea", ((Food)h.Bus.Of(EventType.SEND_FOOD_TO_CUSTOMER).Last()[1]!).foodName);
        Assert.Equal(4, h.Bus.Of(EventType.SEND_FOOD_TO_CUSTOMER).Count());
    }

    [Fact]
    public void Clear_refills_every_open_cup_and_ultra_burn_clear_and_refill_events_leave_drinks_alone()
    {
        using var h = Bar(teaLevel: 2);
        h.StartGame();
        // The fills take 5 s, so all three teas are full before the events are sent.
        h.Seconds(5.1f);
        foreach (var kind in new[] { EventType.REFRESH_ULTRACOOK_STATE, EventType.CLEAR_ALL_OVERCOOK_FOOD, EventType.FILL_ALL_COMPLETE_FOOD_PROGRESS })
            EventMgr.TriggerEvent(kind);
        h.SetBoosts(ultra: true);
        Assert.Equal([StateID.Comlpete_State, StateID.Comlpete_State, StateID.Comlpete_State], States(h, "Tea", 3));

        EventMgr.TriggerEvent(EventType.CLEAR_ALL_FOODS);
        // Clearing empties the full cups, and they start filling again at once, without a tap on
        // the source.
        Assert.Equal([StateID.Cook_State, StateID.Cook_State, StateID.Cook_State], States(h, "Tea", 3));
        Assert.Equal([StateID.Idle_State, StateID.Idle_State], States(h, "Juice", 2)); // never fed: it still waits for its source
    }
}
