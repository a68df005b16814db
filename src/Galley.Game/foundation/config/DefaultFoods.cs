namespace Galley.Game;

/// <summary>Dishes a level part could start with; kept for the data's shape, never read.</summary>
public class DefaultFoods
{
    public List<Food> defaultFoods = new();
}
