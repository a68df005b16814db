using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Engine.Tween;

/// <summary>
/// Tweens of UI pieces, started on the running engine's runner. The tween's target is the component itself, so
/// killing by it stops them, and they end quietly when it is destroyed.
/// </summary>
public static class UiTweenShortcuts
{
    /// <summary>Fades a whole subtree through its canvas group.</summary>
    public static ValueTween<float> FadeTo(this CanvasGroup group, float end, float duration) =>
        TweenRunner.Default.Make(() => group.alpha, a => group.alpha = a, end, duration, TweenRunner.FloatLerp, group);

    /// <summary>Fades an image, a text or any other graphic: only the alpha of its colour moves, so a colour tween may run beside it.</summary>
    public static ValueTween<float> FadeTo(this Graphic graphic, float end, float duration) =>
        TweenRunner.Default.Make(() => graphic.color.a, a => graphic.color = graphic.color.WithAlpha(a), end, duration, TweenRunner.FloatLerp, graphic);

    /// <summary>Blends a graphic's colour, alpha included.</summary>
    public static ValueTween<Color> ColorTo(this Graphic graphic, Color end, float duration) =>
        TweenRunner.Default.Make(() => graphic.color, c => graphic.color = c, end, duration, TweenRunner.ColorLerp, graphic);

    /// <summary>Runs a filled image's fill amount (0..1), as bars and timers do.</summary>
    public static ValueTween<float> FillTo(this Image image, float end, float duration) =>
        TweenRunner.Default.Make(() => image.fillAmount, f => image.fillAmount = f, end, duration, TweenRunner.FloatLerp, image);
}
