using System.Collections.Concurrent;
using System.Linq.Expressions;

namespace Galley.Engine.Core;

// Creating components by type happens on every Instantiate: a compiled constructor per type, built once.
static class ComponentFactory
{
    static readonly ConcurrentDictionary<Type, Func<Component>> s_constructors = new();

    public static Component Create(Type type) => s_constructors.GetOrAdd(type, Build)();

    /// <summary>Builds the constructor of a component type now, if it was not built yet.</summary>
    public static void Prepare(Type type) => s_constructors.GetOrAdd(type, Build);

    static Func<Component> Build(Type type)
    {
        var ctor = type.GetConstructor(Type.EmptyTypes)
            ?? throw new ArgumentException($"{type.Name} needs a public parameterless constructor to be added or copied");
        return Expression.Lambda<Func<Component>>(Expression.Convert(Expression.New(ctor), typeof(Component))).Compile();
    }
}
