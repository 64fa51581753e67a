/*
 * Checks how a PlayerAI runs, turns and steers round bodies in his way. The running and turning
 * tests drive a lone player with explicit time steps and compare him with figures from Locomotion
 * or from plain angles. The avoidance tests place two squads by hand, step the session so that the
 * rays meet the bodies where they now stand, name the ball holder, and only then ask for
 * avoidance. That order matters, because the result depends on both the bodies' places and who
 * carries the ball.
 */
using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.PlayModel;
using Korvel.Teams;
using Korvel.Match;

namespace Korvel.Tests.AI;

public class MovementTests
{
    [Theory]
    [InlineData(Position.WR, 99)]
    [InlineData(Position.QB, 80)]
    [InlineData(Position.OT, 77)]
    [InlineData(Position.K, 60)]
    public void ARunnerReachesAndHoldsTheSpeedOfHisRating(Position position, int speed)
    {
        using var session = new HeadlessSession();
        var player = new GameObject("P").AddComponent<PlayerAI>();
        var data = new PlayerData { PlayerPosition = position, Speed = speed };
        data.TransferAttributes(player);
        player.onOffense = true;
        player.SetBeforePlayActions(new Vector3(0f, 0f, 100f), PlayType.Pass, PlayTypeSpecific.NormalPass, true);
        player.trans.Position = Vector3.Zero;

        // Six seconds of running (300 steps of 0.02) bring him up to speed before anything is
        // measured.
        for (int i = 0; i < 300; i++) player.RunBeforePlayActions(0.02f);
        float before = player.trans.Position.Z;
        // Fifty steps of 0.02 make exactly one second, so the distance covered is the speed in
        // units per second.
        for (int i = 0; i < 50; i++) player.RunBeforePlayActions(0.02f);
        float perSecond = player.trans.Position.Z - before;

        // The margin is lopsided on purpose: he may fall 0.03 short of his figure but may exceed
        // it by no more than rounding.
        Assert.InRange(perSecond, FigureSpeed(data) - 0.03f, FigureSpeed(data) + 0.001f);
        Assert.True(perSecond <= Locomotion.TopVelocity + 1e-3f);
    }

    /// <summary>
    /// The expected speed is worked out from the rating's animator speed at a full run (2), without
    /// reading anything back from the player.
    /// </summary>
    private static float FigureSpeed(PlayerData data) => Locomotion.SpeedFor(2f, data.GetAnimatorSpeed());

    [Fact]
    public void FullRunOfTheFastestRatingIsTheTopVelocity()
    {
        Assert.Equal(Locomotion.MaxVelocity(99), Locomotion.SpeedFor(2f, 1.28f), 2);
        // A locomotion value of 1 gives half the speed of the full run at 2, with the same
        // animator speed.
        Assert.Equal(Locomotion.MaxVelocity(99) / 2f, Locomotion.SpeedFor(1f, 1.28f), 2);
    }

    /// <summary>
    /// The turn is a share of the remaining angle, turn speed times the time step: 15 x 0.02 = 0.3
    /// of 90 degrees is 27, leaving 63. At 50 the share reaches 1 and he faces the target at once.
    /// </summary>
    [Theory]
    [InlineData(15f, 90f, 63f)]
    [InlineData(10f, 90f, 72f)]
    [InlineData(50f, 90f, 0f)]
    public void APlayerTurnsTowardHisTargetAtHisTurnRate(float turnSpeed, float offBy, float leftAfterOneStep)
    {
        using var session = new HeadlessSession();
        var player = new GameObject("P").AddComponent<PlayerAI>();
        player.SetTurnSpeed(turnSpeed);
        // The sine goes to x and the cosine to z because a yaw of 0 looks along positive z.
        player.SetTarget(new Vector3(MathF.Sin(offBy * MathUtil.Deg2Rad), 0f, MathF.Cos(offBy * MathUtil.Deg2Rad)) * 10f);
        player.FaceTarget(0.02f);
        float facing = MathUtil.ToEuler(player.trans.Rotation).Y;
        Assert.Equal(leftAfterOneStep, offBy - facing, 1);
    }

    [Fact]
    public void ABallCarrierSteersRoundABlockingTeammateAndARouteRunnerDoesNot()
    {
        using var session = new HeadlessSession();
        var squads = new SquadFixture();
        // Everyone is first spread along the two sides, so that only the men placed next can stand
        // in the runner's way.
        foreach (var p in squads.All) p.trans.Position = new Vector3(p.onOffense ? -20f : 20f, 0f, p.indexInFormation * 3f);
        var (runner, guard) = (squads.Offense[8], squads.Offense[1]);
        runner.trans.Position = new Vector3(0f, 0f, 10f);
        guard.trans.Position = new Vector3(0.1f, 0f, 10.7f);
        guard.isEngagedInBlock = true;
        session.Step();

        MatchSession.Current.Players.BallHolder = runner;
        runner.RunLocalAvoidance(Vector3.UnitZ, 0.02f);
        Assert.True(runner.isUsingLocalAvoidance);
        // The teammate is on his right: he turns left (negative yaw), by 16 degrees for a step.
        runner.ApplyLocalAvoidance();
        Assert.Equal(-16f, MathUtil.DeltaAngle(0f, MathUtil.ToEuler(runner.trans.Rotation).Y), 1);

        // After more than five steps in a row he also slides away.
        runner.trans.Rotation = Quaternion.Identity;
        // The position is read after these six calls, so the slide checked below belongs to the
        // next call alone.
        for (int i = 0; i < 6; i++) runner.RunLocalAvoidance(Vector3.UnitZ, 0.02f);
        float x = runner.trans.Position.X;
        runner.RunLocalAvoidance(Vector3.UnitZ, 0.02f);
        // A smaller x means a slide to the left, away from the guard at 0.1.
        Assert.True(runner.trans.Position.X < x);

        // The same two men are reused with the ball taken away and a route assigned, so the change
        // of role is what turns avoidance off.
        MatchSession.Current.Players.BallHolder = null;
        runner.SetPlayAssignment(PlayAssignment.PassRoute);
        runner.SetLocalAvoidanceRotation(Quaternion.Identity);
        runner.RunLocalAvoidance(Vector3.UnitZ, 0.02f);
        Assert.False(runner.isUsingLocalAvoidance);
    }

    // Each ray stops at the first body it meets: a lead blocker running ahead hides the tackler coming at the carrier
    // behind him, who is steered round only once nobody stands between them.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ABodyInFrontHidesTheManBehindItFromTheCarriersRay(bool blockerBetween, bool avoids)
    {
        using var session = new HeadlessSession();
        var squads = new SquadFixture();
        foreach (var p in squads.All) p.trans.Position = new Vector3(p.onOffense ? -20f : 20f, 0f, p.indexInFormation * 3f);
        var (runner, lead, tackler) = (squads.Offense[8], squads.Offense[7], squads.Defense[4]);
        runner.trans.Position = new Vector3(0f, 0f, 10f);
        // At 0.5 ahead the lead blocker stands between the runner and the tackler, who is 0.9
        // ahead.
        if (blockerBetween) lead.trans.Position = new Vector3(0f, 0f, 10.5f);
        tackler.trans.Position = new Vector3(0f, 0f, 10.9f);
        // The tackler is turned to face the runner, as a man coming at him would be.
        tackler.trans.Rotation = MathUtil.Euler(0f, 180f, 0f);
        session.Step();
        MatchSession.Current.Players.BallHolder = runner;

        runner.RunLocalAvoidance(Vector3.UnitZ, 0.02f);

        Assert.Equal(avoids, runner.isUsingLocalAvoidance);
    }

    [Fact]
    public void APursuerFreshOutOfABlockDoesNotSteerRoundTheManHeLeft()
    {
        using var session = new HeadlessSession();
        var squads = new SquadFixture();
        var (pursuer, left, other) = (squads.Defense[4], squads.Offense[2], squads.Offense[3]);
        pursuer.SetPlayAssignment(PlayAssignment.TackleBallCarrier);
        // Both men are engaged in a block, so the only difference between them is that one is the
        // man the pursuer last blocked.
        left.isEngagedInBlock = other.isEngagedInBlock = true;
        pursuer.previousPlayerBlocked = left;
        Assert.False(pursuer.NeedToAvoid(left));
        Assert.True(pursuer.NeedToAvoid(other));
    }

    /// <summary>Turning toward his target in a play, a computer ball carrier steers round a blocking teammate in his way; a user's does not.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ACarrierTurningTowardHisTargetSteersRoundTheBodyInHisWayUnlessAUserRunsHim(bool userControlled, bool avoids)
    {
        using var f = new DefenseFixture();
        var (runner, guard) = (f.Offense[8], f.Offense[1]);
        runner.trans.Position = new Vector3(0f, 0f, 10f);
        runner.trans.Rotation = Quaternion.Identity;
        runner.target = new Vector3(0f, 0f, 20f);
        guard.trans.Position = new Vector3(0.1f, 0f, 10.7f);
        guard.isEngagedInBlock = true;
        f.Scene.Session.Step();
        f.GiveBall(runner);
        // The holder is set on the session's players as well as through the fixture, as in the
        // tests above that call the avoidance directly.
        MatchSession.Current.Players.BallHolder = runner;
        if (userControlled) f.Squads.userPlayerScript = runner;

        // Avoidance is not called here: FaceTarget has to start it by itself, and skips it when
        // the runner is the user's player.
        runner.FaceTarget(0.02f);

        Assert.Equal(avoids, runner.isUsingLocalAvoidance);
    }
}
