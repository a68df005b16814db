/*
 * Runs a group of machines as one unit. Init collects the child machines, binds taps, initialises
 * each as open or locked and applies the current boosts; StartGame then moves the open ones to
 * startState. Food arrives through the two OnGetFood overloads, which look for an idle machine,
 * and leaves when a tap or auto feed calls OnDeliverFood. Most searches run from the end of
 * _mechines, matching the order in which machines open. Start subscribes to the level-wide events,
 * which are passed on to the machines, and OnDestroy drops them.
 */
using Galley.Engine.Core;
using Galley.Engine.UI;
using MyFramework.Event;
using MyFramework.FSM;

namespace Galley.Game;

/// <summary>
/// A group of machines of one kind: decides at load whether it is open, its machine level, cook time and
/// open count (the last units in tree order open first), binds the taps, routes what it is handed and
/// relays the level-wide clear, refill and boost events.
/// </summary>
public class MechineMgr : Behaviour, IFoodReceiver, IDishReceiver
{
    /// <summary>
    /// When true, one press on the group's object serves the whole group through TotalClick;
    /// otherwise each machine takes its own taps.
    /// </summary>
    public bool isPointerTotal;
    public StateID startState = StateID.Idle_State;
    public MechineInfo? _mechineInfo;
    [NonSerialized] public MechineBase[] _mechines = Array.Empty<MechineBase>();
    public bool enableUltraView;
    public bool isTotalView;
    public Sprite? ultraImage;
    public Sprite? normalImage;

    /// <summary>Machine id of the group; -1 without a machine record.</summary>
    public int Id => _mechineInfo?.id ?? -1;

    [NonSerialized] readonly EventSubscription listeners = new();

    protected override void Start() => listeners
        .On(EventType.CLEAR_ALL_FOODS, ClearAllFoods)
        .On(EventType.CLEAR_ALL_OVERCOOK_FOOD, ClearAllOvercookFoods)
        .On(EventType.FILL_ALL_COMPLETE_FOOD_PROGRESS, FillAllCompletedFoodsProgress)
        .On(EventType.REFRESH_ULTRACOOK_STATE, RefreshUltraCookState)
        .On(EventType.REFRESH_INSTANTCOOK_STATE, RefreshInstantCookState)
        .On(EventType.CHECK_AUTO_FEED, OnAutoFeed);

    protected override void OnDestroy() => listeners.Dispose();

    public virtual void Init()
    {
        _mechines = gameObject.GetComponentsInChildren<MechineBase>();
        if (isPointerTotal)
        {
            TapBinding.OnPress(gameObject, TotalClick);
        }
        else
        {
            foreach (var m in _mechines)
            {
                TapBinding.OnPress(m.gameObject, m.OnClick);
                if (m.GetComponent<DropClickEvent>() is { } drop) TapBinding.OnPress(m.gameObject, drop.OnClick);
            }
        }
        var logic = KitchenLevel.Logic;
        // The checks run left to right, so the empty test must come before levelUpInfo[0] is read.
        // It also keeps the upper bound of the clamp below from becoming -1, which would throw.
        if (logic is null || _mechineInfo is null || _mechineInfo.levelUpInfo.Length == 0
            || logic.IsLocked(_mechineInfo.levelUpInfo[0].unlockLevel))
        {
            // Locked machines are initialised too, so that they get a state machine and a locked
            // state.
            foreach (var m in _mechines) m.InitMechine(0, 0, true);
        }
        else
        {
            // With three level records, a machine level of 5 is held to index 2, the last record.
            var level = Math.Clamp(logic.MechineLevel(_mechineInfo.id), 0, _mechineInfo.levelUpInfo.Length - 1);
            // With four machines and a count of 2, the loop opens indexes 3 and 2 and locks 1 and
            // 0.
            var step = _mechineInfo.levelUpInfo[level];
            // The last units in tree order open first.
            for (var k = 1; k <= _mechines.Length; k++)
                _mechines[^k].InitMechine(level, step.seconds, k > step.count);
        }
        // The boosts come after the loop because SetInstantCook reads each machine's state, which
        // InitMechine has to set up first.
        RefreshUltraCookState();
        RefreshInstantCookState();
    }

    /// <summary>The object of the group's last machine (the first to open and to be chosen).</summary>
    public virtual GameObject? GetFirstMechine() => _mechines.Length > 0 ? _mechines[^1].gameObject : null;

    public void StartGame()
    {
        foreach (var m in _mechines)
            if (m.GetCurrentState() != StateID.Lock_Mechine) m.m_fsmSystem?.ChangeStste(startState);
    }

    /// <summary>
    /// Only the arrival matters here: the ingredient, level, source and object are not read, and
    /// the source keeps its state. With no idle machine the call does nothing.
    /// </summary>
    public virtual void OnGetFood(MechineBase? mechineFrom, int level, ExtendFood food, GameObject? obj)
    {
        // Each machine cooks its own ingredient, so the layout wires a source to its own group.
        for (var i = _mechines.Length - 1; i >= 0; i--)
        {
            if (_mechines[i].GetCurrentState() != StateID.Idle_State) continue;
            _mechines[i].m_fsmSystem!.ChangeStste(StateID.Cook_State);
            return;
        }
    }

    public virtual void OnGetFood(FSMSystem? fsmSystem, Food food)
    {
        for (var i = _mechines.Length - 1; i >= 0; i--)
        {
            // The exact type is compared, so the first machine that is not a plain FoodCookMachine
            // ends the search and the dish is not taken.
            if (_mechines[i].GetType() != typeof(FoodCookMachine)) return;
            var cooker = (FoodCookMachine)_mechines[i];
            if (cooker.GetCurrentState() != StateID.Idle_State) continue;
            cooker.SetFood(food);
            // The sender is released only after a cooker has taken the dish; if all are busy it
            // keeps both its dish and its state.
            fsmSystem?.ChangeStste(StateID.Idle_State);
            return;
        }
    }

    public virtual ExtendFood? GetExtendFood() => _mechines.Length > 0 ? _mechines[0]._food : null;

    public virtual MechineBase? GetCookingOrCompleteMechine()
    {
        for (var i = _mechines.Length - 1; i >= 0; i--)
        {
            var s = _mechines[i].GetCurrentState();
            if (s is StateID.Cook_State or StateID.Comlpete_State) return _mechines[i];
        }
        return null;
    }

    public void TotalClick()
    {
        if (_mechines.Length == 0) return;
        EventMgr.TriggerEvent(EventType.RESET_FINGER_TIP);
        for (var i = _mechines.Length - 1; i >= 0; i--)
        {
            // One tap delivers from one machine, the complete one with the highest index. If none
            // is complete, the last machine pulses as the only answer.
            if (_mechines[i].GetCurrentState() != StateID.Comlpete_State) continue;
            _mechines[i].Wave();
            _mechines[i].OnDeliverFood();
            return;
        }
        _mechines[^1].Wave();
    }

    public virtual void ClearAllFoods()
    {
        // Idle is not always a resting state: a drink machine that has already started goes from
        // DrinkIdle straight into its next fill.
        foreach (var m in _mechines) m.m_fsmSystem?.ChangeStste(StateID.Idle_State);
    }

    public void ClearAllOvercookFoods()
    {
        // The state machine cannot be null after this test, since a machine without one reports
        // Lock_Mechine.
        foreach (var m in _mechines)
            if (m.GetCurrentState() == StateID.Overcook_State) m.m_fsmSystem!.ChangeStste(StateID.Idle_State);
    }

    public void FillAllCompletedFoodsProgress()
    {
        foreach (var m in _mechines) m.FillCompletedProgress();
    }

    public virtual void RefreshUltraCookState()
    {
        var on = KitchenLevel.Boosts.isUltraCookerOn;
        // Without the ultra view each machine gets both calls and handles its own look. With it,
        // the group swaps the sprites itself, on its own image for a total view or on each
        // machine's image, and calls only SetUltraCooker.
        if (!enableUltraView)
        {
            foreach (var m in _mechines)
            {
                m.SetUltraCooker(on);
                m.RefreUltraCooker(on);
            }
            return;
        }
        if (isTotalView)
        {
            if (GetComponent<Image>() is { } own)
            {
                own.sprite = on ? ultraImage : normalImage;
                own.SetNativeSize();
            }
            foreach (var m in _mechines) m.SetUltraCooker(on);
            return;
        }
        foreach (var m in _mechines)
        {
            if (m.GetComponent<Image>() is { } image) image.sprite = on ? ultraImage : normalImage;
            m.SetUltraCooker(on);
        }
    }

    public virtual void RefreshInstantCookState()
    {
        var on = KitchenLevel.Boosts.isInstantCookOn;
        // This can end a cook already under way: DrinkMechine completes at once if it is filling
        // when the boost comes on.
        foreach (var m in _mechines) m.SetInstantCook(on);
    }

    public void OnAutoFeed()
    {
        // Groups tapped machine by machine ignore this event; a drink machine still offers its
        // drink when it enters DrinkComplete with the boost on.
        if (!KitchenLevel.Boosts.isAutoFeedOn || !isPointerTotal) return;
        foreach (var m in _mechines)
            if (m.GetCurrentState() == StateID.Comlpete_State) m.OnDeliverFood();
    }

    public void SetMachinesPause(bool isPause)
    {
        foreach (var m in _mechines) m.IsPause = isPause;
    }

    public virtual void AutoTest()
    {
        foreach (var m in _mechines)
            if (m.GetCurrentState() == StateID.Comlpete_State) m.OnDeliverFood();
    }
}
