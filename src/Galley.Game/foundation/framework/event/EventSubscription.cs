namespace MyFramework.Event;

/// <summary>
/// A component's listeners on the bus, added in one place and removed together: each <c>On</c> adds one, and
/// disposing removes exactly those that were added, so adding and removing can never drift apart.
/// </summary>
public sealed class EventSubscription : IDisposable
{
    readonly List<Action> removals = new();

    public EventSubscription On(EventType kind, CallBack callBack)
    {
        EventMgr.AddEventListener(kind, callBack);
        removals.Add(() => EventMgr.RemoveEventListener(kind, callBack));
        return this;
    }

    public EventSubscription On<T>(EventType kind, CallBack<T> callBack)
    {
        EventMgr.AddEventListener(kind, callBack);
        removals.Add(() => EventMgr.RemoveEventListener(kind, callBack));
        return this;
    }

    public EventSubscription On<T, X>(EventType kind, CallBack<T, X> callBack)
    {
        EventMgr.AddEventListener(kind, callBack);
        removals.Add(() => EventMgr.RemoveEventListener(kind, callBack));
        return this;
    }

    public EventSubscription On<T, X, Y>(EventType kind, CallBack<T, X, Y> callBack)
    {
        EventMgr.AddEventListener(kind, callBack);
        removals.Add(() => EventMgr.RemoveEventListener(kind, callBack));
        return this;
    }

    /// <summary>Removes every listener added through this subscription, the last one first; a second call does nothing.</summary>
    public void Dispose()
    {
        for (var i = removals.Count - 1; i >= 0; i--) removals[i]();
        removals.Clear();
    }
}
