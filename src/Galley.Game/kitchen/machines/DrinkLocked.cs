using MyFramework.FSM;

namespace Galley.Game;

/// <summary>A drink machine not open in this level: hidden for the whole level.</summary>
public sealed class DrinkLocked : FSMState
{
    readonly DrinkMechine _mechine;

    public DrinkLocked(FSMSystem fsm) : base(fsm) => _mechine = go!.GetComponent<DrinkMechine>()!;

    public override void OnEnter()
    {
        if (_mechine.DrinkElement != null) _mechine.DrinkElement.OnLocked();
        _mechine.HideInstantAnim();
        _mechine.gameObject.SetActive(false);
    }
}
