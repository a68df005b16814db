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

    /// <summary>Atlas sizes a face is rasterised at: large text draws from a larger one rather than being magnified.</summary>
    public const int SizeStep = 48, LargestSize = 192;

    Dictionary<int, Font>? _larger;

    /// <summary>
    /// This face rasterised at the smallest atlas size (a multiple of <see cref="SizeStep"/>) that holds a line
    /// box <paramref name="pixels"/> high on screen, so titles and large windows stay sharp; itself when its own
    /// size is enough or it has no file.
    /// </summary>
    public Font ForPixelSize(float pixels)
    {
        if (path is null || !(pixels > handle.BaseSize)) return this;
        var size = Math.Min(LargestSize, (int)MathF.Ceiling(pixels / SizeStep) * SizeStep);
        if (size <= handle.BaseSize) return this;
        _larger ??= new Dictionary<int, Font>();
        if (!_larger.TryGetValue(size, out var larger)) _larger[size] = larger = UiAssets.Current.LoadFont(path, size);
        return larger;
    }

    /// <summary>True when the font has a glyph for the code point.</summary>
    public bool HasCharacter(int codepoint) => atlas.Contains(codepoint);

    /// <summary>The default face (Simplified Chinese, with Latin), loaded on first use; see UiAssets.</summary>
    public static Font Default => UiAssets.Current.DefaultFont;

    public override string ToString() => name;
}
