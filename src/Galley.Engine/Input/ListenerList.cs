namespace Galley.Engine.Input;

/// <summary>
/// The code listeners of a widget event. Invoking runs a snapshot, so a listener may add or remove listeners
/// while the event runs; the snapshot is copied again only after a change, not on every invoke.
/// </summary>
internal sealed class ListenerList<TListener> where TListener : Delegate
{
    readonly List<TListener> _listeners = new();
    TListener[] _snapshot = [];
    bool _changed;

    public void Add(TListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
        _changed = true;
    }

    /// <summary>Removes the last entry equal to the listener; nothing when it is absent.</summary>
    public void Remove(TListener listener)
    {
        int i = _listeners.LastIndexOf(listener);
        if (i < 0) return;
        _listeners.RemoveAt(i);
        _changed = true;
    }

    public void Clear()
    {
        _listeners.Clear();
        _changed = true;
    }

    public TListener[] Snapshot()
    {
        if (_changed) { _snapshot = _listeners.ToArray(); _changed = false; }
        return _snapshot;
    }
}
