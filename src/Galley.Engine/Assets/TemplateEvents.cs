using Galley.Engine.Core;

namespace Galley.Engine.Assets;

/// <summary>
/// Event types a template can bind (a button's click, the game's own events): per type, how to keep a listener
/// given by target object, method name and an optional fixed argument. The binder throws ArgumentException when
/// the method does not fit the event.
/// </summary>
public static class TemplateEvents
{
    /// <summary>Keeps one listener on an event object.</summary>
    public delegate void Binder(object evt, Object target, string method, object? argument);

    static readonly object s_gate = new();
    static readonly Dictionary<Type, Binder> s_binders = new();

    static TemplateEvents() => EngineTemplateTypes.RegisterEvents();

    /// <summary>Registers (or replaces) how listeners are kept on an event type and the types derived from it.</summary>
    public static void Register<TEvent>(Action<TEvent, Object, string, object?> bind) where TEvent : class
    {
        ArgumentNullException.ThrowIfNull(bind);
        lock (s_gate) s_binders[typeof(TEvent)] = (e, t, m, a) => bind((TEvent)e, t, m, a);
    }

    /// <summary>The binder of an event type or of its nearest registered base, or null when the type is no event.</summary>
    public static Binder? Find(Type type)
    {
        lock (s_gate)
        {
            for (var t = type; t is not null; t = t.BaseType)
                if (s_binders.TryGetValue(t, out var binder)) return binder;
            return null;
        }
    }
}
