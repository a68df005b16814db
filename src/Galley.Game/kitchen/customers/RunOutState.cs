using MyFramework.FSM;

namespace Galley.Game;

/// <summary>Leaving: the bubble closes, a partly served order is paid, and the customer walks off.</summary>
public class RunOutState : CharacterState
{
    public RunOutState(FSMSystem fsmSystem, Character character) : base(fsmSystem, character) { }

    public override void OnEnter() => character.BeginWalkOut();
}
