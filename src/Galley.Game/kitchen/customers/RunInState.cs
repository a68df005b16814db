/*
 * Brings a customer to the seat: OnEnter starts the walk and hands it a callback that changes to
 * WaitHappy_State, and the pause listener stays registered only from OnEnter to OnExit.
 */
using MyFramework.Event;
using MyFramework.FSM;

namespace Galley.Game;

/// <summary>Walking in from a side to the seat; the walk stops while the level is paused.</summary>
public class RunInState : CharacterState
{
    /// <summary>
    /// OnEnter adds and OnExit removes this same delegate.
    /// </summary>
    readonly CallBack<bool> onPause;

    public RunInState(FSMSystem fsmSystem, Character character) : base(fsmSystem, character) => onPause = OnPause;

    public override void OnEnter()
    {
        character.isServered = false;
        EventMgr.AddEventListener(EventType.GAME_PAUSE_COUNTINUE, onPause);
        character.Mirror(character.Right == 1);
        character.HideNeed();
        character.PlayClip(Character.WalkingClip);
        character.WalkIn(() => Change(StateID.WaitHappy_State));
    }

    void OnPause(bool paused) => character.PauseWalk(paused);

    public override void OnExit()
    {
        // The count stops at zero: from 3 it drops to 2 and listeners receive 2, while at 0 no
        // event goes out.
        if (CustomerMgr.viewCustomerCount > 0)
        {
            CustomerMgr.viewCustomerCount--;
            EventMgr.TriggerEvent(EventType.GAME_CURRENT_CUSTOMER, CustomerMgr.viewCustomerCount);
        }
        KitchenAudio.Play(Character.AppearSound);
        EventMgr.RemoveEventListener(EventType.GAME_PAUSE_COUNTINUE, onPause);
    }
}
