/*
 * Checks immediate and asynchronous scene loading through SceneMgr, by name and by index. The
 * constructor registers Start and then Main, which gives Main index 1, and loads Start, so each
 * test begins there. A load takes effect as frames run, so tests run some before looking at the
 * active scene.
 */
using Galley.Engine.Core;
using MyFramework;

namespace Galley.Game.Tests.Framework;

public sealed class SceneMgrTests : EngineFrameworkTest
{
    public SceneMgrTests()
    {
        SceneManager.Register("Start", _ => new GameObject("start screen"));
        SceneManager.Register("Main", _ => new GameObject("main screen"));
        SceneMgr.Instance.LoadScene("Start");
        runtime.RunFrame();
    }

    static string Active => SceneManager.GetActiveScene().name;

    [Fact]
    public void A_held_load_waits_at_ready_until_the_caller_releases_it()
    {
        var progress = new List<float>();
        AsyncOperation? held = null;
        // Passing a completion action turns the load into a held one: the action receives the
        // operation, and the switch waits until allowSceneActivation is set.
        SceneMgr.Instance.LoadSceneAsync("Main", progress.Add, op => held = op);

        runtime.RunFrames(10);
        Assert.Equal("Start", Active);
        Assert.NotNull(held);
        Assert.Equal(SceneMgr.ReadyProgress, progress[^1]);
        // Equal to its own sorted copy, so the reported progress never went down.
        Assert.Equal(progress.Order(), progress);

        held.allowSceneActivation = true;
        runtime.RunFrames(2);
        Assert.Equal("Main", Active);
        Assert.True(held.isDone);
    }

    [Fact]
    public void Without_a_completion_action_the_load_switches_once_ready()
    {
        // With no completion action nobody could release the load, so it activates by itself.
        SceneMgr.Instance.LoadSceneAsync(1, null, null);
        runtime.RunFrames(5);
        Assert.Equal("Main", Active);
    }

    [Fact]
    public void An_unknown_scene_is_reported_and_nothing_changes()
    {
        const string scene = "Nowhere";
        SceneMgr.Instance.LoadSceneAsync(scene, null, _ => throw new InvalidOperationException("never"));
        runtime.RunFrames(3);
        Assert.Equal("Start", Active);
        Assert.Contains(engineLog, l => l.Level == Galley.Game.EngineLogLevel.Error && l.Message.Contains(scene));
    }

    [Fact]
    public void An_immediate_load_replaces_the_scene()
    {
        SceneMgr.Instance.LoadScene(1);
        runtime.RunFrame();
        Assert.Equal("Main", Active);
        // The old scene's objects are gone within the same single frame.
        Assert.Null(GameObject.Find("start screen"));
    }
}
