using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Game.Tests.Foundation.Screens;
using GalleyTestTool;
using MyFramework;
using MyFramework.FSM;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.DevTools;

/// <summary>
/// The test tool in a real level, as a tester reaches it with --debug --level 0:0:0: F9 opens the panel, the fast-pass
/// bar wins the level at once while the level allows it, and after a tossed item the pass only explains itself.
/// </summary>
public sealed class TestToolScenarioTests : ScreenTest
{
    const string Tool = "TestToolCanvas/Container/";

    GameUI EnterFirstLevelInDebugMode()
    {
        LaunchToStartButton();
        LaunchRequests.DebugMode = true; // what --debug asks; applied after start-up
        LaunchRequests.ApplyAfterStartUp();
        Galley.Game.Tests.LevelFlow.GuideTaps.LessonsSeen(Game.SaveManager.TimeData); // the tool over a plain level
        Assert.True(LevelScene.EnterDirect(0, 0, 0));
        RunUntil(() => Object.FindObjectOfType<GameUI>() is { IsGameStart: true }, "the level's start");
        pointer.PressKey(Key.F9);
        runtime.RunSeconds(0.4);
        pointer.Click(Tool + "TestToolViewController/bar/btn_FastPass");
        runtime.RunSeconds(0.4);
        // an error captured on the way would cover the bar with the error popup: name it rather than miss the button
        var error = Object.FindObjectOfType<BugDetectViewController>();
        Assert.True(error is null, "an error was captured before the fast pass: " + error?.text_Log.text);
        return Object.FindObjectOfType<GameUI>()!;
    }

    [Fact]
    public void The_fast_pass_wins_the_running_level_and_the_win_is_booked_in_the_saves()
    {
        EnterFirstLevelInDebugMode();
        var save = Game.SaveManager;
        var expBefore = save.AccountData.exp;
        var keysBefore = save.GameData.keyCount;

        pointer.Click(Tool + "FastPassViewController/topRect/btn_Pass");
        RunUntil(() => Object.FindObjectOfType<WinPopup>() is not null, "the win popup");
        runtime.RunSeconds(1);
        SaveFolder.Default.Flush();

        using var disk = new SaveFolder(Path.Combine(dataDirectory, GamePath.SaveFolderName));
        var account = disk.Load<AccountData>(SaveManager.AccountFile)!;
        var game = disk.Load<GameProgressData>(SaveManager.GameFile)!;
        Assert.Equal(expBefore + Game.GlobalValues.WinGameData!.exp, account.exp);
        Assert.Equal(keysBefore + 1, game.keyCount);
        Assert.Equal(1, game.mapList[0].restaurantList[0].currLevelIndex);
    }

    [Fact]
    public void After_a_tossed_item_the_pass_shows_its_tip_and_wins_nothing()
    {
        EnterFirstLevelInDebugMode();
        var table = Game.GameLogic!.CurrentTable!;
        pointer.Click(table.transform.Find("Sources/EggBox")!.gameObject);
        runtime.RunFrames(2);
        var pan = table.GetComponentsInChildren<MechineBase>().First(m => m.GetCurrentState() == StateID.Cook_State);
        pan.DropFood(); // the pan's toss

        pointer.Click(Tool + "FastPassViewController/topRect/btn_Pass");
        runtime.RunSeconds(0.5);

        Assert.Equal(FastPassViewController.PassRefused, TestToolCanvas.Current!.GetComponentInChildren<TipViewController>()!.text_Tip.text);
        runtime.RunSeconds(2);
        Assert.Null(Object.FindObjectOfType<WinPopup>());
        Assert.Equal(0, Game.SaveManager.GameData.mapList[0].restaurantList[0].currLevelIndex);
    }

    public override void Dispose()
    {
        LaunchRequests.DebugMode = false;
        base.Dispose();
    }
}
