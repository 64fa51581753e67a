/*
 * Checks how blockers find, share and reach their men, from the pairing before the snap to the
 * moment the blocks begin. Most tests place men in yards with OffenseFixture.At, make one call on
 * a blocker and read the result from his target, his position or his assignment.
 * SetInitialBlockTargets_RunPlay and SetInitialBlockTargets_PassPlay are called on one lineman but
 * fill in targets for the line, so positions, stances and assignments have to be set first. The
 * link runs both ways: a blocker holds his target, and the defender holds the blocker assigned to
 * him. The last test runs the whole path, from StartPlay through repeated RunOffense and
 * RunTowardTarget calls to engaged pairs.
 */
using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayModel;

namespace Korvel.Tests.AI;

public class BlockingTests
{
    /// <summary>Five linemen a yard and a quarter apart over the ball, in stance, run blocking.</summary>
    private static void Line(OffenseFixture f, PlayAssignment assignment = PlayAssignment.BlockByBallCarrier)
    {
        // Slots 0 to 4 stand at x = -5, -2.5, 0, 2.5 and 5 yards, so slot 2 is the man in the
        // middle and a lower slot is further left.
        for (int slot = 0; slot <= 4; slot++)
        {
            var p = f.O(slot);
            OffenseFixture.At(p, (slot - 2) * 2.5f, -1f, 0f);
            p.SetPlayStance(Stance.OL_DL);
            p.SetPlayAssignment(assignment);
        }
    }

    /// <summary>
    /// Puts a defender in front of the line, turned 180 degrees to face the offense. By default he
    /// is a blitzing lineman; tests that need a man who does not rush, or one in a defensive back's
    /// stance, pass their own values.
    /// </summary>
    private static void DefensiveLineman(OffenseFixture f, int slot, float xYards, float zYards = 1f, Stance stance = Stance.OL_DL,
        PlayAssignment assignment = PlayAssignment.Blitz)
    {
        var d = f.D(slot);
        OffenseFixture.At(d, xYards, zYards, 180f);
        d.SetPlayStance(stance);
        d.SetPlayAssignment(assignment);
    }

    /// <summary>
    /// Gives -1 for a blocker without a target, so that an unpaired man can be written into the
    /// expected slots as a plain number.
    /// </summary>
    private static int TargetSlot(PlayerAI blocker) => blocker.initialBlockTarget?.indexInFormation ?? -1;

    // Defensive linemen at -3.75, -1.25, 1.25, 3.75 and 6.25 yards; a pulling right guard takes the line outside.
    [Theory]
    [InlineData(false, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(true, new[] { 0, 1, 3, -1, 4 })]
    public void RunBlockersPairFromTheBallOutwardsAndAPullTurnsThePairingOutside(bool guardPulls, int[] targets)
    {
        using var f = new OffenseFixture();
        // The defenders stand 1.25 yards to the right of the linemen, so without a pull slot 0 at
        // -5 takes the man at -3.75, and so on to slot 4 at 5, who takes the man at 6.25.
        Line(f);
        DefensiveLineman(f, 0, -3.75f);
        DefensiveLineman(f, 1, -1.25f);
        DefensiveLineman(f, 2, 1.25f);
        DefensiveLineman(f, 3, 3.75f);
        DefensiveLineman(f, 4, 6.25f);
        // Giving slot 3 a path is the only difference between the two cases. He then gets no
        // target, the middle man skips the defender at 1.25 for the one at 3.75, and defender 2 is
        // left without a blocker.
        if (guardPulls) f.O(3).path = new float[] { 3f, -3f, 10f, 8f, 1f, 10f };

        // One call on the middle lineman is enough to pair the line; the other four are not
        // called.
        f.O(2).SetInitialBlockTargets_RunPlay();

        for (int slot = 0; slot <= 4; slot++) Assert.True(targets[slot] == TargetSlot(f.O(slot)), $"slot {slot}: {TargetSlot(f.O(slot))}");
        // The defender's link must lead back to the blocker who has him as target. Defenders
        // nobody took are passed over.
        foreach (var d in f.Squads.Defense)
            if (d.blockerAssginedToThisDefender is { } b) Assert.Equal(d, b.initialBlockTarget);
    }

    [Fact]
    public void WithNobodyAtTheLineEveryRunBlockerTakesTheNearestFreeDefenderDefensiveBacksIncluded()
    {
        using var f = new OffenseFixture();
        Line(f);
        // These five stand straight ahead of the linemen, six yards from them, so the nearest man
        // for slot 0 is defender 0, and likewise up to slot 4.
        for (int slot = 0; slot <= 4; slot++) DefensiveLineman(f, slot, (slot - 2) * 2.5f, 5f, Stance.DB, PlayAssignment.ZoneCoverage);
        // One far away: nobody goes 10 yards for him.
        DefensiveLineman(f, 5, 0f, 16f, Stance.DB, PlayAssignment.ZoneCoverage);

        f.O(2).SetInitialBlockTargets_RunPlay();

        for (int slot = 0; slot <= 4; slot++) Assert.Equal(slot, TargetSlot(f.O(slot)));
        Assert.Null(f.D(5).blockerAssginedToThisDefender);
    }

    [Fact]
    public void TheBlockerLeftOutIsTheOneWhoseAbsenceLeavesTheShortestDistances()
    {
        using var f = new OffenseFixture();
        OffenseFixture.At(f.O(0), 0f, 0f, 0f);
        OffenseFixture.At(f.O(1), -2f, 0f, 0f);
        OffenseFixture.At(f.O(2), -8f, 0f, 0f);
        OffenseFixture.At(f.D(0), -1f, 1f, 180f);
        OffenseFixture.At(f.D(1), -3f, 1f, 180f);
        var blockers = new List<PlayerAI> { f.O(0), f.O(1), f.O(2) };
        var defenders = new List<PlayerAI> { f.D(0), f.D(1) };
        // Without blocker 2 the distances in list order are 1.41 + 1.41 = 2.83 yards. Without
        // blocker 0 or blocker 1 the far man at -8 has to reach the defender at -3, and the sum is
        // 1.41 + 5.10 = 6.51. So index 2 sits out.
        Assert.Equal(2, PlayerAI.LeftOutBlocker(blockers, defenders));

        // Equal sums: the first blocker sits out.
        OffenseFixture.At(f.O(0), -1f, 0f, 0f);
        // With the three blockers on one spot, leaving out any of them gives the same sum, so only
        // the tie rule decides.
        OffenseFixture.At(f.O(1), -1f, 0f, 0f);
        OffenseFixture.At(f.O(2), -1f, 0f, 0f);
        Assert.Equal(0, PlayerAI.LeftOutBlocker(blockers, defenders));
    }

    [Fact]
    public void APassPlayWithoutBlitzersHasNoInitialTargets()
    {
        using var f = new OffenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        Line(f, PlayAssignment.PassBlock);
        // The four men are close to the line and in a lineman's stance, but they play zone. The
        // pass pairing must go by the assignment and not by the stance or the distance.
        for (int slot = 0; slot <= 3; slot++) DefensiveLineman(f, slot, (slot - 1.5f) * 2.5f, 1f, Stance.OL_DL, PlayAssignment.ZoneCoverage);

        f.O(2).SetInitialBlockTargets_PassPlay();

        for (int slot = 0; slot <= 4; slot++) Assert.Null(f.O(slot).initialBlockTarget);
    }

    [Fact]
    public void PassBlockersPickUpTheBlitzersOnTheirSide()
    {
        using var f = new OffenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        Line(f, PlayAssignment.PassBlock);
        DefensiveLineman(f, 0, -1.25f);
        DefensiveLineman(f, 1, 1.25f);
        DefensiveLineman(f, 2, -6f, 4f);
        // This man stands right over slot 4, but he is in zone coverage, so slot 4 is expected to
        // end with -1.
        DefensiveLineman(f, 3, 5f, 1f, Stance.OL_DL, PlayAssignment.ZoneCoverage);

        f.O(2).SetInitialBlockTargets_PassPlay();

        // The center stays home; the guards take the rushers over them and the left tackle the blitzer off the edge.
        Assert.Equal((2, 0, -1, 1, -1), (TargetSlot(f.O(0)), TargetSlot(f.O(1)), TargetSlot(f.O(2)), TargetSlot(f.O(3)), TargetSlot(f.O(4))));
    }

    // At the snap a back on a block-and-release route who is still on his spot stays in to pass-block first, by his
    // set's block, and is not in the snap's pairing (made from the routes as called); moved off it he runs his route.
    [Theory]
    [InlineData(Stance.QB_Gun, true, "RB_Shotgun_PassBlockForward")]
    [InlineData(Stance.QB_Cen, true, "RB_Singleback_PassBlockRight")]
    [InlineData(Stance.QB_Gun, false, null)]
    public void ABackOnABlockAndReleaseRouteStaysInToBlockAtTheSnap(Stance qbStance, bool onSpot, string? blockRoute)
    {
        using var f = new OffenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var library = new GameObject("Plays").AddComponent<Korvel.PlayLibrary.Plays>();
        Line(f, PlayAssignment.PassBlock);
        f.O(5).SetPlayStance(qbStance);
        OffenseFixture.At(f.O(5), 0f, -5f, 0f);
        var back = f.O(6);
        back.SetPlayStance(Stance.RB);
        OffenseFixture.At(back, 2f, -5f, 0f);
        back.SetPlayStartingPosition(back.trans.Position);
        // The back stands at his starting position, and the original spot is shifted away from it.
        // Half a yard still counts as being on his spot; two yards count as having moved.
        back.originalPlayStartPosition = back.trans.Position + new Vector3(onSpot ? 0.5f : 2f, 0f, 0f) * FieldManager.ONE_YARD;
        var own = library.RB_Singleback_BAR_FlatRight;
        back.SetPlayRouteData(own);
        // Two rushers on the back's side give the pairing somebody to block, so the back's missing
        // target below is not due to an empty rush.
        DefensiveLineman(f, 0, 3.75f);
        DefensiveLineman(f, 1, 6f, 2f);
        f.Settle();

        foreach (var p in f.Squads.All) p.StartPlay();
        // The pairing runs after StartPlay has already switched the back's assignment, and he must
        // still be left out of validBlockers.
        f.O(2).SetInitialBlockTargets_PassPlay();

        // The case names a property of the play library, which is read by reflection; null stands
        // for the back's own route.
        var expected = blockRoute is null ? own : library.GetType().GetProperty(blockRoute)!.GetValue(library) as RouteData;
        Assert.Equal(expected!.GetPlayAssignment(), back.playAssignment);
        // Only the assignment changes to the block's. The route data stays the back's own, so the
        // called route is still there after the block.
        Assert.Same(own, back.GetPlayRouteData());
        Assert.DoesNotContain(back, MatchSession.Current.Players.validBlockers);
        Assert.Null(back.initialBlockTarget);
    }

    // A blocker in a receiver's stance moved more than a yard off his spot before the snap blocks as a receiver on a
    // run and as a tight end on a pass; one still on his spot keeps his own block.
    [Theory]
    [InlineData(PlayType.Run, true, "Rec_RunBlock")]
    [InlineData(PlayType.Pass, true, "TE_PassBlock")]
    [InlineData(PlayType.Run, false, "Rec_CrackBlock")]
    public void AReceiverMovedOffHisSpotBlocksByTheReceiversOrTheTightEndsBlock(PlayType type, bool moved, string route)
    {
        using var f = new OffenseFixture(type);
        var library = new GameObject("Plays").AddComponent<Korvel.PlayLibrary.Plays>();
        // The receiver's stance is set through the animator's Stance integer here, not through
        // SetPlayStance. He therefore needs a figure whose controller declares that parameter, and
        // the controller must be attached before SetInteger is called.
        var controller = new Engine.Animation.AnimatorController("Player", Engine.Animation.Humanoid.CreateSkeleton(1.85f));
        controller.AddInt("Stance");
        controller.AddLayer("Base Layer").StateMachine.AddState("Idle", null);
        var receiver = f.O(8);
        receiver.anim = new GameObject("Figure").AddComponent<Engine.Animation.Animator>();
        receiver.anim.Controller = controller;
        receiver.anim.SetInteger(HashIDs.stanceInt, (int)Stance.WR);
        OffenseFixture.At(receiver, 8f, -1f, 0f);
        receiver.SetPlayStartingPosition(receiver.trans.Position);
        // The shift of three yards lies beyond the one-yard limit, and zero lies within it. The
        // offset is multiplied by ONE_YARD because positions are in world units.
        receiver.originalPlayStartPosition = receiver.trans.Position + new Vector3(moved ? 3f : 0f, 0f, 0f) * FieldManager.ONE_YARD;
        receiver.SetPlayRouteData(library.Rec_CrackBlock);

        receiver.StartPlay();

        // StartPlay swaps the route object itself, unlike the back's block-and-release case, where
        // the route data is kept and only the assignment changes.
        Assert.Same(library.GetType().GetProperty(route)!.GetValue(library), receiver.GetPlayRouteData());
    }

    [Fact]
    public void ClaimingADefenderTakesHimFromTheBlockerWhoHadHim()
    {
        using var f = new OffenseFixture();
        var (first, second, defender) = (f.O(1), f.O(2), f.D(1));
        first.SetInitialBlockTarget(defender);
        // The two men claim through different methods, so a claim by SetBlockTarget must also undo
        // one made by SetInitialBlockTarget, including both target fields of the first blocker.
        second.SetBlockTarget(defender);

        Assert.Null(first.initialBlockTarget);
        Assert.Null(first.blockTarget);
        Assert.Equal(second, defender.blockerAssginedToThisDefender);
        // Clearing from the blocker's side has to free the defender too, or he would go on
        // counting as taken.
        second.ClearBlockTarget();
        Assert.False(defender.DoesDefenderHaveAnAssignedBlocker());
    }

    [Fact]
    public void AReceiverLookingForSomeoneToBlockFindsNobody()
    {
        using var f = new OffenseFixture();
        OffenseFixture.At(f.O(8), 0f, -1f, 0f);
        OffenseFixture.At(f.D(1), 0f, 1f, 180f);
        // The defender is two yards straight ahead and faces him, so neither distance nor angle
        // explains the empty result.
        Assert.Null(f.O(8).FindDefenderToBlock());
    }

    [Theory]
    [InlineData(PlayAssignment.BlockByBallCarrier, true, true, true)]
    [InlineData(PlayAssignment.BlockByBallCarrier, true, false, true)]
    [InlineData(PlayAssignment.BlockByBallCarrier, false, true, false)]
    [InlineData(PlayAssignment.PassBlock, true, true, true)]
    [InlineData(PlayAssignment.PassBlock, true, false, false)]
    public void ABlockerLooksForAManInFrontOfHimAndAPassBlockerForARusherComingAtHim(PlayAssignment assignment, bool inFront, bool facesHim, bool found)
    {
        using var f = new OffenseFixture(assignment == PlayAssignment.PassBlock ? PlayType.Pass : PlayType.Run);
        f.Match.Match.playTimer = 100;
        // Set for the run-blocking cases only; the pass-blocking cases search with the flag off.
        f.Match.Squads.OpenFieldRunnerExists = assignment != PlayAssignment.PassBlock;
        var (blocker, defender) = (f.O(1), f.D(1));
        blocker.SetPlayAssignment(assignment);
        OffenseFixture.At(blocker, 0f, 0f, 0f);
        defender.SetPlayAssignment(PlayAssignment.Blitz);
        defender.speedParameter = 1f;
        // In front means positive z, so the heading that faces the blocker depends on the side:
        // 180 from in front and 0 from behind. For inFront = true and facesHim = false the two
        // differ, the heading is 0, and he looks away from the blocker.
        OffenseFixture.At(defender, 0f, inFront ? 1.5f : -1.5f, inFront == facesHim ? 180f : 0f);
        f.Settle();

        Assert.Equal(found ? defender : null, blocker.FindDefenderToBlock());
    }

    [Fact]
    public void APassBlockerHoldsTheMiddleOfHisNeighbours()
    {
        using var f = new OffenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        Line(f, PlayAssignment.PassBlock);
        var guard = f.O(1);
        var middle = (f.O(0).trans.Position + f.O(2).trans.Position) * 0.5f;

        // The offsets from the middle are in world units, not yards. At 0.07 he is close enough
        // and must not move at all; at 0.5 he must.
        guard.trans.Position = middle + new Vector3(0.07f, 0f, 0f);
        guard.PositionPassBlockerEvenlyBetweenOtherBlockers();
        Assert.Equal(middle + new Vector3(0.07f, 0f, 0f), guard.trans.Position);

        guard.trans.Position = middle + new Vector3(0.5f, 0f, 0f);
        guard.PositionPassBlockerEvenlyBetweenOtherBlockers();
        // One call moves him toward the middle by a step of 0.02 seconds at two yards a second. It
        // does not put him on the middle at once.
        Assert.Equal(0.5f - 2f * FieldManager.ONE_YARD * 0.02f, guard.trans.Position.X - middle.X, 4);
    }

    // World x of the guard's neighbours on the z = 0 line; either may stand exactly on the field's origin and still counts.
    [Theory]
    [InlineData(0f, 2.4f)]
    [InlineData(-2.4f, 0f)]
    [InlineData(-1.2f, 1.2f)]
    public void APassBlockerCountsANeighbourStandingOnTheOrigin(float leftX, float rightX)
    {
        using var f = new OffenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        Line(f, PlayAssignment.PassBlock);
        var guard = f.O(1);
        // Place takes world coordinates, where At takes yards. The first case puts the left
        // neighbour on the zero vector, the second the right one, and in the third it is the
        // guard's own goal that lies there.
        OffenseFixture.Place(f.O(0), leftX, 0f, 0f);
        OffenseFixture.Place(f.O(2), rightX, 0f, 0f);
        float middle = (leftX + rightX) * 0.5f;
        OffenseFixture.Place(guard, middle + 0.3f, 0f, 0f);

        guard.PositionPassBlockerEvenlyBetweenOtherBlockers();

        Assert.Equal(0.3f - 2f * FieldManager.ONE_YARD * 0.02f, guard.trans.Position.X - middle, 4);
    }

    [Fact]
    public void APassBlockerSlidesIntoTheBlitzersPathToTheQuarterback()
    {
        using var f = new OffenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var (tackle, qb, blitzer) = (f.O(4), f.O(5), f.D(1));
        OffenseFixture.At(qb, 0f, -5f, 0f);
        OffenseFixture.At(tackle, 5f, -1f, 0f);
        OffenseFixture.At(blitzer, 8f, 1f, 180f);

        // The blitzer's straight line to the quarterback crosses the tackle's depth at 8 * 4 / 6 =
        // 5.33 yards. The tackle at 5 is inside it and has to slide outward, by three yards a
        // second over a 0.02 second step, or 0.06 yards.
        tackle.NudgePassBlockerIntoBlitzersPath(blitzer, 1f);
        Assert.Equal(5f * FieldManager.ONE_YARD + 3f * FieldManager.ONE_YARD * 0.02f, tackle.trans.Position.X, 4);

        // Half ramped early in the play.
        tackle.trans.Position = tackle.trans.Position with { X = 5f * FieldManager.ONE_YARD };
        // The second argument scales the speed, so 0.5 gives half the slide. He is put back first
        // because the call before this one has moved him.
        tackle.NudgePassBlockerIntoBlitzersPath(blitzer, 0.5f);
        Assert.Equal(5f * FieldManager.ONE_YARD + 1.5f * FieldManager.ONE_YARD * 0.02f, tackle.trans.Position.X, 4);
    }

    // Before a run's handoff the man to protect is the back who is to get the ball, whatever the handoff; once the
    // ball is handed off (or on a plain pass) it is whoever holds it, here nobody, so the blocker heads for his man.
    [Theory]
    [InlineData(PlayType.Run, PlayTypeSpecific.NormalRun, false, true)]
    [InlineData(PlayType.Pass, PlayTypeSpecific.PlayAction, false, true)]
    [InlineData(PlayType.Run, PlayTypeSpecific.NormalRun, true, false)]
    [InlineData(PlayType.Pass, PlayTypeSpecific.NormalPass, false, false)]
    public void BeforeTheHandoffABlockerCutsHisManOffFromTheBackWhoIsToGetTheBall(PlayType type, PlayTypeSpecific specific, bool handedOff, bool towardsBack)
    {
        using var f = new OffenseFixture(type, specific);
        var (blocker, back, defender) = (f.O(1), f.O(6), f.D(1));
        // The index is an offense slot, so 6 names the same man as f.O(6). No ball holder is set,
        // which is why the cases that ask for the holder expect the defender's own position.
        f.Match.Match.play.handOffTargetIndex = 6;
        f.Match.Match.play.ballWasThrownKickedOrHandedOff = handedOff;
        OffenseFixture.At(blocker, 2f, 0f, 0f);
        OffenseFixture.At(defender, 2f, 2f, 180f);
        OffenseFixture.At(back, 5f, -5f, 0f);

        var aim = blocker.GetPursuitAngleToBlockPlayer(defender);

        var d = defender.trans.Position;
        // The aim lies one yard from the defender on the way to the back. From (2, 2) toward (5,
        // -5) that is about (2.39, 1.08) in yards from the ball.
        var expected = towardsBack ? d + MathUtil.NormalizedOrZero(back.trans.Position - d) * FieldManager.ONE_YARD : d;
        Assert.Equal(expected.X, aim.X, 4);
        Assert.Equal(expected.Z, aim.Z, 4);
    }

    [Fact]
    public void AtTheSnapTheLinemenPairUpAndDriveIntoTheirMenUntilTheBlocksBegin()
    {
        using var f = new OffenseFixture();
        Line(f);
        for (int slot = 0; slot <= 4; slot++) DefensiveLineman(f, slot, (slot - 2) * 2.5f, 1.5f, Stance.OL_DL, PlayAssignment.TackleBallCarrier);
        f.Settle();
        foreach (var p in f.Squads.All) p.StartPlay();

        // After StartPlay, a single RunOffense on slot 0 is enough for the whole line to have its
        // targets, so the pairing must not wait for the middle man's turn.
        f.O(0).RunOffense();
        for (int slot = 0; slot <= 4; slot++) Assert.Equal(slot, f.O(slot).initialBlockTarget?.indexInFormation);

        for (int step = 0; step < 40; step++)
            for (int slot = 0; slot <= 4; slot++)
            {
                f.O(slot).RunOffense();
                f.O(slot).RunTowardTarget(0.02f);
            }

        for (int slot = 0; slot <= 4; slot++)
        {
            Assert.True(f.O(slot).isEngagedInBlock, $"slot {slot}");
            Assert.Equal(f.D(slot), f.O(slot).inBlockWith);
            // A started block must have chosen its animation as well, not only set the engaged
            // flag.
            Assert.NotEqual(BlockAnimation.None, f.O(slot).blockAnimation);
        }
    }
}
