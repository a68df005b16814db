using Galley.Engine.Core;

namespace Galley.Engine.UI;

/// <summary>
/// The mapping between world units and window pixels that every root canvas shares: the world origin is the
/// window's centre, y up, and the window height is 720 layout units (7.2 world units).
/// </summary>
public static class UiScreen
{
    /// <summary>Window width in pixels.</summary>
    public static int Width => Runtime.Current.Backend.Width;

    /// <summary>Window height in pixels.</summary>
    public static int Height => Runtime.Current.Backend.Height;

    /// <summary>Window pixels per layout unit (match height).</summary>
    public static float PixelsPerUnit => Height > 0 ? Height / Canvas.ReferenceHeight : 1f;

    /// <summary>The window in layout units: the height is 720, the width follows the window's shape.</summary>
    public static Vector2 LayoutSize => Height > 0 ? new Vector2(Canvas.ReferenceHeight * Width / Height, Canvas.ReferenceHeight) : new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);

    /// <summary>The matrix from world units to window pixels (y down), for row vectors.</summary>
    public static Matrix4x4 WorldToScreenMatrix
    {
        get
        {
            float k = PixelsPerUnit * Canvas.UnitsPerWorldUnit;
            return Matrix4x4.CreateScale(k, -k, 1f) * Matrix4x4.CreateTranslation(Width / 2f, Height / 2f, 0f);
        }
    }

    /// <summary>A world point in window pixels.</summary>
    public static Vector2 WorldToScreenPoint(Vector3 world)
    {
        var p = Vector3.Transform(world, WorldToScreenMatrix);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A window pixel as a world point on the canvas plane (z = 0).</summary>
    public static Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        float k = PixelsPerUnit * Canvas.UnitsPerWorldUnit;
        return new Vector3((screen.X - Width / 2f) / k, (Height / 2f - screen.Y) / k, 0f);
    }
}
