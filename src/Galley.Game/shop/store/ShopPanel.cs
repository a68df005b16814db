using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework.Event;
using SDKTools;
using EventType = MyFramework.Event.EventType;

namespace Galley.Game;

/// <summary>
/// The shop window: gem packs and boost bundles "1" to "11" for money on the bundles tab, single boosts for gems
/// on the boosts tab, and a side bar with the gold chest or free gems. It is a full-screen panel, not a popup:
/// it scales itself for tall screens, hides while a popup it opened shows and comes back through
/// <see cref="ShowView"/>, and goes at once when closed, running the opener's completion or restoring the
/// default top bar.
/// </summary>
public class ShopPanel : Behaviour
{
    public const string Bundle = "prefabs/panels";
    public const string TemplateName = "ShopPanel";
    public const float CellStagger = 0.15f;
    /// <summary>The full list's content: narrow without a side bar for a player who removed advertisements early.</summary>
    public static readonly Vector2 NarrowList = new(836f, 620f);
    public static readonly Vector2 WideList = new(1108f, 620f);
    public const int FreeDiamondFromLevel = 11;
    public const string SpeedUpLabel = "加速";
    public const string TakeLabel = "获取";

    public Button btn_Close = null!;
    public Toggle tog_Select = null!;
    public GameObject? icon_Bundle;
    public GameObject? icon_Boosts;
    public GameObject? bundle;
    public GameObject? boosts;
    public GameObject bundleView = null!;
    public GameObject bundleScroll = null!;
    public GameObject boostsView = null!;
    public Transform[] bundleAnimItems = [];
    public Transform[] bundleScrollAnimItems = [];
    public GameObject freeDiamondBar = null!;
    public GameObject? removeadBar;
    public GameObject surpriseGoldBar = null!;
    public bool isBundleView;
    /// <summary>How far right of the screen's centre the pages stand to leave room for a side bar; without one they move back to the centre.</summary>
    public float sideBarRoom;
    public float scale = 1f;
    public Action? onComplete;

    bool goldTimerRunning;
    readonly CountdownLabel goldTimer = new();
    bool closed;

    static GameManager Game => GameManager.Instance;

    /// <summary>The template of the window; null while the panels' bundle lacks it.</summary>
    public static GameObject? Template() => MyFramework.AssetBundleMgr.Instance.GetAssetBundle(Bundle)?.LoadAsset<GameObject>(TemplateName);

    /// <summary>Opens the window under <paramref name="parent"/>; its closing runs <paramref name="onComplete"/> when one is given.</summary>
    public static ShopPanel? Open(Transform parent, Action? onComplete = null)
    {
        if (Template() is not { } template)
        {
            EngineLog.Error($"The shop window \"{Bundle}/{TemplateName}\" is missing.");
            return null;
        }
        var shop = Instantiate(template, parent).GetComponent<ShopPanel>()!;
        shop.SetComplete(onComplete);
        return shop;
    }

    public void SetComplete(Action? handle) => onComplete = handle;

    protected override void Start()
    {
        scale = ScreenAdapt.Scale();
        if (scale != 1f)
        {
            var scaled = new Vector3(scale);
            if (transform.Find("Top") is { } top) top.localScale = scaled;
            bundleView.transform.localScale = scaled;
            bundleScroll.transform.localScale = scaled;
            boostsView.transform.localScale = scaled;
        }
        isBundleView = true;
        btn_Close.onClick.AddListener(OnCloseClick);
        tog_Select.onValueChanged.AddListener(OnTogSelectValueChanged);
        btn_Close.transform.localScale = Vector3.Zero;
        tog_Select.transform.localScale = Vector3.Zero;
        tog_Select.SetIsOnWithoutNotify(true);
        OnTogSelectValueChanged(true);
        PopIn(bundleAnimItems);
        Refresh();
    }

    /// <summary>Each cell grows from half its size and fades in, one after another.</summary>
    static void PopIn(Transform[] cells)
    {
        for (var i = 0; i < cells.Length; i++)
        {
            var cell = cells[i];
            cell.localScale = new Vector3(0.5f);
            var group = cell.GetComponent<CanvasGroup>() ?? cell.gameObject.AddComponent<CanvasGroup>();
            group.alpha = 0f;
            MyFramework.Util.PopupBar(cell, i * CellStagger, null);
            group.FadeTo(1f, 0.4f).SetDelay(i * CellStagger).SetTarget(cell);
        }
    }

    /// <summary>Shows the window again after a popup it opened, with the side bar and the list as the records stand now.</summary>
    public void ShowView()
    {
        if (this == null || closed) return;
        gameObject.SetActive(true);
        btn_Close.transform.localScale = Vector3.Zero;
        tog_Select.transform.localScale = Vector3.Zero;
        Refresh();
    }

    void Refresh()
    {
        EventMgr.TriggerEvent(EventType.TOP_SHOW_SHOP);
        tog_Select.transform.ScaleTo(1f, 0.3f).SetTarget(tog_Select.transform);
        btn_Close.transform.ScaleTo(1f, 0.3f).SetDelay(0.5f).SetTarget(btn_Close.transform);
        var gift = Game.SaveManager.GiftData;
        var level = Game.GlobalValues.GetCurrentLevel();
        var chest = gift.surpriseGoldData is { isRewarded: false } c ? c : null;
        surpriseGoldBar.SetActive(chest is not null);
        if (chest is not null) InitSup(chest);
        else goldTimerRunning = false;
        freeDiamondBar.SetActive(chest is null && level >= FreeDiamondFromLevel);
        PlacePages(chest is not null || freeDiamondBar.activeSelf);
        if (removeadBar != null) removeadBar!.SetActive(false);
        if (bundleScroll.GetComponent<ScrollRect>()?.content is { } content)
            content.sizeDelta = chest is null && level < FreeDiamondFromLevel && gift.isRemoveAd ? NarrowList : WideList;
    }

    // A player with no side bar sees the pages in the middle of the screen rather than beside an empty column.
    void PlacePages(bool sideBar)
    {
        var at = new Vector2(sideBar ? 0f : -sideBarRoom * scale, 0f);
        bundleView.rectTransform.anchoredPosition = at;
        bundleScroll.rectTransform.anchoredPosition = at;
        boostsView.rectTransform.anchoredPosition = at;
    }

    public void OnTogSelectValueChanged(bool isOn)
    {
        if (icon_Bundle != null) icon_Bundle!.SetActive(isOn);
        if (icon_Boosts != null) icon_Boosts!.SetActive(!isOn);
        if (bundle != null) bundle!.SetActive(!isOn);
        if (boosts != null) boosts!.SetActive(isOn);
        ShowBundle(isOn);
        boostsView.SetActive(!isOn);
    }

    public void ShowBundle(bool isOn)
    {
        if (isBundleView)
        {
            bundleView.SetActive(isOn);
            bundleScroll.SetActive(false);
        }
        else
        {
            bundleScroll.SetActive(isOn);
            bundleView.SetActive(false);
        }
    }

    /// <summary>Opens the full list for the rest of the window's life.</summary>
    public void OnMoreClick()
    {
        if (!isBundleView) return;
        isBundleView = false;
        ShowBundle(true);
        PopIn(bundleScrollAnimItems);
    }

    Text? goldTimerText, goldLabelText;
    Text? GoldTimer => goldTimerText ??= surpriseGoldBar.transform.Find("Text_Timer")?.GetComponent<Text>();
    Text? GoldLabel => goldLabelText ??= surpriseGoldBar.transform.Find("Btn_Open/Speed")?.GetComponent<Text>();

    /// <summary>The gold chest's bar: the wait left and "speed up", or "take" once it is open.</summary>
    public void InitSup(SurpriseGoldData data)
    {
        goldTimerRunning = SupTimer(data.startTime, SurpriseGoldPopup.TOTAL_TIME, GoldTimer);
    }

    /// <summary>Writes the wait left; false (the text hidden, the label "take") once it has run out.</summary>
    public bool SupTimer(DateTime start, TimeSpan total, Text? text)
    {
        var left = total - (GameClock.Now - start);
        var running = left > TimeSpan.Zero;
        if (text != null)
        {
            if (text!.gameObject.activeSelf != running) text!.gameObject.SetActive(running);
            if (running) goldTimer.Write(text, left);
        }
        if (GoldLabel is { } label)
        {
            var caption = running ? SpeedUpLabel : TakeLabel;
            if (label.text != caption) label.text = caption;
        }
        return running;
    }

    // The countdown runs at the fixed steps while the window shows; a hidden window's restarts with ShowView.
    protected override void FixedUpdate()
    {
        if (!goldTimerRunning || Game.SaveManager.GiftData.surpriseGoldData is not { } chest) return;
        goldTimerRunning = SupTimer(chest.startTime, SurpriseGoldPopup.TOTAL_TIME, GoldTimer);
    }

    /// <summary>A product cell's buy button.</summary>
    public void OnBuyClick(string id) => PurchaseFlow.Buy(id, transform.parent, OnPurchaseSuccess);

    /// <summary>
    /// Grants the product paid by its shop row (remove ads also hides its bar) and hides the window until the
    /// reward is claimed. An order of a product the shop does not sell is granted by that product's own row.
    /// </summary>
    public void OnPurchaseSuccess(PayOrderInfo info)
    {
        Action back = info.GetProductId() == OfferCatalogue.ShopRemoveAd.Product ? HideRemoveAdThenShow : ShowView;
        var reward = PurchaseFlow.Succeed(info, transform.parent!, back, report: false, rows: OfferCatalogue.ShopRow);
        if (reward is not null) gameObject.SetActive(false);
    }

    void HideRemoveAdThenShow()
    {
        if (this == null) return;
        if (removeadBar != null) removeadBar!.SetActive(false);
        ShowView();
    }

    public void OnFreeDiamondClick() => OpenOver(FreeDiamondPopup.TemplateName);

    public void OnSurpriseGoldClick() => OpenOver(SurpriseGoldPopup.TemplateName);

    /// <summary>Too few gems on the boosts tab: the gem purchase popup.</summary>
    public void OnLessDiamond() => OpenOver(BuyDiamondPopup.TemplateName);

    /// <summary>Opens a popup beside the window and hides the window until the popup completes.</summary>
    public PopupBase? OpenOver(string popup)
    {
        if (MyFramework.Util.LoadPopup(popup) is not { } template)
        {
            EngineLog.Error($"The popup \"{popup}\" is missing; the shop stays.");
            return null;
        }
        var opened = Instantiate(template, transform.parent).GetComponent<PopupBase>()!;
        opened.SetComplete(ShowView);
        gameObject.SetActive(false);
        return opened;
    }

    /// <summary>The window goes at once; the opener's completion runs, or the default top bar returns.</summary>
    public void OnCloseClick()
    {
        if (closed) return;
        closed = true;
        Destroy(gameObject);
        if (onComplete is { } next)
        {
            onComplete = null;
            next();
        }
        else EventMgr.TriggerEvent(EventType.TOP_SHOW_DEFAULT);
    }
}
