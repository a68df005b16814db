using Galley.Engine.Input;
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

    public Button btn_Buy1 = null!;
    public Button btn_Buy2 = null!;

    public override void OnRegister()
    {
        btn_Buy1.onClick.AddListener(OnBuy1Click);
        btn_Buy2.onClick.AddListener(OnBuy2Click);
    }

    public override void InitView()
    {
        EventMgr.TriggerEvent(EventType.TOP_SHOW_SHOP);
        base.InitView();
        ShowButton(btn_Buy1.transform, 0.2f);
        ShowButton(btn_Buy2.transform, 0.3f);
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
