namespace Galley.Engine.Core;

/// <summary>A loaded scene: a name, a build index and an ordered list of root objects.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> _roots = new();

    internal Scene(string name, int buildIndex, SceneKind kind = SceneKind.Normal)
    {
        this.name = name;
        this.buildIndex = buildIndex;
        Kind = kind;
    }

    internal SceneKind Kind { get; }

    /// <summary>The registered name.</summary>
    public string name { get; }

    /// <summary>The registered build index (-1 for the engine's own scenes).</summary>
    public int buildIndex { get; }

    /// <summary>True until the scene is replaced.</summary>
    public bool isLoaded { get; internal set; } = true;

    /// <summary>True for the scene that holds persistent objects.</summary>
    public bool isPersistent => Kind == SceneKind.Persistent;

    internal bool isTemplateSpace => Kind == SceneKind.Templates;

    /// <summary>The number of root objects.</summary>
    public int rootCount => _roots.Count;

    /// <summary>The root objects in sibling order.</summary>
    public GameObject[] GetRootGameObjects() => _roots.ToArray();

    /// <summary>Appends the root objects in sibling order.</summary>
    public void GetRootGameObjects(List<GameObject> results) => results.AddRange(_roots);

    internal int IndexOfRoot(GameObject go) => _roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        if (!_roots.Remove(go)) return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
    }

    public override string ToString() => $"Scene {name} ({buildIndex})";
}

enum SceneKind { Normal, Persistent, Templates }
