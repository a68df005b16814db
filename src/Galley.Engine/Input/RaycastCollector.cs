/*
 * Collect resets the walk's shared fields, sends the active scene's roots and then the persistent
 * scene's through the recursive Visit, and sorts the list nearest first. Hits are added to the
 * caller's list, which is not cleared here. Blocking and sorting order pass down as arguments,
 * while the filters and their floor are fields that Visit puts back before it returns, so one
 * instance cannot run two walks at once.
 */
using Galley.Engine.Core;

namespace Galley.Engine.Input;

/// <summary>
/// Walks the loaded scenes in drawing order and gathers the targets under a point, skipping inactive objects,
/// disabled targets, subtrees of groups that do not block taps, and hits outside the filters (masks) above them.
/// </summary>
sealed class RaycastCollector
{
    readonly List<IRaycastFilter> _filters = new(8);
    Vector2 _point;
    int _depth, _filterFloor;
    List<RaycastResult>? _results;

    /// <summary>
    /// Depth is unique within a walk, so hits of equal order still sort the same way although
    /// List.Sort is unstable.
    /// </summary>
    static readonly Comparison<RaycastResult> s_nearestFirst = (a, b) =>
        a.sortingOrder != b.sortingOrder ? b.sortingOrder.CompareTo(a.sortingOrder) : b.depth.CompareTo(a.depth);

    public void Collect(ObjectWorld world, Vector2 point, List<RaycastResult> results)
    {
        _point = point;
        _depth = 0;
        _filterFloor = 0;
        _results = results;
        _filters.Clear();
        try
        {
            var roots = world.ActiveScene._roots;
            for (int i = 0; i < roots.Count; i++) Visit(roots[i], blocks: true, order: 0, isRoot: true);
            roots = world.PersistentScene._roots;
            for (int i = 0; i < roots.Count; i++) Visit(roots[i], blocks: true, order: 0, isRoot: true);
        }
        finally { _results = null; }
        if (results.Count > 1) results.Sort(s_nearestFirst);
    }

    void Visit(GameObject go, bool blocks, int order, bool isRoot)
    {
        if (!go._activeInHierarchy) return;
        var components = go._components;
        int filtersBefore = _filters.Count, floorBefore = _filterFloor;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!EventSystem.IsLive(c)) continue;
            // A group that ignores its parents can block again below one that does not, so
            // children are visited even when blocks is false.
            if (c is IRaycastGroup g) blocks = (g.ignoreParentGroups || blocks) && g.blocksRaycasts;
            if (c is IRaycastSorting s && (isRoot || s.overrideSorting))
            {
                order = s.sortingOrder;
                _filterFloor = _filters.Count; // a layer of its own is drawn outside the clips above it
            }
            if (c is IRaycastFilter f) _filters.Add(f);
        }
        if (blocks)
        {
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not IRaycastTarget target || !EventSystem.IsLive(components[i]) || !target.raycastTarget) continue;
                // Counted before the hit test, so a missed target still takes its place in the
                // drawing order.
                int depth = _depth++;
                if (!target.Raycast(_point) || !PassesFilters()) continue;
                _results!.Add(new RaycastResult { gameObject = go, target = target, sortingOrder = order, depth = depth, screenPosition = _point });
            }
        }
        var children = go.transform._children;
        for (int i = 0; i < children.Count; i++) Visit(children[i].gameObject, blocks, order, isRoot: false);
        // Siblings visited next must not be clipped by this subtree's filters.
        _filters.RemoveRange(filtersBefore, _filters.Count - filtersBefore);
        _filterFloor = floorBefore;
    }

    bool PassesFilters()
    {
        for (int i = _filterFloor; i < _filters.Count; i++)
            if (!_filters[i].IsRaycastLocationValid(_point)) return false;
        return true;
    }
}
