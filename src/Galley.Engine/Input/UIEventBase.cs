using System.Reflection;
using Galley.Engine.Core;

namespace Galley.Engine.Input;

/// <summary>
/// An event of a widget (a button's click, a toggle's change): listeners kept with the component (copied by
/// Instantiate, their targets remapped into the copy) and listeners added by code (not copied). Kept listeners run
/// first. A listener that throws is logged and the others still run.
/// </summary>
public abstract class UIEventBase : IInstantiateCopy
{
    private protected readonly List<PersistentCall> _persistent = new();

    /// <summary>The type of value the event passes, or null for an event without one.</summary>
    protected abstract Type? ValueType { get; }

    /// <summary>The number of kept listeners.</summary>
    public int persistentCount => _persistent.Count;

    /// <summary>The kept listener at an index.</summary>
    public PersistentCall GetPersistentCall(int index) => _persistent[index];

    /// <summary>Keeps a listener by target and method name (see PersistentCall.Create for the methods that fit).</summary>
    public void AddPersistentListener(Object target, string methodName, object? argument = null)
        => _persistent.Add(PersistentCall.Create(target, methodName, ValueType, argument));

    /// <summary>Removes every kept listener.</summary>
    public void RemoveAllPersistentListeners() => _persistent.Clear();

    /// <summary>Removes every listener added by code.</summary>
    public abstract void RemoveAllListeners();

    private protected void InvokePersistent(object? value)
    {
        for (int i = 0; i < _persistent.Count; i++)
        {
            try { _persistent[i].Invoke(value); }
            catch (TargetInvocationException e) { Log.Exception(e.InnerException ?? e); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    object IInstantiateCopy.CopyForInstantiate(CloneContext context)
    {
        var copy = CreateEmpty();
        foreach (var call in _persistent) copy._persistent.Add(call.WithTarget(context.Remap(call.target)!));
        return copy;
    }

    private protected abstract UIEventBase CreateEmpty();
}
