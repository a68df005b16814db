/*
 * Compares the WAV files under content/Android/audios with a fresh render of sounds.json, byte for
 * byte and in both directions: a missing or different file is stale, and a file that the render
 * does not produce is a stray. A separate theory takes the names in PlayedClips, decodes each file
 * with the engine's WAV reader and checks its length. Both work from the repository root, found by
 * walking up from the test binaries, so they judge the source tree and not copies in an output
 * folder.
 */
using Galley.SoundGen;

namespace Galley.Game.Tests.Content;

/// <summary>The committed WAV files are exactly what the sound book renders, and every clip the
/// game plays by name exists.</summary>
public sealed class SoundAssetsTests
{
    /// <summary>
    /// Static initializers run in textual order, so Root must stay above Audios, which is built
    /// from it.
    /// </summary>
    static readonly string Root = FindRoot();
    static readonly string Audios = Path.Combine(Root, "content", "Android", "audios");

    static string FindRoot()
    {
        // Parent is null at the top of the file system, which ends the walk and leads to the
        // exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Galley.sln")))
                return dir.FullName;
        throw new DirectoryNotFoundException("no Galley.sln above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void Committed_clips_match_a_fresh_render_of_the_sound_book()
    {
        var book = SoundBook.Load(Path.Combine(Root, "tools", "SoundGen", "sounds.json"));
        var expected = new HashSet<string>();
        var stale = new List<string>();
        foreach (var (folder, name, wav) in BookRenderer.RenderAll(book))
        {
            string path = Path.Combine(Audios, folder, name + ".wav");
            // Both sides go through GetFullPath, so the stray check below compares paths in one
            // form.
            expected.Add(Path.GetFullPath(path));
            if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(wav))
                stale.Add($"{folder}/{name}.wav");
        }
        var strays = Directory.GetFiles(Audios, "*.wav", SearchOption.AllDirectories)
            .Where(p => !expected.Contains(Path.GetFullPath(p)))
            .Select(p => Path.GetRelativePath(Audios, p));
        Assert.True(stale.Count == 0, "out of date (run: dotnet run --project tools/SoundGen): " + string.Join(", ", stale));
        Assert.Empty(strays);
    }

    // The clip names that the game's code asks the audio manager for.
    public static TheoryData<string, string> PlayedClips()
    {
        var data = new TheoryData<string, string>();
        // Range(0, 18) yields room0 to room17, so the bgm folder gets 4 + 18 = 22 cases.
        foreach (var music in new[] { "bgm_start", "bgm_main", "game_win", "game_lose" }
                     .Concat(Enumerable.Range(0, 18).Select(i => "room" + i)))
            data.Add("bgm", music);
        foreach (var effect in new[]
                 {
                     "click1", "click", "popup", "show", "base_reward", "key_collect", "tutor_trigger", "npc_appear",
                     "food_trigger", "drop_coin", "love_effect", "objective", "meat_making", "meat_complete",
                     "cook_failed", "water_making", "machine_complete", "trash_trigger", "trash_open", "Count_Down",
                     "dish_effect", "level_pass", "view_streak", "chapter_box", "item_levelup", "yanhua",
                     "combo_three", "combo_four", "combo_all",
                 })
            data.Add("effect", effect);
        return data;
    }

    [Theory]
    [MemberData(nameof(PlayedClips))]
    public void Every_played_clip_is_a_loadable_wav(string folder, string name)
    {
        string path = Path.Combine(Audios, folder, name + ".wav");
        Assert.True(File.Exists(path), $"audios/{folder}/{name}.wav is missing");
        var clip = Galley.Engine.Audio.AudioClip.FromWav(name, File.ReadAllBytes(path));
        Assert.InRange(clip.length, 0.05f, 20f);
    }
}
