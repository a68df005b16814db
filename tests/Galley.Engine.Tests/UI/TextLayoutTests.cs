/*
 * Tests how Text breaks, aligns, fits and draws its characters, using the headless font's simple
 * widths so that expected values can be worked out by hand. Label makes a centred text box, and
 * most tests set properties on it and read t.layout directly, with no frame run. The tests on
 * colour runs and template copies do run one, because they count the vertices that reach the draw
 * list.
 */
using Galley.Engine.Core;
using Galley.Engine.UI;
using Object = Galley.Engine.Core.Object;

namespace Galley.Engine.Tests.UI;

// The headless font is half the size wide per Latin character and the full size per CJK or Hangul one,
// with a line height of one em, so at size 20 "ab" is 20 units wide and "开始" 40.
public class TextLayoutTests : UiTest
{
    Text Label(string text, float width, float height, int size = 20)
    {
        var t = Box(width, height).gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        return t;
    }

    /// <summary>
    /// Reads t.layout once, so the line count and the line texts come from the same layout.
    /// </summary>
    static string[] Lines(Text t)
    {
        var layout = t.layout;
        return Enumerable.Range(0, layout.Lines.Count).Select(layout.LineText).ToArray();
    }

    /// <summary>
    /// At size 20, 100 units hold ten Latin or five wide characters. Spaces at a break are dropped,
    /// and a word too long for a line is split. A full stop or closing bracket may not start a line
    /// and an opening bracket may not end one, so "越" moves down with "。" although five characters
    /// would fit.
    /// </summary>
    [Theory]
    [InlineData("hello world", 100, new[] { "hello", "world" })]
    [InlineData("aaaaaaaaaaaa", 100, new[] { "aaaaaaaaaa", "aa" })]
    [InlineData("顾客越来越多了", 100, new[] { "顾客越来越", "多了" })]
    [InlineData("顾客越来越。多", 100, new[] { "顾客越来", "越。多" })]
    [InlineData("你好「朋友」", 60, new[] { "你好", "「朋", "友」" })]
    [InlineData("Play 开始游戏", 100, new[] { "Play 开始", "游戏" })]
    [InlineData("계속 받기", 60, new[] { "계속", "받기" })]
    [InlineData("ab\ncd", 100, new[] { "ab", "cd" })]
    [InlineData("too    many spaces", 100, new[] { "too", "many", "spaces" })]
    public void Lines_wrap_at_the_width(string text, float width, string[] expected)
        => Assert.Equal(expected, Lines(Label(text, width, 500)));

    [Fact]
    public void A_carriage_return_of_a_crlf_line_end_takes_no_room_and_draws_nothing()
    {
        var crlf = Label("ab\r\ncd", 500, 500);
        var lf = Label("ab\ncd", 500, 500);
        // Equal glyph counts show that the carriage return yields no glyph at all, not even one of
        // zero width.
        Assert.Equal(lf.layout.Glyphs.Count, crlf.layout.Glyphs.Count);
        Assert.Equal(lf.layout.Width, crlf.layout.Width);
    }

    [Fact]
    public void Overflow_keeps_one_line_per_paragraph()
    {
        var t = Label("hello world and more\nsecond", 50, 500);
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        Assert.Equal(new[] { "hello world and more", "second" }, Lines(t));
        // The widest paragraph has 20 characters of 10 units; the 50-unit box no longer limits it.
        Near(200, t.preferredWidth);
    }

    /// <summary>
    /// Coordinates are relative to the box's centre with y up, so the box runs from -50 to 50 and
    /// -25 to 25. The text is 20 by 20: right-aligned it starts at 50 - 20 = 30, and at the bottom
    /// its top edge is at -25 + 20 = -5.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, -50, 25)]
    [InlineData(TextAnchor.UpperCenter, -10, 25)]
    [InlineData(TextAnchor.MiddleRight, 30, 10)]
    [InlineData(TextAnchor.MiddleCenter, -10, 10)]
    [InlineData(TextAnchor.LowerLeft, -50, -5)]
    [InlineData(TextAnchor.LowerRight, 30, -5)]
    public void Alignment_places_the_line_in_the_rectangle(TextAnchor alignment, float left, float top)
    {
        var t = Label("ab", 100, 50);
        t.alignment = alignment;
        var glyphs = t.layout.Glyphs;
        Near(left, glyphs[0].X0);
        Near(top, glyphs[0].Y1);
        Near(left + 10, glyphs[1].X0);
    }

    [Fact]
    public void Truncation_drops_lines_below_the_rectangle_and_overflow_keeps_them()
    {
        var t = Label("a\nb\nc\nd", 100, 50);
        // Lines are 20 high, so two take 40 of the 50 units and a third would end at 60.
        Assert.Equal(new[] { "a", "b" }, Lines(t));
        t.verticalOverflow = VerticalWrapMode.Overflow;
        Assert.Equal(new[] { "a", "b", "c", "d" }, Lines(t));
        t.lineSpacing = 1.5f;
        // Spacing stretches the step between lines but not the last line: three steps of 30 plus
        // 20 make 110.
        Near(20 * 1.5f * 3 + 20, t.layout.Height);
    }

    /// <summary>
    /// On one line the limit is 100 / 4.5 = 22.2, rounded down to 22. In the wrapped Latin case,
    /// size 51 would make "aaaa" 102 wide, too much for the box.
    /// </summary>
    [Theory]
    [InlineData("aaaa aaaa", false, 22)]   // 4.5 em wide in 100 units
    [InlineData("aaaa aaaa", true, 50)]    // two lines of "aaaa", each 2 em wide: 100 wide and 100 tall at 50
    [InlineData("开始开始开始开始开始", true, 25)]  // ten wide characters: four a line in three lines at 25; at 26 it takes four lines
    public void Best_fit_picks_the_largest_size_that_fits(string text, bool wrap, int expected)
    {
        // The starting size of 14 differs from the expected results, so a fit that merely returned
        // fontSize would fail.
        var t = Label(text, 100, 100, size: 14);
        t.resizeTextForBestFit = true;
        t.resizeTextMinSize = 10;
        t.resizeTextMaxSize = 60;
        t.horizontalOverflow = wrap ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow;
        Assert.Equal(expected, t.fittedFontSize);
    }

    [Fact]
    public void Colour_tags_split_the_glyphs_into_runs_of_one_tint()
    {
        var t = Label("a<color=#FF0000>bc</color>d", 200, 50);
        t.color = new Color(1, 1, 1, 0.5f);
        Runtime.RunFrame();
        var runs = QuadRuns();
        Assert.Equal(3, runs.Count);
        // Each glyph is a quad of four vertices, so the two characters inside the tag share a run
        // of eight.
        Assert.Equal(new[] { 4, 8, 4 }, runs.Select(r => r.VertexCount));
        // The tag's colour is opaque, so the alpha of 0.5 comes from the label's own colour: a tag
        // changes the hue without cancelling the label's fade.
        Assert.Equal(new Color(1, 0, 0, 0.5f), runs[1].Tint);
        Assert.Equal(new Color(1, 1, 1, 0.5f), runs[2].Tint);
    }

    [Fact]
    public void Copies_of_a_template_keep_their_settings_and_lay_out_on_their_own()
    {
        var template = GameObject.NewTemplate("Label");
        template.rectTransform.sizeDelta = new Vector2(100, 40);
        var label = template.AddComponent<Text>();
        label.text = "hello world";
        label.fontSize = 20;
        label.alignment = TextAnchor.MiddleCenter;
        template.AddComponent<Outline>().effectDistance = new Vector2(2, 2);

        var a = Object.Instantiate(template, Canvas.transform).GetComponent<Text>()!;
        var b = Object.Instantiate(template, Canvas.transform).GetComponent<Text>()!;
        // Changed on the second copy after both exist; the first must still show the template's
        // text.
        b.text = "hi";
        Runtime.RunFrame();
        // The frame draws only the two copies. Had the template been drawn as well, the exact list
        // of runs below would be longer.
        Assert.Equal((20, TextAnchor.MiddleCenter), (a.fontSize, a.alignment));
        Assert.Equal(new[] { "hello", "world" }, Lines(a));
        Assert.Equal(new[] { "hi" }, Lines(b));
        // Each copy draws its outline (four offset runs) and then its glyphs: ten glyphs for a, two for b.
        Assert.Equal(new[] { 40, 40, 40, 40, 40, 8, 8, 8, 8, 8 }, QuadRuns().Select(r => r.VertexCount));
    }
}
