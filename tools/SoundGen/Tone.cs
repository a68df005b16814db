namespace Galley.SoundGen;

/// <summary>One sounding note: an oscillator shaped by an envelope, a pitch slide, vibrato and filters.</summary>
public sealed record Tone
{
    public Wave Wave { get; init; } = Wave.Square;
    /// <summary>Start in seconds from the beginning of the clip.</summary>
    public double Start { get; init; }
    public double Attack { get; init; } = 0.005;
    public double Hold { get; init; }
    public double Release { get; init; } = 0.2;
    public double Hz { get; init; } = 440;
    /// <summary>Pitch change over the whole tone, in semitones (exponential glide).</summary>
    public double Slide { get; init; }
    public double VibratoDepth { get; init; }
    public double VibratoHz { get; init; } = 6;
    /// <summary>Square duty cycle at the start and at the end.</summary>
    public double Duty { get; init; } = 0.5;
    public double DutyEnd { get; init; } = double.NaN;
    /// <summary>Extra level at the start of the hold, falling to 1 by its end (sfxr's "punch").</summary>
    public double Punch { get; init; }
    /// <summary>Low-pass cutoff in Hz at the start and end; 0 leaves the sound open.</summary>
    public double Lowpass { get; init; }
    public double LowpassEnd { get; init; } = double.NaN;
    public double Highpass { get; init; }
    /// <summary>FM: modulator frequency ratio and depth (the depth follows the envelope).</summary>
    public double FmRatio { get; init; } = 2;
    public double FmIndex { get; init; } = 1;
    /// <summary>Random level steps of this length in seconds (crackle), and how deep they go (0..1).</summary>
    public double Grain { get; init; }
    public double GrainDepth { get; init; }
    public double Volume { get; init; } = 1;
    public ulong Seed { get; init; } = 1;

    public double Length => Attack + Hold + Release;
}
