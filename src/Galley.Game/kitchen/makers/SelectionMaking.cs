/*
 * Times one batch of a selection maker from an empty bar to Comlpete_State, or completes it on
 * entry when the instant-cook boost is on.
 */
using Galley.Engine.Core;
using MyFramework.FSM;

namespace Galley.Game;

/// <summary>Making a batch of sources on frame time, standing still while the level is paused.</summary>
public sealed class SelectionMaking : FSMState
{
    readonly SelectionMaker _mechine;
    public float timer;

    public SelectionMaking(FSMSystem fsm) : base(fsm) => _mechine = go!.GetComponent<SelectionMaker>()!;

    public override void OnEnter()
    {
        _mechine.Body?.Play(0, "animation0", true);
        SkinParts.Show(_mechine.progress, true);
        timer = 0f;
        _mechine.SetFill(0f);
        if (!KitchenLevel.Boosts.isInstantCookOn) return;
        _mechine.PlayInstantAnim();
        m_fsm.ChangeStste(StateID.Comlpete_State);
    }

    public override void OnCheck()
    {
        // Returning before the timer advances keeps the elapsed time, so a batch paused at 1.5 of
        // 4 seconds still has 2.5 to run afterwards.
        if (_mechine.IsPauseGame) return;
        timer += Time.deltaTime;
        _mechine.SetFill(_mechine.MakingTime > 0 ? timer / _mechine.MakingTime : 1f);
        if (timer >= _mechine.MakingTime) m_fsm.ChangeStste(StateID.Comlpete_State);
    }
}
