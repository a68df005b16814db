/*
 * Watches the horizontal steps of a scroll view and raises onScrollEnd at most once per press. A
 * press arms isMoving, the release clears isPointerDown, and the next reported change with a small
 * enough step stops the view and passes on its position.
 */
using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Input;

namespace Galley.Game;

/// <summary>Tells when a horizontal scroll view has come to rest after the finger let go.</summary>
public class ScrollEventHandler : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    const float RestDelta = 0.01f;

    public class ScrollEvent : UIEvent<Vector2> { }

    public ScrollRect? _scroll;
    public bool isStarted;
    public bool isPointerDown;
    public float deltaValue;
    public float lastValue;
    public bool isMoving;
    public ScrollEvent onScrollEnd = new();

    protected override void Start()
    {
        deltaValue = 0f;
        isStarted = false;
        isPointerDown = false;
        _scroll ??= GetComponent<ScrollRect>();
        _scroll?.onValueChanged.AddListener(OnValueChanged);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        isStarted = true;
        isMoving = true;
        isPointerDown = true;
    }

    public void OnPointerUp(PointerEventData eventData) => isPointerDown = false;

    public void OnValueChanged(Vector2 p)
    {
        // Measured from the last reported position, which is also tracked during a press: 0.400 to
        // 0.405 gives 0.005, below RestDelta.
        deltaValue = MathF.Abs(p.X - lastValue);
        lastValue = p.X;
        if (deltaValue < RestDelta && !isPointerDown && isMoving)
        {
            // Disarmed before the two calls below, so a change they cause cannot raise the event
            // again.
            isMoving = false;
            _scroll?.StopMovement();
            onScrollEnd.Invoke(p);
        }
    }
}
