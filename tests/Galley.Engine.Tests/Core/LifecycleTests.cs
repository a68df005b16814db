using Galley.Engine.Core;
using Object = Galley.Engine.Core.Object;
using Random = Galley.Engine.Core.Random;

namespace Galley.Engine.Tests.Core;

public class LifecycleTests : EngineTest
{
    /// <summary>Calls an action from inside Update (once), then stays quiet.</summary>
    public class Hook : Behaviour
    {
        public Action<Hook>? onFirstUpdate;

        protected override void Update()
        {
            // The field is cleared before the call, so an action that throws is still spent and
            // the next Update finds null and does nothing.
            var a = onFirstUpdate;
            onFirstUpdate = null;
            a?.Invoke(this);
        }
    }

    /// <summary>Leaves an object behind when it is destroyed.</summary>
    public class Spawner : Behaviour
    {
        protected override void OnDestroy() => new GameObject("late").AddComponent<Probe>();
    }

    /// <summary>
    /// Adding a component to a template runs no hooks, which is why the expected lists begin with
    /// the copy's Awake.
    /// </summary>
    static GameObject ProbeTemplate(string label)
    {
        var t = GameObject.NewTemplate(label);
        t.AddComponent<Probe>().label = label;
        return t;
    }

    /// <summary>
    /// Rows are built without a test instance, so each script is handed the runtime as an argument
    /// instead of reading the fixture's field.
    /// </summary>
    public static TheoryData<string, Action<Runtime>, string[]> Scenarios => new()
    {
        {
            "instantiate then configure in the same frame: Awake inside Instantiate, Start next frame sees the setup",
            rt =>
            {
                var template = ProbeTemplate("p");
                rt.RunFrame();
                var copy = Object.Instantiate(template);
                // Awake and OnEnable have already run inside Instantiate at this point. Start has
                // not, so it reports 5 in frame 2.
                copy.GetComponent<Probe>()!.configured = 5;
                rt.RunFrame();
            },
            ["p:Awake@1", "p:OnEnable@1", "p:Start(configured=5)@2", "p:Update@2", "p:LateUpdate@2"]
        },
        {
            "instantiated and configured inside another Update: starts on the next frame",
            rt =>
            {
                var template = ProbeTemplate("p");
                // The spawner updates in frame 1, and the copy made there gets Awake@1 but no
                // Start or Update until frame 2.
                new GameObject("spawner").AddComponent<Hook>().onFirstUpdate = _ => Object.Instantiate(template).GetComponent<Probe>()!.configured = 7;
                rt.RunFrames(2);
            },
            ["p:Awake@1", "p:OnEnable@1", "p:Start(configured=7)@2", "p:Update@2", "p:LateUpdate@2"]
        },
        {
            "inactive object: no hooks until activated, Start on the frame after",
            rt =>
            {
                var go = new GameObject("p");
                go.SetActive(false);
                go.AddComponent<Probe>().label = "p";
                rt.RunFrames(3);
                go.SetActive(true);
                rt.RunFrame();
            },
            ["p:Awake@3", "p:OnEnable@3", "p:Start(configured=0)@4", "p:Update@4", "p:LateUpdate@4"]
        },
        {
            "disabled behaviour: Awake only; Start waits until it is enabled",
            rt =>
            {
                var p = new GameObject("p").AddComponent<Probe>();
                p.label = "p";
                // AddComponent on an active object has already run Awake and OnEnable, so this
                // adds OnDisable@0. Frames 1 and 2 then leave no line, and Start comes only in
                // frame 3, after the enabling at 2.
                p.enabled = false;
                rt.RunFrames(2);
                p.enabled = true;
                rt.RunFrame();
            },
            ["p:Awake@0", "p:OnEnable@0", "p:OnDisable@0", "p:OnEnable@2", "p:Start(configured=0)@3", "p:Update@3", "p:LateUpdate@3"]
        },
        {
            "deactivate and reactivate: disable/enable hooks, no second Awake or Start, no updates while inactive",
            rt =>
            {
                var go = ProbeObject("p");
                rt.RunFrame();
                go.SetActive(false);
                rt.RunFrame();
                go.SetActive(true);
            },
            ["p:Awake@0", "p:OnEnable@0", "p:Start(configured=0)@1", "p:Update@1", "p:LateUpdate@1", "p:OnDisable@1", "p:OnEnable@2"]
        },
        {
            "parent activation wakes the subtree in tree order",
            rt =>
            {
                var parent = new GameObject("a");
                parent.SetActive(false);
                parent.AddComponent<Probe>().label = "a";
                var child = new GameObject("b", parent.transform);
                child.AddComponent<Probe>().label = "b";
                var inactiveChild = new GameObject("c", parent.transform);
                // c is inactive in its own right, so activating the parent leaves it asleep and no
                // c line appears.
                inactiveChild.SetActive(false);
                inactiveChild.AddComponent<Probe>().label = "c";
                parent.SetActive(true);
            },
            ["a:Awake@0", "a:OnEnable@0", "b:Awake@0", "b:OnEnable@0"]
        },
        {
            "Destroy inside Update is deferred: the frame finishes, then disable and destroy hooks",
            rt =>
            {
                var go = ProbeObject("p");
                // The request comes during Update of frame 1, yet LateUpdate@1 still runs before
                // the two teardown hooks. The second frame shows that nothing is left to update.
                go.AddComponent<Hook>().onFirstUpdate = h => Object.Destroy(h.gameObject);
                rt.RunFrames(2);
            },
            ["p:Awake@0", "p:OnEnable@0", "p:Start(configured=0)@1", "p:Update@1", "p:LateUpdate@1", "p:OnDisable@1", "p:OnDestroy@1"]
        },
        {
            "a never-activated object is destroyed without hooks",
            rt =>
            {
                var go = new GameObject("p");
                go.SetActive(false);
                go.AddComponent<Probe>().label = "p";
                // Awake never ran on this probe, so it gets no OnDestroy either and the list stays
                // empty.
                Object.Destroy(go);
                rt.RunFrame();
            },
            []
        },
        {
            "destroying a parent takes the children: disable hooks first, then destroy hooks",
            rt =>
            {
                var a = ProbeObject("a");
                ProbeObject("b").transform.SetParent(a.transform);
                Object.DestroyImmediate(a);
            },
            ["a:Awake@0", "a:OnEnable@0", "b:Awake@0", "b:OnEnable@0", "a:OnDisable@0", "b:OnDisable@0", "a:OnDestroy@0", "b:OnDestroy@0"]
        },
        {
            "scene change destroys the scene's objects with their hooks and keeps persistent ones",
            rt =>
            {
                SceneManager.Register("One", _ => ProbeObject("a"));
                SceneManager.Register("Two", _ => { });
                SceneManager.LoadScene("One");
                var kept = ProbeObject("kept");
                Object.DontDestroyOnLoad(kept);
                rt.RunFrame();
                // Clearing drops the start-up lines of frame 1, so kept shows only Update and
                // LateUpdate in frame 2.
                Journal.Clear();
                SceneManager.LoadScene("Two");
                rt.RunFrame();
            },
            ["a:OnDisable@1", "a:OnDestroy@1", "kept:Update@2", "kept:LateUpdate@2"]
        },
        {
            "an object a destroy hook creates during a scene change goes with the old scene",
            rt =>
            {
                SceneManager.Register("One", _ => new GameObject("a").AddComponent<Spawner>());
                SceneManager.Register("Two", _ => { });
                SceneManager.LoadScene("One");
                // Outside a frame the switch happens at once. The destroy hook of a creates late,
                // which is woken and torn down before frame 1 begins, so its lines say 0 and it
                // never starts.
                SceneManager.LoadScene("Two");
                rt.RunFrame();
            },
            ["late:Awake@0", "late:OnEnable@0", "late:OnDisable@0", "late:OnDestroy@0"]
        },
        {
            "application pause, focus and quit reach live behaviours",
            rt =>
            {
                ProbeObject("p");
                var off = ProbeObject("off");
                off.SetActive(false);
                // No frame has run, so p has not had its Start and still receives all three calls;
                // the inactive object receives none.
                Journal.Clear();
                rt.SetPaused(true);
                rt.SetFocused(false);
                rt.Quit();
            },
            ["p:Pause(True)@0", "p:Focus(False)@0", "p:Quit@0"]
        },
    };

    static GameObject ProbeObject(string label)
    {
        var go = new GameObject(label);
        // Awake and OnEnable are journaled before the label is set, so object name and label must
        // be the same string for the lines to match.
        go.AddComponent<Probe>().label = label;
        return go;
    }

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void Hooks_run_in_the_engine_order(string scenario, Action<Runtime> script, string[] expected)
    {
        _ = scenario;
        script(Runtime);
        Assert.Equal(expected, Journal.Lines);
    }

    [Fact]
    public void A_hook_that_throws_is_logged_and_the_others_still_run()
    {
        var errors = new List<string>();
        LogListener listener = (m, _, level) => { if (level == LogLevel.Exception) errors.Add(m); };
        Log.AddListener(listener);
        try
        {
            // Hook throws in frame 1. The engine must log this at Exception level and still run
            // p's Update in the same frame.
            new GameObject("bad").AddComponent<Hook>().onFirstUpdate = _ => throw new InvalidOperationException("boom");
            ProbeObject("p");
            Runtime.RunFrame();
        }
        finally { Log.RemoveListener(listener); }
        Assert.Contains(errors, e => e.Contains("boom"));
        Assert.Contains("p:Update@1", Journal.Lines);
    }
}
