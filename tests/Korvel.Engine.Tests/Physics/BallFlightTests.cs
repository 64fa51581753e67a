/*
 * Checks a ball's motion against simple mechanics: free flight, bouncing and friction. Each test
 * opens a HeadlessSession, builds its scene with the helpers from PhysicsFixtures, advances in
 * units of Step and reads the body's position and velocity.
 */
using System.Numerics;
using Korvel.Engine.Hosting;
using Korvel.Engine.Physics;
using static Korvel.Engine.Tests.Physics.PhysicsFixtures;

namespace Korvel.Engine.Tests.Physics;

public class BallFlightTests
{
    [Theory]
    [InlineData(10f, 8f, 0f, 25)]
    [InlineData(0f, 12f, 6f, 60)]
    [InlineData(-4f, 3f, 2f, 40)]
    public void FlightFollowsTheBallisticFormula(float vx, float vy, float vz, int steps)
    {
        using var session = new HeadlessSession();
        // Starting 50 up, in a scene with nothing else in it, keeps contacts out of the result.
        var start = new Vector3(1f, 50f, -2f);
        var ball = Ball(start);
        var launch = new Vector3(vx, vy, vz);
        ball.Velocity = launch;
        session.Step(steps, Step);

        float t = steps * (float)Step;
        // This is the exact formula, not a sum over steps. An integrator that used only the
        // velocity at the start or end of each step would miss it by half of gravity times Step
        // times t.
        var expected = start + launch * t + 0.5f * PhysicsWorld.Gravity * t * t;
        Assert.True(Vector3.Distance(expected, ball.Position) < 1e-3f, $"expected {expected}, got {ball.Position}");
        var expectedVelocity = launch + PhysicsWorld.Gravity * t;
        Assert.True(Vector3.Distance(expectedVelocity, ball.Velocity) < 1e-3f, $"expected {expectedVelocity}, got {ball.Velocity}");
    }

    [Fact]
    public void BounceKeepsAboutTheSquareOfTheRestitutionInHeightAndNeverGains()
    {
        using var session = new HeadlessSession();
        Ground(bounciness: 0.6f);
        // The centre starts at 2.1 with radius 0.1, so the ball falls 2 units. The first apex
        // should be near 2 * 0.36 = 0.72, and the range below allows 0.576 to 0.792.
        var ball = Ball(new Vector3(0f, 2.1f, 0f), radius: 0.1f, bounciness: 0.6f);

        // Restitution 0.6 on both surfaces: each apex is about 0.36 of the last.
        var apexes = new List<float>();
        float previousY = ball.Position.Y, previousVelocity = 0f;
        for (int i = 0; i < 400; i++)
        {
            session.Step(1, Step);
            float vy = ball.Velocity.Y;
            // An apex is the step where the vertical velocity turns from rising to not rising;
            // taking off the radius gives the height of the ball's underside.
            if (previousVelocity > 0f && vy <= 0f) apexes.Add(ball.Position.Y - 0.1f);
            previousVelocity = vy;
            previousY = ball.Position.Y;
            Assert.True(ball.Position.Y > 0.05f, $"the ball sank into the ground at step {i}: {ball.Position.Y}");
        }
        Assert.True(apexes.Count >= 2, "the ball should bounce at least twice");
        Assert.InRange(apexes[0], 2f * 0.36f * 0.8f, 2f * 0.36f * 1.1f);
        for (int i = 1; i < apexes.Count; i++) Assert.True(apexes[i] < apexes[i - 1], "a bounce gained height");
        Assert.True(MathF.Abs(ball.Velocity.Y) < 0.05f && MathF.Abs(previousY - 0.1f) < 0.01f, "the ball comes to rest on the ground");
    }

    [Fact]
    public void FrictionSlowsARollingBallOnTheGround()
    {
        using var session = new HeadlessSession();
        Ground();
        var ball = Ball(new Vector3(0f, 0.1f, 0f));
        ball.Velocity = new Vector3(3f, 0f, 0f);
        // The early reading must lie strictly between 0 and 3, so that friction is seen to act
        // gradually rather than stop the ball at once.
        session.Step(10, Step);
        float early = ball.Velocity.X;
        session.Step(200, Step);
        Assert.True(early < 3f && early > 0f, $"the ball should slide and slow, speed {early}");
        Assert.True(ball.Velocity.X < 0.01f, $"the ball should stop, speed {ball.Velocity.X}");
    }
}
