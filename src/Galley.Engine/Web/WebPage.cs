using System.Net;
using System.Text.RegularExpressions;

namespace Galley.Engine.Web;

/// <summary>What the web view shows of a page: its title and its readable text.</summary>
public sealed record WebPage(string Title, string Text)
{
    /// <summary>The most text a page keeps; a longer page is cut.</summary>
    public const int MaxTextLength = 4000;

    /// <summary>Reads the title and the text outside tags, scripts and styles from an HTML document.</summary>
    public static WebPage FromHtml(string html)
    {
        var title = Regex.Match(html, @"<title[^>]*>(.*?)</title>", RegexOptions.IgnoreCase | RegexOptions.Singleline, TimeSpan.FromSeconds(1));
        var body = Regex.Replace(html, @"<(script|style|head|title)[^>]*>.*?</\1\s*>", " ", RegexOptions.IgnoreCase | RegexOptions.Singleline, TimeSpan.FromSeconds(1));
        body = Regex.Replace(body, @"<br\s*/?>|</p\s*>|</div\s*>|</h\d\s*>|</li\s*>", "\n", RegexOptions.IgnoreCase, TimeSpan.FromSeconds(1));
        body = Regex.Replace(body, "<[^>]*>", " ", RegexOptions.None, TimeSpan.FromSeconds(1));
        var lines = WebUtility.HtmlDecode(body).Split('\n')
            .Select(l => Regex.Replace(l, @"\s+", " ", RegexOptions.None, TimeSpan.FromSeconds(1)).Trim())
            .Where(l => l.Length > 0);
        var text = string.Join("\n", lines);
        if (text.Length > MaxTextLength) text = text[..MaxTextLength] + "…";
        var t = title.Success ? WebUtility.HtmlDecode(title.Groups[1].Value).Trim() : "";
        return new WebPage(Regex.Replace(t, @"\s+", " ", RegexOptions.None, TimeSpan.FromSeconds(1)), text);
    }
}
