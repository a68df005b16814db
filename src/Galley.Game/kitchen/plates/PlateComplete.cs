using MyFramework.FSM;

namespace Galley.Game;

/// <summary>A plate holding anything: it can be offered to the customers.</summary>
public sealed class PlateComplete : FSMState
{
    public PlateComplete(FSMSystem fsm) : base(fsm) { }
}
