using MyFramework.FSM;

namespace Galley.Game;

/// <summary>A dish plate holding a dish.</summary>
public sealed class FoodPlateComplete : FSMState
{
    public FoodPlateComplete(FSMSystem fsm) : base(fsm) { }
}
