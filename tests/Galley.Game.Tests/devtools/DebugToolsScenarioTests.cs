using Galley.Game.Tests.LevelFlow;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Game.Tests.Foundation;
using Galley.Game.Tests.Foundation.Screens;
using Galley.Engine.UI;
using MyFramework;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.DevTools;

/// <summary>
/// A developer's round with --debug: restaurant 0's first level won by the play script, the win popup's coin
/// statistics read, then the main screen's debug button, whose menu switches the overlay.
/// </summary>
public sealed class DebugToolsScenarioTests : ScreenTest
{
    static readonly string Script = Path.Combine(ContentFixture.Repository, "tools", "play", "first-level-win.txt");

    static string Text(GameObject page, string name) => page.transform.Find("Bar/" + name)!.GetComponent<Text>()!.text;

    [Fact]
    public void The_won_levels_statistics_then_the_menu_switches_the_overlay()
    {
        // As the command line does it: the entry scene, then at the end of the first frame debug mode and the level.
        SceneManager.LoadScene(GameScenes.EntryScene);
        runtime.AddFrameHandler(FramePhase.EndOfFrame, EnterOnce);
        runtime.RunFrame();
        var steps = ScriptParser.ParseFile(Script).Where(s => s.Action != ScriptAction.Screenshot).ToList();
        var result = new ScriptPlayer(runtime).Play(steps);
        Assert.True(result.Passed, result.ToString());
        var win = Object.FindObjectOfType<WinPopup>()!;
        Assert.NotNull(win);

        pointer.Click(win.btn_DebugCoins!.gameObject);
        var page = Object.FindObjectOfType<DebugCoinsPage>()!.gameObject;
        var info = DebugCoinsInfo.Instance;
        Assert.True(info.serveredCustomers > 0);
        Assert.Equal("总金币：" + (info.foodsCoins + info.comboCoins), Text(page, "text_TotalCoins"));
        Assert.Equal("服务人数：" + info.serveredCustomers, Text(page, "text_ServeredCus"));
        Assert.Equal("食材等级1金币：" + info.coinsLevel_1, Text(page, "text_Level1"));
        Assert.Equal("当前金币：" + Game.SaveManager.AccountData.GetCoins(0), Text(page, "text_CurrCoins"));
        Assert.Equal(Game.GlobalValues.WinGameData!.totalGetCoins, Game.SaveManager.AccountData.GetCoins(0)); // the win is booked already
        pointer.Click(page);
        runtime.RunFrame();
        Assert.Null(Object.FindObjectOfType<DebugCoinsPage>());

        runtime.RunSeconds(2);
        pointer.Click(win.btn_Continue.gameObject);
        RunUntil(() => Object.FindObjectOfType<MainPanel>() is { currMap: not null }, "the main screen");
        runtime.RunSeconds(2.6); // the win's fly-in holds the screen's blocker until its counters are done
        const string error = "TestToolCanvas/Container/BugDetectViewController";
        if (GameObject.Find(error) is { activeInHierarchy: true }) pointer.Click(error + "/bar/btn_Close");
        // The first visit's tutorial holds the screen until its house is tapped; the window it opens is closed again.
        GuideTaps.Play(runtime, pointer);
        RunUntil(() => LevelPopup.instance is { } w && !w.mask!.activeSelf, "the restaurant window");
        pointer.Click(LevelPopup.instance!.btn_Close!.gameObject);
        RunUntil(() => Object.FindObjectOfType<LevelPopup>() is null, "the window to close");
        pointer.Click("Canvas/MainPanel/tog_DropDown");
        runtime.RunSeconds(0.5);
        pointer.Click("Canvas/MainPanel/tog_DropDown/List/btn_Debug");
        runtime.RunFrames(2);
        Assert.NotNull(InfoText.Instance);
        pointer.Click("Canvas/DebugMenu(Clone)/Bar/tog_Info");
        runtime.RunFrame();
        Assert.Null(InfoText.Instance);
    }

    bool entered;

    void EnterOnce()
    {
        if (entered) return;
        entered = true;
        LaunchRequests.DebugMode = true;
        LaunchRequests.ApplyAfterStartUp();
        LevelScene.EnterDirect(0, 0, 0);
    }

    public override void Dispose()
    {
        LaunchRequests.DebugMode = false;
        base.Dispose();
    }
}
