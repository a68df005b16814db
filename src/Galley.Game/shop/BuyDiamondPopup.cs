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

    void Buy(string product)
    {
        TarvoSDKManager.Instance.Pay(product, OnPurchaseSuccess);
        AdLoading.ShowLoadAnim(transform.parent);
        AdLoading.CloseDelay(5);
    }

    /// <summary>The bundle of a gem product as the catalogue lists it; empty for any other product.</summary>
    public static RewardBundle Bundle(string productId)
    {
        var bundle = new RewardBundle();
        if (Array.IndexOf(Products, productId) < 0) return bundle;
        if (TarvoSDKManager.Instance.GetProductById(productId) is { } product)
            foreach (var reward in product.rewards) bundle[reward.type] = bundle.GetValueOrDefault(reward.type) + reward.num;
        return bundle;
    }

    static RewardBundle Claim(string productId)
    {
        GameManager.Instance.SaveManager.GiftData.isBought = true;
        var bundle = Bundle(productId);
        TarvoSDKManager.Instance.OnGetBoosts(GainScene, GainReason, bundle);
        return bundle;
    }

    public void OnPurchaseSuccess(PayOrderInfo info)
    {
        AdLoading.Close();
        var bundle = Claim(info.GetProductId());
        RewardPopup.ShowReward(transform.parent!).SetReward(bundle)
            .CanShowRewardAnim(!GameManager.Instance.GlobalValues.IsInGaming).OnClaimComplete(onComplete);
        EventMgr.TriggerEvent(EventType.TOP_HIDE_ALL);
        TweenRunner.Default.DelayedCall(0.01f, () => Destroy(gameObject)).SetTarget(this);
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

    public static void RegisterGrants()
    {
        foreach (var product in Products) RewardGrants.RegisterProduct(product, order => LateGrant.Show(Claim(order.GetProductId())));
    }
}
