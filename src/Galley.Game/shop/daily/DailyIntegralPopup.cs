using System.Globalization;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework;
using MyFramework.Event;
using EventType = MyFramework.Event.EventType;

namespace Galley.Game;

/// <summary>
/// Activity points: today's bar of 150 with a chest every 30 points and the week's bar of 600 that ends in 188
/// gems. A chest or the week's gems hide the popup until the reward is claimed, then it shows again.
/// </summary>
public class DailyIntegralPopup : PopupBase
{
    public const string TemplateName = "DailyIntegralPopup";
    public const string ClaimLabel = "获得";
    public const string GoLabel = "前往";
    public const int WeekGems = 188;

    /// <summary>The five chests at 30, 60, 90, 120 and 150 points; the fourth gives an ultra cooker.</summary>
    public static readonly (RewardType Type, int Amount)[] Chests =
    [
        (RewardType.Diamond, 10), (RewardType.InifLife, 30), (RewardType.AutoFeed, 1), (RewardType.UltraCooker, 1), (RewardType.Diamond, 50),
    ];

    public float[] progressPoint = [];
    public GameObject[] checks = [];
    public GameObject[] points = [];
    public GameObject[] itemEffects = [];
    public Image rewardFill = null!;
    public Image todayFill = null!;
    public Image weekFill = null!;
    public Button btn_Reward = null!;
    public Text text_Week = null!;
    public Text text_Daily = null!;
    public Button btn_Help = null!;
    public GameObject? helpBar;
    public DailyIntegralData _data = null!;
    public bool canClaim;
    public int rewardIndex;

    bool leaving;

    public override void OnRegister()
    {
        btn_Reward.onClick.AddListener(OnButtonClick);
        btn_Help.onClick.AddListener(OnHelpClick);
    }

    public override void InitView()
    {
        ShowData();
        base.InitView();
    }

    /// <summary>The bars, the chests' effects and ticks, and the week button from the record.</summary>
    public void ShowData()
    {
        EventMgr.TriggerEvent(EventType.TOP_HIDE_ALL);
        if (helpBar != null && helpBar!.activeSelf) helpBar!.SetActive(false);
        var gift = GameManager.Instance.SaveManager.GiftData;
        _data = gift.dailyIntegralData ??= new DailyIntegralData();
        var today = _data.todayProgress;
        var week = _data.weekProgress;
        todayFill.fillAmount = today / (float)DailyIntegralData.TodayCap;
        weekFill.fillAmount = week / (float)DailyIntegralData.WeekCap;
        text_Daily.text = string.Format(CultureInfo.InvariantCulture, "{0}/150", today);
        text_Week.text = string.Format(CultureInfo.InvariantCulture, "{0}/600", week);
        rewardIndex = today / DailyIntegralData.PointsPerReward;
        rewardFill.fillAmount = Fill(progressPoint, today);
        for (var i = 0; i < itemEffects.Length; i++) itemEffects[i].SetActive(i >= rewardIndex);
        for (var i = 0; i < checks.Length; i++) checks[i].SetActive(i < _data.isRewarded.Length && _data.isRewarded[i]);
        if (_data.isWeekRewarded) btn_Reward.gameObject.SetActive(false);
        else
        {
            btn_Reward.gameObject.SetActive(true);
            canClaim = week >= DailyIntegralData.WeekCap;
            if (btn_Reward.GetComponentInChildren<Text>() is { } label) label.text = canClaim ? ClaimLabel : GoLabel;
        }
    }

    /// <summary>The chest bar's fill for today's points: between the fill marks of the chests on either side, full past the last.</summary>
    public static float Fill(float[] marks, int today)
    {
        var index = today / DailyIntegralData.PointsPerReward;
        if (index > DailyIntegralData.DailyRewardCount - 1 || index + 1 >= marks.Length) return 1f;
        var part = today % DailyIntegralData.PointsPerReward / (float)DailyIntegralData.PointsPerReward;
        return marks[index] + part * (marks[index + 1] - marks[index]);
    }

    /// <summary>Bound to the chest buttons with their index: a chest reached and not claimed is claimed.</summary>
    public void OnGetReward(int index)
    {
        if (leaving || index < 0 || index >= Chests.Length || index >= rewardIndex || _data.isRewarded[index]) return;
        // Marked before the grant, so its save holds the claim.
        _data.isRewarded[index] = true;
        var (type, amount) = Chests[index];
        Grant(new RewardBundle { [type] = amount });
    }

    public void OnButtonClick()
    {
        if (leaving) return;
        if (canClaim && !_data.isWeekRewarded)
        {
            _data.isWeekRewarded = true;
            Grant(new RewardBundle { [RewardType.Diamond] = WeekGems });
            return;
        }
        // To the levels of the saved current restaurant.
        leaving = true;
        var save = GameManager.Instance.SaveManager.GameData;
        var map = save.currMap;
        var local = map < save.mapList.Count ? save.mapList[map].currRestaurant : 0;
        GameManager.Instance.GlobalValues.SetSelectRestaurant(GameManager.Instance.TotalResIndex(map, local));
        if (Util.LoadPopup(LevelPopup.TemplateName) is { } window) Instantiate(window, transform.parent);
        PurchaseFlow.EndSoon(this);
    }

    void Grant(RewardBundle bundle)
    {
        RewardPopup.ShowReward(transform.parent!).SetReward(bundle).CanShowRewardAnim(true).SetDoubleReward(false, null).OnClaimComplete(ShowAgain);
        gameObject.SetActive(false);
    }

    void ShowAgain()
    {
        if (this == null) return;
        gameObject.SetActive(true);
        ShowData();
    }

    public void OnHelpClick()
    {
        if (helpBar != null) helpBar!.SetActive(true);
    }

    public void OnCloseHelp()
    {
        if (helpBar != null) helpBar!.SetActive(false);
    }

    public override void OnCloseClick()
    {
        if (IsClosing || leaving) return;
        EventMgr.TriggerEvent(EventType.TOP_SHOW_DEFAULT);
        var next = onComplete;
        onComplete = null;
        next?.Invoke();
        base.OnCloseClick();
    }
}
