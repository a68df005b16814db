using Galley.Engine.Core;

namespace Galley.Engine.Input;

/// <summary>
/// The base of the widgets: an interactable flag (which the canvas groups above can override), the state the
/// pointer puts it in (hovered, pressed), and a tint of its target graphic per state.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    [SerializeField] bool _interactable = true;

    /// <summary>The tints per state.</summary>
    public ColorBlock colors = ColorBlock.defaultColorBlock;

    bool _pointerInside, _pointerDown;
    SelectionState _shown = (SelectionState)(-1);

    /// <summary>False switches the widget off (it still blocks taps) and shows the disabled tint.</summary>
    public bool interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            RefreshState(instant: false);
        }
    }

    /// <summary>True while the pointer is over the widget.</summary>
    public bool isPointerInside => _pointerInside;

    /// <summary>True while the pointer that pressed the widget is held.</summary>
    public bool isPointerDown => _pointerDown;

    /// <summary>True when the widget and every canvas group above it allow interaction.</summary>
    public bool IsInteractable() => _interactable && EventSystem.GroupsAllowInteraction(gameObject);

    /// <summary>The state as shown now.</summary>
    public SelectionState currentSelectionState
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if (_pointerDown && _pointerInside) return SelectionState.Pressed;
            if (_pointerInside) return SelectionState.Highlighted;
            return SelectionState.Normal;
        }
    }

    protected override void OnEnable() => RefreshState(instant: true);

    protected override void OnDisable()
    {
        _pointerDown = false;
        _pointerInside = false;
        _shown = (SelectionState)(-1);
        ApplyState(SelectionState.Normal, instant: true);
    }

    // Groups above can change interactability at any time; the tint follows within the frame.
    protected override void Update() => RefreshState(instant: false);

    /// <summary>Shows the current state if it changed.</summary>
    protected void RefreshState(bool instant)
    {
        if (!isActiveAndEnabled) return;
        var state = currentSelectionState;
        if (state == _shown && !instant) return;
        _shown = state;
        ApplyState(state, instant);
    }

    /// <summary>Shows a state (the base tints the target graphic).</summary>
    protected virtual void ApplyState(SelectionState state, bool instant) { }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left) return;
        _pointerDown = true;
        RefreshState(instant: false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left) return;
        _pointerDown = false;
        RefreshState(instant: false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _pointerInside = true;
        RefreshState(instant: false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _pointerInside = false;
        RefreshState(instant: false);
    }
}
