/*
 * Runs a full scene of animated runners and a passed ball for many frames and asserts that the
 * later ones allocate no managed memory. The scene is built once; each frame then throws the ball
 * when a pass is due, runs one fixed step and does the render blend. During the step each runner's
 * steering feeds the blend tree, and catch zones count what enters them in a static counter. That
 * counter proves the measured frames exercised the trigger callbacks.
 */
using System.Numerics;
using Korvel.Engine.Animation;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Loop;
using Korvel.Engine.Physics;
using Korvel.Engine.Tests.Animation;

namespace Korvel.Engine.Tests.Physics;

/// <summary>
/// A match's worth of physics and animation: 22 runners steered through a turning blend tree, each with a body
/// capsule and two catch capsules, a ball passed from runner to runner, the ground. Once warm, a step (and the
/// render blend around it) allocates nothing. The allocation count is exact on one thread, so it is a test;
/// how fast the steps run is the physics-anim benchmark's business.
/// </summary>
public sealed class SteadyStepAllocationTests
{
    private const float Step = 0.02f;
    private const int BodyLayer = 7, GroundLayer = 9, CatchLayer = 10;

    private sealed class Steering : Behaviour
    {
        private Animator animator = null!;
        public float Phase;

        protected override void Awake() => animator = GetComponent<Animator>()!;

        /// <summary>
        /// Swings the blend parameter between -1 and 1, the outer thresholds of the tree. Phase
        /// shifts each runner along the sine, so they do not all turn together.
        /// </summary>
        protected override void FixedUpdate() =>
            animator.SetFloat("Direction", MathF.Sin(Time.FixedTime * 0.7f + Phase), 0.4f, Step);
    }

    private sealed class CatchZone : Behaviour
    {
        public static int Entered;
        protected internal override void OnTriggerEnter(Collider other) => Entered++;
    }

    /// <summary>
    /// The parameter name must be the same in the tree, in AddFloat and in Steering. One controller
    /// is built and shared by all the runners.
    /// </summary>
    private static AnimatorController Controller()
    {
        var skeleton = AnimationFixtures.Skeleton();
        var turns = BlendTree.OneD("Run", "Direction")
            .Add(new AnimationClip("Run Left", skeleton, 1f, loop: true) { RootMotion = RootMotionCurve.Steady(5f, 0f, -90f) }, -1f)
            .Add(new AnimationClip("Run", skeleton, 1f, loop: true) { RootMotion = RootMotionCurve.Steady(6f) }, 0f)
            .Add(new AnimationClip("Run Right", skeleton, 1f, loop: true) { RootMotion = RootMotionCurve.Steady(5f, 0f, 90f) }, 1f);
        var controller = new AnimatorController("Runner", skeleton);
        controller.AddFloat("Direction");
        controller.AddLayer("Base Layer").StateMachine.AddState("Run", turns);
        return controller;
    }

    private static Rigidbody[] Field(AnimatorController controller)
    {
        PhysicsFixtures.Ground(layer: GroundLayer);
        var runners = new Rigidbody[22];
        for (int i = 0; i < runners.Length; i++)
        {
            var animator = AnimationFixtures.Rig(controller, $"Runner {i}");
            var go = animator.GameObject;
            go.Layer = BodyLayer;
            // Two rows of eleven face each other at z = -1 and z = 1. The column i % 11 - 5 runs
            // from -5 to 5, so x goes from -6 to 6 with 1.2 between neighbours, more than the 0.6
            // width of a body capsule.
            go.Transform.SetPositionAndRotation(new Vector3((i % 11 - 5) * 1.2f, 0f, i < 11 ? -1f : 1f), MathUtil.Euler(0f, i < 11 ? 0f : 180f, 0f));
            var capsule = go.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.3f;
            capsule.Height = 1.9f;
            // Half the height, so the capsule's foot rests at the object's origin.
            capsule.Center = new Vector3(0f, 0.95f, 0f);
            var body = go.AddComponent<Rigidbody>();
            body.Mass = 100f;
            body.Constraints = RigidbodyConstraints.FreezeRotation;
            foreach (float side in new[] { -1f, 1f })
            {
                var zone = new GameObject("Catch Zone") { Layer = CatchLayer };
                zone.Transform.SetParent(go.Transform, false);
                zone.Transform.LocalPosition = new Vector3(side * 0.3f, 0.9f, 0.2f);
                var trigger = zone.AddComponent<CapsuleCollider>();
                trigger.IsTrigger = true;
                trigger.Radius = 0.25f;
                trigger.Height = 1.2f;
                zone.AddComponent<CatchZone>();
            }
            go.AddComponent<Steering>().Phase = i * 0.9f;
            runners[i] = body;
        }
        // Once these pairs are ignored, runners can still collide with each other, and the ball,
        // on layer 0, with everything. The ball is therefore the only thing that can enter a catch
        // zone.
        PhysicsWorld.IgnoreLayerCollision(BodyLayer, GroundLayer);
        PhysicsWorld.IgnoreLayerCollision(CatchLayer, BodyLayer);
        PhysicsWorld.IgnoreLayerCollision(CatchLayer, GroundLayer);
        PhysicsWorld.IgnoreLayerCollision(CatchLayer, CatchLayer);
        return runners;
    }

    /// <summary>Every second the ball leaves one runner for the chest of another, led by his running speed.</summary>
    private static void Pass(Rigidbody ball, Rigidbody[] runners, int pass)
    {
        // The receiver's index advances by 7 per pass, so pairs vary: pass 0 goes from runner 0 to
        // 3, pass 1 from 1 to 10.
        var from = runners[pass % runners.Length];
        var to = runners[(pass * 7 + 3) % runners.Length];
        if (from == to) to = runners[(pass + 1) % runners.Length];
        const float flight = 0.6f;
        // Starts ahead of the passer, clear of his own body and catch capsules. The target height
        // of 0.9 is that of the catch capsules' centres.
        var start = from.Position + from.Transform.Forward * 0.8f + new Vector3(0f, 1.5f, 0f);
        var target = to.Position + to.Velocity * flight + new Vector3(0f, 0.9f, 0f);
        ball.Position = start;
        // Solves target = start + v * t + g * t * t / 2 for v. With t = 0.6 that is the
        // straight-line velocity less 0.3 of gravity, so the ball rises enough to arrive on time.
        ball.Velocity = (target - start) / flight - PhysicsWorld.Gravity * (0.5f * flight);
        ball.AngularVelocity = Vector3.Zero;
    }

    private static void Frame(HeadlessSession session, Rigidbody ball, Rigidbody[] runners, int frame)
    {
        // 50 frames of 0.02 s make one second. The pass is set before the step, so that step
        // already moves the ball on its new path.
        if (frame % 50 == 0) Pass(ball, runners, frame / 50);
        session.Step(1, Step);
        GameLoop.BeginRender();
        GameLoop.EndRender();
    }

    [Fact]
    public void Once_warm_a_step_of_22_runners_their_catch_capsules_and_a_passed_ball_allocates_nothing()
    {
        using var session = new HeadlessSession();
        var runners = Field(Controller());
        var ball = PhysicsFixtures.Ball(new Vector3(0f, 3f, 0f), radius: 0.11f, bounciness: 0.5f);
        // The counter is static and would otherwise carry over from an earlier run in the same
        // process.
        CatchZone.Entered = 0;
        int frame = 0;
        // 30 seconds and 30 passes of warm-up, so that one-time work such as compiling methods and
        // growing buffers is done before measuring.
        for (; frame < 1500; frame++) Frame(session, ball, runners, frame);

        int enteredBefore = CatchZone.Entered;
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Carries on from the same frame number, so passes 30 to 59 follow without a restart of
        // the scene. The total is taken before the assertions, whose own allocations must not
        // count.
        for (int end = frame + 1500; frame < end; frame++) Frame(session, ball, runners, frame);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Empty(GameLoop.UnhandledExceptions);
        // The measured steps must reach the trigger paths, or they prove nothing about them.
        Assert.True(CatchZone.Entered > enteredBefore, "no pass reached a catch capsule while measuring");
        Assert.Equal(0, allocated);
    }
}
