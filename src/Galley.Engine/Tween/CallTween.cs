namespace Galley.Engine.Tween;

/// <summary>A tween with no value: it waits its duration and then completes (delayed calls).</summary>
public sealed class CallTween : TweenBase
{
    internal CallTween(TweenRunner runner, float duration) : base(runner, Ease.Linear)
    {
        Duration = MathF.Max(0f, duration);
    }

    internal override void Apply(float fraction, int loop, bool backward) { }
}
