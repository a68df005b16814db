namespace Galley.Game;

/// <summary>Saved times, one-time flags and counters (file "TimeData").</summary>
[Serializable]
public class TimeData
{
    /// <summary>Last time the app was paused or quit.</summary>
    public DateTime lastGameTime;
    public DateTime infiEnergyStartTime;
    public DateTime energyAddStartTime;
    public bool isTimerAddEnergy;
    /// <summary>Which of the four returning-player rewards comes next (0 to 3, then 0).</summary>
    public int returnRewardIndex;
    public DateTime lastDailyTime;
    public int dailyIndex;
    public DateTime returnRewardTime;
    public bool isDailyRewarded;
    public bool GuideBankPopup;
    public bool GameGuide1;
    public bool GameGuide2;
    public bool GameGuide3;
    public bool GameGuide4;
    public bool GameGuide5;
    public bool GameGuide6;
    public bool GameGuide7;
    public bool GameGuide8;
    public bool GameGuide9;
    public bool GameGuide10;
    public bool GameGuide11;
    public bool GameGuide12;
    public bool GameGuide13;
    public bool GameGuide14;
    public bool GameGuide15;
    public bool GameGuide16;
    public bool GameGuide17;
    public bool GameGuide18;
    public bool GameGuide19;
    public bool GameGuide20;
    public bool GameGuide21;
    public bool GameGuide22;
    public bool GameGuide23;
    public bool GameGuide24;
    public bool GuideLoseTimeOver;
    public bool GuideLoseCustomerOver;
    public bool GuideMoreChance;
    public bool ShowFreeDiamond;
    public bool FirstShowKeyPack;
    public bool levelGuide1;
    public bool levelGuide2;
    public bool levelGuide3;
    public bool levelGuide4;
    public bool levelGuide5;
    public bool levelGuide6;
    public bool levelGuide7;
    public int showInterstitialCount;
    public int winCount;
    public bool isFirstAd;
    public DateTime firstGameDate;
    public bool isFirstPurchase;
    public bool isThreeDaysPoint;
    public bool isOpened2;
    public bool isOpened3;
    /// <summary>Day of the first start: set when a new progress record is made at load, kept by a full reset.</summary>
    public DateTime firstOpenTime;

    public TimeData()
    {
        lastGameTime = GameClock.Now;
        infiEnergyStartTime = DateTime.MinValue;
        energyAddStartTime = DateTime.MinValue;
        lastDailyTime = DateTime.MinValue;
        returnRewardTime = GameClock.Today;
        firstGameDate = GameClock.Today;
        firstOpenTime = DateTime.MinValue;
    }
}
