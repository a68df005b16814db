using Galley.Engine.Core;

namespace Galley.Engine.Backends;

/// <summary>
/// The glyphs of a loaded font, looked up by code point in a dictionary (a linear search per character costs too
/// much with thousands of CJK glyphs). Text layout places glyph quads from it and draws them from Texture.
/// </summary>
public sealed class FontAtlas
{
    readonly Dictionary<int, GlyphInfo> _glyphs;
    readonly Func<int, GlyphInfo?>? _fallback;
    readonly Func<int, bool>? _has;

    /// <summary>An atlas over a fixed glyph table.</summary>
    public FontAtlas(int baseSize, TextureHandle texture, Dictionary<int, GlyphInfo> glyphs)
    {
        BaseSize = baseSize;
        Texture = texture;
        _glyphs = glyphs;
    }

    /// <summary>
    /// An atlas whose glyphs are made on first use (rasterised into the atlas, or synthetic metrics). has answers
    /// Contains without making the glyph; without it Contains makes the glyph.
    /// </summary>
    public FontAtlas(int baseSize, TextureHandle texture, Func<int, GlyphInfo?> make, Func<int, bool>? has = null)
    {
        BaseSize = baseSize;
        Texture = texture;
        _glyphs = new Dictionary<int, GlyphInfo>();
        _fallback = make;
        _has = has;
    }

    /// <summary>The pixel size the glyphs were rasterised at; every metric is at this size.</summary>
    public int BaseSize { get; }

    /// <summary>The texture that holds the glyphs (the first page when there are several; see GlyphInfo.Page).</summary>
    public TextureHandle Texture { get; }

    /// <summary>The texture a glyph is drawn from.</summary>
    public TextureHandle PageOf(in GlyphInfo glyph) => glyph.Page.IsValid ? glyph.Page : Texture;

    /// <summary>The glyph of a code point, if the font has one.</summary>
    public bool TryGetGlyph(int codepoint, out GlyphInfo glyph)
    {
        if (_glyphs.TryGetValue(codepoint, out glyph)) return true;
        if (_fallback?.Invoke(codepoint) is { } made)
        {
            _glyphs[codepoint] = made;
            glyph = made;
            return true;
        }
        return false;
    }

    /// <summary>True when the font can draw the code point.</summary>
    public bool Contains(int codepoint) => _glyphs.ContainsKey(codepoint) || (_has is not null ? _has(codepoint) : TryGetGlyph(codepoint, out _));
}
