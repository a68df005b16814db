/*
 * Tests how mixers accept ingredients, hand on finished mixes and toss unwanted ones. Bar builds a
 * small kitchen in code, in which sources and a grill feed two mixers, the mixers feed a roller
 * and the roller feeds a dish plate. A test picks the dishes that exist, starts the game, puts
 * ingredients in with Put and taps with TapMixer. It then reads the mixer's state and contents and
 * the events on the harness bus. Advancing time with Seconds matters, because cooking, burning and
 * the tap window all depend on it.
 */
using Galley.Engine.Core;
using Galley.Game.Tests.Framework;
using MyFramework.Event;
using MyFramework.FSM;

namespace Galley.Game.Tests.Kitchen;

/// <summary>
/// A rice-ball bar: rice is the mixers' base, salmon and shrimp their main ingredients; two mixers hand finished
/// mixes to a roller, which hands a dish nobody takes to a dish plate. A grill and a temporary source feed the mixers too.
/// </summary>
public sealed class MixerTests : FrameworkTest
{
    /// <summary>
    /// These numbers serve both as ingredient ids and as indexes into the food arrays, so they must
    /// follow the order of the names in Bar.
    /// </summary>
    const int Rice = 0, Salmon = 1, Egg = 2, Shrimp = 3;
    const string Mixer0 = "Mixers/Mixer0", Mixer1 = "Mixers/Mixer1", Roller = "Rollers/Roller0";

    /// <summary>The dishes by ingredient ids; the mixers' group opens <paramref name="mixers"/> of its two.</summary>
    static KitchenHarness Bar(int[][] dishes, int mixers = 2, int rollers = 1, int unlock = 1)
    {
        var k = new KitchenFixture();
        var foods = new[] { "Rice", "Salmon", "Egg", "Shrimp" }.Select((name, id) => k.Ingredient(id, name)).ToArray();
        foreach (var dish in dishes) k.Dish(dish.Select(id => foods[id]).ToArray());
        // Only the first count varies with the argument, and the tests that pass 1 find one mixer
        // open. The unlock value goes to the mixers alone, so the other machines are unaffected.
        var mixInfo = k.Machine(0, "Mixer", counts: [mixers, 2, 2], unlock: unlock);
        var rollInfo = k.Machine(1, "Roller", seconds: [3, 3, 3], counts: [rollers, 1, 1]);
        var plateInfo = k.Machine(2, "Dishes", counts: [1, 1, 1]);
        var grillInfo = k.Machine(3, "Grill", counts: [1, 1, 1]);
        return KitchenHarness.Build(k.Logic(), parent =>
        {
            var table = KitchenFixture.Table(parent);
            // The chain is built from its end backwards, because each machine is given the group
            // that receives its output, and that group must already exist.
            var plates = k.PlateGroup(table.transform, "Dishes", plateInfo, foods[Rice], 1, dishPlates: true);
            var rollGroup = new GameObject("Rollers", table.transform).AddComponent<MechineMgr>();
            rollGroup._mechineInfo = rollInfo;
            var roller = new GameObject("Roller0", rollGroup.transform).AddComponent<FoodCookMachine>();
            roller.gameObject.AddComponent<DropClickEvent>();
            roller.onSendFood.receivers.Add(plates.gameObject);
            var mixGroup = new GameObject("Mixers", table.transform).AddComponent<FoodMixMechineMgr>();
            mixGroup._mechineInfo = mixInfo;
            // Both mixers are created whatever the count; the group decides which of them are
            // shown.
            for (var i = 0; i < 2; i++)
            {
                var mixer = new GameObject($"Mixer{i}", mixGroup.transform).AddComponent<FoodMixMachine>();
                mixer.baseFood = foods[Rice];
                mixer.mainFoods = [Salmon, Shrimp];
                mixer.onSendFood.receivers.Add(rollGroup.gameObject);
                // Each mixer gets one picture per ingredient, named after the food, so a test can
                // look up a path such as "Mixers/Mixer1/Salmon" and see whether it is active.
                foreach (var f in foods) new GameObject(f.foodName, mixer.transform).AddComponent<FoodUnit>().foodId = f.id;
            }
            foreach (var f in foods) KitchenFixture.Source(table, f.foodName, f, mixGroup);
            // A second way to hand over salmon, next to the plain source above: this one is used
            // up when a mixer takes it.
            KitchenFixture.Source(table, "SalmonSlot", foods[Salmon], mixGroup, temporary: true);
            var grill = KitchenFixture.CookGroup(table.transform, "Grill", grillInfo, foods[Salmon], 1, mixGroup);
            KitchenFixture.Source(table, "RawSalmon", foods[Salmon], grill);
            return table;
        });
    }

    /// <summary>
    /// Egg is only valid after salmon: {rice, egg} is missing here, and tests rely on that to have
    /// an ingredient refused.
    /// </summary>
    static readonly int[][] RollDishes = [[Rice, Salmon], [Rice, Salmon, Egg]];

    /// <summary>
    /// The ids come in the order the mix lists them, and an empty mixer gives an empty array.
    /// </summary>
    static int[] Mix(KitchenHarness h, string path) => h.Unit<FoodMixMachine>(path).currFood?.extendFoods.Select(f => f.id).ToArray() ?? [];

    static StateID MixState(KitchenHarness h, string path) => h.Unit<FoodMixMachine>(path).GetCurrentState();

    static void Put(KitchenHarness h, int id) => h.Tap($"Sources/{h.Logic.FoodConfig!.foods[id].foodName}");

    /// <summary>
    /// Calls the mixer's click handler directly, without going through the harness tap.
    /// </summary>
    static void TapMixer(KitchenHarness h, string path) => h.Unit<FoodMixMachine>(path).OnPointerClick();

    [Fact]
    public void A_mix_grows_one_dish_at_a_time_and_a_refused_ingredient_leaves_idle_mixers_idle()
    {
        using var h = Bar(RollDishes);
        h.StartGame();
        Put(h, Egg); // {rice, egg} is no dish
        Assert.All(new[] { Mixer0, Mixer1 }, m => Assert.Equal((StateID.Idle_State, Array.Empty<int>()), (MixState(h, m), Mix(h, m))));

        Put(h, Salmon);
        Assert.Equal([Rice, Salmon], Mix(h, Mixer1)); // the last mixer first
        // The pictures follow the mix: salmon shows at once, while egg stays hidden until it is
        // added.
        Assert.True(h.Node($"{Mixer1}/Salmon").activeSelf);
        Assert.False(h.Node($"{Mixer1}/Egg").activeSelf);
        Put(h, Egg);
        Assert.Equal([Rice, Salmon, Egg], Mix(h, Mixer1));
        Assert.Equal(StateID.Idle_State, MixState(h, Mixer0));

        var mixer = h.Unit<FoodMixMachine>(Mixer1);
        // Asking the mixer itself returns its answer, which Put does not. A duplicate is refused
        // with false and a log line naming the food.
        Assert.False(mixer.OnGetFoodCheck(null, 0, h.Logic.FoodConfig!.foods[Egg], null));
        Assert.Contains(engineLog, l => l.Message == "食材：Egg已存在！");
        Assert.False(mixer.OnGetFoodCheck(null, 0, h.Logic.FoodConfig!.foods[Rice], null)); // the base is in every mix
        Assert.Contains(engineLog, l => l.Message == "食材：Rice已存在！");
        Assert.Equal([Rice, Salmon, Egg], Mix(h, Mixer1));
    }

    /// <summary>
    /// Each row gives the ingredients handed over and the mix that must result. In the second row
    /// egg makes {rice, egg}, salmon is refused because {rice, egg, salmon} is no dish, and shrimp
    /// still fits, because a refused main does not use up the single main place.
    /// </summary>
    public static TheoryData<string, int[], int[]> MainIngredients() => new()
    {
        // dishes {rice, salmon}, {rice, salmon, shrimp}, {rice, egg}, {rice, egg, shrimp}; salmon and shrimp are mains
        { "a second main is refused though the dish exists", [Salmon, Shrimp], [Rice, Salmon] },
        { "a main refused by the dish check leaves room for another", [Egg, Salmon, Shrimp], [Rice, Egg, Shrimp] },
        { "the first main after a side", [Egg, Shrimp], [Rice, Egg, Shrimp] },
    };

    [Theory]
    [MemberData(nameof(MainIngredients))]
    public void A_mix_takes_at_most_one_main_ingredient_and_says_nothing_when_it_refuses_one(string name, int[] handed, int[] mix)
    {
        _ = name;
        // With one mixer open, a refused ingredient has no other mixer to go to, so the result
        // shows the refusal alone.
        using var h = Bar([[Rice, Salmon], [Rice, Salmon, Shrimp], [Rice, Egg], [Rice, Egg, Shrimp]], mixers: 1);
        h.StartGame();
        foreach (var id in handed) Put(h, id);
        Assert.Equal(mix, Mix(h, Mixer1));
        // The log line for duplicates starts with this text, so its absence shows that these
        // refusals are silent.
        Assert.DoesNotContain(engineLog, l => l.Message.StartsWith("食材"));
    }

    /// <summary>
    /// Each row gives the taps needed for a toss, the gaps in seconds between taps and the tosses
    /// expected; there is one tap more than there are gaps. Gaps of 0.4 and 0.4 still toss at three
    /// taps, although the first and last are 0.8 apart, so the window runs from the latest tap. A
    /// gap of 0.6 is already too long.
    /// </summary>
    public static TheoryData<string, int, float[], int> TossTaps() => new()
    {
        { "two quick taps", 2, [0.2f], 1 },
        { "two slow taps", 2, [0.6f], 0 },
        { "a third tap starts a new series", 2, [0.1f, 0.1f], 1 },
        { "three taps of three", 3, [0.3f, 0.3f], 1 },
        { "the window reopens with each tap", 3, [0.4f, 0.4f], 1 },
        { "three of three with a slow one", 3, [0.3f, 0.7f], 0 },
    };

    /// <summary>The roller is busy, so the finished mix has nowhere to go and each tap counts.</summary>
    [Theory]
    [MemberData(nameof(TossTaps))]
    public void Taps_on_a_mix_that_goes_nowhere_toss_it_at_the_players_count(string name, int dropClickCount, float[] gaps, int tosses)
    {
        _ = name;
        using var h = Bar(RollDishes);
        h.DropClickCount = dropClickCount;
        h.StartGame();
        Put(h, Salmon);
        // This mix occupies the only roller, which leaves the next one stuck in the mixer, where
        // taps can count towards a toss.
        TapMixer(h, Mixer1); // to the roller
        Put(h, Salmon);
        Assert.Equal(StateID.Cook_State, h.State(Roller));
        // Drops the sounds made so far, so the checks below see only those of the toss.
        h.Sounds.Clear();

        TapMixer(h, Mixer1);
        foreach (var gap in gaps)
        {
            h.Seconds(gap);
            TapMixer(h, Mixer1);
        }
        Assert.Equal(tosses, h.Bus.Of(EventType.GAME_DISCARD_FOOD).Count());
        if (tosses == 0) return;
        Assert.Same(h.Node(Mixer1), h.Bus.Of(EventType.GAME_DISCARD_FOOD).Single()[0]);
        Assert.Equal(StateID.Idle_State, MixState(h, Mixer1));
        Assert.Equal([KitchenAudio.TrashTrigger], h.Sounds);
        // The second sound is delayed: it is absent right after the taps and present 0.55 seconds
        // later.
        h.Seconds(0.55f);
        Assert.Equal([KitchenAudio.TrashTrigger, KitchenAudio.TrashOpen], h.Sounds);
    }

    [Fact]
    public void A_series_ends_after_a_toss_and_a_taken_dish_resets_the_count()
    {
        using var h = Bar(RollDishes);
        h.StartGame();
        Put(h, Salmon);
        TapMixer(h, Mixer1);
        Put(h, Salmon);
        // The roller is still busy, so these two taps toss the second mix and end the series.
        TapMixer(h, Mixer1);
        TapMixer(h, Mixer1);
        Assert.Single(h.Bus.Of(EventType.GAME_DISCARD_FOOD));
        Put(h, Salmon);
        TapMixer(h, Mixer1); // right after: the first of a new series
        Assert.Equal((1, StateID.Comlpete_State), (h.Unit<FoodMixMachine>(Mixer1).currClickCount, MixState(h, Mixer1)));

        // The roller cooks for 3 seconds, so its dish is ready now and can be moved away to make
        // room for the next mix.
        h.Seconds(3.1f);
        h.Tap(Roller); // nobody takes it: onto the dish plate, and the roller is free
        Assert.Equal(StateID.Idle_State, h.State(Roller));
        // The count stood at 1 from the tap above. Handing the mix on sets it back to 0, so an old
        // tap cannot help toss a later mix.
        TapMixer(h, Mixer1); // taken
        Assert.Equal((0, StateID.Idle_State), (h.Unit<FoodMixMachine>(Mixer1).currClickCount, MixState(h, Mixer1)));
        Assert.Single(h.Bus.Of(EventType.GAME_DISCARD_FOOD));
    }

    [Fact]
    public void Taps_on_an_empty_mixer_or_one_holding_only_its_base_toss_nothing()
    {
        using var h = Bar(RollDishes);
        h.StartGame();
        for (var i = 0; i < 4; i++) TapMixer(h, Mixer1);
        // Forces the finished state without adding an ingredient, which leaves only the base in
        // the mix. Four taps would be enough for a toss here, yet none may be counted.
        h.Unit<FoodMixMachine>(Mixer0).m_fsmSystem!.ChangeStste(StateID.Comlpete_State);
        Assert.Equal([Rice], Mix(h, Mixer0));
        for (var i = 0; i < 4; i++) TapMixer(h, Mixer0);
        Assert.Empty(h.Bus.Of(EventType.GAME_DISCARD_FOOD));
        Assert.Equal(0, h.Unit<FoodMixMachine>(Mixer0).currClickCount);
    }

    [Fact]
    public void A_mixer_that_takes_an_item_hands_it_back_idling_the_machine_and_using_up_a_temporary_source()
    {
        using var h = Bar(RollDishes);
        h.StartGame();
        h.Tap("Sources/RawSalmon");
        h.Seconds(4.1f);
        h.Tap("Grill/Grill0");
        Assert.Equal(StateID.Idle_State, h.State("Grill/Grill0")); // not kept, so it cannot be handed again and burn
        Assert.Equal([Rice, Salmon], Mix(h, Mixer1));

        // Mixer1 already holds salmon, so this one lands in Mixer0, and the source disappears once
        // its item is taken.
        h.Tap("Sources/SalmonSlot");
        Assert.Equal([Rice, Salmon], Mix(h, Mixer0));
        Assert.False(h.Node("Sources/SalmonSlot").activeSelf);

        h.Tap("Sources/RawSalmon");
        h.Seconds(4.1f);
        h.Tap("Grill/Grill0"); // no mixer takes a third salmon: the grill keeps it
        // Staying complete shows that the grill gives up its item only when a mixer accepts it.
        Assert.Equal(StateID.Comlpete_State, h.State("Grill/Grill0"));
    }

    [Fact]
    public void A_group_opens_its_last_mixers_by_level_and_routes_to_shown_ones_only()
    {
        using var h = Bar(RollDishes, mixers: 1);
        var group = h.Unit<FoodMixMechineMgr>("Mixers");
        // With one mixer open the group shows the last and hides the first, so paths in the tests
        // point at Mixer1.
        Assert.Equal((false, true), (h.Node(Mixer0).activeSelf, h.Node(Mixer1).activeSelf));
        Assert.Same(h.Node(Mixer1), group.GetFirstMechine());
        Assert.Equal(Rice, group.GetExtendFood()!.id);
        h.StartGame();
        Put(h, Salmon);
        Put(h, Salmon); // the last refuses a second; the hidden one is skipped
        Assert.Equal([Rice, Salmon], Mix(h, Mixer1));
        Assert.Equal(StateID.Lock_Mechine, MixState(h, Mixer0));

        // The clear event empties the open mixer and returns it to idle without a tap.
        EventMgr.TriggerEvent(EventType.CLEAR_ALL_FOODS);
        Assert.Equal(StateID.Idle_State, MixState(h, Mixer1));

        // A second kitchen whose mixers unlock too late for this level: both stay hidden and
        // locked, and salmon from the source changes neither.
        using var locked = Bar(RollDishes, unlock: 5);
        Assert.All(new[] { Mixer0, Mixer1 }, m => Assert.False(locked.Node(m).activeSelf));
        Put(locked, Salmon);
        Assert.All(new[] { Mixer0, Mixer1 }, m => Assert.Equal(StateID.Lock_Mechine, MixState(locked, m)));
    }

    [Fact]
    public void A_finished_mix_goes_to_the_roller_whose_dish_nobody_takes_goes_to_the_dish_plate_and_a_burnt_one_is_tossed()
    {
        using var h = Bar(RollDishes);
        h.StartGame();
        Put(h, Salmon);
        Put(h, Egg);
        TapMixer(h, Mixer1);
        Assert.Equal(StateID.Idle_State, MixState(h, Mixer1));
        var dish = h.Unit<FoodCookMachine>(Roller).currFood!;
        Assert.Equal([Rice, Salmon, Egg], dish.extendFoods.Select(f => f.id));
        h.Seconds(3.1f);
        h.Tap(Roller);
        // The roller offers the dish to the customers first and passes it to the plate when nobody
        // takes it. Both checks ask for the same instance, so the dish is moved along, not
        // rebuilt.
        Assert.Same(dish, h.Bus.Of(EventType.SEND_FOOD_TO_CUSTOMER).Single()[1]);
        Assert.Same(dish, h.Unit<FoodPlateMachine>("Dishes/Dishes0").currFood);
        Assert.True(h.Node("Dishes/Dishes0/Egg").activeSelf);

        Put(h, Salmon);
        TapMixer(h, Mixer1);
        // Cooking takes 3 seconds and burning BurnSeconds more; the small extras carry the clock
        // past both limits.
        h.Seconds(3.1f + MechineBase.BurnSeconds + 0.1f);
        Assert.Equal(StateID.Overcook_State, h.State(Roller));
        h.Tap(Roller);
        h.Tap(Roller);
        Assert.Same(h.Node(Roller), h.Bus.Of(EventType.GAME_DISCARD_FOOD).Single()[0]);
        Assert.Equal(StateID.Idle_State, h.State(Roller));
    }

    [Fact]
    public void A_dish_plate_re_offers_its_dish_for_the_auto_feed_as_a_plate_does_so_an_unwanted_one_counts_no_toss()
    {
        using var h = Bar(RollDishes);
        h.StartGame();
        Put(h, Salmon);
        TapMixer(h, Mixer1);
        h.Seconds(3.1f);
        h.Tap(Roller);
        var plate = h.Unit<FoodPlateMachine>("Dishes/Dishes0");
        var dish = plate.currFood;
        Assert.NotNull(dish);
        // The roller's tap has already posted a customer event, so the bus is cleared to leave
        // only what the plate sends.
        h.Bus.Clear();
        // Two offers in a row both carry the same dish, which shows that an offer nobody accepts
        // leaves it on the plate.
        plate.OnAutoSend();
        plate.OnAutoSend();
        // The customers count toss taps on a tapped dish nobody takes, never on an auto-fed one.
        Assert.Equal(2, h.Bus.Of(EventType.AUTO_SEND_FOOD_TO_CUSTOMER).Count(e => e[1] == dish));
        Assert.Empty(h.Bus.Of(EventType.SEND_FOOD_TO_CUSTOMER));
        plate.OnClick();
        Assert.Same(dish, h.Bus.Of(EventType.SEND_FOOD_TO_CUSTOMER).Single()[1]);
    }

    [Fact]
    public void The_bases_level_is_its_effective_level_for_the_look()
    {
        var k = new KitchenFixture();
        var rice = k.Ingredient(0, "Rice");
        // Raises the rice, id 0, for the time being. The mixer's BaseLevel must then read 1, and
        // the same number must reach the look attached to it.
        k.Record.tempLevelUpFoods = [0];
        var info = k.Machine(0, "Mixer", counts: [1, 1, 1]);
        using var h = KitchenHarness.Build(k.Logic(), parent =>
        {
            var table = KitchenFixture.Table(parent);
            var group = new GameObject("Mixers", table.transform).AddComponent<FoodMixMechineMgr>();
            group._mechineInfo = info;
            var mixer = new GameObject("Mixer0", group.transform).AddComponent<FoodMixMachine>();
            mixer.baseFood = rice;
            mixer.gameObject.AddComponent<LevelLook>();
            return table;
        });
        Assert.Equal((1, 1), (h.Unit<FoodMixMachine>("Mixers/Mixer0").BaseLevel, h.Unit<LevelLook>("Mixers/Mixer0").level));
    }

    /// <summary>
    /// Records the level it is handed, so the test can read what the mixer passed to its visual
    /// parts.
    /// </summary>
    sealed class LevelLook : FoodMixElementBase
    {
        /// <summary>
        /// Starts at -1, so a look that was never given a level cannot be mistaken for one at level
        /// 0.
        /// </summary>
        public int level = -1;

        public override void SetMachine(int level) => this.level = level;
    }
}
