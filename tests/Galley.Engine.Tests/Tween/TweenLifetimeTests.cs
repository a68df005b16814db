/*
 * Checks how tweens end: killed by handle, by target or all at once, dropped with a destroyed
 * target, or dropped by a failing callback. Most tests build a TweenRunner and a Recorder, advance
 * with Update(scaled, unscaled), end something, then run on for long enough that anything still
 * alive would show up in the log. The last tests cover time scales, starting from a callback,
 * jumps and number counting.
 */
using System.Numerics;
using Galley.Engine.Tween;

namespace Galley.Engine.Tests.Tween;

public class TweenLifetimeTests
{
    static TweenBase X(TweenRunner r, Recorder rec, float end, float duration) =>
        r.To(() => rec.X, v => rec.X = v, end, duration).SetEase(Ease.Linear);

    public static TheoryData<string> Kinds => new() { "tween", "sequence", "part of a sequence", "endless" };

    /// <summary>
    /// Returns the tween to kill and the tween whose state is checked. They differ for "part of a
    /// sequence", where killing the part must end the whole sequence around it.
    /// </summary>
    static (TweenBase handle, TweenBase root) Make(string kind, TweenRunner r, Recorder rec)
    {
        switch (kind)
        {
            case "tween":
                var t = X(r, rec, 1f, 1f).OnComplete(rec.Note("complete")).OnKill(rec.Note("kill"));
                return (t, t);
            case "endless":
                var e = X(r, rec, 1f, 1f).SetLoops(-1, LoopType.Yoyo).OnComplete(rec.Note("complete")).OnKill(rec.Note("kill"));
                return (e, e);
            // Serves both sequence kinds. The log callbacks sit on the sequence and not on the
            // part, so the expected log is the same whichever handle is killed.
            default:
                var part = X(r, rec, 1f, 1f);
                var seq = r.Sequence().Append(part).AppendCallback(rec.Note("callback"))
                    .OnComplete(rec.Note("complete")).OnKill(rec.Note("kill"));
                return (kind == "sequence" ? seq : part, seq);
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Kill_without_completing_never_completes(string kind)
    {
        var runner = new TweenRunner();
        var rec = new Recorder();
        var (handle, root) = Make(kind, runner, rec);
        runner.Update(0.25f, 0.25f);

        handle.Kill();
        for (int i = 0; i < 8; i++) runner.Update(0.25f, 0.25f);

        // The value stays where the single quarter-second update left it. Two more seconds of
        // updates would have moved it and fired "complete" had the tween lived on.
        Assert.Equal(0.25f, rec.X);
        Assert.Equal(["kill"], rec.Log);
        Assert.False(root.IsActive);
        Assert.False(root.IsComplete);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Kill_with_completing_jumps_to_the_end_and_completes_once(string kind)
    {
        var runner = new TweenRunner();
        var rec = new Recorder();
        var (handle, root) = Make(kind, runner, rec);
        runner.Update(0.25f, 0.25f);

        handle.Kill(complete: true);
        // The second kill meets a tween that has already ended and must do nothing, or "complete"
        // and "kill" would be logged twice.
        handle.Kill(complete: true);
        runner.Update(0.25f, 0.25f);

        // This holds for the endless yoyo tween too: completing it lands on its end value of 1,
        // not back at its start.
        Assert.Equal(1f, rec.X);
        // Contains matches both "sequence" and "part of a sequence", the two kinds whose appended
        // callback is passed on the jump to the end.
        Assert.Equal(kind.Contains("sequence") ? ["callback", "complete", "kill"] : ["complete", "kill"], rec.Log);
        Assert.True(root.IsComplete);
    }

    [Fact]
    public void Kill_all_stops_tweens_sequences_and_delayed_calls_without_completing()
    {
        var runner = new TweenRunner();
        var rec = new Recorder();
        X(runner, rec, 1f, 1f).OnComplete(rec.Note("tween"));
        runner.Sequence().AppendInterval(1f).AppendCallback(rec.Note("sequence"));
        runner.DelayedCall(0.5f, rec.Note("delayed"));
        runner.Update(0.25f, 0.25f);

        // The sequence counts as one, whatever it contains, so the three are the tween, the
        // sequence and the delayed call.
        Assert.Equal(3, runner.KillAll());
        for (int i = 0; i < 8; i++) runner.Update(0.25f, 0.25f);

        Assert.Empty(rec.Log);
        Assert.Equal(0.25f, rec.X);
        Assert.Equal(0, runner.ActiveCount);
    }

    [Fact]
    public void Kill_all_from_a_callback_also_cancels_what_was_started_this_frame()
    {
        var runner = new TweenRunner();
        var rec = new Recorder();
        runner.DelayedCall(0.25f, () =>
        {
            // Started while Update is running, so this call has not had its first update yet when
            // KillAll comes. KillAll must reach such newcomers as well as the tweens already
            // running.
            runner.DelayedCall(0.25f, rec.Note("started in callback"));
            runner.KillAll();
        });
        runner.DelayedCall(0.5f, rec.Note("old scene"));

        for (int i = 0; i < 8; i++) runner.Update(0.25f, 0.25f);

        Assert.Empty(rec.Log);
    }

    [Fact]
    public void Kill_by_target_stops_only_that_targets_tweens()
    {
        var runner = new TweenRunner();
        var rec = new Recorder();
        var a = new FakeTarget();
        var b = new FakeTarget();
        X(runner, rec, 1f, 1f).SetTarget(a).OnComplete(rec.Note("a"));
        runner.To(() => rec.Y, v => rec.Y = v, 1f, 1f).SetTarget(b).OnComplete(rec.Note("b"));

        Assert.Equal(1, runner.Kill(a, complete: true));
        for (int i = 0; i < 8; i++) runner.Update(0.25f, 0.25f);

        // "a" is logged at once by the completing kill, and "b" later, when its own second has run
        // out.
        Assert.Equal(["a", "b"], rec.Log);
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_is_dropped_without_completing()
    {
        var runner = new TweenRunner();
        var rec = new Recorder();
        var target = new FakeTarget();
        X(runner, rec, 1f, 1f).SetTarget(target).OnComplete(rec.Note("tween"));
        var other = new FakeTarget();
        runner.Sequence()
            .Append(runner.To(() => rec.Y, v => rec.Y = v, 1f, 1f).SetEase(Ease.Linear).SetTarget(other))
            .OnComplete(rec.Note("sequence"));
        runner.Update(0.25f, 0.25f);

        // From here the target equals null, which the runner must notice on a later update. The
        // object itself is still referenced, so a plain reference check would miss it.
        target.Destroyed = true;
        other.Destroyed = true;
        for (int i = 0; i < 8; i++) runner.Update(0.25f, 0.25f);

        Assert.Empty(rec.Log);
        Assert.Equal(0.25f, rec.X);
        Assert.Equal(0.25f, rec.Y);
        Assert.Equal(0, runner.ActiveCount);
    }

    [Fact]
    public void Time_scale_and_unscaled_time()
    {
        var runner = new TweenRunner();
        float a = 0f, b = 0f, c = 0f;
        runner.To(() => a, v => a = v, 1f, 1f).SetEase(Ease.Linear).SetTimeScale(0.5f);
        runner.To(() => b, v => b = v, 1f, 1f).SetEase(Ease.Linear).SetIgnoreTimeScale();
        var frozen = runner.To(() => c, v => c = v, 1f, 1f).SetEase(Ease.Linear);

        runner.Update(0.25f, 0.25f);
        frozen.TimeScale = 0f;
        // Scaled time adds up to 0.5 and unscaled time to 0.75. So a is at 0.5 * 0.5 = 0.25, b
        // follows the unscaled clock to 0.75, and c keeps the 0.25 it had before its scale became
        // 0.
        runner.Update(0.25f, 0.5f);

        Assert.Equal(0.25f, a);
        Assert.Equal(0.75f, b);
        Assert.Equal(0.25f, c);
    }

    [Fact]
    public void A_tween_started_from_a_callback_begins_on_the_next_update()
    {
        var runner = new TweenRunner();
        var rec = new Recorder();
        // Lasts exactly one update, so the new tween is created in the middle of that update. It
        // must not use up the same 0.5 seconds, and Y stays 0 until the next one.
        X(runner, rec, 1f, 0.5f).OnComplete(() => runner.To(() => rec.Y, v => rec.Y = v, 1f, 1f).SetEase(Ease.Linear));

        runner.Update(0.5f, 0.5f);
        Assert.Equal(0f, rec.Y);
        runner.Update(0.5f, 0.5f);
        Assert.Equal(0.5f, rec.Y);
    }

    [Fact]
    public void A_failing_callback_drops_only_its_own_tween()
    {
        var runner = new TweenRunner();
        var rec = new Recorder();
        var errors = new List<Exception>();
        // The sink is static and shared beyond this test, so it is saved here and put back in the
        // finally block even when an assertion or update throws.
        var sink = TweenRunner.ErrorSink;
        TweenRunner.ErrorSink = errors.Add;
        try
        {
            X(runner, rec, 1f, 0.5f).OnUpdate(() => throw new InvalidOperationException("boom"));
            // Registered after the failing tween and due in the same Update, so it completes only
            // if the runner carries on past the exception.
            runner.To(() => rec.Y, v => rec.Y = v, 1f, 0.5f).OnComplete(rec.Note("other"));
            runner.Update(0.5f, 0.5f);
        }
        finally { TweenRunner.ErrorSink = sink; }

        Assert.Single(errors);
        Assert.Equal(["other"], rec.Log);
    }

    /// <summary>
    /// The hops split the duration evenly and each peaks at its middle. Two hops in one second peak
    /// at 0.25 and touch the line again at 0.5, where one hop is at its full height of 2.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 0.5f, 2f)]
    [InlineData(2, 0.25f, 0.25f, 2f)]
    [InlineData(2, 0.5f, 0.5f, 0f)]
    [InlineData(1, 1f, 1f, 0f)]
    public void Jump_hops_over_a_straight_line(int count, float at, float expectedX, float expectedHeight)
    {
        var runner = new TweenRunner();
        var p = Vector3.Zero;
        runner.Jump(() => p, v => p = v, new Vector3(1f, 0f, 0f), 2f, count, 1f, Vector3.UnitY).SetEase(Ease.Linear);

        runner.Update(at, at);

        Assert.Equal(expectedX, p.X, 4);
        Assert.Equal(expectedHeight, p.Y, 4);
    }

    [Fact]
    public void Number_counts_between_two_values()
    {
        var runner = new TweenRunner();
        var seen = new List<int>();
        runner.Number(10f, 20f, 1f, v => seen.Add((int)v)).SetEase(Ease.Linear);
        for (int i = 0; i < 4; i++) runner.Update(0.25f, 0.25f);
        // The values are 12.5, 15, 17.5 and 20, and the cast to int cuts off the fraction. Four
        // entries also show one call per update and none for the starting value.
        Assert.Equal([12, 15, 17, 20], seen);
    }
}
