/*
 * Checks how bodies respond to constraints, forces, damping and contacts. Each test sets up one or
 * two balls from the fixtures, steps the session by the shared fixed step and compares the result
 * with a value worked out by hand. Gravity acts unless a test turns it off, so those tests that
 * leave it on rely on a constraint, kinematic motion or the fall itself.
 */
using System.Numerics;
using Korvel.Engine.Hosting;
using Korvel.Engine.Physics;
using static Korvel.Engine.Tests.Physics.PhysicsFixtures;

namespace Korvel.Engine.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>
    /// Gravity, a vertical velocity and a vertical impulse all act on the frozen axis, yet height
    /// must stay at 1. The X axis stays free: 1 unit per second over 10 steps of 0.02 s gives 0.2.
    /// </summary>
    [Fact]
    public void FrozenHeightIgnoresGravityAndVerticalPushes()
    {
        using var session = new HeadlessSession();
        var body = Ball(new Vector3(0f, 1f, 0f));
        body.Constraints = RigidbodyConstraints.FreezePositionY;
        body.Velocity = new Vector3(1f, 5f, 0f);
        body.AddForce(new Vector3(0f, 100f, 0f), ForceMode.Impulse);
        session.Step(10, Step);
        Assert.Equal(1f, body.Position.Y, 5);
        Assert.Equal(0.2f, body.Position.X, 3);
    }

    [Fact]
    public void FrozenRotationKeepsTheBodyFromTurning()
    {
        using var session = new HeadlessSession();
        var body = Ball(Vector3.Zero);
        body.UseGravity = false;
        body.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        body.AngularVelocity = new Vector3(3f, 2f, 1f);
        // The frozen axes are already zero when read back, before any step, so the constraint has
        // to be set ahead of the velocity.
        Assert.Equal(new Vector3(0f, 2f, 0f), body.AngularVelocity);
        session.Step(10, Step);
        var up = Vector3.Transform(Vector3.UnitY, body.Rotation);
        Assert.True(up.Y > 0.9999f, "only the yaw may change");

        body.Constraints = RigidbodyConstraints.FreezeRotation;
        var before = body.Rotation;
        body.AddTorque(new Vector3(5f, 5f, 5f), ForceMode.VelocityChange);
        session.Step(10, Step);
        // Compared exactly, without a tolerance: with all three axes frozen, not even rounding may
        // change the rotation.
        Assert.Equal(before, body.Rotation);
    }

    /// <summary>
    /// Unhindered, the striker would cover 5 * 0.6 = 3 units and pass right through. The radii add
    /// up to 0.5, so it has to stop near x = -0.5, with 0.01 allowed for overlap. The held body
    /// keeps its gravity, which the constraint must also cancel.
    /// </summary>
    [Fact]
    public void FreezeAllHoldsTheBodyStillEvenWhenHit()
    {
        using var session = new HeadlessSession();
        var held = Ball(Vector3.Zero, 0.25f, name: "Held");
        held.Constraints = RigidbodyConstraints.FreezeAll;
        var striker = Ball(new Vector3(-1f, 0f, 0f), 0.25f, name: "Striker");
        striker.UseGravity = false;
        striker.Velocity = new Vector3(5f, 0f, 0f);
        session.Step(30, Step);
        Assert.Equal(Vector3.Zero, held.Position);
        Assert.True(striker.Position.X <= -0.49f, $"the striker should stop against it, at {striker.Position.X}");
    }

    [Fact]
    public void KinematicBodiesPushButAreNotPushed()
    {
        using var session = new HeadlessSession();
        var wall = Ball(Vector3.Zero, 0.5f, name: "Wall");
        wall.IsKinematic = true;
        var ball = Ball(new Vector3(1.2f, 0f, 0f), 0.5f, name: "Ball");
        ball.UseGravity = false;
        for (int i = 0; i < 20; i++)
        {
            // The target is taken from the current position before each step, so 20 moves of 0.05
            // bring the wall to x = 1. The surfaces start 0.2 apart and meet after four moves;
            // from then on the ball must stay a full 1 unit ahead.
            wall.MovePosition(wall.Position + new Vector3(0.05f, 0f, 0f));
            session.Step(1, Step);
        }
        Assert.Equal(1f, wall.Position.X, 4);
        Assert.True(ball.Position.X >= 1.99f, $"the ball should be shoved ahead, at {ball.Position.X}");
    }

    [Fact]
    public void DampingAndForcesFollowTheirModes()
    {
        using var session = new HeadlessSession();
        var body = Ball(Vector3.Zero);
        body.UseGravity = false;
        body.Mass = 2f;
        // An impulse is divided by mass, 4 / 2 = 2, and a velocity change is not, so it adds 1.
        // Both show at once, without a step. The default mode acts over a step instead: 100 / 2 *
        // 0.02 = 1.
        body.AddForce(new Vector3(4f, 0f, 0f), ForceMode.Impulse);
        Assert.Equal(2f, body.Velocity.X, 5);
        body.AddForce(new Vector3(1f, 0f, 0f), ForceMode.VelocityChange);
        Assert.Equal(3f, body.Velocity.X, 5);
        body.AddForce(new Vector3(100f, 0f, 0f));
        session.Step(1, Step);
        Assert.Equal(4f, body.Velocity.X, 4);

        body.Drag = 15f;
        session.Step(1, Step);
        // Drag divides the velocity by 1 + 15 * 0.02 = 1.3, giving about 3.08; multiplying by 1 -
        // 0.3 would give 2.8. The earlier force must also be spent, or it would add to this step.
        Assert.Equal(4f / 1.3f, body.Velocity.X, 4);
    }

    /// <summary>
    /// The ball starts above the plane and falls for 0.6 s, long enough to get below it if nothing
    /// stops it.
    /// </summary>
    [Fact]
    public void SwitchingCollisionDetectionOffLetsBodiesPass()
    {
        using var session = new HeadlessSession();
        Ground();
        var ball = Ball(new Vector3(0f, 0.5f, 0f));
        ball.DetectCollisions = false;
        session.Step(30, Step);
        Assert.True(ball.Position.Y < 0f, "with detection off the ball falls through the ground");
    }
}
