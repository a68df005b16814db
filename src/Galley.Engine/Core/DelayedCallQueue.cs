/*
 * Keeps one list sorted by due time, so Run can stop at the first call that is not yet due. Add
 * resolves a method name to a bound delegate once, and repeats reuse it. Cancel and Run only mark
 * entries as Cancelled, and the sweep near the end of Run removes them, so an action can cancel
 * other calls while the loop walks the list.
 */
using System.Reflection;

namespace Galley.Engine.Core;

// Delayed calls bound to a behaviour (Invoke): kept in due order, run in the coroutine pass, dropped with their owner.
sealed class DelayedCallQueue
{
    sealed class Call
    {
        public required Behaviour Owner;
        public required Action Action;
        public string? Name;
        public double Due;
        public float Repeat;
        public bool Cancelled;
    }

    readonly Runtime _runtime;
    readonly List<Call> _calls = new();
    bool _removed;

    public DelayedCallQueue(Runtime runtime) => _runtime = runtime;

    public void Add(Behaviour owner, Action? action, string? methodName, float delay, float repeat)
    {
        if (owner._destroyed) return;
        if (action is null)
        {
            var method = FindMethod(owner.GetType(), methodName!);
            if (method is null)
            {
                Log.Error($"delayed call: {owner.GetType().Name} has no parameterless method '{methodName}'");
                return;
            }
            action = (Action)Delegate.CreateDelegate(typeof(Action), owner, method);
        }
        Insert(new Call { Owner = owner, Action = action, Name = methodName, Due = _runtime.Clock.Time + Math.Max(0f, delay), Repeat = repeat });
    }

    /// <summary>
    /// Walks from the derived type up, one level at a time, because reflection on a derived type
    /// does not return the private methods of its bases; the most derived void match wins.
    /// </summary>
    static MethodInfo? FindMethod(Type type, string name)
    {
        for (var t = type; t is not null; t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m is not null && m.ReturnType == typeof(void)) return m;
        }
        return null;
    }

    /// <summary>
    /// Scans from the back and stops at an equal Due, so calls due at the same time keep the order
    /// in which they were inserted.
    /// </summary>
    void Insert(Call call)
    {
        int i = _calls.Count;
        while (i > 0 && _calls[i - 1].Due > call.Due) i--;
        _calls.Insert(i, call);
    }

    /// <summary>
    /// A null methodName matches every call of the owner.
    /// </summary>
    public void Cancel(Behaviour owner, string? methodName)
    {
        foreach (var c in _calls)
            if (ReferenceEquals(c.Owner, owner) && (methodName is null || c.Name == methodName) && !c.Cancelled)
            {
                c.Cancelled = true;
                _removed = true;
            }
    }

    public bool IsPending(Behaviour owner, string? methodName)
    {
        foreach (var c in _calls)
            if (!c.Cancelled && ReferenceEquals(c.Owner, owner) && (methodName is null || c.Name == methodName)) return true;
        return false;
    }

    public void Run()
    {
        if (_calls.Count == 0) return;
        double now = _runtime.Clock.Time + TimeState.Epsilon;
        List<Call>? repeats = null;
        int n = _calls.Count;
        for (int i = 0; i < n && i < _calls.Count; i++)
        {
            var c = _calls[i];
            if (c.Due > now) break;
            if (c.Cancelled) continue;
            if (c.Owner._destroyed) { c.Cancelled = true; _removed = true; continue; }
            c.Cancelled = true; // one-shot; a repeat is re-inserted below
            _removed = true;
            try { c.Action(); } catch (Exception e) { Log.Exception(e, c.Owner); }
            // The next Due counts from the planned time, not the current one, so lateness does not
            // add up: due 2.0, run at 2.03, repeat 0.5 gives 2.5. Repeats are held back until the
            // loop ends, so a short interval still runs only once a pass.
            if (c.Repeat > 0f && !c.Owner._destroyed)
                (repeats ??= new List<Call>()).Add(new Call { Owner = c.Owner, Action = c.Action, Name = c.Name, Due = c.Due + c.Repeat, Repeat = c.Repeat });
        }
        if (_removed)
        {
            _calls.RemoveAll(static c => c.Cancelled);
            _removed = false;
        }
        if (repeats is not null) foreach (var r in repeats) Insert(r);
    }
}
