using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework;
using MyFramework.Event;
using SDKTools;

namespace Galley.Game;

/// <summary>
/// Energy when a level cannot start for lack of it: a refill to five for 50 gems, or one energy for a rewarded
/// advertisement, each through the reward popup, whose claim runs the caller's completion action.
/// </summary>
public class BuyEnergyPopup : PopupBase, iCabkll
{
    public const string TemplateName = "BuyEnergyPopup";
    public const string AdScene = "RV_energy";
    public const int RefillPrice = 50;
    public const int RefillTo = 5;
    public const string GainScene = "get_energy";
    public const string GrandSaleName = "GrandSalePopup";

    public Text text_Energy = null!;
    public Button btn_Ad = null!;
    public Button btn_Refill = null!;

    public bool IsRequestAd { get; set; }
    public bool IsRewardClicked { get; private set; }

    bool granted;

    static SaveManager Save => GameManager.Instance.SaveManager;

    public override void OnRegister()
    {
        TarvoSDKManager.Instance.OnAdUIShow(AdScene);
        EventMgr.TriggerEvent(EventType.TOP_SHOW_SHOP);
        btn_Ad.onClick.AddListener(OnAdClick);
        btn_Refill.onClick.AddListener(OnRefillClick);
    }

    public override void InitView()
    {
        text_Energy.text = Save.AccountData.energy.ToString();
        btn_Refill.interactable = CanRefill;
        base.InitView();
    }

    /// <summary>A refill gives something only below five energy; at five or more it is refused before anything is charged.</summary>
    public static bool CanRefill => Save.AccountData.energy < RefillTo;

    public void OnRefillClick()
    {
        if (granted || !CanRefill) return;
        var account = Save.AccountData;
        if (account.diamonds < RefillPrice)
        {
            // The shop takes over, with the caller's completion; without a shop the popup stays, nothing spent.
            if (ShopPanel.Open(transform.parent!, onComplete) is null) return;
            onComplete = null;
            TweenRunner.Default.DelayedCall(0.01f, () => Destroy(gameObject)).SetTarget(this);
            return;
        }
        granted = true;
        if (mask != null) mask!.SetActive(true);
        account.diamonds -= RefillPrice;
        SDKApiToolClass.getInstance().UMUseDiamonds("gem_energy");
        Save.SaveGameData();
        EventMgr.TriggerEvent(EventType.REFRESH_ACCOUNT);
        Grant(new RewardBundle { [RewardType.Energy] = RefillTo - account.energy }, "use_diamonds");
    }

    void Grant(RewardBundle bundle, string reason)
    {
        TarvoSDKManager.Instance.OnGetBoosts(GainScene, reason, bundle);
        var next = onComplete;
        RewardPopup.ShowReward(transform.parent!).SetReward(bundle).CanShowRewardAnim(true).OnClaimComplete(() =>
        {
            EventMgr.TriggerEvent(EventType.REFRESH_ACCOUNT);
            next?.Invoke();
        });
        TweenRunner.Default.DelayedCall(0.01f, () => Destroy(gameObject)).SetTarget(this);
    }

    public void OnAdClick()
    {
        var first = !IsRewardClicked;
        IsRewardClicked = true;
        RewardedAdRequest.Ask(this, AdScene, transform.parent, first);
    }

    public void onCloseCallBack() => AdLoading.Close();

    public void onCompleteCallBack() => TweenRunner.Default.DelayedCall(0.01f, OnADComplete).SetTarget(this);

    void OnADComplete()
    {
        if (granted) return;
        granted = true;
        AdLoading.Close();
        var level = GameManager.Instance.GlobalValues.GetCurrentLevel(out var p);
        SDKApiToolClass.getInstance().UMFirstAdLevel("ad_energy", level + 1, p + 1);
        TarvoSDKManager.Instance.OnEvent("vit");
        Grant(new RewardBundle { [RewardType.Energy] = 1 }, "ad");
    }

    public override void OnCloseClick()
    {
        var account = Save.AccountData;
        if (!GameManager.Instance.GlobalValues.IsInGaming && account.energy < 1 && account.boostData.infiniteEnergy < 1
            && Util.LoadPopup(GrandSaleName) is { } sale)
        {
            Instantiate(sale, transform.parent);
            // The hidden callers go with it: the restaurant window and the play popup beside this popup, found by type.
            if (transform.parent is { } parent)
                foreach (Transform sibling in parent)
                    if (sibling.GetComponent<LevelPopup>() is not null || sibling.GetComponent<PlayPopup>() is not null) Destroy(sibling.gameObject);
            TweenRunner.Default.DelayedCall(0.01f, () => Destroy(gameObject)).SetTarget(this);
            return;
        }
        if (onComplete is { } next)
        {
            onComplete = null;
            Destroy(gameObject);
            next();
            return;
        }
        EventMgr.TriggerEvent(EventType.TOP_SHOW_DEFAULT);
        base.OnCloseClick();
    }
}
