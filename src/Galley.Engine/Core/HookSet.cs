using System.Collections.Concurrent;
using System.Reflection;

namespace Galley.Engine.Core;

// Which per-frame hooks a behaviour type overrides, found once per type, so the loop only visits behaviours that need it.
readonly struct HookSet
{
    public readonly bool Update, FixedUpdate, LateUpdate;

    HookSet(bool update, bool fixedUpdate, bool lateUpdate)
    {
        Update = update; FixedUpdate = fixedUpdate; LateUpdate = lateUpdate;
    }

    static readonly ConcurrentDictionary<Type, HookSet> s_cache = new();

    public static HookSet For(Type type) => s_cache.GetOrAdd(type, static t =>
        new HookSet(Overrides(t, "Update"), Overrides(t, "FixedUpdate"), Overrides(t, "LateUpdate")));

    static bool Overrides(Type t, string method)
    {
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}
