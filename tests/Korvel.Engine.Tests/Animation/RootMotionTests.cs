/*
 * Checks how far and which way an animator's root motion carries its object. Runner builds a rig
 * with one looping clip that covers 2 units in 1 second, and the tests vary speed, physics,
 * ownership and turning. Each motion test steps the session and compares the resulting position
 * with distances worked out from the curve; reported velocity is checked where it matters. The
 * transition test builds its own two-state controller.
 */
using System.Numerics;
using Korvel.Engine.Animation;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Physics;
using static Korvel.Engine.Tests.Animation.AnimationFixtures;

namespace Korvel.Engine.Tests.Animation;

public class RootMotionTests
{
    private const float ClipLength = 1f;
    /// <summary>
    /// Distance per play of the clip. With a length of 1 s this makes 2 units a second, or 0.04 a
    /// step.
    /// </summary>
    private const float ClipDistance = 2f;

    private static Animator Runner(float yaw = 0f, RootMotionCurve? curve = null)
    {
        var skeleton = Skeleton();
        var clip = new AnimationClip("Run", skeleton, ClipLength, loop: true) { RootMotion = curve ?? RootMotionCurve.Steady(ClipDistance) };
        var controller = new AnimatorController("Test", skeleton);
        controller.AddLayer("Base Layer").StateMachine.AddState("Run", clip);
        var animator = Rig(controller);
        // Set before the first step, since root motion is applied along the direction the object
        // faces.
        animator.Transform.Rotation = MathUtil.Euler(0f, yaw, 0f);
        return animator;
    }

    // The angles by their bits: +0 and -0 are one value to the test framework.
    [Theory]
    [InlineData(0)]
    [InlineData(int.MinValue)]
    [InlineData(1050253722)]
    [InlineData(-1071644672)]
    public void A_yaw_turn_is_the_axis_angle_turn_bit_for_bit(int angleBits)
    {
        float radians = BitConverter.Int32BitsToSingle(angleBits);
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, radians);
        var turn = Animator.YawTurn(radians);
        // Matching bits also reject a difference in the last place, which a tolerance would let
        // through.
        Assert.Equal(
            (BitConverter.SingleToInt32Bits(expected.X), BitConverter.SingleToInt32Bits(expected.Y), BitConverter.SingleToInt32Bits(expected.Z), BitConverter.SingleToInt32Bits(expected.W)),
            (BitConverter.SingleToInt32Bits(turn.X), BitConverter.SingleToInt32Bits(turn.Y), BitConverter.SingleToInt32Bits(turn.Z), BitConverter.SingleToInt32Bits(turn.W)));
    }

    [Theory]
    [InlineData(1f, 50, 2f)]
    [InlineData(2f, 50, 4f)]
    [InlineData(2f, 25, 2f)]
    [InlineData(1f, 125, 5f)]
    [InlineData(0.5f, 100, 2f)]
    public void RootMotionCoversTheClipsDistanceAtThePlaybackSpeed(float speed, int steps, float expected)
    {
        using var session = new HeadlessSession();
        var animator = Runner(yaw: 90f);
        animator.Speed = speed;
        // Distance is steps * 0.02 * speed / length * 2. So 25 steps at speed 2 play the clip once
        // and cover 2, and 125 steps at speed 1 play it two and a half times and cover 5, across
        // the loop's wraps.
        session.Step(steps, Step);
        // Facing +X: the clip's forward is the world's +X.
        Assert.Equal(expected, animator.Transform.Position.X, 3);
        Assert.Equal(0f, animator.Transform.Position.Z, 3);
        Assert.Equal(ClipDistance / ClipLength * speed, animator.Velocity.Length(), 3);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void ADynamicBodyIsMovedAsFarDespiteItsDamping(float speed)
    {
        using var session = new HeadlessSession();
        var animator = Runner();
        animator.Speed = speed;
        var body = animator.GameObject.AddComponent<Rigidbody>();
        body.UseGravity = false;
        // Enough damping to slow a freely moving body strongly within the second, so the full
        // distance shows that the animator makes up for it.
        body.Drag = 15f;
        body.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        session.Step(50, Step);
        Assert.Equal(ClipDistance * speed, animator.Transform.Position.Z, 3);
        Assert.Equal(ClipDistance / ClipLength * speed, body.Velocity.Z, 3);
    }

    [Fact]
    public void SwitchedOffRootMotionLeavesTheBodyButStillReportsItsVelocity()
    {
        using var session = new HeadlessSession();
        var animator = Runner();
        animator.ApplyRootMotion = false;
        session.Step(20, Step);
        // Compared exactly, because with root motion off nothing may move the object at all.
        Assert.Equal(Vector3.Zero, animator.Transform.Position);
        Assert.Equal(2f, animator.Velocity.Z, 3);
    }

    private sealed class HalfMover : Behaviour
    {
        public int Calls;

        /// <summary>
        /// Having this override on the animator's object hands the movement over to it, so the
        /// animator must not apply its own delta as well.
        /// </summary>
        protected internal override void OnAnimatorMove()
        {
            Calls++;
            var animator = GetComponent<Animator>()!;
            Transform.Position += animator.DeltaPosition * 0.5f;
        }
    }

    [Fact]
    public void AnOwnerThatHandlesAnimatorMoveDecidesWhatMoves()
    {
        using var session = new HeadlessSession();
        var animator = Runner();
        var owner = animator.GameObject.AddComponent<HalfMover>();
        session.Step(50, Step);
        Assert.Equal(50, owner.Calls);
        // 50 steps of 0.04, halved, give 1. If the animator moved the object too, the result would
        // be 3.
        Assert.Equal(1f, animator.Transform.Position.Z, 3);
    }

    [Fact]
    public void YawInTheCurveTurnsTheBodyAndBendsItsPath()
    {
        using var session = new HeadlessSession();
        // A quarter circle per clip: 2 units of arc while turning 90 degrees clockwise (toward +X).
        var animator = Runner(curve: RootMotionCurve.Steady(ClipDistance, 0f, 90f));
        session.Step(50, Step);
        Assert.Equal(90f, Yaw(animator.Transform), 1);
        // An arc of 2 over a quarter circle means 2 = radius * pi / 2, a radius of about 1.273.
        // Starting toward +Z and bending toward +X, the quarter circle ends one radius along both
        // axes.
        float radius = ClipDistance / (MathF.PI / 2f);
        var p = animator.Transform.Position;
        Assert.Equal(radius, p.X, 2);
        Assert.Equal(radius, p.Z, 2);
    }

    [Fact]
    public void ATransitionBlendsTheRootMotionOfBothStates()
    {
        using var session = new HeadlessSession();
        var skeleton = Skeleton();
        var controller = new AnimatorController("Test", skeleton);
        controller.AddTrigger("Stop");
        var machine = controller.AddLayer("Base Layer").StateMachine;
        var run = machine.AddState("Run", new AnimationClip("Run", skeleton, 1f, loop: true) { RootMotion = RootMotionCurve.Steady(2f) });
        // Has no root motion set, so during the fade it contributes no movement and the run's
        // share shrinks to nothing.
        var stand = machine.AddState("Stand", new AnimationClip("Stand", skeleton, 1f, loop: true));
        run.AddTransition(stand).When("Stop").Duration = 0.5f;
        var animator = Rig(controller);
        session.Step(10, Step);
        animator.SetTrigger("Stop");
        // One second, twice the length of the fade, so the velocity has to be zero by the end.
        session.Step(50, Step);
        // 0.4 at full speed, then a linear fade over 0.5 s covers half of 1 unit more.
        Assert.Equal(0.4f + 0.02f * 2f + 0.5f, animator.Transform.Position.Z, 1);
        Assert.Equal(0f, animator.Velocity.Z, 3);
    }
}
