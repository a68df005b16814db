using Galley.Engine.Backends;
using Galley.Engine.Core;

namespace Galley.Engine.UI;

/// <summary>
/// Draws the canvases each frame: roots and overriding nested canvases in sortingOrder, each subtree in sibling
/// order (later siblings on top), with canvas-group alpha, mask clips and layout applied on the way down.
/// The same walk gives the raycast order.
/// </summary>
public sealed class UiSystem : IEngineService
{
    readonly List<Canvas> _canvases = new();
    readonly List<Canvas> _drawRoots = new();
    readonly List<Graphic> _order = new(256);
    readonly UiDrawContext _context = new();
    Runtime _runtime = null!;
    int _registrations;
    bool _collecting;

    /// <summary>The UI of the current runtime.</summary>
    public static UiSystem Current => Runtime.Current.GetService<UiSystem>();

    public void Attach(Runtime runtime)
    {
        _runtime = runtime;
        runtime.AddFrameHandler(FramePhase.Render, Render);
    }

    internal void Register(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        canvas.RegistrationOrder = _registrations++;
        _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>Draws every canvas into the backend's draw list (the Render phase calls it once a frame).</summary>
    public void Render() => Walk(_runtime.Backend.Draw, collect: false);

    /// <summary>Applies every layout group and size fitter now, as the next draw would.</summary>
    public void RebuildLayouts()
    {
        foreach (var root in SortedRoots()) LayoutSubtree(root.transform, isRoot: true);
    }

    /// <summary>
    /// Every graphic that a pointer at the window point hits, nearest (drawn last) first. The list is cleared first.
    /// </summary>
    public void RaycastAll(Vector2 screenPoint, List<Graphic> results)
    {
        results.Clear();
        CollectDrawOrder(_order);
        for (int i = _order.Count - 1; i >= 0; i--)
            if (_order[i].Raycast(screenPoint)) results.Add(_order[i]);
    }

    /// <summary>Every drawn graphic in drawing order (layout applied). The list is cleared first.</summary>
    public void CollectDrawOrder(List<Graphic> into)
    {
        into.Clear();
        _collectInto = into;
        Walk(null, collect: true);
    }

    List<Graphic> _collectInto = null!;

    List<Canvas> SortedRoots()
    {
        _drawRoots.Clear();
        foreach (var c in _canvases)
        {
            if (!c.isActiveAndEnabled || c.gameObject.isTemplate || !c.DrawsOnItsOwn) continue;
            c.FitScreen();
            _drawRoots.Add(c);
        }
        // Insertion sort: stable, allocation-free, and the list is short.
        for (int i = 1; i < _drawRoots.Count; i++)
        {
            var c = _drawRoots[i];
            int j = i - 1;
            while (j >= 0 && Before(c, _drawRoots[j])) { _drawRoots[j + 1] = _drawRoots[j]; j--; }
            _drawRoots[j + 1] = c;
        }
        return _drawRoots;
    }

    static bool Before(Canvas a, Canvas b)
    {
        if (a.sortingOrder != b.sortingOrder) return a.sortingOrder < b.sortingOrder;
        bool aRoot = a.transform.parent is null, bRoot = b.transform.parent is null;
        if (aRoot != bRoot) return aRoot;
        return a.RegistrationOrder < b.RegistrationOrder;
    }

    void Walk(DrawList? draw, bool collect)
    {
        _collecting = collect;
        _context.Draw = draw!;
        _context.WorldToScreen = UiScreen.WorldToScreenMatrix;
        foreach (var root in SortedRoots())
        {
            float alpha = root.transform.parent is null ? 1f : CanvasGroup.InheritedAlpha(root.transform.parent);
            Visit(root.transform, alpha, isRoot: true);
        }
    }

    void Visit(Transform t, float alpha, bool isRoot)
    {
        var go = t.gameObject;
        if (!go.activeSelf) return;
        if (!isRoot && go.GetComponent<Canvas>() is { enabled: true, overrideSorting: true }) return;

        if (go.GetComponent<CanvasGroup>() is { enabled: true } group)
            alpha = group.ignoreParentGroups ? group.alpha : alpha * group.alpha;

        ApplyLayout(go);

        // Every graphic of the node in component order: an image with an effect or a figure on it draws both.
        var components = go._components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { enabled: true } graphic) continue;
            if (_collecting)
            {
                _collectInto.Add(graphic);
                continue;
            }
            if (alpha <= 0f || go.GetComponent<Mask>() is { enabled: true, showMaskGraphic: false }) continue;
            _context.Alpha = alpha;
            try { graphic.Populate(_context); }
            catch (Exception e)
            {
                _context.Draw.AbortQuads();
                Log.Exception(e);
            }
        }

        var mask = go.GetComponent<RectMask2D>();
        bool clip = mask is { enabled: true } && !_collecting;
        if (clip) _context.Draw.PushScissor(mask!.ScreenClip);
        var children = t._children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], alpha, isRoot: false);
        if (clip) _context.Draw.PopScissor();
    }

    static void ApplyLayout(GameObject go)
    {
        if (go.GetComponent<ContentSizeFitter>() is { enabled: true } fitter) fitter.Apply();
        if (go.GetComponent<LayoutGroup>() is { enabled: true } layout) layout.Arrange();
    }

    void LayoutSubtree(Transform t, bool isRoot)
    {
        var go = t.gameObject;
        if (!go.activeSelf) return;
        if (!isRoot && go.GetComponent<Canvas>() is { enabled: true, overrideSorting: true }) return;
        ApplyLayout(go);
        var children = t._children;
        for (int i = 0; i < children.Count; i++) LayoutSubtree(children[i], isRoot: false);
    }
}
