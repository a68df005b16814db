/*
 * Records the broadcasts of the event bus so that tests can ask what was sent, in what order and
 * with which payload. The constructor walks the EventType values, builds a listener of the
 * matching delegate type for each kind with a known callback, and registers it through reflection.
 * Every listener ends in Record, which appends a BusEvent to Events; tests read that list through
 * Of and empty it with Clear. Dispose takes the listeners off the bus again.
 */
using System.Linq.Expressions;
using System.Reflection;
using MyFramework.Event;

namespace Galley.Game.Tests.Kitchen;

/// <summary>One broadcast heard on the bus, with its payload.</summary>
public sealed record BusEvent(EventType Kind, object?[] Args)
{
    public object? this[int i] => Args[i];

    public override string ToString() => Args.Length == 0 ? Kind.ToString() : $"{Kind}({string.Join(", ", Args)})";
}

/// <summary>Listens to every kind of the bus whose payload types are known and keeps what it hears in order.</summary>
public sealed class BusRecorder : IDisposable
{
    /// <summary>
    /// Removal needs the very delegate that was added, so it is kept with the RemoveEventListener
    /// overload already closed over its payload types.
    /// </summary>
    readonly List<(EventType Kind, Delegate Listener, MethodInfo Remove)> listeners = new();

    public List<BusEvent> Events { get; } = new();

    public BusRecorder()
    {
        var add = typeof(EventMgr).GetMethods(BindingFlags.Public | BindingFlags.Static).Where(m => m.Name == nameof(EventMgr.AddEventListener)).ToArray();
        var remove = typeof(EventMgr).GetMethods(BindingFlags.Public | BindingFlags.Static).Where(m => m.Name == nameof(EventMgr.RemoveEventListener)).ToArray();
        foreach (var kind in Enum.GetValues<EventType>())
        {
            var callback = EventPayloads.Of(kind).CallbackType;
            // Kinds without a known callback type are skipped, so Of gives nothing for them even
            // if they are sent.
            if (callback is null) continue;
            // A callback type that is not generic carries no payload and gets an empty argument
            // list.
            var args = callback.IsGenericType ? callback.GetGenericArguments() : Type.EmptyTypes;
            var parameters = args.Select(Expression.Parameter).ToArray();
            // For a callback with one int this builds the equivalent of p => Record(kind, new
            // object[] { (object)p }). The conversion to object is needed because an expression
            // array does not box value types by itself.
            var record = Expression.Call(Expression.Constant(this), typeof(BusRecorder).GetMethod(nameof(Record), BindingFlags.NonPublic | BindingFlags.Instance)!,
                Expression.Constant(kind), Expression.NewArrayInit(typeof(object), parameters.Select(p => Expression.Convert(p, typeof(object)))));
            var listener = Expression.Lambda(callback, record, parameters).Compile();
            var addMethod = Pick(add, args);
            var removeMethod = Pick(remove, args);
            addMethod.Invoke(null, [kind, listener]);
            listeners.Add((kind, listener, removeMethod));
        }
    }

    /// <summary>
    /// Chooses the overload by its number of type parameters and throws if there is none or more
    /// than one. With no payload the method is returned as it is, since MakeGenericMethod fails on
    /// a method that is not generic.
    /// </summary>
    static MethodInfo Pick(MethodInfo[] overloads, Type[] args)
    {
        var m = overloads.Single(o => o.GetGenericArguments().Length == args.Length);
        return args.Length == 0 ? m : m.MakeGenericMethod(args);
    }

    /// <summary>
    /// Found by reflection as a private instance method, so making it public or adding an overload
    /// breaks the constructor.
    /// </summary>
    void Record(EventType kind, object?[] args) => Events.Add(new BusEvent(kind, args));

    /// <summary>
    /// The filter is lazy and reads the live list, so a result enumerated after Clear no longer
    /// holds the earlier events.
    /// </summary>
    public IEnumerable<BusEvent> Of(EventType kind) => Events.Where(e => e.Kind == kind);

    public void Clear() => Events.Clear();

    public void Dispose()
    {
        foreach (var (kind, listener, remove) in listeners) remove.Invoke(null, [kind, listener]);
        // Emptying the list makes a second Dispose do nothing.
        listeners.Clear();
    }
}
