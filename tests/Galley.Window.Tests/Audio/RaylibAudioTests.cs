/*
 * Takes a sound channel and a music channel of the raylib backend through one sequence of play,
 * pause, resume and stop. The clip is a tone built in memory, shared by both channels, and the
 * backend is disposed even when an assertion fails.
 */
using Galley.Engine.Audio;
using Galley.Engine.Raylib.Audio;

namespace Galley.Window.Tests.Audio;

public class RaylibAudioTests
{
    /// <summary>
    /// Builds a mono 16-bit PCM WAV. The RIFF size is the data plus 36 header bytes: 2 seconds at
    /// 22050 Hz give 44100 samples, 88200 data bytes and a RIFF size of 88236.
    /// </summary>
    static byte[] Tone(float seconds, int rate = 22050)
    {
        int samples = (int)(seconds * rate);
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8); w.Write(36 + samples * 2); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate * 2);
        w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(samples * 2);
        for (int i = 0; i < samples; i++) w.Write((short)(MathF.Sin(i * 440f * MathF.Tau / rate) * 8000f));
        return ms.ToArray();
    }

    // With a device this plays for real; without one (the usual case on a build machine) the silent
    // backend stands in. Either way the channels answer the same and nothing throws.
    [Fact]
    public void Channels_play_pause_resume_and_stop_with_or_without_a_device()
    {
        var backend = RaylibAudioBackend.Create();
        try
        {
            var clip = AudioClip.FromWav("tone", Tone(2f));
            foreach (var channel in new[] { backend.CreateChannel(), backend.CreateMusicChannel() })
            {
                channel.Clip = clip;
                // With looping on, a false IsPlaying must come from Pause or Stop, not from the
                // clip running out.
                channel.Loop = true;
                channel.Volume = 0.2f;
                channel.Play();
                backend.Update(1f / 60f);
                Assert.True(channel.IsPlaying);
                channel.Pause();
                Assert.False(channel.IsPlaying);
                channel.Play();
                Assert.True(channel.IsPlaying);
                channel.Stop();
                Assert.False(channel.IsPlaying);

                // Play without a clip must leave the channel idle, even after an update.
                channel.Clip = null;
                channel.Play();
                backend.Update(1f / 60f);
                Assert.False(channel.IsPlaying);
            }
        }
        finally
        {
            (backend as IDisposable)?.Dispose();
        }
    }
}
