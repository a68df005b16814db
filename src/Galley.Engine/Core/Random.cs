namespace Galley.Engine.Core;

/// <summary>The engine's one random source; seed it (InitState or --seed) for repeatable runs.</summary>
public static class Random
{
    static System.Random Source => Runtime.Current.RandomSource;

    /// <summary>Restarts the sequence from a seed.</summary>
    public static void InitState(int seed) => Runtime.Current.RandomSource = NewSource(seed);

    /// <summary>A stream of its own (a particle system's), seeded from this source so a seeded run draws the same.</summary>
    public static System.Random NewStream() => NewSource(Range(0, int.MaxValue));

    // The one place generators are made: every other draw goes through the runtime's source.
#pragma warning disable RS0030
    internal static System.Random NewSource(int? seed) => seed is int s ? new System.Random(s) : new System.Random();
#pragma warning restore RS0030

    /// <summary>A float from 0 to 1 inclusive.</summary>
    public static float value => (float)(Source.Next(0, int.MaxValue) / (double)(int.MaxValue - 1));

    /// <summary>An int from min inclusive to max exclusive (min when the range is empty).</summary>
    public static int Range(int minInclusive, int maxExclusive)
        => maxExclusive <= minInclusive ? minInclusive : Source.Next(minInclusive, maxExclusive);

    /// <summary>A float from min to max, both inclusive.</summary>
    public static float Range(float minInclusive, float maxInclusive) => minInclusive + (maxInclusive - minInclusive) * Math.Min(1f, value);

    /// <summary>A random point inside the unit circle.</summary>
    public static Vector2 insideUnitCircle
    {
        get
        {
            double angle = Source.NextDouble() * Math.PI * 2, radius = Math.Sqrt(Source.NextDouble());
            return new Vector2((float)(Math.Cos(angle) * radius), (float)(Math.Sin(angle) * radius));
        }
    }
}
