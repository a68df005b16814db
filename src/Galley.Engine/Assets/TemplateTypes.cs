using Galley.Engine.Core;

namespace Galley.Engine.Assets;

/// <summary>
/// The component types a template may name, each registered explicitly under its class name (or a name given at
/// registration). Templates never reach types that were not put here.
/// </summary>
public static class TemplateTypes
{
    // The engine's own types serve every run; a type registered while a runtime is current belongs to that run (the
    // game's world registers its subsystems' types per runtime), so whether a template loads never depends on what
    // another run in the process registered.
    sealed class Table : IEngineService
    {
        public readonly object Gate = new();
        public readonly Dictionary<string, Type> ByName = new(StringComparer.Ordinal);
        public readonly Dictionary<Type, string> Names = new();

        public void Attach(Runtime runtime) { }
    }

    static readonly Table s_process = new();

    static TemplateTypes()
    {
        foreach (var type in EngineTemplateTypes.Components) Add(s_process, type, type.Name);
    }

    static Table Current => Runtime.CurrentOrNull?.GetService<Table>() ?? s_process;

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
        if (FindIn(s_process, name) is { } engine && engine != type)
            throw new ArgumentException($"the template name \"{name}\" is taken by {engine.FullName}; register {type.FullName} under another name", nameof(name));
        Add(Current, type, name);
    }

    static void Add(Table table, Type type, string name)
    {
        lock (table.Gate)
        {
            if (table.ByName.TryGetValue(name, out var known) && known != type)
                throw new ArgumentException($"the template name \"{name}\" is taken by {known.FullName}; register {type.FullName} under another name", nameof(name));
            table.ByName[name] = type;
            table.Names.TryAdd(type, name);
        }
    }

    /// <summary>The type registered under a name, or null.</summary>
    public static Type? Find(string name)
    {
        var table = Current;
        return (ReferenceEquals(table, s_process) ? null : FindIn(table, name)) ?? FindIn(s_process, name);
    }

    /// <summary>The name a registered type goes by in templates, or null.</summary>
    public static string? NameOf(Type type)
    {
        var table = Current;
        if (!ReferenceEquals(table, s_process))
            lock (table.Gate)
                if (table.Names.TryGetValue(type, out var name)) return name;
        lock (s_process.Gate) return s_process.Names.GetValueOrDefault(type);
    }

    static Type? FindIn(Table table, string name)
    {
        lock (table.Gate) return table.ByName.GetValueOrDefault(name);
    }
}
