using System.Globalization;

namespace Galley.Game;

/// <summary>The dinner peak: dishes served within 48 hours, with goals at 500, 1500 and 3000.</summary>
[Serializable]
public class DinnerPeakData
{
    public static readonly TimeSpan Duration = TimeSpan.FromHours(48);
    /// <summary>A new run begins when the main screen opens this many whole days after the last start's date.</summary>
    public const int DaysBeforeRefresh = 8;
    public static readonly int[] Goals = [500, 1500, 3000];

    // Upper bounds of the analytics bands; a count above the last falls in the top band.
    private static readonly (int UpTo, string Band)[] Bands =
    [
        (100, "dish0-100"), (200, "dish101-200"), (300, "dish201-300"), (400, "dish301-400"),
        (500, "dish401-500"), (700, "dish501-700"), (900, "dish701-900"), (1100, "dish901-1100"),
        (1300, "dish1101-1300"), (1500, "dish1301-1500"), (2000, "dish1501-2000"), (2500, "dish2001-2500"),
    ];
    private const string TopBand = "dish2501-3000";

    public int dinnerPeakCount;
    public DateTime startTime;
    /// <summary>The finish analytics have not been sent.</summary>
    public bool isFirst;
    /// <summary>Goals 500, 1500 and 3000 claimed.</summary>
    public bool[] rewardChecks;

    public DinnerPeakData()
    {
        startTime = GameClock.Now;
        isFirst = true;
        rewardChecks = new bool[Goals.Length];
    }

    public void AddCount(int count) => dinnerPeakCount += count;

    public TimeSpan GetLeftTime() => Duration - (GameClock.Now - startTime);

    /// <summary>Whether the 48 hours are over; the first time they are, the finish analytics are sent.</summary>
    public bool IsTimeOver()
    {
        var over = GetLeftTime() <= TimeSpan.Zero;
        if (over && isFirst)
        {
            isFirst = false;
            SendEvent("dinner_finish_dish", Band(dinnerPeakCount), "");
            SendEvent("level_dinner_finish", "",
                (SaveRecordHooks.CurrentLevel.Value() + 1).ToString(CultureInfo.InvariantCulture));
        }
        return over;
    }

    /// <summary>A goal is reached and not claimed (a claimed lower goal lets the next one count).</summary>
    public bool acchiveGoals
    {
        get
        {
            for (var goal = 0; goal < Goals.Length; goal++)
                if (dinnerPeakCount >= Goals[goal] && !rewardChecks[goal])
                    return true;
            return false;
        }
    }

    public bool IsAllRewarded() => Array.TrueForAll(rewardChecks, claimed => claimed);

    /// <summary>
    /// Restarts the event once enough whole days have passed since its start date. The finish flag is kept
    /// as it was, so later runs report no finish.
    /// </summary>
    public bool CanRefresh()
    {
        if ((GameClock.Now - startTime.Date).Days < DaysBeforeRefresh)
            return false;
        startTime = GameClock.Now;
        dinnerPeakCount = 0;
        rewardChecks = new bool[Goals.Length];
        return true;
    }

    public static string Band(int count)
    {
        foreach (var (upTo, band) in Bands)
            if (count <= upTo)
                return band;
        return TopBand;
    }

    private static void SendEvent(string name, string key, string value) =>
        SaveRecordHooks.AnalyticsEvent.Value(name, new Dictionary<string, string> { [key] = value });
}
