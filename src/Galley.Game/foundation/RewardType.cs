namespace Galley.Game;

/// <summary>Kinds of reward a bundle can hold; the numbers are stable because they are stored and reported.</summary>
public enum RewardType
{
    Diamond = 0,
    Coin = 1,
    Candy = 2,
    Cake = 3,
    DoublePrice = 4,
    ComboTwister = 5,
    ExtraChance = 6,
    MoreTime = 7,
    MoreCustomer = 8,
    InifLife = 9,
    InstantCook = 10,
    UltraCooker = 11,
    Energy = 12,
    AutoFeed = 13,
    UltraCooker_Limit = 14,
    InstantCook_Limit = 15,
    DoublePrice_Limit = 16,
    ComboTwister_Limit = 17,
    Candy_Limit = 18,
    VIP_YEAR = 19,
    VIP_MONTH = 20,
    VIP_WEEK = 21,
    GOLD_PASS = 22,
    NEW_YEAR_CANDY = 23,
}
