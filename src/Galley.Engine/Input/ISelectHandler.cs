namespace Galley.Engine.Input;

/// <summary>Told when the object becomes the selected one (a text field gains the keyboard).</summary>
public interface ISelectHandler : IEventSystemHandler
{
    void OnSelect(BaseEventData eventData);
}
