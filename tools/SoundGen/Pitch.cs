using System.Globalization;

namespace Galley.SoundGen;

/// <summary>Note names ("C4", "F#5", "Bb3") and MIDI numbers to frequencies; A4 = 440 Hz = MIDI 69.</summary>
public static class Pitch
{
    static readonly int[] Letters = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static double Hz(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    public static int Midi(string note)
    {
        if (string.IsNullOrEmpty(note) || note[0] < 'A' || note[0] > 'G')
            throw new FormatException($"\"{note}\" is not a note name");
        int semitone = Letters[note[0] - 'A'], i = 1;
        for (; i < note.Length && note[i] is '#' or 'b'; i++)
            semitone += note[i] == '#' ? 1 : -1;
        if (!int.TryParse(note.AsSpan(i), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int octave))
            throw new FormatException($"\"{note}\" has no octave");
        return (octave + 1) * 12 + semitone;
    }

    /// <summary>The pitch class (0 = C) of a key name such as "F#" or "Bb".</summary>
    public static int PitchClass(string key) => ((Midi(key + "4") % 12) + 12) % 12;
}
