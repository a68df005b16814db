using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

// [Serializable] and [NonSerialized] are read only as markers of what a component copy carries; no formatter is involved.
#pragma warning disable SYSLIB0050

namespace Galley.Engine.Core;

/// <summary>
/// Copies a component's state onto its clone: public fields and [SerializeField] fields, not [NonSerialized] ones.
/// A type's fields are copied by reflection for its first <see cref="TypeCopier.CopiesBeforeCompiling"/> copies and
/// by a compiled copier after that: most types are copied a few times at start-up, where compiling would cost more
/// than it saves; a level's loading compiles its templates' copiers up front (<see cref="Prepare"/>).
/// </summary>
static class FieldCopier
{
    static readonly ConcurrentDictionary<Type, TypeCopier> s_components = new();
    static readonly ConcurrentDictionary<Type, TypeCopier> s_data = new();
    static readonly MethodInfo s_copyValue = typeof(CloneContext).GetMethod(nameof(CloneContext.CopyValue))!;

    public static void CopyComponent(Component source, Component target, CloneContext context)
        => Copier(source.GetType()).Copy(source, target, context);

    /// <summary>Builds the compiled copier of a component type now, if it was not built yet.</summary>
    public static void Prepare(Type componentType) => Copier(componentType).Compile();

    static TypeCopier Copier(Type type) => s_components.GetOrAdd(type, t => new TypeCopier(t, componentRules: true));

    /// <summary>The fields a type's copy carries, copied by reflection until the type has been copied often.</summary>
    sealed class TypeCopier
    {
        public const int CopiesBeforeCompiling = 8;

        readonly (FieldInfo Field, bool AsIs)[] _fields;
        readonly CompiledAfterUses<Action<object, object, CloneContext>> _copier;

        public TypeCopier(Type type, bool componentRules)
        {
            var fields = Fields(type, componentRules).Select(f => (f, IsCopiedAsIs(f.FieldType))).ToArray();
            _fields = fields;
            _copier = new(CopiesBeforeCompiling, () => Build(type, fields));
        }

        public void Compile() => _copier.Compile();

        public void Copy(object source, object target, CloneContext context)
        {
            if (_copier.Use() is { } compiled) { compiled(source, target, context); return; }
            foreach (var (field, asIs) in _fields)
            {
                var value = field.GetValue(source);
                field.SetValue(target, asIs ? value : context.CopyValue(value));
            }
        }
    }

    /// <summary>Plain data: [Serializable] classes that are not engine objects; copied deep with all their fields.</summary>
    public static bool IsPlainData(Type t) => t.IsClass && t.IsSerializable && !typeof(Object).IsAssignableFrom(t) && !typeof(Delegate).IsAssignableFrom(t);

    public static object DeepCopyData(object source, CloneContext context)
    {
        var type = source.GetType();
        var target = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is { } ctor
            ? ctor.Invoke(null)
            : RuntimeHelpers.GetUninitializedObject(type);
        s_data.GetOrAdd(type, t => new TypeCopier(t, componentRules: false)).Copy(source, target, context);
        return target;
    }

    static Action<object, object, CloneContext> Build(Type type, (FieldInfo Field, bool AsIs)[] fields)
    {
        var src = Expression.Parameter(typeof(object), "src");
        var dst = Expression.Parameter(typeof(object), "dst");
        var ctx = Expression.Parameter(typeof(CloneContext), "ctx");
        var s = Expression.Variable(type, "s");
        var d = Expression.Variable(type, "d");
        var body = new List<Expression> { Expression.Assign(s, Expression.Convert(src, type)), Expression.Assign(d, Expression.Convert(dst, type)) };
        foreach (var (f, asIs) in fields)
        {
            Expression value = Expression.Field(s, f);
            if (!asIs)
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
