using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>A template probe: writes "Test" to the log when it starts.</summary>
public class Test : Behaviour
{
    protected override void Start() => EngineLog.Info("Test");
}
