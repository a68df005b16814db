using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using MyFramework.Event;
using SDKTools;
using EventType = MyFramework.Event.EventType;

namespace Galley.Game;

/// <summary>
/// The silver chest after a won level with a silver pack served: one draw of four kinds. It has no close of its
/// own, so the entry queue always goes on from its claim.
/// </summary>
public class SurpriseSliverPopup : PopupBase
{
    public const string TemplateName = "SurpriseSliverPopup";
    public const string Scene = "silverchest";
    public const string Reason = "get_in_gaming";
    public const int Coins = 300;
    static readonly RewardType[] Boosts = [RewardType.InstantCook, RewardType.UltraCooker, RewardType.DoublePrice];

    public Transform? light;
    public Button btn_Claim = null!;

    bool claimed;

    /// <summary>One of four with a chance of a quarter each: 300 coins, a candy, 2 to 6 gems, or one of three boosts.</summary>
    public static RewardBundle Draw()
    {
        var bundle = new RewardBundle();
        switch (GameRandom.Range(0, 4))
        {
            case 0: bundle[RewardType.Coin] = Coins; break;
            case 1: bundle[RewardType.Candy] = 1; break;
            case 2: bundle[RewardType.Diamond] = GameRandom.Range(2, 7); break;
            default: bundle[Boosts[GameRandom.Range(0, Boosts.Length)]] = 1; break;
        }
        return bundle;
    }

    public override void OnRegister()
    {
        EventMgr.TriggerEvent(EventType.TOP_HIDE_ALL);
        btn_Claim.onClick.AddListener(OnClaimClick);
    }

    public override void InitView()
    {
        btn_Claim.transform.localScale = Vector3.Zero;
        if (light != null) light!.localScale = Vector3.Zero;
        base.InitView();
        if (light != null) light!.ScaleTo(1f, 0.2f).SetTarget(light!);
        ShowButton(btn_Claim.transform, 0.3f);
    }

    public void OnClaimClick()
    {
        if (claimed) return;
        claimed = true;
        var bundle = Draw();
        TarvoSDKManager.Instance.OnGetBoosts(Scene, Reason, bundle);
        RewardPopup.ShowReward(transform.parent!).SetReward(bundle).CanShowRewardAnim(true).SetDoubleReward(false, null).OnClaimComplete(onComplete);
        PurchaseFlow.EndSoon(this);
    }
}
