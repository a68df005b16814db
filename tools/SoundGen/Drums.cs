/*
 * Builds drum hits as plain tones for the caller to add to its list; nothing is mixed here. Times
 * are in seconds, and each drum scales the given volume by its own factor, which sets the balance
 * of the kit.
 */
namespace Galley.SoundGen;

/// <summary>The drum kit: every hit is a short tone or two.</summary>
public static class Drums
{
    public static IEnumerable<Tone> Kick(double at, double volume) =>
    [
        new Tone { Wave = Wave.Sine, Start = at, Attack = 0.001, Hold = 0.015, Release = 0.2, Hz = 150, Slide = -26, Volume = volume * 1.1 },
    ];

    /// <summary>
    /// Noise gives the rattle and a falling triangle the body. Only the noise uses the seed, so
    /// hits with different seeds vary in rattle alone.
    /// </summary>
    public static IEnumerable<Tone> Snare(double at, double volume, ulong seed) =>
    [
        new Tone { Wave = Wave.Noise, Start = at, Attack = 0.001, Release = 0.16, Hz = 40000, Highpass = 1400, Lowpass = 8000, Volume = volume * 0.55, Seed = seed },
        new Tone { Wave = Wave.Triangle, Start = at, Attack = 0.001, Release = 0.07, Hz = 200, Slide = -7, Volume = volume * 0.5 },
    ];

    /// <summary>
    /// Opening the hat only lengthens its release, from 0.035 to 0.12 s.
    /// </summary>
    public static IEnumerable<Tone> Hat(double at, double volume, ulong seed, bool open = false) =>
    [
        new Tone { Wave = Wave.Noise, Start = at, Attack = 0.001, Release = open ? 0.12 : 0.035, Hz = 40000, Highpass = 7000, Volume = volume * 0.3, Seed = seed },
    ];

    public static IEnumerable<Tone> Shaker(double at, double volume, ulong seed) =>
    [
        new Tone { Wave = Wave.Noise, Start = at, Attack = 0.012, Release = 0.05, Hz = 40000, Highpass = 4500, Lowpass = 10000, Volume = volume * 0.22, Seed = seed },
    ];

    public static IEnumerable<Tone> Clave(double at, double volume) =>
    [
        new Tone { Wave = Wave.Sine, Start = at, Attack = 0.001, Release = 0.05, Hz = 2100, Volume = volume * 0.25 },
    ];
}
