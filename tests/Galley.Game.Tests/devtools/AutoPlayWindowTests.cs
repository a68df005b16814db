using Framework;
using Galley.Game.Tests.MainScreen;
using GalleyTestTool;
using MyFramework;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.DevTools;

/// <summary>
/// The automatic player on the restaurant window: Play pressed once a window, only once the window's level suggestion
/// allows it, and a full box on show tapped open before it.
/// </summary>
public sealed class AutoPlayWindowTests : RestaurantWindowTest
{
    /// <summary>Opens the window, its opening ended, with Play held on it: each press is counted and no level loads.</summary>
    (LevelPopup Window, Func<int> Presses) TestedWindow()
    {
        var window = OpenWindow();
        var presses = 0;
        var play = window.levelPage.btn_Play.onClick;
        play.RemoveAllListeners();
        play.AddListener(() => presses++);
        return (window, () => presses);
    }

    static void DebugModeOn()
    {
        LaunchRequests.DebugMode = true;
        LaunchRequests.ApplyAfterStartUp();
    }

    static void TestRuns(bool on = true) => GalleyToolApp.Interface.GetModel<IAutoTestModel>()!.IsTesting.Value = on;

    [Fact]
    public void Play_is_pressed_once_a_window_and_not_before_the_window_allows_it()
    {
        EnterMain(() => Progress(2, 2, [1, 1]), closeWindows: true);
        DebugModeOn();
        var (window, presses) = TestedWindow();
        window.canClickPlay = false;
        TestRuns();
        runtime.RunSeconds(2);
        Assert.Equal(0, presses()); // the level suggestion has not ended

        window.canClickPlay = true;
        runtime.RunSeconds(3);
        Assert.Equal(1, presses());
        Assert.True(window.GetComponent<LevelPopupViewController>()!.clicked);

        Close(window);
        TestRuns(false);
        var (_, again) = TestedWindow();
        TestRuns();
        runtime.RunSeconds(3);
        Assert.Equal(1, again()); // a new window is pressed anew
    }

    [Fact]
    public void A_full_box_on_show_is_opened_before_play_is_pressed()
    {
        EnterMain(() => Progress(BoxKeys, MainLevels, Enumerable.Repeat(1, MainLevels).ToArray()), closeWindows: true);
        DebugModeOn();
        var (window, presses) = TestedWindow();
        TestRuns();
        Assert.True(window.BoxReady);
        runtime.RunSeconds(5);
        Assert.True(Record.boxDataList[0].isBoxOpen);
        Assert.False(window.BoxReady);
        Assert.Equal(1, presses());
    }
}
