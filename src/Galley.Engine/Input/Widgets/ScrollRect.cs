using Galley.Engine.Core;

namespace Galley.Engine.Input;

/// <summary>
/// A view that scrolls its content by dragging and the wheel: the content keeps moving after a fling and slows
/// down (inertia), and springs back when pulled past its ends (elastic) or stops there (clamped).
/// </summary>
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>What happens at the ends of the content.</summary>
    public enum MovementType { Unrestricted, Elastic, Clamped }

    /// <summary>The event type of a position change (the normalized position).</summary>
    public class ScrollRectEvent : UIEvent<Vector2> { }

    /// <summary>Below this speed (layout units per second) a fling stops.</summary>
    public const float StopSpeed = 1f;

    /// <summary>The moving content.</summary>
    public RectTransform? content;

    /// <summary>The visible window onto the content; this object's rectangle when unset.</summary>
    public RectTransform? viewport;

    public bool horizontal = true;
    public bool vertical = true;
    public MovementType movementType = MovementType.Elastic;

    /// <summary>Seconds the content takes to spring back into place.</summary>
    public float elasticity = 0.1f;

    /// <summary>True keeps the content moving after a fling.</summary>
    public bool inertia = true;

    /// <summary>The share of its speed a fling keeps after one second.</summary>
    public float decelerationRate = 0.135f;

    /// <summary>Layout units per wheel notch.</summary>
    public float scrollSensitivity = 20f;

    /// <summary>Runs with the normalized position whenever the content moves.</summary>
    public ScrollRectEvent onValueChanged = new();

    Vector2 _velocity, _pointerStartLocal, _contentStart, _prevPosition;
    bool _dragging, _hasPrev;

    /// <summary>The content's speed in layout units per second.</summary>
    public Vector2 velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    /// <summary>True while the player drags the content.</summary>
    public bool isDragging => _dragging;

    RectTransform View => viewport != null ? viewport : (RectTransform)transform;

    /// <summary>Stops a fling at once.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left) return;
        _velocity = Vector2.Zero;
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left || !isActiveAndEnabled || content == null) return;
        _pointerStartLocal = ScreenSpace.ScreenToLocal(View, eventData.pressPosition); // the content keeps under the finger from the press on
        _contentStart = content.anchoredPosition;
        _dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || eventData.button != PointerButton.Left || !isActiveAndEnabled || content == null) return;
        var local = ScreenSpace.ScreenToLocal(View, eventData.position);
        var position = _contentStart + (local - _pointerStartLocal);
        // Pulled past an end, the content follows the finger less and less.
        var offset = Offset(position - content.anchoredPosition);
        position += offset;
        if (movementType == MovementType.Elastic)
        {
            var view = View.rect.size;
            if (offset.X != 0) position.X -= RubberDelta(offset.X, view.X);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, view.Y);
        }
        SetContentPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left) return;
        _dragging = false;
    }

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || content == null) return;
        var delta = eventData.scrollDelta;
        delta.Y *= -1; // wheel away from the user shows what lies above
        if (vertical && !horizontal && MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
        if (horizontal && !vertical && MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
        var position = content.anchoredPosition + delta * scrollSensitivity;
        if (movementType == MovementType.Clamped) position += Offset(position - content.anchoredPosition);
        SetContentPosition(position);
    }

    protected override void LateUpdate()
    {
        if (content == null) return;
        float dt = Time.unscaledDeltaTime;
        var offset = Offset(Vector2.Zero);
        if (!_dragging && dt > 0f && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            var position = content.anchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float off = Axis(offset, axis), v = Axis(_velocity, axis), p = Axis(position, axis);
                if (movementType == MovementType.Elastic && off != 0f)
                {
                    p = SmoothDamp(p, p + off, ref v, elasticity, dt);
                    if (MathF.Abs(v) < StopSpeed) v = 0f;
                }
                else if (inertia)
                {
                    v *= MathF.Pow(decelerationRate, dt);
                    if (MathF.Abs(v) < StopSpeed) v = 0f;
                    p += v * dt;
                }
                else v = 0f;
                SetAxis(ref _velocity, axis, v);
                SetAxis(ref position, axis, p);
            }
            if (movementType == MovementType.Clamped) position += Offset(position - content.anchoredPosition);
            SetContentPosition(position);
        }
        if (_dragging && inertia && dt > 0f && _hasPrev)
        {
            var speed = (content.anchoredPosition - _prevPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, speed, Math.Min(1f, dt * 10f));
        }
        if (_hasPrev && content.anchoredPosition != _prevPosition) onValueChanged.Invoke(normalizedPosition);
        _prevPosition = content.anchoredPosition;
        _hasPrev = true;
    }

    void SetContentPosition(Vector2 position)
    {
        if (content == null) return;
        var current = content.anchoredPosition;
        if (!horizontal) position.X = current.X;
        if (!vertical) position.Y = current.Y;
        if (position != current) content.anchoredPosition = position;
    }

    /// <summary>Both axes of the position, 0..1 (0: left and bottom ends shown).</summary>
    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    /// <summary>0 shows the left end of the content, 1 the right end.</summary>
    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    /// <summary>0 shows the bottom end of the content, 1 the top end.</summary>
    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    float GetNormalized(int axis)
    {
        var (view, bounds) = Bounds();
        float viewMin = axis == 0 ? view.xMin : view.yMin, viewSize = axis == 0 ? view.width : view.height;
        float min = axis == 0 ? bounds.xMin : bounds.yMin, size = axis == 0 ? bounds.width : bounds.height;
        if (size <= viewSize) return viewMin > min ? 1f : 0f;
        return (viewMin - min) / (size - viewSize);
    }

    void SetNormalized(float value, int axis)
    {
        if (content == null) return;
        var (view, bounds) = Bounds();
        float viewMin = axis == 0 ? view.xMin : view.yMin, viewSize = axis == 0 ? view.width : view.height;
        float min = axis == 0 ? bounds.xMin : bounds.yMin, size = axis == 0 ? bounds.width : bounds.height;
        float wantedMin = viewMin - value * (size - viewSize);
        float shift = wantedMin - min;
        if (MathF.Abs(shift) < 0.001f) return;
        var p = content.anchoredPosition;
        if (axis == 0) p.X += shift; else p.Y += shift;
        content.anchoredPosition = p;
    }

    // The content's rectangle and the view's, both in the view's local space.
    (Rect view, Rect content) Bounds()
    {
        var v = View;
        var viewRect = v.rect;
        if (content == null) return (viewRect, viewRect);
        return (viewRect, content.GetBounds(v.worldToLocalMatrix));
    }

    // How far the content must move (after moving it by delta) to be back inside its limits; zero when free.
    Vector2 Offset(Vector2 delta)
    {
        if (movementType == MovementType.Unrestricted || content == null) return Vector2.Zero;
        var (view, b) = Bounds();
        var offset = Vector2.Zero;
        if (horizontal) offset.X = AxisOffset(view.xMin, view.xMax, b.xMin + delta.X, b.xMax + delta.X, keepTop: false);
        if (vertical) offset.Y = AxisOffset(view.yMin, view.yMax, b.yMin + delta.Y, b.yMax + delta.Y, keepTop: true);
        return offset;
    }

    // Content shorter than the view keeps its left edge at the view's left, or its top edge at the view's top.
    static float AxisOffset(float viewMin, float viewMax, float min, float max, bool keepTop)
    {
        if (max - min <= viewMax - viewMin) return keepTop ? viewMax - max : viewMin - min;
        if (min > viewMin) return viewMin - min;
        if (max < viewMax) return viewMax - max;
        return 0f;
    }

    static float RubberDelta(float overStretch, float viewSize)
        => (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);

    static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        if ((target - current > 0f) == (result > target)) { result = target; velocity = (result - target) / dt; }
        return result;
    }

    static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value; else v.Y = value;
    }
}
