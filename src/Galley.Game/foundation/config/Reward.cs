namespace Galley.Game;

/// <summary>What a level part gives besides coins.</summary>
public struct Reward
{
    public bool hasKey;
    public int extraCoin;
}
