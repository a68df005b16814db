using Galley.Engine.Backends;
using Galley.Engine.Core;

namespace Galley.Engine.Animation;

/// <summary>The part of a texture a sprite name stands for, as the drawing of clips and particles needs it.</summary>
public readonly record struct SpriteFrame(TextureHandle Texture, Rect Source);

/// <summary>Finds the frame of a sprite name, or null when there is none.</summary>
public delegate SpriteFrame? SpriteLookup(string name);
