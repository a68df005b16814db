using Galley.Engine.Core;

namespace Galley.Engine.Input;

/// <summary>One object under the pointer: the target that was hit and where it sorts (higher is nearer).</summary>
public struct RaycastResult
{
    /// <summary>The object of the target that was hit; null for an empty result.</summary>
    public GameObject? gameObject;

    /// <summary>The hit element.</summary>
    public IRaycastTarget? target;

    /// <summary>The drawing layer's sorting order.</summary>
    public int sortingOrder;

    /// <summary>The place in drawing order within all layers; later is nearer.</summary>
    public int depth;

    /// <summary>The window point that was tested.</summary>
    public Vector2 screenPosition;

    /// <summary>True when something was hit.</summary>
    public readonly bool isValid => gameObject is not null;

    public override readonly string ToString() => gameObject is null ? "(nothing)" : $"{gameObject.path} (order {sortingOrder}, depth {depth})";
}
