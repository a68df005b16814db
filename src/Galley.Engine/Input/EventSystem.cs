using Galley.Engine.Backends;
using Galley.Engine.Core;

namespace Galley.Engine.Input;

/// <summary>
/// Turns the backend's mouse and keys into events each frame, in the input step: the left button is touch 0.
/// Every object under the pointer is found nearest first; press, release, click, enter, exit and drags go to
/// the first handler up the tree from the nearest object. Also keeps the selection (the text field that has the
/// keyboard) and raises at most one exit request per frame for the back keys.
/// </summary>
public sealed class EventSystem : IEngineService
{
    /// <summary>Pixels the pressed pointer must travel before a drag begins.</summary>
    public const float DefaultDragThreshold = 10f;

    /// <summary>Seconds between two presses that still count as one double tap.</summary>
    public const float MultiClickSeconds = 0.3f;

    readonly List<RaycastResult> _hits = new(16);
    readonly RaycastCollector _collector = new();
    Runtime? _runtime;
    PointerEventData? _pointer;
    BaseEventData? _baseData;
    GameObject? _selected;
    bool _wasHeld, _hasPosition;

    /// <summary>The event system of the current runtime.</summary>
    public static EventSystem current => Runtime.Current.GetService<EventSystem>();

    /// <summary>Keys as of this frame.</summary>
    public KeyboardState Keys { get; } = new();

    /// <summary>Touches as of this frame.</summary>
    public TouchState Fingers { get; } = new();

    /// <summary>Pixels the pointer must move while pressed before a drag begins.</summary>
    public float dragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>False stops pointer and key events (the frame's key state is still read).</summary>
    public bool sendEvents { get; set; } = true;

    /// <summary>The state of touch 0 (the mouse).</summary>
    public PointerEventData pointer => _pointer ??= new PointerEventData(this) { pointerId = 0, button = PointerButton.Left };

    /// <summary>The selected object (a text field being edited), or null.</summary>
    public GameObject? currentSelectedGameObject => _selected == null ? null : _selected;

    /// <summary>The text field that has the keyboard, or null; Backspace edits it instead of asking to exit.</summary>
    public ITextFocus? focusedTextField
    {
        get
        {
            var sel = currentSelectedGameObject;
            return sel?.GetComponent<ITextFocus>() is { isFocused: true } f ? f : null;
        }
    }

    /// <summary>True while a text field has the keyboard.</summary>
    public bool hasTextFocus => focusedTextField is not null;

    /// <summary>This frame's exit request, if a back key asked for one.</summary>
    public ExitRequest? exitRequest { get; private set; }

    /// <summary>Raised in the input step, at most once per frame, when Escape (or Backspace outside a text field) went down.</summary>
    public event Action<ExitRequest>? ExitRequested;

    /// <summary>True when the pointer is over some object that takes taps.</summary>
    public bool IsPointerOverGameObject() => pointer.pointerCurrentRaycast.isValid;

    void IEngineService.Attach(Runtime runtime)
    {
        _runtime = runtime;
        runtime.AddFrameHandler(FramePhase.Input, Process);
    }

    BaseEventData BaseData()
    {
        var d = _baseData ??= new BaseEventData(this);
        d.Reset();
        return d;
    }

    /// <summary>Gives the selection to an object (null clears it); the old one is told first, already deselected.</summary>
    public void SetSelectedGameObject(GameObject? selected)
    {
        var old = currentSelectedGameObject;
        if (old == selected) return;
        _selected = selected;
        if (old is not null) ExecuteEvents.Execute(old, BaseData(), ExecuteEvents.deselectHandler);
        // A deselect handler may have chosen again; only a selection that still stands is told.
        if (selected is not null && _selected == selected) ExecuteEvents.Execute(selected, BaseData(), ExecuteEvents.selectHandler);
    }

    /// <summary>Every object under a window point that takes taps, nearest first, into a list (cleared first).</summary>
    public void RaycastAll(Vector2 screenPoint, List<RaycastResult> results)
    {
        results.Clear();
        _collector.Collect(Runtime.Current.Objects, screenPoint, results);
    }

    /// <summary>The nearest object under a window point that takes taps, or an empty result.</summary>
    public RaycastResult Raycast(Vector2 screenPoint)
    {
        RaycastAll(screenPoint, _hits);
        return _hits.Count > 0 ? _hits[0] : default;
    }

    /// <summary>True when nothing along the parents stops a widget on this object from responding (an uninteractable canvas group).</summary>
    public static bool GroupsAllowInteraction(GameObject gameObject)
    {
        for (Transform? t = gameObject.transform; t is not null; t = t.parent)
        {
            var components = t.gameObject._components;
            bool stop = false;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not IRaycastGroup g || !IsLive(components[i])) continue;
                if (!g.interactable) return false;
                if (g.ignoreParentGroups) stop = true;
            }
            if (stop) break;
        }
        return true;
    }

    internal static bool IsLive(Component c) => !c._destroyed && (c is not Behaviour b || b.isActiveAndEnabled);

    void Process()
    {
        var input = _runtime!.Backend.Input;
        Keys.Read(input);
        Fingers.Read(input, _runtime.Backend.Height);
        exitRequest = null;
        if (!sendEvents) return;
        CheckBackKeys();
        ProcessPointer(input);
        if (currentSelectedGameObject is { } sel) ExecuteEvents.Execute(sel, BaseData(), ExecuteEvents.updateSelectedHandler);
    }

    // Read before the pointer moves the selection, so a Backspace typed into a field never leaves the game.
    void CheckBackKeys()
    {
        bool escape = Keys.WentDown(Key.Escape);
        bool backspace = Keys.WentDown(Key.Backspace) && !hasTextFocus;
        if (!escape && !backspace) return;
        var request = new ExitRequest(escape, backspace);
        exitRequest = request;
        var handlers = ExitRequested;
        if (handlers is null) return;
        foreach (var d in handlers.GetInvocationList())
        {
            try { ((Action<ExitRequest>)d)(request); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    void ProcessPointer(InputSnapshot input)
    {
        var data = pointer;
        var position = input.MousePosition;
        data.Reset();
        data.delta = _hasPosition ? position - data.position : Vector2.Zero;
        data.position = position;
        data.scrollDelta = new Vector2(0f, input.WheelDelta);
        _hasPosition = true;

        RaycastAll(position, _hits);
        // An immediate-mode control drawn over the canvases keeps its taps to itself.
        if (_runtime!.FindService<UI.ImmediateGui>() is { } gui && gui.Claims(position)) _hits.Clear();
        data.pointerCurrentRaycast = _hits.Count > 0 ? _hits[0] : new RaycastResult { screenPosition = position };
        var hit = data.pointerCurrentRaycast.gameObject;

        bool held = input.MouseButtons[(int)PointerButton.Left];
        bool pressed = held && !_wasHeld, released = !held && _wasHeld;
        _wasHeld = held;
        data.isPressed = held;

        if (pressed) Press(data, hit);
        if (released) Release(data, hit);
        UpdateHover(data, hit);
        if (held && !pressed) Drag(data);
        if (data.scrollDelta != Vector2.Zero && hit is not null)
            ExecuteEvents.ExecuteHierarchy(hit, data, ExecuteEvents.scrollHandler);
    }

    void Press(PointerEventData data, GameObject? hit)
    {
        data.eligibleForClick = true;
        data.delta = Vector2.Zero;
        data.dragging = false;
        data.useDragThreshold = true;
        data.pressPosition = data.position;
        data.pointerPressRaycast = data.pointerCurrentRaycast;

        // A press elsewhere takes the keyboard from a text field; a press on a selectable gives it to that one.
        var selectable = ExecuteEvents.GetEventHandler<ISelectHandler>(hit);
        if (selectable != currentSelectedGameObject) SetSelectedGameObject(selectable);

        UpdateHover(data, hit);

        var pressHandler = ExecuteEvents.ExecuteHierarchy(hit, data, ExecuteEvents.pointerDownHandler)
                           ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        float now = Time.unscaledTime;
        if (pressHandler is not null && pressHandler == data.lastPress && now - data.clickTime < MultiClickSeconds) data.clickCount++;
        else data.clickCount = 1;
        data.clickTime = now;
        data.pointerPress = pressHandler;
        data.rawPointerPress = hit;
        data.lastPress = pressHandler;

        data.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(hit);
        if (data.pointerDrag is not null) ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.initializePotentialDrag);
    }

    void Release(PointerEventData data, GameObject? hit)
    {
        var press = data.pointerPress;
        if (press is not null)
        {
            ExecuteEvents.Execute(press, data, ExecuteEvents.pointerUpHandler);
            // A click needs the release over the same handler that took the press.
            var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
            if (data.eligibleForClick && press == clickHandler)
                ExecuteEvents.Execute(press, data, ExecuteEvents.pointerClickHandler);
        }
        if (data.dragging && data.pointerDrag is not null && hit is not null)
            ExecuteEvents.ExecuteHierarchy(hit, data, ExecuteEvents.dropHandler);

        data.eligibleForClick = false;
        data.pointerPress = null;
        data.rawPointerPress = null;

        if (data.dragging && data.pointerDrag is not null)
            ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.endDragHandler);
        data.dragging = false;
        data.pointerDrag = null;
    }

    void Drag(PointerEventData data)
    {
        var dragTarget = data.pointerDrag;
        if (dragTarget is null) return;
        if (dragTarget == null) { data.pointerDrag = null; data.dragging = false; return; } // destroyed while held
        bool moving = data.IsPointerMoving();
        if (!data.dragging && moving)
        {
            bool past = !data.useDragThreshold || (data.position - data.pressPosition).LengthSquared() >= dragThreshold * dragThreshold;
            if (past)
            {
                ExecuteEvents.Execute(dragTarget, data, ExecuteEvents.beginDragHandler);
                data.dragging = true;
            }
        }
        if (!data.dragging || !moving) return;
        // Once a drag runs, a press on something else (a button inside a scroll list) is cancelled: no click.
        if (data.pointerPress is { } press && press != dragTarget)
        {
            ExecuteEvents.Execute(press, data, ExecuteEvents.pointerUpHandler);
            data.eligibleForClick = false;
            data.pointerPress = null;
            data.rawPointerPress = null;
        }
        ExecuteEvents.Execute(dragTarget, data, ExecuteEvents.dragHandler);
    }

    // Enter and exit go to each object along the tree between the old and the new hit, not only to handlers,
    // so moving between two children of a button never makes the button leave.
    void UpdateHover(PointerEventData data, GameObject? hit)
    {
        var old = data.pointerEnter;
        if (old is not null && old == null) old = null; // destroyed
        if (hit is null || old is null)
        {
            for (int i = 0; i < data.hovered.Count; i++) ExecuteEvents.Execute(data.hovered[i], data, ExecuteEvents.pointerExitHandler);
            data.hovered.Clear();
            if (hit is null) { data.pointerEnter = null; return; }
            old = null;
        }
        if (old == hit) return;
        var common = old is null ? null : CommonAncestor(old.transform, hit.transform);
        if (old is not null)
        {
            for (Transform? t = old.transform; t is not null && t != common; t = t.parent)
            {
                ExecuteEvents.Execute(t.gameObject, data, ExecuteEvents.pointerExitHandler);
                data.hovered.Remove(t.gameObject);
            }
        }
        data.pointerEnter = hit;
        for (Transform? t = hit.transform; t is not null && t != common; t = t.parent)
        {
            ExecuteEvents.Execute(t.gameObject, data, ExecuteEvents.pointerEnterHandler);
            data.hovered.Add(t.gameObject);
        }
    }

    static Transform? CommonAncestor(Transform a, Transform b)
    {
        for (Transform? t = a; t is not null; t = t.parent)
            if (b.IsChildOf(t)) return t;
        return null;
    }
}
