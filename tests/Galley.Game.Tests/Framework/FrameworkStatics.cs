using Galley.Game;
using MyFramework;
using MyFramework.Event;

namespace Galley.Game.Tests.Framework;

/// <summary>
/// The bus, the debug switch and the log are process-wide, so every test that touches them runs in
/// this one serial collection and starts from a clean state.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FrameworkStatics
{
    public const string Name = "Framework statics";
}

/// <summary>Resets the process-wide framework state and records what reached the engine log.</summary>
public abstract class FrameworkTest : IDisposable
{
    protected readonly List<(EngineLogLevel Level, string Message, object? Context)> engineLog = new();
    readonly Action<EngineLogLevel, string, object?, Exception?> previousSink;

    protected FrameworkTest()
    {
        EventMgr.Clear();
        DebugMgr.isDebugMode = true;
        previousSink = EngineLog.Sink;
        EngineLog.Sink = (level, message, context, _) => { lock (engineLog) engineLog.Add((level, message, context)); };
    }

    protected IEnumerable<string> Warnings => engineLog.Where(l => l.Level == EngineLogLevel.Warning).Select(l => l.Message);

    public virtual void Dispose()
    {
        EventMgr.Clear();
        DebugMgr.isDebugMode = true;
        EngineLog.Sink = previousSink;
    }
}
