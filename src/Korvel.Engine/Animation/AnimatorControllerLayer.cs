namespace Korvel.Engine.Animation;

/// <summary>One layer: its state machine, how much it shows and which bones it may move.</summary>
public sealed class AnimatorControllerLayer
{
    internal AnimatorControllerLayer(AnimatorController controller, string name, int index, float defaultWeight, BoneMask? mask)
    {
        Name = name;
        Index = index;
        DefaultWeight = defaultWeight;
        Mask = mask;
        StateMachine = new AnimatorStateMachine(controller, name, name, index);
    }

    public string Name { get; }

    public int Index { get; }

    public float DefaultWeight { get; }

    /// <summary>The bones the layer moves; null moves every bone.</summary>
    public BoneMask? Mask { get; }

    public AnimatorStateMachine StateMachine { get; }
}
