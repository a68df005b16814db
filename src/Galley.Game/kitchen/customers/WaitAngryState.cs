/*
 * Shows the angry look on entry, then lets the patience bar decide at each check between walking
 * out, calming down to WaitNormal_State and staying angry.
 */
using MyFramework.Event;
using MyFramework.FSM;

namespace Galley.Game;

/// <summary>Angry: red bar and tint; at the end of its patience the customer leaves.</summary>
public class WaitAngryState : CharacterState
{
    public WaitAngryState(FSMSystem fsmSystem, Character character) : base(fsmSystem, character) { }

    public override void OnEnter()
    {
        character.ShowRedMask(true);
        character.SetBarSprite(character.red_f);
        character.PlayClip(Character.AngryClip);
    }

    public override void OnCheck()
    {
        // Leaving is tested first; a bar above LeaveAtOrBelow but not above AngryBelow changes
        // nothing.
        if (Bar <= Character.LeaveAtOrBelow)
        {
            Change(StateID.WalkOut_State);
            EventMgr.TriggerEvent(EventType.GAME_LEAVE, character.gameObject);
            EventMgr.TriggerEvent(EventType.GAME_CHECK_CUSTOMER_OVER);
        }
        else if (Bar > Character.AngryBelow) Change(StateID.WaitNormal_State);
    }
}
