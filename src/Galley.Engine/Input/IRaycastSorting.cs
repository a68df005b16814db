namespace Galley.Engine.Input;

/// <summary>
/// A drawing layer (a canvas). A root canvas, or a nested one that overrides sorting, puts its subtree at its
/// sorting order: higher orders are drawn later, so they are nearer the player and are hit first.
/// </summary>
public interface IRaycastSorting
{
    /// <summary>True when this layer sorts by its own order rather than by its place in the tree.</summary>
    bool overrideSorting { get; }

    /// <summary>The layer's order; equal orders fall back to tree order.</summary>
    int sortingOrder { get; }
}
