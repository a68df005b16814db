namespace Galley.Game;

/// <summary>One choice of a house decoration; part of the data's shape, never loaded.</summary>
public class ItemSelection
{
    public string texture = "";
    public string miniLogo = "";
    public Cost cost = new();
    public int reward;
}
