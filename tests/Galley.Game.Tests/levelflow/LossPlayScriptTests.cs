namespace Galley.Game.Tests.LevelFlow;

/// <summary>The loss chain's play script, run headless through the command line with its host script, as a reviewer runs it (without its screenshots).</summary>
public sealed class LossPlayScriptTests : PlayScriptTest
{
    static string Stage(string dump, string path) => LineOf(dump, "Game/Stage/" + path);

    static int Seconds(string dump) =>
        int.Parse(System.Text.RegularExpressions.Regex.Match(Stage(dump, "GameUI/TopBar/Service/text_People"), "text=\"(\\d+)\"").Groups[1].Value);

    [Fact]
    public void A_level_lost_three_times_continues_twice_then_declines_into_the_pack_the_lose_popup_and_a_replay()
    {
        Assert.Equal(0, Program.Main(["--headless", "--data-dir", Data, "--seed", "1", "--jump", "0:9:1",
            "--host-script", Path.Combine(Tools, "level-loss.json"), "--script", Headless("level-loss.txt")]));

        Assert.InRange(Seconds(Dump("loss-guided.txt")), 25, 30);
        Assert.InRange(Seconds(Dump("loss-continued.txt")), 25, 30);
        Assert.Contains(" inactive", Stage(Dump("loss-offer-again.txt"), "ResurrectionPopup(Clone)/bar/tog_Ad"));
        Assert.InRange(Seconds(Dump("loss-replayed.txt")), 70, 90);
    }
}
