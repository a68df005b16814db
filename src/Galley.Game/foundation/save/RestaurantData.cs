namespace Galley.Game;

/// <summary>One restaurant's progress, upgrades and boxes.</summary>
[Serializable]
public class RestaurantData
{
    public int currLevelIndex;
    /// <summary>Parts won per main level (above 3 after replays).</summary>
    public List<int> levels;
    /// <summary>Per ingredient of the restaurant's food configuration; made when first needed.</summary>
    public UnitData[]? foodDataList;
    /// <summary>Per machine of the restaurant's machine configuration; made when first needed.</summary>
    public UnitData[]? mechineDataList;
    public List<BoxData> boxDataList;
    /// <summary>Ingredient ids raised from level 0 to 1 for the next level only.</summary>
    public List<int>? tempLevelUpFoods;
    /// <summary>Machine ids raised from level 0 to 1 for the next level only.</summary>
    public List<int>? tempLevelUpMechines;
    public bool isResBoxOpen;
    public bool isUnlocked;

    public RestaurantData()
    {
        currLevelIndex = 0;
        levels = new List<int>();
        foodDataList = null;
        mechineDataList = null;
        boxDataList = new List<BoxData>();
        tempLevelUpFoods = new List<int>();
        tempLevelUpMechines = new List<int>();
    }

    /// <summary>Drops the temporary upgrades; older files may lack the lists, which come back empty.</summary>
    public void ClearTempLevelUps()
    {
        if (tempLevelUpFoods is null) tempLevelUpFoods = new List<int>();
        else tempLevelUpFoods.Clear();
        if (tempLevelUpMechines is null) tempLevelUpMechines = new List<int>();
        else tempLevelUpMechines.Clear();
    }
}
