using Galley.Engine.Core;

namespace Galley.Engine.Input;

/// <summary>A widget event without a value (a button's click).</summary>
public class UIEvent : UIEventBase
{
    readonly ListenerList<Action> _listeners = new();

    protected override Type? ValueType => null;

    /// <summary>Adds a listener (the same one twice runs twice).</summary>
    public void AddListener(Action listener) => _listeners.Add(listener);

    /// <summary>Removes the last entry equal to the listener; nothing when it is absent.</summary>
    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public override void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Runs the kept listeners, then the added ones, in order.</summary>
    public void Invoke()
    {
        InvokePersistent(null);
        foreach (var listener in _listeners.Snapshot())
        {
            try { listener(); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    private protected override UIEventBase CreateEmpty() => (UIEvent)Activator.CreateInstance(GetType())!;
}
