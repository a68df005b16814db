using Galley.Engine.Core;

namespace Galley.Engine.Input;

/// <summary>
/// Delivers an event to the handlers of one object (direct delivery, no bubbling) or to the first object up the
/// tree that handles it. Only enabled handlers on active objects count. A handler that throws is logged and the
/// others still run.
/// </summary>
public static class ExecuteEvents
{
    /// <summary>Calls one handler with the event data.</summary>
    public delegate void EventFunction<in T>(T handler, BaseEventData eventData);

    public static readonly EventFunction<IPointerDownHandler> pointerDownHandler = (h, d) => h.OnPointerDown((PointerEventData)d);
    public static readonly EventFunction<IPointerUpHandler> pointerUpHandler = (h, d) => h.OnPointerUp((PointerEventData)d);
    public static readonly EventFunction<IPointerClickHandler> pointerClickHandler = (h, d) => h.OnPointerClick((PointerEventData)d);
    public static readonly EventFunction<IPointerEnterHandler> pointerEnterHandler = (h, d) => h.OnPointerEnter((PointerEventData)d);
    public static readonly EventFunction<IPointerExitHandler> pointerExitHandler = (h, d) => h.OnPointerExit((PointerEventData)d);
    public static readonly EventFunction<IInitializePotentialDragHandler> initializePotentialDrag = (h, d) => h.OnInitializePotentialDrag((PointerEventData)d);
    public static readonly EventFunction<IBeginDragHandler> beginDragHandler = (h, d) => h.OnBeginDrag((PointerEventData)d);
    public static readonly EventFunction<IDragHandler> dragHandler = (h, d) => h.OnDrag((PointerEventData)d);
    public static readonly EventFunction<IEndDragHandler> endDragHandler = (h, d) => h.OnEndDrag((PointerEventData)d);
    public static readonly EventFunction<IDropHandler> dropHandler = (h, d) => h.OnDrop((PointerEventData)d);
    public static readonly EventFunction<IScrollHandler> scrollHandler = (h, d) => h.OnScroll((PointerEventData)d);
    public static readonly EventFunction<ISelectHandler> selectHandler = (h, d) => h.OnSelect(d);
    public static readonly EventFunction<IDeselectHandler> deselectHandler = (h, d) => h.OnDeselect(d);
    public static readonly EventFunction<IUpdateSelectedHandler> updateSelectedHandler = (h, d) => h.OnUpdateSelected(d);

    // Handlers are gathered first so one that adds or removes components does not disturb the walk.
    [ThreadStatic] static List<Component>? t_scratch;

    /// <summary>Sends the event to every handler of type T on the object itself; true when there was one.</summary>
    public static bool Execute<T>(GameObject? target, BaseEventData eventData, EventFunction<T> function) where T : class, IEventSystemHandler
    {
        if (target == null || !target.activeInHierarchy) return false;
        var scratch = t_scratch ??= new List<Component>(8);
        int start = scratch.Count;
        var components = target._components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T && IsLive(components[i])) scratch.Add(components[i]);
        int end = scratch.Count;
        for (int i = start; i < end; i++)
        {
            var handler = scratch[i];
            if (!IsLive(handler)) continue; // an earlier handler switched it off
            try { function((T)(object)handler, eventData); }
            catch (Exception e) { Log.Exception(e); }
        }
        scratch.RemoveRange(start, end - start);
        return end > start;
    }

    /// <summary>Sends the event to the first object from target up the tree that handles it; returns that object or null.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? target, BaseEventData eventData, EventFunction<T> function) where T : class, IEventSystemHandler
    {
        var handlerObject = GetEventHandler<T>(target);
        if (handlerObject is null) return null;
        Execute(handlerObject, eventData, function);
        return handlerObject;
    }

    /// <summary>The first object from target up the tree with an enabled handler of type T, or null.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? target) where T : class, IEventSystemHandler
    {
        if (target == null) return null;
        for (Transform? t = target.transform; t is not null; t = t.parent)
            if (CanHandle<T>(t.gameObject)) return t.gameObject;
        return null;
    }

    /// <summary>True when the object itself has an enabled handler of type T and is active.</summary>
    public static bool CanHandle<T>(GameObject? target) where T : class, IEventSystemHandler
    {
        if (target == null || !target.activeInHierarchy) return false;
        var components = target._components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T && IsLive(components[i])) return true;
        return false;
    }

    static bool IsLive(Component c) => !c._destroyed && (c is not Behaviour b || b.isActiveAndEnabled);
}
