using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>Lets taps through the see-through pixels of its image (alpha below one half).</summary>
public class ImgAlpha : Behaviour
{
    public const float Threshold = 0.5f;

    protected override void Start()
    {
        if (GetComponent<Image>() is { } image) image.alphaHitTestMinimumThreshold = Threshold;
    }
}
