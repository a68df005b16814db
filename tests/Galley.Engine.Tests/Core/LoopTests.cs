/*
 * Tests the frame loop: the order of phases within a frame, fixed steps, the clocks, the seeded
 * random source, work posted from other threads, and quitting. The headless runtime advances a set
 * time per frame instead of waiting for a real clock, so frame counts translate into exact times
 * and step counts. Order is checked through the Journal or a local list that callbacks fill while
 * frames run.
 */
using Galley.Engine.Core;
using Object = Galley.Engine.Core.Object;
using Random = Galley.Engine.Core.Random;

namespace Galley.Engine.Tests.Core;

public class LoopTests : EngineTest
{
    public class Stepper : Behaviour
    {
        public int fixedSteps;
        public float fixedDelta;
        protected override void FixedUpdate()
        {
            fixedSteps++;
            // Inside a fixed step Time.deltaTime reads as the step length, 0.02, and not as the
            // frame's own delta.
            fixedDelta = Time.deltaTime;
        }
    }

    public class PhaseProbe : Behaviour
    {
        protected override void Update() => Journal.Add("Update");
        protected override void LateUpdate() => Journal.Add("LateUpdate");
        protected override void FixedUpdate() => Journal.Add("FixedUpdate");
        protected override void Start()
        {
            Journal.Add("Start");
            // Each coroutine yields before it logs, so starting them adds no line of its own.
            StartCoroutine(Frames());
            StartCoroutine(EndOfFrames());
        }

        System.Collections.IEnumerator Frames()
        {
            while (true) { yield return null; Journal.Add("Coroutine"); }
        }

        System.Collections.IEnumerator EndOfFrames()
        {
            while (true) { yield return new WaitForEndOfFrame(); Journal.Add("EndOfFrame"); }
        }
    }

    [Fact]
    public void One_frame_runs_in_the_engine_order()
    {
        new GameObject("p").AddComponent<PhaseProbe>();
        Runtime.AddFrameHandler(FramePhase.Input, () => Journal.Add("Input"));
        Runtime.AddFrameHandler(FramePhase.Tweens, () => Journal.Add("Tweens"));
        Runtime.AddFrameHandler(FramePhase.Render, () => Journal.Add("Render"));
        // Two warm-up frames get Start out of the way. At 1/60 s each they total 0.033 s, which
        // holds one fixed step, so frame 3 at 0.05 s brings the second.
        Runtime.RunFrames(2);
        Dispatcher.Post(() => Journal.Add("Dispatcher"));
        // Destroy is deferred, so p still takes part in the whole of frame 3, up to EndOfFrame.
        Object.Destroy(GameObject.Find("p"));
        Journal.Clear();
        Runtime.RunFrame(); // frame 3 holds a fixed step (the accumulator passes 0.04)
        Assert.Equal(["Dispatcher", "Input", "FixedUpdate", "Update", "Coroutine", "Tweens", "LateUpdate", "Render", "EndOfFrame"], Journal.Lines);
    }

    /// <summary>
    /// The expected count is the summed frame time divided by 0.02: 60 frames of 1/60 s make 1 s
    /// and 50 steps, and 10 of 0.05 s make 25. The 2 s frame is cut to 1/3 s, and 0.333 / 0.02 =
    /// 16.7 leaves 16 whole steps.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 60, 60, 50)]
    [InlineData(0.05, 10, 25)]
    [InlineData(0.02, 7, 7)]
    [InlineData(2.0, 1, 16)] // a stalled frame counts only up to the maximum delta (1/3 s)
    public void Fixed_steps_follow_scaled_time_at_fifty_per_second(double frameSeconds, int frames, int expectedSteps)
    {
        // The fixture's runtime is closed before another takes over. EngineTest.Dispose closes it
        // again later, so Runtime.Dispose must accept a second call.
        Runtime.Dispose();
        using var rt = Runtime.CreateHeadless(backend: new Galley.Engine.Backends.HeadlessBackend(frameSeconds: frameSeconds));
        var s = new GameObject("s").AddComponent<Stepper>();
        rt.RunFrames(frames);
        Assert.Equal(expectedSteps, s.fixedSteps);
        Assert.Equal(0.02f, s.fixedDelta);
    }

    [Fact]
    public void The_clock_advances_a_fixed_step_per_headless_frame()
    {
        Runtime.RunFrames(120);
        Assert.Equal(120, Time.frameCount);
        Assert.Equal(2.0, Time.timeAsDouble, 9);
        Assert.Equal(2.0, Time.realtimeSinceStartupAsDouble, 9);
        Assert.Equal(1 / 60f, Time.deltaTime, 6);
        // A scale of 0 holds game time at 2 s while 60 more frames carry real time to 3 s.
        Time.timeScale = 0;
        Runtime.RunFrames(60);
        Assert.Equal(2.0, Time.timeAsDouble, 9);
        Assert.Equal(3.0, Time.realtimeSinceStartupAsDouble, 9);
        Assert.Equal(0f, Time.deltaTime);
        Assert.Equal(1 / 60f, Time.unscaledDeltaTime, 6);
    }

    [Fact]
    public void The_random_source_repeats_for_a_seed()
    {
        int[] Draw() => Enumerable.Range(0, 8).Select(_ => Random.Range(0, 1000)).ToArray();
        Random.InitState(7);
        var first = Draw();
        Random.InitState(7);
        Assert.Equal(first, Draw());
        Assert.All(Enumerable.Range(0, 200).Select(_ => Random.Range(2f, 3f)), v => Assert.InRange(v, 2f, 3f));
        // Equal bounds give that value instead of failing.
        Assert.Equal(5, Random.Range(5, 5));
    }

    [Fact]
    public void Dispatched_work_runs_on_the_main_thread_at_frame_start_in_arrival_order()
    {
        var seen = new List<(int value, int thread)>();
        var posters = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            for (int i = 0; i < 50; i++)
            {
                // The thousands hold the poster's number, so the last check can split the list by
                // thread. Order is checked within one thread only, as the four interleave freely.
                int v = t * 1000 + i;
                // The list needs no lock, because the posted actions touch it on the main thread
                // alone.
                Dispatcher.Post(() => seen.Add((v, Environment.CurrentManagedThreadId)));
            }
        })).ToList();
        posters.ForEach(p => p.Start());
        posters.ForEach(p => p.Join());
        Runtime.RunFrame();
        Assert.Equal(200, seen.Count);
        Assert.All(seen, s => Assert.Equal(Runtime.MainThreadId, s.thread));
        foreach (var t in Enumerable.Range(0, 4))
            Assert.Equal(Enumerable.Range(0, 50).Select(i => t * 1000 + i), seen.Where(s => s.value / 1000 == t).Select(s => s.value));
    }

    [Fact]
    public void Work_posted_while_the_queue_drains_waits_for_the_next_frame()
    {
        var log = new List<string>();
        Dispatcher.Post(() =>
        {
            log.Add($"first@{Time.frameCount}");
            // As this waits for frame 2, an action that keeps reposting itself cannot trap a frame
            // in an endless drain.
            Dispatcher.Post(() => log.Add($"second@{Time.frameCount}"));
        });
        Runtime.RunFrames(2);
        Assert.Equal(["first@1", "second@2"], log);
    }

    [Fact]
    public void Quitting_runs_the_hooks_then_waits_for_the_flush_work_once()
    {
        new GameObject("p").AddComponent<Probe>();
        bool written = false;
        var writer = new Thread(() => { Thread.Sleep(50); written = true; });
        writer.Start();
        Application.quitting += () => Journal.Add("quitting");
        // Join blocks the flush work until the writer thread has set the flag, so flushed=True
        // shows that quitting waited for it.
        Application.RegisterFlushWork("save writer", () => { writer.Join(); Journal.Add($"flushed={written}"); });
        Dispatcher.Post(Application.Quit);
        Runtime.Run(maxFrames: 100); // stops after the frame in which the quit was asked for
        Assert.Equal(1, Time.frameCount);
        // Clearing here leaves only what the two Quit calls write, and the second must add
        // nothing.
        Journal.Clear();
        Runtime.Quit();
        Runtime.Quit();
        Assert.Equal(["p:Quit@1", "quitting", "flushed=True"], Journal.Lines);
    }
}
