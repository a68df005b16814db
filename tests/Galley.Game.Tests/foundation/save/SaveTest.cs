using Galley.Game.Tests.Framework;

namespace Galley.Game.Tests.Save;

/// <summary>A save folder in a fresh temporary directory, with a disk that can be made to fail or hold.</summary>
public abstract class SaveTest : FrameworkTest
{
    protected static readonly DateTime Start = new(2024, 3, 5, 14, 30, 0, DateTimeKind.Local);

    protected readonly string dir = Path.Combine(Path.GetTempPath(), "galley-save-" + Guid.NewGuid().ToString("N"));
    protected readonly TestDisk disk = new();
    readonly List<SaveFolder> folders = new();

    protected SaveFolder NewFolder()
    {
        var folder = new SaveFolder(dir, disk);
        folders.Add(folder);
        return folder;
    }

    /// <summary>A manager over the folder as the game makes it at start-up, once its first save is on the disk.</summary>
    protected SaveManager Open()
    {
        var folder = NewFolder();
        var manager = new SaveManager(folder);
        folder.Flush();
        return manager;
    }

    protected string PathOf(string file) => Path.Combine(dir, file);

    protected byte[] Bytes(string name) => File.ReadAllBytes(PathOf(name + ".save"));

    protected T Read<T>(string name) where T : class =>
        SaveFolder.Serializer.Read<T>(Bytes(name)) ?? throw new InvalidDataException(name + " holds another record");

    protected static byte[] BytesOf(object root) => SaveFolder.Serializer.Write(root);

    protected static byte[][] AllBytes(SaveManager manager) =>
        [BytesOf(manager.AccountData), BytesOf(manager.GameData), BytesOf(manager.TimeData), BytesOf(manager.SettingData), BytesOf(manager.GiftData)];

    protected IEnumerable<string> Logged(EngineLogLevel level) => engineLog.Where(l => l.Level == level).Select(l => l.Message);

    public override void Dispose()
    {
        disk.Release();
        foreach (var folder in folders) folder.Dispose();
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        base.Dispose();
    }
}

/// <summary>The real disk, which can fail the writes of chosen files, hold the writer, and records what it writes.</summary>
public sealed class TestDisk : SaveDisk
{
    readonly ManualResetEventSlim open = new(true);
    readonly SemaphoreSlim entered = new(0);

    /// <summary>Files (by name without extension) whose writes fail.</summary>
    public readonly HashSet<string> failing = new();

    /// <summary>Every successful write: file name and bytes, in order.</summary>
    public readonly List<(string Name, byte[] Bytes)> written = new();

    /// <summary>From now on every write waits until <see cref="Release"/>.</summary>
    public void Hold()
    {
        open.Reset();
        while (entered.Wait(0)) { }
    }

    public void Release() => open.Set();

    /// <summary>Waits until the writer has started a write (and is held there).</summary>
    public void WaitUntilWriting() => Assert.True(entered.Wait(TimeSpan.FromSeconds(30)), "the writer never started");

    public override void WriteReplacing(string path, string temporaryPath, ReadOnlySpan<byte> bytes)
    {
        var name = Path.GetFileName(path).Replace(SaveFolder.SaveExtension, "");
        entered.Release();
        open.Wait();
        lock (failing)
            if (failing.Contains(name)) throw new IOException("disk full");
        base.WriteReplacing(path, temporaryPath, bytes);
        lock (written) written.Add((name, bytes.ToArray()));
    }
}
