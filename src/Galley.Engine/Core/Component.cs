namespace Galley.Engine.Core;

/// <summary>Something attached to a game object. Components are created with AddComponent or by Instantiate, never with new in game code.</summary>
public abstract class Component : Object
{
    internal GameObject _gameObject = null!;

    /// <summary>The object this component is attached to.</summary>
    public GameObject gameObject => _gameObject;

    /// <summary>The transform of the object this component is attached to.</summary>
    public Transform transform => _gameObject.transform;

    /// <summary>The game object's name.</summary>
    public override string name
    {
        get => _gameObject?.name ?? "";
        set => _gameObject.name = value;
    }

    /// <summary>The game object's tag.</summary>
    public string tag
    {
        get => _gameObject.tag;
        set => _gameObject.tag = value;
    }

    /// <summary>Compares the game object's tag.</summary>
    public bool CompareTag(string value) => _gameObject.tag == value;

    /// <summary>The first component of the type on the same object.</summary>
    public T? GetComponent<T>() where T : class => _gameObject.GetComponent<T>();

    /// <summary>Gets the first component of the type on the same object, if there is one.</summary>
    public bool TryGetComponent<T>(out T component) where T : class => _gameObject.TryGetComponent(out component);

    /// <summary>Every component of the type on the same object.</summary>
    public T[] GetComponents<T>() where T : class => _gameObject.GetComponents<T>();

    /// <summary>The first component of the type on the object or its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => _gameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Every component of the type on the object and its descendants, in tree order.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => _gameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>The first component of the type on the object or its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class => _gameObject.GetComponentInParent<T>();

    /// <summary>Called on the copy right after its fields were copied, before any hook; override to copy state the field rules miss.</summary>
    protected internal virtual void OnCopiedFrom(Component source, CloneContext context) { }
}
