namespace Galley.Game;

/// <summary>
/// The one thread that writes save files. Requests carry bytes taken when they were made and are
/// written one at a time, in the order made, each under the save lock; the main thread never waits
/// for a disk unless it asks to.
/// </summary>
public sealed class SaveWriter : IDisposable
{
    private readonly Queue<SaveTicket> queue = new();
    private readonly object gate = new();
    private readonly object saveLock;
    private readonly Func<SaveFile, bool> write;
    private readonly Action<bool>? done;
    private readonly Thread thread;
    private SaveTicket? last;
    private bool stopping;

    /// <param name="saveLock">held while a request's files are written</param>
    /// <param name="write">writes one file; answers false when it failed (and has said so)</param>
    /// <param name="done">told after each request whether all its files were written (writer thread)</param>
    public SaveWriter(object saveLock, Func<SaveFile, bool> write, Action<bool>? done = null)
    {
        this.saveLock = saveLock;
        this.write = write;
        this.done = done;
        thread = new Thread(Run) { IsBackground = true, Name = "Save writer" };
        thread.Start();
    }

    /// <summary>Requests made and not yet taken up by the thread (tests wait for a state with it).</summary>
    internal int Queued
    {
        get { lock (gate) return queue.Count; }
    }

    /// <summary>Queues the files and returns at once.</summary>
    public SaveTicket Enqueue(params SaveFile[] files)
    {
        var ticket = new SaveTicket(files);
        lock (gate)
        {
            if (stopping) throw new ObjectDisposedException(nameof(SaveWriter));
            queue.Enqueue(ticket);
            last = ticket;
            Monitor.PulseAll(gate);
        }
        return ticket;
    }

    /// <summary>Blocks until every request made so far is on the disk (quitting waits here).</summary>
    public void Flush()
    {
        SaveTicket? pending;
        lock (gate) pending = last;
        pending?.Wait();
    }

    /// <summary>Like <see cref="Flush"/>, giving up after <paramref name="timeout"/>; answers whether all was written.</summary>
    public bool Flush(TimeSpan timeout)
    {
        SaveTicket? pending;
        lock (gate) pending = last;
        return pending is null || pending.Wait(timeout) || pending.IsDone;
    }

    private void Run()
    {
        while (true)
        {
            SaveTicket ticket;
            lock (gate)
            {
                while (queue.Count == 0 && !stopping) Monitor.Wait(gate);
                if (queue.Count == 0) return;
                ticket = queue.Dequeue();
            }
            var allWritten = true;
            lock (saveLock)
            {
                foreach (var file in ticket.Files)
                {
                    // One file failing must not keep the others of the request from the disk.
                    try { allWritten &= write(file); }
                    catch (Exception e)
                    {
                        allWritten = false;
                        EngineLog.Error($"Saving {file.Name} failed: {e.GetType().Name}: {e.Message}");
                    }
                }
            }
            try { done?.Invoke(allWritten); }
            catch (Exception e) { EngineLog.Exception(e); }
            ticket.Complete(allWritten);
        }
    }

    /// <summary>Writes what is queued, then stops the thread.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (stopping) return;
            stopping = true;
            Monitor.PulseAll(gate);
        }
        thread.Join();
    }
}
