namespace Galley.Game;

/// <summary>The player's account: level, currencies, energy and owned boosts (file "AccountData").</summary>
[Serializable]
public class AccountData
{
    /// <summary>Map 0 starts with no coins; every later map is opened with this gift.</summary>
    public const int NewMapCoins = 100;

    public int userLevel;
    public bool isLevelUpRewarded;
    public bool isShowedLevelUp;
    public List<int> coins;
    public int diamonds;
    public int exp;
    public int energy;
    public BoostData boostData;

    public AccountData()
    {
        userLevel = 1;
        isLevelUpRewarded = true;
        isShowedLevelUp = true;
        coins = new List<int>();
        diamonds = 20;
        exp = 0;
        energy = 5;
        boostData = new BoostData();
    }

    /// <summary>Coins of a map; grows the list up to that map first.</summary>
    public int GetCoins(int index)
    {
        while (coins.Count <= index)
            coins.Add(coins.Count == 0 ? 0 : NewMapCoins);
        return coins[index];
    }

    /// <summary>Sets the coins of a map that the list already holds; callers read with GetCoins first.</summary>
    public void SetCoinsValue(int index, int value)
    {
        if (index >= 0 && index < coins.Count)
            coins[index] = value;
    }

    /// <summary>The owned amount of a reward kind, for the boost reports; kinds that are not counted answer 0.</summary>
    public int GetBoostCountByType(RewardType type) => type switch
    {
        RewardType.Diamond => diamonds,
        RewardType.Candy => boostData.magicCandyCount,
        RewardType.Cake => boostData.magicLollipopCount,
        RewardType.DoublePrice => boostData.doublePriceCount,
        RewardType.ComboTwister => boostData.comboTwisterCount,
        RewardType.ExtraChance => boostData.extraChanceCount,
        RewardType.MoreTime => boostData.moreTimeCount,
        RewardType.MoreCustomer => boostData.moreCustomerCount,
        RewardType.InifLife => boostData.infiniteEnergy,
        RewardType.InstantCook => boostData.instantCookCount,
        RewardType.UltraCooker => boostData.ultraCookerCount,
        RewardType.Energy => energy,
        RewardType.AutoFeed => boostData.autoFeedCount,
        _ => 0,
    };
}
