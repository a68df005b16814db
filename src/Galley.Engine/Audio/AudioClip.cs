using System.Buffers.Binary;

namespace Galley.Engine.Audio;

/// <summary>
/// A sound loaded by name. Clips read from WAV files keep their bytes in <see cref="Wav"/>, which a
/// device backend decodes on first play; the backend keeps whatever it needs to play it in <see cref="Native"/>.
/// </summary>
public sealed class AudioClip(string name, float length, object? native = null)
{
    public string name { get; } = name;

    /// <summary>Length in seconds.</summary>
    public float length { get; } = length;

    public object? Native { get; } = native;

    /// <summary>The WAV file the clip was read from, or null for a clip made in code.</summary>
    public byte[]? Wav { get; private init; }

    public int channels { get; private init; } = 1;

    /// <summary>Samples per second.</summary>
    public int frequency { get; private init; }

    public override string ToString() => name;

    /// <summary>Reads a PCM WAV file held in memory.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a PCM WAV file.</exception>
    public static AudioClip FromWav(string name, byte[] wav)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(wav);
        var span = wav.AsSpan();
        if (span.Length < 12 || !span[..4].SequenceEqual("RIFF"u8) || !span[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"Audio clip \"{name}\" is not a WAV file.");

        int channelCount = 0, rate = 0, bits = 0;
        long dataBytes = -1;
        int at = 12;
        while (at + 8 <= span.Length)
        {
            var id = span.Slice(at, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(span.Slice(at + 4, 4));
            int body = at + 8;
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16 || body + 16 > span.Length)
                    throw new InvalidDataException($"Audio clip \"{name}\" has a broken format chunk.");
                ushort format = BinaryPrimitives.ReadUInt16LittleEndian(span.Slice(body, 2));
                channelCount = BinaryPrimitives.ReadUInt16LittleEndian(span.Slice(body + 2, 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(span.Slice(body + 4, 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(span.Slice(body + 14, 2));
                const ushort Pcm = 1, Float = 3, Extensible = 0xFFFE;
                if (format != Pcm && format != Float && format != Extensible)
                    throw new InvalidDataException($"Audio clip \"{name}\" is not PCM (format {format}).");
            }
            else if (id.SequenceEqual("data"u8))
            {
                dataBytes = Math.Min(size, (long)span.Length - body);
                break;
            }
            long next = (long)body + size + (size & 1);
            if (next > int.MaxValue) break;
            at = (int)next;
        }
        if (channelCount <= 0 || rate <= 0 || bits < 8 || dataBytes < 0)
            throw new InvalidDataException($"Audio clip \"{name}\" lacks a format or data chunk.");
        float seconds = dataBytes / (float)((long)channelCount * rate * (bits / 8));
        return new AudioClip(name, seconds) { Wav = wav, channels = channelCount, frequency = rate };
    }
}
