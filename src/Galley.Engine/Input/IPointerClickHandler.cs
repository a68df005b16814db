namespace Galley.Engine.Input;

/// <summary>Told when the pointer went down and came up on this same handler.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
