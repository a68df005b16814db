/*
 * Ties the tap to the idle state: entry adds the listener, a tap moves to Cook_State and exit
 * removes it.
 */
using MyFramework.FSM;

namespace Galley.Game;

/// <summary>A plate maker waiting for a tap to start a batch.</summary>
public sealed class PlateMakerIdle : FSMState
{
    readonly PlateMaker _plateMaker;

    public PlateMakerIdle(FSMSystem fsm) : base(fsm) => _plateMaker = go!.GetComponent<PlateMaker>()!;

    public override void OnEnter()
    {
        _plateMaker.Skin?.Idle();
        SkinParts.Show(_plateMaker.progress, false);
        if (_plateMaker._ClickEvent != null) _plateMaker._ClickEvent.onClick.AddListener(OnClick);
    }

    public override void OnExit()
    {
        // PlateMakerComplete returns here after every batch, so listeners left in place would pile
        // up.
        if (_plateMaker._ClickEvent != null) _plateMaker._ClickEvent.onClick.RemoveListener(OnClick);
    }

    public void OnClick() => m_fsm.ChangeStste(StateID.Cook_State);
}
