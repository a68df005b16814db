/*
 * Blends a value by keeping the start that Startup reads, then handing the setter the eased mix of
 * start and end on each Apply.
 */
namespace Galley.Engine.Tween;

/// <summary>Tweens one value from what its getter reads at start to an end value, through its setter.</summary>
public sealed class ValueTween<T> : TweenBase where T : struct
{
    readonly Func<T> getter;
    readonly Action<T> setter;
    readonly Func<T, T, float, T> lerp;
    T start;
    readonly T end;

    internal ValueTween(TweenRunner runner, Func<T> getter, Action<T> setter, T end, float duration,
        Func<T, T, float, T> lerp, object? target)
        : base(runner, runner.DefaultEase)
    {
        this.getter = getter;
        this.setter = setter;
        this.end = end;
        this.lerp = lerp;
        Duration = MathF.Max(0f, duration);
        Target = target;
    }

    public T StartValue => start;
    public T EndValue => end;

    /// <summary>
    /// Reading here, not in the constructor, picks up changes made in between; until then
    /// StartValue is default(T).
    /// </summary>
    internal override void Startup() => start = getter();

    /// <summary>
    /// With start 2, end 10 and an eased fraction of 0.25, a linear lerp sets 4.
    /// </summary>
    internal override void Apply(float fraction, int loop, bool backward) =>
        setter(lerp(start, end, Eases.Evaluate(EaseKind, fraction)));
}
