using System.Globalization;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework;
using MyFramework.Event;
using SDKTools;
using EventType = MyFramework.Event.EventType;

namespace Galley.Game;

/// <summary>
/// The day's three tasks (event, boost, restaurant), one at a time: the first unclaimed with its goal, progress and
/// reward, a go or claim button and a refresh; the time to midnight and the key progress toward the next key box.
/// Only opened over a saved task record; the game itself never draws one.
/// </summary>
public class DailyTaskPopup : EntryPopup
{
    public const string TemplateName = "DailyTaskPopup";
    public const string GoLabel = "跳转";
    public const string ClaimLabel = "获得";
    public const string KeyIntro = "收集{0}把钥匙来解锁礼包";
    public const string RewardScene = "daily_task";
    public const string RewardReason = "complete_task";
    /// <summary>The index shown once every task is claimed.</summary>
    public const int AllClaimed = 3;

    public Button btn_Goto = null!;
    public Button btn_Reward = null!;
    public Image? keyFill;
    public Text? keyProgress;
    public Text text_Timer = null!;
    public Image? golasIcon;
    public Text text_GolasTxt = null!;
    public Text text_GolasProgress = null!;
    public Image? rewardIcon;
    public Button btn_Refresh = null!;
    public Image? golasFill;
    public GameObject? taskBar;
    public GameObject? completeTxt;
    public Text? text_Count;
    public Text? text_Intro;
    public DateTime tomorrow;
    public bool canClaim;
    public TaskBase? current;
    public int currentIndex;

    bool leaving;

    static SaveManager Saves => GameManager.Instance.SaveManager;
    static TaskData? Tasks => Saves.GiftData.taskData;

    public override void OnRegister()
    {
        EventMgr.TriggerEvent(EventType.TOP_HIDE_ALL);
        btn_Goto.onClick.AddListener(OnGotoClick);
        btn_Reward.onClick.AddListener(OnRewardClick);
        btn_Refresh.onClick.AddListener(OnRefreshClick);
    }

    public override void InitView()
    {
        base.InitView();
        FillView();
    }

    void FillView()
    {
        tomorrow = GameClock.Today.AddDays(1);
        ShowTimer();
        if (completeTxt != null) completeTxt!.SetActive(false);
        var tasks = Tasks;
        currentIndex = AllClaimed;
        current = null;
        if (tasks is not null)
        {
            TaskBase?[] slots = [tasks.EventTask(), tasks.BoostTask(), tasks.ResTask()];
            for (var slot = 0; slot < TaskData.SlotCount; slot++)
            {
                if (tasks.rewardChecks is { } checks && slot < checks.Length && checks[slot]) continue;
                currentIndex = slot;
                current = slots[slot];
                break;
            }
        }
        if (currentIndex < AllClaimed)
        {
            if (taskBar != null) taskBar!.SetActive(true);
            var progress = tasks?.currents is { } counts && currentIndex < counts.Length ? counts[currentIndex] : 0;
            if (current is { } task) SetGoal(progress, task.target, task.introStr, LevelPopup.UnitIcon(task.taskIcon), task.rewards);
        }
        else
        {
            if (completeTxt != null) completeTxt!.SetActive(true);
            if (taskBar != null) taskBar!.SetActive(false);
        }
        if (golasFill != null) golasFill!.fillAmount = currentIndex / (float)AllClaimed;
        ShowKeys();
    }

    protected override void Update() => ShowTimer();

    void ShowTimer() => text_Timer.text = TimerText(tomorrow - GameClock.Now);

    /// <summary>"{hours}h {minutes}m" of the time left until midnight.</summary>
    public static string TimerText(TimeSpan left)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        return string.Format(CultureInfo.InvariantCulture, "{0}h {1}m", (int)left.TotalHours, left.Minutes);
    }

    void ShowKeys()
    {
        var keys = Saves.GameData.keyCount;
        var target = KeyTarget();
        if (keyFill != null) keyFill!.fillAmount = target > 0 ? Math.Min(keys / (float)target, 1f) : 1f;
        if (keyProgress != null) keyProgress!.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", keys, target);
        if (text_Intro != null) text_Intro!.text = string.Format(CultureInfo.InvariantCulture, KeyIntro, Math.Max(0, target - keys));
    }

    /// <summary>The key total the next key box of the player's current restaurant opens at.</summary>
    static int KeyTarget()
    {
        var game = Saves.GameData;
        var map = game.currMap;
        var local = map < game.mapList.Count ? game.mapList[map].currRestaurant : 0;
        var config = GameManager.Instance.GlobalValues.GetMapConfig(GameManager.Instance.TotalResIndex(map, local));
        return config is null ? 0 : NextBoxKeys(config, Saves.GetRestaurantData(map, local).currLevelIndex);
    }

    /// <summary>
    /// Within the main levels the first key box's count; in a box's levels the next box's count, or the
    /// restaurant's own total after the last box or before a box that opens at 0. A restaurant without key boxes
    /// answers its own total.
    /// </summary>
    public static int NextBoxKeys(MapConfig config, int levelIndex)
    {
        var boxes = config.boxes;
        if (levelIndex < config.configs.Length) return boxes.Length > 0 ? boxes[0].totalKeyCount : config.totalKeyCount;
        var i = levelIndex - config.configs.Length;
        for (var box = 0; box < boxes.Length; box++)
        {
            if (i < boxes[box].configs.Length)
                return box + 1 < boxes.Length && boxes[box + 1].totalKeyCount != 0 ? boxes[box + 1].totalKeyCount : config.totalKeyCount;
            i -= boxes[box].configs.Length;
        }
        return config.totalKeyCount;
    }

    public void SetGoal(int progress, int target, string str, Sprite? img, AccountReward[] rewards)
    {
        if (golasIcon != null)
        {
            golasIcon!.sprite = img;
            golasIcon!.SetNativeSize();
        }
        text_GolasTxt.text = str;
        text_GolasProgress.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", progress, target);
        if (rewards.Length > 0)
        {
            var first = rewards[0];
            if (rewardIcon != null) rewardIcon!.sprite = Util.LoadRewardIcon(first.type.ToString());
            if (text_Count != null) text_Count!.text = CountText(first);
        }
        canClaim = progress >= target;
        if (btn_Reward.GetComponentInChildren<Text>() is { } label) label.text = canClaim ? ClaimLabel : GoLabel;
    }

    /// <summary>"x30m" for minutes of unlimited energy, "x5" for everything else.</summary>
    public static string CountText(AccountReward reward) =>
        "x" + reward.num.ToString(CultureInfo.InvariantCulture) + (reward.type == RewardType.InifLife ? "m" : "");

    /// <summary>
    /// To the restaurant window of the selected restaurant, or of a restaurant task's restaurant with its map (it may
    /// stand on an earlier map than the one shown); the popup goes without its completion.
    /// </summary>
    public void OnGotoClick()
    {
        if (leaving) return;
        leaving = true;
        if (currentIndex == TaskData.ResSlot && current is ResTask task) HouseRules.Select(task.resIndex);
        LevelPopups.Open<LevelPopup>(LevelPopup.TemplateName, transform.parent!);
        TweenRunner.Default.DelayedCall(0.01f, () => { if (this != null) Destroy(gameObject); }).SetTarget(this);
    }

    public void OnRewardClick()
    {
        if (!canClaim)
        {
            OnGotoClick();
            return;
        }
        if (currentIndex >= AllClaimed || Tasks is not { } tasks || current is not { rewards.Length: > 0 } task) return;
        tasks.rewardChecks ??= new bool[TaskData.SlotCount];
        tasks.rewardChecks[currentIndex] = true;
        canClaim = false;
        TarvoSDKManager.Instance.OnEvents("daily_player_complete", "daily_player_complete", task.taskEventStr);
        var first = task.rewards[0];
        var bundle = new RewardBundle { [first.type] = first.num };
        if (first.type != RewardType.Coin) TarvoSDKManager.Instance.OnGetBoosts(RewardScene, RewardReason, bundle);
        RewardPopup.ShowReward(transform.parent!).SetReward(bundle).CanShowRewardAnim(true).SetDoubleReward(false, null).OnClaimComplete(ShowView);
        gameObject.SetActive(false);
    }

    public void ShowView()
    {
        if (this == null) return;
        EventMgr.TriggerEvent(EventType.TOP_HIDE_ALL);
        gameObject.SetActive(true);
        InitView();
    }

    public void OnRefreshClick()
    {
        var refresh = LevelPopups.Open<BuyRefreshPopup>(BuyRefreshPopup.TemplateName, transform.parent!);
        refresh?.SetComplete(OnRefresh);
    }

    /// <summary>A paid refresh: the shown task is redrawn and the view filled again; the spend and the draw are saved together.</summary>
    public void OnRefresh()
    {
        if (this == null || Tasks is not { } tasks || currentIndex >= AllClaimed) return;
        var level = GameManager.Instance.GlobalValues.GetCurrentLevel(out var part);
        SDKApiToolClass.getInstance().UMFirstAdLevel(BuyRefreshPopup.AdEvent, level + 1, part + 1);
        TarvoSDKManager.Instance.OnEvents("daily_refresh", "daily_refresh", current?.taskEventStr ?? "");
        tasks.RefreshTask(currentIndex);
        Saves.SaveGameData();
        FillView();
    }
}
