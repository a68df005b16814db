using Galley.Engine.Core;

namespace Galley.Engine.Input;

/// <summary>A widget event with a value (a toggle's new state, a slider's value).</summary>
public class UIEvent<T> : UIEventBase
{
    readonly List<Action<T>> _listeners = new();
    Action<T>[] _snapshot = [];
    bool _changed;

    protected override Type? ValueType => typeof(T);

    /// <summary>Adds a listener (the same one twice runs twice).</summary>
    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
        _changed = true;
    }

    /// <summary>Removes the last entry equal to the listener; nothing when it is absent.</summary>
    public void RemoveListener(Action<T> listener)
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

    /// <summary>Runs the kept listeners, then the added ones, in order, with the value.</summary>
    public void Invoke(T value)
    {
        InvokePersistent(value);
        if (_changed) { _snapshot = _listeners.ToArray(); _changed = false; }
        foreach (var listener in _snapshot)
        {
            try { listener(value); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    private protected override UIEventBase CreateEmpty() => (UIEvent<T>)Activator.CreateInstance(GetType())!;
}
