using Galley.Engine.Core;
using Galley.Engine.Input;

namespace MyFramework.Guide;

/// <summary>
/// A simple pointing finger over the restaurant window: the next tap goes through to the level controls under
/// it (objects tagged "LevelElement") and the finger goes away.
/// </summary>
public class FingerMask : Behaviour, IPointerClickHandler
{
    public const string LevelElementTag = "LevelElement";

    public Transform? finger;

    readonly List<RaycastResult> hits = new();

    public void SetTarget(Transform target)
    {
        if (finger != null && target != null) finger!.position = target.position;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        EventSystem.current.RaycastAll(eventData.position, hits);
        foreach (var hit in hits)
            if (hit.gameObject != null && hit.gameObject.CompareTag(LevelElementTag))
                ExecuteEvents.Execute(hit.gameObject, eventData, ExecuteEvents.pointerClickHandler);
        gameObject.SetActive(false);
    }
}
