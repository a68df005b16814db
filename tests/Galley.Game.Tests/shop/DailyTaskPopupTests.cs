/*
 * Drives the daily task popup on a running main screen and checks what it shows, grants and saves.
 * Tests of the popup first install a known task record, mostly through Open, then raise the
 * buttons' click events and step the runtime until the effect is due. Saved results are read
 * through a second SaveFolder over the same directory, once the default one is flushed, so they
 * come from the files and not from the live records. The count text, the redraw rule and the key
 * target are checked by calling their methods directly, without opening the popup.
 */
using Galley.Engine.Core;
using Galley.Engine.Host;
using Galley.Engine.Input;
using Galley.Engine.UI;
using Galley.Game.Tests.MainScreen;
using Galley.Host;
using MyFramework;
using SDKTools;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.Shop;

/// <summary>The daily tasks' popup and its refresh over a saved task record, on the main screen; the record read back from the files.</summary>
public sealed class DailyTaskPopupTests : MainScreenTest
{
    static T? Find<T>() where T : Component => Object.FindObjectOfType<T>();

    /// <summary>
    /// Looks the record up at each use, so it follows whichever one a test has just installed. A
    /// test must install one first, as a null record is not caught here.
    /// </summary>
    static TaskData Tasks => Game.SaveManager.GiftData.taskData!;

    GiftData SavedGifts()
    {
        // Pending writes have to reach the disk before a second folder reads the same path, or the
        // older record could come back.
        SaveFolder.Default.Flush();
        using var folder = new SaveFolder(Path.Combine(dataDirectory, GamePath.SaveFolderName));
        return folder.Load<GiftData>(SaveManager.GiftFile)!;
    }

    /// <summary>The main screen with a task record: the pool's first event task, its first boost task and restaurant task.</summary>
    DailyTaskPopup Open(bool[] claimed, int[] progress)
    {
        EnterMain(closeWindows: true);
        // The record goes in after the main screen is entered and before the popup opens, so the
        // popup finds these values. Both arrays are ordered event, boost, restaurant, and each
        // needs three entries.
        Game.SaveManager.GiftData.taskData = new TaskData { eventTask = 0, boostTask = 0, resTask = 0, rewardChecks = claimed, currents = progress };
        var popup = LevelPopups.Open<DailyTaskPopup>(DailyTaskPopup.TemplateName, Main!.transform.parent!)!;
        // Gives the popup time to finish opening before a test reads or presses it.
        runtime.RunSeconds(1.5);
        return popup;
    }

    /// <summary>
    /// Takes the first text found under the button, so a button without one fails here.
    /// </summary>
    static string Label(Button button) => button.GetComponentInChildren<Text>()!.text;

    /// <summary>
    /// The fill is the share of claimed tasks: one claim of three gives 1/3, whatever progress the
    /// open task has. The label compares the shown slot's progress with its target: in slot 1 a
    /// progress of 0 still offers to go there, while 2 reaches the target and offers the reward.
    /// </summary>
    [Theory]
    // claimed flags, progress -> the slot shown, the day's fill, the main button's label
    [InlineData(new[] { false, false, false }, new[] { 3, 0, 0 }, 0, 0f, "跳转")]
    [InlineData(new[] { true, false, false }, new[] { 30, 0, 0 }, 1, 1 / 3f, "跳转")]
    [InlineData(new[] { true, false, false }, new[] { 30, 2, 0 }, 1, 1 / 3f, "获得")]
    [InlineData(new[] { true, true, false }, new[] { 30, 2, 5 }, 2, 2 / 3f, "跳转")]
    public void The_first_unclaimed_task_is_shown_with_its_goal_progress_and_button(bool[] claimed, int[] progress, int slot, float fill, string label)
    {
        var popup = Open(claimed, progress);
        Assert.Equal(slot, popup.currentIndex);
        // The last argument is a number of decimal places, so the thirds compare after rounding.
        Assert.Equal(fill, popup.golasFill!.fillAmount, 3);
        Assert.Equal(label, Label(popup.btn_Reward));
        // The slot number picks the pool in the same order as the arrays. Taking the expected
        // texts from the task itself keeps the test independent of the pool's wording and targets.
        TaskBase task = slot switch { 0 => Tasks.EventTask()!, 1 => Tasks.BoostTask()!, _ => Tasks.ResTask()! };
        Assert.Equal(task.introStr, popup.text_GolasTxt.text);
        Assert.Equal($"{progress[slot]}/{task.target}", popup.text_GolasProgress.text);
        Assert.True(popup.taskBar!.activeSelf);
        Assert.False(popup.completeTxt!.activeSelf);
    }

    [Fact]
    public void With_every_task_claimed_the_bar_gives_way_to_the_completion_text()
    {
        var popup = Open([true, true, true], [30, 2, 5]);
        // With no slot left to show, the index holds the AllClaimed marker, so it must not be used
        // to index the task arrays.
        Assert.Equal(DailyTaskPopup.AllClaimed, popup.currentIndex);
        Assert.False(popup.taskBar!.activeSelf);
        Assert.True(popup.completeTxt!.activeSelf);
        Assert.Equal(1f, popup.golasFill!.fillAmount);
    }

    [Theory]
    [InlineData(RewardType.InifLife, 30, "x30m")]
    [InlineData(RewardType.Diamond, 5, "x5")]
    [InlineData(RewardType.Coin, 200, "x200")]
    public void The_reward_count_reads_minutes_only_for_unlimited_energy(RewardType type, int amount, string shown) =>
        Assert.Equal(shown, DailyTaskPopup.CountText(new AccountReward(type, amount)));

    /// <summary>
    /// The text is 24:00 less the clock: at 12:15 there are 11 hours and 45 minutes left. Midnight
    /// itself counts as the start of a full day and reads 24h 0m, not 0h 0m.
    /// </summary>
    [Theory]
    [InlineData(23, 30, "0h 30m")]
    [InlineData(0, 0, "24h 0m")]
    [InlineData(12, 15, "11h 45m")]
    public void The_timer_counts_the_hours_and_minutes_to_midnight(int hour, int minute, string shown)
    {
        // Frozen before the popup opens, so the 1.5 seconds that Open runs cannot move the minute
        // shown.
        using var clock = GameClock.Freeze(new DateTime(2026, 12, 29, hour, minute, 0));
        var popup = Open([false, false, false], [0, 0, 0]);
        Assert.Equal(shown, popup.text_Timer.text);
    }

    [Theory]
    [InlineData(RewardType.Diamond, true)]
    [InlineData(RewardType.Coin, false)]
    public void A_claim_marks_the_task_grants_its_reward_saved_and_moves_on_reporting_all_but_coins(RewardType type, bool reported)
    {
        var popup = Open([false, false, false], [0, 0, 0]);
        var task = Tasks.EventTask()!;
        // A known reward of 7 replaces the pool's own. This relies on EventTask handing the popup
        // the same object later.
        task.rewards = [new AccountReward(type, 7)];
        // Progress equal to the target is enough for a claim. The popup opened with a progress of
        // 0, so ShowView has to run again to pick up the change.
        Tasks.currents![0] = task.target;
        popup.ShowView();
        runtime.RunSeconds(1.5);
        // Balances are taken and the host's lines cleared right before the press, so the checks
        // below measure this claim alone.
        var (diamonds, coins) = (Game.SaveManager.AccountData.diamonds, Game.SaveManager.AccountData.GetCoins(0));
        host.Lines.Clear();

        popup.btn_Reward.onClick.Invoke();
        runtime.RunFrames(3);
        Assert.False(popup.gameObject.activeSelf);
        // The mark is already in the files and the balance already raised here, before the reward
        // popup's own claim button is pressed.
        Assert.True(SavedGifts().taskData!.rewardChecks![0]);
        Assert.Equal(type == RewardType.Diamond ? diamonds + 7 : diamonds, Game.SaveManager.AccountData.diamonds);
        Assert.Equal(type == RewardType.Coin ? coins + 7 : coins, Game.SaveManager.AccountData.GetCoins(0));
        Assert.Contains($"OnEvents(daily_player_complete,daily_player_complete,{task.taskEventStr})", host.Lines);
        // Only the start of the line is compared, so the reward details after it are left open.
        // Gems must produce such a line and coins must not.
        Assert.Equal(reported, host.Lines.Any(l => l.StartsWith("OnGetBoost(daily_task,complete_task", StringComparison.Ordinal)));

        runtime.RunSeconds(1);
        Find<RewardPopup>()!.OnBtnClaimClick();
        RunUntil(() => popup.gameObject.activeSelf, "the task popup again after the claim");
        // Slot 0 is now claimed, so the first unclaimed one is slot 1.
        Assert.Equal(1, popup.currentIndex);
    }

    [Theory]
    // the player's restaurant (5 is the second map's first) -> a task of restaurant 0 opens its window and map
    [InlineData(0)]
    [InlineData(5)]
    public void Going_to_a_restaurant_task_selects_its_restaurant_and_map_and_opens_its_window(int playing)
    {
        // The jump runs in the callback given to EnterMain, and only for the row that starts
        // elsewhere. The check after it confirms that restaurant 5 puts the player on map 1.
        EnterMain(() => { if (playing > 0) LevelDebug.CodeJumpLevel(playing, 0, 0); }, closeWindows: true);
        Assert.Equal(playing > 0 ? 1 : 0, Game.SaveManager.GameData.currMap);
        // The first two tasks are claimed and the third has no progress, so the popup rests on
        // slot 2 and its button leads to the restaurant.
        Game.SaveManager.GiftData.taskData = new TaskData { eventTask = 0, boostTask = 0, resTask = 0, rewardChecks = [true, true, false], currents = [30, 2, 0] };
        var popup = LevelPopups.Open<DailyTaskPopup>(DailyTaskPopup.TemplateName, Main!.transform.parent!)!;
        runtime.RunSeconds(1.5);
        var task = Tasks.ResTask()!;
        // Guards the pool's data: the row starting at restaurant 5 proves a change of restaurant
        // and map only if the task belongs to restaurant 0.
        Assert.Equal(0, task.resIndex);
        popup.btn_Reward.onClick.Invoke();
        runtime.RunFrames(3);
        Assert.Equal((0, 0), (Game.GlobalValues.SelectRestaurant, Game.GlobalValues.SelectMap));
        Assert.NotNull(Find<LevelPopup>());
        Assert.Null(Find<DailyTaskPopup>());
    }

    [Fact]
    public void Five_gems_buy_a_redraw_saved_with_the_spend_and_fewer_open_the_gem_shop_spending_nothing()
    {
        // The progress of 12 is a marker: while it stands the task was not redrawn, and a redraw
        // sets it to 0.
        var popup = Open([false, false, false], [12, 0, 0]);
        var account = Game.SaveManager.AccountData;
        // One gem short is the nearest balance that must be refused.
        account.diamonds = BuyRefreshPopup.Price - 1;
        popup.btn_Refresh.onClick.Invoke();
        runtime.RunSeconds(1.5);
        var refresh = Find<BuyRefreshPopup>()!;
        refresh.btn_Buy.onClick.Invoke();
        runtime.RunFrames(3);
        Assert.NotNull(Find<BuyDiamondPopup>());
        Assert.False(refresh.gameObject.activeSelf);
        // The refused purchase leaves the balance, the task and its progress as they were.
        Assert.Equal((BuyRefreshPopup.Price - 1, 0, 12), (account.diamonds, Tasks.eventTask, Tasks.currents![0]));

        Find<BuyDiamondPopup>()!.OnCloseClick();
        runtime.RunSeconds(1);
        Assert.True(refresh.gameObject.activeSelf);
        // Exactly the price must be enough and leave 0. The refresh popup is the same object as
        // before, back on show after the gem shop closed.
        account.diamonds = BuyRefreshPopup.Price;
        refresh.btn_Buy.onClick.Invoke();
        runtime.RunSeconds(1);
        Assert.Equal(0, account.diamonds);
        // The record started on task 0, so a different index proves the redraw.
        Assert.NotEqual(0, Tasks.eventTask);
        var saved = SavedGifts().taskData!;
        Assert.Equal((Tasks.eventTask, 0), (saved.eventTask, saved.currents![0]));
        // The spend is looked up in the files as well as the draw, so neither can be saved without
        // the other unnoticed.
        Assert.Equal(0, LoadAccount().diamonds);
        Assert.Null(Find<BuyRefreshPopup>());
        Assert.Equal(Tasks.EventTask()!.introStr, popup.text_GolasTxt.text);
    }

    [Theory]
    // the host's advertisement -> the task redrawn with its draw saved; the loading tip and its log line
    [InlineData("{\"adShows\": [\"paid\"]}", true, false)]
    [InlineData("{\"adShows\": [\"closed\"]}", false, false)]
    [InlineData("{\"adReady\": false, \"adLoads\": [\"loaded\"]}", false, true)]
    public void An_advertisement_buys_a_redraw_saved_with_it_and_one_closed_early_or_not_loaded_changes_nothing(string script, bool redrawn, bool loading)
    {
        // The host answers from the start, so the bridge's advertisement listener reaches it.
        HostBridge.Unregister(TarvoSDKManager.HostClassName, host);
        // Takes the place of the host just unregistered and plays the row's script for as long as
        // the test runs.
        using var desktop = new DesktopHost(runtime, dataDirectory, HostScript.Parse(script)).Install();
        var popup = Open([false, false, false], [12, 0, 0]);
        DebugMgr.isDebugMode = true;
        var gems = Game.SaveManager.AccountData.diamonds;
        popup.btn_Refresh.onClick.Invoke();
        runtime.RunSeconds(1.5);
        var refresh = Find<BuyRefreshPopup>()!;
        refresh.btn_Free.onClick.Invoke();
        // Read right after the press, because the tip may be gone once the loop below has run.
        var tip = AdLoading.IsTipShown;
        // Up to 40 rounds of half a second, 20 seconds of game time, ending early when the popup
        // closes. Where nothing may change the popup stays open and the rounds all run, which
        // gives a late redraw time to show itself.
        for (var i = 0; i < 40 && Find<BuyRefreshPopup>() is not null; i++)
        {
            Assert.True(desktop.WaitIdle());
            runtime.RunSeconds(0.5);
        }

        Assert.Equal(redrawn, Find<BuyRefreshPopup>() is null);
        Assert.Equal((redrawn, redrawn ? 0 : 12), (Tasks.eventTask != 0, Tasks.currents![0]));
        if (redrawn) Assert.Equal((Tasks.eventTask, 0), (SavedGifts().taskData!.eventTask, SavedGifts().taskData!.currents![0]));
        // The balance must hold in each row, since this way of redrawing costs no gems.
        Assert.Equal(gems, Game.SaveManager.AccountData.diamonds);
        Assert.Equal(loading, tip);
        Assert.Equal(loading, engineLog.Any(l => l.Message == BuyRefreshPopup.NoAdLog));
        Assert.Equal(Tasks.EventTask()!.introStr, popup.text_GolasTxt.text);
    }

    /// <summary>
    /// Works as SavedGifts does, for the account record: flush first, then read through a new
    /// folder.
    /// </summary>
    AccountData LoadAccount()
    {
        SaveFolder.Default.Flush();
        using var folder = new SaveFolder(Path.Combine(dataDirectory, GamePath.SaveFolderName));
        return folder.Load<AccountData>(SaveManager.AccountFile)!;
    }

    [Fact]
    public void A_restaurant_refresh_never_draws_the_same_task_nor_a_later_restaurant()
    {
        EnterMain(closeWindows: true);
        var pool = SaveRecordHooks.TaskPool.Value()!;
        var current = Game.GlobalValues.SelectRestaurant;
        var tasks = new TaskData { eventTask = 0, boostTask = -1, resTask = 0, rewardChecks = new bool[3], currents = new int[3] };
        // With a single eligible task a redraw could not differ from the one before, so the pool
        // is checked first.
        Assert.True(pool.resTasks.Count(t => t.resIndex <= current) >= 2, "the pool holds two tasks for the first restaurant");
        // Each draw is compared with the one just before it, so a task may return after another
        // has been drawn.
        for (var draw = 0; draw < 20; draw++)
        {
            var before = tasks.resTask;
            tasks.RefreshTask(TaskData.ResSlot);
            Assert.NotEqual(before, tasks.resTask);
            Assert.True(pool.resTasks[tasks.resTask].resIndex <= current);
        }
    }

    [Theory]
    // level index in the restaurant -> the key total shown as the target
    [InlineData(0, 5)]
    [InlineData(1, 5)]
    [InlineData(2, 9)]   // first box's level: the second box's count
    [InlineData(4, 20)]  // second box's level: the restaurant's total (the third box opens at 0)
    [InlineData(5, 20)]  // third box, the last
    [InlineData(9, 20)]  // past every level
    public void The_key_target_is_the_next_box_or_the_restaurants_total(int levelIndex, int target)
    {
        static LevelConfig[] Levels(int n) => Enumerable.Range(0, n).Select(_ => new LevelConfig()).ToArray();
        // The restaurant has 2 levels of its own, then boxes of 2, 1 and 1, so indices 0-1 are its
        // own, 2-3 the first box, 4 the second and 5 the third. Index 2 lies in the first box and
        // aims at the second one's 9 keys; index 4 finds 0 on the third and falls back to the
        // total of 20.
        var config = new MapConfig
        {
            totalKeyCount = 20, configs = Levels(2),
            boxes = [new LevelBox { totalKeyCount = 5, configs = Levels(2) }, new LevelBox { totalKeyCount = 9, configs = Levels(1) },
                     new LevelBox { totalKeyCount = 0, configs = Levels(1) }],
        };
        Assert.Equal(target, DailyTaskPopup.NextBoxKeys(config, levelIndex));
        // A restaurant without boxes has no next box to aim at, so its total is the target.
        Assert.Equal(20, DailyTaskPopup.NextBoxKeys(new MapConfig { totalKeyCount = 20, configs = Levels(3) }, 1));
    }
}
