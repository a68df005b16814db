using Galley.Engine.Core;

namespace Galley.Engine.UI;

/// <summary>
/// The layout is made for 1280x720. On a window taller than that shape (height / width above 0.5625) the 720
/// layout units of height leave less than 1280 of width, so popups, panels and marked elements shrink by
/// width * 720 / (height * 1280) to fit across.
/// </summary>
public static class ScreenAdaptation
{
    /// <summary>The reference shape: height divided by width of 1280x720.</summary>
    public const float ReferenceAspect = Canvas.ReferenceHeight / Canvas.ReferenceWidth;

    /// <summary>The scale for a window size: 1 up to the reference shape, below 1 for taller windows.</summary>
    public static float ScaleFor(int width, int height)
    {
        if (width <= 0 || height <= 0) return 1f;
        return (float)height / width > ReferenceAspect ? width * Canvas.ReferenceHeight / (height * Canvas.ReferenceWidth) : 1f;
    }

    /// <summary>The scale for the current window.</summary>
    public static float Scale => ScaleFor(UiScreen.Width, UiScreen.Height);

    /// <summary>Scales a transform uniformly (x and y) by the current window's factor.</summary>
    public static void Apply(Transform t)
    {
        float s = Scale;
        var want = new Vector3(s, s, t.localScale.Z);
        if (t.localScale != want) t.localScale = want;
    }
}
