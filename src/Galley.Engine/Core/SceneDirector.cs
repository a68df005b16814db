namespace Galley.Engine.Core;

// The scene registry and switching: a switch happens at the end of the frame (or at once outside a frame); the
// non-persistent objects are destroyed with their hooks, then the new scene's builder runs.
sealed class SceneDirector
{
    /// <summary>Progress at which a background load waits for its activation.</summary>
    public const float HeldProgress = 0.9f;

    // Bounds the teardown when destroy hooks keep spawning objects in the scene being replaced.
    const int MaxTeardownPasses = 8;

    readonly Runtime _runtime;
    readonly List<(string name, Action<Scene> build)> _registry = new();
    readonly List<(int index, AsyncOperation op)> _loads = new();
    int? _pendingIndex;

    public SceneDirector(Runtime runtime) => _runtime = runtime;

    public event Action<Scene>? SceneLoaded;
    public event Action<Scene, Scene>? ActiveSceneChanged;

    public int Count => _registry.Count;

    public int Register(string name, Action<Scene> build, int? buildIndex)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        int existing = IndexOf(name);
        if (existing >= 0)
        {
            _registry[existing] = (name, build); // a later registration replaces the scene's builder
            return existing;
        }
        int index = buildIndex ?? _registry.Count;
        if (index != _registry.Count)
            throw new ArgumentException($"scene '{name}' asks for build index {index}, but the next free index is {_registry.Count}");
        _registry.Add((name, build));
        return index;
    }

    public int IndexOf(string name) => _registry.FindIndex(e => e.name == name);

    public string NameOf(int index) => index >= 0 && index < _registry.Count ? _registry[index].name : "";

    int Resolve(string name)
    {
        int i = IndexOf(name);
        if (i < 0) Log.Error($"scene '{name}' cannot be loaded: it is not registered");
        return i;
    }

    bool Valid(int index)
    {
        if (index >= 0 && index < _registry.Count) return true;
        Log.Error($"scene index {index} cannot be loaded: {_registry.Count} scenes are registered");
        return false;
    }

    public void Load(string name)
    {
        int i = Resolve(name);
        if (i >= 0) Load(i);
    }

    public void Load(int index)
    {
        if (!Valid(index)) return;
        if (_runtime.InFrame) _pendingIndex = index;
        else Switch(index);
    }

    public AsyncOperation? LoadAsync(string name)
    {
        int i = Resolve(name);
        return i < 0 ? null : LoadAsync(i);
    }

    public AsyncOperation? LoadAsync(int index)
    {
        if (!Valid(index)) return null;
        var op = new AsyncOperation();
        _loads.Add((index, op));
        return op;
    }

    public void ProcessSwitch()
    {
        if (_pendingIndex is int index)
        {
            _pendingIndex = null;
            Switch(index);
        }
        if (_loads.Count == 0) return;
        // Loads finish in request order; the head waits at 0.9 until it may activate, and holds back the rest.
        var (loadIndex, op) = _loads[0];
        if (op.progress < HeldProgress)
        {
            op.progress = HeldProgress;
            for (int i = 1; i < _loads.Count; i++) _loads[i].op.progress = HeldProgress;
            return;
        }
        if (!op.allowSceneActivation) return;
        _loads.RemoveAt(0);
        Switch(loadIndex);
        op.Complete();
    }

    void Switch(int index)
    {
        var objects = _runtime.Objects;
        var old = objects.ActiveScene;
        // Hooks of the dying scene may create objects in it or ask for more destroys: they all go with it.
        for (int pass = 0; pass < MaxTeardownPasses && old._roots.Count > 0; pass++)
        {
            foreach (var root in old._roots.ToArray()) objects.DestroyNow(root);
            objects.RunDestroys();
        }
        if (old._roots.Count > 0) Log.Error($"scene '{old.name}' kept creating objects while it was torn down; {old._roots.Count} were dropped");
        old.isLoaded = false;
        var scene = new Scene(_registry[index].name, index);
        objects.ActiveScene = scene;
        try { _registry[index].build(scene); }
        catch (Exception e) { Log.Exception(e); }
        try
        {
            ActiveSceneChanged?.Invoke(old, scene);
            SceneLoaded?.Invoke(scene);
        }
        catch (Exception e) { Log.Exception(e); }
    }
}
