namespace Korvel.Engine.Routines;

/// <summary>
/// A behaviour whose routines advance with the fixed steps instead of the frames, so what they decide does not depend
/// on how many steps a frame runs: a yield of null or a fixed-step wait resumes after the next step, waits in seconds
/// and frames count steps, and other waits are looked at once a step. While <see cref="StepRoutines.Held"/> was set
/// as a step began, their routines stand still for it and their waits do not count it.
/// </summary>
public interface IStepRoutines
{
}

/// <summary>The hold that stops every step routine (a match waiting for a window).</summary>
public static class StepRoutines
{
    /// <summary>Asks for the hold; it takes effect from the next fixed step.</summary>
    public static bool Held { get; set; }

    /// <summary>Whether this fixed step is held: <see cref="Held"/> as the step began.</summary>
    public static bool HeldThisStep { get; internal set; }

    /// <summary>Fixed steps that were not held, this one included: the clock step routines time themselves by.</summary>
    public static long Steps { get; internal set; }

    /// <summary>Seconds of the steps not held since <paramref name="step"/> (a value of <see cref="Steps"/>).</summary>
    public static float SecondsSince(long step) => (Steps - step) * Loop.Time.FixedDeltaTime;

    /// <summary>Fixed steps of <paramref name="seconds"/> (at least one), as a step routine's wait counts them.</summary>
    public static int StepsOf(float seconds, float fixedDeltaTime) =>
        System.Math.Max(1, (int)System.Math.Ceiling((seconds - 1e-5) / fixedDeltaTime));

    internal static void Reset()
    {
        Held = HeldThisStep = false;
        Steps = 0;
    }
}

/// <summary>
/// A wait of a step routine's own, counted in steps not held from when it begins (never an absolute clock, whose
/// rounding would end the same wait on different steps at different times of the match).
/// </summary>
public struct StepWait
{
    private long end;

    public void Begin(float seconds) => end = StepRoutines.Steps + StepRoutines.StepsOf(seconds, Loop.Time.FixedDeltaTime);

    public readonly bool Waiting => StepRoutines.Steps < end;
}


/// <summary>Anything a routine can yield that decides for itself when the routine goes on.</summary>
public interface IYieldInstruction
{
    bool KeepWaiting { get; }
}

/// <summary>
/// Waits this many seconds of scaled time (stands still while the time scale is 0). Safe to reuse, also with another
/// length through <see cref="Restart"/>: a routine reads the length as it yields the wait.
/// </summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; private set; }

    /// <summary>This wait with a new length, for a routine whose waits differ each time without making one each time.</summary>
    public WaitForSeconds Restart(float seconds)
    {
        Seconds = seconds;
        return this;
    }
}

/// <summary>Waits this many seconds of real time, whatever the time scale. Safe to reuse.</summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}

/// <summary>Resumes after the next fixed step (after physics).</summary>
public sealed class WaitForFixedUpdate
{
    public static readonly WaitForFixedUpdate Instance = new();
}

/// <summary>Resumes at the end of this frame, after LateUpdate.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Resumes on the first frame the predicate is true (checked once per frame).</summary>
public sealed class WaitUntil : IYieldInstruction
{
    private readonly Func<bool> predicate;

    public WaitUntil(Func<bool> predicate) => this.predicate = predicate;

    public bool KeepWaiting => !predicate();
}

/// <summary>Resumes on the first frame the predicate is false.</summary>
public sealed class WaitWhile : IYieldInstruction
{
    private readonly Func<bool> predicate;

    public WaitWhile(Func<bool> predicate) => this.predicate = predicate;

    public bool KeepWaiting => predicate();
}

/// <summary>Resumes after this many frames (1 is the same as yielding null).</summary>
public sealed class WaitFrames
{
    public WaitFrames(int frames) => Frames = System.Math.Max(1, frames);

    public int Frames { get; }
}
