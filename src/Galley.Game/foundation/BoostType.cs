namespace Galley.Game;

/// <summary>Boosts as the level, the boost toggles and the task pool name them.</summary>
public enum BoostType
{
    UltraCooker = 0,
    InstantCook = 1,
    DoublePrice = 2,
    ComboTwist = 3,
    AutoFeed = 4,
    Cake = 5,
    Candy = 6,
    MoreCustomer = 7,
    MoreTime = 8,
    ExtraChance = 9,
}
