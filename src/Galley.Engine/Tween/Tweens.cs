/*
 * Forwards each call to whichever runner TweenRunner.Default resolves to at that moment, and holds
 * no state of its own. With no current runtime that is one shared detached runner, whose tweens
 * advance only when its Update is called.
 */
using Galley.Engine.Core;

namespace Galley.Engine.Tween;

/// <summary>Shorthand for the operations of <see cref="TweenRunner.Default"/>, the runner the frame loop steps.</summary>
public static class Tweens
{
    /// <summary>
    /// Resolved anew on each access, so a kill issued here does not reach tweens started while
    /// another runtime was current.
    /// </summary>
    public static TweenRunner Runner => TweenRunner.Default;

    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Runner.To(getter, setter, end, duration);

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Runner.To(getter, setter, end, duration);

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Runner.To(getter, setter, end, duration);

    public static ValueTween<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration) =>
        Runner.To(getter, setter, end, duration);

    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Runner.To(getter, setter, end, duration);

    public static ValueTween<float> Number(float from, float to, float duration, Action<float> onValue) =>
        Runner.Number(from, to, duration, onValue);

    public static Sequence Sequence() => Runner.Sequence();

    public static CallTween DelayedCall(float delay, Action callback, bool ignoreTimeScale = false) =>
        Runner.DelayedCall(delay, callback, ignoreTimeScale);

    /// <summary>
    /// A sequence counts once, because tweens that have a parent are skipped.
    /// </summary>
    public static int KillAll(bool complete = false) => Runner.KillAll(complete);

    /// <summary>
    /// Matches the target by reference; tweens from To and Number above are created with a null
    /// target, so as created they never match.
    /// </summary>
    public static int Kill(object target, bool complete = false) => Runner.Kill(target, complete);
}
