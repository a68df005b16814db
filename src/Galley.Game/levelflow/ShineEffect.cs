using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>
/// A shine over a picture: a light band that sweeps from the left edge (factor 0) to the right edge (factor 1),
/// brightest half way. Its strength is the effect factor a popup tweens.
/// </summary>
public class ShineEffect : Behaviour
{
    /// <summary>0 to 1: how far the sweep has gone.</summary>
    public float factor;
    public Image band = null!;
    public float peakAlpha = 0.7f;

    protected override void LateUpdate()
    {
        if (band == null) return;
        var f = Math.Clamp(factor, 0f, 1f);
        var width = ((RectTransform)transform).rect.width;
        var rt = (RectTransform)band.transform;
        rt.anchoredPosition = new Vector2((f - 0.5f) * width, rt.anchoredPosition.Y);
        band.color = band.color.WithAlpha(MathF.Sin(MathF.PI * f) * peakAlpha);
    }
}
