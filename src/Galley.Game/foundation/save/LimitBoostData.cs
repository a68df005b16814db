namespace Galley.Game;

/// <summary>A boost that runs for a time from its start.</summary>
[Serializable]
public class LimitBoostData
{
    public DateTime startTime;
    public TimeSpan totalTime;

    public LimitBoostData()
    {
        startTime = DateTime.MinValue;
        totalTime = TimeSpan.Zero;
    }

    private TimeSpan TimeLeft => totalTime - (GameClock.Now - startTime);

    /// <summary>Adds minutes to the running boost, or starts a fresh run from now when it has run out.</summary>
    public void AddTime(int minutes)
    {
        if (TimeLeft <= TimeSpan.Zero)
        {
            startTime = GameClock.Now;
            totalTime = TimeSpan.FromMinutes(minutes);
        }
        else
        {
            totalTime += TimeSpan.FromMinutes(minutes);
        }
    }

    public bool IsOn() => TimeLeft > TimeSpan.Zero;
}
