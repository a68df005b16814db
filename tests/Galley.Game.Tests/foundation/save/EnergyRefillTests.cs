namespace Galley.Game.Tests.Save;

public sealed class EnergyRefillTests
{
    static readonly DateTime Now = new(2024, 6, 1, 12, 0, 0);

    [Theory]
    // energy, period running, started minutes ago -> energy, running, seconds left, new start (minutes ago), reached full
    [InlineData(2, true, 65, 4, true, 1500, 5, false)]
    [InlineData(3, true, 95, 5, false, 0, 95, true)]
    [InlineData(2, true, 10, 2, true, 1200, 10, false)]
    [InlineData(2, false, 500, 2, true, 1800, 0, false)]   // no period yet: one starts now
    [InlineData(7, false, 0, 7, false, 0, 0, false)]       // more than the maximum from rewards is kept
    [InlineData(1, true, -120, 1, true, 9000, -120, false)] // the clock was set back: nothing credited
    public void Catching_up_when_the_counter_starts(int energy, bool running, int minutesAgo, int energyAfter, bool runningAfter, long left, int startAfterMinutesAgo, bool full)
    {
        var account = new AccountData { energy = energy };
        var time = new TimeData { isTimerAddEnergy = running, energyAddStartTime = Now.AddMinutes(-minutesAgo) };

        var state = EnergyRefill.CatchUp(account, time, Now);

        Assert.Equal(new EnergyRefillState(runningAfter, left, full), state);
        Assert.Equal((energyAfter, runningAfter), (account.energy, time.isTimerAddEnergy));
        if (running || runningAfter) Assert.Equal(Now.AddMinutes(-startAfterMinutesAgo), time.energyAddStartTime);
    }

    [Theory]
    // energy, started minutes ago (a paused app resumes) -> energy, running, seconds left, reached full
    [InlineData(4, 70, 5, false, 0, true)]
    [InlineData(1, 70, 3, true, 1800 - 4200, false)]  // the 10 minutes beyond two periods count towards the next point
    [InlineData(1, 29, 1, true, 60, false)]
    [InlineData(5, 10, 5, false, 0, false)]
    public void The_per_frame_step(int energy, int minutesAgo, int energyAfter, bool runningAfter, long left, bool full)
    {
        var account = new AccountData { energy = energy };
        var time = new TimeData { isTimerAddEnergy = true, energyAddStartTime = Now.AddMinutes(-minutesAgo) };

        var state = EnergyRefill.Step(account, time, Now);

        Assert.Equal(new EnergyRefillState(runningAfter, left, full), state);
        Assert.Equal((energyAfter, runningAfter), (account.energy, time.isTimerAddEnergy));
        if (energyAfter == 3)
        {
            Assert.Equal(Now.AddMinutes(-10), time.energyAddStartTime);
            Assert.Equal(20 * 60, EnergyRefill.Step(account, time, Now).SecondsLeft);
        }
    }
}
