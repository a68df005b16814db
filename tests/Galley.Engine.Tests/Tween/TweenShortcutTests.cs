using Galley.Engine.Core;
using Object = Galley.Engine.Core.Object;
using Galley.Engine.Audio;
using Galley.Engine.Tests.Core;
using Galley.Engine.Tween;

namespace Galley.Engine.Tests.Tween;

public class TweenShortcutTests : EngineTest
{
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
        parent.transform.localPosition = new Vector3(100f, 0f, 0f);
        var go = new GameObject("item", parent.transform);
        bool done = false;
        Starts[shortcut](go).SetEase(Ease.Linear).OnComplete(() => done = true);

        Runtime.RunFrames(30);
        AssertNear(half, Read(go, property), shortcut);
        Runtime.RunFrames(31);
        AssertNear(end, Read(go, property), shortcut);
        Assert.True(done);
    }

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

    [Fact]
    public void Tweens_of_a_destroyed_object_end_quietly_and_others_run_on()
    {
        var doomed = new GameObject("doomed");
        var other = new GameObject("other");
        var log = new List<string>();
        doomed.transform.ScaleTo(2f, 1f).OnComplete(() => log.Add("doomed"));
        Tweens.Sequence().Append(doomed.rectTransform.AnchorMoveXTo(50f, 0.5f)).OnComplete(() => log.Add("sequence"));
        other.transform.ScaleTo(2f, 1f).OnComplete(() => log.Add("other"));

        Runtime.RunFrames(10);
        Object.Destroy(doomed);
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

            Runtime.RunFrames(10);
            Assert.True(channel.IsPlaying);
            Runtime.RunFrames(10);
            Assert.False(channel.IsPlaying);
        }
        finally { AudioBackend.Current = previous; }
    }
}
