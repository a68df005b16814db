namespace Galley.Engine.Tween;

/// <summary>Tells whether a tween's target has gone away, so its tweens can end quietly.</summary>
public static class TweenTargets
{
    /// <summary>
    /// True when the target says it is destroyed. Engine objects report this by comparing equal to
    /// null once destroyed; their <see cref="object.Equals(object)"/> follows the same rule.
    /// </summary>
    public static bool IsGone(object? target) => target != null && target.Equals(null);
}
