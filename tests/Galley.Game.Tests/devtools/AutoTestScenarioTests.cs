using Galley.Engine.Core;
using Galley.Game.Tests.Foundation.Screens;
using GalleyTestTool;
using MyFramework;

namespace Galley.Game.Tests.DevTools;

/// <summary>
/// What <c>--autotest --bot competent</c> does from a new player's start screen: the start button, the first level,
/// the win popup, the main screen, the restaurant window and its level page, the next levels, each part reported.
/// </summary>
public sealed class AutoTestScenarioTests : ScreenTest
{
    [Fact]
    public void A_new_player_is_played_through_the_first_levels_by_the_real_screens_and_each_part_is_reported_won()
    {
        var output = new StringWriter();
        string? stopped = null;
        SceneManager.LoadScene(GameScenes.EntryScene);
        AutoTestRun.Attach(runtime, output, null, KitchenBot.Competent, "competent", 1, r => stopped = r);
        var presses = new HashSet<string>();
        var limit = Time.timeAsDouble + 900;
        while (output.ToString().Split('\n').Count(l => l.Contains("\twon\t")) < 3)
        {
            Assert.True(stopped is null, $"the test stopped: {stopped}\n{output}");
            Assert.True(Time.timeAsDouble < limit, $"three wins did not come:\n{output}");
            runtime.RunFrame();
            presses.Add(AutoTestActivity.LastPress);
        }
        var parts = output.ToString().Split('\n').Where(l => l.Contains('\t')).Select(l => l.Split('\t')).ToList();
        Assert.Equal(["0:0:0", "0:1:0", "0:2:0"], parts.Select(p => $"{p[0]}:{p[1]}:{p[2]}"));
        foreach (var p in parts)
        {
            Assert.Equal(["1", "competent", "won"], p[3..6]);
            Assert.True(int.Parse(p[6]) >= int.Parse(p[7]), string.Join(' ', p));
        }
        // The road went through the screens: the start button, the win popup's next button, the level page's Play.
        Assert.Subset(presses, new HashSet<string> { "btn_Start", "btn_Continue", "btn_Play" });
        Assert.Contains(GameManager.MainScene, scenes);
        Assert.Equal(3, Game.SaveManager.GameData.mapList[0].restaurantList[0].currLevelIndex);
    }
}
