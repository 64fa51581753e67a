using System.Collections;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Routines;

namespace Korvel.AI;

/// <summary>
/// A routine that steps once a frame, kept by its player and started again play after play without allocating: one
/// engine routine carries every run of it. A run steps at once when started and then on the frames a routine
/// started there would (from the next frame on), until its step says it is over or it is stopped.
/// </summary>
public sealed class FrameRoutine
{
    private readonly Behaviour owner;
    private readonly Func<bool> step;
    private Routine? carrier;
    private bool running;
    private int startFrame = -1;

    /// <param name="step">One frame of the run; false once it is over.</param>
    public FrameRoutine(Behaviour owner, Func<bool> step)
    {
        this.owner = owner;
        this.step = step;
    }

    /// <summary>A run is going on (its carrier dies with its owner's object, and the run with it).</summary>
    public bool IsRunning => running && carrier is { IsRunning: true };

    /// <summary>Starts a run in place of any going on: its first step happens now.</summary>
    public void Start()
    {
        running = true;
        if (!step())
        {
            running = false;
            return;
        }
        startFrame = Time.FrameCount;
        if (carrier is not { IsRunning: true }) carrier = owner.StartRoutine(Carry());
    }

    public void Stop() => running = false;

    private IEnumerator Carry()
    {
        while (true)
        {
            if (running && startFrame != Time.FrameCount && !step()) running = false;
            yield return null;
        }
    }
}
