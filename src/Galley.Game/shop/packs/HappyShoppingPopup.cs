/*
 * Shows two paid gifts and a free one from the saved record, and ends after one of three things: a
 * purchase, a free claim or the countdown running out. InitView builds the buttons from the
 * record's rewardedChecks, where slots 0 and 1 are the paid gifts and slot 2 the free one. Update
 * then rewrites the countdown and closes the popup at zero. Paid taps go through PurchaseFlow and
 * return in OnPurchaseSuccess, while the free tap grants its bundle here. All these paths share
 * the done flag.
 */
using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.UI;
using MyFramework.Event;
using SDKTools;
using EventType = MyFramework.Event.EventType;

namespace Galley.Game;

/// <summary>
/// Happy shopping: gifts "40" and "41" in either order, then a free gift of five extra chances. One purchase an
/// opening; the popup closes once when its 48 hours are over.
/// </summary>
public class HappyShoppingPopup : EntryPopup
{
    public const string TemplateName = "HappyShoppingPopup";
    public const string FirstProduct = "40";
    public const string SecondProduct = "41";
    public const string SoldText = "已出售";
    public const string Scene = "Happy_Shopping_Gifts";
    public const string FreeReason = "free";
    public const int FreeChances = 5;
    public static readonly Color SoldEffect = Color.FromBytes(49, 63, 49);
    public static readonly Color FreeEffect = Color.FromBytes(31, 134, 7);

    public Button btn_Buy1 = null!;
    public Button btn_Buy2 = null!;
    public Button btn_Free = null!;
    public Sprite? sp_purchase;
    public Sprite? sp_purchased;
    public Text text_Timer = null!;

    /// <summary>
    /// Set by a successful purchase, a free claim or the expiry, and not reset here. Once set,
    /// further buys and free claims are ignored, and Update no longer closes a popup that is
    /// already ending.
    /// </summary>
    bool done;

    static GiftData Gifts => GameManager.Instance.SaveManager.GiftData;

    /// <summary>
    /// Creating the record also stores it in the gift data, so later reads and the slot 2 write
    /// reach the same object.
    /// </summary>
    static HappyShoppingData Record => Gifts.happyShoppingData ??= new HappyShoppingData();

    public override void OnRegister()
    {
        EventMgr.TriggerEvent(EventType.TOP_HIDE_ALL);
        btn_Buy1.onClick.AddListener(OnBuy1Click);
        btn_Buy2.onClick.AddListener(OnBuy2Click);
        btn_Free.onClick.AddListener(OnFreeClick);
    }

    public override void InitView()
    {
        // Scaled to nothing before the base opening, so no button shows at full size ahead of its
        // ShowButton call.
        btn_Buy1.transform.localScale = Vector3.Zero;
        btn_Buy2.transform.localScale = Vector3.Zero;
        btn_Free.transform.localScale = Vector3.Zero;
        base.InitView();
        ShowButton(btn_Buy1.transform, 0.3f);
        ShowButton(btn_Buy2.transform, 0.5f);
        ShowButton(btn_Free.transform, 0.7f);
        InitData();
    }

    public void InitData()
    {
        var record = Record;
        ShowGift(btn_Buy1, record.rewardedChecks[0]);
        ShowGift(btn_Buy2, record.rewardedChecks[1]);
        // The free gift opens once both are bought, and is taken once.
        var free = record.IsAllBought() && !record.rewardedChecks[2];
        // With only one gift bought this is false and the button keeps its template look,
        // unclickable; with both bought and slot 2 unset it opens.
        btn_Free.interactable = free;
        if (free)
        {
            SetSprite(btn_Free, sp_purchase);
            PackViews.ColorEffects(btn_Free, FreeEffect);
        }
        else if (record.rewardedChecks[2]) ShowGift(btn_Free, true);
        ShowTimer(record);
    }

    // A sold gift: its own button greyed with its own effects, and "已出售".
    void ShowGift(Button button, bool sold)
    {
        if (!sold)
        {
            button.gameObject.SetActive(true);
            return;
        }
        button.interactable = false;
        SetSprite(button, sp_purchased);
        PackViews.Label(button, SoldText);
        PackViews.ColorEffects(button, SoldEffect);
    }

    static void SetSprite(Button button, Sprite? sprite)
    {
        if (sprite is not null && button.GetComponent<Image>() is { } face) face.sprite = sprite;
    }

    protected override void Update()
    {
        // The timer call comes first so that the countdown text is still written after done is
        // set.
        if (!ShowTimer(Record) && !done)
        {
            done = true;
            OnCloseClick();
        }
    }

    /// <summary>Writes the countdown, stopped at 00:00:00; false once the window is over.</summary>
    bool ShowTimer(HappyShoppingData record)
    {
        var left = record.LeftTime();
        text_Timer.text = PurchaseFlow.Countdown(left, HourCount.TotalHours);
        // Exactly zero time left already counts as over.
        return left > TimeSpan.Zero;
    }

    public void OnBuy1Click() => Buy(FirstProduct);

    public void OnBuy2Click() => Buy(SecondProduct);

    void Buy(string product)
    {
        // Starting a payment does not set done, so one that never succeeds leaves the gifts
        // buyable.
        if (done) return;
        PurchaseFlow.Buy(product, transform.parent, OnPurchaseSuccess);
    }

    /// <summary>The free gift: five extra chances, no payment and no purchase flag.</summary>
    public void OnFreeClick()
    {
        var record = Record;
        if (done || !record.IsAllBought() || record.rewardedChecks[2]) return;
        done = true;
        // Recorded before the reward is shown, so reopening the popup finds the free gift taken.
        record.rewardedChecks[2] = true;
        var bundle = new RewardBundle { [RewardType.ExtraChance] = FreeChances };
        TarvoSDKManager.Instance.OnGetBoosts(Scene, FreeReason, bundle);
        RewardPopup.ShowReward(transform.parent!).SetReward(bundle).CanShowRewardAnim(true).SetDoubleReward(false, null).OnClaimComplete(onComplete);
        PurchaseFlow.EndSoon(this);
    }

    public void OnPurchaseSuccess(PayOrderInfo info)
    {
        done = true;
        PurchaseFlow.Succeed(info, transform.parent!, onComplete);
        PurchaseFlow.EndSoon(this);
    }
}
