using System.Reflection;
using Galley.Engine.Core;

namespace Galley.Engine.Input;

/// <summary>
/// A listener kept with its component (set in a template): a target object, the name of one of its methods and
/// an optional fixed argument. The method is looked up once, when the binding is made.
/// </summary>
public sealed class PersistentCall
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    PersistentCall(Object target, string methodName, MethodInfo method, object? argument, bool takesEventValue)
    {
        this.target = target;
        this.methodName = methodName;
        Method = method;
        this.argument = argument;
        TakesEventValue = takesEventValue;
    }

    /// <summary>The object whose method runs (a component or a game object).</summary>
    public Object target { get; }

    /// <summary>The method's name.</summary>
    public string methodName { get; }

    /// <summary>The fixed argument, or null for a method that takes none or takes the event's value.</summary>
    public object? argument { get; }

    internal MethodInfo Method { get; }
    internal bool TakesEventValue { get; }

    /// <summary>
    /// Binds a method by name: one without parameters, one taking the event's value (eventValueType), or one taking
    /// the fixed argument. Throws ArgumentException naming the target and method when none fits.
    /// </summary>
    public static PersistentCall Create(Object target, string methodName, Type? eventValueType, object? argument = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        var type = target.GetType();
        MethodInfo? found = null;
        bool takesValue = false;
        for (var t = type; t is not null && found is null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != methodName || m.IsGenericMethodDefinition || m.ReturnType != typeof(void)) continue;
                var ps = m.GetParameters();
                if (argument is null && ps.Length == 0) { found = m; break; }
                if (ps.Length != 1) continue;
                if (argument is not null && ps[0].ParameterType.IsInstanceOfType(argument)) { found = m; break; }
                if (argument is null && eventValueType is not null && ps[0].ParameterType.IsAssignableFrom(eventValueType))
                {
                    found = m;
                    takesValue = true;
                    break;
                }
            }
        }
        if (found is null)
        {
            string wanted = argument is not null ? $"one {argument.GetType().Name} parameter"
                : eventValueType is not null ? $"no parameters or one {eventValueType.Name} parameter" : "no parameters";
            throw new ArgumentException($"{type.Name} '{target.name}' has no method {methodName} with {wanted}", nameof(methodName));
        }
        return new PersistentCall(target, methodName, found, argument, takesValue);
    }

    internal PersistentCall WithTarget(Object newTarget) => new(newTarget, methodName, Method, argument, TakesEventValue);

    internal void Invoke(object? eventValue)
    {
        if (target == null) return; // its object was destroyed
        if (TakesEventValue) Method.Invoke(target, [eventValue]);
        else if (argument is not null) Method.Invoke(target, [argument]);
        else Method.Invoke(target, null);
    }

    public override string ToString() => $"{target.name}.{methodName}";
}
