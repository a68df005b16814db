namespace Galley.Game;

/// <summary>A box reward of <see cref="RestaurantConfig"/>; part of the data's shape, never loaded.</summary>
public class BoxReward
{
    public int rewardCoin;
    public int extraCoins;
    public float customerTime;
    public AccountReward[] rewards = Array.Empty<AccountReward>();
}
