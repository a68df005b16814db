/*
 * Turns marked-up text into a list of characters that each carry the colour and size in force
 * where they stand. Parse scans once from left to right, asks TryTag whether a '<' starts a known
 * tag, and keeps open colours and sizes on two separate stacks. A tag that cannot be used is not
 * an error: its '<' is added as an ordinary character and scanning goes on just after it. Strip
 * runs the same scan and keeps only the characters, so both agree on what counts as markup.
 */
using System.Globalization;
using Galley.Engine.Core;

namespace Galley.Engine.UI;

/// <summary>One shown character of a text after its markup is read: the code point, its colour if a tag gave one, its size if a tag gave one.</summary>
public readonly record struct RichChar(int Codepoint, Color? Color, float? Size);

/// <summary>
/// Reads the markup texts use: &lt;color=NAME&gt;, &lt;color=#RRGGBB&gt; or &lt;color=#RRGGBBAA&gt; ... &lt;/color&gt;
/// and &lt;size=N&gt; ... &lt;/size&gt;, nested. Anything that is not a well-formed tag stays in the text as written.
/// </summary>
public static class RichText
{
    /// <summary>
    /// The names accepted in colour tags, matched without regard to case. They are separate from
    /// Palette, so a shared name can differ: orange is 0xFFA500 here and 0xFFA238 there.
    /// </summary>
    static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = Hex(0x00FFFF), ["black"] = Hex(0x000000), ["blue"] = Hex(0x0000FF), ["brown"] = Hex(0xA52A2A),
        ["cyan"] = Hex(0x00FFFF), ["darkblue"] = Hex(0x0000A0), ["fuchsia"] = Hex(0xFF00FF), ["green"] = Hex(0x008000),
        ["grey"] = Hex(0x808080), ["gray"] = Hex(0x808080), ["lightblue"] = Hex(0xADD8E6), ["lime"] = Hex(0x00FF00),
        ["magenta"] = Hex(0xFF00FF), ["maroon"] = Hex(0x800000), ["navy"] = Hex(0x000080), ["olive"] = Hex(0x808000),
        ["orange"] = Hex(0xFFA500), ["purple"] = Hex(0x800080), ["red"] = Hex(0xFF0000), ["silver"] = Hex(0xC0C0C0),
        ["teal"] = Hex(0x008080), ["white"] = Hex(0xFFFFFF), ["yellow"] = Hex(0xFFFF00),
    };

    static Color Hex(int rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>A colour by name or as #RRGGBB / #RRGGBBAA (also #RGB / #RGBA).</summary>
    public static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        if (value.Length > 1 && value[0] == '#')
        {
            var hex = value[1..];
            // The hex style admits digits only, without sign or spaces. The digit count then
            // decides the layout, so leading zeros matter.
            if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v)) return false;
            switch (hex.Length)
            {
                // Multiplying by 17 doubles a hex digit: A is 10, and 10 * 17 = 170 = 0xAA.
                case 3: color = Color.FromBytes((byte)(((v >> 8) & 0xF) * 17), (byte)(((v >> 4) & 0xF) * 17), (byte)((v & 0xF) * 17)); return true;
                case 4: color = Color.FromBytes((byte)(((v >> 12) & 0xF) * 17), (byte)(((v >> 8) & 0xF) * 17), (byte)(((v >> 4) & 0xF) * 17), (byte)((v & 0xF) * 17)); return true;
                case 6: color = Color.FromBytes((byte)(v >> 16), (byte)(v >> 8), (byte)v); return true;
                case 8: color = Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v); return true;
                default: return false;
            }
        }
        // Looks the name up by span, without allocating a string for each tag.
        var lookup = Names.GetAlternateLookup<ReadOnlySpan<char>>();
        return lookup.TryGetValue(value, out color);
    }

    /// <summary>The shown characters of a text (the list is cleared first). Without rich text every character shows.</summary>
    public static void Parse(string text, bool rich, List<RichChar> into)
    {
        into.Clear();
        // At most 16 colours and 16 sizes can be open at once; an opening tag beyond that fails
        // its case below and shows as text.
        Span<Color> colors = stackalloc Color[16];
        Span<float> sizes = stackalloc float[16];
        int colorDepth = 0, sizeDepth = 0;
        int i = 0;
        while (i < text.Length)
        {
            // With a known red, "a<color=red>b</color>" yields a without a colour and b in red.
            if (rich && text[i] == '<' && TryTag(text, i, out int end, out var kind, out var value))
            {
                bool used = true;
                switch (kind)
                {
                    case TagKind.OpenColor when colorDepth < colors.Length && TryParseColor(value, out var c):
                        colors[colorDepth++] = c;
                        break;
                    // Closing drops the innermost colour, so the one outside it applies again.
                    // Sizes have their own stack, so the two kinds of tag may overlap without
                    // being strictly nested.
                    case TagKind.CloseColor when colorDepth > 0:
                        colorDepth--;
                        break;
                    case TagKind.OpenSize when sizeDepth < sizes.Length
                                               && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float s) && s > 0:
                        sizes[sizeDepth++] = s;
                        break;
                    case TagKind.CloseSize when sizeDepth > 0:
                        sizeDepth--;
                        break;
                    default:
                        // Reached by a closing tag with nothing open, an unknown colour, a size
                        // that is not a positive number, or a full stack.
                        used = false;
                        break;
                }
                if (used)
                {
                    i = end;
                    continue;
                }
            }
            int cp;
            // A surrogate pair becomes one entry, so the list can be shorter than the string even
            // without markup.
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(text[i], text[i + 1]);
                i += 2;
            }
            else cp = text[i++];
            into.Add(new RichChar(cp, colorDepth > 0 ? colors[colorDepth - 1] : null, sizeDepth > 0 ? sizes[sizeDepth - 1] : null));
        }
    }

    /// <summary>The text without its markup.</summary>
    public static string Strip(string text)
    {
        var chars = new List<RichChar>(text.Length);
        Parse(text, rich: true, chars);
        var sb = new System.Text.StringBuilder(chars.Count);
        foreach (var c in chars) sb.Append(char.ConvertFromUtf32(c.Codepoint));
        return sb.ToString();
    }

    enum TagKind { OpenColor, CloseColor, OpenSize, CloseSize }

    /// <summary>
    /// Recognises only the shape of a tag; whether its value makes sense is for Parse to decide.
    /// The end is the index just after '&gt;' and counts only when the result is true. The value is
    /// a slice of the text, not a copy.
    /// </summary>
    static bool TryTag(string text, int at, out int end, out TagKind kind, out ReadOnlySpan<char> value)
    {
        end = 0;
        kind = default;
        value = default;
        int close = text.IndexOf('>', at + 1);
        if (close < 0) return false;
        var body = text.AsSpan(at + 1, close - at - 1);
        end = close + 1;
        // Tag names are matched exactly, in lower case and without spaces. An empty value, quoted
        // or not, makes the tag plain text.
        if (body.SequenceEqual("/color")) { kind = TagKind.CloseColor; return true; }
        if (body.SequenceEqual("/size")) { kind = TagKind.CloseSize; return true; }
        if (body.StartsWith("color=")) { kind = TagKind.OpenColor; value = Unquote(body[6..]); return value.Length > 0; }
        if (body.StartsWith("size=")) { kind = TagKind.OpenSize; value = Unquote(body[5..]); return value.Length > 0; }
        return false;
    }

    /// <summary>
    /// Strips one pair of matching quotes, so "red" in double or single quotes reads as red; a lone
    /// or mismatched quote stays.
    /// </summary>
    static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v)
        => v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0] ? v[1..^1] : v;
}
