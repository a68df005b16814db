namespace Galley.Game;

/// <summary>
/// Knows the main thread and how to hand work over to it. The bus and the debug overlay are
/// main-thread only, yet a failed save logs from the writer thread, so broadcasts raised elsewhere
/// are posted here and run at the start of the next frame.
/// </summary>
public static class MainThread
{
    static int mainThreadId = -1;
    static Action<Action>? post;

    /// <summary>Called once by the loop that owns the game: this thread is the main thread.</summary>
    public static void Bind(Action<Action> postToMainThread)
    {
        mainThreadId = Environment.CurrentManagedThreadId;
        post = postToMainThread;
    }

    /// <summary>Forgets the binding (tests).</summary>
    internal static void Unbind()
    {
        mainThreadId = -1;
        post = null;
    }

    /// <summary>True on the main thread, and everywhere while no loop is bound (plain tools, tests).</summary>
    public static bool IsCurrent => mainThreadId < 0 || Environment.CurrentManagedThreadId == mainThreadId;

    /// <summary>Runs the work on the main thread: at once when already there, otherwise queued.</summary>
    public static void Run(Action work)
    {
        if (IsCurrent || post is null) work();
        else post(work);
    }
}
