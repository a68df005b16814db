using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.UI;
using MyFramework.Event;
using SDKTools;
using EventType = MyFramework.Event.EventType;

namespace Galley.Game;

/// <summary>
/// The holiday gifts "49", "50" and "51", each sold at most twice, granting what the purchase configuration lists.
/// The popup waits hidden behind the reward and comes back after the claim.
/// </summary>
public class HalloweenGiftPopup : EntryPopup
{
    public const string TemplateName = "HalloweenGiftPopup";
    public const int MostPerGift = 2;
    public static readonly string[] Products = ["49", "50", "51"];
    public static readonly string[] TaskEvents = ["Halloween_Pack1", "Halloween_Pack2", "Halloween_Pack3"];

    public Button btn_Buy1 = null!;
    public Button btn_Buy2 = null!;
    public Button btn_Buy3 = null!;
    public Image text_buyCount1 = null!;
    public Image text_buyCount2 = null!;
    public Image text_buyCount3 = null!;
    /// <summary>The count pictures after two or more purchases, after one, and before any.</summary>
    public Sprite? countSp1;
    public Sprite? countSp2;
    public Sprite? countSp3;
    public HalloweenGiftData _data = null!;

    public override void OnRegister()
    {
        EventMgr.TriggerEvent(EventType.TOP_HIDE_ALL);
        btn_Buy1.onClick.AddListener(OnBuy1Click);
        btn_Buy2.onClick.AddListener(OnBuy2Click);
        btn_Buy3.onClick.AddListener(OnBuy3Click);
    }

    public override void InitView()
    {
        base.InitView();
        _data = GameManager.Instance.SaveManager.GiftData.halloweenGiftData ??= new HalloweenGiftData();
        ShowGift(btn_Buy1, text_buyCount1, _data.gift1_boughtCount);
        ShowGift(btn_Buy2, text_buyCount2, _data.gift2_boughtCount);
        ShowGift(btn_Buy3, text_buyCount3, _data.gift3_boughtCount);
    }

    /// <summary>The count picture for a gift bought <paramref name="count"/> times.</summary>
    public Sprite? CountSprite(int count) => count >= 2 ? countSp1 : count == 1 ? countSp2 : countSp3;

    void ShowGift(Button button, Image count, int bought)
    {
        if (CountSprite(bought) is { } sprite) count.sprite = sprite;
        button.interactable = bought < MostPerGift;
    }

    public void OnBuy1Click() => Buy(0);
    public void OnBuy2Click() => Buy(1);
    public void OnBuy3Click() => Buy(2);

    void Buy(int gift) => PurchaseFlow.Buy(Products[gift], transform.parent, OnPaySuccess);

    /// <summary>Counts the gift, grants the configuration's rewards and waits hidden for the claim.</summary>
    public void OnPaySuccess(PayOrderInfo info)
    {
        AdLoading.Close();
        var productId = info.GetProductId();
        if (OfferCatalogue.Row(productId) is not { } row)
        {
            EngineLog.Error($"Order {info.GetOrderId()} names product \"{productId}\", which no offer sells; nothing is granted.");
            return;
        }
        var bundle = PurchaseFlow.Apply(row);
        var gift = Array.IndexOf(Products, productId);
        if (gift >= 0) SDKApiToolClass.getInstance().DailyTaskEvent(TaskEvents[gift]);
        RewardPopup.ShowReward(transform.parent!).SetReward(bundle).CanShowRewardAnim(true).SetDoubleReward(false, null).OnClaimComplete(ShowSelf);
        gameObject.SetActive(false);
    }

    /// <summary>Back after a claim, the counts and buttons read again.</summary>
    public void ShowSelf()
    {
        if (this == null) return;
        EventMgr.TriggerEvent(EventType.TOP_HIDE_ALL);
        gameObject.SetActive(true);
        InitView();
    }
}
