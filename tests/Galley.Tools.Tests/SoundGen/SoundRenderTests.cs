/*
 * Renders the sound book in memory and compares each clip byte for byte with the WAV file under
 * content/Android/audios. The same pass collects the paths the book accounts for, so WAV files
 * that belong to no entry can be found afterwards.
 */
using Galley.SoundGen;

namespace Galley.Tools.Tests.SoundGen;

/// <summary>The committed WAV files are exactly what the sound book renders.</summary>
public sealed class SoundRenderTests
{
    static readonly string Root = Galley.ContentGen.ContentTool.FindRepository(AppContext.BaseDirectory);
    static readonly string Audios = Path.Combine(Root, "content", "Android", "audios");

    [Fact]
    public void Committed_clips_match_a_fresh_render_of_the_sound_book()
    {
        var book = SoundBook.Load(Path.Combine(Root, "tools", "SoundGen", "sounds.json"));
        var expected = new HashSet<string>();
        var stale = new List<string>();
        foreach (var (folder, name, wav) in BookRenderer.RenderAll(book))
        {
            string path = Path.Combine(Audios, folder, name + ".wav");
            expected.Add(Path.GetFullPath(path));
            // A missing file counts as stale too; the existence test comes first so that reading
            // cannot throw.
            if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(wav))
                stale.Add($"{folder}/{name}.wav");
        }
        // Full paths on both sides let the lookup match however each path was put together.
        var strays = Directory.GetFiles(Audios, "*.wav", SearchOption.AllDirectories)
            .Where(p => !expected.Contains(Path.GetFullPath(p)))
            .Select(p => Path.GetRelativePath(Audios, p));
        Assert.True(stale.Count == 0, "out of date (run: dotnet run --project tools/SoundGen): " + string.Join(", ", stale));
        Assert.Empty(strays);
    }
}
