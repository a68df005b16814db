using System.Numerics;
using Galley.Engine.Animation;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework.Audio;

namespace Galley.Game;

/// <summary>
/// The life every popup shares. Created from its template under a parent of the caller's: a click sound,
/// <see cref="OnRegister"/>, <see cref="InitAdapt"/> and the close button's binding run inside that call, so
/// the caller configures the popup in the same frame; the opening runs before its first frame; closing
/// animates out and destroys it. The caller learns that it may go on through <see cref="SetComplete"/>,
/// which each subclass invokes at its own moment (the base never does).
/// </summary>
public class PopupBase : Behaviour
{
    public const string OpenSound = "click1";
    /// <summary>The blocker keeps taps off the panel for this long after the opening starts.</summary>
    public const float BlockerSeconds = 0.3f;

    public Button? btn_Close;
    public Transform bar = null!;
    public GameObject? mask;
    public float scale = 1f;
    protected CanvasGroup? _group;
    public Action? onComplete;

    CallTween? blockerTimer;
    Sequence? opening;
    bool closing;

    /// <summary>True once the closing animation has started.</summary>
    public bool IsClosing => closing;

    protected override void Awake()
    {
        AudioMgr.Instance.PlayEffect(OpenSound, false);
        OnRegister();
        InitAdapt();
        if (btn_Close != null) btn_Close!.onClick.AddListener(OnCloseClick);
    }

    protected override void Start()
    {
        if (btn_Close != null) btn_Close!.interactable = false;
        if (mask != null) mask!.SetActive(true);
        InitView();
    }

    protected override void OnDestroy() => OnRemove();

    /// <summary>Replaces the completion action; a second call discards the first.</summary>
    public void SetComplete(Action? handle) => onComplete = handle;

    /// <summary>Screen adaptation: 1 on 16:9 and wider, smaller on taller screens. Subclasses scale their own outside elements after the base.</summary>
    public virtual void InitAdapt() => scale = ScreenAdapt.Scale();

    /// <summary>Subscribes, reads saved data and binds the subclass's own buttons; <see cref="scale"/> is not known yet.</summary>
    public virtual void OnRegister() { }

    /// <summary>The opening: the panel swells in and settles over 0.9 s, then the close button pops (1.25 s in all) and is enabled.</summary>
    public virtual void InitView()
    {
        if (mask != null) mask!.SetActive(true);
        if (btn_Close != null) btn_Close!.transform.localScale = Vector3.Zero;

        bar.localScale = new Vector3(0.6f * scale);
        var group = Group();
        group.alpha = 0f;
        group.FadeTo(1f, 0.25f).SetEase(Ease.Linear);

        opening = TweenRunner.Default.Sequence()
            .Append(bar.ScaleTo(1.02f * scale, 0.2f))
            .Append(bar.ScaleTo(0.98f * scale, 0.2f).SetEase(Ease.InSine))
            .Append(bar.ScaleTo(scale, 0.2f).SetEase(Ease.OutSine))
            .AppendInterval(0.3f)
            .SetTarget(bar);
        if (btn_Close != null)
        {
            var close = btn_Close!.transform;
            // A close button inside the panel already carries the panel's scale.
            var e = close.parent == bar ? 1f : scale;
            opening.Append(close.ScaleTo(1.2f * e, 0.2f).SetEase(Ease.OutSine))
                .Append(close.ScaleTo(e, 0.15f).SetEase(Ease.OutSine));
        }
        opening.OnComplete(() =>
        {
            if (btn_Close != null) btn_Close!.interactable = true;
        });

        blockerTimer = TweenRunner.Default.DelayedCall(BlockerSeconds, () =>
        {
            if (mask != null) mask!.SetActive(false);
        });
        blockerTimer.SetTarget(this);
    }

    /// <summary>Pops a button in from 0 after a delay: 1.1, 0.9, 1.05, 1 (absolute scales).</summary>
    public virtual void ShowButton(Transform button, float delay)
    {
        button.localScale = Vector3.Zero;
        MyFramework.Util.PopupButton(button, delay, null);
    }

    /// <summary>Unsubscribes; runs when the popup is destroyed, however that happens.</summary>
    public virtual void OnRemove() { }

    /// <summary>The closing: blocks taps, fades and shrinks the panel over 0.4 s, then destroys the popup.</summary>
    public virtual void OnCloseClick()
    {
        if (closing) return;
        closing = true;
        // The opening's blocker timer must not lift the blocker in the middle of the close.
        blockerTimer?.Kill();
        opening?.Kill();
        if (mask != null) mask!.SetActive(true);

        var group = Group();
        group.alpha = 1f;
        group.FadeTo(0f, 0.4f);

        foreach (var particles in GetComponentsInChildren<ParticleEmitter>())
            particles.gameObject.SetActive(false);

        TweenRunner.Default.Sequence()
            .Append(bar.ScaleTo(1.1f * scale, 0.15f))
            .Append(bar.ScaleTo(0.5f * scale, 0.25f))
            .SetTarget(bar)
            .OnComplete(() => Destroy(gameObject));
    }

    /// <summary>The panel's fade group, added on first use when the template has none.</summary>
    protected CanvasGroup Group()
    {
        if (_group != null) return _group!;
        _group = bar.GetComponent<CanvasGroup>() ?? bar.gameObject.AddComponent<CanvasGroup>();
        return _group!;
    }
}
