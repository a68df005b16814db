using System.Globalization;
using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework.Event;
using SDKTools;
using EventType = MyFramework.Event.EventType;

namespace Galley.Game;

/// <summary>
/// The gold chest a served customer left: it opens ten hours after it was found. Each rewarded advertisement
/// halves the wait; the third, or one watched with half an hour or less left, opens it at once. The skip is in the
/// record and saved the moment the advertisement pays; the clock and the count-down only show it afterwards.
/// </summary>
public class SurpriseGoldPopup : EntryPopup, iCabkll
{
    public const string TemplateName = "SurpriseGoldPopup";
    public static readonly TimeSpan TOTAL_TIME = TimeSpan.FromHours(10);
    public static readonly string[] Placements = ["RV_goldbox1", "RV_goldbox2", "RV_goldbox3"];
    public const string AdEvent = "ad_goldbox";
    public const string GainScene = "goldchest";
    public const string GainReason = "ad";
    /// <summary>An advertisement with this little left, or the third one, opens the chest.</summary>
    public const double OpenAtOnceSeconds = 1800;
    public const int OpeningAdCount = 3;
    public const float ClockSeconds = 2.667f;
    public const float CountDownSeconds = 0.6f;
    public static readonly Vector2 OpenClaimPosition = new(0f, -210.8f);

    public Transform? light;
    public Button btn_Claim = null!;
    public Button btn_AD = null!;
    public Sprite? disableBtn;
    public Sprite? activeBtn;
    public GameObject? clockMask;
    public bool IsRequestAd { get; set; }
    public Text? text_Timer;
    public bool isFirstInit;
    public bool isShowingTimeAnim;
    public bool IsRewardClicked { get; private set; }

    bool claimed;
    readonly CountdownLabel timerLabel = new();

    static SaveManager Saves => GameManager.Instance.SaveManager;
    static SurpriseGoldData? Chest => Saves.GiftData.surpriseGoldData;

    /// <summary>The wait left on the device clock; zero or less once the chest is open.</summary>
    public static TimeSpan TimeLeft(SurpriseGoldData chest) => TOTAL_TIME - (GameClock.Now - chest.startTime);

    /// <summary>The placement of the next advertisement, by the advertisements this chest has had.</summary>
    public static string Placement(SurpriseGoldData chest) => Placements[Math.Clamp(chest.watchedAdCount, 0, Placements.Length - 1)];

    /// <summary>"hh:mm:ss" of the wait left.</summary>
    public static string TimerText(TimeSpan left) => PurchaseFlow.Countdown(left, HourCount.HoursOfDay);

    public override void OnRegister()
    {
        isFirstInit = true;
        EventMgr.TriggerEvent(EventType.TOP_HIDE_ALL);
        btn_Claim.onClick.AddListener(OnClaimClick);
        btn_AD.onClick.AddListener(OnAdClick);
    }

    public override void InitView()
    {
        isFirstInit = true;
        if (clockMask != null) clockMask!.SetActive(false);
        if (light != null) light!.localScale = Vector3.Zero;
        btn_Claim.transform.localScale = Vector3.Zero;
        btn_AD.transform.localScale = Vector3.Zero;
        Refresh();
        base.InitView();
        if (light != null) light!.ScaleTo(1f, 0.2f).SetTarget(light!);
        ShowButton(btn_Claim.transform, 0.3f);
        ShowButton(btn_AD.transform, 0.45f);
    }

    Text? Timer => text_Timer = btn_Claim.transform.Find("Text_Timer")?.GetComponent<Text>();
    GameObject? ClaimLabel => btn_Claim.transform.Find("Text_Claim")?.gameObject;
    GameObject? Tip => bar.Find("Text_Tip")?.gameObject;

    /// <summary>The chest as its record stands: open with its claim button alone, or locked with the wait and the advertisement.</summary>
    public void Refresh()
    {
        if (Chest is not { } chest) return;
        TarvoSDKManager.Instance.OnAdUIShow(Placement(chest));
        var left = TimeLeft(chest);
        if (left <= TimeSpan.Zero)
        {
            ShowOpen();
            return;
        }
        if (btn_Claim.GetComponent<Image>() is { } image && disableBtn is not null) image.sprite = disableBtn;
        if (Timer is { } timer)
        {
            timer.gameObject.SetActive(true);
            timerLabel.Reset();
            timerLabel.Write(timer, left);
        }
        ClaimLabel?.SetActive(false);
        btn_Claim.interactable = false;
        if (Tip is { } tip)
        {
            var lastAd = chest.watchedAdCount == OpeningAdCount - 1;
            tip.SetActive(lastAd);
            if (lastAd)
            {
                tip.transform.localScale = Vector3.Zero;
                tip.transform.ScaleTo(1f, 0.2f).SetEase(Ease.OutSine).SetDelay(0.8f).SetTarget(tip.transform);
            }
        }
    }

    void ShowOpen()
    {
        btn_AD.gameObject.SetActive(false);
        btn_Claim.gameObject.rectTransform.anchoredPosition = OpenClaimPosition;
        if (btn_Claim.GetComponent<Image>() is { } image && activeBtn is not null) image.sprite = activeBtn;
        Timer?.gameObject.SetActive(false);
        ClaimLabel?.SetActive(true);
        btn_Claim.interactable = true;
        Tip?.SetActive(false);
    }

    protected override void Update()
    {
        if (isShowingTimeAnim || claimed || Chest is not { } chest) return;
        var left = TimeLeft(chest);
        if (left <= TimeSpan.Zero)
        {
            if (!btn_Claim.interactable) ShowOpen();
            return;
        }
        timerLabel.Write(text_Timer ?? Timer, left);
    }

    public void OnAdClick()
    {
        if (Chest is not { } chest || isShowingTimeAnim) return;
        var first = !IsRewardClicked;
        IsRewardClicked = true;
        RewardedAdRequest.Ask(this, Placement(chest), transform.parent, first);
    }

    public void onCloseCallBack() => AdLoading.Close();

    // The skip is the record's, not the popup's: an advertisement that pays after the popup went still counts.
    public void onCompleteCallBack() => TweenRunner.Default.DelayedCall(0.01f, () =>
    {
        if (this != null) OnAdComplete();
        else LateSkip();
    });

    /// <summary>Pay-outs of the chest's placements whose popup has gone skip the wait all the same.</summary>
    public static void RegisterPlacements()
    {
        foreach (var placement in Placements) RewardGrants.RegisterPlacement(placement, LateSkip);
    }

    static void LateSkip()
    {
        if (Chest is { isRewarded: false } chest) Skip(chest);
    }

    /// <summary>
    /// One advertisement's skip, written into the record and saved at once: reported with the level, counted, and
    /// the start moved back by half the wait, or to ten hours ago when the chest opens. Returns the seconds left
    /// before and after it.
    /// </summary>
    public static (int From, int To) Skip(SurpriseGoldData chest)
    {
        var values = GameManager.Instance.GlobalValues;
        var level = values.GetCurrentLevel(out var part);
        var before = chest.watchedAdCount;
        SDKApiToolClass.getInstance().UMFirstAdLevel(before == 0 ? AdEvent : AdEvent + before.ToString(CultureInfo.InvariantCulture), level + 1, part + 1);
        chest.watchedAdCount = before + 1;
        var now = GameClock.Now;
        var left = Math.Max(0, (int)(TOTAL_TIME - (now - chest.startTime)).TotalSeconds);
        int target;
        if (left <= OpenAtOnceSeconds || chest.watchedAdCount >= OpeningAdCount)
        {
            target = 0;
            chest.startTime = now - TOTAL_TIME;
        }
        else
        {
            var skipped = left / 2;
            target = left - skipped;
            chest.startTime -= TimeSpan.FromSeconds(skipped);
        }
        Saves.SaveGameData();
        return (left, target);
    }

    /// <summary>The advertisement paid: the skip is saved, the clock shows, then the timer counts down to the new wait.</summary>
    public void OnAdComplete()
    {
        AdLoading.Close();
        if (Chest is not { } chest) return;
        var (from, to) = Skip(chest);
        isShowingTimeAnim = true;
        if (clockMask != null) clockMask!.SetActive(true);
        TweenRunner.Default.DelayedCall(ClockSeconds, () =>
        {
            if (clockMask != null) clockMask!.SetActive(false);
            var timer = Timer;
            float shown = from;
            TweenRunner.Default.To(() => shown, v =>
            {
                shown = v;
                if (timer != null) timer!.text = TimerText(TimeSpan.FromSeconds((int)v));
            }, to, CountDownSeconds).SetEase(Ease.Linear).SetTarget(this).OnComplete(() =>
            {
                isShowingTimeAnim = false;
                timerLabel.Reset();
                Refresh();
            });
            if (timer != null)
                TweenRunner.Default.Sequence()
                    .AppendInterval(0.2f)
                    .Append(timer!.transform.ScaleTo(1.5f, 0.2f))
                    .Append(timer!.transform.ScaleTo(1f, 0.2f))
                    .SetTarget(timer!.transform);
        }).SetTarget(this);
    }

    /// <summary>The open chest's gems, infinite life and boost, granted by the reward popup whose claim runs the completion.</summary>
    public void OnClaimClick()
    {
        if (claimed || Chest is not { } chest || TimeLeft(chest) > TimeSpan.Zero) return;
        claimed = true;
        var bundle = chest.GetRewards();
        chest.isRewarded = true;
        TarvoSDKManager.Instance.OnGetBoosts(GainScene, GainReason, bundle);
        RewardPopup.ShowReward(transform.parent!).SetReward(bundle).CanShowRewardAnim(true).SetDoubleReward(false, null).OnClaimComplete(onComplete);
        onComplete = null;
        PurchaseFlow.EndSoon(this);
    }
}
