/*
 * Turns each sound spec into WAV bytes in three steps: collect tones, mix them into one float
 * buffer, then level it. RenderAll is a lazy iterator, so a bad name throws only when enumeration
 * reaches it, after earlier clips were already handed out.
 */
namespace Galley.SoundGen;

/// <summary>Renders every clip of a sound book to WAV bytes: effects to "effect", music to "bgm".</summary>
public static class BookRenderer
{
    public const string EffectFolder = "effect";
    public const string MusicFolder = "bgm";
    const double Tail = 0.02;
    // Music sits under the effects.
    const double EffectPeak = 0.85, MusicPeak = 0.65;

    public static IEnumerable<(string Folder, string Name, byte[] Wav)> RenderAll(SoundBook book)
    {
        var names = new HashSet<string>();
        foreach (var (folder, list) in new[] { (EffectFolder, book.Effects), (MusicFolder, book.Music) })
            foreach (var spec in list)
            {
                // Names are unique per folder, so an effect and a piece of music may share one.
                // Separators and dots are refused.
                if (!names.Add(folder + "/" + spec.Name) || spec.Name.Length == 0 || spec.Name.IndexOfAny(['/', '\\', '.']) >= 0)
                    throw new InvalidDataException($"sound name \"{spec.Name}\" is empty, unsafe or used twice in {folder}");
                yield return (folder, spec.Name, WavWriter.Write(Render(spec, book.SampleRate), book.SampleRate));
            }
    }

    public static float[] Render(SoundSpec spec, int sampleRate)
    {
        bool composed = spec.Layers == null;
        List<Tone> tones;
        double length;
        if (composed)
            (tones, length) = Composer.Compose(spec);
        else
        {
            tones = Layers.Expand(spec);
            // Without a positive Length, the clip runs to the end of its latest tone plus Tail, so
            // a tone ending at 0.5 gives 0.52 seconds.
            length = spec.Length > 0 ? spec.Length : tones.Select(t => t.Start + t.Length).DefaultIfEmpty(0).Max() + Tail;
        }
        var buffer = new float[Math.Max(1, (int)Math.Round(length * sampleRate))];
        foreach (var tone in tones)
            Renderer.Add(buffer, sampleRate, tone, wrap: composed);
        // Normalising comes last because removing the offset changes the peak.
        Renderer.RemoveOffset(buffer, sampleRate, loop: composed);
        Renderer.Normalise(buffer, spec.Peak ?? (composed ? MusicPeak : EffectPeak));
        return buffer;
    }
}
