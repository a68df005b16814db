using Galley.Engine.Core;

namespace MyFramework;

/// <summary>
/// The game's folders. Read from the running engine each time, so a test that starts its own engine
/// over another data folder never sees the folder of an earlier run.
/// </summary>
public static class GamePath
{
    /// <summary>Name of the save folder inside the writable data folder.</summary>
    public const string SaveFolderName = "Save";

    /// <summary>The save folder: the data folder followed by "/Save"; null while the run keeps no data folder.</summary>
    public static string? gameDataPath =>
        Runtime.CurrentOrNull?.Options.DataDirectory is { Length: > 0 } data ? data + "/" + SaveFolderName : null;

    /// <summary>The read-only assets folder.</summary>
    public static string? bundlePath => Runtime.CurrentOrNull?.Options.ContentDirectory;
}
