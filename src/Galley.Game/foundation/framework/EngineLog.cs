using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>Level of a line written to the engine log.</summary>
public enum EngineLogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>
/// The game's door to the engine log. Lines written here appear in every mode, unlike
/// <see cref="MyFramework.DebugMgr"/>, which writes only while debug mode is on.
/// </summary>
public static class EngineLog
{
    /// <summary>Where lines go (level, text, context, exception); tests override it to read what the game wrote.</summary>
    internal static readonly Hook<Action<EngineLogLevel, string, object?, System.Exception?>> Sink = new(WriteToEngine);

    public static void Info(object? message, object? context = null) => Sink.Value(EngineLogLevel.Info, Text(message), context, null);

    public static void Warning(object? message, object? context = null) => Sink.Value(EngineLogLevel.Warning, Text(message), context, null);

    public static void Error(object? message, object? context = null) => Sink.Value(EngineLogLevel.Error, Text(message), context, null);

    public static void Exception(System.Exception exception, object? context = null) =>
        Sink.Value(EngineLogLevel.Exception, exception.ToString(), context, exception);

    static string Text(object? message) => message?.ToString() ?? "Null";

    static void WriteToEngine(EngineLogLevel level, string message, object? context, System.Exception? exception)
    {
        var engineContext = context as Galley.Engine.Core.Object;
        switch (level)
        {
            case EngineLogLevel.Info: Log.Info(message, engineContext); break;
            case EngineLogLevel.Warning: Log.Warning(message, engineContext); break;
            case EngineLogLevel.Exception when exception is not null: Log.Exception(exception, engineContext); break;
            default: Log.Error(message, engineContext); break;
        }
    }
}
