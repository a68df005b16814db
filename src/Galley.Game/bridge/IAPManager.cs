namespace Galley.Game;

/// <summary>The VIP check: whether a VIP subscription runs on the network clock.</summary>
public class IAPManager
{
    /// <summary>The check the bridge uses while the game manager has not wired its own instance.</summary>
    internal static readonly IAPManager Shared = new();

    /// <summary>False until the network date was read in this run, so a changed device clock cannot stretch a subscription.</summary>
    public bool CheckSubscribeVIP()
    {
        if (SaveRecordHooks.NetDayOfYear.Value() == 0) return false;
        if (BridgeHooks.Gift.Value()?.VipData is not { } vip) return false;
        return (vip.endTime - GameClock.NetNow).TotalSeconds > 0;
    }
}
