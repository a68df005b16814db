/*
 * Expands each layer into one tone per pitch and repeat, all in a single list in layer order.
 * Times and levels come from the layer, while very short attacks and releases are raised to a
 * small minimum.
 */
namespace Galley.SoundGen;

/// <summary>Turns the hand-placed layers of an effect into tones.</summary>
public static class Layers
{
    public static List<Tone> Expand(SoundSpec spec)
    {
        var tones = new List<Tone>();
        // Counts tones across all layers so that each adds a different amount to its seed.
        // Inserting a layer therefore shifts the seeds of those after it.
        ulong n = 0;
        foreach (var layer in spec.Layers ?? [])
        {
            // A non-empty Notes list wins over Note, then a positive Freq, then 440 Hz.
            var pitches = layer.Notes is { Count: > 0 }
                ? layer.Notes.Select(Frequency).ToList()
                : [layer.Note != null ? Frequency(layer.Note) : layer.Freq > 0 ? layer.Freq : 440];
            // A Repeat of zero or less still plays once. With Start 0.1, Every 0.5 and Step 0.05,
            // the third pitch of the second round starts at 0.7 s.
            for (int r = 0; r < Math.Max(1, layer.Repeat); r++)
                for (int k = 0; k < pitches.Count; k++)
                    tones.Add(new Tone
                    {
                        Wave = layer.Wave,
                        Start = layer.Start + r * layer.Every + k * layer.Step,
                        Attack = Math.Max(layer.Attack, 0.0005),
                        Hold = layer.Hold,
                        Release = Math.Max(layer.Release, 0.001),
                        Hz = pitches[k],
                        Slide = layer.Slide,
                        VibratoDepth = layer.Vibrato,
                        VibratoHz = layer.VibratoHz,
                        Duty = layer.Duty,
                        DutyEnd = layer.DutyEnd ?? double.NaN,
                        Punch = layer.Punch,
                        Lowpass = layer.Lowpass,
                        LowpassEnd = layer.LowpassEnd ?? double.NaN,
                        Highpass = layer.Highpass,
                        FmRatio = layer.FmRatio,
                        FmIndex = layer.FmIndex,
                        Grain = layer.Grain,
                        GrainDepth = layer.GrainDepth,
                        Volume = layer.Volume,
                        Seed = spec.Seed * 7919 + layer.Seed * 104729 + n++,
                    });
        }
        return tones;
    }

    /// <summary>A note name ("C5") or a frequency in Hz ("523.25").</summary>
    static double Frequency(string note) =>
        double.TryParse(note, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out double hz)
            ? hz : Pitch.Hz(Pitch.Midi(note));
}
