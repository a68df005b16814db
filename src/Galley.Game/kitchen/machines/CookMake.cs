/*
 * Times the cooking phase as one state of the machine's FSM. OnEnter stamps the clock and resets
 * the bar, so it has to run before OnCheck, which adds the elapsed time, fills the bar and moves
 * on to the complete state. An instant-cook machine skips the timing and completes during entry.
 */
using Galley.Engine.Core;
using MyFramework.Event;
using MyFramework.FSM;

namespace Galley.Game;

/// <summary>
/// Cooking. Time counts on the monotonic kitchen clock between frames, so a long gap counts in full;
/// while paused each frame only restamps the clock, so the paused time never counts.
/// </summary>
public sealed class CookMake : FSMState
{
    const float BarPop = 0.15f;

    readonly CookMechine _mechine;
    public float cookTime;
    public float currentTime;
    public double lastTime;

    public CookMake(FSMSystem fsm) : base(fsm)
    {
        _mechine = go!.GetComponent<CookMechine>()!;
        cookTime = _mechine.CookTime;
    }

    public override void OnEnter()
    {
        EventMgr.TriggerEvent(EventType.REFRESH_FINGER_TIP);
        if (_mechine.CookElement != null) _mechine.CookElement.OnCook();
        if (_mechine.IsInstantCook)
        {
            _mechine.PlayInstantAnim();
            _mechine.SetBarShown(false);
            m_fsm.ChangeStste(StateID.Comlpete_State);
            return;
        }
        KitchenAudio.Play(_mechine.cookingClip, KitchenAudio.MeatMaking);
        lastTime = KitchenClock.Now;
        currentTime = 0f;
        _mechine.SetBar(_mechine.p_green, _mechine.f_green, 0f);
        _mechine.SetBarScale(0f);
        _mechine.SetBarShown(true);
        _mechine.ScaleBar(_mechine.ProgressScale, BarPop);
    }

    public override void OnCheck()
    {
        _mechine.SetBar(_mechine.p_green, _mechine.f_green);
        var now = KitchenClock.Now;
        if (_mechine.IsPause)
        {
            lastTime = now;
            return;
        }
        // Discards the progress, so cooking starts over from zero if instant cook is switched off
        // while this state is still current.
        if (_mechine.IsInstantCook)
        {
            lastTime = now;
            currentTime = 0f;
            return;
        }
        currentTime += (float)(now - lastTime);
        // With a cookTime of 10 and a currentTime of 4 the fill is 0.4; a cookTime of zero fills
        // the bar and completes in this same check.
        _mechine.SetFillAmount(cookTime > 0 ? currentTime / cookTime : 1f);
        lastTime = now;
        if (currentTime >= cookTime) m_fsm.ChangeStste(StateID.Comlpete_State);
    }
}
