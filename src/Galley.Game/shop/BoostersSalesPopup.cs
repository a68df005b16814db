using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework;
using MyFramework.Event;
using SDKTools;

namespace Galley.Game;

/// <summary>
/// The sale of one boost opened from a toggle's add button: three of it for gems, granted through the reward
/// popup. Closing tells the hidden window that opened it to show itself again.
/// </summary>
public class BoostersSalesPopup : PopupBase
{
    public const string TemplateName = "BoostersSalesPopup";
    public const string GemScene = "Burn_Proofer_Pack";
    public const string GemReason = "use_diamonds";
    public const int Bought = 3;

    public Image boostIcon = null!;
    public Text text_Name = null!;
    public Text text_boostCount = null!;
    public Button btn_BuyDiamond = null!;
    public BoostType _type;
    public int cost;

    TweenBase? boostCountAnim;
    bool closed;

    static SaveManager Save => GameManager.Instance.SaveManager;

    /// <summary>The name, gem price for three and reward kind of each boost on sale.</summary>
    public static (string Name, int Cost, RewardType Reward, string GemWord)? Sale(BoostType type) => type switch
    {
        BoostType.UltraCooker => ("防烧焦", 50, RewardType.UltraCooker, "gem_foodproof"),
        BoostType.InstantCook => ("快速烹饪", 50, RewardType.InstantCook, "gem_fastcook"),
        BoostType.DoublePrice => ("双倍金币", 50, RewardType.DoublePrice, "gem_doublesales"),
        BoostType.ComboTwist => ("冰冻器", 50, RewardType.ComboTwister, "gem_freezer"),
        BoostType.AutoFeed => ("自动上菜", 75, RewardType.AutoFeed, "gem_cookhelper"),
        BoostType.Cake => ("蛋糕", 38, RewardType.Cake, "gem_cake"),
        _ => null,
    };

    public override void OnRegister()
    {
        btn_BuyDiamond.onClick.AddListener(OnBuyDiamondClick);
        EventMgr.AddEventListener<RewardBundle, bool>(EventType.ON_GET_REWARD, OnGetRewards);
        EventMgr.TriggerEvent(EventType.TOP_SHOW_SHOP);
    }

    public override void OnRemove() => EventMgr.RemoveEventListener<RewardBundle, bool>(EventType.ON_GET_REWARD, OnGetRewards);

    public void SetBoostType(BoostType type)
    {
        _type = type;
        boostIcon.sprite = Util.LoadRewardIcon(type == BoostType.ComboTwist ? "ComboTwister" : type.ToString());
        boostIcon.preserveAspect = true;
        if (Sale(type) is not { } sale) return;
        text_Name.text = sale.Name;
        text_boostCount.text = BoostItems.OwnedCount(Save.AccountData.boostData, type).ToString();
        if (btn_BuyDiamond.GetComponentInChildren<Text>() is { } price) price.text = sale.Cost.ToString();
        cost = sale.Cost;
    }

    public override void InitView()
    {
        base.InitView();
        ShowButton(btn_BuyDiamond.transform, 0.15f);
    }

    public void OnBuyDiamondClick()
    {
        if (Sale(_type) is not { } sale) return;
        var account = Save.AccountData;
        if (account.diamonds < cost)
        {
            var shop = LevelPopups.Open<BuyDiamondPopup>(BuyDiamondPopup.TemplateName, transform.parent!);
            if (shop is null) return;
            shop.SetComplete(ShowView);
            gameObject.SetActive(false);
            return;
        }
        TarvoSDKManager.Instance.OnGetBoosts(GemScene, GemReason, new RewardBundle { [RewardType.Diamond] = cost });
        account.diamonds -= cost;
        EventMgr.TriggerEvent(EventType.REFRESH_ACCOUNT);
        var bundle = new RewardBundle { [sale.Reward] = Bought };
        SDKApiToolClass.getInstance().UMUseDiamonds(sale.GemWord);
        TarvoSDKManager.Instance.OnGetBoosts(GemScene, GemReason, bundle);
        RewardPopup.ShowReward(transform.parent!).SetReward(bundle).CanShowRewardAnim(true).OnClaimComplete(ShowView);
        gameObject.SetActive(false);
    }

    public void ShowView()
    {
        if (this == null || closed) return;
        gameObject.SetActive(true);
        EventMgr.TriggerEvent(EventType.TOP_SHOW_SHOP);
        base.InitView();
    }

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
        closed = true;
        EventMgr.TriggerEvent(EventType.TOP_HIDE_ALL);
        EventMgr.TriggerEvent(EventType.SHOW_HIDED_POPUP);
        Destroy(gameObject);
    }
}
