using MyFramework.FSM;

namespace Galley.Game;

/// <summary>A dish plate not open in this level: hidden for the whole level.</summary>
public sealed class FoodPlateLocked : FSMState
{
    public FoodPlateLocked(FSMSystem fsm) : base(fsm) { }

    public override void OnEnter() => go?.SetActive(false);
}
