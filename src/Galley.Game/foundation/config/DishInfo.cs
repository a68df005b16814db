namespace Galley.Game;

/// <summary>A dish customers order in a level part, by index into the restaurant's valid dishes.</summary>
public class DishInfo
{
    public int foodIndex;
    public int count;

    public DishInfo() { }

    public DishInfo(int index, int count)
    {
        foodIndex = index;
        this.count = count;
    }
}
