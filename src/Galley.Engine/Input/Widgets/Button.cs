namespace Galley.Engine.Input;

/// <summary>A tap target that runs its on-click listeners when a tap completes on it while it is interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>The event type of a button's click.</summary>
    public class ButtonClickedEvent : UIEvent { }

    /// <summary>Runs when a tap completes on the button.</summary>
    public ButtonClickedEvent onClick = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left || !isActiveAndEnabled || !IsInteractable()) return;
        onClick.Invoke();
    }
}
