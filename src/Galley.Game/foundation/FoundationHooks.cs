using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>
/// What the popups and the tutorial overlay need from the game manager, the save manager and the main
/// screen's top bar. Start-up wires them; until then the values are a new player's and nothing is saved.
/// </summary>
public static class FoundationHooks
{
    /// <summary><c>SettingData.dropClickCount</c>: presses that make a multi-tap.</summary>
    public static readonly Hook<Func<int>> DropClickCount = new(() => 2);

    /// <summary>The saved records a reward is granted into (the save manager's roots).</summary>
    public static readonly Hook<Func<RewardLedger?>> Ledger = new(() => null);

    /// <summary><c>SaveManager.SaveGameData</c>.</summary>
    public static readonly Hook<Action> SaveGameData = new(() => { });

    /// <summary><c>GlobalValues.IsInGaming</c>: a level is being played.</summary>
    public static readonly Hook<Func<bool>> IsInGaming = new(() => false);

    /// <summary><c>GlobalValues.SelectMap</c>: the map on show.</summary>
    public static readonly Hook<Func<int>> SelectMap = new(() => 0);

    /// <summary>The top bar's counters that claimed rewards fly to; null while no top bar is on screen.</summary>
    public static readonly Hook<Func<IRewardCounters?>> TopBar = new(() => null);
}

/// <summary>The top bar as the reward popup sees it.</summary>
public interface IRewardCounters
{
    /// <summary>The icon of the counter a kind flies to (coins, diamonds, energy), or null for kinds without a counter.</summary>
    Transform? CounterIcon(RewardType type);
}
