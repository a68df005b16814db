namespace Galley.Game;

/// <summary>One part of a level: goal, service mode, limit, key and the dishes ordered.</summary>
public class LevelPart
{
    public LevelTarget winTarget = new();
    /// <summary>Customers of the part; above 0 selects the customer mode, otherwise the time mode.</summary>
    public int customerCount;
    public Reward reward;
    public DishInfo[] dishes = Array.Empty<DishInfo>();
    public DefaultFoods[] defaultFoods = Array.Empty<DefaultFoods>();
}
