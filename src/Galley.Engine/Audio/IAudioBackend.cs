namespace Galley.Engine.Audio;

/// <summary>The sound device: makes channels and is pumped once per frame (streams need it).</summary>
public interface IAudioBackend
{
    IAudioChannel CreateChannel();

    /// <summary>A channel for long tracks: decoded as it plays instead of held in memory.</summary>
    IAudioChannel CreateMusicChannel() => CreateChannel();

    /// <summary>True when sound really comes out of a device.</summary>
    bool IsDeviceReady => false;

    void Update(float deltaTime);
}

/// <summary>The backend in use; silent until a window backend with a working device replaces it.</summary>
public static class AudioBackend
{
    public static IAudioBackend Current { get; set; } = new SilentAudioBackend();
}
