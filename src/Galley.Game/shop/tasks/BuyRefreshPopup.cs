/*
 * Takes one payment, in gems or by watching an advertisement, and then runs the completion that
 * DailyTaskPopup sets to redraw its task. The gem path pays at once in OnBuyClick, while the
 * advertisement path asks in OnFreeClick and pays in onCompleteCallBack. Both share the paid flag,
 * so only one of them can run the completion.
 */
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework.Event;
using SDKTools;
using EventType = MyFramework.Event.EventType;

namespace Galley.Game;

/// <summary>
/// Sells a new daily task for 5 gems or a rewarded advertisement; the completion action (the task popup's refresh)
/// runs after either payment, never on a plain close.
/// </summary>
public class BuyRefreshPopup : PopupBase, iCabkll
{
    public const string TemplateName = "BuyRefreshPopup";
    public const string AdPlacement = "RV_daily_refresh";
    public const string AdEvent = "ad_daily_refresh";
    public const string GemEvent = "gem_daily_refresh";
    public const string NoAdLog = "视频正在加载";
    public const int Price = 5;

    public Button btn_Free = null!;
    public Button btn_Buy = null!;
    public bool IsRequestAd { get; set; }
    public bool IsRewardClicked { get; private set; }

    bool paid;
    bool closed;

    public override void OnRegister()
    {
        TarvoSDKManager.Instance.OnAdUIShow(AdPlacement);
        EventMgr.TriggerEvent(EventType.TOP_SHOW_SHOP);
        btn_Free.onClick.AddListener(OnFreeClick);
        btn_Buy.onClick.AddListener(OnBuyClick);
    }

    public override void InitView()
    {
        base.InitView();
        ShowButton(btn_Free.transform, 0.3f);
        ShowButton(btn_Buy.transform, 0.5f);
    }

    public void OnBuyClick()
    {
        if (paid) return;
        var account = GameManager.Instance.SaveManager.AccountData;
        // With 4 gems the shop opens and nothing is spent; with exactly 5 the purchase goes
        // through and leaves 0. If the shop can't be opened, this popup stays as it is.
        if (account.diamonds < Price)
        {
            var shop = LevelPopups.Open<BuyDiamondPopup>(BuyDiamondPopup.TemplateName, transform.parent!);
            if (shop is null) return;
            shop.SetComplete(ShowView);
            gameObject.SetActive(false);
            return;
        }
        // Set before the completion runs, so an advertisement that finishes later finds it and
        // grants no second refresh.
        paid = true;
        account.diamonds -= Price;
        var sdk = SDKApiToolClass.getInstance();
        sdk.UMUseDiamonds(GemEvent);
        sdk.UMEvent_(GemEvent);
        EventMgr.TriggerEvent(EventType.REFRESH_ACCOUNT);
        // The completion redraws the task and saves both the spend and the draw.
        onComplete?.Invoke();
        OnCloseClick();
    }

    public void ShowView()
    {
        // The shop's completion may arrive after this popup has closed, and must not bring it
        // back.
        if (this == null || closed) return;
        gameObject.SetActive(true);
        EventMgr.TriggerEvent(EventType.TOP_SHOW_SHOP);
        InitView();
    }

    public void OnFreeClick()
    {
        if (paid) return;
        // Read before the flag is set, so it is true for the first request and false for each
        // repeat.
        var first = !IsRewardClicked;
        IsRewardClicked = true;
        RewardedAdRequest.Ask(this, AdPlacement, transform.parent, first, NoAdLog);
    }

    public void onCloseCallBack() => AdLoading.Close();

    public void onCompleteCallBack() => TweenRunner.Default.DelayedCall(0.01f, () =>
    {
        AdLoading.Close();
        // Checked inside the delayed call, because a gem purchase can still happen during the 0.01
        // seconds.
        if (this == null || paid) return;
        paid = true;
        SDKApiToolClass.getInstance().UMEvent_(AdEvent);
        onComplete?.Invoke();
        OnCloseClick();
    });

    public override void OnCloseClick()
    {
        // Closing can come from either payment or from the player, so the flag lets the event and
        // the base close run once.
        if (closed) return;
        closed = true;
        EventMgr.TriggerEvent(EventType.TOP_HIDE_ALL);
        base.OnCloseClick();
    }
}
