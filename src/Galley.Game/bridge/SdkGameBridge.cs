/*
 * Forwards game reports without keeping state: boost bundles and level unlocks go straight to the
 * SDK manager, the rest through the facade, looked up anew on each call.
 */
using SDKTools;

namespace Galley.Game;

/// <summary>The game manager's and the win booking's reports, sent through the SDK manager and its facade.</summary>
public sealed class SdkGameBridge : IGameBridge
{
    static SDKApiToolClass Facade => SDKApiToolClass.getInstance();

    public void initAdSDK() => Facade.initAdSDK();

    public void OnUseBoosts(string scene, string reason, RewardBundle bundle) => TarvoSDKManager.Instance.OnUseBoosts(scene, reason, bundle);

    public void UMUseBoost(BoostType type, int level, int part) => Facade.UMUseBoost(type, level, part);

    public void UMStartLevel(int level, int part) => Facade.UMStartLevel(level, part);

    /// <summary>
    /// Also raises the saved finished-level count, so a repeated call counts the level twice.
    /// </summary>
    public void UMFinishLevel(int level, int part) => Facade.UMFinishLevel(level, part);

    public void DailyTaskEvent(string value) => Facade.DailyTaskEvent(value);

    public void OnUnlockLevel(string level) => TarvoSDKManager.Instance.OnUnlockLevel(level);
}
