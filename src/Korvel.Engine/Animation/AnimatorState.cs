namespace Korvel.Engine.Animation;

public sealed class AnimatorState
{
    private readonly AnimatorController controller;
    private readonly List<AnimatorStateTransition> transitions = new();

    internal AnimatorState(AnimatorController controller, string name, string fullPath, int layerIndex, Motion? motion)
    {
        this.controller = controller;
        Name = name;
        FullPath = fullPath;
        NameHash = Animator.StringToHash(name);
        FullPathHash = Animator.StringToHash(fullPath);
        LayerIndex = layerIndex;
        Motion = motion;
    }

    public string Name { get; }

    /// <summary>"Layer.Machine.State".</summary>
    public string FullPath { get; }

    public int NameHash { get; }

    public int FullPathHash { get; }

    public int LayerIndex { get; }

    public Motion? Motion { get; set; }

    /// <summary>Multiplies the animator's speed while this state plays.</summary>
    public float Speed { get; set; } = 1f;

    public string Tag
    {
        get => tag;
        set
        {
            tag = value;
            TagHash = Animator.StringToHash(value);
        }
    }

    private string tag = "";

    /// <summary>The tag's hash, kept with it: the players ask for it every step.</summary>
    public int TagHash { get; private set; } = Animator.StringToHash("");

    public IReadOnlyList<AnimatorStateTransition> Transitions => transitions;

    /// <summary>The transitions ready for the step, built by the first animator that needs them.</summary>
    internal TransitionTable? Table;

    /// <summary>A transition out of this state, checked in the order added.</summary>
    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        var transition = new AnimatorStateTransition(controller, destination);
        transitions.Add(transition);
        controller.Changed();
        return transition;
    }

    public override string ToString() => FullPath;
}
