using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>
/// The layout is made for 1280 x 720 landscape; on screens taller than 16:9 popups, overlays and panels
/// shrink by the ratio of the screen's aspect to 16:9 so nothing is cut off at the sides.
/// </summary>
public static class ScreenAdapt
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;
    /// <summary>720 / 1280: screens at this ratio or wider keep scale 1.</summary>
    public const float ReferenceRatio = ReferenceHeight / ReferenceWidth;

    /// <summary>The adaptation factor for a screen of this size (1 or less).</summary>
    public static float Scale(float width, float height)
    {
        if (width <= 0f || height <= 0f) return 1f;
        return height / width > ReferenceRatio ? width * ReferenceHeight / (height * ReferenceWidth) : 1f;
    }

    /// <summary>The adaptation factor for the running screen.</summary>
    public static float Scale() => Scale(Runtime.Current.Backend.Width, Runtime.Current.Backend.Height);
}
