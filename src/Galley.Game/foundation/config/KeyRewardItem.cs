namespace Galley.Game;

/// <summary>One key pack: the keys to collect since the previous pack and what it gives.</summary>
public class KeyRewardItem
{
    public int targetKeys;
    public string icon = "";
    public AccountReward[] rewards = Array.Empty<AccountReward>();
}
