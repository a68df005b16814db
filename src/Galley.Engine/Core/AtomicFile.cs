namespace Galley.Engine.Core;

/// <summary>
/// Replaces a file whole or not at all: the bytes go to a temporary file next to it, forced to the disk,
/// then renamed over it, so a crash or a full disk leaves the old file or the new one, never a mixture.
/// </summary>
public static class AtomicFile
{
    /// <summary>Added to the path for the temporary file when the caller names none.</summary>
    public const string TemporarySuffix = ".tmp";

    public static void Replace(string path, ReadOnlySpan<byte> bytes, string? temporaryPath = null)
    {
        temporaryPath ??= path + TemporarySuffix;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using (var file = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }
        File.Move(temporaryPath, path, overwrite: true);
    }
}
