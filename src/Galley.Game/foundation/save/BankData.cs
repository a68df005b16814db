using MyFramework.Event;

namespace Galley.Game;

/// <summary>The piggy bank: five levels, each with a middle and a full value of diamonds.</summary>
[Serializable]
public class BankData
{
    private static readonly int[] MiddleValues = [20, 60, 300, 850, 1250];
    private static readonly int[] TotalValues = [30, 100, 500, 1250, 1750];

    public DateTime startTime;
    /// <summary>Bank level 0 to 4.</summary>
    public int progressIndex;
    public int collectedDiamonds;
    /// <summary>Returns to the main screen while the bank held its middle value; -1 before the first.</summary>
    public int gameTimes;
    public int showedTimes;

    public BankData()
    {
        startTime = GameClock.Now;
        gameTimes = -1;
    }

    public int GetMiddleValue() => ValueAt(MiddleValues);

    public int GetTotalValue() => ValueAt(TotalValues);

    /// <summary>After the bank was bought: the next level starts empty from now.</summary>
    public void Next()
    {
        progressIndex++;
        collectedDiamonds = 0;
        startTime = GameClock.Now;
        EventMgr.TriggerEvent(EventType.REFRESH_BANK);
    }

    private int ValueAt(int[] values) =>
        progressIndex >= 0 && progressIndex < values.Length ? values[progressIndex] : 0;
}
