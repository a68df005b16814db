using Galley.Engine.Core;

namespace Galley.Engine.Input;

/// <summary>The state of one pointer (touch 0 is the left mouse button) as it is handed to pointer handlers.</summary>
public sealed class PointerEventData : BaseEventData
{
    /// <summary>Creates the data of a pointer for an event system.</summary>
    public PointerEventData(EventSystem eventSystem) : base(eventSystem) { }

    /// <summary>The touch number (0 for the mouse).</summary>
    public int pointerId { get; set; }

    /// <summary>The button this pointer stands for.</summary>
    public PointerButton button { get; set; }

    /// <summary>Current position in window pixels, y down.</summary>
    public Vector2 position { get; set; }

    /// <summary>Movement since the last frame in window pixels, y down.</summary>
    public Vector2 delta { get; set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 pressPosition { get; set; }

    /// <summary>Wheel movement this frame (y positive: away from the user).</summary>
    public Vector2 scrollDelta { get; set; }

    /// <summary>The nearest object under the pointer this frame.</summary>
    public RaycastResult pointerCurrentRaycast { get; set; }

    /// <summary>The nearest object under the pointer when it went down.</summary>
    public RaycastResult pointerPressRaycast { get; set; }

    /// <summary>The object the pointer is over (the hit object itself, not a handler above it).</summary>
    public GameObject? pointerEnter { get; set; }

    /// <summary>The handler that received the press (or the click handler when nothing took the press); null once a drag took over.</summary>
    public GameObject? pointerPress { get; set; }

    /// <summary>The object that was hit when the pointer went down, handler or not.</summary>
    public GameObject? rawPointerPress { get; set; }

    /// <summary>The last object that received a press (kept after release, for click counting).</summary>
    public GameObject? lastPress { get; set; }

    /// <summary>The object that receives the drag of this press.</summary>
    public GameObject? pointerDrag { get; set; }

    /// <summary>The objects the pointer is over, from the hit object up the tree.</summary>
    public List<GameObject> hovered { get; } = new();

    /// <summary>True while a release on the pressed handler would still make a click.</summary>
    public bool eligibleForClick { get; set; }

    /// <summary>True while a drag is under way.</summary>
    public bool dragging { get; set; }

    /// <summary>False makes a drag start at the first movement instead of after the threshold.</summary>
    public bool useDragThreshold { get; set; } = true;

    /// <summary>Presses in a row on the same handler (double tap is 2).</summary>
    public int clickCount { get; set; }

    /// <summary>Unscaled time of the last press.</summary>
    public float clickTime { get; set; }

    /// <summary>True while the button is held.</summary>
    public bool isPressed { get; internal set; }

    /// <summary>True when the pointer moved this frame.</summary>
    public bool IsPointerMoving() => delta.LengthSquared() > 0f;

    public override string ToString() => $"pointer {pointerId} at {position} over {pointerEnter?.path ?? "nothing"}, press {pointerPress?.path ?? "none"}, drag {pointerDrag?.path ?? "none"}{(dragging ? " (dragging)" : "")}";
}
