namespace Galley.Game;

/// <summary>The level being played, as every kitchen unit reads it.</summary>
public static class KitchenLevel
{
    static GameLogic? current;

    /// <summary>The current level context (the game manager's, once a level was entered).</summary>
    public static GameLogic? Logic
    {
        get => current;
        set => current = value;
    }

    /// <summary>The level's boost switches; all off outside a level.</summary>
    public static BoostInfo Boosts => Logic?.BoostInfo ?? default;
}
