namespace Galley.Game;

/// <summary>One ingredient or machine of a restaurant: the upgrade step reached.</summary>
[Serializable]
public class UnitData
{
    public int currLevel;
    /// <summary>Stored; not used by the game.</summary>
    public int currExp;
    /// <summary>Stored; not used by the game.</summary>
    public bool isShowedUnlock;
}
