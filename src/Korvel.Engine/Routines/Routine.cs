using System.Collections;
using Korvel.Engine.Core;

namespace Korvel.Engine.Routines;

/// <summary>A running routine: an enumerator stack owned by a component. Stops when asked or when its owner dies.</summary>
public sealed class Routine : IYieldInstruction
{
    internal static readonly Routine Finished = new();

    internal readonly Stack<IEnumerator> stack = new();
    internal WaitKind waitKind;
    internal double waitUntil;
    internal int waitFrames;
    internal IYieldInstruction? waitInstruction;
    internal Routine? waitRoutine;
    internal int lastStepFrame = -1;
    internal long lastStepIndex = -1;
    internal int startPhase = -1;

    /// <summary>The owner's routines advance with the fixed steps (see <see cref="IStepRoutines"/>).</summary>
    internal readonly bool stepped;

    private Routine()
    {
        IsRunning = false;
    }

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        stepped = owner is IStepRoutines;
        stack.Push(body);
        IsRunning = true;
    }

    public Behaviour? Owner { get; }

    /// <summary>
    /// A routine object made ahead for a kept body, with its stack's room, that has not run: the body's first start
    /// reuses it as it would a finished one, so a start in the middle of play makes nothing.
    /// </summary>
    internal static Routine Prepared(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        routine.stack.Clear();
        routine.IsRunning = false;
        return routine;
    }

    /// <summary>A new run on this routine object, in the state a newly made routine starts in.</summary>
    internal void Restart(IEnumerator body)
    {
        stack.Clear();
        stack.Push(body);
        waitKind = default;
        waitUntil = 0;
        waitFrames = 0;
        waitInstruction = null;
        waitRoutine = null;
        lastStepFrame = -1;
        lastStepIndex = -1;
        IsRunning = true;
    }

    public bool IsRunning { get; internal set; }

    bool IYieldInstruction.KeepWaiting => IsRunning;

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        stack.Clear();
        waitInstruction = null;
        waitRoutine = null;
    }
}

internal enum WaitKind
{
    NextFrame,
    ScaledTime,
    RealTime,
    FixedStep,
    EndOfFrame,
    Instruction,
    OtherRoutine,
    Frames,
}
