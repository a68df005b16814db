using Galley.Engine.Core;

namespace Galley.Engine.Input;

/// <summary>A widget event with a value (a toggle's new state, a slider's value).</summary>
public class UIEvent<T> : UIEventBase
{
    readonly ListenerList<Action<T>> _listeners = new();

    protected override Type? ValueType => typeof(T);

    /// <summary>Adds a listener (the same one twice runs twice).</summary>
    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    /// <summary>Removes the last entry equal to the listener; nothing when it is absent.</summary>
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public override void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Runs the kept listeners, then the added ones, in order, with the value.</summary>
    public void Invoke(T value)
    {
        InvokePersistent(value);
        foreach (var listener in _listeners.Snapshot())
        {
            try { listener(value); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    private protected override UIEventBase CreateEmpty() => (UIEvent<T>)Activator.CreateInstance(GetType())!;
}
