/*
 * Checks the pure geometry and timing behind the defense with hand-worked numbers: zone boxes,
 * pursuit and avoidance points, blocking points, coverage spots and the delay before a handoff is
 * read. Each test builds its inputs, calls one static function and compares the returned point or
 * time, with no scene or frame loop running. Field distances are mostly written in yards and
 * scaled by Y, while plain numbers such as the ball on 20 are world units. Direction comes in as
 * north or as an attack sign of 1 or -1, and depths grow from the ball in that direction. The View
 * and Reaction helpers supply neutral inputs that a test then alters.
 */
using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Match;
using Korvel.Tests.Support;

namespace Korvel.Tests.AI;

/// <summary>
/// The tests share no state but constants and the DeepThird array, which must stay unwritten while
/// they run side by side. A test that reads a static manager such as MatchManager.instance would
/// bring shared state in.
/// </summary>
[RunsInParallel]
public class DefenseGeometryTests
{
    /// <summary>
    /// World units per yard; a yard figure left unscaled would be compared as world units.
    /// </summary>
    private const float Y = FieldManager.ONE_YARD;

    // A deep third: 8 yards either side of the hash, 12 to 30 yards off the ball, home at 18 yards, 2 yards left.
    private static readonly float[] DeepThird = { -8f, 30f, 8f, 30f, -8f, 12f, 8f, 12f, -2f, 18f };

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 1)]
    [InlineData(true, -1)]
    [InlineData(false, -1)]
    public void AZoneBoxKeepsItsLeftCornersOnTheLeftWhicheverWayThePlayRuns(bool north, int flip)
    {
        // The array holds x, depth pairs in the order top left, top right, bottom left, bottom
        // right, home. Flip mirrors the sideways values: the home at -2 yards lands at +2 yards
        // for flip -1. Direction turns the depths round, so going south the top edge is at 20 - 30
        // * Y.
        var box = ZoneBox.Build(DeepThird, 0f, 20f, flip, north);
        int d = north ? 1 : -1;
        Assert.Equal(20f + 30f * Y * d, box.topLeft.Z, 4);
        Assert.Equal(20f + 12f * Y * d, box.botLeft.Z, 4);
        Assert.Equal(-2f * flip * Y, box.homePos.X, 4);
        // The home's x follows flip alone, while the corners must also swap sides with the
        // direction, as the check on topLeft and topRight requires.
        Assert.Equal(20f + 18f * Y * d, box.homePos.Z, 4);
        // The offense's left is -x going north, +x going south.
        Assert.True(north ? box.topLeft.X < box.topRight.X : box.topLeft.X > box.topRight.X);
        // Twenty yards deep on the hash lies between the 12 and 30 yard edges, so this catches a
        // box whose corners or depths came out reversed for one direction.
        Assert.True(box.Contains(new Vector3(0f, 0f, 20f + 20f * Y * d), north));
    }

    [Theory]
    [InlineData(true, 40f)]
    [InlineData(false, 8f)]
    public void ADeepHomeStopsTwoYardsShortOfTheBackOfTheEndZoneAndTheBoxBottomAtTheGoalLine(bool north, float ballOn)
    {
        // The ball is so near the goal line that the limits decide both results: the home 30 yards
        // on and the bottom edge 20 yards on are pulled back to fixed lines. The two limits
        // differ, so the home may lie in the end zone while the bottom edge may not.
        var deep = new float[] { -8f, 40f, 8f, 40f, -8f, 20f, 8f, 20f, 0f, 30f };
        var box = ZoneBox.Build(deep, 0f, ballOn, 1, north);
        float back = north ? FieldManager.NORTH_BACK_OF_ENDZONE - 2f * Y : FieldManager.SOUTH_BACK_OF_ENDZONE + 2f * Y;
        float goal = north ? FieldManager.NORTH_GOAL_LINE : FieldManager.SOUTH_GOAL_LINE;
        Assert.Equal(back, box.homePos.Z, 4);
        Assert.Equal(goal, box.botLeft.Z, 4);
        Assert.Equal(goal, box.botRight.Z, 4);
    }

    // Depths in yards from the goal line the offense defends (the field is 0 to 100, the back of its end zone at 110).
    [Theory]
    [InlineData(true, 40f, 45f, 50f)]   // a receiver past the home: home 5 yards beyond him
    [InlineData(false, 40f, 45f, 50f)]
    [InlineData(true, 60f, 45f, 60f)]   // still short of the home: it stays
    [InlineData(true, 50f, 45f, 50f)]   // 5 yards beyond him is the home already
    [InlineData(true, 40f, 103f, 108f)] // the new home exactly 2 yards short of the back line is still taken
    [InlineData(false, 40f, 103f, 108f)]
    [InlineData(true, 40f, 104f, 40f)]  // one nearer the back line is not
    [InlineData(false, 40f, 104f, 40f)]
    public void ADeepHomeMovesFiveYardsBeyondTheDeepestReceiverWhileItStaysShortOfTheBackLine(bool north, float homeYards, float receiverYards, float expectedYards)
    {
        // Measuring from the offense's own goal line with a signed yard lets one set of yard
        // numbers serve both directions. For example, a receiver at 45 asks for 50, and one at 104
        // asks for 109, past the limit of 108, so the old home at 40 is kept.
        float own = north ? FieldManager.SOUTH_GOAL_LINE : FieldManager.NORTH_GOAL_LINE;
        float d = north ? Y : -Y;
        var home = new Vector3(3f, 0f, own + homeYards * d);
        var moved = ZoneBox.DeepHome(home, own + receiverYards * d, north);
        Assert.Equal(own + expectedYards * d, moved.Z, 3);
        Assert.Equal(3f, moved.X);
    }

    [Theory]
    [InlineData(-8f, 20f, false)]
    [InlineData(8f, 20f, false)]
    [InlineData(-7.9f, 20f, true)]
    [InlineData(0f, 12f, true)]
    [InlineData(0f, 30f, true)]
    [InlineData(0f, 30.1f, false)]
    [InlineData(0f, 11.9f, false)]
    public void TheLateralEdgeIsOutsideTheBoxAndTheDepthEdgeInside(float xYards, float depthYards, bool inside)
    {
        // The edge rows depend on exact float comparison, so the point is computed with the same
        // products as the box edges. The rows a tenth of a yard away show which side of each edge
        // counts as inside.
        var box = ZoneBox.Build(DeepThird, 0f, 20f, 1, true);
        Assert.Equal(inside, box.Contains(new Vector3(xYards * Y, 0f, 20f + depthYards * Y), true));
    }

    [Theory]
    [InlineData(1f, 1f, 2f)]
    [InlineData(1f, 0.5f, 2.5f)]
    [InlineData(1.2f, 1f, 2.2f)]
    public void APursuerLevelWithTheCarrierAimsDownfieldBySpeedTimesDistance(float carrierSpeed, float pursuerSpeed, float s)
    {
        // The pursuer is 4 units to the side, so the point is the carrier's spot plus half that
        // distance along his facing, plus s times it downfield. The rows fit s = 2 + carrierSpeed
        // - pursuerSpeed: speeds 1 and 0.5 give 2.5, hence z = 20 + 2 + 10 = 32.
        var holder = new Vector3(0f, 0f, 20f);
        var pursuer = new Vector3(4f, 0f, 20f);
        var p = PursuitGeometry.PursuitPoint(holder, Vector3.UnitZ, carrierSpeed, pursuer, pursuerSpeed, 1);
        Assert.Equal(0f, p.X, 4);
        Assert.Equal(20f + 0.5f * 4f + s * 4f, p.Z, 3);
    }

    [Fact]
    public void APursuerStraightDownfieldOnlyLeadsByHalfTheDistance()
    {
        // The carrier faces sideways so that the two parts of the lead can be told apart: half of
        // 4 units shows up in x, and an unchanged z proves that the speed part adds nothing at
        // this angle.
        var p = PursuitGeometry.PursuitPoint(new Vector3(0f, 0f, 20f), Vector3.UnitX, 1f, new Vector3(0f, 0f, 24f), 1f, 1);
        Assert.Equal(new Vector3(2f, 0f, 20f), p);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void ThePursuitPointStaysAYardShortOfTheGoalLine(int attack)
    {
        float goal = attack > 0 ? FieldManager.NORTH_GOAL_LINE : FieldManager.SOUTH_GOAL_LINE;
        // From 3 units short of the goal line, the lead of 2.5 plus 10 units would end 9.5 beyond
        // it, so the limit decides the result for either direction.
        var holder = new Vector3(0f, 0f, goal - attack * 3f);
        var p = PursuitGeometry.PursuitPoint(holder, new Vector3(0f, 0f, attack), 1f, holder + new Vector3(5f, 0f, 0f), 1f, attack);
        Assert.Equal(goal - attack * Y, p.Z, 4);
    }

    [Theory]
    [InlineData(1, 11.95f, -1f, 0f, false)]
    [InlineData(1, 11.95f, -1f, 0f, true)]
    [InlineData(1, 0f, -1f, 0.5f, false)]
    [InlineData(-1, -11.95f, 1f, -0.5f, false)]
    public void ACarrierTurnsAwayFromATacklerUnlessTheSidelineIsInTheWay(int attack, float carrierX, float tacklerDx, float tacklerDz, bool goOut)
    {
        var carrier = new Vector3(carrierX, 0f, 20f);
        var tackler = carrier + new Vector3(tacklerDx, 0f, tacklerDz);
        float goal = attack > 0 ? 48f : 0f;
        var p = PursuitGeometry.AvoidTacklerPoint(carrier, tackler, goOut, attack, goal);
        // This threshold just separates the rows at 11.95 from those at 0; it does not pin where
        // the tested function starts to regard the sideline as near. With goOut set, the carrier
        // at 11.95 must turn like one in midfield.
        bool nearSideline = MathF.Abs(carrierX) > 11f;
        if (nearSideline && !goOut) Assert.Equal(new Vector3(carrierX, 0f, goal), p);
        else
        {
            // The avoiding point is one unit from the carrier, a heading to follow and not a
            // destination like the goal point above.
            Assert.Equal(1f, Vector3.Distance(carrier, p), 3);
            // 60 degrees off the line to him, turned toward the side away from him (every tackler here is on the left).
            var toTackler = Vector3.Normalize(tackler - carrier);
            // The signed angle is needed to prove the side; an unsigned one would also accept 60
            // degrees the wrong way.
            Assert.Equal(60f, MathUtil.SignedAngle(toTackler, p - carrier, Vector3.UnitY), 1);
        }
    }

    [Theory]
    [InlineData(0.5f, 1, 53f)]
    [InlineData(-1.4f, -1, -5f)]
    public void ACarrierInTheMiddleWithNobodyToAvoidRunsStraightForTheEndZone(float x, int attack, float back)
    {
        // Both x values lie close enough to the middle to keep their lane, so x must come back
        // unchanged and z must be the back line passed in.
        var p = PursuitGeometry.OpenRunPoint(new Vector3(x, 0f, 20f), attack, back);
        Assert.Equal(new Vector3(x, 0f, back), p);
    }

    [Fact]
    public void ACarrierOffTheMiddleAnglesOutAndDownfield()
    {
        // At x = -4 the point is 1.5 yards farther out and 4 yards downfield, so the outward step
        // has to take the sign of x.
        var p = PursuitGeometry.OpenRunPoint(new Vector3(-4f, 0f, 20f), 1, 53f);
        Assert.Equal(-4f - 1.5f * Y, p.X, 4);
        Assert.Equal(20f + 4f * Y, p.Z, 4);
    }

    [Theory]
    [InlineData(20f, 8f)]
    [InlineData(2f, 2f)]
    public void ALeadBlockerRunsAsFarAheadAsTheRunnerIsFromHimButAtMostEightYards(float yardsApart, float yardsAhead)
    {
        // The runner is directly behind, so the gap is purely depth: 2 yards gives 2 ahead, and 20
        // is cut to 8.
        var blocker = new Vector3(0f, 0f, 10f);
        var runner = blocker + new Vector3(0f, 0f, -yardsApart * Y);
        var p = PursuitGeometry.OpenFieldBlockPoint(blocker, runner, Vector3.UnitZ, 1);
        Assert.Equal(10f + yardsAhead * Y, p.Z, 4);
    }

    [Fact]
    public void ALeadBlockerStaysFourYardsInsideTheSideline()
    {
        // The runner faces the sideline, which sends the lead outward until the limit holds it.
        // Depth is left unchecked.
        var p = PursuitGeometry.OpenFieldBlockPoint(new Vector3(12f, 0f, 10f), new Vector3(10f, 0f, 8f), Vector3.UnitX, 1);
        Assert.Equal(FieldManager.OUT_OF_BOUNDS - 4f * Y, p.X, 4);
    }

    [Fact]
    public void ABlockerCutsOffHalfHisDistanceFromTheDefenderTowardTheCarrier()
    {
        // The blocker is 4 units from the defender, so the point is 2 units from the defender
        // along his line to the carrier, giving z = 2.
        var p = PursuitGeometry.CutOffPoint(new Vector3(0f, 0f, 0f), new Vector3(4f, 0f, 0f), new Vector3(4f, 0f, 10f));
        Assert.Equal(new Vector3(4f, 0f, 2f), p);
    }

    /// <summary>
    /// A play going north from 20, with the passer 5 units behind the ball, the receiver facing
    /// downfield and the defender facing back at him. Flags not set here keep their defaults, so
    /// each test switches on just the case it needs.
    /// </summary>
    private static CoverageView View(Vector3 receiver, Vector3 receiverTarget, Vector3 defender) => new()
    {
        Receiver = receiver, ReceiverTarget = receiverTarget, ReceiverFacing = Vector3.UnitZ,
        Defender = defender, DefenderFacing = -Vector3.UnitZ, Quarterback = new Vector3(0f, 0f, 15f),
        PlayTimer = 50, BallOn = 20f, Hash = 0f, Attack = 1,
    };

    [Fact]
    public void AReceiverInAHitchIsCoveredFromOneUnitOnTheQuarterbacksSide()
    {
        // The receiver's target is still 4 units ahead, so the hitch flag has to outweigh the
        // running lead.
        var v = View(new Vector3(8f, 0f, 26f), new Vector3(8f, 0f, 30f), new Vector3(8f, 0f, 30f));
        v.ReceiverInHitch = true;
        var expected = v.Receiver + Vector3.Normalize(v.Quarterback - v.Receiver);
        Assert.Equal(expected, CoverageGeometry.CoveragePosition(v));
    }

    [Fact]
    public void AReceiverStandingOnHisTargetIsCoveredWhereHeStands()
    {
        // With position and target equal there is no running direction, and normalising a zero
        // vector would give NaN.
        var r = new Vector3(8f, 0f, 28f);
        var v = View(r, r, new Vector3(8f, 0f, 28f + 6f * Y));
        Assert.Equal(r, CoverageGeometry.CoveragePosition(v));
    }

    [Fact]
    public void ADefenderLeadsAReceiverRunningAcrossHimAndAtHimMost()
    {
        // The run along x is square to the defender's facing, and the gap of 8 yards adds 2 * 8 /
        // 10 = 1.6 to the 4 units, 5.6 in all.
        var r = new Vector3(0f, 0f, 26f);
        var across = CoverageGeometry.CoveragePosition(View(r, r + Vector3.UnitX * 5f, new Vector3(0f, 0f, 26f + 8f * Y)));
        // Across the defender's facing: 4 units of lead plus 2 x D / 10 yards (D = 8 yards).
        Assert.Equal(4f + 1.6f, across.X - r.X, 3);
    }

    [Fact]
    public void ABackStillInTheBackfieldIsWaitedForFourYardsOffTheLine()
    {
        // The back is 2 units behind the ball, so the depth is taken from the line and not from
        // him.
        var r = new Vector3(1f, 0f, 18f);
        var p = CoverageGeometry.CoveragePosition(View(r, r + Vector3.UnitX * 3f, new Vector3(1f, 0f, 26f)));
        Assert.Equal(20f + 4f * Y, p.Z, 4);
    }

    private static HandoffReactionView Reaction(int awareness) => new() { Awareness = awareness, DifficultyDelay = 10 };

    [Theory]
    [InlineData(60, false, false, false, 20f)]
    [InlineData(60, true, false, false, 5f)]
    [InlineData(60, false, true, false, 10f)]
    [InlineData(60, false, false, true, 10f)]
    [InlineData(99, true, false, false, 2.5f)]
    [InlineData(1, false, false, false, 30f)]
    public void AHandoffIsReadFasterFromTheBackfieldAndByDefendersWithNobodyToCover(int awareness, bool behind, bool manOnBack, bool zoneNobody, float expected)
    {
        // Awareness 99, 60 and 1 give base times of 10, 20 and 30 with this delay. Being behind
        // the line quarters the base, so 99 gives 2.5, and either of the other flags halves it.
        var v = Reaction(awareness);
        v.BehindLine = behind;
        v.ManOnPlayerBehindLine = manOnBack;
        v.ZoneCoveringNobody = zoneNobody;
        Assert.Equal(expected, HandoffReaction.ReactionTime(v, new SeededRandom(1)), 4);
    }

    [Fact]
    public void TheReactionIsNeverShorterThanOneAndADrawAddsTenToThirtyNine()
    {
        // The negative delay pushes the sum below the floor of 1. The draw's extra comes on top of
        // the floored time, giving 1 + 10 = 11 up to 1 + 39 = 40; flooring after the addition
        // would break the lower bound.
        var v = Reaction(99);
        v.DifficultyDelay = -50;
        Assert.Equal(1f, HandoffReaction.ReactionTime(v, new SeededRandom(1)));
        v.DrawPlay = true;
        // One generator serves all the calls; a new one with the same seed each time would repeat
        // a single draw.
        var random = new SeededRandom(3);
        for (int i = 0; i < 200; i++) Assert.InRange(HandoffReaction.ReactionTime(v, random), 11f, 40f);
    }
}
