using Galley.Engine.Core;
using Galley.Engine.Tween;

namespace MyFramework;

public static partial class Util
{
    /// <summary>
    /// Pops a button in: 1.1, 0.9, 1.05 and back to 1 (0.55 s), after <paramref name="delay"/>. The element
    /// starts from the scale it has; the caller or the template sets it (usually 0).
    /// </summary>
    public static Sequence PopupButton(Transform element, float delay, Action? onComplete)
    {
        var s = TweenRunner.Default.Sequence()
            .Append(element.ScaleTo(1.1f, 0.2f).SetEase(Ease.OutSine))
            .Append(element.ScaleTo(0.9f, 0.15f).SetEase(Ease.InSine))
            .Append(element.ScaleTo(1.05f, 0.1f))
            .Append(element.ScaleTo(1f, 0.1f))
            .SetTarget(element)
            .SetDelay(delay);
        if (onComplete is not null) s.OnComplete(onComplete);
        return s;
    }

    /// <summary>Pops a panel in: 1.05 then 1 (0.5 s), eased in and out as a whole, after <paramref name="delay"/>.</summary>
    public static Sequence PopupBar(Transform element, float delay, Action? onComplete)
    {
        var s = TweenRunner.Default.Sequence()
            .Append(element.ScaleTo(1.05f, 0.4f))
            .Append(element.ScaleTo(1f, 0.1f))
            .SetEase(Ease.InOutSine)
            .SetTarget(element)
            .SetDelay(delay);
        if (onComplete is not null) s.OnComplete(onComplete);
        return s;
    }
}
