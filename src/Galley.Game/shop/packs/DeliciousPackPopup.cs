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
/// The delicious pack: one of four tiers with its discount tag. A player who has not paid before always sees
/// tier 1; one who has sees the next tier at every opening, bought or not.
/// </summary>
public class DeliciousPackPopup : EntryPopup
{
    public const string TemplateName = "DeliciousPackPopup";
    public const int NewcomerTier = 1;

    /// <summary>Per tier: the price on the buy button, the tag and the product.</summary>
    public static readonly (string Price, string Tag, string Product)[] Tiers =
    [
        ("¥198", "6折", "46"), ("¥128", "6.5折", "45"), ("¥258", "5.5折", "47"), ("¥328", "5折", "48"),
    ];

    public Button btn_Buy = null!;
    public Image rewardIcon = null!;
    public Image offIcon = null!;
    public Sprite?[] rewardSps = [];
    public int currentIndex;

    bool bought;

    public override void OnRegister()
    {
        EventMgr.TriggerEvent(EventType.TOP_HIDE_ALL);
        btn_Buy.onClick.AddListener(OnBuyClick);
    }

    public override void InitView()
    {
        base.InitView();
        InitData();
        offIcon.color = new Color(1f, 1f, 1f, 0f);
        var tag = offIcon.transform;
        tag.localScale = new Vector3(2f);
        offIcon.ColorTo(Color.white, 0.3f).SetDelay(0.3f).SetEase(Ease.OutSine).SetTarget(offIcon);
        tag.ScaleTo(1f, 0.3f).SetDelay(0.3f).SetEase(Ease.OutSine).SetTarget(tag);
    }

    /// <summary>The tier to show: tier 1 for a player who never paid (the stored tier stays), else the stored tier, which moves on.</summary>
    public static int NextTier(DeliciousPackData record, bool paid) => paid ? record.GetPackIndex() : NewcomerTier;

    public void InitData()
    {
        var gift = GameManager.Instance.SaveManager.GiftData;
        var record = gift.deliciousPackData ??= new DeliciousPackData();
        currentIndex = Math.Clamp(NextTier(record, PackViews.HasPaid), 0, Tiers.Length - 1);
        if (currentIndex < rewardSps.Length && rewardSps[currentIndex] is { } sprite) rewardIcon.sprite = sprite;
        var (price, tag, _) = Tiers[currentIndex];
        PackViews.Label(btn_Buy, price);
        PackViews.Label(offIcon, tag);
    }

    public void OnBuyClick()
    {
        if (bought) return;
        PurchaseFlow.Buy(Tiers[currentIndex].Product, transform.parent, OnPurchaseSuccess);
    }

    public void OnPurchaseSuccess(PayOrderInfo info)
    {
        bought = true;
        PurchaseFlow.Succeed(info, transform.parent!, onComplete);
        PurchaseFlow.EndSoon(this);
    }
}
