using MyFramework;

namespace Galley.Game;

/// <summary>The link to the host's publisher layer used by the game manager and the win booking.</summary>
public static class GameBridge
{
    /// <summary>The bridge in effect; a stand-in that only writes to the debug log until the bridge is wired at start-up.</summary>
    public static readonly Hook<IGameBridge> Current = new(new LoggingGameBridge());

    internal sealed class LoggingGameBridge : IGameBridge
    {
        public void initAdSDK() { }

        public void OnUseBoosts(string scene, string reason, RewardBundle bundle) =>
            DebugMgr.Log($"OnUseBoosts {scene} {reason} {string.Join(",", bundle.Select(e => $"{e.Key}:{e.Value}"))}");

        public void UMUseBoost(BoostType type, int level, int part) => DebugMgr.Log($"UMUseBoost {type} {level} {part}");

        public void UMStartLevel(int level, int part) => DebugMgr.Log($"UMStartLevel {level} {part}");

        public void UMFinishLevel(int level, int part) => DebugMgr.Log($"UMFinishLevel {level} {part}");

        public void DailyTaskEvent(string value) => DebugMgr.Log($"DailyTaskEvent {value}");

        public void OnUnlockLevel(string level) => DebugMgr.Log($"OnUnlockLevel {level}");
    }
}
