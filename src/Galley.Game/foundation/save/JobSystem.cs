namespace Galley.Game.JobSystem;

/// <summary>Whether one of today's rewards reached by <see cref="progress"/> is still unclaimed.</summary>
public struct CheckDailyIntegralJob
{
    public int progress;
    public bool[] rewardList;
    /// <summary>One entry: the answer.</summary>
    public bool[] result;

    public void Execute()
    {
        var reached = Math.Min(progress / DailyIntegralData.PointsPerReward, rewardList.Length);
        var due = false;
        if (progress >= DailyIntegralData.PointsPerReward)
            for (var i = 0; i < reached; i++)
                if (!rewardList[i])
                    due = true;
        result[0] = due;
    }
}

/// <summary>Clears today's claimed rewards.</summary>
public struct ResetTodayDayaJob
{
    public bool[] rewardList;

    public void Execute() => Array.Clear(rewardList);
}
