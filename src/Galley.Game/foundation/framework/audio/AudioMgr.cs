using Galley.Engine.Audio;
using Galley.Engine.Core;

namespace MyFramework.Audio;

/// <summary>
/// One music track at a time and any number of effects at once, by clip name, honouring the
/// player's two switches. Effect channels are made on demand and reused once idle.
/// </summary>
public class AudioMgr : SingletonBase<AudioMgr>
{
    public const string MusicBundle = "audios/bgm";
    public const string EffectBundle = "audios/effect";

    public bool IsEffectOn { get; set; }

    public bool IsMusicOn { get; set; }

    public const string AudioObjectName = "AudioManager";

    /// <summary>The persistent object that stands for the sound channels in the scene tree.</summary>
    public GameObject audioObj;

    public IAudioChannel musicSource;

    public List<IAudioChannel> effectSources = new();

    readonly IAudioBackend backend;

    /// <summary>Makes the audio object and the music channel on the installed backend, which the engine pumps once a frame.</summary>
    public AudioMgr()
    {
        backend = AudioBackend.Current;
        audioObj = new GameObject(AudioObjectName);
        Galley.Engine.Core.Object.DontDestroyOnLoad(audioObj);
        musicSource = backend.CreateMusicChannel();
    }

    /// <summary>Sets both switches at start-up without touching any channel.</summary>
    public void SetupAudio(bool musicOn, bool effectOn)
    {
        IsMusicOn = musicOn;
        IsEffectOn = effectOn;
    }

    /// <summary>Mutes or unmutes the music; the track keeps its place, and nothing starts playing.</summary>
    public void SetMusicOn(bool on)
    {
        IsMusicOn = on;
        musicSource.Mute = !on;
    }

    /// <summary>Sets the effects switch and stops every effect that is playing, whichever way it goes.</summary>
    public void SetEffectOn(bool on)
    {
        IsEffectOn = on;
        foreach (var source in effectSources)
            if (source.IsPlaying) source.Stop();
    }

    public void PlayMusic(string name, bool loop)
    {
        if (!IsMusicOn) return;
        var clip = LoadClip(MusicBundle, name);
        musicSource.Stop();
        musicSource.Clip = clip;
        musicSource.Loop = loop;
        musicSource.Play();
    }

    /// <summary>Pauses the track so that <see cref="PasueMusic"/>(false) can resume it.</summary>
    public void StopMusic() => musicSource.Pause();

    public void PasueMusic(bool pause)
    {
        if (pause)
        {
            if (musicSource.IsPlaying) musicSource.Pause();
        }
        else if (musicSource.Clip is not null)
        {
            musicSource.Play();
        }
    }

    public void PlayEffect(string name, bool loop)
    {
        if (!IsEffectOn) return;
        Play(LoadClip(EffectBundle, name), loop);
    }

    public void PlayEffect(AudioClip? clip, bool loop)
    {
        if (!IsEffectOn) return;
        Play(clip, loop);
    }

    /// <summary>The first idle effect channel in list order, or a new one when all are busy.</summary>
    public IAudioChannel GetEffectSource()
    {
        foreach (var source in effectSources)
            if (!source.IsPlaying) return source;
        var added = backend.CreateChannel();
        effectSources.Add(added);
        return added;
    }

    void Play(AudioClip? clip, bool loop)
    {
        // A missing clip still takes a channel, which then stays silent.
        var source = GetEffectSource();
        source.Clip = clip;
        source.Loop = loop;
        source.Play();
    }

    static AudioClip? LoadClip(string bundle, string name) =>
        AssetBundleMgr.Instance.GetAssetBundle(bundle)?.LoadAsset<AudioClip>(name);
}
