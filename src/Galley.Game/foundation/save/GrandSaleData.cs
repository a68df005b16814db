/*
 * Stamps the offer's start when the record is made; each PassLevel call then raises the count and
 * clears isShowed.
 */
namespace Galley.Game;

/// <summary>The grand sale offer.</summary>
[Serializable]
public class GrandSaleData
{
    public DateTime startTime;
    public bool isRewarded;
    public int passLevelCount;
    public bool isShowed;

    public GrandSaleData()
    {
        startTime = GameClock.Now;
    }

    public void PassLevel()
    {
        isShowed = false;
        passLevelCount++;
    }
}
