/*
 * Times one drink's fill: entry resets the timer and empties the bar, then checks add frame time
 * until the filled share reaches 1, while instant cook goes from entry straight to completion.
 */
using Galley.Engine.Core;
using MyFramework.FSM;

namespace Galley.Game;

/// <summary>Filling, on frame time, standing still while paused.</summary>
public sealed class DrinkCook : FSMState
{
    readonly DrinkMechine _mechine;
    public float currTime;

    public DrinkCook(FSMSystem fsm) : base(fsm) => _mechine = go!.GetComponent<DrinkMechine>()!;

    public override void OnEnter()
    {
        if (_mechine.DrinkElement != null) _mechine.DrinkElement.OnCook();
        _mechine.SetBarShown(true);
        _mechine.SetBar(_mechine.p_green, _mechine.f_green, 0f);
        currTime = 0f;
        if (_mechine.IsInstantCook)
        {
            _mechine.PlayInstantAnim();
            m_fsm.ChangeStste(StateID.Comlpete_State);
            return;
        }
        KitchenAudio.Play(KitchenAudio.WaterMaking);
    }

    public override void OnCheck()
    {
        if (_mechine.IsPause) return;
        currTime += Time.deltaTime;
        // With CookTime 4, one second gives 0.25; a CookTime of 0 gives 1, which completes on this
        // check without dividing by zero.
        var amount = _mechine.CookTime > 0 ? currTime / _mechine.CookTime : 1f;
        _mechine.SetFillAmount(amount);
        if (amount >= 1f) m_fsm.ChangeStste(StateID.Comlpete_State);
    }
}
