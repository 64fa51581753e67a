using System.Collections;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Platform;

namespace Korvel.Engine.Routines;

/// <summary>Steps every routine in the phase its last yield asked for.</summary>
internal static class RoutineScheduler
{
    // Room for a match's routines from the start, so a busy play does not grow the lists.
    private static readonly List<Routine> running = new(256);
    private static readonly List<Routine> phaseBuffer = new(256);

    // Counts phases, so a routine (re)started during one is not stepped again by it.
    private static int phase;

    // Counts fixed steps, so a step routine started or stepped during one is not stepped again by it.
    private static long stepIndex;

    public static Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        return Begin(routine);
    }

    /// <summary>A kept body's run: its routine object is reused, scheduled as a new one (last in the list, stepped now).</summary>
    public static Routine Start(Behaviour owner, RoutineBody body)
    {
        if (body.carrier is { } kept && kept.Owner == owner)
        {
            kept.Stop();
            // A routine stopped in this phase may still be listed; a new one goes at the end.
            running.Remove(kept);
            kept.Restart(body);
        }
        else body.carrier = new Routine(owner, body);
        body.Begin();
        return Begin(body.carrier);
    }

    private static Routine Begin(Routine routine)
    {
        routine.startPhase = phase;
        running.Add(routine);
        Step(routine);
        return routine;
    }

    public static void StopAll(Behaviour owner)
    {
        for (int i = 0; i < running.Count; i++)
            if (running[i].Owner == owner) running[i].Stop();
    }

    public static void StopEverything()
    {
        foreach (var r in running) r.Stop();
        running.Clear();
    }

    public static void Reset()
    {
        StopEverything();
        stepIndex = 0;
        StepRoutines.Reset();
    }

    /// <summary>A fixed step begins: the hold asked for takes effect for the whole step.</summary>
    public static void BeginStep()
    {
        stepIndex++;
        StepRoutines.HeldThisStep = StepRoutines.Held;
        if (!StepRoutines.HeldThisStep) StepRoutines.Steps++;
    }

    public static int RunningCount
    {
        get
        {
            int n = 0;
            foreach (var r in running) if (r.IsRunning) n++;
            return n;
        }
    }

    public static void RunFixedPhase() => RunPhase(WaitKind.FixedStep);

    public static void RunEndOfFramePhase() => RunPhase(WaitKind.EndOfFrame);

    public static void RunUpdatePhase() => RunPhase(null);

    private static void RunPhase(WaitKind? only)
    {
        phaseBuffer.Clear();
        foreach (var r in running)
        {
            if (!r.IsRunning) continue;
            bool fits = r.stepped && r.waitKind != WaitKind.EndOfFrame
                ? only == WaitKind.FixedStep && !StepRoutines.HeldThisStep
                : only is null
                    ? r.waitKind is not (WaitKind.FixedStep or WaitKind.EndOfFrame)
                    : r.waitKind == only;
            if (fits) phaseBuffer.Add(r);
        }
        int current = ++phase;
        foreach (var r in phaseBuffer)
        {
            if (!r.IsRunning || r.startPhase == current) continue;
            if (only is null && r.lastStepFrame == Time.FrameCount) continue;
            if (r.stepped && r.lastStepIndex == stepIndex) continue;
            if (!Ready(r)) continue;
            Step(r);
        }
        running.RemoveAll(static r => !r.IsRunning);
    }

    private static bool Ready(Routine r)
    {
        switch (r.waitKind)
        {
            case WaitKind.NextFrame:
            case WaitKind.FixedStep:
            case WaitKind.EndOfFrame:
                return true;
            case WaitKind.ScaledTime:
                return Time.FrameTime >= r.waitUntil - 1e-5;
            case WaitKind.RealTime:
                return Time.RealtimeSinceStartup >= r.waitUntil - 1e-9;
            case WaitKind.Frames:
                return --r.waitFrames <= 0;
            case WaitKind.Instruction:
                return r.waitInstruction is null || !r.waitInstruction.KeepWaiting;
            case WaitKind.OtherRoutine:
                return r.waitRoutine is null || !r.waitRoutine.IsRunning;
            default:
                return true;
        }
    }

    /// <summary>Runs the routine until its next yield and records what it waits for.</summary>
    private static void Step(Routine r)
    {
        r.lastStepFrame = Time.FrameCount;
        r.lastStepIndex = stepIndex;
        while (r.IsRunning)
        {
            if (r.Owner is { } owner && (!owner || owner.OwnerOrNull is not { ActiveInHierarchy: true }))
            {
                r.Stop();
                return;
            }
            var top = r.stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Debug.LogError($"[{r.Owner?.GetType().Name ?? "Routine"}] routine: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
                GameLoop.ReportException(e);
                r.Stop();
                return;
            }
            if (!r.IsRunning) return;
            if (!moved)
            {
                r.stack.Pop();
                if (r.stack.Count == 0) { r.IsRunning = false; return; }
                continue;
            }
            if (Accept(r, top.Current)) return;
        }
    }

    /// <summary>A step routine's waits in time and frames, counted in fixed steps; false for the waits it shares with the others.</summary>
    private static bool AcceptStepped(Routine r, object? yielded)
    {
        int steps;
        switch (yielded)
        {
            case null:
            case WaitForFixedUpdate:
                steps = 1;
                break;
            case WaitForSeconds w:
                steps = StepRoutines.StepsOf(w.Seconds, Time.FixedDeltaTime);
                break;
            // Real time is not the match's: a step routine counts it in steps too, as at normal speed.
            case WaitForSecondsRealtime w:
                steps = StepRoutines.StepsOf(w.Seconds, Time.FixedDeltaTime);
                break;
            case WaitFrames f:
                steps = f.Frames;
                break;
            default:
                return false;
        }
        r.waitKind = WaitKind.Frames;
        r.waitFrames = steps;
        return true;
    }

    /// <summary>Records the wait; false when the yielded value is a nested enumerator to run at once.</summary>
    private static bool Accept(Routine r, object? yielded)
    {
        r.waitInstruction = null;
        r.waitRoutine = null;
        if (r.stepped && AcceptStepped(r, yielded)) return true;
        switch (yielded)
        {
            case null:
                r.waitKind = WaitKind.NextFrame;
                return true;
            case WaitForSeconds w:
                r.waitKind = WaitKind.ScaledTime;
                r.waitUntil = Time.FrameTime + w.Seconds;
                return true;
            case WaitForSecondsRealtime w:
                r.waitKind = WaitKind.RealTime;
                r.waitUntil = Time.RealtimeSinceStartup + w.Seconds;
                return true;
            case WaitForFixedUpdate:
                r.waitKind = WaitKind.FixedStep;
                return true;
            case WaitForEndOfFrame:
                r.waitKind = WaitKind.EndOfFrame;
                return true;
            case WaitFrames f:
                r.waitKind = WaitKind.Frames;
                r.waitFrames = f.Frames;
                return true;
            case Routine other:
                r.waitKind = WaitKind.OtherRoutine;
                r.waitRoutine = other;
                return true;
            case IYieldInstruction instruction:
                r.waitKind = WaitKind.Instruction;
                r.waitInstruction = instruction;
                return true;
            case IEnumerator nested:
                r.stack.Push(nested);
                return false;
            default:
                r.waitKind = WaitKind.NextFrame;
                return true;
        }
    }
}
