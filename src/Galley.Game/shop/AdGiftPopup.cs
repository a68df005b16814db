using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using MyFramework.Event;
using SDKTools;

namespace Galley.Game;

/// <summary>
/// A gift for one rewarded advertisement: the claim button asks for it, its pay-out opens the reward popup
/// (whose claim runs the opener's completion) and the gift goes. A pay-out that arrives after the gift has gone
/// is granted all the same through its placement, so a watched advertisement is never lost.
/// </summary>
public abstract class AdGiftPopup : PopupBase, iCabkll
{
    public Button btn_Claim = null!;
    public bool IsRequestAd { get; set; }
    public bool IsRewardClicked { get; private set; }

    bool granted;

    /// <summary>The advertisement placement the popup reports and plays.</summary>
    protected abstract string Placement { get; }
    /// <summary>The event handed on with the level when the advertisement paid.</summary>
    protected abstract string AdEvent { get; }
    protected abstract EventType TopBarMode { get; }
    /// <summary>The decoration that grows in with the panel.</summary>
    protected abstract Transform? Decoration { get; }
    /// <summary>How long the decoration takes to grow in.</summary>
    protected virtual float DecorationSeconds => 0.2f;
    /// <summary>The double offer's placement and event, or null when the gift cannot be doubled.</summary>
    protected virtual (string Placement, string Event)? Double => null;

    /// <summary>Draws the bundle, writes the popup's own records and reports it; runs before the reward popup grants and saves.</summary>
    protected abstract RewardBundle Draw();

    public override void OnRegister()
    {
        TarvoSDKManager.Instance.OnAdUIShow(Placement);
        EventMgr.TriggerEvent(TopBarMode);
        btn_Claim.onClick.AddListener(OnClaimClick);
    }

    public override void InitView()
    {
        btn_Claim.transform.localScale = Vector3.Zero;
        if (Decoration is { } d) d.localScale = Vector3.Zero;
        base.InitView();
        if (Decoration is { } grow) grow.ScaleTo(1f, DecorationSeconds).SetTarget(grow);
        ShowButton(btn_Claim.transform, 0.3f);
    }

    public void OnClaimClick()
    {
        var first = !IsRewardClicked;
        IsRewardClicked = true;
        RewardedAdRequest.Ask(this, Placement, transform.parent, first);
    }

    public void onCloseCallBack() => AdLoading.Close();

    // The grant runs on the main loop a moment later; it is not bound to the popup, which may be gone by then.
    public void onCompleteCallBack() => TweenRunner.Default.DelayedCall(0.01f, () =>
    {
        if (this != null) OnAdComplete();
        else if (!granted) LateGrant.Show(Draw());
    });

    /// <summary>Pay-outs that arrive once their gift has gone are granted over the current screen.</summary>
    public static void RegisterPlacements()
    {
        RewardGrants.RegisterPlacement(FreeCoinPopup.AdPlacement, () => LateGrant.Show(FreeCoinPopup.Gift()));
        RewardGrants.RegisterPlacement(FreeDiamondPopup.AdPlacement, () => LateGrant.Show(FreeDiamondPopup.Gift()));
        RewardGrants.RegisterPlacement(LoseGiftPopup.AdPlacement, () => LateGrant.Show(LoseGiftPopup.Gift("")));
    }

    public void OnAdComplete()
    {
        if (granted) return;
        AdLoading.Close();
        Grant(transform.parent!, onComplete);
        EventMgr.TriggerEvent(EventType.TOP_HIDE_ALL);
        TweenRunner.Default.DelayedCall(0.01f, () => { if (this != null) Destroy(gameObject); }).SetTarget(this);
    }

    /// <summary>The pay-out: reported with the level, drawn, then granted and saved by the reward popup over <paramref name="parent"/>.</summary>
    void Grant(Transform parent, Action? onClaim)
    {
        granted = true;
        var values = GameManager.Instance.GlobalValues;
        var level = values.GetCurrentLevel(out var part);
        SDKApiToolClass.getInstance().UMFirstAdLevel(AdEvent, level + 1, part + 1);
        var bundle = Draw();
        var reward = RewardPopup.ShowReward(parent).SetReward(bundle).CanShowRewardAnim(true);
        if (Double is { } d)
        {
            reward.SetAdScene(d.Placement);
            reward.SetDoubleReward(true, () => SDKApiToolClass.getInstance().UMFirstAdLevel(d.Event, level + 1, part + 1));
        }
        else reward.SetDoubleReward(false, null);
        reward.OnClaimComplete(onClaim);
    }

    /// <summary>With a completion action it runs and the gift goes at once; without one the default top bar returns and the panel closes.</summary>
    public override void OnCloseClick()
    {
        if (onComplete is { } next)
        {
            onComplete = null;
            next();
            TweenRunner.Default.DelayedCall(0.01f, () => { if (this != null) Destroy(gameObject); }).SetTarget(this);
            return;
        }
        EventMgr.TriggerEvent(EventType.TOP_SHOW_DEFAULT);
        base.OnCloseClick();
    }
}

/// <summary>300 to 400 coins for the map on show, doubled by a second advertisement.</summary>
public class FreeCoinPopup : AdGiftPopup
{
    public const string TemplateName = "FreeCoinPopup";
    public const string AdPlacement = "RV_freecoins";
    public GameObject? light;

    protected override string Placement => AdPlacement;
    protected override string AdEvent => "ad_freecoins";
    protected override EventType TopBarMode => EventType.TOP_HIDE_ALL;
    protected override Transform? Decoration => light != null ? light!.transform : null;
    protected override (string, string)? Double => ("RV_freecoins_double", "ad_freecoins_double");

    protected override RewardBundle Draw() => Gift();

    public static RewardBundle Gift() => new() { [RewardType.Coin] = GameRandom.Range(300, 401) };
}

/// <summary>2 to 6 gems, doubled by a second advertisement.</summary>
public class FreeDiamondPopup : AdGiftPopup
{
    public const string TemplateName = "FreeDiamondPopup";
    public const string AdPlacement = "RV_freegems";
    public Transform? bgAnim;

    protected override string Placement => AdPlacement;
    protected override string AdEvent => "ad_freegems";
    protected override EventType TopBarMode => EventType.TOP_SHOW_SHOP;
    protected override Transform? Decoration => bgAnim;
    protected override float DecorationSeconds => 0.3f;
    protected override (string, string)? Double => ("RV_freegems_double", "ad_freegems_double");

    protected override RewardBundle Draw()
    {
        if (mask != null) mask!.SetActive(true);
        return Gift();
    }

    public static RewardBundle Gift()
    {
        var bundle = new RewardBundle { [RewardType.Diamond] = GameRandom.Range(2, 7) };
        TarvoSDKManager.Instance.OnGetBoosts("free_diamond", "ad", bundle);
        TarvoSDKManager.Instance.OnEvent("shop_dia");
        return bundle;
    }
}

/// <summary>The gift after a lost level part: 300 to 450 coins, then 4 to 12 gems; its entry is marked before the save.</summary>
public class LoseGiftPopup : AdGiftPopup, IKeyedPopup
{
    public const string TemplateName = "LoseGiftPopup";
    public const string AdPlacement = "RV_skyfall";
    public Transform? light;
    public string _key = "";

    protected override string Placement => AdPlacement;
    protected override string AdEvent => "ad_skyfall";
    protected override EventType TopBarMode => EventType.TOP_HIDE_ALL;
    protected override Transform? Decoration => light;

    public void SetKey(string key) => _key = key;

    protected override RewardBundle Draw() => Gift(_key);

    /// <summary>The gift of the entry <paramref name="key"/>; an entry that is gone marks nothing, and the gift is granted all the same.</summary>
    public static RewardBundle Gift(string key)
    {
        if (GameManager.Instance.SaveManager.GiftData.loseGiftData?.levelLoseDic.GetValueOrDefault(key) is { } entry) entry.isRewarded = true;
        var bundle = new RewardBundle { [RewardType.Coin] = GameRandom.Range(300, 451) };
        bundle[RewardType.Diamond] = GameRandom.Range(4, 13);
        TarvoSDKManager.Instance.OnGetBoosts("lose_gift", "ad", bundle);
        return bundle;
    }
}
