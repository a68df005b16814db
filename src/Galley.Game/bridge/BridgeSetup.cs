using SDKTools;

namespace Galley.Game;

/// <summary>Connects the game's seams to the bridge and the bridge to the saved roots.</summary>
public static class BridgeSetup
{
    /// <summary>The framework's exit request and the records' analytics go through the bridge; start-up calls it once the host is installed.</summary>
    public static void Wire()
    {
        FrameworkHooks.ExitGame.Set(() => TarvoSDKManager.Instance.ExitGame());
        SaveRecordHooks.AnalyticsEvent.Set((name, pairs) => SDKApiToolClass.getInstance().UMEvents(name, pairs));
        GameBridge.Current.Set(new SdkGameBridge());
    }

    /// <summary>
    /// The bridge reads and saves the roots of the save manager the game holds (<c>GameManager.SaveManager</c>);
    /// they are read at each use, because resetting the account replaces them.
    /// </summary>
    public static void WireSaves(Func<SaveManager?> saves)
    {
        BridgeHooks.Gift.Set(() => saves()?.GiftData);
        BridgeHooks.Time.Set(() => saves()?.TimeData);
        BridgeHooks.Setting.Set(() => saves()?.SettingData);
        BridgeHooks.Account.Set(() => saves()?.AccountData);
        BridgeHooks.SaveGameData.Set(() => saves()?.SaveGameData());
    }
}
