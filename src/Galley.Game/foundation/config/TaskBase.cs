namespace Galley.Game;

/// <summary>What every daily task has: its text, picture, target, rewards and analytics name.</summary>
public class TaskBase
{
    public string introStr = "";
    public string taskIcon = "";
    public int target;
    public AccountReward[] rewards = Array.Empty<AccountReward>();
    public string taskEventStr = "";
}
