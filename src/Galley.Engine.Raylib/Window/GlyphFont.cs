/*
 * Draws and measures text by walking it rune by rune, scaling the atlas's glyph metrics by size /
 * BaseSize. Draw and Measure share the same glyph lookup, advance and line height, so a change to
 * one must be made in the other or text will no longer fit its measured box.
 */
using System.Numerics;
using Galley.Engine.Backends;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Galley.Engine.Raylib.Window;

// A loaded font for the backend's own text calls, over the same glyph table the UI lays text out with: one
// dictionary lookup a character (raylib's own text calls scan the glyph list for every character).
sealed class GlyphFont(FontAtlas atlas, Func<TextureHandle, Texture2D?> textureOf)
{
    public FontAtlas Atlas { get; } = atlas;

    /// <summary>
    /// A character the atlas lacks is shown as '?'; the result is false only when that is missing
    /// too.
    /// </summary>
    bool Glyph(int codepoint, out Backends.GlyphInfo glyph) => Atlas.TryGetGlyph(codepoint, out glyph) || Atlas.TryGetGlyph('?', out glyph);

    public void Draw(string text, Vector2 position, float size, float spacing, Color tint)
    {
        float k = size / Atlas.BaseSize, x = position.X, y = position.Y;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                x = position.X;
                y += size;
                continue;
            }
            if (!Glyph(rune.Value, out var g)) continue;
            // Blank glyphs, and those whose page has no texture, draw nothing but still move x
            // along below.
            if (rune.Value != ' ' && rune.Value != '\t' && g.Source.width > 0 && textureOf(Atlas.PageOf(in g)) is { } page)
            {
                var src = new Rectangle(g.Source.x, g.Source.y, g.Source.width, g.Source.height);
                var dst = new Rectangle(x + g.Offset.X * k, y + g.Offset.Y * k, src.Width * k, src.Height * k);
                Rl.DrawTexturePro(page, src, dst, Vector2.Zero, 0, tint);
            }
            x += g.Advance * k + spacing;
        }
    }

    public Vector2 Measure(string text, float size, float spacing)
    {
        if (text.Length == 0) return Vector2.Zero;
        float k = size / Atlas.BaseSize, line = 0, widest = 0;
        int lines = 1, glyphsOnLine = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                // Spacing goes between glyphs, so the one after the last is taken off: two
                // advances of 12 with spacing 1 add up to 26 and measure 25.
                widest = Math.Max(widest, glyphsOnLine > 0 ? line - spacing : 0);
                line = 0;
                glyphsOnLine = 0;
                lines++;
                continue;
            }
            if (Glyph(rune.Value, out var g)) line += g.Advance * k + spacing;
            glyphsOnLine++;
        }
        widest = Math.Max(widest, glyphsOnLine > 0 ? line - spacing : 0);
        return new Vector2(widest, lines * size);
    }
}
