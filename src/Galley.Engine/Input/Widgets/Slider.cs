using Galley.Engine.Core;

namespace Galley.Engine.Input;

/// <summary>A value between a minimum and a maximum, shown by a fill and a handle, set by pressing or dragging along it.</summary>
public class Slider : Selectable, IInitializePotentialDragHandler, IDragHandler
{
    /// <summary>Which way the value grows.</summary>
    public enum Direction { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

    /// <summary>The event type of a value change.</summary>
    public class SliderEvent : UIEvent<float> { }

    [SerializeField] float _value;

    /// <summary>The fill: its anchors span from the start to the value.</summary>
    public RectTransform? fillRect;

    /// <summary>The handle: its anchors sit at the value.</summary>
    public RectTransform? handleRect;

    public Direction direction = Direction.LeftToRight;
    public float minValue;
    public float maxValue = 1f;

    /// <summary>True rounds the value to whole numbers.</summary>
    public bool wholeNumbers;

    /// <summary>Runs with the new value whenever it changes.</summary>
    public SliderEvent onValueChanged = new();

    /// <summary>The value, kept within the limits; setting it tells the listeners when it changes.</summary>
    public float value
    {
        get => Clamp(_value);
        set => Set(value, notify: true);
    }

    /// <summary>The value as a part of the range (0..1).</summary>
    public float normalizedValue
    {
        get => MathF.Abs(maxValue - minValue) < 1e-6f ? 0f : Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f);
        set => this.value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sets the value without telling the listeners.</summary>
    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    float Clamp(float v)
    {
        float lo = Math.Min(minValue, maxValue), hi = Math.Max(minValue, maxValue);
        v = Math.Clamp(v, lo, hi);
        return wholeNumbers ? MathF.Round(v) : v;
    }

    void Set(float v, bool notify)
    {
        v = Clamp(v);
        if (v == _value) { ShowValue(); return; }
        _value = v;
        ShowValue();
        if (notify) onValueChanged.Invoke(v);
    }

    bool Vertical => direction is Direction.BottomToTop or Direction.TopToBottom;
    bool Reversed => direction is Direction.RightToLeft or Direction.TopToBottom;

    void ShowValue()
    {
        float n = normalizedValue;
        int axis = Vertical ? 1 : 0;
        if (fillRect != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (Reversed) Set(ref min, axis, 1f - n); else Set(ref max, axis, n);
            fillRect.anchorMin = min;
            fillRect.anchorMax = max;
        }
        if (handleRect != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            float at = Reversed ? 1f - n : n;
            Set(ref min, axis, at);
            Set(ref max, axis, at);
            handleRect.anchorMin = min;
            handleRect.anchorMax = max;
        }
    }

    static void Set(ref Vector2 v, int axis, float x)
    {
        if (axis == 0) v.X = x; else v.Y = x;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.button == PointerButton.Left && IsInteractable()) MoveTo(eventData.position);
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (eventData.button == PointerButton.Left && IsInteractable()) MoveTo(eventData.position);
    }

    // The value under the pointer, along the area the handle (or else the fill) moves in.
    void MoveTo(Vector2 screenPoint)
    {
        var area = (handleRect != null ? handleRect.parent : fillRect != null ? fillRect.parent : transform) as RectTransform;
        if (area is null) return;
        var local = ScreenSpace.ScreenToLocal(area, screenPoint);
        var r = area.rect;
        float size = Vertical ? r.height : r.width;
        if (size <= 0f) return;
        float n = Vertical ? (local.Y - r.yMin) / size : (local.X - r.xMin) / size;
        n = Math.Clamp(n, 0f, 1f);
        normalizedValue = Reversed ? 1f - n : n;
    }
}
