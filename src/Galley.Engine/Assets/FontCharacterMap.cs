/*
 * Collects the code points that a font's bytes map to a glyph other than zero. Read finds the cmap
 * table through the font's table directory, then passes each Unicode subtable of format 4 or 12 to
 * its own reader, and both readers add to one shared set, so the result is the union of the maps.
 * Numbers are read big-endian through U16 and U32, which check bounds first, so truncated data
 * ends in an exception, not a partial set.
 */
using System.Buffers.Binary;

namespace Galley.Engine.Assets;

/// <summary>
/// Reads which code points an OpenType or TrueType font maps to a real glyph, from its
/// Unicode character maps (formats 4 and 12). The font loader needs the list to build a
/// glyph atlas of exactly the characters a subset holds, and the content tests use it to
/// prove that every text can be drawn.
/// </summary>
public static class FontCharacterMap
{
    private const ushort PlatformUnicode = 0;
    private const ushort PlatformWindows = 3;
    private const ushort WindowsBmp = 1;
    private const ushort WindowsFull = 10;

    /// <summary>The code points with a glyph other than .notdef.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a single font with a readable Unicode map.</exception>
    public static HashSet<int> Read(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12)
            throw new InvalidDataException("font file is too short");
        uint version = U32(font, 0);
        if (version == 0x74746366) // "ttcf"
            throw new InvalidDataException("font collections hold several faces; give one face");
        int tables = U16(font, 4);
        int cmap = -1, cmapLength = 0;
        for (int i = 0; i < tables; i++)
        {
            int record = 12 + i * 16;
            Need(font, record, 16);
            if (U32(font, record) == 0x636D6170) // "cmap"
            {
                // This offset counts from the start of the file, while subtable offsets count from
                // the start of cmap. A value above int.MaxValue throws here instead of wrapping to
                // a negative number.
                cmap = checked((int)U32(font, record + 8));
                cmapLength = checked((int)U32(font, record + 12));
            }
        }
        if (cmap < 0)
            throw new InvalidDataException("font has no cmap table");
        Need(font, cmap, cmapLength);
        // From here on bounds are checked against the cmap table alone, so a bad subtable offset
        // cannot read into a neighbouring table.
        ReadOnlySpan<byte> table = font.Slice(cmap, cmapLength);

        var result = new HashSet<int>();
        bool any = false;
        int subtables = U16(table, 2);
        for (int i = 0; i < subtables; i++)
        {
            int record = 4 + i * 8;
            Need(table, record, 8);
            ushort platform = U16(table, record), encoding = U16(table, record + 2);
            bool unicode = platform == PlatformUnicode
                || (platform == PlatformWindows && encoding is WindowsBmp or WindowsFull);
            if (!unicode)
                continue;
            int offset = checked((int)U32(table, record + 4));
            Need(table, offset, 2);
            // Subtables in other formats are skipped; the font is rejected only when no Unicode
            // subtable has a format read here.
            switch (U16(table, offset))
            {
                case 4: ReadFormat4(table, offset, result); any = true; break;
                case 12: ReadFormat12(table, offset, result); any = true; break;
            }
        }
        if (!any)
            throw new InvalidDataException("font has no Unicode cmap of format 4 or 12");
        return result;
    }

    private static void ReadFormat4(ReadOnlySpan<byte> t, int at, HashSet<int> into)
    {
        Need(t, at, 14);
        int segments = U16(t, at + 6) / 2;
        // Four parallel arrays of 16-bit values, with two bytes of padding after the first. With
        // at = 0 and two segments they start at 14, 20, 24 and 28, and end at 32.
        int ends = at + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, ranges = deltas + segments * 2;
        Need(t, ends, segments * 8 + 2);
        for (int s = 0; s < segments; s++)
        {
            int start = U16(t, starts + s * 2), end = U16(t, ends + s * 2);
            int delta = U16(t, deltas + s * 2), rangeOffset = U16(t, ranges + s * 2);
            // The closing segment starts at 0xFFFF and maps no character.
            if (start == 0xFFFF)
                continue;
            for (int c = start; c <= end; c++)
            {
                int glyph;
                // The sum wraps at 16 bits, which lets a stored delta act as negative: 65 + 65507
                // = 65572, masked to glyph 36.
                if (rangeOffset == 0)
                    glyph = (c + delta) & 0xFFFF;
                else
                {
                    // A range offset is counted in bytes from its own position in the ranges
                    // array.
                    int address = ranges + s * 2 + rangeOffset + (c - start) * 2;
                    Need(t, address, 2);
                    glyph = U16(t, address);
                    // Zero means no glyph, so delta must not be added to it.
                    if (glyph != 0)
                        glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0)
                    into.Add(c);
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> t, int at, HashSet<int> into)
    {
        Need(t, at, 16);
        long groups = U32(t, at + 12);
        Need(t, at + 16, checked((int)(groups * 12)));
        for (int g = 0; g < groups; g++)
        {
            int record = at + 16 + g * 12;
            uint start = U32(t, record), end = U32(t, record + 4), glyph = U32(t, record + 8);
            // The upper limit also keeps the uint loop below from wrapping past its end.
            if (end < start || end > 0x10FFFF)
                throw new InvalidDataException($"cmap group {start:X}-{end:X} is out of range");
            for (uint c = start; c <= end; c++, glyph++)
                if (glyph != 0)
                    into.Add((int)c);
        }
    }

    private static void Need(ReadOnlySpan<byte> data, int offset, int length)
    {
        // Subtracting length, rather than adding it to offset, avoids integer overflow.
        if (offset < 0 || length < 0 || offset > data.Length - length)
            throw new InvalidDataException("font table runs past the end of the file");
    }

    private static ushort U16(ReadOnlySpan<byte> d, int o) { Need(d, o, 2); return BinaryPrimitives.ReadUInt16BigEndian(d[o..]); }
    private static uint U32(ReadOnlySpan<byte> d, int o) { Need(d, o, 4); return BinaryPrimitives.ReadUInt32BigEndian(d[o..]); }
}
