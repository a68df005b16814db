using Galley.Engine.Backends;

namespace Galley.Engine.UI;

/// <summary>
/// A font face loaded into a glyph atlas. fontSize on a Text is the em size in layout units; the atlas is
/// rasterised with its line box (ascender to descender) at baseSize pixels, so glyphs scale by
/// fontSize * lineHeightEm / baseSize.
/// </summary>
public sealed class Font
{
    internal Font(string name, string? path, FontHandle handle, FontAtlas atlas, float lineHeightEm, float ascentEm)
    {
        this.name = name;
        this.path = path;
        this.handle = handle;
        this.atlas = atlas;
        this.lineHeightEm = lineHeightEm;
        this.ascentEm = ascentEm;
    }

    /// <summary>The file name without folder and extension ("builtin" for the backend's own font).</summary>
    public string name { get; }

    /// <summary>The file it was loaded from (null for the built-in font).</summary>
    public string? path { get; }

    /// <summary>The backend's handle.</summary>
    public FontHandle handle { get; }

    /// <summary>The glyphs by code point.</summary>
    public FontAtlas atlas { get; }

    /// <summary>The line box (ascender minus descender) as a multiple of the em size.</summary>
    public float lineHeightEm { get; }

    /// <summary>The ascender as a multiple of the em size.</summary>
    public float ascentEm { get; }

    /// <summary>The face drawn for bold text (null: this face).</summary>
    public Font? bold { get; set; }

    /// <summary>True when the font has a glyph for the code point.</summary>
    public bool HasCharacter(int codepoint) => atlas.Contains(codepoint);

    /// <summary>The default face (Simplified Chinese, with Latin), loaded on first use; see UiAssets.</summary>
    public static Font Default => UiAssets.Current.DefaultFont;

    public override string ToString() => name;
}
