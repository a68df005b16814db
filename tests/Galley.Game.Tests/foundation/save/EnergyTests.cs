/*
 * Checks how the save manager spends energy on entering a level and how it runs a timed grant of
 * infinite energy. Each test freezes the clock, opens a manager and compares its memory with the
 * records read back from disk. Time moves only through the frozen clock, and RunFrame lets the
 * countdown notice it and send UPDATE_INFIENERGY, whose values gather in secondsLeft. The grant is
 * stored as a total with a start time, so the seconds left are worked out and not stored.
 */
using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Game.Tests.Framework;
using MyFramework;
using MyFramework.Event;
using EventType = MyFramework.Event.EventType;

namespace Galley.Game.Tests.Save;

public sealed class EnergyTests : SaveTest
{
    readonly Runtime runtime;
    readonly List<int> secondsLeft = new();

    public EnergyTests()
    {
        runtime = new Runtime(new HeadlessBackend(), new RuntimeOptions { LogToConsole = false, Seed = 1 });
        EventMgr.AddEventListener<int>(EventType.UPDATE_INFIENERGY, secondsLeft.Add);
    }

    public override void Dispose()
    {
        // The runtime goes first, while what the base class set up still exists.
        runtime.Dispose();
        base.Dispose();
    }

    [Theory]
    // keys, infinite seconds, energy, EnterUseEnergy before -> answer, energy after, EnterUseEnergy after, saved
    [InlineData(0, 0, 0, true, true, 0, true, false)]      // the first levels are free and change nothing
    [InlineData(0, 0, 3, false, true, 3, false, false)]
    [InlineData(4, 600, 0, true, true, 0, false, false)]   // infinite energy: free, and no refund due
    [InlineData(4, 0, 0, false, false, 0, false, false)]
    [InlineData(4, 0, -2, true, false, -2, true, false)]
    [InlineData(4, 0, 3, false, true, 2, true, true)]
    public void The_energy_gate(int keys, int infinite, int energy, bool usedBefore, bool answer, int energyAfter, bool usedAfter, bool saved)
    {
        using var clock = GameClock.Freeze(Start);
        var manager = Open();
        manager.GameData.keyCount = keys;
        manager.AccountData.boostData.infiniteEnergy = infinite;
        manager.AccountData.energy = energy;
        manager.EnterUseEnergy = usedBefore;
        // Reads the energy on disk, since the values set above are only in memory. A case that
        // must not save is expected to leave this number in the file.
        var before = Read<AccountData>("AccountData").energy;

        Assert.Equal(answer, manager.CanEnterGame());

        // Forces out any waiting write, so an unwanted save would show up in the comparison below.
        manager.Folder.Flush();
        Assert.Equal((energyAfter, usedAfter), (manager.AccountData.energy, manager.EnterUseEnergy));
        Assert.Equal(saved ? energyAfter : before, Read<AccountData>("AccountData").energy);
    }

    [Fact]
    public void Infinite_energy_is_written_at_once_counts_down_each_frame_and_clears_when_it_runs_out()
    {
        using var clock = GameClock.Freeze(Start);
        var manager = Open();

        manager.AddInfiEnergy(30);
        Assert.Equal((1800, Start), (Read<AccountData>("AccountData").boostData.infiniteEnergy, Read<TimeData>("TimeData").infiEnergyStartTime));
        clock.Advance(TimeSpan.FromSeconds(100));
        // A grant made during a running countdown adds to the total and keeps the start: 1800 +
        // 1800 = 3600 s from Start, of which 100 s have passed.
        manager.AddInfiEnergy(30);
        Assert.Equal(3600, Read<AccountData>("AccountData").boostData.infiniteEnergy);
        Assert.Equal(Start, manager.TimeData.infiEnergyStartTime);

        runtime.RunFrame();
        manager.UpdateEnergy();                // back from the background twice: still one countdown
        manager.UpdateEnergy();
        clock.Advance(TimeSpan.FromSeconds(0.5));
        runtime.RunFrame();
        clock.Advance(TimeSpan.FromSeconds(3499));
        runtime.RunFrame();
        // A part of a second still counts as a whole one: after 100.5 s the count stays at 3500,
        // and after 3599.5 s it shows 1.
        Assert.Equal([3500, 3500, 1], secondsLeft);

        clock.Advance(TimeSpan.FromSeconds(1));
        runtime.RunFrame();
        // The extra frame shows that 0 is sent once and that the countdown then stops.
        runtime.RunFrame();
        Assert.Equal([3500, 3500, 1, 0], secondsLeft);
        Assert.Equal(0, manager.AccountData.boostData.infiniteEnergy);
        Assert.Equal((0, DateTime.MinValue), (Read<AccountData>("AccountData").boostData.infiniteEnergy, Read<TimeData>("TimeData").infiEnergyStartTime));

        // A new grant after it ran out starts a new countdown.
        manager.AddInfiEnergy(1);
        runtime.RunFrame();
        Assert.Equal([3500, 3500, 1, 0, 60], secondsLeft);
    }

    /// <summary>
    /// The time left comes from the stored start: 600 - 120 = 480 s, while the stored grant stays
    /// 600. With 60 s granted 120 s ago nothing is left, so the grant is cleared in memory and on
    /// disk.
    /// </summary>
    [Theory]
    [InlineData(60, 120, 0, false)]      // ran out while the app was closed: cleared at start, nothing sent
    [InlineData(600, 120, 480, true)]    // still running: the countdown picks it up
    public void Infinite_energy_found_at_start(int granted, int secondsAgo, int expectedLeft, bool counting)
    {
        using var clock = GameClock.Freeze(Start);
        var first = Open();
        first.AccountData.boostData.infiniteEnergy = granted;
        first.TimeData.infiEnergyStartTime = Start.AddSeconds(-secondsAgo);
        // The write must have finished before the second manager opens, as that one stands for the
        // next start of the game.
        Assert.True(first.SaveGameData().Wait());

        var manager = Open();
        runtime.RunFrame();

        Assert.Equal(counting ? [expectedLeft] : [], secondsLeft);
        Assert.Equal(expectedLeft == 0 ? 0 : granted, Read<AccountData>("AccountData").boostData.infiniteEnergy);
        Assert.Equal(expectedLeft == 0 ? 0 : granted, manager.AccountData.boostData.infiniteEnergy);
    }

    [Fact]
    public void A_grant_after_infinite_energy_ran_out_unnoticed_is_not_eaten_by_it()
    {
        using var clock = GameClock.Freeze(Start);
        var manager = Open();
        manager.AccountData.boostData.infiniteEnergy = 60;
        manager.TimeData.infiEnergyStartTime = Start.AddMinutes(-10);

        // The old 60 s ended nine minutes ago, so the new grant must start afresh. Added to the
        // old start it would leave only 60 + 1800 - 600 = 1260 s instead of 1800.
        manager.AddInfiEnergy(30);
        runtime.RunFrame();

        Assert.Equal((1800, Start), (manager.AccountData.boostData.infiniteEnergy, manager.TimeData.infiEnergyStartTime));
        Assert.Equal([1800], secondsLeft);
    }
}
