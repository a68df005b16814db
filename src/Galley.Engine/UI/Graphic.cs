using Galley.Engine.Core;
using Galley.Engine.Input;

namespace Galley.Engine.UI;

/// <summary>Base of everything a canvas draws: a colour, whether it catches raycasts, and how it adds its quads to the frame.</summary>
public abstract class Graphic : Behaviour, IRaycastTarget
{
    /// <summary>The tint (multiplied with the sprite or glyph pixels).</summary>
    public Color color = Color.white;

    /// <summary>True when pointer raycasts can hit this graphic.</summary>
    public bool raycastTarget = true;

    /// <summary>The graphic's rectangle.</summary>
    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>The canvas that draws this graphic (null outside any canvas).</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>();

    /// <summary>Adds the graphic's quads to the frame.</summary>
    protected internal abstract void Populate(UiDrawContext context);

    /// <summary>Resizes the rectangle to the graphic's natural size (a no-op where there is none).</summary>
    public virtual void SetNativeSize() { }

    /// <summary>True when a hit at the window point counts, beyond lying inside the rectangle (alpha threshold, holes...).</summary>
    public virtual bool IsRaycastLocationValid(Vector2 screenPoint) => true;

    bool IRaycastTarget.raycastTarget => raycastTarget;

    // The event system checks active state, groups and masks itself; the graphic answers for its own shape.
    bool IRaycastTarget.Raycast(Vector2 screenPoint)
        => RectTransformUtility.RectangleContainsScreenPoint(rectTransform, screenPoint) && IsRaycastLocationValid(screenPoint);

    /// <summary>
    /// True when a pointer at the window point hits this graphic: active, enabled, a raycast target, inside its
    /// rectangle and every mask above it, no canvas group above it blocking raycasts, and a valid location.
    /// </summary>
    public bool Raycast(Vector2 screenPoint)
    {
        if (!isActiveAndEnabled || !raycastTarget) return false;
        if (!RectTransformUtility.RectangleContainsScreenPoint(rectTransform, screenPoint)) return false;
        bool groupsApply = true;
        for (var t = transform; t is not null; t = t.parent)
        {
            var go = t.gameObject;
            if (groupsApply && go.GetComponent<CanvasGroup>() is { enabled: true } group)
            {
                if (!group.blocksRaycasts) return false;
                if (group.ignoreParentGroups) groupsApply = false;
            }
            if (go.GetComponent<RectMask2D>() is { enabled: true } mask && !mask.Contains(screenPoint)) return false;
            if (go.GetComponent<Canvas>() is { enabled: true, overrideSorting: true }) break;
        }
        return IsRaycastLocationValid(screenPoint);
    }
}
