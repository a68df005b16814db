using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>
/// The saved state a reward grant writes into: the account and offer roots, the map on show, the
/// network-corrected clock, the infinite-energy counter and the preferences. The reward popup builds it
/// from the game manager's save manager; tests build it over plain records.
/// </summary>
public sealed class RewardLedger
{
    public RewardLedger(AccountData account, GiftData gift, int selectMap, Func<DateTime> netNow,
        Action<int> addInfiEnergyMinutes, PreferencesStore preferences)
    {
        Account = account;
        Gift = gift;
        SelectMap = selectMap;
        NetNow = netNow;
        AddInfiEnergyMinutes = addInfiEnergyMinutes;
        Preferences = preferences;
    }

    public AccountData Account { get; }
    public GiftData Gift { get; }
    /// <summary>The map whose coins a coin reward adds to.</summary>
    public int SelectMap { get; }
    public Func<DateTime> NetNow { get; }
    public Action<int> AddInfiEnergyMinutes { get; }
    public PreferencesStore Preferences { get; }
}
