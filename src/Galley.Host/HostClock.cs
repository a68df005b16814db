namespace Galley.Host;

/// <summary>The host's one door to the device clock: analytics stamps and order numbers are the platform's, not the game's time.</summary>
internal static class HostClock
{
#pragma warning disable RS0030
    public static DateTime Now => DateTime.Now;

    public static DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030
}
