using Galley.Engine.Core;

namespace Galley.Engine.Input;

/// <summary>A widget event without a value (a button's click).</summary>
public class UIEvent : UIEventBase
{
    readonly List<Action> _listeners = new();
    Action[] _snapshot = [];
    bool _changed;

    protected override Type? ValueType => null;

    /// <summary>Adds a listener (the same one twice runs twice).</summary>
    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
        _changed = true;
    }

    /// <summary>Removes the last entry equal to the listener; nothing when it is absent.</summary>
    public void RemoveListener(Action listener)
    {
        int i = _listeners.LastIndexOf(listener);
        if (i < 0) return;
        _listeners.RemoveAt(i);
        _changed = true;
    }

    public override void RemoveAllListeners()
    {
        _listeners.Clear();
        _changed = true;
    }

    /// <summary>Runs the kept listeners, then the added ones, in order.</summary>
    public void Invoke()
    {
        InvokePersistent(null);
        if (_changed) { _snapshot = _listeners.ToArray(); _changed = false; }
        foreach (var listener in _snapshot)
        {
            try { listener(); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    private protected override UIEventBase CreateEmpty() => (UIEvent)Activator.CreateInstance(GetType())!;
}
