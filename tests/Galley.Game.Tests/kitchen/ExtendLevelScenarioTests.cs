using Galley.Game.Tests.Framework;
using MyFramework;

namespace Galley.Game.Tests.Kitchen;

/// <summary>The extended level's play script, run headless through the command line (without its screenshots), then its saved record.</summary>
public sealed class ExtendLevelScenarioTests : FrameworkTest
{
    readonly string folder = Directory.CreateTempSubdirectory("galley-extend-").FullName;

    public override void Dispose()
    {
        Directory.Delete(folder, true);
        base.Dispose();
    }

    static string LineOf(string dump, string path) =>
        File.ReadLines(dump).FirstOrDefault(l => l.StartsWith(path + " ")) ?? throw new InvalidOperationException($"{path} is not in {dump}");

    [Fact]
    public void Ninety_nine_seconds_in_the_first_kitchen_with_the_drawn_goal_end_in_the_continue_offer_and_the_goal_is_saved()
    {
        var source = Path.Combine(ContentFixture.Repository, "tools", "play", "extend-level.txt");
        var script = Path.Combine(folder, "script.txt");
        File.WriteAllLines(script, File.ReadLines(source)
            .Where(l => !l.StartsWith("screenshot "))
            .Select(l => l.StartsWith("dump ") ? "dump " + Path.Combine(folder, l[5..]) : l));
        var data = Path.Combine(folder, "data");

        Assert.Equal(0, Program.Main(["--headless", "--data-dir", data, "--seed", "1", "--extend-level", "0", "--script", script]));

        var start = Path.Combine(folder, "extend-start.txt");
        Assert.Contains("/Kitchen/Table/EggPans", File.ReadAllText(start));
        var goal = LineOf(start, "Game/Stage/GameUI/TopBar/Goal/Bar/text_Progress");
        var target = int.Parse(System.Text.RegularExpressions.Regex.Match(goal, "text=\"0/(\\d+)\"").Groups[1].Value);
        Assert.Matches("text=\"9[0-9]\"", LineOf(start, "Game/Stage/GameUI/TopBar/Service/text_People"));
        Assert.Contains(" active", LineOf(Path.Combine(folder, "extend-verdict.txt"), "Game/Stage/ResurrectionPopup(Clone)"));

        var output = Console.Out;
        var dump = new StringWriter();
        Console.SetOut(dump);
        try { Assert.Equal(0, Program.Main(["--dump-save", "--data-dir", data])); }
        finally { Console.SetOut(output); }
        using var json = System.Text.Json.JsonDocument.Parse(dump.ToString());
        var record = json.RootElement.GetProperty("GameData").GetProperty("extendLevelData");
        var stored = record.GetProperty("targetList")[0];
        Assert.Equal(target, stored.GetProperty("TargetCount").GetInt32());
        Assert.False(stored.GetProperty("isPlayed").GetBoolean());
    }
}
