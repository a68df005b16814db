namespace Galley.Engine.Input;

/// <summary>Told when the pointer that went down on this handler is released, wherever it is.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
