using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.UI;
using MyFramework.Event;
using SDKTools;
using EventType = MyFramework.Event.EventType;

namespace Galley.Game;

/// <summary>
/// The piggy bank: the gems collected at the current stage, its middle mark and full value, a 36-hour countdown
/// that starts over in place, and the button that breaks it: free at stage 0, products "12" to "15" after.
/// </summary>
public class BankPopup : EntryPopup
{
    public const string TemplateName = "BankPopup";
    public const string PayoutText = "Text";
    public const string OverflowText = "Text_Num";
    public const string Scene = "bank";
    public const string FreeReason = "free";
    public static readonly TimeSpan TOTAL_TIME = TimeSpan.FromHours(36);
    public static readonly Color GreyEffect = Color.FromBytes(93, 93, 87);
    public static readonly Color GreenEffect = Color.FromBytes(36, 147, 10);

    /// <summary>Per stage: the buy button's price and where the middle mark stands.</summary>
    public static readonly (string Price, Vector2 Middle)[] Stages =
    [
        ("免费", new(50f, 31.1f)), ("¥6", new(50f, 31.1f)), ("¥40", new(50f, 31.1f)),
        ("¥88", new(91.3f, 31.1f)), ("¥138", new(107.7f, 31.1f)),
    ];

    public Text text_Timer = null!;
    public GameObject pig_null = null!;
    public GameObject pig_full = null!;
    public GameObject diamondGet = null!;
    public GameObject iconLost = null!;
    public GameObject diamondLost = null!;
    public Image fill = null!;
    public Text text_middle = null!;
    public Text text_Total = null!;
    public GameObject icon_Full = null!;
    public Button btn_Buy = null!;
    public Sprite? greyBtn;
    public Sprite? greenBtn;
    public int rewardDiamonds;

    bool granted;

    static SaveManager Saves => GameManager.Instance.SaveManager;

    /// <summary>The bank record, made when the main screen has not made it yet.</summary>
    static BankData Bank => Saves.GiftData.bankData ??= new BankData();

    /// <summary>What breaking the bank pays for <paramref name="collected"/> gems against the stage's marks, and what is lost over the full value.</summary>
    public static (int Payout, int Overflow) Payout(int collected, int middle, int total)
    {
        if (total <= 0 || collected < middle) return (0, 0);
        return collected < total ? (collected, 0) : (total, collected - total);
    }

    /// <summary>The product of a paid stage, "12" to "15"; null for the free stage and past the last.</summary>
    public static string? Product(int stage) =>
        stage >= 1 && stage < Stages.Length ? PackViews.Number(stage + 11) : null;

    public override void OnRegister()
    {
        EventMgr.TriggerEvent(EventType.TOP_SHOW_SHOP);
        btn_Buy.onClick.AddListener(OnBuyClick);
    }

    public override void InitView()
    {
        InitData();
        btn_Buy.transform.localScale = Vector3.Zero;
        base.InitView();
        ShowButton(btn_Buy.transform, 0.3f);
    }

    /// <summary>The stage's marks, how full it is, what it pays and the button that pays it.</summary>
    public void InitData()
    {
        var bank = Bank;
        ShowTimer(bank);
        int c = bank.collectedDiamonds, m = bank.GetMiddleValue(), t = bank.GetTotalValue();
        text_middle.text = PackViews.Number(m);
        text_Total.text = PackViews.Number(t);
        var (payout, overflow) = Payout(c, m, t);
        var ready = t > 0 && c >= m;
        pig_null.SetActive(!ready);
        pig_full.SetActive(ready);
        diamondGet.SetActive(t > 0);
        SetCount(diamondGet, PayoutText, ready ? payout : c);
        var over = ready && c >= t;
        iconLost.SetActive(over);
        diamondLost.SetActive(over);
        if (over) SetCount(diamondLost, OverflowText, overflow);
        icon_Full.SetActive(ready);
        btn_Buy.interactable = ready;
        if (btn_Buy.GetComponent<Image>() is { } face && (ready ? greenBtn : greyBtn) is { } sprite) face.sprite = sprite;
        PackViews.ColorEffects(btn_Buy, ready ? GreenEffect : GreyEffect);
        rewardDiamonds = payout;
        if (bank.progressIndex >= 0 && bank.progressIndex < Stages.Length)
        {
            var (price, middle) = Stages[bank.progressIndex];
            PackViews.Label(btn_Buy, price);
            if (text_middle.transform.parent is RectTransform holder) holder.anchoredPosition = middle;
        }
        // Past the last stage there is nothing to fill.
        fill.fillAmount = t > 0 ? Math.Clamp(c / (float)t, 0f, 1f) : 0f;
    }

    static void SetCount(GameObject group, string child, int value)
    {
        var label = group.transform.Find(child)?.GetComponent<Text>() ?? group.GetComponentInChildren<Text>(true);
        if (label is not null) label.text = PackViews.Number(value);
    }

    protected override void Update() => ShowTimer(Bank);

    /// <summary>The window's countdown; a window that has run out starts over at once, the gems kept.</summary>
    void ShowTimer(BankData bank)
    {
        var left = TOTAL_TIME - (GameClock.Now - bank.startTime);
        if (left <= TimeSpan.Zero)
        {
            bank.startTime = GameClock.Now;
            left = TOTAL_TIME;
        }
        text_Timer.text = PurchaseFlow.Countdown(left, HourCount.DaysAndHours);
    }

    public void OnBuyClick()
    {
        if (granted || !btn_Buy.interactable) return;
        var stage = Bank.progressIndex;
        if (stage == 0) OnPurchaseSuccess(null);
        else if (Product(stage) is { } product) PurchaseFlow.Buy(product, transform.parent, OnPurchaseSuccess);
    }

    /// <summary>
    /// Pays out the bank: the next stage is in the records before the reward popup saves, so a stop right after
    /// the claim never offers the same stage again. <paramref name="info"/> is absent for the free stage.
    /// </summary>
    public void OnPurchaseSuccess(PayOrderInfo? info)
    {
        if (granted) return;
        granted = true;
        AdLoading.Close();
        var bundle = new RewardBundle { [RewardType.Diamond] = rewardDiamonds };
        if (info is not null && OfferCatalogue.Row(info.GetProductId()) is { } row)
            PurchaseFlow.Apply(row, bundle: bundle);
        else
        {
            TarvoSDKManager.Instance.OnGetBoosts(Scene, info is null ? FreeReason : OfferRow.BuyReason, bundle);
            Bank.Next();
        }
        RewardPopup.ShowReward(transform.parent!).SetReward(bundle).CanShowRewardAnim(true).SetDoubleReward(false, null).OnClaimComplete(onComplete);
        EventMgr.TriggerEvent(EventType.TOP_HIDE_ALL);
        PurchaseFlow.EndSoon(this);
    }
}
