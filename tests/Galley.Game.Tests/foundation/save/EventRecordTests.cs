/*
 * Pins down the rules of the event records: win streak, dinner peak, season pass, tasks and
 * activity points. Tests set a record's fields directly, call one rule and compare the resulting
 * state, with rows placed on both sides of a limit. Time comes from a frozen clock, while the
 * level number, network day and analytics go through hooks overridden for the length of a test.
 * Some time checks also send reports, so those tests call them repeatedly to show that a report
 * goes out once.
 */
namespace Galley.Game.Tests.foundation.save;

public class EventRecordTests : Galley.Game.Tests.Framework.FrameworkTest
{
    private static readonly DateTime Now = new(2024, 6, 1, 12, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Collects analytics reports as text for as long as it lives, and gives the hook back when
    /// disposed. Each entry is the event name followed by its pairs as [key]=value, so an empty key
    /// prints as [].
    /// </summary>
    private sealed class AnalyticsLog : IDisposable
    {
        private readonly IDisposable hook;
        public readonly List<string> Events = [];

        public AnalyticsLog() =>
            hook = SaveRecordHooks.AnalyticsEvent.Override((name, pairs) =>
                Events.Add($"{name} {string.Join(",", pairs.Select(pair => $"[{pair.Key}]={pair.Value}"))}"));

        public void Dispose() => hook.Dispose();
    }

    [Fact]
    public void Streak_reaches_its_steps_at_6_11_and_17()
    {
        var streak = new StreakChallengeData();
        var steps = new List<int>();
        for (var win = 1; win <= 20; win++)
        {
            // Cleared before each win, so the flag afterwards tells whether this very win reached
            // a step.
            streak.isAcchived = false;
            streak.AddWinCount();
            if (streak.isAcchived) steps.Add(streak.currentCount);
            Assert.Equal(win >= 17, streak.IsFinnalAcchive());
        }
        Assert.Equal([6, 11, 17], steps);
        Assert.True(streak.isWinning);
    }

    /// <summary>
    /// A step's rewards hold until the next step and are then replaced, not added up: 11 wins give
    /// 10 diamonds, not 5 + 10.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(5, "")]
    [InlineData(6, "Diamond=5,UltraCooker=1")]
    [InlineData(10, "Diamond=5,UltraCooker=1")]
    [InlineData(11, "Diamond=10,InstantCook=1")]
    [InlineData(16, "Diamond=10,InstantCook=1")]
    [InlineData(17, "Diamond=25,DoublePrice=1,Cake=1,InifLife=30")]
    [InlineData(20, "Diamond=25,DoublePrice=1,Cake=1,InifLife=30")]
    [InlineData(30, "Diamond=25,DoublePrice=1,Cake=1,InifLife=30")]
    public void Streak_rewards_by_count(int count, string rewards)
    {
        var bundle = new StreakChallengeData { currentCount = count }.GetRewards();
        Assert.Equal(rewards, string.Join(",", bundle.Select(entry => $"{entry.Key}={entry.Value}")));
    }

    [Fact]
    public void A_claimed_streak_no_longer_counts_or_breaks()
    {
        using var analytics = new AnalyticsLog();
        // Once the reward is claimed the record is frozen: a further win leaves the count at 17,
        // and a reset neither clears it nor marks the streak as quit.
        var streak = new StreakChallengeData { currentCount = 17, isRewarded = true };
        streak.AddWinCount();
        streak.ResetStreak();
        Assert.Equal((17, false, false), (streak.currentCount, streak.isWinning, streak.isQuitStreak));
        Assert.Empty(analytics.Events);
    }

    [Fact]
    public void Streak_break_and_first_time_check_send_their_reports_once()
    {
        using var clock = GameClock.Freeze(Now);
        using var level = SaveRecordHooks.CurrentLevel.Override(() => 41);
        using var analytics = new AnalyticsLog();
        var streak = new StreakChallengeData { currentCount = 4, isWinning = true };
        streak.ResetStreak();
        Assert.Equal((0, false, true), (streak.currentCount, streak.isWinning, streak.isQuitStreak));

        streak.currentCount = 3;
        Assert.False(streak.IsTimeOver());
        Assert.False(streak.IsTimeOver());
        streak.ResetStreak();
        // The first reset reports the 4 wins it broke. The three calls after it add just one pair
        // of finish entries, with the count of 3 and the level as 41 + 1 = 42.
        Assert.Equal(["streak_fail_win []=4", "streak_finish_win []=3", "level_streak_finish [42]="], analytics.Events);
    }

    /// <summary>
    /// The limit is inclusive: 65 h 59 min is still running, and exactly 66 h is over.
    /// </summary>
    [Theory]
    [InlineData(65 * 60 + 59, false)]
    [InlineData(66 * 60, true)]
    public void Streak_runs_66_hours(int minutesSinceStart, bool over)
    {
        using var clock = GameClock.Freeze(Now);
        using var analytics = new AnalyticsLog();
        Assert.Equal(over, new StreakChallengeData { startTime = Now.AddMinutes(-minutesSinceStart) }.IsTimeOver());
    }

    [Fact]
    public void Dinner_peak_reports_its_finish_once_when_time_is_over()
    {
        using var clock = GameClock.Freeze(Now);
        using var level = SaveRecordHooks.CurrentLevel.Override(() => 9);
        using var analytics = new AnalyticsLog();
        // With 47 hours gone and one left the event lasts 48 hours, and reaching exactly 48
        // already counts as over.
        var dinner = new DinnerPeakData { startTime = Now.AddHours(-47) };
        dinner.AddCount(640);
        Assert.False(dinner.IsTimeOver());
        Assert.Equal(TimeSpan.FromHours(1), dinner.GetLeftTime());
        clock.Advance(TimeSpan.FromHours(1));
        Assert.True(dinner.IsTimeOver());
        Assert.True(dinner.IsTimeOver());
        // The 640 dishes fall in the 501-700 band, and level 9 is reported as 10. The second call
        // after the end adds nothing.
        Assert.Equal(["dinner_finish_dish [dish501-700]=", "level_dinner_finish []=10"], analytics.Events);
    }

    /// <summary>
    /// Upper bounds belong to their band, so 100 is in the first and 101 in the second. Counts
    /// beyond 3000 stay in the last band.
    /// </summary>
    [Theory]
    [InlineData(0, "dish0-100")]
    [InlineData(100, "dish0-100")]
    [InlineData(101, "dish101-200")]
    [InlineData(500, "dish401-500")]
    [InlineData(501, "dish501-700")]
    [InlineData(1500, "dish1301-1500")]
    [InlineData(2500, "dish2001-2500")]
    [InlineData(2501, "dish2501-3000")]
    [InlineData(9000, "dish2501-3000")]
    public void Dinner_peak_bands(int dishes, string band) => Assert.Equal(band, DinnerPeakData.Band(dishes));

    /// <summary>
    /// A goal is due when its count is reached and its own check is still false. At 500 the first
    /// is due; once that is claimed, nothing is due until 1500. At 3000 an unclaimed first goal
    /// still counts, even with the later two claimed.
    /// </summary>
    [Theory]
    [InlineData(499, false, false, false, false)]
    [InlineData(500, false, false, false, true)]
    [InlineData(500, true, false, false, false)]
    [InlineData(1499, true, false, false, false)]
    [InlineData(1500, true, false, false, true)]
    [InlineData(3000, true, true, false, true)]
    [InlineData(3000, true, true, true, false)]
    [InlineData(3000, false, true, true, true)]
    public void Dinner_peak_goal_reached_and_not_claimed(int dishes, bool first, bool second, bool third, bool due)
    {
        var dinner = new DinnerPeakData { dinnerPeakCount = dishes, rewardChecks = [first, second, third] };
        Assert.Equal(due, dinner.acchiveGoals);
        Assert.Equal(first && second && third, dinner.IsAllRewarded());
    }

    [Theory]
    [InlineData(7, 23, false)]
    [InlineData(8, 0, true)]
    [InlineData(30, 0, true)]
    public void Dinner_peak_restarts_eight_whole_days_after_its_start_date(int days, int hours, bool restarts)
    {
        // Started at 18:00; the days count from that day's midnight.
        var start = Now.Date.AddHours(18);
        // Day 8 at 0:00 is only 174 hours after the 18:00 start, yet it restarts the event,
        // because whole dates are counted and not 24-hour spans.
        using var clock = GameClock.Freeze(start.Date.AddDays(days).AddHours(hours));
        var dinner = new DinnerPeakData { startTime = start, dinnerPeakCount = 900, isFirst = false, rewardChecks = [true, false, false] };
        // CanRefresh does more than answer: when it returns true it has already moved the start to
        // now and cleared the count and the reward checks.
        Assert.Equal(restarts, dinner.CanRefresh());
        Assert.Equal(restarts ? (clock.Now, 0, false) : (start, 900, true), (dinner.startTime, dinner.dinnerPeakCount, dinner.rewardChecks[0]));
        Assert.False(dinner.isFirst);
    }

    /// <summary>
    /// Levels run from 0 to passLv inclusive. With passLv 2 and free claims 0 and 2, level 1 is
    /// open; with the gold pass and gold claim 1 only, the gold side of level 2 is open.
    /// </summary>
    [Theory]
    [InlineData(false, 2, new[] { 0, 1, 2 }, new int[0], false)]
    [InlineData(false, 2, new[] { 0, 2 }, new int[0], true)]
    [InlineData(true, 1, new[] { 0, 1 }, new[] { 0, 1 }, false)]
    // The starting reward (level 0) has no gold side: every gold reward claimed leaves nothing to claim.
    [InlineData(true, 1, new[] { 0, 1 }, new[] { 1 }, false)]
    [InlineData(true, 2, new[] { 0, 1, 2 }, new[] { 1 }, true)]
    [InlineData(true, 0, new[] { 0 }, new int[0], false)]
    [InlineData(false, 0, new int[0], new int[0], true)]
    public void Season_has_a_claim_for_some_reached_level(bool gold, int level, int[] free, int[] golden, bool claim)
    {
        var season = new SeasonData { buyGoldPass = gold, passLv = level, passFreeClaimList = [.. free], passGoldClaimList = [.. golden] };
        Assert.Equal(claim, season.HasClaim());
        // Without a gold claim list the answer is false for every row, even where a free reward is
        // open.
        season.passGoldClaimList = null;
        Assert.False(season.HasClaim());
    }

    /// <summary>
    /// The current slot is the first one not yet rewarded. The answer is -1 while currents has not
    /// been filled, and again once all three slots are rewarded.
    /// </summary>
    [Fact]
    public void Task_record_before_its_first_draw_has_no_current_slot()
    {
        var tasks = new TaskData();
        Assert.Equal(-1, tasks.GetCurrentIndex());
        tasks.rewardChecks = [true, false, false];
        Assert.Equal(-1, tasks.GetCurrentIndex());
        tasks.currents = [5, 0, 0];
        Assert.Equal(1, tasks.GetCurrentIndex());
        tasks.rewardChecks = [true, true, true];
        Assert.Equal(-1, tasks.GetCurrentIndex());
    }

    /// <summary>
    /// The day stops at 150 and the week at 600. When a gain overflows the day, the week rises by
    /// the part above 150: from 149, a gain of 3 makes 152, so the day becomes 150 and the week
    /// gets 2. Otherwise the week rises by the full gain.
    /// </summary>
    [Theory]
    [InlineData(149, 590, 3, 150, 592)]
    [InlineData(149, 599, 3, 150, 600)]
    [InlineData(150, 100, 2, 150, 102)]
    [InlineData(10, 100, 20, 30, 120)]
    [InlineData(140, 595, 10, 150, 600)]
    [InlineData(0, 0, 150, 150, 150)]
    [InlineData(0, 0, 200, 150, 50)]
    public void Activity_points_cap_today_and_the_week(int today, int week, int gain, int todayAfter, int weekAfter)
    {
        var points = new DailyIntegralData { todayProgress = today, weekProgress = week };
        points.AddCount(gain);
        Assert.Equal((todayAfter, weekAfter), (points.todayProgress, points.weekProgress));
    }

    /// <summary>
    /// Having points is not enough; a reached step must also be unclaimed. At 59 with the first
    /// step claimed nothing is due, and at 60 the second step is. The week reward needs 600 and its
    /// own flag still false.
    /// </summary>
    [Theory]
    [InlineData(29, new[] { false, false, false, false, false }, 0, false, false)]
    [InlineData(59, new[] { false, false, false, false, false }, 0, false, true)]
    [InlineData(59, new[] { true, false, false, false, false }, 0, false, false)]
    [InlineData(60, new[] { true, false, false, false, false }, 0, false, true)]
    [InlineData(150, new[] { true, true, true, true, true }, 599, false, false)]
    [InlineData(150, new[] { true, true, true, true, true }, 600, false, true)]
    [InlineData(150, new[] { true, true, true, true, true }, 600, true, false)]
    public void Activity_points_claim_when_a_reward_is_due(int today, bool[] claimed, int week, bool weekClaimed, bool canClaim)
    {
        var points = new DailyIntegralData { todayProgress = today, isRewarded = claimed, weekProgress = week, isWeekRewarded = weekClaimed };
        // The record holds the same array as claimed, so only a copy can show whether CanClaim
        // changed a flag.
        var before = (bool[])claimed.Clone();
        Assert.Equal(canClaim, points.CanClaim());
        Assert.Equal(before, points.isRewarded);
    }

    [Fact]
    public void Activity_point_resets_start_from_the_network_day()
    {
        using var day = SaveRecordHooks.NetDayOfYear.Override(() => 123);
        var points = new DailyIntegralData
        {
            todayProgress = 90, weekProgress = 400, isRewarded = [true, true, true, false, false], isWeekRewarded = true,
            todayStartDay = 100, weekStartDay = 98,
        };
        points.ResetTodayData();
        // A day reset leaves the week's points, start day and claim flag as they were.
        Assert.Equal((0, 123, 400, 98, true), (points.todayProgress, points.todayStartDay, points.weekProgress, points.weekStartDay, points.isWeekRewarded));
        Assert.DoesNotContain(true, points.isRewarded);
        // Set again so that the week reset has a daily flag to clear; it must reset the day's data
        // along with the week's.
        points.isRewarded[0] = true;
        points.ResetWeekData();
        Assert.Equal((0, 123, 0, 123, false), (points.todayProgress, points.todayStartDay, points.weekProgress, points.weekStartDay, points.isWeekRewarded));
        Assert.DoesNotContain(true, points.isRewarded);
    }
}
