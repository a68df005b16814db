using System.Numerics;

namespace MyFramework.Guide;

/// <summary>Placement tables of the overlay, in layout units and degrees.</summary>
public static class GuideLayout
{
    const float SideX = 292.5f;
    /// <summary>The bottom-right box sits further in so it clears the finger of a bottom-right highlight.</summary>
    const float BottomRightX = 221.5f;
    const float RowY = 171.5f;

    /// <summary>The speech box's anchored position before the overlay scale; null leaves the box where it was.</summary>
    public static Vector2? TextAnchor(TextPosition position) => position switch
    {
        TextPosition.Top_Left => new Vector2(-SideX, RowY),
        TextPosition.Top_Center => new Vector2(0, RowY),
        TextPosition.Top_Right => new Vector2(SideX, RowY),
        TextPosition.Middle_Left => new Vector2(-SideX, 0),
        TextPosition.Middle_Center => new Vector2(0, 0),
        TextPosition.Middle_Right => new Vector2(SideX, 0),
        TextPosition.Bottom_Left => new Vector2(-SideX, -RowY),
        TextPosition.Bottom_Center => new Vector2(0, -RowY),
        TextPosition.Bottom_Right => new Vector2(BottomRightX, -RowY),
        _ => null,
    };

    /// <summary>The finger's local Euler angles; null leaves its rotation unchanged.</summary>
    public static Vector3? FingerEuler(FingerPosition position) => position switch
    {
        FingerPosition.Top_Left => new Vector3(0, 180, 90),
        FingerPosition.Top_Right => new Vector3(0, 0, 90),
        FingerPosition.Bottom_Left => new Vector3(0, 180, 0),
        FingerPosition.Bottom_Right => new Vector3(0, 0, 0),
        _ => null,
    };
}
