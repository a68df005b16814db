/*
 * Holds an offer's reward flag and its start time, stamped at construction.
 */
namespace Galley.Game;

/// <summary>The special gift offer.</summary>
[Serializable]
public class SpecialGiftData
{
    public DateTime startTime;
    public bool isRewarded;

    public SpecialGiftData()
    {
        startTime = GameClock.Now;
    }
}
