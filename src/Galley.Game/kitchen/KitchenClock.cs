using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>
/// The clock that cooking and the burnt-item tap window read. It is monotonic, so a change of the device's
/// wall clock (daylight saving, a manual or network adjustment) can neither jump nor stall a grill, while a
/// long gap between two frames still counts in full. Tests replace it to jump time between frames.
/// </summary>
public static class KitchenClock
{
    /// <summary>Seconds on the monotonic clock; the engine's real time since start-up unless replaced.</summary>
    public static readonly Hook<Func<double>> Source = new(() => Time.realtimeSinceStartupAsDouble);

    public static double Now => Source.Value();
}
