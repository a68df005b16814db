namespace Galley.Engine.Input;

/// <summary>Told on press when this object would receive a drag, before the drag threshold is passed (a scroll view stops its fling here).</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
