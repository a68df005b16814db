using System.Text;
using Framework;
using Galley.Engine.Core;
using Galley.Game;
using MyFramework;

namespace GalleyTestTool;

/// <summary>The engine's log types, as the capture records them.</summary>
public enum LogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}

public interface IGlobalLogCheckSystem : ISystem
{
    /// <summary>The log file, the save folder's "log.txt".</summary>
    string savePath { get; }

    void RegisterLog();

    void RemoveLog();
}

/// <summary>
/// While capture is on, every error, failed assertion or exception of the engine log is appended as a record to
/// "log.txt" in the save folder and announced with <see cref="GetExceptionEvent"/>. The engine hands lines logged
/// on other threads to the main thread, so those are captured too, there. The file exists only in debug mode
/// and is rolled over to "log.txt.old" before it would pass 1 MB.
/// </summary>
public class GlobalLogCheckSystem : AbstractSystem, IGlobalLogCheckSystem
{
    public const string FileName = "log.txt";
    public const long MaxBytes = 1024 * 1024;
    public const string SavedTo = "报错信息已存至路径: ";
    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    bool hooked;

    public string savePath { get; private set; } = "";

    protected override void OnInit()
    {
        savePath = (GamePath.gameDataPath ?? ".") + "/" + FileName;
        if (!this.GetArchitecture().GetModel<ITestToolGlobalModel>()!.IsDebugMode) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(savePath)!);
            if (!File.Exists(savePath)) File.WriteAllBytes(savePath, []);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { EngineLog.Warning($"The error log {savePath} cannot be made: {e.Message}"); }
    }

    public virtual void RegisterLog()
    {
        if (hooked) return;
        hooked = true;
        Log.AddListener(OnEngineLog);
    }

    public virtual void RemoveLog()
    {
        if (!hooked) return;
        hooked = false;
        Log.RemoveListener(OnEngineLog);
    }

    void OnEngineLog(string message, string stackTrace, LogLevel level) => Handler(message, stackTrace, level switch
    {
        LogLevel.Error => LogType.Error,
        LogLevel.Exception => LogType.Exception,
        LogLevel.Warning => LogType.Warning,
        _ => LogType.Log,
    });

    /// <summary>Records an error, assertion or exception and announces it; other types are ignored.</summary>
    public void Handler(string logStr, string stackTrace, LogType logType)
    {
        if (logType is not (LogType.Error or LogType.Assert or LogType.Exception)) return;
        var record = $"[time]:{Galley.Game.GameClock.Now}\r\n[type]:{logType}\r\n[Message]:{logStr}\r\n[Trace]:{stackTrace}\r\n";
        Append(record);
        this.SendEvent(new GetExceptionEvent { message = record + SavedTo + savePath });
    }

    void Append(string record)
    {
        try
        {
            var bytes = Utf8.GetBytes(record);
            var existing = new FileInfo(savePath);
            if (existing.Exists && existing.Length > 0 && existing.Length + bytes.Length > MaxBytes)
                File.Move(savePath, savePath + ".old", overwrite: true);
            using var file = new FileStream(savePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            file.Write(bytes);
        }
        // Never log from here: the line would come back to this handler, so the console hears it directly.
#pragma warning disable RS0030
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Console.Error.WriteLine($"error log: {e.Message}"); }
#pragma warning restore RS0030
    }
}
