using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>
/// The progress rewrite: replaces the player's level progress by that of a player who has just reached a
/// chosen restaurant, level and part, saves it and starts that level. The level-jump panel and the level
/// redeem code set the three targets and run it.
/// </summary>
public partial class LevelDebug : Behaviour
{
    static readonly PerWorld<(int res, int level, int part)> target = new((0, 0, 0));

    /// <summary>Target restaurant, game-wide index.</summary>
    public static int currResIndex
    {
        get => target.Value.res;
        set => target.Value = target.Value with { res = value };
    }

    /// <summary>Target level within the restaurant (main levels, then key-box levels).</summary>
    public static int currLevelIndex
    {
        get => target.Value.level;
        set => target.Value = target.Value with { level = value };
    }

    /// <summary>Target part, 0 to 2.</summary>
    public static int currPartIndex
    {
        get => target.Value.part;
        set => target.Value = target.Value with { part = value };
    }

    public static void CodeJumpLevel(int res, int levelIndex, int partIndex)
    {
        currResIndex = res;
        currLevelIndex = levelIndex;
        currPartIndex = partIndex;
        OnJumpLevelClick();
    }

    /// <summary>
    /// Rebuilds the progress up to the target. Every restaurant before it is finished, the target holds
    /// its earlier levels won with their key part; nothing changes when the designer data does not hold
    /// the target. Every level gives one key, so the target's game-wide number is the previous
    /// restaurant's key threshold plus the target's position.
    /// </summary>
    public static void OnJumpLevelClick()
    {
        if (currResIndex < 0 || currLevelIndex < 0 || currPartIndex < 0) return;
        var manager = GameManager.Instance;
        var global = manager.GlobalValues;

        var keyCount = 0;
        var mapList = new List<MapListData>();
        var currMap = 0;
        var counter = 0;
        var found = false;
        for (var m = 0; m < global.MapLists.Count && !found; m++)
        {
            currMap = m;
            var map = new MapListData();
            mapList.Add(map);
            var restaurants = global.MapLists[m].restaurants;
            for (var j = 0; j < restaurants.Count; j++)
            {
                var g = manager.TotalResIndex(m, restaurants[j]);
                var config = global.GetMapConfig(g);
                if (config is null) return;
                if (counter < currResIndex)
                {
                    var done = FillResData(config);
                    done.isUnlocked = true;
                    map.restaurantList.Add(done);
                    map.currRestaurant = j;
                }
                else if (counter == currResIndex)
                {
                    map.currRestaurant = manager.LocalResIndex(currResIndex);
                    var record = new RestaurantData { isUnlocked = true };
                    map.restaurantList.Add(record);
                    var position = FillUpTo(record, config, keyCount + currLevelIndex);
                    if (position >= 0)
                    {
                        record.currLevelIndex = position;
                        keyCount += position;
                        found = true;
                        break;
                    }
                }
                else
                {
                    map.restaurantList.Add(new RestaurantData());
                }
                keyCount = config.totalKeyCount;
                map.restaurantList[^1].isResBoxOpen = true;
                counter++;
            }
        }
        if (!found) return;

        var game = manager.SaveManager.GameData;
        game.mapList = mapList;
        game.keyCount = keyCount;
        game.currMap = currMap;
        manager.SaveManager.SaveGameData();
        global.SetSelectMap(currMap);
        global.SetSelectRestaurant(currResIndex);
        manager.EnterGame(currResIndex, currLevelIndex, currPartIndex, default, GameLogic.NoAdBoost, false);
    }

    // Walks the target restaurant's levels (main, then key boxes), recording each level before the target
    // with its key part; answers the target's position, or -1 when the restaurant does not hold it.
    static int FillUpTo(RestaurantData record, MapConfig config, int target)
    {
        var position = 0;
        if (Walk(record.levels, config.configs, target, ref position)) return position;
        foreach (var box in config.boxes)
        {
            var saved = new BoxData { isBoxOpen = true };
            record.boxDataList.Add(saved);
            if (Walk(saved.levels, box.configs, target, ref position)) return position;
        }
        return -1;
    }

    static bool Walk(List<int> parts, LevelConfig[] levels, int target, ref int position)
    {
        foreach (var level in levels)
        {
            parts.Add(0);
            if (level.levelIndex == target) return true;
            if (level.levelIndex < target) parts[^1] = GetPart(level);
            position++;
        }
        return false;
    }

    /// <summary>The record of a finished restaurant; its ingredient and machine records stay unset.</summary>
    public static RestaurantData FillResData(MapConfig config)
    {
        var record = new RestaurantData();
        foreach (var level in config.configs) record.levels.Add(GetPart(level));
        var all = config.configs.Length;
        foreach (var box in config.boxes)
        {
            var saved = new BoxData { isBoxOpen = true };
            foreach (var level in box.configs) saved.levels.Add(GetPart(level));
            record.boxDataList.Add(saved);
            all += box.configs.Length;
        }
        record.currLevelIndex = all;
        record.isResBoxOpen = true;
        return record;
    }

    /// <summary>The number (1 to 3) of the first part of the level that gives a key; 0 when none does.</summary>
    public static int GetPart(LevelConfig config)
    {
        for (var part = 0; part < config.levelParts.Length; part++)
            if (config.levelParts[part] is { reward.hasKey: true }) return part + 1;
        return 0;
    }
}
