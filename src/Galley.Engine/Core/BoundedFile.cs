namespace Galley.Engine.Core;

/// <summary>
/// Reads a whole file of outside input (preferences, orders, scripts) up to a bound, so a huge file or a link to an
/// endless device is refused with a clear error instead of filling the memory.
/// </summary>
public static class BoundedFile
{
    /// <summary>The bound of the small text files the game and the host read whole.</summary>
    public const int DefaultMaxBytes = 4 * 1024 * 1024;

    /// <exception cref="IOException">the file cannot be read, or holds more than <paramref name="maxBytes"/> bytes.</exception>
    public static byte[] ReadAllBytes(string path, int maxBytes = DefaultMaxBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
        if (stream.CanSeek && stream.Length > maxBytes) throw TooLarge(path, maxBytes);
        var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        // Devices and pipes report no length: the bound is kept while reading.
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (buffer.Length + read > maxBytes) throw TooLarge(path, maxBytes);
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    /// <summary>The file as UTF-8 text, within the same bound.</summary>
    public static string ReadAllText(string path, int maxBytes = DefaultMaxBytes)
    {
        var bytes = ReadAllBytes(path, maxBytes);
        // As File.ReadAllText does, a leading byte-order mark is not part of the text.
        var text = new System.Text.UTF8Encoding(false).GetString(bytes);
        return text.Length > 0 && text[0] == (char)0xFEFF ? text[1..] : text;
    }

    static IOException TooLarge(string path, int maxBytes) => new($"{Path.GetFileName(path)} is larger than {maxBytes} bytes, more than this file can be");
}
