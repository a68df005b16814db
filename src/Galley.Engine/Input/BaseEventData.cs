using Galley.Engine.Core;

namespace Galley.Engine.Input;

/// <summary>What every event carries: the event system that sent it and whether a handler used it up.</summary>
public class BaseEventData
{
    /// <summary>Creates event data for an event system.</summary>
    public BaseEventData(EventSystem eventSystem) => this.eventSystem = eventSystem;

    /// <summary>The event system that sent the event.</summary>
    public EventSystem eventSystem { get; }

    /// <summary>True once a handler called Use.</summary>
    public bool used { get; private set; }

    /// <summary>The object that has the selection (a focused text field), or null.</summary>
    public GameObject? selectedObject => eventSystem.currentSelectedGameObject;

    /// <summary>Marks the event as handled.</summary>
    public void Use() => used = true;

    /// <summary>Clears the used flag before the event is sent again.</summary>
    public void Reset() => used = false;
}
