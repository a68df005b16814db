namespace Galley.Game;

/// <summary>Owned boosts, infinite energy in seconds, and the four timed boosts.</summary>
[Serializable]
public class BoostData
{
    public int moreTimeCount;
    public int moreCustomerCount;
    public int extraChanceCount;
    public int doublePriceCount;
    public int comboTwisterCount;
    public int ultraCookerCount;
    public int instantCookCount;
    public int autoFeedCount;
    /// <summary>Cake items (reward kind Cake).</summary>
    public int magicLollipopCount;
    /// <summary>Seconds of infinite energy counted from <c>TimeData.infiEnergyStartTime</c>.</summary>
    public int infiniteEnergy;
    /// <summary>Candy items (reward kind Candy).</summary>
    public int magicCandyCount;
    public LimitBoostData ultraCooker_Limit;
    public LimitBoostData doublePrice_Limit;
    public LimitBoostData instantCook_Limit;
    public LimitBoostData comboTwister_Limit;

    public BoostData()
    {
        moreTimeCount = 3;
        moreCustomerCount = 3;
        extraChanceCount = 3;
        ultraCooker_Limit = new LimitBoostData();
        doublePrice_Limit = new LimitBoostData();
        instantCook_Limit = new LimitBoostData();
        comboTwister_Limit = new LimitBoostData();
    }
}
