using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Engine.Input;

/// <summary>
/// Converts between window pixels (y down) and world or local space: the world origin is the window's centre,
/// y up, and the window's height is 7.2 world units (720 layout units under a canvas).
/// </summary>
public static class ScreenSpace
{
    /// <summary>A window point as a world point (z = 0).</summary>
    public static Vector3 ScreenToWorld(Vector2 screenPoint) => UiScreen.ScreenToWorldPoint(screenPoint);

    /// <summary>A world point in window pixels.</summary>
    public static Vector2 WorldToScreen(Vector3 worldPoint) => UiScreen.WorldToScreenPoint(worldPoint);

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
