using System.Numerics;
using Galley.Engine.Core;

namespace MyFramework.Guide;

/// <summary>Placement tables of the overlay, in layout units and degrees.</summary>
public static class GuideLayout
{
    const float SideX = 292.5f;
    /// <summary>The bottom-right box sits further in so it clears the finger of a bottom-right highlight.</summary>
    const float BottomRightX = 221.5f;
    const float RowY = 171.5f;
    /// <summary>Room left between the speech box and what it keeps clear of.</summary>
    public const float TextGap = 8f;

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

    /// <summary>The finger's other directions, nearest first: mirrored sideways, then up or down, then both.</summary>
    public static FingerPosition[] OtherFingerPositions(FingerPosition position) => position switch
    {
        FingerPosition.Top_Left => [FingerPosition.Top_Right, FingerPosition.Bottom_Left, FingerPosition.Bottom_Right],
        FingerPosition.Top_Right => [FingerPosition.Top_Left, FingerPosition.Bottom_Right, FingerPosition.Bottom_Left],
        FingerPosition.Bottom_Left => [FingerPosition.Bottom_Right, FingerPosition.Top_Left, FingerPosition.Top_Right],
        FingerPosition.Bottom_Right => [FingerPosition.Bottom_Left, FingerPosition.Top_Right, FingerPosition.Top_Left],
        _ => [],
    };

    /// <summary>An object's rectangle as it shows, in another object's local space (all scales between them applied).</summary>
    public static Rect Footprint(RectTransform shape, Transform space) => shape.GetBounds(space.worldToLocalMatrix);

    /// <summary>
    /// Where a box centred at <paramref name="preferred"/> goes so that it covers nothing of <paramref name="covered"/>:
    /// where it is when it already does, else straight above or below the area (the side that fits the screen,
    /// the nearer one when both do, the one overflowing less when neither does), then held inside the screen.
    /// </summary>
    public static Vector2 ClearOf(Vector2 preferred, Vector2 size, Rect covered, Rect screen, float gap)
    {
        var half = size / 2f;
        var box = new Rect(preferred - half, size);
        if (!box.Overlaps(covered)) return preferred;
        var above = covered.yMax + gap + half.Y;
        var below = covered.yMin - gap - half.Y;
        float Overflow(float centre) => MathF.Max(0f, centre + half.Y - screen.yMax) + MathF.Max(0f, screen.yMin - (centre - half.Y));
        var (overAbove, overBelow) = (Overflow(above), Overflow(below));
        var y = overAbove == 0f && overBelow == 0f
            ? (MathF.Abs(above - preferred.Y) <= MathF.Abs(below - preferred.Y) ? above : below)
            : (overAbove <= overBelow ? above : below);
        if (size.Y >= screen.height) return new Vector2(preferred.X, screen.center.Y);
        return new Vector2(preferred.X, Math.Clamp(y, screen.yMin + half.Y, screen.yMax - half.Y));
    }

    /// <summary>
    /// Where a box centred at <paramref name="preferred"/> goes so that it covers none of the areas: where it is when
    /// it already does, else the nearest place straight above, below, left or right of one of them that is on the
    /// screen and clear of them all; null when there is no such place.
    /// </summary>
    public static Vector2? ClearOfAll(Vector2 preferred, Vector2 size, IReadOnlyList<Rect> covered, Rect screen, float gap)
    {
        var half = size / 2f;
        bool Clear(Vector2 centre)
        {
            var box = new Rect(centre - half, size);
            foreach (var area in covered)
                if (box.Overlaps(area)) return false;
            return true;
        }
        if (Clear(preferred)) return preferred;
        // A box wider or taller than the screen has no place on it.
        if (size.X > screen.width || size.Y > screen.height) return null;
        Vector2? best = null;
        var bestDistance = float.MaxValue;
        foreach (var area in covered)
        {
            ReadOnlySpan<Vector2> places =
            [
                new(preferred.X, area.yMax + gap + half.Y),
                new(preferred.X, area.yMin - gap - half.Y),
                new(area.xMin - gap - half.X, preferred.Y),
                new(area.xMax + gap + half.X, preferred.Y),
            ];
            foreach (var place in places)
            {
                var held = new Vector2(
                    Math.Clamp(place.X, screen.xMin + half.X, screen.xMax - half.X),
                    Math.Clamp(place.Y, screen.yMin + half.Y, screen.yMax - half.Y));
                var distance = Vector2.Distance(held, preferred);
                if (distance < bestDistance && Clear(held)) (best, bestDistance) = (held, distance);
            }
        }
        return best;
    }
}
