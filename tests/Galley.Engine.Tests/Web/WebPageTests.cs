/*
 * Tests how WebPage.FromHtml reduces HTML to a title and plain text, and how it limits the text's
 * length.
 */
using Galley.Engine.Web;

namespace Galley.Engine.Tests.Web;

public class WebPageTests
{
    /// <summary>
    /// Entities are decoded and runs of spaces collapse; paragraphs and br tags become line breaks.
    /// Script content is dropped even when it contains tags, and a missing title gives an empty
    /// string.
    /// </summary>
    [Theory]
    [InlineData("<title> A &amp; B </title><p>one</p><p>two  words</p>", "A & B", "one\ntwo words")]
    [InlineData("<head><title>T</title><script>var x='<p>no</p>';</script></head><body>yes<br>line</body>", "T", "yes\nline")]
    [InlineData("plain text", "", "plain text")]
    public void A_page_shows_its_title_and_its_readable_text(string html, string title, string text)
    {
        Assert.Equal(new WebPage(title, text), WebPage.FromHtml(html));
    }

    [Fact]
    public void A_long_page_is_cut()
    {
        var page = WebPage.FromHtml(new string('x', WebPage.MaxTextLength + 50));
        // The input is 50 characters over the limit, and the result is the limit plus one further
        // character.
        Assert.Equal(WebPage.MaxTextLength + 1, page.Text.Length);
    }
}
