namespace Galley.Engine.Core;

/// <summary>
/// A delegate compiled only once it has been asked for often: until then its caller does the same work by
/// reflection, which for the few uses most members and types get at start-up costs less than compiling. Racing
/// callers may both compile; either delegate does the same.
/// </summary>
sealed class CompiledAfterUses<T>(int usesBeforeCompiling, Func<T> compile) where T : Delegate
{
    T? _compiled;
    int _uses;

    /// <summary>True once the delegate is compiled.</summary>
    public bool IsCompiled => _compiled is not null;

    /// <summary>Compiles it now, if it is not compiled yet (work a loading screen does ahead).</summary>
    public T Compile() => _compiled ??= compile();

    /// <summary>Counts a use: the compiled delegate once this use is past the threshold, else null (use reflection).</summary>
    public T? Use()
    {
        if (_compiled is { } compiled) return compiled;
        return Interlocked.Increment(ref _uses) > usesBeforeCompiling ? Compile() : null;
    }
}
