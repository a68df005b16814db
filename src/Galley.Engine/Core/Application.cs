namespace Galley.Engine.Core;

/// <summary>The running application: folders, focus and pause, quitting and the work that must finish before exit.</summary>
public static class Application
{
    /// <summary>The writable data folder (null when the run keeps everything in memory).</summary>
    public static string? persistentDataPath => Runtime.Current.Options.DataDirectory;

    /// <summary>The read-only assets folder.</summary>
    public static string contentPath => Runtime.Current.Options.ContentDirectory;

    /// <summary>True while the window has focus.</summary>
    public static bool isFocused => Runtime.Current.IsFocused;

    /// <summary>True while the application is paused (minimised).</summary>
    public static bool isPaused => Runtime.Current.IsPaused;

    /// <summary>True when no window is shown.</summary>
    public static bool isHeadless => Runtime.Current.Backend.IsHeadless;

    /// <summary>Frames per second the window aims at (0: as fast as possible).</summary>
    public static int targetFrameRate
    {
        get => Runtime.Current.Backend.TargetFrameRate;
        set => Runtime.Current.Backend.TargetFrameRate = value;
    }

    /// <summary>Asks the loop to stop after this frame; quit hooks and flush work run before the process ends.</summary>
    public static void Quit() => Runtime.Current.RequestQuit();

    /// <summary>Raised once while quitting, after the behaviours' OnApplicationQuit and before the flush work is awaited.</summary>
    public static event Action quitting
    {
        add => Runtime.Current.Quitting += value;
        remove => Runtime.Current.Quitting -= value;
    }

    /// <summary>Registers work that quitting waits for (a save writer draining its queue); the action blocks until done.</summary>
    public static void RegisterFlushWork(string name, Action waitUntilFlushed) => Runtime.Current.RegisterFlushWork(name, waitUntilFlushed);
}
