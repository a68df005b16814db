namespace Galley.Engine.Audio;

/// <summary>One voice: plays one clip at a time, once or looping.</summary>
public interface IAudioChannel
{
    AudioClip? Clip { get; set; }

    bool Loop { get; set; }

    /// <summary>A muted channel keeps playing silently, so it is audible again at its current place.</summary>
    bool Mute { get; set; }

    /// <summary>0..1; a muted channel stays silent whatever its volume.</summary>
    float Volume { get; set; }

    bool IsPlaying { get; }

    /// <summary>Starts the clip; after <see cref="Pause"/> it resumes where it stopped, otherwise from the start.</summary>
    void Play();

    /// <summary>Stops and rewinds.</summary>
    void Stop();

    void Pause();
}
