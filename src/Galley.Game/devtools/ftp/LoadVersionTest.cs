using Galley.Engine.Core;
using MyFramework;

namespace Galley.Game;

/// <summary>
/// The version probe: when its screen starts, fetches the version file into the data folder and logs the file
/// name and digest of its first line. Nothing is applied. The transfer runs off the main thread.
/// </summary>
public class LoadVersionTest : Behaviour
{
    public const string VersionFile = "HotFixRes/Version/version.txt";
    public const string NotConfigured = "FTP probe: not configured";

    /// <summary>The probe's run, for whoever waits for it; done at once when nothing is configured.</summary>
    public Task Probe { get; private set; } = Task.CompletedTask;

    protected override void Start()
    {
        var ftp = FTPManager.Instance;
        if (ftp.Settings is null)
        {
            EngineLog.Info(NotConfigured);
            return;
        }
        var folder = (Application.persistentDataPath ?? ".") + "/";
        Probe = Run(ftp, folder);
    }

    static async Task Run(FTPManager ftp, string folder)
    {
        if (!await ftp.Download(VersionFile, folder, "version.txt")) return;
        string? first;
        try
        {
            using var reader = new StreamReader(folder + "version.txt");
            first = await reader.ReadLineAsync();
        }
        catch (IOException e)
        {
            EngineLog.Warning("FTP probe: cannot read version.txt: " + e.Message);
            return;
        }
        if (Describe(first) is { } line) EngineLog.Info(line);
    }

    /// <summary>"FileName: {0} | MD5: {1}" from a first line "name,digest[,...]"; null when it has no comma.</summary>
    public static string? Describe(string? firstLine)
    {
        var fields = (firstLine ?? "").Split(',');
        return fields.Length >= 2 ? string.Format("FileName: {0} | MD5: {1}", fields[0], fields[1]) : null;
    }
}
