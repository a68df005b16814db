using Galley.Engine.Core;
using Galley.Engine.Tween;
using MyFramework.FSM;

namespace Galley.Game;

/// <summary>
/// A finished item waiting for its tap. The burn timer counts frame time (not the clock), turns the bar
/// red at 80 % and burns the item at the end; the ultra cooker holds it at 0.
/// </summary>
public sealed class CookComplete : FSMState
{
    /// <summary>Share of the burn time after which the bar turns red and pulses.</summary>
    public const float WarningShare = 0.8f;

    const float BarPop = 0.15f;
    const float PulseScale = 1.1f;
    const float PulseHalf = 0.2f;

    readonly CookMechine _mechine;
    public float time;
    public float currentTime;
    public Sequence? waveAnim;
    Sequence? barAnim;
    bool isRed;

    public CookComplete(FSMSystem fsm) : base(fsm)
    {
        _mechine = go!.GetComponent<CookMechine>()!;
        time = _mechine.CompleteTime;
    }

    /// <summary>The bar shows the red warning (fill at 80 % of the burn time or more).</summary>
    public bool IsWarning => isRed;

    public override void OnEnter()
    {
        KitchenAudio.Play(KitchenAudio.MeatComplete);
        if (_mechine.CookElement != null) _mechine.CookElement.OnComplete();
        StopPulse();
        isRed = false;
        if (_mechine.IsUltraCooker)
        {
            _mechine.SetBarShown(false);
            return;
        }
        currentTime = 0f;
        _mechine.SetBarShown(true);
        barAnim?.Kill();
        barAnim = null;
        var shrink = _mechine.ScaleBar(0f, BarPop);
        var grow = _mechine.ScaleBar(_mechine.ProgressScale, BarPop);
        if (shrink is null || grow is null)
        {
            _mechine.SetBar(_mechine.p_red, _mechine.f_yellow, 0f);
            return;
        }
        barAnim = Tweens.Sequence()
            .Append(shrink)
            .AppendCallback(() => _mechine.SetBar(_mechine.p_red, _mechine.f_yellow, 0f))
            .Append(grow);
    }

    public override void OnCheck()
    {
        if (_mechine.IsPause) return;
        if (_mechine.IsUltraCooker)
        {
            currentTime = 0f;
            return;
        }
        currentTime += Time.deltaTime;
        var amount = time > 0 ? currentTime / time : 1f;
        _mechine.SetFillAmount(amount);
        if (amount >= WarningShare && !isRed)
        {
            isRed = true;
            if (_mechine.fill != null) _mechine.fill.sprite = _mechine.f_red;
            WaveProgress();
        }
        else if (amount < WarningShare && waveAnim is { IsPlaying: true })
        {
            StopPulse();
            _mechine.SetBarScale(_mechine.ProgressScale);
        }
        if (currentTime >= time) m_fsm.ChangeStste(StateID.Overcook_State);
    }

    public override void OnExit()
    {
        StopPulse();
        barAnim?.Kill();
        barAnim = null;
        _mechine.SetBarScale(_mechine.ProgressScale);
    }

    void WaveProgress()
    {
        var s = _mechine.ProgressScale;
        _mechine.SetBarScale(s);
        if (_mechine.progress == null) return;
        var bar = _mechine.progress.transform;
        waveAnim = Tweens.Sequence()
            .Append(bar.ScaleTo(s * PulseScale, PulseHalf))
            .Append(bar.ScaleTo(s, PulseHalf))
            .SetLoops(-1);
    }

    void StopPulse()
    {
        waveAnim?.Kill();
        waveAnim = null;
    }
}
