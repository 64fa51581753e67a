/*
 * Tests how a ball carrier picks a hole in the line, and how players change jobs on a turnover.
 * Each hole test places players through the fixture, sets the shared hole offset or flip in
 * SquadLinks and MatchSession, and calls Settle before the search. The search returns a point and
 * also leaves its lane marks in the shared holeLocations array. Lanes are 0.3 units apart with
 * lane 37 at x = 0, so lane 40 is x = 0.9 and lane 28 is x = -2.7.
 */
using System.Numerics;
using Korvel.AI;
using Korvel.Match;
using Korvel.PlayModel;

namespace Korvel.Tests.AI;

public class BallCarrierTests
{
    private static float Yards(float y) => y * FieldManager.ONE_YARD;

    /// <summary>A back with the ball 5 yards deep and 8 yards right of the ball, outside everybody's lanes.</summary>
    private static PlayerAI Carrier(OffenseFixture f)
    {
        var back = f.O(8);
        OffenseFixture.At(back, 8f, -5f, 0f);
        // The search takes no player argument, so the carrier has to be registered as the ball
        // holder in the shared session.
        MatchSession.Current.Players.BallHolder = back;
        return back;
    }

    // Every lane clear: a designed hole 2 lanes right of the ball takes the window's first lane pushed four out
    // (lane 40, just right of the ball, 1.2 units past the line); flipped it is 2 lanes left (lane 28, further out
    // and 0.2 units behind the line).
    [Theory]
    [InlineData(1, 0.9f, 1.2f)]
    [InlineData(-1, -2.7f, -0.2f)]
    public void ADesignedHoleIsFoundOnItsSideOfTheBall(int flip, float x, float z)
    {
        using var f = new OffenseFixture();
        Carrier(f);
        SquadLinks.runnerHoleOffset = 2;
        MatchSession.Current.Record.Flip = flip;
        f.Settle();

        var hole = PlayerAI.FindHoleInLineOfScrimmage();

        Assert.Equal(x, hole.X, 3);
        Assert.Equal(OffenseFixture.BallOn + z, hole.Z, 3);
    }

    [Fact]
    public void ABodyInTheWayToTheHoleMovesItAYardOutAndAYardBack()
    {
        using var f = new OffenseFixture();
        var back = Carrier(f);
        SquadLinks.runnerHoleOffset = 2;
        MatchSession.Current.Record.Flip = 1;
        // Halfway between the back and the hole that the clear-lane case finds, so the defender
        // stands on the straight path to it.
        var between = (back.trans.Position + new Vector3(0.9f, 0f, OffenseFixture.BallOn + 1.2f)) * 0.5f;
        OffenseFixture.Place(f.D(3), between.X, between.Z, 180f);
        f.Settle();

        var hole = PlayerAI.FindHoleInLineOfScrimmage();

        // Out is towards negative x here, and back is towards the offense, lower z.
        Assert.Equal(0.9f - FieldManager.ONE_YARD, hole.X, 3);
        Assert.Equal(OffenseFixture.BallOn + 1.2f - FieldManager.ONE_YARD, hole.Z, 3);
    }

    [Fact]
    public void TheScanMarksDefendersBlocksAndFreeTeammatesInTheirLanes()
    {
        using var f = new OffenseFixture();
        Carrier(f);
        OffenseFixture.Place(f.D(1), 0f, OffenseFixture.BallOn + 0.3f, 180f);
        OffenseFixture.Place(f.O(2), 0.9f, OffenseFixture.BallOn - 0.3f, 0f);
        OffenseFixture.Place(f.O(3), -0.9f, OffenseFixture.BallOn - 0.3f, 0f);
        f.O(3).isEngagedInBlock = true;
        f.Settle();

        // The returned hole is ignored; only the marks left in holeLocations matter.
        PlayerAI.FindHoleInLineOfScrimmage();

        Assert.Equal(HoleSearch.Blocked, MatchSession.Current.Players.holeLocations[37]);
        Assert.Equal(HoleSearch.Teammate, MatchSession.Current.Players.holeLocations[40]);
        // A teammate already engaged in a block marks his lane Blocked, unlike the free one in
        // lane 40.
        Assert.Equal(HoleSearch.Blocked, MatchSession.Current.Players.holeLocations[34]);
        Assert.Equal(HoleSearch.Clear, MatchSession.Current.Players.holeLocations[30]);
    }

    [Fact]
    public void ARunnerAimsOnceAtAHoleBehindTheLine()
    {
        using var f = new OffenseFixture();
        var back = Carrier(f);
        SquadLinks.runnerHoleOffset = 2;
        MatchSession.Current.Record.Flip = 1;
        f.Settle();

        back.RunOffenseBH();
        var first = back.target;
        // Moves the designed hole to the other side between two runs. A second search would change
        // the target, so an equal target shows that foundHole stops it.
        SquadLinks.runnerHoleOffset = -2;
        back.RunOffenseBH();

        Assert.True(back.foundHole);
        Assert.Equal(first, back.target);
        Assert.Equal(0.9f, first.X, 3);
    }

    [Theory]
    [InlineData(true, PlayAssignment.TackleBallCarrier)]
    [InlineData(false, PlayAssignment.BlockByBallCarrier)]
    public void ATurnoverTurnsTheOffenseIntoTacklersAndTheDefenseIntoBlockers(bool onOffense, PlayAssignment assignment)
    {
        using var f = new OffenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var p = onOffense ? f.O(8) : f.D(8);
        // Each field starts at the opposite of what is asserted, so the test fails if the turnover
        // leaves one untouched.
        p.reachedGoal = true;
        p.routeSpeedModifier = 1f;
        p.allowRotation = false;

        p.ReactToTurnover();

        Assert.Equal(assignment, p.playAssignment);
        Assert.False(p.reachedGoal);
        Assert.True(p.allowRotation);
        Assert.Equal(0f, p.routeSpeedModifier);
    }
}
