/*
 * Ends a served customer's stay, entered from Character.CheckAllComplete after the coins are sent.
 */
using MyFramework.Event;
using MyFramework.FSM;

namespace Galley.Game;

/// <summary>Served in full: cheers, then leaves on its own schedule.</summary>
public class AllCompleteState : CharacterState
{
    public AllCompleteState(FSMSystem fsmSystem, Character character) : base(fsmSystem, character) { }

    public override void OnEnter()
    {
        EventMgr.TriggerEvent(EventType.GAME_CHECK_CUSTOMER_OVER);
        character.PlayClip(Character.WinClip);
        // Character.Update returns early once allComplete is set, so this delayed call moves the
        // customer on.
        character.Invoke(() => Change(StateID.WalkOut_State), Character.ServedLeaveDelay);
    }
}
