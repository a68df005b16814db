/*
 * Turns a recipe into timed tones and a loop length in seconds, without touching samples. Compose
 * checks the recipe, fixes one chord per bar, then lets each part that is present append to one
 * shared tone list. All parts place notes through the same At function, in bars and eighths, so
 * tempo and swing apply alike. Only the melody draws from the random generator, so editing bass,
 * chords or drums leaves the tune unchanged.
 */
namespace Galley.SoundGen;

/// <summary>
/// Writes a short looping piece from a recipe: a melody built from four seeded one-bar motifs
/// (stated, answered, restated, closed on the tonic), a bass line and an accompaniment that follow
/// the chord progression, and a drum pattern. The same recipe always gives the same notes.
/// </summary>
public static class Composer
{
    /// <summary>
    /// Semitones above the tonic, ascending. Scale length matters: melody indexes wrap by it, while
    /// chord building needs seven entries.
    /// </summary>
    static readonly Dictionary<string, int[]> Scales = new()
    {
        ["major"] = [0, 2, 4, 5, 7, 9, 11],
        ["minor"] = [0, 2, 3, 5, 7, 8, 10],
        ["dorian"] = [0, 2, 3, 5, 7, 9, 10],
        ["mixolydian"] = [0, 2, 4, 5, 7, 9, 10],
        ["harmonicMinor"] = [0, 2, 3, 5, 7, 8, 11],
        ["pentatonic"] = [0, 2, 4, 7, 9],
        ["minorPentatonic"] = [0, 3, 5, 7, 10],
    };

    /// <summary>
    /// Cell lengths are in eighths and a negative one is a rest. Each row must add up to a full
    /// bar, 8 here and 6 in the three-beat tables, counting rests by their size: 2, -2, 2, 2 fills
    /// 8.
    /// </summary>
    static readonly int[][] Busy4 = [[1, 1, 2, 2, 2], [2, 1, 1, 2, 2], [1, 1, 1, 1, 2, 2], [2, 2, 1, 1, 2], [3, 1, 2, 2], [2, 2, 2, 2]];
    static readonly int[][] Calm4 = [[2, 2, 4], [4, 2, 2], [3, 3, 2], [2, -2, 2, 2], [6, 2], [2, 2, 2, -2], [3, 1, 4]];
    static readonly int[][] Close4 = [[2, 2, 4], [3, 1, 4], [4, 4]];
    static readonly int[][] Busy3 = [[2, 1, 1, 2], [1, 1, 2, 2], [2, 2, 2], [3, 1, 2]];
    static readonly int[][] Calm3 = [[4, 2], [2, -2, 2], [2, 4], [3, 3]];
    static readonly int[][] Close3 = [[2, 4], [6], [4, 2]];
    /// <summary>
    /// Moves in scale steps, not semitones. Repeats act as weights: six of the eleven entries are a
    /// single step up or down, so the line mostly walks and seldom leaps.
    /// </summary>
    static readonly int[] Steps = [-1, -1, 1, 1, -2, 2, 0, 1, -1, 3, -3];

    /// <summary>
    /// Moves runs parallel to Rhythm, rests included, so one index serves both. Anchor takes the
    /// place of the first note's move.
    /// </summary>
    sealed record Motif(int[] Rhythm, int[] Moves, int Anchor);

    public static (List<Tone> Tones, double Length) Compose(SoundSpec s)
    {
        if (!Scales.TryGetValue(s.Mode, out var scale))
            throw new InvalidDataException($"{s.Name}: unknown mode \"{s.Mode}\"");
        if (s.Beats is not (3 or 4))
            throw new InvalidDataException($"{s.Name}: beats must be 3 or 4");
        // Chords stack thirds over seven degrees, which a five-note scale cannot index, so
        // pentatonic tunes borrow the chords of the full major or minor scale.
        var harmony = s.Mode switch
        {
            "pentatonic" => Scales["major"],
            "minorPentatonic" => Scales["minor"],
            _ => scale,
        };
        var rng = new Rng(s.Seed);
        int key = Pitch.PitchClass(s.Key);
        // At tempo 120 a beat lasts 0.5 s, an eighth 0.25 s and a four-beat bar 2 s.
        double beat = 60.0 / s.Tempo, eighth = beat / 2, barLength = beat * s.Beats;
        double length = barLength * s.Bars;
        var progression = s.Progression is { Count: > 0 } ? s.Progression : ["I", "IV", "V", "I"];
        // A progression shorter than the piece repeats, and a longer one is cut off at the last
        // bar.
        var chords = Enumerable.Range(0, s.Bars).Select(b => Chord(progression[b % progression.Count], harmony, key, s.Name)).ToList();
        var tones = new List<Tone>();
        // Drum noise counts up from here, so a recipe with seed 3 uses 3001, 3002 and so on.
        ulong noiseSeed = s.Seed * 1000;

        // Swing delays only the odd eighths. With an eighth of 0.25 s and swing 0.2, position 3
        // moves from 0.75 to 0.80 s, while position 2 and the sixteenth at 2.5 stay put.
        double At(int bar, double eighths) =>
            bar * barLength + eighths * eighth + (Math.Abs(eighths % 2 - 1) < 1e-9 ? s.Swing * eighth : 0);

        if (s.Lead is { } lead)
            Melody(s, lead, scale, key, chords, rng, At, eighth, tones);
        if (s.Bass is { } bass)
            BassLine(s, bass, key, chords, At, beat, eighth, tones);
        if (s.Chords is { } comp)
            Accompaniment(s, comp, chords, At, eighth, tones);
        if (s.Drums is { } drums)
            DrumPart(s, drums, At, tones, ref noiseSeed);
        return (tones, length);
    }

    // Pitch classes of the chord, root first; "V7" adds the seventh.
    static int[] Chord(string numeral, int[] harmony, int key, string name)
    {
        // Case is ignored: "ii" and "II" give the same chord, and whether it sounds major or minor
        // follows from the scale. In C major "V7" is degree 4, which picks entries 4, 6, 1 and 3,
        // giving 7, 11, 2, 5.
        bool seventh = numeral.EndsWith('7');
        string roman = (seventh ? numeral[..^1] : numeral).ToUpperInvariant();
        int degree = Array.IndexOf(["I", "II", "III", "IV", "V", "VI", "VII"], roman);
        if (degree < 0)
            throw new InvalidDataException($"{name}: \"{numeral}\" is not a chord numeral");
        var steps = seventh ? new[] { 0, 2, 4, 6 } : [0, 2, 4];
        return steps.Select(k => (key + harmony[(degree + k) % 7]) % 12).ToArray();
    }

    static void Melody(SoundSpec s, InstrumentSpec lead, int[] scale, int key, List<int[]> chords, Rng rng,
        Func<int, double, double> at, double eighth, List<Tone> tones)
    {
        bool waltz = s.Beats == 3;
        Motif Make(bool close)
        {
            // Density is the chance of a busy rhythm. The closing motif skips that draw, so
            // changing the order of draws here alters every seeded melody.
            var cells = close ? (waltz ? Close3 : Close4) : rng.NextDouble() < s.Density ? (waltz ? Busy3 : Busy4) : (waltz ? Calm3 : Calm4);
            var rhythm = rng.Pick(cells);
            return new Motif(rhythm, rhythm.Select(_ => rng.Pick(Steps)).ToArray(), rng.Below(3) - 1);
        }
        // All motifs are made before any bar is written, so the number of bars does not affect
        // their content.
        var motifs = new[] { Make(false), Make(false), Make(false), Make(true) };
        int Midi(int index)
        {
            // Rounding down rather than toward zero keeps indexes below the tonic right: in major,
            // -1 becomes octave -1, entry 6, one semitone under the tonic.
            int octave = (int)Math.Floor((double)index / scale.Length);
            int within = index - octave * scale.Length;
            return 12 * (lead.Octave + 1) + key + 12 * octave + scale[within];
        }
        int Pc(int index) => Midi(index) % 12;
        // The melody's range in scale steps around the tonic: -2 to 10 for a seven-note scale. It
        // starts from the third degree.
        int lo = -2, hi = scale.Length + 3, current = 2;
        int Nearest(int from, Func<int, bool> fits)
        {
            // Searches outward one step at a time and prefers the lower note on a tie. If nothing
            // fits, the start is clamped into range.
            for (int d = 0; d <= scale.Length; d++)
            {
                if (from - d >= lo && fits(from - d)) return from - d;
                if (from + d <= hi && fits(from + d)) return from + d;
            }
            return Math.Clamp(from, lo, hi);
        }

        for (int bar = 0; bar < s.Bars; bar++)
        {
            // Eight bars use motifs 0, 1, 0, 2, 0, 1, 0, 3. The last bar takes the closing motif
            // whatever its number.
            int which = bar == s.Bars - 1 ? 3 : bar % 2 == 0 ? 0 : (bar / 2) % 2 == 0 ? 1 : 2;
            var motif = motifs[which];
            var chord = chords[bar];
            double pos = 0;
            int notes = motif.Rhythm.Count(r => r > 0), played = 0;
            for (int k = 0; k < motif.Rhythm.Length; k++)
            {
                int len = motif.Rhythm[k];
                // The length is negative, so subtracting it moves the position forward past the
                // rest.
                if (len < 0) { pos -= len; continue; }
                played++;
                // The first note is pulled to a chord tone near where the previous bar ended, so a
                // repeated motif follows the harmony and joins smoothly.
                if (played == 1)
                    current = Nearest(current + motif.Anchor, i => chord.Contains(Pc(i)));
                else
                {
                    current += motif.Moves[k];
                    // Overshoot is mirrored back instead of clamped, so the line turns round: with
                    // hi at 10, a move to 12 lands on 8.
                    if (current > hi) current = 2 * hi - current;
                    if (current < lo) current = 2 * lo - current;
                    // Position 4 is the third beat, a strong one, so it too lands on a chord tone.
                    if (pos % 4 == 0)
                        current = Nearest(current, i => chord.Contains(Pc(i)));
                }
                // Runs after the chord-tone pull so that the tonic wins on the final note.
                if (which == 3 && played == notes)
                    current = Nearest(current, i => Pc(i) == key % 12);
                double duration = len * eighth;
                tones.Add(Note(lead, at(bar, pos), duration, Pitch.Hz(Midi(current))));
                pos += len;
            }
        }
    }

    static void BassLine(SoundSpec s, InstrumentSpec bass, int key, List<int[]> chords,
        Func<int, double, double> at, double beat, double eighth, List<Tone> tones)
    {
        // Roots from G up sit an octave lower, so the line stays within one low octave.
        int Low(int pc) => 12 * (bass.Octave + 1) + pc - (pc >= 7 ? 12 : 0);
        for (int bar = 0; bar < s.Bars; bar++)
        {
            int root = Low(chords[bar][0]), fifth = root + 7, third = Low(chords[bar][1]);
            // The octave drop in Low can put the third under its root: root 5 with third 9 gives
            // -3, which is raised back to 9.
            if (third < root) third += 12;
            // The last bar looks ahead to bar 0 because the piece loops. "walk" uses this to
            // approach the next root from a semitone below.
            int next = Low(chords[(bar + 1) % s.Bars][0]);
            (double pos, double len, int midi)[] plan = bass.Pattern switch
            {
                "pump" => s.Beats == 3 ? [(0, 2, root)] : [(0, 2, root), (2, 2, fifth - 12), (4, 2, root), (6, 2, fifth - 12)],
                "eighths" => Enumerable.Range(0, s.Beats * 2).Select(i => ((double)i, 1.0, i == s.Beats * 2 - 1 ? fifth - 12 : root)).ToArray(),
                "walk" => [(0, 2, root), (2, 2, third), (4, 2, fifth), (6, 2, next - 1)],
                "latin" => [(0, 3, root), (3, 1, fifth - 12), (4, 3, fifth - 12), (7, 1, root)],
                "waltz" => [(0, 2, root), (4, 2, fifth - 12)],
                _ => s.Beats == 3 ? [(0, 6, root)] : [(0, 4, root), (4, 4, fifth - 12)],
            };
            // Patterns written for eight eighths are trimmed by start position: in a three-beat
            // bar, "walk" loses its note at 6.
            foreach (var (pos, len, midi) in plan)
                if (pos < s.Beats * 2)
                    tones.Add(Note(bass, at(bar, pos), len * eighth, Pitch.Hz(midi)));
        }
    }

    static void Accompaniment(SoundSpec s, InstrumentSpec comp, List<int[]> chords,
        Func<int, double, double> at, double eighth, List<Tone> tones)
    {
        int span = s.Beats * 2;
        for (int bar = 0; bar < s.Bars; bar++)
        {
            var pcs = chords[bar];
            int baseMidi = 12 * (comp.Octave + 1);
            var voiced = new List<int>();
            int prev = -1;
            // Stacks the chord upward from its root, raising each note by octaves until it tops
            // the one before: 7, 11, 2 over base 60 becomes 67, 71, 74.
            foreach (var pc in pcs)
            {
                int m = baseMidi + pc;
                while (m <= prev) m += 12;
                voiced.Add(prev = m);
            }
            void Stab(double pos, double len)
            {
                // Volume is split among the notes, so a four-note chord is not louder by design
                // than a triad.
                foreach (var m in voiced)
                    tones.Add(Note(comp, at(bar, pos), len * eighth, Pitch.Hz(m), 1.0 / voiced.Count));
            }
            // A triad cycles 0, 1, 2, 1 and a seventh chord 0, 1, 2, 3, so both fill groups of
            // four.
            int[] order = [0, 1, 2, voiced.Count > 3 ? 3 : 1];
            switch (comp.Pattern)
            {
                // Two notes per eighth, with every second group of four an octave higher.
                case "arp16":
                    for (int i = 0; i < span * 2; i++)
                        tones.Add(Note(comp, at(bar, i * 0.5), 0.5 * eighth, Pitch.Hz(voiced[order[i % 4]] + (i % 8 >= 4 ? 12 : 0))));
                    break;
                case "offbeat":
                    for (int i = 1; i < span; i += 2) Stab(i, 1);
                    break;
                case "pad":
                    Stab(0, span);
                    break;
                case "waltz":
                    Stab(2, 2);
                    Stab(4, 2);
                    break;
                default: // arp8
                    for (int i = 0; i < span; i++)
                        tones.Add(Note(comp, at(bar, i), eighth, Pitch.Hz(voiced[order[i % 4]])));
                    break;
            }
        }
    }

    static void DrumPart(SoundSpec s, DrumSpec d, Func<int, double, double> at, List<Tone> tones, ref ulong seed)
    {
        int span = s.Beats * 2;
        double v = d.Volume;
        for (int bar = 0; bar < s.Bars; bar++)
        {
            bool last = bar == s.Bars - 1;
            int[] kicks, snares, hats = [], shakers = [], claves = [];
            switch (d.Style)
            {
                case "rock": kicks = [0, 4, 5]; snares = [2, 6]; hats = [0, 1, 2, 3, 4, 5, 6, 7]; break;
                case "latin":
                    kicks = [0, 4]; snares = [];
                    claves = bar % 2 == 0 ? [0, 3, 6] : [2, 4];
                    shakers = [0, 1, 2, 3, 4, 5, 6, 7]; break;
                case "waltz": kicks = [0]; snares = []; hats = [2, 4]; shakers = [0, 1, 2, 3, 4, 5]; break;
                case "half": kicks = [0]; snares = [4]; hats = [0, 2, 4, 6]; break;
                case "soft": kicks = [0, 4]; snares = []; shakers = [0, 1, 2, 3, 4, 5, 6, 7]; break;
                default: kicks = [0, 4]; snares = [2, 6]; hats = [0, 1, 2, 3, 4, 5, 6, 7]; break;
            }
            // Eighths 6 and 7 lie outside a three-beat bar, so kicks, snares and hats get
            // positions that fit within six.
            if (s.Beats == 3 && d.Style != "waltz") { kicks = [0]; snares = [4]; hats = [0, 1, 2, 3, 4, 5]; }
            foreach (var p in kicks) tones.AddRange(Drums.Kick(at(bar, p), v));
            foreach (var p in snares) tones.AddRange(Drums.Snare(at(bar, p), v, ++seed));
            // Each noise hit takes a fresh seed. Off-beat hats are softer, and the piece's very
            // last one rings open.
            foreach (var p in hats) tones.AddRange(Drums.Hat(at(bar, p), v * (p % 2 == 0 ? 1 : 0.7), ++seed, last && p == span - 1));
            foreach (var p in shakers) tones.AddRange(Drums.Shaker(at(bar, p), v * (p % 2 == 0 ? 0.8 : 1), ++seed));
            foreach (var p in claves) tones.AddRange(Drums.Clave(at(bar, p), v));
            // Three quieter sixteenth snares, at 6.5, 7 and 7.5 in a four-beat bar, lead back into
            // the loop.
            if (last && d.Style is not ("soft" or "waltz"))
                foreach (var p in new[] { span - 1.5, span - 1.0, span - 0.5 })
                    tones.AddRange(Drums.Snare(at(bar, p), v * 0.6, ++seed));
        }
    }

    /// <summary>
    /// Attack and hold together fill the legato share of the duration, and the release rings on
    /// after it: 0.25 s at legato 0.8 with attack 0.01 holds for 0.19 s. The minimum attack and
    /// release keep both ramps from having zero length.
    /// </summary>
    static Tone Note(InstrumentSpec i, double start, double duration, double hz, double share = 1) => new()
    {
        Wave = i.Wave,
        Start = start,
        Attack = Math.Max(i.Attack, 0.001),
        Hold = Math.Max(0, duration * i.Legato - i.Attack),
        Release = Math.Max(i.Release, 0.005),
        Hz = hz,
        Duty = i.Duty,
        Lowpass = i.Lowpass,
        VibratoDepth = i.Vibrato,
        VibratoHz = i.VibratoHz,
        FmRatio = i.FmRatio,
        FmIndex = i.FmIndex,
        Volume = i.Volume * share,
    };
}
