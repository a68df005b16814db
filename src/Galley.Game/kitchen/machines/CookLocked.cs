using MyFramework.FSM;

namespace Galley.Game;

/// <summary>A machine not open in this level: it stays here for the whole level.</summary>
public sealed class CookLocked : FSMState
{
    readonly CookMechine _mechine;

    public CookLocked(FSMSystem fsm) : base(fsm) => _mechine = go!.GetComponent<CookMechine>()!;

    public override void OnEnter()
    {
        _mechine.HideInstantAnim();
        if (_mechine.CookElement != null) _mechine.CookElement.OnLocked();
        _mechine.SetBarShown(false);
    }
}
