using MyFramework.FSM;

namespace Galley.Game;

/// <summary>A selection maker waiting for a tap on its press button.</summary>
public sealed class SelectionIdle : FSMState
{
    readonly SelectionMaker _mechine;
    public readonly WaveButton? clickEvent;

    public SelectionIdle(FSMSystem fsm) : base(fsm)
    {
        _mechine = go!.GetComponent<SelectionMaker>()!;
        clickEvent = go.GetComponent<WaveButton>();
    }

    public override void OnEnter()
    {
        if (clickEvent != null) clickEvent.onClick.AddListener(OnClick);
        // The body at rest shows the made ingredient's level: "animation1" for level 0.
        _mechine.Body?.Play(0, "animation" + (_mechine.FoodLevel + 1), false);
        SkinParts.Show(_mechine.progress, false);
    }

    public override void OnExit()
    {
        if (clickEvent != null) clickEvent.onClick.RemoveListener(OnClick);
    }

    public void OnClick() => m_fsm.ChangeStste(StateID.Cook_State);
}
