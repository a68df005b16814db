namespace Galley.Game;

/// <summary>
/// Uniform draws for game rules. The engine's seeded source is wired in at start-up; tests may override it.
/// </summary>
public static class GameRandom
{
    /// <summary>Draws an int from min (inclusive) to max (exclusive).</summary>
    public static readonly Hook<Func<int, int, int>> Source = new(Random.Shared.Next);

    /// <summary>An int from <paramref name="minInclusive"/> to <paramref name="maxExclusive"/> - 1.</summary>
    public static int Range(int minInclusive, int maxExclusive) => Source.Value(minInclusive, maxExclusive);
}
