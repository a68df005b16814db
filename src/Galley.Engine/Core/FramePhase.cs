namespace Galley.Engine.Core;

/// <summary>The points of the frame where engine systems (input, tweens, UI drawing) plug in, in frame order.</summary>
public enum FramePhase
{
    /// <summary>After the dispatcher queue: read the backend's input and send pointer and key events.</summary>
    Input,
    /// <summary>After each fixed step's FixedUpdate and fixed-step waits.</summary>
    FixedStep,
    /// <summary>After Update, coroutines and delayed calls: advance tweens.</summary>
    Tweens,
    /// <summary>After LateUpdate: emit draw commands into the backend's draw list.</summary>
    Render,
    /// <summary>After the frame was presented and end-of-frame waits ran, before deferred destroys.</summary>
    EndOfFrame,
}
