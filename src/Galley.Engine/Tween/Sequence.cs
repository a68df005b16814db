namespace Galley.Engine.Tween;

/// <summary>
/// A timeline of tweens and callbacks. Parts are placed with <see cref="Append"/>, <see cref="Join"/>,
/// <see cref="Insert"/>, <see cref="Prepend"/> and intervals; a part reads its start values when the
/// timeline first reaches it. The sequence's own ease (linear unless set) shapes the whole timeline.
/// </summary>
public sealed class Sequence : TweenBase
{
    struct Part
    {
        public float Start;
        public TweenBase? Item;
        public Action? Callback;
    }

    readonly List<Part> parts = new();
    float lastPlacedStart;
    // Timeline position reached so far in the current loop; -1 before the loop begins.
    float lastPosition = -1f;

    internal Sequence(TweenRunner runner) : base(runner, Ease.Linear) { }

    /// <summary>Length of one loop of the timeline.</summary>
    public float Length => Duration;

    public Sequence Append(TweenBase tween) => Place(Duration, tween);

    /// <summary>Starts <paramref name="tween"/> together with the part (or interval) placed last.</summary>
    public Sequence Join(TweenBase tween) => Place(lastPlacedStart, tween);

    public Sequence Insert(float atPosition, TweenBase tween) => Place(MathF.Max(0f, atPosition), tween);

    public Sequence Prepend(TweenBase tween)
    {
        Adopt(tween);
        Shift(tween.NestedLength);
        AddPart(new Part { Start = 0f, Item = tween });
        lastPlacedStart = 0f;
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        CheckOpen();
        lastPlacedStart = Duration;
        Duration += MathF.Max(0f, seconds);
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        CheckOpen();
        Shift(MathF.Max(0f, seconds));
        lastPlacedStart = 0f;
        return this;
    }

    public Sequence AppendCallback(Action callback) => PlaceCallback(Duration, callback);

    public Sequence InsertCallback(float atPosition, Action callback) => PlaceCallback(MathF.Max(0f, atPosition), callback);

    public Sequence JoinCallback(Action callback) => PlaceCallback(lastPlacedStart, callback);

    // Chaining on a sequence keeps the sequence type.
    public new Sequence SetEase(Ease ease) { base.SetEase(ease); return this; }
    public new Sequence SetDelay(float seconds) { base.SetDelay(seconds); return this; }
    public new Sequence SetLoops(int loops, LoopType loopType = LoopType.Restart) { base.SetLoops(loops, loopType); return this; }
    public new Sequence SetTarget(object? target) { base.SetTarget(target); return this; }
    public new Sequence SetIgnoreTimeScale(bool ignore = true) { base.SetIgnoreTimeScale(ignore); return this; }
    public new Sequence SetTimeScale(float scale) { base.SetTimeScale(scale); return this; }
    public new Sequence OnComplete(Action? callback) { base.OnComplete(callback); return this; }
    public new Sequence OnUpdate(Action? callback) { base.OnUpdate(callback); return this; }
    public new Sequence OnKill(Action? callback) { base.OnKill(callback); return this; }

    Sequence Place(float start, TweenBase tween)
    {
        Adopt(tween);
        AddPart(new Part { Start = start, Item = tween });
        lastPlacedStart = start;
        Duration = MathF.Max(Duration, start + tween.NestedLength);
        return this;
    }

    Sequence PlaceCallback(float start, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        CheckOpen();
        AddPart(new Part { Start = start, Callback = callback });
        lastPlacedStart = start;
        Duration = MathF.Max(Duration, start);
        return this;
    }

    void Adopt(TweenBase tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        CheckOpen();
        if (tween == this || tween.Parent != null || tween.Started || !tween.IsActive || tween.Runner != Runner)
            throw new ArgumentException("Only a fresh tween of the same runner can be placed in a sequence.", nameof(tween));
        for (var p = Parent; p != null; p = p.Parent)
            if (p == tween) throw new ArgumentException("A sequence cannot contain itself.", nameof(tween));
        tween.Parent = this;
    }

    void CheckOpen()
    {
        if (Started) throw new InvalidOperationException("A sequence cannot be changed once it has started.");
    }

    void Shift(float by)
    {
        for (int i = 0; i < parts.Count; i++)
        {
            var p = parts[i];
            p.Start += by;
            parts[i] = p;
        }
        Duration += by;
        lastPlacedStart += by;
    }

    // Parts stay ordered by start time, in placing order among equal starts.
    void AddPart(Part part)
    {
        int i = parts.Count;
        while (i > 0 && parts[i - 1].Start > part.Start) i--;
        parts.Insert(i, part);
        if (part.Item != null) Duration = MathF.Max(Duration, part.Start + part.Item.NestedLength);
    }

    internal override void Apply(float fraction, int loop, bool backward)
    {
        float position = Eases.Evaluate(EaseKind, fraction) * Duration;
        if (LastLoop >= 0 && loop != LastLoop)
        {
            // Finish the loop that just ended before starting the next one.
            bool wasBackward = LoopKind == LoopType.Yoyo && (LastLoop & 1) == 1;
            MoveTo(wasBackward ? 0f : Duration);
            if (!Root.IsActive) return;
            if (LoopKind == LoopType.Restart)
            {
                MoveTo(0f);
                if (!Root.IsActive) return;
                lastPosition = -1f;
            }
        }
        MoveTo(position);
    }

    void MoveTo(float position)
    {
        float previous = lastPosition;
        var root = Root;
        if (previous < 0f || position >= previous)
        {
            for (int i = 0; i < parts.Count; i++)
            {
                var part = parts[i];
                if (part.Callback != null)
                {
                    if ((previous < 0f || part.Start > previous) && part.Start <= position) part.Callback();
                }
                else
                {
                    var t = part.Item!;
                    if (!t.Started && position < part.Start) continue;
                    t.Goto(LocalTime(position, part.Start, t), t.NestedLoops);
                }
                if (!root.IsActive) return;
            }
        }
        else
        {
            // Backward: later parts first, so the earliest part's values win where parts overlap.
            for (int i = parts.Count - 1; i >= 0; i--)
            {
                var t = parts[i].Item;
                if (t == null || !t.Started) continue;
                t.Goto(LocalTime(position, parts[i].Start, t), t.NestedLoops);
                if (!root.IsActive) return;
            }
        }
        lastPosition = position;
    }

    // Compared the way the length was summed, so a part that ends the timeline reaches its end exactly.
    static float LocalTime(float position, float start, TweenBase part)
    {
        float length = part.NestedLength;
        return position >= start + length ? length : Math.Clamp(position - start, 0f, length);
    }
}
