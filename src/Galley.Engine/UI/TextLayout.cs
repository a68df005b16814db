using Galley.Engine.Backends;
using Galley.Engine.Core;

namespace Galley.Engine.UI;

/// <summary>One glyph quad placed in a text's local rectangle (layout units, y up), with its atlas coordinates.</summary>
public struct PlacedGlyph
{
    public float X0, Y0, X1, Y1;
    public Vector2 UvMin, UvMax;
    public Color? Color;
    /// <summary>The atlas page the glyph is drawn from.</summary>
    public TextureHandle Texture;
}

/// <summary>A line of laid-out text: its characters (start, end exclusive) and its width.</summary>
public readonly record struct TextLine(int Start, int End, float Width, float Height);

/// <summary>
/// Lays text out in a rectangle: glyph metrics by dictionary lookup, greedy wrapping at the break opportunities
/// of LineBreaking (a word longer than the line breaks anywhere), nine alignments, truncation of lines that do
/// not fit, and best fit. Buffers are reused, so laying out again allocates nothing once they have grown.
/// </summary>
public sealed class TextLayout
{
    /// <summary>How far below the bottom edge the last kept line may reach, as a part of its height (descenders).</summary>
    public const float TruncateTolerance = 0.25f;

    readonly List<RichChar> _chars = new(64);
    readonly List<float> _advances = new(64);
    readonly List<TextLine> _lines = new(8);

    /// <summary>The glyphs of the last Build.</summary>
    public List<PlacedGlyph> Glyphs { get; } = new(64);

    /// <summary>The lines of the last Build (after truncation).</summary>
    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>The size the last Build drew at (best fit may have chosen it).</summary>
    public float FontSize { get; private set; }

    /// <summary>The widest line of the last Build.</summary>
    public float Width { get; private set; }

    /// <summary>The height of the lines of the last Build.</summary>
    public float Height { get; private set; }

    /// <summary>The settings of one layout.</summary>
    public struct Settings
    {
        public Font Font;
        public float FontSize;
        public Rect Rect;
        public TextAnchor Alignment;
        public bool Wrap;
        public bool Truncate;
        public float LineSpacing;
        public bool RichText;
        public bool BestFit;
        public int MinSize, MaxSize;
    }

    /// <summary>Lays the text out and places its glyphs.</summary>
    public void Build(string text, in Settings s)
    {
        RichText.Parse(text, s.RichText, _chars);
        float size = s.FontSize;
        if (s.BestFit)
        {
            int lo = Math.Max(1, s.MinSize), hi = Math.Max(lo, s.MaxSize), best = lo;
            while (lo <= hi)
            {
                int mid = (lo + hi) / 2;
                BreakLines(s, mid, s.Wrap ? s.Rect.width : float.PositiveInfinity);
                bool fits = Height <= s.Rect.height + 0.01f && (s.Wrap || Width <= s.Rect.width + 0.01f) && !Overlong(s.Rect.width);
                if (fits) { best = mid; lo = mid + 1; }
                else hi = mid - 1;
            }
            size = best;
        }
        BreakLines(s, size, s.Wrap ? s.Rect.width : float.PositiveInfinity);
        if (s.Truncate) TruncateTo(s.Rect.height, s.LineSpacing);
        Place(s, size);
    }

    /// <summary>The shown characters of a line of the last layout (its trailing blanks dropped).</summary>
    public string LineText(int index)
    {
        var line = _lines[index];
        var sb = new System.Text.StringBuilder();
        int end = line.End;
        while (end > line.Start && LineBreaking.IsSpace(_chars[end - 1].Codepoint)) end--;
        for (int i = line.Start; i < end; i++) sb.Append(char.ConvertFromUtf32(_chars[i].Codepoint));
        return sb.ToString();
    }

    /// <summary>Width and height of the text at a size, wrapped at a width (infinity: no wrapping).</summary>
    public Vector2 Measure(string text, Font font, float size, float wrapWidth, float lineSpacing, bool rich)
    {
        RichText.Parse(text, rich, _chars);
        var s = new Settings { Font = font, LineSpacing = lineSpacing };
        BreakLines(s, size, wrapWidth);
        return new Vector2(Width, Height);
    }

    // With wrapping, a single character wider than the line cannot fit at any break.
    bool Overlong(float width)
    {
        for (int i = 0; i < _advances.Count; i++) if (_advances[i] > width + 0.01f) return true;
        return false;
    }

    float SizeOf(int i, float size) => _chars[i].Size ?? size;

    void BreakLines(in Settings s, float size, float maxWidth)
    {
        FontSize = size;
        var font = s.Font;
        _lineHeightEm = font.lineHeightEm;
        _spacing = s.LineSpacing;
        var atlas = font.atlas;
        float em = font.lineHeightEm / atlas.BaseSize;
        _advances.Clear();
        for (int i = 0; i < _chars.Count; i++)
        {
            int cp = _chars[i].Codepoint;
            float adv = 0;
            // Control characters (a carriage return of a CRLF line end) take no room and draw nothing.
            if (!IsControl(cp) && (atlas.TryGetGlyph(cp, out var g) || atlas.TryGetGlyph('?', out g))) adv = g.Advance * em * SizeOf(i, size);
            if (cp == '\t' && atlas.TryGetGlyph(' ', out var sp)) adv = sp.Advance * em * SizeOf(i, size) * 4;
            _advances.Add(adv);
        }

        _lines.Clear();
        int start = 0, lastBreak = -1;
        float width = 0;
        int n = _chars.Count;
        for (int i = 0; i < n; i++)
        {
            int cp = _chars[i].Codepoint;
            if (cp == '\n')
            {
                AddLine(start, i, size, s.LineSpacing);
                start = i + 1;
                lastBreak = -1;
                width = 0;
                continue;
            }
            if (i > start && LineBreaking.CanBreakBetween(_chars[i - 1].Codepoint, cp)) lastBreak = i;
            if (width + _advances[i] > maxWidth + 0.01f && i > start && !LineBreaking.IsSpace(cp))
            {
                int cut = lastBreak > start ? lastBreak : i;
                AddLine(start, cut, size, s.LineSpacing);
                start = cut;
                while (start < n && LineBreaking.IsSpace(_chars[start].Codepoint)) start++;
                lastBreak = -1;
                width = 0;
                for (int j = start; j <= i && j < n; j++) width += _advances[j];
                if (start > i) width = 0;
                continue;
            }
            width += _advances[i];
        }
        if (start < n || n == 0 || _chars[n - 1].Codepoint == '\n') AddLine(start, n, size, s.LineSpacing);
        Measure();
    }

    void AddLine(int start, int end, float size, float lineSpacing)
    {
        float width = 0, tallest = 0;
        int visibleEnd = end;
        while (visibleEnd > start && LineBreaking.IsSpace(_chars[visibleEnd - 1].Codepoint)) visibleEnd--;
        for (int i = start; i < visibleEnd; i++) width += _advances[i];
        for (int i = start; i < end; i++) tallest = MathF.Max(tallest, SizeOf(i, size));
        if (tallest == 0) tallest = size;
        _lines.Add(new TextLine(start, end, width, tallest));
    }

    float _lineHeightEm = 1f, _spacing = 1f;

    void Measure()
    {
        float w = 0;
        foreach (var l in _lines) w = MathF.Max(w, l.Width);
        Width = w;
        Height = TotalHeight(_lines.Count);
    }

    float TotalHeight(int lines)
    {
        float h = 0;
        for (int i = 0; i < lines; i++)
            h += _lines[i].Height * _lineHeightEm * (i < lines - 1 ? _spacing : 1f);
        return h;
    }

    void TruncateTo(float height, float lineSpacing)
    {
        int keep = _lines.Count;
        while (keep > 1)
        {
            float h = TotalHeight(keep);
            float last = _lines[keep - 1].Height * _lineHeightEm;
            if (h <= height + last * TruncateTolerance) break;
            keep--;
        }
        if (keep < _lines.Count) _lines.RemoveRange(keep, _lines.Count - keep);
        Measure();
    }

    static bool IsControl(int codepoint) => codepoint < 0x20 && codepoint != '\t' || codepoint == 0x7F;

    void Place(in Settings s, float size)
    {
        Glyphs.Clear();
        var font = s.Font;
        var atlas = font.atlas;
        var r = s.Rect;
        int column = (int)s.Alignment % 3, row = (int)s.Alignment / 3;
        float top = row switch { 0 => r.yMax, 1 => r.yMax - (r.height - Height) / 2f, _ => r.yMin + Height };
        float texW = Math.Max(1, atlas.Texture.Width), texH = Math.Max(1, atlas.Texture.Height);
        float lineTop = top;
        for (int li = 0; li < _lines.Count; li++)
        {
            var line = _lines[li];
            float x = column switch { 0 => r.xMin, 1 => r.xMin + (r.width - line.Width) / 2f, _ => r.xMax - line.Width };
            float baseline = lineTop - line.Height * font.ascentEm;
            for (int i = line.Start; i < line.End; i++)
            {
                var ch = _chars[i];
                float charSize = SizeOf(i, size);
                if (ch.Codepoint != ' ' && ch.Codepoint != '\t' && !IsControl(ch.Codepoint) && ch.Codepoint != 0x3000
                    && (atlas.TryGetGlyph(ch.Codepoint, out var g) || atlas.TryGetGlyph('?', out g)))
                {
                    float k = charSize * font.lineHeightEm / atlas.BaseSize;
                    float boxTop = baseline + charSize * font.ascentEm;
                    float x0 = x + g.Offset.X * k, y1 = boxTop - g.Offset.Y * k;
                    Glyphs.Add(new PlacedGlyph
                    {
                        X0 = x0, X1 = x0 + g.Source.width * k,
                        Y1 = y1, Y0 = y1 - g.Source.height * k,
                        UvMin = new Vector2(g.Source.x / texW, g.Source.y / texH),
                        UvMax = new Vector2(g.Source.xMax / texW, g.Source.yMax / texH),
                        Color = ch.Color,
                        Texture = atlas.PageOf(in g),
                    });
                }
                x += _advances[i];
            }
            lineTop -= line.Height * font.lineHeightEm * s.LineSpacing;
        }
    }
}
