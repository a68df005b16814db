using System.Numerics;
using Galley.Engine.Tween;

namespace Galley.Engine.Animation;

/// <summary>One key frame of a part: the properties it sets at its time.</summary>
public struct ClipKey
{
    public float Time;
    public ClipChannels Has;
    public string? Sprite;
    public Vector2 Offset;
    public Vector2 Scale;
    public float Rotation;
    public float Alpha;
    public Vector4 Tint;
    /// <summary>Shape of the blend from the previous key to this one.</summary>
    public Ease Ease;
}
