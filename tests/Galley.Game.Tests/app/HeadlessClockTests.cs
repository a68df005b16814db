using Galley.Game.Tests.LevelFlow;
using MyFramework;

namespace Galley.Game.Tests.App;

/// <summary>
/// A headless run's game clock runs with its frames from the start of its day, so what the rules decide from the time
/// (refills, the day's sign-in, timed offers) repeats with the options and the seed, whenever and however fast it runs.
/// </summary>
public sealed class HeadlessClockTests : PlayScriptTest
{
    [Fact]
    public void The_play_time_stamped_at_quit_is_the_frames_time_since_the_start_of_the_day()
    {
        var before = GameClock.Today;
        Assert.Equal(0, Program.Main(["--headless", "--data-dir", Data, "--seed", "1", "--frames", "600"]));
        var after = GameClock.Today;

        using var disk = new SaveFolder(Path.Combine(Data, GamePath.SaveFolderName));
        var stamped = disk.Load<TimeData>(SaveManager.TimeFile)!.lastGameTime;
        // 600 frames of 1/60 s; a run that crossed midnight starts from either day.
        var sinceStart = stamped - (stamped.Date == after ? after : before);
        Assert.InRange(sinceStart.TotalSeconds, 9.9, 10.1);
    }
}
