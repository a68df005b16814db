/*
 * Runs the automatic player against launched screens and small fixtures, frame by frame on the
 * headless backend. A typical test launches to the start button, turns debug mode on, sets
 * IsTesting on the tool's model and then watches button presses, bot steps and stop reasons. Debug
 * mode comes after the launch and before the switch, because turning it on also registers the
 * listener that fills the reasons list. Where the start screen has to stay, its controller is
 * disabled first. The stuck test attaches an AutoTestRun instead and receives the stop through a
 * callback.
 */
using Framework;
using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Game.Tests.Foundation.Screens;
using GalleyTestTool;
using MyFramework;
using MyFramework.Guide;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.DevTools;

/// <summary>
/// The automatic player's controllers on the real screens and templates: the start press, the bot under the tool's
/// switch and pace, a popup's delayed next press, the no-energy stop, the main screen's stops and the stuck stop.
/// </summary>
public sealed class AutoPlayerTests : ScreenTest
{
    /// <summary>
    /// Filled by the listener that DebugModeOn registers, so a test must call that, directly or
    /// through HeldStartScreen, before it relies on this list.
    /// </summary>
    readonly List<string> reasons = new();

    /// <summary>
    /// Looked up at each use and not kept in a field, so a test does not hold on to the model of an
    /// application built earlier.
    /// </summary>
    static IAutoTestModel Model => GalleyToolApp.Interface.GetModel<IAutoTestModel>()!;

    void DebugModeOn()
    {
        LaunchRequests.DebugMode = true;
        LaunchRequests.ApplyAfterStartUp();
        GalleyToolApp.Interface.RegisterEvent<ShowStopReasonEvent>(e => reasons.Add(e.reason));
    }

    [Fact]
    public void The_start_button_is_pressed_once_even_when_the_test_is_switched_on_again_after_the_press()
    {
        var panel = LaunchToStartButton();
        DebugModeOn();
        var presses = 0;
        panel.btn_Start.onClick.AddListener(() => presses++);
        var controller = panel.GetComponent<StartSceneViewController>()!;
        // Debug mode is on but the test is not, so this frame shows that debug mode alone presses
        // nothing.
        runtime.RunFrame();
        Assert.Equal(0, presses); // no test, no press

        Model.IsTesting.Value = true;
        GalleyToolApp.Interface.SendEvent<StartAutoTestEvent>();
        runtime.RunFrame();
        // The second start event arrives after the press, when isClicked is already set, and must
        // not add another.
        GalleyToolApp.Interface.SendEvent<StartAutoTestEvent>();
        Assert.True(controller.isClicked);
        Assert.Equal(1, presses);
    }

    [Fact]
    public void Without_debug_mode_the_screens_controllers_stay_idle_and_the_tool_is_never_built()
    {
        var panel = LaunchToStartButton();
        var presses = 0;
        panel.btn_Start.onClick.AddListener(() => presses++);
        runtime.RunSeconds(1);
        Assert.Equal(0, presses);
        Assert.False(panel.GetComponent<StartSceneViewController>()!.isClicked);
        Assert.False(DebugMgr.isDebugMode);
    }

    /// <summary>
    /// Opens the first level and returns its controller once the level's screen reports that play
    /// has started, so bot steps are counted in a running level.
    /// </summary>
    GameSceneViewController EnterLevel()
    {
        LaunchToStartButton();
        DebugModeOn();
        // Marked before the level opens, so that its lessons do not get in the way of the bot.
        Galley.Game.Tests.LevelFlow.GuideTaps.LessonsSeen(Game.SaveManager.TimeData);
        Assert.True(LevelScene.EnterDirect(0, 0, 0));
        RunUntil(() => Object.FindObjectOfType<GameUI>() is { IsGameStart: true }, "the level's start");
        return Object.FindObjectOfType<GameSceneViewController>()!;
    }

    [Fact]
    public void The_level_bot_plays_only_while_the_test_runs_at_the_tools_pace_and_stops_at_once_when_switched_off()
    {
        var bot = EnterLevel();
        Assert.NotNull(bot);
        Model.OperationTimeIndex.Value = 0;
        runtime.RunSeconds(1);
        Assert.Equal(0, bot.Steps); // not testing

        Model.IsTesting.Value = true;
        // Taken after the switch, so a step made while switching on would not be counted among the
        // five frames.
        var before = bot.Steps;
        for (var i = 0; i < 5; i++) runtime.RunFrame();
        Assert.Equal(5, bot.Steps - before); // index 0: every frame

        Model.OperationTimeIndex.Value = 10;
        Assert.Equal(10, bot.OperationTimeIndex);
        before = bot.Steps;
        // 2.05 s at 0.5 s apart holds four steps, or five when the first falls at the very start
        // of the span.
        runtime.RunSeconds(2.05);
        Assert.InRange(bot.Steps - before, 4, 5); // 0.5 s apart

        Model.IsTesting.Value = false; // mid-level
        before = bot.Steps;
        runtime.RunSeconds(2);
        Assert.Equal(before, bot.Steps);
        // The level is still running, so the bot stood still because of the switch and not because
        // play had ended.
        Assert.True(Object.FindObjectOfType<GameUI>()!.IsGameStart);
    }

    /// <summary>Debug mode on the start screen, whose own press is held back so that the screen stays.</summary>
    void HeldStartScreen()
    {
        // Disabled before debug mode and the test are switched on, otherwise the controller would
        // press Start and leave the screen.
        LaunchToStartButton().GetComponent<StartSceneViewController>()!.enabled = false;
        DebugModeOn();
    }

    (PopupViewController Popup, Func<int> Presses) Popup(bool stop)
    {
        var popup = new GameObject("FixturePopup");
        var next = new GameObject("btn_Next").AddComponent<Button>();
        next.transform.SetParent(popup.transform, false);
        var presses = 0;
        next.onClick.AddListener(() => presses++);
        var controller = popup.AddComponent<PopupViewController>();
        // Both fields are set straight after AddComponent, before another frame runs, so the
        // controller's first update already finds them.
        controller.btn_NextButton = next;
        controller.isStopTest = stop;
        // Returns a function because the count is a captured local that goes on changing; a plain
        // int would stay at 0.
        return (controller, () => presses);
    }

    [Fact]
    public void A_popup_is_moved_on_half_a_second_after_it_opens_once_and_not_at_all_when_it_went_first()
    {
        HeldStartScreen();
        Model.IsTesting.Value = true;
        var (popup, presses) = Popup(stop: false);
        // 0.4 s falls short of the half second and the further 0.2 s passes it, so the press must
        // come in the second span.
        runtime.RunSeconds(0.4);
        Assert.Equal(0, presses());
        runtime.RunSeconds(0.2);
        Assert.Equal(1, presses());
        Assert.True(popup.clicked);
        runtime.RunSeconds(1);
        Assert.Equal(1, presses());

        // Marked as a stop on purpose: if the delayed action outlived the destroyed popup, it
        // would also end the test and add a reason, which the last two checks would catch.
        var (gone, gonePresses) = Popup(stop: true);
        runtime.RunSeconds(0.2);
        Object.Destroy(gone.gameObject);
        runtime.RunSeconds(1);
        Assert.Equal(0, gonePresses());
        Assert.True(Model.IsTesting.Value);
        Assert.Empty(reasons);
    }

    [Fact]
    public void A_popup_marked_as_the_end_stops_the_test_with_no_energy_after_its_press()
    {
        HeldStartScreen();
        Model.IsTesting.Value = true;
        var (_, presses) = Popup(stop: true);
        runtime.RunSeconds(0.6);
        Assert.Equal(1, presses());
        Assert.False(Model.IsTesting.Value);
        Assert.Equal([StopReason.NoEnergy], reasons);
    }

    /// <summary>
    /// Guards the popup templates: the button the automatic player presses must exist and must not
    /// be one that spends or shows an advertisement. The check goes by the button object's name, so
    /// renaming a button can change the result.
    /// </summary>
    [Fact]
    public void The_energy_popup_is_the_templates_stop_and_no_popups_next_button_is_a_paid_or_advertisement_one()
    {
        LaunchToStartButton();
        foreach (var name in new[] { "WinPopup", "LosePopup", "ResurrectionPopup", "BoosterPackPopup", "BuyEnergyPopup", "RewardPopup", "NewRestaurantPopup", "KeyPackPopup", "LevelUpPopup", "StreakCutPopup", "FreeCoinPopup", "FreeDiamondPopup", "LoseGiftPopup", "RatePopup",
                     "StreakChallengePopup", "StreakRewardPopup", "StreakTipPopup", "StreakLastRewardPopup", "StreakStopPopup", "PlayPopup" })
        {
            var template = Util.LoadPopup(name);
            Assert.True(template != null, $"no template {name}");
            var controller = template!.GetComponent<PopupViewController>();
            Assert.True(controller != null, $"{name} has no next-button controller");
            Assert.True(controller!.btn_NextButton != null, $"{name} names no next button");
            var button = controller.btn_NextButton.gameObject.name;
            // The comparison is case-sensitive: "Ad" is caught, while the "ad" in a name like
            // btn_Load is not.
            Assert.DoesNotContain("Ad", button.Replace("btn_", ""));
            Assert.DoesNotContain("Buy", button);
            Assert.DoesNotContain("Refill", button);
            Assert.Equal(name == "BuyEnergyPopup", controller.isStopTest);
        }
    }

    /// <summary>Opens a one-step tutorial (a tap on a control) from its own frame's update, as the level's lessons do.</summary>
    sealed class LessonOpener : Behaviour
    {
        /// <summary>
        /// Has to be assigned before the first Update, which hands it to the tutorial step.
        /// </summary>
        public GameObject target = null!;
        public bool opened;

        protected override void Update()
        {
            // Update runs each frame, so the flag is set on the first pass to keep a second
            // tutorial from being created.
            if (opened) return;
            opened = true;
            GuidePopup.CreateGuide(transform.parent!).Append(GuideStep.DOStep().SetStep(target, true, FingerPosition.Bottom_Right));
        }
    }

    [Theory]
    [InlineData(1.0 / 60)]
    [InlineData(1.0 / 3)] // a frame as long as the step's show delay: a window on a loaded machine
    public void A_tutorial_step_waiting_for_a_tap_goes_on_by_itself_however_long_the_frame_that_opened_it(double frameSeconds)
    {
        var panel = LaunchToStartButton();
        panel.GetComponent<StartSceneViewController>()!.enabled = false;
        DebugModeOn();
        Model.IsTesting.Value = true;
        // One frame runs at the normal length; the changed length then applies to the frame that
        // creates the tutorial, which is the case under test.
        runtime.RunFrame();
        ((HeadlessBackend)runtime.Backend).FrameSeconds = frameSeconds;
        var opener = new GameObject("LessonOpener");
        // The opener creates the guide under its own parent, so sharing the panel's parent puts
        // the tutorial beside the panel.
        opener.transform.SetParent(panel.transform.parent, false);
        var lesson = opener.AddComponent<LessonOpener>();
        lesson.target = panel.btn_Start.gameObject;
        runtime.RunFrames(2);
        Assert.True(lesson.opened);

        runtime.RunSeconds(2);
        Assert.True(GuidePopup.guide == null, "the tutorial still waits for a tap on its control");
    }

    [Theory]
    [InlineData(true, StopReason.LevelLost)]
    [InlineData(false, StopReason.AllDone)]
    public void The_main_screen_stops_the_test_after_a_lost_level_and_past_the_last_restaurant(bool lost, string reason)
    {
        HeldStartScreen();
        Model.IsTesting.Value = true;
        var values = Game.GlobalValues;
        if (lost) values.LoseGameData = new LoseGameData { lastPlayRes = 0 };
        else
        {
            // Map indexes start at 0, so an index equal to the map count lies past the last map.
            Game.SaveManager.GameData.currMap = GlobalValues.maxMapCount;
            // Past level 33 the queue would introduce the win streak first and wait for a player to close it.
            Game.SaveManager.GiftData.streakChallengeData = new StreakChallengeData { isFirstShow = true };
        }
        // The progress is prepared before the load, so the main screen finds it when it starts.
        SceneManager.LoadScene(GameManager.MainScene);
        RunUntil(() => !Model.IsTesting.Value, "the test's stop");
        Assert.Equal([reason], reasons);
        Assert.False(Object.FindObjectOfType<MainPanel>()!.isAutoTesting);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)] // a screen that paused the game holds the run as well
    public void A_screen_held_a_minute_without_a_press_stops_the_run_as_stuck_and_names_the_screen(float timeScale)
    {
        var panel = LaunchToStartButton();
        panel.GetComponent<StartSceneViewController>()!.enabled = false;
        Time.timeScale = timeScale;
        var output = new StringWriter();
        string? stopped = null;
        var run = AutoTestRun.Attach(runtime, output, null, KitchenBot.Competent, "competent", 1, r => stopped = r);
        // Measured in unscaled time because Time.timeScale is 0 in one case and scaled time would
        // stand still. The five extra seconds let a run that never stops fail on the null check
        // instead of looping forever.
        var limit = Time.unscaledTime + AutoTestRun.StuckSeconds + 5;
        while (stopped is null && Time.unscaledTime < limit) runtime.RunFrame();
        Assert.NotNull(stopped);
        Assert.StartsWith("stuck for 60 s on the Start scene", stopped);
        Assert.Contains($"autotest stopped: {stopped}", output.ToString());
        Assert.Equal(stopped, run.Reason);
        // IsDone separates a run that reached its goal from one that broke off: the stuck reason
        // is not done, a finished restaurant is.
        Assert.False(AutoTestRun.IsDone(stopped!));
        Assert.True(AutoTestRun.IsDone(AutoTestRun.RestaurantDone(3)));
    }
}
