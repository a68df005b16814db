namespace Galley.Engine.Input;

/// <summary>Told when the pointer goes down over the object (or the first handler above it).</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
