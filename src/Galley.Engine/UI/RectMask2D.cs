using Galley.Engine.Core;
using Galley.Engine.Input;

namespace Galley.Engine.UI;

/// <summary>Clips everything below to this object's rectangle (its bounding box on the screen), for drawing and for raycasts.</summary>
public class RectMask2D : Behaviour, IRaycastFilter
{
    /// <summary>The rectangle.</summary>
    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>The clip in window pixels.</summary>
    public Rect ScreenClip => RectTransformUtility.ScreenBounds(rectTransform);

    /// <summary>True when the window point lies inside the clip.</summary>
    public bool Contains(Vector2 screenPoint) => ScreenClip.Contains(screenPoint);

    /// <summary>Raycasts below the mask count only inside it.</summary>
    public bool IsRaycastLocationValid(Vector2 screenPoint) => Contains(screenPoint);
}
