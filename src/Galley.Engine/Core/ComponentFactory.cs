using System.Collections.Concurrent;
using System.Reflection;

namespace Galley.Engine.Core;

// Creating components by type happens on every Instantiate: the constructor is looked up once per type, and the
// runtime's own invoker speeds up the calls of the ones made often (compiling one per type cost start-up more than
// it ever saved).
static class ComponentFactory
{
    static readonly ConcurrentDictionary<Type, ConstructorInfo> s_constructors = new();

    public static Component Create(Type type) =>
        (Component)s_constructors.GetOrAdd(type, Find).Invoke(BindingFlags.DoNotWrapExceptions, null, null, null);

    /// <summary>Looks up the constructor of a component type now, if it was not looked up yet.</summary>
    public static void Prepare(Type type) => s_constructors.GetOrAdd(type, Find);

    static ConstructorInfo Find(Type type) => type.GetConstructor(Type.EmptyTypes)
        ?? throw new ArgumentException($"{type.Name} needs a public parameterless constructor to be added or copied");
}
