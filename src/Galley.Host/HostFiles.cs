namespace Galley.Host;

/// <summary>Where the host keeps its files in the data folder, and the one way it writes them.</summary>
public static class HostFiles
{
    public const string Folder = "host";
    public const string Orders = "orders.json";
    public const string Analytics = "analytics.jsonl";
    public const string IssuedCodes = "issued-codes.json";
    public const string RedeemedCodes = "redeemed-codes.json";

    /// <summary>The host's folder inside a data folder.</summary>
    public static string In(string dataDirectory) => Path.Combine(dataDirectory, Folder);

    /// <summary>Writes a file whole or not at all: a temporary file, flushed, then moved over the old one.</summary>
    public static void WriteAtomically(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temp = path + ".tmp";
        using (var f = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            f.Write(bytes);
            f.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }
}
