/*
 * Drives the debug menu on a running main screen with simulated clicks and checks the open
 * screens, the stored preferences, the bus events and the saved game. OpenMenu is the common way
 * in: it enters the main screen, applies debug mode as a launch request and taps through the
 * drop-down, with an optional callback for state that must be set beforehand. Notification calls
 * end up in a recording class that is registered for the length of a test. The level jump test
 * goes further and starts a second runtime on the same data directory to read back what the first
 * one saved.
 */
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

    /// <summary>
    /// Calls made under this class name are recorded as text in notificator.Lines, which a test can
    /// compare whole. Dispose must unregister the same instance, or the registration would outlast
    /// the test.
    /// </summary>
    public DebugMenuTests() => HostBridge.Register(SDKApiToolClass.NotificatorClassName, notificator);

    /// <summary>
    /// Returns the menu that the clicks opened and throws if there is none, so a broken way in
    /// fails here and not at a later assertion on null.
    /// </summary>
    DebugMenu OpenMenu(Action? arrange = null)
    {
        EnterMain(() =>
        {
            // Runs before debug mode is applied, so a stored switch or a changed screen size is
            // already in place when the overlay and the menu are created.
            arrange?.Invoke();
            LaunchRequests.DebugMode = true; // --debug
            LaunchRequests.ApplyAfterStartUp();
        }, closeWindows: true); // the restaurant window the arrival opens would cover the drop-down
        // Drops the events of entering the main screen. The tests expect exactly one TOP_HIDE_ALL
        // or TOP_SHOW_DEFAULT, which has to come from the menu itself.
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
        // No value is stored for the switch here, and the overlay is still on. The stored number
        // is inverted: 0 means shown and 1 means hidden.
        var menu = OpenMenu();
        Assert.Single(bus.Of(EventType.TOP_HIDE_ALL));
        Assert.True(menu.tog_Info.isOn);
        Assert.True(DebugMenu.isTogOn);
        Assert.NotNull(InfoText.Instance);

        pointer.Click(Menu + "/Bar/tog_Info");
        // The overlay's removal is checked only after a frame has run, while its creation further
        // down is visible straight after the click.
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
        // 1 is the stored "off". It has to be written through the callback, since debug mode would
        // otherwise be applied without it.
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
        // The expected scales fit the screen's aspect ratio divided by that of 1280x720, capped at
        // 1. 1024x768 gives 1.333 / 1.778 = 0.75, while 1920x720 would give 1.5 and stays at 1.
        var menu = OpenMenu(() => { Screen.Width = width; Screen.Height = height; });
        Assert.Equal(scale, menu.scale, 3);
        Assert.Equal(scale, menu.transform.Find("Bar")!.localScale.X, 3);
    }

    [Fact]
    public void The_notification_test_schedules_one_notification_five_seconds_ahead()
    {
        OpenMenu();
        pointer.Click(Menu + "/Bar/btn_Nortification");
        // Comparing the whole list also proves that nothing else was sent. The 5 is the delay in
        // seconds, passed on as a plain number.
        Assert.Equal(["ShowNotification(Galley,通知测试,测试成功！,5,False)"], notificator.Lines);
    }

    [Theory]
    // button -> the tool it opens, whether the tool takes the menu's place (the configuration editor opens above it)
    [InlineData("btn_LevelDebuger", typeof(LevelDebug), true)]
    [InlineData("btn_FoodMechineEdit", typeof(FoodMechineEditor), true)]
    [InlineData("btn_ConfigEdit", typeof(ConfigEdit), false)]
    public void Each_tool_opens_from_the_menu_and_its_close_brings_the_menu_back(string button, Type tool, bool replaces)
    {
        OpenMenu();
        pointer.Click(Menu + "/Bar/" + button);
        runtime.RunSeconds(0.1);
        // The tool type is known only at run time, so the generic lookup can't be used with it.
        // The search goes through the live behaviours and takes the first instance of that type.
        var opened = Object.FindObjectsOfType<Behaviour>().FirstOrDefault(tool.IsInstanceOfType)!;
        Assert.NotNull(opened);
        Assert.Equal(replaces, Object.FindObjectOfType<DebugMenu>() is null);

        // The path is built from the opened object's own name, so the test data needs no object
        // name for each tool.
        pointer.Click($"Canvas/{opened.gameObject.name}/Bar/btn_Close");
        runtime.RunSeconds(0.1);
        Assert.DoesNotContain(Object.FindObjectsOfType<Behaviour>(), tool.IsInstanceOfType);
        Assert.NotNull(Object.FindObjectOfType<DebugMenu>());
    }

    [Fact]
    public void A_level_jump_from_the_debug_menu_saved_before_the_quit_question_lands_on_its_restaurant_after_a_restart()
    {
        OpenMenu();
        pointer.Click(Menu + "/Bar/btn_LevelDebuger");
        runtime.RunSeconds(0.1);
        const string panel = "Canvas/LevelDebuger(Clone)/Bar";
        pointer.Click(panel + "/resDropdownRow/resDropdown");
        // The item's index counts from 0 and its label from 1, so restaurant index 3 is "Item 3"
        // with the text "4." and the configured name. A changed name or label format breaks this
        // path.
        pointer.Click(panel + "/resDropdownRow/resDropdown/Dropdown List/Item 3: 4." + Game.GlobalValues.GetMapConfig(3)!.rusteruantName);
        Assert.Equal(3, LevelDebug.currResIndex);
        pointer.Click(panel + "/btn_Jump");
        runtime.RunSeconds(1.5);
        Assert.Null(Object.FindObjectOfType<LevelDebug>());
        var quit = Object.FindObjectOfType<QuitPopup>()!;
        Assert.NotNull(quit);
        // Saved before the question: a game killed now still loads the jump.
        var saved = SavedGame();
        // The jump to restaurant 3 on map 0 sets the keys to the total of map config 2, the entry
        // just before the target.
        Assert.Equal((0, 3, Game.GlobalValues.GetMapConfig(2)!.totalKeyCount), (saved.currMap, saved.mapList[0].currRestaurant, saved.keyCount));

        pointer.Click("Canvas/QuitPopup(Clone)/bar/btn_Quit");
        Assert.True(runtime.QuitRequested);
        // The button only raises QuitRequested. The test shuts the runtime down itself before
        // another one opens the same data directory.
        runtime.Quit();

        // Shares only the data directory with the first run, so the restaurant found below must
        // come from the save. It also needs its own input driver, because pointer belongs to the
        // first runtime.
        using (var restarted = new Runtime(new Galley.Engine.Backends.HeadlessBackend(), new RuntimeOptions
               {
                   LogToConsole = false, Seed = 1, ContentDirectory = ContentFixture.Content, DataDirectory = dataDirectory,
               }))
        {
            GameWorld.Of(restarted);
            var taps = new Galley.Engine.Input.InputDriver(restarted);
            SceneManager.LoadScene(GameScenes.EntryScene);
            // Runs frames until the start button accepts clicks. The limit of 1200 frames keeps a
            // start that never gets ready from looping for ever.
            for (var i = 0; i < 1200 && Object.FindObjectOfType<StartPanel>() is not { canClickStartButton: true }; i++) restarted.RunFrame();
            taps.Click("Start/btn_Start");
            for (var i = 0; i < 1200 && Object.FindObjectOfType<MainPanel>() is not { currMap: not null }; i++) restarted.RunFrame();
            Assert.Equal(GameManager.MainScene, SceneManager.GetActiveScene().name);
            Assert.Equal(3, GameManager.Instance.SaveManager.GameData.mapList[0].currRestaurant);
            Assert.Equal(3, GameManager.Instance.GlobalValues.SelectRestaurant);
        }
    }

    GameProgressData SavedGame()
    {
        // Flushes the game's own folder first, then reads through a second SaveFolder, so the
        // result comes from the files and not from the running game's objects.
        SaveFolder.Default.Flush();
        using var folder = new SaveFolder(Path.Combine(dataDirectory, GamePath.SaveFolderName));
        return folder.Load<GameProgressData>(SaveManager.GameFile)!;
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

        // Closes through the handler directly and not with a click, so this test doesn't cover the
        // wiring of the close button.
        editor!.OnCloseClick();
        runtime.RunSeconds(0.1);
        Assert.Null(Object.FindObjectOfType<AccountEditor>());
        Assert.NotNull(Object.FindObjectOfType<DebugMenu>());
    }

    public override void Dispose()
    {
        HostBridge.Unregister(SDKApiToolClass.NotificatorClassName, notificator);
        // DebugMode is static and would carry over into the next test if it stayed on.
        LaunchRequests.DebugMode = false;
        base.Dispose();
    }
}
