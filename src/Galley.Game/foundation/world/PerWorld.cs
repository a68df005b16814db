namespace Galley.Game;

/// <summary>
/// A value that each game world holds on its own, behind a static field: the static front of a plain game-wide
/// value (the combo count, the debug switch, a per-world cache). It reads as its initial value while no engine
/// runs; setting it needs a running engine.
/// </summary>
public sealed class PerWorld<T>
{
    private readonly Func<T> initial;

    /// <summary>A value that starts as <paramref name="initial"/> in every world.</summary>
    public PerWorld(T initial) : this(() => initial) { }

    /// <summary>A value made by <paramref name="initial"/> the first time a world reads it (a world's own list or table).</summary>
    public PerWorld(Func<T> initial) => this.initial = initial;

    public T Value
    {
        get => GameWorld.CurrentOrNull is { } world ? world.Slot(this, initial).Value : initial();
        set => GameWorld.Current.Slot(this, initial).Value = value;
    }
}

internal interface IWorldSlot
{
    object? Boxed { get; }
}

/// <summary>One world's cell of a <see cref="PerWorld{T}"/>.</summary>
internal sealed class WorldSlot<T>(T value) : IWorldSlot
{
    public T Value = value;

    public object? Boxed => Value;
}
