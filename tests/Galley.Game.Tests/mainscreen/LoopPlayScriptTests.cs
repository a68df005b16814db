/*
 * Plays whole visits through Program.Main and reads the results from the saves on disk. The runs
 * of a test share one data directory, so each starts from what the run before it saved and their
 * order matters. An exit code of 0 is needed from each run before the saves are looked at.
 */
using Galley.Game.Tests.LevelFlow;
using MyFramework;

namespace Galley.Game.Tests.MainScreen;

/// <summary>The second visit's play script after the first level's, both run headless through the command line as a reviewer runs them.</summary>
public sealed class LoopPlayScriptTests : PlayScriptTest
{
    [Fact]
    public void The_second_visit_upgrades_the_egg_plays_level_two_and_the_saves_hold_it()
    {
        // This run must come first: it wins level 0:0:0 and leaves the progress that the second
        // script continues.
        Assert.Equal(0, Program.Main(["--headless", "--data-dir", Data, "--seed", "1", "--level", "0:0:0", "--script", Headless("first-level-win.txt")]));
        Assert.Equal(0, Program.Main(["--headless", "--data-dir", Data, "--seed", "1", "--script", Headless("second-level-loop.txt")]));

        using var disk = new SaveFolder(Path.Combine(Data, GamePath.SaveFolderName));
        var account = disk.Load<AccountData>(SaveManager.AccountFile)!;
        var game = disk.Load<GameProgressData>(SaveManager.GameFile)!;
        var record = game.mapList[0].restaurantList[0];
        // In order: the first food stands at upgrade level 1, 13 diamonds are left, two keys are
        // owned, and the current level is index 2, the third level.
        Assert.Equal((1, 13, 2, 2), (record.foodDataList![0].currLevel, account.diamonds, game.keyCount, record.currLevelIndex));
    }

    [Fact]
    public void After_the_second_level_a_restored_order_opens_before_the_restaurant_window()
    {
        Assert.Equal(0, Program.Main(["--headless", "--data-dir", Data, "--seed", "1", "--level", "0:0:0", "--script", Headless("first-level-win.txt")]));
        Assert.Equal(0, Program.Main(["--headless", "--data-dir", Data, "--seed", "1", "--script", Headless("second-level-loop.txt")]));
        // The script checks the diamonds before the claim, claims, then waits for the window.
        Assert.Equal(0, Program.Main(["--headless", "--data-dir", Data, "--seed", "1", "--host-script", Path.Combine(Tools, "restored-order-queue.json"),
            "--script", Headless("restored-order-queue.txt")]));

        using var disk = new SaveFolder(Path.Combine(Data, GamePath.SaveFolderName));
        // The first two runs leave 13 diamonds, as the test above checks, and the restored order
        // adds 320 once, making 333.
        Assert.Equal(13 + 320, disk.Load<AccountData>(SaveManager.AccountFile)!.diamonds);
    }
}
