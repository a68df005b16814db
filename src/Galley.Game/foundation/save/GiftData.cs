namespace Galley.Game;

/// <summary>
/// Offers and events (file "GiftData"). Each offer or event record stays null until the screen that first
/// needs it makes it; every user tests for null first.
/// </summary>
[Serializable]
public class GiftData
{
    public bool isRemoveAd;
    public bool isShowedAdPopup;
    public bool isShowedOnlyGift;
    public bool isShowedFreeCoin;
    public bool isFirstShowVIP;
    /// <summary>The player has made a purchase.</summary>
    public bool isBought;
    public int diamondSaleIndex;
    public BankData? bankData;
    public SurpriseGoldData? surpriseGoldData;
    public NewcommerData? newcommerData;
    public LoseGiftData? loseGiftData;
    public SpecialGiftData? specialGiftData;
    public GrandSaleData? grandSaleData;
    public SurpriseSilverData? surpriseSilverData;
    public KeyRewardData? keyRewardData;
    public JuicyFruitData? juicyFruitData;
    public StreakChallengeData? streakChallengeData;
    public DinnerPeakData? dinnerPeakData;
    public HappyShoppingData? happyShoppingData;
    public SeasonData? seasonData;
    /// <summary>Daily tasks: never made by the game, present only when a saved file holds one.</summary>
    public TaskData? taskData;
    public VIPData? VipData;
    public DeliciousPackData? deliciousPackData;
    public DailyIntegralData? dailyIntegralData;
    /// <summary>Levels whose booster pack was bought, each "{level}-{parts won}".</summary>
    public List<string> boughtBoostPackLevels;
    public DateTime shopCandyTime;
    public int showInstisteralTimes;
    /// <summary>Device local time minus the network page's date, taken when the page was read.</summary>
    public TimeSpan netDateTimeOffset;
    public HalloweenGiftData? halloweenGiftData;

    public GiftData()
    {
        boughtBoostPackLevels = new List<string>();
        shopCandyTime = DateTime.MinValue;
        netDateTimeOffset = TimeSpan.Zero;
    }
}
