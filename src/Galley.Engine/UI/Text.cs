using System.Text;
using Galley.Engine.Core;
using Galley.Engine.Input;

namespace Galley.Engine.UI;

/// <summary>
/// Draws a text in its rectangle. fontSize is the em size in layout units; lineSpacing multiplies the font's
/// line height. The layout is kept until a setting, the text or the rectangle's size changes.
/// </summary>
public sealed class Text : Graphic, IDumpDetails, ITextContent
{
    /// <summary>The text shown (with markup when supportRichText is on).</summary>
    public string text = "";

    /// <summary>The face (null: the default face).</summary>
    public Font? font;

    /// <summary>The em size in layout units.</summary>
    public int fontSize = 14;

    /// <summary>Bold draws with the face's bold variant when it has one.</summary>
    public FontStyle fontStyle = FontStyle.Normal;

    /// <summary>Where the lines sit in the rectangle.</summary>
    public TextAnchor alignment = TextAnchor.UpperLeft;

    /// <summary>Wrap: lines break at the rectangle's width. Overflow: lines run on.</summary>
    public HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;

    /// <summary>Truncate: lines below the rectangle are dropped. Overflow: they are drawn.</summary>
    public VerticalWrapMode verticalOverflow = VerticalWrapMode.Truncate;

    /// <summary>Multiplies the distance between lines.</summary>
    public float lineSpacing = 1f;

    /// <summary>Reads color and size tags.</summary>
    public bool supportRichText = true;

    /// <summary>Chooses the largest size from resizeTextMinSize to resizeTextMaxSize at which the text fits.</summary>
    public bool resizeTextForBestFit;

    /// <summary>The smallest size best fit may choose.</summary>
    public int resizeTextMinSize = 10;

    /// <summary>The largest size best fit may choose.</summary>
    public int resizeTextMaxSize = 40;

    string ITextContent.text => text;

    // Made on first use: a copy made by Instantiate does not pay for buffers until it is laid out.
    TextLayout? _layoutStore, _measureStore;
    TextLayout _layout => _layoutStore ??= new();
    TextLayout _measure => _measureStore ??= new();
    LayoutKey _key;
    bool _laidOut;

    record struct LayoutKey(string Text, Font Font, int Size, FontStyle Style, Vector2 RectSize, Vector2 Pivot, TextAnchor Alignment,
        HorizontalWrapMode Wrap, VerticalWrapMode Truncate, float LineSpacing, bool Rich, bool BestFit, int Min, int Max);

    /// <summary>The face the text draws with (the bold variant for bold text).</summary>
    public Font drawnFont
    {
        get
        {
            var f = font ?? Font.Default;
            return fontStyle is FontStyle.Bold or FontStyle.BoldAndItalic && f.bold is not null ? f.bold : f;
        }
    }

    /// <summary>The width of the text on one line per paragraph (no wrapping).</summary>
    public float preferredWidth => _measure.Measure(text ?? "", drawnFont, fontSize, float.PositiveInfinity, lineSpacing, supportRichText).X;

    /// <summary>The height of the text wrapped at the rectangle's width.</summary>
    public float preferredHeight
    {
        get
        {
            float wrap = horizontalOverflow == HorizontalWrapMode.Wrap ? rectTransform.rect.width : float.PositiveInfinity;
            return _measure.Measure(text ?? "", drawnFont, fontSize, wrap, lineSpacing, supportRichText).Y;
        }
    }

    /// <summary>The size drawn at (best fit's choice, or fontSize).</summary>
    public float fittedFontSize
    {
        get
        {
            EnsureLayout();
            return _layout.FontSize;
        }
    }

    /// <summary>The current layout (glyphs in local layout units, lines).</summary>
    public TextLayout layout
    {
        get
        {
            EnsureLayout();
            return _layout;
        }
    }

    void EnsureLayout()
    {
        var rt = rectTransform;
        var r = rt.rect;
        // Drawn from an atlas at least as large as the text appears in the window.
        var face = drawnFont;
        var f = face.ForPixelSize((resizeTextForBestFit ? Math.Max(fontSize, resizeTextMaxSize) : fontSize) * face.lineHeightEm * UiScreen.PixelsPerUnit);
        var key = new LayoutKey(text ?? "", f, fontSize, fontStyle, r.size, rt.pivot, alignment, horizontalOverflow, verticalOverflow,
            lineSpacing, supportRichText, resizeTextForBestFit, resizeTextMinSize, resizeTextMaxSize);
        if (_laidOut && key == _key) return;
        _key = key;
        _laidOut = true;
        var settings = new TextLayout.Settings
        {
            Font = f, FontSize = fontSize, Rect = r, Alignment = alignment,
            Wrap = horizontalOverflow == HorizontalWrapMode.Wrap, Truncate = verticalOverflow == VerticalWrapMode.Truncate,
            LineSpacing = lineSpacing, RichText = supportRichText,
            BestFit = resizeTextForBestFit, MinSize = resizeTextMinSize, MaxSize = resizeTextMaxSize,
        };
        _layout.Build(key.Text, settings);
    }

    protected internal override void Populate(UiDrawContext ctx)
    {
        if (string.IsNullOrEmpty(text)) return;
        EnsureLayout();
        var glyphs = _layout.Glyphs;
        if (glyphs.Count == 0) return;
        var m = ctx.LocalToScreen(rectTransform);
        var components = gameObject._components;
        for (int ci = 0; ci < components.Count; ci++)
        {
            if (components[ci] is not Shadow { enabled: true } effect) continue;
            var ec = ctx.Tint(effect.effectColor);
            ec.a *= color.a;
            if (ec.a <= 0) continue;
            foreach (var offset in effect.Offsets())
                DrawRun(ctx, m, ec, offset, useMarkup: false);
        }
        DrawRun(ctx, m, ctx.Tint(color), Vector2.Zero, useMarkup: true);
    }

    // Glyphs of one colour and atlas page share a run; a colour tag (or a glyph on another page) starts a new run.
    void DrawRun(UiDrawContext ctx, in Matrix4x4 m, Color tint, Vector2 offset, bool useMarkup)
    {
        var glyphs = _layout.Glyphs;
        Color? current = null;
        Backends.TextureHandle texture = default;
        bool open = false;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            var want = useMarkup && g.Color is { } c ? new Color(c.r, c.g, c.b, c.a * tint.a) : tint;
            if (!open || current != want || texture != g.Texture)
            {
                if (open) ctx.Draw.EndQuads();
                ctx.Draw.BeginQuads(g.Texture, want);
                current = want;
                texture = g.Texture;
                open = true;
            }
            ctx.Quad(m, g.X0 + offset.X, g.Y0 + offset.Y, g.X1 + offset.X, g.Y1 + offset.Y, g.UvMin, g.UvMax);
        }
        if (open) ctx.Draw.EndQuads();
    }

    public void AppendDumpDetails(StringBuilder line)
    {
        line.Append(" text=\"");
        foreach (var ch in text ?? "")
        {
            if (ch == '\n') line.Append("\\n");
            else if (ch == '"') line.Append("\\\"");
            else line.Append(ch);
        }
        line.Append('"');
    }
}
