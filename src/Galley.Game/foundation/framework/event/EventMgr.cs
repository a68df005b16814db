/*
 * Routes events from senders to listeners within the current game world, checking the payload
 * signature on both sides. Adding checks the callback against EventPayloads and the type already
 * stored, then replaces the chain's entries; removing does the reverse and drops a chain left
 * empty. A broadcast moves to the main thread first, takes the entries, then calls them one by
 * one. The overloads differ just in delegate type and value count, so a change to one belongs in
 * its siblings too.
 */
using Galley.Game;

namespace MyFramework.Event;

/// <summary>
/// The game world's bus, behind a static front: one chain of callbacks per event kind. A chain holds one exact callback type,
/// keeps its entries in the order added (doubles included) and removes the last equal entry. A
/// broadcast runs the chain as it stood when the broadcast began; a listener that throws is logged
/// and skipped so the rest of the chain still hears the event. Broadcasts raised off the main
/// thread are handed to the main thread.
/// </summary>
public static class EventMgr
{
    /// <summary>
    /// Slots: event kind, expected type (declared, or already stored in the chain), type of the
    /// callback offered.
    /// </summary>
    const string AddMismatch = "{0}事件类型不匹配，当前要添加的委托类型为{1},要移除的委托类型为{2}";
    const string RemoveEmpty = "移除事件{0}错误，没有该类型的委托";
    const string RemoveMismatch = "移除事件{0}错误，当前委托类型为{1}， 要移除的事件类型为{2}";
    const string TriggerMismatch = "广播事件错误：事件{0}对应委托具有不同的类型";

    /// <summary>One kind's listeners. The entry array is replaced, never changed, so a running broadcast keeps its snapshot.</summary>
    sealed class Chain
    {
        public Delegate? Combined;
        public Delegate[] Entries = [];

        /// <summary>
        /// Null while the chain is empty. Combining and removing keep the runtime type, so the
        /// first listener fixes it until the chain empties.
        /// </summary>
        public Type? Type => Combined?.GetType();

        /// <summary>
        /// Both fields change together here so that they stay in step. GetInvocationList returns a
        /// fresh array, which leaves one held by a running broadcast untouched.
        /// </summary>
        public void Set(Delegate? combined)
        {
            Combined = combined;
            Entries = combined?.GetInvocationList() ?? [];
        }
    }

    /// <summary>The listeners of one game world.</summary>
    sealed class Bus
    {
        public readonly Dictionary<EventType, Chain> Chains = new();
    }

    /// <summary>
    /// Looked up anew on each use; a dictionary kept in a static field would carry listeners from
    /// one world into the next.
    /// </summary>
    static Dictionary<EventType, Chain> evenDic => GameWorld.Current.Get<Bus>().Chains;

    /// <summary>Whether the kind currently has an entry (it has one while any listener is registered).</summary>
    public static bool HasListeners(EventType kind) => evenDic.ContainsKey(kind);

    /// <summary>
    /// True means the callback may join and that an entry for the kind exists, which Add relies on
    /// when it indexes the dictionary. A refusal gives false and a debug-mode warning, not an
    /// exception.
    /// </summary>
    static bool OnListenerAdding(EventType kind, Delegate callBack, int arity)
    {
        if (!EventPayloads.Accepts(kind, callBack.GetType(), arity))
        {
            DebugMgr.LogWarning(string.Format(AddMismatch, kind, EventPayloads.Describe(kind), callBack.GetType()));
            return false;
        }
        if (!evenDic.TryGetValue(kind, out var chain))
        {
            chain = new Chain();
            evenDic.Add(kind, chain);
        }
        // Matters for kinds checked by count alone: if RECYCLE_CHARACTER_ANIM holds a
        // CallBack<object>, a CallBack<string> passes the count check of 1 but is refused here,
        // because Delegate.Combine throws on differing types. A new chain has no type yet and
        // passes.
        if (chain.Type is { } stored && stored != callBack.GetType())
        {
            DebugMgr.LogWarning(string.Format(AddMismatch, kind, stored, callBack.GetType()));
            return false;
        }
        return true;
    }

    static bool OnListenerRemoving(EventType kind, Delegate callBack)
    {
        // Removing from a kind that has no chain is silent, so a repeated clean-up logs nothing.
        if (!evenDic.TryGetValue(kind, out var chain)) return false;
        if (chain.Type is not { } stored)
        {
            DebugMgr.LogWarning(string.Format(RemoveEmpty, kind));
            OnListenerMoved(kind);
            return false;
        }
        if (stored != callBack.GetType())
        {
            DebugMgr.LogWarning(string.Format(RemoveMismatch, kind, stored, callBack.GetType()));
            return false;
        }
        return true;
    }

    /// <summary>
    /// Dropping an emptied chain keeps HasListeners truthful and lets the next listener set the
    /// type afresh.
    /// </summary>
    static void OnListenerMoved(EventType kind)
    {
        if (evenDic.TryGetValue(kind, out var chain) && chain.Combined is null) evenDic.Remove(kind);
    }

    static void Add(EventType kind, Delegate? callBack, int arity)
    {
        if (callBack is null || !OnListenerAdding(kind, callBack, arity)) return;
        var chain = evenDic[kind];
        chain.Set(Delegate.Combine(chain.Combined, callBack));
    }

    static void Remove(EventType kind, Delegate? callBack)
    {
        if (callBack is null || !OnListenerRemoving(kind, callBack)) return;
        var chain = evenDic[kind];
        // Delegates are equal by target and method, so a new delegate over the same method
        // matches. With entries A, B, A, removing A leaves A, B; a callback that is not there
        // leaves the entries as they were. The result is null once the last entry goes, which the
        // next call looks for.
        chain.Set(Delegate.Remove(chain.Combined, callBack));
        OnListenerMoved(kind);
    }

    /// <summary>The snapshot to run, or null when the broadcast must not run (nobody listens, or a signature mismatch was reported).</summary>
    static Delegate[]? Snapshot(EventType kind, Type callbackType, int arity)
    {
        // The type comes from the sender's type arguments: passing a long to ADD_TIME, declared
        // with an int, asks for CallBack<long> and is refused even when nobody listens.
        if (!EventPayloads.Accepts(kind, callbackType, arity))
        {
            DebugMgr.LogWarning(string.Format(TriggerMismatch, kind));
            return null;
        }
        if (!evenDic.TryGetValue(kind, out var chain)) return null;
        // Past this check the casts in the TriggerEvent overloads cannot fail, as the entries have
        // the chain's type.
        if (chain.Type != callbackType)
        {
            DebugMgr.LogWarning(string.Format(TriggerMismatch, kind));
            return null;
        }
        return chain.Entries;
    }

    /// <summary>
    /// Outside debug mode DebugMgr.LogError writes nothing, so the failure then goes straight to
    /// the engine log and is reported in both modes.
    /// </summary>
    static void ListenerFailed(EventType kind, Delegate listener, Exception exception)
    {
        var line = $"A listener of {kind} ({listener.Method.DeclaringType?.Name}.{listener.Method.Name}) failed and was skipped: {exception}";
        // The overlay's own listener failing must not feed the overlay again.
        if (DebugMgr.isDebugMode && kind != EventType.DEBUG_ADD_LOG) DebugMgr.LogError(line);
        else EngineLog.Error(line);
    }

    public static void AddEventListener(EventType kind, CallBack callBack) => Add(kind, callBack, 0);

    public static void RemoveEventListener(EventType kind, CallBack callBack) => Remove(kind, callBack);

    public static void TriggerEvent(EventType kind)
    {
        // Tested before the dictionary is touched. The signature check and snapshot happen in the
        // re-entered call, so the listeners registered at that moment hear the event.
        if (!MainThread.IsCurrent)
        {
            MainThread.Run(() => TriggerEvent(kind));
            return;
        }
        var entries = Snapshot(kind, typeof(CallBack), 0);
        if (entries is null) return;
        // A listener added by a callback in this loop waits for the next broadcast; one removed
        // here is still called if its turn has not come.
        foreach (var entry in entries)
        {
            try { ((CallBack)entry)(); }
            catch (Exception exception) { ListenerFailed(kind, entry, exception); }
        }
    }

    public static void AddEventListener<T>(EventType kind, CallBack<T> callBack) => Add(kind, callBack, 1);

    public static void RemoveEventListener<T>(EventType kind, CallBack<T> callBack) => Remove(kind, callBack);

    public static void TriggerEvent<T>(EventType kind, T arg1)
    {
        if (!MainThread.IsCurrent)
        {
            MainThread.Run(() => TriggerEvent(kind, arg1));
            return;
        }
        var entries = Snapshot(kind, typeof(CallBack<T>), 1);
        if (entries is null) return;
        foreach (var entry in entries)
        {
            try { ((CallBack<T>)entry)(arg1); }
            catch (Exception exception) { ListenerFailed(kind, entry, exception); }
        }
    }

    public static void AddEventListener<T, X>(EventType kind, CallBack<T, X> callBack) => Add(kind, callBack, 2);

    public static void RemoveEventListener<T, X>(EventType kind, CallBack<T, X> callBack) => Remove(kind, callBack);

    public static void TriggerEvent<T, X>(EventType kind, T arg1, X arg2)
    {
        if (!MainThread.IsCurrent)
        {
            // The lambda captures the arguments, so listeners see a mutable object in the state it
            // has when they run.
            MainThread.Run(() => TriggerEvent(kind, arg1, arg2));
            return;
        }
        var entries = Snapshot(kind, typeof(CallBack<T, X>), 2);
        if (entries is null) return;
        foreach (var entry in entries)
        {
            try { ((CallBack<T, X>)entry)(arg1, arg2); }
            catch (Exception exception) { ListenerFailed(kind, entry, exception); }
        }
    }

    public static void AddEventListener<T, X, Y>(EventType kind, CallBack<T, X, Y> callBack) => Add(kind, callBack, 3);

    public static void RemoveEventListener<T, X, Y>(EventType kind, CallBack<T, X, Y> callBack) => Remove(kind, callBack);

    public static void TriggerEvent<T, X, Y>(EventType kind, T arg1, X arg2, Y arg3)
    {
        if (!MainThread.IsCurrent)
        {
            MainThread.Run(() => TriggerEvent(kind, arg1, arg2, arg3));
            return;
        }
        var entries = Snapshot(kind, typeof(CallBack<T, X, Y>), 3);
        if (entries is null) return;
        foreach (var entry in entries)
        {
            try { ((CallBack<T, X, Y>)entry)(arg1, arg2, arg3); }
            catch (Exception exception) { ListenerFailed(kind, entry, exception); }
        }
    }

    public static void AddEventListener<T, X, Y, Z>(EventType kind, CallBack<T, X, Y, Z> callBack) => Add(kind, callBack, 4);

    public static void RemoveEventListener<T, X, Y, Z>(EventType kind, CallBack<T, X, Y, Z> callBack) => Remove(kind, callBack);

    public static void TriggerEvent<T, X, Y, Z>(EventType kind, T arg1, X arg2, Y arg3, Z arg4)
    {
        if (!MainThread.IsCurrent)
        {
            MainThread.Run(() => TriggerEvent(kind, arg1, arg2, arg3, arg4));
            return;
        }
        var entries = Snapshot(kind, typeof(CallBack<T, X, Y, Z>), 4);
        if (entries is null) return;
        foreach (var entry in entries)
        {
            try { ((CallBack<T, X, Y, Z>)entry)(arg1, arg2, arg3, arg4); }
            catch (Exception exception) { ListenerFailed(kind, entry, exception); }
        }
    }

    public static void AddEventListener<T, X, Y, Z, W>(EventType kind, CallBack<T, X, Y, Z, W> callBack) => Add(kind, callBack, 5);

    public static void RemoveEventListener<T, X, Y, Z, W>(EventType kind, CallBack<T, X, Y, Z, W> callBack) => Remove(kind, callBack);

    public static void TriggerEvent<T, X, Y, Z, W>(EventType kind, T arg1, X arg2, Y arg3, Z arg4, W arg5)
    {
        if (!MainThread.IsCurrent)
        {
            MainThread.Run(() => TriggerEvent(kind, arg1, arg2, arg3, arg4, arg5));
            return;
        }
        // The count must equal the delegate's parameters: a kind declared by count alone is
        // accepted or refused on this number.
        var entries = Snapshot(kind, typeof(CallBack<T, X, Y, Z, W>), 5);
        if (entries is null) return;
        foreach (var entry in entries)
        {
            try { ((CallBack<T, X, Y, Z, W>)entry)(arg1, arg2, arg3, arg4, arg5); }
            catch (Exception exception) { ListenerFailed(kind, entry, exception); }
        }
    }
}
