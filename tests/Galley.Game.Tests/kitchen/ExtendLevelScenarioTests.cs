using Galley.Game.Tests.LevelFlow;

namespace Galley.Game.Tests.Kitchen;

/// <summary>The extended level's play script, run headless through the command line (without its screenshots), then its saved record.</summary>
public sealed class ExtendLevelScenarioTests : PlayScriptTest
{
    [Fact]
    public void Ninety_nine_seconds_in_the_first_kitchen_with_the_drawn_goal_end_in_the_continue_offer_and_the_goal_is_saved()
    {
        Assert.Equal(0, Program.Main(["--headless", "--data-dir", Data, "--seed", "1", "--extend-level", "0", "--script", Headless("extend-level.txt")]));

        var start = Dump("extend-start.txt");
        Assert.Contains("/Kitchen/Table/EggPans", File.ReadAllText(start));
        var goal = LineOf(start, "Game/Stage/GameUI/TopBar/Goal/Bar/text_Progress");
        var target = int.Parse(System.Text.RegularExpressions.Regex.Match(goal, "text=\"0/(\\d+)\"").Groups[1].Value);
        Assert.Matches("text=\"9[0-9]\"", LineOf(start, "Game/Stage/GameUI/TopBar/Service/text_People"));
        Assert.Contains(" active", LineOf(Dump("extend-verdict.txt"), "Game/Stage/ResurrectionPopup(Clone)"));

        // the dump --dump-save prints, written to a writer of the test's own: the console is shared with the tests
        // running beside this one, whose log lines would land in the middle of the JSON
        var dump = new StringWriter();
        Assert.True(SaveDump.Write(Path.Combine(Data, MyFramework.GamePath.SaveFolderName), dump, TextWriter.Null));
        using var json = System.Text.Json.JsonDocument.Parse(dump.ToString());
        var stored = json.RootElement.GetProperty("GameData").GetProperty("extendLevelData").GetProperty("targetList")[0];
        Assert.Equal(target, stored.GetProperty("TargetCount").GetInt32());
        Assert.False(stored.GetProperty("isPlayed").GetBoolean());
    }
}
