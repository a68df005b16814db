using System.Text.Json;
using System.Text.Json.Serialization;

namespace Galley.SoundGen;

/// <summary>The parameter file: every effect and music clip of the game as a recipe.</summary>
public sealed class SoundBook
{
    public int SampleRate { get; set; } = 22050;
    public List<SoundSpec> Effects { get; set; } = [];
    public List<SoundSpec> Music { get; set; } = [];

    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase) },
    };

    public static SoundBook Load(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<SoundBook>(File.ReadAllText(path), Options)
                ?? throw new InvalidDataException($"{path}: empty");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
    }
}

/// <summary>One clip: either hand-placed layers, or a composed piece (tempo, key, progression...).</summary>
public sealed class SoundSpec
{
    public string Name { get; set; } = "";
    /// <summary>Loudest sample after normalising (0..1); effects default to 0.85, music to 0.65.</summary>
    public double? Peak { get; set; }
    /// <summary>Total length in seconds; by default the end of the last layer.</summary>
    public double Length { get; set; }
    public List<LayerSpec>? Layers { get; set; }

    public ulong Seed { get; set; } = 1;
    public double Tempo { get; set; } = 120;
    public int Beats { get; set; } = 4;
    public int Bars { get; set; } = 8;
    public string Key { get; set; } = "C";
    public string Mode { get; set; } = "major";
    public List<string>? Progression { get; set; }
    public double Swing { get; set; }
    public double Density { get; set; } = 0.5;
    public InstrumentSpec? Lead { get; set; }
    public InstrumentSpec? Bass { get; set; }
    public InstrumentSpec? Chords { get; set; }
    public DrumSpec? Drums { get; set; }
}

/// <summary>A tone, or a run of them: "notes" plays one per "step" seconds, "repeat" copies the whole layer every "every" seconds.</summary>
public sealed class LayerSpec
{
    public Wave Wave { get; set; } = Wave.Square;
    public double Start { get; set; }
    public double Attack { get; set; } = 0.005;
    public double Hold { get; set; }
    public double Release { get; set; } = 0.2;
    public string? Note { get; set; }
    public double Freq { get; set; }
    public List<string>? Notes { get; set; }
    public double Step { get; set; } = 0.1;
    public int Repeat { get; set; } = 1;
    public double Every { get; set; }
    public double Slide { get; set; }
    public double Vibrato { get; set; }
    public double VibratoHz { get; set; } = 6;
    public double Duty { get; set; } = 0.5;
    public double? DutyEnd { get; set; }
    public double Punch { get; set; }
    public double Lowpass { get; set; }
    public double? LowpassEnd { get; set; }
    public double Highpass { get; set; }
    public double FmRatio { get; set; } = 2;
    public double FmIndex { get; set; } = 1;
    public double Grain { get; set; }
    public double GrainDepth { get; set; }
    public double Volume { get; set; } = 1;
    public ulong Seed { get; set; } = 1;
}

public sealed class InstrumentSpec
{
    public Wave Wave { get; set; } = Wave.Square;
    public double Volume { get; set; } = 0.3;
    public double Attack { get; set; } = 0.01;
    public double Release { get; set; } = 0.15;
    /// <summary>Share of the note's length held before the release.</summary>
    public double Legato { get; set; } = 0.7;
    public int Octave { get; set; } = 5;
    public double Duty { get; set; } = 0.5;
    public double Lowpass { get; set; }
    public double Vibrato { get; set; }
    public double VibratoHz { get; set; } = 5.5;
    public double FmRatio { get; set; } = 2;
    public double FmIndex { get; set; } = 1;
    /// <summary>Bass: root, pump, eighths, walk, latin, waltz. Chords: arp8, arp16, offbeat, pad, waltz.</summary>
    public string Pattern { get; set; } = "";
}

public sealed class DrumSpec
{
    /// <summary>basic, rock, shuffle, latin, waltz, half, soft.</summary>
    public string Style { get; set; } = "basic";
    public double Volume { get; set; } = 0.4;
}
