namespace Galley.Game;

/// <summary>
/// A replaceable link to a service that lives elsewhere (the clock, analytics, designer data). The field is a
/// static front: the service wired with <see cref="Set"/> belongs to the current runtime's <see cref="GameWorld"/>,
/// so two games in one process never share it. A test replaces it for its own flow of execution only with
/// <see cref="Override"/>, which holds over the world's service and needs no running engine.
/// </summary>
public sealed class Hook<T> where T : class
{
    private readonly T initial;
    private readonly AsyncLocal<T?> local = new();

    public Hook(T initial) => this.initial = initial;

    /// <summary>The service in effect for the caller.</summary>
    public T Value
    {
        get
        {
            if (local.Value is { } overridden) return overridden;
            if (GameWorld.CurrentOrNull is { } world && world.TryGetHook(this, out var wired)) return (T)wired!;
            return initial;
        }
    }

    /// <summary>Wires the service for the current runtime's game.</summary>
    public void Set(T value) => GameWorld.Current.SetHook(this, value ?? throw new ArgumentNullException(nameof(value)));

    /// <summary>Replaces the service for the current flow of execution until the result is disposed.</summary>
    public IDisposable Override(T value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var previous = local.Value;
        local.Value = value;
        return new Restore(this, previous);
    }

    private sealed class Restore(Hook<T> hook, T? previous) : IDisposable
    {
        private bool done;

        public void Dispose()
        {
            if (done) return;
            done = true;
            hook.local.Value = previous;
        }
    }
}
