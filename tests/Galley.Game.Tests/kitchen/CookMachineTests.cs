/*
 * Follows a pan from idle through cooking and finished to burnt, and checks what taps, pauses,
 * boosts and upgrades do on the way. Grill builds a small kitchen with one egg source and two
 * pans; tests then start the game, tap the source, let time pass and read the state of a pan.
 * Cooking takes 4 s at machine level 0, and a finished item burns after 10 s more. Most waits
 * therefore stop just before and just after those limits, to pin them from both sides.
 */
using Galley.Game.Tests.Framework;
using MyFramework.Event;
using MyFramework.FSM;

namespace Galley.Game.Tests.Kitchen;

/// <summary>A grill of eggs fed by its source, on the headless kitchen.</summary>
public sealed class CookMachineTests : FrameworkTest
{
    const string Pan = "Pans/Pans1";   // the last pan: the first to open and to cook
    const string First = "Pans/Pans0";

    /// <summary>
    /// Builds two pans fed by one source. With the default counts, machine level 0 opens one pan,
    /// which is Pans1, so tests that need both pass other counts. The array seconds gives the
    /// cooking time by machine level.
    /// </summary>
    static KitchenHarness Grill(int[]? counts = null, int gameLevel = 0, int unlock = 1, int machineLevel = 0, bool temporary = false)
    {
        var k = new KitchenFixture { GameLevel = gameLevel };
        var egg = k.Ingredient(0, "Egg");
        var pans = k.Machine(0, "Pan", seconds: [4, 3, 2], counts: counts ?? [1, 2, 2], unlock: unlock);
        var logic = k.Logic();
        // The level and the temporary upgrade are written before Build because the pans have
        // settled whether they are locked by the time Build returns.
        k.MachineRecord(pans).currLevel = machineLevel;
        if (temporary) k.Record.tempLevelUpMechines = [0];
        return KitchenHarness.Build(logic, parent =>
        {
            var table = KitchenFixture.Table(parent);
            // The group has no receiver, so a finished item has nowhere to go unless a test adds
            // one.
            var group = KitchenFixture.CookGroup(table.transform, "Pans", pans, egg, 2, deliverTo: null);
            KitchenFixture.Source(table, "Egg", egg, group);
            return table;
        });
    }

    /// <summary>
    /// Counted from the check that finds the item finished, the waits add up to 7.9 s with a yellow
    /// fill, 8.1 s with a red one, 9.7 s still whole and 10.1 s burnt.
    /// </summary>
    [Fact]
    public void A_tapped_source_cooks_finishes_warns_red_at_8s_and_burns_at_10s()
    {
        using var h = Grill();
        h.StartGame();
        var pan = h.Unit<CookMechine>(Pan);
        Assert.Equal(StateID.Idle_State, h.State(Pan));

        h.TapSource(0);
        Assert.Equal(StateID.Cook_State, h.State(Pan));
        Assert.Contains(KitchenAudio.MeatMaking, h.Sounds);
        Assert.True(pan.progress!.gameObject.activeSelf);

        h.Seconds(3.9f);
        Assert.Equal(StateID.Cook_State, h.State(Pan));
        // After 3.9 s of 4 s the fill should stand near 0.975.
        Assert.InRange(pan.fill!.fillAmount, 0.9f, 1f);
        h.Seconds(0.2f);
        Assert.Equal(StateID.Comlpete_State, h.State(Pan));
        Assert.Contains(KitchenAudio.MeatComplete, h.Sounds);

        h.Seconds(7.9f);
        Assert.Equal(KitchenFixture.FillYellow, pan.fill.sprite);
        // The bar behind the fill is already red while the fill itself is still yellow.
        Assert.Equal(KitchenFixture.BarRed, pan.progress.sprite);
        h.Seconds(0.2f);
        Assert.Equal(KitchenFixture.FillRed, pan.fill.sprite);
        Assert.Equal(StateID.Comlpete_State, h.State(Pan));

        h.Seconds(1.6f);
        Assert.Equal(StateID.Comlpete_State, h.State(Pan));
        h.Seconds(0.4f);
        Assert.Equal(StateID.Overcook_State, h.State(Pan));
        var burnt = Assert.Single(h.Bus.Of(EventType.GAME_OVERCOOK));
        Assert.Same(pan.gameObject, burnt[0]);
        Assert.Contains(KitchenAudio.CookFailed, h.Sounds);
    }

    /// <summary>
    /// Both clocks are split around a pause of 30 s. Cooking gets 2 + 1.9 = 3.9 s and is not done,
    /// then 4.1 s and is. Burning gets 5 + 4.8 = 9.8 s and holds, then 10.1 s and burns. If the
    /// pause counted, either would have ended long before.
    /// </summary>
    [Fact]
    public void A_pause_adds_nothing_to_cooking_or_burning()
    {
        using var h = Grill();
        h.StartGame();
        h.TapSource(0);
        h.Seconds(2f);
        h.Pause();
        h.Seconds(30f);
        Assert.Equal(StateID.Cook_State, h.State(Pan));
        h.Resume();
        h.Seconds(1.9f);
        Assert.Equal(StateID.Cook_State, h.State(Pan));
        h.Seconds(0.2f);
        Assert.Equal(StateID.Comlpete_State, h.State(Pan));

        h.Seconds(5f);
        h.Pause();
        h.Seconds(30f);
        h.Resume();
        h.Seconds(4.8f);
        Assert.Equal(StateID.Comlpete_State, h.State(Pan));
        h.Seconds(0.3f);
        Assert.Equal(StateID.Overcook_State, h.State(Pan));
    }

    /// <summary>
    /// The two timers differ: one frame after a jump of 60 s the cooking is done, while the same
    /// jump on a finished item leaves the burn fill at 0.01 or less. A change that puts both on one
    /// clock breaks this test.
    /// </summary>
    [Fact]
    public void A_clock_jump_counts_for_cooking_but_only_as_one_frame_for_burning()
    {
        using var h = Grill();
        h.StartGame();
        h.TapSource(0);
        h.Frames(1);
        h.JumpClock(60);
        h.Frames(1);
        Assert.Equal(StateID.Comlpete_State, h.State(Pan));

        h.JumpClock(60);
        h.Frames(2);
        Assert.Equal(StateID.Comlpete_State, h.State(Pan));
        Assert.InRange(h.Unit<CookMechine>(Pan).fill!.fillAmount, 0f, 0.01f);
    }

    [Fact]
    public void A_tap_delivers_a_finished_item_once_and_a_refusal_leaves_it_burning_on()
    {
        using var h = Grill();
        var pan = h.Unit<CookMechine>(Pan);
        var heard = new List<int>();
        var refuser = new Galley.Engine.Core.GameObject("Refuser", h.Table.transform).AddComponent<Refuser>();
        refuser.heard = heard;
        // The refuser is added as the pan's only receiver, since Grill sets up none.
        pan.onDeliverFood.receivers.Add(refuser.gameObject);
        h.StartGame();
        h.TapSource(0);
        h.Seconds(4.1f);
        h.Seconds(5f);
        // Clearing here limits the count of RESET_FINGER_TIP below to the two taps.
        h.Bus.Clear();
        h.Tap(Pan);
        h.Tap(Pan);
        // The egg has id 0, so two zeros mean that each tap offered the item exactly once.
        Assert.Equal([0, 0], heard);
        Assert.Equal(2, h.Bus.Of(EventType.RESET_FINGER_TIP).Count());
        Assert.Equal(StateID.Comlpete_State, h.State(Pan));
        // Together with the 5 s before the taps this makes 10.1 s, so the item burns on time and
        // the refused taps did not restart the burn.
        h.Seconds(5.1f);
        Assert.Equal(StateID.Overcook_State, h.State(Pan));
    }

    /// <summary>
    /// Notes the offered food and leaves the machine alone, which is what refusing amounts to: the
    /// item stays on the pan.
    /// </summary>
    sealed class Refuser : Galley.Engine.Core.Behaviour, IFoodReceiver
    {
        public List<int> heard = new();

        public void OnGetFood(MechineBase? mechineFrom, int level, ExtendFood food, Galley.Engine.Core.GameObject? obj) => heard.Add(food.id);
    }

    public static TheoryData<string, bool, bool, StateID, bool> Boosts() => new()
    {
        // case, ultra cooker, instant cook, state after 4.1 s + 12 s, burn bar shown while finished
        { "plain", false, false, StateID.Overcook_State, true },
        { "ultra: never burns, no bar", true, false, StateID.Comlpete_State, false },
        { "instant: burns from the tap on", false, true, StateID.Overcook_State, true },
        { "both", true, true, StateID.Comlpete_State, false },
    };

    [Theory]
    [MemberData(nameof(Boosts))]
    public void Boosts_decide_how_fast_it_finishes_and_whether_it_burns(string name, bool ultra, bool instant, StateID after, bool barWhileFinished)
    {
        // The name only labels the case in the test output.
        _ = name;
        using var h = Grill();
        h.SetBoosts(ultra: ultra, instant: instant);
        h.StartGame();
        h.TapSource(0);
        var pan = h.Unit<CookMechine>(Pan);
        // With instant cook the item is finished within the tap itself, before a frame has run,
        // and the cooking sound is never played.
        if (instant)
        {
            Assert.Equal(StateID.Comlpete_State, h.State(Pan));
            Assert.DoesNotContain(KitchenAudio.MeatMaking, h.Sounds);
            Assert.Contains(KitchenAudio.MeatComplete, h.Sounds);
        }
        // For an instant item these 4.1 s are already burning time, but still under 10 s, so it
        // must be finished here in all four cases.
        h.Seconds(4.1f);
        Assert.Equal(StateID.Comlpete_State, h.State(Pan));
        Assert.Equal(barWhileFinished, pan.progress!.gameObject.activeSelf);
        // Another 12 s passes the 10 s limit in every case, so only the ultra cooker can explain
        // an item that is still whole.
        h.Seconds(12f);
        Assert.Equal(after, h.State(Pan));
    }

    [Fact]
    public void Instant_cook_switched_on_while_cooking_finishes_at_once_and_off_changes_nothing()
    {
        // Two open pans are needed, because the first still holds its finished egg when the second
        // tap looks for a free one.
        using var h = Grill(counts: [2, 2, 2]);
        h.StartGame();
        h.TapSource(0);
        h.Seconds(1f);
        h.SetBoosts(instant: true);
        Assert.Equal(StateID.Comlpete_State, h.State(Pan));

        // Called without arguments this switches the boosts off, so the next egg cooks at normal
        // speed on the other pan.
        h.SetBoosts();
        h.TapSource(0);
        Assert.Equal(StateID.Cook_State, h.State(First));
        // Sending the boost as off while an egg is cooking must not be taken for switching it on.
        h.SetBoosts(instant: false);
        Assert.Equal(StateID.Cook_State, h.State(First));
    }

    /// <summary>
    /// The burn stands at 9 s when the boost comes on. After it goes off the item survives 9.5 s
    /// more, which a resumed count would not allow, and burns at 10.1 s, which shows a fresh start
    /// from zero.
    /// </summary>
    [Fact]
    public void Ultra_cooker_switched_on_while_finished_stops_the_burn_and_off_restarts_it_from_zero()
    {
        using var h = Grill();
        h.StartGame();
        h.TapSource(0);
        h.Seconds(4.1f);
        h.Seconds(9f);
        h.SetBoosts(ultra: true);
        h.Seconds(5f);
        Assert.Equal(StateID.Comlpete_State, h.State(Pan));
        h.SetBoosts(ultra: false);
        h.Seconds(9.5f);
        Assert.Equal(StateID.Comlpete_State, h.State(Pan));
        h.Seconds(0.6f);
        Assert.Equal(StateID.Overcook_State, h.State(Pan));
    }

    /// <summary>
    /// Pans open from the end of the group, so a count of 1 leaves Pans0 locked, and a count of 3
    /// with two pans opens both. A temporary upgrade reads the counts one level up, just as machine
    /// level 1 does. Game levels count from 0 and unlock levels from 1: unlock 5 is still closed at
    /// game level 3 and open at 4.
    /// </summary>
    public static TheoryData<int[], int, int, int, bool, StateID[]> Opening() => new()
    {
        // counts by level, unlock level, game level, machine level, temporary upgrade, states of Pans0 and Pans1
        { [1, 2, 2], 1, 0, 0, false, [StateID.Lock_Mechine, StateID.Idle_State] },
        { [2, 2, 2], 1, 0, 0, false, [StateID.Idle_State, StateID.Idle_State] },
        { [3, 3, 3], 1, 0, 0, false, [StateID.Idle_State, StateID.Idle_State] },
        { [1, 2, 2], 1, 0, 1, false, [StateID.Idle_State, StateID.Idle_State] },
        { [1, 2, 2], 1, 0, 0, true, [StateID.Idle_State, StateID.Idle_State] },
        { [2, 2, 2], 5, 3, 0, false, [StateID.Lock_Mechine, StateID.Lock_Mechine] },
        { [2, 2, 2], 5, 4, 0, false, [StateID.Idle_State, StateID.Idle_State] },
    };

    [Theory]
    [MemberData(nameof(Opening))]
    public void The_group_opens_its_last_machines_by_level_and_count(int[] counts, int unlock, int gameLevel, int machineLevel, bool temporary, StateID[] states)
    {
        using var h = Grill(counts, gameLevel, unlock, machineLevel, temporary);
        Assert.Equal(states, new[] { h.State(First), h.State(Pan) });
        // An upgraded machine, whether by level or temporarily, uses the second entry and cooks in
        // 3 s instead of 4.
        var seconds = new[] { 4, 3, 2 }[machineLevel > 0 || temporary ? 1 : 0];
        // Locked pans are left out; the time is checked only where the pan has opened.
        if (states[1] == StateID.Idle_State) Assert.Equal(seconds, h.Unit<CookMechine>(Pan).CookTime);
    }

    /// <summary>
    /// Uses its own kitchen because Grill is fixed at two pans. Two of three are open, the first
    /// tap fills Pans2 and the second Pans1.
    /// </summary>
    [Fact]
    public void Three_machines_count_two_leave_the_first_locked_and_taps_fill_from_the_end()
    {
        var k = new KitchenFixture();
        var egg = k.Ingredient(0, "Egg");
        var pans = k.Machine(0, "Pan", counts: [2, 3, 3]);
        using var h = KitchenHarness.Build(k.Logic(), parent =>
        {
            var table = KitchenFixture.Table(parent);
            var group = KitchenFixture.CookGroup(table.transform, "Pans", pans, egg, 3, deliverTo: null);
            KitchenFixture.Source(table, "Egg", egg, group);
            return table;
        });
        h.StartGame();
        Assert.Equal(StateID.Lock_Mechine, h.State("Pans/Pans0"));
        h.TapSource(0);
        Assert.Equal([StateID.Idle_State, StateID.Cook_State], new[] { h.State("Pans/Pans1"), h.State("Pans/Pans2") });
        h.TapSource(0);
        // The third tap finds no free pan. It must neither open the locked one nor disturb those
        // that are cooking.
        h.TapSource(0);
        Assert.Equal([StateID.Lock_Mechine, StateID.Cook_State, StateID.Cook_State],
            new[] { h.State("Pans/Pans0"), h.State("Pans/Pans1"), h.State("Pans/Pans2") });
        // Clearing returns the open pans to idle at once but must not unlock the locked one.
        EventMgr.TriggerEvent(EventType.CLEAR_ALL_FOODS);
        Assert.Equal([StateID.Lock_Mechine, StateID.Idle_State, StateID.Idle_State],
            new[] { h.State("Pans/Pans0"), h.State("Pans/Pans1"), h.State("Pans/Pans2") });
    }

    /// <summary>
    /// A gap of 0.4 s continues a series and one of 0.7 s ends it. In the third row the second and
    /// third taps each start again at one, and the fourth, 0.3 s later, makes two and tosses. The
    /// last row shows that the gap is measured from the previous tap: its two gaps add up to 0.8 s
    /// and still count as one series.
    /// </summary>
    public static TheoryData<int, double[], bool[]> Tosses() => new()
    {
        // taps to toss, gaps before each tap after the first (s), burnt still after each tap
        { 2, [0.3], [true, false] },
        { 2, [0.7], [true, true] },
        { 2, [0.7, 0.7, 0.3], [true, true, true, false] },
        { 1, [], [false] },
        { 3, [0.4, 0.4], [true, true, false] },
    };

    [Theory]
    [MemberData(nameof(Tosses))]
    public void Quick_taps_on_a_burnt_item_toss_it_and_a_slow_tap_ends_the_series(int taps, double[] gaps, bool[] burntAfter)
    {
        using var h = Grill();
        h.DropClickCount = taps;
        h.StartGame();
        h.TapSource(0);
        h.Seconds(4.1f);
        // The item needs its 4 s to cook and 10 s to burn; only a burnt one can be tossed.
        h.Seconds(10.1f);
        Assert.Equal(StateID.Overcook_State, h.State(Pan));
        var seen = new List<bool>();
        for (var i = 0; i < burntAfter.Length; i++)
        {
            // The first tap has no gap before it, so gaps holds one entry fewer than burntAfter.
            if (i > 0) h.JumpClock(gaps[i - 1]);
            h.Tap(Pan);
            seen.Add(h.State(Pan) == StateID.Overcook_State);
        }
        Assert.Equal(burntAfter, seen);
        // A last entry of false means that the series ended in a toss. The row that stays burnt
        // expects no discard and skips these checks.
        if (!burntAfter[^1])
        {
            var toss = Assert.Single(h.Bus.Of(EventType.GAME_DISCARD_FOOD));
            Assert.Same(h.Node(Pan), toss[0]);
            // The toss plays its first sound at once, and the lid sound has followed by 0.6 s
            // later.
            Assert.Equal(KitchenAudio.TrashTrigger, h.Sounds[^1]);
            h.Seconds(0.6f);
            Assert.Equal(KitchenAudio.TrashOpen, h.Sounds[^1]);
        }
    }

    [Fact]
    public void A_tap_on_a_cooking_or_finished_item_clears_the_toss_count()
    {
        using var h = Grill();
        h.StartGame();
        h.TapSource(0);
        h.Tap(Pan);
        Assert.Equal(0, h.Unit<DropClickEvent>(Pan).clickCount);
        // Four seconds of cooking and ten of burning make 14 s, so after 14.2 s the egg is burnt.
        // The next tap must count as the first, not the second, because the tap made while cooking
        // left nothing behind.
        h.Seconds(14.2f);
        h.Tap(Pan);
        Assert.Equal(1, h.Unit<DropClickEvent>(Pan).clickCount);
    }
}
