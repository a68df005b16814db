using Galley.Engine.Core;

namespace Galley.Engine.Backends;

/// <summary>
/// Where one character sits in a font atlas and how it is placed, at the atlas's base size: Source is the
/// atlas rectangle in pixels, Offset the position of Source's top-left corner from the pen at the top of the line.
/// Page is the atlas texture holding it when the font spans several (invalid: the atlas's own Texture); every
/// page of a font has the size of that Texture.
/// </summary>
public readonly record struct GlyphInfo(int Codepoint, float Advance, Vector2 Offset, Rect Source, TextureHandle Page = default);
