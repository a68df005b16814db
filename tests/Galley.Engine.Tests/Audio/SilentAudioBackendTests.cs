using Galley.Engine.Audio;

namespace Galley.Engine.Tests.Audio;

public sealed class SilentAudioBackendTests
{
    [Theory]
    // steps: p play, a pause, s stop, digits advance that many tenths of a second; clip of 1 s
    [InlineData("p 5", true)]
    [InlineData("p 5 5", false)]
    [InlineData("p 6 a p 6", false)]   // a pause resumes where it stopped
    [InlineData("p 6 s p 6", true)]    // a stop rewinds
    [InlineData("p 6 a 9 9", false)]   // paused time does not count
    [InlineData("p 6 a 9 p", true)]
    [InlineData("L p 9 9 9", true)]    // a looping clip keeps playing
    public void A_channel_plays_for_its_clip_length(string steps, bool playing)
    {
        var device = new SilentAudioBackend();
        var channel = device.CreateChannel();
        channel.Clip = new AudioClip("click", 1);
        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "p": channel.Play(); break;
                case "a": channel.Pause(); break;
                case "s": channel.Stop(); break;
                case "L": channel.Loop = true; break;
                default: device.Update(int.Parse(step) / 10f); break;
            }
        }
        Assert.Equal(playing, channel.IsPlaying);
    }
}
