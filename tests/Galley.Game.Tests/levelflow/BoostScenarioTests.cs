using Galley.Game.Tests.Framework;
using MyFramework;

namespace Galley.Game.Tests.LevelFlow;

/// <summary>The boosts' play script, run headless through the command line as a reviewer runs it (without its screenshots).</summary>
public sealed class BoostScenarioTests : FrameworkTest
{
    readonly string folder = Directory.CreateTempSubdirectory("galley-boosts-").FullName;

    public override void Dispose()
    {
        Directory.Delete(folder, true);
        base.Dispose();
    }

    static string LineOf(string dump, string path) =>
        File.ReadLines(dump).FirstOrDefault(l => l.StartsWith("Game/Stage/GameUI/" + path + " ")) ?? throw new InvalidOperationException($"{path} is not in {dump}");

    [Fact]
    public void Three_chosen_boosts_take_their_slots_and_the_advertisement_combo_twist_runs_thirty_seconds()
    {
        var source = Path.Combine(ContentFixture.Repository, "tools", "play", "level-boosts.txt");
        var steps = File.ReadLines(source)
            .Where(l => !l.StartsWith("screenshot "))
            .Select(l => l.StartsWith("dump ") ? "dump " + Path.Combine(folder, l[5..]) : l);
        var script = Path.Combine(folder, "script.txt");
        File.WriteAllLines(script, steps);

        Assert.Equal(0, Program.Main(["--headless", "--data-dir", Path.Combine(folder, "data"), "--seed", "1", "--level", "0:3:1",
            "--boosts", "UltraCooker,DoublePrice,InstantCook", "--ad-boost", "3", "--script", script]));

        string Dump(string name) => Path.Combine(folder, name);
        foreach (var slot in new[] { "ultraObj", "doublePriceObj", "instantCookObj" })
            Assert.Contains(" active", LineOf(Dump("boosts-running.txt"), "boostContent/" + slot));
        foreach (var slot in new[] { "comboTwistObj", "autoFeedObj" })
            Assert.Contains(" inactive", LineOf(Dump("boosts-after.txt"), "boostContent/" + slot));
        Assert.Matches(@" adBoost=3 left=2\d\.\d", LineOf(Dump("boosts-running.txt"), "limitContent"));
        Assert.Matches(@" adBoost=3 left=\d\.\d pulsing", LineOf(Dump("boosts-pulse.txt"), "limitContent"));
        Assert.Contains(" adBoost=3 ended", LineOf(Dump("boosts-after.txt"), "limitContent"));
        Assert.Contains(" inactive", LineOf(Dump("boosts-after.txt"), "limitContent/tempBoost/waveMask"));
        Assert.Contains(" inactive", LineOf(Dump("boosts-after.txt"), "comboBar/fire"));
    }
}
