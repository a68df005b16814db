using Galley.Engine.Core;
using MyFramework.Event;
using MyFramework.FSM;

namespace Galley.Game;

/// <summary>
/// The automatic player of a level: every <see cref="OperationTimeIndex"/> × 0.05 s of frame time, while the level
/// has started and is not paused, it takes the dishes the customers still wait for and drives the kitchen through
/// its test hooks (source taps, group deliveries, plate offers, the plate maker's batch, a shelf's full slots). Units those hooks cannot
/// reach — a finished mixer, a selection maker, a temporary source, a whole-dish cooker — get the tap a player gives.
/// The developer tools' test tool wraps it; <c>--bot</c> and <c>--balance</c> run it on their own.
/// </summary>
public class KitchenBot : Behaviour
{
    /// <summary>Seconds per step of <see cref="OperationTimeIndex"/>.</summary>
    public const float StepUnit = 0.05f;

    /// <summary>A quick player: a step every 0.3 s.</summary>
    public const int Competent = 6;

    /// <summary>A slow player: a step every 1.5 s.</summary>
    public const int Weak = 30;

    public CustomerMgr? _customerMgr;
    public GameUI? gameUI;
    public int OperationTimeIndex = Competent;
    /// <summary>The bot plays only while this is set (the test tool's switch).</summary>
    public bool isTesting = true;
    [NonSerialized] public bool isPauseGame;
    [NonSerialized] public float currTime;
    [NonSerialized] FoodConfig? config;
    [NonSerialized] TableMgr? currTable;
    [NonSerialized] readonly Dictionary<int, MechineMgr> mechineMgrs = new();
    [NonSerialized] readonly Dictionary<int, Selection> selections = new();
    [NonSerialized] readonly List<PlateMechineMgr> boxMechines = new();
    /// <summary>Each plate maker with the ingredients it puts out: its boxes' base and its icons' dishes.</summary>
    [NonSerialized] readonly List<(PlateMaker Maker, HashSet<int> Foods)> plateMakers = new();
    [NonSerialized] readonly List<Selection> shelfSlots = new();
    /// <summary>The dishes the customers wait for at this step.</summary>
    [NonSerialized] List<Food> owedDishes = new();

    /// <summary>Steps taken so far.</summary>
    public int Steps { get; private set; }

    protected override void Start() => EventMgr.AddEventListener<bool>(EventType.GAME_PAUSE_COUNTINUE, PauseGame);

    protected override void OnDestroy() => EventMgr.RemoveEventListener<bool>(EventType.GAME_PAUSE_COUNTINUE, PauseGame);

    public void PauseGame(bool isPause) => isPauseGame = isPause;

    /// <summary>The level has started (the level display's flag).</summary>
    protected virtual bool IsGameStart
    {
        get
        {
            if (gameUI == null) gameUI = FindObjectOfType<GameUI>();
            return gameUI != null && gameUI.IsGameStart;
        }
    }

    protected override void Update()
    {
        // Tutorials advance by themselves while a bot plays, as under the test tool.
        if (isTesting && MyFramework.Guide.GuidePopup.guide is { isAutoTesting: false } guide) guide.isAutoTesting = true;
        if (isTesting && IsGameStart && !isPauseGame && currTime >= OperationTimeIndex * StepUnit)
        {
            Refresh();
            currTime = 0f;
        }
        currTime += Time.deltaTime;
    }

    /// <summary>
    /// Takes the level's dishes and kitchen: groups by the ingredient of their first machine, plate groups,
    /// sources by ingredient, what each plate maker puts out. The kitchen is loaded when the level scene starts, so this
    /// waits for the first step rather than the bot's own start.
    /// </summary>
    public bool SetUp()
    {
        if (currTable != null) return true;
        var logic = KitchenLevel.Logic;
        if (logic?.CurrentTable is not { } table || logic.FoodConfig is null) return false;
        if (_customerMgr == null) _customerMgr = FindObjectOfType<CustomerMgr>();
        config = logic.FoodConfig;
        currTable = table;
        foreach (var group in table.mechineMgrs)
        {
            if (group == null) continue;
            if (group is PlateMechineMgr plates) boxMechines.Add(plates);
            else if (group._mechines.Length > 0 && group._mechines[0]._food is { } food) mechineMgrs.TryAdd(food.id, group);
        }
        foreach (var source in table.selections)
        {
            if (source == null || source._food is not { } food) continue;
            selections.TryAdd(food.id, source);
            // A group that cooks whatever it is handed is found by the ingredients its sources hand it.
            foreach (var to in source.onGetFood.receivers)
                if (to != null && to.GetComponent<MechineMgr>() is { } group and not PlateMechineMgr) mechineMgrs.TryAdd(food.id, group);
        }
        foreach (var maker in table.GetComponentsInChildren<PlateMaker>())
        {
            var made = new HashSet<int>();
            if (maker.baseFood is { } b) made.UnionWith(b.extendFoods.Select(f => f.id));
            foreach (var icon in maker._TempFoods)
                if (icon != null && icon.GetComponent<TempFood>()?._food is { } dish) made.UnionWith(dish.extendFoods.Select(f => f.id));
            plateMakers.Add((maker, made));
        }
        foreach (var shelf in table.GetComponentsInChildren<SelectionGrid>()) shelfSlots.AddRange(shelf.GetComponentsInChildren<Selection>(true));
        return true;
    }

    /// <summary>One step of play.</summary>
    public void Refresh()
    {
        if (!SetUp() || _customerMgr == null) return;
        Steps++;
        var owed = _customerMgr.GetSortFoodList();
        owedDishes = owed.Where(i => config is not null && i >= 0 && i < config.totalFoods.Length).Select(i => config!.totalFoods[i]).ToList();
        foreach (var index in owed) DoCook(index);
        foreach (var plates in boxMechines)
        {
            if (!plates.ContainIdleMechine(out var idle) || plates.BaseIngredient is not { } b) continue;
            // A base already made waits on a shelf: it starts a plate at once, and counts as coming.
            if (FullSlot(b.id) is { } slot) slot.OnClick();
            if (GetCookingMechineCount(b.id) + FullSlotCount(b.id) < idle && selections.TryGetValue(b.id, out var source)) source.OnClick();
        }
        foreach (var group in mechineMgrs.Values) group.AutoTest();
        foreach (var (maker, _) in plateMakers)
        {
            foreach (var box in maker.boxes)
                if (box != null && box.GetCurrentState() == StateID.Comlpete_State) box.OnAutoSend();
            maker.AutoTest();
        }
        PlayerTaps(owed);
    }

    void DoCook(int foodIndex)
    {
        if (foodIndex < 0 || config is null || foodIndex >= config.totalFoods.Length) return;
        foreach (var ingredient in config.totalFoods[foodIndex].extendFoods)
        {
            ClickMechine(ingredient.id);
            foreach (var (maker, made) in plateMakers)
            {
                if (!made.Contains(ingredient.id)) continue;
                maker._ClickEvent?.onClick.Invoke();
                maker.AutoTest();
            }
        }
        foreach (var plates in boxMechines) plates.PlateAutoTest();
    }

    void ClickMechine(int exfoodId)
    {
        foreach (var plates in boxMechines)
            if (plates.ContainFood(exfoodId)) return;
        if (InWholeDish(exfoodId)) return;
        if (FullSlot(exfoodId) is { } slot)
        {
            slot.OnClick();
            return;
        }
        if (selections.TryGetValue(exfoodId, out var source) && Grows(source)) source.OnClick();
    }

    /// <summary>An open shelf slot holding <paramref name="id"/>, which a tap hands on like a source.</summary>
    Selection? FullSlot(int id) => shelfSlots.FirstOrDefault(s => IsFull(s, id));

    int FullSlotCount(int id) => shelfSlots.Count(s => IsFull(s, id));

    static bool IsFull(Selection slot, int id) =>
        slot != null && slot.gameObject.activeInHierarchy && slot._food?.id == id && slot.targetGraphic != null && slot.targetGraphic.gameObject.activeSelf;

    /// <summary>
    /// A careful player adds a topping only where it helps: the unit that would take it (the first from the end of a
    /// plate group or of a mixing group, the first of a maker's boxes) must then still be on its way to a dish some
    /// customer waits for and no other unit of the group is already making. Without this, two toppings owed for two
    /// dishes land on one plate as a third dish, or two plates grow the same dish for one customer, and a plate or a
    /// mix nobody wants blocks the kitchen for good where nothing may be tossed.
    /// </summary>
    bool Grows(Selection source)
    {
        if (source._food is not { } topping || config is null) return true;
        foreach (var receiver in source.onGetFood.receivers)
        {
            if (receiver == null) continue;
            List<List<ExtendFood>?> held;
            if (receiver.GetComponent<PlateMechineMgr>() is { } group && !ReferenceEquals(group.BaseIngredient, topping))
                held = group._plateMechines.Reverse().Select(Held).ToList();
            else if (receiver.GetComponent<PlateMaker>() is { } maker && !ReferenceEquals(maker.BaseIngredient, topping))
                held = maker.boxes.Select(Held).ToList();
            else if (receiver.GetComponent<FoodMixMechineMgr>() is { } mixers)
                held = mixers._machines.Reverse().Where(m => m != null && m.gameObject.activeSelf).Select(Held).ToList();
            else continue;
            for (var k = 0; k < held.Count; k++)
            {
                if (held[k] is not { } has || has.Contains(topping)) continue;
                var grown = has.Append(topping).ToList();
                if (!config.totalFoods.Any(d => d != null && d.extendFoods.Count == grown.Count && grown.All(d.extendFoods.Contains))) continue;
                // The routing stops at this unit: the topping goes here or nowhere. A topping that finishes a dish a
                // customer waits for is always worth adding, whatever another unit is on its way to.
                if (owedDishes.Any(d => d.extendFoods.Count == grown.Count && grown.All(d.extendFoods.Contains))) return true;
                var open = new List<Food>(owedDishes);
                for (var j = 0; j < held.Count; j++)
                {
                    if (j == k || held[j] is not { } making) continue;
                    // A unit holding just its base is spoken for only by a dish of the base alone.
                    var taken = open.Where(d => making.All(d.extendFoods.Contains) && (making.Count > 1 || d.extendFoods.Count == 1))
                        .OrderBy(d => d.extendFoods.Count).FirstOrDefault();
                    if (taken != null) open.Remove(taken);
                }
                return open.Any(d => grown.All(d.extendFoods.Contains));
            }
        }
        return true;
    }

    static List<ExtendFood>? Held(PlateMechine? plate) =>
        plate != null && plate.GetCurrentState() == StateID.Comlpete_State ? plate.GetCurrentFood()?.extendFoods : null;

    /// <summary>What a mixer holds: its base alone while idle.</summary>
    static List<ExtendFood>? Held(FoodMixMachine mixer) => mixer.GetCurrentState() switch
    {
        StateID.Idle_State => mixer.baseFood is { } b ? [b] : null,
        StateID.Comlpete_State => mixer.currFood?.extendFoods,
        _ => null,
    };

    /// <summary>The ingredient is already in a mix or in a whole dish on its cooker: another would be made for nobody.</summary>
    bool InWholeDish(int exfoodId)
    {
        if (currTable == null) return false;
        foreach (var mixer in currTable.GetComponentsInChildren<FoodMixMachine>())
            if (mixer.GetCurrentState() == StateID.Comlpete_State && mixer.currFood is { } mix && mix.extendFoods.Exists(f => f.id == exfoodId)) return true;
        foreach (var group in currTable.mechineMgrs)
            foreach (var m in group._mechines)
                if (m is FoodCookMachine { currFood: { } dish } cooker && cooker.GetCurrentState() is StateID.Cook_State or StateID.Comlpete_State
                    && dish.extendFoods.Exists(f => f.id == exfoodId)) return true;
        return false;
    }

    int GetCookingMechineCount(int id)
    {
        if (!mechineMgrs.TryGetValue(id, out var group)) return 0;
        var n = 0;
        foreach (var m in group._mechines)
            if (m.GetCurrentState() is StateID.Cook_State or StateID.Comlpete_State && m._food?.id == id) n++;
        return n;
    }

    /// <summary>
    /// The taps a player gives where no hook reaches: an ingredient without a permanent source is taken from a
    /// temporary one that is out, and its selection maker starts a batch when none is; a finished whole-dish cooker
    /// is tapped; a burnt item and a plate nobody's dish can grow from are tossed; a mixer holding an owed dish is tapped to hand it on.
    /// </summary>
    void PlayerTaps(List<int> owed)
    {
        if (currTable == null || config is null) return;
        var dishes = owed.Where(i => i >= 0 && i < config.totalFoods.Length).Select(i => config.totalFoods[i]).ToList();
        // A level that allows no toss is lost by one; a player keeps the burnt item or the stuck plate there instead.
        var mayToss = KitchenLevel.Logic?.LevelConfig is not { winTarget.discardCount: > 0 };
        foreach (var dish in dishes)
            foreach (var ingredient in dish.extendFoods)
            {
                if (selections.ContainsKey(ingredient.id) || boxMechines.Any(p => p.ContainFood(ingredient.id))) continue;
                TakeTemporary(ingredient);
            }
        // Where the step's rules leave a dish half made (its parts on two plates), the hint's aim finds the next tap.
        foreach (var dish in dishes.Distinct())
            switch (FingerTip.Aim(currTable, dish)?.Target)
            {
                case Selection source when Grows(source): source.OnClick(); break;
                // A tap offers the plate's dish, and one nobody takes counts towards a toss: only a finished dish is offered.
                case PlateMechine plate when plate.GetCurrentFood() is { } held && dishes.Any(d => PlateMechine.CheckFoods(held, d)):
                    plate.OnClick();
                    break;
                case MechineBase machine when machine.GetCurrentState() == StateID.Comlpete_State: machine.OnClick(); break;
                case MechineMgr { isPointerTotal: true } group: group.TotalClick(); break;
            }
        foreach (var group in currTable.mechineMgrs)
        {
            if (group == null) continue;
            foreach (var m in group._mechines)
            {
                if (m is FoodCookMachine && m.GetCurrentState() == StateID.Comlpete_State) m.OnClick();
                // A burnt item blocks its machine for the level: quick taps throw it away.
                if (mayToss && m.GetCurrentState() == StateID.Overcook_State && m.GetComponent<DropClickEvent>() is { } toss)
                    for (var i = 0; i < Toss.DropClickCount && m.GetCurrentState() == StateID.Overcook_State; i++) toss.OnClick();
            }
        }
        // With every plate taken, one holding what no owed dish can grow from blocks the kitchen: quick taps throw it away.
        foreach (var plates in boxMechines)
        {
            if (!mayToss || dishes.Count == 0 || plates.ContainIdleMechine(out _)) continue;
            foreach (var plate in plates._plateMechines)
                if (plate.GetCurrentState() == StateID.Comlpete_State && plate.GetCurrentFood() is { } held
                    && plate.GetComponent<PlateDropCheck>() != null && !dishes.Any(d => held.extendFoods.All(d.extendFoods.Contains)))
                    for (var i = 0; i < Toss.DropClickCount && plate.GetCurrentState() == StateID.Comlpete_State; i++) plate.OnClick();
        }
        // A tap on a mix that nothing can take counts towards tossing it: a player waits for a free cooker or plate.
        foreach (var mixer in currTable.GetComponentsInChildren<FoodMixMachine>())
            if (mixer.GetCurrentState() == StateID.Comlpete_State && mixer.currFood is { } mix
                && dishes.Any(d => PlateMechine.CheckFoods(mix, d)) && CanTake(mixer.onSendFood))
                mixer.OnPointerClick();
        // With every mixer of a group busy, one holding what no owed dish can grow from blocks it: quick taps throw it away.
        foreach (var mixers in currTable.GetComponentsInChildren<FoodMixMechineMgr>())
        {
            var shown = mixers._machines.Where(m => m != null && m.gameObject.activeSelf).ToList();
            if (!mayToss || dishes.Count == 0 || shown.Any(m => m.GetCurrentState() == StateID.Idle_State)) continue;
            foreach (var mixer in shown)
                if (mixer.HoldsMoreThanBase && mixer.currFood is { } mix && !dishes.Any(d => mix.extendFoods.All(d.extendFoods.Contains)))
                    for (var i = 0; i < Toss.DropClickCount && mixer.HoldsMoreThanBase; i++) mixer.OnPointerClick();
        }
    }

    static bool CanTake(DishReceivers to) => to.receivers.Any(r => r != null && r.GetComponent<MechineMgr>() is { } group
        && (group is PlateMechineMgr plates ? plates.ContainIdleMechine(out _)
            : group._mechines.Any(m => m is FoodCookMachine && m.GetCurrentState() == StateID.Idle_State)));

    void TakeTemporary(ExtendFood ingredient)
    {
        foreach (var maker in currTable!.GetComponentsInChildren<SelectionMaker>())
        {
            if (!ReferenceEquals(maker._foodInfo, ingredient)) continue;
            var shown = maker._selections.FirstOrDefault(s => s != null && s.gameObject.activeInHierarchy);
            if (shown != null)
            {
                shown.OnClick();
                return;
            }
            if (maker.GetCurrentState() == StateID.Idle_State && maker.GetComponent<WaveButton>() is { } press) press.onClick.Invoke();
            return;
        }
    }
}
