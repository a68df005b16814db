/*
 * Tests which popups an entry queue opens on a visit, in what order, and what it changes in the
 * saved records. The queue talks to a RecordingScreen, which notes each request and either
 * completes it at once or keeps its callback for the test to call. A visit ends when the queue
 * calls ShowLevel, so LevelsShown tells whether and how often the end was reached. The clock is
 * frozen at Now, which makes the limits in days and hours exact to the second.
 */
using Galley.Engine.Core;
using Galley.Game.Tests.Game;
using MyFramework;
using SDKTools;

namespace Galley.Game.Tests.MainScreen;

/// <summary>A screen that opens every popup it is asked for and records it; the test decides when each one completes.</summary>
sealed class RecordingScreen : IEntryScreen
{
    public readonly List<string> Opened = new();
    public readonly List<Action> Pending = new();
    /// <summary>
    /// Names put here are reported as not existing; any other popup is taken to exist.
    /// </summary>
    public readonly HashSet<string> Missing = new();
    /// <summary>
    /// While true, a whole visit runs to its end inside one ShowPopups call. When false, the queue
    /// stops at the first popup until the test calls the entry in Pending.
    /// </summary>
    public bool CompleteAtOnce = true;
    public bool DateRunning;
    public int LevelsShown;
    public bool Season = true;

    public bool HasPopup(string name) => !Missing.Contains(name);
    /// <summary>
    /// The configure action is not run, since there is no real popup to hand it. Its effects are
    /// outside these tests.
    /// </summary>
    public void OpenPopup(string name, Action<GameObject>? configure, Action onDone) => Record(name, onDone);
    public void ShowRestoredOrders(RewardBundle orders, Action onClaim) => Record("RewardPopup", onClaim);
    public bool HasSeasonWindow => Season;
    public void OpenSeasonWindow(Action onDone) => Record(EntryQueue.SeasonWindow, onDone);
    public void RunBankTutorial(Action onDone) => Record("BankTutorial", onDone);
    public readonly Dictionary<string, bool> Buttons = new();
    public void SetOfferButton(string name, bool shown) => Buttons[name] = shown;
    public bool IsDateRequestRunning => DateRunning;
    public void ShowLevel() => LevelsShown++;

    void Record(string name, Action onDone)
    {
        // The name is noted before onDone runs, because onDone may open the next popup within the
        // same call. The other way round, the list would come out in reverse.
        Opened.Add(name);
        if (CompleteAtOnce) onDone();
        else Pending.Add(onDone);
    }
}

/// <summary>The entry queue's steps on the saved records: which popups a visit opens, in order, and what they change.</summary>
public sealed class EntryQueueTests : GameTest
{
    static readonly DateTime Now = new(2026, 3, 10, 12, 0, 0);
    readonly FixedClock clock = GameClock.Freeze(Now);
    readonly RecordingScreen screen = new();

    /// <summary>
    /// The frozen clock is given up first, then the base class cleans up.
    /// </summary>
    public override void Dispose()
    {
        clock.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Uses a new queue unless one is passed, so nothing a queue remembers carries over between
    /// visits. Only Opened is cleared; LevelsShown and Pending go on adding up through a test. The
    /// list returned is the screen's own, so a later visit changes it.
    /// </summary>
    List<string> Visit(int level, EntryQueue? queue = null)
    {
        screen.Opened.Clear();
        (queue ?? new EntryQueue(screen)).ShowPopups(level, 0);
        return screen.Opened;
    }

    // A save where no day has passed: no sign-in, no return reward.
    static void SameDay()
    {
        Save.TimeData.lastDailyTime = Now;
        Save.TimeData.lastGameTime = Now;
    }

    /// <summary>
    /// The name is more than a label: the test sets up the records by looking for words such as
    /// "new", "back", "bank" or "one over" in it. Rewording a name can change what its row tests.
    /// </summary>
    public static TheoryData<string, int, string[]> Visits => new()
    {
        // case, level, popups in order
        { "new save, level 3", 3, [] },
        { "new day, level 3", 3, [] },
        { "new day, level 4", 4, ["DailyPopup"] },
        { "new day, level 5", 5, ["DailyPopup", "KeyPackPopup"] },
        { "same day, level 5, key pack never shown", 5, ["KeyPackPopup"] },
        { "same day, level 5, key pack shown before", 5, [] },
        { "back after 3 days", 3, ["ReturnRewardPopup"] },
        { "back after 2 days 23 h", 3, [] },
        { "same day, level 10", 10, ["FreeCoinPopup", "NewcommerPopup"] },
        { "same day, level 11", 11, ["FreeCoinPopup", "FreeDiamondPopup", "NewcommerPopup"] },
        { "same day, level 11, diamonds given", 11, ["FreeCoinPopup", "NewcommerPopup"] },
        { "same day, level 12", 12, ["FreeCoinPopup", "NewcommerPopup"] },
        { "bank at its middle value", 5, [] },
        { "bank one over its middle value, after a played level", 5, ["BankPopup"] },
        { "bank one over, first stage, 21 diamonds, tutorial never run", 5, ["BankTutorial"] },
        { "bank one over, new day", 5, ["DailyPopup", "BankPopup", "KeyPackPopup"] },
        { "restored orders", 3, ["RewardPopup"] },
        { "streak news", 3, ["StreakStopPopup", "StreakLastRewardPopup"] },
        { "level 15, no VIP", 15, ["FreeCoinPopup", "NewcommerPopup", "OnlyGiftPopup", "SpecialGiftPopup", "VIPPopup"] },
    };

    [Theory]
    [MemberData(nameof(Visits))]
    public void A_visit_opens_the_popups_whose_conditions_hold_in_queue_order_then_the_window(string name, int level, string[] popups)
    {
        var queue = new EntryQueue(screen);
        var gift = Save.GiftData;
        var times = Save.TimeData;
        // Only names that begin with "new" or "back" skip this. "bank one over, new day" does get
        // the same-day times, and its last sign-in is moved back a day further down.
        if (!name.StartsWith("new", StringComparison.Ordinal) && !name.StartsWith("back", StringComparison.Ordinal)) SameDay();
        if (name.StartsWith("back", StringComparison.Ordinal))
        {
            times.lastDailyTime = Now;
            // The short case is 3 days less 1 hour, or 71 hours, and gives no reward; the full 72
            // hours do. The sign-in time is set to Now above, so DailyPopup stays out of both.
            times.lastGameTime = name.EndsWith("3 days") ? Now.AddDays(-3) : Now.AddDays(-3).AddHours(1);
        }
        // The key pack and the free coins have shown once before unless the case says otherwise.
        times.FirstShowKeyPack = !name.Contains("key pack never") && !name.StartsWith("new day, level 5");
        gift.isShowedFreeCoin = false;
        Save.AccountData.GetCoins(0);
        switch (name)
        {
            case "same day, level 11, diamonds given": times.ShowFreeDiamond = true; break;
            case var bank when bank.StartsWith("bank"):
                times.FirstShowKeyPack = true;
                // Exactly the middle value opens nothing and one diamond more opens the bank, so
                // the limit itself is not enough.
                gift.bankData = new BankData { collectedDiamonds = new BankData().GetMiddleValue() + (bank.Contains("one over") ? 1 : 0), gameTimes = 0 };
                if (bank.Contains("new day")) times.lastDailyTime = Now.AddDays(-1);
                times.GuideBankPopup = !bank.Contains("tutorial");
                // Replaces the count set above: the tutorial row runs with 21 diamonds whatever
                // the middle value is.
                if (bank.Contains("tutorial")) gift.bankData.collectedDiamonds = 21;
                Global.IsPlayedGame = bank.Contains("played");
                break;
            case "restored orders": TarvoSDKManager.Instance.orderList[RewardType.Diamond] = 10; break;
            case "streak news": gift.streakChallengeData = new StreakChallengeData { isQuitStreak = true, isAcchived = true, currentCount = 17 }; break;
        }

        Assert.Equal(popups, Visit(level, queue));
        // The window follows in each case, even when no popup opened, and only once.
        Assert.Equal(1, screen.LevelsShown);
        // What the opened popups changed on the records.
        switch (name)
        {
            // On a new day the pack shows without using up its first-time flag, which stays false.
            // The same-day row below is the one that sets it.
            case "new day, level 5": Assert.False(times.FirstShowKeyPack); Assert.NotNull(gift.keyRewardData); break;
            case "same day, level 5, key pack never shown": Assert.True(times.FirstShowKeyPack); break;
            // Moving the time up to Now keeps the next visit from giving the return reward again.
            case "back after 3 days": Assert.Equal(Now, times.lastGameTime); break;
            case "same day, level 11": Assert.True(times.ShowFreeDiamond); break;
            case "bank one over its middle value, after a played level": Assert.Equal(1, gift.bankData!.showedTimes); break;
            case "restored orders": Assert.Empty(TarvoSDKManager.Instance.orderList); break;
            case "streak news": Assert.False(gift.streakChallengeData!.isQuitStreak || gift.streakChallengeData.isAcchived); break;
            case "level 15, no VIP":
                Assert.True(gift.isShowedOnlyGift && gift.isFirstShowVIP);
                Assert.NotNull(gift.specialGiftData);
                // The whole dictionary is compared, so a button switched on or off beyond these
                // three fails as well.
                Assert.Equal(new Dictionary<string, bool> { ["btn_Newcommer"] = true, ["btn_SpecailGift"] = true, ["btn_VIP"] = true }, screen.Buttons);
                break;
        }
    }

    [Fact]
    public void The_gold_chest_opens_once_then_once_more_after_ten_hours_and_never_after_its_reward()
    {
        // The other offers are marked as shown or given their records beforehand, so that at level
        // 7 only the gold chest is left to open.
        SameDay();
        Save.TimeData.FirstShowKeyPack = true;
        Save.GiftData.isShowedFreeCoin = true;
        Save.AccountData.GetCoins(0);
        Save.AccountData.SetCoinsValue(0, 1000);
        Save.GiftData.loseGiftData = new LoseGiftData();
        Save.GiftData.newcommerData = new NewcommerData();
        // The variable and the save hold the same object, so the flags the queue sets can be read
        // from it later.
        var chest = Save.GiftData.surpriseGoldData = new SurpriseGoldData { startTime = Now };

        Assert.Equal(["SurpriseGoldPopup"], Visit(7));
        Assert.Empty(Visit(7));
        // The ten hours count from startTime: at 9:59:59 the chest stays shut, and one second
        // later, at exactly ten hours, it opens for the second and last time.
        clock.Advance(TimeSpan.FromHours(10) - TimeSpan.FromSeconds(1));
        Assert.Empty(Visit(7));
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(["SurpriseGoldPopup"], Visit(7));
        Assert.Empty(Visit(7));
        Assert.True(chest.isFirstShowed && chest.isShowedPopup);

        // The clock now stands ten hours past this start, so the chest would be due by time. The
        // taken reward alone holds it back, and the first-show flag stays unset.
        var taken = Save.GiftData.surpriseGoldData = new SurpriseGoldData { startTime = Now, isRewarded = true };
        Assert.Empty(Visit(7));
        Assert.False(taken.isFirstShowed);
    }

    [Fact]
    public void A_step_whose_popup_does_not_exist_yet_is_skipped_with_a_log_line_and_changes_nothing()
    {
        SameDay();
        Save.TimeData.FirstShowKeyPack = true;
        screen.Missing.Add("FreeDiamondPopup");

        Assert.Equal(["FreeCoinPopup", "NewcommerPopup"], Visit(11));
        // The flag must stay unset, or the free diamonds would count as given although no popup
        // was shown.
        Assert.False(Save.TimeData.ShowFreeDiamond);
        Assert.Contains(engineLog.Select(l => l.Message), l => l.Contains("ShowFreeDiamonds") && l.Contains("\"FreeDiamondPopup\""));
        // The skipped step does not stop the queue: the steps after it run and the window is
        // shown.
        Assert.Equal(1, screen.LevelsShown);
    }

    [Fact]
    public void Each_step_goes_on_once_whether_its_popup_completes_is_destroyed_or_both()
    {
        screen.CompleteAtOnce = false;
        // Five days away on a save with no sign-in today makes two popups due at level 4, so there
        // is a second step that could wrongly run early.
        Save.TimeData.lastGameTime = Now.AddDays(-5);
        Visit(4);
        Assert.Equal(["ReturnRewardPopup"], screen.Opened);

        screen.Pending[0](); // completed
        // The same callback is called twice. If the second call counted, the queue would move on
        // past DailyPopup while that is still open, and the window would show too soon or twice.
        screen.Pending[0](); // and destroyed afterwards
        Assert.Equal(["ReturnRewardPopup", "DailyPopup"], screen.Opened);
        screen.Pending[1]();
        screen.Pending[1]();
        Assert.Equal(1, screen.LevelsShown);
    }

    [Fact]
    public void The_season_window_runs_once_a_visit_and_the_end_waits_for_a_running_date_request()
    {
        SameDay();
        var queue = new EntryQueue(screen);
        // Asked for twice before the visit, yet the list below holds a single season window.
        queue.EnqueueGoldPass();
        queue.EnqueueGoldPass();
        screen.DateRunning = true;
        Assert.Equal([EntryQueue.SeasonWindow], Visit(3, queue));
        Assert.Equal(0, screen.LevelsShown);
        // The popups are done, but the end is held back: the queue waits for Poll to find the date
        // request finished.
        Assert.True(queue.WaitingForDate);

        // The date arrives during the wait and its pass set-up asks for the window again: it has shown already.
        queue.EnqueueGoldPass();
        // Polling while the request still runs changes nothing, so it can be called repeatedly
        // during the wait.
        queue.Poll();
        Assert.Equal(0, screen.LevelsShown);
        screen.DateRunning = false;
        queue.Poll();
        Assert.Equal([EntryQueue.SeasonWindow], screen.Opened);
        Assert.Equal(1, screen.LevelsShown);
    }

    [Fact]
    public void A_date_read_during_the_wait_still_shows_its_season_window_before_the_end()
    {
        SameDay();
        var queue = new EntryQueue(screen);
        screen.DateRunning = true;
        // The visit opens nothing and stops at the wait, so the season window asked for next joins
        // a queue whose other steps are done.
        Visit(3, queue);
        queue.EnqueueGoldPass();
        screen.DateRunning = false;
        // One Poll both opens the window and, since it completes at once, goes on to the end.
        queue.Poll();
        Assert.Equal([EntryQueue.SeasonWindow], screen.Opened);
        Assert.Equal(1, screen.LevelsShown);
    }

    [Fact]
    public void A_dropped_queue_runs_nothing_more()
    {
        screen.CompleteAtOnce = false;
        Save.TimeData.lastGameTime = Now.AddDays(-5);
        var queue = new EntryQueue(screen);
        Visit(3, queue);
        // The return popup is still open here. Its callback arrives after the drop and must be
        // ignored, so that neither another popup nor the level window appears.
        queue.Drop();
        screen.Pending[0]();
        Assert.Equal(["ReturnRewardPopup"], screen.Opened);
        Assert.Equal(0, screen.LevelsShown);
    }
}
