namespace Galley.Game;

/// <summary>The price of a house decoration; part of the data's shape, never loaded.</summary>
public class Cost
{
    public int coins;
    public int diamond;
}
