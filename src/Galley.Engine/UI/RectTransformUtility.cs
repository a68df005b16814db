using Galley.Engine.Core;

namespace Galley.Engine.UI;

/// <summary>Conversions between window pixels and rectangles.</summary>
public static class RectTransformUtility
{
    /// <summary>A window point in the rectangle's local space (layout units from its pivot); false when the rectangle is flat or turned edge-on.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        var world = UiScreen.ScreenToWorldPoint(screenPoint);
        if (!Matrix4x4.Invert(rect.localToWorldMatrix, out var inverse))
        {
            localPoint = default;
            return false;
        }
        var local = Vector3.Transform(world, inverse);
        localPoint = new Vector2(local.X, local.Y);
        return float.IsFinite(local.X) && float.IsFinite(local.Y);
    }

    /// <summary>A window point as a world point on the rectangle's plane.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector3 worldPoint)
    {
        worldPoint = UiScreen.ScreenToWorldPoint(screenPoint);
        return true;
    }

    /// <summary>True when the window point lies inside the rectangle.</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint)
        => ScreenPointToLocalPointInRectangle(rect, screenPoint, out var local) && rect.rect.Contains(local);

    /// <summary>A world point in window pixels.</summary>
    public static Vector2 WorldToScreenPoint(Vector3 worldPoint) => UiScreen.WorldToScreenPoint(worldPoint);

    /// <summary>The bounding box of the rectangle in window pixels (y down).</summary>
    public static Rect ScreenBounds(RectTransform rect) => rect.GetBounds(UiScreen.WorldToScreenMatrix);
}
