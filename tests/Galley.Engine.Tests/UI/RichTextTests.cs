/*
 * Tests the rich text parser on its own, with no runtime or canvas. RichText.Parse fills a list
 * with one entry per shown character, carrying its code point and any colour and size from the
 * tags around it; Shown turns that list into a compact string that the cases compare.
 */
using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Engine.Tests.UI;

public class RichTextTests
{
    /// <summary>
    /// A dash stands for no colour set by a tag, which keeps such characters distinct from ones
    /// explicitly coloured.
    /// </summary>
    static string Hex(Color? c)
    {
        if (c is null) return "-";
        var (r, g, b, a) = c.Value.ToBytes();
        return $"{r:X2}{g:X2}{b:X2}{a:X2}";
    }

    // Each shown character as "char:colour" (or "char:colour@size"), so a case reads as the text it draws.
    static string Shown(string text, bool rich = true)
    {
        var chars = new List<RichChar>();
        RichText.Parse(text, rich, chars);
        return string.Join(" ", chars.Select(c => char.ConvertFromUtf32(c.Codepoint) + ":" + Hex(c.Color) + (c.Size is { } s ? "@" + s : "")));
    }

    /// <summary>
    /// Six hex digits imply full alpha and eight include it. Closing an inner tag returns to the
    /// enclosing colour, an unclosed tag lasts to the end of the text, and the name "green" means
    /// 008000, not full green.
    /// </summary>
    [Theory]
    [InlineData("a<color=red>b</color>c", "a:- b:FF0000FF c:-")]
    [InlineData("<color=yellow>黄</color>", "黄:FFFF00FF")]
    [InlineData("<color=#26FF36>x</color>", "x:26FF36FF")]
    [InlineData("<color=#2C7DC2CC>x</color>", "x:2C7DC2CC")]
    [InlineData("<color=\"green\">x</color>", "x:008000FF")]
    [InlineData("<color=red>a<color=#0000FF>b</color>c</color>d", "a:FF0000FF b:0000FFFF c:FF0000FF d:-")]
    [InlineData("<size=35>大</size>小", "大:-@35 小:-")]
    [InlineData("<color=red>unclosed", "u:FF0000FF n:FF0000FF c:FF0000FF l:FF0000FF o:FF0000FF s:FF0000FF e:FF0000FF d:FF0000FF")]
    public void Tags_colour_and_size_the_characters_between_them(string text, string expected)
        => Assert.Equal(expected, Shown(text));

    /// <summary>
    /// A rejected tag comes out character by character, brackets included, and colours nothing.
    /// That covers unknown names, a closing tag with no opening one, and a hex colour with five
    /// digits.
    /// </summary>
    [Theory]
    [InlineData("<color=nosuch>x", "< c o l o r = n o s u c h > x")]
    [InlineData("<b>x</b>", "< b > x < / b >")]
    [InlineData("a</color>b", "a < / c o l o r > b")]
    [InlineData("1 < 2 > 0", "1   <   2   >   0")]
    [InlineData("<color=#12345>x", "< c o l o r = # 1 2 3 4 5 > x")]
    public void What_is_not_a_known_tag_stays_as_written(string text, string expected)
    {
        var chars = new List<RichChar>();
        RichText.Parse(text, rich: true, chars);
        Assert.Equal(expected, string.Join(" ", chars.Select(c => char.ConvertFromUtf32(c.Codepoint))));
        Assert.All(chars, c => Assert.Null(c.Color));
    }

    [Fact]
    public void Without_rich_text_tags_are_plain_characters()
        => Assert.Equal("<:- b:- >:- x:-", Shown("<b>x", rich: false));

    /// <summary>
    /// Only the tags go: the square brackets are ordinary text, and the line break within the
    /// coloured span survives.
    /// </summary>
    [Fact]
    public void Strip_leaves_the_shown_text()
        => Assert.Equal("[Warning]有问题\n第二行", RichText.Strip("<color=yellow>[Warning]有问题\n第二行</color>"));
}
