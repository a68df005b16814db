using SDKTools;

namespace Galley.Game;

/// <summary>Connects the framework's seams to the bridge; start-up calls it once the host is installed.</summary>
public static class BridgeSetup
{
    public static void Wire()
    {
        FrameworkHooks.ExitGame.Set(() => TarvoSDKManager.Instance.ExitGame());
        SaveRecordHooks.AnalyticsEvent.Set((name, pairs) => SDKApiToolClass.getInstance().UMEvents(name, pairs));
        GameBridge.Current.Set(new SdkGameBridge());
    }
}
