using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>
/// What the popups and the tutorial overlay need from the game manager, the save manager and the main
/// screen's top bar. They read the game manager of the moment; before start-up the values are a new
/// player's and nothing is saved. Tests replace them for their own flow.
/// </summary>
public static class FoundationHooks
{
    static SaveManager? Saves => GameManager.Instance.SaveManager;

    /// <summary>Presses that make a multi-tap (a toss) for a new player.</summary>
    public const int DefaultDropClickCount = 2;

    /// <summary><c>SettingData.dropClickCount</c>: presses that make a multi-tap.</summary>
    public static readonly Hook<Func<int>> DropClickCount = new(() => Saves?.SettingData?.dropClickCount ?? DefaultDropClickCount);

    /// <summary><c>GlobalValues.IsInGaming</c>: a level is being played.</summary>
    public static readonly Hook<Func<bool>> IsInGaming = new(() => GameManager.Instance.GlobalValues?.IsInGaming ?? false);

    /// <summary><c>GlobalValues.SelectMap</c>: the map on show.</summary>
    public static readonly Hook<Func<int>> SelectMap = new(() => GameManager.Instance.GlobalValues?.SelectMap ?? 0);

    /// <summary>The saved records a reward is granted into (the save manager's roots).</summary>
    public static readonly Hook<Func<RewardLedger?>> Ledger = new(() => Saves is { } s
        ? new RewardLedger(s.AccountData, s.GiftData, SelectMap.Value(), s.NetDateTimeNow, s.AddInfiEnergy, Runtime.Current.Preferences)
        : null);

    /// <summary><c>SaveManager.SaveGameData</c>.</summary>
    public static readonly Hook<Action> SaveGameData = new(() => Saves?.SaveGameData());

    /// <summary>The top bar's counters that claimed rewards fly to; null while no top bar is on screen.</summary>
    public static readonly Hook<Func<IRewardCounters?>> TopBar = new(() => null);
}

/// <summary>The top bar as the reward popup sees it.</summary>
public interface IRewardCounters
{
    /// <summary>The icon of the counter a kind flies to (coins, diamonds, energy), or null for kinds without a counter.</summary>
    Transform? CounterIcon(RewardType type);
}
