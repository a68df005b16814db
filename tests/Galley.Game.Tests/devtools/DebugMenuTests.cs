using Galley.Engine.Core;
using Galley.Engine.Host;
using Galley.Game.Tests.Bridge;
using Galley.Game.Tests.MainScreen;
using MyFramework;
using SDKTools;
using EventType = MyFramework.Event.EventType;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.DevTools;

/// <summary>The debug menu from the main screen's debug button: the overlay switch, the tools, the notification test.</summary>
public sealed class DebugMenuTests : MainScreenTest
{
    const string Menu = "Canvas/DebugMenu(Clone)";
    const string ErrorPopup = "TestToolCanvas/Container/BugDetectViewController";
    readonly RecordingHostClass notificator = new();

    public DebugMenuTests() => HostBridge.Register(SDKApiToolClass.NotificatorClassName, notificator);

    DebugMenu OpenMenu(Action? arrange = null)
    {
        EnterMain(() =>
        {
            arrange?.Invoke();
            LaunchRequests.DebugMode = true; // --debug
            LaunchRequests.ApplyAfterStartUp();
        }, closeWindows: true); // the restaurant window the arrival opens would cover the drop-down
        bus.Clear();
        // The main screen asks for windows not built yet; capture shows each such error, and the tester closes it.
        if (GameObject.Find(ErrorPopup) is { activeInHierarchy: true }) pointer.Click(ErrorPopup + "/bar/btn_Close");
        pointer.Click("Canvas/MainPanel/tog_DropDown");
        runtime.RunSeconds(0.5);
        pointer.Click("Canvas/MainPanel/tog_DropDown/List/btn_Debug");
        runtime.RunFrames(2);
        return Object.FindObjectOfType<DebugMenu>() ?? throw new InvalidOperationException("the debug menu did not open");
    }

    [Fact]
    public void The_switch_shows_on_without_a_stored_choice_and_turns_the_overlay_off_and_on_for_good()
    {
        var menu = OpenMenu();
        Assert.Single(bus.Of(EventType.TOP_HIDE_ALL));
        Assert.True(menu.tog_Info.isOn);
        Assert.True(DebugMenu.isTogOn);
        Assert.NotNull(InfoText.Instance);

        pointer.Click(Menu + "/Bar/tog_Info");
        runtime.RunFrame();
        Assert.Equal(1, Preferences.GetInt(DebugMenu.ShowInfoKey));
        Assert.Null(InfoText.Instance);

        pointer.Click(Menu + "/Bar/tog_Info");
        Assert.Equal(0, Preferences.GetInt(DebugMenu.ShowInfoKey));
        Assert.NotNull(InfoText.Instance);

        pointer.Click(Menu + "/Bar/btn_Close");
        runtime.RunFrame();
        Assert.Null(Object.FindObjectOfType<DebugMenu>());
        Assert.Single(bus.Of(EventType.TOP_SHOW_DEFAULT));
        Assert.NotNull(InfoText.Instance); // the overlay outlives the menu
    }

    [Fact]
    public void A_stored_off_keeps_the_overlay_away_when_the_menu_opens()
    {
        OpenMenu(() => Preferences.SetInt(DebugMenu.ShowInfoKey, 1));
        Assert.False(DebugMenu.isTogOn);
        Assert.Null(InfoText.Instance);
    }

    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1024, 768, 0.75f)]
    [InlineData(1920, 720, 1f)]
    public void A_taller_screen_shrinks_the_menu(int width, int height, float scale)
    {
        var menu = OpenMenu(() => { Screen.Width = width; Screen.Height = height; });
        Assert.Equal(scale, menu.scale, 3);
        Assert.Equal(scale, menu.transform.Find("Bar")!.localScale.X, 3);
    }

    [Fact]
    public void The_notification_test_schedules_one_notification_five_seconds_ahead()
    {
        OpenMenu();
        pointer.Click(Menu + "/Bar/btn_Nortification");
        Assert.Equal(["ShowNotification(Galley,通知测试,测试成功！,5,False)"], notificator.Lines);
    }

    [Theory]
    [InlineData("btn_LevelDebuger", "LevelDebuger")]
    [InlineData("btn_ConfigEdit", "ConfigEdit")]
    public void A_tool_that_is_not_there_yet_leaves_the_menu_open_and_says_so(string button, string resource)
    {
        OpenMenu();
        pointer.Click(Menu + "/Bar/" + button);
        runtime.RunSeconds(0.1);
        Assert.NotNull(Object.FindObjectOfType<DebugMenu>());
        Assert.Contains(engineLog, l => l.Message.Contains($"\"{resource}\" is missing"));
    }

    [Fact]
    public void The_account_editor_takes_the_menus_place_and_its_close_brings_the_menu_back()
    {
        OpenMenu();
        pointer.Click(Menu + "/Bar/btn_AccountEditor");
        runtime.RunSeconds(0.1);
        var editor = Object.FindObjectOfType<AccountEditor>();
        Assert.NotNull(editor);
        Assert.Null(Object.FindObjectOfType<DebugMenu>());

        editor!.OnCloseClick();
        runtime.RunSeconds(0.1);
        Assert.Null(Object.FindObjectOfType<AccountEditor>());
        Assert.NotNull(Object.FindObjectOfType<DebugMenu>());
    }

    public override void Dispose()
    {
        HostBridge.Unregister(SDKApiToolClass.NotificatorClassName, notificator);
        LaunchRequests.DebugMode = false;
        base.Dispose();
    }
}
