using Galley.Game.Tests.Framework;

namespace Galley.Game.Tests.LevelFlow;

/// <summary>The loss chain's play script, run headless through the command line with its host script, as a reviewer runs it (without its screenshots).</summary>
public sealed class LossPlayScriptTests : FrameworkTest
{
    readonly string folder = Directory.CreateTempSubdirectory("galley-loss-").FullName;

    public override void Dispose()
    {
        Directory.Delete(folder, true);
        base.Dispose();
    }

    static string LineOf(string dump, string path) =>
        File.ReadLines(dump).FirstOrDefault(l => l.StartsWith("Game/Stage/" + path + " ")) ?? throw new InvalidOperationException($"{path} is not in {dump}");

    static int Seconds(string dump) =>
        int.Parse(System.Text.RegularExpressions.Regex.Match(LineOf(dump, "GameUI/TopBar/Service/text_People"), "text=\"(\\d+)\"").Groups[1].Value);

    [Fact]
    public void A_level_lost_three_times_continues_twice_then_declines_into_the_pack_the_lose_popup_and_a_replay()
    {
        var tools = Path.Combine(ContentFixture.Repository, "tools", "play");
        var steps = File.ReadLines(Path.Combine(tools, "level-loss.txt"))
            .Where(l => !l.StartsWith("screenshot "))
            .Select(l => l.StartsWith("dump ") ? "dump " + Path.Combine(folder, l[5..]) : l);
        var script = Path.Combine(folder, "script.txt");
        File.WriteAllLines(script, steps);

        Assert.Equal(0, Program.Main(["--headless", "--data-dir", Path.Combine(folder, "data"), "--seed", "1", "--jump", "0:9:1",
            "--host-script", Path.Combine(tools, "level-loss.json"), "--script", script]));

        string Dump(string name) => Path.Combine(folder, name);
        Assert.InRange(Seconds(Dump("loss-guided.txt")), 25, 30);
        Assert.InRange(Seconds(Dump("loss-continued.txt")), 25, 30);
        Assert.Contains(" inactive", LineOf(Dump("loss-offer-again.txt"), "ResurrectionPopup(Clone)/bar/tog_Ad"));
        Assert.InRange(Seconds(Dump("loss-replayed.txt")), 70, 90);
    }
}
