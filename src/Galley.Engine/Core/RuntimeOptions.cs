namespace Galley.Engine.Core;

/// <summary>Settings of one engine run.</summary>
public sealed record RuntimeOptions
{
    /// <summary>The writable data folder (preferences, log, saves); null keeps everything in memory.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The read-only assets folder (content/ beside the executable by default).</summary>
    public string ContentDirectory { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Seed of the engine's random source; null picks one from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>Write log lines to the console.</summary>
    public bool LogToConsole { get; init; } = true;
}
