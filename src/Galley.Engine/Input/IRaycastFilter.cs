namespace Galley.Engine.Input;

/// <summary>
/// Limits where the object and its descendants can be hit: a mask passes only points inside its rectangle.
/// Checked for every target on or under the filter's object.
/// </summary>
public interface IRaycastFilter
{
    /// <summary>True when a hit at this screen point (window pixels, y down) may count.</summary>
    bool IsRaycastLocationValid(Vector2 screenPoint);
}
