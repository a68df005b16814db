namespace Galley.Engine.UI;

/// <summary>A rectangle mask whose own graphic can be hidden while it still clips (scroll views' viewports).</summary>
public sealed class Mask : RectMask2D
{
    /// <summary>False hides the graphic on the same object; the clip stays.</summary>
    public bool showMaskGraphic = true;
}
