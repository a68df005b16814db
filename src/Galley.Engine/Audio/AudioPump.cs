using Galley.Engine.Core;

namespace Galley.Engine.Audio;

/// <summary>Pumps the audio backend once per frame with the real frame time: streams refill, and channels keep time.</summary>
public sealed class AudioPump : IEngineService
{
    public void Attach(Runtime runtime) =>
        runtime.AddFrameHandler(FramePhase.EndOfFrame, () => AudioBackend.Installed.Update(Time.unscaledDeltaTime));
}
