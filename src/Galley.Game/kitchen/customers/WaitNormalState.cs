/*
 * The middle mood, left in either direction as the patience bar crosses one of two thresholds.
 */
using MyFramework.FSM;

namespace Galley.Game;

/// <summary>Growing impatient: yellow bar, "sad", no heart.</summary>
public class WaitNormalState : CharacterState
{
    public WaitNormalState(FSMSystem fsmSystem, Character character) : base(fsmSystem, character) { }

    public override void OnEnter()
    {
        character.ShowRedMask(false);
        character.SetBarSprite(character.yellow_f);
        character.PlayClip(Character.SadClip);
        character.ShowHeart(false);
    }

    public override void OnCheck()
    {
        // A bar exactly at either threshold stays here, matching WaitHappyState, which gives up
        // its state at NormalAtOrBelow itself.
        if (Bar > Character.NormalAtOrBelow) Change(StateID.WaitHappy_State);
        else if (Bar < Character.AngryBelow) Change(StateID.WaitAngry_State);
    }
}
