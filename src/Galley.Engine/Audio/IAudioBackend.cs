using Galley.Engine.Core;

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

/// <summary>
/// The backend in use; silent until a window backend with a working device replaces it. Installed for the current
/// flow of execution (the program's, a test's), so a test's recorder never hears another test's game.
/// </summary>
public static class AudioBackend
{
    static readonly AsyncLocal<IAudioBackend?> s_installed = new();

    // Without an installed device each runtime keeps time on a silent backend of its own, so two runs never share channels.
    sealed class Silence : IEngineService
    {
        public readonly SilentAudioBackend Backend = new();

        public void Attach(Runtime runtime) { }
    }

    static readonly SilentAudioBackend s_detached = new();

    static IAudioBackend installed => s_installed.Value ?? Runtime.CurrentOrNull?.GetService<Silence>().Backend ?? (IAudioBackend)s_detached;

    /// <summary>The backend in use; asking for it inside a running engine makes sure that engine pumps it every frame.</summary>
    public static IAudioBackend Current
    {
        get
        {
            Runtime.CurrentOrNull?.GetService<AudioPump>();
            return installed;
        }
        set => s_installed.Value = value ?? throw new ArgumentNullException(nameof(value));
    }

    internal static IAudioBackend Installed => installed;
}
