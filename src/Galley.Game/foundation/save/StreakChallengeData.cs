using System.Globalization;

namespace Galley.Game;

/// <summary>The win streak: level parts won in a row within 66 hours, with reward steps at 6, 11 and 17.</summary>
[Serializable]
public class StreakChallengeData
{
    public static readonly TimeSpan Duration = TimeSpan.FromHours(66);
    public const int FirstStep = 6;
    public const int SecondStep = 11;
    public const int FinalStep = 17;

    public DateTime startTime;
    public bool isFirstShow;
    public int currentCount;
    /// <summary>The reward was claimed; the streak no longer counts.</summary>
    public bool isRewarded;
    public bool isQuitStreak;
    /// <summary>A reward step was reached (shown by the main screen).</summary>
    public bool isAcchived;
    public bool isWinning;
    /// <summary>The finish analytics have not been sent.</summary>
    public bool isFirst;

    public StreakChallengeData()
    {
        startTime = GameClock.Now;
        isFirst = true;
    }

    public void AddWinCount()
    {
        if (isRewarded)
            return;
        isWinning = true;
        currentCount++;
        if (currentCount is FirstStep or SecondStep or FinalStep)
            isAcchived = true;
    }

    /// <summary>The player quit a level and broke the streak.</summary>
    public void ResetStreak()
    {
        if (isRewarded)
            return;
        isWinning = false;
        isQuitStreak = true;
        if (isFirst)
            SendEvent("streak_fail_win", "", Decimal(currentCount));
        currentCount = 0;
    }

    /// <summary>
    /// Whether the 66 hours are over. The first call ever sends the finish analytics whatever the time; the
    /// reports rely on that.
    /// </summary>
    public bool IsTimeOver()
    {
        var left = Duration - (GameClock.Now - startTime);
        if (isFirst)
        {
            isFirst = false;
            SendEvent("streak_finish_win", "", Decimal(currentCount));
            SendEvent("level_streak_finish", Decimal(SaveRecordHooks.CurrentLevel.Value() + 1), "");
        }
        return left <= TimeSpan.Zero;
    }

    /// <summary>The final step is reached; wins keep counting past it, so it holds from 17 on.</summary>
    public bool IsFinnalAcchive() => currentCount >= FinalStep;

    public RewardBundle GetRewards()
    {
        if (currentCount >= FinalStep)
            return new RewardBundle
            {
                [RewardType.Diamond] = 25,
                [RewardType.DoublePrice] = 1,
                [RewardType.Cake] = 1,
                [RewardType.InifLife] = 30,
            };
        if (currentCount >= SecondStep)
            return new RewardBundle { [RewardType.Diamond] = 10, [RewardType.InstantCook] = 1 };
        if (currentCount >= FirstStep)
            return new RewardBundle { [RewardType.Diamond] = 5, [RewardType.UltraCooker] = 1 };
        return new RewardBundle();
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void SendEvent(string name, string key, string value) =>
        SaveRecordHooks.AnalyticsEvent.Value(name, new Dictionary<string, string> { [key] = value });
}
