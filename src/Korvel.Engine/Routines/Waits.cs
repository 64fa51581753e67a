namespace Korvel.Engine.Routines;

/// <summary>Anything a routine can yield that decides for itself when the routine goes on.</summary>
public interface IYieldInstruction
{
    bool KeepWaiting { get; }
}

/// <summary>Waits this many seconds of scaled time (stands still while the time scale is 0). Safe to reuse.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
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
