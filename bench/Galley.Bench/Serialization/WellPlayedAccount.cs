/*
 * Builds in-memory save data of a fixed, large size for the serialization benchmarks. Roots
 * assembles the account, progress and gift records, calling Restaurant for each restaurant on each
 * map, and returns them by save file name. The contents come from constants and loop indexes, so
 * the list sizes are the same on each call, and each call creates new objects.
 */
using Galley.Engine.Serialization;
using Galley.Game;

namespace Galley.Bench.Serialization;

/// <summary>
/// The five save roots of a player who has opened every restaurant and met every offer and
/// event, with the game's record types registered as the save files name them.
/// </summary>
public static class WellPlayedAccount
{
    /// <summary>
    /// Together with RestaurantsPerMap this gives 6 * 3 = 18 restaurants; raising any of these
    /// counts enlarges the data that the benchmarks measure.
    /// </summary>
    public const int Maps = 6;
    public const int RestaurantsPerMap = 3;
    public const int LevelsPerRestaurant = 40;
    public const int UnitsPerRestaurant = 10;
    public const int BoxesPerRestaurant = 4;

    /// <summary>The game's own schema of every save record.</summary>
    public static SaveSchema Schema() => SaveRecordSchema.Create();

    public static IReadOnlyDictionary<string, object> Roots()
    {
        var account = new AccountData { userLevel = 57, diamonds = 1340, exp = 880, energy = 3 };
        for (int m = 0; m < Maps; m++)
        {
            // Adds one balance per map, 12000 to 12005, in map order.
            account.coins.Add(12000 + m);
        }

        // The current map is a zero-based index, so the last is 5; keyCount is 6 * 3 * 40 = 720,
        // one for each level entry that Restaurant adds.
        var progress = new GameProgressData { currMap = Maps - 1, keyCount = Maps * RestaurantsPerMap * LevelsPerRestaurant };
        for (int m = 0; m < Maps; m++)
        {
            var map = new MapListData { currRestaurant = RestaurantsPerMap - 1 };
            for (int r = 0; r < RestaurantsPerMap; r++)
            {
                map.restaurantList.Add(Restaurant());
            }

            progress.mapList.Add(map);
        }

        // Twelve lost levels with indexes 0, 7, up to 77, their parts cycling through 0, 1 and 2.
        for (int i = 0; i < 12; i++)
        {
            progress.losedLevels.Add(new Level2 { levelIndex = i * 7, partIndex = i % 3 });
        }

        var gift = new GiftData
        {
            isBought = true,
            bankData = new BankData(),
            surpriseGoldData = new SurpriseGoldData(),
            newcommerData = new NewcommerData(),
            loseGiftData = new LoseGiftData(),
            specialGiftData = new SpecialGiftData(),
            grandSaleData = new GrandSaleData(),
            surpriseSilverData = new SurpriseSilverData(),
            keyRewardData = new KeyRewardData(),
            juicyFruitData = new JuicyFruitData(),
            streakChallengeData = new StreakChallengeData(),
            dinnerPeakData = new DinnerPeakData(),
            happyShoppingData = new HappyShoppingData(),
            seasonData = new SeasonData { passFreeClaimList = [.. Enumerable.Range(0, 30)], passGoldClaimList = [.. Enumerable.Range(0, 30)] },
            taskData = new TaskData { rewardChecks = new bool[3], currents = new int[3] },
            VipData = new VIPData(),
            deliciousPackData = new DeliciousPackData(),
            dailyIntegralData = new DailyIntegralData(),
            halloweenGiftData = new HalloweenGiftData(),
            netDateTimeOffset = TimeSpan.FromSeconds(-3),
        };
        // Gives 120 distinct levels to each collection; level 5, for example, gets part 2,
        // showCount 1 and the pack entry 5-2.
        for (int level = 0; level < 120; level++)
        {
            gift.loseGiftData.levelLoseDic[LoseGiftData.Key(level, level % 3)] = new LevelLoseData { showCount = level % 2 };
            gift.boughtBoostPackLevels.Add($"{level}-{level % 3}");
            gift.seasonData.passRepeatLevel.Add($"{level}");
        }

        // Has to follow the loop above, since it copies 40 of the keys which that loop puts in the
        // dictionary.
        gift.loseGiftData.recycleKeys.AddRange(gift.loseGiftData.levelLoseDic.Keys.Take(40));

        // SaveFileBenchmarks looks roots up by these names, and SaveSnapshotBenchmark also casts
        // each to its record type, so names and types must change together.
        return new Dictionary<string, object>
        {
            ["AccountData"] = account,
            ["GameData"] = progress,
            ["TimeData"] = new TimeData(),
            ["SettingData"] = new SettingData(),
            ["GiftData"] = gift,
        };
    }

    /// <summary>
    /// Returns a new record on each call, so no two restaurants share lists and each is written out
    /// in full.
    /// </summary>
    private static RestaurantData Restaurant()
    {
        var restaurant = new RestaurantData
        {
            currLevelIndex = LevelsPerRestaurant - 1,
            isResBoxOpen = true,
            isUnlocked = true,
            foodDataList = [.. Enumerable.Range(0, UnitsPerRestaurant).Select(i => new UnitData { currLevel = i % 3 })],
            mechineDataList = [.. Enumerable.Range(0, UnitsPerRestaurant).Select(i => new UnitData { currLevel = 2, isShowedUnlock = true })],
            tempLevelUpFoods = [1, 4],
            tempLevelUpMechines = [2],
        };
        // One entry per level, keeping the list as long as currLevelIndex, the last zero-based
        // index, implies.
        for (int l = 0; l < LevelsPerRestaurant; l++)
        {
            restaurant.levels.Add(3);
        }

        // Four boxes of ten entries add up to 40, the same as LevelsPerRestaurant; the 10 is a
        // literal, so changing either constant breaks that match.
        for (int b = 0; b < BoxesPerRestaurant; b++)
        {
            var box = new BoxData { isBoxOpen = true };
            box.levels.AddRange(Enumerable.Repeat(3, 10));
            restaurant.boxDataList.Add(box);
        }

        return restaurant;
    }
}
