using System.Runtime.CompilerServices;
using Galley.Engine.Audio;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Galley.Engine.Raylib.Audio;

/// <summary>
/// Sound through raylib's device. An effect clip is decoded once and each channel plays it through an
/// alias of its own, so several copies of one effect sound at once; music channels stream from memory.
/// A clip that cannot be played (made in code, broken) keeps time silently instead.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    readonly List<RaylibAudioChannel> channels = new();
    readonly ConditionalWeakTable<AudioClip, Decoded> decoded = new();
    readonly List<Sound> decodedSounds = new();
    readonly bool ownsDevice;
    bool disposed;

    internal readonly SilentAudioBackend Silent = new();

    RaylibAudioBackend(bool ownsDevice) => this.ownsDevice = ownsDevice;

    /// <summary>
    /// Opens the sound device. Without one (no sound card, no sound server) raylib reports it not
    /// ready after a few milliseconds and the silent backend is returned: the game never waits for,
    /// or fails on, sound.
    /// </summary>
    public static IAudioBackend Create()
    {
        bool opened = false;
        if (!Rl.IsAudioDeviceReady())
        {
            Rl.InitAudioDevice();
            opened = true;
        }
        if (Rl.IsAudioDeviceReady()) return new RaylibAudioBackend(opened);
        if (opened) Rl.CloseAudioDevice();
        return new SilentAudioBackend();
    }

    public bool IsDeviceReady => !disposed;

    public IAudioChannel CreateChannel() => Add(new RaylibAudioChannel(this, streamed: false));

    public IAudioChannel CreateMusicChannel() => Add(new RaylibAudioChannel(this, streamed: true));

    RaylibAudioChannel Add(RaylibAudioChannel c)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        channels.Add(c);
        return c;
    }

    public void Update(float deltaTime)
    {
        if (disposed) return;
        foreach (var c in channels) c.Update();
        Silent.Update(deltaTime);
    }

    /// <summary>The clip decoded for playing as a sound, or null when it cannot be.</summary>
    internal Sound? Decode(AudioClip clip)
    {
        if (decoded.TryGetValue(clip, out var known)) return known.Valid ? known.Sound : null;
        Sound sound = default;
        bool valid = false;
        if (clip.Wav is { Length: > 0 } bytes)
        {
            var wave = Rl.LoadWaveFromMemory(".wav", bytes);
            if (Rl.IsWaveValid(wave))
            {
                sound = Rl.LoadSoundFromWave(wave);
                valid = Rl.IsSoundValid(sound);
                if (valid) decodedSounds.Add(sound);
            }
            Rl.UnloadWave(wave);
        }
        decoded.AddOrUpdate(clip, new Decoded(sound, valid));
        return valid ? sound : null;
    }

    sealed record Decoded(Sound Sound, bool Valid);

    public void Dispose()
    {
        if (disposed) return;
        foreach (var c in channels) c.Release();
        channels.Clear();
        foreach (var s in decodedSounds) Rl.UnloadSound(s);
        decodedSounds.Clear();
        decoded.Clear();
        disposed = true;
        if (ownsDevice) Rl.CloseAudioDevice();
    }
}
