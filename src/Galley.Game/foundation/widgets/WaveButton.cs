using System.Numerics;
using Galley.Engine.Tween;

namespace Galley.Game;

/// <summary>A press-acting tap catcher that swells while held and settles back on release or when dragged off.</summary>
public class WaveButton : MyClickEvent
{
    public float waveScale = 0.2f;
    public float duration = 0.2f;
    public Vector3 originScale;
    TweenBase? tween;
    public Vector3 delta;
    /// <summary>No press is in progress. Starts true: a desktop pointer passes over buttons without pressing, and that must not play a release.</summary>
    public bool isPointerUp = true;

    protected override void Awake()
    {
        originScale = transform.localScale;
        delta = originScale * waveScale;
    }

    public override void OnPointerDown()
    {
        isPointerUp = false;
        tween?.Kill();
        tween = transform.ScaleTo(new Vector3(originScale.X + delta.X, originScale.Y + delta.Y, 1f), duration);
        base.OnPointerDown();
    }

    public override void OnPointerUp()
    {
        if (isPointerUp) return;
        isPointerUp = true;
        tween?.Kill();
        tween = transform.ScaleTo(new Vector3(originScale.X, originScale.Y, 1f), duration);
    }

    public override void OnPointerExit()
    {
        if (!isPointerUp) OnPointerUp();
    }
}
