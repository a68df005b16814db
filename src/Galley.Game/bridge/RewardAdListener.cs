/*
 * Receives the host's rewarded-advertisement events and passes each to the matching action, doing
 * nothing where that action is unset. TarvoSDKManager creates it in its constructor, and
 * SetAdListener fills the actions before registering it with the host. Missing strings become
 * empty text, so handlers need no null checks.
 */
using Galley.Engine.Host;

namespace Galley.Game;

/// <summary>The rewarded-advertisement listener registered with the host once; the SDK manager fills its actions.</summary>
public class RewardAdListener : HostProxy
{
    public const string HostInterface = "IRewardAdCallBack";

    /// <summary>
    /// The manager's handler for this pays out the reward; closing is a separate event with its own
    /// handler.
    /// </summary>
    public Action? onAdReward;
    public Action? onAdRewardFailed;
    public Action? onVideoPlayStart;
    public Action? onVideoPlayFinish;
    public Action? onAdLoaded;
    public Action<string, string>? onAdShow;
    public Action<string, string>? onAdClick;
    /// <summary>
    /// The manager clears its pending-load flag here as well as in onAdLoaded.
    /// </summary>
    public Action<int, string>? onAdError;
    public Action<string, string>? onAdClose;

    public RewardAdListener() : base(HostInterface)
    {
    }

    public void OnAdReward() => onAdReward?.Invoke();

    public void OnAdRewardFailed() => onAdRewardFailed?.Invoke();

    public void OnVideoPlayStart() => onVideoPlayStart?.Invoke();

    public void OnVideoPlayFinish() => onVideoPlayFinish?.Invoke();

    public void OnAdLoaded() => onAdLoaded?.Invoke();

    public void OnAdShow(string adPlatform, string scene) => onAdShow?.Invoke(adPlatform ?? "", scene ?? "");

    public void OnAdClick(string adPlatform, string scene) => onAdClick?.Invoke(adPlatform ?? "", scene ?? "");

    public void OnAdError(int code, string scene) => onAdError?.Invoke(code, scene ?? "");

    public void OnAdClose(string adPlatform, string scene) => onAdClose?.Invoke(adPlatform ?? "", scene ?? "");
}
