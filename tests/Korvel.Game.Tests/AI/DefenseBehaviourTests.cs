/*
 * Drives defenders through DefenseFixture, covering their set-up for a play, zone and man reads,
 * pursuit, tackles, loose balls and kick returns. A test gives a defender his job with
 * SetupDefPlay or SetPlayAssignment, puts men on the field with Place, then either calls one
 * decision method directly or steps the scene until the play reaches a result. Results are read
 * from the player and from state shared across the match: f.Match, f.Squads, f.Scene and the
 * static MatchSession.Current and BallManager.instance. Because that state is shared, tests build
 * their own fixture and dispose of it with using. Set-up comes before Place and before any flag
 * the test forces, so that the forced values are the ones the code under test sees.
 */
using System.Numerics;
using Korvel.AI;
using Korvel.Match;
using Korvel.PlayModel;
using static Korvel.Tests.AI.DefenseFixture;

namespace Korvel.Tests.AI;

/// <summary>
/// Two scales are in use. Depths written as BallOn plus yards times Y are measured from the line of
/// scrimmage, positive toward the defense's side, while bare numbers, as in the kick tests, are
/// world units. In the offense slot 5 is the quarterback and slots 6 to 10 are the receivers that
/// zone coverage measures.
/// </summary>
public class DefenseBehaviourTests
{
    // A deep middle zone: 8 yards either side of the hash, 10 to 30 yards off the ball, home at 15 yards.
    private static readonly float[] MiddleZone = { -8f, 30f, 8f, 30f, -8f, 10f, 8f, 10f, 0f, 15f };

    /// <summary>
    /// Always uses defense slot 9 and the unflipped middle zone, so his home is 15 yards deep
    /// whatever depthYards says. The deep flag is written after SetupDefPlay, so the caller's
    /// choice stands over whatever set-up left there.
    /// </summary>
    private static PlayerAI ZoneDefender(DefenseFixture f, ZoneCoveragePrecedence primary, ZoneCoveragePrecedence secondary, bool deep, float depthYards = 12f)
    {
        var d = f.Defense[9];
        d.SetupDefPlay(Route(PlayAssignment.ZoneCoverage, MiddleZone, primary, secondary), 1, Korvel.Teams.Position.FS);
        d.IsInDeepZoneCoverage = deep;
        Place(d, 0f, BallOn + depthYards * Y, north: false);
        return d;
    }

    /// <summary>
    /// Both coordinates are given in yards and converted here, so callers must not multiply by Y
    /// themselves. The PassRoute assignment makes him a man running a route, and he is returned so
    /// that a test can turn him or compare him with the defender's pick.
    /// </summary>
    private static PlayerAI Receiver(DefenseFixture f, int slot, float xYards, float depthYards, bool north = true)
    {
        var r = f.Offense[slot];
        Place(r, xYards * Y, BallOn + depthYards * Y, north);
        r.playAssignment = PlayAssignment.PassRoute;
        return r;
    }

    [Fact]
    public void ADefenderRunsEachRouteHandedToHimInTurnWhateverTheLengthsBefore()
    {
        using var f = new DefenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var d = f.Defense[2];
        // The lengths run 6, 3, 6, 3, so the same defender is handed a shorter route after a
        // longer one and a longer after a shorter. Values left over from the earlier route would
        // make the path too long and fail the comparison.
        float[][] routes = { new[] { 1f, 5f, 1f, 2f, 8f, 1f }, new[] { 3f, 4f, 1f }, new[] { -1f, 6f, 1f, -2f, 9f, 1f }, new[] { 4f, 2f, 1f } };
        foreach (var points in routes)
        {
            d.SetupDefPlay(Route(PlayAssignment.Blitz, points), 1, Korvel.Teams.Position.DE);
            Assert.Equal(points, d.path);
            // The path must be his own copy: flipping a play writes mirrored values into it, and a
            // shared array would carry those into the route it came from.
            Assert.NotSame(points, d.path);
        }
    }

    [Fact]
    public void ASpyCoversTheQuarterbackManToMan()
    {
        using var f = new DefenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var spy = f.Defense[4];
        // SpyCoverage is only an order at set-up: it is turned into ManCoverage on offense slot 5,
        // so the rest of the AI meets a spy as an ordinary man defender.
        spy.SetupDefPlay(Route(PlayAssignment.SpyCoverage, null), 1, Korvel.Teams.Position.ILB);
        Assert.Equal(PlayAssignment.ManCoverage, spy.playAssignment);
        Assert.Same(f.Offense[5], spy.coverageOn);
        // The link has to exist on both sides, from defender to receiver and back, since either
        // man may be asked who is paired with him.
        Assert.Same(spy, f.Offense[5].coveringPlayer);
    }

    [Fact]
    public void SetUpForTheNextPlayADefenderNoLongerSprintsAndStartsAtNormalPace()
    {
        using var f = new DefenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var d = f.Defense[9];
        // Leaves the marks of a previous play on him, a sprint and a playback speed of 0.6, so the
        // checks below pass only if SetupDefPlay resets them.
        d.SetIsSprinting(true);
        d.SetAnimatorSpeed(0.6f, false);
        d.SetupDefPlay(Route(PlayAssignment.ManCoverage, null), 1, Korvel.Teams.Position.CB);
        Assert.False(d.isSprinting);
        Assert.Equal(1f, d.playbackSpeed);
    }

    // Every defender, cover men included, keeps the defense's turn once the pre-snap turn is over.
    [Theory]
    [InlineData(PlayAssignment.ManCoverage, PlayerAI.defaultTurnSpeed_Defense)]
    [InlineData(PlayAssignment.ZoneCoverage, PlayerAI.defaultTurnSpeed_Defense)]
    [InlineData(PlayAssignment.Blitz, PlayerAI.defaultTurnSpeed_Defense)]
    public void SetUpForAPlayADefenderKeepsTheDefensesTurnRate(PlayAssignment assignment, float savedTurnSpeed)
    {
        using var f = new DefenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var d = f.Defense[9];
        // A blitz needs path points and a zone needs its box and home, while man coverage is set
        // up with no points at all, which also checks that null is accepted there.
        var points = assignment == PlayAssignment.Blitz ? new[] { 2f, 1f, 5f } : assignment == PlayAssignment.ZoneCoverage ? MiddleZone : null;
        d.SetupDefPlay(Route(assignment, points, ZoneCoveragePrecedence.High, ZoneCoveragePrecedence.High), 1, Korvel.Teams.Position.CB);
        Assert.Equal(savedTurnSpeed, d.savedTurnSpeed);
        // Two rates are held at once after set-up: the pre-play rate is the one in force, and the
        // defense's rate waits in savedTurnSpeed.
        Assert.Equal(PlayerAI.prePlayTurnSpeed, d.turnSpeed);
    }

    [Theory]
    [InlineData(1, 2f)]
    [InlineData(-1, -2f)]
    public void AFlippedBlitzRunsItsPathMirroredAndLeavesTheLibraryRouteAlone(int flip, float x)
    {
        using var f = new DefenseFixture();
        var points = new[] { 2f, 1f, 5f };
        f.Defense[3].SetupDefPlay(Route(PlayAssignment.Blitz, points), flip, Korvel.Teams.Position.OLB);
        // The first value of a path point is its sideways offset, so a flip of -1 turns 2 into -2
        // and a flip of 1 leaves it at 2.
        Assert.Equal(x, f.Defense[3].path[0]);
        // The source array must still read 2 after a flipped set-up; if the mirroring were done in
        // place, the next use of this route would start from the wrong side.
        Assert.Equal(2f, points[0]);
        // The speed modifier is the same for both rows, so it does not change sign with the flip.
        Assert.Equal(-0.2f, f.Defense[3].routeSpeedModifier);
    }

    [Fact]
    public void ABlitzerWhoReachesHisPointGoesAfterTheBall()
    {
        using var f = new DefenseFixture();
        var b = f.Defense[3];
        b.SetupDefPlay(Route(PlayAssignment.Blitz, new[] { 0f, -1f, 5f }), 1, Korvel.Teams.Position.OLB);
        Place(b, 0f, BallOn + 3f * Y, north: false);
        b.StartDefensivePlay();
        // Stops at the first step on which the assignment changes. The limit of 200 steps makes a
        // blitzer who never reaches his point fail on the assertion below instead of looping
        // forever.
        for (int i = 0; i < 200 && b.playAssignment == PlayAssignment.Blitz; i++) f.Step();
        Assert.Equal(PlayAssignment.TackleBallCarrier, b.playAssignment);
    }

    /// <summary>
    /// The rows change one condition at a time. At step 60 a quarterback 2 yards back is left
    /// alone, at step 61 he is chased, and at step 61 but 4 yards back he is left alone again, so
    /// both the time and the distance must be met.
    /// </summary>
    [Theory]
    [InlineData(60, -2f, false)]
    [InlineData(61, -2f, true)]
    [InlineData(61, -4f, false)]
    public void AManOnTheQuarterbackChasesHimOnceHeComesWithinThreeYardsOfTheLine(int timer, float qbDepthYards, bool chases)
    {
        using var f = new DefenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var spy = f.Defense[4];
        spy.SetupDefPlay(Route(PlayAssignment.SpyCoverage, null), 1, Korvel.Teams.Position.ILB);
        Place(f.Offense[5], 0f, BallOn + qbDepthYards * Y, north: true);
        f.Offense[5].playAssignment = PlayAssignment.ThrowOrKickBall;
        Place(spy, 0f, BallOn + 5f * Y, north: false);
        f.Match.playTimer = timer;
        // Called directly instead of stepping the scene, so the timer and the positions are
        // exactly those of the row when the decision is made.
        spy.RunManDefense();
        Assert.Equal(chases ? PlayAssignment.TackleBallCarrier : PlayAssignment.ManCoverage, spy.playAssignment);
    }

    [Fact]
    public void OnAPassPlayAHandoffSendsTheDefenderAfterTheBallAtOnce()
    {
        using var f = new DefenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var d = f.Defense[8];
        d.SetupDefPlay(Route(PlayAssignment.ZoneCoverage, MiddleZone), 1, Korvel.Teams.Position.CB);
        // No step is run between the notice and the check: on a pass play the switch must happen
        // inside this call, without the reaction delay that a run play has.
        d.NotifyDefenderOfHandoff();
        Assert.Equal(PlayAssignment.TackleBallCarrier, d.playAssignment);
    }

    [Fact]
    public void OnARunTheHandoffIsReadAfterTheReactionTime()
    {
        using var f = new DefenseFixture();
        var d = f.Defense[8];
        d.SetupDefPlay(Route(PlayAssignment.ZoneCoverage, MiddleZone), 1, Korvel.Teams.Position.CB);
        d.awareness = 60;
        d.NotifyDefenderOfHandoff();
        // The notice itself must not change his job on a run; it only starts the delay, whose
        // length comes from the awareness set just above.
        Assert.Equal(PlayAssignment.ZoneCoverage, d.playAssignment);
        // (100 - 60) / 4 = 10 thirtieths, halved for a zone defender with nobody to cover: a sixth of a second.
        f.Scene.Session.Step(6);
        Assert.Equal(PlayAssignment.ZoneCoverage, d.playAssignment);
        // Makes 20 steps in all since the notice. The first 6 had to fall short of the sixth of a
        // second, and these must carry the count past it.
        f.Scene.Session.Step(14);
        Assert.Equal(PlayAssignment.TackleBallCarrier, d.playAssignment);
    }

    [Fact]
    public void ADefenderWhoCarriedTheBallAfterATurnoverAndLostItBlocksForTheNextCarrier()
    {
        using var f = new DefenseFixture();
        var d = f.Defense[8];
        d.SetupDefPlay(Route(PlayAssignment.ZoneCoverage, MiddleZone), 1, Korvel.Teams.Position.CB);
        f.Match.turnover = true;
        d.ReactToTurnover();
        // The interception made him the carrier; the ball is no longer his.
        d.SetPlayAssignment(PlayAssignment.PassRoute);
        // With the turnover flag set and PassRoute left over from his carry, RunDefense has to
        // notice that he no longer holds the ball and give him blocking work, or he would go on
        // behaving as a runner.
        d.RunDefense();
        Assert.Equal(PlayAssignment.BlockByBallCarrier, d.playAssignment);
    }

    [Fact]
    public void ADefenderStillReadingAHandoffWhenHisSideGetsTheBallBlocksForItsCarrier()
    {
        using var f = new DefenseFixture();
        var d = f.Defense[8];
        d.SetupDefPlay(Route(PlayAssignment.ZoneCoverage, MiddleZone), 1, Korvel.Teams.Position.CB);
        d.awareness = 60;
        d.NotifyDefenderOfHandoff();
        f.Match.turnover = true;
        // The handoff reaction is still pending at this point. Reacting to the turnover must win
        // over it, because the delayed switch would otherwise send him to tackle his own side's
        // carrier.
        d.ReactToTurnover();
        // Twice the 20 steps that are enough for the same awareness of 60 in the reaction-time
        // test, so a delayed switch that was not cancelled would have shown by now.
        f.Scene.Session.Step(40);
        Assert.Equal(PlayAssignment.BlockByBallCarrier, d.playAssignment);
    }

    [Theory]
    [InlineData(true, 9)]
    [InlineData(false, -1)]
    public void OnlyADeepDefenderPicksUpAnUncoveredReceiverBeyondHimRunningAtHisHome(bool deep, int expectedSlot)
    {
        using var f = new DefenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        // He stands 12 yards deep with the box reaching 8 yards to each side, so the receiver at
        // 12 across and 16 deep can be picked only by the rule for deep zones, not by being in the
        // box.
        var d = ZoneDefender(f, ZoneCoveragePrecedence.High, ZoneCoveragePrecedence.Closest, deep, depthYards: 12f);
        // Outside the box (12 yards out), deeper than the defender, running back toward the home spot.
        var r = Receiver(f, 9, 12f, 16f, north: false);
        // Replaces the facing given by Place with one aimed exactly at the home spot, since the
        // deep rule looks at where the receiver is heading as well as where he stands.
        r.trans.Rotation = Korvel.Engine.Core.MathUtil.LookRotation(Vector3.Normalize(d.homePos - r.trans.Position));
        var picked = d.FindReceiverToCoverForZoneCoverage();
        // No pick comes back as null and is mapped to -1, which is no slot, so one expected number
        // serves both rows.
        Assert.Equal(expectedSlot, picked?.indexInFormation ?? -1);
    }

    [Theory]
    [InlineData(true, 31f)]
    [InlineData(false, 15f)]
    public void ADeepZoneKeepsItsHomeFiveYardsBeyondTheDeepestReceiver(bool deep, float homeYards)
    {
        using var f = new DefenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var d = ZoneDefender(f, ZoneCoveragePrecedence.High, ZoneCoveragePrecedence.Closest, deep);
        Receiver(f, 7, -12f, 10f);
        Receiver(f, 9, 12f, 26f);
        // A lineman downfield is no receiver: only slots 6 to 10 are measured.
        Place(f.Offense[3], 0f, BallOn + 40f * Y, north: true);
        // Works on the whole defense at once from the receivers' present depths. Here the deepest
        // of slots 6 to 10 is at 26 yards, so a deep home moves to 26 + 5 = 31, while the other
        // zone keeps the 15 from its route. Counting the lineman at 40 would give 45.
        PlayerAI.UpdateHomePositionForZoneCoverage(Korvel.Match.MatchSession.Current.View, f.Offense, f.Defense);
        Assert.Equal(BallOn + homeYards * Y, d.homePos.Z, 3);
        // Only the depth follows the receivers; the home's sideways place must stay as the route
        // set it.
        Assert.Equal(0f, d.homePos.X);
    }

    [Fact]
    public void AClosestZoneWhoseCandidatesAreAllOutsideTheBoxLetsTheSecondaryPick()
    {
        using var f = new DefenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        // The two receivers are chosen so that the two rules disagree. Slot 8 is nearer the
        // defender, about 13.4 yards against 15.6, and slot 9 is deeper, 22 yards against 18, so
        // getting slot 9 shows that the secondary High decided.
        var d = ZoneDefender(f, ZoneCoveragePrecedence.Closest, ZoneCoveragePrecedence.High, deep: true, depthYards: 12f);
        foreach (var (slot, x, depth) in new[] { (8, -12f, 18f), (9, 12f, 22f) })
        {
            var r = Receiver(f, slot, x, depth, north: false);
            r.trans.Rotation = Korvel.Engine.Core.MathUtil.LookRotation(Vector3.Normalize(d.homePos - r.trans.Position));
        }
        // Both are kept by the deep rule, neither is in the box: nobody to measure from, the deepest is taken.
        Assert.Same(f.Offense[9], d.FindReceiverToCoverForZoneCoverage());
    }

    /// <summary>
    /// Slots 7, 8 and 9 stand at -5, 1 and 6 yards across and 12, 22 and 22 deep. High leaves 8 and
    /// 9 level, so the secondary decides: Inside takes 8, and High again takes 9, the later of
    /// equals. Low takes 7, Inside the smallest distance from the middle, and Outside the largest,
    /// 6 against 5.
    /// </summary>
    [Theory]
    [InlineData(ZoneCoveragePrecedence.High, ZoneCoveragePrecedence.High, 9)]
    [InlineData(ZoneCoveragePrecedence.High, ZoneCoveragePrecedence.Inside, 8)]
    [InlineData(ZoneCoveragePrecedence.Low, ZoneCoveragePrecedence.Low, 7)]
    [InlineData(ZoneCoveragePrecedence.Inside, ZoneCoveragePrecedence.Inside, 8)]
    [InlineData(ZoneCoveragePrecedence.Outside, ZoneCoveragePrecedence.Outside, 9)]
    [InlineData(ZoneCoveragePrecedence.Closest, ZoneCoveragePrecedence.Closest, 8)]
    public void TheZoneDefenderTakesTheReceiverHisPrecedencesPrefer(ZoneCoveragePrecedence primary, ZoneCoveragePrecedence secondary, int expectedSlot)
    {
        using var f = new DefenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        // At 20 yards deep he is 2.2 yards from slot 8 and 9.4 from slot 7, while the home spot at
        // 15 yards is nearer slot 7. Expecting slot 8 for Closest therefore ties the measure to
        // where he stands, not to his home.
        var d = ZoneDefender(f, primary, secondary, deep: false, depthYards: 20f);
        Receiver(f, 7, -5f, 12f);
        Receiver(f, 8, 1f, 22f);
        Receiver(f, 9, 6f, 22f);
        Assert.Equal(expectedSlot, d.FindReceiverToCoverForZoneCoverage()?.indexInFormation);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AReceiverWhoLeftTheBoxIsHandedOverToADefenderOnHimNearby(bool otherDefenderOnHim, bool kept)
    {
        using var f = new DefenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var d = ZoneDefender(f, ZoneCoveragePrecedence.High, ZoneCoveragePrecedence.High, deep: false, depthYards: 15f);
        // At 14 yards across he is well outside the box, which ends at 8, yet he is already this
        // defender's man when the search runs.
        var r = Receiver(f, 10, 14f, 20f);
        d.SetCoverageOn(r);
        if (otherDefenderOnHim)
        {
            // About 2.2 yards from the receiver, so there is someone close enough to take him
            // over. Without a second man the defender must keep a receiver who has left the box,
            // or nobody would be on him.
            Place(f.Defense[10], 13f * Y, BallOn + 18f * Y, north: false);
            f.Defense[10].SetCoverageOn(r);
        }
        Assert.Equal(kept, d.FindReceiverToCoverForZoneCoverage() == r);
    }

    [Fact]
    public void EqualDepthGoesToTheLaterReceiverAndEqualWidthToTheEarlier()
    {
        using var f = new DefenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var d = ZoneDefender(f, ZoneCoveragePrecedence.High, ZoneCoveragePrecedence.High, deep: false);
        // Both stand 20 yards deep and 3 yards from the middle, on opposite sides, so neither
        // depth nor width can separate them and only their order in the list does.
        var list = new List<PlayerAI> { Receiver(f, 7, -3f, 20f), Receiver(f, 8, 3f, 20f) };
        // An equal depth replaces the earlier pick, while an equal width does not. The High row
        // that expects slot 9 in the precedence test depends on this, so changing either
        // comparison changes whom a zone defender covers.
        Assert.Same(list[1], d.FindDeepestReceiverInZone(list));
        Assert.Same(list[0], d.FindInsideReceiverInZone(list));
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    public void TacklersAndBlockersSeeAMatchSizedManAheadUnlessABodyStandsBetween(bool tacklerLooks, bool bodyBetween, bool seen)
    {
        using var f = new DefenseFixture();
        // The match's bodies stand under one world unit tall.
        foreach (var p in f.Players.All)
        {
            var body = p.capCollider!;
            body.Height = Korvel.Figures.PlayerFigure.StandardHeight;
            // The centre is at half the height so that the shortened capsule still stands on the
            // ground instead of hanging at its former middle. Sight lines aimed too high would
            // pass over such bodies and miss both the target and the man between.
            body.Center = new Vector3(0f, body.Height * 0.5f, 0f);
        }
        var runner = f.Offense[6];
        Place(runner, 0f, BallOn, north: true);
        f.GiveBall(runner);
        var defender = f.Defense[5];
        Place(defender, 0f, BallOn + 4f * Y, north: false);
        // Halfway along the 4-yard line between the two men, so he blocks the view in the tackler
        // rows and the blocker rows alike.
        if (bodyBetween) Place(f.Defense[7], 0f, BallOn + 2f * Y, north: false);
        if (tacklerLooks) Assert.Equal(seen, defender.CanDefenderSeeRunner());
        else
        {
            // The runner is moved aside first because the blocker takes his spot; otherwise a
            // second body would stand where the sight line begins.
            Place(runner, 3f, BallOn, north: true);
            var blocker = f.Offense[2];
            Place(blocker, 0f, BallOn, north: true);
            Assert.Equal(seen, blocker.CanBlockerSeeDefender(defender));
        }
    }

    [Fact]
    public void APursuerRunsDownTheCarrierAndThePlayEndsInATackleAtTheSpot()
    {
        using var f = new DefenseFixture();
        var runner = f.Offense[6];
        // A low rating keeps the ball in his hands when he is hit; a fumble would end the play
        // another way and the checks on the tackle would not apply.
        runner.fumbling = 1;
        Place(runner, 0f, BallOn + 2f * Y, north: true);
        runner.target = new Vector3(0f, 0f, 60f);
        f.GiveBall(runner);
        var tackler = f.Defense[5];
        Place(tackler, 3f * Y, BallOn + 12f * Y, north: false);
        tackler.SetPlayAssignment(PlayAssignment.TackleBallCarrier);

        // Runs until the play ends by itself. The limit of 600 steps turns a pursuit that never
        // closes into a failed assertion.
        for (int i = 0; i < 600 && Game.IsPlayActive; i++) f.Step(runner);

        Assert.True(Game.IsPlayOver);
        Assert.Equal(PlayEndType.Tackle, f.Match.play.playEndType);
        // No more than two tackles can be broken in a play, so even an unlucky pursuer brings the
        // runner down in the end.
        Assert.True(MatchSession.Current.Record.BrokenTackles <= 2);
        // The statistics identify players by their index on the team, not by the formation slot
        // used to fetch him from the fixture.
        Assert.Equal(tackler.indexOnTeam, f.Scene.Stats.PlayerIndex_Tackle);
        Assert.Same(tackler, f.Squads.tackler);
        // Downed beyond the line, near where the runner was brought down.
        Assert.InRange(FieldManager.tempBallPos, BallOn + 2f * Y, runner.trans.Position.Z + 1f);
    }

    [Fact]
    public void AQuarterbackBroughtDownInThePocketIsASack()
    {
        using var f = new DefenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var qb = f.Offense[5];
        qb.fumbling = 1;
        Place(qb, 0f, BallOn - 7f * Y, north: true);
        f.GiveBall(qb);
        var rusher = f.Defense[1];
        rusher.tackling = 99;
        Place(rusher, 0f, BallOn - 4f * Y, north: false);
        rusher.SetPlayAssignment(PlayAssignment.TackleBallCarrier);

        for (int i = 0; i < 600 && Game.IsPlayActive; i++) f.Step();
        // The loop stops as soon as the play is no longer active; these extra steps let the end of
        // the play be worked through before the result and the statistics are read.
        f.Scene.Session.Step(3);

        Assert.Equal(PlayEndType.Tackle, f.Match.play.playEndType);
        // Asks only that somebody was credited, with -1 standing for nobody, since another rusher
        // may get to the quarterback first.
        Assert.NotEqual(-1, f.Scene.Stats.PlayerIndex_Sack);
        Assert.True(FieldManager.tempBallPos < BallOn);
    }

    // Held before his arm is cocked he goes down with the ball (a sack); once the wind-up is done the ball still
    // comes out, unless the hit strips it.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void AQuarterbackHeldInHisThrowIsSackedOnlyBeforeHisWindupIsDone(bool windupFinished, bool throwGoesOn)
    {
        using var f = new DefenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var qb = f.Offense[5];
        qb.fumbling = 1;
        Place(qb, 0f, BallOn - 7f * Y, north: true);
        f.GiveBall(qb);
        // Puts him in the middle of a throw by hand. The throw has started in both rows, and only
        // the wind-up flag on the next line tells them apart.
        f.Squads.throwStarted = true;
        MatchSession.Current.Record.PasserWindupFinished = windupFinished;
        var rusher = f.Defense[1];
        Place(rusher, 0f, BallOn - 6f * Y, north: false);
        // Two tackles broken this play: this one holds.
        MatchSession.Current.Record.BrokenTackles = 2;
        rusher.SetTackleApproachAngle(180f);
        rusher.BeginTackleSequence();

        for (int i = 0; i < 30; i++) f.Step();

        // A ball stripped by the hit counts as having come out, so a fumble is accepted in the row
        // where the throw goes on. In the sack row both must be false.
        Assert.Equal(throwGoesOn, f.Squads.throwStarted || f.Match.fumbleOccured);
        // Only the sack has an end to follow; when the throw goes on there is no sack to check.
        if (throwGoesOn) return;
        for (int i = 0; i < 600 && Game.IsPlayActive; i++) f.Step();
        f.Scene.Session.Step(3);
        Assert.True(Game.BallWasNotThrown);
        Assert.Equal(rusher.indexOnTeam, f.Scene.Stats.PlayerIndex_Sack);
    }

    // A sack that strips the ball leaves the user nothing to throw to: the circle and the receiver buttons go.
    [Fact]
    public void ASackThatStripsTheBallTakesDownThePassCircleAndTheReceiverButtons()
    {
        // The strip is a matter of chance, so seeds are tried until one gives it. At one chance in
        // two, forty misses in a row are practically impossible. Each try gets a fresh fixture, so
        // nothing from a failed one carries over.
        for (int seed = 1; seed <= 40; seed++)
        {
            using var f = new DefenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
            var qb = f.Offense[5];
            // One chance in two that the hit jars it loose.
            qb.fumbling = 12;
            qb.fatigue = 100f;
            Place(qb, 0f, BallOn - 7f * Y, north: true);
            f.GiveBall(qb);
            // The circle and the buttons are put up by hand, because the checks that they are gone
            // would otherwise pass without anything having been taken down.
            f.Squads.passCircleGO = new Korvel.Engine.Core.GameObject("Pass circle");
            f.Squads.receiverButtonsShown = true;
            var rusher = f.Defense[1];
            Place(rusher, 0f, BallOn - 6f * Y, north: false);
            MatchSession.Current.Record.BrokenTackles = 2;
            // Seeded after the set-up and just before the tackle, so the draws that decide the hit
            // start from a known place for each seed.
            MatchRandom.Begin(seed);
            rusher.SetTackleApproachAngle(180f);
            rusher.BeginTackleSequence();

            for (int i = 0; i < 30 && !f.Match.fumbleOccured; i++) f.Step();

            if (!f.Match.fumbleOccured) continue;
            Assert.Equal(rusher.indexOnTeam, f.Scene.Stats.PlayerIndex_Sack);
            Assert.False(f.Squads.IsPassCircleVisible());
            Assert.False(f.Squads.receiverButtonsShown);
            return;
        }
        // Without this the test would pass having checked nothing if no seed produced a fumble.
        Assert.Fail("no seed stripped the ball on the sack");
    }

    [Fact]
    public void NoTackleStartsInThePlaysFirstSixtySteps()
    {
        using var f = new DefenseFixture();
        var runner = f.Offense[6];
        Place(runner, 0f, BallOn, north: true);
        f.GiveBall(runner);
        var tackler = f.Defense[5];
        Place(tackler, 0f, BallOn + 1f * Y, north: false);
        tackler.SetPlayAssignment(PlayAssignment.TackleBallCarrier);
        f.Match.playTimer = 30;
        tackler.CheckForTackle();
        Assert.False(tackler.isTackling);
        // The men have not moved and only the timer differs, so the first refusal is due to time
        // and not to distance. Step 60 itself already allows a tackle.
        f.Match.playTimer = 60;
        tackler.CheckForTackle();
        Assert.True(tackler.isTackling);
    }

    [Theory]
    [InlineData(47.6f, false)]
    [InlineData(40f, true)]
    public void ARunnerWithinAYardOfTheGoalLineNeverFumbles(float z, bool canFumble)
    {
        using var f = new DefenseFixture();
        var runner = f.Offense[6];
        runner.fumbling = 2;
        runner.fatigue = 100f;
        Place(runner, 0f, z, north: true);
        f.GiveBall(runner);
        int fumbles = 0;
        // Rolls the chance 200 times. Near the goal line not one roll may give a fumble, while
        // farther out at least one must, which shows that the zero in the first row comes from the
        // position and not from the low odds.
        for (int i = 0; i < 200; i++) if (f.Defense[0].DidFumbleOccurOnTackle()) fumbles++;
        Assert.Equal(canFumble, fumbles > 0);
    }

    private sealed class Booth : IMatchCommentary
    {
        public readonly List<(AnnouncerLine line, int brokenBefore)> Said = new();
        /// <summary>
        /// The count is read at the moment of the call, not afterwards, so the record shows whether
        /// the line was spoken before or after the broken tackle was added.
        /// </summary>
        public void Say(AnnouncerLine line) => Said.Add((line, new Korvel.PlayCalling.AnnouncerPlayFacts().BrokenTacklesThisPlay));
        public void ScoreUpdate(bool defenseScored, int score) { }
        public void RanOutOfBounds(int yardLine) { }
        public void AddCrowdExcitement(float amount) { }
        public void CrowdCheer() { }
        public void QuarterbackSnapCall() { }
    }

    [Theory]
    // A strong runner against a weak, fresh tackler breaks it even after one broken tackle; the reverse holds.
    [InlineData(99, 1, 0, true)]
    [InlineData(99, 1, 1, true)]
    [InlineData(1, 99, 0, false)]
    public void ABrokenTackleIsCalledByTheAnnouncerWithTheCountBeforeIt(int tackleBreaking, int tackling, int brokenBefore, bool broken)
    {
        using var f = new DefenseFixture();
        var booth = new Booth();
        f.Match.Commentary = booth;
        var runner = f.Offense[6];
        runner.tackleBreaking = tackleBreaking;
        runner.fatigue = 100f;
        Place(runner, 0f, BallOn, north: true);
        f.GiveBall(runner);
        var tackler = f.Defense[5];
        tackler.tackling = tackling;
        // Fatigue pushes the same way as the ratings: 0 for the tackler where a break is expected
        // and 100 where the tackle should hold, with the runner at 100 throughout. This keeps the
        // outcome from hanging on a close roll.
        tackler.fatigue = broken ? 0f : 100f;
        Place(tackler, 0f, BallOn + 1f * Y, north: false);
        MatchSession.Current.Record.BrokenTackles = brokenBefore;

        tackler.BeginTackleSequence();

        Assert.Equal(broken, !MatchSession.Current.Record.TackleSucceeds);
        var calls = booth.Said.Where(s => s.line == AnnouncerLine.BrokenTackle).ToList();
        // Exactly one call is expected, carrying the count as it stood before this break. Adding
        // to BrokenTackles before calling the announcer would give brokenBefore + 1 and fail here.
        if (broken) Assert.Equal(new[] { (AnnouncerLine.BrokenTackle, brokenBefore) }, calls);
        else Assert.Empty(calls);
    }

    [Fact]
    public void ATackleAttemptTiresTheTacklerByTwoTackles()
    {
        using var f = new DefenseFixture();
        var team = new Korvel.Teams.TeamData("DEFAULT_BOSTON");
        // The defenders' tiredness is kept in the team's player records, so the defense needs a
        // team in place for the cost to be written to.
        f.Squads.compTeamData = team;
        var runner = f.Offense[6];
        Place(runner, 0f, BallOn, north: true);
        f.GiveBall(runner);
        var tackler = f.Defense[5];
        Place(tackler, 0f, BallOn + 1f * Y, north: false);
        var record = team.GetPlayer(tackler.indexOnTeam)!;

        record.Fatigue = 100;
        // Measures the cost of a single tackle instead of fixing a number, so the test still holds
        // if that cost is tuned. If one tackle took 3 points, the attempt below would have to take
        // 6.
        Korvel.PlayCalling.FatigueManager.MakeTackle(tackler);
        int oneTackle = 100 - record.Fatigue;
        // Restored to full so the second measurement starts from the same 100 and does not include
        // the first tackle.
        record.Fatigue = 100;
        tackler.BeginTackleSequence();

        // Needed because a cost of zero would satisfy the doubling check as well.
        Assert.True(oneTackle > 0);
        Assert.Equal(2 * oneTackle, 100 - record.Fatigue);
    }

    [Fact]
    public void ADefenderFallsOnALooseBallAndItIsHisSidesBall()
    {
        using var f = new DefenseFixture();
        var go = new Korvel.Engine.Core.GameObject("Ball");
        go.AddComponent<Korvel.Engine.Physics.Rigidbody>();
        go.AddComponent<Korvel.Engine.Physics.CapsuleCollider>();
        // Added last, after the rigid body and the collider, so both are already on the object
        // when the ball's own component arrives.
        var ball = go.AddComponent<BallManager>();
        f.Match.Ball = ball;
        ball.trans.Position = new Vector3(0f, BallManager.BALL_ON_GROUND_HEIGHT, BallOn + 5f * Y);
        ball.SetBallState(BallState.OnGround);
        var d = f.Defense[6];
        Place(d, 3f * Y, BallOn + 9f * Y, north: false);
        d.SetPlayAssignment(PlayAssignment.TackleBallCarrier);

        // Runs until somebody picks the ball up, whoever it is; the check below then requires that
        // it is this defender.
        for (int i = 0; i < 300 && f.Squads.ballHolderScript is null; i++) f.Step();

        Assert.Same(d, f.Squads.ballHolderScript);
        Assert.True(Game.IsTurnover);
        Assert.Equal(d.indexOnTeam, f.Scene.Stats.PlayerIndex_FumbleRecovery);
    }

    /// <summary>
    /// The rows put the limit between 6.5 and 7.5 yards from the ball. The last one stands well
    /// inside it at 3 yards and stays out only because he is busy with a tackle.
    /// </summary>
    [Theory]
    [InlineData(6.5f, false, true)]
    [InlineData(7.5f, false, false)]
    [InlineData(3f, true, false)]
    public void PlayersNearADeflectedPassAndFreeToTurnGoAfterIt(float yardsAway, bool tackling, bool reacts)
    {
        using var f = new DefenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var go = new Korvel.Engine.Core.GameObject("Ball");
        go.AddComponent<Korvel.Engine.Physics.Rigidbody>();
        go.AddComponent<Korvel.Engine.Physics.CapsuleCollider>();
        var ball = go.AddComponent<BallManager>();
        ball.trans.Position = new Vector3(0f, 0.5f, BallOn + 10f * Y);
        var near = f.Defense[7];
        Place(near, yardsAway * Y, BallOn + 10f * Y, north: false);
        near.isTackling = tackling;

        PlayerAI.NotifyAllPlayersOfDeflectedPass();
        // The reaction is looked for a few steps after the notice, so it does not have to happen
        // within the notifying call.
        f.Scene.Session.Step(5);

        Assert.Equal(reacts, near.isGoingForThrownBall);
        Assert.False(f.Defense[0].isGoingForThrownBall);
    }

    /// <summary>
    /// Sets both throw flags, as a pass needs, and registers the ball with the match. The state is
    /// set last, once the ball is where the test wants it.
    /// </summary>
    private static BallManager BallInTheAir(DefenseFixture f, BallState state, Vector3 at)
    {
        var go = new Korvel.Engine.Core.GameObject("Ball");
        go.AddComponent<Korvel.Engine.Physics.Rigidbody>();
        go.AddComponent<Korvel.Engine.Physics.CapsuleCollider>();
        var ball = go.AddComponent<BallManager>();
        f.Match.Ball = ball;
        f.Match.play.ballWasThrown = f.Match.play.ballWasThrownKickedOrHandedOff = true;
        ball.trans.Position = at;
        ball.SetBallState(state);
        return ball;
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void OnADeflectedBallADefenderAlreadyInACatchClipCarriesOnThroughInsteadOfTurningToTheBall(bool clipRunning, bool ahead)
    {
        using var f = new DefenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var d = f.Defense[7];
        Place(d, 0f, BallOn + 10f * Y, north: false);
        BallInTheAir(f, BallState.InAirDeflected, new Vector3(3f * Y, 2f, BallOn + 12f * Y));
        d.isGoingForThrownBall = true;
        if (clipRunning) d.SetCatchAnimation((CatchAnimation)117);

        d.RunDefense();

        // A man in a catch clip is sent one unit straight ahead of himself, so he carries his
        // movement through; a man without one is sent to the ball. Height is not compared, as only
        // the place on the ground steers him.
        var expected = ahead ? d.trans.Position + d.trans.Forward : BallManager.instance!.trans.Position;
        Assert.Equal(expected.X, d.target.X, 3);
        Assert.Equal(expected.Z, d.target.Z, 3);
    }

    [Fact]
    public void TheStepAZoneDefenderNoticesTheThrowHeOnlyStartsReactingToIt()
    {
        using var f = new DefenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var d = ZoneDefender(f, ZoneCoveragePrecedence.High, ZoneCoveragePrecedence.High, deep: true);
        Receiver(f, 7, 0f, 20f);
        // Kept from before the throw, so the last check can show that the step in which he notices
        // does not yet send him anywhere new.
        var before = d.target;
        BallInTheAir(f, BallState.InAirPass, new Vector3(0f, 2f, BallOn - 5f * Y));

        d.RunDefense();

        Assert.True(d.isNotifiedOfThrownBall);
        // A receiver stands 20 yards deep in the middle of his box, so a normal zone step could
        // pick him up. Noticing the throw has to end the step before that search.
        Assert.Null(d.coverageOn);
        Assert.Equal(before, d.target);
    }

    /// <summary>
    /// Unlike the pass helper, this leaves ballWasThrown unset and raises only the broader flag,
    /// because a kick is not a pass. It also gives the ball a landing point, which the returners
    /// plan from.
    /// </summary>
    private static BallManager KickInTheAir(DefenseFixture f, Vector3 landing)
    {
        var go = new Korvel.Engine.Core.GameObject("Ball");
        go.AddComponent<Korvel.Engine.Physics.Rigidbody>();
        go.AddComponent<Korvel.Engine.Physics.CapsuleCollider>();
        var ball = go.AddComponent<BallManager>();
        f.Match.Ball = ball;
        f.Match.play.ballWasThrownKickedOrHandedOff = true;
        ball.trans.Position = new Vector3(0f, 10f, BallOn + 20f * Y);
        ball.SetBallState(BallState.Kick);
        ball.SetPassDestination(landing);
        return ball;
    }

    [Theory]
    [InlineData(PlayType.Punt, 30f, 0f, false)]
    [InlineData(PlayType.Punt, 44f, 0f, true)]
    [InlineData(PlayType.Punt, 30f, 12.6f, true)]
    public void APuntReturnerLetsADeepOrWidePuntGo(PlayType type, float landingZ, float landingX, bool standsStill)
    {
        using var f = new DefenseFixture(type, PlayTypeSpecific.NormalKick);
        var landing = new Vector3(landingX, 0f, landingZ);
        KickInTheAir(f, landing);
        var returner = f.Defense[10];
        returner.SetPlayAssignment(PlayAssignment.PuntKickReceive);
        Place(returner, 0f, 40f, north: false);
        returner.RunDefense();
        // Letting the punt go is expressed as a target equal to his own position, so he stays
        // where he is; otherwise he heads for the landing point itself. The rows reject a punt for
        // depth, at 44, or for width, at 12.6, each on its own.
        Assert.Equal(standsStill ? returner.trans.Position : landing, returner.target);
    }

    [Theory]
    [InlineData(0f, 52f, true)]
    [InlineData(12.6f, 40f, true)]
    [InlineData(0f, 40f, false)]
    public void AKickoffReturnerGivesUpOnADeepOrWideKick(float landingX, float landingZ, bool givesUp)
    {
        using var f = new DefenseFixture(PlayType.Kickoff, PlayTypeSpecific.NormalKick);
        var landing = new Vector3(landingX, 0f, landingZ);
        KickInTheAir(f, landing);
        var returner = f.Defense[10];
        returner.SetPlayAssignment(PlayAssignment.PuntKickReceive);
        Place(returner, 0f, 44f, north: false);
        returner.RunDefense();
        // Giving up on a kickoff is allowed to come after a delay, so playOver is read only after
        // 75 fixed steps. The fieldable kick gets the same wait and must still leave him in the
        // play.
        f.Scene.StepFixed(75);
        Assert.Equal(givesUp, returner.playOver);
    }

    // The returner plans to field the kick standing, walks to his spot, waits there and starts the fielding clip in time.
    [Theory]
    [InlineData(PlayType.Kickoff)]
    [InlineData(PlayType.Punt)]
    public void AReturnerFieldsTheKickStandingOnHisSpot(PlayType type)
    {
        using var f = new DefenseFixture(type, PlayTypeSpecific.NormalKick);
        var landing = new Vector3(0f, 0f, 38f);
        var ball = KickInTheAir(f, landing);
        var returner = f.Defense[10];
        returner.SetPlayAssignment(PlayAssignment.PuntKickReceive);
        Place(returner, 2f, 36f, north: false);

        // The first call only makes the plan, choosing the approach and the clip; the clip itself
        // is started by a later call, when the ball is near.
        returner.RunDefense();
        Assert.Equal((CatchApproachType.WaitForBall, CatchAnimation.StandingStill_KickPunt), (returner.catchApproachType, returner.intendedCatchAnimation));
        f.Scene.StepFixed(2);
        Assert.True(returner.isGoingForThrownBall);

        // Puts him straight on his spot in place of the walk, so the next call sees him arrived
        // and changes from approaching to standing and waiting.
        returner.trans.Position = returner.target;
        returner.RunDefense();
        Assert.Equal((CatchApproachType.StandingStill, (int)CatchAnimation.WaitingForBall), (returner.catchApproachType, returner.CatchAnimationInt));

        // Still more than the clip's lead time away: he stands and waits (not running off his spot); inside it the clip starts.
        returner.speedParameter = 1f;
        returner.RunDefense();
        Assert.Equal(((int)CatchAnimation.WaitingForBall, 0f), (returner.CatchAnimationInt, returner.speedParameter));
        // Brings the ball close to the catch point, 2 units above it and 5 short of it on the
        // kicker's side, so that the time left falls inside the clip's lead time.
        ball.trans.Position = returner.ballCatchPosition + new Vector3(0f, 2f, -5f);
        returner.RunDefense();
        Assert.Equal((int)CatchAnimation.StandingStill_KickPunt, returner.CatchAnimationInt);
    }

    [Theory]
    [InlineData(PlayType.Kickoff, "[PlayerAI] RunDefense: Game.Kicker is null during kickoff catch — player script ref not set for this formation")]
    [InlineData(PlayType.Punt, "[PlayerAI] RunDefense: Game.Punter is null during punt catch — player script ref not set for this formation")]
    public void AReturnerWithNoKickerToFaceSaysSoAndPlaysOn(PlayType type, string warning)
    {
        using var f = new DefenseFixture(type, PlayTypeSpecific.NormalKick);
        KickInTheAir(f, new Vector3(0f, 0f, 40f));
        var returner = f.Defense[10];
        returner.SetPlayAssignment(PlayAssignment.PuntKickReceive);
        Place(returner, 0f, 40f, north: false);
        // Jumps straight to the state of a returner already set to field the ball, since that is
        // where he turns to face the kicker or punter.
        returner.isNotifiedOfThrownBall = returner.isGoingForThrownBall = true;
        returner.catchApproachType = CatchApproachType.StandingStill;
        // Both rows clear the same entry, so slot 6 supplies the kicker on a kickoff and the
        // punter on a punt.
        f.Squads.curUserScriptRef[6] = null!;
        using var log = new Korvel.Tests.Startup.LogCapture();

        // Returning normally is part of what is tested: the missing man must lead to a logged
        // warning and not to an exception that stops the play.
        returner.RunDefense();

        Assert.Contains(warning, log.Messages);
    }
}
