namespace Galley.Game;

/// <summary>One reward line: a kind and an amount (minutes for the timed kinds).</summary>
[Serializable]
public class AccountReward
{
    public RewardType type;
    public int num;

    public AccountReward() { }

    public AccountReward(RewardType type, int num)
    {
        this.type = type;
        this.num = num;
    }
}
