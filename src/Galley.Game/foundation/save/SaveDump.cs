using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Galley.Game;

/// <summary>
/// The five saved roots of a save folder as readable JSON, for players and support. Reads only: nothing
/// in the folder is written, moved or deleted, whatever state the files are in.
/// </summary>
public static class SaveDump
{
    private static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>
    /// Writes one JSON object with a member per file (null when there is nothing to read) to
    /// <paramref name="output"/>, and a line per missing or unreadable file to <paramref name="problems"/>.
    /// Answers false when the folder does not exist or a file could not be read.
    /// </summary>
    public static bool Write(string folderPath, TextWriter output, TextWriter problems)
    {
        if (!Directory.Exists(folderPath))
        {
            problems.WriteLine($"no save folder at {folderPath}");
            return false;
        }
        using var folder = new SaveFolder(folderPath);
        var roots = new Dictionary<string, object?>
        {
            [SaveManager.AccountFile] = Peek<AccountData>(folder, SaveManager.AccountFile, problems, out var a),
            [SaveManager.GameFile] = Peek<GameProgressData>(folder, SaveManager.GameFile, problems, out var b),
            [SaveManager.TimeFile] = Peek<TimeData>(folder, SaveManager.TimeFile, problems, out var c),
            [SaveManager.SettingFile] = Peek<SettingData>(folder, SaveManager.SettingFile, problems, out var d),
            [SaveManager.GiftFile] = Peek<GiftData>(folder, SaveManager.GiftFile, problems, out var e),
        };
        output.WriteLine(JsonSerializer.Serialize(roots, options));
        return a && b && c && d && e;
    }

    private static object? Peek<T>(SaveFolder folder, string name, TextWriter problems, out bool readable) where T : class
    {
        var root = folder.Peek<T>(name, out var source);
        readable = root is not null || source == "missing";
        if (root is null) problems.WriteLine($"{name}: {source}");
        else if (source.EndsWith(SaveFolder.JsonExtension, StringComparison.Ordinal))
            problems.WriteLine($"{name}: read from the older {source}, which the game moves into {name}{SaveFolder.SaveExtension} at its next start");
        return root;
    }
}
