namespace Galley.Engine.Core;

/// <summary>The severity of a log message.</summary>
public enum LogLevel { Info, Warning, Error, Exception }

/// <summary>Receives log messages on the main thread (messages from other threads are handed over by the dispatcher).</summary>
public delegate void LogListener(string message, string stackTrace, LogLevel level);
