/*
 * Drives the test tool on a headless engine, where time passes only when a test runs frames. Input
 * goes in as keys and clicks through InputDriver, as raw touch points on the backend, or as
 * commands sent straight to the tool's application. Results are read from the events it sends,
 * from its models and from the views under the current tool canvas. The runtime has to exist
 * first, and debug mode must be switched on before a test uses a view, because the canvas appears
 * only then.
 */
using System.Numerics;
using Framework;
using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.UI;
using Galley.Game.Tests.Foundation;
using Galley.Game.Tests.Framework;
using GalleyTestTool;
using MyFramework;
using MyFramework.Event;
using EventType = MyFramework.Event.EventType;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.DevTools;

/// <summary>The test tool on a headless engine: its application, the swipe, the panel, both bars and the tip.</summary>
public sealed class TestToolTests : FrameworkTest
{
    /// <summary>
    /// Scene path of the node that holds the tool's views; clicks append the rest of the path to
    /// it.
    /// </summary>
    const string Root = "TestToolCanvas/Container/";
    readonly Runtime runtime;
    readonly HeadlessBackend backend = new();
    readonly InputDriver pointer;
    /// <summary>
    /// Data directory of this test's runtime, separate for each test case and deleted in Dispose.
    /// </summary>
    readonly string data = Directory.CreateTempSubdirectory("galley-tool-").FullName;

    public TestToolTests()
    {
        runtime = new Runtime(backend, new RuntimeOptions { LogToConsole = false, ContentDirectory = ContentFixture.Content, DataDirectory = data });
        GameWorld.Of(runtime);
        // Each test starts with debug mode off, whatever ran before; those that need the canvas
        // call SwitchDebugOn.
        DebugMgr.SetDebugMode(false);
        pointer = new InputDriver(runtime);
    }

    /// <summary>
    /// This property and the two models below are looked up on each use and not kept in fields, so
    /// the tests hold no reference to an earlier application.
    /// </summary>
    static IArchitecture App => GalleyToolApp.Interface;
    static ITestToolGlobalModel Global => App.GetModel<ITestToolGlobalModel>()!;
    static IAutoTestModel AutoTest => App.GetModel<IAutoTestModel>()!;

    /// <summary>
    /// Subscribes to the tool's events and returns a list that grows as they are sent, which lets a
    /// test compare their order. Only events after this call are recorded, so it is called once the
    /// setup is done.
    /// </summary>
    List<string> Record()
    {
        var seen = new List<string>();
        App.RegisterEvent<OpenToolEvent>(_ => seen.Add("open tool"));
        App.RegisterEvent<OpenFastPassToolEvent>(e => seen.Add($"fast pass {e.isShow}"));
        App.RegisterEvent<OpenAutoTestEvent>(e => seen.Add($"auto test {e.isShow}"));
        App.RegisterEvent<StartAutoTestEvent>(_ => seen.Add("start"));
        App.RegisterEvent<StopAutoTestEvent>(_ => seen.Add("stop"));
        App.RegisterEvent<ShowStopReasonEvent>(e => seen.Add($"reason {e.reason}"));
        return seen;
    }

    /// <summary>Debug mode on, as --debug switches it after start-up: the tool canvas appears and starts.</summary>
    GameObject SwitchDebugOn()
    {
        DebugMgr.SetDebugMode(true);
        // The canvas needs frames to appear and start; a view read before them could be missing or
        // not yet set up.
        runtime.RunFrames(2);
        return TestToolCanvas.Current ?? throw new InvalidOperationException("no tool canvas");
    }

    GameObject Node(string path) => GameObject.Find(path) ?? throw new InvalidOperationException($"no node {path}");

    /// <summary>
    /// Inactive objects are included because the bars and the tip are hidden by deactivating them,
    /// and a plain search would not find them. It needs a current canvas, so SwitchDebugOn comes
    /// first.
    /// </summary>
    static T View<T>() where T : Component => TestToolCanvas.Current!.GetComponentInChildren<T>(includeInactive: true)!;

    Text Tip => View<TipViewController>().text_Tip;

    bool TipShown => View<TipViewController>().gameObject.activeSelf;

    /// <summary>
    /// Replaces the whole set of fingers, so one that is left out counts as lifted. The frame runs
    /// before OnUpdate so that the new points are in the engine's input when the touch check looks
    /// at them. Each call is thus one step, and a swipe takes at least two.
    /// </summary>
    void Touch(params (int Id, float X, float Y)[] fingers)
    {
        backend.Input.TouchPoints.Clear();
        foreach (var (id, x, y) in fingers) backend.Input.TouchPoints.Add((id, new Vector2(x, y)));
        runtime.RunFrame();
        App.GetSystem<ITouchCheckSystem>()!.OnUpdate();
    }

    // Window y grows downward: a finger moving down the screen adds to it. dy are screen pixels (y up), so -0.26 is down.
    public static TheoryData<string, int, float, float, TestState, bool> Swipes => new()
    {
        { "both down past a quarter pixel", 2, -0.26f, -0.26f, TestState.IdleState, true },
        { "both down by a quarter pixel", 2, -0.25f, -0.25f, TestState.IdleState, false },
        { "one down, one up", 2, -0.26f, 0.5f, TestState.IdleState, false },
        { "one down, one still", 2, -0.26f, 0f, TestState.IdleState, false },
        { "one finger", 1, -5f, -5f, TestState.IdleState, false },
        { "three fingers", 3, -5f, -5f, TestState.IdleState, false },
        { "fast-pass bar up", 2, -5f, -5f, TestState.FastPassState, false },
        { "auto-test bar up", 2, -5f, -5f, TestState.AutoTestState, false },
    };

    /// <summary>
    /// Both fingers must move down by more than a quarter pixel in the same step. Exactly 0.25 is
    /// not enough, and neither is one finger, three fingers or a mode other than idle.
    /// </summary>
    [Theory]
    [MemberData(nameof(Swipes))]
    public void A_two_finger_swipe_down_opens_the_panel_only_in_idle_mode(string swipe, int fingers, float dy1, float dy2, TestState state, bool opens)
    {
        Global.TestState = state;
        var opened = 0;
        App.RegisterEvent<OpenToolEvent>(_ => opened++);
        // The fingers start side by side at x = 400, 500 and 600, all at y = 300.
        var start = Enumerable.Range(0, fingers).Select(i => (i, 400f + 100 * i, 300f)).ToArray();
        Touch(start);
        // Subtracting turns the upward dy into window coordinates: -0.26 moves a finger from 300
        // to 300.26, which is down. A third finger moves like the first.
        Touch(start.Select(f => (f.i, f.Item2, 300f - (f.i == 0 ? dy1 : f.i == 1 ? dy2 : dy1))).ToArray());

        Assert.True(opens == (opened == 1), $"{swipe}: opened {opened} times");
    }

    /// <summary>
    /// The second and third steps each move both fingers down by one pixel and open the panel,
    /// which makes 2. The fourth has one finger only. In the fifth a finger with the new id 2
    /// lands; it has no earlier position to be compared with, so nothing opens although finger 0
    /// still moves.
    /// </summary>
    [Fact]
    public void A_continued_swipe_opens_again_each_frame_and_lifting_a_finger_stops_it()
    {
        var opened = 0;
        App.RegisterEvent<OpenToolEvent>(_ => opened++);
        Touch((0, 400, 300), (1, 500, 300));
        Touch((0, 400, 301), (1, 500, 301));
        Touch((0, 400, 302), (1, 500, 302));
        Touch((0, 400, 303));
        Touch((0, 400, 304), (2, 500, 300));

        Assert.Equal(2, opened);
    }

    /// <summary>
    /// Each row holds the command, its events in order, the mode afterwards and whether the auto
    /// test still runs. EnterDefaultCommand leaves a running test on, so whoever sends it must stop
    /// the test separately. ShowAutoTestStopCommand stops the test but leaves the mode as it was.
    /// </summary>
    public static TheoryData<string, string[], TestState, bool> Commands => new()
    {
        { nameof(EnterFastPassCommand), ["fast pass True", "auto test False"], TestState.FastPassState, true },
        { nameof(EnterAutoTestingCommand), ["fast pass False", "auto test True", "stop"], TestState.AutoTestState, false },
        { nameof(EnterDefaultCommand), ["fast pass False", "auto test False", "open tool"], TestState.IdleState, true },
        { nameof(ShowAutoTestStopCommand), ["stop", "reason 没有体力"], TestState.FastPassState, false },
    };

    [Theory]
    [MemberData(nameof(Commands))]
    public void Commands_set_the_mode_and_send_their_events_in_order(string command, string[] events, TestState state, bool stillTesting)
    {
        // The starting values are chosen so that changes show: the auto test runs, and the mode is
        // neither idle nor auto test.
        Global.TestState = TestState.FastPassState;
        AutoTest.IsTesting.Value = true;
        // Turns the change of IsTesting to false into a stop event, so that the recorded list
        // shows when the command ended the test in relation to its other events.
        AutoTest.IsTesting.RegisterOnValueChanged(on => { if (!on) App.SendEvent<StopAutoTestEvent>(); });
        // Recording starts after the setup, so the list holds only what the command causes.
        var seen = Record();

        ICommand sent = command switch
        {
            nameof(EnterFastPassCommand) => new EnterFastPassCommand(),
            nameof(EnterAutoTestingCommand) => new EnterAutoTestingCommand(),
            nameof(EnterDefaultCommand) => new EnterDefaultCommand(),
            _ => new ShowAutoTestStopCommand { stopReason = "没有体力" },
        };
        App.SendCommand(sent);

        Assert.Equal(events, seen);
        Assert.Equal(state, Global.TestState);
        Assert.Equal(stillTesting, AutoTest.IsTesting.Value);
    }

    /// <summary>
    /// Each step is worth 0.05 s, so index 7 shows 0.35s and index 3 shows 0.15s. With no stored
    /// preference the index is 0.
    /// </summary>
    [Theory]
    [InlineData(null, 0, "0s")]
    [InlineData(7, 7, "0.35s")]
    [InlineData(3, 3, "0.15s")]
    public void The_step_index_comes_from_the_preferences_and_is_stored_back_on_change(int? stored, int index, string shown)
    {
        // Written before the test's first use of AutoTest, so that the model finds the stored
        // value when it reads its starting index.
        if (stored is { } value) Preferences.SetInt(AutoTestModel.TimeIndexKey, value);

        Assert.Equal(index, AutoTest.OperationTimeIndex.Value);
        // The fallback of -1 tells a missing key from a stored 0: in the null case the 0 read here
        // proves that the model has written its default back.
        Assert.Equal(index, Preferences.GetInt(AutoTestModel.TimeIndexKey, -1));
        Assert.Equal(shown, AutoTestViewController.StepText(index));
        AutoTest.OperationTimeIndex.Value = index + 1;
        Assert.Equal(index + 1, Preferences.GetInt(AutoTestModel.TimeIndexKey));
    }

    /// <summary>
    /// Covers both ways: frames alone create no canvas, and one instantiated by hand is gone two
    /// frames later. The log file must not exist either, as capture belongs to debug mode.
    /// </summary>
    [Fact]
    public void Without_debug_mode_no_tool_exists_and_a_canvas_made_anyway_removes_itself_at_start()
    {
        runtime.RunFrames(3);
        Assert.Null(TestToolCanvas.Current);
        Assert.Null(GameObject.Find("TestToolCanvas"));

        // Goes round DebugMgr on purpose. An instantiated copy gets "(Clone)" added to its name,
        // which is why the search below uses that name.
        Object.Instantiate(Galley.Engine.Assets.Resources.Load<GameObject>(TestToolCanvas.Resource)!);
        runtime.RunFrames(2);

        Assert.Null(GameObject.Find("TestToolCanvas(Clone)"));
        Assert.False(Global.IsDebugMode);
        Assert.False(File.Exists(App.GetSystem<IGlobalLogCheckSystem>()!.savePath));
    }

    [Fact]
    public void Switching_debug_on_makes_one_lasting_canvas_with_the_start_tip_and_capture_on()
    {
        var canvas = SwitchDebugOn();
        DebugMgr.SetDebugMode(true); // applied twice: still one canvas
        runtime.RunFrame();

        Assert.Same(canvas, TestToolCanvas.Current);
        Assert.True(canvas.isPersistent);
        Assert.Equal(ToolGlobalControllSystem.StartTip, Tip.text);
        Assert.True(TipShown);
        Assert.True(View<TestToolViewController>().tog_Log.isOn);
        Assert.Equal(TestToolViewController.CaptureOn, View<TestToolViewController>().logText.color);
        // Runs just past the five seconds of the start tip, after which it must hide itself.
        runtime.RunSeconds(5.1);
        Assert.False(TipShown);
    }

    /// <summary>
    /// The panel's height tells its state: 0 is open, and above 360 it waits out of sight. Each
    /// wait of 0.4 s gives the slide time to finish before the position is read.
    /// </summary>
    [Fact]
    public void F9_opens_the_panel_in_idle_mode_and_the_fast_pass_button_puts_the_bar_up()
    {
        SwitchDebugOn();
        var bar = View<TestToolViewController>().bar;
        Assert.True(bar.anchoredPosition.Y > 360, "the panel waits above the screen");

        pointer.PressKey(Key.F9);
        runtime.RunSeconds(0.4);
        Assert.Equal(0, bar.anchoredPosition.Y, 0.01f);

        pointer.Click(Root + "TestToolViewController/bar/btn_FastPass");
        runtime.RunSeconds(0.4);
        Assert.True(bar.anchoredPosition.Y > 360);
        Assert.Equal(TestState.FastPassState, Global.TestState);
        Assert.True(View<FastPassViewController>().gameObject.activeSelf);

        // The mode is now FastPassState, so the key has to be ignored just as a swipe is outside
        // idle mode.
        pointer.PressKey(Key.F9);
        runtime.RunSeconds(0.4);
        Assert.True(bar.anchoredPosition.Y > 360, "F9 opens nothing while a bar is up");
    }

    /// <summary>
    /// The button does not win by itself: it triggers Fast_Win_Game, which the listener counts.
    /// Until CAN_PRESS_PASS arrives with true, a click shows the refusal tip and the button stays
    /// grey.
    /// </summary>
    [Fact]
    public void The_pass_button_wins_only_while_the_level_allows_it_and_shows_why_otherwise()
    {
        SwitchDebugOn();
        var wins = 0;
        CallBack win = () => wins++;
        EventMgr.AddEventListener(EventType.Fast_Win_Game, win);
        App.SendCommand(new EnterFastPassCommand());
        runtime.RunFrame();
        var pass = View<FastPassViewController>().btn_Pass;

        pointer.Click(Root + "FastPassViewController/topRect/btn_Pass");
        Assert.Equal(0, wins);
        Assert.Equal(FastPassViewController.PassRefused, Tip.text);
        Assert.InRange(pass.targetGraphic!.color.r, 0.45f, 0.5f); // grey (a hovered button is a shade darker)

        // Stands for the level giving its permission; the frame after it lets the button take its
        // normal colour.
        EventMgr.TriggerEvent(EventType.CAN_PRESS_PASS, true);
        runtime.RunFrame();
        Assert.InRange(pass.targetGraphic!.color.r, 0.9f, 1f);
        pointer.Click(Root + "FastPassViewController/topRect/btn_Pass");
        Assert.Equal(1, wins);

        // Folding moves the bar to FoldedY and changes the toggle's label to the opposite action.
        pointer.Click(Root + "FastPassViewController/topRect/tog_OpenHide");
        runtime.RunSeconds(0.4);
        Assert.Equal(FastPassViewController.FoldedY, View<FastPassViewController>().topRect.anchoredPosition.Y, 0.01f);
        Assert.Equal(FastPassViewController.Unfold, View<FastPassViewController>().tog_OpenHide.GetComponentInChildren<Text>()!.text);
        // Takes the handler off again so that it does not stay registered after the test.
        EventMgr.RemoveEventListener(EventType.Fast_Win_Game, win);
    }

    /// <summary>
    /// From index 1, which is 0.05 s, one click on remove reaches 0 and disables that button, so
    /// the pace cannot become negative; one click on add enables it again.
    /// </summary>
    [Fact]
    public void The_auto_test_bar_paces_the_player_never_below_0_and_exit_stops_it_before_idle()
    {
        // Stored before the canvas starts, so that the bar opens with this pace.
        Preferences.SetInt(AutoTestModel.TimeIndexKey, 1);
        SwitchDebugOn();
        App.SendCommand(new EnterAutoTestingCommand());
        runtime.RunSeconds(0.4);
        var view = View<AutoTestViewController>();
        const string bar = Root + "AutoTestViewController/bar/";

        pointer.Click(bar + "btn_Remove");
        Assert.Equal("0s", view.text_Time.text);
        Assert.False(view.btn_Remove.interactable);
        pointer.Click(bar + "btn_Add");
        Assert.Equal("0.05s", view.text_Time.text);
        Assert.True(view.btn_Remove.interactable);

        pointer.Click(bar + "btn_Start");
        Assert.True(AutoTest.IsTesting.Value);
        Assert.False(view.btn_Start.interactable);
        // Recording begins only now, which keeps the events of entering and starting out of the
        // list.
        var seen = Record();
        pointer.Click(bar + "btn_Exit");

        // The stop comes first because the command for idle mode does not end a running test; the
        // exit button has to do so before the bars close.
        Assert.Equal(["stop", "fast pass False", "auto test False", "open tool"], seen);
        Assert.Equal(TestState.IdleState, Global.TestState);
    }

    /// <summary>
    /// The first tip would end at 5 s, the second starts at 1 s and ends at 6 s. At 5.5 s the
    /// second must still be there, so the first tip's timer may not hide it; at 6.1 s it must be
    /// gone.
    /// </summary>
    [Fact]
    public void A_later_tip_stays_for_its_own_time_whatever_the_earlier_tip_timer()
    {
        SwitchDebugOn();
        var control = App.GetSystem<IToolGlobalControllSystem>()!;
        control.ShowTip("first", 5);
        runtime.RunSeconds(1);
        control.ShowTip("second", 5);

        runtime.RunSeconds(4.5); // past the first tip's end
        Assert.True(TipShown);
        Assert.Equal("second", Tip.text);
        runtime.RunSeconds(0.6);
        Assert.False(TipShown);
    }

    public override void Dispose()
    {
        // The runtime goes first, since its data directory is the folder deleted next.
        runtime.Dispose();
        try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        base.Dispose();
    }
}
