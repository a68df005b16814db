namespace Galley.Game;

/// <summary>Progress over maps and restaurants (file "GameData").</summary>
[Serializable]
public class GameProgressData
{
    /// <summary>The first restaurant of a map hands over to the next only from this level index on.</summary>
    public const int FirstRestaurantLevelsBeforeNext = 2;

    public int currMap;
    public int keyCount;
    public List<MapListData> mapList;
    public List<Level2> losedLevels;
    /// <summary>Record of the dormant extended-level mode; never created, so always stored as null.</summary>
    public ExtendLevelData? extendLevelData;

    public GameProgressData()
    {
        currMap = 0;
        keyCount = 0;
        mapList = new List<MapListData>();
        losedLevels = new List<Level2>();
        extendLevelData = null;
    }

    /// <summary>Global index of the saved current restaurant, from the configured map lists.</summary>
    public int GetCurrentResIndex() => GetCurrentResIndex(SaveRecordHooks.MapRestaurantCounts.Value());

    /// <summary>
    /// Global index of the saved current restaurant. Earlier maps count with their saved restaurant entries,
    /// which equal the configured counts once those maps' restaurants have been touched.
    /// </summary>
    public int GetCurrentResIndex(IReadOnlyList<int> mapRestaurantCounts)
    {
        // After the last map currMap holds the map count: the answer is one past the last restaurant, and no
        // phantom map entry is made for it.
        if (IsPastLastMap(mapRestaurantCounts)) return mapRestaurantCounts.Sum();
        EnsureCurrentMap();
        var sum = 0;
        for (var map = 0; map < mapRestaurantCounts.Count && map < currMap; map++)
            sum += mapList[map].restaurantList.Count;
        return sum + mapList[currMap].currRestaurant;
    }

    /// <summary>Opens the next restaurant of the current map; true when the map's last one was reached.</summary>
    public bool UnlockNewRes() => UnlockNewRes(SaveRecordHooks.MapRestaurantCounts.Value());

    public bool UnlockNewRes(IReadOnlyList<int> mapRestaurantCounts)
    {
        if (IsPastLastMap(mapRestaurantCounts)) return true;
        EnsureCurrentMap();
        var restaurantCount = currMap < mapRestaurantCounts.Count ? mapRestaurantCounts[currMap] : 0;
        var map = mapList[currMap];
        var current = map.currRestaurant;
        if (current + 1 < restaurantCount)
        {
            // A map whose first restaurant was never entered has no record for it yet: it has not
            // reached the hand-over level either.
            var firstLevel = map.restaurantList.Count > 0 ? map.restaurantList[0].currLevelIndex : 0;
            if (current != 0 || firstLevel >= FirstRestaurantLevelsBeforeNext)
                map.currRestaurant = current + 1;
            return false;
        }
        return true;
    }

    /// <summary>Every map has been finished (<see cref="currMap"/> is the map count).</summary>
    public bool IsPastLastMap(IReadOnlyList<int> mapRestaurantCounts) => mapRestaurantCounts.Count > 0 && currMap >= mapRestaurantCounts.Count;

    private void EnsureCurrentMap()
    {
        while (mapList.Count <= currMap)
            mapList.Add(new MapListData());
    }
}
