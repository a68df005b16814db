/*
 * Stamps the pack's start when the record is made, with isRewarded false.
 */
namespace Galley.Game;

/// <summary>The newcomer pack.</summary>
[Serializable]
public class NewcommerData
{
    public bool isRewarded;
    public DateTime startTime;

    public NewcommerData()
    {
        startTime = GameClock.Now;
    }
}
