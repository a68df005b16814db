/*
 * Keeps the object trees of the active, persistent and template scenes and takes behaviours
 * through awake, enable, start, disable and destroy. Activate and Deactivate move a behaviour in
 * and out of the per-frame lists and the start queue, which the Run methods then work through.
 * Instantiate builds a copy while it is detached, fills in its fields, and only then attaches and
 * activates it. The flags _awakened, _live and _started change before the matching hook runs, so a
 * hook that calls back in does not repeat the step. An exception from one of these hooks is logged
 * and the work goes on.
 */
namespace Galley.Engine.Core;

// Owns the scenes' object trees and the lifecycle: activation, starts, per-frame lists, copies and destruction.
sealed class ObjectWorld
{
    readonly Runtime _runtime;
    readonly BehaviourList _update = new(BehaviourList.Hook.Update);
    readonly BehaviourList _fixed = new(BehaviourList.Hook.FixedUpdate);
    readonly BehaviourList _late = new(BehaviourList.Hook.LateUpdate);
    /// <summary>
    /// Two lists that swap roles in RunStarts: hooks add to one while the other is being walked.
    /// The destroy queue pair below works the same way.
    /// </summary>
    List<Behaviour> _startQueue = new(), _startSpare = new();
    List<Object> _destroyQueue = new(), _destroySpare = new();
    /// <summary>
    /// The due value is a time on the runtime clock, not a remaining delay.
    /// </summary>
    readonly List<(Object target, double due)> _delayedDestroys = new();
    /// <summary>
    /// A stack rather than one shared list, because a hook may start another query or destroy while
    /// the outer walk still uses its list.
    /// </summary>
    readonly Stack<List<GameObject>> _listPool = new();
    readonly Stack<CloneContext> _contextPool = new();

    public ObjectWorld(Runtime runtime)
    {
        _runtime = runtime;
        ActiveScene = new Scene("", -1);
    }

    public Scene ActiveScene { get; internal set; }
    public Scene PersistentScene { get; } = new("DontDestroyOnLoad", -1, SceneKind.Persistent);
    public Scene TemplateSpace { get; } = new("Templates", -1, SceneKind.Templates);

    /// <summary>
    /// Does not refresh the active flags: the caller computes them once the object has its scene.
    /// </summary>
    public void AddRoot(GameObject go, Scene scene)
    {
        go._scene = scene;
        scene._roots.Add(go);
    }

    /// <summary>
    /// Does nothing to a non-root, whose _scene is null. Without a scene or a parent, ComputeActive
    /// answers false for the object.
    /// </summary>
    public void RemoveRoot(GameObject go)
    {
        go._scene?._roots.Remove(go);
        go._scene = null;
    }

    public Scene ActiveSceneFor(Scene scene) => scene.isLoaded ? scene : ActiveScene;

    public void MakePersistent(GameObject root)
    {
        // A null scene means the object is no root, and templates must stay templates. Active
        // flags need no refresh, since moving between two non-template scenes does not change what
        // ComputeActive returns.
        if (root._scene is null || root._scene.isPersistent || root._scene.isTemplateSpace) return;
        RemoveRoot(root);
        AddRoot(root, PersistentScene);
    }

    // ---- lifecycle ----

    public void Activate(Behaviour b)
    {
        if (b._destroyed) return;
        // Awake runs once, at the first activation, even when the behaviour itself is disabled;
        // only the steps after it need b.enabled.
        if (!b._awakened)
        {
            b._awakened = true;
            try { b.CallAwake(); } catch (Exception e) { Log.Exception(e, b); }
            if (b._destroyed) return;
        }
        // Checked after awake because that hook may have disabled the behaviour, deactivated its
        // object or already made it live through a nested call.
        if (!b.enabled || b._live || !b._gameObject._activeInHierarchy) return;
        b._live = true;
        if (b._hooks.Update) _update.Add(b);
        if (b._hooks.FixedUpdate) _fixed.Add(b);
        if (b._hooks.LateUpdate) _late.Add(b);
        // A behaviour switched off and on again before RunStarts is still in the queue; the flag
        // keeps it from being entered twice.
        if (!b._started && !b._startQueued)
        {
            b._startQueued = true;
            _startQueue.Add(b);
        }
        try { b.CallOnEnable(); } catch (Exception e) { Log.Exception(e, b); }
    }

    public void Deactivate(Behaviour b)
    {
        if (!b._live) return;
        b._live = false;
        _update.Remove(b);
        _fixed.Remove(b);
        _late.Remove(b);
        // Coroutines live as long as their object is active; disabling only the behaviour keeps them running.
        if (!b._gameObject._activeInHierarchy || b._destroyed) _runtime.Coroutines.StopAll(b);
        try { b.CallOnDisable(); } catch (Exception e) { Log.Exception(e, b); }
    }

    /// <summary>
    /// Repeats until the queue stays empty, so behaviours that a start hook brings to life get
    /// their own start in the same call.
    /// </summary>
    public void RunStarts()
    {
        while (_startQueue.Count > 0)
        {
            (_startQueue, _startSpare) = (_startSpare, _startQueue);
            for (int i = 0; i < _startSpare.Count; i++)
            {
                var b = _startSpare[i];
                // Cleared before the checks, so that a behaviour skipped for not being live can be
                // queued again by Activate.
                b._startQueued = false;
                if (b._destroyed || b._started || !b._live) continue; // re-queued at its next enable
                b._started = true;
                try { b.CallStart(); } catch (Exception e) { Log.Exception(e, b); }
            }
            _startSpare.Clear();
        }
    }

    public void RunUpdates() => _update.Run();
    public void RunFixedUpdates() => _fixed.Run();
    public void RunLateUpdates() => _late.Run();

    /// <summary>Calls a hook on every live behaviour in the loaded scenes, in tree order.</summary>
    public void ForEachLiveBehaviour(Action<Behaviour> action)
    {
        var list = RentList();
        CollectLoaded(list, activeOnly: true);
        foreach (var go in list)
            for (int i = 0; i < go._components.Count; i++)
                if (go._components[i] is Behaviour { _live: true } b)
                    try { action(b); } catch (Exception e) { Log.Exception(e, b); }
        ReturnList(list);
    }

    // ---- destruction ----

    public void ScheduleDestroy(Object target, float delay)
    {
        // Zero and negative delays go straight to the queue. The same target may be queued more
        // than once; DestroyNow ignores it after the first time.
        if (delay > 0f) _delayedDestroys.Add((target, _runtime.Clock.Time + delay));
        else _destroyQueue.Add(target);
    }

    public void RunDestroys()
    {
        double now = _runtime.Clock.Time;
        // Walks backwards so RemoveAt does not skip an entry; targets falling due together are
        // therefore queued last-added first.
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            // A delay of 2 given at time 10 is due at 12 and is taken once the clock reaches 12
            // less Epsilon, so a small rounding error does not hold it back for another run.
            if (_delayedDestroys[i].due > now + TimeState.Epsilon) continue;
            _destroyQueue.Add(_delayedDestroys[i].target);
            _delayedDestroys.RemoveAt(i);
        }
        // Objects that a hook destroys without delay during this loop go into the other list and
        // are handled before the method returns.
        while (_destroyQueue.Count > 0)
        {
            (_destroyQueue, _destroySpare) = (_destroySpare, _destroyQueue);
            for (int i = 0; i < _destroySpare.Count; i++) DestroyNow(_destroySpare[i]);
            _destroySpare.Clear();
        }
        _update.Compact();
        _fixed.Compact();
        _late.Compact();
    }

    public void DestroyNow(Object target)
    {
        if (target._destroyed) return;
        switch (target)
        {
            case GameObject go: DestroyGameObject(go); break;
            // Has to stand before the Component case, which would also match a transform.
            case Transform t: Log.Error($"cannot destroy the transform of '{t.gameObject.name}': destroy the game object instead"); break;
            case Component c: DestroyComponent(c); break;
        }
    }

    /// <summary>
    /// Works in whole passes over the subtree: disable hooks for all nodes, then destroy hooks,
    /// then detaching, then the destroyed marks. The hooks thus run while the nodes still compare
    /// as existing and the root still has its parent.
    /// </summary>
    void DestroyGameObject(GameObject root)
    {
        var nodes = RentList();
        Collect(root, nodes, activeOnly: false);
        foreach (var go in nodes)
        {
            // Set before Deactivate, which stops a behaviour's coroutines only when its object is
            // inactive or the behaviour destroyed.
            go._activeInHierarchy = false;
            for (int i = 0; i < go._components.Count; i++)
                if (go._components[i] is Behaviour b) Deactivate(b);
        }
        foreach (var go in nodes)
            for (int i = 0; i < go._components.Count; i++)
                if (go._components[i] is Behaviour b) FinishBehaviour(b);
        root.transform.Detach(this);
        foreach (var go in nodes)
        {
            go._destroyed = true;
            foreach (var c in go._components) c._destroyed = true;
        }
        ReturnList(nodes);
    }

    void DestroyComponent(Component c)
    {
        if (c is Behaviour b)
        {
            Deactivate(b);
            FinishBehaviour(b); // stops its coroutines even when only the behaviour goes
        }
        // Removed only after the hooks, so they can still find the component with GetComponent.
        c._gameObject._components.Remove(c);
        c._destroyed = true;
    }

    void FinishBehaviour(Behaviour b)
    {
        // Needed besides Deactivate, which returns early for a behaviour that is not live,
        // although a disabled one may still have coroutines running.
        _runtime.Coroutines.StopAll(b);
        _runtime.DelayedCalls.Cancel(b, null);
        // A behaviour that never woke gets no destroy hook.
        if (!b._awakened) return;
        try { b.CallOnDestroy(); } catch (Exception e) { Log.Exception(e, b); }
    }

    // ---- copies ----

    public T Instantiate<T>(T original, Transform? parent, bool worldPositionStays, Vector3? position, Quaternion? rotation) where T : Object
    {
        if (original is null || original._destroyed) throw new ArgumentException("the object to instantiate is null or destroyed", nameof(original));
        var sourceRoot = original switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => throw new ArgumentException($"cannot instantiate a {original.GetType().Name}", nameof(original)),
        };
        if (parent is not null && parent._destroyed) throw new ArgumentException("the parent is destroyed", nameof(parent));
        var context = _contextPool.Count > 0 ? _contextPool.Pop() : new CloneContext();
        try
        {
            var copy = CloneTree(sourceRoot, context);
            // Starts only when the whole tree is cloned, so a field that refers to an object
            // further on in the tree can be remapped to its copy. OnCopiedFrom waits in turn until
            // all fields are copied.
            foreach (var (source, target) in context.Pairs)
            {
                FieldCopier.CopyComponent(source, target, context);
                if (source is Behaviour sb) ((Behaviour)target).CopyEnabledFrom(sb);
            }
            foreach (var (source, target) in context.Pairs)
                try { target.OnCopiedFrom(source, context); } catch (Exception e) { Log.Exception(e, target); }
            copy.name = sourceRoot.name + "(Clone)";
            var sourceWorld = sourceRoot.transform.localToWorldMatrix;
            if (parent is null) AddRoot(copy, ActiveScene);
            else copy.transform.AttachUnder(parent);
            if (position.HasValue)
            {
                copy.transform.position = position.Value;
                copy.transform.rotation = rotation ?? Quaternion.Identity;
            }
            else if (worldPositionStays) copy.transform.SetWorldMatrix(sourceWorld);
            // Looked up before the context is cleared, as Clear drops the source-to-copy map.
            var result = (T)(object)context.Remap<Object>(original)!;
            context.Clear();
            // Handed back before activation so that hooks which instantiate can reuse it. The null
            // tells the finally block not to push it a second time, which would let two nested
            // copies share one context.
            _contextPool.Push(context);
            context = null;
            copy.RefreshActive(); // creation and enable hooks, in tree order
            return result;
        }
        finally
        {
            if (context is not null) { context.Clear(); _contextPool.Push(context); }
        }
    }

    /// <summary>
    /// Links children directly through _parent and _children and runs no hooks. Nothing is attached
    /// to a scene here, so the target parent may even lie inside the source tree.
    /// </summary>
    GameObject CloneTree(GameObject source, CloneContext context)
    {
        var go = new GameObject(source.name, null, attach: false) { tag = source.tag };
        go._activeSelf = source._activeSelf;
        go.transform.CopyPlacementFrom(source.transform);
        context.Add(source, go);
        context.Add(source.transform, go.transform);
        // Starts at 1 because the constructor has already made the transform, whose placement is
        // copied above; it is mapped for references but is not in Pairs.
        for (int i = 1; i < source._components.Count; i++)
        {
            var sc = source._components[i];
            if (sc._destroyed) continue;
            var cc = ComponentFactory.Create(sc.GetType());
            cc._gameObject = go;
            go._components.Add(cc);
            context.Add(sc, cc);
            context.Pairs.Add((sc, cc));
        }
        foreach (var child in source.transform._children)
        {
            var c = CloneTree(child.gameObject, context);
            c.transform._parent = go.transform;
            go.transform._children.Add(c.transform);
        }
        return go;
    }

    // ---- queries ----

    public IEnumerable<Scene> LoadedScenes
    {
        // Leaves out TemplateSpace, which keeps templates out of path searches.
        get
        {
            yield return ActiveScene;
            yield return PersistentScene;
        }
    }

    public void CollectLoaded(List<GameObject> into, bool activeOnly)
    {
        foreach (var root in ActiveScene._roots) Collect(root, into, activeOnly);
        foreach (var root in PersistentScene._roots) Collect(root, into, activeOnly);
    }

    /// <summary>
    /// Adds a parent before its children. With activeOnly an inactive object ends the descent,
    /// since nothing below it can be active in the hierarchy.
    /// </summary>
    static void Collect(GameObject go, List<GameObject> into, bool activeOnly)
    {
        if (activeOnly && !go._activeInHierarchy) return;
        into.Add(go);
        foreach (var child in go.transform._children) Collect(child.gameObject, into, activeOnly);
    }

    /// <summary>
    /// A plain name matches at any depth, also after a leading slash. "Canvas/Popup/Icon" splits at
    /// index 6 into the root name "Canvas" and the rest "Popup/Icon"; if one root of that name
    /// lacks the rest, the next is tried.
    /// </summary>
    public GameObject? FindByPath(string nameOrPath)
    {
        var path = nameOrPath.TrimStart('/');
        int slash = path.IndexOf('/');
        var list = RentList();
        try
        {
            if (slash < 0)
            {
                CollectLoaded(list, activeOnly: true);
                foreach (var go in list) if (go.name == path) return go;
                return null;
            }
            var first = path[..slash];
            var rest = path[(slash + 1)..];
            foreach (var scene in LoadedScenes)
                foreach (var root in scene._roots)
                {
                    if (root.name != first || !root._activeInHierarchy) continue;
                    var t = root.transform.Find(rest);
                    if (t is not null && t.gameObject._activeInHierarchy) return t.gameObject;
                }
            return null;
        }
        finally { ReturnList(list); }
    }

    public GameObject? FindWithTag(string tag)
    {
        var list = RentList();
        CollectLoaded(list, activeOnly: true);
        GameObject? found = null;
        foreach (var go in list) if (go.tag == tag) { found = go; break; }
        ReturnList(list);
        return found;
    }

    public GameObject[] FindAllWithTag(string tag)
    {
        var list = RentList();
        CollectLoaded(list, activeOnly: true);
        // ToArray must run before ReturnList, because Where is lazy and would otherwise read the
        // cleared list.
        var found = list.Where(go => go.tag == tag).ToArray();
        ReturnList(list);
        return found;
    }

    public T? FindFirst<T>() where T : class
    {
        var list = RentList();
        CollectLoaded(list, activeOnly: true);
        T? found = null;
        foreach (var go in list)
            for (int i = 0; i < go._components.Count && found is null; i++)
                if (go._components[i] is T t && (go._components[i] is not Behaviour b || b.enabled)) found = t;
        ReturnList(list);
        return found;
    }

    public T[] FindAll<T>() where T : class
    {
        var list = RentList();
        CollectLoaded(list, activeOnly: true);
        var found = new List<T>();
        foreach (var go in list)
            for (int i = 0; i < go._components.Count; i++)
                if (go._components[i] is T t && (go._components[i] is not Behaviour b || b.enabled)) found.Add(t);
        ReturnList(list);
        return found.ToArray();
    }

    /// <summary>
    /// Each rented list goes back through ReturnList, which empties it, so results must be copied
    /// out first.
    /// </summary>
    List<GameObject> RentList() => _listPool.Count > 0 ? _listPool.Pop() : new List<GameObject>();

    void ReturnList(List<GameObject> list)
    {
        list.Clear();
        _listPool.Push(list);
    }
}
