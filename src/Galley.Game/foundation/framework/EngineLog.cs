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
/// The game's single door to the engine log. Lines written here appear in every mode, unlike
/// <see cref="MyFramework.DebugMgr"/>, which writes only while debug mode is on.
/// </summary>
public static class EngineLog
{
    /// <summary>Where lines go; tests replace it to read what the game wrote.</summary>
    internal static Action<EngineLogLevel, string, object?> Sink = WriteToConsole;

    public static void Info(object? message, object? context = null) => Sink(EngineLogLevel.Info, message?.ToString() ?? "Null", context);

    public static void Warning(object? message, object? context = null) => Sink(EngineLogLevel.Warning, message?.ToString() ?? "Null", context);

    public static void Error(object? message, object? context = null) => Sink(EngineLogLevel.Error, message?.ToString() ?? "Null", context);

    public static void Exception(Exception exception, object? context = null) => Sink(EngineLogLevel.Exception, exception.ToString(), context);

    static void WriteToConsole(EngineLogLevel level, string message, object? context) =>
        Console.Error.WriteLine(level == EngineLogLevel.Info ? message : $"{level}: {message}");
}
