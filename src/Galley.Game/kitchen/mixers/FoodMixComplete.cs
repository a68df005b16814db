using MyFramework.FSM;

namespace Galley.Game;

/// <summary>A mixer holding a mix, which starts as its base alone.</summary>
public sealed class FoodMixComplete : FSMState
{
    readonly FoodMixMachine _machine;

    public FoodMixComplete(FSMSystem fsm, FoodMixMachine machine) : base(fsm) => _machine = machine;

    public override void OnEnter() => _machine.StartMix();
}
