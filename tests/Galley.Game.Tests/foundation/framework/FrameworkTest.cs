using Galley.Game;
using MyFramework;
using MyFramework.Event;

namespace Galley.Game.Tests.Framework;

/// <summary>
/// A test of the game over a headless engine of its own, so it has a game world of its own; a test that needs
/// other settings starts another runtime, which then is the current one. Records what reached the engine log.
/// </summary>
public abstract class FrameworkTest : IDisposable
{
    protected readonly List<(EngineLogLevel Level, string Message, object? Context)> engineLog = new();
    readonly IDisposable sink;
    readonly Galley.Engine.Core.Runtime engine;

    protected FrameworkTest()
    {
        sink = EngineLog.Sink.Override((level, message, context, _) => { lock (engineLog) engineLog.Add((level, message, context)); });
        engine = new Galley.Engine.Core.Runtime(new Galley.Engine.Backends.HeadlessBackend(),
            new Galley.Engine.Core.RuntimeOptions { LogToConsole = false, Seed = 1, ContentDirectory = ContentFixture.Content });
    }

    /// <summary>The test's own engine (current until the test starts another).</summary>
    protected Galley.Engine.Core.Runtime Engine => engine;

    protected IEnumerable<string> Warnings => engineLog.Where(l => l.Level == EngineLogLevel.Warning).Select(l => l.Message);

    public virtual void Dispose()
    {
        engine.Dispose();
        sink.Dispose();
    }
}
