using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Galley.Engine.Raylib.Window;

// A loaded font with a code point -> glyph lookup. raylib's own text calls scan the glyph list for every character,
// which costs several milliseconds a frame with a CJK-sized font; this draws each glyph with one lookup.
sealed unsafe class GlyphFont
{
    readonly Dictionary<int, int> _index = new();
    readonly int _fallback;

    public GlyphFont(Font font, bool owned)
    {
        Font = font;
        Owned = owned;
        for (int i = 0; i < font.GlyphCount; i++) _index.TryAdd(font.Glyphs[i].Value, i);
        _fallback = _index.TryGetValue('?', out int q) ? q : 0;
    }

    public Font Font { get; }
    public bool Owned { get; }

    int IndexOf(int codepoint) => _index.TryGetValue(codepoint, out int i) ? i : _fallback;

    float Advance(int i) => Font.Glyphs[i].AdvanceX == 0 ? Font.Recs[i].Width : Font.Glyphs[i].AdvanceX;

    public void Draw(string text, Vector2 position, float size, float spacing, Color tint)
    {
        if (Font.GlyphCount == 0) return;
        float k = size / Font.BaseSize, x = position.X, y = position.Y;
        int pad = Font.GlyphPadding;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                x = position.X;
                y += size;
                continue;
            }
            int i = IndexOf(rune.Value);
            var glyph = Font.Glyphs[i];
            var rec = Font.Recs[i];
            if (rune.Value != ' ' && rune.Value != '\t')
            {
                var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
                var dst = new Rectangle(x + (glyph.OffsetX - pad) * k, y + (glyph.OffsetY - pad) * k, src.Width * k, src.Height * k);
                Rl.DrawTexturePro(Font.Texture, src, dst, Vector2.Zero, 0, tint);
            }
            x += Advance(i) * k + spacing;
        }
    }

    public Vector2 Measure(string text, float size, float spacing)
    {
        if (Font.GlyphCount == 0 || text.Length == 0) return new Vector2(0, text.Length == 0 ? 0 : size);
        float k = size / Font.BaseSize, line = 0, widest = 0;
        int lines = 1, glyphsOnLine = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                widest = Math.Max(widest, glyphsOnLine > 0 ? line - spacing : 0);
                line = 0;
                glyphsOnLine = 0;
                lines++;
                continue;
            }
            line += Advance(IndexOf(rune.Value)) * k + spacing;
            glyphsOnLine++;
        }
        widest = Math.Max(widest, glyphsOnLine > 0 ? line - spacing : 0);
        return new Vector2(widest, lines * size);
    }

    /// <summary>True when the font holds a glyph for the code point.</summary>
    public bool Has(int codepoint) => _index.ContainsKey(codepoint);

}
