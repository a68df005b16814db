/*
 * Holds default tables as field initialisers, so each new instance starts with its own arrays and
 * reward records, and changing one instance leaves the others alone.
 */
namespace Galley.Game;

/// <summary>Restaurant targets and box rewards; part of the data's shape, never loaded.</summary>
public class RestaurantConfig
{
    /// <summary>
    /// Five thresholds in rising order, one fewer than the entries of boxRewards, so the two arrays
    /// cannot be paired index by index to their ends.
    /// </summary>
    public int[] targetLevels = { 25, 60, 110, 160, 200 };

    /// <summary>
    /// rewardCoin rises with the index, from 20 to 300. The bonuses alternate after the first
    /// entry: extraCoins is 1, 2, 3 at indices 1, 3, 5, and customerTime is 0.1, 0.2 at 2, 4. An
    /// entry that omits a field keeps the default of BoxReward, as index 0 does for rewards.
    /// </summary>
    public BoxReward[] boxRewards =
    {
        new() { rewardCoin = 20 },
        new()
        {
            rewardCoin = 40, extraCoins = 1,
            rewards = new[] { new AccountReward(RewardType.Diamond, 30), new AccountReward(RewardType.InifLife, 30) },
        },
        new()
        {
            rewardCoin = 70, customerTime = 0.1f,
            rewards = new[]
            {
                new AccountReward(RewardType.Diamond, 30), new AccountReward(RewardType.Candy, 4),
                new AccountReward(RewardType.Coin, 1000),
            },
        },
        new()
        {
            rewardCoin = 100, extraCoins = 2,
            rewards = new[]
            {
                new AccountReward(RewardType.Diamond, 50), new AccountReward(RewardType.UltraCooker, 1),
                new AccountReward(RewardType.InifLife, 30),
            },
        },
        new()
        {
            rewardCoin = 180, customerTime = 0.2f,
            rewards = new[]
            {
                new AccountReward(RewardType.Diamond, 80), new AccountReward(RewardType.ComboTwister, 1),
                new AccountReward(RewardType.Cake, 1), new AccountReward(RewardType.Candy, 6),
            },
        },
        new()
        {
            rewardCoin = 300, extraCoins = 3,
            rewards = new[]
            {
                new AccountReward(RewardType.Diamond, 100), new AccountReward(RewardType.InstantCook, 1),
                new AccountReward(RewardType.MoreCustomer, 1), new AccountReward(RewardType.InifLife, 120),
            },
        },
    };
}
