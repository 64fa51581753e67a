namespace Korvel.Engine.Animation;

/// <summary>States and nested state machines of one layer. Full paths join the names with dots: "Base Layer.Pivots.Pivot Left 90".</summary>
public sealed class AnimatorStateMachine
{
    private readonly AnimatorController controller;
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorStateMachine> machines = new();
    private readonly List<AnimatorStateTransition> anyStateTransitions = new();
    private AnimatorState? defaultState;

    internal AnimatorStateMachine(AnimatorController controller, string name, string fullPath, int layerIndex)
    {
        this.controller = controller;
        Name = name;
        FullPath = fullPath;
        LayerIndex = layerIndex;
    }

    public string Name { get; }

    public string FullPath { get; }

    public int LayerIndex { get; }

    public IReadOnlyList<AnimatorState> States => states;

    public IReadOnlyList<AnimatorStateMachine> StateMachines => machines;

    /// <summary>Transitions that may fire from whatever state the layer is in (only on the layer's own machine).</summary>
    public IReadOnlyList<AnimatorStateTransition> AnyStateTransitions => anyStateTransitions;

    /// <summary>The any-state transitions ready for the step, built by the first animator that needs them.</summary>
    internal TransitionTable? AnyTable;

    /// <summary>Where the layer starts: the first state added unless set.</summary>
    public AnimatorState? DefaultState
    {
        get => defaultState ?? (states.Count > 0 ? states[0] : FirstNestedState());
        set => defaultState = value;
    }

    /// <summary>A state; a null motion is an empty state (on an upper layer it lets the base layer show through).</summary>
    public AnimatorState AddState(string name, Motion? motion)
    {
        foreach (var s in states)
            if (s.Name == name) throw new ArgumentException($"State machine {FullPath} already has a state \"{name}\"", nameof(name));
        var state = new AnimatorState(controller, name, FullPath + "." + name, LayerIndex, motion);
        states.Add(state);
        controller.Changed();
        return state;
    }

    public AnimatorStateMachine AddStateMachine(string name)
    {
        var machine = new AnimatorStateMachine(controller, name, FullPath + "." + name, LayerIndex);
        machines.Add(machine);
        controller.Changed();
        return machine;
    }

    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        var transition = new AnimatorStateTransition(controller, destination);
        anyStateTransitions.Add(transition);
        controller.Changed();
        return transition;
    }

    /// <summary>Every state of this machine and of the machines inside it, depth first.</summary>
    public IEnumerable<AnimatorState> AllStates()
    {
        foreach (var s in states) yield return s;
        foreach (var m in machines)
            foreach (var s in m.AllStates()) yield return s;
    }

    private AnimatorState? FirstNestedState()
    {
        foreach (var m in machines)
            if (m.DefaultState is { } s) return s;
        return null;
    }
}
