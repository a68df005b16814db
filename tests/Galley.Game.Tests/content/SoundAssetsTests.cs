/*
 * Checks a hand-kept list of clip names against the wav files in the repository. PlayedClips
 * yields folder and name pairs, and the theory turns each pair into a test case that finds the
 * file, decodes it and checks its length. The paths come from static fields, worked out from the
 * folder that holds Galley.sln.
 */
namespace Galley.Game.Tests.Content;

/// <summary>Every clip the game plays by name exists and loads.</summary>
public sealed class SoundAssetsTests
{
    static readonly string Root = FindRoot();
    /// <summary>
    /// Static initialisers run in textual order, so this field must stay below Root, which it
    /// reads.
    /// </summary>
    static readonly string Audios = Path.Combine(Root, "content", "Android", "audios");

    static string FindRoot()
    {
        // Climbs from the test binaries towards the drive's root, whose Parent is null and ends
        // the loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Galley.sln")))
                return dir.FullName;
        throw new DirectoryNotFoundException("no Galley.sln above " + AppContext.BaseDirectory);
    }

    // The clip names that the game's code asks the audio manager for.
    public static TheoryData<string, string> PlayedClips()
    {
        var data = new TheoryData<string, string>();
        // Range(0, 18) gives room0 to room17, so with the four named tracks the "bgm" folder gets
        // 22 cases.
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
