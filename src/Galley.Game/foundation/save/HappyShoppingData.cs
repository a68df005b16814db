/*
 * Measures a 48-hour window from the moment the record is made and keeps one flag per pack, which
 * the methods only read.
 */
namespace Galley.Game;

/// <summary>Three happy-shopping packs within 48 hours.</summary>
[Serializable]
public class HappyShoppingData
{
    public const int PackCount = 3;
    public static readonly TimeSpan Duration = TimeSpan.FromHours(48);

    public DateTime startTime;
    public bool[] rewardedChecks;

    public HappyShoppingData()
    {
        startTime = GameClock.Now;
        rewardedChecks = new bool[PackCount];
    }

    /// <summary>Packs 0 and 1 bought.</summary>
    public bool IsAllBought() => rewardedChecks[0] && rewardedChecks[1];

    /// <summary>
    /// Needs pack 2 as well: flags true, true, false give false here but true from IsAllBought.
    /// </summary>
    public bool IsAllRewarded() => Array.TrueForAll(rewardedChecks, bought => bought);

    /// <summary>Time left; negative once over.</summary>
    public TimeSpan LeftTime() => Duration - (GameClock.Now - startTime);
}
