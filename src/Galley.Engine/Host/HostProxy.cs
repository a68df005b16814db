using System.Reflection;
using Galley.Engine.Core;

namespace Galley.Engine.Host;

/// <summary>
/// A game object that the host calls back by method name. The host may call from any thread: every call
/// is handed to the main loop of the runtime that was current when the proxy was made and runs there at
/// the start of the next frame, in order of arrival, so an answer never touches game state off the main
/// thread. A call of a method the proxy does not have is logged and ignored.
/// </summary>
public abstract class HostProxy
{
    readonly MainThreadQueue? _queue;
    readonly int _mainThreadId;

    /// <summary>Makes a proxy for a host interface.</summary>
    protected HostProxy(string interfaceName)
    {
        InterfaceName = interfaceName;
        var runtime = Runtime.CurrentOrNull;
        _queue = runtime?.MainQueue;
        _mainThreadId = runtime?.MainThreadId ?? -1;
    }

    /// <summary>The name of the host interface the proxy implements.</summary>
    public string InterfaceName { get; }

    /// <summary>The host's way in: calls a public method of the proxy by name on the main loop; safe from any thread.</summary>
    public void Invoke(string methodName, params object?[] args)
    {
        args ??= [null];
        if (_queue is null) Run(methodName, args);
        else _queue.Post(() => Run(methodName, args));
    }

    /// <summary>True when called on the main loop the proxy answers on (or when no engine ran at its creation).</summary>
    protected bool OnMainThread => _queue is null || Environment.CurrentManagedThreadId == _mainThreadId;

    void Run(string methodName, object?[] args)
    {
        var method = Find(methodName, args.Length);
        if (method is null)
        {
            Log.Warning($"host proxy {InterfaceName}: no method {methodName} with {args.Length} argument(s); call ignored");
            return;
        }
        object?[] converted;
        try { converted = Convert(method.GetParameters(), args); }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
        {
            Log.Error($"host proxy {InterfaceName}.{methodName}: arguments do not fit ({e.Message}); call ignored");
            return;
        }
        try { method.Invoke(this, converted); }
        catch (TargetInvocationException e) when (e.InnerException is not null) { Log.Exception(e.InnerException); }
    }

    MethodInfo? Find(string name, int argumentCount)
    {
        foreach (var m in GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public))
            if (m.Name == name && m.GetParameters().Length == argumentCount && m.DeclaringType != typeof(HostProxy) && m.DeclaringType != typeof(object))
                return m;
        return null;
    }

    static object?[] Convert(ParameterInfo[] parameters, object?[] args)
    {
        var result = new object?[args.Length];
        for (int i = 0; i < args.Length; i++)
        {
            var type = parameters[i].ParameterType;
            var value = args[i];
            if (value is null || type.IsInstanceOfType(value)) result[i] = value;
            else if (value is IConvertible && (type.IsPrimitive || type == typeof(string))) result[i] = System.Convert.ChangeType(value, type, System.Globalization.CultureInfo.InvariantCulture);
            else throw new InvalidCastException($"argument {i} is {value.GetType().Name}, the method takes {type.Name}");
            if (result[i] is null && type.IsValueType) throw new InvalidCastException($"argument {i} is null, the method takes {type.Name}");
        }
        return result;
    }
}
