namespace Galley.Game;

/// <summary>A daily task that counts dishes served in one restaurant.</summary>
public class ResTask : TaskBase
{
    /// <summary>Global index of the restaurant that must be open.</summary>
    public int resIndex;
}
