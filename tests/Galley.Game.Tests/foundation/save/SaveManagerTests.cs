/*
 * Tests the save manager through the records it hands out, the clock it reports and the files it
 * writes. Each test freezes the clock at Start and sets its hooks before opening a manager,
 * because opening already loads data and may call them. The reset and load tests judge what was
 * stored: one compares file bytes with freshly made records, the other saves and then opens a
 * second manager.
 */
using Galley.Game.Tests.Framework;

namespace Galley.Game.Tests.Save;

public sealed class SaveManagerTests : SaveTest
{
    /// <summary>
    /// With 4 and 3 restaurants, index 5 passes the 4 of map 0 and leaves 1, so the answer is map
    /// 1, index 1. On the way map 0 gets its 4 records and map 1 gets records 0 and 1, hence the
    /// entries 4 and 2.
    /// </summary>
    [Theory]
    // configured restaurants per map, total index -> answered (map, index), restaurant entries per saved map
    [InlineData(new[] { 4, 3 }, 5, 1, 1, new[] { 4, 2 })]
    [InlineData(new[] { 4, 3 }, 0, 0, 0, new[] { 1 })]
    [InlineData(new[] { 4, 3 }, 3, 0, 3, new[] { 4 })]
    [InlineData(new[] { 4, 3 }, 99, 1, 2, new[] { 4, 3 })]  // beyond every restaurant: the last one passed
    public void Restaurant_records_are_made_on_the_way_to_a_global_index(int[] counts, int total, int map, int index, int[] entries)
    {
        using var clock = GameClock.Freeze(Start);
        using var maps = SaveRecordHooks.MapRestaurantCounts.Override(() => counts);
        var manager = Open();
        // Drops whatever maps opening made, so the entry counts below come from this one call.
        manager.GameData.mapList.Clear();

        var record = manager.GetRestaurantData(total);

        Assert.Same(manager.GameData.mapList[map].restaurantList[index], record);
        Assert.Equal(entries, manager.GameData.mapList.Select(m => m.restaurantList.Count));
        // Asked last, so nothing this overload might add can enter the counts checked above.
        Assert.Same(record, manager.GetRestaurantData(map, index));
    }

    [Theory]
    // network day read, device minus page (minutes) -> network clock minus device clock (minutes)
    [InlineData(0, 60, 0)]      // not read in this run: the device clock
    [InlineData(64, 60, -60)]   // device an hour ahead of the page: an hour behind the device
    [InlineData(64, -30, 30)]
    public void The_network_clock(int netDay, int offsetMinutes, int expectedMinutes)
    {
        using var clock = GameClock.Freeze(Start);
        using var day = SaveRecordHooks.NetDayOfYear.Override(() => netDay);
        var manager = Open();
        manager.GiftData.netDateTimeOffset = TimeSpan.FromMinutes(offsetMinutes);

        Assert.Equal(Start.AddMinutes(expectedMinutes), manager.NetDateTimeNow());
    }

    [Fact]
    public void A_full_reset_erases_everything_but_the_first_start_and_saves()
    {
        using var clock = GameClock.Freeze(Start);
        var selected = new List<string>();
        using var map = SaveManagerHooks.SelectMap.Override(m => selected.Add("map " + m));
        using var restaurant = SaveManagerHooks.SelectRestaurant.Override(r => selected.Add("restaurant " + r));
        var manager = Open();
        manager.GameData.currMap = 1;
        manager.GameData.keyCount = 50;
        manager.AccountData.diamonds = 3;
        manager.GiftData.isBought = true;
        manager.SettingData.isMusicOn = false;
        manager.EnterUseEnergy = true;
        // Opening may select a map and a restaurant too; only the selections of the reset are
        // compared.
        selected.Clear();
        // Moves today away from the first start, so a reset that also renewed firstOpenTime would
        // show in the bytes.
        clock.Advance(TimeSpan.FromDays(40));

        manager.ResetAllData();
        manager.Folder.Flush();

        Assert.Equal(["map 0", "restaurant 0"], selected);
        Assert.False(manager.EnterUseEnergy);
        // Made after the clock moved, so its other "now" and "today" defaults are those of the
        // reset. The kind is set because the byte comparison covers it too.
        var expectedTime = new TimeData { firstOpenTime = DateTime.SpecifyKind(Start.Date, DateTimeKind.Unspecified) };
        var expectedGame = new GameProgressData { mapList = { new MapListData() } };
        Assert.Equal(
            [BytesOf(new AccountData()), BytesOf(expectedGame), BytesOf(expectedTime), BytesOf(new SettingData()), BytesOf(new GiftData())],
            SaveManager.FileNames.Select(Bytes).ToArray());
    }

    [Fact]
    public void Saved_ingredient_and_machine_lists_follow_the_designer_data_at_load()
    {
        using var clock = GameClock.Freeze(Start);
        using var maps = SaveRecordHooks.MapRestaurantCounts.Override(() => [2, 2]);
        // The index runs across maps: with two restaurants per map, 2 is map 1, restaurant 0. The
        // counts are foods, then machines.
        using var units = SaveManagerHooks.UnitCountsOf.Override(r => r switch
        {
            0 => new UnitCounts(5, 2),
            1 => new UnitCounts(3, 3),
            2 => new UnitCounts(4, 1),
            _ => null, // designer data not at hand: leave the record as it is
        });
        var first = Open();
        // Levels start at 1, so a kept unit shows its old position and can't be mistaken for an
        // added one at level 0.
        UnitData[] Units(int count) => [.. Enumerable.Range(0, count).Select(i => new UnitData { currLevel = i + 1 })];
        first.GetRestaurantData(0, 0).foodDataList = Units(3);
        first.GetRestaurantData(0, 0).mechineDataList = Units(4);
        first.GetRestaurantData(0, 1);                       // no lists yet: they are made when first needed
        first.GetRestaurantData(1, 0).foodDataList = Units(6);
        first.GetRestaurantData(1, 1).foodDataList = Units(6);
        Assert.True(first.SaveGameData().Wait());

        var manager = Open();

        // A missing list reads as -1, which keeps it apart from an empty one.
        int[] Levels(UnitData[]? list) => list?.Select(u => u.currLevel).ToArray() ?? [-1];
        Assert.Equal([1, 2, 3, 0, 0], Levels(manager.GetRestaurantData(0, 0).foodDataList));
        Assert.Equal([1, 2], Levels(manager.GetRestaurantData(0, 0).mechineDataList));
        Assert.Equal([-1], Levels(manager.GetRestaurantData(0, 1).foodDataList));
        Assert.Equal([1, 2, 3, 4], Levels(manager.GetRestaurantData(1, 0).foodDataList));
        Assert.Equal([-1], Levels(manager.GetRestaurantData(1, 0).mechineDataList));
        Assert.Equal([1, 2, 3, 4, 5, 6], Levels(manager.GetRestaurantData(1, 1).foodDataList));
    }
}
