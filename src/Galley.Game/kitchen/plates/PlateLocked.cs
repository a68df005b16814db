using MyFramework.FSM;

namespace Galley.Game;

/// <summary>A plate not open in this level: hidden for the whole level.</summary>
public sealed class PlateLocked : FSMState
{
    public PlateLocked(FSMSystem fsm) : base(fsm) { }

    public override void OnEnter() => go?.SetActive(false);
}
