namespace Korvel.Engine.Loop;

/// <summary>The engine clock. Scaled time stops at <see cref="TimeScale"/> 0; unscaled and real time never do.</summary>
public static class Time
{
    public const float DefaultFixedDeltaTime = 0.02f;

    private static float timeScale = 1f;

    // The scaled clocks add up in double: float sums of small steps drift apart by seconds over an hour of play,
    // and code that starts a wait on one clock and ends it on the other then waits far too long.
    private static double frameTime, fixedTime;

    /// <summary>Scaled seconds since start; inside a fixed step, the fixed time.</summary>
    public static float Now => InFixedTimeStep ? FixedTime : FrameTime;

    public static float FrameTime { get => (float)frameTime; internal set => frameTime = value; }

    /// <summary>Scaled seconds of this frame; inside a fixed step, <see cref="FixedDeltaTime"/>.</summary>
    public static float DeltaTime => InFixedTimeStep ? FixedDeltaTime : FrameDeltaTime;

    public static float FrameDeltaTime { get; internal set; }

    public static float UnscaledDeltaTime { get; internal set; }

    public static float UnscaledTime { get; internal set; }

    public static float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    public static float FixedTime { get => (float)fixedTime; internal set => fixedTime = value; }

    public static float FixedUnscaledTime { get; internal set; }

    /// <summary>
    /// How far scaled time has gone past the last fixed step, as a fraction of a step (0 to 1): the renderer blends
    /// each body's last two step poses by it, so 50 steps a second still move smoothly at 60 frames a second.
    /// </summary>
    public static float FixedStepFraction { get; internal set; }

    /// <summary>Longest frame the clock will account for; a longer stall slows game time instead of running many steps.</summary>
    public static float MaximumDeltaTime { get; set; } = 1f / 3f;

    public static float TimeScale
    {
        get => timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), "Time scale cannot be negative");
            timeScale = value;
        }
    }

    public static int FrameCount { get; internal set; }

    /// <summary>Seconds of the backend's clock since start: wall time in a window, virtual time headless.</summary>
    public static double RealtimeSinceStartup { get; internal set; }

    /// <summary>Frames per second the window aims for; -1 means as fast as the display allows.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    public static bool InFixedTimeStep { get; internal set; }

    public static float SmoothDeltaTime { get; internal set; } = 1f / 60f;

    internal static void AdvanceFrameTime(float seconds) => frameTime += seconds;

    internal static void AdvanceFixedTime(float seconds) => fixedTime += seconds;

    internal static void Reset()
    {
        timeScale = 1f;
        FrameTime = FrameDeltaTime = UnscaledDeltaTime = UnscaledTime = 0f;
        FixedTime = FixedUnscaledTime = 0f;
        FixedStepFraction = 0f;
        FixedDeltaTime = DefaultFixedDeltaTime;
        MaximumDeltaTime = 1f / 3f;
        FrameCount = 0;
        RealtimeSinceStartup = 0;
        TargetFrameRate = 60;
        InFixedTimeStep = false;
        SmoothDeltaTime = 1f / 60f;
    }
}
