using Galley.Engine.Core;
using Galley.Game.Tests.Foundation.Screens;
using MyFramework;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.MainScreen;

/// <summary>
/// The first level played again and again as the command line's level entry plays it: each win flies in on the main
/// screen, and the eighth fills the experience bar of level 1 (35 a win, 250 needed).
/// </summary>
public sealed class LevelUpScenarioTests : ScreenTest
{
    public LevelUpScenarioTests() => LevelScene.Register();

    void WinFirstLevel()
    {
        Assert.True(LevelScene.EnterDirect(0, 0, 0));
        RunUntil(() => ActiveScene == GameManager.GameScene && Object.FindObjectOfType<GameUI>() is { IsGameStart: true }, "the level's start");
        Object.FindObjectOfType<GameUI>()!.WinGame();
        runtime.RunSeconds(2); // the popup's buttons settle
        RunUntil(() => Object.FindObjectOfType<WinPopup>() is { } p && p.btn_Continue.interactable && p.btn_Continue.transform.localScale.X > 0.99f,
            "the win popup's continue button");
        pointer.Click(Object.FindObjectOfType<WinPopup>()!.btn_Continue.gameObject);
        RunUntil(() => ActiveScene == GameManager.MainScene && Object.FindObjectOfType<MainPanel>() is { currMap: not null }, "the main screen");
    }

    [Fact]
    public void Eight_wins_of_the_first_level_raise_the_player_to_level_2_with_the_popup_turning_1_into_2_and_the_saves_hold_it()
    {
        LaunchToStartButton();
        // The tutorials of the first levels were played before.
        var time = Game.SaveManager.TimeData;
        (time.GameGuide1, time.GameGuide2, time.GameGuide3) = (true, true, true);
        for (var win = 1; win < 8; win++)
        {
            WinFirstLevel();
            runtime.RunSeconds(3);
            Assert.Null(Object.FindObjectOfType<LevelUpPopup>());
            Assert.Equal($"{35 * win}/250", Object.FindObjectOfType<MainPanel>()!.text_exp.text);
        }

        WinFirstLevel();
        RunUntil(() => Object.FindObjectOfType<LevelUpPopup>() is not null, "the level-up popup");
        var popup = Object.FindObjectOfType<LevelUpPopup>()!;
        Assert.Equal("1", popup.text_Level.text);
        runtime.RunSeconds(0.7);
        Assert.Equal("2", popup.text_Level.text);
        Assert.Equal("2", Object.FindObjectOfType<MainPanel>()!.text_Level.text);

        SaveFolder.Default.Flush();
        using var disk = new SaveFolder(Path.Combine(dataDirectory, GamePath.SaveFolderName));
        var saved = disk.Load<AccountData>(SaveManager.AccountFile)!;
        Assert.Equal((2, 30), (saved.userLevel, saved.exp));
        Assert.False(saved.isLevelUpRewarded);
    }
}
