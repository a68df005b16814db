using System.Globalization;
using System.Numerics;
using Galley.Engine.Animation;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework.Event;
using SDKTools;
using EventType = MyFramework.Event.EventType;

namespace Galley.Game;

/// <summary>
/// The seven-day sign-in: one claim per device day, the day moving on by one on the first new day after a claim
/// (a missed day is offered again, never skipped), day 7 followed by day 1. The claim can be doubled by an advertisement.
/// </summary>
public class DailyPopup : PopupBase
{
    public const string TemplateName = "DailyPopup";
    public const string DayFormat = "第{0}天";
    public const string Scene = "daily";
    public const string Reason = "get_daily";
    public const string AdScene = "RV_dailybonus";
    public const string SignInEvent = "signin";
    public const int Days = 7;
    public const float FireworksSeconds = 2f;

    /// <summary>The day's reward; days 2 and 5 are not reported.</summary>
    public static readonly (RewardType Type, int Amount, bool Reported)[] Rewards =
    [
        (RewardType.InifLife, 30, true), (RewardType.Coin, 200, false), (RewardType.NEW_YEAR_CANDY, 10, true),
        (RewardType.Diamond, 10, true), (RewardType.NEW_YEAR_CANDY, 20, false), (RewardType.AutoFeed, 1, true),
        (RewardType.Diamond, 50, true),
    ];

    public Button btn_Claim = null!;
    public DayItem[] _dayItems = [];
    public GameObject? fireworks;
    public int currentIndex;

    bool claimed;
    bool closed;

    static SaveManager Saves => GameManager.Instance.SaveManager;

    /// <summary>Adds to the calendar's completion; a second handler runs after the first, none replaces another.</summary>
    public new void SetComplete(Action handle) => onComplete += handle;

    public override void InitAdapt()
    {
        base.InitAdapt();
        // A close button inside the panel already moves with the panel's scale; only one outside it is placed here.
        if (btn_Close != null && btn_Close!.transform is RectTransform close && close.parent != bar) close.anchoredPosition *= scale;
    }

    public override void OnRegister()
    {
        EventMgr.TriggerEvent(EventType.TOP_HIDE_ALL);
        btn_Claim.onClick.AddListener(OnClaimClick);
    }

    public override void InitView()
    {
        if (fireworks != null) fireworks!.SetActive(false);
        btn_Claim.transform.localScale = Vector3.Zero;
        base.InitView();
        var time = Saves.TimeData;
        Advance(time, GameClock.Now);
        Saves.SaveGameData();
        currentIndex = time.dailyIndex;
        for (var i = 0; i < _dayItems.Length; i++)
        {
            var day = _dayItems[i];
            day.text_Day.text = string.Format(CultureInfo.InvariantCulture, DayFormat, i + 1);
            if (i < currentIndex || (i == currentIndex && time.isDailyRewarded)) day.SetRewarded();
            else if (i == currentIndex)
            {
                day.SetCurrent();
                ShowButton(btn_Claim.transform, 0.3f);
            }
            else day.SetUnreward();
        }
        btn_Claim.gameObject.SetActive(!time.isDailyRewarded);
    }

    /// <summary>
    /// The calendar on a new device day: the day is noted, and a claimed day moves on by one (7 back to 1).
    /// An unclaimed day stays, however many days passed.
    /// </summary>
    public static void Advance(TimeData time, DateTime now)
    {
        if ((now - time.lastDailyTime).Days <= 0) return;
        time.lastDailyTime = now.Date;
        if (!time.isDailyRewarded) return;
        time.dailyIndex = time.dailyIndex + 1 >= Days ? 0 : time.dailyIndex + 1;
        time.isDailyRewarded = false;
    }

    /// <summary>The reward of a day of the cycle; none for an index outside it.</summary>
    public static RewardBundle GetRewards(int index)
    {
        var bundle = new RewardBundle();
        if (index >= 0 && index < Rewards.Length) bundle[Rewards[index].Type] = Rewards[index].Amount;
        return bundle;
    }

    public void OnClaimClick()
    {
        if (claimed || Saves.TimeData.isDailyRewarded) return;
        claimed = true;
        if (mask != null) mask!.SetActive(true);
        if (fireworks != null)
        {
            fireworks!.SetActive(true);
            foreach (var effect in fireworks!.GetComponentsInChildren<ParticleEmitter>()) effect.Restart();
        }
        TweenRunner.Default.DelayedCall(FireworksSeconds, Grant).SetTarget(this);
    }

    void Grant()
    {
        var time = Saves.TimeData;
        var index = currentIndex;
        var bundle = GetRewards(index);
        if (index >= 0 && index < Rewards.Length && Rewards[index].Reported) TarvoSDKManager.Instance.OnGetBoosts(Scene, Reason, bundle);
        // Marked before the grant, so the grant's save holds the claim.
        time.isDailyRewarded = true;
        RewardPopup.ShowReward(transform.parent!).SetReward(bundle).CanShowRewardAnim(true).SetDoubleReward(true, null)
            .SetAdScene(AdScene).OnClaimComplete(onComplete);
        TweenRunner.Default.DelayedCall(0.01f, () =>
        {
            currentIndex = time.dailyIndex + 1;
            TarvoSDKManager.Instance.OnEvent(SignInEvent + currentIndex.ToString(CultureInfo.InvariantCulture));
            if (this != null) Destroy(gameObject);
        }).SetTarget(this);
    }

    public override void OnCloseClick()
    {
        if (closed || claimed) return;
        closed = true;
        if (onComplete is { } next)
        {
            next();
            TweenRunner.Default.DelayedCall(0.01f, () => { if (this != null) Destroy(gameObject); }).SetTarget(this);
            return;
        }
        EventMgr.TriggerEvent(EventType.TOP_SHOW_DEFAULT);
        if (btn_Close != null)
        {
            var close = btn_Close!;
            close.transform.ScaleTo(0f, 0.2f).SetTarget(close.transform);
            if (close.GetComponent<Image>() is { } face) face.ColorTo(new Color(1f, 1f, 1f, 0f), 0.2f).SetTarget(face);
        }
        base.OnCloseClick();
    }
}
