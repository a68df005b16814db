using Galley.Engine.Core;

namespace Galley.Engine.UI;

/// <summary>
/// Marks an element to be scaled by ScreenAdaptation, now and whenever the window changes shape. With
/// <see cref="fillHeight"/> the element also grows taller by the inverse factor, so after scaling it still
/// covers the window from top to bottom and its top- and bottom-anchored parts stay at the window's edges.
/// </summary>
public sealed class AdaptToScreen : Behaviour
{
    public bool fillHeight;

    protected override void Awake() => Apply();
    protected override void OnEnable() => Apply();
    protected override void LateUpdate() => Apply();

    void Apply()
    {
        ScreenAdaptation.Apply(transform);
        if (!fillHeight || transform is not RectTransform rect) return;
        var height = Canvas.ReferenceHeight / ScreenAdaptation.Scale;
        if (rect.sizeDelta.Y != height) rect.sizeDelta = new System.Numerics.Vector2(rect.sizeDelta.X, height);
    }
}
