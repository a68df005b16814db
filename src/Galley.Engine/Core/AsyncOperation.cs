namespace Galley.Engine.Core;

/// <summary>A background operation (a scene load): progress, completion, and for scenes the held activation.</summary>
public class AsyncOperation : CustomYieldInstruction
{
    /// <summary>Progress from 0 to 1; a scene load holds at 0.9 while its activation is not allowed.</summary>
    public float progress { get; internal set; }

    /// <summary>True once the operation finished (for a scene: it is the active scene).</summary>
    public bool isDone { get; internal set; }

    /// <summary>When false, a loaded scene waits at 0.9 instead of replacing the current one.</summary>
    public bool allowSceneActivation { get; set; } = true;

    /// <summary>Raised once when the operation finishes (at once if it already has).</summary>
    public event Action<AsyncOperation> completed
    {
        add
        {
            if (isDone) value(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    Action<AsyncOperation>? _completed;

    public override bool keepWaiting => !isDone;

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        try { _completed?.Invoke(this); } catch (Exception e) { Log.Exception(e); }
        _completed = null;
    }
}
