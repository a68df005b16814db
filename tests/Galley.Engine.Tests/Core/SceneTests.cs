/*
 * Tests scene registration, immediate and deferred loads, and background loads with held
 * activation. A load called outside a frame acts before it returns, one called inside a frame
 * waits for that frame's end, and a background load advances as frames run. The constructor
 * registers three scenes on top of the EngineTest runtime, and the tests tell them apart by active
 * scene name or root object.
 */
using Galley.Engine.Core;
using Object = Galley.Engine.Core.Object;
using Random = Galley.Engine.Core.Random;

namespace Galley.Engine.Tests.Core;

public class SceneTests : EngineTest
{
    public SceneTests()
    {
        // Build indexes follow the order of registration: Entry 0, Start 1, Main 2. Each builder
        // leaves one root named after its scene, such as EntryRoot.
        foreach (var name in new[] { "Entry", "Start", "Main" })
            SceneManager.Register(name, s => new GameObject(s.name + "Root"));
    }

    [Theory]
    [InlineData("Start", 1)]
    [InlineData("Main", 2)]
    public void Scenes_load_by_name_or_build_index(string name, int index)
    {
        Assert.Equal(index, SceneManager.GetBuildIndex(name));
        SceneManager.LoadScene(name);
        Assert.Equal((name, index), (SceneManager.GetActiveScene().name, SceneManager.GetActiveScene().buildIndex));
        SceneManager.LoadScene(0);
        Assert.Equal("Entry", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("EntryRoot"));
        // The old scene's root must be gone as soon as the second load returns, with no frame run
        // in between.
        Assert.Null(GameObject.Find(name + "Root"));
    }

    [Fact]
    public void A_load_inside_a_frame_happens_at_the_end_of_that_frame()
    {
        SceneManager.LoadScene("Entry");
        var seen = new List<string>();
        Runtime.AddFrameHandler(FramePhase.Render, () => seen.Add(SceneManager.GetActiveScene().name));
        // The post runs at the start of frame 1, yet Render in that frame still sees Entry; the
        // switch shows in frame 2.
        Dispatcher.Post(() => SceneManager.LoadScene("Main"));
        Runtime.RunFrames(2);
        Assert.Equal(["Entry", "Main"], seen);
    }

    [Theory]
    [InlineData("Nowhere")]
    [InlineData(7)]
    public void Unknown_scenes_are_logged_and_change_nothing(object which)
    {
        SceneManager.LoadScene("Entry");
        var errors = new List<string>();
        LogListener l = (m, _, level) => { if (level == LogLevel.Error) errors.Add(m); };
        Log.AddListener(l);
        try
        {
            // The immediate and the background call log one error each, hence the count of 2.
            // Index 7 lies outside the registered 0 to 2.
            if (which is string s) { SceneManager.LoadScene(s); Assert.Null(SceneManager.LoadSceneAsync(s)); }
            else { SceneManager.LoadScene((int)which); Assert.Null(SceneManager.LoadSceneAsync((int)which)); }
        }
        finally { Log.RemoveListener(l); }
        Assert.Equal("Entry", SceneManager.GetActiveScene().name);
        Assert.Equal(2, errors.Count);
    }

    // frames to run with activation held, then whether activation is allowed, frames after
    [Theory]
    [InlineData(1, false, 0, 0.9f, false, "Entry")]
    [InlineData(30, false, 0, 0.9f, false, "Entry")]
    [InlineData(30, true, 1, 1f, true, "Main")]
    [InlineData(0, true, 2, 1f, true, "Main")]
    public void A_background_load_holds_at_nine_tenths_until_activation_is_allowed(int heldFrames, bool allow, int framesAfter, float progress, bool done, string active)
    {
        SceneManager.LoadScene("Entry");
        var op = SceneManager.LoadSceneAsync("Main")!;
        op.allowSceneActivation = false;
        int completions = 0;
        op.completed += _ => completions++;
        // One frame brings the load to 0.9, where it stays however many follow. Once allowed, it
        // switches at the end of a later frame: after 30 held frames one more is enough, with none
        // held it takes two.
        Runtime.RunFrames(heldFrames);
        op.allowSceneActivation = allow;
        Runtime.RunFrames(framesAfter);
        Assert.Equal((progress, done, active, done ? 1 : 0), (op.progress, op.isDone, SceneManager.GetActiveScene().name, completions));
    }

    [Fact]
    public void A_coroutine_can_wait_for_a_background_load()
    {
        SceneManager.LoadScene("Entry");
        var keeper = new GameObject("Keeper");
        // The switch destroys the old scene's objects, so the coroutine's host must be persistent
        // to resume afterwards.
        Object.DontDestroyOnLoad(keeper);
        var r = keeper.AddComponent<CoroutineTests.Runner>();
        r.StartCoroutine(Load());
        Runtime.RunFrames(5);
        Assert.Equal(["loaded Start@3"], Journal.Lines); // 0.9 on frame 1, switched at the end of frame 2, resumed in frame 3

        static System.Collections.IEnumerator Load()
        {
            yield return SceneManager.LoadSceneAsync("Start");
            Journal.Add($"loaded {SceneManager.GetActiveScene().name}@{Time.frameCount}");
        }
    }

    [Fact]
    public void Registering_a_name_again_replaces_its_builder_and_a_wrong_index_is_refused()
    {
        SceneManager.Register("Entry", _ => new GameObject("Replaced"));
        SceneManager.LoadScene("Entry");
        Assert.NotNull(GameObject.Find("Replaced"));
        // With three scenes registered the next index in sequence is 3, so asking for 9 throws.
        Assert.Throws<ArgumentException>(() => SceneManager.Register("Game", _ => { }, buildIndex: 9));
    }
}
