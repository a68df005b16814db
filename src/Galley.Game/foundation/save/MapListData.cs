namespace Galley.Game;

/// <summary>One map's progress: its current restaurant (local index) and one record per restaurant.</summary>
[Serializable]
public class MapListData
{
    public int currRestaurant;
    public List<RestaurantData> restaurantList;

    public MapListData()
    {
        currRestaurant = 0;
        restaurantList = new List<RestaurantData>();
    }
}
