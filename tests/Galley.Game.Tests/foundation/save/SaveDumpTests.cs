/*
 * Compares what SaveDump prints with what a manager saved, and makes sure that dumping changes no
 * file. One test calls SaveDump.Write on a prepared folder; the other goes through the program's
 * command line and looks at the exit status.
 */
using System.Text.Json.Nodes;
using Galley.Game.Tests.Framework;

namespace Galley.Game.Tests.Save;

public sealed class SaveDumpTests : SaveTest
{
    /// <summary>
    /// Snapshot of file names and contents, taken before and after the dump to detect added,
    /// removed or altered files.
    /// </summary>
    Dictionary<string, byte[]> Folder() => Directory.EnumerateFiles(dir).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);

    [Fact]
    public void The_dump_prints_what_the_game_would_load_and_touches_nothing()
    {
        using var clock = GameClock.Freeze(Start);
        var manager = Open();
        manager.AccountData.diamonds = 321;
        manager.GetRestaurantData(0, 1).levels.Add(3);
        manager.GiftData.loseGiftData = new LoseGiftData();
        manager.GiftData.loseGiftData.levelLoseDic["4-0"] = new LevelLoseData { showCount = 1 };
        Assert.True(manager.SaveGameData().Wait());
        // Planted after the save, so the dump must prefer this .json as a real load would, but
        // without converting or deleting it.
        File.WriteAllText(PathOf("SettingData.json"), """{ "dropClickCount": 7 }""");
        File.WriteAllBytes(PathOf("TimeData.save"), [1, 2, 3]);
        var before = Folder();
        var output = new StringWriter();
        var problems = new StringWriter();

        // One unreadable record makes the result false, yet the remaining records are still
        // printed.
        Assert.False(SaveDump.Write(dir, output, problems));

        Assert.Equal(before, Folder());
        var json = JsonNode.Parse(output.ToString())!;
        Assert.Equal(321, (int)json["AccountData"]!["diamonds"]!);
        // Map 0, restaurant 1: the entry filled through GetRestaurantData(0, 1).
        Assert.Equal(3, (int)json["GameData"]!["mapList"]![0]!["restaurantList"]![1]!["levels"]![0]!);
        Assert.Equal(7, (int)json["SettingData"]!["dropClickCount"]!);
        Assert.Null(json["TimeData"]);
        Assert.Equal(1, (int)json["GiftData"]!["loseGiftData"]!["levelLoseDic"]!["4-0"]!["showCount"]!);
        Assert.Contains("TimeData: unreadable", problems.ToString());
        Assert.Contains("SettingData.json", problems.ToString());
    }

    [Theory]
    [InlineData(false, 1)]  // no save folder
    [InlineData(true, 0)]
    public void The_command_line_dump_exits_without_starting_the_game(bool saved, int status)
    {
        var dataDir = Path.Combine(dir, "data");
        if (saved)
        {
            using var clock = GameClock.Freeze(Start);
            using var folder = new SaveFolder(Path.Combine(dataDir, "Save"));
            // Flush comes before the folder is disposed, so the default files are there for the
            // dump to read.
            new SaveManager(folder).Folder.Flush();
        }
        var output = Console.Out;
        Console.SetOut(TextWriter.Null);
        try
        {
            Assert.Equal(status, Galley.Program.Main(["--dump-save", "--data-dir", dataDir]));
        }
        finally { Console.SetOut(output); }
    }
}
