/*
 * Follows the five save files through first start, restart, damage, migration from .json and
 * failed writes. Tests open a manager on the SaveTest folder, change its records, wait for
 * SaveGameData, and open a second manager on the same folder to act as the next start. Expected
 * states are often compared as serialized bytes, which covers whole records, not just chosen
 * fields.
 */
using Galley.Game.Tests.Framework;

namespace Galley.Game.Tests.Save;

public sealed class SaveFilesTests : SaveTest
{
    [Fact]
    public void First_start_writes_the_defaults_and_a_restart_reads_back_what_was_saved()
    {
        using var clock = GameClock.Freeze(Start);
        var first = Open();

        // Only the date is kept, with unspecified kind, although Start carries a time of day.
        var expectedTime = new TimeData { firstOpenTime = DateTime.SpecifyKind(Start.Date, DateTimeKind.Unspecified) };
        Assert.Equal(BytesOf(new AccountData()), Bytes("AccountData"));
        // Selecting the saved restaurant gives the current map its entry.
        var expectedGame = new GameProgressData { mapList = { new MapListData() } };
        Assert.Equal(BytesOf(expectedGame), Bytes("GameData"));
        Assert.Equal(BytesOf(expectedTime), Bytes("TimeData"));
        Assert.Equal(BytesOf(new SettingData()), Bytes("SettingData"));
        Assert.Equal(BytesOf(new GiftData()), Bytes("GiftData"));
        Assert.Equal(DateTimeKind.Unspecified, first.TimeData.firstOpenTime.Kind);

        first.AccountData.diamonds = 777;
        // Called for its side effect: it adds the coin entries up to map 2, so the saved list
        // differs from the default.
        first.AccountData.GetCoins(2);
        first.GetRestaurantData(1, 2).levels.AddRange([3, 2, 1]);
        first.GameData.keyCount = 41;
        first.TimeData.lastGameTime = Start.AddHours(-5);
        first.SettingData.isMusicOn = false;
        first.GiftData.VipData = new VIPData();
        first.GiftData.loseGiftData = new LoseGiftData();
        first.GiftData.loseGiftData.levelLoseDic["3-1"] = new LevelLoseData { showCount = 2 };
        first.GiftData.netDateTimeOffset = TimeSpan.FromMinutes(-7);
        Assert.True(first.SaveGameData().Wait());
        var saved = AllBytes(first);

        // Moving three days on would expose a restart that set firstOpenTime again.
        clock.Advance(TimeSpan.FromDays(3));
        var second = Open();

        Assert.Equal(saved, AllBytes(second));
        // Loading must leave the files as they were, so the disk is compared as well as the loaded
        // records.
        Assert.Equal(saved, SaveManager.FileNames.Select(Bytes).ToArray());
        Assert.Equal(Start.Date, second.TimeData.firstOpenTime);
        Assert.False(Directory.EnumerateFiles(dir, "*.bad").Any());
    }

    /// <summary>
    /// Each row names a file and how it is spoiled. The foreign kind is a well-formed save of a
    /// different record, so it tests that the record type is checked and not just the format.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "AccountData", "truncated" },
        { "GameData", "zeroed" },
        { "TimeData", "empty" },
        { "SettingData", "foreign" },
        { "GiftData", "text" },
        { "GameData", "foreign" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void An_unreadable_file_is_kept_as_bad_and_the_others_still_load(string name, string damage)
    {
        using var clock = GameClock.Freeze(Start);
        var first = Open();
        first.AccountData.diamonds = 901;
        first.GameData.keyCount = 902;
        first.TimeData.dailyIndex = 3;
        first.SettingData.dropClickCount = 9;
        first.GiftData.diamondSaleIndex = 904;
        Assert.True(first.SaveGameData().Wait());
        var good = Bytes(name);
        byte[] damaged = damage switch
        {
            "truncated" => good[..(good.Length / 2)],
            "zeroed" => new byte[good.Length],
            "empty" => [],
            "foreign" => BytesOf(name == "SettingData" ? new AccountData() : new SettingData()),
            _ => "not a save file at all"u8.ToArray(),
        };
        File.WriteAllBytes(PathOf(name + ".save"), damaged);

        var second = Open();

        Assert.Equal(damaged, File.ReadAllBytes(PathOf(name + ".save.bad")));
        Assert.Contains(Logged(EngineLogLevel.Warning), line => line.Contains(name + ".save.bad"));
        // These three arrays must keep the order of SaveManager.FileNames, since the loop below
        // matches them by index. Only the damaged file may fall back to its default.
        int[] expected = [901, 902, 3, 9, 904];
        int[] loaded = [second.AccountData.diamonds, second.GameData.keyCount, second.TimeData.dailyIndex, second.SettingData.dropClickCount, second.GiftData.diamondSaleIndex];
        int[] defaults = [new AccountData().diamonds, new GameProgressData().keyCount, new TimeData().dailyIndex, new SettingData().dropClickCount, new GiftData().diamondSaleIndex];
        for (var i = 0; i < 5; i++)
            Assert.Equal(SaveManager.FileNames[i] == name ? defaults[i] : expected[i], loaded[i]);
        // The defaults that replaced it are a readable file again.
        Assert.Equal(AllBytes(second), SaveManager.FileNames.Select(Bytes).ToArray());
    }

    [Fact]
    public void An_older_json_file_wins_once_and_is_removed_after_its_save_reads_back()
    {
        using var clock = GameClock.Freeze(Start);
        var first = Open();
        first.SettingData.dropClickCount = 4;
        Assert.True(first.SaveGameData().Wait());
        // Competes with the saved value 4 and must win. It leaves out isEffectOn, which still has
        // to load as true, and holds an unknown field, which must be ignored.
        File.WriteAllText(PathOf("SettingData.json"), """{ "dropClickCount": 7, "isMusicOn": false, "unknownField": 1 }""");

        var second = Open();

        Assert.Equal((7, false, true), (second.SettingData.dropClickCount, second.SettingData.isMusicOn, second.SettingData.isEffectOn));
        Assert.False(File.Exists(PathOf("SettingData.json")));
        Assert.Equal(7, Read<SettingData>("SettingData").dropClickCount);

        second.SettingData.dropClickCount = 8;
        Assert.True(second.SaveGameData().Wait());
        // With the .json gone, the newer 8 survives; had it stayed, this start would return to 7.
        Assert.Equal(8, Open().SettingData.dropClickCount);
    }

    [Fact]
    public void A_json_migration_whose_write_fails_keeps_the_json_until_a_save_of_it_succeeds()
    {
        using var clock = GameClock.Freeze(Start);
        Open();
        const string json = """{ "dropClickCount": 7 }""";
        File.WriteAllText(PathOf("SettingData.json"), json);
        // The substitute disk takes record names without an extension and fails their writes until
        // the set is cleared.
        disk.failing.Add("SettingData");

        var manager = Open();

        // The values are used in memory even though they could not be stored, so the .json is
        // still the only lasting copy and must remain.
        Assert.Equal(7, manager.SettingData.dropClickCount);
        Assert.Equal(json, File.ReadAllText(PathOf("SettingData.json")));
        Assert.Contains(Logged(EngineLogLevel.Error), line => line.Contains("SettingData.json"));
        Assert.Contains(Logged(EngineLogLevel.Warning), line => line.StartsWith("存储失败 error:"));

        // The player goes on from the .json's values; once the disk takes the file, the .json goes,
        // and it can no longer roll the newer progress back.
        disk.failing.Clear();
        manager.SettingData.dropClickCount = 8;
        Assert.True(manager.SaveGameData().Wait());
        Assert.False(File.Exists(PathOf("SettingData.json")));
        Assert.Equal(8, Open().SettingData.dropClickCount);
    }

    [Fact]
    public void An_unreadable_json_file_is_left_in_place_and_the_save_file_is_used()
    {
        using var clock = GameClock.Freeze(Start);
        var first = Open();
        first.AccountData.diamonds = 55;
        Assert.True(first.SaveGameData().Wait());
        // A broken .json is treated differently from a broken .save: it is reported but neither
        // renamed nor deleted, and loading falls back to the .save with 55 diamonds.
        File.WriteAllText(PathOf("AccountData.json"), "{ not json");

        var second = Open();

        Assert.Equal(55, second.AccountData.diamonds);
        Assert.Equal("{ not json", File.ReadAllText(PathOf("AccountData.json")));
        Assert.Contains(Logged(EngineLogLevel.Error), line => line.Contains("AccountData.json"));
    }

    [Fact]
    public void A_failed_write_leaves_the_former_file_whole_and_the_other_files_are_written()
    {
        using var clock = GameClock.Freeze(Start);
        var manager = Open();
        // Taken before the change, to prove that the failed write did not touch the file in part.
        var former = Bytes("GameData");
        disk.failing.Add("GameData");
        manager.GameData.keyCount = 12;
        manager.GiftData.diamondSaleIndex = 3;

        // One failure makes the whole result false, but it does not stop the files that come after
        // it.
        Assert.False(manager.SaveGameData().Wait());

        Assert.Equal(former, Bytes("GameData"));
        Assert.Equal(3, Read<GiftData>("GiftData").diamondSaleIndex);

        disk.failing.Clear();
        // keyCount is not set again: the failed value must still be waiting in memory, and this
        // save has to write it.
        Assert.True(manager.SaveGameData().Wait());
        Assert.Equal(12, Read<GameProgressData>("GameData").keyCount);
    }
}
