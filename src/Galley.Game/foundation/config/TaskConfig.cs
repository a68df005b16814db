namespace Galley.Game;

/// <summary>The pool of daily tasks (asset "TaskConfig").</summary>
public class TaskConfig
{
    public EventTask[] eventTasks = Array.Empty<EventTask>();
    public BoostTask[] boostTasks = Array.Empty<BoostTask>();
    public ResTask[] resTasks = Array.Empty<ResTask>();
}
