using SDKTools;

namespace Galley.Game;

/// <summary>The host bridge: advertisements, payments, analytics and the host's pages, reached through the publisher layer.</summary>
public static class BridgeModule
{
    /// <summary>The framework's exit request and the records' analytics go through the bridge.</summary>
    public static void Install(GameWorld world)
    {
        FrameworkHooks.ExitGame.Set(stay => TarvoSDKManager.Instance.ExitGame(stay));
        SaveRecordHooks.AnalyticsEvent.Set((name, pairs) => SDKApiToolClass.getInstance().UMEvents(name, pairs));
    }
}
