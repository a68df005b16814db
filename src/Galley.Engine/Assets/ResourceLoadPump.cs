using Galley.Engine.Core;

namespace Galley.Engine.Assets;

/// <summary>Answers background resource loads at the start of the frame after they were asked for.</summary>
public sealed class ResourceLoadPump : IEngineService
{
    readonly List<Action> _due = new(), _running = new();

    public void Attach(Runtime runtime) => runtime.AddFrameHandler(FramePhase.Input, Run);

    internal void Enqueue(Action answer) => _due.Add(answer);

    void Run()
    {
        if (_due.Count == 0) return;
        _running.AddRange(_due);
        _due.Clear();
        foreach (var answer in _running)
        {
            try { answer(); } catch (Exception e) { Log.Exception(e); }
        }
        _running.Clear();
    }
}
