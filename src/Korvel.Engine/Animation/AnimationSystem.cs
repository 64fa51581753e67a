using Korvel.Engine.Loop;
using Korvel.Engine.Physics;

namespace Korvel.Engine.Animation;

/// <summary>Steps every enabled animator once per physics step, before the bodies move, so root motion is simulated.</summary>
internal static class AnimationSystem
{
    private static readonly List<Animator> animators = new();

    static AnimationSystem()
    {
        PhysicsWorld.BeforeSimulation += Step;
        GameLoop.Resetting += animators.Clear;
    }

    public static void Add(Animator animator)
    {
        if (!animators.Contains(animator)) animators.Add(animator);
    }

    public static void Remove(Animator animator) => animators.Remove(animator);

    private static void Step(float dt)
    {
        for (int i = 0; i < animators.Count; i++)
        {
            var animator = animators[i];
            if (animator.IsActiveAndEnabled) animator.Step(dt);
        }
    }
}
