namespace Galley.Game;

/// <summary>
/// The one source of "now" for game rules. <see cref="Now"/> is the device's local clock; <see cref="NetNow"/>
/// is the network-corrected clock, which the save manager wires to <c>SaveManager.NetDateTimeNow</c> at
/// start-up (until then, and until the network date is read, it equals the device clock).
/// </summary>
public static class GameClock
{
    /// <summary>The device's local clock.</summary>
#pragma warning disable RS0030 // the game's one door to the device clock
    public static readonly Hook<Func<DateTime>> Device = new(() => DateTime.Now);
#pragma warning restore RS0030

    /// <summary>The network-corrected clock; defaults to the device clock.</summary>
    public static readonly Hook<Func<DateTime>> Network = new(() => Now);

    public static DateTime Now => Device.Value();

    /// <summary>The device's local date at midnight, unspecified kind (as the save files hold it).</summary>
    public static DateTime Today => DateTime.SpecifyKind(Now.Date, DateTimeKind.Unspecified);

    public static DateTime NetNow => Network.Value();

    /// <summary>The network-corrected date at midnight, unspecified kind.</summary>
    public static DateTime NetToday => DateTime.SpecifyKind(NetNow.Date, DateTimeKind.Unspecified);

    /// <summary>
    /// Makes the current game's device clock run with the engine's frames, from the start of the day it is called
    /// on. A headless run advances its frames far faster than the wall clock, so with the wall clock its rules would
    /// see almost no time pass in a long session, and what they decide (the energy refill, the day's sign-in, the
    /// timed offers and events) would hang on the hour the run started at, a midnight it crossed, or how busy the
    /// machine was; with this clock the same options and seed play the same session whenever they run.
    /// </summary>
    public static void FollowFrames()
    {
        var start = DateTime.SpecifyKind(Now.Date, DateTimeKind.Local);
        var startedAt = Galley.Engine.Core.Time.realtimeSinceStartupAsDouble;
        Device.Set(() => start + TimeSpan.FromSeconds(Galley.Engine.Core.Time.realtimeSinceStartupAsDouble - startedAt));
    }

    /// <summary>Stops the device clock at <paramref name="now"/> for the current flow of execution (tests).</summary>
    public static FixedClock Freeze(DateTime now) => new(now);
}

/// <summary>A device clock that stands still until moved; disposing it gives the real clock back.</summary>
public sealed class FixedClock : IDisposable
{
    private readonly IDisposable restore;

    internal FixedClock(DateTime now)
    {
        Now = now;
        restore = GameClock.Device.Override(() => Now);
    }

    public DateTime Now { get; set; }

    public void Advance(TimeSpan by) => Now += by;

    public void Dispose() => restore.Dispose();
}
