using System.Text;

namespace Galley.Engine.Core;

/// <summary>The engine log: info, warnings, errors and exceptions to the console, a capped log file and a list of listeners. Thread-safe.</summary>
public static class Log
{
    /// <summary>The file in the data folder the log writes to.</summary>
    public const string FileName = "galley.log";

    /// <summary>Size at which the log file is rolled over to "galley.log.old" (one old file is kept).</summary>
    public const long MaxFileBytes = 1024 * 1024;

    static readonly object s_lock = new();
    static readonly List<LogListener> s_listeners = new();
    static StreamWriter? s_file;
    static string? s_filePath;
    static long s_fileBytes;
    static long s_maxBytes = MaxFileBytes;

    /// <summary>Write messages to the console (stdout for info, stderr for the rest).</summary>
    public static bool ConsoleEnabled { get; set; } = true;

    /// <summary>Adds a listener (it runs on the main thread).</summary>
    public static void AddListener(LogListener listener)
    {
        lock (s_lock) s_listeners.Add(listener);
    }

    /// <summary>Removes the last registration of a listener.</summary>
    public static void RemoveListener(LogListener listener)
    {
        lock (s_lock)
        {
            int i = s_listeners.LastIndexOf(listener);
            if (i >= 0) s_listeners.RemoveAt(i);
        }
    }

    /// <summary>Logs information.</summary>
    public static void Info(object? message, Object? context = null) => Write(LogLevel.Info, Text(message, context), "");

    /// <summary>Logs a warning.</summary>
    public static void Warning(object? message, Object? context = null) => Write(LogLevel.Warning, Text(message, context), "");

    /// <summary>Logs an error.</summary>
    public static void Error(object? message, Object? context = null) => Write(LogLevel.Error, Text(message, context), "");

    /// <summary>Logs an exception with its stack trace.</summary>
    public static void Exception(Exception exception, Object? context = null)
        => Write(LogLevel.Exception, Text($"{exception.GetType().Name}: {exception.Message}", context), exception.StackTrace ?? "");

    /// <summary>Sends the log to a file (rolled over at maxBytes); null closes the file.</summary>
    public static void OpenFile(string? path, long maxBytes = MaxFileBytes)
    {
        lock (s_lock)
        {
            s_file?.Dispose();
            s_file = null;
            s_filePath = path;
            s_maxBytes = maxBytes;
            if (path is null) return;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                OpenWriter();
            }
            catch (IOException e) { Console.Error.WriteLine($"log: cannot open {path}: {e.Message}"); }
            catch (UnauthorizedAccessException e) { Console.Error.WriteLine($"log: cannot open {path}: {e.Message}"); }
        }
    }

    static void OpenWriter()
    {
        var stream = new FileStream(s_filePath!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        s_fileBytes = stream.Length;
        s_file = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
    }

    static string Text(object? message, Object? context)
    {
        var text = message?.ToString() ?? "null";
        return context is null ? text : $"{text} [{(context ? context.name : "destroyed object")}]";
    }

    static void Write(LogLevel level, string message, string stackTrace)
    {
        LogListener[] listeners;
        lock (s_lock)
        {
            var line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {Label(level)} {message}";
            if (ConsoleEnabled)
            {
                if (level == LogLevel.Info) Console.Out.WriteLine(line);
                else Console.Error.WriteLine(stackTrace.Length == 0 ? line : line + Environment.NewLine + stackTrace);
            }
            if (s_file is not null) WriteFile(stackTrace.Length == 0 ? line : line + Environment.NewLine + stackTrace);
            if (s_listeners.Count == 0) return;
            listeners = s_listeners.ToArray();
        }
        var runtime = Runtime.CurrentOrNull;
        if (runtime is not null && runtime.MainThreadId != Environment.CurrentManagedThreadId)
        {
            runtime.MainQueue.Post(() => Notify(listeners, message, stackTrace, level));
            return;
        }
        Notify(listeners, message, stackTrace, level);
    }

    static void Notify(LogListener[] listeners, string message, string stackTrace, LogLevel level)
    {
        foreach (var listener in listeners)
        {
            try { listener(message, stackTrace, level); }
            catch (Exception e) { Console.Error.WriteLine($"log listener failed: {e.Message}"); } // never log from here: it would recurse
        }
    }

    static void WriteFile(string line)
    {
        try
        {
            long bytes = Encoding.UTF8.GetByteCount(line) + 1;
            if (s_fileBytes + bytes > s_maxBytes && s_fileBytes > 0)
            {
                s_file!.Dispose();
                File.Move(s_filePath!, s_filePath + ".old", overwrite: true);
                OpenWriter();
            }
            s_file!.Write(line);
            s_file.Write('\n');
            s_fileBytes += bytes;
        }
        catch (IOException) { /* a full or vanished disk must not take the game down with it */ }
    }

    static string Label(LogLevel level) => level switch
    {
        LogLevel.Info => "INFO ",
        LogLevel.Warning => "WARN ",
        LogLevel.Error => "ERROR",
        _ => "EXCEP",
    };
}
