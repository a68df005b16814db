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
/// A popup that sells one fixed pack through the purchase flow: its decoration grows in, its buy button pops,
/// its discount tag drops in from twice its size, and an offer with a window shows its countdown. A pack sold
/// once ends a moment after its success, its reward's claim running the opener's completion.
/// </summary>
public abstract class SinglePackPopup : EntryPopup
{
    /// <summary>The tag starts at this opacity and turns opaque as it settles.</summary>
    public const float TagStartAlpha = 150f / 255f;

    public Button btn_Buy = null!;
    public GameObject? off;
    public Text? text_Timer;
    public Transform? anim;

    bool bought;
    bool ended;
    readonly CountdownLabel countdown = new();

    protected static GiftData Gift => GameManager.Instance.SaveManager.GiftData;

    /// <summary>The product the popup sells.</summary>
    public abstract string Product { get; }
    /// <summary>The offer's window and its start, or null for an offer without one.</summary>
    protected virtual (DateTime Start, TimeSpan Window)? TimeWindow => null;
    protected virtual HourCount Hours => HourCount.DaysAndHours;
    /// <summary>True when the countdown is rewritten each frame and the popup ends with its window.</summary>
    protected virtual bool EndsWithWindow => false;
    /// <summary>The decoration that grows in as the popup opens, and how fast.</summary>
    protected virtual Transform? Decoration => anim;
    protected virtual float DecorationSeconds => 0.3f;

    public override void OnRegister()
    {
        EventMgr.TriggerEvent(EventType.TOP_HIDE_ALL);
        btn_Buy.onClick.AddListener(OnBuyClick);
    }

    public override void InitView()
    {
        if (Decoration is { } grow)
        {
            grow.localScale = Vector3.Zero;
            grow.ScaleTo(1f, DecorationSeconds).SetTarget(grow);
        }
        btn_Buy.transform.localScale = Vector3.Zero;
        if (off != null) off!.SetActive(false);
        InitTime();
        base.InitView();
        ShowButton(btn_Buy.transform, 0.3f);
        TweenRunner.Default.DelayedCall(0.5f, ShowTag).SetTarget(this);
    }

    /// <summary>Writes the countdown of the offer's window; an offer without a window shows none.</summary>
    public void InitTime()
    {
        if (TimeWindow is not { } w) return;
        countdown.Reset();
        countdown.Write(text_Timer, w.Window - (GameClock.Now - w.Start), Hours);
    }

    /// <summary>Seconds left of the window (0 or less once it is over); null without a window.</summary>
    public double? SecondsLeft => TimeWindow is { } w ? (w.Window - (GameClock.Now - w.Start)).TotalSeconds : null;

    void ShowTag()
    {
        if (off == null) return;
        var tag = off!;
        tag.SetActive(true);
        tag.transform.localScale = new Vector3(2f);
        tag.transform.ScaleTo(1f, 0.3f).SetEase(Ease.InSine).SetTarget(tag.transform);
        foreach (var graphic in tag.GetComponentsInChildren<Graphic>())
        {
            var c = graphic.color;
            graphic.color = new Color(c.r, c.g, c.b, TagStartAlpha);
            graphic.ColorTo(new Color(c.r, c.g, c.b, 1f), 0.3f).SetEase(Ease.InSine).SetTarget(graphic);
        }
    }

    protected override void Update()
    {
        if (!EndsWithWindow || ended || bought || TimeWindow is not { } w) return;
        var left = w.Window - (GameClock.Now - w.Start);
        if (left > TimeSpan.Zero)
        {
            countdown.Write(text_Timer, left, Hours);
            return;
        }
        // The window is over: the opener goes on (or the default top bar returns) and the popup goes at once.
        ended = true;
        var next = onComplete;
        onComplete = null;
        if (next is not null) next();
        else EventMgr.TriggerEvent(EventType.TOP_SHOW_DEFAULT);
        Destroy(gameObject);
    }

    public void OnBuyClick()
    {
        if (bought) return;
        PurchaseFlow.Buy(Product, transform.parent, OnPurchaseSuccess);
    }

    /// <summary>The catalogue row of the product paid grants it; the reward's claim runs the opener's completion.</summary>
    public virtual void OnPurchaseSuccess(PayOrderInfo info)
    {
        bought = true;
        PurchaseFlow.Succeed(info, transform.parent!, onComplete);
        onComplete = null;
        AfterPurchase();
        PurchaseFlow.EndSoon(this);
    }

    protected virtual void AfterPurchase() { }
}

/// <summary>The newcomer pack, "16", for 60 hours.</summary>
public class NewcommerPopup : SinglePackPopup
{
    public const string TemplateName = "NewcommerPopup";
    public static readonly TimeSpan Window = TimeSpan.FromHours(60);
    public static readonly Vector2 TipStart = new(26f, -257f);
    public const float TipTo = -290f;

    public Transform? tip;
    public TimeSpan totalTime = Window;

    public override string Product => "16";
    protected override (DateTime, TimeSpan)? TimeWindow => Gift.newcommerData is { } n ? (n.startTime, totalTime) : null;
    protected override bool EndsWithWindow => true;

    public override void InitView()
    {
        if (tip != null)
        {
            var rt = tip!.gameObject.rectTransform;
            rt.anchoredPosition = TipStart;
            tip!.gameObject.SetActive(false);
            TweenRunner.Default.DelayedCall(0.5f, () =>
            {
                if (tip == null) return;
                tip!.gameObject.SetActive(true);
                rt.AnchorMoveYTo(TipTo, 0.3f).SetTarget(rt);
            }).SetTarget(this);
        }
        base.InitView();
    }
}

/// <summary>The special offer, "18", for 2 hours.</summary>
public class SpecialGiftPopup : SinglePackPopup
{
    public const string TemplateName = "SpecialGiftPopup";
    public TimeSpan totalTime = TimeSpan.FromHours(2);

    public override string Product => "18";
    protected override (DateTime, TimeSpan)? TimeWindow => Gift.specialGiftData is { } s ? (s.startTime, totalTime) : null;
    protected override HourCount Hours => HourCount.HoursOfDay;
    protected override bool EndsWithWindow => true;
}

/// <summary>
/// The grand sale, "22": its 72-hour countdown is written when it opens; it stays open past its window. A purchase
/// made before its record exists (opened by the energy top-up) creates the record, so it is marked bought.
/// </summary>
public class GrandSalePopup : SinglePackPopup
{
    public const string TemplateName = "GrandSalePopup";
    public static readonly TimeSpan Window = TimeSpan.FromHours(72);
    public TimeSpan totalTime = Window;
    public Transform? light;

    public override string Product => "22";
    protected override Transform? Decoration => light;
    protected override float DecorationSeconds => 0.2f;
    protected override (DateTime, TimeSpan)? TimeWindow => (Gift.grandSaleData?.startTime ?? GameClock.Now, totalTime);
}

/// <summary>Remove ads, "7": the flag is set before the reward, and the top bar hidden after it.</summary>
public class RemoveAdPopup : SinglePackPopup
{
    public const string TemplateName = "RemoveAdPopup";
    public override string Product => "7";
    protected override void AfterPurchase() => EventMgr.TriggerEvent(EventType.TOP_HIDE_ALL);
}

/// <summary>The one-time gift, "17": closing asks first; no returns to the offer, yes ends the popup.</summary>
public class OnlyGiftPopup : SinglePackPopup
{
    public const string TemplateName = "OnlyGiftPopup";

    public Button btn_Yes = null!;
    public Button btn_No = null!;
    public GameObject tipPop = null!;
    public CanvasGroup? tipGroup;

    public override string Product => "17";

    public override void OnRegister()
    {
        base.OnRegister();
        btn_No.onClick.AddListener(OnNoClick);
        btn_Yes.onClick.AddListener(OnYesClick);
    }

    public override void InitView()
    {
        tipPop.SetActive(false);
        bar.gameObject.SetActive(true);
        base.InitView();
    }

    /// <summary>The close button asks: the offer gives way to the confirmation.</summary>
    public override void OnCloseClick()
    {
        if (tipPop.activeSelf) return;
        bar.gameObject.SetActive(false);
        btn_No.transform.localScale = Vector3.Zero;
        btn_Yes.transform.localScale = Vector3.Zero;
        tipPop.SetActive(true);
        var panel = tipPop.transform;
        panel.localScale = new Vector3(0.6f * scale);
        if (tipGroup != null)
        {
            tipGroup!.alpha = 0f;
            tipGroup!.FadeTo(1f, 0.25f).SetEase(Ease.Linear).SetTarget(tipGroup!);
        }
        TweenRunner.Default.Sequence()
            .Append(panel.ScaleTo(1.02f * scale, 0.2f))
            .Append(panel.ScaleTo(0.98f * scale, 0.2f).SetEase(Ease.InSine))
            .Append(panel.ScaleTo(scale, 0.2f).SetEase(Ease.OutSine))
            .AppendInterval(0.3f)
            .SetTarget(panel);
        ShowButton(btn_No.transform, 0.3f);
        ShowButton(btn_Yes.transform, 0.45f);
    }

    public void OnNoClick() => InitView();

    /// <summary>Ends the popup as a close would, without the closing animation.</summary>
    public void OnYesClick()
    {
        var next = onComplete;
        onComplete = null;
        if (next is not null) next();
        else EventMgr.TriggerEvent(EventType.TOP_SHOW_DEFAULT);
        Destroy(gameObject);
    }
}
