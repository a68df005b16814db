using Galley.Engine.Core;

namespace Galley.Engine.Input;

/// <summary>
/// Converts between window pixels (y down) and world or local space: the world origin is the window's centre,
/// y up, and the window's height is 7.2 world units (720 layout units under a canvas).
/// </summary>
public static class ScreenSpace
{
    /// <summary>World units from the window's centre to its top edge, doubled.</summary>
    public const float WorldHeight = 7.2f;

    static float PixelsPerWorldUnit
    {
        get
        {
            int h = Runtime.Current.Backend.Height;
            return h > 0 ? h / WorldHeight : 100f;
        }
    }

    /// <summary>A window point as a world point (z = 0).</summary>
    public static Vector3 ScreenToWorld(Vector2 screenPoint)
    {
        var b = Runtime.Current.Backend;
        float k = PixelsPerWorldUnit;
        return new Vector3((screenPoint.X - b.Width / 2f) / k, (b.Height / 2f - screenPoint.Y) / k, 0f);
    }

    /// <summary>A world point in window pixels.</summary>
    public static Vector2 WorldToScreen(Vector3 worldPoint)
    {
        var b = Runtime.Current.Backend;
        float k = PixelsPerWorldUnit;
        return new Vector2(b.Width / 2f + worldPoint.X * k, b.Height / 2f - worldPoint.Y * k);
    }

    /// <summary>A window point in the transform's local space (its plane z = 0).</summary>
    public static Vector2 ScreenToLocal(Transform transform, Vector2 screenPoint)
    {
        var local = transform.InverseTransformPoint(ScreenToWorld(screenPoint));
        return new Vector2(local.X, local.Y);
    }

    /// <summary>A local point of the transform in window pixels.</summary>
    public static Vector2 LocalToScreen(Transform transform, Vector2 localPoint)
        => WorldToScreen(transform.TransformPoint(new Vector3(localPoint, 0f)));

    /// <summary>True when the window point falls inside the rectangle.</summary>
    public static bool RectangleContains(RectTransform rect, Vector2 screenPoint)
        => rect.rect.Contains(ScreenToLocal(rect, screenPoint));

    /// <summary>The centre of the rectangle in window pixels.</summary>
    public static Vector2 CenterOf(RectTransform rect) => LocalToScreen(rect, rect.rect.center);

    /// <summary>A movement in window pixels as a movement in the transform's local space.</summary>
    public static Vector2 ScreenDeltaToLocal(Transform transform, Vector2 from, Vector2 to)
        => ScreenToLocal(transform, to) - ScreenToLocal(transform, from);
}
