using Galley.Engine.Core;

namespace Galley.Engine.Animation;

/// <summary>
/// The engine's clip animation: plays its default clip when asked (or on start when
/// <see cref="playAutomatically"/>), stops, and tells when a clip has played through.
/// It runs on the same clips and clock as <see cref="ClipPlayer"/>.
/// </summary>
public class ClipAnimation : ClipPlayer
{
    /// <summary>The clip <see cref="Play()"/> plays.</summary>
    public string? clip;
    public bool playAutomatically = true;
    public bool loop;

    protected override void Start()
    {
        if (playAutomatically && !string.IsNullOrEmpty(clip) && Playback.Current == null) Play();
    }

    /// <summary>Plays the default clip from its start; false when there is none.</summary>
    public bool Play() => !string.IsNullOrEmpty(clip) && Play(clip);

    /// <summary>Plays a clip by name from its start; false when the set lacks it.</summary>
    public bool Play(string name) => Play(0, name, loop) != null;

    public bool isPlaying => Playback.Current is { } t && (t.Loop || !t.IsComplete);

    public bool IsPlaying(string name) => isPlaying && Playback.Current!.Name == name;
}
