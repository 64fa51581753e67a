/*
 * Hands out tasks that complete when a frame count, an engine clock, a loop phase or a predicate
 * says so. Each public method records a wait in one shared list and returns its task. The phase
 * methods scan that list, complete the waits that are due, then pump the loop context so their
 * continuations run. The lists have no lock, so waits must be added on the thread that runs the
 * phases.
 */
using Korvel.Engine.Loop;

namespace Korvel.Engine.Routines;

/// <summary>
/// Awaitable waits that follow the engine clock, never the wall clock: <c>await Awaiters.Seconds(0.1f)</c>.
/// They complete in the loop's phases, so continuations run on the loop thread.
/// </summary>
public static class Awaiters
{
    private sealed class Pending
    {
        public required TaskCompletionSource Source;
        public WaitKind Kind;
        public double Until;
        public int Frames;
        public Func<bool>? Predicate;
        public int StartFrame;
    }

    private static readonly List<Pending> pending = new();
    private static readonly List<Pending> ready = new();

    public static Task NextFrame() => Add(new Pending { Source = NewSource(), Kind = WaitKind.NextFrame, StartFrame = Time.FrameCount });

    /// <summary>
    /// A count below 1 becomes 1, so Frames(0) asked in frame 10 still waits until frame 11.
    /// </summary>
    public static Task Frames(int count) => Add(new Pending { Source = NewSource(), Kind = WaitKind.Frames, Frames = System.Math.Max(1, count), StartFrame = Time.FrameCount });

    /// <summary>Scaled seconds: stands still while the time scale is 0.</summary>
    public static Task Seconds(float seconds) => Add(new Pending { Source = NewSource(), Kind = WaitKind.ScaledTime, Until = Time.FrameTime + seconds, StartFrame = Time.FrameCount });

    public static Task RealSeconds(float seconds) => Add(new Pending { Source = NewSource(), Kind = WaitKind.RealTime, Until = Time.RealtimeSinceStartup + seconds, StartFrame = Time.FrameCount });

    public static Task FixedUpdate() => Add(new Pending { Source = NewSource(), Kind = WaitKind.FixedStep, StartFrame = Time.FrameCount });

    public static Task EndOfFrame() => Add(new Pending { Source = NewSource(), Kind = WaitKind.EndOfFrame, StartFrame = Time.FrameCount });

    public static Task Until(Func<bool> predicate) => Add(new Pending { Source = NewSource(), Kind = WaitKind.Instruction, Predicate = predicate, StartFrame = Time.FrameCount });

    /// <summary>
    /// Completing a task only queues its continuation, so resumed code cannot add to the lists
    /// while Run is looping over them.
    /// </summary>
    private static TaskCompletionSource NewSource() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    private static Task Add(Pending p)
    {
        pending.Add(p);
        return p.Source.Task;
    }

    internal static void RunUpdatePhase() => Run(null);

    internal static void RunFixedPhase() => Run(WaitKind.FixedStep);

    internal static void RunEndOfFramePhase() => Run(WaitKind.EndOfFrame);

    private static void Run(WaitKind? phase)
    {
        if (pending.Count == 0) return;
        ready.Clear();
        for (int i = 0; i < pending.Count; i++)
        {
            var p = pending[i];
            // A null phase is the update phase, which handles the frame, clock and predicate
            // waits. Frames(3) asked in frame 10 is due in frame 13; the small tolerances keep
            // clock rounding from delaying a wait by a frame.
            bool due = phase switch
            {
                WaitKind.FixedStep => p.Kind == WaitKind.FixedStep,
                WaitKind.EndOfFrame => p.Kind == WaitKind.EndOfFrame,
                _ => p.Kind switch
                {
                    WaitKind.NextFrame => Time.FrameCount > p.StartFrame,
                    WaitKind.Frames => Time.FrameCount - p.StartFrame >= p.Frames,
                    WaitKind.ScaledTime => Time.FrameTime >= p.Until - 1e-5,
                    WaitKind.RealTime => Time.RealtimeSinceStartup >= p.Until - 1e-9,
                    WaitKind.Instruction => SafePredicate(p),
                    _ => false,
                },
            };
            if (!due) continue;
            ready.Add(p);
            // Stepping the index back rechecks this slot, where the next wait has just moved;
            // otherwise that wait would be skipped.
            pending.RemoveAt(i--);
        }
        // Continuations are posted to the loop context (the tasks run them asynchronously) and run at the next pump.
        foreach (var p in ready) p.Source.TrySetResult();
        ready.Clear();
        LoopSynchronizationContext.Instance.Pump();
    }

    /// <summary>
    /// A throwing predicate faults its task and counts as due, which takes it off the list; the
    /// later TrySetResult then fails and leaves the exception in place.
    /// </summary>
    private static bool SafePredicate(Pending p)
    {
        try { return p.Predicate!(); }
        catch (Exception e)
        {
            p.Source.TrySetException(e);
            return true;
        }
    }

    internal static void Reset()
    {
        foreach (var p in pending) p.Source.TrySetCanceled();
        pending.Clear();
    }
}
