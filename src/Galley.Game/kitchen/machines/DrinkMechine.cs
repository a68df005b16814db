using MyFramework.Event;
using MyFramework.FSM;

namespace Galley.Game;

/// <summary>
/// Pours a drink over its cook time (frame time), waits full without limit, sends a one-ingredient dish
/// straight to the customers on a tap and refills by itself once the drink is taken. It never burns.
/// </summary>
public class DrinkMechine : MechineBase
{
    public DrinkElementBase? DrinkElement { get; set; }
    [NonSerialized] public bool isStartGame;

    public override void InitMechine(int level, int cookTime, bool isLocked)
    {
        DrinkElement = GetComponent<DrinkElementBase>();
        base.InitMechine(level, cookTime, false);
        if (DrinkElement != null) DrinkElement.SetMechine(this);
        var fsm = m_fsmSystem!;
        if (isLocked)
        {
            fsm.AddState(StateID.Lock_Mechine, new DrinkLocked(fsm));
            return;
        }
        fsm.AddState(StateID.Idle_State, new DrinkIdle(fsm));
        fsm.AddState(StateID.Cook_State, new DrinkCook(fsm));
        fsm.AddState(StateID.Comlpete_State, new DrinkComplete(fsm));
    }

    public override void OnDeliverFood()
    {
        if (_food is null || m_fsmSystem is null) return;
        var drink = new Food { foodName = _food.foodName, extendFoods = new List<ExtendFood> { _food } };
        EventMgr.TriggerEvent(EventType.SEND_FOOD_TO_CUSTOMER, m_fsmSystem, drink, flyObj != null ? flyObj : gameObject);
    }

    public override void SetInstantCook(bool isInstantCook)
    {
        IsInstantCook = isInstantCook;
        if (!isInstantCook || GetCurrentState() != StateID.Cook_State) return;
        PlayInstantAnim();
        m_fsmSystem!.ChangeStste(StateID.Comlpete_State);
    }
}
