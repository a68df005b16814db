using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using Galley.Engine.Core;

#pragma warning disable SYSLIB0050 // [NonSerialized] is read only as a marker of what a template may not set

namespace Galley.Engine.Assets;

/// <summary>
/// The members a template may set on a type: public fields and [SerializeField] fields (what Instantiate copies),
/// and public properties with a public setter declared below the engine's object bases (auto-properties only when
/// their backing field is serialized, so the value survives Instantiate). Built once per type, with
/// compiled setters, so loading does no reflection per value.
/// </summary>
public sealed class TemplateFields
{
    static readonly ConcurrentDictionary<Type, TemplateFields> s_tables = new();

    /// <summary>One settable member.</summary>
    public sealed class Slot(string name, Type type, Func<object, object?> get, Action<object, object?> set)
    {
        public string Name { get; } = name;
        public Type Type { get; } = type;
        public Func<object, object?> Get { get; } = get;
        public Action<object, object?> Set { get; } = set;
    }

    readonly Dictionary<string, Slot> _slots = new(StringComparer.Ordinal);

    TemplateFields(Type type)
    {
        for (var t = type; t is not null && t != typeof(object) && !IsEngineBase(t); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsLiteral || f.IsNotSerialized || f.Name.Contains('<')) continue;
                if (!f.IsPublic && !f.IsDefined(typeof(SerializeFieldAttribute))) continue;
                _slots.TryAdd(f.Name, new Slot(f.Name, f.FieldType, Getter(type, f), Setter(type, f)));
            }
            foreach (var p in t.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                if (p.GetIndexParameters().Length > 0 || p.GetMethod is not { IsPublic: true } || p.SetMethod is not { IsPublic: true }) continue;
                if (IsUncopiedAutoProperty(t, p)) continue;
                _slots.TryAdd(p.Name, new Slot(p.Name, p.PropertyType, Getter(type, p), Setter(type, p)));
            }
        }
        if (typeof(Behaviour).IsAssignableFrom(type))
        {
            var enabled = typeof(Behaviour).GetProperty(nameof(Behaviour.enabled))!;
            _slots.TryAdd(enabled.Name, new Slot(enabled.Name, typeof(bool), Getter(type, enabled), Setter(type, enabled)));
        }
    }

    /// <summary>The table of a type, built on first use.</summary>
    public static TemplateFields For(Type type) => s_tables.GetOrAdd(type, t => new TemplateFields(t));

    /// <summary>The member of that name, or null.</summary>
    public Slot? Find(string name) => _slots.GetValueOrDefault(name);

    /// <summary>The names of the settable members, in name order (for messages).</summary>
    public IEnumerable<string> Names => _slots.Keys.Order(StringComparer.Ordinal);

    // An auto-property whose backing field is not marked [field: SerializeField] is not copied by Instantiate, so a
    // value a template gave it would be gone from every copy.
    static bool IsUncopiedAutoProperty(Type declaring, PropertyInfo p)
    {
        var backing = declaring.GetField($"<{p.Name}>k__BackingField", BindingFlags.Instance | BindingFlags.NonPublic);
        return backing is not null && !backing.IsDefined(typeof(SerializeFieldAttribute));
    }

    // The engine's object bases keep their state themselves (name, tag, lifecycle flags).
    static bool IsEngineBase(Type t) => t == typeof(Object) || t == typeof(Component) || t == typeof(Behaviour) || t == typeof(Transform);

    static Func<object, object?> Getter(Type owner, MemberInfo member)
    {
        var target = Expression.Parameter(typeof(object), "target");
        var access = Expression.MakeMemberAccess(Expression.Convert(target, owner), member);
        return Expression.Lambda<Func<object, object?>>(Expression.Convert(access, typeof(object)), target).Compile();
    }

    static Action<object, object?> Setter(Type owner, MemberInfo member)
    {
        var memberType = member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;
        if (owner.IsValueType)
        {
            // Plain-data structs are filled through their box; rare enough that reflection is fine.
            return member is FieldInfo field ? field.SetValue : (t, v) => ((PropertyInfo)member).SetValue(t, v);
        }
        var target = Expression.Parameter(typeof(object), "target");
        var value = Expression.Parameter(typeof(object), "value");
        var assign = Expression.Assign(Expression.MakeMemberAccess(Expression.Convert(target, owner), member), Expression.Convert(value, memberType));
        return Expression.Lambda<Action<object, object?>>(assign, target, value).Compile();
    }
}
