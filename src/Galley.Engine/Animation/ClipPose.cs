using System.Numerics;

namespace Galley.Engine.Animation;

/// <summary>How one part of an animated figure looks at a moment: relative to the figure's own placement.</summary>
public struct ClipPose
{
    public string? Sprite;
    /// <summary>Offset from the figure's pivot in layout units, y up.</summary>
    public Vector2 Offset;
    public Vector2 Scale;
    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation;
    public float Alpha;
    /// <summary>RGBA multiplier, 0..1.</summary>
    public Vector4 Tint;

    public static ClipPose Rest => new() { Scale = Vector2.One, Alpha = 1f, Tint = Vector4.One };
}
