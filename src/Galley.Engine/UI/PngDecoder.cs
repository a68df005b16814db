/*
 * Turns the bytes of a PNG into plain pixel arrays. ReadRgba does the work: it walks the chunks,
 * collecting header, palette, transparency and compressed data, then inflates that data, undoes
 * the row filters and writes four bytes per pixel through ColourOf and AlphaOf, which both fetch
 * values with Sample. ReadAlpha keeps only the fourth byte of each pixel, and TryReadAlpha wraps
 * it for files, turning read and format errors into null. The methods share no state, and rows
 * must be unfiltered from top to bottom because each one builds on the row above.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Galley.Engine.UI;

/// <summary>
/// Reads the alpha channel of a PNG file on the CPU (hit tests against transparent pixels need it; the pixels
/// the GPU holds cannot be read back cheaply). Non-interlaced images of every colour type and bit depth.
/// </summary>
public static class PngDecoder
{
    static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>One alpha byte per pixel (rows top to bottom), or null when the file is not a PNG this reader handles.</summary>
    public static byte[]? TryReadAlpha(string path)
    {
        // A missing file also ends as null, since its exception derives from IOException.
        try { return ReadAlpha(File.ReadAllBytes(path)); }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>One alpha byte per pixel, rows top to bottom.</summary>
    /// <exception cref="InvalidDataException">Not a PNG, or an interlaced or damaged one.</exception>
    public static byte[] ReadAlpha(ReadOnlySpan<byte> png)
    {
        var rgba = ReadRgba(png, out int width, out int height);
        var alpha = new byte[width * height];
        for (int i = 0; i < alpha.Length; i++) alpha[i] = rgba[i * 4 + 3];
        return alpha;
    }

    /// <summary>Four bytes (red, green, blue, alpha) per pixel, rows top to bottom.</summary>
    /// <exception cref="InvalidDataException">Not a PNG, or an interlaced or damaged one.</exception>
    public static byte[] ReadRgba(ReadOnlySpan<byte> png, out int width, out int height)
    {
        if (png.Length < 8 || !png[..8].SequenceEqual(Signature)) throw new InvalidDataException("not a PNG file");
        width = 0;
        height = 0;
        int depth = 0, colourType = 0;
        byte[]? palette = null, transparency = null;
        // The image data may be split over several IDAT chunks that form one zlib stream, so they
        // are joined here before inflating.
        using var compressed = new MemoryStream();
        int at = 8;
        while (at + 8 <= png.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png[at..]);
            // The 12 counts the fields around the data: 4 bytes of length, 4 of type and 4 of CRC.
            if (length < 0 || at + 12 + length > png.Length) throw new InvalidDataException("PNG chunk runs past the end");
            var type = png.Slice(at + 4, 4);
            var data = png.Slice(at + 8, length);
            if (type.SequenceEqual("IHDR"u8))
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                depth = data[8];
                colourType = data[9];
                if (data[12] != 0) throw new InvalidDataException("interlaced PNG files are not read");
            }
            else if (type.SequenceEqual("PLTE"u8)) palette = data.ToArray();
            else if (type.SequenceEqual("tRNS"u8)) transparency = data.ToArray();
            else if (type.SequenceEqual("IDAT"u8)) compressed.Write(data);
            else if (type.SequenceEqual("IEND"u8)) break;
            at += 12 + length;
        }
        // Also catches a file without an IHDR chunk, whose sizes are still 0. The product is taken
        // as long so that it cannot wrap, and the cap of 64 Mi pixels keeps the
        // four-byte-per-pixel output at 256 MiB, within an int.
        if (width <= 0 || height <= 0 || (long)width * height > 64L * 1024 * 1024) throw new InvalidDataException("PNG size out of range");

        int channels = colourType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => throw new InvalidDataException($"PNG colour type {colourType}") };
        int bitsPerPixel = channels * depth;
        // Rows are padded to whole bytes: 10 pixels of 1 bit take (10 + 7) / 8 = 2 bytes.
        int stride = (width * bitsPerPixel + 7) / 8;
        // Filters work on bytes, not pixels, so the distance to the left neighbour is at least 1
        // even when several pixels share a byte.
        int bpp = Math.Max(1, bitsPerPixel / 8);
        // Each row is preceded by one byte naming its filter, hence stride + 1.
        var raw = new byte[(stride + 1) * height];
        compressed.Position = 0;
        using (var z = new ZLibStream(compressed, CompressionMode.Decompress))
        {
            int read = 0;
            while (read < raw.Length)
            {
                // A read may return fewer bytes than asked for, so the loop goes on until the
                // buffer is full; 0 means the stream ended early.
                int n = z.Read(raw, read, raw.Length - read);
                if (n == 0) throw new InvalidDataException("PNG image data is short");
                read += n;
            }
        }

        var rgba = new byte[width * height * 4];
        // Starts as zeros, which is what the filters expect above the first row. The two buffers
        // swap after each row, so this one holds the row above already unfiltered.
        var previous = new byte[stride];
        var row = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            int filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, row, 0, stride);
            Unfilter(filter, row, previous, bpp);
            for (int x = 0; x < width; x++)
            {
                int o = (y * width + x) * 4;
                ColourOf(row, x, colourType, depth, palette, out rgba[o], out rgba[o + 1], out rgba[o + 2]);
                rgba[o + 3] = AlphaOf(row, x, colourType, depth, palette, transparency);
            }
            (previous, row) = (row, previous);
        }
        return rgba;
    }

    static void ColourOf(byte[] row, int x, int colourType, int depth, byte[]? palette, out byte r, out byte g, out byte b)
    {
        switch (colourType)
        {
            case 2:
            case 6:
                int n = colourType == 6 ? 4 : 3;
                r = (byte)Sample(row, x * n, depth); g = (byte)Sample(row, x * n + 1, depth); b = (byte)Sample(row, x * n + 2, depth);
                return;
            case 3:
                int i = Sample(row, x, depth) * 3;
                // An index past the palette, or a missing palette, gives black instead of an
                // error.
                if (palette is not null && i + 2 < palette.Length) { r = palette[i]; g = palette[i + 1]; b = palette[i + 2]; return; }
                r = g = b = 0;
                return;
            default:
                int v = Sample(row, colourType == 4 ? x * 2 : x, depth);
                // Stretches small grey depths to the full byte range: at 2 bits, a value of 2
                // becomes 2 * 255 / 3 = 170.
                if (depth < 8) v = v * 255 / ((1 << depth) - 1);
                r = g = b = (byte)v;
                return;
        }
    }

    /// <summary>
    /// Works in place from left to right, so the left neighbour read from the row is already
    /// restored. Sums are cut to a byte, as the filters count modulo 256.
    /// </summary>
    static void Unfilter(int filter, byte[] row, byte[] prior, int bpp)
    {
        for (int i = 0; i < row.Length; i++)
        {
            int left = i >= bpp ? row[i - bpp] : 0, up = prior[i], upLeft = i >= bpp ? prior[i - bpp] : 0;
            row[i] = filter switch
            {
                0 => row[i],
                1 => (byte)(row[i] + left),
                2 => (byte)(row[i] + up),
                3 => (byte)(row[i] + (left + up) / 2),
                4 => (byte)(row[i] + Paeth(left, up, upLeft)),
                _ => throw new InvalidDataException($"PNG filter {filter}"),
            };
        }
    }

    /// <summary>
    /// Picks whichever of left, up and upper left is closest to left + up - upper left, with ties
    /// going in that order. For 10, 20 and 12 the estimate is 18, so 20 wins.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// The index counts samples, not pixels, so callers multiply by the channel count first. At 16
    /// bits the high byte is returned. Smaller depths are packed from the high bits down: at 2
    /// bits, index 5 is in byte 1, shifted right by 4.
    /// </summary>
    static int Sample(byte[] row, int index, int depth)
    {
        if (depth == 8) return row[index];
        if (depth == 16) return row[index * 2];
        int perByte = 8 / depth, shift = 8 - depth * (index % perByte + 1);
        return (row[index / perByte] >> shift) & ((1 << depth) - 1);
    }

    static byte AlphaOf(byte[] row, int x, int colourType, int depth, byte[]? palette, byte[]? trns)
    {
        switch (colourType)
        {
            case 6: return (byte)Sample(row, x * 4 + 3, depth);
            case 4: return (byte)Sample(row, x * 2 + 1, depth);
            case 3:
                int index = Sample(row, x, depth);
                // The table may be shorter than the palette; entries beyond its end are opaque.
                return trns is not null && index < trns.Length ? trns[index] : (byte)255;
            case 0:
                // Compares the sample before the stretch ColourOf applies, because tRNS stores the
                // grey value at the image's own depth.
                if (trns is { Length: >= 2 } && Sample(row, x, depth) == (depth == 16 ? trns[0] : BinaryPrimitives.ReadUInt16BigEndian(trns)))
                    return 0;
                return 255;
            default:
                // The transparent colour is stored as three 16-bit values, so at 8 bits the low
                // bytes at 1, 3 and 5 are the ones to match.
                if (trns is { Length: >= 6 } && depth == 8
                    && row[x * 3] == trns[1] && row[x * 3 + 1] == trns[3] && row[x * 3 + 2] == trns[5]) return 0;
                return 255;
        }
    }
}
