using Galley.Engine.Core;

namespace Galley.Engine.UI;

/// <summary>Marks an element to be scaled by ScreenAdaptation, now and whenever the window changes shape.</summary>
public sealed class AdaptToScreen : Behaviour
{
    protected override void Awake() => ScreenAdaptation.Apply(transform);
    protected override void OnEnable() => ScreenAdaptation.Apply(transform);
    protected override void LateUpdate() => ScreenAdaptation.Apply(transform);
}
