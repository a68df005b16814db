/*
 * Keeps the chest's start time, reward flag and display state for the save; GetRewards stores
 * nothing and draws anew, so two calls may give different boosts.
 */
namespace Galley.Game;

/// <summary>The gold surprise chest.</summary>
[Serializable]
public class SurpriseGoldData
{
    private const int RewardDiamonds = 10;
    private const int RewardInfiniteEnergyMinutes = 15;
    /// <summary>
    /// The drawn entry becomes a bundle key beside Diamond and InifLife, so it must differ from
    /// both.
    /// </summary>
    private static readonly RewardType[] BoostChoices = [RewardType.InstantCook, RewardType.UltraCooker, RewardType.DoublePrice];

    public DateTime startTime;
    public bool isRewarded;
    public bool isShowedPopup;
    public int watchedAdCount;
    public bool isFirstShowed;

    public SurpriseGoldData()
    {
        startTime = GameClock.Now;
    }

    /// <summary>Diamonds, infinite energy and one boost drawn with equal chance.</summary>
    public RewardBundle GetRewards() => new()
    {
        [RewardType.Diamond] = RewardDiamonds,
        [RewardType.InifLife] = RewardInfiniteEnergyMinutes,
        [BoostChoices[GameRandom.Range(0, BoostChoices.Length)]] = 1,
    };
}
