/*
 * Holds the growing dish of one plate and offers it to customers through events. PlateMechineMgr
 * calls InitMechine first, which builds the state machine, then moves an idle plate to
 * Comlpete_State and calls SetBaseFood; later ingredients arrive through SetMask. A tap or the
 * auto-feed boost sends out the state machine, the food and the flying object, while OnDrop
 * discards the dish by returning to idle. FoodPlateMachine reuses this set-up but keeps its dish
 * in a field of its own.
 */
using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework.Event;
using MyFramework.FSM;

namespace Galley.Game;

/// <summary>
/// A plate: started by the group's base ingredient, then extended one ingredient at a time while its set
/// stays one of the restaurant's dishes. A tap offers the dish on it to the customers.
/// </summary>
public class PlateMechine : Behaviour
{
    const float WaveScale = 1.1f;
    const float WaveHalf = 0.15f;

    [NonSerialized] public FSMSystem? m_fsmSystem;
    public Image? targetGraphic;
    public Sprite[] mechineLevelIcons = Array.Empty<Sprite>();
    public FoodUnit[] FoodUnits = Array.Empty<FoodUnit>();
    /// <summary>
    /// ShowEmpty leaves this set when the plate goes idle, so readers must check the state too; the
    /// next SetBaseFood replaces it.
    /// </summary>
    [NonSerialized] public Food? _food;
    [NonSerialized] protected Sequence? waveAnim;
    [NonSerialized] protected float defaultScale = 1f;
    [NonSerialized] public PlateDropCheck? _dropCheck;

    protected override void Start() => EventMgr.AddEventListener(EventType.CHECK_AUTO_FEED, CheckAutoFeed);

    protected override void OnDestroy()
    {
        EventMgr.RemoveEventListener(EventType.CHECK_AUTO_FEED, CheckAutoFeed);
        waveAnim?.Kill();
    }

    public StateID GetCurrentState() => m_fsmSystem?.CurrentStateID ?? StateID.Lock_Mechine;

    /// <summary>The object whose copy flies to the customer.</summary>
    protected GameObject FlyObject => targetGraphic != null ? targetGraphic.gameObject : gameObject;

    /// <summary>
    /// Must run before the plate is used: until it has, GetCurrentState reports Lock_Mechine. A
    /// locked plate gets the lock state alone, so its picture and ingredient states are not set up.
    /// </summary>
    public virtual void InitMechine(int mechineLevel, bool isLocked)
    {
        PrepareCommon();
        // Units wired in the layout win; otherwise the search includes inactive children, because
        // unused ingredient pictures are hidden objects.
        if (FoodUnits is null || FoodUnits.Length == 0) FoodUnits = gameObject.GetComponentsInChildren<FoodUnit>(true);
        var fsm = m_fsmSystem!;
        if (isLocked)
        {
            fsm.AddState(StateID.Lock_Mechine, new PlateLocked(fsm));
            return;
        }
        SkinParts.SetSprite(targetGraphic, mechineLevelIcons, mechineLevel, nativeSize: false);
        fsm.AddState(StateID.Idle_State, new PlateIdle(fsm));
        fsm.AddState(StateID.Comlpete_State, new PlateComplete(fsm));
    }

    /// <summary>Toss checker, resting scale, state machine and tap: what every plate sets up first.</summary>
    protected void PrepareCommon()
    {
        _dropCheck = GetComponent<PlateDropCheck>();
        if (_dropCheck != null) _dropCheck.onDropHandle = OnDrop;
        defaultScale = transform.localScale.X;
        m_fsmSystem = new FSMSystem(gameObject);
        TapBinding.OnPress(gameObject, OnClick);
    }

    /// <summary>
    /// The plate must already be in Comlpete_State, or OnAutoSend offers nothing. SetMask later
    /// edits this food's list in place, so the caller hands over a copy, as GetTempBaseFood makes.
    /// </summary>
    public void SetBaseFood(Food baseFood, int level)
    {
        _food = baseFood;
        if (baseFood.extendFoods.Count > 0) SetExFood(baseFood.extendFoods[0], level);
        if (KitchenLevel.Boosts.isAutoFeedOn) OnAutoSend();
    }

    /// <summary>Adds an ingredient when the plate's set plus it is one of the restaurant's dishes.</summary>
    public bool SetMask(ExtendFood exFood, int level)
    {
        if (GetCurrentState() != StateID.Comlpete_State || _food is null || _food.extendFoods.Contains(exFood)) return false;
        _food.extendFoods.Add(exFood);
        foreach (var dish in KitchenLevel.Logic?.FoodConfig?.totalFoods ?? Array.Empty<Food>())
        {
            if (dish is null || !CheckFoods(_food, dish)) continue;
            SetExFood(exFood, level);
            if (KitchenLevel.Boosts.isAutoFeedOn) OnAutoSend();
            return true;
        }
        // The trial add is undone when no dish matches. Contains was false beforehand, so this
        // removes just the ingredient added above.
        _food.extendFoods.Remove(exFood);
        return false;
    }

    public void SetExFood(ExtendFood exFood, int level)
    {
        foreach (var unit in FoodUnits)
        {
            if (unit == null || unit.foodId != exFood.id) continue;
            unit.SetFood(level);
            WaveAnim();
        }
    }

    /// <summary>Same ingredients as a dish, in any order (the very designer records).</summary>
    public static bool CheckFoods(Food temp, Food origin)
    {
        // Equal counts plus the loop below make order irrelevant: rice and egg match egg and rice,
        // but rice alone does not. An empty set matches no dish.
        if (temp.extendFoods.Count == 0 || temp.extendFoods.Count != origin.extendFoods.Count) return false;
        foreach (var ingredient in origin.extendFoods)
            if (!temp.extendFoods.Contains(ingredient)) return false;
        return true;
    }

    public virtual void OnClick()
    {
        EventMgr.TriggerEvent(EventType.RESET_FINGER_TIP);
        if (GetCurrentState() == StateID.Comlpete_State && _food is not null && m_fsmSystem is not null)
            EventMgr.TriggerEvent(EventType.SEND_FOOD_TO_CUSTOMER, m_fsmSystem, _food, FlyObject);
    }

    public virtual void OnAutoSend()
    {
        EventMgr.TriggerEvent(EventType.RESET_FINGER_TIP);
        if (m_fsmSystem is not null && GetCurrentState() == StateID.Comlpete_State && _food is not null)
            EventMgr.TriggerEvent(EventType.AUTO_SEND_FOOD_TO_CUSTOMER, m_fsmSystem, _food, FlyObject);
    }

    public void CheckAutoFeed()
    {
        if (KitchenLevel.Boosts.isAutoFeedOn) OnAutoSend();
    }

    public virtual void OnDrop()
    {
        EventMgr.TriggerEvent(EventType.GAME_DISCARD_FOOD, gameObject);
        m_fsmSystem?.ChangeStste(StateID.Idle_State);
    }

    public virtual void WaveAnim()
    {
        // Ingredients can arrive during a wave, so the old one is stopped and the scale reset;
        // otherwise the new wave would start from a half-grown size.
        waveAnim?.Kill();
        transform.localScale = new Vector3(defaultScale, defaultScale, defaultScale);
        waveAnim = Tweens.Sequence()
            .Append(transform.ScaleTo(defaultScale * WaveScale, WaveHalf))
            .Append(transform.ScaleTo(defaultScale, WaveHalf).SetEase(Ease.InSine));
    }

    public Food? GetCurrentFood() => _food;

    /// <summary>
    /// Looks at the food alone, not the state, so an idle plate can still answer true for its old
    /// dish; PlateMechineMgr.ContainFood rules idle plates out first.
    /// </summary>
    public bool ContainFood(int exfoodIndex)
    {
        if (_food is null) return false;
        foreach (var f in _food.extendFoods)
            if (f.id == exfoodIndex) return true;
        return false;
    }

    /// <summary>
    /// True when the plate holds exactly the dish. Otherwise extendFood is the first ingredient
    /// missing, in the dish's order: rice on the plate against rice, egg, fish gives egg. False
    /// with null means an idle plate, or one holding something beyond the dish.
    /// </summary>
    public bool CheckFoodOrGetLessExtend(Food origin, out ExtendFood? extendFood)
    {
        extendFood = null;
        if (_food is null || GetCurrentState() == StateID.Idle_State) return false;
        foreach (var ingredient in origin.extendFoods)
        {
            if (_food.extendFoods.Contains(ingredient)) continue;
            extendFood = ingredient;
            return false;
        }
        return _food.extendFoods.Count > 0 && _food.extendFoods.Count == origin.extendFoods.Count;
    }

    /// <summary>Shows the plate with its picture and hides every ingredient on it.</summary>
    internal void ShowEmpty()
    {
        gameObject.SetActive(true);
        if (targetGraphic != null) targetGraphic.gameObject.SetActive(true);
        HideFoodUnits();
    }

    internal void HideFoodUnits()
    {
        foreach (var unit in FoodUnits)
            if (unit != null) unit.gameObject.SetActive(false);
    }
}
