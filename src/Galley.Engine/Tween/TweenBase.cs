namespace Galley.Engine.Tween;

/// <summary>
/// A running animation: a value tween, a sequence or a delayed call. It starts playing on the
/// runner's next update, reads its start values when its delay has passed, and is dropped by the
/// runner once it completes or is killed. Handles stay valid after that (they are never recycled),
/// so a stale <see cref="Kill"/> can never stop a stranger's tween.
/// </summary>
public abstract class TweenBase
{
    internal readonly TweenRunner Runner;
    internal Sequence? Parent;

    internal float Delay;
    internal float Duration;
    internal int Loops = 1;
    internal LoopType LoopKind;
    internal Ease EaseKind;
    internal bool IgnoreTimeScale;
    internal bool Paused;

    internal Action? CompleteCallback;
    internal Action? UpdateCallback;
    internal Action? KillCallback;

    // Root tweens only: time played so far, delay included.
    internal float Elapsed;
    // Last local time this tween was moved to; -1 before the first move.
    internal float LastTime = -1f;
    internal int LastLoop = -1;
    internal bool Started;
    bool nestedCompleteFired;

    /// <summary>Multiplies the time this tween advances by per frame (0 freezes it).</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>The object this tween animates, used by kill-by-target and the destroyed-target check.</summary>
    public object? Target { get; internal set; }

    /// <summary>False once the tween has completed or been killed.</summary>
    public bool IsActive { get; internal set; } = true;

    public bool IsPlaying => IsActive && !Paused && Root.IsActive && !Root.Paused;

    /// <summary>True once the tween ran to its end (not when it was killed without completing).</summary>
    public bool IsComplete { get; internal set; }

    protected TweenBase(TweenRunner runner, Ease ease)
    {
        Runner = runner;
        EaseKind = ease;
    }

    internal TweenBase Root
    {
        get
        {
            TweenBase t = this;
            while (t.Parent != null) t = t.Parent;
            return t;
        }
    }

    internal bool Endless => Loops < 0;

    /// <summary>Loops played when this tween is part of a sequence (endless counts as one).</summary>
    internal int NestedLoops => Loops < 0 ? 1 : Loops;

    /// <summary>Loops played as a root tween.</summary>
    internal int RootLoops => Loops < 0 ? int.MaxValue : Loops;

    /// <summary>Length of one pass through all loops, delay included; endless loops count once inside a sequence.</summary>
    internal float NestedLength => Delay + Duration * NestedLoops;

    internal float TotalLength => Endless ? float.PositiveInfinity : Delay + Duration * Loops;

    public TweenBase SetEase(Ease ease) { EaseKind = ease; return this; }

    public TweenBase SetDelay(float seconds) { CheckUnstarted(); Delay = MathF.Max(0f, seconds); return this; }

    /// <summary>Number of loops; -1 loops without end.</summary>
    public TweenBase SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        CheckUnstarted();
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopKind = loopType;
        return this;
    }

    public TweenBase SetTarget(object? target) { Target = target; return this; }

    /// <summary>Advance by the unscaled frame time instead of the scaled one.</summary>
    public TweenBase SetIgnoreTimeScale(bool ignore = true) { IgnoreTimeScale = ignore; return this; }

    public TweenBase SetTimeScale(float scale) { TimeScale = scale; return this; }

    public TweenBase OnComplete(Action? callback) { CompleteCallback = callback; return this; }

    public TweenBase OnUpdate(Action? callback) { UpdateCallback = callback; return this; }

    /// <summary>Runs when the tween leaves the runner, whether it completed or was killed.</summary>
    public TweenBase OnKill(Action? callback) { KillCallback = callback; return this; }

    public TweenBase Pause() { Paused = true; return this; }

    public TweenBase Play() { Paused = false; return this; }

    /// <summary>
    /// Stops the tween. With <paramref name="complete"/> it first jumps to its end values and runs its
    /// completion callback. A tween inside a sequence stops the whole sequence.
    /// </summary>
    public void Kill(bool complete = false)
    {
        var root = Root;
        if (!root.IsActive) return;
        if (complete) root.CompleteNow();
        else root.Remove(completed: false);
    }

    /// <summary>Jumps to the end and completes (an endless tween ends at the end of its current loop).</summary>
    public void Complete() => Kill(complete: true);

    internal void CompleteNow()
    {
        int loops = Loops;
        if (Endless)
        {
            float played = MathF.Max(0f, Elapsed - Delay);
            loops = Duration > 0f ? (int)MathF.Min(played / Duration, int.MaxValue - 2) + 1 : 1;
        }
        float end = Delay + Duration * loops;
        Elapsed = end;
        Goto(end, loops);
        if (!IsActive) return;
        IsComplete = true;
        CompleteCallback?.Invoke();
        Remove(completed: true);
    }

    internal void Remove(bool completed)
    {
        if (!IsActive) return;
        IsActive = false;
        IsComplete = completed;
        KillCallback?.Invoke();
    }

    /// <summary>Leaves the runner without running any callback but the kill hook (used for destroyed targets).</summary>
    internal void DropSilently() => Remove(completed: false);

    /// <summary>Moves this tween to local time <paramref name="time"/> (delay included) and applies it.</summary>
    internal void Goto(float time, int loopCap)
    {
        if (time < 0f) time = 0f;
        if (!Started && time < Delay) { LastTime = time; return; }
        if (Started && time == LastTime) return;

        if (TweenTargets.IsGone(Target)) { Root.DropSilently(); return; }

        if (!Started)
        {
            Started = true;
            Startup();
            if (!Root.IsActive) return;
        }

        int loops = Math.Max(1, loopCap);
        float played = MathF.Max(0f, time - Delay);
        int loop;
        float local;
        if (Duration <= 0f)
        {
            loop = loops == int.MaxValue ? 0 : loops - 1;
            local = 1f;
        }
        else
        {
            float fl = played / Duration;
            loop = fl >= int.MaxValue ? int.MaxValue - 1 : (int)fl;
            if (loop >= loops)
            {
                loop = loops - 1;
                local = 1f;
            }
            else local = (played - loop * Duration) / Duration;
        }
        bool backward = LoopKind == LoopType.Yoyo && (loop & 1) == 1;
        float fraction = backward ? 1f - local : local;

        Apply(fraction, loop, backward);
        LastTime = time;
        LastLoop = loop;
        if (!Root.IsActive) return;

        UpdateCallback?.Invoke();

        if (Parent != null)
        {
            // Inside a sequence the completion of a part is reported when the part reaches its end.
            bool atEnd = time >= NestedLength;
            if (atEnd && !nestedCompleteFired)
            {
                nestedCompleteFired = true;
                CompleteCallback?.Invoke();
            }
            else if (!atEnd) nestedCompleteFired = false;
        }
    }

    /// <summary>Reads the start values; runs once, when the delay has passed.</summary>
    internal virtual void Startup() { }

    /// <summary>Applies the tween at <paramref name="fraction"/> (0..1 of one loop, before easing).</summary>
    internal abstract void Apply(float fraction, int loop, bool backward);

    internal void CheckUnstarted()
    {
        if (Started || Parent != null)
            throw new InvalidOperationException("Set a tween's timing before it starts and before it joins a sequence.");
    }
}
