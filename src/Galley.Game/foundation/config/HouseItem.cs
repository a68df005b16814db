namespace Galley.Game;

/// <summary>A decoration of a house; part of the data's shape, never loaded.</summary>
public class HouseItem
{
    public string itemName = "";
    public int waitMinutes;
    public ItemSelection[] selections = Array.Empty<ItemSelection>();
    public HouseItem[] nextItems = Array.Empty<HouseItem>();
}
