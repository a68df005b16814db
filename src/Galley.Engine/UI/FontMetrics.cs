using System.Buffers.Binary;

namespace Galley.Engine.UI;

/// <summary>Reads the vertical metrics of an OpenType/TrueType face (head.unitsPerEm, hhea ascender and descender).</summary>
public static class FontMetrics
{
    /// <summary>Ascender and descender (negative below the baseline) as multiples of the em; null when the tables are missing.</summary>
    public static (float ascent, float descent)? Read(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12) return null;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        int head = -1, hhea = -1;
        for (int i = 0; i < tables; i++)
        {
            int record = 12 + i * 16;
            if (record + 16 > font.Length) return null;
            uint tag = BinaryPrimitives.ReadUInt32BigEndian(font[record..]);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(font[(record + 8)..]);
            if (tag == 0x68656164) head = offset;      // "head"
            else if (tag == 0x68686561) hhea = offset; // "hhea"
        }
        if (head < 0 || hhea < 0 || head + 20 > font.Length || hhea + 8 > font.Length) return null;
        int unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(font[(head + 18)..]);
        if (unitsPerEm == 0) return null;
        short ascender = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 4)..]);
        short descender = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 6)..]);
        if (ascender - descender <= 0) return null;
        return (ascender / (float)unitsPerEm, descender / (float)unitsPerEm);
    }
}
