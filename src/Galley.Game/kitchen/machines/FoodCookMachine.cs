using Galley.Engine.Core;
using MyFramework.Event;
using MyFramework.FSM;

namespace Galley.Game;

/// <summary>Cooks a whole dish and offers it to the customers; a dish nobody takes goes on to the dish plates.</summary>
public class FoodCookMachine : CookMechine
{
    /// <summary>The layout-wired hand-over of a finished dish nobody took.</summary>
    [Serializable]
    public sealed class OnSendFoodEvent : DishReceivers { }

    public GameObject? food;
    [NonSerialized] public Food? currFood;
    public OnSendFoodEvent onSendFood = new();

    public override void InitMechine(int level, int cookTime, bool isLocked)
    {
        // The dish has no single ingredient level, so the level stays 0.
        InitCommon(level, cookTime);
        CookElement = GetComponent<CookElementBase>();
        if (CookElement != null) CookElement.SetMechine(this);
        AddStates(isLocked);
    }

    public void SetFood(Food dish)
    {
        currFood = dish;
        m_fsmSystem?.ChangeStste(StateID.Cook_State);
    }

    public override void OnDeliverFood()
    {
        if (currFood is null || m_fsmSystem is null) return;
        EventMgr.TriggerEvent(EventType.SEND_FOOD_TO_CUSTOMER, m_fsmSystem, currFood, food != null ? food : gameObject);
        if (GetCurrentState() == StateID.Comlpete_State && onSendFood.IsSet)
            onSendFood.Invoke(m_fsmSystem, currFood);
    }
}
