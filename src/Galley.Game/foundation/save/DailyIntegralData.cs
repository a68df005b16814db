namespace Galley.Game;

/// <summary>Daily and weekly activity points: today capped at 150, the week at 600.</summary>
[Serializable]
public class DailyIntegralData
{
    public const int TodayCap = 150;
    public const int WeekCap = 600;
    /// <summary>Today's rewards come at every step of this many points (30, 60, 90, 120, 150).</summary>
    public const int PointsPerReward = 30;
    public const int DailyRewardCount = 5;

    public int weekStartDay;
    public int todayStartDay;
    public int todayProgress;
    public int weekProgress;
    /// <summary>Today's rewards at 30, 60, 90, 120 and 150 points claimed.</summary>
    public bool[] isRewarded;
    public bool isWeekRewarded;
    public bool isShowFirst;

    public DailyIntegralData()
    {
        isRewarded = new bool[DailyRewardCount];
    }

    /// <summary>
    /// Adds points to today and the week. A gain that crosses today's cap gives the week only the part above
    /// the cap; the weekly targets are balanced on that rule.
    /// </summary>
    public void AddCount(int count)
    {
        var today = todayProgress + count;
        int weekGain;
        if (today > TodayCap)
        {
            todayProgress = TodayCap;
            weekGain = today - TodayCap;
        }
        else
        {
            todayProgress = today;
            weekGain = count;
        }
        weekProgress = Math.Min(WeekCap, weekProgress + weekGain);
    }

    /// <summary>A daily reward is due, or the week is full and its reward not claimed.</summary>
    public bool CanClaim()
    {
        var job = new JobSystem.CheckDailyIntegralJob
        {
            progress = todayProgress,
            rewardList = (bool[])isRewarded.Clone(),
            result = new bool[1],
        };
        job.Execute();
        // The week is capped at 600, so "full" reads as "at least": a damaged file above the cap still claims.
        return job.result[0] || (weekProgress >= WeekCap && !isWeekRewarded);
    }

    public void ResetTodayData()
    {
        todayProgress = 0;
        todayStartDay = SaveRecordHooks.NetDayOfYear.Value();
        new JobSystem.ResetTodayDayaJob { rewardList = isRewarded }.Execute();
    }

    public void ResetWeekData()
    {
        ResetTodayData();
        weekProgress = 0;
        isWeekRewarded = false;
        weekStartDay = SaveRecordHooks.NetDayOfYear.Value();
    }
}
