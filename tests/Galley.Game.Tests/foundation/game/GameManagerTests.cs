/*
 * Covers GameManager from start-up to level entry, together with its lookups of restaurants,
 * experience and key boxes. The base class starts a game before each test, so a test sets the
 * saved records directly, calls the manager and compares what changed. Results are read from four
 * places: the records in memory, the files through Saved, the publisher calls in bridge and the
 * engine log. Restaurant, level and part arguments count from 0, while the reports to the
 * publisher count from 1.
 */
using Galley.Engine.Core;
using Galley.Game.Tests.Framework;
using MyFramework;

namespace Galley.Game.Tests.Game;

public sealed class GameManagerTests : GameTest
{
    [Fact]
    public void Start_up_switches_debug_off_starts_the_services_and_opens_the_start_screen()
    {
        Assert.False(DebugMgr.isDebugMode);
        Assert.Equal(GameManager.TargetFrameRate, Application.targetFrameRate);
        Assert.Equal(GameManager.StartScene, ActiveScene);
        Assert.Equal(["initAdSDK"], bridge.Calls);
        Assert.Equal(4, Global.MapLists.Count);
        // These counts give 18 restaurants, with the maps starting at game-wide indexes 0, 5, 10
        // and 14. The index tests further down rest on them.
        Assert.Equal([5, 5, 4, 4], SaveRecordHooks.MapRestaurantCounts.Value());
        // A first start saves the defaults at once.
        Assert.Equal(5, Saved<AccountData>(SaveManager.AccountFile).energy);
    }

    [Fact]
    public void The_map_lists_end_at_the_last_map_without_an_error()
    {
        // Collects warnings and worse while a second GlobalValues is built. The listener is
        // removed in a finally block, since one left behind after a throw would go on collecting
        // messages from later tests.
        var errors = new List<string>();
        LogListener listener = (message, _, level) => { if (level >= LogLevel.Warning) errors.Add(message); };
        Log.AddListener(listener);
        GlobalValues global;
        try { global = new GlobalValues(); }
        finally { Log.RemoveListener(listener); }
        Assert.Equal([5, 5, 4, 4], global.MapLists.Select(m => m.restaurants.Count));
        Assert.Empty(errors);
    }

    [Fact]
    public void The_bridge_reads_the_shipped_product_catalogue_from_the_built_in_resources()
    {
        var catalogue = ProductCatalogue.LoadBuiltIn();
        Assert.NotNull(catalogue);
        Assert.Equal("51", catalogue.products[50].productId);
    }

    [Fact]
    public void Start_up_applies_the_command_line_after_switching_debug_off()
    {
        // The flag must be set before Init runs. It is static, so the finally block resets it;
        // otherwise games started by later tests would come up in debug mode.
        LaunchRequests.DebugMode = true;
        try
        {
            new GameManager().Init(() => new SaveManager(new SaveFolder(null)));
            Assert.True(DebugMgr.isDebugMode);
        }
        finally { LaunchRequests.DebugMode = false; }
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    [InlineData(3, false, false)]
    public void The_second_and_third_day_of_play_are_flagged_without_a_save(int daysSinceFirstStart, bool second, bool third)
    {
        var time = Save.TimeData;
        // Moves the first start back rather than the clock forward. The flags go by the exact
        // distance: 1 day sets the second-day flag, 2 days the third-day flag, and 3 days neither.
        time.firstOpenTime = GameClock.Today.AddDays(-daysSinceFirstStart);
        Game.MarkReturnDays();
        Assert.Equal((second, third), (time.isOpened2, time.isOpened3));
        // Saved flushes pending writes and reads the file afresh, so in the one-day case the flag
        // is true in memory and still false on disk.
        Assert.False(Saved<TimeData>(SaveManager.TimeFile).isOpened2);
    }

    [Fact]
    public void The_entry_scene_runs_the_start_up()
    {
        Galley.EntryScene.Register();
        SceneManager.LoadScene(Galley.EntryScene.Name);
        DebugMgr.isDebugMode = true;
        runtime.RunFrames(2);
        // The base constructor has already opened the start scene, so the active scene's name
        // would not show by itself that the entry scene ran. The log line does.
        Assert.Contains(engineLog, line => line.Message == GameEntry.StartLine);
        Assert.NotNull(Game.SaveManager);
        Assert.Equal(GameManager.StartScene, ActiveScene);
    }

    /// <summary>
    /// Without a key an entry is free, even at 0 energy. From the first key on it costs one point,
    /// 3 becoming 2, unless infinite energy is running, and it is refused when there is no point to
    /// take.
    /// </summary>
    public static TheoryData<string, int, int, int, bool, int, bool> Entries => new()
    {
        // case, keys, energy, infinite seconds -> entered, energy after, spent flag
        { "no keys yet: free", 0, 0, 0, true, 0, false },
        { "a key and no energy: refused", 1, 0, 0, false, 0, false },
        { "a key and energy: one point spent", 1, 3, 0, true, 2, true },
        { "a key, no energy, infinite energy: free", 1, 0, 600, true, 0, false },
    };

    [Theory, MemberData(nameof(Entries))]
    public void Entry_spends_energy_only_when_due(string @case, int keys, int energy, int infinite, bool entered, int energyAfter, bool spent)
    {
        Save.GameData.keyCount = keys;
        Save.AccountData.energy = energy;
        Save.AccountData.boostData.infiniteEnergy = infinite;
        // The infinite seconds count from this moment, so 600 leaves the period open during the
        // test and 0 leaves none.
        Save.TimeData.infiEnergyStartTime = GameClock.Now;

        // Compared through Assert.True so that a failure prints the name of the row.
        Assert.True(entered == Game.EnterGame(0, 0, 0, default, GameLogic.NoAdBoost, false), @case);
        Assert.Equal((energyAfter, spent), (Save.AccountData.energy, Save.EnterUseEnergy));
        if (entered)
        {
            Assert.Equal(GameManager.GameScene, Game.TargetScene);
            Assert.True(Global.IsPlayedGame);
            Assert.Equal(["UMStartLevel 1 1"], bridge.Starting("UM"));
            // EnterGame notes the game scene as the target, but the progress scene comes first and
            // is active after the next frame.
            runtime.RunFrame();
            Assert.Equal(GameManager.ProgressScene, ActiveScene);
        }
        else
        {
            // A refused entry changes nothing else.
            Assert.Null(Game.GameLogic);
            Assert.False(Global.IsPlayedGame);
            Assert.Empty(bridge.Starting("UM"));
            Assert.Equal("", Game.TargetScene);
        }
    }

    [Fact]
    public void A_level_the_designer_data_does_not_hold_is_refused_before_anything_is_spent()
    {
        // With a key held, an entry would cost a point, so the unchanged 3 below shows that the
        // level is checked before the energy is taken.
        PlayerAt(keyCount: 1);
        Save.AccountData.energy = 3;
        // Restaurant 0 has nine main levels and a key box of six, indexes 0 to 14, so 15 is the
        // first index past the end.
        Assert.False(Game.EnterGame(0, 15, 0, default, GameLogic.NoAdBoost, false));
        // Parts run from 0 to 2, so part 3 does not exist. The call returns no result to check,
        // hence the look at GameLogic and the log.
        Game.TempPlayGame(0, 2, 3);
        Assert.Equal(3, Save.AccountData.energy);
        Assert.Null(Game.GameLogic);
        Assert.Equal("", Game.TargetScene);
        Assert.Contains(engineLog, line => line.Level == EngineLogLevel.Error && line.Message.Contains("level 15 part 0"));
        Assert.Contains(engineLog, line => line.Level == EngineLogLevel.Error && line.Message.Contains("level 2 part 3"));
    }

    /// <summary>
    /// A chosen boost with neither stock nor a matching advertisement is switched off. A matching
    /// advertisement turns it on and leaves the stock at 2, while one for another boost does not
    /// help: the stock drops from 2 to 1 and the use is reported.
    /// </summary>
    public static TheoryData<bool, int, int, bool, int, bool> DoublePrice => new()
    {
        // chosen, owned, ad boost -> on in the level, owned after, reported
        { true, 0, GameLogic.NoAdBoost, false, 0, false },
        { true, 0, BoostInfo.DoublePriceIndex, true, 0, false },
        { true, 2, GameLogic.NoAdBoost, true, 1, true },
        { true, 2, BoostInfo.DoublePriceIndex, true, 2, false },
        { true, 2, BoostInfo.UltraCookerIndex, true, 1, true },
        { false, 2, GameLogic.NoAdBoost, false, 2, false },
    };

    [Theory, MemberData(nameof(DoublePrice))]
    public void A_chosen_boost_is_spent_from_the_stock_unless_it_was_won_by_advertisement(bool chosen, int owned, int adBoost, bool on, int ownedAfter, bool reported)
    {
        Save.AccountData.boostData.doublePriceCount = owned;
        Assert.True(Game.EnterGame(0, 3, 1, new BoostInfo { isDoublePriceOn = chosen }, adBoost, false));

        var logic = Game.GameLogic!;
        Assert.Equal((on, adBoost), (logic.BoostInfo.isDoublePriceOn, logic.AdBoostIndex));
        Assert.Equal(ownedAfter, Save.AccountData.boostData.doublePriceCount);
        Assert.Equal(reported ? ["OnUseBoosts before_game use_boost DoublePrice:1"] : [], bridge.Starting("OnUseBoosts"));
        Assert.Equal(reported ? ["UMUseBoost DoublePrice 4 2"] : [], bridge.Starting("UMUseBoost"));
        // What was spent is on disk before the level opens (a free entry with nothing spent saves nothing).
        Assert.Equal(reported ? ownedAfter : 0, Saved<AccountData>(SaveManager.AccountFile).boostData.doublePriceCount);
    }

    [Fact]
    public void Two_spent_boosts_give_two_reports_the_second_carrying_both_and_count_for_the_boost_task()
    {
        var boosts = Save.AccountData.boostData;
        boosts.ultraCookerCount = 1;
        boosts.autoFeedCount = 3;
        var pool = SaveRecordHooks.TaskPool.Value()!;
        // A drawn task is stored as its index in the pool, so the index is looked up by type and
        // the test survives a reordering of the pool.
        var ultraTask = Array.FindIndex(pool.boostTasks, t => t.type == BoostType.UltraCooker);
        Save.GiftData.taskData = new TaskData { boostTask = ultraTask, rewardChecks = [true, false, false], currents = [0, 0, 0] };

        // Combo twist is chosen without being given any stock, and the boost info expected below
        // no longer has it.
        Game.EnterGame(0, 0, 0, new BoostInfo { isUltraCookerOn = true, isAutoFeedOn = true, isComboTwistOn = true }, GameLogic.NoAdBoost, false);

        // The bundle grows from call to call. BridgeLog turns it into text at once, so the first
        // line keeps AutoFeed alone even if the same bundle object is passed again.
        Assert.Equal(
            ["OnUseBoosts before_game use_boost AutoFeed:1", "OnUseBoosts before_game use_boost AutoFeed:1,UltraCooker:1"],
            bridge.Starting("OnUseBoosts"));
        Assert.Equal(["UMUseBoost AutoFeed 1 1", "UMUseBoost UltraCooker 1 1"], bridge.Starting("UMUseBoost"));
        Assert.Equal((0, 2), (boosts.ultraCookerCount, boosts.autoFeedCount));
        Assert.Equal(new BoostInfo { isUltraCookerOn = true, isAutoFeedOn = true }, Game.GameLogic!.BoostInfo);
        // The boost task counts in slot 1. Two boosts were spent, but the task asks for the ultra
        // cooker, so it gains 1 and not 2.
        Assert.Equal([0, 1, 0], Save.GiftData.taskData.currents);
    }

    [Fact]
    public void A_boost_task_slot_without_a_drawn_task_counts_nothing()
    {
        Save.AccountData.boostData.autoFeedCount = 1;
        // An index of -1 points at no task in the pool. The entry must still succeed and spend the
        // boost without looking the task up.
        Save.GiftData.taskData = new TaskData { boostTask = -1, rewardChecks = [true, false, false], currents = [0, 0, 0] };
        Assert.True(Game.EnterGame(0, 0, 0, new BoostInfo { isAutoFeedOn = true }, GameLogic.NoAdBoost, false));
        Assert.Equal([0, 0, 0], Save.GiftData.taskData.currents);
    }

    /// <summary>
    /// A first play reports the part index plus one, so 2 becomes 3. A repeat reports 4 whichever
    /// part is played.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1)]
    [InlineData(2, false, 3)]
    [InlineData(0, true, 4)]
    [InlineData(2, true, 4)]
    public void A_replayed_level_reports_its_part_as_4(int part, bool isRepeat, int reported)
    {
        Game.EnterGame(0, 5, part, default, GameLogic.NoAdBoost, isRepeat);
        Assert.Equal([$"UMStartLevel 6 {reported}"], bridge.Starting("UMStartLevel"));
        Assert.Equal(isRepeat, Game.GameLogic!.isRepeatLevel);
    }

    [Fact]
    public void A_test_play_neither_spends_nor_reports()
    {
        PlayerAt(keyCount: 1);
        // A normal entry with a key and 0 energy is refused, so the level context created below
        // shows that a test play skips the energy check.
        Save.AccountData.energy = 0;
        Save.AccountData.boostData.autoFeedCount = 1;
        Game.TempPlayGame(1, 25, 2);

        var logic = Game.GameLogic!;
        Assert.True(logic.IsTempPlay);
        Assert.Equal((default(BoostInfo), GameLogic.NoAdBoost), (logic.BoostInfo, logic.AdBoostIndex));
        // Counts from 0 across restaurants: the 15 levels of restaurant 0 plus index 25 give 40.
        Assert.Equal(40, logic.CurrentLevel);
        Assert.Equal((0, 1), (Save.AccountData.energy, Save.AccountData.boostData.autoFeedCount));
        Assert.False(Global.IsPlayedGame);
        Assert.Equal(["initAdSDK"], bridge.Calls);
        Assert.Equal(GameManager.GameScene, Game.TargetScene);
    }

    [Fact]
    public void The_level_context_holds_the_level_and_the_saved_upgrade_records_themselves()
    {
        // Puts map 0 on show although restaurant 5 is the first of map 1. The level index takes
        // the map on show, while the upgrade records must come from the restaurant's own map.
        Global.SetSelectMap(0);
        Game.EnterGame(5, 24, 1, default, GameLogic.NoAdBoost, false);

        var logic = Game.GameLogic!;
        Assert.Equal(new LevelIndex { mapIndex = 0, resIndex = 5, levelIndex = 24, partIndex = 1 }, logic.Index);
        Assert.Equal(195, logic.CurrentLevel); // the first level of the first key box
        Assert.Same(logic.config!.boxes[0].configs[0].levelParts[1], logic.LevelConfig);
        // Kept in the restaurant's own record (map 1), not in the map on show.
        var record = Save.GetRestaurantData(1, 0);
        Assert.Equal(logic.FoodConfig!.foods.Length, record.foodDataList!.Length);
        // Identity matters here: an upgrade made through the level context has to land in the
        // object that is saved, and a copy would lose it.
        Assert.Same(record.foodDataList[0], logic.FoodDatas[logic.FoodConfig.foods[0].id]);
        Assert.Same(record.mechineDataList![^1], logic.MechineDatas[logic.MechineConfig!.mechines[^1].id]);
    }

    /// <summary>
    /// A restaurant is left once the key count reaches its threshold: 14 keys stay in restaurant 0,
    /// and 15 move on to restaurant 1. Counts beyond the last threshold, such as 5000, stay at
    /// restaurant 17 on map 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(14, 0, 0)]
    [InlineData(15, 1, 0)]
    [InlineData(170, 4, 0)]
    [InlineData(171, 5, 1)]
    [InlineData(690, 17, 3)]
    [InlineData(691, 17, 3)]
    [InlineData(5000, 17, 3)]
    public void The_current_restaurant_is_the_first_whose_key_threshold_is_ahead(int keys, int restaurant, int map)
    {
        Save.GameData.keyCount = keys;
        Game.CheckCurrentMap();
        Assert.Equal((restaurant, map, map), (Global.SelectRestaurant, Global.SelectMap, Save.GameData.currMap));
    }

    /// <summary>
    /// Adds the local index to the restaurants of the earlier maps: map 2, local 3 is 5 + 5 + 3 =
    /// 13. Map 3, local 9 would be 23 and is held at 17.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 4, 4)]
    [InlineData(1, 0, 5)]
    [InlineData(2, 3, 13)]
    [InlineData(3, 3, 17)]
    [InlineData(3, 9, 17)]
    [InlineData(7, 0, 17)]
    public void The_game_wide_restaurant_index_never_passes_17(int map, int local, int total) =>
        Assert.Equal(total, Game.TotalResIndex(map, local));

    /// <summary>
    /// Takes off the size of each map passed: 13 - 5 - 5 = 3. There is no cap here, so 20 loses all
    /// 18 restaurants and gives 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 4)]
    [InlineData(5, 0)]
    [InlineData(13, 3)]
    [InlineData(14, 0)]
    [InlineData(17, 3)]
    [InlineData(20, 2)]
    public void The_local_index_counts_within_the_map(int total, int local) =>
        Assert.Equal(local, Game.LocalResIndex(total));

    /// <summary>
    /// Nine levels from 1 to 10 add 90 in total, while the single step from 10 to 11 adds 1125.
    /// </summary>
    [Theory]
    [InlineData(1, 250)]
    [InlineData(10, 340)]
    [InlineData(11, 1465)]
    public void Experience_needed_rises_steeply_after_level_10(int userLevel, int exp)
    {
        Save.AccountData.userLevel = userLevel;
        Assert.Equal(exp, Game.GetTargetExp());
    }

    /// <summary>
    /// Index 9 is the first level of the key box, after main levels 0 to 8. It counts as not viewed
    /// while the box is closed; level 8 does not depend on the box.
    /// </summary>
    [Theory]
    [InlineData(false, 9, false)]
    [InlineData(true, 9, true)]
    [InlineData(false, 8, true)]
    public void A_level_opening_a_closed_key_box_is_not_viewed(bool boxOpen, int level, bool viewed)
    {
        Save.GetRestaurantData(0).boxDataList.Add(new BoxData { isBoxOpen = boxOpen });
        Assert.Equal(viewed, Game.CheckLevelViewed(level));
    }
}
