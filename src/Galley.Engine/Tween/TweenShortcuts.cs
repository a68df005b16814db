using Galley.Engine.Core;

namespace Galley.Engine.Tween;

/// <summary>
/// Tweens of transforms, started on the running engine's runner. The tween's target is the
/// transform, so killing by that transform stops them, and they end quietly when its object is destroyed.
/// </summary>
public static class TweenShortcuts
{
    static readonly Func<Vector3, Vector3, float, Vector3> V3 = Vector3.Lerp;
    static readonly Func<Vector2, Vector2, float, Vector2> V2 = Vector2.Lerp;

    /// <summary>Moves to a world position.</summary>
    public static ValueTween<Vector3> MoveTo(this Transform t, Vector3 end, float duration) =>
        TweenRunner.Default.Make(() => t.position, v => t.position = v, end, duration, V3, t);

    /// <summary>Moves to a position relative to the parent.</summary>
    public static ValueTween<Vector3> LocalMoveTo(this Transform t, Vector3 end, float duration) =>
        TweenRunner.Default.Make(() => t.localPosition, v => t.localPosition = v, end, duration, V3, t);

    public static ValueTween<Vector2> AnchorMoveTo(this RectTransform t, Vector2 end, float duration) =>
        TweenRunner.Default.Make(() => t.anchoredPosition, v => t.anchoredPosition = v, end, duration, V2, t);

    /// <summary>Moves the anchored x only; y stays free for other tweens or code.</summary>
    public static ValueTween<float> AnchorMoveXTo(this RectTransform t, float end, float duration) =>
        TweenRunner.Default.Make(() => t.anchoredPosition.X, x => t.anchoredPosition = new Vector2(x, t.anchoredPosition.Y),
            end, duration, TweenRunner.FloatLerp, t);

    /// <summary>Moves the anchored y only; x stays free for other tweens or code.</summary>
    public static ValueTween<float> AnchorMoveYTo(this RectTransform t, float end, float duration) =>
        TweenRunner.Default.Make(() => t.anchoredPosition.Y, y => t.anchoredPosition = new Vector2(t.anchoredPosition.X, y),
            end, duration, TweenRunner.FloatLerp, t);

    /// <summary>Jumps to a world position: <paramref name="count"/> hops peaking <paramref name="power"/> world units up.</summary>
    public static JumpTween JumpTo(this Transform t, Vector3 end, float power, int count, float duration) =>
        TweenRunner.Default.Jump(() => t.position, v => t.position = v, end, power, count, duration, Vector3.UnitY, t);

    /// <summary>Jumps to an anchored position: hops peaking <paramref name="power"/> layout units up.</summary>
    public static JumpTween AnchorJumpTo(this RectTransform t, Vector2 end, float power, int count, float duration) =>
        TweenRunner.Default.Jump(() => new Vector3(t.anchoredPosition, 0f), v => t.anchoredPosition = new Vector2(v.X, v.Y),
            new Vector3(end, 0f), power, count, duration, Vector3.UnitY, t);

    /// <summary>Scales uniformly (x, y and z) to <paramref name="end"/>.</summary>
    public static ValueTween<Vector3> ScaleTo(this Transform t, float end, float duration) =>
        t.ScaleTo(new Vector3(end), duration);

    public static ValueTween<Vector3> ScaleTo(this Transform t, Vector3 end, float duration) =>
        TweenRunner.Default.Make(() => t.localScale, v => t.localScale = v, end, duration, V3, t);

    /// <summary>Turns to world Euler angles in degrees; the angles blend as numbers, so 0 to 370 turns a full circle and more.</summary>
    public static ValueTween<Vector3> RotateTo(this Transform t, Vector3 endEuler, float duration) =>
        TweenRunner.Default.Make(() => t.eulerAngles, v => t.eulerAngles = v, endEuler, duration, V3, t);

    /// <summary>Turns to Euler angles relative to the parent, in degrees.</summary>
    public static ValueTween<Vector3> LocalRotateTo(this Transform t, Vector3 endEuler, float duration) =>
        TweenRunner.Default.Make(() => t.localEulerAngles, v => t.localEulerAngles = v, endEuler, duration, V3, t);

    /// <summary>Stops every tween whose target is <paramref name="target"/>; returns how many.</summary>
    public static int KillTweens(this Object target, bool complete = false) => TweenRunner.Default.Kill(target, complete);
}
