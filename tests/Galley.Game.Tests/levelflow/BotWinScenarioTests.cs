/*
 * Lets the automatic player win the first level and compares the save files with the win. The bot
 * is attached before launch, the start button leads into the kitchen, and frames run until the win
 * popup appears; only then are the saves flushed and read back.
 */
using Galley.Engine.Core;
using Galley.Game.Tests.Foundation.Screens;
using MyFramework;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.LevelFlow;

/// <summary>A new player's first level played by the competent automatic player from the start screen's button, booked as any win.</summary>
public sealed class BotWinScenarioTests : ScreenTest
{
    public BotWinScenarioTests() => LevelScene.Register();

    public override void Dispose()
    {
        // The bot is attached through a static call, so it is detached here, before the base
        // teardown, to keep it out of later tests.
        BotPlay.Detach();
        base.Dispose();
    }

    [Fact]
    public void The_competent_bot_wins_the_first_level_from_the_start_screen_and_the_save_files_hold_the_win()
    {
        BotPlay.Attach(KitchenBot.Competent);
        LaunchToStartButton();
        pointer.Click("Start/btn_Start");
        RunUntil(() => ActiveScene == GameManager.GameScene && Game.GameLogic?.CurrentTable != null, "the first level's kitchen");
        var save = Game.SaveManager;
        var map = Game.GlobalValues.SelectMap;
        var (coinsBefore, keysBefore) = (save.AccountData.GetCoins(map), save.GameData.keyCount);
        // The level's own test tool bot stays idle without an automatic test; the one --bot adds plays.
        var bot = Object.FindObjectsOfType<KitchenBot>().SingleOrDefault(b => b is not GalleyTestTool.GameSceneViewController);
        Assert.NotNull(bot);

        // The limit is 300 seconds of game time, checked before each frame, so a stuck bot fails
        // the test instead of looping forever.
        var limit = Time.timeAsDouble + 300;
        while (Object.FindObjectOfType<WinPopup>() is null)
        {
            Assert.True(Time.timeAsDouble < limit, "the bot did not win the level");
            runtime.RunFrame();
        }
        Assert.True(bot!.Steps > 0);
        var win = Game.GlobalValues.WinGameData!;
        Assert.True(win.hasKey);
        runtime.RunSeconds(2);
        SaveFolder.Default.Flush();

        // A second SaveFolder on the same directory reads what Flush wrote, not the objects the
        // game holds in memory.
        using var disk = new SaveFolder(Path.Combine(dataDirectory, GamePath.SaveFolderName));
        Assert.Equal(coinsBefore + win.totalGetCoins, disk.Load<AccountData>(SaveManager.AccountFile)!.GetCoins(map));
        var game = disk.Load<GameProgressData>(SaveManager.GameFile)!;
        Assert.Equal(keysBefore + 1, game.keyCount);
        Assert.Equal(1, game.mapList[0].restaurantList[0].currLevelIndex);
    }
}
