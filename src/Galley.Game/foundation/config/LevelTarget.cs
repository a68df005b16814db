namespace Galley.Game;

/// <summary>Goal (coin, else dishCount, else likesCount), time of the time mode and the limits of a level part.</summary>
public class LevelTarget
{
    public int coin;
    public int dishCount;
    public int leaveCount;
    public int timeLimit;
    public int overCookedCount;
    public int likesCount;
    public int discardCount;

    /// <summary>The number the part's one goal asks for: coins, else dishes, else hearts.</summary>
    public int Goal() => coin > 0 ? coin : dishCount > 0 ? dishCount : likesCount;
}
