using Galley.Engine.Core;

namespace Galley.Engine.Assets;

/// <summary>
/// The component types a template may name, each registered explicitly under its class name (or a name given at
/// registration). Templates never reach types that were not put here.
/// </summary>
public static class TemplateTypes
{
    static readonly object s_gate = new();
    static readonly Dictionary<string, Type> s_byName = new(StringComparer.Ordinal);
    static readonly Dictionary<Type, string> s_names = new();

    static TemplateTypes() => EngineTemplateTypes.RegisterTypes();

    /// <summary>Registers component types under their class names.</summary>
    public static void Register(params Type[] types)
    {
        foreach (var type in types) Register(type, type.Name);
    }

    /// <summary>Registers a component type under its class name.</summary>
    public static void Register<T>() where T : Component, new() => Register(typeof(T), typeof(T).Name);

    /// <summary>Registers a component type under a name; registering the same pair again does nothing.</summary>
    /// <exception cref="ArgumentException">The type cannot be added by a template, or the name is taken by another type.</exception>
    public static void Register(Type type, string name)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || typeof(Transform).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) is null)
            throw new ArgumentException($"{type.FullName} is not a component a template can add (concrete, not a transform, with a parameterless constructor)", nameof(type));
        lock (s_gate)
        {
            if (s_byName.TryGetValue(name, out var known) && known != type)
                throw new ArgumentException($"the template name \"{name}\" is taken by {known.FullName}; register {type.FullName} under another name", nameof(name));
            s_byName[name] = type;
            s_names.TryAdd(type, name);
        }
    }

    /// <summary>The type registered under a name, or null.</summary>
    public static Type? Find(string name)
    {
        lock (s_gate) return s_byName.GetValueOrDefault(name);
    }

    /// <summary>The name a registered type goes by in templates, or null.</summary>
    public static string? NameOf(Type type)
    {
        lock (s_gate) return s_names.GetValueOrDefault(type);
    }
}
