using Galley.Engine.Core;

namespace Galley.Engine.Tween;

/// <summary>The tween runner of one engine runtime, stepped at the frame's tween step with the frame's times.</summary>
public sealed class TweenService : IEngineService
{
    public TweenRunner Runner { get; } = new();

    public void Attach(Runtime runtime) =>
        runtime.AddFrameHandler(FramePhase.Tweens, () => Runner.Update(Time.deltaTime, Time.unscaledDeltaTime));
}
