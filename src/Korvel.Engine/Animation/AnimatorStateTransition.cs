namespace Korvel.Engine.Animation;

/// <summary>
/// A move to another state: when every condition holds (and, with an exit time, when the source reaches it), the
/// layer fades from source to destination over <see cref="Duration"/>.
/// </summary>
public sealed class AnimatorStateTransition
{
    private readonly AnimatorController controller;
    private readonly List<AnimatorCondition> conditions = new();

    internal AnimatorStateTransition(AnimatorController controller, AnimatorState destination)
    {
        this.controller = controller;
        Destination = destination;
    }

    public AnimatorState Destination { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    /// <summary>Like a condition, part of the transition's build: changing it makes the animators build again.</summary>
    public bool HasExitTime
    {
        get => hasExitTime;
        set
        {
            if (hasExitTime == value) return;
            hasExitTime = value;
            controller.Changed();
        }
    }

    private bool hasExitTime;

    /// <summary>Normalized source time; below 1 on a looping source it is reached once every cycle.</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>True: <see cref="Duration"/> is in seconds; false: in cycles of the source state.</summary>
    public bool HasFixedDuration { get; set; } = true;

    public float Duration { get; set; } = 0.25f;

    /// <summary>Normalized time the destination starts at.</summary>
    public float Offset { get; set; }

    public TransitionInterruptionSource InterruptionSource { get; set; } = TransitionInterruptionSource.None;

    /// <summary>Any-state transitions only: may restart the state the layer is already in or heading to (part of the build, as <see cref="HasExitTime"/>).</summary>
    public bool CanTransitionToSelf
    {
        get => canTransitionToSelf;
        set
        {
            if (canTransitionToSelf == value) return;
            canTransitionToSelf = value;
            controller.Changed();
        }
    }

    private bool canTransitionToSelf;

    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        controller.Changed();
        return this;
    }

    /// <summary>Shorthand for a condition that needs no threshold (bools and triggers).</summary>
    public AnimatorStateTransition When(string parameter, bool value = true) =>
        AddCondition(value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot, 0f, parameter);
}
