using System.Numerics;
using Korvel.AI;
using Korvel.Match;
using Korvel.PlayModel;
using Korvel.Teams;

namespace Korvel.Tests.AI;

public class RouteTests
{
    private static float Yards(float y) => y * FieldManager.ONE_YARD;

    /// <summary>A route of (x, z) points in yards from the ball, each at full speed.</summary>
    private static void GiveRoute(PlayerAI p, params (float x, float z)[] points)
    {
        p.SetPlayAssignment(PlayAssignment.PassRoute);
        p.path = points.SelectMany(pt => new[] { pt.x, pt.z, 10f }).ToArray();
        p.pathIndex = 0;
        p.routeStarted = false;
        p.reachedGoal = false;
    }

    private static void Run(PlayerAI p, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            p.RunOffense();
            p.RunTowardTarget(0.02f);
        }
    }

    [Fact]
    public void AReceiverSetAtTheLineLeavesItOnHisRouteAtTheSnap()
    {
        using var f = new OffenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var receiver = f.O(8);
        OffenseFixture.At(receiver, -5f, -1f, 0f);
        GiveRoute(receiver, (-5f, 6f));
        // Standing set at his spot before the snap marks him as there.
        receiver.PutPlayerInPlayStartPosition();
        var start = receiver.trans.Position;
        Run(receiver, 25);
        Assert.True(Vector3.Distance(start, receiver.trans.Position) > Yards(1f));
    }

    [Fact]
    public void AReceiverRunsHisPointsAndThenHeadsBackAcrossTheField()
    {
        using var f = new OffenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var receiver = f.O(8);
        OffenseFixture.At(receiver, -5f, -1f, 0f);
        GiveRoute(receiver, (-5f, 6f), (-2f, 10f));

        var seen = new List<Vector3>();
        for (int i = 0; i < 400 && receiver.pathIndex < 6; i++)
        {
            Run(receiver, 1);
            if (seen.Count == 0 || seen[^1] != receiver.target) seen.Add(receiver.target);
        }

        Assert.Equal(6, receiver.pathIndex);
        Assert.Equal(new Vector3(Yards(-5f), 0f, OffenseFixture.BallOn + Yards(6f)), seen[0]);
        Assert.Contains(new Vector3(Yards(-2f), 0f, OffenseFixture.BallOn + Yards(10f)), seen);
        // Finished on the left half: he heads for a spot past the right sideline, no shallower than where he is.
        Assert.Equal(FieldManager.OUT_OF_BOUNDS + Yards(2f), receiver.target.X, 4);
        Assert.InRange(receiver.target.Z, receiver.trans.Position.Z, receiver.trans.Position.Z + Yards(8f));
    }

    // A point 2 yards behind him (0.96 units) counts as reached; in front he must get within a yard, or 1.5 units
    // while he steers round somebody.
    [Theory]
    [InlineData(-2f, false, true)]
    [InlineData(-4f, false, false)]
    [InlineData(2f, false, false)]
    [InlineData(0.9f, false, true)]
    [InlineData(2f, true, true)]
    public void ARoutePointIsReachedWithinItsRadiusAndAPointBehindHimIsNeverChased(float zYards, bool avoiding, bool reached)
    {
        using var f = new OffenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var receiver = f.O(8);
        OffenseFixture.At(receiver, 0f, 0f, 0f);
        GiveRoute(receiver, (0f, zYards), (0f, 20f));
        receiver.isUsingLocalAvoidance = avoiding;

        receiver.RunOffense();

        Assert.Equal(reached ? 3 : 0, receiver.pathIndex);
    }

    [Theory]
    [InlineData(111f, 102)]
    [InlineData(-111f, 101)]
    [InlineData(110f, 0)]
    [InlineData(-110f, 0)]
    [InlineData(45f, 0)]
    public void AHardLastCutIsPlanted(float turn, int action) => Assert.Equal(action, PlayerAI.PlantFor(turn));

    [Theory]
    [InlineData(4f, 3f, 102)]
    [InlineData(-4f, 3f, 101)]
    [InlineData(4f, 4f, 0)]
    public void TheReceiverPlantsOnTheTurnIntoHisLastPoint(float lastX, float lastZ, int action)
    {
        using var f = new OffenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var receiver = f.O(8);
        OffenseFixture.At(receiver, 0f, 5f, 0f);
        GiveRoute(receiver, (0f, 5f), (lastX, lastZ));

        receiver.RunOffense();

        Assert.Equal(3, receiver.pathIndex);
        Assert.Equal(action, receiver.runnerAction);
        // These bodies have no plant clip to turn them and give the turning back: he keeps turning by himself, or he
        // would run on straight past his last point for the rest of the play.
        Assert.True(receiver.allowRotation);
    }

    // A back sent to a spot on a pass play: deep in the backfield he stays to block there; near the line he keeps
    // looking. A lineman is never in the backfield.
    [Theory]
    [InlineData(Position.RB, -4f, PlayAssignment.BlockInPlace)]
    [InlineData(Position.RB, -1f, PlayAssignment.PathToBlockPosition)]
    [InlineData(Position.G, -4f, PlayAssignment.PathToBlockPosition)]
    public void APlayerWhosePathEndsInTheBackfieldBlocksThere(Position position, float endZ, PlayAssignment assignment)
    {
        using var f = new OffenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var back = f.O(8);
        back.playerPosition = position;
        OffenseFixture.At(back, 8f, endZ, 90f);
        GiveRoute(back, (8f, endZ));
        back.SetPlayAssignment(PlayAssignment.PathToBlockPosition);

        back.RunOffense();

        Assert.Equal(assignment, back.playAssignment);
        Assert.Equal(PlayerAI.pivotTurnSpeed, back.turnSpeed);
    }

    [Fact]
    public void APullerOnARunBlocksForTheCarrierAtTheEndOfHisPath()
    {
        using var f = new OffenseFixture();
        var guard = f.O(1);
        OffenseFixture.At(guard, 8f, -1f, 90f);
        GiveRoute(guard, (8f, -1f));
        guard.SetPlayAssignment(PlayAssignment.PathToBlockPosition);

        guard.RunOffense();

        Assert.Equal(PlayAssignment.BlockByBallCarrier, guard.playAssignment);
    }

    [Theory]
    [InlineData(-5f, 10f, false)]
    [InlineData(5f, 10f, false)]
    [InlineData(-5f, 60f, true)]
    public void AFinishedReceiverHeadsPastTheOtherSidelineDeeperOrIntoTheEndZone(float xYards, float zYards, bool inEndZone)
    {
        using var f = new OffenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var receiver = f.O(8);
        for (int i = 0; i < 20; i++)
        {
            OffenseFixture.At(receiver, xYards, zYards, 0f);
            receiver.FindNewTargetForOOBReceiver();
            float across = xYards < 0f ? FieldManager.OUT_OF_BOUNDS + Yards(2f) : -FieldManager.OUT_OF_BOUNDS - Yards(2f);
            Assert.Equal(across, receiver.target.X, 4);
            if (inEndZone) Assert.InRange(receiver.target.Z, FieldManager.NORTH_GOAL_LINE, FieldManager.NORTH_BACK_OF_ENDZONE - Yards(2f));
            else Assert.InRange(receiver.target.Z, receiver.trans.Position.Z, receiver.trans.Position.Z + Yards(8f));
        }
    }

    [Fact]
    public void AReceiverNearTheSidelineOnAPassPlayIsSentBackInfield()
    {
        using var f = new OffenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var receiver = f.O(8);
        receiver.trans.Position = new Vector3(FieldManager.OUT_OF_BOUNDS - Yards(1f), 0f, OffenseFixture.BallOn + Yards(10f));
        GiveRoute(receiver, (30f, 12f), (30f, 40f));

        receiver.RunOffense();

        Assert.True(receiver.target.X < 0f);
    }

    // Within the lane rule (20 yards away or more, not more than 15 ahead): 10 yards across he holds his lane,
    // 20 across he goes two thirds of the way, within 8 he heads straight for the point.
    [Theory]
    [InlineData(10f, -18f, true, 0f)]
    [InlineData(20f, 10f, true, 20f / 1.5f)]
    [InlineData(5f, -20f, true, 5f)]
    [InlineData(10f, 10f, false, 0f)]
    [InlineData(0f, 25f, false, 0f)]
    public void KickCoverageKeepsItsLaneUntilTheBallIsNear(float acrossYards, float aheadYards, bool lane, float movesAcrossYards)
    {
        using var f = new OffenseFixture(PlayType.Punt, PlayTypeSpecific.NormalKick);
        var cover = f.O(9);
        OffenseFixture.At(cover, 0f, 0f, 0f);
        var point = new Vector3(Yards(acrossYards), 0f, OffenseFixture.BallOn + Yards(aheadYards));

        Assert.Equal(lane, cover.ShouldKickCoverageStayInLane(point));
        if (!lane) return;
        cover.SetKickCoverageLaneTarget(point);
        Assert.Equal(Yards(movesAcrossYards), cover.target.X, 4);
        Assert.Equal(point.Z, cover.target.Z, 4);
    }

    [Theory]
    [InlineData(0, 20)]
    [InlineData(4, 20)]
    [InlineData(5, 21)]
    [InlineData(99, 39)]
    public void PlayersGoForALooseBallBehindTheLineInTurnsByJerseyNumber(int number, int steps) =>
        Assert.Equal(steps, PlayerAI.LooseBallDelay(number));

    [Theory]
    [InlineData(true, PlayAssignment.BlockByBallCarrier)]
    [InlineData(false, PlayAssignment.PassRoute)]
    public void AReceiverToldToBlockSwitchesAfterAMomentIfThePlayIsStillOn(bool playGoesOn, PlayAssignment assignment)
    {
        using var f = new OffenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var receiver = f.O(8);
        receiver.SetPlayAssignment(PlayAssignment.PassRoute);
        receiver.NotifyReceiverToStartBlocking();
        f.Match.Match.play.PlayActive = playGoesOn;
        Assert.Equal(PlayAssignment.PassRoute, receiver.playAssignment);

        // At most 49 / 30 s.
        for (int i = 0; i < 120; i++) f.Match.Session.Step();

        Assert.Equal(assignment, receiver.playAssignment);
        Assert.Equal(0f, receiver.routeSpeedModifier);
    }
}

public class OffensiveSetupTests
{
    private static float Yards(float y) => y * FieldManager.ONE_YARD;

    private static RouteData Route(PlayAssignment assignment, params float[] points) => new(1, "Test", new RouteGraphicData(), assignment, points);

    // Turn speeds and run speed by assignment and play: pullers and run blockers turn their own way, pass blockers
    // hold their facing, the quarterback on a run plays the handoff at run speed.
    [Theory]
    [InlineData(8, PlayType.Pass, PlayAssignment.PathToBlockPosition, PlayAssignment.PathToBlockPosition, PlayerAI.pullingLinemanTurnSpeed, true)]
    [InlineData(8, PlayType.Pass, PlayAssignment.PassBlock, PlayAssignment.PassBlock, PlayerAI.defaultTurnSpeed_Offense, false)]
    [InlineData(9, PlayType.Run, PlayAssignment.BlockByBallCarrier, PlayAssignment.BlockByBallCarrier, PlayerAI.linemanRunPlayTurnSpeed, true)]
    [InlineData(8, PlayType.Pass, PlayAssignment.PassRoute, PlayAssignment.PassRoute, PlayerAI.defaultTurnSpeed_Offense, true)]
    [InlineData(5, PlayType.Run, PlayAssignment.ThrowOrKickBall, PlayAssignment.QB_Handoff, PlayerAI.qbRunPlayTurnSpeed, false)]
    public void SetupGivesEachAssignmentItsTurnSpeed(int slot, PlayType type, PlayAssignment assignment, PlayAssignment after, float savedTurnSpeed, bool rotates)
    {
        using var f = new OffenseFixture(type, type == PlayType.Run ? PlayTypeSpecific.NormalRun : PlayTypeSpecific.NormalPass);
        var p = f.O(slot);
        p.savedSpeed = 1.1f;
        p.SetIsSprinting(true);

        p.SetupOffPlay(Route(assignment, 0f, 5f, 10f, 3f, 8f, 10f), 1, Position.WR);

        Assert.Equal(after, p.playAssignment);
        Assert.Equal(savedTurnSpeed, p.savedTurnSpeed);
        Assert.Equal(PlayerAI.prePlayTurnSpeed, p.turnSpeed);
        Assert.Equal(rotates, p.allowRotation);
        Assert.Equal(after == PlayAssignment.QB_Handoff ? PlayerAI.runPlaySpeed : 1.1f, p.animatorSpeed);
        Assert.Equal(0, p.pathIndex);
        Assert.False(p.reachedGoal);
        Assert.False(p.isSprinting);
    }

    [Theory]
    [InlineData(1, 3f)]
    [InlineData(-1, -3f)]
    public void AFlippedPlayMirrorsTheRouteAcrossTheField(int flip, float x)
    {
        using var f = new OffenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var p = f.O(8);
        p.SetupOffPlay(Route(PlayAssignment.PassRoute, 3f, 5f, 10f), flip, Position.WR);

        Assert.Equal(new Vector3(x * FieldManager.ONE_YARD, 0f, OffenseFixture.BallOn + 5f * FieldManager.ONE_YARD), p.GetNextPointInPath());
        Assert.True(p.allowPivot);
        Assert.Equal(flip, MatchSession.Current.Record.Flip);
    }

    // A route is drawn for a man left of the hash and laid out from his own spot: mirrored for a man right of it,
    // and for a man on the hash (within three quarters of a yard) by the play's flip.
    [Theory]
    [InlineData(-10f, 1, -10f, -15f)]
    [InlineData(10f, 1, 10f, 15f)]
    [InlineData(10f, -1, 10f, 15f)]
    [InlineData(0.5f, 1, 0f, -5f)]
    [InlineData(0.5f, -1, 0f, 5f)]
    public void ARouteRunsFromTheReceiversOwnSpot(float startYards, int flip, float firstYards, float secondYards)
    {
        using var f = new OffenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var p = f.O(8);
        p.SetPlayStartingPosition(new Vector3(Yards(startYards), 0f, OffenseFixture.BallOn - Yards(1f)));
        p.SetupOffPlay(Route(PlayAssignment.PassRoute, 0f, 5f, 0f, -5f, 10f, 0f), flip, Position.WR);

        Assert.Equal(Yards(firstYards), p.GetNextPointInPath().X, 2);
        Assert.Equal(Yards(secondYards), p.GetPointInPathAfterCurrent().X, 2);
    }

    // Sent in motion he runs his route from the new spot; across the field it keeps its direction rather than mirror.
    [Theory]
    [InlineData(-4f, -4f, -9f)]
    [InlineData(4f, 4f, -1f)]
    public void AManInMotionRunsHisRouteFromHisNewSpot(float spotYards, float firstYards, float secondYards)
    {
        using var f = new OffenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var p = f.O(8);
        var formation = new Vector3(Yards(-10f), 0f, OffenseFixture.BallOn - Yards(1f));
        p.SetPlayStartingPosition(formation);
        p.originalPlayStartPosition = formation;
        p.SetupOffPlay(Route(PlayAssignment.PassRoute, 0f, 5f, 0f, -5f, 10f, 0f), 1, Position.WR);

        p.SetPlayStartingPosition(formation with { X = Yards(spotYards) });
        p.RebuildRouteForMotion(Yards(spotYards));

        Assert.Equal(Yards(firstYards), p.GetNextPointInPath().X, 2);
        Assert.Equal(Yards(secondYards), p.GetPointInPathAfterCurrent().X, 2);
    }

    [Fact]
    public void ALinemanWithoutAPathKeepsHisOwnSpeedAndALinemanWithOnePulls()
    {
        using var f = new OffenseFixture(PlayType.Run, PlayTypeSpecific.NormalRun);
        var (stays, pulls) = (f.O(1), f.O(3));
        stays.savedSpeed = pulls.savedSpeed = 0.9f;

        stays.SetupOffPlay(Route(PlayAssignment.BlockByBallCarrier), 1, Position.G);
        pulls.SetupOffPlay(Route(PlayAssignment.PathToBlockPosition, 3f, -2f, 10f, 8f, 1f, 10f), 1, Position.G);

        Assert.Equal((PlayerAI.linemanRunPlayTurnSpeed, 0.9f), (stays.savedTurnSpeed, stays.animatorSpeed));
        Assert.Equal((PlayerAI.pullingLinemanTurnSpeed, 0.9f), (pulls.savedTurnSpeed, pulls.animatorSpeed));
    }

    // A tipped ball in the air: the man going for it chases it, unless he is already in his catch clip (or it is about
    // to land), when he runs on through.
    [Theory]
    [InlineData(false, 2f, true)]
    [InlineData(true, 2f, false)]
    [InlineData(false, 0.05f, false)]
    public void AManGoingForATippedBallChasesItUnlessHeIsAlreadyCatching(bool inCatchClip, float ballHeight, bool chases)
    {
        using var f = new OffenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var go = new Engine.Core.GameObject("Ball");
        go.AddComponent<Engine.Physics.Rigidbody>();
        go.AddComponent<Engine.Physics.CapsuleCollider>();
        var ball = go.AddComponent<BallManager>();
        f.Match.Match.Ball = ball;
        ball.ballState = BallState.InAirDeflected;
        var p = f.O(8);
        OffenseFixture.At(p, -5f, 6f, 0f);
        ball.trans.Position = p.trans.Position + new Vector3(Yards(3f), ballHeight, Yards(2f));
        p.isGoingForThrownBall = true;
        if (inCatchClip) p.SetCatchAnimation((CatchAnimation)902);

        p.RunOffense();

        Assert.Equal(chases ? ball.trans.Position : p.trans.Position + p.trans.Forward, p.target);
    }

    /// <summary>A block-and-release route over a pass route of one point, (x, z) yards from his own spot.</summary>
    private static RouteData BlockAndRelease(float x, float z) =>
        new(1083, "Test release", Route(PlayAssignment.PassRoute, x, z, 0f));

    private static PlayerAI SetUpAtSnap(OffenseFixture f, RouteData route, Stance stance, float xYards, Stance qbStance, float movedYards = 0f)
    {
        new Engine.Core.GameObject("Plays").AddComponent<Korvel.PlayLibrary.Plays>();
        f.O(5).SetPlayStance(qbStance);
        var p = f.O(7);
        var spot = new Vector3(Yards(xYards), 0f, OffenseFixture.BallOn - Yards(5f));
        OffenseFixture.Place(p, spot.X + Yards(movedYards), spot.Z, 0f);
        p.SetPlayStance(stance);
        p.SetPlayStartingPosition(spot);
        p.originalPlayStartPosition = spot;
        p.SetupOffPlay(route, 1, Position.RB);
        if (movedYards != 0f) p.SetPlayStartingPosition(p.trans.Position);
        return p;
    }

    // At the snap a block-and-release man still on his spot pass-blocks first on the block his stance and the
    // quarterback's give; his own route stays his for the release. (x, z) is the first point of the block he gets.
    [Theory]
    [InlineData(Stance.WR, -3f, Stance.QB_Gun, 3f, PlayAssignment.PassBlock, 2f, -5.5f)]
    [InlineData(Stance.OL_DL, -3f, Stance.QB_Cen, 3f, PlayAssignment.PassBlock, 2f, -5.5f)]
    [InlineData(Stance.RB, 0f, Stance.QB_Cen, 3f, PlayAssignment.PathToBlockPosition, 1.8f, -5.9f)]
    [InlineData(Stance.RB, 0f, Stance.QB_Gun, -3f, PlayAssignment.PathToBlockPosition, -1.8f, -5.9f)]
    [InlineData(Stance.RB, -3f, Stance.QB_Cen, 5f, PlayAssignment.PathToBlockPosition, 1.8f, -5.9f)]
    [InlineData(Stance.RB, -3f, Stance.QB_Gun, 3f, PlayAssignment.PathToBlockPosition, 0f, -4.5f)]
    [InlineData(Stance.FB, 0f, Stance.QB_Cen, -3f, PlayAssignment.PathToBlockPosition, -1.5f, -2.8f)]
    [InlineData(Stance.FB, -3f, Stance.QB_Cen, 3f, PlayAssignment.PathToBlockPosition, 0f, -4.8f)]
    [InlineData(Stance.FB, -3f, Stance.QB_Gun, 3f, PlayAssignment.PassRoute, 3f, 4f)]
    public void ABlockAndReleaseManPassBlocksFirstByHisStance(Stance stance, float xYards, Stance qb, float routeX,
        PlayAssignment assignment, float firstX, float firstZ)
    {
        using var f = new OffenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var route = BlockAndRelease(routeX, 4f);
        var p = SetUpAtSnap(f, route, stance, xYards, qb);

        p.StartPlay();

        Assert.Equal(assignment, p.playAssignment);
        Assert.Same(route, p.playRouteData);
        Assert.Equal(firstZ, p.path[1], 3);
        // Laid out from his own spot, mirrored for a man right of the hash.
        Assert.Equal(xYards + firstX, p.path[0], 3);
    }

    // Holding with nobody to block, he leaves for his own route once the play is past step 110, his body no longer solid.
    [Theory]
    [InlineData(110, false)]
    [InlineData(111, true)]
    public void ABlockAndReleaseManWithNobodyToBlockReleasesAfterTheThreshold(int step, bool released)
    {
        using var f = new OffenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var p = SetUpAtSnap(f, BlockAndRelease(3f, 4f), Stance.OL_DL, -3f, Stance.QB_Gun);
        p.StartPlay();
        p.SetPlayAssignment(PlayAssignment.BlockInPlace);
        f.Match.Match.playTimer = step;

        p.RunAssignment_BlockInPlace();

        Assert.Equal(released ? PlayAssignment.PassRoute : PlayAssignment.BlockInPlace, p.playAssignment);
        Assert.Equal(released ? 0f : -1f, p.path[0], 2);
        Assert.Equal(released ? 4f : -5.5f, p.path[1], 2);
        Assert.Equal(!released, p.capCollider!.Enabled);
    }

    [Fact]
    public void ABlockAndReleaseManMovedOffHisSpotRunsHisRouteAtOnce()
    {
        using var f = new OffenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var p = SetUpAtSnap(f, BlockAndRelease(3f, 4f), Stance.WR, -8f, Stance.QB_Gun, movedYards: 2f);

        p.StartPlay();

        Assert.Equal(PlayAssignment.PassRoute, p.playAssignment);
    }

    // A receiver moved off his spot who was to block takes the receivers' run block on a run, the pass block on a
    // pass; on his spot, or a tight end in his three-point stance, he keeps his own block.
    [Theory]
    [InlineData(PlayType.Run, Stance.WR, 3f, "Rec_RunBlock")]
    [InlineData(PlayType.Pass, Stance.WR, 3f, "TE_PassBlock")]
    [InlineData(PlayType.Run, Stance.WR, 0f, "Own")]
    [InlineData(PlayType.Run, Stance.OL_DL, 3f, "Own")]
    public void AReceiverMovedOffHisSpotTakesTheReceiversBlock(PlayType type, Stance stance, float movedYards, string expected)
    {
        using var f = new OffenseFixture(type, type == PlayType.Run ? PlayTypeSpecific.NormalRun : PlayTypeSpecific.NormalPass);
        var own = Route(PlayAssignment.BlockByBallCarrier, 1f, 1f, 0f);
        var p = SetUpAtSnap(f, own, stance, -8f, Stance.QB_Cen, movedYards);

        p.StartPlay();

        var library = Korvel.PlayLibrary.Plays.self!;
        var wanted = expected switch { "Rec_RunBlock" => library.Rec_RunBlock, "TE_PassBlock" => library.TE_PassBlock, _ => own };
        Assert.Same(wanted, p.playRouteData);
        Assert.Equal(wanted.GetPlayAssignment(), p.playAssignment);
    }

    [Fact]
    public void AManStillInMotionAtTheSnapRunsHisRouteFromWhereHeIs()
    {
        using var f = new OffenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var p = SetUpAtSnap(f, Route(PlayAssignment.PassRoute, 0f, 5f, 0f), Stance.WR, -10f, Stance.QB_Gun);
        // Sent toward a spot 4 yards right of the ball, he is still 6 yards left of it at the snap.
        p.SetPlayStartingPosition(p.trans.Position with { X = Yards(4f) });
        p.RebuildRouteForMotion(Yards(4f));
        p.isInMotion = true;
        OffenseFixture.Place(p, Yards(-6f), p.trans.Position.Z, 90f);

        p.StartPlay();

        Assert.Equal(Yards(-6f), p.GetNextPointInPath().X, 2);
    }
}
