using Galley.Engine.Core;
using Galley.Game.Tests.Foundation.Screens;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.LevelFlow;

/// <summary>
/// A level whose pause or continue popup is not in the game: the level never stays frozen behind its mask. A
/// pause goes on at once, and a lost level ends and leaves for the main screen, each said in the log.
/// </summary>
public sealed class MissingPopupScenarioTests : ScreenTest
{
    GameUI EnterLevel(int restaurant, int level, int part)
    {
        LaunchToStartButton();
        Assert.True(LevelScene.EnterDirect(restaurant, level, part));
        GameUI? ui = null;
        RunUntil(() => (ui = Object.FindObjectOfType<GameUI>()) is { IsGameStart: true }, "the level's start");
        return ui!;
    }

    static void AssertPlayable(GameUI ui)
    {
        Assert.False(ui._isPause);
        Assert.False(ui.comboBar.isPause);
        Assert.False(ui.mask.activeSelf);
    }

    [Fact]
    public void Tapping_pause_or_coming_back_to_the_window_leaves_the_level_playable()
    {
        var ui = EnterLevel(0, 0, 0);
        pointer.Click(ui.btn_Pause.gameObject);
        runtime.RunFrames(2);
        AssertPlayable(ui);
        Assert.Contains(engineLog, l => l.Message.Contains(GameUI.PausePopupName));

        runtime.SetFocused(false);
        runtime.SetFocused(true);
        runtime.RunFrames(2);
        AssertPlayable(ui);
        Assert.Equal(GameManager.GameScene, ActiveScene);
    }

    [Fact]
    public void A_timed_level_lost_by_waiting_it_out_ends_and_leaves_for_the_main_screen()
    {
        var ui = EnterLevel(0, 6, 1);
        Assert.True(ui.gameTimer > 0);
        var limit = Time.timeAsDouble + ui.gameTimer + PatienceSeconds;
        while (ActiveScene != GameManager.MainScene)
        {
            Assert.True(Time.timeAsDouble < limit, $"the lost level did not end (on \"{ActiveScene}\")");
            runtime.RunFrame();
        }
        Assert.NotNull(Game.GlobalValues.LoseGameData);
        Assert.Null(Game.GlobalValues.WinGameData);
        Assert.Contains(engineLog, l => l.Message.Contains(GameUI.OfferPopupName));
    }
}
