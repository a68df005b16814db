/*
 * Advances iterator-based coroutines and files each one by the value it last yielded. Start runs
 * the first step at once; Step then passes the yielded value to Schedule, which queues the
 * coroutine for one of three passes, or calls Finish, which steps a parent that was waiting. The
 * parent of a nested enumerator sits in no queue, since its child's end is what resumes it.
 * Stopping sets Done but leaves the queue entry behind, so each pass has to skip finished
 * coroutines.
 */
using System.Collections;

namespace Galley.Engine.Core;

// Resumes coroutines at their wait points: the coroutine pass (next frame, seconds, custom waits), after each fixed
// step, and after drawing. Double-buffered lists: a coroutine that waits again joins the next pass, never this one.
sealed class CoroutineScheduler
{
    readonly Runtime _runtime;
    List<Coroutine> _frame = new(), _frameSpare = new();
    List<Coroutine> _fixed = new(), _fixedSpare = new();
    List<Coroutine> _end = new(), _endSpare = new();

    public CoroutineScheduler(Runtime runtime) => _runtime = runtime;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var c = new Coroutine(owner, routine);
        if (owner._destroyed || !owner._gameObject._activeInHierarchy)
        {
            Log.Error($"coroutine not started: '{owner.name}' is inactive or destroyed");
            c.Done = true;
            return c;
        }
        (owner._coroutines ??= new List<Coroutine>(2)).Add(c);
        // The owner's list must hold the coroutine before this first step, because a routine that
        // ends at once is removed from it by Finish.
        Step(c);
        return c;
    }

    public void Stop(Coroutine c)
    {
        if (c.Done) return;
        c.Done = true;
        c.Owner._coroutines?.Remove(c);
        if (c.Child is not null) Stop(c.Child);
    }

    /// <summary>
    /// Nested children are in the owner's list too, so this needs no walk down Child as Stop does.
    /// </summary>
    public void StopAll(Behaviour owner)
    {
        var list = owner._coroutines;
        if (list is null || list.Count == 0) return;
        foreach (var c in list) c.Done = true;
        list.Clear();
    }

    void Step(Coroutine c)
    {
        if (c.Done) return;
        bool more;
        try { more = c.Routine.MoveNext(); }
        catch (Exception e)
        {
            // An exception ends the routine as a normal finish does, so a waiting parent still
            // resumes.
            Log.Exception(e, c.Owner);
            more = false;
        }
        if (c.Done) return; // stopped from inside its own step
        if (!more) { Finish(c); return; }
        Schedule(c, c.Routine.Current);
    }

    void Finish(Coroutine c)
    {
        c.Done = true;
        c.Owner._coroutines?.Remove(c);
        var parent = c.Parent;
        if (parent is { Done: false })
        {
            parent.Child = null;
            Step(parent);
        }
    }

    void Schedule(Coroutine c, object? wait)
    {
        var clock = _runtime.Clock;
        c.WaitFrame = clock.FrameCount;
        switch (wait)
        {
            case WaitForSeconds w:
                c.Kind = WaitKind.Seconds;
                c.WakeTime = clock.Time + w.seconds;
                _frame.Add(c);
                break;
            case WaitForSecondsRealtime w:
                c.Kind = WaitKind.Realtime;
                c.WakeTime = clock.Realtime + w.seconds;
                _frame.Add(c);
                break;
            case WaitForFixedUpdate:
                c.Kind = WaitKind.Fixed;
                _fixed.Add(c);
                break;
            case WaitForEndOfFrame:
                c.Kind = WaitKind.EndOfFrame;
                _end.Add(c);
                break;
            case CustomYieldInstruction custom:
                c.Kind = WaitKind.Custom;
                c.Custom = custom;
                _frame.Add(c);
                break;
            case Coroutine other when !other.Done:
                c.Kind = WaitKind.Other;
                c.WaitingFor = other;
                _frame.Add(c);
                break;
            case IEnumerator nested:
                var child = new Coroutine(c.Owner, nested) { Parent = c };
                c.Kind = WaitKind.Nested;
                c.Child = child;
                c.Owner._coroutines?.Add(child);
                // Kind and Child are set before this step because a child that ends at once steps
                // the parent from Finish, and the parent may already have a new wait when this
                // returns.
                Step(child);
                break;
            default: // null, a finished coroutine, or any other value: the next frame
                c.Kind = WaitKind.Frame;
                c.WakeFrame = clock.FrameCount + 1;
                _frame.Add(c);
                break;
        }
    }

    public void RunFramePass()
    {
        (_frame, _frameSpare) = (_frameSpare, _frame);
        var clock = _runtime.Clock;
        for (int i = 0; i < _frameSpare.Count; i++)
        {
            var c = _frameSpare[i];
            if (c.Done) continue;
            bool ready;
            // A wait begun in frame 7 is held through frame 7's pass even if its time is up, so a
            // WaitForSeconds of 0 resumes in frame 8 at the earliest.
            if (clock.FrameCount <= c.WaitFrame) { _frame.Add(c); continue; }
            switch (c.Kind)
            {
                case WaitKind.Frame: ready = clock.FrameCount >= c.WakeFrame; break;
                // With Time 10 and a wait of 0.5, WakeTime is 10.5; Epsilon lets a clock that
                // falls short of it by a tiny rounding error still end the wait.
                case WaitKind.Seconds: ready = clock.Time + TimeState.Epsilon >= c.WakeTime; break;
                case WaitKind.Realtime: ready = clock.Realtime + TimeState.Epsilon >= c.WakeTime; break;
                // Done is polled, so a coroutine that was stopped releases its waiter just as one
                // that ended does.
                case WaitKind.Other: ready = c.WaitingFor!.Done; break;
                case WaitKind.Custom:
                    try { ready = !c.Custom!.keepWaiting; }
                    catch (Exception e) { Log.Exception(e, c.Owner); Stop(c); continue; }
                    break;
                default: ready = true; break;
            }
            if (ready) Step(c);
            else _frame.Add(c);
        }
        _frameSpare.Clear();
    }

    public void RunFixedPass() => RunAll(ref _fixed, ref _fixedSpare);

    public void RunEndOfFramePass() => RunAll(ref _end, ref _endSpare);

    /// <summary>
    /// There is no WaitFrame check here, so a wait begun earlier in a frame can end in that frame's
    /// pass; Step itself ignores entries that are Done.
    /// </summary>
    void RunAll(ref List<Coroutine> list, ref List<Coroutine> spare)
    {
        if (list.Count == 0) return;
        (list, spare) = (spare, list);
        for (int i = 0; i < spare.Count; i++) Step(spare[i]);
        spare.Clear();
    }
}
