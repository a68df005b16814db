using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Game;

namespace MyFramework.Guide;

/// <summary>
/// Sits on the overlay's dim layer and hands the overlay's pointer events to the one control the tutorial
/// points at, as if the player had touched it directly, then tells the overlay which gesture it was.
/// Touches anywhere else go nowhere.
/// </summary>
public class EventPermeate : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>A multi-tap needs each press within this many seconds of the one before.</summary>
    public const float ResetDuration = 0.5f;

    public Action? onClickTarget;
    public Action? onDoubleClickTarget;
    public Action? onPointDownTarget;
    public Action? onPointUpTarget;
    public int currClickCount;
    public float currDuration;
    public GameObject? target;

    readonly List<RaycastResult> hits = new();

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!PassThrough(eventData, ExecuteEvents.pointerDownHandler)) return;
        onPointDownTarget?.Invoke();
        currClickCount++;
        currDuration = ResetDuration;
        if (currClickCount >= FoundationHooks.DropClickCount.Value())
        {
            Reset();
            onDoubleClickTarget?.Invoke();
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (PassThrough(eventData, ExecuteEvents.pointerUpHandler)) onPointUpTarget?.Invoke();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!PassThrough(eventData, ExecuteEvents.pointerClickHandler)) return;
        DebugMgr.Log("Click");
        onClickTarget?.Invoke();
    }

    public void Reset()
    {
        currClickCount = 0;
        currDuration = 0f;
    }

    protected override void Update()
    {
        if (currClickCount <= 0)
            Reset();
        else if (currDuration <= 0f)
            currClickCount = 0;
        else
            currDuration -= Time.deltaTime;
    }

    /// <summary>Delivers the event to the target when it is under the pointer; false when it is not.</summary>
    bool PassThrough<T>(PointerEventData eventData, ExecuteEvents.EventFunction<T> function) where T : class, IEventSystemHandler
    {
        if (target == null) return false;
        EventSystem.current.RaycastAll(eventData.position, hits);
        foreach (var hit in hits)
        {
            if (hit.gameObject != target) continue;
            ExecuteEvents.Execute(target, eventData, function);
            return true;
        }
        return false;
    }
}
