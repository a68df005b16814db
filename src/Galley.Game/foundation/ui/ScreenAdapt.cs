using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>
/// The layout is made for 1280 x 720 landscape; on screens taller than 16:9 popups, overlays and panels
/// shrink by the ratio of the screen's aspect to 16:9 so nothing is cut off at the sides (the engine's
/// screen adaptation rule, read from the running window).
/// </summary>
public static class ScreenAdapt
{
    public const float ReferenceWidth = Galley.Engine.UI.Canvas.ReferenceWidth;
    public const float ReferenceHeight = Galley.Engine.UI.Canvas.ReferenceHeight;
    /// <summary>720 / 1280: screens at this ratio or wider keep scale 1.</summary>
    public const float ReferenceRatio = Galley.Engine.UI.ScreenAdaptation.ReferenceAspect;

    /// <summary>The adaptation factor for a screen of this size (1 or less).</summary>
    public static float Scale(int width, int height) => Galley.Engine.UI.ScreenAdaptation.ScaleFor(width, height);

    /// <summary>The adaptation factor for the running screen.</summary>
    public static float Scale() => Scale(Runtime.Current.Backend.Width, Runtime.Current.Backend.Height);
}
