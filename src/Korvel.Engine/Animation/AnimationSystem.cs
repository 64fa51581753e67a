using Korvel.Engine.Loop;

namespace Korvel.Engine.Animation;

/// <summary>
/// Steps every enabled animator once per fixed step, before the bodies move (LoopPhase.Animation), so root motion
/// is simulated.
/// </summary>
internal static class AnimationSystem
{
    private static readonly List<Animator> animators = new();

    static AnimationSystem() => GameLoop.Resetting += animators.Clear;

    internal static List<Animator> All => animators;

    public static void Add(Animator animator)
    {
        if (!animators.Contains(animator)) animators.Add(animator);
    }

    public static void Remove(Animator animator) => animators.Remove(animator);

    internal static void Step()
    {
        float dt = Time.FixedDeltaTime;
        for (int i = 0; i < animators.Count; i++)
        {
            var animator = animators[i];
            if (animator.IsActiveAndEnabled) animator.Step(dt);
        }
    }

    /// <summary>A held step: only the animators that play while held move.</summary>
    internal static void StepWhileHeld()
    {
        float dt = Time.FixedDeltaTime;
        for (int i = 0; i < animators.Count; i++)
        {
            var animator = animators[i];
            if (animator.PlaysWhileHeld && animator.IsActiveAndEnabled) animator.Step(dt);
        }
    }
}
