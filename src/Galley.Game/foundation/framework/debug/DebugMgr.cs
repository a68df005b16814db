using Galley.Game;
using MyFramework.Event;

namespace MyFramework;

/// <summary>
/// The debug-mode switch and its gated logger. While debug mode is on each line goes to the engine
/// log and is broadcast, stamped, as DEBUG_ADD_LOG for the on-screen overlay; while it is off the
/// logger writes nothing. Lines that must appear in every mode go to <see cref="EngineLog"/> instead.
/// </summary>
public static class DebugMgr
{
    // The overlay tells the level by one character: 'L' at 1, 'W' at 15, 'E' at 12. Keep the forms exact.
    public const string LogForm = "[Log]{0}\n{1}";
    public const string WarningForm = "<color=yellow>[Warning]{0}\n{1}</color>";
    public const string ErrorForm = "<color=red>[Error]{0}\n{1}</color>";
    public const string ExceptionForm = "<color=red>[Exception]{0}\n{1}</color>";

    static readonly PerWorld<bool> debugMode = new(true);

    /// <summary>
    /// The current world's switch: on from the world's first use, so start-up lines are written, until the game
    /// manager switches it off. On while no engine runs (tools, plain tests).
    /// </summary>
    public static bool isDebugMode
    {
        get => debugMode.Value;
        set => debugMode.Value = value;
    }

    /// <summary>Told of every switch; the developer tools that exist only in debug mode appear when it goes on.</summary>
    public static readonly Hook<Action<bool>> Switched = new(_ => { });

    public static void SetDebugMode(bool on)
    {
        isDebugMode = on;
        Switched.Value(on);
    }

    public static void Log(object? message) => Log(message, null);

    public static void Log(object? message, object? context)
    {
        if (!isDebugMode) return;
        EngineLog.Info(message, context);
        Broadcast(LogForm, message);
    }

    public static void LogWarning(object? message) => LogWarning(message, null);

    public static void LogWarning(object? message, object? context)
    {
        if (!isDebugMode) return;
        EngineLog.Warning(message, context);
        Broadcast(WarningForm, message);
    }

    public static void LogError(object? message) => LogError(message, null);

    public static void LogError(object? message, object? context)
    {
        if (!isDebugMode) return;
        EngineLog.Error(message, context);
        Broadcast(ErrorForm, message);
    }

    public static void LogException(Exception exception) => LogException(exception, null);

    public static void LogException(Exception exception, object? context)
    {
        if (!isDebugMode) return;
        EngineLog.Exception(exception, context);
        Broadcast(ExceptionForm, exception);
    }

    /// <summary>Checks nothing in any mode; kept so callers read as they were written.</summary>
    public static void Assert(bool condition, object? message, object? context) { }

    // The time stamp is the default local date-and-time text; nothing parses it.
    static void Broadcast(string form, object? message) =>
        EventMgr.TriggerEvent(EventType.DEBUG_ADD_LOG, string.Format(form, GameClock.Now, message));
}
