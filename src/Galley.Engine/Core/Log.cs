using System.Text;

// The log is the one door to the console for everything but the executable, and stamps its lines with the
// wall clock the player's device shows.
#pragma warning disable RS0030

namespace Galley.Engine.Core;

/// <summary>
/// The engine log: info, warnings, errors and exceptions to the console, a capped log file and a list of listeners.
/// Thread-safe. Each runtime has its own file, console switch and listeners; a line written in a runtime also
/// reaches the listeners added while no runtime was current, which hear every line of the process.
/// </summary>
public static class Log
{
    /// <summary>The file in the data folder the log writes to.</summary>
    public const string FileName = "galley.log";

    /// <summary>Size at which the log file is rolled over to "galley.log.old" (one old file is kept).</summary>
    public const long MaxFileBytes = 1024 * 1024;

    static readonly LogOutput s_process = new();

    static LogOutput Output => Runtime.CurrentOrNull?.LogOutput ?? s_process;

    /// <summary>Write messages to the console (stdout for info, stderr for the rest).</summary>
    public static bool ConsoleEnabled
    {
        get => Output.ConsoleEnabled;
        set => Output.ConsoleEnabled = value;
    }

    /// <summary>Adds a listener (it runs on the main thread).</summary>
    public static void AddListener(LogListener listener) => Output.AddListener(listener);

    /// <summary>Removes the last registration of a listener.</summary>
    public static void RemoveListener(LogListener listener) => Output.RemoveListener(listener);

    /// <summary>Logs information.</summary>
    public static void Info(object? message, Object? context = null) => Write(LogLevel.Info, Text(message, context), "");

    /// <summary>Logs a warning.</summary>
    public static void Warning(object? message, Object? context = null) => Write(LogLevel.Warning, Text(message, context), "");

    /// <summary>Logs an error.</summary>
    public static void Error(object? message, Object? context = null) => Write(LogLevel.Error, Text(message, context), "");

    /// <summary>Logs an exception with its stack trace.</summary>
    public static void Exception(Exception exception, Object? context = null)
        => Write(LogLevel.Exception, Text($"{exception.GetType().Name}: {exception.Message}", context), exception.StackTrace ?? "");

    /// <summary>Sends the log of the current runtime (or, with none, of the process) to a file rolled over at maxBytes; null closes the file.</summary>
    public static void OpenFile(string? path, long maxBytes = MaxFileBytes) => Output.OpenFile(path, maxBytes);

    static string Text(object? message, Object? context)
    {
        var text = message?.ToString() ?? "null";
        return context is null ? text : $"{text} [{(context ? context.name : "destroyed object")}]";
    }

    static void Write(LogLevel level, string message, string stackTrace)
    {
        var runtime = Runtime.CurrentOrNull;
        var output = runtime?.LogOutput ?? s_process;
        var line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {Label(level)} {message}";
        var full = stackTrace.Length == 0 ? line : line + Environment.NewLine + stackTrace;
        var listeners = output.Write(level, line, full);
        if (!ReferenceEquals(output, s_process)) listeners = [.. listeners, .. s_process.Listeners()];
        if (listeners.Length == 0) return;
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

    static string Label(LogLevel level) => level switch
    {
        LogLevel.Info => "INFO ",
        LogLevel.Warning => "WARN ",
        LogLevel.Error => "ERROR",
        _ => "EXCEP",
    };
}

/// <summary>Where one runtime's log lines go: the console switch, the capped file and the listeners.</summary>
internal sealed class LogOutput
{
    readonly object _lock = new();
    readonly List<LogListener> _listeners = new();
    StreamWriter? _file;
    string? _filePath;
    long _fileBytes;
    long _maxBytes = Log.MaxFileBytes;

    public bool ConsoleEnabled { get; set; } = true;

    public void AddListener(LogListener listener)
    {
        lock (_lock) _listeners.Add(listener);
    }

    public void RemoveListener(LogListener listener)
    {
        lock (_lock)
        {
            int i = _listeners.LastIndexOf(listener);
            if (i >= 0) _listeners.RemoveAt(i);
        }
    }

    public LogListener[] Listeners()
    {
        lock (_lock) return _listeners.Count == 0 ? [] : _listeners.ToArray();
    }

    /// <summary>Writes a line to the console and the file; answers the listeners to tell.</summary>
    public LogListener[] Write(LogLevel level, string line, string full)
    {
        lock (_lock)
        {
            if (ConsoleEnabled)
            {
                if (level == LogLevel.Info) Console.Out.WriteLine(line);
                else Console.Error.WriteLine(full);
            }
            if (_file is not null) WriteFile(full);
            return _listeners.Count == 0 ? [] : _listeners.ToArray();
        }
    }

    public void OpenFile(string? path, long maxBytes)
    {
        lock (_lock)
        {
            CloseFile();
            _filePath = path;
            _maxBytes = maxBytes;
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

    // Closing flushes what is buffered; a full disk must not turn the end of a run into a crash.
    void CloseFile()
    {
        try { _file?.Dispose(); }
        catch (IOException) { }
        _file = null;
    }

    void OpenWriter()
    {
        var stream = new FileStream(_filePath!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        _fileBytes = stream.Length;
        _file = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
    }

    void WriteFile(string line)
    {
        try
        {
            long bytes = Encoding.UTF8.GetByteCount(line) + 1;
            if (_fileBytes + bytes > _maxBytes && _fileBytes > 0)
            {
                CloseFile();
                File.Move(_filePath!, _filePath + ".old", overwrite: true);
                OpenWriter();
            }
            _file!.Write(line);
            _file.Write('\n');
            _fileBytes += bytes;
        }
        catch (IOException) { /* a full or vanished disk must not take the game down with it */ }
    }
}
