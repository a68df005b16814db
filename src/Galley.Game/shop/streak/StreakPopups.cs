using Galley.Engine.Core;
using Galley.Engine.Tween;
using MyFramework.Event;
using SDKTools;
using EventType = MyFramework.Event.EventType;

namespace Galley.Game;

/// <summary>What the win-streak popups share: the record, the way to the restaurant window, and the claim that ends the streak.</summary>
public static class StreakPopups
{
    public const string RewardScene = "Streak";

    public static StreakChallengeData? Record => GameManager.Instance.SaveManager.GiftData.streakChallengeData;

    public static int Count => Record?.currentCount ?? 0;

    /// <summary>Opens the selected restaurant's window and removes the popup a moment later, without its completion.</summary>
    public static void ToRestaurant(PopupBase popup)
    {
        EventMgr.TriggerEvent(EventType.SHOW_LEVEL_POPUP, GameManager.Instance.GlobalValues.SelectRestaurant);
        RemoveSoon(popup);
    }

    public static void RemoveSoon(PopupBase popup) =>
        TweenRunner.Default.DelayedCall(0.01f, () => Galley.Engine.Core.Object.Destroy(popup.gameObject)).SetTarget(popup);

    /// <summary>
    /// Ends the streak with the reward of its count: the flag first, so the grant's save holds it; the analytics once;
    /// the reward popup runs <paramref name="after"/> on its claim.
    /// </summary>
    public static void Claim(PopupBase popup, string award, string reason, Action? after)
    {
        if (Record is not { } streak) return;
        streak.isRewarded = true;
        var count = streak.currentCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (streak.isFirst)
        {
            streak.isFirst = false;
            var sdk = SDKApiToolClass.getInstance();
            sdk.UMEvents("streak_award", new Dictionary<string, string> { ["award"] = award });
            sdk.UMEvents("streak_finish_win", new Dictionary<string, string> { [""] = count });
            var level = (SaveRecordHooks.CurrentLevel.Value() + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            sdk.UMEvents("level_streak_finish", new Dictionary<string, string> { [level] = "" });
        }
        var bundle = streak.GetRewards();
        TarvoSDKManager.Instance.OnGetBoosts(RewardScene, reason, bundle);
        RewardPopup.ShowReward(popup.transform.parent!).SetReward(bundle).CanShowRewardAnim(true).OnClaimComplete(after);
        RemoveSoon(popup);
    }
}
