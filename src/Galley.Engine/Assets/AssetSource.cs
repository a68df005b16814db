using System.Text;

namespace Galley.Engine.Assets;

/// <summary>What an asset reader gets: the asset's place and its file, read once by the bundle that holds it.</summary>
public sealed class AssetSource
{
    internal AssetSource(AssetBundle bundle, string name, string filePath, byte[]? preloaded)
    {
        Bundle = bundle;
        Name = name;
        FilePath = filePath;
        _bytes = preloaded;
    }

    byte[]? _bytes;

    /// <summary>The bundle (or the built-in resources) the asset belongs to.</summary>
    public AssetBundle Bundle { get; }

    /// <summary>The asset's name (for built-in resources: its path below the resources folder).</summary>
    public string Name { get; }

    /// <summary>The asset's file.</summary>
    public string FilePath { get; }

    /// <summary>Where messages say the asset lives: "&lt;bundle&gt;/&lt;file&gt;".</summary>
    public string Place => Bundle.name + "/" + Path.GetFileName(FilePath);

    /// <summary>The file's bytes (read from disk at most once).</summary>
    public byte[] ReadBytes() => _bytes ??= File.ReadAllBytes(FilePath);

    /// <summary>The file as UTF-8 text.</summary>
    public string ReadText()
    {
        var bytes = ReadBytes();
        var span = bytes.AsSpan();
        if (span.Length >= 3 && span[0] == 0xEF && span[1] == 0xBB && span[2] == 0xBF) span = span[3..]; // a byte-order mark
        return Encoding.UTF8.GetString(span);
    }
}
