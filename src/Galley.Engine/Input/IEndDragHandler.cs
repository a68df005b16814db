namespace Galley.Engine.Input;

/// <summary>Told when the pointer that dragged this object is released.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
