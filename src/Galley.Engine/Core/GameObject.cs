namespace Galley.Engine.Core;

/// <summary>A node of the object tree: a name, a tag, an active flag, a transform and a list of components.</summary>
public sealed class GameObject : Object
{
    internal readonly List<Component> _components = new(4);
    internal bool _activeSelf = true;
    internal bool _activeInHierarchy;
    internal Scene? _scene; // only meaningful on roots

    /// <summary>Creates an active object at the root of the active scene.</summary>
    public GameObject(string name = "New Game Object") : this(name, null, attach: true) { }

    /// <summary>Creates an active object as the last child of a parent (a template stays a template).</summary>
    public GameObject(string name, Transform? parent) : this(name, parent, attach: true) { }

    internal GameObject(string name, Transform? parent, bool attach)
    {
        base.name = name;
        transform = new RectTransform();
        transform._gameObject = this;
        _components.Add(transform);
        if (!attach) return;
        var objects = Runtime.Current.Objects;
        if (parent is null) objects.AddRoot(this, objects.ActiveScene);
        else transform.AttachUnder(parent);
        _activeInHierarchy = ComputeActive();
    }

    /// <summary>Creates the root of a template: it never runs hooks, is never drawn, and is copied with Instantiate.</summary>
    public static GameObject NewTemplate(string name)
    {
        var go = new GameObject(name, null, attach: false);
        Runtime.Current.Objects.AddRoot(go, Runtime.Current.Objects.TemplateSpace);
        return go;
    }

    /// <summary>The object's transform (always a RectTransform).</summary>
    public Transform transform { get; }

    /// <summary>The object's transform as a RectTransform.</summary>
    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>A free-form label used by FindWithTag and CompareTag.</summary>
    public string tag { get; set; } = "Untagged";

    /// <summary>The object's own active flag.</summary>
    public bool activeSelf => _activeSelf;

    /// <summary>True when the object and all its parents are active (and it is not part of a template).</summary>
    public bool activeInHierarchy => _activeInHierarchy;

    /// <summary>The scene that holds the object's tree.</summary>
    public Scene scene => transform.root.gameObject._scene ?? Runtime.Current.Objects.ActiveScene;

    /// <summary>True when the object's tree survives scene changes.</summary>
    public bool isPersistent => scene.isPersistent;

    /// <summary>True when the object belongs to a template tree.</summary>
    public bool isTemplate => scene.isTemplateSpace;

    /// <summary>Compares the tag.</summary>
    public bool CompareTag(string value) => tag == value;

    /// <summary>Sets the active flag; enable/disable hooks run in the affected subtree now.</summary>
    public void SetActive(bool value)
    {
        if (_destroyed || _activeSelf == value) return;
        _activeSelf = value;
        RefreshActive();
    }

    internal bool ComputeActive()
    {
        if (!_activeSelf) return false;
        var p = transform._parent;
        if (p is not null) return p.gameObject._activeInHierarchy;
        return _scene is not null && !_scene.isTemplateSpace;
    }

    internal void RefreshActive()
    {
        bool now = ComputeActive();
        if (now == _activeInHierarchy || _destroyed) return;
        _activeInHierarchy = now;
        var objects = Runtime.Current.Objects;
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is not Behaviour b) continue;
            if (now) objects.Activate(b); else objects.Deactivate(b);
            if (_activeInHierarchy != now) return; // a hook flipped us back; that call already handled the rest
        }
        var children = transform._children;
        for (int i = 0; i < children.Count; i++) children[i].gameObject.RefreshActive();
    }

    /// <summary>Adds a component; on an active object its creation and enable hooks run before this returns.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    /// <summary>Adds a component of a type known at run time (it needs a parameterless constructor).</summary>
    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type", nameof(type));
        if (typeof(Transform).IsAssignableFrom(type))
            throw new ArgumentException("every game object already has its transform", nameof(type));
        if (_destroyed) throw new InvalidOperationException($"cannot add {type.Name} to destroyed object '{name}'");
        var c = ComponentFactory.Create(type);
        c._gameObject = this;
        _components.Add(c);
        if (_activeInHierarchy && c is Behaviour b) Runtime.Current.Objects.Activate(b);
        return c;
    }

    /// <summary>The first component of the type (classes or interfaces), or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i]._destroyed) return t;
        return null;
    }

    /// <summary>The first component of a run-time type, or null.</summary>
    public Component? GetComponent(Type type)
    {
        for (int i = 0; i < _components.Count; i++)
            if (type.IsInstanceOfType(_components[i]) && !_components[i]._destroyed) return _components[i];
        return null;
    }

    /// <summary>Gets the first component of the type, if there is one.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Every component of the type on this object.</summary>
    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>Appends every component of the type on this object to a list.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i]._destroyed) results.Add(t);
    }

    /// <summary>The first component of the type on this object or its descendants, in tree order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && !isTemplate) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var children = transform._children;
        for (int i = 0; i < children.Count; i++)
        {
            var go = children[i].gameObject;
            if (!includeInactive && !go._activeSelf) continue;
            var found = go.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of the type on this object and its descendants, in tree order.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(includeInactive, list);
        return list.ToArray();
    }

    /// <summary>Appends every component of the type on this object and its descendants to a list, in tree order.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        if (!includeInactive && !_activeSelf) return;
        GetComponents(results);
        var children = transform._children;
        for (int i = 0; i < children.Count; i++) children[i].gameObject.GetComponentsInChildren(includeInactive, results);
    }

    /// <summary>The first component of the type on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t._parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Finds an active object by name, or by a path from a root ("Canvas/Popup/Icon"), in the loaded scenes.</summary>
    public static GameObject? Find(string nameOrPath) => Runtime.Current.Objects.FindByPath(nameOrPath);

    /// <summary>The first active object with the tag, in tree order.</summary>
    public static GameObject? FindWithTag(string tag) => Runtime.Current.Objects.FindWithTag(tag);

    /// <summary>Every active object with the tag, in tree order.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag) => Runtime.Current.Objects.FindAllWithTag(tag);

    /// <summary>The object's path from its root, names joined by '/'.</summary>
    public string path => transform.path;
}
