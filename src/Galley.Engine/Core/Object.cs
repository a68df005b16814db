namespace Galley.Engine.Core;

/// <summary>Base of everything in the object tree. A destroyed object compares equal to null, so stale references fall away.</summary>
public abstract class Object
{
    static int s_nextId;
    readonly int _id = Interlocked.Increment(ref s_nextId);
    internal bool _destroyed;

    /// <summary>The object's name (a component shares its game object's name).</summary>
    public virtual string name { get; set; } = "";

    /// <summary>A number unique to this object within the process.</summary>
    public int GetInstanceID() => _id;

    public static bool operator ==(Object? a, Object? b)
    {
        bool aNull = a is null || a._destroyed;
        bool bNull = b is null || b._destroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(Object? a, Object? b) => !(a == b);

    /// <summary>True while the object exists (not null and not destroyed).</summary>
    public static implicit operator bool(Object? o) => o is not null && !o._destroyed;

    public override bool Equals(object? obj) => obj is Object o ? this == o : obj is null && _destroyed;
    public override int GetHashCode() => _id;
    public override string ToString() => $"{name} ({GetType().Name})";

    /// <summary>Copies a template or a live subtree (a game object, or the game object of a component) to the scene root.</summary>
    public static T Instantiate<T>(T original) where T : Object
        => Runtime.Current.Objects.Instantiate(original, null, worldPositionStays: true, null, null);

    /// <summary>
    /// Builds what copying <paramref name="original"/> needs for each of its component types (their compiled
    /// constructors and field copiers) without copying it, so that a first Instantiate of it, in a frame that
    /// must stay short, only copies. A loading screen calls it for what the next scene instantiates.
    /// </summary>
    public static void PrepareInstantiate(GameObject original)
    {
        if (original is null || original._destroyed) return;
        var prepared = new HashSet<Type>();
        var pending = new Stack<GameObject>();
        pending.Push(original);
        while (pending.TryPop(out var go))
        {
            // The first component is the transform, which a copy makes with its game object.
            for (int i = 1; i < go._components.Count; i++)
            {
                var type = go._components[i].GetType();
                if (!prepared.Add(type)) continue;
                ComponentFactory.Prepare(type);
                FieldCopier.Prepare(type);
            }
            foreach (var child in go.transform._children) pending.Push(child.gameObject);
        }
    }

    /// <summary>Copies a template or live subtree under a parent, keeping its local placement unless told otherwise.</summary>
    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays = false) where T : Object
        => Runtime.Current.Objects.Instantiate(original, parent, worldPositionStays, null, null);

    /// <summary>Copies a template or live subtree and places the copy at a world position and rotation.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Object
        => Runtime.Current.Objects.Instantiate(original, parent, worldPositionStays: false, position, rotation);

    /// <summary>Destroys a game object (with its subtree) or a component at the end of this frame, or after a delay in seconds.</summary>
    public static void Destroy(Object? obj, float delay = 0f)
    {
        if (obj is null || obj._destroyed) return;
        Runtime.Current.Objects.ScheduleDestroy(obj, delay);
    }

    /// <summary>Destroys at once, running the hooks now; prefer Destroy inside the frame.</summary>
    public static void DestroyImmediate(Object? obj)
    {
        if (obj is null || obj._destroyed) return;
        Runtime.Current.Objects.DestroyNow(obj);
    }

    /// <summary>Marks the root of the object's tree persistent: it survives scene changes.</summary>
    public static void DontDestroyOnLoad(Object obj)
    {
        var go = obj switch { GameObject g => g, Component c => c.gameObject, _ => null };
        if (go is null || go._destroyed) return;
        Runtime.Current.Objects.MakePersistent(go.transform.root.gameObject);
    }

    /// <summary>The first live component of the type on an active object in any loaded scene, in tree order.</summary>
    public static T? FindObjectOfType<T>() where T : class => Runtime.Current.Objects.FindFirst<T>();

    /// <summary>Every live component of the type on active objects in the loaded scenes, in tree order.</summary>
    public static T[] FindObjectsOfType<T>() where T : class => Runtime.Current.Objects.FindAll<T>();
}
