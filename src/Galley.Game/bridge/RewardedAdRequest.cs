using Galley.Engine.Core;
using MyFramework;
using SDKTools;

namespace Galley.Game;

/// <summary>
/// How a screen asks for a rewarded advertisement: its first request is reported; a ready advertisement plays
/// behind the waiting overlay, otherwise a floating tip says so, the log notes it and a load is asked for unless
/// one is pending.
/// </summary>
public static class RewardedAdRequest
{
    public const string RequestEvent = "reward_user_request";
    public const string NoAdLog = "未加载到激励视频";

    /// <summary>True when the advertisement is playing; false when none was ready.</summary>
    public static bool Ask(iCabkll requester, string placement, Transform? parent, bool firstRequest, string noAdLog = NoAdLog)
    {
        var facade = SDKApiToolClass.getInstance();
        if (firstRequest) facade.UMEvent_(RequestEvent);
        if (facade.isRewardedAds())
        {
            AdLoading.ShowLoadAnim(parent);
            TarvoSDKManager.Instance.ShowRewardAd(requester, placement);
            return true;
        }
        AdLoading.ShowLoadingTip(parent);
        DebugMgr.Log(noAdLog);
        if (!TarvoSDKManager.Instance.IsLoadingAd) TarvoSDKManager.Instance.LoadRewardAd();
        return false;
    }
}
