namespace MyFramework.Guide;

/// <summary>The gesture on the click target that completes an operation step.</summary>
public enum PointerType
{
    PointDown = 0,
    PointUp = 1,
    PointClick = 2,
    /// <summary>As many presses as the player's taps-to-toss setting, each within half a second of the last.</summary>
    PointDoubleClick = 3,
}
