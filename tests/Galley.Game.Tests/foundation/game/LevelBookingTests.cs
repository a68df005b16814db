/*
 * Checks what winning a level writes to the player's records. A win takes two steps in a fixed
 * order: EnterGame creates the level context and may spend energy, then SetWinGameData books the
 * result for that level and leaves a summary in WinGameData. The tests compare the summary, the
 * saved records, the files and the publisher reports, both for normal play and for a test play.
 * The remaining cases cover piggy-bank amounts, the limits on map and restaurant selection, and
 * the newest level reached.
 */
using Galley.Game.Tests.Framework;

namespace Galley.Game.Tests.Game;

public sealed class LevelBookingTests : GameTest
{
    /// <summary>Parts won per level of a restaurant, main levels then each box after a "|", and its position.</summary>
    static string Progress(RestaurantData record) =>
        string.Join("|", new[] { string.Join(",", record.levels) }.Concat(record.boxDataList.Select(b => string.Join(",", b.levels))))
        + " @" + record.currLevelIndex;

    /// <summary>
    /// Enters and wins in one go, with 100 food coins, no double coins, 20 combo coins and 30
    /// experience. The entry is asserted first, as a refused one would leave no level to book.
    /// </summary>
    static void Win(int restaurant, int level, int part, bool hasKey, bool isRepeat = false)
    {
        Assert.True(Game.EnterGame(restaurant, level, part, default, GameLogic.NoAdBoost, isRepeat));
        Global.SetWinGameData(100, 0, 20, 30, hasKey);
    }

    /// <summary>
    /// Records read as parts won per level, then the position. A win adds one to its level, but the
    /// fourth gives no key even when the caller says there is one. The file is written when the
    /// newest level is won and the position moves on; a replay of an older level changes memory
    /// alone. Winning index 9 creates the box entry with six levels and unlocks level 11, counted
    /// from 1.
    /// </summary>
    public static TheoryData<string, string, int, int, bool, string, int, bool, string?> CurrentRestaurant => new()
    {
        // case, restaurant 0 before, level, part, key -> after, keys gained, saved, unlock report
        { "first win of the newest level", " @0", 0, 0, true, "1 @1", 1, true, "OnUnlockLevel 2" },
        { "second part of that level", "1 @1", 0, 1, false, "2 @1", 0, false, null },
        { "fourth win of a level", "3 @1", 0, 2, true, "4 @1", 0, false, null },
        { "replay of an older level", "1,1,1 @3", 1, 0, true, "1,2,1 @3", 1, false, null },
        { "first key-box level", "1,1,1,1,1,1,1,1,1 @9", 9, 0, true, "1,1,1,1,1,1,1,1,1|1,0,0,0,0,0 @10", 1, true, "OnUnlockLevel 11" },
        { "fourth win of a box level", "1,1,1,1,1,1,1,1,1|3,0,0,0,0,0 @10", 9, 1, true, "1,1,1,1,1,1,1,1,1|4,0,0,0,0,0 @10", 0, false, null },
    };

    [Theory, MemberData(nameof(CurrentRestaurant))]
    public void A_win_in_the_current_restaurant_books_the_part_and_opens_the_next_level_once(
        string @case, string before, int level, int part, bool hasKey, string after, int keysGained, bool saved, string? unlock)
    {
        var record = Save.GetRestaurantData(0);
        var parts = before.Split(" @");
        var groups = parts[0].Split('|');
        record.levels = groups[0].Length == 0 ? new() : groups[0].Split(',').Select(int.Parse).ToList();
        foreach (var box in groups.Skip(1)) record.boxDataList.Add(new BoxData { levels = box.Split(',').Select(int.Parse).ToList() });
        record.currLevelIndex = int.Parse(parts[1]);
        // Puts the starting state on disk, so that a win that should not save can be told from one
        // that does.
        Save.SaveGameData();
        var savedBefore = Progress(Saved<GameProgressData>(SaveManager.GameFile).mapList[0].restaurantList[0]);

        Win(0, level, part, hasKey);

        Assert.True(after == Progress(record), @case);
        Assert.Equal(keysGained, Save.GameData.keyCount);
        // The summary's key flag follows the key really gained, not the argument: the fourth win
        // passes true and reads back false.
        Assert.Equal(keysGained == 1, Global.WinGameData!.hasKey);
        Assert.Equal(saved ? after : savedBefore, Progress(Saved<GameProgressData>(SaveManager.GameFile).mapList[0].restaurantList[0]));
        Assert.Equal(unlock is null ? [] : [unlock], bridge.Starting("OnUnlockLevel"));
    }

    [Fact]
    public void A_win_in_a_finished_restaurant_is_booked_into_its_record_and_saved()
    {
        // Restaurant 1 is current; restaurant 0 is done.
        LevelDebug.CodeJumpLevel(1, 0, 0);
        Global.SetSelectMap(0);
        Win(0, 3, 0, hasKey: false);

        var record = Save.GetRestaurantData(0);
        // The jump filled level index 3 with 1 and this win makes it 2, while the position stays
        // at 15. Unlike a replay in the current restaurant, this one reaches the file.
        Assert.Equal("1,1,1,2,1,1,2,1,1|1,1,1,1,1,1 @15", Progress(record));
        Assert.Equal(Progress(record), Progress(Saved<GameProgressData>(SaveManager.GameFile).mapList[0].restaurantList[0]));
    }

    [Fact]
    public void A_win_on_another_map_is_never_taken_for_the_current_restaurant_with_the_same_local_index()
    {
        // Restaurant 0 (map 0) is current; restaurant 5 is the first of map 1.
        Global.SetSelectMap(1);
        // Restaurant 5 has local index 0 on its map, just as the current restaurant 0 has on its
        // own. Comparing local indexes alone would book the win there.
        Win(5, 0, 0, hasKey: true);

        Assert.Equal(" @0", Progress(Save.GetRestaurantData(5)));
        Assert.Equal(" @0", Progress(Save.GetRestaurantData(0)));
        Assert.Empty(bridge.Starting("OnUnlockLevel"));
        // The key is counted even though neither restaurant record changes.
        Assert.Equal(1, Save.GameData.keyCount);
    }

    [Fact]
    public void A_win_books_coins_experience_and_every_running_offer_and_event()
    {
        var gift = Save.GiftData;
        // Fresh records, so the figures asserted below are what this one win added.
        gift.dailyIntegralData = new DailyIntegralData();
        gift.seasonData = new SeasonData();
        gift.streakChallengeData = new StreakChallengeData();
        gift.deliciousPackData = new DeliciousPackData();
        gift.bankData = new BankData();
        var pool = SaveRecordHooks.TaskPool.Value()!;
        gift.taskData = new TaskData
        {
            eventTask = Array.FindIndex(pool.eventTasks, t => t.type == TaskType.CollectKey),
            rewardChecks = [false, false, false],
            currents = [0, 0, 0],
        };
        Save.AccountData.exp = 7;
        // The boost comes from an advertisement, so double price is on without any stock.
        Assert.True(Game.EnterGame(1, 0, 1, new BoostInfo { isDoublePriceOn = true }, BoostInfo.DoublePriceIndex, false));

        Global.SetWinGameData(foodCoins: 100, doubleCoins: 100, comboCoins: 20, exp: 30, hasKey: true);

        var win = Global.WinGameData!;
        // The total is 100 food + 20 combo + 100 double = 220 coins.
        Assert.Equal((100, 20, 100, 220, 30, 2, false), (win.foodCoins, win.comboCoins, win.doubleCoins, win.totalGetCoins, win.exp, win.dailyIntegralCount, win.isShowReward));
        Assert.Equal(Game.GameLogic!.Index, win.lastPlayedLevel);
        Assert.Equal(220, Save.AccountData.GetCoins(0));
        Assert.Equal(37, Save.AccountData.exp);
        Assert.Equal(2, gift.dailyIntegralData.todayProgress);
        Assert.Equal((2, 2), (gift.seasonData.passExp, Global.tempExp));
        Assert.Equal(1, gift.streakChallengeData.currentCount);
        Assert.Equal(1, gift.deliciousPackData.playedCount);
        // Restaurant 1 pays 5 diamonds for part 0 and 10 for part 2; the middle part played here
        // pays 8.
        Assert.Equal(8, gift.bankData.collectedDiamonds);
        Assert.Equal([1, 0, 0], gift.taskData.currents);
        // The 15 levels of restaurant 0 come first, so its successor's first level is number 16,
        // and part index 1 is reported as 2.
        Assert.Equal(["UMFinishLevel 16 2"], bridge.Starting("UMFinishLevel"));
        Assert.Equal(["DailyTaskEvent level_2"], bridge.Starting("DailyTaskEvent"));
    }

    [Fact]
    public void A_win_clears_the_lose_record_and_a_pass_level_task_counts_it()
    {
        Global.LoseGameData = new LoseGameData { lastPlayRes = 0 };
        var pool = SaveRecordHooks.TaskPool.Value()!;
        // The event task counts in slot 0. Starting from 2 shows that the win adds to the count
        // rather than setting it.
        Save.GiftData.taskData = new TaskData
        {
            eventTask = Array.FindIndex(pool.eventTasks, t => t.type == TaskType.PassLevel),
            rewardChecks = [false, false, false],
            currents = [2, 0, 0],
        };
        Win(0, 0, 0, hasKey: true);
        Assert.Null(Global.LoseGameData);
        Assert.Equal([3, 0, 0], Save.GiftData.taskData.currents);
    }

    [Fact]
    public void A_task_record_before_its_first_draw_counts_nothing()
    {
        // Before a draw the currents list is null, so booking has to pass over it instead of
        // indexing into it.
        Save.GiftData.taskData = new TaskData();
        Win(0, 0, 0, hasKey: true);
        Assert.Null(Save.GiftData.taskData.currents);
    }

    /// <summary>
    /// A paid entry goes from 3 to 2 and back to 3. A free one spent nothing, so it stays at 3
    /// rather than rising to 4. With three points bought during the level the bar stands at 2 + 3 =
    /// 5, and the win adds no sixth point.
    /// </summary>
    public static TheoryData<string, int, int, int, int, int> Refunds => new()
    {
        // case, keys, energy at entry, infinite seconds, energy bought during the level -> energy after the win
        { "paid entry", 1, 3, 0, 0, 3 },
        { "free entry before the first key", 0, 3, 0, 0, 3 },
        { "entry under infinite energy", 1, 3, 600, 0, 3 },
        { "bar refilled during the level", 1, 3, 0, 3, 5 },
    };

    [Theory, MemberData(nameof(Refunds))]
    public void A_win_gives_back_the_point_spent_at_entry_and_never_more(string @case, int keys, int energy, int infinite, int bought, int after)
    {
        Save.GameData.keyCount = keys;
        Save.AccountData.energy = energy;
        Save.AccountData.boostData.infiniteEnergy = infinite;
        Save.TimeData.infiEnergyStartTime = GameClock.Now;
        Assert.True(Game.EnterGame(0, 0, 0, default, GameLogic.NoAdBoost, false));
        // Changes the energy between entry and win, as a purchase during the level would.
        Save.AccountData.energy += bought;

        Global.SetWinGameData(10, 0, 0, 1, hasKey: false);
        Assert.True(after == Save.AccountData.energy, @case);
        // The point comes back once.
        Global.SetWinGameData(10, 0, 0, 1, hasKey: false);
        Assert.Equal(after, Save.AccountData.energy);
    }

    [Fact]
    public void A_test_play_books_nothing()
    {
        // With a bank present, the 0 diamonds below show that the test play was skipped, not that
        // there was nowhere to put them.
        Save.GiftData.bankData = new BankData();
        Game.TempPlayGame(0, 0, 0);
        Global.SetWinGameData(100, 0, 20, 30, hasKey: true);

        var win = Global.WinGameData!;
        // The summary still carries the coins and the key for display; the records are what must
        // stay untouched.
        Assert.Equal((120, 0, true), (win.totalGetCoins, win.dailyIntegralCount, win.hasKey));
        Assert.Equal((0, 0, 0), (Save.AccountData.GetCoins(0), Save.AccountData.exp, Save.GameData.keyCount));
        Assert.Equal((" @0", 0), (Progress(Save.GetRestaurantData(0)), Save.GiftData.bankData.collectedDiamonds));
        // Finishing a test play is reported, although starting one is not.
        Assert.Equal(["UMFinishLevel 1 1"], bridge.Starting("UMFinishLevel"));
        Global.ResetWinData();
        Assert.Null(Global.WinGameData);
    }

    /// <summary>
    /// The amount rises with the part, as in 4 and then 8 for restaurant 0. A part outside 0 to 2
    /// pays nothing rather than failing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 4)]
    [InlineData(0, 2, 8)]
    [InlineData(1, 0, 5)]
    [InlineData(1, 2, 10)]
    [InlineData(7, 1, 10)]
    [InlineData(17, 2, 12)]
    [InlineData(7, 3, 0)]
    [InlineData(7, -1, 0)]
    public void The_piggy_bank_takes_diamonds_by_restaurant_and_part(int restaurant, int part, int diamonds) =>
        Assert.Equal(diamonds, Global.GetBankDiamonds(restaurant, part));

    /// <summary>
    /// There are four maps, so requests are held between 0 and 3: 9 becomes 3 and -1 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(9, 3)]
    [InlineData(2, 2)]
    [InlineData(-1, 0)]
    public void The_selected_map_stays_among_the_configured_maps(int asked, int selected)
    {
        Global.SetSelectMap(asked);
        Assert.Equal(selected, Global.SelectMap);
    }

    [Theory]
    [InlineData(3, 20, 17)]
    [InlineData(3, 16, 16)]
    [InlineData(0, 20, 20)]
    public void On_the_last_map_a_restaurant_past_the_end_selects_the_last(int map, int asked, int selected)
    {
        // The map has to be selected first, because the limit of 17 applies on the last map; on
        // map 0 the same request for 20 is kept.
        Global.SetSelectMap(map);
        Global.SetSelectRestaurant(asked);
        Assert.Equal(selected, Global.SelectRestaurant);
    }

    /// <summary>
    /// Position 15 lies past the last level, index 14. With no part won in that last level the
    /// answer falls back to 14; with one part won it stays at 15.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(3, 2, 3, 2)]
    [InlineData(9, 0, 9, 0)]
    [InlineData(15, 0, 14, 0)]
    [InlineData(15, 1, 15, 1)]
    public void The_progress_level_is_the_newest_level_reached(int currLevelIndex, int partsWon, int level, int part)
    {
        var record = Save.GetRestaurantData(0);
        record.currLevelIndex = currLevelIndex;
        record.levels = Enumerable.Repeat(1, 9).ToList();
        record.boxDataList.Add(new BoxData { levels = [1, 1, 1, 1, 1, 1] });
        // Writes the parts won where the position points: below 9 a main level, otherwise a box
        // slot. Position 15 would give slot 6, so it is held at 5, the last one.
        if (currLevelIndex < 9) record.levels[currLevelIndex] = partsWon;
        else record.boxDataList[0].levels[Math.Min(currLevelIndex - 9, 5)] = partsWon;

        Assert.Equal(level, Global.GetCurrentLevel());
        Assert.Equal(level, Global.GetCurrentLevel(out var won));
        Assert.Equal(part, won);
        Assert.Equal(level, SaveRecordHooks.CurrentLevel.Value());
    }
}
