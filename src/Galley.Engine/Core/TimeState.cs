namespace Galley.Engine.Core;

// The clock behind Time: advanced once per frame by the backend's frame delta.
sealed class TimeState
{
    // Frame sums of 1/60 are not exact in binary; waits compare with this slack so "1 s" means 60 frames, not 61.
    public const double Epsilon = 1e-6;

    /// <summary>The default fixed step in seconds.</summary>
    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>The longest frame the scaled clock counts, so a stall does not run a burst of fixed steps.</summary>
    public const float DefaultMaximumDeltaTime = 1f / 3f;

    public double Time, UnscaledTime, Realtime, FixedTime;
    public double DeltaTime, UnscaledDeltaTime;
    public int FrameCount;
    public float TimeScale = 1f;
    public float FixedDeltaTime = DefaultFixedDeltaTime;
    public float MaximumDeltaTime = DefaultMaximumDeltaTime;
    public bool InFixedStep;
    double _fixedAccumulator;

    public void Advance(double rawDelta, double realtime)
    {
        FrameCount++;
        UnscaledDeltaTime = rawDelta;
        DeltaTime = Math.Min(rawDelta, MaximumDeltaTime) * TimeScale;
        Time += DeltaTime;
        UnscaledTime += rawDelta;
        Realtime = realtime;
        _fixedAccumulator += DeltaTime;
    }

    public bool TakeFixedStep()
    {
        if (FixedDeltaTime <= 0 || _fixedAccumulator + Epsilon < FixedDeltaTime) return false;
        _fixedAccumulator -= FixedDeltaTime;
        FixedTime += FixedDeltaTime;
        return true;
    }
}
