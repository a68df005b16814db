using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.UI;
using MyFramework.Event;
using SDKTools;
using EventType = MyFramework.Event.EventType;

namespace Galley.Game;

/// <summary>
/// The greeting of a player back after three days or more: the next of four gifts in turn. It has no close of its
/// own, so the entry queue always goes on from its claim.
/// </summary>
public class ReturnRewardPopup : PopupBase
{
    public const string TemplateName = "ReturnRewardPopup";
    public const string Scene = "return_reward";
    public const string Reason = "back_to_game";

    /// <summary>The four gifts of the cycle, in grant order (infinite life and the timed boosts in minutes).</summary>
    public static readonly (RewardType Type, int Amount)[][] Steps =
    [
        [(RewardType.InifLife, 30)],
        [(RewardType.InifLife, 30), (RewardType.Diamond, 3), (RewardType.UltraCooker, 1)],
        [(RewardType.InifLife, 60), (RewardType.UltraCooker_Limit, 60), (RewardType.InstantCook_Limit, 60)],
        [(RewardType.InifLife, 15), (RewardType.Diamond, 20), (RewardType.InstantCook, 1), (RewardType.UltraCooker, 1),
         (RewardType.ComboTwister, 1), (RewardType.Cake, 1)],
    ];

    public Button btn_Claim = null!;
    public Image? rewardIcon;
    public Sprite?[] rewardSps = [];

    bool claimed;

    static TimeData Time => GameManager.Instance.SaveManager.TimeData;

    public static RewardBundle Bundle(int step)
    {
        var bundle = new RewardBundle();
        if (step >= 0 && step < Steps.Length)
            foreach (var (type, amount) in Steps[step]) bundle[type] = amount;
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
        base.InitView();
        ShowButton(btn_Claim.transform, 0.3f);
        var step = Time.returnRewardIndex;
        if (rewardIcon != null && step >= 0 && step < rewardSps.Length && rewardSps[step] is { } sprite)
        {
            rewardIcon!.sprite = sprite;
            rewardIcon.SetNativeSize();
        }
    }

    public void OnClaimClick()
    {
        if (claimed) return;
        claimed = true;
        var time = Time;
        var bundle = Bundle(time.returnRewardIndex);
        time.returnRewardIndex = time.returnRewardIndex + 1 >= Steps.Length ? 0 : time.returnRewardIndex + 1;
        time.returnRewardTime = GameClock.Today;
        TarvoSDKManager.Instance.OnGetBoosts(Scene, Reason, bundle);
        RewardPopup.ShowReward(transform.parent!).SetReward(bundle).CanShowRewardAnim(true).SetDoubleReward(false, null).OnClaimComplete(onComplete);
        PurchaseFlow.EndSoon(this);
    }
}
