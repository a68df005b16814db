namespace Galley.Game;

/// <summary>Why a level is being lost; it selects the continue offer.</summary>
public enum LoseType
{
    MoreTime = 0,
    MoreCustomer = 1,
    MoreChance = 2,
}
