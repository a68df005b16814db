/*
 * Runs the save manager inside a headless runtime, from construction to quitting, and reads the
 * resulting files back from disk. The clock is frozen, so the time stamped on quitting can be
 * compared exactly. The runtime has to exist before the manager, because its data directory
 * decides where the Save folder lies.
 */
using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Game.Tests.Framework;
using MyFramework;

namespace Galley.Game.Tests.Save;

public sealed class SaveStartUpTests : SaveTest
{
    [Fact]
    public void The_game_save_manager_lives_in_the_data_folder_and_quitting_stamps_saves_and_waits_for_the_files()
    {
        using var clock = GameClock.Freeze(Start);
        using var day = SaveRecordHooks.NetDayOfYear.Override(() => 100);
        var runtime = new Runtime(new HeadlessBackend(), new RuntimeOptions { LogToConsole = false, DataDirectory = dir });
        try
        {
            var manager = new SaveManager();
            MonoMgr.Instance.Init();
            manager.GiftData.netDateTimeOffset = TimeSpan.FromMinutes(5);
            manager.AccountData.diamonds = 42;
            manager.GameData.mapList[0].currRestaurant = 2;
            runtime.RunFrame();
            // Moves the clock on so that the stamp written on quitting differs from the start
            // time.
            clock.Advance(TimeSpan.FromMinutes(1));

            runtime.Quit();

            // Read straight after Quit with no further wait, so Quit itself must have waited for
            // the writer.
            var folder = Path.Combine(dir, "Save");
            Assert.Equal(42, SaveFolder.Serializer.Read<AccountData>(File.ReadAllBytes(Path.Combine(folder, "AccountData.save")))!.diamonds);
            Assert.Equal(Start.AddMinutes(1), SaveFolder.Serializer.Read<TimeData>(File.ReadAllBytes(Path.Combine(folder, "TimeData.save")))!.lastGameTime);
            // One minute has passed and the net offset of five minutes is subtracted: 1 - 5 = -4.
            Assert.Equal(Start.AddMinutes(-4), GameClock.NetNow);
            Assert.Equal(2, SaveRecordHooks.CurrentResIndex.Value());
        }
        finally
        {
            runtime.Dispose();
        }
    }
}
