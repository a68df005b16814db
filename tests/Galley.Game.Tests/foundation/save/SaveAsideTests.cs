/*
 * Puts SaveManager in front of records it must refuse and files it cannot use, then compares the
 * raw bytes left on disk. Each test freezes the clock, works in the folder supplied by SaveTest
 * and plants its obstacle before the step under test. Log lines are checked where a refusal would
 * otherwise be hard to notice.
 */
using Galley.Game.Tests.Framework;

namespace Galley.Game.Tests.Save;

/// <summary>What the writer refuses to write, and where a file goes that can be neither used nor moved to its usual place.</summary>
public sealed class SaveAsideTests : SaveTest
{
    /// <summary>
    /// Only Move fails; everything else is inherited, so the other records can still be written.
    /// </summary>
    sealed class NoMoves : SaveDisk
    {
        public override void Move(string from, string to) => throw new UnauthorizedAccessException("read-only folder");
    }

    static readonly byte[] Garbage = [0x47, 0x41, 0x52, 0x42, 0x41, 0x47, 0x45];

    [Fact]
    public void A_record_larger_than_the_reader_takes_is_never_written_and_the_last_good_file_stays()
    {
        using var clock = GameClock.Freeze(Start);
        var manager = Open();
        var good = Bytes(SaveManager.AccountFile);
        manager.AccountData.coins = Enumerable.Repeat(1, 4_300_000).ToList();

        // A refused record does not turn the result false, so the unchanged bytes and the log line
        // are what reveal it.
        Assert.True(manager.SaveGameData().Wait()); // the other four files were written
        Assert.Equal(good, Bytes(SaveManager.AccountFile));
        Assert.Contains(Logged(EngineLogLevel.Error), line => line.Contains(SaveManager.AccountFile) && line.Contains("more than a save file can be"));
    }

    [Fact]
    public void An_unreadable_file_with_a_folder_in_the_way_of_its_bad_copy_goes_to_the_next_free_name()
    {
        using var clock = GameClock.Freeze(Start);
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(PathOf("AccountData.save"), Garbage);
        // A folder holding the usual name forces the numbered suffix.
        Directory.CreateDirectory(PathOf("AccountData.save.bad"));

        var manager = Open();

        Assert.Equal(Garbage, File.ReadAllBytes(PathOf("AccountData.save.bad.1")));
        Assert.Equal(manager.AccountData.diamonds, Read<AccountData>(SaveManager.AccountFile).diamonds);
    }

    [Fact]
    public void An_unreadable_file_that_cannot_be_moved_at_all_is_never_overwritten_by_the_defaults()
    {
        using var clock = GameClock.Freeze(Start);
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(PathOf("AccountData.save"), Garbage);
        // The manager is built by hand here so that its folder uses the disk that cannot move
        // files.
        using var folder = new SaveFolder(dir, new NoMoves());

        var manager = new SaveManager(folder);
        // False because the account record stays unwritten; GameData.save must exist all the same.
        Assert.False(manager.SaveGameData().Wait());

        Assert.Equal(Garbage, File.ReadAllBytes(PathOf("AccountData.save")));
        Assert.True(File.Exists(PathOf("GameData.save")));
        Assert.Contains(Logged(EngineLogLevel.Error), line => line.Contains("AccountData.save") && line.Contains("does not write it"));
    }

    [Fact]
    public void Leftover_temporary_files_of_a_cut_write_are_removed_at_the_next_start()
    {
        using var clock = GameClock.Freeze(Start);
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(PathOf("GiftData.save.tmp"), Garbage);
        Open();
        Assert.False(File.Exists(PathOf("GiftData.save.tmp")));
    }
}
