using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Galley.Engine.Core;

// Creating components by type happens on every Instantiate. A type is made through its constructor's reflection
// invoker until it is prepared: compiling a constructor costs more than the few copies most types get at start-up,
// while a level's loading prepares what its first frame copies, so that frame runs compiled code only.
static class ComponentFactory
{
    sealed class Maker(ConstructorInfo constructor)
    {
        public readonly ConstructorInfo Constructor = constructor;
        public Func<Component>? Compiled;
    }

    static readonly ConcurrentDictionary<Type, Maker> s_makers = new();

    public static Component Create(Type type)
    {
        var maker = s_makers.GetOrAdd(type, Find);
        return maker.Compiled is { } compiled
            ? compiled()
            : (Component)maker.Constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    /// <summary>Compiles the constructor of a component type now, if it was not compiled yet.</summary>
    public static void Prepare(Type type)
    {
        var maker = s_makers.GetOrAdd(type, Find);
        maker.Compiled ??= Expression.Lambda<Func<Component>>(Expression.Convert(Expression.New(maker.Constructor), typeof(Component))).Compile();
    }

    static Maker Find(Type type) => new(type.GetConstructor(Type.EmptyTypes)
        ?? throw new ArgumentException($"{type.Name} needs a public parameterless constructor to be added or copied"));
}
