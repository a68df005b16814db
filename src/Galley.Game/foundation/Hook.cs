namespace Galley.Game;

/// <summary>
/// A replaceable link to a service that lives elsewhere (the clock, analytics, designer data).
/// Start-up wires the real service with <see cref="Set"/>; a test replaces it for its own flow of
/// execution only with <see cref="Override"/>, so tests running side by side never see each other's values.
/// </summary>
public sealed class Hook<T> where T : class
{
    private volatile T global;
    private readonly AsyncLocal<T?> local = new();

    public Hook(T initial) => global = initial;

    /// <summary>The service in effect for the caller.</summary>
    public T Value => local.Value ?? global;

    /// <summary>Wires the service for the whole process.</summary>
    public void Set(T value) => global = value ?? throw new ArgumentNullException(nameof(value));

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
