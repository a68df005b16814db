using Galley.Engine.Core;

namespace Galley.Engine.Tween;

/// <summary>
/// Owns and advances tweens. The engine steps <see cref="Default"/> once per frame; tests make their
/// own runner and step it with a fixed clock. Stepping allocates nothing: tweens created while the
/// runner steps (from callbacks) wait in a side list and begin on the next step.
/// </summary>
public sealed class TweenRunner
{
    const int InitialCapacity = 256;

    readonly List<TweenBase> active = new(InitialCapacity);
    readonly List<TweenBase> incoming = new(InitialCapacity);
    bool stepping;

    static readonly TweenRunner Detached = new();

    /// <summary>
    /// The runner of the running engine (stepped by its frame loop), which the shortcut extensions
    /// and <see cref="Tweens"/> use; outside an engine, a runner nobody steps unless asked to.
    /// </summary>
    public static TweenRunner Default =>
        Runtime.CurrentOrNull is { } runtime ? runtime.GetService<TweenService>().Runner : Detached;

    /// <summary>Where exceptions thrown by tween callbacks go; the tween that threw is dropped.</summary>
    public static Action<Exception> ErrorSink { get; set; } = e => Log.Exception(e);

    /// <summary>Ease of tweens that set none.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Root tweens alive in this runner (sequences count once).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in active) if (t.IsActive && t.Parent == null) n++;
            foreach (var t in incoming) if (t.IsActive && t.Parent == null) n++;
            return n;
        }
    }

    public ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Register(new ValueTween<float>(this, getter, setter, end, duration, Lerp, null));

    internal ValueTween<T> Make<T>(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp, object target)
        where T : struct =>
        Register(new ValueTween<T>(this, getter, setter, end, duration, lerp, target));

    internal static readonly Func<float, float, float, float> FloatLerp = Lerp;
    internal static readonly Func<Color, Color, float, Color> ColorLerp = LerpColor;

    public ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Register(new ValueTween<Vector2>(this, getter, setter, end, duration, Vector2.Lerp, null));

    public ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Register(new ValueTween<Vector3>(this, getter, setter, end, duration, Vector3.Lerp, null));

    public ValueTween<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration) =>
        Register(new ValueTween<Vector4>(this, getter, setter, end, duration, Vector4.Lerp, null));

    public ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Register(new ValueTween<Color>(this, getter, setter, end, duration, LerpColor, null));

    /// <summary>A tween of any value type, given how to blend two values.</summary>
    public ValueTween<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp, object? target = null)
        where T : struct =>
        Register(new ValueTween<T>(this, getter, setter, end, duration, lerp, target));

    /// <summary>Counts a number from <paramref name="from"/> to <paramref name="to"/>, handing every step to <paramref name="onValue"/>.</summary>
    public ValueTween<float> Number(float from, float to, float duration, Action<float> onValue)
    {
        ArgumentNullException.ThrowIfNull(onValue);
        return Register(new ValueTween<float>(this, () => from, onValue, to, duration, Lerp, null));
    }

    public JumpTween Jump(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float power, int count, float duration,
        Vector3 up, object? target = null) =>
        Register(new JumpTween(this, getter, setter, end, power, count, duration, up, target));

    public Sequence Sequence() => Register(new Sequence(this));

    /// <summary>Runs <paramref name="callback"/> after <paramref name="delay"/> seconds; <see cref="KillAll"/> cancels it.</summary>
    public CallTween DelayedCall(float delay, Action callback, bool ignoreTimeScale = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var t = new CallTween(this, delay);
        t.CompleteCallback = callback;
        t.IgnoreTimeScale = ignoreTimeScale;
        return Register(t);
    }

    /// <summary>Stops every tween and delayed call; returns how many were stopped.</summary>
    public int KillAll(bool complete = false)
    {
        int fromIncoming = incoming.Count;
        int n = KillIn(active, null, complete, all: true);
        return n + KillIn(incoming, null, complete, all: true, limit: fromIncoming);
    }

    /// <summary>Stops the tweens (and sequences) whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        int fromIncoming = incoming.Count;
        return KillIn(active, target, complete, all: false) + KillIn(incoming, target, complete, all: false, limit: fromIncoming);
    }

    static int KillIn(List<TweenBase> list, object? target, bool complete, bool all, int limit = int.MaxValue)
    {
        int n = 0;
        // Tweens that completion callbacks start while this runs are not part of the kill.
        int count = Math.Min(limit, list.Count);
        for (int i = 0; i < count && i < list.Count; i++)
        {
            var t = list[i];
            if (!t.IsActive || t.Parent != null) continue;
            if (!all && !ReferenceEquals(t.Target, target)) continue;
            n++;
            Run(t, complete ? CompleteAction : KillAction);
        }
        return n;
    }

    static readonly Action<TweenBase> CompleteAction = t => t.CompleteNow();
    static readonly Action<TweenBase> KillAction = t => t.Remove(completed: false);

    /// <summary>Advances every playing tween: by <paramref name="dt"/>, or <paramref name="unscaledDt"/> for those that ignore time scale.</summary>
    public void Update(float dt, float unscaledDt)
    {
        if (stepping) return;
        stepping = true;
        try
        {
            for (int i = 0; i < active.Count; i++)
            {
                var t = active[i];
                if (!t.IsActive || t.Parent != null || t.Paused) continue;
                Step(t, t.IgnoreTimeScale ? unscaledDt : dt);
            }
        }
        finally
        {
            stepping = false;
            Compact();
        }
    }

    static void Step(TweenBase t, float dt)
    {
        try
        {
            if (TweenTargets.IsGone(t.Target)) { t.DropSilently(); return; }
            t.Elapsed += dt * t.TimeScale;
            if (!t.Endless && t.Elapsed >= t.TotalLength)
            {
                t.CompleteNow();
                return;
            }
            t.Goto(t.Elapsed, t.RootLoops);
        }
        catch (Exception e)
        {
            Fail(t, e);
        }
    }

    static void Run(TweenBase t, Action<TweenBase> action)
    {
        try { action(t); }
        catch (Exception e) { Fail(t, e); }
    }

    static void Fail(TweenBase t, Exception e)
    {
        t.IsActive = false;
        ErrorSink(e);
    }

    void Compact()
    {
        int w = 0;
        for (int r = 0; r < active.Count; r++)
        {
            var t = active[r];
            if (t.IsActive && t.Parent == null) active[w++] = t;
        }
        active.RemoveRange(w, active.Count - w);
        for (int i = 0; i < incoming.Count; i++)
        {
            var t = incoming[i];
            if (t.IsActive && t.Parent == null) active.Add(t);
        }
        incoming.Clear();
    }

    T Register<T>(T tween) where T : TweenBase
    {
        (stepping ? incoming : active).Add(tween);
        return tween;
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    // Unclamped, so overshooting eases overshoot colours too (then clamped when drawn).
    static Color LerpColor(Color a, Color b, float t) =>
        new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);
}
