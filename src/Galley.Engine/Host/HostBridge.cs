using System.Collections.Immutable;

namespace Galley.Engine.Host;

/// <summary>
/// The classes the host offers to the game, by class name, and the host's current activity. Both hold for the
/// flow of execution that installed the host (the program's, a test's), so hosts installed side by side never meet.
/// </summary>
public static class HostBridge
{
    static readonly AsyncLocal<ImmutableDictionary<string, IHostClassHandler>?> s_classes = new();
    static readonly AsyncLocal<HostObject?> s_activity = new();

    static ImmutableDictionary<string, IHostClassHandler> Classes => s_classes.Value ?? ImmutableDictionary.Create<string, IHostClassHandler>(StringComparer.Ordinal);

    /// <summary>The host's activity: the object passed first to calls that open host screens; null while no host runs.</summary>
    public static HostObject? CurrentActivity
    {
        get => s_activity.Value;
        set => s_activity.Value = value;
    }

    /// <summary>Offers a host class under its name (a later registration replaces an earlier one).</summary>
    public static void Register(string className, IHostClassHandler handler)
    {
        ArgumentNullException.ThrowIfNull(className);
        ArgumentNullException.ThrowIfNull(handler);
        s_classes.Value = Classes.SetItem(className, handler);
    }

    /// <summary>Withdraws a class, but only when it is still the given handler's.</summary>
    public static void Unregister(string className, IHostClassHandler handler)
    {
        if (Classes.TryGetValue(className, out var known) && ReferenceEquals(known, handler)) s_classes.Value = Classes.Remove(className);
    }

    /// <summary>The handler of a class, or null when no host offers it.</summary>
    public static IHostClassHandler? Find(string className) => Classes.TryGetValue(className, out var h) ? h : null;
}
