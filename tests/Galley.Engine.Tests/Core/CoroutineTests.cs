/*
 * Pins down on which frame coroutines and delayed calls run, and what stops them. Tests attach a
 * Runner to a new object, step the runtime by a fixed number of frames, then read either the
 * Journal lines or the counters on the Runner. Expected numbers depend on where the work began: a
 * routine given to the Runner starts in Start on frame 1, while one started directly by the test
 * starts at frame 0.
 */
using System.Collections;
using Galley.Engine.Core;
using Object = Galley.Engine.Core.Object;
using Random = Galley.Engine.Core.Random;

namespace Galley.Engine.Tests.Core;

public class CoroutineTests : EngineTest
{
    public class Runner : Behaviour
    {
        /// <summary>
        /// Has to be set before the first frame runs, because Start reads it once; left null, no
        /// coroutine starts and handle stays null.
        /// </summary>
        public Func<IEnumerator>? routine;
        public Coroutine? handle;
        public int ticks;
        /// <summary>
        /// Stays -1 when the call never fires, which is what the cancelled, destroyed and
        /// unknown-name cases expect.
        /// </summary>
        public int firedAt = -1;

        protected override void Start()
        {
            if (routine is not null) handle = StartCoroutine(routine());
        }

        public IEnumerator Ticker()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }

        /// <summary>
        /// Fire and Tick are reached by name through Invoke and InvokeRepeating, so renaming them
        /// means changing those strings too.
        /// </summary>
        void Fire() => firedAt = Time.frameCount;
        void Tick() => ticks++;
    }

    static IEnumerator After(object? wait)
    {
        yield return wait;
        Journal.Add($"resumed@{Time.frameCount}");
    }

    static IEnumerator Twice()
    {
        yield return null;
        yield return null;
    }

    /// <summary>
    /// Yields a bare IEnumerator, not a Coroutine handle. Twice yields on frames 1 and 2 and ends
    /// on frame 3, and the outer routine resumes in that same frame, hence resumed@3.
    /// </summary>
    static IEnumerator Nested()
    {
        yield return Twice();
        Journal.Add($"resumed@{Time.frameCount}");
    }

    // Every coroutine starts in Start on frame 1 (time 1/60) on the fixed 1/60 s clock.
    public static TheoryData<string, Func<IEnumerator>, float, int> Waits => new()
    {
        { "yield null: next frame", () => After(null), 1f, 2 },
        { "0 s: still the next frame, never the same one", () => After(new WaitForSeconds(0)), 1f, 2 },
        { "0.5 s: the first frame at or past start + 0.5", () => After(new WaitForSeconds(0.5f)), 1f, 31 },
        { "1 s: sixty frames later, not sixty-one", () => After(new WaitForSeconds(1f)), 1f, 61 },
        { "0.5 s at half speed", () => After(new WaitForSeconds(0.5f)), 0.5f, 61 },
        { "0.5 real seconds ignore the time scale", () => After(new WaitForSecondsRealtime(0.5f)), 0f, 31 },
        { "fixed step: the first fixed step after start", () => After(new WaitForFixedUpdate()), 1f, 2 },
        { "end of frame: the same frame, after drawing", () => After(new WaitForEndOfFrame()), 1f, 1 },
        { "nested routine: resumes when it ends", Nested, 1f, 3 },
        { "wait until a condition", () => After(new WaitUntil(() => Time.frameCount >= 5)), 1f, 5 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Waits_resume_at_the_expected_frame(string scenario, Func<IEnumerator> routine, float timeScale, int frame)
    {
        _ = scenario;
        // Set before any frame so that the whole wait is scaled. At 0.5 a frame adds 1/120 s, so
        // 0.5 s takes 60 frames and ends on frame 61; at 0 only the real-time wait can end.
        Time.timeScale = timeScale;
        new GameObject("r").AddComponent<Runner>().routine = routine;
        // Runs well past the latest expected frame, 61, so a second or late resume would also show
        // up in the journal.
        Runtime.RunFrames(80);
        Assert.Equal([$"resumed@{frame}"], Journal.Lines);
    }

    [Fact]
    public void A_coroutine_runs_to_its_first_yield_inside_StartCoroutine()
    {
        var r = new GameObject("r").AddComponent<Runner>();
        r.StartCoroutine(r.Ticker());
        // No frame has run yet, so this one tick can only come from inside StartCoroutine.
        Assert.Equal(1, r.ticks);
    }

    [Fact]
    public void Waiting_on_another_coroutine_resumes_after_it_ends()
    {
        var r = new GameObject("r").AddComponent<Runner>();
        // Starts at frame 0, yields there and on frame 1, and ends on frame 2; the waiter resumes
        // in that same frame.
        var inner = r.StartCoroutine(Twice());
        r.StartCoroutine(WaitFor(inner));
        Runtime.RunFrames(6);
        Assert.Equal(["after-inner@2"], Journal.Lines); // the inner one started before frame 1

        static IEnumerator WaitFor(Coroutine c)
        {
            yield return c;
            Journal.Add($"after-inner@{Time.frameCount}");
        }
    }

    /// <summary>
    /// The change is made after 3 ticks and 7 more frames follow. 3 means the coroutine stopped at
    /// once, 4 that it got one more tick because Destroy waits for the end of the frame, and 10
    /// that it kept running.
    /// </summary>
    public static TheoryData<string, Action<Runner>, int> HostChanges => new()
    {
        { "nothing happens", _ => { }, 10 },
        { "the host object is destroyed (at the end of that frame)", r => Object.Destroy(r.gameObject), 4 },
        { "the host component is destroyed at once", r => Object.DestroyImmediate(r), 3 },
        { "the host object is deactivated (and stays stopped after reactivation)", r => { r.gameObject.SetActive(false); r.gameObject.SetActive(true); }, 3 },
        { "a parent of the host is deactivated", r => r.transform.parent!.gameObject.SetActive(false), 3 },
        { "only the behaviour is disabled: it keeps running", r => r.enabled = false, 10 },
        { "StopAllCoroutines", r => r.StopAllCoroutines(), 3 },
        { "StopCoroutine by handle", r => r.StopCoroutine(r.handle), 3 },
    };

    [Theory]
    [MemberData(nameof(HostChanges))]
    public void Coroutines_die_with_their_host(string scenario, Action<Runner> change, int ticksAfterTenFrames)
    {
        _ = scenario;
        // Needed by the case that deactivates the host's parent; without it transform.parent would
        // be null there.
        var parent = new GameObject("parent");
        var r = new GameObject("r", parent.transform).AddComponent<Runner>();
        r.routine = r.Ticker;
        Runtime.RunFrames(3); // ticks on frames 1, 2, 3
        change(r);
        Runtime.RunFrames(7);
        Assert.Equal(ticksAfterTenFrames, r.ticks);
    }

    [Fact]
    public void Starting_a_coroutine_on_an_inactive_object_is_refused_and_logged()
    {
        var errors = new List<string>();
        LogListener listener = (m, _, level) => errors.Add(m);
        Log.AddListener(listener);
        try
        {
            var r = new GameObject("r").AddComponent<Runner>();
            r.gameObject.SetActive(false);
            var c = r.StartCoroutine(r.Ticker());
            // A refused start still returns a handle, one already done, and the body never reaches
            // its first tick.
            Assert.True(c.isDone);
            Assert.Equal(0, r.ticks);
        }
        finally { Log.RemoveListener(listener); }
        Assert.Contains(errors, e => e.Contains("inactive"));
    }

    /// <summary>
    /// Calls are scheduled at time 0, before frame 1, so 0.1 s is due on frame 6 and 0.5 s on frame
    /// 30, one frame earlier than the same wait in a coroutine begun in Start.
    /// </summary>
    public static TheoryData<string, Action<Runner>, int> DelayedCalls => new()
    {
        { "Invoke by name after 0.1 s (started at time 0)", r => r.Invoke("Fire", 0.1f), 6 },
        { "Invoke an action after 0.5 s", r => r.Invoke(() => r.firedAt = Time.frameCount, 0.5f), 30 },
        { "cancelled before it is due", r => { r.Invoke("Fire", 0.1f); r.CancelInvoke("Fire"); }, -1 },
        { "its behaviour destroyed before it is due", r => { r.Invoke("Fire", 0.1f); Object.DestroyImmediate(r); }, -1 },
        { "an unknown method name is logged and never fires", r => r.Invoke("NoSuchMethod", 0.1f), -1 },
    };

    [Theory]
    [MemberData(nameof(DelayedCalls))]
    public void Delayed_calls_fire_when_due_unless_cancelled(string scenario, Action<Runner> schedule, int firedAt)
    {
        _ = scenario;
        var r = new GameObject("r").AddComponent<Runner>();
        schedule(r);
        Runtime.RunFrames(40);
        Assert.Equal(firedAt, r.firedAt);
    }

    [Fact]
    public void A_repeating_delayed_call_repeats_until_cancelled()
    {
        var r = new GameObject("r").AddComponent<Runner>();
        r.InvokeRepeating("Tick", 0.1f, 0.1f);
        Runtime.RunSeconds(1.0);
        Assert.True(r.IsInvoking("Tick"));
        // Due at 0.1, 0.2 and so on up to 1.0 s; the call due exactly at the end of the second
        // counts, which makes 10.
        Assert.Equal(10, r.ticks);
        r.CancelInvoke();
        Runtime.RunSeconds(1.0);
        Assert.Equal(10, r.ticks);
        Assert.False(r.IsInvoking());
    }
}
