using SDKTools;

namespace Galley.Game;

/// <summary>Connects the framework's seams to the bridge (the game manager connects the bridge to the saved roots).</summary>
public static class BridgeSetup
{
    /// <summary>The framework's exit request and the records' analytics go through the bridge; start-up calls it once the host is installed.</summary>
    public static void Wire()
    {
        FrameworkHooks.ExitGame.Set(() => TarvoSDKManager.Instance.ExitGame());
        SaveRecordHooks.AnalyticsEvent.Set((name, pairs) => SDKApiToolClass.getInstance().UMEvents(name, pairs));
    }
}
