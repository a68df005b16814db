using Galley.Engine.Backends;
using Galley.Engine.Core;

namespace Galley.Engine.UI;

/// <summary>What a graphic draws with: the frame's draw list, the alpha its canvas groups leave, and the mapping to window pixels.</summary>
public sealed class UiDrawContext
{
    internal UiDrawContext() { }

    /// <summary>The frame's draw list.</summary>
    public DrawList Draw { get; internal set; } = null!;

    /// <summary>The product of the alphas of the canvas groups above the graphic.</summary>
    public float Alpha { get; internal set; } = 1f;

    /// <summary>World units to window pixels.</summary>
    public Matrix4x4 WorldToScreen { get; internal set; } = Matrix4x4.Identity;

    /// <summary>The matrix from a transform's local space (layout units, y up) to window pixels.</summary>
    public Matrix4x4 LocalToScreen(Transform t) => t.localToWorldMatrix * WorldToScreen;

    /// <summary>A colour with the inherited alpha applied.</summary>
    public Color Tint(Color c) => new(c.r, c.g, c.b, c.a * Alpha);

    /// <summary>
    /// Adds a quad for the local rectangle x0..x1, y0..y1 (y up) to the open run; uvMin is the texture coordinate
    /// of the top-left corner and uvMax of the bottom-right one (v down).
    /// </summary>
    public void Quad(in Matrix4x4 m, float x0, float y0, float x1, float y1, Vector2 uvMin, Vector2 uvMax)
    {
        Draw.Quad(
            Point(m, x0, y1), uvMin,
            Point(m, x0, y0), new Vector2(uvMin.X, uvMax.Y),
            Point(m, x1, y0), uvMax,
            Point(m, x1, y1), new Vector2(uvMax.X, uvMin.Y));
    }

    /// <summary>A local point (layout units) in window pixels.</summary>
    public static Vector2 Point(in Matrix4x4 m, float x, float y)
        => new(x * m.M11 + y * m.M21 + m.M41, x * m.M12 + y * m.M22 + m.M42);
}
