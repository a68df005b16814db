using System.Globalization;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.UI;
using MyFramework.Event;
using SDKTools;
using EventType = MyFramework.Event.EventType;

namespace Galley.Game;

/// <summary>
/// VIP: sells a week, a month or a year while no subscription runs; while one runs, shows the days left and the
/// daily gift of infinite life and gems, claimable once a VIP day. Days are counted on the network-corrected
/// clock, like the subscription's end, so moving the device clock gives no extra gift.
/// </summary>
public class VipPopup : EntryPopup
{
    public const string TemplateName = "VIPPopup";
    public const string WeekProduct = "42";
    public const string MonthProduct = "43";
    public const string YearProduct = "44";
    public const string GainScene = "vip";
    public const string DaysLeftFormat = "剩余: {0} 天";

    public Button btn_OneMonth = null!;
    public Button btn_OneWeek = null!;
    public Button? btn_OneYear;
    public Button btn_Claim = null!;
    public GameObject? timeBar;
    public Text? text_Timer;

    bool done;

    static GiftData Gift => GameManager.Instance.SaveManager.GiftData;

    /// <summary>The daily gift, and what every purchase grants: two hours of infinite life, then 50 gems.</summary>
    public static RewardBundle DailyBundle() => new() { [RewardType.InifLife] = 120, [RewardType.Diamond] = 50 };

    public override void OnRegister()
    {
        EventMgr.TriggerEvent(EventType.TOP_HIDE_ALL);
        btn_OneMonth.onClick.AddListener(OnOneMonthClick);
        btn_OneWeek.onClick.AddListener(OnOneWeekClick);
        btn_OneYear?.onClick.AddListener(OnOneYearClick);
        btn_Claim.onClick.AddListener(OnClaimClick);
    }

    public override void InitView()
    {
        base.InitView();
        ShowButton(btn_OneMonth.transform, 0.3f);
        ShowButton(btn_OneWeek.transform, 0.5f);
        if (btn_OneYear != null) ShowButton(btn_OneYear!.transform, 0.4f);
        ShowButton(btn_Claim.transform, 0.3f);
        InitData();
    }

    /// <summary>The days left and the gift while VIP runs; the three subscriptions otherwise.</summary>
    public void InitData()
    {
        var running = BridgeHooks.VipActive.Value() && Gift.VipData is not null;
        if (timeBar != null) timeBar!.SetActive(running);
        btn_Claim.gameObject.SetActive(running);
        btn_OneWeek.gameObject.SetActive(!running);
        btn_OneMonth.gameObject.SetActive(!running);
        if (btn_OneYear != null) btn_OneYear!.gameObject.SetActive(!running);
        if (!running) return;
        var vip = Gift.VipData!;
        if ((GameClock.NetNow - vip.lastTime).TotalDays >= 1) vip.RefreshTime();
        btn_Claim.interactable = !vip.isRewarded;
        if (text_Timer != null) text_Timer!.text = DaysLeftText(vip.endTime - GameClock.NetNow);
    }

    /// <summary>"剩余: N 天" with the whole days left, 0 once the end has passed.</summary>
    public static string DaysLeftText(TimeSpan left) =>
        string.Format(CultureInfo.InvariantCulture, DaysLeftFormat, left < TimeSpan.Zero ? 0 : (int)left.TotalDays);

    public void OnOneWeekClick() => Buy(WeekProduct);
    public void OnOneMonthClick() => Buy(MonthProduct);
    public void OnOneYearClick() => Buy(YearProduct);

    void Buy(string product)
    {
        if (done) return;
        PurchaseFlow.Buy(product, transform.parent, OnPurchaseSuccess);
    }

    /// <summary>The product's row starts or extends the subscription; the reward's claim runs the opener's completion.</summary>
    public void OnPurchaseSuccess(PayOrderInfo info)
    {
        done = true;
        PurchaseFlow.Succeed(info, transform.parent!, onComplete);
        onComplete = null;
        PurchaseFlow.EndSoon(this);
    }

    public void OnClaimClick()
    {
        if (done || Gift.VipData is not { isRewarded: false } vip) return;
        done = true;
        vip.isRewarded = true;
        var bundle = DailyBundle();
        TarvoSDKManager.Instance.OnGetBoosts(GainScene, "claim_daily", bundle);
        RewardPopup.ShowReward(transform.parent!).SetReward(bundle).CanShowRewardAnim(true).SetDoubleReward(false, null).OnClaimComplete(onComplete);
        onComplete = null;
        PurchaseFlow.EndSoon(this);
    }
}
