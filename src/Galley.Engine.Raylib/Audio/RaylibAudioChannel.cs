/*
 * Plays one clip by one of three routes: an alias of the owner's decoded sound, a music stream, or
 * a silent twin when neither could be made. Setting the clip only releases the old one, and the
 * next fresh Play loads the new one and picks the route. From then on the methods test sound
 * first, then music, and otherwise fall to the twin. The owner's Update must keep running, because
 * it refills streams and restarts looping sounds.
 */
using System.Runtime.InteropServices;
using Galley.Engine.Audio;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Galley.Engine.Raylib.Audio;

/// <summary>One channel on raylib's device: an alias of a decoded sound, or a music stream.</summary>
sealed unsafe class RaylibAudioChannel : IAudioChannel
{
    readonly RaylibAudioBackend owner;
    readonly bool streamed;
    readonly IAudioChannel silentTwin;
    AudioClip? clip;
    /// <summary>
    /// Set once a load was tried, even if it failed, so a broken clip is not decoded again at every
    /// Play; Release clears it.
    /// </summary>
    bool loaded;
    Sound? sound;
    Music? music;
    // The stream decodes from this copy as it plays, so it lives as long as the stream.
    byte* streamData;
    bool playing;
    bool paused;
    bool loop;
    bool mute;
    float volume = 1f;

    internal RaylibAudioChannel(RaylibAudioBackend owner, bool streamed)
    {
        this.owner = owner;
        this.streamed = streamed;
        silentTwin = owner.Silent.CreateChannel();
    }

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            Release();
            clip = value;
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            silentTwin.Loop = value;
            // Music is a struct, so the pattern variable is a copy and must be stored back for the
            // flag to last.
            if (music is Music m) { m.Looping = value; music = m; }
        }
    }

    public bool Mute
    {
        get => mute;
        // The volume field is left alone, so unmuting brings back the level set before or during
        // the mute.
        set { mute = value; ApplyVolume(); }
    }

    public float Volume
    {
        get => volume;
        set { volume = Math.Clamp(value, 0f, 1f); ApplyVolume(); }
    }

    public bool IsPlaying
    {
        get
        {
            if (!playing) return false;
            // A looping sound counts as playing even in the gap between its end and the Update
            // that restarts it.
            bool on = sound is Sound s ? loop || Rl.IsSoundPlaying(s)
                : music is Music m ? Rl.IsMusicStreamPlaying(m)
                : silentTwin.IsPlaying;
            if (!on) playing = false;
            return on;
        }
    }

    public void Play()
    {
        if (paused)
        {
            if (sound is Sound s) Rl.ResumeSound(s);
            else if (music is Music m) Rl.ResumeMusicStream(m);
            else silentTwin.Play();
            paused = false;
            playing = true;
            return;
        }
        Load();
        if (sound is Sound snd) Rl.PlaySound(snd);
        else if (music is Music m)
        {
            // Stopping first rewinds the stream, so Play on a running clip starts it over.
            Rl.StopMusicStream(m);
            Rl.PlayMusicStream(m);
        }
        else
        {
            silentTwin.Clip = clip;
            silentTwin.Loop = loop;
            silentTwin.Stop();
            silentTwin.Play();
        }
        playing = true;
    }

    public void Pause()
    {
        // Asking the property, not the field, keeps a clip that has already run out from being
        // marked paused and later resumed.
        if (!IsPlaying) return;
        if (sound is Sound s) Rl.PauseSound(s);
        else if (music is Music m) Rl.PauseMusicStream(m);
        else silentTwin.Pause();
        playing = false;
        paused = true;
    }

    public void Stop()
    {
        if (sound is Sound s) Rl.StopSound(s);
        else if (music is Music m) Rl.StopMusicStream(m);
        silentTwin.Stop();
        playing = false;
        paused = false;
    }

    internal void Update()
    {
        if (!playing) return;
        if (music is Music m) Rl.UpdateMusicStream(m);
        // A sound has no loop of its own: a looping channel starts it again when it runs out.
        else if (sound is Sound s && loop && !Rl.IsSoundPlaying(s)) Rl.PlaySound(s);
    }

    void Load()
    {
        if (loaded || clip == null) return;
        loaded = true;
        if (streamed) LoadStream(clip);
        else if (owner.Decode(clip) is Sound source) sound = Rl.LoadSoundAlias(source);
        // Loop and volume may have been set before anything was loaded, so both are applied again
        // to the new sound or stream.
        Loop = loop;
        ApplyVolume();
    }

    void LoadStream(AudioClip c)
    {
        if (c.Wav is not { Length: > 0 } bytes) return;
        var copy = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.AsSpan().CopyTo(new Span<byte>(copy, bytes.Length));
        Music m;
        // The native side reads the file type as a zero-terminated string, hence the explicit \0.
        fixed (byte* type = ".wav\0"u8)
            m = Rl.LoadMusicStreamFromMemory((sbyte*)type, copy, bytes.Length);
        if (!Rl.IsMusicValid(m))
        {
            NativeMemory.Free(copy);
            return;
        }
        streamData = copy;
        music = m;
    }

    void ApplyVolume()
    {
        float v = mute ? 0f : volume;
        if (sound is Sound s) Rl.SetSoundVolume(s, v);
        else if (music is Music m) Rl.SetMusicVolume(m, v);
    }

    internal void Release()
    {
        // Order matters: the stream is unloaded before the bytes it reads are freed. Unloading an
        // alias leaves the samples alone, as they belong to the owner's decoded sound.
        Stop();
        if (sound is Sound s) Rl.UnloadSoundAlias(s);
        if (music is Music m) Rl.UnloadMusicStream(m);
        if (streamData != null) NativeMemory.Free(streamData);
        streamData = null;
        sound = null;
        music = null;
        loaded = false;
    }
}
