/*
 * Checks how WAV bytes become an AudioClip and how AudioClipLibrary serves clips by name from a
 * folder. The library test goes through FolderLoader and real files in a temporary directory, and
 * collects warnings in a list to see how often loading was tried.
 */
using Galley.Engine.Audio;

namespace Galley.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void A_wav_header_gives_the_clip_its_length()
    {
        // 0.75 s at 22050 Hz is 16537.5 samples, not a whole number, so the length is compared to
        // three decimals only.
        var clip = AudioClip.FromWav("tone", Wavs.Silence(0.75f, rate: 22050));
        Assert.Equal(0.75f, clip.length, 3);
        Assert.Equal((1, 22050), (clip.channels, clip.frequency));
        Assert.NotNull(clip.Wav);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { (byte)'R', (byte)'I', (byte)'F', (byte)'F', 0, 0, 0, 0, (byte)'W', (byte)'A', (byte)'V', (byte)'E' })]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14 })]
    public void Bytes_that_are_not_a_wav_are_refused(byte[] bytes) =>
        Assert.Throws<InvalidDataException>(() => AudioClip.FromWav("bad", bytes));

    [Fact]
    public void The_library_reads_each_clip_once_and_answers_null_for_missing_broken_or_escaping_names()
    {
        var dir = Directory.CreateTempSubdirectory("galley-audio-");
        // A valid WAV just outside the folder, so the null for the "../" name comes from refusing
        // the path and not from a missing file.
        var outside = Path.Combine(dir.Parent!.FullName, dir.Name + "-outside.wav");
        try
        {
            File.WriteAllBytes(Path.Combine(dir.FullName, "click1.wav"), Wavs.Silence(0.1f));
            File.WriteAllBytes(Path.Combine(dir.FullName, "broken.wav"), [1, 2, 3]);
            File.WriteAllBytes(outside, Wavs.Silence(0.1f));
            var warnings = new List<string>();
            var library = new AudioClipLibrary(AudioClipLibrary.FolderLoader(dir.FullName), warnings.Add);

            Assert.Same(library.Get("click1"), library.Get("click1"));
            Assert.Equal(0.1f, library.Get("click1")!.length, 3);
            Assert.Null(library.Get("missing"));
            Assert.Null(library.Get("missing"));
            Assert.Null(library.Get("broken"));
            Assert.Null(library.Get("../" + dir.Name + "-outside"));
            // One warning each for missing, broken and the "../" name. The second request for
            // missing adds none, so failures are remembered like clips.
            Assert.Equal(3, warnings.Count);
        }
        finally
        {
            dir.Delete(recursive: true);
            File.Delete(outside);
        }
    }
}
