/*
 * Checks that moving objects are drawn between their last two fixed steps while game code keeps
 * seeing the simulated pose. A test advances a HeadlessSession by a number of frames of a given
 * length, then calls Drawn, which reads the transform between GameLoop.BeginRender and
 * GameLoop.EndRender. Frame lengths are chosen as parts of the 0.02 s fixed step, so the expected
 * lag can be worked out by hand. The later tests cover jumps, root motion and reactivation, where
 * blending from the old pose would be wrong.
 */
using System.Numerics;
using Korvel.Engine.Animation;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Loop;
using Korvel.Engine.Physics;
using Korvel.Engine.Tests.Animation;

namespace Korvel.Engine.Tests.Rendering;

public sealed class RenderInterpolationTests
{
    private const double Step = 0.02;
    private const float Speed = 5f;

    /// <summary>A body gliding along +X at <see cref="Speed"/>, spinning about Y at one radian a second, no gravity or drag.</summary>
    private static Rigidbody Glider()
    {
        var go = new GameObject("Glider");
        var body = go.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.AngularDrag = 0f;
        body.Velocity = new Vector3(Speed, 0f, 0f);
        body.AngularVelocity = new Vector3(0f, 1f, 0f);
        return body;
    }

    /// <summary>
    /// The blended pose is only in the transform between BeginRender and EndRender, so it is read
    /// inside the try. The finally puts the simulated pose back even if the read throws; otherwise
    /// the next step would start from a drawn pose.
    /// </summary>
    private static (Vector3 position, float yaw) Drawn(Transform t)
    {
        GameLoop.BeginRender();
        try { return (t.Position, Yaw(t.Rotation)); }
        finally { GameLoop.EndRender(); }
    }

    /// <summary>
    /// The angle about Y, in radians. For a pure turn by a it reduces to atan2(sin a, cos a) = a.
    /// It wraps at half a turn, far beyond the few hundredths of a radian the tests reach.
    /// </summary>
    private static float Yaw(Quaternion q) => MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.Y * q.Y + q.X * q.X));

    [Fact]
    public void A_draw_puts_the_simulated_pose_back_bit_for_bit()
    {
        using var session = new HeadlessSession();
        var body = Glider();
        // Spin about all three axes gives rotations with no zero parts to hide rounding.
        body.AngularVelocity = new Vector3(0.3f, 1.7f, 0.2f);
        for (int frame = 0; frame < 200; frame++)
        {
            session.Step(1, 1.0 / 60.0);
            var (position, rotation) = (body.Transform.LocalPosition, body.Transform.LocalRotation);
            Drawn(body.Transform);
            // Compared without a tolerance: an error left by each draw would feed into the next
            // step and grow over the 200 frames.
            Assert.Equal(position, body.Transform.LocalPosition);
            Assert.Equal(rotation, body.Transform.LocalRotation);
        }
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.25)]
    [InlineData(0.5)]
    [InlineData(0.9)]
    public void A_body_is_drawn_between_its_last_two_steps_by_the_fraction_of_a_step_past_the_last(double fraction)
    {
        using var session = new HeadlessSession();
        var body = Glider();
        session.Step(3, Step);
        var simulated = body.Transform.Position;
        float simulatedYaw = Yaw(body.Rotation);
        // Less than a whole step of time passes, so no fixed step runs and only the fraction moves
        // on. At 0.25 the draw lags by 0.75 of a step: 5 * 0.02 * 0.75 = 0.075 units and 0.015
        // radians.
        session.Step(1, Step * fraction);
        Assert.Equal((float)fraction, Time.FixedStepFraction, 4);

        var (position, yaw) = Drawn(body.Transform);
        // The draw runs one step behind: from the pose before the last step to the pose after it.
        float behind = (float)(1 - fraction);
        Assert.Equal(simulated.X - Speed * (float)Step * behind, position.X, 4);
        Assert.Equal(simulatedYaw - (float)Step * behind, yaw, 4);
        // Game code never sees the blended pose.
        Assert.Equal(simulated, body.Transform.Position);
    }

    [Fact]
    public void Across_frames_of_a_60_hz_display_the_drawn_body_moves_every_frame_by_the_frames_time()
    {
        using var session = new HeadlessSession();
        var body = Glider();
        // Lets some steps run first, so there are two poses to blend between.
        session.Step(5);
        float last = Drawn(body.Transform).position.X;
        for (int frame = 0; frame < 12; frame++)
        {
            session.Step(1);
            float now = Drawn(body.Transform).position.X;
            // Without the blend one frame in six repeats its pose; with it every frame covers 1/60 s of motion.
            Assert.Equal(Speed / 60f, now - last, 3);
            last = now;
        }
    }

    /// <summary>
    /// Moves its object once from inside a fixed step, then clears the target so that later steps
    /// leave the body to its velocity.
    /// </summary>
    private sealed class TeleportInFixedUpdate : Behaviour
    {
        public Vector3? Target;

        protected override void FixedUpdate()
        {
            if (Target is not { } target) return;
            Transform.Position = target;
            Target = null;
        }
    }

    [Fact]
    public void A_body_moved_by_code_between_steps_is_drawn_where_it_was_put()
    {
        using var session = new HeadlessSession();
        var body = Glider();
        session.Step(3, Step);
        session.Step(1, Step * 0.5);
        body.Position = new Vector3(50f, 0f, 0f);
        // Half a step is pending here, yet the draw must show exactly 50 and not a point on the
        // way from the old position.
        Assert.Equal(50f, Drawn(body.Transform).position.X, 4);

        // The next step starts from the new place: the draw blends from 50, not from the old position.
        session.Step(1, Step);
        // The extra step takes the body to 50.1 with half a step still pending, so it is drawn at
        // 50.05.
        Assert.Equal(50f + Speed * (float)Step * 0.5f, Drawn(body.Transform).position.X, 4);
    }

    [Fact]
    public void A_body_moved_by_code_in_its_fixed_update_snaps_instead_of_sliding_from_the_old_place()
    {
        using var session = new HeadlessSession();
        var body = Glider();
        var teleport = body.GameObject.AddComponent<TeleportInFixedUpdate>();
        session.Step(3, Step);
        teleport.Target = new Vector3(-20f, 0f, 0f);
        // One step runs and half a step is left over. The body is put at -20, glides to -19.9 in
        // the same step and is drawn at -19.95. Blending from the old place near 0.3 would show it
        // at about -9.8.
        session.Step(1, Step * 1.5);
        Assert.Equal(-20f + Speed * (float)Step * 0.5f, Drawn(body.Transform).position.X, 4);
    }

    [Fact]
    public void An_animated_root_without_a_body_is_blended_by_its_root_motion()
    {
        using var session = new HeadlessSession();
        var skeleton = AnimationFixtures.Skeleton();
        var clip = new AnimationClip("Run", skeleton, 1f, loop: true) { RootMotion = RootMotionCurve.Steady(2f) };
        var controller = new AnimatorController("Test", skeleton);
        controller.AddLayer("Base Layer").StateMachine.AddState("Run", clip);
        var animator = AnimationFixtures.Rig(controller);
        // Ten steps are 0.2 s of a one-second clip, so the loop does not wrap during the test.
        session.Step(10, Step);
        float simulated = animator.Transform.Position.Z;
        session.Step(1, Step * 0.5);
        // Two units a second: half a step behind is 0.02 units.
        Assert.Equal(simulated - 2f * (float)Step * 0.5f, Drawn(animator.Transform).position.Z, 4);
        Assert.Equal(simulated, animator.Transform.Position.Z);
    }

    [Fact]
    public void A_body_that_comes_back_to_life_is_not_smeared_from_where_it_went_away()
    {
        using var session = new HeadlessSession();
        var body = Glider();
        session.Step(3, Step);
        body.GameObject.SetActive(false);
        session.Step(2, Step);
        body.Position = new Vector3(10f, 0f, 0f);
        body.GameObject.SetActive(true);
        // No fixed step runs after the return, so the poses from before the body was switched off,
        // near 0.3, must not enter the blend. They would draw it about halfway to 10.
        session.Step(1, Step * 0.5);
        Assert.Equal(10f, Drawn(body.Transform).position.X, 4);
    }
}
