namespace Galley.Game;

/// <summary>One ingredient with its upgrade steps.</summary>
public class ExtendFood
{
    public bool isMainDish;
    public int id;
    /// <summary>The kitchen finds units and pictures by this name.</summary>
    public string foodName = "";
    /// <summary>Upgrade steps; the saved level indexes this array.</summary>
    public FoodUpgrade[] upgradeInfo = Array.Empty<FoodUpgrade>();
}
