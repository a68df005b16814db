/*
 * Carries the parsed command line from the parser to `Program`, which picks the kind of run from
 * it and then applies the requests. A null value means the option was not given, so the reader
 * supplies its own default, such as the entry scene or the backend's window size. The data folder
 * is worked out on each call and not stored, so the folder check, the runtime and the save dump
 * each ask for it.
 */
namespace Galley;

/// <summary>What the command line asked for.</summary>
public sealed class LaunchOptions
{
    public string? DataDirectory { get; set; }
    public bool Headless { get; set; }
    public int? Frames { get; set; }
    public double? Seconds { get; set; }
    public string? Screenshot { get; set; }
    public string? DumpTree { get; set; }
    public string? Script { get; set; }
    public int? Seed { get; set; }
    public (int Width, int Height)? Window { get; set; }
    public string? Scene { get; set; }
    public (int Restaurant, int Level, int Part)? Level { get; set; }
    /// <summary>
    /// `Program.Run` reads this and `AdBoost` only when `Level` is set.
    /// </summary>
    public Galley.Game.BoostInfo? Boosts { get; set; }
    public int? AdBoost { get; set; }
    public (int Restaurant, int Level, int Part)? Jump { get; set; }
    /// <summary>The page read for the network date (--date-url); null keeps the game's default.</summary>
    public string? DateUrl { get; set; }
    public int? ExtendLevel { get; set; }
    /// <summary>A popup or panel to open over the main screen after start-up (--popup).</summary>
    public string? Popup { get; set; }
    public bool Debug { get; set; }
    public Galley.Engine.Platform.SystemLanguage? Language { get; set; }
    public bool DumpSave { get; set; }
    public string? HostScript { get; set; }
    public bool Help { get; set; }
    /// <summary>
    /// With `AutoTest` set, the name and index go to the automatic test; otherwise `Program.Run`
    /// attaches the bot by index alone.
    /// </summary>
    public (string Name, int Index)? Bot { get; set; }
    public (int Restaurant, int? Level)? Balance { get; set; }
    public int? Seeds { get; set; }
    public bool AutoTest { get; set; }
    public int? AutoTestRestaurant { get; set; }

    /// <summary>The data folder: --data-dir, else $XDG_DATA_HOME/galley, else ~/.local/share/galley.</summary>
    public string ResolveDataDirectory(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        if (!string.IsNullOrEmpty(DataDirectory)) return Path.GetFullPath(DataDirectory);
        var xdg = environment("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME is passed over and HOME decides; /srv/data gives
        // /srv/data/galley.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "galley");
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "galley");
    }
}
