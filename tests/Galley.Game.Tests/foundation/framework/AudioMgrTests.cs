/*
 * Drives AudioMgr against a silent device and checks which sources play, loop, mute or get reused.
 * The constructor writes clips of known length into temporary bundles, loads them through the
 * bundle manager so that tests can compare by reference, then installs the device and creates the
 * manager. Most tests call SetupAudio first to set the music and effect switches, and some advance
 * the runtime so that short clips run out. Music uses a single source, while effects use a growing
 * list of channels.
 */
using Galley.Engine.Audio;
using Galley.Engine.Core;
using MyFramework;
using MyFramework.Audio;

namespace Galley.Game.Tests.Framework;

public sealed class AudioMgrTests : EngineFrameworkTest
{
    /// <summary>
    /// Built in code and placed in no bundle, so it exercises the PlayEffect overload that takes a
    /// clip rather than a name.
    /// </summary>
    static readonly AudioClip Cook = new("meat_making", 1);
    readonly AudioClip Main, Start, Click, Reward;
    readonly TestContent content = new();

    readonly SilentAudioBackend device = new();
    /// <summary>
    /// Field initialisers run before the base constructor, so this holds the backend that was
    /// current before the test's runtime existed; Dispose puts it back.
    /// </summary>
    readonly IAudioBackend installed = AudioBackend.Current;
    readonly AudioMgr audio;

    public AudioMgrTests()
    {
        content.WithClip(AudioMgr.MusicBundle, "bgm_main", 10).WithClip(AudioMgr.MusicBundle, "bgm_start", 10)
            .WithClip(AudioMgr.EffectBundle, "click1", 0.2f).WithClip(AudioMgr.EffectBundle, "base_reward", 1);
        AudioClip Clip(string bundle, string name) => AssetBundleMgr.Instance.GetAssetBundle(bundle)!.LoadAsset<AudioClip>(name)!;
        (Main, Start) = (Clip(AudioMgr.MusicBundle, "bgm_main"), Clip(AudioMgr.MusicBundle, "bgm_start"));
        (Click, Reward) = (Clip(AudioMgr.EffectBundle, "click1"), Clip(AudioMgr.EffectBundle, "base_reward"));
        // The silent device has to be current before the manager is created, so that its sources
        // never meet another backend.
        AudioBackend.Current = device;
        audio = new AudioMgr();
    }

    public override void Dispose()
    {
        AudioBackend.Current = installed;
        base.Dispose();
        content.Dispose();
    }

    [Fact]
    public void With_music_off_at_start_nothing_plays_until_the_next_track_after_it_is_turned_on()
    {
        audio.SetupAudio(false, true);
        audio.PlayMusic("bgm_main", true);
        Assert.False(audio.musicSource.IsPlaying);

        audio.SetMusicOn(true);
        // A track requested while music is off is dropped, not remembered, so turning music on has
        // nothing to start.
        Assert.False(audio.musicSource.IsPlaying);

        audio.PlayMusic("bgm_start", true);
        Assert.True(audio.musicSource.IsPlaying);
        Assert.Same(Start, audio.musicSource.Clip);
        Assert.True(audio.musicSource.Loop);
    }

    [Fact]
    public void Turning_music_off_mutes_the_track_without_stopping_it()
    {
        audio.SetupAudio(true, true);
        audio.PlayMusic("bgm_main", true);
        audio.SetMusicOn(false);
        Assert.True(audio.musicSource is { IsPlaying: true, Mute: true });

        audio.PlayMusic("bgm_start", true);
        // The request made while music was off leaves the muted track in place, so unmuting brings
        // back bgm_main and not bgm_start.
        Assert.Same(Main, audio.musicSource.Clip);

        audio.SetMusicOn(true);
        Assert.True(audio.musicSource is { IsPlaying: true, Mute: false });
    }

    [Fact]
    public void Stopping_the_music_pauses_it_and_unpausing_resumes_the_same_clip()
    {
        audio.SetupAudio(true, true);
        audio.PlayMusic("bgm_main", false);
        audio.StopMusic();
        Assert.False(audio.musicSource.IsPlaying);
        // The argument is the pause state: false resumes, true pauses. StopMusic keeps the clip,
        // which is why resuming works without another PlayMusic.
        audio.PasueMusic(false);
        Assert.True(audio.musicSource.IsPlaying);
        Assert.Same(Main, audio.musicSource.Clip);
        audio.PasueMusic(true);
        Assert.False(audio.musicSource.IsPlaying);
    }

    /// <summary>
    /// Even switching effects on, when they are on already, silences what is playing, including the
    /// looping clip.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Switching_effects_either_way_stops_every_playing_effect(bool on)
    {
        audio.SetupAudio(true, true);
        audio.PlayEffect("click1", false);
        audio.PlayEffect(Cook, true);
        audio.SetEffectOn(on);
        Assert.All(audio.effectSources, s => Assert.False(s.IsPlaying));
    }

    [Fact]
    public void Effects_off_play_nothing_and_make_no_channel()
    {
        audio.SetupAudio(true, false);
        audio.PlayEffect("click1", false);
        audio.PlayEffect(Cook, false);
        Assert.Empty(audio.effectSources);
    }

    [Fact]
    public void Busy_channels_grow_the_list_and_an_idle_one_is_reused_first()
    {
        audio.SetupAudio(true, true);
        audio.PlayEffect("click1", false);
        audio.PlayEffect("base_reward", false);
        audio.PlayEffect(Cook, false);
        // No channel was idle at any of the three calls, so each one appended a source, in call
        // order.
        Assert.Equal([Click, Reward, Cook], audio.effectSources.Select(s => s.Clip));

        // Half a second outlasts the 0.2-second click but not the one-second clips, so only
        // channel 0 is idle and the next effect must take it instead of adding a fourth.
        runtime.RunSeconds(0.5); // the click has ended, the others still play
        audio.PlayEffect("base_reward", false);

        Assert.Equal([Reward, Reward, Cook], audio.effectSources.Select(s => s.Clip));
        Assert.All(audio.effectSources, s => Assert.True(s.IsPlaying));
    }

    [Fact]
    public void The_channels_live_on_a_persistent_audio_object()
    {
        var holder = GameObject.Find(AudioMgr.AudioObjectName);
        Assert.Same(audio.audioObj, holder);
        Assert.True(holder!.isPersistent);
    }

    [Fact]
    public void A_missing_clip_takes_a_channel_and_stays_silent()
    {
        audio.SetupAudio(true, true);
        audio.PlayEffect("no_such_effect", false);
        // The channel is claimed even though the lookup failed, so the list grows by one source
        // with a null clip and no exception is thrown.
        Assert.Null(Assert.Single(audio.effectSources).Clip);
    }
}
