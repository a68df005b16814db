/*
 * Covers four daily features: the sign-in calendar, the silver chest, the greeting gifts and the
 * dinner peak. Tests write the saved state, such as TimeData or DinnerPeakData, before opening the
 * popup, because the popup works from it. Time and chance are controlled by freezing GameClock,
 * overriding the random source or seeding it. Claims go through the popup's handler or a click,
 * then the shared reward popup, and the checks look at the account, save files, reports and
 * completion count.
 */
using Galley.Engine.Core;
using Galley.Engine.Host;
using Galley.Engine.UI;
using Galley.Host;
using SDKTools;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.Shop;

/// <summary>The sign-in calendar's days, the silver chest's and the greeting's draws, and the dinner peak's packs and timer.</summary>
public sealed class DailyEventTests : PackTest
{
    /// <summary>
    /// Ten in the morning, so that a time and its date differ and a mix-up of the two shows.
    /// </summary>
    static readonly DateTime Monday = new(2026, 5, 4, 10, 0, 0);

    /// <summary>
    /// The index counts from 0. It moves on only when the day was claimed and a new date has come:
    /// 2 becomes 3 after four days away just as after one, 2 stays 2 if unclaimed, and 6 wraps to
    /// 0. DateTime.MinValue stands for a calendar never opened.
    /// </summary>
    public static TheoryData<string, DateTime, int, bool, double, int, bool> Days => new()
    {
        // case, last opening day, day index, claimed, days later, day offered, claimed after
        { "first opening ever", DateTime.MinValue, 0, false, 0, 0, false },
        { "day 3 claimed, four days away", Monday.Date, 2, true, 4, 3, false },
        { "day 3 not claimed, next day", Monday.Date, 2, false, 1, 2, false },
        { "day 7 claimed, next day", Monday.Date, 6, true, 1, 0, false },
        { "day 3 claimed, same day", Monday.Date, 2, true, 0, 2, true },
        { "day 3 claimed, late the same day", Monday.Date, 2, true, 0.5, 2, true },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void The_calendar_moves_one_day_on_the_first_new_day_after_a_claim(string name, DateTime last, int index, bool claimed,
        double later, int offered, bool claimedAfter)
    {
        var time = new TimeData { lastDailyTime = last, dailyIndex = index, isDailyRewarded = claimed };
        // Counts from ten o'clock on the last opening day, so half a day later is 22:00 on the
        // same date and must not move the calendar.
        var now = (last == DateTime.MinValue ? Monday : last.AddHours(10)).AddDays(later);
        DailyPopup.Advance(time, now);
        Assert.True((offered, claimedAfter) == (time.dailyIndex, time.isDailyRewarded), name);
        // On a new day the date is stored without its time.
        Assert.Equal(now.Date, last == DateTime.MinValue || later >= 1 ? time.lastDailyTime : now.Date);
    }

    [Fact]
    public void Reopened_on_the_claimed_day_the_calendar_shows_every_day_to_today_claimed_and_no_claim()
    {
        EnterMain(closeWindows: true);
        // Opened earlier today at index 3 and already claimed, so opening the popup again must not
        // advance it.
        var time = Game.SaveManager.TimeData;
        (time.lastDailyTime, time.dailyIndex, time.isDailyRewarded) = (GameClock.Today, 3, true);
        var popup = Open<DailyPopup>(DailyPopup.TemplateName, withCompletion: false);
        // Index 3 is the fourth day, so the masks cover four days, today included.
        Assert.Equal([true, true, true, true, false, false, false], popup._dayItems.Select(d => d.mask.activeSelf));
        Assert.Equal(["第1天", "第7天"], new[] { popup._dayItems[0].text_Day.text, popup._dayItems[6].text_Day.text });
        Assert.False(popup.btn_Claim.gameObject.activeSelf);
        Assert.DoesNotContain(popup._dayItems, d => d.todayTxt.activeSelf);
    }

    /// <summary>
    /// A popup with completions was opened by the queue, which must go on at once; without them it
    /// was opened by hand, so the top bar is restored and the closing is played.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closed_from_the_queue_the_calendar_runs_each_completion_added_and_goes_at_once_else_it_plays_its_closing(bool queued)
    {
        EnterMain(closeWindows: true);
        var time = Game.SaveManager.TimeData;
        (time.lastDailyTime, time.dailyIndex, time.isDailyRewarded) = (GameClock.Today, 2, false);
        // The fixture's own completion is left out, because its presence alone would make the
        // popup act as queued.
        var popup = Open<DailyPopup>(DailyPopup.TemplateName, withCompletion: false);
        var ran = new List<string>();
        if (queued)
        {
            // The queue's next step and a later handler: added, neither replaces the other.
            popup.SetComplete(() => ran.Add("next step"));
            popup.SetComplete(() => ran.Add("later"));
        }
        // The event is counted as a difference, since it may have been sent before the close.
        var shownDefault = bus.Of(MyFramework.Event.EventType.TOP_SHOW_DEFAULT).Count();
        popup.OnCloseClick();
        // The second close must do nothing: the completions run once each and the top bar event is
        // not sent again.
        popup.OnCloseClick();
        runtime.RunFrames(2);

        Assert.Equal(queued ? new[] { "next step", "later" } : Array.Empty<string>(), ran);
        // Two frames are enough for the queued popup to go, while the other is still playing its
        // closing and gets a second more below.
        Assert.Equal(queued, Gone(popup));
        Assert.Equal(queued ? 0 : 1, bus.Of(MyFramework.Event.EventType.TOP_SHOW_DEFAULT).Count() - shownDefault);
        runtime.RunSeconds(1);
        Assert.True(Gone(popup));
        // Closing neither claims the day nor moves the calendar.
        Assert.Equal((2, false), (time.dailyIndex, time.isDailyRewarded));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void On_any_screen_the_calendar_close_stays_at_the_panel_corner(int width, int height)
    {
        // The size is set while entering, before the popup is opened on that screen.
        EnterMain(() => { Screen.Width = width; Screen.Height = height; }, closeWindows: true);
        var popup = Open<DailyPopup>(DailyPopup.TemplateName, withCompletion: false);
        var close = (RectTransform)popup.btn_Close!.transform;
        var panel = ((RectTransform)popup.bar).sizeDelta;
        // The close is a child of the panel, which carries the screen's scale itself.
        Assert.Equal(new System.Numerics.Vector2(panel.X / 2 - 18, panel.Y / 2 - 18), close.anchoredPosition);
    }

    [Fact]
    public void Day_2_claimed_and_doubled_by_its_advertisement_gives_400_coins_and_the_claim_is_saved_first()
    {
        // The host answers from the start, so the bridge's advertisement listener reaches it.
        HostBridge.Unregister(TarvoSDKManager.HostClassName, host);
        using var desktop = new DesktopHost(runtime, dataDirectory, HostScript.Parse("{\"adShows\": [\"paid\"]}")).Install();
        EnterMain(closeWindows: true);
        // Yesterday's index 0 was claimed, so opening today moves to index 1, the second day with
        // 200 coins.
        var time = Game.SaveManager.TimeData;
        (time.lastDailyTime, time.dailyIndex, time.isDailyRewarded) = (GameClock.Today.AddDays(-1), 0, true);
        var account = Game.SaveManager.AccountData;
        var coins = account.GetCoins(Game.GlobalValues.SelectMap);
        var popup = Open<DailyPopup>(DailyPopup.TemplateName);
        Assert.Equal(1, popup.currentIndex);
        Assert.True(popup._dayItems[1].todayTxt.activeSelf);
        pointer.Click(popup.btn_Claim.gameObject);
        // The click only sets off the fireworks; the reward popup follows when they have played.
        Assert.Null(Object.FindObjectOfType<RewardPopup>());
        RunUntil(() => Object.FindObjectOfType<RewardPopup>() is not null, "the day's reward after the fireworks");
        // The claim is on disk while the reward is just showing, so a stop at this point does not
        // offer the day again.
        Assert.True(Saved<TimeData>(SaveManager.TimeFile).isDailyRewarded);
        var reward = Reward();
        Assert.Equal(DailyPopup.AdScene, reward.doubleAdScene);
        RunUntil(() => !reward.mask.activeSelf, "the reward's buttons");
        pointer.Click(reward.btn_DoubleReward.gameObject);
        // The advertisement needs both host work and game time, so the two take turns for up to 20
        // seconds, until the doubled reward closes its popup.
        for (var i = 0; i < 40 && Object.FindObjectOfType<RewardPopup>() is not null; i++)
        {
            Assert.True(desktop.WaitIdle());
            runtime.RunSeconds(0.5);
        }
        // 200 coins for the day, doubled to 400.
        Assert.Equal(coins + 400, account.GetCoins(Game.GlobalValues.SelectMap));
        Assert.Equal(1, completions);
        Assert.True(Gone(popup));
        Assert.Contains(File.ReadAllLines(desktop.Analytics.FilePath), l => l.Contains("\"signin2\""));
    }

    [Theory]
    // day index, its reward, reported as a boost gain
    [InlineData(0, RewardType.InifLife, 30, true)]
    [InlineData(1, RewardType.Coin, 200, false)]
    [InlineData(2, RewardType.NEW_YEAR_CANDY, 10, true)]
    [InlineData(3, RewardType.Diamond, 10, true)]
    [InlineData(4, RewardType.NEW_YEAR_CANDY, 20, false)]
    [InlineData(5, RewardType.AutoFeed, 1, true)]
    [InlineData(6, RewardType.Diamond, 50, true)]
    public void Each_days_claim_sets_off_the_fireworks_grants_its_reward_reports_it_unless_day_2_or_5_and_counts_its_sign_in(int index, RewardType type, int amount, bool reported)
    {
        EnterMain(closeWindows: true);
        // The last opening is today, so opening the popup leaves the row's index where it is.
        var time = Game.SaveManager.TimeData;
        (time.lastDailyTime, time.dailyIndex, time.isDailyRewarded) = (GameClock.Today, index, false);
        var popup = Open<DailyPopup>(DailyPopup.TemplateName, withCompletion: false);
        host.Clear();
        popup.OnClaimClick();
        // The emitters need a frame or two before they hold particles.
        runtime.RunFrames(2);
        Assert.Contains(popup.fireworks!.GetComponentsInChildren<Galley.Engine.Animation.ParticleEmitter>(), e => e.particleCount > 0);
        RunUntil(() => Object.FindObjectOfType<RewardPopup>() is not null, "the day's reward after the fireworks");
        runtime.RunFrames(2);

        Assert.Equal([(type, amount)], Reward().rewardDic.Select(e => (e.Key, e.Value)));
        // Days 2 and 5, indexes 1 and 4, send no boost report; the others send exactly one.
        Assert.Equal(reported ? 1 : 0, host.Lines.Count(l => l.StartsWith("OnGetBoost(daily,get_daily,", StringComparison.Ordinal)));
        // The event carries the day counted from 1, so index 6 reports signin7. Comparing the
        // whole list also rules out a second sign-in event.
        Assert.Equal(["signin" + (index + 1)], host.Events.Where(e => e.StartsWith("signin", StringComparison.Ordinal)));
        Assert.True(Gone(popup));
    }

    /// <summary>
    /// The first draw picks the outcome: 0 coins, 1 candy, 2 gems, 3 a boost. For gems the second
    /// draw is the amount itself, so draws 2 and 6 give 6 gems; for a boost it picks which one.
    /// Coins and candy use no second draw.
    /// </summary>
    public static TheoryData<int[], RewardType, int> SilverDraws => new()
    {
        { [0], RewardType.Coin, 300 }, { [1], RewardType.Candy, 1 }, { [2, 2], RewardType.Diamond, 2 }, { [2, 6], RewardType.Diamond, 6 },
        { [3, 0], RewardType.InstantCook, 1 }, { [3, 1], RewardType.UltraCooker, 1 }, { [3, 2], RewardType.DoublePrice, 1 },
    };

    [Fact]
    public void The_silver_chest_has_no_close_and_its_claim_reports_once_and_runs_the_completion()
    {
        EnterMain(closeWindows: true);
        var chest = Open<SurpriseSliverPopup>(SurpriseSliverPopup.TemplateName);
        Assert.Null(chest.btn_Close);
        // The field being null does not prove that the layout has no such button, so the active
        // children are searched by name too.
        Assert.DoesNotContain(chest.GetComponentsInChildren<Galley.Engine.Input.Button>(), b => b.gameObject.name == "btn_Close" && b.gameObject.activeInHierarchy);
        host.Clear();
        chest.OnClaimClick();
        // A second claim must not open another reward or send another report.
        chest.OnClaimClick();
        Assert.Single(Object.FindObjectsOfType<RewardPopup>());
        Assert.Single(host.Lines, l => l.StartsWith("OnGetBoost(silverchest,get_in_gaming,", StringComparison.Ordinal));
        Claim();
        Assert.Equal(1, completions);
        Assert.True(Gone(chest));
    }

    [Theory]
    [MemberData(nameof(SilverDraws))]
    public void The_silver_chest_grants_exactly_one_of_its_outcomes(int[] draws, RewardType type, int amount)
    {
        var next = new Queue<int>(draws);
        // Feeds the listed values in order. A value outside the range the code asks for fails at
        // once, an extra draw fails on the empty queue, and a missing one is caught by the final
        // check.
        using var random = GameRandom.Source.Override((min, max) =>
        {
            var v = next.Dequeue();
            Assert.InRange(v, min, max - 1);
            return v;
        });
        var bundle = SurpriseSliverPopup.Draw();
        Assert.Equal([(type, amount)], bundle.Select(e => (e.Key, e.Value)));
        Assert.Empty(next);
    }

    [Fact]
    public void Over_seeds_the_silver_chest_reaches_each_of_its_outcomes_and_no_other()
    {
        var seen = new SortedSet<(RewardType, int)>();
        // Fixed seeds make the run repeatable.
        for (var seed = 1; seed <= 100; seed++)
        {
            Galley.Engine.Core.Random.InitState(seed);
            seen.UnionWith(SurpriseSliverPopup.Draw().Select(e => (e.Key, e.Value)));
        }
        // The rows list only the lowest and highest gem amounts, 2 and 6, so 3 to 5 are added
        // here. Equal sets mean that no outcome is missing and none is extra.
        var expected = new SortedSet<(RewardType, int)>(SilverDraws.Select(row => ((RewardType)row[1], (int)row[2])))
        {
            (RewardType.Diamond, 3), (RewardType.Diamond, 4), (RewardType.Diamond, 5),
        };
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void Greetings_go_round_four_gifts_and_the_third_extends_a_running_timed_boost()
    {
        // The clock stands still so that the boost's remaining time can be compared exactly.
        using var clock = GameClock.Freeze(Monday);
        EnterMain(closeWindows: true);
        var boosts = Game.SaveManager.AccountData.boostData;
        // Ten minutes are already running; the third greeting must add its 60 to them, giving 70,
        // instead of replacing them.
        boosts.ultraCooker_Limit.AddTime(10);
        var seen = new List<RewardType[]>();
        // Five rounds for four gifts, so the fifth repeats the first and the saved index ends at
        // 1.
        for (var i = 0; i < 5; i++)
        {
            var popup = Open<ReturnRewardPopup>(ReturnRewardPopup.TemplateName);
            Assert.Null(popup.btn_Close);
            Assert.DoesNotContain(popup.GetComponentsInChildren<Galley.Engine.Input.Button>(), b => b.gameObject.name == "btn_Close" && b.gameObject.activeInHierarchy);
            popup.OnClaimClick();
            // The kinds are copied before Claim closes the reward popup that holds them.
            seen.Add(Reward().rewardDic.Keys.ToArray());
            if (i == 2) Assert.Equal(TimeSpan.FromMinutes(70), boosts.ultraCooker_Limit.totalTime);
            Claim();
            Assert.Equal(i + 1, completions);
        }
        Assert.Equal(seen[0], seen[4]);
        Assert.Equal([RewardType.InifLife], seen[0]);
        Assert.Equal(1, Game.SaveManager.TimeData.returnRewardIndex);
        Assert.Equal(Monday.Date, Game.SaveManager.TimeData.returnRewardTime);
    }

    /// <summary>
    /// The first goal is at 500, so 499 shows nothing and 500 shows the first button. With 1600 the
    /// second goal is reached but not the third, and the first is already claimed, which leaves
    /// only the second button.
    /// </summary>
    [Theory]
    [InlineData(499, new bool[] { false, false, false }, new[] { false, false, false })]
    [InlineData(500, new bool[] { false, false, false }, new[] { true, false, false })]
    [InlineData(1600, new bool[] { true, false, false }, new[] { false, true, false })]
    public void The_dinner_peak_shows_a_pack_button_for_each_goal_reached_and_not_claimed(int count, bool[] claimed, bool[] shown)
    {
        EnterMain(closeWindows: true);
        Gift.dinnerPeakData = new DinnerPeakData { dinnerPeakCount = count, rewardChecks = claimed };
        var popup = Open<DinnerPeakPopup>(DinnerPeakPopup.TemplateName);
        Assert.Equal(shown, new[] { popup.btn_Pack1, popup.btn_Pack2, popup.btn_Pack3 }.Select(b => b.gameObject.activeSelf));
        Assert.Equal(count.ToString(), popup.text_Num.text);
        // The slider is full at 3000, so 1600 reads about 0.533.
        Assert.Equal(count / 3000f, popup._Slider!.Value, 3);
        var images = new[] { popup.pack1, popup.pack2, popup.pack3 };
        for (var i = 0; i < 3; i++)
        {
            // Where a pack's button is shown, the plain image is made transparent; a claimed pack
            // keeps its image with the claimed sprite.
            if (shown[i]) Assert.Equal(0f, images[i].color.a);
            if (claimed[i]) Assert.Same(popup.rewardedSps[i], images[i].sprite);
        }
    }

    [Fact]
    public void A_dinner_pack_claimed_leaves_the_next_ready_and_its_claim_runs_the_completion()
    {
        EnterMain(closeWindows: true);
        // 1600 reaches the first two goals with neither claimed.
        Gift.dinnerPeakData = new DinnerPeakData { dinnerPeakCount = 1600 };
        var gems = Game.SaveManager.AccountData.diamonds;
        var popup = Open<DinnerPeakPopup>(DinnerPeakPopup.TemplateName);
        popup.OnPack1Click();
        // The second click must not pay again, so the gems rise by 5 and not by 10.
        popup.OnPack1Click();
        Assert.Equal(gems + 5, Game.SaveManager.AccountData.diamonds);
        Assert.True(Gift.dinnerPeakData.rewardChecks[0]);
        // Stays true after the first claim because the second pack is still waiting.
        Assert.True(Gift.dinnerPeakData.acchiveGoals);
        Claim();
        Assert.Equal(1, completions);
        Assert.True(Gone(popup));
    }

    [Fact]
    public void The_dinner_timer_counts_whole_hours_of_the_total_and_the_end_closes_the_popup_once()
    {
        using var clock = GameClock.Freeze(Monday);
        EnterMain(closeWindows: true);
        Gift.dinnerPeakData = new DinnerPeakData();
        var popup = Open<DinnerPeakPopup>(DinnerPeakPopup.TemplateName);
        var hours = new List<string>();
        // One second in, the timer reads 47 hours, then 46 and 45 after one hour more each. Hours
        // above 23 show that the total is counted, not the hours left of a day.
        foreach (var step in new[] { 1, 3600, 3600 })
        {
            clock.Advance(TimeSpan.FromSeconds(step));
            runtime.RunFrames(1);
            hours.Add(popup.text_Timer.text[..2]);
        }
        Assert.Equal(["47", "46", "45"], hours);
        // More than two hours have already passed, so adding the full duration goes well beyond
        // the end.
        clock.Advance(DinnerPeakData.Duration);
        runtime.RunFrames(3);
        Assert.Equal(1, completions);
        Assert.True(Gone(popup));
        // Further frames after the end must not run the completion a second time.
        runtime.RunFrames(3);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void The_dinner_peaks_play_from_the_entry_queue_opens_the_window_and_the_queue_ends_with_that_one_window()
    {
        // The level jump makes the dinner peak available, and today's date as last opening means
        // the calendar sees no new day.
        EnterMain(() =>
        {
            LevelDebug.CodeJumpLevel(2, 3, 0);
            Game.SaveManager.TimeData.lastDailyTime = GameClock.Today;
        }, seconds: 0.2);
        // Guards the setup: if the jump lands too low, the test stops here with a clear cause.
        Assert.True(Game.GlobalValues.GetCurrentLevel() >= 42);
        // The queue's earlier popups go as they come, until the dinner peak's turn.
        for (var round = 0; round < 30 && Object.FindObjectOfType<DinnerPeakPopup>() is null; round++)
        {
            foreach (var popup in Object.FindObjectsOfType<PopupBase>()) Object.Destroy(popup.gameObject);
            runtime.RunFrames(2);
        }
        runtime.RunSeconds(1.5);
        Object.FindObjectOfType<DinnerPeakPopup>()!.OnPlayClick();
        runtime.RunFrames(2);
        Assert.NotNull(Object.FindObjectOfType<LevelPopup>());
        // The level window is spared while later popups are removed, so the queue can run to its
        // end with that window open.
        for (var round = 0; round < 20 && !Main!.Entry.Ended; round++)
        {
            foreach (var popup in Object.FindObjectsOfType<PopupBase>().Where(p => p is not LevelPopup)) Object.Destroy(popup.gameObject);
            runtime.RunSeconds(0.5);
        }
        Assert.True(Main!.Entry.Ended);
        // One more second gives a second level window, if the queue's end opened one, time to
        // appear before the count.
        runtime.RunSeconds(1);
        Assert.Single(Object.FindObjectsOfType<LevelPopup>());
    }
}
