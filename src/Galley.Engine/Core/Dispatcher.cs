using System.Collections.Concurrent;

namespace Galley.Engine.Core;

/// <summary>Hands work from other threads to the main thread: posted actions run at the start of the next frame, in arrival order.</summary>
public static class Dispatcher
{
    /// <summary>Queues an action for the main thread; safe from any thread.</summary>
    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var runtime = Runtime.CurrentOrNull ?? throw new InvalidOperationException("no engine runtime is running");
        runtime.MainQueue.Post(action);
    }

    /// <summary>True on the thread that runs the frame loop.</summary>
    public static bool IsMainThread => Runtime.CurrentOrNull is { } r && r.MainThreadId == Environment.CurrentManagedThreadId;
}

/// <summary>The queue behind Dispatcher; keep a reference to post to one particular runtime.</summary>
public sealed class MainThreadQueue
{
    readonly ConcurrentQueue<Action> _queue = new();

    /// <summary>Queues an action for the start of the next frame; safe from any thread.</summary>
    public void Post(Action action) => _queue.Enqueue(action);

    /// <summary>The number of actions waiting.</summary>
    public int Pending => _queue.Count;

    // Runs what was queued when the drain began; work posted meanwhile waits for the next frame.
    internal void Drain()
    {
        int n = _queue.Count;
        for (int i = 0; i < n && _queue.TryDequeue(out var action); i++)
        {
            try { action(); } catch (Exception e) { Log.Exception(e); }
        }
    }
}
