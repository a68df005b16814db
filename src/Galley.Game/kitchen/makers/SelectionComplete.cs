using MyFramework.FSM;

namespace Galley.Game;

/// <summary>A finished batch: the emptied sources are refilled and the maker is idle again at once.</summary>
public sealed class SelectionComplete : FSMState
{
    readonly SelectionMaker _mechine;

    public SelectionComplete(FSMSystem fsm) : base(fsm) => _mechine = go!.GetComponent<SelectionMaker>()!;

    public override void OnEnter()
    {
        SkinParts.Show(_mechine.progress, false);
        _mechine.Refill();
        m_fsm.ChangeStste(StateID.Idle_State);
    }
}
