/*
 * Sells one boost two ways, both driven by the row that Sale returns for its type. SetBoostType
 * has to run before either buy button is used, because it sets the type and the gem charge the
 * handlers read. A gem buy takes the gems here and hands a bundle to the reward popup, while a
 * pack goes through PurchaseFlow and comes back in OnPurchaseSuccess. Either way the window is
 * deactivated, not destroyed, and ShowView is the callback that brings it back. ON_GET_REWARD
 * rolls the owned count forward.
 */
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework;
using MyFramework.Event;
using SDKTools;

namespace Galley.Game;

/// <summary>
/// The sale of one boost opened from a toggle's add button: three of it for gems, or a paid pack of ten with gems
/// and infinite life, each granted through the reward popup while the sale hides; it can be bought again. Closing
/// tells the hidden window that opened it to show itself again.
/// </summary>
public class BoostersSalesPopup : PopupBase
{
    public const string TemplateName = "BoostersSalesPopup";
    /// <summary>
    /// Scene and reason label both reports of a gem buy: the gems spent and the boosts gained.
    /// </summary>
    public const string GemScene = "Burn_Proofer_Pack";
    public const string GemReason = "use_diamonds";
    public const int Bought = 3;

    public Image boostIcon = null!;
    public Text text_Name = null!;
    public Text text_boostCount = null!;
    public Button btn_BuyDiamond = null!;
    public Button? btn_Buy;
    public Image? giftIcon;
    public Transform? title;
    public Transform? leftItem;
    public Transform? rightItem;
    public GameObject? offIcon;
    /// <summary>The pack's price texts: the cake's, the four boosts', the auto feed's.</summary>
    public string price1 = "", price2 = "", price3 = "";
    public BoostType _type;
    /// <summary>
    /// Copied from the Sale row by SetBoostType; the affordability check and the deduction both use
    /// this field.
    /// </summary>
    public int cost;

    /// <summary>
    /// Kept so that a new reward can stop a count that is still rolling.
    /// </summary>
    TweenBase? boostCountAnim;
    /// <summary>
    /// Set once by OnCloseClick; it stops a second close and a late ShowView callback.
    /// </summary>
    bool closed;

    static SaveManager Save => GameManager.Instance.SaveManager;

    /// <summary>The name, gem price for three and reward kind of each boost on sale.</summary>
    public static (string Name, int Cost, RewardType Reward, string GemWord, string Pack, int Price)? Sale(BoostType type) => type switch
    {
        BoostType.UltraCooker => ("防烧焦", 50, RewardType.UltraCooker, "gem_foodproof", "23", 2),
        BoostType.InstantCook => ("快速烹饪", 50, RewardType.InstantCook, "gem_fastcook", "25", 2),
        BoostType.DoublePrice => ("双倍金币", 50, RewardType.DoublePrice, "gem_doublesales", "24", 2),
        BoostType.ComboTwist => ("冰冻器", 50, RewardType.ComboTwister, "gem_freezer", "26", 2),
        BoostType.AutoFeed => ("自动上菜", 75, RewardType.AutoFeed, "gem_cookhelper", "27", 3),
        BoostType.Cake => ("蛋糕", 38, RewardType.Cake, "gem_cake", "28", 1),
        _ => null,
    };

    public const string CakeTag = "7折";

    public override void OnRegister()
    {
        btn_BuyDiamond.onClick.AddListener(OnBuyDiamondClick);
        btn_Buy?.onClick.AddListener(OnBuyClick);
        EventMgr.AddEventListener<RewardBundle, bool>(EventType.ON_GET_REWARD, OnGetRewards);
        EventMgr.TriggerEvent(EventType.TOP_SHOW_SHOP);
    }

    /// <summary>
    /// EventMgr is static, so a listener left registered would still be called after the popup is
    /// gone.
    /// </summary>
    public override void OnRemove() => EventMgr.RemoveEventListener<RewardBundle, bool>(EventType.ON_GET_REWARD, OnGetRewards);

    public void SetBoostType(BoostType type)
    {
        _type = type;
        // The icon name is the enum name, except that ComboTwist's icon is called "ComboTwister".
        boostIcon.sprite = Util.LoadRewardIcon(type == BoostType.ComboTwist ? "ComboTwister" : type.ToString());
        boostIcon.preserveAspect = true;
        // A type without a row gets its icon but leaves the texts and cost as they were.
        if (Sale(type) is not { } sale) return;
        text_Name.text = sale.Name;
        text_boostCount.text = BoostItems.OwnedCount(Save.AccountData.boostData, type).ToString();
        if (btn_BuyDiamond.GetComponentInChildren<Text>() is { } price) price.text = sale.Cost.ToString();
        cost = sale.Cost;
        if (type == BoostType.Cake && offIcon?.GetComponentInChildren<Text>() is { } tag) tag.text = CakeTag;
        if (btn_Buy?.transform.Find("Price")?.GetComponent<Text>() is { } pack)
            pack.text = sale.Price switch { 1 => price1, 3 => price3, _ => price2 };
    }

    /// <summary>Its own opening: the title, both offers and both buttons pop in one after another, then the tag and the close button.</summary>
    public override void InitView()
    {
        // Blocks input during the opening; it is lifted when the close button has grown in, at
        // 0.75 + 0.3 = 1.05 seconds.
        if (mask != null) mask!.SetActive(true);
        var close = btn_Close != null ? btn_Close!.transform : null;
        if (close != null) close.localScale = System.Numerics.Vector3.Zero;
        var steps = new (Transform? Part, float Delay)[]
        {
            (title, 0f), (leftItem, 0.05f), (rightItem, 0.1f), (btn_BuyDiamond.transform, 0.15f), (btn_Buy?.transform, 0.2f),
        };
        foreach (var (part, delay) in steps)
            if (part != null) ShowButton(part!, delay);
        if (offIcon?.GetComponent<Image>() is { } tag)
        {
            // The tag keeps its own colour and fades in from transparent.
            var c = tag.color;
            tag.color = new Color(c.r, c.g, c.b, 0f);
            tag.transform.localScale = new System.Numerics.Vector3(2f);
            tag.ColorTo(new Color(c.r, c.g, c.b, 1f), 0.35f).SetEase(Ease.Linear).SetDelay(0.75f).SetTarget(tag);
            // The tag shrinks from double size while it fades in: both start at 0.75 s, it is
            // opaque at 1.1 s and at full size at 1.25 s.
            tag.transform.ScaleTo(1f, 0.5f).SetEase(Ease.InQuint).SetDelay(0.75f).SetTarget(tag.transform);
        }
        if (close == null) return;
        close.ScaleTo(1f, 0.3f).SetDelay(0.75f).SetTarget(close).OnComplete(() =>
        {
            if (btn_Close != null) btn_Close!.interactable = true;
            if (mask != null) mask!.SetActive(false);
        });
    }

    public void OnBuyDiamondClick()
    {
        if (Sale(_type) is not { } sale) return;
        var account = Save.AccountData;
        // With a cost of 50, 49 gems lead to the gem shop, while exactly 50 buys and leaves 0.
        if (account.diamonds < cost)
        {
            var shop = LevelPopups.Open<BuyDiamondPopup>(BuyDiamondPopup.TemplateName, transform.parent!);
            // Without a shop the sale stays visible, since no completion would bring it back.
            if (shop is null) return;
            shop.SetComplete(ShowView);
            gameObject.SetActive(false);
            return;
        }
        TarvoSDKManager.Instance.OnGetBoosts(GemScene, GemReason, new RewardBundle { [RewardType.Diamond] = cost });
        account.diamonds -= cost;
        // Raised after the deduction so that listeners read the lowered balance.
        EventMgr.TriggerEvent(EventType.REFRESH_ACCOUNT);
        var bundle = new RewardBundle { [sale.Reward] = Bought };
        SDKApiToolClass.getInstance().UMUseDiamonds(sale.GemWord);
        TarvoSDKManager.Instance.OnGetBoosts(GemScene, GemReason, bundle);
        RewardPopup.ShowReward(transform.parent!).SetReward(bundle).CanShowRewardAnim(true).OnClaimComplete(ShowView);
        gameObject.SetActive(false);
    }

    /// <summary>The pack of ten: the purchase flow with the kind's product; its claim shows the sale again.</summary>
    public void OnBuyClick()
    {
        if (Sale(_type) is not { } sale) return;
        MyFramework.Audio.AudioMgr.Instance.PlayEffect("click", false);
        PurchaseFlow.Buy(sale.Pack, transform.parent, OnPurchaseSuccess);
    }

    public void OnPurchaseSuccess(PayOrderInfo info)
    {
        // A null result leaves the sale on show; otherwise it hides until the claim calls
        // ShowView.
        if (PurchaseFlow.Succeed(info, transform.parent!, ShowView) is not null && this != null) gameObject.SetActive(false);
    }

    public void ShowView()
    {
        // The callback can arrive after the popup was closed or destroyed, and must not reactivate
        // it then.
        if (this == null || closed) return;
        gameObject.SetActive(true);
        EventMgr.TriggerEvent(EventType.TOP_SHOW_SHOP);
        // The base call bypasses this class's own InitView, so the staggered opening is not
        // replayed on return.
        base.InitView();
    }

    /// <summary>
    /// Ignores the bundle and counts from the number on screen to the number owned, so 2 shown and
    /// 5 owned rolls 2 to 5 in 0.3 seconds. Text that is not a number counts from 0.
    /// </summary>
    public void OnGetRewards(RewardBundle bundle, bool showTotal)
    {
        var from = int.TryParse(text_boostCount.text, out var shown) ? shown : 0;
        boostCountAnim?.Kill();
        var to = BoostItems.OwnedCount(Save.AccountData.boostData, _type);
        boostCountAnim = TweenRunner.Default.Number(from, to, 0.3f, v => text_boostCount.text = ((int)v).ToString()).SetTarget(this);
    }

    public override void OnCloseClick()
    {
        if (closed) return;
        // Set before the events, so a listener that leads back here or to ShowView finds the popup
        // already closed.
        closed = true;
        EventMgr.TriggerEvent(EventType.TOP_HIDE_ALL);
        EventMgr.TriggerEvent(EventType.SHOW_HIDED_POPUP);
        Destroy(gameObject);
    }
}
