/*
 * Blinks the object's own Image by an endless tween that starts on enable and is killed on
 * disable; without an Image it does nothing.
 */
using Galley.Engine.Core;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using Color = Galley.Engine.Core.Color;

namespace Galley.Game;

/// <summary>A looping blink: fades in and out (0.6 s each way) for as long as it shows.</summary>
public class AlphaWave : Behaviour
{
    Sequence? sequence;
    public Image? img;

    protected override void Awake() => img = GetComponent<Image>();

    protected override void OnEnable()
    {
        if (img == null) return;
        var image = img!;
        image.color = new Color(1f, 1f, 1f, 0f);
        sequence = TweenRunner.Default.Sequence()
            .Append(image.FadeTo(1f, 0.6f))
            .Append(image.FadeTo(0f, 0.6f))
            .SetLoops(-1)
            .SetTarget(image);
    }

    protected override void OnDisable()
    {
        // The loop has no end of its own, so it must be killed here or it would keep changing the
        // hidden image.
        sequence?.Kill();
        sequence = null;
        if (img != null) img!.color = new Color(img.color.r, img.color.g, img.color.b, 0f);
    }
}
