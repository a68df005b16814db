using Galley.Engine.Backends;
using Galley.Engine.Core;

namespace Galley.Engine.UI;

public sealed partial class ImmediateGui
{
    public const float WheelStep = 40;

    /// <summary>
    /// A vertical scroll view over lines, one label each, oldest first, in the box style. Lines keep their own line
    /// breaks and are not wrapped; only the lines in view are laid out. The vertical bar is always shown, the
    /// horizontal one only when a line in view is wider than the view. Wheel and drag scroll it; returns the new position.
    /// </summary>
    public Vector2 ScrollList(Rect rect, Vector2 scroll, IReadOnlyList<string> lines, GuiStyle? style = null)
    {
        style ??= skin.label;
        Box(rect);
        var font = Font.Default;
        float lineHeight = style.fontSize * font.lineHeightEm, pad = style.padding;
        var view = new Rect(rect.x + 4, rect.y + 4, rect.width - 8 - ScrollbarWidth, rect.height - 8);

        float content = 0;
        for (int i = 0; i < lines.Count; i++) content += EntryHeight(lines[i], lineHeight, pad);

        if (rect.Contains(pointer))
        {
            scroll.Y -= wheel * WheelStep;
            if (pointerHeld && !pointerWentDown && rect.Contains(pressPosition)) scroll -= pointerDelta;
        }

        // Lay out what is in view: the first line reaching into it, then until the view's bottom.
        float widest = 0, y = 0;
        int first = -1, last = -1;
        float firstY = 0;
        scroll.Y = Math.Clamp(scroll.Y, 0, Math.Max(0, content - view.height));
        for (int i = 0; i < lines.Count && y < scroll.Y + view.height; i++)
        {
            float h = EntryHeight(lines[i], lineHeight, pad);
            if (y + h > scroll.Y)
            {
                if (first < 0) { first = i; firstY = y; }
                last = i;
                widest = Math.Max(widest, Measure(lines[i], style, float.PositiveInfinity, wrap: false).X + pad * 2);
            }
            y += h;
        }
        bool horizontal = widest > view.width;
        if (horizontal) view.height -= ScrollbarWidth;
        scroll.X = horizontal ? Math.Clamp(scroll.X, 0, widest - view.width) : 0;

        var draw = _runtime.Backend.Draw;
        draw.PushScissor(view);
        y = firstY;
        for (int i = first; i >= 0 && i <= last; i++)
        {
            float h = EntryHeight(lines[i], lineHeight, pad);
            Text(new Rect(view.x - scroll.X, view.y + y - scroll.Y, Math.Max(view.width, widest), h), lines[i], style, wrap: false);
            y += h;
        }
        draw.PopScissor();

        Bar(new Rect(view.xMax + 2, rect.y + 4, ScrollbarWidth - 4, view.height), scroll.Y, view.height, content, vertical: true);
        if (horizontal) Bar(new Rect(view.x, view.yMax + 2, view.width, ScrollbarWidth - 4), scroll.X, view.width, widest, vertical: false);
        return scroll;
    }

    static float EntryHeight(string line, float lineHeight, float pad) => (line.AsSpan().Count('\n') + 1) * lineHeight + pad * 2;

    void Bar(Rect track, float offset, float shown, float content, bool vertical)
    {
        Fill(track, skin.scrollbar.background, skin.scrollbar);
        float length = vertical ? track.height : track.width;
        float part = content <= shown ? 1 : shown / content;
        float size = Math.Max(12, length * part), at = content <= shown ? 0 : (length - size) * (offset / (content - shown));
        var thumb = vertical ? new Rect(track.x, track.y + at, track.width, size) : new Rect(track.x + at, track.y, size, track.height);
        Fill(thumb, skin.thumb.background, skin.thumb);
    }

    void Fill(Rect rect, Color color, GuiStyle style)
    {
        var draw = _runtime.Backend.Draw;
        if (color.a > 0)
        {
            if (style.roundness > 0) draw.FillRoundedRect(rect, style.roundness, color);
            else draw.FillRect(rect, color);
        }
        if (style.border.a > 0) draw.StrokeRoundedRect(rect, style.roundness, 1, style.border);
    }

    /// <summary>Width and height of a text in a style, wrapped at a width (infinity: no wrapping).</summary>
    public Vector2 Measure(string text, GuiStyle style, float wrapWidth, bool wrap) =>
        _layout.Measure(text, Font.Default, style.fontSize, wrap ? wrapWidth : float.PositiveInfinity, 1f, style.richText);

    void Text(Rect rect, string text, GuiStyle style, bool wrap = false)
    {
        if (string.IsNullOrEmpty(text)) return;
        var inner = new Rect(rect.x + style.padding, rect.y + style.padding, Math.Max(0, rect.width - style.padding * 2), Math.Max(0, rect.height - style.padding * 2));
        // The layout works y up from the rectangle's top; the window is y down.
        _layout.Build(text, new TextLayout.Settings
        {
            Font = Font.Default, FontSize = style.fontSize, Rect = new Rect(0, -inner.height, inner.width, inner.height),
            Alignment = style.alignment, Wrap = wrap, Truncate = false, LineSpacing = 1, RichText = style.richText,
        });
        var draw = _runtime.Backend.Draw;
        Color? current = null;
        TextureHandle texture = default;
        bool open = false;
        float left = inner.x, top = inner.y;
        foreach (var g in _layout.Glyphs)
        {
            if (top - g.Y0 < rect.y - 64 || top - g.Y1 > rect.yMax + 64) continue;
            var want = g.Color ?? style.textColor;
            if (!open || current != want || texture != g.Texture)
            {
                if (open) draw.EndQuads();
                draw.BeginQuads(g.Texture, want);
                current = want;
                texture = g.Texture;
                open = true;
            }
            draw.Quad(
                new Vector2(left + g.X0, top - g.Y1), g.UvMin,
                new Vector2(left + g.X0, top - g.Y0), new Vector2(g.UvMin.X, g.UvMax.Y),
                new Vector2(left + g.X1, top - g.Y0), g.UvMax,
                new Vector2(left + g.X1, top - g.Y1), new Vector2(g.UvMax.X, g.UvMin.Y));
        }
        if (open) draw.EndQuads();
    }
}
