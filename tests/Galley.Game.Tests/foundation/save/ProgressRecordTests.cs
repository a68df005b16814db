/*
 * Checks the records that hold a player's progress: coins per map, boost counts, timed boosts and
 * the restaurant reached, along with the clock that timed boosts depend on. Restaurant positions
 * are worked out from the saved mapList together with a list of restaurant counts per map, passed
 * in directly or read through SaveRecordHooks.MapRestaurantCounts. Several lookups add missing
 * entries to the saved lists, so the tests check the lists as well as the answers.
 */
namespace Galley.Game.Tests.foundation.save;

public class ProgressRecordTests
{
    private static readonly DateTime Now = new(2024, 6, 1, 12, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Asking for a missing map fills the list up to its index, with 0 for map 0 and 100 for each
    /// later one. An empty list asked for map 2 becomes 0, 100, 100, while amounts already present
    /// stay as they are.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 2, 100, new[] { 0, 100, 100 })]
    [InlineData(new int[0], 0, 0, new[] { 0 })]
    [InlineData(new[] { 7, 8 }, 1, 8, new[] { 7, 8 })]
    [InlineData(new[] { 7 }, 1, 100, new[] { 7, 100 })]
    public void GetCoins_grows_the_list_with_the_new_map_gift(int[] before, int map, int answer, int[] after)
    {
        var account = new AccountData { coins = [.. before] };
        Assert.Equal(answer, account.GetCoins(map));
        Assert.Equal(after, account.coins);
    }

    /// <summary>
    /// Unlike GetCoins, the setter does not grow the list: an index past the end or below zero is
    /// ignored without an exception.
    /// </summary>
    [Theory]
    [InlineData(1, 50, new[] { 0, 50 })]
    [InlineData(3, 50, new[] { 0, 100 })]
    [InlineData(-1, 50, new[] { 0, 100 })]
    public void SetCoinsValue_changes_only_an_existing_map(int map, int value, int[] after)
    {
        var account = new AccountData { coins = [0, 100] };
        account.SetCoinsValue(map, value);
        Assert.Equal(after, account.coins);
    }

    [Fact]
    public void GetBoostCountByType_reads_each_kind_from_its_own_field()
    {
        // Each counted kind holds 100 plus its own number, so a kind read from another field shows.
        static int Held(RewardType kind) => 100 + (int)kind;
        // The 999 coins are a decoy: no kind is expected to report them.
        var account = new AccountData { diamonds = Held(RewardType.Diamond), energy = Held(RewardType.Energy), coins = [999] };
        var boosts = account.boostData;
        boosts.magicCandyCount = Held(RewardType.Candy);
        boosts.magicLollipopCount = Held(RewardType.Cake);
        boosts.doublePriceCount = Held(RewardType.DoublePrice);
        boosts.comboTwisterCount = Held(RewardType.ComboTwister);
        boosts.extraChanceCount = Held(RewardType.ExtraChance);
        boosts.moreTimeCount = Held(RewardType.MoreTime);
        boosts.moreCustomerCount = Held(RewardType.MoreCustomer);
        boosts.infiniteEnergy = Held(RewardType.InifLife);
        boosts.instantCookCount = Held(RewardType.InstantCook);
        boosts.ultraCookerCount = Held(RewardType.UltraCooker);
        boosts.autoFeedCount = Held(RewardType.AutoFeed);
        var counted = new HashSet<RewardType>
        {
            RewardType.Diamond, RewardType.Candy, RewardType.Cake, RewardType.DoublePrice, RewardType.ComboTwister,
            RewardType.ExtraChance, RewardType.MoreTime, RewardType.MoreCustomer, RewardType.InifLife,
            RewardType.InstantCook, RewardType.UltraCooker, RewardType.Energy, RewardType.AutoFeed,
        };
        // Walking the whole enum also covers the kinds outside the set, which must give 0. A newly
        // counted kind therefore has to be added to the set and given a field value above.
        foreach (var kind in Enum.GetValues<RewardType>())
            Assert.True((counted.Contains(kind) ? Held(kind) : 0) == account.GetBoostCountByType(kind), kind.ToString());
    }

    /// <summary>
    /// A start of -1 stands for a boost that never ran and becomes DateTime.MinValue. The end is
    /// exclusive: 60 minutes into a 60 minute run the boost is off, so it restarts with 30. With 10
    /// minutes left the start stays and the total grows to 60 + 30 = 90.
    /// </summary>
    public static TheoryData<string, int, int, bool, int, int> AddTimeCases => new()
    {
        // case, minutes the run started ago, run length in minutes, then: restarts?, resulting total minutes, IsOn after
        { "never run", -1, 0, true, 30, 1 },
        { "ran out yesterday", 24 * 60, 60, true, 30, 1 },
        { "ends exactly now", 60, 60, true, 30, 1 },
        { "10 minutes left", 50, 60, false, 90, 1 },
    };

    [Theory]
    [MemberData(nameof(AddTimeCases))]
    public void AddTime_extends_a_running_boost_and_restarts_a_finished_one(
        string _, int startedMinutesAgo, int lengthMinutes, bool restarts, int totalMinutes, int isOnAfter)
    {
        using var clock = GameClock.Freeze(Now);
        var start = startedMinutesAgo < 0 ? DateTime.MinValue : Now.AddMinutes(-startedMinutesAgo);
        var boost = new LimitBoostData { startTime = start, totalTime = TimeSpan.FromMinutes(lengthMinutes) };
        // The restarts flag doubles as the expected state beforehand, since only a boost that is
        // off starts again.
        Assert.Equal(!restarts, boost.IsOn());
        boost.AddTime(30);
        Assert.Equal(restarts ? Now : start, boost.startTime);
        Assert.Equal(TimeSpan.FromMinutes(totalMinutes), boost.totalTime);
        Assert.Equal(isOnAfter == 1, boost.IsOn());
    }

    [Fact]
    public void GetCurrentResIndex_adds_the_saved_restaurants_of_earlier_maps()
    {
        var progress = new GameProgressData { currMap = 1 };
        progress.mapList.Add(new MapListData { restaurantList = [new(), new(), new(), new()] });
        // Map 0 counts with its 4 saved restaurants, not the 5 configured, and the current map
        // adds its position 0. The call also creates the missing entry for map 1.
        Assert.Equal(4, progress.GetCurrentResIndex([5, 4, 5, 4]));
        Assert.Equal(2, progress.mapList.Count);

        progress.mapList[1].currRestaurant = 2;
        Assert.Equal(6, progress.GetCurrentResIndex([5, 4, 5, 4]));
        // After the last configured map the answer is one past its last restaurant, and no map entry is made for it.
        progress.currMap = 2;
        // Here the configured counts decide, 5 + 4 = 9, although map 0 has only 4 restaurants
        // saved.
        Assert.Equal(9, progress.GetCurrentResIndex([5, 4]));
        Assert.True(progress.UnlockNewRes([5, 4]));
        Assert.Equal(2, progress.mapList.Count);
    }

    /// <summary>
    /// At restaurant 0 the move waits until that restaurant's currLevelIndex reaches 2. The third
    /// row moves from 2 to 3 although no entry exists for restaurant 2. With 5 restaurants on the
    /// map, index 4 is the last, so the position stays and the answer is true.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, false)]
    [InlineData(0, 2, 1, false)]
    [InlineData(2, 0, 3, false)]
    [InlineData(4, 0, 4, true)]
    public void UnlockNewRes_moves_on_within_the_map_and_reports_its_last_restaurant(
        int current, int firstLevel, int after, bool answer)
    {
        var progress = new GameProgressData();
        progress.mapList.Add(new MapListData { currRestaurant = current, restaurantList = [new() { currLevelIndex = firstLevel }] });
        Assert.Equal(answer, progress.UnlockNewRes([5, 4]));
        Assert.Equal(after, progress.mapList[0].currRestaurant);
    }

    [Fact]
    public void UnlockNewRes_on_a_map_never_entered_neither_crashes_nor_moves()
    {
        // mapList starts without an entry for map 1; the call has to create it before the position
        // can be read.
        var progress = new GameProgressData { currMap = 1 };
        Assert.False(progress.UnlockNewRes([5, 4]));
        Assert.Equal(0, progress.mapList[1].currRestaurant);
    }

    [Fact]
    public void Parameterless_operations_read_the_configured_map_lists()
    {
        // Replaces the configured counts for this test only. Map 0 contributes its 2 saved
        // restaurants; after the unlock, position 1 on map 1 makes the index 2 + 1 = 3.
        using var maps = SaveRecordHooks.MapRestaurantCounts.Override(() => [2, 3]);
        var progress = new GameProgressData { currMap = 1 };
        progress.mapList.Add(new MapListData { restaurantList = [new(), new()] });
        Assert.Equal(2, progress.GetCurrentResIndex());
        progress.mapList[1].restaurantList.Add(new RestaurantData { currLevelIndex = 5 });
        Assert.False(progress.UnlockNewRes());
        Assert.Equal(3, progress.GetCurrentResIndex());
    }

    [Fact]
    public void ClearTempLevelUps_empties_both_lists_and_mends_missing_ones()
    {
        // A null list must be replaced by an empty one, not just skipped, so that later code can
        // add to it.
        var restaurant = new RestaurantData { tempLevelUpFoods = [1, 2], tempLevelUpMechines = null };
        restaurant.ClearTempLevelUps();
        Assert.Empty(restaurant.tempLevelUpFoods!);
        Assert.Empty(restaurant.tempLevelUpMechines!);
    }

    [Fact]
    public void Clock_today_is_the_local_date_with_unspecified_kind_and_a_frozen_clock_is_released()
    {
        using (var clock = GameClock.Freeze(Now))
        {
            // DateTime equality ignores the kind, so the kind needs its own check: Now is local,
            // Today must not be.
            Assert.Equal(DateTimeKind.Unspecified, GameClock.Today.Kind);
            Assert.Equal(Now.Date, GameClock.Today);
            Assert.Equal(Now, GameClock.NetNow);
            clock.Advance(TimeSpan.FromDays(1));
            Assert.Equal(Now.Date.AddDays(1), GameClock.NetToday);
        }
        // Leaving the using block must bring back the running clock, or the frozen time would leak
        // into other tests.
        Assert.NotEqual(Now, GameClock.Now);
    }
}
