using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using Galley.Engine.Core;

#pragma warning disable SYSLIB0050 // [NonSerialized] is read only as a marker of what a template may not set

namespace Galley.Engine.Assets;

/// <summary>
/// The members a template may set on a type: public fields and [SerializeField] fields (what Instantiate copies),
/// and public properties with a public setter declared below the engine's object bases (auto-properties only when
/// their backing field is serialized, so the value survives Instantiate). Built once per type. A member is set by
/// reflection until it has been set <see cref="Slot.UsesBeforeCompiling"/> times, then by a compiled setter: most
/// members are set a few times at start-up, where compiling each would cost more than it saves, and the ones set
/// for every copy of a template become fast.
/// </summary>
public sealed class TemplateFields
{
    static readonly ConcurrentDictionary<Type, TemplateFields> s_tables = new();

    /// <summary>One settable member.</summary>
    public sealed class Slot
    {
        public const int UsesBeforeCompiling = 16;

        readonly MemberInfo _member;
        // Plain-data structs are filled through their box, by reflection only (a compiled setter would write into a copy).
        readonly CompiledAfterUses<Action<object, object?>>? _setter;

        internal Slot(string name, Type type, Type owner, MemberInfo member)
        {
            Name = name;
            Type = type;
            _member = member;
            if (!owner.IsValueType) _setter = new(UsesBeforeCompiling, () => Setter(owner, member));
        }

        public string Name { get; }
        public Type Type { get; }

        /// <summary>True once the member is set by its compiled setter.</summary>
        public bool IsCompiled => _setter?.IsCompiled == true;

        /// <summary>Sets the member on the target; a value of the wrong type throws an ArgumentException or InvalidCastException.</summary>
        public void Set(object target, object? value)
        {
            if (_setter?.Use() is { } compiled) { compiled(target, value); return; }
            if (_member is FieldInfo field) field.SetValue(target, value);
            else ((PropertyInfo)_member).SetValue(target, value, BindingFlags.DoNotWrapExceptions, null, null, null);
        }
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
                _slots.TryAdd(f.Name, new Slot(f.Name, f.FieldType, type, f));
            }
            foreach (var p in t.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                if (p.GetIndexParameters().Length > 0 || p.GetMethod is not { IsPublic: true } || p.SetMethod is not { IsPublic: true }) continue;
                if (IsUncopiedAutoProperty(t, p)) continue;
                _slots.TryAdd(p.Name, new Slot(p.Name, p.PropertyType, type, p));
            }
        }
        if (typeof(Behaviour).IsAssignableFrom(type))
        {
            var enabled = typeof(Behaviour).GetProperty(nameof(Behaviour.enabled))!;
            _slots.TryAdd(enabled.Name, new Slot(enabled.Name, typeof(bool), type, enabled));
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

    static Action<object, object?> Setter(Type owner, MemberInfo member)
    {
        var memberType = member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;
        var target = Expression.Parameter(typeof(object), "target");
        var value = Expression.Parameter(typeof(object), "value");
        var assign = Expression.Assign(Expression.MakeMemberAccess(Expression.Convert(target, owner), member), Expression.Convert(value, memberType));
        return Expression.Lambda<Action<object, object?>>(assign, target, value).Compile();
    }
}
