/*
 * Empties the dish plate on entering idle through ClearFood, which drops currFood and hides the
 * ingredient pictures.
 */
using MyFramework.FSM;

namespace Galley.Game;

/// <summary>An empty dish plate.</summary>
public sealed class FoodPlateIdle : FSMState
{
    readonly FoodPlateMachine _machine;

    public FoodPlateIdle(FSMSystem fsm) : base(fsm) => _machine = go!.GetComponent<FoodPlateMachine>()!;

    public override void OnEnter() => _machine.ClearFood();
}
