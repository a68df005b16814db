/*
 * Runs one level from the closing of its goal banner to the win or continue popup. Start reads the
 * level part before it registers listeners, because the part decides which ones are needed. After
 * the banner, OnTargetAnimComplete leads through the boost intros to StartGame or
 * ExtendLevelStartGame, and from then on Tick counts down and bus events feed the totals. Running
 * out of time or customers meets in OnGameoverCustomer, which pauses the level and schedules
 * Verdict, while a broken limit goes through BreakLimit straight to the continue offer. The shared
 * _isPause, set through the pause event, stops the clock and blocks a second ending.
 */
using System.Numerics;
using Galley.Engine.Animation;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework;
using MyFramework.Audio;
using MyFramework.Event;
using MyFramework.Guide;
using Color = Galley.Engine.Core.Color;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game;

/// <summary>
/// The level controller and its heads-up display: the goal banner and the start, the countdown, progress
/// towards the goal, limit breaks, continues, pause, and the verdict 1.2 s after the level ends.
/// </summary>
public partial class GameUI : Behaviour
{
    public const string WinPopupName = "WinPopup";
    public const string OfferPopupName = "ResurrectionPopup";
    public const string PausePopupName = "PausePopup";
    public const float VerdictDelay = 1.2f;
    /// <summary>
    /// Compared with the timer cut down to whole seconds, so the alarm starts as soon as the timer
    /// falls below 16, when the display first reads 15.
    /// </summary>
    public const int AlarmSeconds = 15;
    public const int BlinkSeconds = 10;
    /// <summary>
    /// Compared with the exact timer, unlike the two limits above: at 5.4 the display already reads
    /// 5, but the bar waits until 5.0.
    /// </summary>
    public const float CloseBarSeconds = 5f;
    /// <summary>
    /// Added to the current level number to give the fourth value of a win: level 12 passes 12 + 35
    /// = 47.
    /// </summary>
    public const int ExpBonus = 35;
    public const string CountSound = "Count_Down";
    public static readonly Color AlarmColor = new(29 / 255f, 214 / 255f, 86 / 255f, 1f);

    /// <summary>
    /// The goal icon of the level on show; customers fly their coins and hearts to it. Set when the level
    /// display starts and cleared when it goes; null outside a level, and the flights then end where they are.
    /// </summary>
    public static Transform? icon2Trans
    {
        get => goalIcon.Value;
        set => goalIcon.Value = value;
    }

    static readonly PerWorld<Transform?> goalIcon = new((Transform?)null);

    public Image progress_coin = null!;
    public ParticleEmitter? complete_Anim;
    public ParticleEmitter? progress_Anim;
    public RectTransform closeBar = null!;
    public Button btn_Pause = null!;
    public Image icon1 = null!;
    public Text text_People = null!;
    public Image icon2 = null!;
    public Text text_Progress = null!;
    public Image icon3 = null!;
    public GameObject mask = null!;
    public Image targetBar = null!;
    public GameObject itemGoal = null!, itemService = null!, itemLimit = null!;
    public Button candyObj = null!, cakeObj = null!;
    public ComboBar comboBar = null!;
    public GameBoostContent boostContent = null!;
    public LimitContent limitContent = null!;
    public CustomerMgr? _customerMgr;
    public Text? text_ComboCoins;
    public float scale = 1f;

    /// <summary>
    /// Verdict counts the level as won when currCount has reached this number, whichever way the
    /// level ended.
    /// </summary>
    public int targetCount;
    /// <summary>
    /// Progress in the unit of the goal. WinCoins multiplies it by a price when the goal is dishes
    /// or hearts.
    /// </summary>
    public int currCount;
    public int foodCoins;
    /// <summary>
    /// This and the next two totals are kept side by side, one per goal kind; WinCoins picks just
    /// one of them as the doubled coins of a win.
    /// </summary>
    public int doubleBoostCoins;
    public int dishDoubleCoins;
    public int likeDoubleCoins;
    public int comboCoins;
    [NonSerialized] public LevelPart? _levelConfig;
    /// <summary>
    /// Seconds left. At zero or below Tick does nothing, so a level that never sets it has no
    /// countdown.
    /// </summary>
    public float gameTimer;
    public bool _isPause;
    Sequence? closeAnim;
    /// <summary>
    /// Latch that lets Tick drop the bar once per countdown; a continue clears it so that the bar
    /// can drop again.
    /// </summary>
    public bool isShowClose;
    public bool isTimerChangeColor;
    public bool isTimerWaving;
    Sequence? timeScaleAnim, timeFadeAnim, timeIconScaleAnim;
    /// <summary>
    /// The last whole second that played the countdown sound. Tick compares against it so that the
    /// sound plays once per second and not once per frame.
    /// </summary>
    public int countDown;
    /// <summary>Set at the start and at the end of the level; kept for the test tool's dumps.</summary>
    public bool isGameStart, isGameOver;
    TweenBase? likeAnim;

    /// <summary>True once the level has started; the automatic player waits for it.</summary>
    public bool IsGameStart { get; private set; }

    static GameManager Manager => GameManager.Instance;
    static GameLogic? Logic => Manager.GameLogic;

    protected override void Start()
    {
        // Set first, so that the flight target is in place before the rest of the display is
        // built.
        icon2Trans = icon2.transform;
        if (text_ComboCoins != null)
        {
            text_ComboCoins!.gameObject.SetActive(DebugMgr.isDebugMode);
            if (DebugMgr.isDebugMode) text_ComboCoins.text = "Combo金币:0";
        }
        // A manager assigned beforehand is kept; the scene is searched only when there is none.
        if (_customerMgr == null) _customerMgr = FindObjectOfType<CustomerMgr>();
        if (DebugMgr.isDebugMode) DebugCoinsInfo.Instance.ResetData();
        InitAdapt();
        // Must come before OnRegister, which asks IsCustomerLevel and so needs _levelConfig to be
        // filled. Registered earlier, a customer level would miss its customer events.
        InitView();
        OnRegister();
    }

    void InitView()
    {
        // The mask stays up from here until the start chain has finished, so that the level is
        // covered while the banner and the boosts play.
        mask.SetActive(true);
        closeBar.anchoredPosition = Vector2.Zero;
        isShowClose = false;
        _levelConfig = Logic?.LevelConfig;
        if (_levelConfig is not null) InitLevelConfig();
        else EngineLog.Error("The level display opened without a level part.");
        InitBoost();
        comboBar.Init(Logic?.BoostInfo.isComboTwistOn == true ? ComboBar.WindowTwist : ComboBar.Window);
    }

    /// <summary>
    /// False as well when there is no level part, so callers need no null check of their own. The
    /// same holds for IsTimedLevel.
    /// </summary>
    bool IsCustomerLevel => _levelConfig is { customerCount: > 0 };
    bool IsTimedLevel => _levelConfig is { winTarget.timeLimit: > 0 };

    // Every bus listener of the display, removed as a whole when it goes.
    [NonSerialized] readonly EventSubscription listeners = new();

    void OnRegister()
    {
        btn_Pause.onClick.AddListener(OnPauseClick);
        BindBoostButtons();
        listeners.On<bool>(EventType.GAME_PAUSE_COUNTINUE, PauseOrCountinueGame);
        listeners.On<bool>(EventType.EXIT_QUESTION, OnExitQuestion);
        // Other levels skip these two events. A timed level still ends, because Tick calls
        // OnGameoverCustomer directly.
        if (IsCustomerLevel)
        {
            listeners.On<int>(EventType.GAME_CURRENT_CUSTOMER, OnUpdateCustomer);
            listeners.On(EventType.GAMEOVER_CUSTOMER, OnGameoverCustomer);
        }
        listeners.On<int>(EventType.GAME_GET_COINS, OnGetCoins);
        listeners.On<GameObject, Action<int>>(EventType.GAME_GET_DISH, OnGetDish);
        listeners.On(EventType.GAME_GET_LIKE, OnGetLike);
        listeners.On<int>(EventType.ADD_CUSTOMER, OnAddCustomer);
        listeners.On<int>(EventType.ADD_TIME, OnAddTime);
        listeners.On(EventType.ADD_CHANCE, OnMoreChance);
        listeners.On<GameObject>(EventType.GAME_DISCARD_FOOD, OnDiscardFood);
        listeners.On<GameObject>(EventType.GAME_LEAVE, OnCustomerLeave);
        listeners.On<GameObject>(EventType.GAME_OVERCOOK, OnOvercooked);
        listeners.On(EventType.REFRESH_COMBO_TIME, RefreshComboTime);
        listeners.On<RewardBundle, bool>(EventType.ON_GET_REWARD, OnGetReward);
        listeners.On<int>(EventType.ON_GET_COMBO_COINS, OnGetComboCoins);
        listeners.On(EventType.Fast_Win_Game, WinGame);
    }

    protected override void OnDestroy()
    {
        listeners.Dispose();
        RemoveGuideListeners();
        // Cleared only while it still points to this display's icon. If another display has
        // already put its own icon there, that one must survive this destruction.
        if (icon2Trans == icon2.transform || icon2Trans == null) icon2Trans = null;
    }

    // ----- the start -----

    /// <summary>The goal banner has closed: the advertisement boost's intro, the boosts' fly-in, then the level starts.</summary>
    void OnTargetAnimComplete()
    {
        targetBar.gameObject.SetActive(false);
        // The two checks run one after the other through their callbacks: the level starts only
        // once CheckTempBoost and then CheckShowBoost have called back. If either never does, the
        // mask stays up and the level does not begin.
        limitContent.CheckTempBoost(() => boostContent.CheckShowBoost(() =>
        {
            mask.SetActive(false);
            EventMgr.TriggerEvent(EventType.START_GAME);
            if (Manager.IsExtendLevelGame) ExtendLevelStartGame();
            else StartGame();
        }));
    }

    public void StartGame()
    {
        EventMgr.TriggerEvent(EventType.CAN_PRESS_PASS, true);
        mask.SetActive(false);
        // The forgiving operator holds because IsTimedLevel is true only with a level part
        // present. An untimed level leaves gameTimer as it is.
        if (IsTimedLevel) gameTimer = _levelConfig!.winTarget.timeLimit;
        limitContent.StartTimer();
        CheckGuide();
        isGameStart = true;
        IsGameStart = true;
    }

    /// <summary>The extended level's start: its own timer, the advertisement boost, and no tutorial.</summary>
    public void ExtendLevelStartGame()
    {
        EventMgr.TriggerEvent(EventType.CAN_PRESS_PASS, true);
        mask.SetActive(false);
        // Takes its time from the extended level's own logic and not from the level part. Without
        // that logic the time is 0 and Tick stays idle.
        gameTimer = Manager.ExtendLevelGameLogic?.GameTime ?? 0;
        limitContent.StartTimer();
        isGameStart = true;
        IsGameStart = true;
    }

    // ----- the countdown -----

    protected override void Update() => Tick(Time.deltaTime);

    void Tick(float dt)
    {
        // The second test also keeps the ending from repeating: once the timer has run out,
        // nothing below runs until a continue sets it again.
        if (_isPause || gameTimer <= 0f) return;
        gameTimer -= dt;
        // The cast cuts towards zero, so 9.7 shows as 9, and the display reads 0 during the last
        // second. A long frame can push the timer below -1, which is why the text is clamped.
        var whole = (int)gameTimer;
        text_People.text = Math.Max(whole, 0).ToString();
        if (whole <= AlarmSeconds)
        {
            if (!isTimerChangeColor)
            {
                isTimerChangeColor = true;
                ScaleTime();
            }
            // Nested in the alarm branch, so the blink joins the pulse that is already running.
            // From a start of 30, the pulse begins when the display reads 15 and the blink when it
            // reads 10.
            if (whole <= BlinkSeconds && !isTimerWaving)
            {
                isTimerWaving = true;
                WaveTime();
            }
            if (whole != countDown)
            {
                countDown = whole;
                AudioMgr.Instance.PlayEffect(CountSound, false);
            }
        }
        if (gameTimer <= CloseBarSeconds && !isShowClose)
        {
            isShowClose = true;
            ShowClose();
        }
        if (gameTimer <= 0f)
        {
            // The loops never end by themselves. Stopped at any point they may leave the text half
            // faded or shrunk, so colour and scales are put back right after.
            KillTimerTweens();
            text_People.color = AlarmColor;
            text_People.transform.localScale = Vector3.One;
            icon1.transform.localScale = new Vector3(0.5f);
            OnGameoverCustomer();
        }
    }

    void KillTimerTweens()
    {
        timeScaleAnim?.Kill();
        timeFadeAnim?.Kill();
        timeIconScaleAnim?.Kill();
    }

    /// <summary>
    /// Pulses the text between 1 and 0.9 and the icon between 0.5 and 0.4, each round taking half a
    /// second. Both start from a fixed scale, so a restart does not begin from a half-finished
    /// pulse.
    /// </summary>
    void ScaleTime()
    {
        text_People.color = AlarmColor;
        icon1.transform.localScale = new Vector3(0.5f);
        text_People.transform.localScale = Vector3.One;
        timeScaleAnim?.Kill();
        var text = text_People.transform;
        timeScaleAnim = TweenRunner.Default.Sequence().Append(text.ScaleTo(0.9f, 0.25f)).Append(text.ScaleTo(1f, 0.25f)).SetLoops(-1).SetTarget(text);
        timeIconScaleAnim?.Kill();
        var icon = icon1.transform;
        timeIconScaleAnim = TweenRunner.Default.Sequence().Append(icon.ScaleTo(0.4f, 0.25f)).Append(icon.ScaleTo(0.5f, 0.25f)).SetLoops(-1).SetTarget(icon);
    }

    /// <summary>
    /// Fades the text out and in again, one second per round. Only the alpha is written, so the
    /// alarm colour stays and the scale pulse can run at the same time.
    /// </summary>
    void WaveTime()
    {
        timeFadeAnim?.Kill();
        text_People.color = AlarmColor;
        var text = text_People;
        timeFadeAnim = TweenRunner.Default.Sequence()
            .Append(TweenRunner.Default.To(() => text.color.a, a => text.color = text.color.WithAlpha(a), 0f, 0.5f))
            .Append(TweenRunner.Default.To(() => text.color.a, a => text.color = text.color.WithAlpha(a), 1f, 0.5f))
            .SetLoops(-1).SetTarget(text);
    }

    /// <summary>
    /// Starts from the hidden position 0, drops slightly too far to -77 and settles back at -74,
    /// which gives a small bounce.
    /// </summary>
    void ShowClose()
    {
        closeAnim?.Kill();
        closeBar.anchoredPosition = Vector2.Zero;
        closeAnim = TweenRunner.Default.Sequence()
            .Append(closeBar.AnchorMoveYTo(-77f, 0.45f))
            .Append(closeBar.AnchorMoveYTo(-74f, 0.05f))
            .SetTarget(closeBar);
    }

    /// <summary>
    /// Moves from wherever the bar stands, so it also works halfway through the drop. The running
    /// animation is killed first, as both would write the same position.
    /// </summary>
    void HideCloseBar()
    {
        closeAnim?.Kill();
        closeAnim = TweenRunner.Default.Sequence().Append(closeBar.AnchorMoveYTo(0f, 0.3f)).SetTarget(closeBar);
    }

    /// <summary>Unused by the level itself; the continues hide the bar on their own.</summary>
    public void HideClose()
    {
        isShowClose = false;
        HideCloseBar();
    }

    // ----- the end and the verdict -----

    void OnGameoverCustomer()
    {
        // A level that is already paused is not ended again. This drops an ending that arrives
        // during a limit break or after the first ending.
        if (_isPause) return;
        isGameOver = true;
        EventMgr.TriggerEvent(EventType.CAN_PRESS_PASS, false);
        EventMgr.TriggerEvent(EventType.GAME_PAUSE_COUNTINUE, true);
        EventMgr.TriggerEvent(EventType.GAMEOVER_LEAVE_ALL_CUSTOMERS);
        // The wait runs on the tween runner, because the pause raised above has stopped Tick.
        TweenRunner.Default.DelayedCall(VerdictDelay, Verdict).SetTarget(this);
    }

    void Verdict()
    {
        // Done before comboCoins is read for the win below.
        comboBar.AddCurrComboCoins();
        // Reaching the goal wins even when the clock or the customers have run out; the kind of
        // loss matters only below this.
        if (currCount >= targetCount)
        {
            var (food, twice) = WinCoins(_levelConfig, foodCoins, currCount, doubleBoostCoins, dishDoubleCoins, likeDoubleCoins);
            // An extended level, like the forced win, books nothing: it is no level of the player's progress.
            if (Manager.IsExtendLevelGame) Manager.GlobalValues.SetWinGameData(0, 0, 0, 0, false);
            else Manager.GlobalValues.SetWinGameData(food, twice, comboCoins, (Logic?.CurrentLevel ?? 0) + ExpBonus, _levelConfig?.reward.hasKey ?? false);
            OpenPopup(WinPopupName);
            return;
        }
        var time = Manager.SaveManager.TimeData;
        // Time is asked first, so a level with both a time limit and a customer count offers more
        // time.
        if (IsTimedLevel) LoseLevel(LoseType.MoreTime, ref time.GuideLoseTimeOver);
        else if (IsCustomerLevel) LoseLevel(LoseType.MoreCustomer, ref time.GuideLoseCustomerOver);
    }

    /// <summary>The coins a win books, by the goal kind: the served coins on a coin goal, a fixed price per dish or heart otherwise.</summary>
    public static (int foodCoins, int doubleCoins) WinCoins(LevelPart? part, int foodCoins, int currCount, int doubleBoostCoins, int dishDoubleCoins, int likeDoubleCoins)
    {
        // The first goal kind set to 1 or more decides: coins, then dishes, then hearts. With
        // currCount at 12, a dish goal gives 12 * 5 = 60 coins and a heart goal 12 * 10 = 120. A
        // missing part is priced like hearts.
        var target = part?.winTarget;
        if (target is { coin: >= 1 }) return (foodCoins, doubleBoostCoins);
        if (target is { dishCount: >= 1 }) return (currCount * 5, dishDoubleCoins);
        return (currCount * 10, likeDoubleCoins);
    }

    // The first loss of each kind shows its guide, which opens the offer itself; the flag is set as it starts.
    void LoseLevel(LoseType type, ref bool guideSeen)
    {
        if (guideSeen) OpenOffer(type);
        else
        {
            guideSeen = true;
            LossGuide(type);
        }
        RecordLoss();
    }

    // Without the continue offer there is nothing left to choose: the level ends as lost, not frozen behind its mask.
    GameObject? OpenOffer(LoseType type)
    {
        if (OpenPopup(OfferPopupName) is { } offer)
        {
            offer.GetComponent<ILoseOffer>()?.SetLoseType(type, currCount);
            return offer;
        }
        EngineLog.Error($"Without \"{OfferPopupName}\" the level ends as lost.");
        Manager.LoadSceneWithProgress(GameManager.MainScene);
        return null;
    }

    /// <summary>
    /// Keeps the place and the level part of the lost level in the global values. Without level
    /// logic the previous record stays untouched.
    /// </summary>
    void RecordLoss()
    {
        if (Logic is not { } logic) return;
        Manager.GlobalValues.LoseGameData = new LoseGameData
        {
            lastPlayMap = logic.Index.mapIndex,
            lastPlayRes = logic.Index.resIndex,
            levelConfig = logic.LevelConfig,
        };
    }

    /// <summary>A popup from the popup bundle under the controller's parent; a missing template is logged.</summary>
    GameObject? OpenPopup(string name)
    {
        // Returns null when the template is missing, and each caller chooses its own way out:
        // OpenOffer leaves the level, OnPauseClick resumes it.
        var template = Util.LoadPopup(name);
        if (template is null)
        {
            EngineLog.Error($"The popup template \"{name}\" is missing from {Util.PopupBundle}.");
            return null;
        }
        return Object.Instantiate(template, transform.parent);
    }

    // ----- limit breaks -----

    void OnDiscardFood(GameObject cause)
    {
        EventMgr.TriggerEvent(EventType.CAN_PRESS_PASS, false);
        EventMgr.TriggerEvent(EventType.SHOW_DISCARD_ANIM);
        // The count works as a switch here: below 1, or without a level part, discarding is
        // allowed, and with 1 or more this event breaks the limit at once.
        if ((_levelConfig?.winTarget.discardCount ?? 0) < 1) return;
        BreakLimit(cause, "不要扔掉任何食物！", TextPosition.Top_Left, null);
    }

    void OnCustomerLeave(GameObject cause)
    {
        EventMgr.TriggerEvent(EventType.CAN_PRESS_PASS, false);
        if ((_levelConfig?.winTarget.leaveCount ?? 0) < 1) return;
        // The character is handed on so that BreakLimit can hold its movement while the reminder
        // shows.
        var character = cause != null ? cause.GetComponent<Character>() : null;
        BreakLimit(cause, "不要让顾客生气离开", TextPosition.Bottom_Center, character);
    }

    void OnOvercooked(GameObject cause)
    {
        EventMgr.TriggerEvent(EventType.CAN_PRESS_PASS, false);
        if ((_levelConfig?.winTarget.overCookedCount ?? 0) < 1) return;
        BreakLimit(cause, "不要煮糊食物", TextPosition.Top_Left, null, burnt: true);
    }

    /// <summary>
    /// Shared by the three limits: pauses the level, records the loss, shows a reminder that points
    /// at the cause and the limit icon, and opens the continue offer when the reminder closes.
    /// </summary>
    void BreakLimit(GameObject? cause, string text, TextPosition position, Character? leaving, bool burnt = false)
    {
        EventMgr.TriggerEvent(EventType.GAME_PAUSE_COUNTINUE, true);
        // The leaving customer's tween is slowed to a standstill here and set running again in
        // Offer, so every path out of this method has to reach Offer.
        leaving?.currTweener?.SetTimeScale(0f);
        var time = Manager.SaveManager.TimeData;
        // Read before the flag is set, because Offer runs later and would otherwise find the flag
        // already true. On the first break of any limit firstBreak is true and the extra guide
        // follows; on later ones it is false.
        var firstBreak = !time.GuideMoreChance;
        if (firstBreak) time.GuideMoreChance = true;
        RecordLoss();

        void Offer()
        {
            leaving?.currTweener?.SetTimeScale(1f);
            if (OpenOffer(LoseType.MoreChance) is { } offer && firstBreak) MoreChanceGuide(offer, burnt);
        }

        // Checked before the guide is built, since its completion is what opens the offer. Without
        // the template Offer is called directly, so the paused level still gets its continue.
        if (Util.LoadPopup(GuidePopup.TemplateName) is null)
        {
            EngineLog.Error($"The popup template \"{GuidePopup.TemplateName}\" is missing; the limit's reminder is skipped.");
            Offer();
            return;
        }
        var step = GuideStep.DOStep().SetStep(text, position, TextEmotion.Sad);
        if (cause != null) step.AddRoll(cause.transform);
        step.AddRoll(icon3.transform);
        GuidePopup.CreateGuide(transform.parent!).Append(step).OnComplete(Offer);
    }

    // ----- continues -----

    void OnAddTime(int seconds)
    {
        EventMgr.TriggerEvent(EventType.CAN_PRESS_PASS, true);
        EventMgr.TriggerEvent(EventType.CLEAR_ALL_FOODS);
        // Replaces the time left and does not add to it. A value above zero is also what lets Tick
        // run again after the timer has run out.
        gameTimer = seconds;
        text_People.text = seconds.ToString();
        KillTimerTweens();
        text_People.color = Color.white;
        text_People.transform.localScale = Vector3.One;
        icon1.transform.localScale = Vector3.One;
        // All three latches are cleared so that the alarm, the blink and the bar can play again in
        // the new countdown.
        isTimerWaving = isShowClose = isTimerChangeColor = false;
        HideCloseBar();
    }

    void OnAddCustomer(int count)
    {
        EventMgr.TriggerEvent(EventType.CAN_PRESS_PASS, true);
        EventMgr.TriggerEvent(EventType.CLEAR_ALL_FOODS);
        text_People.text = count.ToString();
        isShowClose = false;
        HideCloseBar();
    }

    void OnMoreChance()
    {
        EventMgr.TriggerEvent(EventType.CAN_PRESS_PASS, true);
        var target = _levelConfig?.winTarget;
        // Only the first matching limit is served, in the order leaving, overcooking, discarding.
        // A level with both a leave and an overcook limit just has its customers' progress
        // refilled.
        if (target is { leaveCount: > 0 }) EventMgr.TriggerEvent(EventType.FILL_ALL_CUSTOMER_PROGRESS);
        else if (target is { overCookedCount: > 0 })
        {
            EventMgr.TriggerEvent(EventType.CLEAR_ALL_OVERCOOK_FOOD);
            EventMgr.TriggerEvent(EventType.FILL_ALL_COMPLETE_FOOD_PROGRESS);
        }
        else if (target is { discardCount: > 0 }) EventMgr.TriggerEvent(EventType.CLEAR_ALL_OVERCOOK_FOOD);
        // Resumes before the customer check below, because OnGameoverCustomer ignores an ending
        // while _isPause is set.
        EventMgr.TriggerEvent(EventType.GAME_PAUSE_COUNTINUE, false);
        if (IsCustomerLevel) EventMgr.TriggerEvent(EventType.GAME_CHECK_CUSTOMER_OVER);
    }

    /// <summary>
    /// Uses the refreshed windows, where InitView uses the opening ones; the twist boost selects
    /// the variant in both.
    /// </summary>
    void RefreshComboTime() =>
        comboBar.SetComboTime(Logic?.BoostInfo.isComboTwistOn == true ? ComboBar.RefreshedWindowTwist : ComboBar.RefreshedWindow);

    // ----- pause -----

    void PauseOrCountinueGame(bool pause)
    {
        _isPause = pause;
        comboBar.isPause = pause;
        // Resumed, the kitchen takes taps again; before the start the start chain lifts the mask itself.
        if (pause) mask.SetActive(true);
        else if (IsGameStart) mask.SetActive(false);
    }

    public void OnPauseClick()
    {
        // Raised before the popup opens, so that the clock is already held when it appears.
        EventMgr.TriggerEvent(EventType.GAME_PAUSE_COUNTINUE, true);
        if (OpenPopup(PausePopupName) is not null) return;
        // A pause with no popup to end it would hold the level for good: it goes on at once instead.
        EngineLog.Error($"Without \"{PausePopupName}\" the level goes on unpaused.");
        EventMgr.TriggerEvent(EventType.GAME_PAUSE_COUNTINUE, false);
        mask.SetActive(false);
    }

    // Coming back to the game pauses it, unless it is paused already or a tutorial is showing. Before the
    // level has started the start chain is still running, so nothing is opened over it.
    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused || _isPause || !IsGameStart || GuidePopup.IsShowingGuide) return;
        OnPauseClick();
    }

    // ----- the test tool -----

    public void WinGame()
    {
        EventMgr.TriggerEvent(EventType.GAME_PAUSE_COUNTINUE, true);
        EventMgr.TriggerEvent(EventType.CAN_PRESS_PASS, false);
        if (Manager.IsExtendLevelGame) Manager.GlobalValues.SetWinGameData(0, 0, 0, 0, false);
        else Manager.GlobalValues.SetWinGameData(foodCoins, doubleBoostCoins, comboCoins, (Logic?.CurrentLevel ?? 0) + ExpBonus, _levelConfig?.reward.hasKey ?? false);
        OpenPopup(WinPopupName);
    }
}
