namespace Galley.Engine.Tween;

/// <summary>
/// Moves a point to an end point in a straight line while it hops <c>count</c> times along
/// <c>up</c>: each hop is a parabola that peaks at <c>power</c> halfway through it.
/// The ease shapes the whole motion, hops included.
/// </summary>
public sealed class JumpTween : TweenBase
{
    readonly Func<Vector3> getter;
    readonly Action<Vector3> setter;
    readonly Vector3 end;
    readonly Vector3 up;
    readonly float power;
    readonly int count;
    Vector3 start;

    internal JumpTween(TweenRunner runner, Func<Vector3> getter, Action<Vector3> setter, Vector3 end,
        float power, int count, float duration, Vector3 up, object? target)
        : base(runner, runner.DefaultEase)
    {
        this.getter = getter;
        this.setter = setter;
        this.end = end;
        this.power = power;
        this.count = Math.Max(1, count);
        this.up = up;
        Duration = MathF.Max(0f, duration);
        Target = target;
    }

    internal override void Startup() => start = getter();

    internal override void Apply(float fraction, int loop, bool backward)
    {
        float e = Eases.Evaluate(EaseKind, fraction);
        float hops = e * count;
        float hop = hops - MathF.Floor(hops);
        if (e >= 1f) hop = 0f;
        float height = power * 4f * hop * (1f - hop);
        setter(Vector3.Lerp(start, end, e) + up * height);
    }
}
