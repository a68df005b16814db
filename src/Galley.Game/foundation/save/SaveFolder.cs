using Galley.Engine.Serialization;
using MyFramework;

namespace Galley.Game;

/// <summary>
/// One folder of save files with its writer thread and save lock. Reading never loses a file: one
/// that cannot be read is kept beside it as "&lt;name&gt;.save.bad" before the caller falls back to
/// defaults, and an older ".json" file is removed only once its ".save" is on the disk and reads back.
/// </summary>
public sealed class SaveFolder : IDisposable
{
    public const string SaveExtension = ".save";
    public const string JsonExtension = ".json";
    public const string BadExtension = ".save.bad";
    public const string TemporaryExtension = ".save.tmp";

    /// <summary>The serializer of every save record; thread-safe and shared.</summary>
    public static readonly SaveSerializer Serializer = new(SaveRecordSchema.Create());

    private static readonly Lazy<SaveJsonReader> jsonReader = new(() => new SaveJsonReader(Serializer.Schema));
    // The running game's folder: one per game world, so it is disposed (its writer finished) with the world.
    private static readonly PerWorld<SaveFolder?> defaultFolder = new((SaveFolder?)null);

    private readonly SaveDisk disk;
    private readonly SaveWriter writer;
    private readonly HashSet<string> jsonAwaitingSave = new();
    private readonly HashSet<string> heldBack = new();

    /// <param name="path">the folder; null keeps nothing (a run without a data folder)</param>
    /// <param name="disk">the file operations; tests pass one that fails on purpose</param>
    public SaveFolder(string? path, SaveDisk? disk = null)
    {
        Path = path;
        this.disk = disk ?? new SaveDisk();
        writer = new SaveWriter(Lock, WriteFile, RequestDone);
    }

    /// <summary>The folder of the running game (<see cref="GamePath.gameDataPath"/>), made on first use.</summary>
    public static SaveFolder Default
    {
        get
        {
            var world = GameWorld.Current;
            lock (world)
            {
                if (defaultFolder.Value is { } known) return known;
                var path = GamePath.gameDataPath;
                var made = new SaveFolder(path);
                defaultFolder.Value = made;
                if (path is null) EngineLog.Warning("No data folder: progress is not saved in this run");
                return made;
            }
        }
    }

    // Only the running game's folder speaks to the player (a tool's or a test's second folder stays quiet), and
    // of a whole request: a save with one file that failed is a failed save.
    private void RequestDone(bool allWritten)
    {
        if (!ReferenceEquals(defaultFolder.Value, this)) return;
        if (allWritten) SaveNotice.Succeeded();
        else SaveNotice.Failed();
    }

    /// <summary>The folder, or null when nothing is kept.</summary>
    public string? Path { get; }

    /// <summary>Held by every write of a save file.</summary>
    public object Lock { get; } = new();

    public string SavePath(string name) => $"{Path}/{name}{SaveExtension}";

    public string JsonPath(string name) => $"{Path}/{name}{JsonExtension}";

    public string BadPath(string name) => $"{Path}/{name}{BadExtension}";

    private string TemporaryPath(string name) => $"{Path}/{name}{TemporaryExtension}";

    /// <summary>
    /// The root of the file <paramref name="name"/>, or null when it is missing or unreadable (then
    /// kept as ".save.bad"). An older ".json" of the same name wins and is moved into the ".save".
    /// Main thread; waits for the migration's write.
    /// </summary>
    public T? Load<T>(string name) where T : class
    {
        if (Path is null) return null;
        if (TryMigrate<T>(name) is { } migrated) return migrated;

        var path = SavePath(name);
        if (!disk.Exists(path))
        {
            DebugMgr.Log("can not find " + path);
            return null;
        }
        string reason;
        try
        {
            if (disk.Length(path) > SaveSerializer.MaxFileBytes)
                reason = "the file is larger than a save file can be";
            else
            {
                var root = Serializer.Read(disk.ReadAllBytes(path));
                if (root is T record) return record;
                reason = $"it holds {Serializer.Schema.ClassNameOf(root.GetType())}, not {Serializer.Schema.ClassNameOf(typeof(T))}";
            }
        }
        catch (Exception e) when (e is SaveFormatException or IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
        }
        DebugMgr.Log(reason);
        KeepAsBad(name, reason);
        return null;
    }

    /// <summary>
    /// What <see cref="Load{T}"/> would answer, read without touching the disk (the save dump):
    /// the ".json" while one reads, else the ".save". <paramref name="source"/> names the file read,
    /// or says why there is nothing.
    /// </summary>
    public T? Peek<T>(string name, out string source) where T : class
    {
        if (Path is null) { source = "no data folder"; return null; }
        var json = JsonPath(name);
        try
        {
            if (disk.Exists(json))
            {
                source = name + JsonExtension;
                return jsonReader.Value.Read<T>(disk.ReadAllText(json));
            }
        }
        catch (Exception e) when (e is SaveFormatException or IOException or UnauthorizedAccessException) { }
        var path = SavePath(name);
        try
        {
            source = name + SaveExtension;
            if (!disk.Exists(path)) { source = "missing"; return null; }
            if (Serializer.Read(disk.ReadAllBytes(path)) is T record) return record;
            source = $"unreadable: {name}{SaveExtension} holds another record";
        }
        catch (Exception e) when (e is SaveFormatException or IOException or UnauthorizedAccessException)
        {
            source = $"unreadable: {e.Message}";
        }
        return null;
    }

    /// <summary>Queues a request and returns at once; the bytes were taken by the caller.</summary>
    public SaveTicket Enqueue(params SaveFile[] files) => writer.Enqueue(files);

    /// <summary>Snapshots <paramref name="data"/>, queues it behind every earlier request and waits until it is on the disk.</summary>
    public bool WriteNow<T>(string name, T data) where T : class
    {
        byte[] bytes;
        try { bytes = Serializer.Write(data); }
        catch (SaveFormatException e)
        {
            WarnFailed(e.Message);
            return false;
        }
        return Enqueue(new SaveFile(name, bytes)).Wait();
    }

    internal int Queued => writer.Queued;

    /// <summary>Blocks until every queued request is on the disk.</summary>
    public void Flush() => writer.Flush();

    /// <summary>Like <see cref="Flush()"/>, giving up after <paramref name="timeout"/>.</summary>
    public bool Flush(TimeSpan timeout) => writer.Flush(timeout);

    /// <summary>Writes what is queued and stops the writer thread.</summary>
    public void Dispose() => writer.Dispose();

    private T? TryMigrate<T>(string name) where T : class
    {
        var json = JsonPath(name);
        if (!disk.Exists(json)) return null;
        T record;
        byte[] bytes;
        try
        {
            record = jsonReader.Value.Read<T>(disk.ReadAllText(json));
            bytes = Serializer.Write(record);
        }
        catch (Exception e) when (e is SaveFormatException or IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"{name}{JsonExtension} could not be read, so it is left in place and {name}{SaveExtension} is used: {e.Message}");
            return null;
        }
        lock (jsonAwaitingSave) jsonAwaitingSave.Add(name);
        if (!Enqueue(new SaveFile(name, bytes)).Wait())
            EngineLog.Error($"{name}{JsonExtension} was read but {name}{SaveExtension} could not be written; the .json stays until a later save of it succeeds");
        // The run goes on with what the .json held, whichever way the write went: the .save is
        // either that record or the older file, and the next save of it completes the move.
        return record;
    }

    // Writer thread, under the save lock.
    private bool WriteFile(SaveFile file)
    {
        if (Path is null) return true;
        lock (heldBack)
            if (heldBack.Contains(file.Name)) return false; // an unreadable file that could not be kept aside stays
        try
        {
            disk.WriteReplacing(SavePath(file.Name), TemporaryPath(file.Name), file.Bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WarnFailed(e.Message);
            return false;
        }
        bool awaiting;
        lock (jsonAwaitingSave) awaiting = jsonAwaitingSave.Contains(file.Name);
        if (awaiting) FinishMigration(file);
        return true;
    }

    // The .json goes only once the .save that replaces it is on the disk and reads back as written.
    private void FinishMigration(SaveFile file)
    {
        try
        {
            var back = disk.ReadAllBytes(SavePath(file.Name));
            if (!back.AsSpan().SequenceEqual(file.Bytes))
                throw new IOException("the written file reads back differently");
            Serializer.Read(back);
            disk.Delete(JsonPath(file.Name));
            lock (jsonAwaitingSave) jsonAwaitingSave.Remove(file.Name);
            EngineLog.Info($"{file.Name}{JsonExtension} moved into {file.Name}{SaveExtension}");
        }
        catch (Exception e) when (e is SaveFormatException or IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"{file.Name}{JsonExtension} is kept: {file.Name}{SaveExtension} could not be checked ({e.Message})");
        }
    }

    /// <summary>Keeps a file that was read but cannot be used aside like an unreadable one; the defaults take its place.</summary>
    public void SetAside(string name, string reason) => KeepAsBad(name, reason);

    /// <summary>Removes the temporary files a write cut short left behind (a crash, a full disk); start-up calls it.</summary>
    public void RemoveTemporaries()
    {
        if (Path is null) return;
        lock (Lock)
        {
            foreach (var name in SaveManager.FileNames)
            {
                var temporary = TemporaryPath(name);
                try
                {
                    if (disk.Exists(temporary)) disk.Delete(temporary);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    EngineLog.Warning($"The leftover {name}{TemporaryExtension} could not be removed: {e.Message}");
                }
            }
        }
    }

    /// <summary>Copies tried when "&lt;name&gt;.save.bad" cannot be used: ".save.bad.1" and on.</summary>
    public const int MoreBadCopies = 9;

    // An unreadable file is never overwritten by defaults: it goes to the first free ".bad" name, and when none can
    // take it the file is held back, so this run writes nothing over it.
    private void KeepAsBad(string name, string reason)
    {
        lock (Lock)
        {
            string? lastError = null;
            for (var copy = 0; copy <= MoreBadCopies; copy++)
            {
                var bad = copy == 0 ? BadPath(name) : $"{BadPath(name)}.{copy}";
                try
                {
                    if (copy > 0 && (disk.Exists(bad) || Directory.Exists(bad))) continue;
                    disk.Move(SavePath(name), bad);
                    EngineLog.Warning($"{name}{SaveExtension} could not be used ({reason}); it is kept as {System.IO.Path.GetFileName(bad)} and the defaults are used");
                    return;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { lastError = e.Message; }
            }
            lock (heldBack) heldBack.Add(name);
            EngineLog.Error($"{name}{SaveExtension} could not be used ({reason}) nor kept aside ({lastError}); it is left as it is and this run does not write it");
        }
    }

    // A failed write must be seen in every mode, not only while debug mode is on.
    private static void WarnFailed(string message)
    {
        var line = "存储失败 error:" + message;
        if (DebugMgr.isDebugMode) DebugMgr.LogWarning(line);
        else EngineLog.Warning(line);
    }
}
