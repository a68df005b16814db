/*
 * Mixes tones into a float buffer and then finishes the clip in place. For each sample, Add runs
 * oscillator, low-pass, high-pass and grain in that order, scales the result by Envelope and adds
 * it to what is already there, so tones can overlap. RemoveOffset and Normalise expect the
 * complete mix. Filtering changes the levels, so the requested peak holds only if Normalise runs
 * last.
 */
namespace Galley.SoundGen;

/// <summary>Adds tones into a sample buffer. In a looping clip a tone that rings past the end
/// wraps round to the start, so the loop point is seamless.</summary>
public static class Renderer
{
    public static void Add(float[] buffer, int sampleRate, Tone tone, bool wrap)
    {
        int first = (int)Math.Round(tone.Start * sampleRate);
        int count = (int)Math.Ceiling(tone.Length * sampleRate);
        double dt = 1.0 / sampleRate;
        var rng = new Rng(tone.Seed);
        double phase = 0, noise = rng.NextSigned(), low1 = 0, low2 = 0, highState = 0, grainLevel = 1, grainLeft = 0;
        double dutyEnd = double.IsNaN(tone.DutyEnd) ? tone.Duty : tone.DutyEnd;
        double lowEnd = double.IsNaN(tone.LowpassEnd) ? tone.Lowpass : tone.LowpassEnd;
        double highAlpha = tone.Highpass > 0 ? 1 - Math.Exp(-2 * Math.PI * tone.Highpass * dt) : 0;

        for (int i = 0; i < count; i++)
        {
            // u goes from 0 to exactly 1 at the last sample and drives the slide, duty and cutoff
            // sweeps; a one-sample tone would otherwise divide by zero.
            double t = i * dt, u = count > 1 ? (double)i / (count - 1) : 0;
            double env = Envelope(tone, t);
            double hz = tone.Hz * Math.Pow(2, tone.Slide * u / 12.0);
            if (tone.VibratoDepth != 0)
                hz *= Math.Pow(2, tone.VibratoDepth * Math.Sin(2 * Math.PI * tone.VibratoHz * t) / 12.0);
            double step = hz * dt;
            // Phase is accumulated, not computed from t, so a gliding pitch bends the wave without
            // jumps.
            phase += step;
            if (phase >= 1)
            {
                phase -= Math.Floor(phase);
                // Noise holds one random value per cycle, so the pitch sets how coarse it sounds.
                noise = rng.NextSigned();
            }
            double duty = tone.Duty + (dutyEnd - tone.Duty) * u;
            double x = tone.Wave switch
            {
                Wave.Sine => Math.Sin(2 * Math.PI * phase),
                Wave.Triangle => phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase,
                Wave.Square => 1.2 * ((phase < duty ? 1 : 0) - duty), // zero mean at any duty
                Wave.Saw => (2 * phase - 1) * 0.6,
                Wave.Noise => step >= 1 ? rng.NextSigned() : noise,
                Wave.Fm => Math.Sin(2 * Math.PI * phase + tone.FmIndex * env * Math.Sin(2 * Math.PI * phase * tone.FmRatio)),
                _ => 0,
            };
            if (tone.Lowpass > 0)
            {
                double cutoff = tone.Lowpass + (lowEnd - tone.Lowpass) * u;
                double a = 1 - Math.Exp(-2 * Math.PI * Math.Max(cutoff, 20) * dt);
                // Two one-pole stages in series cut the highs more steeply than one would.
                low1 += a * (x - low1);
                low2 += a * (low1 - low2);
                x = low2;
            }
            if (highAlpha > 0)
            {
                // The state follows the low frequencies; subtracting it leaves the highs.
                highState += highAlpha * (x - highState);
                x -= highState;
            }
            if (tone.Grain > 0)
            {
                // grainLeft starts at 0, so the first sample already draws a level.
                if ((grainLeft -= dt) <= 0)
                {
                    grainLeft = tone.Grain * (0.5 + rng.NextDouble());
                    grainLevel = 1 - tone.GrainDepth * rng.NextDouble();
                }
                x *= grainLevel;
            }
            int at = first + i;
            // With a buffer of 100 samples, index 105 lands on 5; the modulo also copes with tones
            // longer than the whole clip.
            if (wrap)
                at %= buffer.Length;
            else if (at >= buffer.Length)
                break;
            buffer[at] += (float)(x * env * tone.Volume);
        }
    }

    /// <summary>
    /// Rises linearly to 1, falls from 1 + Punch to 1 over the hold, then fades as a square:
    /// halfway through the release the level is 0.25. A stage of zero length is passed over by its
    /// comparison, so its division never runs.
    /// </summary>
    static double Envelope(Tone tone, double t)
    {
        if (t < tone.Attack)
            return t / tone.Attack;
        t -= tone.Attack;
        if (t < tone.Hold)
            return 1 + tone.Punch * (1 - t / tone.Hold);
        t -= tone.Hold;
        if (t >= tone.Release)
            return 0;
        double left = 1 - t / tone.Release;
        return left * left;
    }

    /// <summary>Takes out any constant offset (a 20 Hz high-pass). A loop is filtered twice round so that
    /// the filter's state at its end matches its start and the loop point stays clean.</summary>
    public static void RemoveOffset(float[] buffer, int sampleRate, bool loop)
    {
        double a = Math.Exp(-2 * Math.PI * 20.0 / sampleRate), previousIn = 0, previousOut = 0;
        // Pass 0 only warms up the filter state and writes nothing; pass 1 stores the output. A
        // clip that does not loop starts at pass 1, from silence.
        for (int pass = loop ? 0 : 1; pass < 2; pass++)
            for (int i = 0; i < buffer.Length; i++)
            {
                double x = buffer[i], y = x - previousIn + a * previousOut;
                previousIn = x;
                previousOut = y;
                if (pass == 1)
                    buffer[i] = (float)y;
            }
    }

    /// <summary>Scales the clip so its loudest sample sits at <paramref name="peak"/>.</summary>
    public static void Normalise(float[] buffer, double peak)
    {
        float max = 0;
        foreach (var s in buffer)
            max = Math.Max(max, Math.Abs(s));
        // A silent clip has no peak to scale from, and dividing by zero would turn its samples
        // into NaN.
        if (max == 0)
            return;
        float gain = (float)(peak / max);
        for (int i = 0; i < buffer.Length; i++)
            buffer[i] *= gain;
    }
}
