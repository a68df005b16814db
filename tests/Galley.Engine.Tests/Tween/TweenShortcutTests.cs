/*
 * Checks the tween shortcuts on transforms and UI components against the running engine instead of
 * a hand-stepped runner. A table of starters creates the tween, a table of rows gives the values
 * expected halfway and at the end, and Runtime.RunFrames advances time at sixty frames a second.
 * Later tests destroy objects, kill everything, and check that running frames also drives the
 * audio backend.
 */
using Galley.Engine.Core;
using Object = Galley.Engine.Core.Object;
using Galley.Engine.Audio;
using Galley.Engine.Tests.Core;
using Galley.Engine.Tween;
using Galley.Engine.UI;

namespace Galley.Engine.Tests.Tween;

public class TweenShortcutTests : EngineTest
{
    /// <summary>
    /// The keys must match the first column of Rows. Targets of 110 are world positions under a
    /// parent at x = 100, so they mean the same place as a local x of 10.
    /// </summary>
    static readonly Dictionary<string, Func<GameObject, TweenBase>> Starts = new()
    {
        ["move"] = go => go.transform.MoveTo(new Vector3(110f, 20f, 0f), 1f),
        ["local move"] = go => go.transform.LocalMoveTo(new Vector3(10f, 20f, 0f), 1f),
        ["anchor move"] = go => go.rectTransform.AnchorMoveTo(new Vector2(10f, 20f), 1f),
        ["anchor move y"] = go => go.rectTransform.AnchorMoveYTo(20f, 1f),
        ["anchor jump"] = go => go.rectTransform.AnchorJumpTo(new Vector2(10f, 0f), 40f, 1, 1f),
        ["world jump"] = go => go.transform.JumpTo(new Vector3(110f, 0f, 0f), 40f, 1, 1f),
        ["scale"] = go => go.transform.ScaleTo(3f, 1f),
        ["scale vector"] = go => go.transform.ScaleTo(new Vector3(3f, 1f, 1f), 1f),
        ["rotate"] = go => go.transform.LocalRotateTo(new Vector3(0f, 0f, 90f), 1f),
    };

    // Halfway through a linear second, and at its end; read back as (x, y, z) of the property moved.
    public static TheoryData<string, string, float[], float[]> Rows => new()
    {
        { "move", "position", [105f, 10f, 0f], [110f, 20f, 0f] },
        { "local move", "local", [5f, 10f, 0f], [10f, 20f, 0f] },
        { "anchor move", "anchored", [5f, 10f, 0f], [10f, 20f, 0f] },
        { "anchor move y", "anchored", [0f, 10f, 0f], [0f, 20f, 0f] },
        { "anchor jump", "anchored", [5f, 40f, 0f], [10f, 0f, 0f] },
        { "world jump", "position", [105f, 40f, 0f], [110f, 0f, 0f] },
        { "scale", "scale", [2f, 2f, 2f], [3f, 3f, 3f] },
        { "scale vector", "scale", [2f, 1f, 1f], [3f, 1f, 1f] },
        { "rotate", "euler", [0f, 0f, 45f], [0f, 0f, 90f] },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Shortcuts_move_their_property_on_the_engine_clock(string shortcut, string property, float[] half, float[] end)
    {
        var parent = new GameObject("parent");
        // The offset keeps world and local positions apart. A shortcut that wrote to the wrong one
        // would miss its expected value by 100.
        parent.transform.localPosition = new Vector3(100f, 0f, 0f);
        var go = new GameObject("item", parent.transform);
        bool done = false;
        Starts[shortcut](go).SetEase(Ease.Linear).OnComplete(() => done = true);

        // Thirty frames are exactly half the tween. One frame moves a 10-unit tween by about 0.17,
        // more than the 0.05 allowed, so the frame count matters.
        Runtime.RunFrames(30);
        AssertNear(half, Read(go, property), shortcut);
        // One frame more than the remaining thirty, so rounding in the summed frame times cannot
        // leave the tween just short of its end.
        Runtime.RunFrames(31);
        AssertNear(end, Read(go, property), shortcut);
        Assert.True(done);
    }

    /// <summary>
    /// The last arm serves "euler" but also takes any unknown name, so a misspelt property in Rows
    /// reads the rotation instead of failing.
    /// </summary>
    static Vector3 Read(GameObject go, string property) => property switch
    {
        "position" => go.transform.position,
        "local" => go.transform.localPosition,
        "anchored" => new Vector3(go.rectTransform.anchoredPosition, 0f),
        "scale" => go.transform.localScale,
        _ => go.transform.localEulerAngles,
    };

    static void AssertNear(float[] want, Vector3 got, string what) =>
        Assert.True(Vector3.Distance(new Vector3(want[0], want[1], want[2]), got) < 0.05f, $"{what}: got {got}, wanted ({string.Join(", ", want)})");

    // Each UI shortcut from its start state; the value read back is the colour (r, g, b, a) or the one number moved.
    static readonly Dictionary<string, Func<GameObject, (TweenBase tween, Object target, Func<float[]> read)>> UiStarts = new()
    {
        ["fade group"] = go =>
        {
            var g = go.AddComponent<CanvasGroup>();
            g.alpha = 0f;
            return (g.FadeTo(1f, 1f), g, () => [g.alpha]);
        },
        ["fade image"] = go =>
        {
            var i = go.AddComponent<Image>();
            // The colour channels differ from one another so that a fade which touched more than
            // alpha would show.
            i.color = new Color(1f, 0.5f, 0f, 1f);
            return (i.FadeTo(0f, 1f), i, () => Rgba(i.color));
        },
        ["fade text"] = go =>
        {
            var t = go.AddComponent<Text>();
            t.color = new Color(0f, 0f, 0f, 0f);
            return (t.FadeTo(1f, 1f), t, () => Rgba(t.color));
        },
        ["colour"] = go =>
        {
            // The colour is left at its default of opaque white, from which the halfway row
            // follows: (1 + 0) / 2 = 0.5 for red, green and alpha, while blue stays 1.
            var i = go.AddComponent<Image>();
            return (i.ColorTo(new Color(0f, 0f, 1f, 0f), 1f), i, () => Rgba(i.color));
        },
        ["fill"] = go =>
        {
            var i = go.AddComponent<Image>();
            i.type = Image.Type.Filled;
            // The fill starts from its default of 1, so halfway to 0.2 it stands at 0.6.
            return (i.FillTo(0.2f, 1f), i, () => [i.fillAmount]);
        },
    };

    static float[] Rgba(Color c) => [c.r, c.g, c.b, c.a];

    public static TheoryData<string, float[], float[]> UiRows => new()
    {
        { "fade group", [0.5f], [1f] },
        { "fade image", [1f, 0.5f, 0f, 0.5f], [1f, 0.5f, 0f, 0f] },
        { "fade text", [0f, 0f, 0f, 0.5f], [0f, 0f, 0f, 1f] },
        { "colour", [0.5f, 0.5f, 1f, 0.5f], [0f, 0f, 1f, 0f] },
        { "fill", [0.6f], [0.2f] },
    };

    [Theory]
    [MemberData(nameof(UiRows))]
    public void Ui_shortcuts_move_their_value_and_belong_to_their_component(string shortcut, float[] half, float[] end)
    {
        var go = new GameObject("widget");
        var (tween, _, read) = UiStarts[shortcut](go);
        bool done = false;
        tween.SetEase(Ease.Linear).OnComplete(() => done = true);

        Runtime.RunFrames(30);
        // Compares element by element. The margin of 0.02 covers one frame of a unit-long tween,
        // about 0.017; at the end the value has settled and the margin is far tighter.
        Assert.Equal(half, read(), (a, b) => MathF.Abs(a - b) < 0.02f);
        Runtime.RunFrames(31);
        Assert.Equal(end, read(), (a, b) => MathF.Abs(a - b) < 1e-4f);
        Assert.True(done);

        // Killing by the component stops a fresh one where it stands.
        var again = UiStarts[shortcut](new GameObject("again"));
        // Returns how many tweens were killed. A count of 1 proves that the shortcut registered
        // the component itself as the tween's target.
        Assert.Equal(1, again.target.KillTweens());
        Assert.False(again.tween.IsActive);
    }

    [Fact]
    public void Tweens_of_a_destroyed_object_end_quietly_and_others_run_on()
    {
        var doomed = new GameObject("doomed");
        var other = new GameObject("other");
        var log = new List<string>();
        doomed.transform.ScaleTo(2f, 1f).OnComplete(() => log.Add("doomed"));
        // The tween on the doomed object is a part here, and the sequence has no target of its
        // own. It must still end without completing.
        Tweens.Sequence().Append(doomed.rectTransform.AnchorMoveXTo(50f, 0.5f)).OnComplete(() => log.Add("sequence"));
        other.transform.ScaleTo(2f, 1f).OnComplete(() => log.Add("other"));

        Runtime.RunFrames(10);
        Object.Destroy(doomed);
        // With the ten frames before, this passes the one-second mark, so the surviving tween has
        // finished and the active count can be 0.
        Runtime.RunFrames(60);

        Assert.Equal(["other"], log);
        Assert.Equal(0, Tweens.Runner.ActiveCount);
    }

    [Fact]
    public void Kill_all_cancels_the_delayed_calls_and_tweens_of_the_scene_being_left()
    {
        var go = new GameObject("popup");
        var log = new List<string>();
        Tweens.DelayedCall(0.5f, () => log.Add("delayed"));
        go.transform.ScaleTo(0.5f, 0.3f).OnComplete(() => log.Add("scale"));
        Runtime.RunFrames(5);

        Tweens.KillAll();
        Runtime.RunFrames(60);

        Assert.Empty(log);
        go.transform.ScaleTo(2f, 0.1f);
        // The runner still accepts tweens after KillAll. The count is 1 because the earlier scale
        // tween on the same transform is gone.
        Assert.Equal(1, go.transform.KillTweens());
    }

    [Fact]
    public void The_running_engine_pumps_the_audio_backend()
    {
        var previous = AudioBackend.Current;
        try
        {
            AudioBackend.Current = new SilentAudioBackend();
            var channel = AudioBackend.Current.CreateChannel();
            channel.Clip = new AudioClip("click1", 0.25f);
            channel.Play();

            // The test never updates the backend itself, so the clip can end only if the engine's
            // frames drive it. A clip of 0.25 seconds lasts 15 frames: still playing after 10,
            // finished after 20.
            Runtime.RunFrames(10);
            Assert.True(channel.IsPlaying);
            Runtime.RunFrames(10);
            Assert.False(channel.IsPlaying);
        }
        finally { AudioBackend.Current = previous; }
    }
}
