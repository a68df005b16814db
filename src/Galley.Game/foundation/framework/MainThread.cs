using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>
/// Knows the main thread and hands work over to it. The bus and the debug overlay are main-thread
/// only, yet a failed save logs from the writer thread, so broadcasts raised elsewhere go through
/// the engine's dispatcher and run at the start of the next frame.
/// </summary>
public static class MainThread
{
    /// <summary>True on the thread that runs the frame loop, and everywhere while no engine runs (tools, plain tests).</summary>
    public static bool IsCurrent => Runtime.CurrentOrNull is not { } runtime || runtime.MainThreadId == Environment.CurrentManagedThreadId;

    /// <summary>Runs the work on the main thread: at once when already there, otherwise at the start of the next frame.</summary>
    public static void Run(Action work)
    {
        var runtime = Runtime.CurrentOrNull;
        if (runtime is null || runtime.MainThreadId == Environment.CurrentManagedThreadId) work();
        else runtime.MainQueue.Post(work);
    }
}
