/*
 * Checks the energy refill of the main screen, which adds one point per 30 minutes up to five.
 * EnterWith freezes the clock, stores the energy and the refill's start, then enters the main
 * screen. Tests move the clock by hand and run a frame, which is when the elapsed time is
 * credited. The frozen clock goes back to the caller, who has to dispose it.
 */
using Galley.Engine.Core;
using MyFramework.Event;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.MainScreen;

/// <summary>The energy counter on a stopped clock: the catch-up at its start and the refill while it runs.</summary>
public sealed class EnergyBarTests : MainScreenTest
{
    static readonly DateTime Now = new(2026, 3, 2, 12, 0, 0);

    static EnergyBar Counter => Object.FindObjectOfType<EnergyBar>()!;

    /// <summary>
    /// A negative value puts the refill's start in the future, as after a clock set back. The clock
    /// is frozen before the screen opens, so the counter's first look already sees the fixed time.
    /// </summary>
    FixedClock EnterWith(int energy, double startedMinutesAgo, bool running = true)
    {
        var clock = GameClock.Freeze(Now);
        EnterMain(() =>
        {
            Game.SaveManager.AccountData.energy = energy;
            var time = Game.SaveManager.TimeData;
            time.isTimerAddEnergy = running;
            time.energyAddStartTime = Now.AddMinutes(-startedMinutesAgo);
        }, seconds: 0.1);
        return clock;
    }

    static (string Count, string Timer, bool Plus) Shown()
    {
        var bar = Counter;
        return (bar.text_EnergyCount.text, bar.text_InfiEnergyTimer.text, bar.btn_AddEnergy.gameObject.activeSelf);
    }

    /// <summary>
    /// 65 minutes are two periods and 5 minutes: 2 + 2 = 4, with 25:00 left. With the start 10
    /// minutes ahead, a full period and those ten give 40:00.
    /// </summary>
    [Theory]
    // energy, refill started minutes ago -> energy after, count shown, timer, "+" shown
    [InlineData(2, 65, 4, "4", "25:00", true)]
    [InlineData(3, 95, 5, "5", "00:00", false)]   // six points capped at five; the refill ends
    [InlineData(1, -10, 1, "1", "40:00", true)]   // the clock was set back: nothing credited
    [InlineData(7, 0, 7, "5", "00:00", false)]    // more than the maximum from rewards shows as five
    public void The_counter_catches_up_when_it_starts(int energy, double minutesAgo, int after, string count, string timer, bool plus)
    {
        using var clock = EnterWith(energy, minutesAgo);
        Assert.Equal(after, Game.SaveManager.AccountData.energy);
        Assert.Equal((count, timer, plus), Shown());
    }

    [Fact]
    public void Stored_energy_above_five_shows_five_until_the_account_is_refreshed()
    {
        using var clock = EnterWith(7, 0, running: false);
        EventMgr.TriggerEvent(EventType.REFRESH_ACCOUNT);
        Assert.Equal("7", Counter.text_EnergyCount.text);
    }

    /// <summary>
    /// 70 minutes are worth two points. From 4 the cap of five ends the refill; from 1 the result
    /// is 3, and the spare 10 minutes leave 20 to the next point.
    /// </summary>
    [Theory]
    // energy, minutes the app was paused -> energy, running, minutes to the next point
    [InlineData(4, 70, 5, false, 0)]
    [InlineData(1, 70, 3, true, 20)]  // the ten minutes beyond two periods count: the next point comes 20 minutes on
    public void A_pause_on_the_main_screen_is_credited_on_the_first_frame_after_it(int energy, int pausedMinutes, int after, bool running, int nextMinutes)
    {
        using var clock = EnterWith(energy, 0);
        clock.Advance(TimeSpan.FromMinutes(pausedMinutes));
        runtime.RunFrame();

        Assert.Equal((after, running), (Game.SaveManager.AccountData.energy, Game.SaveManager.TimeData.isTimerAddEnergy));
        if (!running) return;
        // One second before the due time nothing may be added; the second after it brings the
        // point, so the boundary is checked exactly.
        clock.Advance(TimeSpan.FromMinutes(nextMinutes) - TimeSpan.FromSeconds(1));
        runtime.RunFrame();
        Assert.Equal(after, Game.SaveManager.AccountData.energy);
        clock.Advance(TimeSpan.FromSeconds(1));
        runtime.RunFrame();
        Assert.Equal(after + 1, Game.SaveManager.AccountData.energy);
    }

    [Fact]
    public void Infinite_energy_hides_the_count_and_the_plus_until_it_ends_then_the_refill_runs_again()
    {
        var clock = GameClock.Freeze(Now);
        using var _ = clock;
        EnterMain(() =>
        {
            Game.SaveManager.AccountData.energy = 2;
            Game.SaveManager.AccountData.boostData.infiniteEnergy = 600;
            Game.SaveManager.TimeData.isTimerAddEnergy = true;
            Game.SaveManager.TimeData.energyAddStartTime = Now;
        }, seconds: 0.1);
        var bar = Counter;
        // The event's 300 seconds, not the stored 600, are what the timer shows as 05:00.
        EventMgr.TriggerEvent(EventType.UPDATE_INFIENERGY, 300);
        runtime.RunFrame();
        Assert.False(bar.text_EnergyCount.gameObject.activeSelf);
        Assert.False(bar.btn_AddEnergy.gameObject.activeSelf);
        Assert.Equal("05:00", bar.text_InfiEnergyTimer.text);
        Assert.Same(bar.infiEnergy, bar.icon.sprite);

        EventMgr.TriggerEvent(EventType.UPDATE_INFIENERGY, 0);
        // 31 minutes since the start hold one full period, so energy goes from 2 to 3 in the same
        // frame that brings the count back.
        clock.Advance(TimeSpan.FromMinutes(31));
        runtime.RunFrame();
        Assert.True(bar.text_EnergyCount.gameObject.activeSelf);
        Assert.Same(bar.energy, bar.icon.sprite);
        Assert.Equal(3, Game.SaveManager.AccountData.energy);
        Assert.True(bar.btn_AddEnergy.gameObject.activeSelf);
    }
}
