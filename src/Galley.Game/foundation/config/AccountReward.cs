namespace Galley.Game;

/// <summary>One reward line of designer data: a kind and its amount (minutes for the timed kinds).</summary>
[Serializable]
public class AccountReward
{
    public RewardType type;
    public int num;
}
