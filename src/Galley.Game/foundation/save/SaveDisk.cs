namespace Galley.Game;

/// <summary>
/// The file operations of the save folder. A replaced file is written next to its target, forced to
/// the disk and then renamed over it, so a crash or a full disk leaves either the old or the new
/// file, never a mixture. Tests derive from it to make single steps fail.
/// </summary>
public class SaveDisk
{
    public virtual bool Exists(string path) => File.Exists(path);

    public virtual long Length(string path) => new FileInfo(path).Length;

    public virtual byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public virtual string ReadAllText(string path) => File.ReadAllText(path);

    /// <summary>Replaces the whole content of <paramref name="path"/> with <paramref name="bytes"/> in one step.</summary>
    public virtual void WriteReplacing(string path, string temporaryPath, ReadOnlySpan<byte> bytes) =>
        Galley.Engine.Core.AtomicFile.Replace(path, bytes, temporaryPath);

    public virtual void Move(string from, string to) => File.Move(from, to, overwrite: true);

    public virtual void Delete(string path) => File.Delete(path);
}
