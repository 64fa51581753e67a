/*
 * Tests the ball's flight, first as pure arithmetic in BallFlight and then on the engine's physics
 * through BallManager. The arithmetic tests cover launch velocity, pass angles, nose pitch and
 * clamping without a session. The physics tests build a ball in a headless session, give it a
 * target with Throw or Kick, set the flight state and then call ReleaseFromHand, which sets it
 * moving. A last class checks which arc Throw picks from the current play.
 */
using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Match;
using Korvel.PlayModel;

namespace Korvel.Tests.AI;

public class BallFlightTests
{
    /// <summary>
    /// Passed to LaunchVelocity and used again in the checks, so both sides work with the same
    /// gravity.
    /// </summary>
    private const float G = 9.81f;

    /// <summary>Height of the flight above the target's ground point when it gets there, from the launch velocity.</summary>
    private static float MissAtTarget(Vector3 from, Vector3 target, Vector3 v)
    {
        float h = new Vector2(target.X - from.X, target.Z - from.Z).Length();
        float vh = new Vector2(v.X, v.Z).Length();
        // With no horizontal distance there is no travel time to divide by, so the peak height is
        // compared instead. Passing above the target counts as a hit and only a shortfall is a
        // miss: from 1.9 to 3 the upward speed must be at least about 4.65.
        if (h < 1e-4f) return MathF.Max(0f, target.Y - (from.Y + v.Y * v.Y / (2f * G)));
        // Horizontal speed is constant, so distance over speed gives the arrival time, and the
        // height at that time is compared with the target's.
        float t = h / vh;
        return MathF.Abs(from.Y + v.Y * t - 0.5f * G * t * t - target.Y);
    }

    /// <summary>
    /// Across shifts the target sideways on top of the distance, so 12 forward and 3 across is a
    /// flight of about 12.4 along the ground.
    /// </summary>
    public static TheoryData<string, float, float, float, float, float> Flights => new()
    {
        // name, release height, target distance, target height, angle, across
        { "25-yard pass, power 99", 1.9f, 12f, 0.816f, BallFlight.PassAngle(25, 99, PassType.Normal), 3f },
        { "lob over the top", 1.9f, 20f, 0.816f, BallFlight.PassAngle(42, 50, PassType.Lob), -4f },
        { "bullet on a slant", 1.9f, 6f, 0.816f, BallFlight.PassAngle(12, 80, PassType.Bullet), 2f },
        // The flat short pass to a low target: the old arc asked for a negative square root.
        { "2-yard dump-off at 8 degrees to the knees", 2.2f, 0.96f, 0.2f, 8f, 0.2f },
        { "shovel down at the ground", 1.9f, 0.5f, 0f, 8f, 0f },
        { "kickoff off the tee", 0.1f, 30f, 0f, 40f, 0f },
        { "punt", 0.6f, 20f, 0f, 55f, 1f },
        // Over the crossbar at a flat angle: the arc is raised to reach it.
        { "field goal from close in", 1.1f, 4f, 3.5f, 20f, 0f },
        { "throw straight up to a man above", 1.9f, 0f, 3f, 30f, 0f },
    };

    [Fact]
    public void A_computer_punt_of_45_yards_at_fifty_degrees_hangs_over_two_seconds()
    {
        var from = new Vector3(0f, 0.6f, 0f);
        var target = new Vector3(0f, 0f, 45f * FieldManager.ONE_YARD);
        var v = BallFlight.LaunchVelocity(from, target, Korvel.PlayCalling.PlayersManager.ComputerKickAngle, G);
        // Turns the launch direction back into degrees; 57.29578 is 180 divided by pi.
        Assert.Equal(50f, MathF.Atan2(v.Y, new Vector2(v.X, v.Z).Length()) * 57.29578f, 1);
        // The later root of height + v·t - G·t²/2 = 0, the time until the ball is back at ground
        // level from its 0.6 release height.
        float hang = (v.Y + MathF.Sqrt(v.Y * v.Y + 2f * G * from.Y)) / G;
        Assert.InRange(hang, 2f, 3f);
    }

    [Theory]
    [MemberData(nameof(Flights))]
    public void EveryLaunchIsFiniteAndComesDownOnItsTarget(string name, float releaseHeight, float distance, float targetHeight, float angle, float across)
    {
        var from = new Vector3(1f, releaseHeight, 10f);
        // Start and target are both offset from the origin, so a launch that used the target's
        // position instead of the difference would miss.
        var target = new Vector3(1f + across, targetHeight, 10f + distance);
        var v = BallFlight.LaunchVelocity(from, target, angle, G);
        Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z), name);
        Assert.True(MissAtTarget(from, target, v) < 0.01f, $"{name}: misses by {MissAtTarget(from, target, v)}");
    }

    /// <summary>
    /// At 25 yards, power 99 lowers the angle from 20.5 to 18.05, which is 0.05 degrees for each
    /// point above 50. A lob multiplies the angle by 1.3 (26.65) and a bullet by 0.85 (17.425). The
    /// rows at 12 and 13 yards sit on either side of a jump from 13 to 15.5 degrees. The 200-yard
    /// lob comes to 45 times 1.3.
    /// </summary>
    [Theory]
    [InlineData(25f, 99, PassType.Normal, 18.05f)]
    [InlineData(25f, 50, PassType.Normal, 20.5f)]
    [InlineData(25f, 50, PassType.Lob, 26.65f)]
    [InlineData(25f, 50, PassType.Bullet, 17.425f)]
    [InlineData(2f, 50, PassType.Normal, 8f)]
    [InlineData(12f, 50, PassType.Normal, 13f)]
    [InlineData(13f, 50, PassType.Normal, 15.5f)]
    [InlineData(200f, 50, PassType.Lob, 58.5f)]
    public void PassAnglesFollowTheArmAndThePassType(float yards, int power, PassType type, float expected) =>
        Assert.Equal(expected, BallFlight.PassAngle(yards, power, type), 3);

    /// <summary>
    /// The run-play angle of 25 wins over the fade. A fade gets 28 degrees at step 99 but keeps the
    /// arm's angle at step 100, so the limit is exclusive.
    /// </summary>
    [Theory]
    [InlineData("an ordinary pass keeps the arm's angle", 17.4f, false, false, 60, 17.4f)]
    [InlineData("a pass on a run play", 26.65f, true, false, 60, 25f)]
    [InlineData("a run play's pass even to a fade in the end zone", 13f, true, true, 60, 25f)]
    [InlineData("an early fade in the end zone goes up high", 13f, false, true, 99, 28f)]
    [InlineData("a late fade in the end zone is an ordinary pass", 13f, false, true, 100, 13f)]
    public void RunPlayPassesAndEarlyEndZoneFadesTakeTheirOwnArc(string name, float armAngle, bool runPlay, bool fade, int step, float expected) =>
        Assert.True(expected == BallFlight.ThrowAngle(armAngle, runPlay, fade, step), $"{name}: {BallFlight.ThrowAngle(armAngle, runPlay, fade, step)}");

    [Fact]
    public void AStillBallNeverDividesByZeroAndTheNoseTurnsOverTheFlight()
    {
        // Zero and NaN speed both give one frame, so code that divides by the frame count still
        // has a usable divisor.
        Assert.Equal(1, BallFlight.FramesToDestination(5f, 0f, 0.02f));
        Assert.Equal(1, BallFlight.FramesToDestination(5f, float.NaN, 0.02f));
        // 10 units at 10 units a second take one second, which is 50 frames of 0.02 seconds.
        Assert.Equal(50, BallFlight.FramesToDestination(10f, 10f, 0.02f));
        // The nose goes from minus the angle on the first frame to plus the angle on the last.
        Assert.Equal(-20f, BallFlight.NosePitch(20f, 50, 0));
        Assert.Equal(20f, BallFlight.NosePitch(20f, 50, 50));
        // A flight of zero frames must still give a finite pitch.
        Assert.True(float.IsFinite(BallFlight.NosePitch(20f, 0, 3)));
    }

    [Fact]
    public void ClampingKeepsTheDirection()
    {
        // The whole vector is scaled until its largest component fits the limit: 12 becomes 3, a
        // factor of 0.25, so x goes from 2 to 0.5. Cutting each component on its own would bend
        // the direction.
        var v = BallFlight.Clamp(new Vector3(2f, 1f, 12f), 3f);
        Assert.Equal(3f, v.Z, 4);
        Assert.Equal(0.5f, v.X, 4);
        // The size of a negative component counts too: -9 sets the factor to one third.
        v = BallFlight.Clamp(new Vector3(-9f, 6f, 0f), 3f);
        Assert.Equal(new Vector3(-3f, 2f, 0f), v);
    }

    /// <summary>
    /// The body and collider are added first, so they are already on the object when BallManager
    /// joins it.
    /// </summary>
    private static BallManager CreateBall()
    {
        var ball = new GameObject("Ball");
        ball.AddComponent<Engine.Physics.Rigidbody>();
        ball.AddComponent<Engine.Physics.CapsuleCollider>();
        return ball.AddComponent<BallManager>();
    }

    [Fact]
    public void AThrownBallFliesOnTheEnginePhysicsToTheReceiver()
    {
        using var session = new HeadlessSession();
        var ball = CreateBall();
        ball.trans.Position = new Vector3(0f, 1.9f, 10f);
        var target = new Vector3(2f, 0.816f, 22f);
        ball.SetBallState(BallState.PlayersHands);
        // Throw only stores the aim; the ball starts to fly once the state is InAirPass and
        // ReleaseFromHand has been called.
        ball.Throw(target, Vector3.Distance(ball.trans.Position, target), 70);
        ball.SetBallState(BallState.InAirPass);
        ball.ReleaseFromHand();

        float closest = float.MaxValue;
        // Stops when the ball reaches the ground, or after 200 steps if it never does.
        for (int i = 0; i < 200 && ball.trans.Position.Y > 0f; i++)
        {
            session.Step();
            closest = MathF.Min(closest, Vector3.Distance(ball.trans.Position, target));
        }
        // The distance is sampled once per step, so the nearest sample may fall a little before or
        // after the true closest point.
        Assert.True(closest < 0.25f, $"closest {closest}");
        Assert.True(ball.framesToGetBallToDestination > 0);
        Assert.True(ball.framesBallHasBeenInAir > 0);
    }

    /// <summary>
    /// The collider is on only for a loose or dead ball. Passes and kicks move under physics
    /// without it, while a held, teed or snapped ball is frozen.
    /// </summary>
    public static TheoryData<BallState, bool, bool> StatePhysics => new()
    {
        // state, collider on, frozen
        { BallState.InCentersHandsBeforeSnap, false, true },
        { BallState.PlayersHands, false, true },
        { BallState.OnTee, false, true },
        { BallState.InAirPass, false, false },
        { BallState.Kick, false, false },
        { BallState.InAirSnap, false, true },
        { BallState.OnGround, true, false },
        { BallState.Fumble, true, false },
        { BallState.PlayOver, true, false },
    };

    [Theory]
    [MemberData(nameof(StatePhysics))]
    public void EachStateSetsItsPhysics(BallState state, bool colliderOn, bool frozen)
    {
        using var session = new HeadlessSession();
        var ball = CreateBall();
        // Each row starts from a held ball, so a state that must unfreeze it or switch the
        // collider on has to do so itself.
        ball.SetBallState(BallState.PlayersHands);
        ball.SetBallState(state);
        Assert.Equal(state, ((IMatchBall)ball).State);
        Assert.Equal(colliderOn, ball.ballCollider.Enabled);
        Assert.Equal(frozen, ball.rigidbd.IsKinematic);
    }

    [Fact]
    public void ALeavingBallSwitchesItsColliderOnOnceClearOfTheThrower()
    {
        using var session = new HeadlessSession();
        var ball = CreateBall();
        ball.trans.Position = new Vector3(0f, 1.9f, 0f);
        ball.Kick(new Vector3(0f, 0f, 25f), 40f);
        ball.SetBallState(BallState.Kick);
        ball.ReleaseFromHand();
        Assert.False(ball.ballCollider.Enabled);
        // The state does not change here; the collider comes on during the flight, by which time
        // the ball must be more than 1.5 units from the kicker.
        Assert.True(session.StepUntil(() => ball.ballCollider.Enabled, 120));
        Assert.True(ball.trans.Position.Z > 1.5f);
    }

    [Fact]
    public void AnUnfieldedPuntComesToRestAFewYardsPastWhereItLands()
    {
        // A long roll carried punts landing inside the 10 into the end zone for touchbacks.
        using var session = new HeadlessSession();
        var ball = CreateBall();
        ball.trans.Position = new Vector3(0f, 0.6f, 0f);
        var landing = new Vector3(0f, 0f, 45f * FieldManager.ONE_YARD);
        ball.Kick(landing, Korvel.PlayCalling.PlayersManager.ComputerKickAngle);
        ball.SetBallState(BallState.Kick);
        ball.ReleaseFromHand();
        // Height alone is not enough to detect the landing, since a ball on its way up can also be
        // low, so it must be falling as well.
        Assert.True(session.StepUntil(() => ball.trans.Position.Y <= BallManager.BALL_HIT_GROUND_HEIGHT && ball.rigidbd.Velocity.Y < 0f, 300));
        // The switch to OnGround is made by hand here, and the roll is then simulated until the
        // horizontal speed is nearly zero.
        ball.SetBallState(BallState.OnGround);
        Assert.True(session.StepUntil(() => new Vector2(ball.rigidbd.Velocity.X, ball.rigidbd.Velocity.Z).Length() < 0.05f, 300));

        // Measured from the aimed landing point, not from where the ball touched down, and
        // converted to yards.
        float roll = (ball.trans.Position.Z - landing.Z) / FieldManager.ONE_YARD;
        Assert.InRange(roll, 3f, 8f);
    }

    [Fact]
    public void AFumbleLaysTheBallLooseAndRemembersWhereItCameOut()
    {
        using var session = new HeadlessSession();
        var ball = CreateBall();
        var hand = new GameObject("Hand").Transform;
        hand.Position = new Vector3(1f, 1.2f, 20f);
        ball.SetParent(hand);
        ball.trans.LocalPosition = Vector3.Zero;
        ball.SetBallState(BallState.PlayersHands);
        Assert.True(((IMatchBall)ball).IsHeld);

        // The arguments shift the ball along x and z from the hand: 1 + 0.3 is 1.3 and 20 - 0.2 is
        // 19.8. The height is replaced by the resting height on the ground.
        ball.FumbleBall(0.3f, -0.2f);
        Assert.False(((IMatchBall)ball).IsHeld);
        Assert.Equal(BallState.OnGround, ball.ballState);
        // The remembered spot is the z of the hand, before the shift.
        Assert.Equal(20f, ball.PositionOfFumbleOnPlay, 4);
        Assert.Equal(new Vector3(1.3f, BallManager.BALL_ON_GROUND_HEIGHT, 19.8f), ball.trans.Position);
        Assert.True(ball.ballCollider.Enabled);
    }

    [Fact]
    public void AKickWithoutATargetGetsNoVelocityAndAPlayClearsTheTarget()
    {
        using var session = new HeadlessSession();
        var ball = CreateBall();
        // Clears any target, so the release that follows has nothing to aim at and must leave the
        // ball still.
        ball.ResetForPlay();
        ball.SetBallState(BallState.Kick);
        ball.ReleaseFromHand();
        Assert.Equal(Vector3.Zero, ball.rigidbd.Velocity);

        // A real target at the field's origin is still a target.
        ball.trans.Position = new Vector3(0f, 0.1f, -20f);
        // The target equals the zero vector, so its presence has to be tracked by the
        // hasPassTarget flag, not by comparing the position with zero.
        ball.Kick(Vector3.Zero, 40f);
        ball.SetBallState(BallState.Kick);
        ball.ReleaseFromHand();
        Assert.True(ball.rigidbd.Velocity.Z > 1f);
        ball.ResetForPlay();
        Assert.False(ball.hasPassTarget);
    }
}

/// <summary>
/// Checks the arc through Throw itself, which has to read the play type, the intended receiver, his
/// route and the play timer from the fixture's shared state.
/// </summary>
public class PlayArcTests
{
    // An early fade to a receiver already in the end zone is lofted, a throw on a run that is no option is tossed;
    // any other pass keeps the arc of its length and arm.
    [Theory]
    [InlineData(PlayType.Pass, PlayTypeSpecific.NormalPass, true, true, 99, 28f)]
    [InlineData(PlayType.Pass, PlayTypeSpecific.NormalPass, true, true, 100, 0f)]
    [InlineData(PlayType.Pass, PlayTypeSpecific.NormalPass, true, false, 60, 0f)]
    [InlineData(PlayType.Pass, PlayTypeSpecific.NormalPass, false, true, 60, 0f)]
    [InlineData(PlayType.Run, PlayTypeSpecific.NormalRun, false, false, 60, 25f)]
    [InlineData(PlayType.Run, PlayTypeSpecific.RPO, false, false, 60, 0f)]
    public void FadesIntoTheEndZoneAndThrowsOnRunsHaveTheirOwnArc(PlayType type, PlayTypeSpecific specific, bool fade, bool inEndZone, int step, float expected)
    {
        using var f = new DefenseFixture(type, specific);
        var library = new GameObject("Plays").AddComponent<Korvel.PlayLibrary.Plays>();
        var receiver = f.Offense[8];
        receiver.playRouteData = fade ? library.Rec_Fade : library.Rec_Seam;
        // One unit past the goal line counts as in the end zone; the other spot is 10 yards past
        // the ball.
        DefenseFixture.Place(receiver, 2f, inEndZone ? FieldManager.NORTH_GOAL_LINE + 1f : DefenseFixture.BallOn + 10f * DefenseFixture.Y, north: true);
        f.Squads.intendedReceiver = receiver;
        f.Match.playTimer = step;
        var go = new GameObject("Ball");
        go.AddComponent<Engine.Physics.Rigidbody>();
        go.AddComponent<Engine.Physics.CapsuleCollider>();
        var ball = go.AddComponent<BallManager>();

        ball.Throw(receiver.trans.Position, 12f, 70);

        // An expected 0 stands for the ordinary arc, computed here from the same distance of 12
        // and power of 70 that were passed to Throw.
        Assert.Equal(expected == 0f ? BallFlight.PassAngle(FieldManager.ConvertDistanceToYards(12f), 70, PassType.Normal) : expected, ball.passAngle);
    }
}
