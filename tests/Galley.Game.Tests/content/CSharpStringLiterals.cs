/*
 * Scans C# source once from left to right without a full parser. Extract decides from the current
 * character what starts there and hands literals to ReadQuoted or ReadRaw, which add the text to
 * the shared list. Every helper that consumes input takes a start index and returns the index
 * where scanning goes on, so a wrong return value would make later text be read as the wrong kind.
 * Unfinished literals and comments end the scan early instead of throwing.
 */
using System.Globalization;
using System.Text;

namespace Galley.Game.Tests.Content;

/// <summary>
/// Pulls the text of every string and character literal out of C# source, skipping comments
/// and the code inside interpolation holes, with escapes decoded, so that a test can check the
/// characters the game may show.
/// </summary>
public static class CSharpStringLiterals
{
    public static List<string> Extract(string source)
    {
        var found = new List<string>();
        int i = 0, n = source.Length;
        while (i < n)
        {
            char c = source[i];
            // Comments are tested before quotes, so a quote inside a comment opens no literal. The
            // reverse holds too: slashes inside a string are consumed by its reader and never get
            // here.
            if (c == '/' && Peek(source, i + 1) == '/')
            {
                while (i < n && source[i] != '\n') i++;
            }
            else if (c == '/' && Peek(source, i + 1) == '*')
            {
                int close = source.IndexOf("*/", i + 2, StringComparison.Ordinal);
                i = close < 0 ? n : close + 2;
            }
            else if (c == '\'')
            {
                // Character literals need reading even for their own sake: the quote in '"' would
                // otherwise open a string.
                i = ReadQuoted(source, i + 1, '\'', verbatim: false, holes: 0, found);
            }
            else if (c is '"' or '$' or '@')
            {
                int j = i, dollars = 0;
                bool verbatim = false;
                while (j < n && (source[j] == '$' || source[j] == '@'))
                {
                    if (source[j] == '$') dollars++; else verbatim = true;
                    j++;
                }
                if (j < n && source[j] == '"')
                {
                    int quotes = 0;
                    while (j + quotes < n && source[j + quotes] == '"') quotes++;
                    // Two quotes are an empty string: ReadQuoted starts on the second one and
                    // closes at once. Three or more open a raw literal.
                    if (quotes >= 3)
                        i = ReadRaw(source, j + quotes, quotes, dollars, found);
                    else
                        i = ReadQuoted(source, j + 1, '"', verbatim, dollars, found);
                }
                else
                    i = Math.Max(j, i + 1);
            }
            else
                i++;
        }
        return found;
    }

    /// <summary>
    /// Past the end it gives a null character, so callers can look ahead without a bounds check.
    /// </summary>
    static char Peek(string s, int i) => i < s.Length ? s[i] : '\0';

    // Regular, verbatim and interpolated literals; returns the index after the closing quote.
    static int ReadQuoted(string s, int i, char quote, bool verbatim, int holes, List<string> found)
    {
        var text = new StringBuilder();
        while (i < s.Length)
        {
            char c = s[i];
            if (c == quote)
            {
                // In verbatim text a doubled quote stands for one: @"x""y" gives x"y.
                if (verbatim && Peek(s, i + 1) == quote) { text.Append(quote); i += 2; continue; }
                i++;
                break;
            }
            // Doubled braces are text and single ones open a hole, so $"{count}个{{x}}" gives 个{x}.
            // Without a dollar sign holes is 0 and braces are ordinary characters.
            if (holes > 0 && c == '{')
            {
                if (Peek(s, i + 1) == '{') { text.Append('{'); i += 2; continue; }
                i = SkipHole(s, i);
                continue;
            }
            if (holes > 0 && c == '}' && Peek(s, i + 1) == '}') { text.Append('}'); i += 2; continue; }
            if (!verbatim && c == '\\') { i = Unescape(s, i + 1, text); continue; }
            if (c == '\n' && !verbatim) break; // unterminated: leave it to the compiler
            text.Append(c);
            i++;
        }
        found.Add(text.ToString());
        return i;
    }

    /// <summary>
    /// Raw text is kept as written: backslashes are not decoded, and the line breaks and
    /// indentation next to the quotes stay in the result.
    /// </summary>
    static int ReadRaw(string s, int i, int quotes, int dollars, List<string> found)
    {
        string close = new('"', quotes);
        int end = s.IndexOf(close, i, StringComparison.Ordinal);
        if (end < 0) end = s.Length;
        string body = s[i..end];
        if (dollars > 0)
        {
            // In $$"""...""" a hole opens with as many braces as there are dollar signs.
            var text = new StringBuilder();
            string open = new('{', dollars);
            for (int k = 0; k < body.Length;)
            {
                // With two dollars, {a} stays as text while {{b}} is dropped. SkipHole starts on
                // the first brace, counts to depth 2 and returns past the second closing brace.
                if (string.CompareOrdinal(body, k, open, 0, dollars) == 0)
                {
                    k = SkipHole(body, k);
                    continue;
                }
                text.Append(body[k++]);
            }
            body = text.ToString();
        }
        found.Add(body);
        // An unclosed literal has end at the source length already, so adding the quotes would
        // overrun it.
        return Math.Min(s.Length, end + quotes);
    }

    // From an opening brace to just past its matching closing brace.
    static int SkipHole(string s, int i)
    {
        int depth = 0;
        for (; i < s.Length; i++)
        {
            if (s[i] == '{') depth++;
            else if (s[i] == '}' && --depth == 0) return i + 1;
        }
        return i;
    }

    /// <summary>
    /// Here i is the character after the backslash. The default case keeps that character itself,
    /// which covers escaped quotes and backslashes.
    /// </summary>
    static int Unescape(string s, int i, StringBuilder text)
    {
        char e = Peek(s, i);
        switch (e)
        {
            case 'n': text.Append('\n'); return i + 1;
            case 't': text.Append('\t'); return i + 1;
            case 'r': text.Append('\r'); return i + 1;
            case '0': text.Append('\0'); return i + 1;
            case 'a': text.Append('\a'); return i + 1;
            case 'b': text.Append('\b'); return i + 1;
            case 'f': text.Append('\f'); return i + 1;
            case 'v': text.Append('\v'); return i + 1;
            case 'e': text.Append('\u001B'); return i + 1;
            case 'u': return Hex(s, i + 1, 4, 4, text);
            case 'U': return Hex(s, i + 1, 8, 8, text);
            case 'x': return Hex(s, i + 1, 1, 4, text);
            default: text.Append(e); return i + 1;
        }
    }

    static int Hex(string s, int i, int min, int max, StringBuilder text)
    {
        int len = 0;
        while (len < max && i + len < s.Length && Uri.IsHexDigit(s[i + len])) len++;
        if (len < min) return i + len;
        int value = int.Parse(s.AsSpan(i, len), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        if (value <= 0x10FFFF && !(value is >= 0xD800 and <= 0xDFFF))
            text.Append(char.ConvertFromUtf32(value));
        return i + len;
    }
}
