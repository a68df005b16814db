using MyFramework.Event;
using MyFramework.FSM;

namespace Galley.Game;

/// <summary>A plate that receives a whole cooked dish at once and offers it like any plate.</summary>
public class FoodPlateMachine : PlateMechine
{
    [NonSerialized] public Food? currFood;

    public override void InitMechine(int mechineLevel, bool isLocked)
    {
        PrepareCommon();
        FoodUnits = gameObject.GetComponentsInChildren<FoodUnit>(true);
        var fsm = m_fsmSystem!;
        if (isLocked)
        {
            fsm.AddState(StateID.Lock_Mechine, new FoodPlateLocked(fsm));
            return;
        }
        SkinParts.SetSprite(targetGraphic, mechineLevelIcons, mechineLevel, nativeSize: false);
        fsm.AddState(StateID.Idle_State, new FoodPlateIdle(fsm));
        fsm.AddState(StateID.Comlpete_State, new FoodPlateComplete(fsm));
    }

    public void GetFood(Food food)
    {
        currFood = food;
        m_fsmSystem?.ChangeStste(StateID.Comlpete_State);
        foreach (var ingredient in food.extendFoods) SetExFood(ingredient, GetFoodIndex(ingredient.foodName));
    }

    public override void OnClick()
    {
        EventMgr.TriggerEvent(EventType.RESET_FINGER_TIP);
        if (GetCurrentState() == StateID.Comlpete_State && currFood is not null && m_fsmSystem is not null)
            EventMgr.TriggerEvent(EventType.SEND_FOOD_TO_CUSTOMER, m_fsmSystem, currFood, FlyObject);
    }

    /// <summary>The auto-feed boost's offer: served like a tap, but an unwanted dish just stays, as on any plate.</summary>
    public override void OnAutoSend()
    {
        EventMgr.TriggerEvent(EventType.RESET_FINGER_TIP);
        if (GetCurrentState() == StateID.Comlpete_State && currFood is not null && m_fsmSystem is not null)
            EventMgr.TriggerEvent(EventType.AUTO_SEND_FOOD_TO_CUSTOMER, m_fsmSystem, currFood, FlyObject);
    }

    public void ClearFood()
    {
        currFood = null;
        HideFoodUnits();
    }

    /// <summary>The effective level of the restaurant's ingredient of that name; 0 when there is none.</summary>
    public int GetFoodIndex(string foodName)
    {
        var logic = KitchenLevel.Logic;
        foreach (var f in logic?.FoodConfig?.foods ?? Array.Empty<ExtendFood>())
            if (f.foodName == foodName) return logic!.FoodLevel(f.id);
        return 0;
    }
}
