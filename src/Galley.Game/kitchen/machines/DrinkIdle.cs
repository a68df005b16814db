using MyFramework.FSM;

namespace Galley.Game;

/// <summary>Idle once at set-up; every later entry (a drink taken, a clear) starts the next fill at once.</summary>
public sealed class DrinkIdle : FSMState
{
    readonly DrinkMechine _mechine;

    public DrinkIdle(FSMSystem fsm) : base(fsm) => _mechine = go!.GetComponent<DrinkMechine>()!;

    public override void OnEnter()
    {
        _mechine.HideInstantAnim();
        if (_mechine.isStartGame)
        {
            m_fsm.ChangeStste(StateID.Cook_State);
            return;
        }
        _mechine.isStartGame = true;
        if (_mechine.DrinkElement != null) _mechine.DrinkElement.OnIdle();
        _mechine.SetBarShown(false);
    }
}
