namespace Galley.Game;

/// <summary>Six juicy-fruit packs (0 to 4 in the list, 5 the last) offered one at a time within 48 hours.</summary>
[Serializable]
public class JuicyFruitData
{
    public const int ListedPackCount = 5;
    /// <summary>The index that stands for <see cref="isLastRewarded"/>.</summary>
    public const int LastPackIndex = 5;
    public static readonly TimeSpan Duration = TimeSpan.FromHours(48);

    // Shown as they stand: the continue offer prints these beside the packs.
    private static readonly string[] PriceTexts = ["¥73", "¥128", "¥198", "¥258", "¥388", "¥518"];

    public bool[] rewardList;
    public bool isLastRewarded;
    /// <summary>Day the offer was last shown.</summary>
    public DateTime lastTime;
    public DateTime startTime;

    public JuicyFruitData()
    {
        rewardList = new bool[ListedPackCount];
        lastTime = GameClock.Today;
        startTime = GameClock.Now;
    }

    public bool FirstShowEachDay() => (GameClock.Now - lastTime).Days > 0;

    public void UpdateTime() => lastTime = GameClock.Today;

    /// <summary>Packs not yet bought.</summary>
    public int GetRamainingChances()
    {
        var left = isLastRewarded ? 0 : 1;
        foreach (var bought in rewardList)
            if (!bought) left++;
        return left;
    }

    public bool IsAllRewarded() => isLastRewarded && Array.TrueForAll(rewardList, bought => bought);

    /// <summary>A pack not yet bought, drawn uniformly; -1 when all are bought.</summary>
    public int GetRandomIndex()
    {
        if (IsAllRewarded())
            return -1;
        while (true)
        {
            var index = GameRandom.Range(0, LastPackIndex + 1);
            if (!IsBought(index))
                return index;
        }
    }

    public string GetPriceStr(int index) => index >= 0 && index < PriceTexts.Length ? PriceTexts[index] : "";

    public bool IsTimeOver() => Duration - (GameClock.Now - startTime) <= TimeSpan.Zero;

    // A list shorter than five (a damaged file) counts its missing packs as bought, so the draw ends.
    private bool IsBought(int index) =>
        index == LastPackIndex ? isLastRewarded : index >= rewardList.Length || rewardList[index];
}
