namespace Galley.Engine.Core;

/// <summary>The engine clock: frame delta, scaled and real time, frame count and the fixed step.</summary>
public static class Time
{
    static TimeState Clock => Runtime.Current.Clock;

    /// <summary>Seconds the current frame advanced the scaled clock (the fixed step inside FixedUpdate).</summary>
    public static float deltaTime => Clock.InFixedStep ? Clock.FixedDeltaTime : (float)Clock.DeltaTime;

    /// <summary>Seconds the current frame took, ignoring the time scale.</summary>
    public static float unscaledDeltaTime => (float)Clock.UnscaledDeltaTime;

    /// <summary>Scaled seconds since start-up at this frame.</summary>
    public static float time => (float)Clock.Time;

    /// <summary>Scaled seconds since start-up at this frame, in double precision.</summary>
    public static double timeAsDouble => Clock.Time;

    /// <summary>Unscaled seconds since start-up at this frame.</summary>
    public static float unscaledTime => (float)Clock.UnscaledTime;

    /// <summary>Real seconds since start-up (the fixed clock in headless runs).</summary>
    public static float realtimeSinceStartup => (float)Clock.Realtime;

    /// <summary>Real seconds since start-up, in double precision.</summary>
    public static double realtimeSinceStartupAsDouble => Clock.Realtime;

    /// <summary>The number of frames started so far (1 during the first frame).</summary>
    public static int frameCount => Clock.FrameCount;

    /// <summary>Speed of the scaled clock (0 pauses it).</summary>
    public static float timeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = Math.Max(0f, value);
    }

    /// <summary>Seconds per fixed step (0.02 by default).</summary>
    public static float fixedDeltaTime
    {
        get => Clock.FixedDeltaTime;
        set => Clock.FixedDeltaTime = value;
    }

    /// <summary>Scaled time of the last fixed step.</summary>
    public static float fixedTime => (float)Clock.FixedTime;

    /// <summary>The longest frame the scaled clock counts.</summary>
    public static float maximumDeltaTime
    {
        get => Clock.MaximumDeltaTime;
        set => Clock.MaximumDeltaTime = value;
    }

    /// <summary>True while FixedUpdate runs.</summary>
    public static bool inFixedTimeStep => Clock.InFixedStep;
}
