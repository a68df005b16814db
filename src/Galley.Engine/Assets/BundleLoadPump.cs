using Galley.Engine.Core;

namespace Galley.Engine.Assets;

/// <summary>Advances the background bundle openings of a runtime once a frame, before the frame's updates.</summary>
public sealed class BundleLoadPump : IEngineService
{
    Runtime _runtime = null!;

    public void Attach(Runtime runtime)
    {
        _runtime = runtime;
        runtime.AddFrameHandler(FramePhase.Input, () => BundleRegistry.Pump(_runtime));
    }
}
