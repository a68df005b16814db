/*
 * Checks how boosts act in a running level: those chosen beforehand, the one an advertisement
 * lends for thirty seconds, and those added during a pause. The first class opens a level through
 * OpenWith, which also sets the advertisement boost, then steps the simulated clock and reads the
 * display, the boost flags and the refresh events its constructor listens for. The second plays a
 * real kitchen through a harness and compares the events on its bus with the state of a pan and
 * the places of the icons.
 */
using System.Numerics;
using Galley.Engine.Core;
using Galley.Game.Tests.Framework;
using Galley.Game.Tests.Kitchen;
using MyFramework.Event;
using MyFramework.FSM;

namespace Galley.Game.Tests.LevelFlow;

public sealed class InLevelBoostTests : LevelFixture
{
    /// <summary>
    /// Double price has no event among these, so the tests that use only that boost expect nothing
    /// to be recorded.
    /// </summary>
    static readonly EventType[] Refreshes = [EventType.REFRESH_ULTRACOOK_STATE, EventType.REFRESH_INSTANTCOOK_STATE, EventType.REFRESH_COMBO_TIME, EventType.CHECK_AUTO_FEED];

    /// <summary>
    /// Names are kept in the order raised, repeats included, so a boost that switches on and later
    /// off shows up as two entries.
    /// </summary>
    readonly List<string> refreshed = new();

    public InLevelBoostTests()
    {
        foreach (var kind in Refreshes)
        {
            var k = kind;
            EventMgr.AddEventListener(k, () => refreshed.Add(k.ToString()));
        }
    }

    /// <summary>
    /// The advertisement index is written to the GameLogic in play, so it follows Open, and it must
    /// be set before the level starts because the intro comes ahead of START_GAME. Without a part
    /// the goal is 1000 coins, far above the few coins these tests hand out.
    /// </summary>
    void OpenWith(BoostInfo boosts, int adBoost, LevelPart? part = null)
    {
        Open(part ?? Part(coin: 1000, customers: 20), boosts);
        Game.GameLogic!.AdBoostIndex = adBoost;
    }

    /// <summary>Seconds from the goal banner's close to <c>START_GAME</c>.</summary>
    float BannerToStart()
    {
        // Stays null until a frame ends with the banner inactive. If START_GAME was raised before
        // the call, the loop is skipped and reading the value at the end throws.
        float? closed = null;
        // The cap of 900 frames turns a level that never starts into a failed assertion instead of
        // an endless loop.
        for (var i = 0; i < 900 && !raised.Contains("START_GAME"); i++)
        {
            runtime.RunFrame();
            if (closed is null && !ui.targetBar.gameObject.activeSelf) closed = Time.time;
        }
        Assert.Contains("START_GAME", raised);
        return Time.time - closed!.Value;
    }

    /// <summary>
    /// The waits add up: an empty row takes 0.1 s and a filled one 1.85 s, whether it holds one
    /// boost or three, and an advertisement intro puts 1.6 s in front. That gives 1.6 + 0.1 = 1.7 s
    /// for the advertisement alone and 1.6 + 1.85 = 3.45 s for both.
    /// </summary>
    public static TheoryData<string, BoostInfo, int, float> StartChains => new()
    {
        // case, boosts chosen, advertisement boost -> seconds from the banner's close to the start
        { "nothing to show", default, GameLogic.NoAdBoost, 0.1f },
        { "three chosen boosts", new BoostInfo { isUltraCookerOn = true, isDoublePriceOn = true, isInstantCookOn = true }, GameLogic.NoAdBoost, 1.85f },
        { "an advertisement boost alone: its 1.6 s intro, then the empty row", default, BoostInfo.ComboTwistIndex, 1.7f },
        { "both", new BoostInfo { isAutoFeedOn = true }, BoostInfo.UltraCookerIndex, 3.45f },
    };

    [Theory, MemberData(nameof(StartChains))]
    public void The_level_starts_after_the_advertisement_boost_and_the_boost_row_have_shown_themselves(string @case, BoostInfo boosts, int adBoost, float seconds)
    {
        OpenWith(boosts, adBoost);
        var waited = BannerToStart();
        Assert.True(Math.Abs(waited - seconds) < 0.05f, $"{@case}: {waited:F3} s");
    }

    [Fact]
    public void Three_boosts_fly_in_side_by_side_two_units_apart_and_land_in_their_slots()
    {
        OpenWith(new BoostInfo { isUltraCookerOn = true, isInstantCookOn = true, isAutoFeedOn = true }, GameLogic.NoAdBoost);
        var row = ui.boostContent;
        var chosen = new[] { row.ultraObj, row.instantCookObj, row.autoFeedObj };
        // The icons are looked up before the flight, while they are still children of their slots;
        // in flight they hang under startRect and this lookup would miss them.
        var icons = chosen.Select(s => s.transform.Find(GameBoostContent.IconName)!).ToArray();
        for (var i = 0; i < 900 && !chosen[0].activeSelf; i++) runtime.RunFrame();
        runtime.RunSeconds(0.07f);

        Assert.All(icons, icon => Assert.Same(row.startRect, icon.parent));
        Assert.Equal([-2f, 0f, 2f], icons.Select(icon => MathF.Round(icon.position.X, 3)));
        Assert.All(icons, icon => Assert.Equal(0f, icon.position.Y, 3));
        Assert.False(row.doublePriceObj.activeSelf || row.comboTwistObj.activeSelf);

        // Now 1.87 s after the first slot was seen active, just past the 1.85 s that a filled row
        // takes.
        runtime.RunSeconds(1.8f);
        for (var i = 0; i < 3; i++)
        {
            Assert.Same(chosen[i].transform, icons[i].parent);
            Assert.Equal(Vector3.One, chosen[i].transform.localScale);
            Assert.Equal(new Vector3(0.5f), icons[i].localScale);
        }
        Assert.True(ui.IsGameStart);
    }

    [Fact]
    public void An_advertisement_double_price_counts_coins_twice_for_thirty_seconds_only_and_tells_nobody()
    {
        OpenWith(default, BoostInfo.DoublePriceIndex);
        StartLevel();
        Assert.True(Game.GameLogic!.BoostInfo.isDoublePriceOn);
        EventMgr.TriggerEvent(EventType.GAME_GET_COINS, 10);
        // At 29.8 s the boost still counts; the next 0.3 s carries the clock past thirty.
        runtime.RunSeconds(29.8f);
        EventMgr.TriggerEvent(EventType.GAME_GET_COINS, 10);
        runtime.RunSeconds(0.3f);
        Assert.False(Game.GameLogic.BoostInfo.isDoublePriceOn);
        EventMgr.TriggerEvent(EventType.GAME_GET_COINS, 10);

        // All three payments count as food coins, 10 + 10 + 10 = 30, while only the two made under
        // the boost add their extra, 10 + 10 = 20.
        Assert.Equal((30, 20), (ui.foodCoins, ui.doubleBoostCoins));
        Assert.Empty(refreshed);
    }

    [Fact]
    public void An_advertisement_combo_twist_opens_a_six_second_window_and_leaves_four()
    {
        OpenWith(default, BoostInfo.ComboTwistIndex);
        StartLevel();
        Assert.Equal(ComboBar.RefreshedWindowTwist, ui.comboBar.comboTime);
        Assert.True(ui.comboBar.fire!.activeSelf);
        runtime.RunSeconds(30.1f);
        Assert.Equal(ComboBar.RefreshedWindow, ui.comboBar.comboTime);
        Assert.False(ui.comboBar.fire!.activeSelf);
        // One refresh comes from switching on and one from running out.
        Assert.Equal(["REFRESH_COMBO_TIME", "REFRESH_COMBO_TIME"], refreshed);
    }

    [Fact]
    public void The_timed_bar_drains_under_the_pause_pulses_in_its_last_ten_seconds_and_shrinks_away()
    {
        OpenWith(default, BoostInfo.InstantCookIndex);
        StartLevel();
        var timed = ui.limitContent;
        // The pause stays on to the end of the test, so all the draining below happens under it.
        EventMgr.TriggerEvent(EventType.GAME_PAUSE_COUNTINUE, true);
        runtime.RunSeconds(15f);
        Assert.True(ui._isPause);
        // Half of the thirty seconds has gone, and with 15 s left the pulse has not begun.
        Assert.InRange(timed.tempFill.fillAmount, 0.49f, 0.51f);
        Assert.False(timed.isWaveMask);
        // At 20.1 s there are 9.9 s left, just inside the last ten.
        runtime.RunSeconds(5.1f);
        Assert.True(timed.isWaveMask && timed.waveMask.gameObject.activeSelf);

        // At 30.6 s the boost has ended, with about half a second allowed for the shrinking to
        // finish.
        runtime.RunSeconds(10.5f);
        Assert.False(timed.IsRunning);
        Assert.False(Game.GameLogic!.BoostInfo.isInstantCookOn);
        Assert.Equal(0f, timed.tempFill.fillAmount);
        Assert.Equal(Vector3.Zero, timed.tempBoost.transform.localScale);
        Assert.False(timed.isWaveMask || timed.waveMask.gameObject.activeSelf);
        Assert.Equal(["REFRESH_INSTANTCOOK_STATE", "REFRESH_INSTANTCOOK_STATE"], refreshed);
    }

    [Fact]
    public void An_unknown_advertisement_index_runs_the_bar_and_switches_nothing()
    {
        // Index 7 matches no boost, and the chosen double price is there to show that the bar's
        // end leaves other boosts alone.
        OpenWith(new BoostInfo { isDoublePriceOn = true }, 7);
        StartLevel();
        var timed = ui.limitContent;
        Assert.True(timed.IsRunning);
        runtime.RunSeconds(10f);
        // After 10 of 30 seconds two thirds remain, about 0.667.
        Assert.InRange(timed.tempFill.fillAmount, 0.6f, 0.7f);
        runtime.RunSeconds(20.2f);
        Assert.False(timed.IsRunning);
        var info = Game.GameLogic!.BoostInfo;
        Assert.Equal((false, true, false, false, false), (info.isUltraCookerOn, info.isDoublePriceOn, info.isInstantCookOn, info.isComboTwistOn, info.isAutoFeedOn));
        Assert.Empty(refreshed);
    }
}

/// <summary>Boosts added from the pause popup, in restaurant 0's real kitchen.</summary>
public sealed class AddedBoostTests : FrameworkTest
{
    [Fact]
    public void Boosts_added_in_a_pause_reach_the_kitchen_before_their_icons_land()
    {
        using var h = KitchenHarness.ForLevel(0, 3, 1);
        h.StartGame();
        h.Click("Sources/EggBox");
        // The egg must still be cooking here, or its completion below would prove nothing about
        // the boost.
        Assert.Equal(StateID.Cook_State, h.State("EggPans/Pan2"));
        h.Pause();

        // The pause popup switches the boosts on, spends them and saves before it tells the level.
        h.Logic.BoostInfo.isInstantCookOn = true;
        h.Logic.BoostInfo.isAutoFeedOn = true;
        // Drops what the start and the click put on the bus, so only events that follow ADD_BOOSTS
        // are compared.
        h.Bus.Clear();
        EventMgr.TriggerEvent(EventType.ADD_BOOSTS, new BoostInfo { isInstantCookOn = true, isAutoFeedOn = true });
        // A single frame is enough for the pan to complete, long before the 1.85 s flight is over
        // and without the test lifting the pause.
        h.Frames(1);
        Assert.Equal(StateID.Comlpete_State, h.State("EggPans/Pan2"));
        // Order matters: the instant cook refresh comes ahead of the automatic feeding check.
        Assert.Equal([EventType.REFRESH_INSTANTCOOK_STATE, EventType.CHECK_AUTO_FEED],
            h.Bus.Events.Select(e => e.Kind).Where(k => k is EventType.REFRESH_INSTANTCOOK_STATE or EventType.CHECK_AUTO_FEED));
        h.Frames(4);
        var row = Galley.Engine.Core.Object.FindObjectOfType<GameBoostContent>()!;
        var icon = row.instantCookObj.transform.Find(GameBoostContent.IconName);
        Assert.Null(icon); // on its way, under the row's flight layer
        h.Seconds(1.85f);
        Assert.NotNull(row.instantCookObj.transform.Find(GameBoostContent.IconName));
        Assert.NotNull(row.autoFeedObj.transform.Find(GameBoostContent.IconName));
    }
}
