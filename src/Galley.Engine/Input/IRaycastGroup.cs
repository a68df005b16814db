namespace Galley.Engine.Input;

/// <summary>A group setting that applies to a whole subtree (a canvas group): whether it takes taps and whether its widgets respond.</summary>
public interface IRaycastGroup
{
    /// <summary>False lets taps pass through the subtree to whatever lies below.</summary>
    bool blocksRaycasts { get; }

    /// <summary>False makes the widgets of the subtree unresponsive (they still block taps).</summary>
    bool interactable { get; }

    /// <summary>True stops the groups above this one from applying to its subtree.</summary>
    bool ignoreParentGroups { get; }
}
