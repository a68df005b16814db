namespace Galley.Game;

/// <summary>One upgrade step of a machine group.</summary>
public struct MechineLevelUp
{
    public int costCoins;
    public int rewardExp;
    /// <summary>Sprite name of the step's picture.</summary>
    public string icon;
    /// <summary>Cooking or making time at this step.</summary>
    public int seconds;
    /// <summary>Units of the group usable at this step; the others show locked.</summary>
    public int count;
    /// <summary>Level number (from 1) from which the group is available; the first step's value counts.</summary>
    public Level unlockLevel;

    public MechineLevelUp()
    {
        icon = "";
        unlockLevel = new Level();
    }
}
