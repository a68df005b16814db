namespace Framework;

/// <summary>One object per type key; a later registration under the same key replaces the earlier one.</summary>
public class IOCContainer
{
    readonly Dictionary<Type, object> mInstances = new();

    public void Register<T>(T instance) where T : notnull => mInstances[typeof(T)] = instance;

    /// <summary>The object stored under T, or null when there is none or it is not a T.</summary>
    public T? Get<T>() where T : class => mInstances.TryGetValue(typeof(T), out var instance) ? instance as T : null;
}
