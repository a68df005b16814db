namespace Galley.Game;

/// <summary>
/// The level being played, as every kitchen unit reads it: the game manager's level context, which is the
/// extended level's while that mode is switched on.
/// </summary>
public static class KitchenLevel
{
    public static GameLogic? Logic
    {
        get => GameManager.Instance.GameLogic;
        set => GameManager.Instance.GameLogic = value;
    }

    /// <summary>The level's boost switches; all off outside a level.</summary>
    public static BoostInfo Boosts => Logic?.BoostInfo ?? default;
}
