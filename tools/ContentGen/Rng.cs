namespace Galley.ContentGen;

/// <summary>A small seeded generator (SplitMix64) whose sequence never changes between runtimes, so reruns give identical files.</summary>
public sealed class Rng
{
    private ulong _state;

    public Rng(params int[] seed)
    {
        ulong s = 0x9E3779B97F4A7C15UL;
        foreach (int part in seed) s = Mix(s ^ (uint)part);
        _state = s;
    }

    public ulong Next()
    {
        _state += 0x9E3779B97F4A7C15UL;
        return Mix(_state);
    }

    /// <summary>A number in [0, 1).</summary>
    public double NextDouble() => (Next() >> 11) * (1.0 / (1UL << 53));

    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
