/*
 * Drives the real screens from the start button into the extended level and back to the main
 * screen. It checks that the level and the game share one context and table, that a forced win
 * books nothing, and that leaving the scene clears the mode. The steps form one run, so a later
 * check relies on the state the earlier ones left.
 */
using Galley.Game.Tests.Foundation.Screens;
using Object = Galley.Engine.Core.Object;
using MyFramework.Event;

namespace Galley.Game.Tests.Kitchen;

/// <summary>The extended level behind its switch: what the level reads while it is on, and the switch going off with the level scene.</summary>
public sealed class ExtendLevelSwitchTests : ScreenTest
{
    [Fact]
    public void The_level_plays_the_extended_context_books_nothing_on_a_forced_win_and_leaving_it_switches_the_mode_off()
    {
        LaunchToStartButton();
        Assert.Null(Game.GameLogic);
        LevelScene.EnterExtendLevel(0);
        GameUI? ui = null;
        // The search finds no GameUI until the scene has loaded, and the pattern also rejects
        // null, so polling may begin at once.
        RunUntil(() => (ui = Object.FindObjectOfType<GameUI>()) is { IsGameStart: true }, "the extended level's start");

        var extended = Game.ExtendLevelGameLogic!;
        Assert.True(Game.IsExtendLevelGame);
        Assert.Same(extended.Context, KitchenLevel.Logic);
        Assert.Same(extended.CurrTable, Game.GameLogic!.CurrentTable);
        Assert.NotNull(extended.CurrTable);
        // A range, because some seconds of the countdown may pass before the poll sees the start.
        Assert.InRange(ui!.gameTimer, 95f, 99f);
        Assert.Equal(extended.TargetCount, ui.targetCount);
        Assert.NotNull(Game.SaveManager.GameData.extendLevelData);
        Assert.Null(MyFramework.Guide.GuidePopup.guide); // no tutorial, though the player has seen none

        // Read before the win, so the later comparison shows that no key was added.
        var keys = Game.SaveManager.GameData.keyCount;
        EventMgr.TriggerEvent(EventType.Fast_Win_Game);
        var win = Game.GlobalValues.WinGameData!;
        Assert.Equal((0, 0, 0, 0, false), (win.totalGetCoins, win.comboCoins, win.doubleCoins, win.exp, win.hasKey));
        Assert.Equal(keys, Game.SaveManager.GameData.keyCount);
        Assert.Equal(0, Game.SaveManager.GetRestaurantData(0).currLevelIndex);

        Game.LoadSceneWithProgress(GameManager.MainScene);
        RunUntil(() => ActiveScene == GameManager.MainScene, "the main screen");
        Assert.False(Game.IsExtendLevelGame);
        Assert.Null(Game.ExtendLevelGameLogic);
        Assert.Null(Game.GameLogic);
    }
}
