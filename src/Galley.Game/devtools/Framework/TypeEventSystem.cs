namespace Framework;

/// <summary>Typed events: handlers of an event type run in the order they registered, inside the call that sends.</summary>
public interface ITypeEventSystem
{
    void Send<T>() where T : new();

    void Send<T>(T e);

    IUnRegister Register<T>(Action<T> onEvent);

    void UnRegister<T>(Action<T> onEvent);
}

/// <summary>Marks the registrations of one event type.</summary>
public interface IRegistrations;

/// <summary>The handler chain of one event type; it starts with an empty handler.</summary>
public class Registrations<T> : IRegistrations
{
    public Action<T> OnEvent = _ => { };
}

public class TypeEventSystem : ITypeEventSystem
{
    readonly Dictionary<Type, IRegistrations> mEventRegistrations = new();

    public void Send<T>() where T : new() => Send(new T());

    public void Send<T>(T e)
    {
        if (mEventRegistrations.TryGetValue(typeof(T), out var registrations)) ((Registrations<T>)registrations).OnEvent(e);
    }

    public IUnRegister Register<T>(Action<T> onEvent)
    {
        if (!mEventRegistrations.TryGetValue(typeof(T), out var registrations))
        {
            registrations = new Registrations<T>();
            mEventRegistrations.Add(typeof(T), registrations);
        }
        ((Registrations<T>)registrations).OnEvent += onEvent;
        return new TypeEventSystemUnRegister<T> { TypeEventSystem = this, OnEvent = onEvent };
    }

    /// <summary>Removes the handler; an event type or handler never registered is ignored. The type's chain stays.</summary>
    public void UnRegister<T>(Action<T> onEvent)
    {
        if (mEventRegistrations.TryGetValue(typeof(T), out var registrations) && registrations is Registrations<T> chain)
            chain.OnEvent = (chain.OnEvent - onEvent) ?? (_ => { });
    }
}

/// <summary>The handle of one event registration; undoing it forgets both the event system and the handler.</summary>
public class TypeEventSystemUnRegister<T> : IUnRegister
{
    public ITypeEventSystem? TypeEventSystem { get; set; }

    public Action<T>? OnEvent { get; set; }

    public void UnRegister()
    {
        if (OnEvent is not null) TypeEventSystem?.UnRegister(OnEvent);
        TypeEventSystem = null;
        OnEvent = null;
    }
}
