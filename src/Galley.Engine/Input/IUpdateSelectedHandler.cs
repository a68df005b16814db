namespace Galley.Engine.Input;

/// <summary>Told once per frame, in the input step, while the object is selected.</summary>
public interface IUpdateSelectedHandler : IEventSystemHandler
{
    void OnUpdateSelected(BaseEventData eventData);
}
