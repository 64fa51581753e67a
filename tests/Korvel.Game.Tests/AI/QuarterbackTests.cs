using System.Numerics;
using Korvel.AI;
using Korvel.Match;
using Korvel.PlayModel;

namespace Korvel.Tests.AI;

public class QuarterbackTests
{
    private static float Yards(float y) => y * FieldManager.ONE_YARD;

    /// <summary>A pass play with the quarterback 5 yards deep and all five eligibles blocking.</summary>
    private static (OffenseFixture f, PlayerAI qb) Pocket(PlayTypeSpecific specific = PlayTypeSpecific.NormalPass)
    {
        var f = new OffenseFixture(PlayType.Pass, specific);
        var qb = f.O(5);
        OffenseFixture.At(qb, 0f, -5f, 0f);
        qb.throwingAccuracy = 95;
        qb.throwingPower = 90;
        MatchSession.Current.Players.BallHolder = qb;
        for (int slot = 6; slot <= 10; slot++) f.O(slot).SetPlayAssignment(PlayAssignment.PassBlock);
        return (f, qb);
    }

    private static int throws;

    private static void CountThrows() => SquadLinks.ThrowBegun += _ => throws++;

    // Nobody open and the bar run down: under a rush he throws it away, alone he runs; never at the blocker in slot 6.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithNobodyOpenTheQuarterbackThrowsItAwayOrScramblesInsteadOfThrowingToABlocker(bool rushed)
    {
        var (f, qb) = Pocket();
        using var _ = f;
        f.Match.Match.playTimer = 316;
        if (rushed) OffenseFixture.At(f.D(1), 2f, -3f, 180f);
        throws = 0;
        CountThrows();

        qb.FindOpenReceiver(false, false);

        Assert.Null(SquadLinks.intendedReceiver);
        Assert.Equal(rushed, SquadLinks.isThrowingBallAway);
        Assert.Equal(rushed ? 1 : 0, throws);
        Assert.Equal(!rushed, SquadLinks.forceQBScramble);
    }

    [Fact]
    public void AnOpenReceiverGetsTheBallOnceTheFallingBarMeetsHisScore()
    {
        var (f, qb) = Pocket();
        using var _ = f;
        var receiver = f.O(8);
        receiver.SetPlayAssignment(PlayAssignment.PassRoute);
        OffenseFixture.At(receiver, 0f, 15f, 0f);
        throws = 0;
        CountThrows();

        // Wide open 15 yards out on first down: 37 + 9 + 37 = 83; the bar is 84 at steps 36 and 38, 83 at 40.
        f.Match.Match.playTimer = 36;
        Assert.Equal(83, PlayerAI.GetReceiverOpenessScore(receiver));
        qb.FindOpenReceiver(false, false);
        f.Match.Match.playTimer = 37;
        qb.FindOpenReceiver(false, false);
        f.Match.Match.playTimer = 38;
        qb.FindOpenReceiver(false, false);
        Assert.Equal(0, throws);

        f.Match.Match.playTimer = 40;
        qb.FindOpenReceiver(false, false);
        Assert.Equal(1, throws);
        Assert.Equal(receiver, SquadLinks.intendedReceiver);
        Assert.Equal(8, SquadLinks.compReceiver);
        Assert.True(SquadLinks.throwStarted);
    }

    [Theory]
    [InlineData(PlayTypeSpecific.NormalPass, 99, true)]
    [InlineData(PlayTypeSpecific.NormalPass, 100, false)]
    [InlineData(PlayTypeSpecific.RPO, 49, true)]
    [InlineData(PlayTypeSpecific.RPO, 50, false)]
    public void AReceiverInTheBackfieldIsNoReadEarlyInThePlay(PlayTypeSpecific specific, int step, bool noRead)
    {
        var (f, _) = Pocket(specific);
        using var __ = f;
        var back = f.O(8);
        back.SetPlayAssignment(PlayAssignment.PassRoute);
        OffenseFixture.At(back, 8f, -2f, 0f);
        f.Match.Match.playTimer = step;

        Assert.Equal(noRead, PlayerAI.GetReceiverOpenessScore(back) == PassReads.NotARead);
    }

    /// <summary>
    /// A receiver running deep, led 13 yards: a defender counts at the pass spot from where he stands to the spot, the
    /// man on him two yards off him as much as a man on another receiver (both are 10 yards or more from it: no penalty).
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_defender_counts_at_the_pass_spot_by_his_own_distance_to_it(bool onHim)
    {
        var (f, qb) = Pocket();
        using var _ = f;
        qb.throwingAccuracy = 99;
        var receiver = f.O(8);
        receiver.SetPlayAssignment(PlayAssignment.PassRoute);
        OffenseFixture.At(receiver, 0f, 15f, 0f);
        receiver.target = receiver.trans.Position + new Vector3(0f, 0f, Yards(25f));
        var man = f.D(9);
        OffenseFixture.At(man, 2f, 15f, 180f);
        man.SetPlayAssignment(PlayAssignment.ManCoverage);
        man.SetCoverageOn(onHim ? receiver : f.O(7));
        f.Match.Match.playTimer = 100;

        var spot = PlayerAI.GetPassLocation(receiver, false);
        float passYards = FieldManager.ConvertDistanceToYards(Vector3.Distance(qb.trans.Position, spot));
        float manToSpot = FieldManager.ConvertDistanceToYards(Vector3.Distance(man.trans.Position, spot));
        Assert.True(manToSpot >= 10f, "the spot is led well past him");
        int atSpot = PlayerAI.SeparationParts(receiver, spot, passYards, false).Spot;

        Assert.Equal(PassReads.SpotSeparation(0, manToSpot, passYards, false), atSpot);
    }

    [Fact]
    public void ABlockerIsNeverARead()
    {
        var (f, _) = Pocket();
        using var __ = f;
        f.Match.Match.playTimer = 200;
        Assert.Equal(PassReads.NotARead, PlayerAI.GetReceiverOpenessScore(f.O(6)));
    }

    // A pass 40 yards out is pulled back onto the arm's range along the line from the passer.
    [Theory]
    [InlineData(50, 20f)]
    [InlineData(20, PassReads.MinRangeYards)]
    public void APassBeyondTheArmsRangeComesDownAtTheRange(int power, float rangeYards)
    {
        var (f, qb) = Pocket();
        using var _ = f;
        var receiver = f.O(8);
        receiver.SetPlayAssignment(PlayAssignment.PassRoute);
        OffenseFixture.At(receiver, 0f, 35f, 0f);
        qb.throwingPower = power;

        var spot = PlayerAI.GetPassLocation(receiver, false);

        Assert.Equal(Yards(rangeYards), Vector3.Distance(qb.trans.Position, spot), 3);
        Assert.True(spot.Z > qb.trans.Position.Z + Yards(rangeYards) * 0.9f);
    }

    [Fact]
    public void AReceiverAboutToCutHardIsThrownToShortTowardsThePasser()
    {
        var (f, qb) = Pocket();
        using var _ = f;
        var receiver = f.O(8);
        receiver.SetPlayAssignment(PlayAssignment.PassRoute);
        OffenseFixture.At(receiver, 0f, 10f, 0f);
        // His point is right in front of him and the next leg turns straight back.
        receiver.path = new[] { 0f, 10.5f, 10f, 0f, 2f, 10f };
        receiver.pathIndex = 0;
        receiver.SetNextPointInPathAsTarget();

        var spot = PlayerAI.GetPassLocation(receiver, false);

        Assert.Equal(receiver.trans.Position.Z - Yards(1.5f), spot.Z, 3);
        Assert.Equal(BallManager.PassHeight, spot.Y, 3);
    }

    [Theory]
    [InlineData(3f, 14)]
    [InlineData(-3f, -14)]
    public void AScrambleSendsTheQuarterbackTowardsHisSideOfTheField(float xYards, int holeOffset)
    {
        var (f, qb) = Pocket();
        using var _ = f;
        OffenseFixture.At(qb, xYards, -5f, 0f);
        SquadLinks.checkForAIQBScramble = true;

        PlayerAI.TellQBToScramble();

        Assert.True(SquadLinks.forceQBScramble);
        Assert.True(qb.isSprinting);
        Assert.False(SquadLinks.checkForAIQBScramble);
        Assert.Equal(holeOffset, SquadLinks.runnerHoleOffset);

        // The next snap starts in the pocket again.
        qb.StartPlay();
        Assert.False(SquadLinks.forceQBScramble);
    }

    // The scramble's lane is 37 + 14 x flip for a passer right of the middle (x > 0), whichever way the offense goes:
    // lane 51 or 23 with every lane clear, which the search moves to lane 52 or 16. Lanes count towards the offense's
    // right, so the hole is on his side of the field only when flip times the field direction is +1.
    [Theory]
    [InlineData(1, true, 4.5f)]
    [InlineData(-1, true, -6.3f)]
    [InlineData(1, false, -4.5f)]
    [InlineData(-1, false, 6.3f)]
    public void AScrambleRunsForTheLaneOfThePlaysFlipOnEitherFieldDirection(int flip, bool goingNorth, float holeX)
    {
        var (f, qb) = Pocket();
        using var _ = f;
        FieldManager.instance!.offenseGoingNorth = goingNorth;
        int d = goingNorth ? 1 : -1;
        OffenseFixture.Place(qb, Yards(3f), OffenseFixture.BallOn - d * Yards(5f), goingNorth ? 0f : 180f);
        MatchSession.Current.Record.Flip = flip;
        f.Settle();

        PlayerAI.TellQBToScramble();
        var hole = PlayerAI.FindHoleInLineOfScrimmage();

        Assert.Equal(d * 14, SquadLinks.runnerHoleOffset);
        Assert.Equal(holeX, hole.X, 3);
        Assert.True((hole.Z - OffenseFixture.BallOn) * d > -FieldManager.ONE_YARD, $"hole {hole} behind the line");
        MatchSession.Current.Record.Flip = 1;
    }

    /// <summary>Breaking into a sprint out of his pocket shuffle he faces the way he was shuffling and lets the shuffle go.</summary>
    [Theory]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(-1f, 0f, -1f, 0f)]
    [InlineData(0f, -1f, 0f, -1f)]
    public void BreakingIntoASprintInThePocketTurnsHimTheWayHeWasShuffling(float right, float forward, float facingX, float facingZ)
    {
        var (f, qb) = Pocket();
        using var _ = f;
        Assert.True(qb.IsQBInPocket());
        qb.rightMovement = right;
        qb.forwardMovement = forward;

        qb.SetIsSprinting(true);

        Assert.True(qb.isSprinting);
        Assert.Equal(0f, qb.rightMovement);
        Assert.Equal(0f, qb.forwardMovement);
        Assert.True(Vector3.Dot(qb.trans.Forward, new Vector3(facingX, 0f, facingZ) * Game.OffensiveFieldDirection) > 0.99f, $"facing {qb.trans.Forward}");
    }

    // World positions: the quarterback a little right of the field's origin, far behind the line; the middle of the
    // field is a real spot, so a rusher standing exactly on it is a rusher.
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0.5f, 1f, true)]
    [InlineData(5f, 0f, false)]
    public void APassRusherCountsWhereverHeStandsAndNobodyNearIsNone(float rusherX, float rusherZ, bool found)
    {
        var (f, qb) = Pocket();
        using var _ = f;
        OffenseFixture.Place(qb, 1f, 0f, 0f);
        OffenseFixture.Place(f.D(1), rusherX, rusherZ, 180f);

        Assert.Equal(found, qb.TryFindPassRusher(out var rusher));
        Assert.Equal(found ? new Vector3(rusherX, 0f, rusherZ) : Vector3.Zero, rusher);
    }

    [Fact]
    public void UnderPressureHeStepsAwayFromTheRusherAndCountsIt()
    {
        var (f, qb) = Pocket();
        using var _ = f;
        f.Match.Match.playTimer = 81;
        MatchSession.Current.Record.PasserStepsUnderPressure = 0;
        OffenseFixture.At(f.D(1), 3f, -3f, 180f);

        qb.RunPocket();

        // The rusher is on his right: a yard left and half a yard back, between the tackles.
        Assert.Equal(qb.trans.Position + new Vector3(-FieldManager.ONE_YARD, 0f, -0.5f * FieldManager.ONE_YARD), qb.target);
        Assert.Equal(1, MatchSession.Current.Record.PasserStepsUnderPressure);

        // Early in the play he just stands.
        f.Match.Match.playTimer = 60;
        qb.RunPocket();
        Assert.Equal(qb.trans.Position, qb.target);
    }

    // A quarterback being brought down does neither: he begins no throw in the tackle.
    [Theory]
    [InlineData(40, false, true)]
    [InlineData(41, false, false)]
    [InlineData(41, true, true)]
    public void PastFortyPressedStepsHeEitherScramblesOrThrowsItAway(int pressedBefore, bool tackled, bool stillReading)
    {
        var (f, qb) = Pocket();
        using var _ = f;
        f.Match.Match.playTimer = 100;
        qb.isTackled = tackled;
        MatchSession.Current.Record.PasserStepsUnderPressure = pressedBefore - 1;
        OffenseFixture.At(f.D(1), 3f, -3f, 180f);
        throws = 0;
        CountThrows();

        qb.RunPocket();

        Assert.Equal(stillReading, !SquadLinks.forceQBScramble && throws == 0);
        if (!stillReading) Assert.True(SquadLinks.forceQBScramble || SquadLinks.isThrowingBallAway);
    }

    // Standing in the pocket: a throw of 35 yards or more is a deep ball, except on an option, which always throws
    // the medium standing clip.
    [Theory]
    [InlineData(PlayTypeSpecific.NormalPass, 40f, 0f, ThrowAnimation.DeepPass_Stationary_Front)]
    [InlineData(PlayTypeSpecific.NormalPass, 20f, 0f, ThrowAnimation.MediumPass_Stationary_Front)]
    [InlineData(PlayTypeSpecific.NormalPass, 20f, 20f, ThrowAnimation.MediumPass_Stationary_Right45)]
    [InlineData(PlayTypeSpecific.NormalPass, 5f, 20f, ThrowAnimation.MediumPass_Stationary_Right90)]
    [InlineData(PlayTypeSpecific.NormalPass, 20f, -10f, ThrowAnimation.MediumPass_Stationary_Left45)]
    [InlineData(PlayTypeSpecific.RPO, 40f, 0f, ThrowAnimation.MediumPass_Stationary_Front)]
    public void TheThrowingClipFitsTheLengthAndDirectionOfThePass(PlayTypeSpecific specific, float downfieldYards, float acrossYards, ThrowAnimation animation)
    {
        var (f, qb) = Pocket(specific);
        using var _ = f;
        qb.target = qb.trans.Position + new Vector3(Yards(acrossYards), 0f, Yards(downfieldYards));

        qb.FindAndSetQBThrowAnimation();

        Assert.Equal(animation, qb.throwAnimation);
        Assert.False(MatchSession.Current.Record.PasserWindupFinished);
    }

    [Fact]
    public void AScramblingQuarterbackRunsForAHoleAndAPocketPasserHoldsHisSpot()
    {
        var (f, qb) = Pocket();
        using var _ = f;
        f.Match.Match.playTimer = 20;
        f.Settle();

        qb.RunOffenseBH();
        Assert.Equal(qb.trans.Position, qb.target);

        PlayerAI.TellQBToScramble();
        qb.RunOffenseBH();
        Assert.True(qb.target.Z > OffenseFixture.BallOn - FieldManager.ONE_YARD);
        Assert.True(qb.target.X < -1f, $"{qb.target}");
    }
}
