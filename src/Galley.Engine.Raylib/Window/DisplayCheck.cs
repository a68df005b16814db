namespace Galley.Engine.Raylib.Window;

/// <summary>Finds out whether a display is there before the window library is asked for one (it crashes the process otherwise).</summary>
public static class DisplayCheck
{
    /// <summary>The advice given when there is no display.</summary>
    public const string Advice = "run with --headless, or under a virtual display: xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run --project src/Galley";

    /// <summary>Null when a display looks usable, otherwise why not.</summary>
    public static string? Problem(Func<string, string?>? environment = null, Func<string, bool>? exists = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        exists ??= File.Exists; // true for a socket too
        var wayland = environment("WAYLAND_DISPLAY");
        var x11 = environment("DISPLAY");
        if (!string.IsNullOrEmpty(wayland) && string.IsNullOrEmpty(x11)) return null;
        if (string.IsNullOrEmpty(x11))
            return "no display found (neither DISPLAY nor WAYLAND_DISPLAY is set)";
        // A local X display ":N" or ":N.S" has its socket under /tmp/.X11-unix; a remote one is trusted as given.
        if (x11.StartsWith(':'))
        {
            var number = x11[1..].Split('.')[0];
            if (number.Length == 0 || !number.All(char.IsAsciiDigit)) return $"DISPLAY is set to \"{x11}\", which is not a display name";
            if (!exists($"/tmp/.X11-unix/X{number}")) return $"DISPLAY is set to \"{x11}\", but no X server is listening there";
        }
        return null;
    }
}
