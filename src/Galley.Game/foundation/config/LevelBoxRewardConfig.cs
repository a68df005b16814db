namespace Galley.Game;

/// <summary>What a key box gives when opened (asset "Reward" + box number; the final box is numbered after the last key box).</summary>
public class LevelBoxRewardConfig
{
    public AccountReward[] rewards = Array.Empty<AccountReward>();
}
