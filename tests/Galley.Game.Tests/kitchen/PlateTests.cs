/*
 * Builds a small burger kitchen without a screen and checks which ingredients its plates accept
 * and when a dish is offered, tossed or kept. Burgers registers the ingredients, dishes and
 * machines first, then wires the sources, grill and plate group inside the callback that builds
 * the scene. Tests that tap start the game beforehand and drive the kitchen with taps and
 * simulated seconds. Results are read back from unit states, the ids on the plates and the events
 * recorded on the harness's bus.
 */
using Galley.Engine.Core;
using Galley.Game.Tests.Framework;
using MyFramework.Event;
using MyFramework.FSM;

namespace Galley.Game.Tests.Kitchen;

/// <summary>A bun, patty and lettuce kitchen: bun and lettuce from sources, patties off a grill, three plates.</summary>
public sealed class PlateTests : FrameworkTest
{
    const int Bun = 0, Patty = 1, Lettuce = 2, Cheese = 3;
    /// <summary>
    /// With three plates open the group fills from the highest index down, so the first bun lands
    /// on Plates[2].
    /// </summary>
    static readonly string[] Plates = ["Plates/Plates0", "Plates/Plates1", "Plates/Plates2"];

    static KitchenHarness Burgers(int plateCount = 3, bool limitFromMechine = false, int[]? counts = null)
    {
        // plateCount is how many plate objects stand in the scene, while counts is how many the
        // machine opens at each of its levels; null opens three at every level.
        var k = new KitchenFixture();
        var bun = k.Ingredient(Bun, "Bun");
        var patty = k.Ingredient(Patty, "Patty");
        var lettuce = k.Ingredient(Lettuce, "Lettuce");
        var cheese = k.Ingredient(Cheese, "Cheese");
        // These four sets decide what a plate accepts. Bun with lettuce is not among them, so
        // lettuce is refused until a patty lies there, and no set joins cheese with patty.
        k.Dish(bun);
        k.Dish(bun, patty);
        k.Dish(bun, patty, lettuce);
        k.Dish(bun, cheese);
        var grills = k.Machine(0, "Grill", counts: [1, 1, 1]);
        var plates = k.Machine(1, "Plates", counts: counts ?? [3, 3, 3]);
        return KitchenHarness.Build(k.Logic(), parent =>
        {
            var table = KitchenFixture.Table(parent);
            // The plate group has to exist before the grill and the sources, which receive it as
            // the target they hand food to.
            var plateGroup = k.PlateGroup(table.transform, "Plates", plates, bun, plateCount, limitFromMechine);
            var grill = KitchenFixture.CookGroup(table.transform, "Grill", grills, patty, 1, plateGroup);
            KitchenFixture.Source(table, "Bun", bun, plateGroup);
            KitchenFixture.Source(table, "Patty", patty, grill);
            KitchenFixture.Source(table, "Lettuce", lettuce, plateGroup);
            KitchenFixture.Source(table, "Cheese", cheese, plateGroup);
            KitchenFixture.Source(table, "RawPatty", patty, plateGroup);
            return table;
        });
    }

    /// <summary>Hands an ingredient to the plate group as a source does (patties straight, for the rule itself).</summary>
    static void Put(KitchenHarness h, int id)
    {
        // The patty's ordinary source feeds the grill, so tapping it would start cooking instead
        // of reaching a plate; RawPatty goes to the plate group directly.
        if (id == Patty) h.Tap("Sources/RawPatty");
        else h.TapSource(id);
    }

    public static TheoryData<string, int[], int[]> Assembly() => new()
    {
        // case, ingredients handed in order, what lies on the last plate afterwards
        { "bun starts a plate", [Bun], [Bun] },
        { "bun, patty", [Bun, Patty], [Bun, Patty] },
        { "bun, patty, lettuce", [Bun, Patty, Lettuce], [Bun, Patty, Lettuce] },
        { "lettuce on the bun alone is no dish", [Bun, Lettuce], [Bun] },
        { "lettuce then patty: the patty still fits", [Bun, Lettuce, Patty], [Bun, Patty] },
        { "a duplicate patty is refused", [Bun, Patty, Patty], [Bun, Patty] },
        { "cheese and patty never meet", [Bun, Cheese, Patty], [Bun, Cheese] },
        { "nothing before the bun", [Patty, Lettuce], [] },
    };

    /// <summary>
    /// Traced for bun, lettuce, patty: the bun starts the plate, lettuce is refused because bun
    /// with lettuce is no dish, and the patty then makes bun with patty. A refused ingredient is
    /// not kept for later.
    /// </summary>
    [Theory]
    [MemberData(nameof(Assembly))]
    public void A_plate_takes_an_ingredient_only_when_the_set_stays_a_dish(string name, int[] order, int[] onPlate)
    {
        _ = name;
        using var h = Burgers(plateCount: 1);
        h.StartGame();
        foreach (var id in order) Put(h, id);
        Assert.Equal(onPlate, h.PlateIds(Plates[0]));
        // Bun alone is already a dish, so a plate counts as complete from its base on and is idle
        // only when nothing lies on it.
        Assert.Equal(onPlate.Length > 0 ? StateID.Comlpete_State : StateID.Idle_State, h.State(Plates[0]));
    }

    [Fact]
    public void Bases_and_ingredients_go_to_the_last_plate_that_takes_them()
    {
        using var h = Burgers();
        h.StartGame();
        h.TapSource(Bun);
        Assert.Equal([[], [], [Bun]], Plates.Select(h.PlateIds).ToArray());
        h.TapSource(Bun);
        Put(h, Patty);
        Assert.Equal([[], [Bun], [Bun, Patty]], Plates.Select(h.PlateIds).ToArray());
        // The last plate already holds a patty, so this one falls through to Plates[1].
        Put(h, Patty);
        Assert.Equal([[], [Bun, Patty], [Bun, Patty]], Plates.Select(h.PlateIds).ToArray());
        // Only Plates[0] is still idle: the first of these buns starts it and the second finds no
        // plate.
        h.TapSource(Bun);
        h.TapSource(Bun);
        Assert.Equal([Bun], h.PlateIds(Plates[0]));
        Assert.All(Plates, p => Assert.Equal(StateID.Comlpete_State, h.State(p)));
    }

    [Fact]
    public void A_cooked_patty_leaves_its_grill_only_when_a_plate_takes_it()
    {
        using var h = Burgers(plateCount: 1);
        h.StartGame();
        h.TapSource(Patty);
        h.Seconds(4.1f);
        // The patty is cooked by now, but no bun lies on the plate, so the tap is refused and the
        // grill keeps its food. The same tap succeeds once the bun is there.
        h.Tap("Grill/Grill0");
        Assert.Equal(StateID.Comlpete_State, h.State("Grill/Grill0"));
        h.TapSource(Bun);
        h.Tap("Grill/Grill0");
        Assert.Equal(StateID.Idle_State, h.State("Grill/Grill0"));
        Assert.Equal([Bun, Patty], h.PlateIds(Plates[0]));
    }

    [Fact]
    public void A_group_limited_to_sources_refuses_machines_but_takes_sources()
    {
        // The bun is on the plate before either patty arrives, so the refusal and the later
        // acceptance differ only in where the patty comes from.
        using var h = Burgers(plateCount: 1, limitFromMechine: true);
        h.StartGame();
        h.TapSource(Bun);
        h.TapSource(Patty);
        h.Seconds(4.1f);
        h.Tap("Grill/Grill0");
        Assert.Equal(StateID.Comlpete_State, h.State("Grill/Grill0"));
        Assert.Equal([Bun], h.PlateIds(Plates[0]));
        Put(h, Patty);
        Assert.Equal([Bun, Patty], h.PlateIds(Plates[0]));
    }

    [Fact]
    public void A_tapped_plate_offers_its_dish_and_an_idle_plate_only_resets_the_hint()
    {
        using var h = Burgers(plateCount: 1);
        h.StartGame();
        // Drops the events recorded during the start, so that the exact list below holds only what
        // the tap caused.
        h.Bus.Clear();
        h.Tap(Plates[0]);
        Assert.Equal([EventType.RESET_FINGER_TIP], h.Bus.Events.Select(e => e.Kind));
        h.TapSource(Bun);
        Put(h, Patty);
        h.Bus.Clear();
        h.Tap(Plates[0]);
        var sent = Assert.Single(h.Bus.Of(EventType.SEND_FOOD_TO_CUSTOMER));
        var plate = h.Unit<PlateMechine>(Plates[0]);
        // The event carries, in this order, the plate's state machine, the food on it and the
        // object of its picture.
        Assert.Same(plate.m_fsmSystem, sent[0]);
        Assert.Equal([Bun, Patty], ((Food)sent[1]!).extendFoods.Select(f => f.id));
        Assert.Same(plate.targetGraphic!.gameObject, sent[2]);
    }

    public static TheoryData<int, float[], bool> TossTaps() => new()
    {
        // taps to toss, seconds before each refused tap after the first, dish still on the plate
        { 2, [0.3f], false },
        { 2, [0.6f], true },
        { 2, [0.6f, 0.3f], false },
        { 3, [0.3f, 0.3f], false },
        { 3, [0.3f], true },
        { 1, [], false },
    };

    /// <summary>
    /// For two taps to toss with gaps 0.6 and 0.3: the second tap comes too late and begins a new
    /// count, and the third follows within half a second and tosses the dish.
    /// </summary>
    [Theory]
    [MemberData(nameof(TossTaps))]
    public void Refused_taps_inside_half_a_second_toss_the_dish(int taps, float[] gaps, bool kept)
    {
        using var h = Burgers(plateCount: 1);
        h.DropClickCount = taps;
        h.StartGame();
        h.TapSource(Bun);
        var check = h.Unit<PlateDropCheck>(Plates[0]);
        // Runs once more than there are gaps, because the first tap has no wait before it; with no
        // gaps a single tap is made.
        for (var i = 0; i <= gaps.Length; i++)
        {
            if (i > 0) h.Seconds(gaps[i - 1]);
            check.AddClickCount(); // what the customers' side does for a tapped dish nobody took
        }
        Assert.Equal(kept ? StateID.Comlpete_State : StateID.Idle_State, h.State(Plates[0]));
        Assert.Equal(kept ? 0 : 1, h.Bus.Of(EventType.GAME_DISCARD_FOOD).Count());
    }

    [Fact]
    public void A_customer_taking_the_dish_clears_the_toss_count()
    {
        using var h = Burgers(plateCount: 1);
        h.StartGame();
        h.TapSource(Bun);
        var check = h.Unit<PlateDropCheck>(Plates[0]);
        check.AddClickCount();
        check.Reset();
        // One frame is far below half a second, so elapsed time cannot be what restarts the count
        // here.
        h.Frames(1);
        check.AddClickCount();
        Assert.Equal(StateID.Comlpete_State, h.State(Plates[0]));
    }

    [Fact]
    public void Plates_of_a_group_with_count_two_hide_the_first_and_a_locked_group_hides_itself()
    {
        // At machine level 0 two of three plates are open. The closed one is taken from the front,
        // while both lookups count from the back, so index 0 means Plates[2].
        using (var h = Burgers(counts: [2, 3, 3]))
        {
            Assert.False(h.Node(Plates[0]).activeSelf);
            Assert.Equal(StateID.Lock_Mechine, h.State(Plates[0]));
            Assert.Same(h.Node(Plates[2]), h.Unit<PlateMechineMgr>("Plates").GetFirstMechine());
            Assert.Same(h.Node(Plates[2]), h.Unit<PlateMechineMgr>("Plates").GetMechine(0));
        }
    }

    [Fact]
    public void Auto_feed_offers_every_accepted_step_without_a_toss_count()
    {
        using var h = Burgers(plateCount: 1);
        h.SetBoosts(autoFeed: true);
        h.StartGame();
        // Ingredients are counted when this runs, not when the event was sent. The events hold the
        // plate's live Food, so the first offer reads 1 after the bun and 2 once the patty is
        // added.
        int[] Offered() => h.Bus.Of(EventType.AUTO_SEND_FOOD_TO_CUSTOMER).Select(e => ((Food)e[1]!).extendFoods.Count).ToArray();
        h.TapSource(Bun);
        Assert.Equal([1], Offered());
        Put(h, Patty);
        Assert.Equal([2, 2], Offered()); // the plate's own combination, offered again after each step
        // Offers made by auto feed must not count as refused taps, or they would add up to a toss.
        Assert.Equal(0, h.Unit<PlateDropCheck>(Plates[0]).currClickCount);
    }
}
