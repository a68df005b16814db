using System.Collections.Concurrent;

namespace Galley.Engine.Host;

/// <summary>The classes the host offers to the game, by class name, and the host's current activity.</summary>
public static class HostBridge
{
    static readonly ConcurrentDictionary<string, IHostClassHandler> s_classes = new(StringComparer.Ordinal);

    /// <summary>The host's activity: the object passed first to calls that open host screens; null while no host runs.</summary>
    public static HostObject? CurrentActivity { get; set; }

    /// <summary>Offers a host class under its name (a later registration replaces an earlier one).</summary>
    public static void Register(string className, IHostClassHandler handler)
    {
        ArgumentNullException.ThrowIfNull(className);
        ArgumentNullException.ThrowIfNull(handler);
        s_classes[className] = handler;
    }

    /// <summary>Withdraws a class, but only when it is still the given handler's.</summary>
    public static void Unregister(string className, IHostClassHandler handler)
        => s_classes.TryRemove(new KeyValuePair<string, IHostClassHandler>(className, handler));

    /// <summary>The handler of a class, or null when no host offers it.</summary>
    public static IHostClassHandler? Find(string className) => s_classes.TryGetValue(className, out var h) ? h : null;
}
