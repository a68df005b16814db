using Galley.Engine.Core;
using Galley.Engine.UI;
using Galley.Engine.Input;
using Galley.Game;
using Galley.Engine.Animation;
using Galley.Engine.Tween;

namespace Galley.Showcase;

/// <summary>Keeps the gallery alive: the timer dial turns and the masked list scrolls up and down.</summary>
public sealed class GalleryMotion : Behaviour
{
    Image? _timer;
    RectTransform? _content;

    protected override void Start()
    {
        _timer = transform.Find("Fills/Body/Dial3/Fill")?.gameObject.GetComponent<Image>();
        _content = transform.Find("ScrollArea/Body/Viewport/Content") as RectTransform;
    }

    protected override void Update()
    {
        float t = Time.time;
        if (_timer) _timer!.fillAmount = 1f - (t / 6f) % 1f;
        if (_content) _content!.anchoredPosition = new Vector2(0, 140f * (0.5f - 0.5f * MathF.Cos(t * 0.8f)));
    }
}
