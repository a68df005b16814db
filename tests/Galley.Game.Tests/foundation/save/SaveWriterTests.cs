/*
 * Checks the order, content and failure handling of saves that a background writer puts on the
 * disk. Most tests open a manager, hold the test disk so that requests pile up, then release it
 * and compare what was written. The hold makes the overlap of threads repeatable, and whatever
 * blocks on a write must run on a thread other than the one that releases the disk. The last test
 * drives a writer directly with a callback that throws.
 */
using Galley.Game.Tests.Framework;

namespace Galley.Game.Tests.Save;

public sealed class SaveWriterTests : SaveTest
{
    [Fact]
    public void Requests_made_while_the_writer_is_busy_land_in_the_order_made_each_with_its_own_snapshot()
    {
        using var clock = GameClock.Freeze(Start);
        var manager = Open();
        // Drops the writes of the first save made by Open, so the record begins with request 1.
        disk.written.Clear();
        disk.Hold();

        var tickets = new List<SaveTicket>();
        for (var i = 1; i <= 20; i++)
        {
            manager.AccountData.diamonds = i;
            manager.GiftData.diamondSaleIndex = i;
            tickets.Add(manager.SaveGameData());
        }
        manager.AccountData.diamonds = -1; // changed after the last request: must not reach its files
        disk.Release();
        Assert.All(tickets, t => Assert.True(t.Wait()));

        // Request by request, with the files of one request in the order of FileNames: all files
        // marked 1 come first, then all marked 2, up to 20.
        var expected = Enumerable.Range(1, 20).SelectMany(i => SaveManager.FileNames.Select(name => Mark(name, i)));
        var actual = disk.written.Select(w => w.Name switch
        {
            "AccountData" => (w.Name, SaveFolder.Serializer.Read<AccountData>(w.Bytes)!.diamonds),
            "GiftData" => (w.Name, SaveFolder.Serializer.Read<GiftData>(w.Bytes)!.diamondSaleIndex),
            _ => (w.Name, 0),
        });
        Assert.Equal(expected, actual);
        Assert.Equal(20, Read<AccountData>("AccountData").diamonds);
    }

    /// <summary>
    /// Only two records carry the request number; the other files count as 0, so for them just name
    /// and position are compared.
    /// </summary>
    static (string, int) Mark(string name, int request) => (name, name is "AccountData" or "GiftData" ? request : 0);

    [Fact]
    public void A_write_at_once_after_an_older_queued_snapshot_keeps_the_newer_data()
    {
        using var clock = GameClock.Freeze(Start);
        var manager = Open();
        disk.Hold();
        var busy = manager.SaveGameData();     // the writer is held inside this one
        disk.WaitUntilWriting();
        var older = manager.SaveGameData();    // queued with no infinite energy

        // Needs its own thread, since the call blocks until its file is written and the disk is
        // released only further down.
        var grant = new Thread(() => manager.AddInfiEnergy(30));
        grant.Start();
        // Waits for the request to be queued behind the older one; releasing sooner would leave
        // the order of the two to chance.
        Assert.True(SpinWait.SpinUntil(() => manager.Folder.Queued == 2, TimeSpan.FromSeconds(30)));
        Assert.True(grant.IsAlive);            // "at once" waits for its file
        disk.Release();
        grant.Join();

        Assert.True(busy.IsDone && older.IsDone);
        // 30 minutes are stored as 1800 seconds. The older snapshot without them was written first
        // and must not be what remains.
        Assert.Equal(1800, Read<AccountData>("AccountData").boostData.infiniteEnergy);
        Assert.Equal(Start, Read<TimeData>("TimeData").infiEnergyStartTime);
    }

    [Fact]
    public void Flushing_waits_for_every_queued_request()
    {
        using var clock = GameClock.Freeze(Start);
        var manager = Open();
        disk.Hold();
        manager.GameData.keyCount = 5;
        var ticket = manager.SaveGameData();
        var flush = new Thread(() => manager.Folder.Flush());
        flush.Start();
        // Still blocked after 50 ms because the disk is held; a flush that returned early would
        // make Join return true.
        Assert.False(flush.Join(50));
        disk.Release();
        flush.Join();
        Assert.True(ticket.IsDone);
        Assert.Equal(5, Read<GameProgressData>("GameData").keyCount);
    }

    [Fact]
    public void A_write_that_throws_is_logged_and_reported_failed_and_the_other_files_are_still_written()
    {
        var written = new List<string>();
        using var writer = new SaveWriter(new object(), file =>
        {
            if (file.Name == "GameData") throw new UnauthorizedAccessException("read-only folder");
            lock (written) written.Add(file.Name);
            return true;
        });
        // The failing file stands in the middle, so TimeData shows that the writer carries on
        // after an exception.
        var ticket = writer.Enqueue(new SaveFile("AccountData", [1]), new SaveFile("GameData", [2]), new SaveFile("TimeData", [3]));

        Assert.False(ticket.Wait());
        Assert.Equal(["AccountData", "TimeData"], written);
        Assert.Contains(Logged(EngineLogLevel.Error), line => line.Contains("GameData") && line.Contains("read-only folder"));
    }
}
