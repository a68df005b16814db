namespace Galley.Game;

/// <summary>The goal of a level part.</summary>
public enum TargetType
{
    GetCoins = 0,
    GetDishes = 1,
    GetLikes = 2,
}
