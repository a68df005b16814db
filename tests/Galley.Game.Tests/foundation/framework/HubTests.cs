/*
 * Drives the MonoMgr hub by running headless frames and checking which listeners, key checks and
 * coroutines were run. Keys and the minimized state are set on the backend first, and the
 * following frame lets the hub react. Requests to the host, such as "exit" and "stamp+save",
 * arrive in the inherited outside list; one test adds its own listener's entry there too, so that
 * a single list shows the order. The last test covers SingletonMonoBase, which makes its object on
 * demand.
 */
using System.Collections;
using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Game;
using MyFramework;

namespace Galley.Game.Tests.Framework;

public sealed class HubTests : EngineFrameworkTest
{
    readonly List<string> ran = new();

    void A() => ran.Add("A");
    void B() => ran.Add("B");
    void Throws() => throw new InvalidOperationException("listener broke");

    [Theory]
    // "+A" adds A, "-A" removes A; then one frame runs
    [InlineData("+A +B", "AB")]
    [InlineData("+A +A", "AA")]
    [InlineData("+A +A -A", "A")]
    [InlineData("+A +B +A -A", "AB")]
    [InlineData("-A", "")]
    [InlineData("+A -B", "A")]
    [InlineData("+T +A", "A")]
    public void Frame_listeners_run_in_order_with_doubles_and_survive_a_throwing_one(string steps, string expected)
    {
        var hub = MonoMgr.Instance;
        foreach (var step in steps.Split(' '))
        {
            // Any letter other than A or B selects the throwing listener. Delegates are equal when
            // target and method are equal, so "-A" matches an A added by an earlier step even if
            // the Action is another object.
            Action action = step[1] switch { 'A' => A, 'B' => B, _ => Throws };
            // A removal takes away one entry, the latest: "+A +B +A -A" leaves A, B and not B, A.
            // Removing a listener that was not added has no effect.
            if (step[0] == '+') hub.AddUpdateListener(action); else hub.RemoveUpdateListener(action);
        }

        runtime.RunFrame();

        Assert.Equal(expected, string.Concat(ran));
        // The exception ends up in the engine log instead of leaving RunFrame, which is why "+T
        // +A" still runs A.
        Assert.Equal(steps.Contains("+T"), engineLog.Any(l => l.Level == EngineLogLevel.Exception && l.Message.Contains("listener broke")));
    }

    /// <summary>
    /// Counts fixed steps independently of the hub, so the test needs no knowledge of the step
    /// length.
    /// </summary>
    sealed class FixedCounter : Behaviour
    {
        public int steps;
        protected override void FixedUpdate() => steps++;
    }

    [Fact]
    public void Fixed_step_listeners_run_once_per_fixed_step_and_can_be_removed()
    {
        var reference = new GameObject("reference").AddComponent<FixedCounter>();
        int heard = 0;
        Action listener = () => heard++;
        MonoMgr.Instance.AddFixedUpdateListener(listener);

        runtime.RunSeconds(0.5);
        Assert.True(reference.steps > 0);
        Assert.Equal(reference.steps, heard);

        MonoMgr.Instance.RemoveFixedUpdateListener(listener);
        runtime.RunSeconds(0.5);
        // The reference goes on counting through the second half second while heard stands still.
        // With 25 steps in each half, steps is 50 and heard stays at 25; integer division also
        // tolerates one extra step in the second half.
        Assert.Equal(reference.steps / 2, heard);
    }

    [Theory]
    // keys down this frame, text field focus, then the log lines and the requests to the host
    [InlineData(true, false, false, "退出键", "exit")]
    [InlineData(false, true, false, "backspace", "exit")]
    [InlineData(true, true, false, "退出键|backspace", "exit")]
    [InlineData(false, true, true, "", "")]
    [InlineData(true, true, true, "退出键", "exit")]
    [InlineData(false, false, false, "", "")]
    public void Back_keys_ask_the_host_to_leave_at_most_once_a_frame(bool escape, bool backspace, bool typing, string lines, string requests)
    {
        // Focus in a text field silences Backspace but not Escape: with both keys down while
        // typing, only the Escape line is logged.
        using var focus = FrameworkHooks.TextFieldHasFocus.Override(() => typing);
        MonoMgr.Instance.Init();
        backend.Input.SetKey(Key.Escape, escape);
        backend.Input.SetKey(Key.Backspace, backspace);

        runtime.RunFrame();
        runtime.RunFrame(); // still held: not pressed again

        Assert.Equal(lines, string.Join("|", engineLog.Where(l => l.Level == EngineLogLevel.Info).Select(l => l.Message)));
        // Two keys in one frame log two lines but make one request. The second frame, with the
        // keys still held, adds nothing.
        Assert.Equal(requests, string.Join("|", outside));
    }

    [Fact]
    public void The_key_checks_run_after_the_frame_listeners()
    {
        MonoMgr.Instance.AddUpdateListener(() => outside.Add("listener"));
        backend.Input.SetKey(Key.Escape, true);
        runtime.RunFrame();
        Assert.Equal(["listener", "exit"], outside);
    }

    [Fact]
    public void Leaving_saves_coming_back_checks_the_energy_and_quitting_saves_again()
    {
        MonoMgr.Instance.Init();
        runtime.RunFrame();

        // Each change gets a frame of its own, so leaving yields the first "stamp+save" and
        // returning yields "energy". Quit yields the second save with no further frame.
        backend.Minimized = true;
        runtime.RunFrame();
        backend.Minimized = false;
        runtime.RunFrame();
        runtime.Quit();

        Assert.Equal(["stamp+save", "energy", "stamp+save"], outside);
    }

    /// <summary>
    /// Adds one entry per resume and has no end of its own, so it runs until it is stopped.
    /// </summary>
    IEnumerator Ticker(List<int> frames)
    {
        while (true)
        {
            frames.Add(Time.frameCount);
            yield return null;
        }
    }

    [Fact]
    public void A_task_started_through_the_hub_keeps_running_across_a_scene_change()
    {
        SceneManager.Register("Start", _ => new GameObject("start screen"));
        SceneManager.Register("Main", _ => new GameObject("main screen"));
        SceneManager.LoadScene("Start");
        runtime.RunFrame();
        var frames = new List<int>();
        var task = MonoMgr.Instance.StartCoroutine(Ticker(frames));

        SceneManager.LoadScene("Main");
        runtime.RunFrames(3);
        var afterSwitch = frames.Count;
        MonoMgr.Instance.StopCoroutine(task);
        runtime.RunFrames(2);

        // One tick on starting plus one for each of the three frames makes four; fewer would mean
        // that the scene change interrupted the task.
        Assert.True(afterSwitch >= 4, $"ticked {afterSwitch} times");
        Assert.Equal(afterSwitch, frames.Count);
        Assert.NotNull(GameObjectNamed(MonoMgr.HubName));
    }

    static GameObject? GameObjectNamed(string name) => GameObject.Find(name);

    sealed class Bridge : SingletonMonoBase<Bridge>;

    [Fact]
    public void A_screen_singleton_lives_on_its_own_persistent_object_and_comes_back_after_destruction()
    {
        var first = Bridge.Instance;
        Assert.Same(first, Bridge.Instance);
        Assert.Equal("Bridge", first.gameObject.name);
        Assert.True(first.gameObject.isPersistent);

        // The frame after this call lets the destruction take effect before Instance is read again
        // and has to build a new object.
        Galley.Engine.Core.Object.Destroy(first.gameObject);
        runtime.RunFrame();

        Assert.NotSame(first, Bridge.Instance);
    }
}
