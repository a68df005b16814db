namespace Galley.Game;

/// <summary>One map: the local indices of its restaurants, 0, 1, 2, … in order (asset "MapItem" + map index).</summary>
public class MapListConfig
{
    public List<int> restaurants = new();
}
