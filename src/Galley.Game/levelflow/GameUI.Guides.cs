/*
 * Runs the tutorial due at a level start and the guides that lead a player from a loss to the
 * continue offer. CheckGuide stores the due row in RunningTutorial and hands it to the method for
 * its number, which checks its targets with Lacks, usually seats a customer with Seat, chains
 * guide popups through their completion callbacks and ends in Done. Lessons that wait for the
 * kitchen register an event listener and set a matching flag; StopWaiting undoes both. LossGuide
 * and MoreChanceGuide meet in GuideOffer, which ticks the free continue and points at the offer's
 * button once it takes taps.
 */
using System.Collections;
using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework;
using MyFramework.Event;
using MyFramework.FSM;
using MyFramework.Guide;
using Resources = Galley.Engine.Assets.Resources;

namespace Galley.Game;

// The one-time level tutorials and the loss guides that lead to the continue offer.
public partial class GameUI
{
    public const string NewIngredientBadge = "Prefabs/NewShokuzai";
    public const string TimeOverText = "你获得了免费道具，点击使用可以获得30s额外时间！快点击使用吧。";
    public const string CustomerOverText = "你获得了免费道具，点击使用可以获得3个<color=green>额外顾客</color>！快点击使用吧。";
    public const string MoreChanceText = "嘿！错误是不可避免的，你可以有第二次机会继续烹饪！";
    const float OfferGuideDelay = 0.1f;
    const float BurnOfferGuideDelay = 0.3f;
    const int RestaurantZero = 0;

    /// <summary>The tutorial running at this level start, or null.</summary>
    public LevelTutorial? RunningTutorial { get; private set; }

    /// <summary>The customer the running tutorial seated.</summary>
    public Character? TutorialCustomer { get; private set; }

    /// <summary>
    /// Each flag is true while its listener is registered. RemoveGuideListeners relies on that, so
    /// set the flag wherever a listener is added and clear it through StopWaiting.
    /// </summary>
    bool waitsCook, waitsCustomer, waitsCook18, waitsCustomer18;

    static TimeData Time0 => Manager.SaveManager.TimeData;
    TableMgr? Table => Logic?.CurrentTable;
    static SDKApiToolClass Analytics => SDKApiToolClass.getInstance();

    /// <summary>At the level start: the one tutorial due, if any.</summary>
    public void CheckGuide()
    {
        // Without a level logic there is no level to match a tutorial against.
        if (Logic is not { } logic) return;
        var row = LevelTutorials.Due(Manager.GlobalValues.GetCurrentLevel(), logic.CurrentLevel, logic.Index, Time0);
        if (row is null) return;
        // Its texts and steps are about another kitchen's ingredients: it waits for a level of its own restaurant.
        if (!row.FitsKitchen(logic.Index))
        {
            EngineLog.Warning($"The level tutorial GameGuide{row.Number} is skipped: it is written for restaurant {row.Restaurant}, not {logic.Index.resIndex}.");
            return;
        }
        // Must be set before the dispatch: the numbered guide methods read the row back from here.
        RunningTutorial = row;
        // Numbers not listed go to CustomerTip, which looks them up in CustomerTips. A new
        // tutorial needs a case here or an entry there, or the lookup throws.
        switch (row.Number)
        {
            case 1: GameGuide1(); break;
            case 2: GameGuide2(); break;
            case 6 or 8 or 9 or 11: HudTip(row); break;
            case 10: GameGuide10(); break;
            case 18: GameGuide18(); break;
            default: CustomerTip(row); break;
        }
    }

    // ----- shared steps -----

    GuidePopup Guide() => GuidePopup.CreateGuide(transform.parent!);

    /// <summary>
    /// A speech step, with the given transforms highlighted. A null highlight still counts towards
    /// the length, so it selects the second form and is passed on to AddRoll.
    /// </summary>
    static GuideStep Text(string text, TextPosition position, params Transform?[] highlights)
    {
        var step = highlights.Length == 0
            ? GuideStep.DOStep().SetStep(text, position, TextEmotion.Happy)
            : GuideStep.DOStep().SetStep(text, null, position, TextEmotion.Happy);
        foreach (var h in highlights) step.AddRoll(h);
        return step;
    }

    /// <summary>
    /// A step without text that the player completes by tapping the target.
    /// </summary>
    static GuideStep Tap(GameObject target, FingerPosition finger = FingerPosition.Bottom_Right) =>
        GuideStep.DOStep().SetStep(target, true, finger);

    static GuideStep TextTap(string text, GameObject target, TextPosition position, bool finger = true) =>
        GuideStep.DOStep().SetStep(text, target, position, TextEmotion.Happy).SetShowFinger(finger);

    /// <summary>
    /// Holds the level with true and lets it go on with false, through the same event the pause
    /// popup and the exit question use.
    /// </summary>
    static void Pause(bool paused) => EventMgr.TriggerEvent(EventType.GAME_PAUSE_COUNTINUE, paused);

    static void Banner(Component? on)
    {
        // CustomerTip passes its source and group unchecked; a tip without one of them gets no
        // badge there.
        if (on == null) return;
        if (Resources.Load<GameObject>(NewIngredientBadge) is { } badge) Instantiate(badge, on!.transform);
        else EngineLog.Error($"The new-ingredient badge \"{NewIngredientBadge}\" is missing.");
    }

    void Done(LevelTutorial row)
    {
        // Rows without a guide name are finished without an analytics report.
        if (row.Guide is not null) Analytics.UMGuide(row.Guide);
        row.MarkDone(Time0);
        RunningTutorial = null;
    }

    void StartSpawner()
    {
        if (_customerMgr != null) _customerMgr!.StartSpawner();
    }

    // A tutorial whose targets this kitchen lacks (a replayed older level, a restaurant without them) does not
    // run: its flag stays clear so it runs where it belongs, and the customers it would have started come anyway.
    bool Lacks(LevelTutorial row, params (object? target, string what)[] targets)
    {
        // Targets are checked in the order given and the first missing one is named in the log, so
        // a caller can stop as soon as this answers true.
        foreach (var (target, what) in targets)
        {
            // A plain null pattern does not use an overloaded operator, so engine objects are
            // tested again with their own inequality. Other targets, such as a dish array, pass
            // when they are not null.
            if (target is not null && (target is not Galley.Engine.Core.Object o || o != null)) continue;
            EngineLog.Warning($"The level tutorial GameGuide{row.Number} is skipped: this level has no {what}.");
            Skip(row);
            return true;
        }
        return false;
    }

    void Skip(LevelTutorial row)
    {
        RunningTutorial = null;
        if (row.HoldsSpawner) StartSpawner();
    }

    /// <summary>Seats the tutorial's customer; without a seat the tutorial ends where it is and the level goes on.</summary>
    void Seat(LevelTutorial row, Action<Character> then)
    {
        // Callers must have checked the customer manager with Lacks first. The steps go into the
        // callback because the customer arrives through it and not as a return value.
        _customerMgr!.PreGetCharacter(c =>
        {
            if (c == null)
            {
                EngineLog.Warning($"The level tutorial GameGuide{row.Number} found no seat for its customer and is skipped.");
                // Several tutorials pause the level before they ask for a seat; without this the
                // level would stay paused with no popup to end it.
                Pause(false);
                Skip(row);
                return;
            }
            // Kept so that WaitCustomerWait can tell this customer from those the spawner sends
            // later.
            TutorialCustomer = c;
            then(c!);
        });
    }

    /// <summary>
    /// The customer's order bubble for highlighting, or null when there is none.
    /// </summary>
    static Transform? Need(Character c) => c.need != null ? c.need!.transform : null;

    static MechineBase? FirstMachine(MechineMgr? group) => group?.GetFirstMechine()?.GetComponent<MechineBase>();

    // ----- the first level -----

    void GameGuide1()
    {
        var row = RunningTutorial!;
        var source0 = Table?.GetSelection(0);
        var source1 = Table?.GetSelection(1);
        var group0 = Table?.GetMechineMgrById(0);
        var group1 = Table?.GetMechineMgrById(1);
        var group2 = Table?.GetMechineMgrById(2);
        // Checks the targets of all three stages before the first popup opens. WaitCookComplete
        // and WaitCustomerWait depend on this when they use source 1 and groups 0 to 2 without a
        // check of their own.
        if (Lacks(row, (_customerMgr, "customer manager"), (source0, "source 0"), (source1, "source 1"), (group0?.GetFirstMechine(), "group 0"),
                (group1?.GetFirstMechine(), "group 1"), (group2?.GetFirstMechine(), "group 2"))) return;

        Guide().Append(Text("所以你想成为这个城市最好的厨师？这是一项艰巨的任务！", TextPosition.Middle_Center)).OnComplete(() => Seat(row, c =>
            Guide().Append(Text("首先，准备早餐", TextPosition.Bottom_Left, Need(c))).OnComplete(() =>
            {
                // The kitchen has to run again, or the food started by the next tap would not
                // finish cooking and the lesson would not go on.
                Pause(false);
                // The first customer waits for its breakfast however long the lesson takes.
                c.OnPauseOrContinue(true);
                Guide().Append(Tap(source0!.gameObject, FingerPosition.Top_Right)).OnComplete(() =>
                {
                    // Listening starts after the tap on the source, so the event that answers is
                    // the cooking the player has just begun.
                    waitsCook = true;
                    EventMgr.AddEventListener(EventType.WAIT_COOK_COMPLETE, WaitCookComplete);
                });
            })));
    }

    /// <summary>
    /// Second stage of the first lesson, run by the first finished cooking. It unregisters itself
    /// first, so later cookings do not start it again.
    /// </summary>
    public void WaitCookComplete()
    {
        StopWaiting(ref waitsCook, EventType.WAIT_COOK_COMPLETE, WaitCookComplete);
        var group0 = Table!.GetMechineMgrById(0)!;
        // Holds the group 0 machines while the player follows the three taps; WaitCustomerWait
        // releases them at the end.
        group0.SetMachinesPause(true);
        Guide().Append(Tap(group0.GetFirstMechine()!))
            .Append(Tap(Table.GetSelection(1)!.gameObject))
            .Append(Tap(Table.GetMechineMgrById(1)!.GetFirstMechine()!))
            .OnComplete(() =>
            {
                // The listener is in place before the spawner starts, so the next customer's
                // waiting event cannot be missed.
                waitsCustomer = true;
                EventMgr.AddEventListener<GameObject>(EventType.WAIT_CUSTOMER_WAIT, WaitCustomerWait);
                StartSpawner();
            });
    }

    /// <summary>
    /// Third stage, run by the first waiting customer other than the one seated for the lesson.
    /// Events for anyone else return early and leave the listener registered.
    /// </summary>
    public void WaitCustomerWait(GameObject customer)
    {
        if (customer == null || customer.GetComponent<Character>() is not { } c || c == TutorialCustomer) return;
        StopWaiting(ref waitsCustomer, EventType.WAIT_CUSTOMER_WAIT, WaitCustomerWait);
        var group2 = Table!.GetMechineMgrById(2)!;
        // The whole group is the tap target, while the pointer is placed on its first machine.
        Guide().Append(Tap(group2.gameObject).AddRoll(Need(c)).ResetTargetPos(group2.GetFirstMechine()!.rectTransform)).OnComplete(() =>
        {
            Table!.GetMechineMgrById(0)?.SetMachinesPause(false);
            // Rows counts from 0, so tutorial 1 is Rows[0], as tutorial 18 is Rows[17] further
            // down.
            Done(LevelTutorials.Rows[0]);
            var sdk = SDKTools.TarvoSDKManager.Instance;
            sdk.OnEvent("finish_tutorial");
            // A first setup sends two further reports on top of the one sent for everybody.
            if (sdk.IsFirstSetup)
            {
                sdk.OnEvent("finish_tutorial_firstopen");
                Analytics.UMGuide("Prepare_Food");
            }
        });
    }

    // ----- combos -----

    void GameGuide2()
    {
        var row = RunningTutorial!;
        var group2 = Table?.GetMechineMgrById(2);
        var drink = FirstMachine(group2);
        // A group of another kind gives null here, which leaves both plates null and lets Lacks
        // skip the lesson.
        var plates = Table?.GetMechineMgrById(1) as PlateMechineMgr;
        // The lesson's two dishes are the first restaurant's, whichever kitchen plays it.
        var dishes = Manager.GlobalValues.GetFoodConfig(RestaurantZero)?.totalFoods;
        var first = plates?.GetFirstMechine();
        // The third plate has index 2, so the group needs at least three plates.
        var third = plates is { _plateMechines.Length: > 2 } ? plates._plateMechines[2].gameObject : null;
        if (Lacks(row, (_customerMgr, "customer manager"), (drink, "drink machine in group 2"), (first, "plate group 1"), (third, "third plate in group 1"),
                (dishes is { Length: > 2 } ? dishes : null, "dishes 0 and 2 of the first restaurant"), (comboBar.fill, "combo bar fill"))) return;

        // Holds the combo countdown, which would otherwise run out while the player reads; it is
        // released when the lesson ends.
        comboBar.isPause = true;
        // Puts the drink machine straight into its completed state, so the third tap of the lesson
        // finds a drink to serve.
        drink!.m_fsmSystem?.ChangeStste(StateID.Comlpete_State);
        plates!.SetDefaultFoods([Copy(dishes![0]), Copy(dishes[2])]);
        // Two popups in a row: the first covers both dishes and the combo bar, the second the
        // drink that completes the combo. The customer, the combo bar and the spawner are let go
        // after the second.
        Seat(row, c =>
            Guide().Append(Text("让我们学习如何创建连击！", TextPosition.Middle_Center))
                .Append(TextTap("点击第一道菜。", first!, TextPosition.Top_Right))
                .Append(Text("此进度条用于显示您已创建的连击以及下一个要创建的连击的倒数计时器。", TextPosition.Bottom_Right, comboBar.fill!.transform))
                .Append(TextTap("点击第二道菜。", third!, TextPosition.Top_Left))
                .OnComplete(() => Guide()
                    .Append(TextTap("点击第三道菜，您就创建了一个连击！", group2!.gameObject, TextPosition.Bottom_Left).ResetTargetPos(drink.gameObject.rectTransform))
                    .Append(Text("您创建的连击越多，您赚取的额外金币就越多。", TextPosition.Bottom_Right, comboBar.transform))
                    .OnComplete(() =>
                    {
                        Done(row);
                        comboBar.isPause = false;
                        c.OnPauseOrContinue(false);
                        StartSpawner();
                    })));
    }

    /// <summary>
    /// Gives the plate a dish with a list of its own, so extras added during play do not end up in
    /// the shared food config. The entries in the list are still shared.
    /// </summary>
    static Food Copy(Food dish) => new() { foodName = dish.foodName, extendFoods = new List<ExtendFood>(dish.extendFoods) };

    // ----- HUD tips -----

    void HudTip(LevelTutorial row)
    {
        var target = _levelConfig?.winTarget;
        // Each tip is tied to the icon it points at and the limit it explains; 11 takes the last
        // arm.
        var (text, icon, limit) = row.Number switch
        {
            6 => ("您的目标必须在倒计时内完成！", icon1, target?.timeLimit ?? 0),
            8 => ("不要失去任何饥饿的顾客！", icon3, target?.leaveCount ?? 0),
            9 => ("在这个关卡中不要煮糊任何东西。最好不要在这局中煮糊食物。", icon3, target?.overCookedCount ?? 0),
            _ => ("在这个关卡中不要扔掉任何食物！扔掉食物是一种浪费。", icon3, target?.discardCount ?? 0),
        };
        // The tip points at the level's countdown or limit: a level part without it has nothing to show.
        if (Lacks(row, (limit > 0 ? icon : null, row.Number == LevelTutorials.TimedTipNumber ? "time limit" : "matching limit"))) return;
        Pause(true);
        Guide().Append(Text(text, TextPosition.Bottom_Left, icon.transform)).OnComplete(() =>
        {
            // Tutorial 9 has a second speech box and finishes in its callback; the others finish
            // here.
            if (row.Number != 9)
            {
                Done(row);
                Pause(false);
                return;
            }
            // Reports the first half of tutorial 9 by itself; Done makes its own report after the
            // second box.
            Analytics.UMGuide("No_Burnt");
            var second = Guide();
            // The reassurance shows over the kitchen as it is, without darkening it.
            second.isClearMask = true;
            second.Append(Text("但别担心！使用 <color=green>超级厨具</color> 防止食物烧焦。", TextPosition.Middle_Center)).OnComplete(() =>
            {
                Done(row);
                Pause(false);
            });
        });
    }

    // ----- customer tips -----

    sealed record CustomerTipStep(string? Text, TextPosition Position, int Source, int Group = -1, bool Heart = false);

    /// <summary>
    /// Keyed by tutorial number. A null text means a tap on the source instead of a speech box,
    /// unless Heart is set, which shows the two like texts. A Source or Group of -1 means the tip
    /// uses none.
    /// </summary>
    static readonly Dictionary<int, CustomerTipStep> CustomerTips = new()
    {
        [3] = new("这位顾客喜欢在早餐中添加培根。", TextPosition.Middle_Left, 3),
        [4] = new("这位顾客喜欢在早餐中添加炸薯条。", TextPosition.Middle_Left, 4),
        [5] = new(null, TextPosition.Bottom_Right, -1, Heart: true),
        [7] = new("这位顾客喜欢在早餐中添加沙拉。", TextPosition.Middle_Left, 5),
        [12] = new("首先，准备一块猪排。", TextPosition.Middle_Left, 0, Group: 2),
        [13] = new("这位顾客喜欢在猪排中加入卷心菜。", TextPosition.Middle_Right, 2),
        [14] = new(null, TextPosition.Bottom_Right, 3),
        [15] = new("这位顾客喜欢在寿喜烧中加入温泉蛋。", TextPosition.Middle_Left, 4),
        [16] = new("这位顾客喜欢在猪排中加入樱桃番茄。", TextPosition.Middle_Right, 5),
        [17] = new("这位顾客喜欢在寿喜烧中加蘑菇。", TextPosition.Middle_Left, 6),
    };

    void CustomerTip(LevelTutorial row)
    {
        var tip = CustomerTips[row.Number];
        var source = tip.Source >= 0 ? Table?.GetSelection(tip.Source) : null;
        var group = tip.Group >= 0 ? Table?.GetMechineMgrById(tip.Group) : null;
        // Tutorial 3 also holds the drink machine of group 2 during its tip, so for that number
        // the machine is a required target.
        var drink = row.Number == 3 ? FirstMachine(Table?.GetMechineMgrById(2)) : null;
        // Each entry is non-null when its target is either not needed or found. Tip 12 needs
        // source 0 and group 2, while tip 5 needs neither and is checked for the customer manager
        // alone.
        if (Lacks(row, (_customerMgr, "customer manager"),
                (tip.Source < 0 || source != null ? (object)true : null, $"source {tip.Source}"),
                (tip.Group < 0 || group != null ? (object)true : null, $"group {tip.Group}"),
                (row.Number != 3 || drink != null ? (object)true : null, "drink machine in group 2"))) return;

        // Paused before the customer is seated, so nothing in the level moves on until the tip is
        // closed.
        Pause(true);
        Seat(row, c =>
        {
            // Held only once the customer has a seat, so Seat has no machine to release when it
            // finds none.
            if (drink != null) drink!.IsPause = true;
            var guide = Guide();
            if (tip.Heart)
            {
                guide.Append(Text("尽可能快地为顾客服务，他们会给你爱心！", TextPosition.Bottom_Right, icon2.transform))
                    .Append(Text("不要让顾客的心情跌落到爱心以下", TextPosition.Bottom_Right, c.likeObj != null ? c.likeObj!.transform : null));
            }
            else if (tip.Text is null)
            {
                // Tips such as 14 have no words: the player taps the source while the customer's
                // order is highlighted.
                guide.Append(Tap(source!.gameObject).AddRoll(Need(c)));
            }
            else
            {
                guide.Append(Text(tip.Text, tip.Position, source!.transform, Need(c), group != null ? group!.transform : null));
            }
            // Marks the new ingredient and its machine group; a null one, as in tip 5, is passed
            // over.
            Banner(source);
            Banner(group);
            guide.OnComplete(() =>
            {
                // Finishes the tutorial first, then releases the level, the customer and the drink
                // machine, and starts the spawner last, so new customers arrive in a running
                // level.
                Done(row);
                Pause(false);
                c.OnPauseOrContinue(false);
                if (drink != null) drink!.IsPause = false;
                StartSpawner();
            });
        });
    }

    // ----- tossing -----

    void GameGuide10()
    {
        var row = RunningTutorial!;
        var groups = Table?.mechineMgrs;
        // Taken by position in the layout, unlike the plate below, which is found by group id; the
        // two numbers need not name the same group.
        var third = groups is { Length: > 2 } ? groups[2] as PlateMechineMgr : null;
        // These are the dishes of the kitchen being played, whereas GameGuide2 takes those of the
        // first restaurant.
        var dishes = Logic?.FoodConfig?.totalFoods;
        var plate = Table?.GetMechineMgrById(1)?.GetFirstMechine();
        var bin = Table?.transform.Find(TableMgr.BinName);
        if (Lacks(row, (_customerMgr, "customer manager"), (third, "plate group at position 2"), (dishes is { Length: > 3 } ? dishes : null, "dish 3"),
                (plate, "plate in group 1"), (bin, $"bin \"{TableMgr.BinName}\""))) return;

        Pause(true);
        // Two separate copies, so a change to one plate's dish does not show on the other. Dish 3
        // is index 3, hence the check for more than three dishes.
        third!.SetDefaultFoods([Copy(dishes![3]), Copy(dishes[3])]);
        // The customer is seated but not used in the steps, which are about the plate and the bin.
        Seat(row, _ => Guide()
            .Append(TextTap("准备好的食物不是顾客想要的。点击两次将其扔掉。", plate!, TextPosition.Top_Right).SetPointType(PointerType.PointDoubleClick))
            .Append(Text("有时，扔掉食物可以帮助你通过关卡。现实生活中最好不要浪费食物。", TextPosition.Bottom_Left, bin))
            .OnComplete(() =>
            {
                Done(row);
                Pause(false);
            }));
    }

    // ----- the first ice cream -----

    void GameGuide18()
    {
        var row = RunningTutorial!;
        var groups = Table?.mechineMgrs;
        // Covers the later stages too: WaitCookingComplete1 and WaitCustomerWait1 use source 1,
        // groups 0 and 1 and the layout's second group without checking them again.
        if (Lacks(row, (_customerMgr, "customer manager"), (Table?.GetSelection(0), "source 0"), (Table?.GetSelection(1), "source 1"),
                (Table?.GetMechineMgrById(0)?.GetFirstMechine(), "group 0"), (Table?.GetMechineMgrById(1)?.GetFirstMechine(), "group 1"),
                (groups is { Length: > 1 } ? groups[1] : null, "second group of the layout"))) return;

        Pause(true);
        Seat(row, c =>
        {
            var source0 = Table!.GetSelection(0)!;
            Guide().Append(TextTap("首先，准备一个冰淇淋圆筒", source0.gameObject, TextPosition.Middle_Right, finger: false).AddRoll(Need(c))).OnComplete(() =>
            {
                // The level runs again so that the tapped item can finish; its completion event
                // starts the next stage.
                Pause(false);
                c.OnPauseOrContinue(false);
                waitsCook18 = true;
                EventMgr.AddEventListener(EventType.WAIT_COOK_COMPLETE, WaitCookingComplete1);
            });
            // Runs as soon as the popup has been opened, so the badge is there while the player is
            // asked to tap.
            Banner(source0);
        });
    }

    /// <summary>
    /// Second stage of the ice cream lesson. It pauses the whole level for its three taps, where
    /// the first lesson holds just the machines of group 0.
    /// </summary>
    public void WaitCookingComplete1()
    {
        StopWaiting(ref waitsCook18, EventType.WAIT_COOK_COMPLETE, WaitCookingComplete1);
        Pause(true);
        Guide().Append(Tap(Table!.GetMechineMgrById(0)!.GetFirstMechine()!))
            .Append(Tap(Table.GetSelection(1)!.gameObject))
            .Append(Tap(Table.GetMechineMgrById(1)!.GetFirstMechine()!))
            .OnComplete(() =>
            {
                // Registers the listener before the level resumes and the spawner starts, so no
                // waiting customer is missed.
                waitsCustomer18 = true;
                EventMgr.AddEventListener<GameObject>(EventType.WAIT_CUSTOMER_WAIT, WaitCustomerWait1);
                Pause(false);
                StartSpawner();
            });
    }

    /// <summary>
    /// The food number an order must begin with for WaitCustomerWait1: an order of 2, 5 qualifies,
    /// one of 5, 2 or an empty one does not.
    /// </summary>
    public const int IceCreamDish = 2;

    public void WaitCustomerWait1(GameObject customer)
    {
        // Only the customer whose order opens with the ice cream is shown how to serve it.
        if (customer == null || customer.GetComponent<Character>() is not { } c || c.GetFoods() is not [IceCreamDish, ..]) return;
        // Reached by the first matching order; until then the listener stays and ignores other
        // customers.
        StopWaiting(ref waitsCustomer18, EventType.WAIT_CUSTOMER_WAIT, WaitCustomerWait1);
        Guide().Append(Tap(Table!.mechineMgrs[1].gameObject).AddRoll(Need(c))).OnComplete(() => Done(LevelTutorials.Rows[17]));
    }

    // ----- listeners -----

    static void StopWaiting(ref bool waiting, EventType kind, CallBack handler)
    {
        // The flag and the listener change together, so RemoveGuideListeners does not remove a
        // handler twice.
        waiting = false;
        EventMgr.RemoveEventListener(kind, handler);
    }

    /// <summary>
    /// The same for events that carry the customer object, whose handlers have another delegate
    /// type.
    /// </summary>
    static void StopWaiting(ref bool waiting, EventType kind, CallBack<GameObject> handler)
    {
        waiting = false;
        EventMgr.RemoveEventListener(kind, handler);
    }

    /// <summary>
    /// Drops whatever a lesson broken off halfway still listens for. The handlers belong to this
    /// instance, so one left registered would go on being called after the display is gone.
    /// </summary>
    void RemoveGuideListeners()
    {
        if (waitsCook) StopWaiting(ref waitsCook, EventType.WAIT_COOK_COMPLETE, WaitCookComplete);
        if (waitsCook18) StopWaiting(ref waitsCook18, EventType.WAIT_COOK_COMPLETE, WaitCookingComplete1);
        if (waitsCustomer) StopWaiting(ref waitsCustomer, EventType.WAIT_CUSTOMER_WAIT, WaitCustomerWait);
        if (waitsCustomer18) StopWaiting(ref waitsCustomer18, EventType.WAIT_CUSTOMER_WAIT, WaitCustomerWait1);
    }

    // ----- loss guides -----

    /// <summary>The first loss by time or by customers: a word of advice, then the offer with the free continue ticked.</summary>
    void LossGuide(LoseType type)
    {
        var guide = Guide();
        guide.Append(Text("已经到这里了！为什么不尝试升级您的厨具呢？", TextPosition.Bottom_Left)).OnComplete(() =>
        {
            // The speech box's place among its siblings is remembered so that the offer can take
            // it over and is drawn at the same depth.
            var place = guide.transform.GetSiblingIndex();
            // Without an offer there is nothing to point at, and the guide ends here.
            if (OpenOffer(type) is not { } offer) return;
            offer.transform.SetSiblingIndex(place);
            // A loss by time promises 30 more seconds; any other type gets the text about extra
            // customers.
            GuideOffer(offer, OfferGuideDelay, type == LoseType.MoreTime ? TimeOverText : CustomerOverText);
        });
    }

    /// <summary>Ticks the offer's free continue after a moment and points at its button once the button takes taps.</summary>
    void GuideOffer(GameObject offer, float delay, string text)
    {
        TweenRunner.Default.DelayedCall(delay, () =>
        {
            // The offer may have been closed during the delay.
            if (offer == null) return;
            // Looked up by name at any depth, so these names must match the offer's template; if
            // one is missing, the offer stays open without a guide.
            var use = FindDeep(offer.transform, "tog_Use")?.GetComponent<Toggle>();
            var ok = FindDeep(offer.transform, "btn_Ok")?.GetComponent<Button>();
            if (use == null || ok == null)
            {
                EngineLog.Warning("The continue offer has no tog_Use or btn_Ok; its guide is skipped.");
                return;
            }
            // Ticks the free continue for the player, so that the tap on the button uses it.
            use!.isOn = true;
            // The speech box leaves the offer's title and its button readable.
            var title = FindDeep(offer.transform, "Header");
            StartCoroutine(WhenTappable(ok!, () => Guide().Append(TextTap(text, ok!.gameObject, TextPosition.Top_Left).KeepTextClearOf(title, ok!.transform))));
        }).SetTarget(this);
    }

    // The offer's button takes taps only once its opening has played: a step shown earlier would swallow the tap.
    static IEnumerator WhenTappable(Button button, Action show)
    {
        while (button != null && !(button.interactable && button.gameObject.activeInHierarchy)) yield return null;
        // The wait also ends when the button is destroyed, for example with a closed offer, and
        // then nothing is shown.
        if (button != null) show();
    }

    /// <summary>The first limit break of the game: the offer that follows points at its free continue.</summary>
    void MoreChanceGuide(GameObject offer, bool burnt) => GuideOffer(offer, burnt ? BurnOfferGuideDelay : OfferGuideDelay, MoreChanceText);

    /// <summary>
    /// Searches depth first and begins with the root itself, so with duplicate names a match inside
    /// an earlier sibling wins over a shallower one in a later sibling.
    /// </summary>
    static Transform? FindDeep(Transform root, string name)
    {
        if (root.name == name) return root;
        for (var i = 0; i < root.childCount; i++)
            if (FindDeep(root.GetChild(i), name) is { } found) return found;
        return null;
    }
}
