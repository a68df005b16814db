namespace Galley.Engine.UI;

/// <summary>
/// Where a line may break: after spaces, and between Chinese and Japanese characters (which have no spaces),
/// except before closing punctuation and small kana or after opening brackets. Hangul breaks at spaces like Latin.
/// </summary>
public static class LineBreaking
{
    // Closing punctuation, small kana, prolonged-sound and iteration marks (as code points: they are data, not text).
    static readonly HashSet<int> NoStart = [
        0x0021, 0x0025, 0x0029, 0x002C, 0x002E, 0x003A, 0x003B, 0x003F, 0x005D, 0x007D, 0x00A2, 0x00B0,
        0x00B7, 0x2019, 0x201D, 0x2030, 0x2032, 0x2033, 0x2103, 0x3001, 0x3002, 0x3005, 0x3009, 0x300B,
        0x300D, 0x300F, 0x3011, 0x3015, 0x3017, 0x3019, 0x301B, 0x301C, 0x3041, 0x3043, 0x3045, 0x3047,
        0x3049, 0x3063, 0x3083, 0x3085, 0x3087, 0x308E, 0x309B, 0x309C, 0x309D, 0x309E, 0x30A1, 0x30A3,
        0x30A5, 0x30A7, 0x30A9, 0x30C3, 0x30E3, 0x30E5, 0x30E7, 0x30EE, 0x30F5, 0x30F6, 0x30FB, 0x30FC,
        0x30FD, 0x30FE, 0xFF01, 0xFF05, 0xFF09, 0xFF0C, 0xFF0E, 0xFF1A, 0xFF1B, 0xFF1F, 0xFF3D, 0xFF5D,
        0xFF5E, 0xFF61, 0xFF63, 0xFF64, 0xFF65, 0xFF70, 0x2026, 0x2025,
    ];
    // Opening brackets and currency signs that lead a number.
    static readonly HashSet<int> NoEnd = [
        0x0028, 0x005B, 0x007B, 0x00A3, 0x00A5, 0x2018, 0x201C, 0x3008, 0x300A, 0x300C, 0x300E, 0x3010,
        0x3014, 0x3016, 0x3018, 0x301A, 0xFF08, 0xFF3B, 0xFF5B, 0xFF62, 0xFFE1, 0xFFE5, 0x0024,
    ];

    /// <summary>True for characters written without spaces between them (CJK ideographs, kana, full-width forms).</summary>
    public static bool IsBreakAnywhere(int cp) =>
        cp is >= 0x2E80 and <= 0x2FFF      // radicals
            or >= 0x3000 and <= 0x30FF     // CJK punctuation, kana
            or >= 0x3100 and <= 0x31FF
            or >= 0x3400 and <= 0x4DBF
            or >= 0x4E00 and <= 0x9FFF
            or >= 0xF900 and <= 0xFAFF
            or >= 0xFF00 and <= 0xFFEF     // full-width forms
            or >= 0x20000 and <= 0x3FFFF;

    /// <summary>True for characters a line must not start with.</summary>
    public static bool IsNoLineStart(int cp) => NoStart.Contains(cp);

    /// <summary>True for characters a line must not end with.</summary>
    public static bool IsNoLineEnd(int cp) => NoEnd.Contains(cp);

    /// <summary>True for the blanks a wrapped line drops at its end.</summary>
    public static bool IsSpace(int cp) => cp is ' ' or '\t' or 0x3000;

    /// <summary>True when a line may break between the two characters.</summary>
    public static bool CanBreakBetween(int before, int after)
    {
        if (IsNoLineStart(after) || IsNoLineEnd(before)) return false;
        if (IsSpace(before)) return !IsSpace(after);
        return IsBreakAnywhere(before) || IsBreakAnywhere(after);
    }
}
