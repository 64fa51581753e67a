/*
 * Checks how players plan a catch and when they start its clip, with a ball whose place, aim and
 * speed are set by hand. Ball builds that ball, and Yards turns field yards into world positions.
 * Tests of the plan call RunCatchApproachSequence or one of its parts and read the approach type,
 * height, clip and target. Tests of the timing call CheckForCatchAnimation and read the current
 * clip. The intended receiver and the frustration event are reached statically, so tests that set
 * them undo this in a finally block.
 */
using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Match;
using Korvel.PlayModel;

namespace Korvel.Tests.AI;

/// <summary>Catch plans and clip timing of players on a fixture field, the ball placed and aimed by hand.</summary>
public class CatchApproachTests
{
    private const float Y = FieldManager.ONE_YARD;

    /// <summary>A ball at <paramref name="at"/> flying at <paramref name="speed"/> toward <paramref name="destination"/>.</summary>
    private static BallManager Ball(Vector3 at, Vector3 destination, float speed, float passAngle = 20f)
    {
        var go = new GameObject("Ball");
        // The body and collider go on before BallManager, whose rigidbd is used a few lines
        // further down without being assigned here.
        go.AddComponent<Engine.Physics.Rigidbody>();
        go.AddComponent<Engine.Physics.CapsuleCollider>();
        var ball = go.AddComponent<BallManager>();
        ball.trans.Position = at;
        var way = destination - at;
        // Turns the ball to face its destination on the ground plane. X comes first in Atan2, so a
        // ball going straight along z gets 0 degrees and one going along positive x gets 90.
        ball.trans.Rotation = MathUtil.Euler(0f, MathF.Atan2(way.X, way.Z) * MathUtil.Rad2Deg, 0f);
        // Without gravity the ball keeps the direction and speed it is given, so arrival times
        // follow from distance and speed alone.
        ball.rigidbd.UseGravity = false;
        // A ball already at its destination has no direction, and normalizing a zero vector would
        // give NaN, so it gets no velocity.
        ball.rigidbd.Velocity = way.LengthSquared() > 0f ? Vector3.Normalize(way) * speed : Vector3.Zero;
        ball.SetPassDestination(destination);
        ball.passAngle = passAngle;
        return ball;
    }

    /// <summary>
    /// Counts z from the line the ball is on, as OffenseFixture.At does for players, so both can be
    /// placed with the same numbers.
    /// </summary>
    private static Vector3 Yards(float x, float z) => new(x * Y, 0f, OffenseFixture.BallOn + z * Y);

    [Fact]
    public void AReceiverAlreadyNearTheDestinationWaitsWithAStandingClip()
    {
        using var f = new OffenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var receiver = f.O(6);
        OffenseFixture.At(receiver, 1f, 18f, 0f);
        // The ball has 18 yards to fly while the receiver is only about 2.2 yards from where it
        // comes down, so he has time to stand and wait.
        var ball = Ball(Yards(0f, 2f), Yards(0f, 20f), 15f);

        receiver.RunCatchApproachSequence();

        Assert.Equal(CatchApproachType.WaitForBall, receiver.catchApproachType);
        Assert.InRange((int)receiver.intendedCatchAnimation, 901, 909);
        // These bodies have no catch clips: he waits on the ball's line rather than on the clip's spot beside it.
        var destination = ball.passDestination;
        Assert.Equal(new Vector3(destination.X, 0f, destination.Z), receiver.target);
    }

    [Fact]
    public void AMatchFigureRunsToTheSpotItsCatchClipReachesTheBallFrom()
    {
        using var f = new OffenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        // The match's own body: the dressed figure with the match's controller.
        var controller = Korvel.Figures.FigureAnimatorController.Create(new Korvel.Figures.FigureClips(Engine.Animation.Humanoid.CreateSkeleton(Korvel.Figures.PlayerFigure.StandardHeight)));
        // The missing parameters are added before the player is created, since he is handed this
        // controller.
        PlayerAnimatorParameters.AddMissing(controller);
        var receiver = Korvel.PlayCalling.MatchSquads.CreatePlayer("Figure", controller, onOffense: true, slot: 6);
        OffenseFixture.At(receiver, 3f, 14f, 0f);
        var ball = Ball(Yards(0f, 2f), Yards(0f, 20f), 15f);
        // Has to run after the ball exists and before the catch point is set: it fills the factor
        // that scales both of the clip's offsets in the expected values.
        receiver.SetVerticalPassAngleAdjust();

        receiver.SetCatchPointAndTarget((CatchAnimation)110, ball.passDestination);

        // Clip 110 (jump, centre) stands 0.4 yards aside and 3.7 yards back up the ball's line, which runs straight north.
        float j = receiver.verticalPassAngleAdjust;
        // Read back from the ball, so the expected spot rests on the same destination the receiver
        // was given.
        var destination = ball.passDestination;
        Assert.Equal(destination.X + 0.4f * Y * j, receiver.target.X, 3);
        Assert.Equal(destination.Z - 3.7f * Y * j, receiver.target.Z, 3);
    }

    [Fact]
    public void AReceiverFarTooLateOnABallBesideHimReachesForwardAndThePasserIsFrustrated()
    {
        using var f = new OffenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var receiver = f.O(6);
        OffenseFixture.At(receiver, 11f, 20f, -90f);
        receiver.speedAttribute = 90f;
        // The target is set by hand because it tells which way he is running: straight across the
        // field, past the place where the ball comes down.
        receiver.target = Yards(-20f, 20f);
        // Running across, 11 yards (48 steps) from where the ball comes down 12 steps from now.
        Ball(Yards(0f, 5f), Yards(0f, 20f), 30f);
        var reactions = new List<(PlayerAI, string)>();
        void Record(PlayerAI qb, string text) => reactions.Add((qb, text));
        MatchSession.Current.Players.QBFrustrated += Record;
        try
        {
            receiver.RunCatchApproachSequence();
        }
        finally
        {
            // Unsubscribed even when the sequence throws, so that the handler does not stay on the
            // shared session.
            MatchSession.Current.Players.QBFrustrated -= Record;
        }

        Assert.True(receiver.catchApproachType is CatchApproachType.BallOnLeft or CatchApproachType.BallOnRight, receiver.catchApproachType.ToString());
        // Either side's clip is accepted; the message lists the height, catch point and target to
        // explain a failure.
        Assert.True(receiver.intendedCatchAnimation is (CatchAnimation)125 or (CatchAnimation)225,
            $"{receiver.intendedCatchAnimation} {receiver.catchHeightType} {receiver.ballCatchPosition} {receiver.target}");
        // Assert.Single also fails on a second report, so the passer in slot 5 must react exactly
        // once.
        Assert.Equal((f.O(5), "BAD THROW"), Assert.Single(reactions));
    }

    [Theory]
    [InlineData(12f, CatchHeightType.Low)] // 60 steps to the low point
    [InlineData(15f, CatchHeightType.Mid)] // 75 to the low point, 70 to the middle one
    [InlineData(19f, CatchHeightType.High)] // 95 to the low point, 90 to the middle one
    public void ABallBesideHimStillFarOffIsCaughtHigher(float unitsToLowPoint, CatchHeightType height)
    {
        using var f = new OffenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var receiver = f.O(6);
        var destination = Yards(0f, 20f);
        float lowZ = destination.Z + 1.75f * Y; // a 17° pass: depths unscaled
        OffenseFixture.Place(receiver, 6f * Y, lowZ, -90f);
        receiver.target = new Vector3(-20f * Y, 0f, lowZ); // running across, over the low point
        // Ten units a second is 0.2 units a step, so 12, 15 and 19 units are 60, 75 and 95 steps.
        // 60 and 70 steps are near enough for a catch at that level, while 75 and more are too
        // far, which sends him one level up.
        Ball(new Vector3(0f, 2f, lowZ - unitsToLowPoint), destination, 10f, passAngle: 17f);

        receiver.RunCatchApproachSequence();

        // Facing -90 degrees he looks along negative x, so a ball coming from lower z is on his
        // left.
        Assert.Equal(CatchApproachType.BallOnLeft, CatchDecisions.Classify(receiver.ballApproachAngle, 17f));
        Assert.Equal(height, receiver.catchHeightType);
    }

    [Fact]
    public void ADefenderWithNoPlayOnTheBallRunsToJustBeyondTheReceiver()
    {
        using var f = new OffenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var receiver = f.O(6);
        var defender = f.D(6);
        OffenseFixture.At(receiver, 0f, 19f, 0f);
        receiver.target = Yards(0f, 20f);
        receiver.catchHeightType = CatchHeightType.Mid;
        // The receiver's plan is written in by hand, with a middle catch at 20 yards, because the
        // defender's decision is made against it.
        SquadLinks.intendedReceiver = receiver;
        // A defender running under a short ball to another man's receiver, in time only to catch it low against the
        // receiver's middle catch; the high catch he made last time does not count.
        OffenseFixture.At(defender, 0f, 14f, 0f);
        defender.catchHeightType = CatchHeightType.High;
        Ball(Yards(0f, -10f), Yards(0f, 20f), 15f);
        try
        {
            defender.RunCatchApproachSequence();
        }
        finally
        {
            SquadLinks.intendedReceiver = null;
        }

        Assert.Equal(CatchAnimation.None, defender.intendedCatchAnimation);
        // The receiver's target is at 20 yards, so a yard beyond it is 21. The defender follows
        // that target, not the 19 yards where the receiver stands now.
        Assert.Equal(Yards(0f, 21f).Z, defender.target.Z, 3);
    }

    [Fact]
    public void ACoveringDefenderBreaksOnTheBallOnceHisManDoes()
    {
        using var f = new OffenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var receiver = f.O(6);
        var defender = f.D(6);
        OffenseFixture.At(receiver, 0f, 15f, 0f);
        OffenseFixture.At(defender, 0f, 17f, 0f); // looking away from the passer
        defender.awareness = 60;
        defender.coverageOn = receiver;
        SquadLinks.intendedReceiver = receiver;
        Ball(Yards(0f, -5f), Yards(0f, 16f), 15f);
        try
        {
            defender.StartThrownBallReaction();
            float looking = defender.thrownBallReactionDelay;
            // Looking away from the passer with his man not yet going, he gets a delay well above
            // the 10 steps his awareness alone would give.
            Assert.True(looking > 25f, looking.ToString());
            Assert.False(defender.StepThrownBallReaction());
            receiver.isGoingForThrownBall = true;
            Assert.False(defender.StepThrownBallReaction());
            // Once his man goes for the ball the delay drops to (100 - 60) * 0.25 = 10, and the
            // same step already takes one off, leaving 9.
            Assert.Equal((100f - 60f) * 0.25f - 1f, defender.thrownBallReactionDelay, 3);
            // Nine more steps bring the delay from 9 to 0 and still answer false; only the step
            // after that lets him go.
            for (int i = 0; i < 9; i++) Assert.False(defender.StepThrownBallReaction());
            Assert.True(defender.StepThrownBallReaction());
            f.Settle();
            f.Settle();
            Assert.True(defender.isGoingForThrownBall);
        }
        finally
        {
            SquadLinks.intendedReceiver = null;
        }
    }

    [Theory]
    [InlineData(56.5f, true)]
    [InlineData(57.5f, false)]
    public void AKickReturnerStandingStillStartsHisCatch57StepsOut(float ballSteps, bool started)
    {
        using var f = new OffenseFixture(PlayType.Punt, PlayTypeSpecific.NormalKick);
        var returner = f.D(10);
        returner.SetPlayAssignment(PlayAssignment.PuntKickReceive);
        OffenseFixture.At(returner, 0f, 40f, 180f);
        // A ball slower than a pass is timed at the slowest pass speed: ten units a second, 0.2 a step.
        var ball = Ball(Yards(0f, 0f), Yards(0f, 40f), 3f);
        returner.ChangeCatchApproachTypeToWaitForBall();
        Assert.Equal(CatchAnimation.StandingStill_KickPunt, returner.intendedCatchAnimation);
        // The call above picks the kick clip but plans a wait, so the type is set by hand to make
        // the check use the timing of a standing catch.
        returner.catchApproachType = CatchApproachType.StandingStill;
        // Puts the catch point 56.5 or 57.5 steps ahead of the ball at the slowest pass speed,
        // 11.3 or 11.5 units, on either side of the 57-step limit. The ball's own speed of 3 must
        // not count.
        returner.ballCatchPosition = ball.trans.Position + new Vector3(0f, 0f, ballSteps * 0.2f);

        returner.CheckForCatchAnimation();

        Assert.Equal(started ? CatchAnimation.StandingStill_KickPunt : CatchAnimation.None, returner.currentCatchAnimation);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.4f, true)]
    public void AWaitingPlayerStartsTheWaitingClipOnlyOnHisSpot(float yardsAway, bool waiting)
    {
        using var f = new OffenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var receiver = f.O(7);
        OffenseFixture.At(receiver, 0f, 10f, 0f);
        receiver.catchApproachType = CatchApproachType.WaitForBall;
        receiver.SetIntendedCatchAnimation((CatchAnimation)905);
        // He stands at x = 0, so the case's number is his distance to the spot: 0.4 yards is close
        // enough to count as there, one yard is not.
        receiver.target = Yards(yardsAway, 10f);

        receiver.CheckForCatchAnimation();

        // The clip that starts is the waiting one, not the 905 he intends, which stays planned for
        // the catch itself.
        Assert.Equal(waiting ? CatchAnimation.WaitingForBall : CatchAnimation.None, receiver.currentCatchAnimation);
    }

    [Theory]
    [InlineData(0f, 52.5f, CatchHeightType.Low, CatchHeightType.Mid, 905)] // a low spot past the end line: one level up
    [InlineData(0f, 40f, CatchHeightType.Low, CatchHeightType.Low, 902)]
    [InlineData(13.5f, 40f, CatchHeightType.Low, CatchHeightType.Low, 0)] // beyond the sideline: no spot at any level
    public void AStandingClipWithItsSpotOutOfBoundsMovesUpALevelOrIsDropped(float x, float z, CatchHeightType from,
        CatchHeightType height, int clip)
    {
        using var f = new OffenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var receiver = f.O(8);
        receiver.awareness = 100; // always the sure clip
        // Place takes world units, so x and z here are field coordinates and not yards from the
        // ball.
        OffenseFixture.Place(receiver, x, z - 1f, 0f);
        Ball(new Vector3(x, 2f, z - 20f), new Vector3(x, 0f, z), 15f);
        receiver.catchHeightType = from;

        receiver.ChangeCatchApproachTypeToWaitForBall();

        Assert.Equal(CatchApproachType.WaitForBall, receiver.catchApproachType);
        // In the sideline case he still waits for the ball, but with clip 0, and his height stays
        // Low instead of being left at the last level tried.
        Assert.Equal((CatchAnimation)clip, receiver.intendedCatchAnimation);
        Assert.Equal(height, receiver.catchHeightType);
    }

    [Fact]
    public void OnlyADefendersPickClipLetsTheBallRollCountHisTry()
    {
        using var f = new OffenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var picker = f.D(6);
        var swatter = f.D(7);
        var ball = Ball(Yards(0f, 0f), Yards(0f, 20f), 15f);
        Assert.False(picker.IsIntAnimation());

        // Both clips go through the same call, so only the clip number separates the pick, 114,
        // from the swat, 133.
        picker.SetCatchAnimation((CatchAnimation)114);
        swatter.SetCatchAnimation((CatchAnimation)133);

        Assert.True(picker.IsIntAnimation());
        Assert.False(swatter.IsIntAnimation());
        Assert.True(ball.Situation(picker, 100).InInterceptionAnimation);
        Assert.False(ball.Situation(swatter, 100).InInterceptionAnimation);
        // While his clip runs he may not turn; the flag has to come back when the clip ends,
        // whether or not he got the ball.
        Assert.False(picker.allowRotation);

        // Once the clip is over (a miss too) he may turn again and no clip is left running.
        f.Match.StepFixed(25);
        Assert.True(picker.allowRotation);
        Assert.False(picker.IsIntAnimation());
    }

    [Fact]
    public void ACaughtPassIsFlaggedForASecond()
    {
        using var f = new OffenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        f.O(6).RunPlayerCaughtPass();
        Assert.True(MatchSession.Current.Record.JustCaughtPass);
        // The number of frames in one second. The flag must outlast half of them and then clear
        // within one more second, so it may last a little over a second without failing the test.
        int frames = (int)(1f / Engine.Hosting.HeadlessSession.FrameSeconds);
        f.Match.Session.Step(frames / 2);
        Assert.True(MatchSession.Current.Record.JustCaughtPass);
        // The time scale is in the message because slowed time would make the same second take
        // more frames.
        Assert.True(f.Match.Session.StepUntil(() => !MatchSession.Current.Record.JustCaughtPass, frames), $"scale {Engine.Loop.Time.TimeScale}");
    }
}
