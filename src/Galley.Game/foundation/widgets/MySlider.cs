/*
 * Drives an image's fill amount and, if one is set, a handle placed along the same axis. Value
 * reads the fill back, while its setter and the tween from DOValue both go through SetValue, so
 * fill and handle move together. Handle placement relies on the length that Awake measures from
 * the fill image.
 */
using Galley.Engine.Core;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using Color = Galley.Engine.Core.Color;

namespace Galley.Game;

/// <summary>A fill bar with a handle that rides the fill's end and disappears at either end.</summary>
public class MySlider : Behaviour
{
    const float HandleShownFrom = 0.01f;
    const float HandleShownTo = 0.99f;

    public Image? _FillImage;
    /// <summary>0 horizontal, 1 vertical.</summary>
    public int _direction;
    public Image.OriginHorizontal OriginHorizontal;
    public Image.OriginVertical OriginVertical;
    public int Origin90;
    public int Origin180;
    public Image.Origin360 Origin360;
    public RectTransform? handle;
    public float length;

    protected override void Awake()
    {
        if (_FillImage != null)
            length = _direction == 1 ? _FillImage!.rectTransform.rect.height : _FillImage!.rectTransform.rect.width;
    }

    public float Value
    {
        get => _FillImage != null ? _FillImage!.fillAmount : 0f;
        set => SetValue(value);
    }

    public void SetValue(float v)
    {
        if (_FillImage != null) _FillImage!.fillAmount = v;
        if (handle == null) return;
        var p = handle!.anchoredPosition;
        // Only the bar's own axis changes: with a length of 200, v = 0.25 puts the handle at 50.
        handle.anchoredPosition = _direction == 1 ? new System.Numerics.Vector2(p.X, length * v) : new System.Numerics.Vector2(length * v, p.Y);
        if (handle.GetComponent<Image>() is { } image)
        {
            // Outside 0.01 to 0.99 all four channels become 0, which makes the handle invisible
            // while its object stays active.
            var a = v >= HandleShownFrom && v <= HandleShownTo ? 1f : 0f;
            image.color = new Color(a, a, a, a);
        }
    }

    public TweenBase DOValue(float end, float duration) =>
        TweenRunner.Default.To(() => Value, SetValue, end, duration).SetTarget(this);
}
