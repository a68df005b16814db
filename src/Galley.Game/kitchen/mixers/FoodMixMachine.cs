using Galley.Engine.Core;
using Galley.Engine.Input;
using MyFramework.Event;
using MyFramework.FSM;

namespace Galley.Game;

/// <summary>
/// A mixing machine: it always holds its base (the rice of a rice ball, the skewer of a grill plate) and takes
/// tapped ingredients while the mix stays one of the restaurant's dishes, at most one of its main ingredients.
/// A completed tap on a finished mix hands the dish on; taps on a mix that goes nowhere count towards a toss.
/// It has no cook time and no bar.
/// </summary>
public class FoodMixMachine : Behaviour, IFoodMixMachine, IPointerClickHandler
{
    /// <summary>The toss tap window, in seconds of frame time.</summary>
    public const float ResetDuration = 0.5f;

    /// <summary>Logged when a mixer has no base to start a mix with.</summary>
    public const string ConfigLogLine = "请检查餐厅FoodMix厨具配置";

    /// <summary>The log line of an ingredient that is already in the mix.</summary>
    public static string DuplicateLogLine(ExtendFood food) => "食材：" + food.foodName + "已存在！";

    /// <summary>The layout-wired hand-over of a finished mix.</summary>
    [Serializable]
    public sealed class DeliverFoodEvent : DishReceivers { }

    public ExtendFood? baseFood;
    public int[] mainFoods = Array.Empty<int>();
    [NonSerialized] public FSMSystem? m_fsmSystem;
    public DeliverFoodEvent onSendFood = new();
    [NonSerialized] public Food? currFood;
    [NonSerialized] public FoodUnit[] _foodUnits = Array.Empty<FoodUnit>();
    [NonSerialized] public FoodMixElementBase? _foodMixElementBase;
    [NonSerialized] public bool isSetedMainFood;
    [NonSerialized] public int currClickCount;
    [NonSerialized] public float currDuration;

    /// <summary>The base's level for this level (the effective level, as everywhere else).</summary>
    public int BaseLevel { get; private set; }

    public StateID GetCurrentState() => m_fsmSystem?.CurrentStateID ?? StateID.Lock_Mechine;

    /// <summary>The mix holds an ingredient beyond its base, so there is something to throw away.</summary>
    public bool HoldsMoreThanBase => GetCurrentState() == StateID.Comlpete_State && currFood is { extendFoods.Count: > 1 };

    protected override void Start()
    {
        var logic = KitchenLevel.Logic;
        BaseLevel = baseFood is not null && logic is not null ? logic.FoodLevel(baseFood.id) : 0;
        _foodUnits = gameObject.GetComponentsInChildren<FoodUnit>(true);
        _foodMixElementBase = GetComponent<FoodMixElementBase>();
        m_fsmSystem = new FSMSystem(gameObject);
        if (_foodMixElementBase != null) _foodMixElementBase.SetMachine(BaseLevel);
        m_fsmSystem.AddState(StateID.Idle_State, new FoodMixIdle(m_fsmSystem, this));
        m_fsmSystem.AddState(StateID.Comlpete_State, new FoodMixComplete(m_fsmSystem, this));
    }

    protected override void Update()
    {
        if (currClickCount > 0 && currDuration > 0f)
        {
            currDuration -= Time.deltaTime;
            return;
        }
        currClickCount = 0;
        currDuration = 0f;
    }

    /// <summary>Wired straight in the layout: takes the ingredient without the dish check.</summary>
    public void OnGetFood(MechineBase? mechineFrom, int level, ExtendFood food, GameObject? obj)
    {
        if (Take(food, level, dishCheck: false)) HandBack(mechineFrom, obj);
    }

    /// <summary>Takes the ingredient when the mix with it is one of the restaurant's dishes; the mixing group asks this.</summary>
    public bool OnGetFoodCheck(MechineBase? mechineFrom, int level, ExtendFood food, GameObject? obj) => Take(food, level, dishCheck: true);

    /// <summary>
    /// Like a plate, a mixer that takes an item hands it back: the delivering machine goes idle and a handed-over
    /// object (a temporary source's) is used up.
    /// </summary>
    public static void HandBack(MechineBase? mechineFrom, GameObject? obj)
    {
        mechineFrom?.m_fsmSystem?.ChangeStste(StateID.Idle_State);
        if (obj != null) obj.SetActive(false);
    }

    /// <summary>
    /// The mix is tried on a copy first, so a refused ingredient leaves the mixer as it was: an idle mixer stays
    /// idle and a mix keeps what it held.
    /// </summary>
    bool Take(ExtendFood food, int level, bool dishCheck)
    {
        var state = GetCurrentState();
        if (m_fsmSystem is null || state == StateID.Lock_Mechine) return false;
        var idle = state == StateID.Idle_State;
        List<ExtendFood>? held = idle ? (baseFood is null ? null : [baseFood]) : currFood?.extendFoods;
        if (held is null)
        {
            EngineLog.Info(ConfigLogLine);
            return false;
        }
        if (held.Contains(food))
        {
            EngineLog.Info(DuplicateLogLine(food));
            return false;
        }
        var main = Array.IndexOf(mainFoods, food.id) >= 0;
        if (main && !idle && isSetedMainFood) return false;
        if (dishCheck && FindDish(new Food { extendFoods = [.. held, food] }) is null) return false;

        if (idle) m_fsmSystem.ChangeStste(StateID.Comlpete_State);
        if (currFood is null)
        {
            EngineLog.Info(ConfigLogLine);
            return false;
        }
        currFood.extendFoods.Add(food);
        if (main) isSetedMainFood = true;
        SetFood(food, level);
        return true;
    }

    /// <summary>Shows the ingredient's pictures at its level.</summary>
    public void SetFood(ExtendFood food, int level)
    {
        foreach (var unit in _foodUnits)
            if (unit != null && unit.foodId == food.id) unit.SetFood(level);
    }

    /// <summary>The dish rule: the same ingredients as a dish, in any order (the very designer records).</summary>
    public static bool CheckFoods(Food temp, Food origin) => PlateMechine.CheckFoods(temp, origin);

    /// <summary>The first of the restaurant's dishes the mix equals; null when it is none.</summary>
    static Food? FindDish(Food mix)
    {
        foreach (var dish in KitchenLevel.Logic?.FoodConfig?.totalFoods ?? Array.Empty<Food>())
            if (dish is not null && CheckFoods(mix, dish)) return dish;
        return null;
    }

    public void OnPointerClick(PointerEventData eventData) => OnPointerClick();

    /// <summary>A completed tap: a finished dish goes to the wired receiver; a tap that hands nothing over counts towards a toss.</summary>
    public void OnPointerClick()
    {
        if (m_fsmSystem is null) return;
        if (GetCurrentState() == StateID.Comlpete_State && currFood is not null && FindDish(currFood) is not null)
        {
            onSendFood.Invoke(m_fsmSystem, currFood);
            if (GetCurrentState() == StateID.Idle_State)
            {
                currClickCount = 0;
                currDuration = 0f;
                return;
            }
        }
        // Only a mix with something beyond its base can be thrown away: taps on an empty mixer toss nothing.
        if (HoldsMoreThanBase) AddClickCount();
    }

    public void AddClickCount()
    {
        currClickCount += 1;
        currDuration = ResetDuration;
        if (currClickCount < Toss.DropClickCount) return;
        currClickCount = 0;
        currDuration = 0f;
        EventMgr.TriggerEvent(EventType.GAME_DISCARD_FOOD, gameObject);
        m_fsmSystem?.ChangeStste(StateID.Idle_State);
        Toss.PlaySounds();
    }

    internal void ClearMix()
    {
        currFood = null;
        isSetedMainFood = false;
        foreach (var unit in _foodUnits)
            if (unit != null) unit.gameObject.SetActive(false);
    }

    internal void StartMix() =>
        currFood = baseFood is null ? null : new Food { foodName = baseFood.foodName, extendFoods = [baseFood] };
}
