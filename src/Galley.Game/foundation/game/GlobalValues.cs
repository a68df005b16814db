using MyFramework;

namespace Galley.Game;

/// <summary>
/// What the running game knows besides the saved records: the limits of the content, the map lists, the
/// selected map and restaurant, the hand-over of the last level, flags of this run, and the designer data.
/// Made once by the game manager's start-up, before the save manager, which reads it while it is built.
/// </summary>
public class GlobalValues
{
    public const int maxMapCount = 4;
    public const int maxRestaurantIndex = 17;
    /// <summary>The key count that counts as every key of the game.</summary>
    public const int maxKeyCount = 691;
    /// <summary>Game-wide level number from which the season pass opens.</summary>
    public const int OpenPassLv = 15;
    /// <summary>Wins of a part beyond this count give no key.</summary>
    public const int MaxPartWins = 3;

    KeyPackConfig? _keyPackConfig;

    /// <summary>One entry per map, read at creation.</summary>
    public List<MapListConfig> MapLists { get; set; }

    /// <summary>Map on show (0..3).</summary>
    public int SelectMap { get; set; }

    /// <summary>Selected restaurant, game-wide index.</summary>
    public int SelectRestaurant { get; set; }

    /// <summary>The last won level part; null until a win, and for a test play once its popup closed.</summary>
    public WinGameData? WinGameData { get; set; }

    /// <summary>The last lost level part (written by the level controller); cleared by a win.</summary>
    public LoseGameData? LoseGameData { get; set; }

    /// <summary>A level was entered in this run.</summary>
    public bool IsPlayedGame { get; set; }

    /// <summary>The level scene is showing.</summary>
    public bool IsInGaming { get; set; }

    /// <summary>Dishes served in the current level.</summary>
    public int TempDishCount { get; set; }

    /// <summary>An interstitial was shown after the last level.</summary>
    public bool IsShowedInterstitial { get; set; }

    /// <summary>Day of the year of the network date; 0 until it is read in this run.</summary>
    public int netDayOfYear;
    /// <summary>Last day of the season pass.</summary>
    public int passOverDay;
    /// <summary>Season-pass experience won by the last level (shown and cleared by the main screen).</summary>
    public int tempExp;
    /// <summary>The season pass is running.</summary>
    public bool OpenPassSwitch;

    public GlobalValues()
    {
        MapLists = new List<MapListConfig>();
        SelectRestaurant = 0;
        IsPlayedGame = false;
        LoadMapLists();
    }

    /// <summary>Reads "MapItem0", "MapItem1", … until one is missing; outside debug mode the bundle is let go afterwards.</summary>
    public void LoadMapLists()
    {
        var bundle = AssetBundleMgr.Instance.GetAssetBundle(DesignerDataCatalog.MapBundle);
        if (bundle is null) return;
        for (var map = 0; ; map++)
        {
            // The first absent name ends the maps; only a list that is there and does not read is an error.
            var name = DesignerDataCatalog.MapListAsset(map);
            if (!bundle.Contains(name)) break;
            var list = bundle.LoadAsset<MapListConfig>(name);
            if (list is null) break;
            MapLists.Add(list);
        }
        if (!DebugMgr.isDebugMode)
            AssetBundleMgr.Instance.UnloadBundle(DesignerDataCatalog.MapBundle, false);
    }

    /// <summary>Restaurant count of each map, in map order.</summary>
    public IReadOnlyList<int> MapRestaurantCounts()
    {
        var counts = new int[MapLists.Count];
        for (var map = 0; map < counts.Length; map++) counts[map] = MapLists[map].restaurants.Count;
        return counts;
    }

    public MapConfig? GetMapConfig(int index) =>
        AssetBundleMgr.Instance.GetAssetBundle(DesignerDataCatalog.MapBundle)?.LoadAsset<MapConfig>(DesignerDataCatalog.MapAsset(index));

    public FoodConfig? GetFoodConfig(int index) =>
        AssetBundleMgr.Instance.GetAssetBundle(DesignerDataCatalog.FoodBundle(index))?.LoadAsset<FoodConfig>(DesignerDataCatalog.FoodAsset);

    public MechineConfig? GetMechineConfig(int index) =>
        AssetBundleMgr.Instance.GetAssetBundle(DesignerDataCatalog.MechineBundle(index))?.LoadAsset<MechineConfig>(DesignerDataCatalog.MechineAsset);

    /// <summary>The key packs, read once.</summary>
    public KeyPackConfig? KeyPackConfig => _keyPackConfig ??=
        AssetBundleMgr.Instance.GetAssetBundle(DesignerDataCatalog.DailyRewardBundle)?.LoadAsset<KeyPackConfig>(DesignerDataCatalog.KeyPackAsset);

    /// <summary>Selects a map, never past the last configured one (and never below map 0).</summary>
    public void SetSelectMap(int index) =>
        SelectMap = Math.Max(0, Math.Min(index, Math.Min(maxMapCount - 1, MapLists.Count - 1)));

    /// <summary>Selects a restaurant; on the last map an index past the last restaurant selects the last one.</summary>
    public void SetSelectRestaurant(int index)
    {
        if (SelectMap == maxMapCount - 1 && index > maxRestaurantIndex)
            index = maxRestaurantIndex;
        SelectRestaurant = index;
    }

    /// <summary>Selects the saved current restaurant of the saved current map.</summary>
    public void SetMaxRes()
    {
        var game = GameManager.Instance.SaveManager.GameData;
        var current = game.currMap < game.mapList.Count ? game.mapList[game.currMap].currRestaurant : 0;
        SetSelectRestaurant(GameManager.Instance.TotalResIndex(game.currMap, current));
    }

    /// <summary>The map of a game-wide restaurant index (the map count when beyond); leaves the local index in <paramref name="totalRes"/>.</summary>
    public int GetMapIndex(ref int totalRes)
    {
        var map = 0;
        for (; map < MapLists.Count; map++)
        {
            var count = MapLists[map].restaurants.Count;
            if (totalRes < count) break;
            totalRes -= count;
        }
        return map;
    }

    public bool IsActiveRestaurant(int resIndex) => resIndex <= maxRestaurantIndex;

    public bool IsActiveRestaurant(int mapIndex, int resIndex) => IsActiveRestaurant(GameManager.Instance.TotalResIndex(mapIndex, resIndex));

    /// <summary>Diamonds a won part puts into the piggy bank.</summary>
    public int GetBankDiamonds(int resIndex, int partIndex)
    {
        if (partIndex is < 0 or > 2) return 0;
        int[] row = resIndex switch
        {
            0 => [4, 5, 8],
            1 => [5, 8, 10],
            _ => [8, 10, 12],
        };
        return row[partIndex];
    }

    /// <summary>The game-wide number (from 0) of the player's newest level.</summary>
    public int GetCurrentLevel() => GetCurrentLevel(out _);

    /// <summary>
    /// The game-wide number of the player's newest level and the parts already won of it. After the last map
    /// (the saved map is the map count) both read the last map, so no phantom map record is made.
    /// </summary>
    public int GetCurrentLevel(out int part)
    {
        part = 0;
        var manager = GameManager.Instance;
        var game = manager.SaveManager.GameData;
        var map = Math.Min(game.currMap, maxMapCount - 1);
        var restaurant = map < game.mapList.Count ? game.mapList[map].currRestaurant : 0;
        var record = manager.SaveManager.GetRestaurantData(map, restaurant);
        var config = GetMapConfig(manager.TotalResIndex(map, restaurant));
        if (config is null) return 0;

        var i = record.currLevelIndex;
        if (i < config.configs.Length)
        {
            part = i < record.levels.Count ? record.levels[i] : 0;
            return config.configs[i].levelIndex;
        }
        i -= config.configs.Length;
        for (var box = 0; box < config.boxes.Length; box++)
        {
            var levels = config.boxes[box].configs;
            var saved = box < record.boxDataList.Count ? record.boxDataList[box]?.levels : null;
            if (i < levels.Length)
            {
                part = saved is not null && i < saved.Count ? saved[i] : 0;
                return levels[i].levelIndex;
            }
            if (box == config.boxes.Length - 1 && i == levels.Length && levels.Length > 0)
            {
                // Every level of the restaurant has been reached.
                var last = levels.Length - 1;
                part = saved is not null && last < saved.Count ? saved[last] : 0;
                return levels[last].levelIndex + (part != 0 ? 1 : 0);
            }
            i -= levels.Length;
        }
        return 0;
    }

    /// <summary>Forgets the last win (the win popup of a test play).</summary>
    public void ResetWinData() => WinGameData = null;

    /// <summary>
    /// Books a won level part of <see cref="GameManager.GameLogic"/>: offers' and events' counters, the energy
    /// refund, coins, experience, the key and the level's progress.
    /// </summary>
    public void SetWinGameData(int foodCoins, int doubleCoins, int comboCoins, int exp, bool hasKey)
    {
        var manager = GameManager.Instance;
        var logic = manager.GameLogic ?? throw new InvalidOperationException("A win was booked without a level being played.");
        var save = manager.SaveManager;
        var gift = save.GiftData;
        var index = logic.Index;
        var bridge = GameBridge.Current.Value;

        LoseGameData = null;
        bridge.UMFinishLevel(logic.CurrentLevel + 1, logic.isRepeatLevel ? GameManager.RepeatPartReport : index.partIndex + 1);
        var total = foodCoins + comboCoins + doubleCoins;
        if (logic.IsTempPlay)
        {
            WinGameData = new WinGameData
            {
                foodCoins = foodCoins, doubleCoins = doubleCoins, comboCoins = comboCoins, exp = exp, hasKey = hasKey,
                isShowReward = false, totalGetCoins = total, lastPlayedLevel = index,
            };
            return;
        }

        var p = index.partIndex + 1;
        if (gift.dailyIntegralData is { } integral)
        {
            integral.AddCount(p);
            bridge.DailyTaskEvent(string.Format("level_{0}", p));
        }
        if (p <= 3 && gift.seasonData is { } season)
        {
            season.passExp += p;
            tempExp = p;
        }
        gift.streakChallengeData?.AddWinCount();
        if (save.EnterUseEnergy)
        {
            // The point spent at entry comes back once, and never lifts a bar refilled in the level past full.
            var account = save.AccountData;
            if (account.energy < EnergyRefill.MaxEnergy) account.energy += 1;
            save.EnterUseEnergy = false;
        }
        if (gift.deliciousPackData is { } pack) pack.playedCount += 1;

        WinGameData = new WinGameData
        {
            foodCoins = foodCoins, doubleCoins = doubleCoins, comboCoins = comboCoins, exp = exp, hasKey = hasKey,
            isShowReward = false, lastPlayedLevel = index, dailyIntegralCount = p, totalGetCoins = total,
        };

        if (gift.taskData is { } tasks && tasks.GetCurrentIndex() == TaskData.EventSlot && tasks.EventTask() is { } task)
        {
            if (task.type == TaskType.PassLevel) tasks.currents![TaskData.EventSlot] += 1;
            if (p <= 3 && WinGameData.hasKey && task.type == TaskType.CollectKey) tasks.currents![TaskData.EventSlot] += 1;
        }
        if (gift.bankData is { } bank) bank.collectedDiamonds += GetBankDiamonds(index.resIndex, index.partIndex);

        var accountData = save.AccountData;
        accountData.SetCoinsValue(SelectMap, accountData.GetCoins(SelectMap) + total);
        accountData.exp += exp;
        if (hasKey) save.GameData.keyCount += 1;

        BookLevelProgress(index);
    }

    void BookLevelProgress(LevelIndex index)
    {
        var manager = GameManager.Instance;
        var save = manager.SaveManager;
        var config = GetMapConfig(index.resIndex);
        // The restaurant's own record, and "current" judged by the game-wide index, so a restaurant of
        // another map with the same local index is never taken for the current one.
        var record = save.GetRestaurantData(index.resIndex);
        var level = index.levelIndex;
        if (index.resIndex != save.GameData.GetCurrentResIndex())
        {
            BookOtherRestaurant(record, level);
            return;
        }
        if (config is null) return;

        var mainCount = config.configs.Length;
        if (level < mainCount)
        {
            while (record.levels.Count <= level) record.levels.Add(0);
            WinPart(record.levels, level);
            if (level != record.currLevelIndex) return;
            record.currLevelIndex = level + 1;
            save.SaveGameData();
            GameBridge.Current.Value.OnUnlockLevel((config.configs[level].levelIndex + 2).ToString());
            return;
        }

        if (config.boxes.Length == 0) return;
        while (record.boxDataList.Count < config.boxes.Length) record.boxDataList.Add(new BoxData());
        // Box levels count on from the configured main levels.
        var position = level - mainCount;
        for (var box = 0; box < config.boxes.Length; box++)
        {
            var levels = config.boxes[box].configs;
            var saved = record.boxDataList[box] ??= new BoxData();
            saved.levels ??= new List<int>();
            while (saved.levels.Count < levels.Length) saved.levels.Add(0);
            if (position < levels.Length)
            {
                WinPart(saved.levels, position);
                if (level != record.currLevelIndex) return;
                record.currLevelIndex += 1;
                save.SaveGameData();
                GameBridge.Current.Value.OnUnlockLevel((levels[position].levelIndex + 2).ToString());
                return;
            }
            position -= levels.Length;
        }
    }

    void BookOtherRestaurant(RestaurantData record, int level)
    {
        var save = GameManager.Instance.SaveManager;
        if (level < record.levels.Count)
        {
            WinPart(record.levels, level);
            save.SaveGameData();
            return;
        }
        var position = level - record.levels.Count;
        foreach (var box in record.boxDataList)
        {
            var levels = box?.levels;
            if (levels is null) continue;
            if (position < levels.Count)
            {
                WinPart(levels, position);
                save.SaveGameData();
                return;
            }
            position -= levels.Count;
        }
    }

    /// <summary>Counts one more won part; a part won more than three times takes its key back.</summary>
    void WinPart(List<int> parts, int at)
    {
        parts[at] += 1;
        if (parts[at] <= MaxPartWins) return;
        if (WinGameData is { hasKey: true } win)
        {
            win.hasKey = false;
            GameManager.Instance.SaveManager.GameData.keyCount -= 1;
        }
    }
}
