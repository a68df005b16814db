namespace Galley.Game;

/// <summary>A daily task that counts a game event.</summary>
public class EventTask : TaskBase
{
    public TaskType type;
}
