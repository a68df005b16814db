namespace Galley.Game;

/// <summary>A daily task that counts uses of one boost.</summary>
public class BoostTask : TaskBase
{
    public BoostType type;
    /// <summary>Player's current level from which the task may be drawn.</summary>
    public int unlockLevel;
}
