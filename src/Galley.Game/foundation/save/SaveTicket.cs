namespace Galley.Game;

/// <summary>A queued save request: its files reach the disk in the order the requests were made.</summary>
public sealed class SaveTicket
{
    private readonly ManualResetEventSlim done = new(false);
    private volatile bool succeeded;

    internal SaveTicket(SaveFile[] files) => Files = files;

    internal SaveFile[] Files { get; }

    /// <summary>True once every file of the request was written or failed.</summary>
    public bool IsDone => done.IsSet;

    /// <summary>True when every file of the request reached the disk (valid once <see cref="IsDone"/>).</summary>
    public bool Succeeded => succeeded;

    /// <summary>Blocks until the request is written; answers whether every file reached the disk.</summary>
    public bool Wait()
    {
        done.Wait();
        return succeeded;
    }

    /// <summary>Like <see cref="Wait()"/>, giving up after <paramref name="timeout"/>; answers whether every file reached the disk.</summary>
    public bool Wait(TimeSpan timeout) => done.Wait(timeout) && succeeded;

    internal void Complete(bool allWritten)
    {
        succeeded = allWritten;
        done.Set();
    }
}
