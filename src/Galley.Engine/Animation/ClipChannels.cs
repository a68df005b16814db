namespace Galley.Engine.Animation;

/// <summary>The properties a key frame sets.</summary>
[Flags]
public enum ClipChannels
{
    None = 0,
    Sprite = 1,
    Offset = 2,
    Scale = 4,
    Rotation = 8,
    Alpha = 16,
    Tint = 32,
}
