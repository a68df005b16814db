using System.Formats.Nrbf;

namespace Galley.Engine.Serialization;

/// <summary>
/// Writes and reads save files: one record graph per file in the binary record format, read back
/// through the schema only (known class names, bounded lengths and depth, no type loading).
/// Thread-safe; every read and write keeps its state to itself.
/// </summary>
public sealed class SaveSerializer
{
    /// <summary>Save files are a few kilobytes; a larger file is refused before it is parsed.</summary>
    public const int MaxFileBytes = 16 * 1024 * 1024;

    /// <summary>Records nest a handful of levels; a file nesting deeper than this is refused.</summary>
    public const int MaxDepth = 64;

    private readonly SaveSchema _schema;

    /// <summary>Freezes <paramref name="schema"/>; a schema a file cannot hold throws <see cref="InvalidOperationException"/> here.</summary>
    public SaveSerializer(SaveSchema schema)
    {
        ArgumentNullException.ThrowIfNull(schema);
        schema.Freeze();
        _schema = schema;
    }

    public SaveSchema Schema => _schema;

    /// <summary>The bytes of the file holding <paramref name="root"/>, a registered record class.</summary>
    /// <exception cref="SaveFormatException">the graph holds something the schema cannot write, or more than the reader takes.</exception>
    public byte[] Write(object root)
    {
        ArgumentNullException.ThrowIfNull(root);
        using var buffer = new NrbfBuffer(16 * 1024);
        _schema.RootCodec(root.GetType()).WriteRoot(new NrbfWriter(buffer), root);
        var bytes = buffer.ToArray();
        // A file the reader would refuse must never replace a good one.
        if (bytes.Length > MaxFileBytes)
            throw new SaveFormatException($"the record takes {bytes.Length} bytes, more than a save file can be ({MaxFileBytes})");
        return bytes;
    }

    /// <summary>Writes the file holding <paramref name="root"/> to <paramref name="destination"/>.</summary>
    public void Write(object root, Stream destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        destination.Write(Write(root));
    }

    /// <summary>Reads the root record of a file, whichever registered record class it is.</summary>
    /// <exception cref="SaveFormatException">the bytes are not a graph of registered records.</exception>
    public object Read(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        try
        {
            if (bytes.Length > MaxFileBytes)
            {
                throw new SaveFormatException($"the file is {bytes.Length} bytes, more than a save file can be");
            }

            if (!NrbfDecoder.StartsWithPayloadHeader(bytes))
            {
                throw new SaveFormatException("the file does not start with a record graph header");
            }

            using var stream = new MemoryStream(bytes, writable: false);
            var root = NrbfDecoder.Decode(stream, options: null, leaveOpen: true);
            if (root is not ClassRecord record)
            {
                throw new SaveFormatException($"the root of the file is {root.RecordType}, not a record");
            }

            string name = record.TypeName.FullName;
            var codec = _schema.RootCodec(name) ?? throw new SaveFormatException($"the root of the file is of the unknown class '{name}'");
            return codec.ReadRoot(record, new ReadContext(bytes.Length));
        }
        catch (SaveFormatException)
        {
            throw;
        }
        catch (Exception e)
        {
            throw new SaveFormatException("the save file is damaged: " + e.Message, e);
        }
    }

    /// <summary>Reads a whole file from <paramref name="source"/> (which stays open).</summary>
    public object Read(Stream source) => Read(ReadAll(source));

    /// <summary>
    /// Reads a file whose root should be a <typeparamref name="T"/>; answers null when the root is
    /// another registered record class (a file of the wrong kind counts as missing).
    /// </summary>
    public T? Read<T>(byte[] bytes)
        where T : class =>
        Read(bytes) as T;

    public T? Read<T>(Stream source)
        where T : class =>
        Read(source) as T;

    private static byte[] ReadAll(Stream source)
    {
        ArgumentNullException.ThrowIfNull(source);
        try
        {
            using var copy = new MemoryStream();
            var chunk = new byte[81920];
            int read;
            while ((read = source.Read(chunk)) > 0)
            {
                if (copy.Length + read > MaxFileBytes)
                {
                    throw new SaveFormatException("the file is larger than a save file can be");
                }

                copy.Write(chunk, 0, read);
            }

            return copy.ToArray();
        }
        catch (SaveFormatException)
        {
            throw;
        }
        catch (Exception e) when (e is IOException or NotSupportedException or ObjectDisposedException)
        {
            throw new SaveFormatException("the save file cannot be read: " + e.Message, e);
        }
    }
}
