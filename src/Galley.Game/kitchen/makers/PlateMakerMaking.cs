/*
 * Runs one timed batch of a plate maker: entering resets the bar and timer, checks add frame time,
 * and reaching MakingTime moves the machine to Comlpete_State.
 */
using Galley.Engine.Core;
using MyFramework.FSM;

namespace Galley.Game;

/// <summary>Making a batch on frame time; a level pause does not stop it.</summary>
public sealed class PlateMakerMaking : FSMState
{
    readonly PlateMaker _plateMaker;
    public float currTimer;

    public PlateMakerMaking(FSMSystem fsm) : base(fsm) => _plateMaker = go!.GetComponent<PlateMaker>()!;

    public override void OnEnter()
    {
        _plateMaker.Skin?.Making();
        SkinParts.Show(_plateMaker.progress, true);
        _plateMaker.SetFill(0f);
        currTimer = 0f;
        if (_plateMaker.cookingAudio is { } clip) KitchenAudio.Play(clip, clip.name);
        if (!KitchenLevel.Boosts.isInstantCookOn) return;
        _plateMaker.PlayInstantAnim();
        m_fsm.ChangeStste(StateID.Comlpete_State);
    }

    public override void OnCheck()
    {
        currTimer += Time.deltaTime;
        // A making time of zero would divide by zero, so the bar shows full and the next line
        // completes at once; 1 second of 4 gives 0.25.
        _plateMaker.SetFill(_plateMaker.MakingTime > 0 ? currTimer / _plateMaker.MakingTime : 1f);
        if (currTimer >= _plateMaker.MakingTime) m_fsm.ChangeStste(StateID.Comlpete_State);
    }
}
