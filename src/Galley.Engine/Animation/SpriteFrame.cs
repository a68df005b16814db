using Galley.Engine.Backends;
using Galley.Engine.Core;

namespace Galley.Engine.Animation;

/// <summary>
/// The part of a texture a sprite name stands for, as the drawing of clips and particles needs it, with the
/// size the sprite has in layout units (its pixels, unless it was made at another pixel density).
/// </summary>
public readonly record struct SpriteFrame(TextureHandle Texture, Rect Source, Vector2 Size)
{
    /// <summary>A frame one layout unit per pixel.</summary>
    public SpriteFrame(TextureHandle texture, Rect source) : this(texture, source, new Vector2(MathF.Abs(source.width), MathF.Abs(source.height))) { }
}

/// <summary>Finds the frame of a sprite name, or null when there is none.</summary>
public delegate SpriteFrame? SpriteLookup(string name);
