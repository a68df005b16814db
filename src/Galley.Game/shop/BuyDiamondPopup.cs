using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.UI;
using Galley.Engine.Tween;
using MyFramework;
using MyFramework.Event;
using SDKTools;

namespace Galley.Game;

/// <summary>
/// The gem shop opened when gems are short: products "30" and "29". The caller's completion action runs when it
/// ends, after a purchase's reward is claimed or on close.
/// </summary>
public class BuyDiamondPopup : PopupBase
{
    public const string TemplateName = "BuyDiamondPopup";
    public const string FirstProduct = "30";
    public const string SecondProduct = "29";
    public const string GainScene = "buy_diamond";
    public const string GainReason = "buy";
    /// <summary>Every gem product; a success for any of them is granted, also after the popup has gone.</summary>
    public static readonly string[] Products = ["29", "30", "31", "32"];

    /// <summary>The saved sale index runs through 0, 1 and 2, one step an opening.</summary>
    public const int LastSaleIndex = 2;
    /// <summary>The tip floats up this far from its place in the template as it shows.</summary>
    public const float TipRise = 40f;

    public Button btn_Buy1 = null!;
    public Button btn_Buy2 = null!;
    public Transform? free;
    public Image? tip;
    public Image? icon;
    public Text? text_Reward;
    public Text? text_price;
    public List<DiamondSale> diamondSales = [];
    public int currIndex;

    public override void OnRegister()
    {
        btn_Buy1.onClick.AddListener(OnBuy1Click);
        btn_Buy2.onClick.AddListener(OnBuy2Click);
    }

    public override void InitView()
    {
        EventMgr.TriggerEvent(EventType.TOP_SHOW_SHOP);
        InitDiamondSale();
        btn_Buy1.transform.localScale = Vector3.Zero;
        btn_Buy2.transform.localScale = Vector3.Zero;
        if (free != null) free!.localScale = Vector3.Zero;
        if (tip != null) TipGroup().alpha = 0f;
        base.InitView();
        TweenRunner.Default.DelayedCall(0.2f, () =>
        {
            if (free != null)
                TweenRunner.Default.Sequence()
                    .Append(free!.ScaleTo(1.1f, 0.2f).SetEase(Ease.Linear).SetDelay(0.3f))
                    .Append(free!.ScaleTo(1f, 0.1f).SetEase(Ease.Linear))
                    .SetTarget(free!);
            ShowButtonAnim(btn_Buy1.transform);
            TweenRunner.Default.DelayedCall(0.1f, () => ShowButtonAnim(btn_Buy2.transform)).SetTarget(this);
        }).SetTarget(this);
        if (tip != null)
        {
            var t = tip!;
            var group = TipGroup();
            TweenRunner.Default.DelayedCall(0.5f, () =>
            {
                group.FadeTo(1f, 0.5f).SetTarget(t);
                var rt = t.gameObject.rectTransform;
                rt.AnchorMoveYTo(rt.anchoredPosition.Y + TipRise, 0.5f).SetEase(Ease.OutSine).SetTarget(t.gameObject.rectTransform)
                    .OnComplete(() => group.FadeTo(0f, 0.3f).SetDelay(2f).SetTarget(t));
            }).SetTarget(this);
        }
    }

    // The tip fades as a whole, its words with its picture, so no text is left floating once it has gone.
    CanvasGroup TipGroup() => tip!.GetComponent<CanvasGroup>() ?? tip!.gameObject.AddComponent<CanvasGroup>();

    /// <summary>
    /// Shows the first sale entry and advances the saved index through 0, 1, 2; the entry on show stays the first
    /// (nothing else reads the index), as the buttons always sell "30" and "29".
    /// </summary>
    public void InitDiamondSale()
    {
        var gift = GameManager.Instance.SaveManager.GiftData;
        currIndex = gift.diamondSaleIndex;
        if (diamondSales.Count > 0)
        {
            var sale = diamondSales[0];
            if (icon != null && sale.sprite is not null)
            {
                icon!.sprite = sale.sprite;
                icon!.SetNativeSize();
            }
            if (text_price != null) text_price!.text = sale.salePrice;
            if (text_Reward != null) text_Reward!.text = sale.diamondReward.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        gift.diamondSaleIndex = gift.diamondSaleIndex + 1 > LastSaleIndex ? 0 : gift.diamondSaleIndex + 1;
    }

    /// <summary>0, then 1.1, 0.9, 1.05 and 1.</summary>
    public void ShowButtonAnim(Transform button)
    {
        button.localScale = Vector3.Zero;
        TweenRunner.Default.Sequence()
            .Append(button.ScaleTo(1.1f, 0.2f).SetEase(Ease.OutSine))
            .Append(button.ScaleTo(0.9f, 0.15f).SetEase(Ease.InSine))
            .Append(button.ScaleTo(1.05f, 0.1f))
            .Append(button.ScaleTo(1f, 0.1f))
            .SetTarget(button);
    }

    public void OnBuy1Click() => Buy(FirstProduct);

    public void OnBuy2Click() => Buy(SecondProduct);

    void Buy(string product) => PurchaseFlow.Buy(product, transform.parent, OnPurchaseSuccess);

    /// <summary>
    /// The bundle of a gem product's row; empty for a product that is not a gem pack. A success for any other
    /// product is still granted by its own row (<see cref="OnPurchaseSuccess"/>).
    /// </summary>
    public static RewardBundle Bundle(string productId) =>
        Array.IndexOf(Products, productId) >= 0 && OfferCatalogue.Row(productId) is { } row ? row.Bundle() : new RewardBundle();

    /// <summary>Grants by the row of the product paid, so a success for a product this popup does not sell still gets its goods.</summary>
    public void OnPurchaseSuccess(PayOrderInfo info)
    {
        PurchaseFlow.Succeed(info, transform.parent!, onComplete);
        EventMgr.TriggerEvent(EventType.TOP_HIDE_ALL);
        PurchaseFlow.EndSoon(this);
    }

    public override void OnCloseClick()
    {
        if (onComplete is null)
        {
            base.OnCloseClick();
            return;
        }
        var next = onComplete;
        onComplete = null;
        Destroy(gameObject);
        next();
    }
}

/// <summary>One gem sale as the popup shows it: its price text, its gems and its picture.</summary>
[Serializable]
public sealed class DiamondSale
{
    public string salePrice = "";
    public int diamondReward;
    public Sprite? sprite;
}
