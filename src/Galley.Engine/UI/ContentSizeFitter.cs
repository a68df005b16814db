using Galley.Engine.Core;

namespace Galley.Engine.UI;

/// <summary>Sizes its own rectangle to what its content wants (its layout group's, text's or image's size).</summary>
public sealed class ContentSizeFitter : Behaviour
{
    /// <summary>Which size an axis follows.</summary>
    public enum FitMode { Unconstrained, MinSize, PreferredSize }

    public FitMode horizontalFit = FitMode.Unconstrained;
    public FitMode verticalFit = FitMode.Unconstrained;

    /// <summary>Sets the size now (the UI does it before each draw).</summary>
    public void Apply()
    {
        var rt = (RectTransform)transform;
        Fit(rt, 0, horizontalFit);
        Fit(rt, 1, verticalFit);
    }

    static void Fit(RectTransform rt, int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained) return;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        float current = axis == 0 ? rt.rect.width : rt.rect.height;
        if (MathF.Abs(current - size) > 1e-4f) rt.SetSizeWithCurrentAnchors((RectAxis)axis, size);
    }
}
