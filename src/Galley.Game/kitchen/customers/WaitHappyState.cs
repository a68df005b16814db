/*
 * Begins the wait at the seat and hands over to WaitNormal_State once the bar has dropped far
 * enough; a bar that rises again leads back here, so OnEnter can run more than once per customer.
 */
using MyFramework;
using MyFramework.Event;
using MyFramework.FSM;

namespace Galley.Game;

/// <summary>Content: green bar, the bubble pops in, the heart shows on heart levels and the timer runs.</summary>
public class WaitHappyState : CharacterState
{
    public WaitHappyState(FSMSystem fsmSystem, Character character) : base(fsmSystem, character) { }

    public override void OnEnter()
    {
        // RunInState clears isServered, and setting it here keeps a second entry from counting the
        // customer again.
        if (DebugMgr.isDebugMode && !character.isServered)
        {
            character.isServered = true;
            CustomerLinks.CountCustomer();
        }
        character.ShowRedMask(false);
        EventMgr.TriggerEvent(EventType.WAIT_CUSTOMER_WAIT, character.gameObject);
        // Undoes the mirroring RunInState applied for the walk.
        if (character.Right == 1) character.Mirror(false);
        if (KitchenLevel.Logic?.LevelConfig is { winTarget.likesCount: > 0 }) character.ShowHeart(true);
        character.PopNeed();
        character.SetBarSprite(character.green_f);
        character.PlayClip(Character.IdleClip);
        character.StartTimer();
    }

    public override void OnCheck()
    {
        if (Bar <= Character.NormalAtOrBelow) Change(StateID.WaitNormal_State);
    }
}
