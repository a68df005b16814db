namespace Galley.Game;

/// <summary>Where the energy refill stands after a check.</summary>
/// <param name="Running">a refill period runs (<c>TimeData.isTimerAddEnergy</c>)</param>
/// <param name="SecondsLeft">seconds until the next point while a period runs (0 or less at the moment it is credited), else 0</param>
/// <param name="ReachedFull">this check filled the energy up to the maximum</param>
public readonly record struct EnergyRefillState(bool Running, long SecondsLeft, bool ReachedFull);

/// <summary>
/// The energy refill: below <see cref="MaxEnergy"/> points one point comes back for every full
/// <see cref="SecondsPerPoint"/> since the stored period start, on the device clock. The energy counter
/// runs <see cref="CatchUp"/> when it starts and <see cref="Step"/> every frame; both change the saved
/// records and leave the saving to the next save. Infinite energy is the caller's to check first.
/// </summary>
public static class EnergyRefill
{
    public const int MaxEnergy = 5;
    public const int SecondsPerPoint = 1800;

    /// <summary>Credits the time that passed while no counter ran, keeping the part of a period already elapsed.</summary>
    public static EnergyRefillState CatchUp(AccountData account, TimeData time, DateTime now)
    {
        if (account.energy >= MaxEnergy) return new EnergyRefillState(false, 0, false);
        if (!time.isTimerAddEnergy)
        {
            time.energyAddStartTime = now;
            time.isTimerAddEnergy = true;
            return new EnergyRefillState(true, SecondsPerPoint, false);
        }
        var elapsed = ElapsedSeconds(time, now);
        // A clock set back gives no points (and takes none).
        var credited = Math.Max(0, elapsed);
        account.energy += (int)(credited / SecondsPerPoint);
        if (account.energy >= MaxEnergy) return Fill(account, time);
        if (credited >= SecondsPerPoint)
        {
            var intoPeriod = credited % SecondsPerPoint;
            time.energyAddStartTime = now - TimeSpan.FromSeconds(intoPeriod);
            return new EnergyRefillState(true, SecondsPerPoint - intoPeriod, false);
        }
        return new EnergyRefillState(true, SecondsPerPoint - elapsed, false);
    }

    /// <summary>
    /// The per-frame check: credits whole periods once one is over. The seconds beyond them count towards the
    /// next point, as in the catch-up, so a pause longer than a period costs the player nothing.
    /// </summary>
    public static EnergyRefillState Step(AccountData account, TimeData time, DateTime now)
    {
        if (!time.isTimerAddEnergy) return new EnergyRefillState(false, 0, false);
        if (account.energy >= MaxEnergy)
        {
            time.isTimerAddEnergy = false;
            return new EnergyRefillState(false, 0, false);
        }
        var elapsed = ElapsedSeconds(time, now);
        var left = SecondsPerPoint - elapsed;
        if (left > 0) return new EnergyRefillState(true, left, false);
        account.energy += (int)(elapsed / SecondsPerPoint);
        time.energyAddStartTime = now - TimeSpan.FromSeconds(elapsed % SecondsPerPoint);
        if (account.energy >= MaxEnergy) return Fill(account, time);
        return new EnergyRefillState(true, left, false);
    }

    private static EnergyRefillState Fill(AccountData account, TimeData time)
    {
        account.energy = MaxEnergy;
        time.isTimerAddEnergy = false;
        return new EnergyRefillState(false, 0, true);
    }

    private static long ElapsedSeconds(TimeData time, DateTime now) => (long)(now - time.energyAddStartTime).TotalSeconds;
}
