using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>
/// Uniform draws for game rules: the engine's seeded source while an engine runs (so --seed repeats a
/// run), a shared source otherwise (plain tools). Tests may override it.
/// </summary>
public static class GameRandom
{
    /// <summary>Draws an int from min (inclusive) to max (exclusive).</summary>
    public static readonly Hook<Func<int, int, int>> Source = new(EngineOrShared);

    /// <summary>An int from <paramref name="minInclusive"/> to <paramref name="maxExclusive"/> - 1.</summary>
    public static int Range(int minInclusive, int maxExclusive) => Source.Value(minInclusive, maxExclusive);

#pragma warning disable RS0030 // the game's one random source: the engine's, or the process's while no engine runs
    private static int EngineOrShared(int minInclusive, int maxExclusive) =>
        Runtime.CurrentOrNull is null
            ? System.Random.Shared.Next(minInclusive, maxExclusive)
            : Galley.Engine.Core.Random.Range(minInclusive, maxExclusive);
#pragma warning restore RS0030
}
