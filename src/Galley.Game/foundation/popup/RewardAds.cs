using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>
/// The rewarded advertisement and its waiting overlay as the reward popup uses them: the platform bridge's
/// manager and the loading overlay. Until the bridge is wired no advertisement is ever ready.
/// </summary>
public interface IRewardAdService
{
    bool HasRewardAd();
    bool IsLoadingAd { get; }
    void ShowRewardAd(RewardPopup requester, string placement);
    void LoadRewardAd();
    void OnAdUIShow(string placement);
    void ReportEvent(string name);
    void ShowLoadAnim(Transform? parent);
    void ShowLoadingTip(Transform? parent);
    void CloseLoading();
}

public static class RewardAds
{
    public static readonly Hook<IRewardAdService> Current = new(new NoAds());

    public static IRewardAdService Service => Current.Value;

    sealed class NoAds : IRewardAdService
    {
        public bool HasRewardAd() => false;
        public bool IsLoadingAd => false;
        public void ShowRewardAd(RewardPopup requester, string placement) { }
        public void LoadRewardAd() { }
        public void OnAdUIShow(string placement) { }
        public void ReportEvent(string name) { }
        public void ShowLoadAnim(Transform? parent) { }
        public void ShowLoadingTip(Transform? parent) { }
        public void CloseLoading() { }
    }
}
