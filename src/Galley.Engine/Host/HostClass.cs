using Galley.Engine.Core;

namespace Galley.Engine.Host;

/// <summary>
/// A handle on a host class: static calls by method name with boxed arguments. A call the host cannot
/// answer (no host, unknown method, a failure inside the host) is logged and answers the default value,
/// so the game carries on as it would without an answer.
/// </summary>
public sealed class HostClass(string className)
{
    /// <summary>The host class's name.</summary>
    public string ClassName { get; } = className;

    /// <summary>Calls a static method without a result.</summary>
    public void CallStatic(string method, params object?[] args) => Call(method, args);

    /// <summary>Calls a static method and answers its result, or the default when there is none or it is of another type.</summary>
    public T? CallStatic<T>(string method, params object?[] args)
    {
        var result = Call(method, args);
        if (result is T typed) return typed;
        if (result is not null) Log.Error($"host call {ClassName}.{method} answered {result.GetType().Name}, not {typeof(T).Name}");
        return default;
    }

    object? Call(string method, object?[] args)
    {
        var handler = HostBridge.Find(ClassName);
        if (handler is null)
        {
            Log.Warning($"host call {ClassName}.{method}: no host offers the class {ClassName}");
            return null;
        }
        try { return handler.CallStatic(method, args); }
        catch (MissingMethodException)
        {
            Log.Error($"host call {ClassName}.{method}: the host has no such method");
        }
        catch (Exception e)
        {
            Log.Error($"host call {ClassName}.{method} failed: {e.GetType().Name}: {e.Message}");
        }
        return null;
    }
}
