using Galley.Engine.Core;
using Galley.Engine.UI;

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

    /// <summary>The graphic the state tints (its own colour is kept and multiplied by the tint).</summary>
    public Graphic? targetGraphic;

    bool _pointerInside, _pointerDown;
    SelectionState _shown = (SelectionState)(-1);
    Graphic? _tinted;
    Color _baseColor, _fadeFrom, _fadeTo;
    float _fadeStart, _fadeLength;
    bool _fading;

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
    public bool IsInteractable() => _interactable && CanvasGroup.IsInteractable(transform) && EventSystem.GroupsAllowInteraction(gameObject);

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

    protected override void Awake()
    {
        if (targetGraphic is null) targetGraphic = GetComponent<Graphic>();
    }

    protected override void OnEnable() => RefreshState(instant: true);

    protected override void OnDisable()
    {
        _pointerDown = false;
        _pointerInside = false;
        _shown = (SelectionState)(-1);
        ApplyState(SelectionState.Normal, instant: true);
    }

    /// <summary>Gives the target graphic its own colour back (call before changing that colour by code).</summary>
    public void ForgetTint()
    {
        if (_tinted != null) _tinted.color = _baseColor;
        _tinted = null;
        _fading = false;
        _shown = (SelectionState)(-1);
    }

    // Groups above can change interactability at any time; the tint follows within the frame.
    protected override void Update()
    {
        RefreshState(instant: false);
        if (_fading) StepFade();
    }

    /// <summary>Shows the current state if it changed.</summary>
    protected void RefreshState(bool instant)
    {
        if (!isActiveAndEnabled) return;
        var state = currentSelectionState;
        if (state == _shown && !instant) return;
        _shown = state;
        ApplyState(state, instant);
    }

    /// <summary>Shows a state (the base tints the target graphic, fading over the block's fade duration).</summary>
    protected virtual void ApplyState(SelectionState state, bool instant)
    {
        var g = targetGraphic;
        if (g == null) return;
        if (!ReferenceEquals(g, _tinted))
        {
            if (_tinted != null) _tinted.color = _baseColor; // the old target gets its own colour back
            _tinted = g;
            _baseColor = g.color;
            instant = true;
        }
        var c = colors.For(state);
        float k = colors.colorMultiplier;
        var tint = new Color(c.r * k, c.g * k, c.b * k, c.a * k);
        var target = _baseColor * new Color(Math.Min(tint.r, 1f), Math.Min(tint.g, 1f), Math.Min(tint.b, 1f), Math.Min(tint.a, 1f));
        if (instant || colors.fadeDuration <= 0f)
        {
            _fading = false;
            g.color = target;
            return;
        }
        _fadeFrom = g.color;
        _fadeTo = target;
        _fadeStart = Time.unscaledTime;
        _fadeLength = colors.fadeDuration;
        _fading = true;
    }

    void StepFade()
    {
        if (_tinted == null) { _fading = false; return; }
        float t = Math.Clamp((Time.unscaledTime - _fadeStart) / _fadeLength, 0f, 1f);
        _tinted.color = Color.Lerp(_fadeFrom, _fadeTo, t);
        if (t >= 1f) _fading = false;
    }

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
