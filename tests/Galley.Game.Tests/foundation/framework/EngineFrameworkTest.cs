/*
 * Gives derived tests a headless runtime with a fixed seed and replaces three outside hooks with
 * recorders, so a test can assert on the order of "exit", "stamp+save" and "energy" in one list
 * without the real actions running.
 */
using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Game;
using MyFramework;

namespace Galley.Game.Tests.Framework;

/// <summary>A headless engine run with fresh managers and the hub's outside links recorded.</summary>
public abstract class EngineFrameworkTest : FrameworkTest
{
    protected readonly HeadlessBackend backend = new();
    protected readonly Runtime runtime;
    protected readonly List<string> outside = new();
    readonly List<IDisposable> restores = new();

    protected EngineFrameworkTest()
    {
        runtime = new Runtime(backend, new RuntimeOptions { LogToConsole = false, Seed = 1 });
        restores.Add(FrameworkHooks.ExitGame.Override(_ => outside.Add("exit")));
        restores.Add(FrameworkHooks.StampAndSave.Override(() => outside.Add("stamp+save")));
        restores.Add(FrameworkHooks.UpdateEnergy.Override(() => outside.Add("energy")));
    }

    public override void Dispose()
    {
        // The overrides reach beyond this instance, so they are undone here before the runtime and
        // the base state are torn down.
        foreach (var restore in restores) restore.Dispose();
        runtime.Dispose();
        base.Dispose();
    }
}
