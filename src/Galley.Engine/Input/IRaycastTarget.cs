namespace Galley.Engine.Input;

/// <summary>
/// Something drawn that taps can hit (an image, a text). The event system collects these in drawing order and
/// asks each whether a screen point falls on it; the component's own enabled state and its object's active state
/// are checked by the event system.
/// </summary>
public interface IRaycastTarget
{
    /// <summary>False makes the element invisible to taps (it neither catches nor blocks them).</summary>
    bool raycastTarget { get; }

    /// <summary>True when the screen point (window pixels, y down) lies on the element (shape and, for images, the alpha threshold).</summary>
    bool Raycast(Vector2 screenPoint);
}
