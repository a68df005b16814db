using MyFramework.FSM;

namespace Galley.Game;

/// <summary>An empty mixer: no mix, no main ingredient, no picture.</summary>
public sealed class FoodMixIdle : FSMState
{
    readonly FoodMixMachine _machine;

    public FoodMixIdle(FSMSystem fsm, FoodMixMachine machine) : base(fsm) => _machine = machine;

    public override void OnEnter() => _machine.ClearMix();
}
