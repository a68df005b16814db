namespace Galley.Game;

/// <summary>VIP time and its daily reward, on the network-corrected clock.</summary>
[Serializable]
public class VIPData
{
    private const int RefreshCountValue = 5;

    public DateTime endTime;
    /// <summary>Day of the last daily VIP reward (network date, unspecified kind).</summary>
    public DateTime lastTime;
    public bool isRewarded;
    /// <summary>Stored, never read.</summary>
    public int refreshCount;

    /// <summary>A new record has no reward due on its first day.</summary>
    public VIPData()
    {
        endTime = DateTime.MinValue;
        RefreshTime();
        isRewarded = true;
    }

    /// <summary>A new day: today's reward becomes due.</summary>
    public void RefreshTime()
    {
        lastTime = GameClock.NetToday;
        isRewarded = false;
        refreshCount = RefreshCountValue;
    }
}
