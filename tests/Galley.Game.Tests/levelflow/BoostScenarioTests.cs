/*
 * Runs the whole program once, headless, on a boost script and then reads the text dumps that run
 * left behind instead of inspecting live objects. The dumps cover three moments: the boosts
 * running, the advertisement boost close to its end, and the time after it. Each assertion looks
 * up one HUD node's line in one dump.
 */
namespace Galley.Game.Tests.LevelFlow;

/// <summary>The boosts' play script, run headless through the command line as a reviewer runs it (without its screenshots).</summary>
public sealed class BoostScenarioTests : PlayScriptTest
{
    string Hud(string dump, string path) => LineOf(Dump(dump), "Game/Stage/GameUI/" + path);

    [Fact]
    public void Three_chosen_boosts_take_their_slots_and_the_advertisement_combo_twist_runs_thirty_seconds()
    {
        Assert.Equal(0, Program.Main(["--headless", "--data-dir", Data, "--seed", "1", "--level", "0:3:1",
            "--boosts", "UltraCooker,DoublePrice,InstantCook", "--ad-boost", "3", "--script", Headless("level-boosts.txt")]));

        foreach (var slot in new[] { "ultraObj", "doublePriceObj", "instantCookObj" })
            Assert.Contains(" active", Hud("boosts-running.txt", "boostContent/" + slot));
        foreach (var slot in new[] { "comboTwistObj", "autoFeedObj" })
            Assert.Contains(" inactive", Hud("boosts-after.txt", "boostContent/" + slot));
        // Accepts 20.0 to 29.9 seconds left; the pulse dump below must show a single digit, 0.0 to
        // 9.9.
        Assert.Matches(@" adBoost=3 left=2\d\.\d", Hud("boosts-running.txt", "limitContent"));
        Assert.Matches(@" adBoost=3 left=\d\.\d pulsing", Hud("boosts-pulse.txt", "limitContent"));
        Assert.Contains(" adBoost=3 ended", Hud("boosts-after.txt", "limitContent"));
        Assert.Contains(" inactive", Hud("boosts-after.txt", "limitContent/tempBoost/waveMask"));
        Assert.Contains(" inactive", Hud("boosts-after.txt", "comboBar/fire"));
    }
}
