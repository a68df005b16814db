using MyFramework.FSM;

namespace Galley.Game;

/// <summary>A state of a customer's machine; it holds the customer it belongs to.</summary>
public abstract class CharacterState : FSMState
{
    protected readonly Character character;

    protected CharacterState(FSMSystem fsmSystem, Character character) : base(fsmSystem) => this.character = character;

    protected float Bar => character.Progress;

    protected void Change(StateID id) => m_fsm.ChangeStste(id);
}
