namespace Korvel.Engine.Animation;

/// <summary>Where one layer of one animator is: the current state and, during a transition, the next one.</summary>
internal sealed class LayerPlayback
{
    public AnimatorControllerLayer Layer = null!;
    public float Weight;

    public AnimatorState? Current;
    public double CurrentTime;
    public double CurrentPrevious;
    public bool CurrentEntered;

    public AnimatorState? Next;
    public double NextTime;
    public double NextPrevious;
    public bool NextEntered;

    /// <summary>The controller transition in progress (null for a cross-fade asked for by code).</summary>
    public AnimatorStateTransition? Transition;
    public bool InTransition;
    public float TransitionDuration;
    public float TransitionElapsed;

    /// <summary>After an interruption the fade starts from the pose the layer had, not from a state.</summary>
    public bool SourceFrozen;
    public Pose? Frozen;
    public Pose? Output;

    /// <summary><see cref="Output"/> holds the rest pose and nothing has sampled into it since (an empty state).</summary>
    public bool OutputAtRest;

    /// <summary>
    /// Settled in <see cref="Current"/> with no way out at parameter version <see cref="QuietSince"/>: each way out
    /// was held shut by a condition that failed, or by the state itself; until one of those conditions' parameters
    /// (or a gate's number, which picks the ways tested) is written, none can open, so the test is skipped.
    /// </summary>
    public AnimatorState? QuietIn;
    public int QuietSince;

    /// <summary>The parameters holding the ways out shut, each once; <see cref="Shut"/> of them are in use.</summary>
    public int[] ShutBy = Array.Empty<int>();
    public int Shut;

    /// <summary>A way out had its conditions met and waits for an exit time: the state's time alone may open it.</summary>
    public bool ShutByTime;

    public void ShutByParameter(int index)
    {
        for (int i = 0; i < Shut; i++)
            if (ShutBy[i] == index) return;
        ShutBy[Shut++] = index;
    }

    /// <summary>What the pose of the last step was sampled from: a pose held back is sampled from these later.</summary>
    public PoseInputs Posed;

    public void TakePoseInputs()
    {
        // PERF: the states change rarely; a reference stored into the heap costs a write barrier, a read does not.
        if (!ReferenceEquals(Posed.Current, Current)) Posed.Current = Current;
        if (!ReferenceEquals(Posed.Next, Next)) Posed.Next = Next;
        Posed.CurrentTime = CurrentTime;
        Posed.NextTime = NextTime;
        Posed.InTransition = InTransition;
        Posed.SourceFrozen = SourceFrozen;
        Posed.TransitionWeight = TransitionWeight;
        Posed.Weight = Weight;
    }

    public float TransitionWeight => !InTransition ? 0f : TransitionDuration <= 0f ? 1f : Math.Clamp(TransitionElapsed / TransitionDuration, 0f, 1f);
}

/// <summary>A layer's state as far as its pose goes: the states, their times, the fade and the layer's weight.</summary>
internal struct PoseInputs
{
    public AnimatorState? Current;
    public double CurrentTime;
    public AnimatorState? Next;
    public double NextTime;
    public bool InTransition;
    public bool SourceFrozen;
    public float TransitionWeight;
    public float Weight;
}
