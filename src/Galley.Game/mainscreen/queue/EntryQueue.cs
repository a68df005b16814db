/*
 * Plays a fixed series of popups one at a time, each decided from the saved records. ShowPopups
 * fills the queue and Next takes out one step; that step either calls Next itself to pass, or
 * opens a popup whose Continue callback calls Next later. The steps share isShowedDaily, which
 * ShowDaily sets and later steps read, so their order matters. When no step is left, Next ends the
 * visit or parks the level and part until Poll, called each frame, finds the date request settled.
 * Drop must come before the screen's popups are destroyed, because their callbacks lead back here.
 */
using Galley.Engine.Core;
using MyFramework;
using SDKTools;

namespace Galley.Game;

/// <summary>
/// The popups offered on each arrival at the main screen, one after another: restored orders, rewards, chests,
/// offers, events and the key pack. Each step decides from the saved records and the level whether it opens its
/// popup; the popup's completion (or its destruction) continues the queue exactly once. A step whose popup does
/// not exist yet is skipped with a log line naming it and changes nothing. The end opens the restaurant window.
/// </summary>
public sealed class EntryQueue
{
    /// <summary>
    /// Compared with whole elapsed days, so 2 days and 23 hours count as 2 and are not enough.
    /// </summary>
    public const double ReturnRewardDays = 3;
    /// <summary>
    /// 36 hours; the comparison is strict, so exactly 129600 seconds does not restart the bank.
    /// </summary>
    public const double BankRestartSeconds = 129600;
    /// <summary>
    /// 10 hours after the chest's start time, with the exact second included.
    /// </summary>
    public const double SecondGoldChestSeconds = 36000;
    public const double NewcomerRenewDays = 7;
    public const double HappyShoppingRenewDays = 3;
    /// <summary>
    /// The highest balance that still brings the offer back after its first showing: 599 coins open
    /// it, 600 do not.
    /// </summary>
    public const int FreeCoinMaxCoins = 599;
    public const int BankTutorialDiamonds = 20;
    public const string SeasonWindow = "Season/season";
    public const string SeasonCloseLog = "Close GoldPass";

    readonly IEntryScreen screen;
    /// <summary>
    /// The name serves Pending alone; the delegate gets the level and part that Next was called
    /// with.
    /// </summary>
    readonly Queue<(string Name, Action<int, int> Run)> steps = new();
    (int Level, int Part)? waitingForDate;
    /// <summary>
    /// Nothing here sets it back to false, so one queue object holds the season step at most once.
    /// </summary>
    bool goldPassQueued;
    bool dropped;

    /// <summary>True when the sign-in popup opened in this visit.</summary>
    public bool isShowedDaily;
    /// <summary>Set by the fly-in's level-up, read and cleared by the rating step.</summary>
    public bool isShowLevelUp;

    public EntryQueue(IEntryScreen screen) => this.screen = screen;

    /// <summary>The names of the steps still waiting, first first.</summary>
    public IEnumerable<string> Pending => steps.Select(s => s.Name);

    /// <summary>True while the queue's end waits for the network date.</summary>
    public bool WaitingForDate => waitingForDate is not null;

    /// <summary>True once the queue reached its end (the restaurant window or the default top bar).</summary>
    public bool Ended { get; private set; }

    /// <summary>
    /// These getters look the records up on each use, so a step sees what an earlier step has just
    /// replaced.
    /// </summary>
    static GameManager Game => GameManager.Instance;
    static SaveManager Saves => Game.SaveManager;
    static GiftData Gift => Saves.GiftData;
    static TimeData Times => Saves.TimeData;
    static DateTime Now => GameClock.Now;

    /// <summary>Enqueues the 23 steps after whatever stands already (the season window), then runs the first.</summary>
    public void ShowPopups(int level, int part)
    {
        // ShowDaily has to stay ahead of the bank, VIP, delicious pack, happy shopping, dinner
        // peak and key pack steps, which read the flag it resets and sets.
        Add(nameof(ShowReOrderReward), ShowReOrderReward);
        Add(nameof(ShowReturnReward), ShowReturnReward);
        Add(nameof(ShowDaily), ShowDaily);
        Add(nameof(ShowStreakChallenge), ShowStreakChallenge);
        Add(nameof(ShowStreakStop), ShowStreakStop);
        Add(nameof(ShowStreakReward), ShowStreakReward);
        Add(nameof(ShowSurpriseSliver), ShowSurpriseSliver);
        Add(nameof(ShowFreeCoin), ShowFreeCoin);
        Add(nameof(ShowLoseGift), ShowLoseGift);
        Add(nameof(ShowSurpriseGold), ShowSurpriseGold);
        Add(nameof(ShowBank), ShowBank);
        Add(nameof(ShowFreeDiamonds), ShowFreeDiamonds);
        Add(nameof(ShowNewcommer), ShowNewcommer);
        Add(nameof(ShowOnlyGift), ShowOnlyGift);
        Add(nameof(ShowSpecialGift), ShowSpecialGift);
        Add(nameof(ShowVIP), ShowVIP);
        Add(nameof(ShowDeliciousPack), ShowDeliciousPack);
        Add(nameof(ShowJuicyFruit), ShowJuicyFruit);
        Add(nameof(ShowRate), ShowRate);
        Add(nameof(ShowHappyShopping), ShowHappyShopping);
        Add(nameof(ShowDinnerPeak), ShowDinnerPeak);
        Add(nameof(ShowTask1), ShowTask1);
        Add(nameof(ShowKeyPack), ShowKeyPack);
        // Runs the first step at once, so a popup may be open, or the end reached, before this
        // call returns.
        Next(level, part);
    }

    /// <summary>Adds the season window as a step, at most once a visit however often the pass set-up asks.</summary>
    public void EnqueueGoldPass()
    {
        if (goldPassQueued) return;
        goldPassQueued = true;
        Add(nameof(ShowGoldPass), ShowGoldPass);
    }

    void Add(string name, Action<int, int> run) => steps.Enqueue((name, run));

    /// <summary>Runs the next step, or the end; the end waits while the network date is still being read.</summary>
    public void Next(int level, int part)
    {
        // A popup destroyed after Drop still calls its continuation, which stops here.
        if (dropped) return;
        if (steps.Count > 0)
        {
            // The step leaves the queue before it runs, because a step that passes calls Next from
            // inside Run. A row of passed steps therefore nests on the call stack until one opens
            // a popup or the end is reached.
            steps.Dequeue().Run(level, part);
            return;
        }
        if (screen.IsDateRequestRunning)
        {
            // Level and part are kept because Poll has no arguments and must resume with the same
            // values.
            waitingForDate = (level, part);
            return;
        }
        Ended = true;
        screen.ShowLevel();
    }

    /// <summary>Called every frame: once the date request has settled, a waiting end goes on (a season step it queued runs first).</summary>
    public void Poll()
    {
        // Does nothing unless an end is parked, so calling it while a popup is open cannot advance
        // the queue.
        if (waitingForDate is not { } at || screen.IsDateRequestRunning) return;
        // Cleared before Next: if a late season step opens its window, the next Poll must not move
        // the queue on behind it.
        waitingForDate = null;
        Next(at.Level, at.Part);
    }

    /// <summary>The screen is going: nothing of the queue runs any more, not even from a popup destroyed with it.</summary>
    public void Drop()
    {
        dropped = true;
        steps.Clear();
        waitingForDate = null;
    }

    // A continuation that runs once, whichever of the popup's completion and its destruction comes first.
    Action Continue(int level, int part, Action? before = null)
    {
        // Captured by the returned delegate, so each popup gets its own flag.
        bool ran = false;
        return () =>
        {
            if (ran) return;
            // Set before the work below, so a call that comes back in while that work runs is
            // ignored too.
            ran = true;
            // Runs ahead of the next step, so that step already sees its effects, such as the
            // emptied order list.
            before?.Invoke();
            Next(level, part);
        };
    }

    /// <summary>Opens the step's popup after its record changes; a popup that does not exist yet is logged and passed.</summary>
    void Open(string step, string popup, int level, int part, Action? changes = null, Action? after = null, Action<GameObject>? configure = null)
    {
        // Tested before the changes, so a missing popup does not use up a one-time offer: its
        // record stays as it was for another visit.
        if (!screen.HasPopup(popup))
        {
            EngineLog.Info($"Entry step {step} skipped: the popup \"{popup}\" does not exist yet.");
            Next(level, part);
            return;
        }
        // The records change before the popup opens, so a popup that reads them finds the new
        // state, for example a freshly made newcomer record.
        changes?.Invoke();
        screen.OpenPopup(popup, configure, Continue(level, part, after));
    }

    /// <summary>
    /// Fractional days, unlike the whole days of the return and daily steps: 6 days and 12 hours
    /// give 6.5.
    /// </summary>
    static double DaysSince(DateTime start) => (Now - start).TotalDays;

    void ShowReOrderReward(int level, int part)
    {
        var sdk = TarvoSDKManager.Instance;
        if (sdk.orderList.Count == 0) { Next(level, part); return; }
        // The rewards are read now, but the order list is cleared only when the continuation runs,
        // so the orders stay listed while the popup is open.
        screen.ShowRestoredOrders(sdk.RestoredRewards(), Continue(level, part, sdk.ClearOrderList));
    }

    void ShowReturnReward(int level, int part)
    {
        if ((Now - Times.lastGameTime).Days < ReturnRewardDays) { Next(level, part); return; }
        Open(nameof(ShowReturnReward), "ReturnRewardPopup", level, part, () => Times.lastGameTime = Now);
    }

    void ShowDaily(int level, int part)
    {
        // Reset before the test, so a pass without the sign-in popup does not carry over the flag
        // of an earlier one.
        isShowedDaily = false;
        // Counts full 24-hour spans, not calendar dates: 23 hours after lastDailyTime gives 0 days
        // and the step passes, even past midnight.
        if ((Now - Times.lastDailyTime).Days < 1 || level < 4) { Next(level, part); return; }
        Open(nameof(ShowDaily), "DailyPopup", level, part, () => isShowedDaily = true);
    }

    void ShowStreakChallenge(int level, int part)
    {
        var streak = Gift.streakChallengeData;
        // Despite its name, isFirstShow means already shown: it turns true as the popup opens, and
        // true passes the step.
        if (streak is null || level < 33 || streak.isFirstShow) { Next(level, part); return; }
        Open(nameof(ShowStreakChallenge), "StreakChallengePopup", level, part, () => streak.isFirstShow = true);
    }

    void ShowStreakStop(int level, int part)
    {
        var streak = Gift.streakChallengeData;
        // The pattern also fails on a null record, so the lambda below can use streak without a
        // check.
        if (streak is not { isQuitStreak: true }) { Next(level, part); return; }
        Open(nameof(ShowStreakStop), "StreakStopPopup", level, part, () => streak.isQuitStreak = false);
    }

    void ShowStreakReward(int level, int part)
    {
        var streak = Gift.streakChallengeData;
        if (streak is not { isAcchived: true }) { Next(level, part); return; }
        // Chosen before Open runs its changes, so the question is asked while isAcchived is still
        // set.
        var popup = streak.IsFinnalAcchive() ? "StreakLastRewardPopup" : "StreakRewardPopup";
        Open(nameof(ShowStreakReward), popup, level, part, () => streak.isAcchived = false);
    }

    void ShowSurpriseSliver(int level, int part)
    {
        // Needs a game logic object with its flag still set and a recorded win; opening clears the
        // flag, so one flag gives one popup.
        if (Game.GameLogic is not { showSliverPack: true } played || Game.GlobalValues.WinGameData is null) { Next(level, part); return; }
        Open(nameof(ShowSurpriseSliver), "SurpriseSliverPopup", level, part, () => played.showSliverPack = false);
    }

    void ShowFreeCoin(int level, int part)
    {
        var coins = Saves.AccountData.GetCoins(Game.GlobalValues.SelectMap);
        // From level 6 the first showing ignores the balance; after that the coins of the selected
        // map decide.
        if (level < 6 || (Gift.isShowedFreeCoin && coins > FreeCoinMaxCoins)) { Next(level, part); return; }
        Open(nameof(ShowFreeCoin), "FreeCoinPopup", level, part, () => Gift.isShowedFreeCoin = true);
    }

    void ShowLoseGift(int level, int part)
    {
        if (level < 7) { Next(level, part); return; }
        // The record is created and saved from level 7 on, even when it then answers that no gift
        // is due.
        if (Gift.loseGiftData is null)
        {
            Gift.loseGiftData = new LoseGiftData();
            Saves.SaveGameData();
        }
        if (!Gift.loseGiftData.CanShowGift(out var key)) { Next(level, part); return; }
        // The key must reach the popup through configure; a popup without an IKeyedPopup component
        // opens without it.
        Open(nameof(ShowLoseGift), "LoseGiftPopup", level, part,
            configure: popup => popup.GetComponent<IKeyedPopup>()?.SetKey(key));
    }

    void ShowSurpriseGold(int level, int part)
    {
        var chest = Gift.surpriseGoldData;
        if (level < 7 || chest is null || chest.isRewarded) { Next(level, part); return; }
        // The chest has two showings: one on first sight, one 10 hours or more after its start. If
        // first seen after 11 hours, it opens and sets isFirstShowed, opens again on the next pass
        // and sets isShowedPopup, then passes.
        var later = (Now - chest.startTime).TotalSeconds >= SecondGoldChestSeconds && !chest.isShowedPopup;
        if (chest.isFirstShowed && !later) { Next(level, part); return; }
        Open(nameof(ShowSurpriseGold), "SurpriseGoldPopup", level, part, () =>
        {
            if (!chest.isFirstShowed) chest.isFirstShowed = true;
            else chest.isShowedPopup = true;
            Saves.SaveGameData();
        });
    }

    void ShowBank(int level, int part)
    {
        if (level < 5) { Next(level, part); return; }
        if (Gift.bankData is null)
        {
            Gift.bankData = new BankData();
            Saves.SaveGameData();
        }
        var bank = Gift.bankData;
        // Restarts the period whether or not a popup follows; the collected diamonds are not
        // touched here.
        if ((Now - bank.startTime).TotalSeconds > BankRestartSeconds)
        {
            bank.startTime = Now;
            Saves.SaveGameData();
        }
        // The savings must exceed the middle value; an equal amount passes.
        if (bank.GetTotalValue() == 0 || bank.collectedDiamonds <= bank.GetMiddleValue()) { Next(level, part); return; }
        // On a sign-in visit the bank opens without raising showedTimes, so this showing does not
        // use up the limit below.
        if (isShowedDaily)
        {
            Open(nameof(ShowBank), "BankPopup", level, part);
            return;
        }
        if (!Times.GuideBankPopup && bank.progressIndex == 0 && bank.collectedDiamonds >= BankTutorialDiamonds)
        {
            // The tutorial does not go through Open, so it needs its own check for the popup.
            if (!screen.HasPopup("BankPopup"))
            {
                EngineLog.Info($"Entry step {nameof(ShowBank)} skipped: the popup \"BankPopup\" of its tutorial does not exist yet.");
                Next(level, part);
                return;
            }
            screen.RunBankTutorial(Continue(level, part));
            return;
        }
        // gameTimes of 0, 3 or 6 qualify, and showedTimes of 0, 1 or 2; the third counted showing
        // raises it to 3 and closes this route.
        if (Game.GlobalValues.IsPlayedGame && bank.gameTimes % 3 == 0 && bank.showedTimes <= 2)
        {
            Open(nameof(ShowBank), "BankPopup", level, part, () =>
            {
                bank.showedTimes++;
                Saves.SaveGameData();
            });
            return;
        }
        Next(level, part);
    }

    void ShowFreeDiamonds(int level, int part)
    {
        // Exactly level 11: a player who is already at 12 passes, shown or not.
        if (level != 11 || Times.ShowFreeDiamond) { Next(level, part); return; }
        Open(nameof(ShowFreeDiamonds), "FreeDiamondPopup", level, part, () => Times.ShowFreeDiamond = true);
    }

    void ShowNewcommer(int level, int part)
    {
        var pack = Gift.newcommerData;
        // Opens when there is no record yet, or when an unbought one is at least 7 days old; the
        // new record then restarts the period.
        if (level < 7 || (pack is not null && (Gift.isBought || DaysSince(pack.startTime) < NewcomerRenewDays))) { Next(level, part); return; }
        Open(nameof(ShowNewcommer), "NewcommerPopup", level, part, () =>
        {
            Gift.newcommerData = new NewcommerData();
            Saves.SaveGameData();
        }, () => screen.SetOfferButton("btn_Newcommer", true));
    }

    void ShowOnlyGift(int level, int part)
    {
        if (level < 15 || Gift.isShowedOnlyGift) { Next(level, part); return; }
        Open(nameof(ShowOnlyGift), "OnlyGiftPopup", level, part, () => Gift.isShowedOnlyGift = true);
    }

    void ShowSpecialGift(int level, int part)
    {
        // The record itself marks the offer as shown, so creating it on opening keeps the step
        // from repeating.
        if (level < 15 || Gift.specialGiftData is not null) { Next(level, part); return; }
        Open(nameof(ShowSpecialGift), "SpecialGiftPopup", level, part, () =>
        {
            Gift.specialGiftData = new SpecialGiftData();
            Saves.SaveGameData();
        }, () => screen.SetOfferButton("btn_SpecailGift", true));
    }

    void ShowVIP(int level, int part)
    {
        // Set ahead of every return, so the button follows the level even when the popup is
        // passed.
        screen.SetOfferButton("btn_VIP", level >= 15);
        // After the first showing, the popup returns only on visits where the sign-in popup
        // opened.
        if (level < 15 || BridgeHooks.VipActive.Value() || (Gift.isFirstShowVIP && !isShowedDaily)) { Next(level, part); return; }
        Open(nameof(ShowVIP), "VIPPopup", level, part, () => Gift.isFirstShowVIP = true);
    }

    void ShowDeliciousPack(int level, int part)
    {
        var pack = Gift.deliciousPackData;
        // The record's own question counts the visit, so it is asked before the daily flag.
        if (pack is null || !(pack.CanShowPopup() || isShowedDaily)) { Next(level, part); return; }
        Open(nameof(ShowDeliciousPack), "DeliciousPackPopup", level, part);
    }

    void ShowJuicyFruit(int level, int part)
    {
        if (level < 19 || Gift.juicyFruitData is not null) { Next(level, part); return; }
        Open(nameof(ShowJuicyFruit), "JuicyFruitPopup", level, part, () =>
        {
            Gift.juicyFruitData = new JuicyFruitData();
            Saves.SaveGameData();
        });
    }

    void ShowRate(int level, int part)
    {
        // The account's userLevel is tested here, not the level argument: 6 qualifies, 7 does not.
        // Passing leaves isShowLevelUp set.
        if (!TarvoSDKManager.Instance.IsShowMarket() || Saves.AccountData.userLevel % 3 != 0 || !isShowLevelUp || Saves.SettingData.isRated)
        {
            Next(level, part);
            return;
        }
        Open(nameof(ShowRate), "RatePopup", level, part, () => isShowLevelUp = false);
    }

    void ShowHappyShopping(int level, int part)
    {
        if (level < 45) { Next(level, part); return; }
        var record = Gift.happyShoppingData;
        if (record is null)
        {
            Open(nameof(ShowHappyShopping), "HappyShoppingPopup", level, part, () => Gift.happyShoppingData = new HappyShoppingData());
            return;
        }
        if (!isShowedDaily) { Next(level, part); return; }
        // Renewed before the reward check, so an expired record with all rewards taken is replaced
        // and the popup can open again.
        if (DaysSince(record.startTime) >= HappyShoppingRenewDays) Gift.happyShoppingData = record = new HappyShoppingData();
        if (record.IsAllRewarded()) { Next(level, part); return; }
        Open(nameof(ShowHappyShopping), "HappyShoppingPopup", level, part);
    }

    void ShowDinnerPeak(int level, int part)
    {
        if (level < 42) { Next(level, part); return; }
        var peak = Gift.dinnerPeakData;
        if (peak is null)
        {
            Open(nameof(ShowDinnerPeak), "DinnerPeakPopup", level, part, () => Gift.dinnerPeakData = new DinnerPeakData());
            return;
        }
        // An existing event shows again only while it runs with rewards left, and then on a
        // sign-in visit or when acchiveGoals is set.
        if (peak.IsTimeOver() || peak.IsAllRewarded() || !(isShowedDaily || peak.acchiveGoals)) { Next(level, part); return; }
        Open(nameof(ShowDinnerPeak), "DinnerPeakPopup", level, part);
    }

    void ShowTask1(int level, int part)
    {
        if (Gift.taskData is not { } tasks || !tasks.IsCurrentComplete()) { Next(level, part); return; }
        Open(nameof(ShowTask1), "DailyIntegralPopup", level, part);
    }

    void ShowKeyPack(int level, int part)
    {
        // FirstShowKeyPack set to true means the first showing is over; from then on only a
        // sign-in visit opens the pack.
        if (level < 5 || !(isShowedDaily || !Times.FirstShowKeyPack)) { Next(level, part); return; }
        Open(nameof(ShowKeyPack), KeyPackPopup.TemplateName, level, part, () =>
        {
            // A showing on a sign-in visit leaves the flag alone, so the single showing on an
            // ordinary visit is still to come.
            if (!isShowedDaily) Times.FirstShowKeyPack = true;
            // An existing key record is kept, so reopening the pack does not reset it.
            Gift.keyRewardData ??= new KeyRewardData();
            Saves.SaveGameData();
        });
    }

    void ShowGoldPass(int level, int part)
    {
        // The season window has its own check and opening call on the screen, so this step repeats
        // the skip logic of Open.
        if (!screen.HasSeasonWindow)
        {
            EngineLog.Info($"Entry step {nameof(ShowGoldPass)} skipped: the season window \"{SeasonWindow}\" does not exist yet.");
            Next(level, part);
            return;
        }
        screen.OpenSeasonWindow(Continue(level, part, () => DebugMgr.LogWarning(SeasonCloseLog)));
    }
}
