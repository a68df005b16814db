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

    /// <summary>Reports a screen's first request; a button that hands the request on to another screen reports only this.</summary>
    public static void Report(bool firstRequest)
    {
        if (firstRequest) SDKApiToolClass.getInstance().UMEvent_(RequestEvent);
    }

    /// <summary>True when the advertisement is playing; false when none was ready.</summary>
    public static bool Ask(iCabkll requester, string placement, Transform? parent, bool firstRequest, string noAdLog = NoAdLog)
    {
        Report(firstRequest);
        if (SDKApiToolClass.getInstance().isRewardedAds())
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
