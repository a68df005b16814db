using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

// [Serializable] and [NonSerialized] are read only as markers of what a component copy carries; no formatter is involved.
#pragma warning disable SYSLIB0050

namespace Galley.Engine.Core;

/// <summary>
/// Copies a component's state onto its clone: public fields and [SerializeField] fields, not [NonSerialized] ones.
/// One compiled copier per type, built on first use, so Instantiate does no reflection per field.
/// </summary>
static class FieldCopier
{
    static readonly ConcurrentDictionary<Type, Action<object, object, CloneContext>> s_components = new();
    static readonly ConcurrentDictionary<Type, Action<object, object, CloneContext>> s_data = new();
    static readonly MethodInfo s_copyValue = typeof(CloneContext).GetMethod(nameof(CloneContext.CopyValue))!;

    public static void CopyComponent(Component source, Component target, CloneContext context)
        => Copier(source.GetType())(source, target, context);

    /// <summary>Builds the copier of a component type now, if it was not built yet.</summary>
    public static void Prepare(Type componentType) => Copier(componentType);

    static Action<object, object, CloneContext> Copier(Type type) => s_components.GetOrAdd(type, t => Build(t, componentRules: true));

    /// <summary>Plain data: [Serializable] classes that are not engine objects; copied deep with all their fields.</summary>
    public static bool IsPlainData(Type t) => t.IsClass && t.IsSerializable && !typeof(Object).IsAssignableFrom(t) && !typeof(Delegate).IsAssignableFrom(t);

    public static object DeepCopyData(object source, CloneContext context)
    {
        var type = source.GetType();
        var target = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is { } ctor
            ? ctor.Invoke(null)
            : RuntimeHelpers.GetUninitializedObject(type);
        s_data.GetOrAdd(type, t => Build(t, componentRules: false))(source, target, context);
        return target;
    }

    static Action<object, object, CloneContext> Build(Type type, bool componentRules)
    {
        var src = Expression.Parameter(typeof(object), "src");
        var dst = Expression.Parameter(typeof(object), "dst");
        var ctx = Expression.Parameter(typeof(CloneContext), "ctx");
        var s = Expression.Variable(type, "s");
        var d = Expression.Variable(type, "d");
        var body = new List<Expression> { Expression.Assign(s, Expression.Convert(src, type)), Expression.Assign(d, Expression.Convert(dst, type)) };
        foreach (var f in Fields(type, componentRules))
        {
            Expression value = Expression.Field(s, f);
            if (!IsCopiedAsIs(f.FieldType))
                value = Expression.Convert(Expression.Call(ctx, s_copyValue, Expression.Convert(value, typeof(object))), f.FieldType);
            body.Add(Expression.Assign(Expression.Field(d, f), value));
        }
        if (body.Count == 2) return static (_, _, _) => { };
        return Expression.Lambda<Action<object, object, CloneContext>>(Expression.Block(new[] { s, d }, body), src, dst, ctx).Compile();
    }

    static bool IsCopiedAsIs(Type t) => t == typeof(string) || (t.IsValueType && !ContainsReferences(t));

    static bool ContainsReferences(Type t) => t.IsValueType && !t.IsPrimitive && !t.IsEnum
        && t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Any(f => !f.FieldType.IsValueType || ContainsReferences(f.FieldType));

    static IEnumerable<FieldInfo> Fields(Type type, bool componentRules)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            // The engine's own bases keep their state themselves (enabled, transforms, lifecycle flags).
            if (componentRules && t.Assembly == typeof(Component).Assembly && t.Namespace == typeof(Component).Namespace) yield break;
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsLiteral) continue;
                if (componentRules)
                {
                    bool serialized = (f.IsPublic && !f.IsNotSerialized) || f.IsDefined(typeof(SerializeFieldAttribute));
                    if (!serialized) continue;
                }
                else if (f.IsNotSerialized) continue;
                yield return f;
            }
        }
    }
}
