/*
 * Checks when the parts of a sequence run, what values they leave and when callbacks fire.
 * Builders makes a named timeline, Timings holds its expected samples, and
 * Timeline_against_a_fixed_clock steps a fresh runner through both, writing into a Recorder. The
 * remaining tests cover one oversized frame, callbacks in loops, and the point after which a
 * timeline can no longer be edited.
 */
using Galley.Engine.Tween;

namespace Galley.Engine.Tests.Tween;

public class SequenceTests
{
    /// <summary>
    /// An eighth is exact in binary, so adding it up gives no rounding error and the clock lands
    /// exactly on sample times. New samples should be multiples of it, or the loop steps past them.
    /// </summary>
    const float Step = 0.125f;

    /// <summary>
    /// The end is an absolute value and the start is read through the getter when the tween begins.
    /// In "append" the second part therefore runs from 1 to 3 and is at 2 after 1.5 seconds.
    /// </summary>
    static TweenBase X(TweenRunner r, Recorder rec, float end, float duration) =>
        r.To(() => rec.X, v => rec.X = v, end, duration).SetEase(Ease.Linear);

    static TweenBase Y(TweenRunner r, Recorder rec, float end, float duration) =>
        r.To(() => rec.Y, v => rec.Y = v, end, duration).SetEase(Ease.Linear);

    /// <summary>
    /// The entries are functions because each timeline needs the runner and recorder of its own
    /// test run. Names must match the rows of Timings, since the test looks them up by key.
    /// </summary>
    static readonly Dictionary<string, Func<TweenRunner, Recorder, TweenBase>> Builders = new()
    {
        ["append"] = (r, rec) => r.Sequence().Append(X(r, rec, 1f, 1f)).Append(X(r, rec, 3f, 1f)),
        ["join"] = (r, rec) => r.Sequence().Append(X(r, rec, 1f, 1f)).Join(Y(r, rec, 2f, 2f)),
        ["insert"] = (r, rec) => r.Sequence().Append(X(r, rec, 1f, 1f)).Insert(0.5f, Y(r, rec, 1f, 1f)),
        ["interval"] = (r, rec) => r.Sequence().Append(X(r, rec, 1f, 1f)).AppendInterval(1f).Append(Y(r, rec, 1f, 1f)),
        ["prepend"] = (r, rec) => r.Sequence().Append(X(r, rec, 1f, 1f)).Prepend(Y(r, rec, 1f, 0.5f)),
        ["sequence delay"] = (r, rec) => r.Sequence().Append(X(r, rec, 1f, 1f)).SetDelay(0.5f),
        ["part delay"] = (r, rec) => r.Sequence().Append(X(r, rec, 1f, 1f).SetDelay(0.5f)).Append(Y(r, rec, 1f, 1f)),
        ["tween delay"] = (r, rec) => X(r, rec, 1f, 1f).SetDelay(0.5f),
        ["loops restart"] = (r, rec) => r.Sequence().Append(X(r, rec, 1f, 1f)).SetLoops(3),
        ["loops yoyo"] = (r, rec) => r.Sequence().Append(X(r, rec, 1f, 1f)).SetLoops(2, LoopType.Yoyo),
        ["tween loops yoyo"] = (r, rec) => X(r, rec, 2f, 1f).SetLoops(2, LoopType.Yoyo),
        ["two-part loop restart"] = (r, rec) => r.Sequence().Append(X(r, rec, 1f, 1f)).Append(X(r, rec, 0.5f, 1f)).SetLoops(2),
        ["endless"] = (r, rec) => X(r, rec, 1f, 1f).SetLoops(-1),
        ["sequence ease"] = (r, rec) => r.Sequence().Append(X(r, rec, 1f, 1f)).SetEase(Ease.InQuad),
    };

    // Samples are (time, x, y); "done" is when the completion callback fires (-1: never).
    public static TheoryData<string, float[], float> Timings => new()
    {
        { "append", [0.5f, 0.5f, 0f, 1f, 1f, 0f, 1.5f, 2f, 0f, 2f, 3f, 0f], 2f },
        { "join", [0.5f, 0.5f, 0.5f, 1.5f, 1f, 1.5f, 2f, 1f, 2f], 2f },
        { "insert", [0.25f, 0.25f, 0f, 1f, 1f, 0.5f, 1.5f, 1f, 1f], 1.5f },
        { "interval", [1.5f, 1f, 0f, 2.5f, 1f, 0.5f], 3f },
        { "prepend", [0.25f, 0f, 0.5f, 1f, 0.5f, 1f], 1.5f },
        { "sequence delay", [0.25f, 0f, 0f, 1f, 0.5f, 0f], 1.5f },
        { "part delay", [0.25f, 0f, 0f, 1f, 0.5f, 0f, 2f, 1f, 0.5f], 2.5f },
        { "tween delay", [0.5f, 0f, 0f, 1f, 0.5f, 0f], 1.5f },
        { "loops restart", [0.5f, 0.5f, 0f, 1.25f, 0.25f, 0f, 2.75f, 0.75f, 0f, 3f, 1f, 0f], 3f },
        { "loops yoyo", [0.5f, 0.5f, 0f, 1.25f, 0.75f, 0f, 2f, 0f, 0f], 2f },
        { "tween loops yoyo", [0.5f, 1f, 0f, 1.5f, 1f, 0f, 2f, 0f, 0f], 2f },
        { "two-part loop restart", [1.5f, 0.75f, 0f, 2.5f, 0.5f, 0f, 3.5f, 0.75f, 0f], 4f },
        { "endless", [0.5f, 0.5f, 0f, 7.25f, 0.25f, 0f], -1f },
        { "sequence ease", [0.5f, 0.25f, 0f], 1f },
    };

    [Theory]
    [MemberData(nameof(Timings))]
    public void Timeline_against_a_fixed_clock(string name, float[] samples, float doneAt)
    {
        var runner = new TweenRunner();
        var rec = new Recorder();
        float now = 0f, completedAt = -1f;
        // The lambda captures the variable now, not its value. The clock is advanced before each
        // Update, so the callback records the end time of the frame it fires in.
        Builders[name](runner, rec).OnComplete(() => completedAt = now);

        for (int i = 0; i < samples.Length; i += 3)
        {
            while (now < samples[i]) { now += Step; runner.Update(Step, Step); }
            Assert.True(Math.Abs(samples[i + 1] - rec.X) < 1e-4f, $"{name}: x at {samples[i]} was {rec.X}, wanted {samples[i + 1]}");
            Assert.True(Math.Abs(samples[i + 2] - rec.Y) < 1e-4f, $"{name}: y at {samples[i]} was {rec.Y}, wanted {samples[i + 2]}");
        }
        // Runs on until completion, but no further than 8 seconds, so the endless tween ends the
        // test with completedAt still at -1.
        while (now < 8f && completedAt < 0f) { now += Step; runner.Update(Step, Step); }
        Assert.Equal(doneAt, completedAt);
    }

    [Fact]
    public void One_long_frame_runs_every_part_in_order_each_from_where_the_last_left_off()
    {
        // The pop-in of a button: absolute scales, each step starting from the previous one's end.
        var runner = new TweenRunner();
        var rec = new Recorder();
        var seq = runner.Sequence()
            .Append(X(runner, rec, 1.1f, 0.2f).OnComplete(rec.Note("1.1")))
            .Append(X(runner, rec, 0.9f, 0.15f).OnComplete(rec.Note("0.9")))
            .Append(X(runner, rec, 1.05f, 0.1f).OnComplete(rec.Note("1.05")))
            .Append(X(runner, rec, 1f, 0.1f).OnComplete(rec.Note("1")))
            .AppendCallback(rec.Note("callback"))
            .OnComplete(rec.Note("done"));

        runner.Update(0.3f, 0.3f);
        // The first 0.2 seconds finish part one at 1.1, leaving 0.1 of the 0.15 seconds of part
        // two: two thirds of the way to 0.9, about 0.967.
        Assert.Equal(1.1f + (0.9f - 1.1f) * (0.1f / 0.15f), rec.X, 4);
        runner.Update(1f, 1f);

        Assert.Equal(1f, rec.X);
        Assert.Equal(["1.1", "0.9", "1.05", "1", "callback", "done"], rec.Log);
        Assert.False(seq.IsActive);
        Assert.True(seq.IsComplete);
    }

    [Fact]
    public void Callbacks_fire_once_at_their_place_and_again_on_each_restart()
    {
        var runner = new TweenRunner();
        var rec = new Recorder();
        runner.Sequence()
            .AppendCallback(rec.Note("start"))
            .Append(X(runner, rec, 1f, 1f))
            .InsertCallback(0.5f, rec.Note("middle"))
            .SetLoops(2);

        // Eight quarters make 2 seconds, exactly two loops of one second. The final frame ends the
        // second loop and must not fire "start" a third time.
        for (int i = 0; i < 8; i++) runner.Update(0.25f, 0.25f);

        Assert.Equal(["start", "middle", "start", "middle"], rec.Log);
    }

    [Fact]
    public void A_started_sequence_or_a_placed_tween_cannot_be_placed_again()
    {
        var runner = new TweenRunner();
        var rec = new Recorder();
        var part = X(runner, rec, 1f, 1f);
        var seq = runner.Sequence().Append(part);

        Assert.Throws<ArgumentException>(() => runner.Sequence().Append(part));
        Assert.Throws<InvalidOperationException>(() => part.SetDelay(1f));
        runner.Update(0.1f, 0.1f);
        // The sequence accepted parts until the update started it. The tween passed here is new,
        // so the refusal comes from the sequence's state and not from the part.
        Assert.Throws<InvalidOperationException>(() => seq.Append(X(runner, rec, 2f, 1f)));
    }
}
