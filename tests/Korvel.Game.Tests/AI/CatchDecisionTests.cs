/*
 * Checks the rules that turn a ball's angle, timing and height into a catch clip, a wait or no
 * attempt. Classify names the approach; balls beside, behind and coming towards a player then have
 * separate pickers for offense and defense, and WaitClip gives the standing clip of a player who
 * waits. The timing v is negative when the player is early and positive when he is late, and a
 * left clip is numbered in the hundred after the right-hand ones. Inputs are plain arguments, so
 * rows can sit on both sides of a threshold without a match running.
 */
using Korvel.AI;
using Korvel.Tests.Support;
using static Korvel.AI.CatchHeightType;
using static Korvel.AI.CatchDepthType;

namespace Korvel.Tests.AI;

[RunsInParallel]
public class CatchDecisionTests
{
    /// <summary>
    /// Negative angles lie to the right, positive to the left. A boundary belongs to the range
    /// above it in signed terms: -50 is still towards the ball, but +50 is already beside it and
    /// +135 already behind. Behind him, pass angle 30 makes the ball deep and 29 does not.
    /// </summary>
    [Theory]
    [InlineData(0f, 40f, CatchApproachType.TowardsBallLeft)]
    [InlineData(-10f, 40f, CatchApproachType.TowardsBallRight)]
    [InlineData(-50f, 40f, CatchApproachType.TowardsBallRight)]
    [InlineData(-50.5f, 40f, CatchApproachType.BallOnRight)]
    [InlineData(-135f, 40f, CatchApproachType.BallOnRight)]
    [InlineData(50f, 40f, CatchApproachType.BallOnLeft)]
    [InlineData(134f, 40f, CatchApproachType.BallOnLeft)]
    [InlineData(135f, 40f, CatchApproachType.DeepBallLeft)]
    [InlineData(-160f, 40f, CatchApproachType.DeepBallRight)]
    [InlineData(-160f, 29f, CatchApproachType.AwayFromBallRight)]
    [InlineData(170f, 20f, CatchApproachType.AwayFromBallLeft)]
    [InlineData(170f, 30f, CatchApproachType.DeepBallLeft)]
    public void TheApproachFollowsTheAngleAndOnlyASteepPassComesDeep(float angle, float passAngle, CatchApproachType expected) =>
        Assert.Equal(expected, CatchDecisions.Classify(angle, passAngle));

    /// <summary>
    /// The factor falls evenly between the ends: 28.5 lies halfway from 17 to 40 and gives 0.8,
    /// halfway from 1 to 0.6.
    /// </summary>
    [Theory]
    [InlineData(17f, 1f)]
    [InlineData(40f, 0.6f)]
    [InlineData(28.5f, 0.8f)]
    public void ASteeperPassShrinksTheDepths(float passAngle, float adjust) =>
        Assert.Equal(adjust, CatchDecisions.VerticalPassAngleAdjust(passAngle), 4);

    /// <summary>
    /// v is player steps minus ball steps. With the ball only 10 steps out, 20 late stays 20, and
    /// the early row keeps its full -20.
    /// </summary>
    [Theory]
    [InlineData(30f, 10f, 20)]
    [InlineData(10f, 30f, -20)]
    [InlineData(130f, 100f, 18)] // 30 late at 100 steps out: 0.6 of it
    [InlineData(300f, 200f, 50)] // the forgiveness stops at a half
    [InlineData(12.5f, 10f, 2)] // 2.5 rounds to the even 2
    public void LatenessOnABallBesideIsForgivenTheFurtherTheBallIs(float playerSteps, float ballSteps, int v) =>
        Assert.Equal(v, CatchDecisions.BesideTiming(playerSteps, ballSteps));

    /// <summary>
    /// With the ball 40 steps off, turning 150 costs 24; at 60 steps the same turn costs 5 less.
    /// </summary>
    [Theory]
    [InlineData(60f, 40f, 0f)]
    [InlineData(90f, 40f, 12f)]
    [InlineData(150f, 40f, 24f)]
    [InlineData(150f, 60f, 19f)]
    public void TurningRoundCostsStepsUnlessTheBallIsFarOff(float angle, float ballSteps, float penalty) =>
        Assert.Equal(penalty, CatchDecisions.PivotPenalty(angle, ballSteps), 4);

    /// <summary>
    /// Columns: height, v, left, edge, clip, bad throw. On the right 23 is still catchable and 24
    /// is a bad throw; on the left 21 is catchable and 22 is not. Lateness outranks the edge, so
    /// Low at 40 gives 124 with or without it, and a High ball met early at -16 keeps the ordinary
    /// 106 even at the edge.
    /// </summary>
    public static TheoryData<CatchHeightType, int, bool, bool, int, bool> ReceiverBeside => new()
    {
        { Low, -20, false, false, 100, false },
        { Low, -3, false, false, 101, false },
        { Low, -2, false, false, 102, false },
        { Low, 23, false, false, 102, false },
        { Low, 24, false, false, 124, true },
        { Mid, 1, false, false, 104, false },
        { Mid, 2, false, false, 105, false },
        { High, 5, false, false, 107, false },
        { High, 6, false, false, 108, false },
        { High, 30, false, false, 125, true },
        { Jump, 23, false, false, 111, false },
        { Jump, 22, true, false, 226, true },
        { Jump, 21, true, false, 211, false },
        { Mid, 0, true, false, 204, false },
        { Mid, 0, false, true, 128, false },
        { Jump, 10, true, true, 230, false },
        { High, -16, false, true, 106, false },
        { Low, 40, false, true, 124, true },
    };

    [Theory]
    [MemberData(nameof(ReceiverBeside))]
    public void AReceiverOnABallBesideHimPicksHisClipByTiming(CatchHeightType height, int v, bool left, bool edge, int clip, bool badThrow)
    {
        var choice = CatchDecisions.OffenseBeside(height, v, left, edge);
        Assert.Equal((CatchAnimation)clip, choice.Clip);
        Assert.Equal(badThrow, choice.BadThrow);
    }

    /// <summary>
    /// Columns: height, v, left, swat, clip, with 0 for no attempt. The window closes sooner than a
    /// receiver's: Low ends after 14 on the right and after 13 on the left, Jump on the left after
    /// 11. A late jump shares the receivers' clips 111 and 211, while swats have numbers of their
    /// own.
    /// </summary>
    public static TheoryData<CatchHeightType, int, bool, bool, int> DefenderBeside => new()
    {
        { Low, -20, false, false, 112 },
        { Low, -5, false, false, 113 },
        { Low, -4, false, false, 114 },
        { Low, 14, false, false, 114 },
        { Low, 15, false, false, 0 },
        { Low, 14, true, false, 0 },
        { Low, 13, true, false, 214 },
        { Mid, -1, false, true, 135 },
        { Mid, 0, false, true, 136 },
        { High, 3, false, false, 119 },
        { High, 4, false, false, 120 },
        { Jump, -20, false, false, 121 },
        { Jump, -5, false, false, 122 },
        { Jump, 5, false, false, 111 },
        { Jump, -20, true, false, 209 },
        { Jump, 11, true, false, 211 },
        { Jump, 12, true, false, 0 },
        { Jump, 14, false, true, 142 },
        { Jump, -20, true, true, 240 },
    };

    [Theory]
    [MemberData(nameof(DefenderBeside))]
    public void ADefenderOnABallBesideHimPicksOrSwatsUntilHeIsTooLate(CatchHeightType height, int v, bool left, bool swat, int clip) =>
        Assert.Equal((CatchAnimation)clip, CatchDecisions.DefenseBeside(height, v, left, swat).Clip);

    /// <summary>
    /// Columns: deep, v, depth, left, edge, kind, clip, height. Among the clips, later means
    /// higher: Low, Mid, then High. An ordinary ball is High from 0, while a deep one is still Mid
    /// at 14 and High at 15. At the extremes, -28 and 45, clips 510 and 509 come from the deep
    /// family even when deep is false.
    /// </summary>
    public static TheoryData<bool, int, CatchDepthType, bool, bool, CatchChoiceKind, int, CatchHeightType?> ReceiverBehind => new()
    {
        { false, -31, Center, false, false, CatchChoiceKind.Wait, 0, High },
        { false, -28, Center, false, false, CatchChoiceKind.Clip, 510, Low },
        { true, -28, Center, true, false, CatchChoiceKind.Clip, 610, Low },
        { false, -20, Outside, false, false, CatchChoiceKind.Clip, 302, Low },
        { false, -20, Outside, false, true, CatchChoiceKind.Clip, 310, Low },
        { false, -1, Inside, true, false, CatchChoiceKind.Clip, 403, Mid },
        { false, 0, Inside, false, false, CatchChoiceKind.Clip, 306, High },
        { true, 14, Center, false, false, CatchChoiceKind.Clip, 504, Mid },
        { true, 15, Center, false, false, CatchChoiceKind.Clip, 507, High },
        { true, 15, Center, false, true, CatchChoiceKind.Clip, 513, High },
        { true, 45, Center, true, false, CatchChoiceKind.Clip, 609, High },
        { false, 45, Center, false, false, CatchChoiceKind.Clip, 509, High },
    };

    [Theory]
    [MemberData(nameof(ReceiverBehind))]
    public void AReceiverOnABallBehindHimPicksByTimingDepthAndEdge(bool deep, int v, CatchDepthType depth, bool left, bool edge,
        CatchChoiceKind kind, int clip, CatchHeightType? height)
    {
        var choice = CatchDecisions.OffenseBehind(deep, v, depth, left, edge);
        Assert.Equal(kind, choice.Kind);
        Assert.Equal((CatchAnimation)clip, choice.Clip);
        Assert.Equal(height, choice.Height);
    }

    /// <summary>
    /// The level sinks as he gets later, the reverse of a ball behind him, and does so twice:
    /// waiting goes from High to Low by -31, then the clips start again at High from -30 and reach
    /// Low at 0.
    /// </summary>
    [Theory]
    [InlineData(-41, Center, false, CatchChoiceKind.Wait, 0, High)]
    [InlineData(-40, Center, false, CatchChoiceKind.Wait, 0, Mid)]
    [InlineData(-31, Center, false, CatchChoiceKind.Wait, 0, Low)]
    [InlineData(-30, Inside, false, CatchChoiceKind.Clip, 706, High)]
    [InlineData(-15, Outside, true, CatchChoiceKind.Clip, 805, Mid)]
    [InlineData(0, Center, false, CatchChoiceKind.Clip, 701, Low)]
    public void AReceiverOnABallComingAtHimWaitsWhenEarlyAndCatchesLowWhenLate(int v, CatchDepthType depth, bool left,
        CatchChoiceKind kind, int clip, CatchHeightType height)
    {
        var choice = CatchDecisions.OffenseTowards(v, depth, left);
        Assert.Equal((kind, (CatchAnimation)clip, (CatchHeightType?)height), (choice.Kind, choice.Clip, choice.Height));
    }

    /// <summary>
    /// Columns after the name: deep, v, depth, left, receiver high, play, swat, clip. A high
    /// receiver lifts the defender's low catch at -20 to 320, the clip he would otherwise take at
    /// -6. Deep picks use 5xx and 6xx clips, but a deep swat stays in 3xx. At 27 he can still swat;
    /// at 28 the clip is 0.
    /// </summary>
    public static TheoryData<string, bool, int, CatchDepthType, bool, bool, bool, bool, int> DefenderBehind => new()
    {
        { "low pick", false, -20, Inside, false, false, true, false, 313 },
        { "low swat", false, -20, Outside, false, false, true, true, 324 },
        { "mid pick", false, -7, Center, false, false, true, false, 317 },
        { "high pick just after mid", false, -6, Center, false, false, true, false, 320 },
        { "receiver high lifts him", false, -20, Center, false, true, true, false, 320 },
        { "deep pick uses the receivers' clip", true, -20, Center, false, false, true, false, 501 },
        { "deep swat stays behind", true, -20, Center, false, false, true, true, 323 },
        { "left deep pick", true, 0, Outside, true, false, true, false, 608 },
        { "left swat", false, 27, Inside, true, false, true, true, 428 },
        { "too late", false, 28, Center, false, false, true, false, 0 },
        { "should not play", false, -20, Center, false, false, false, false, 0 },
    };

    [Theory]
    [MemberData(nameof(DefenderBehind))]
    public void ADefenderOnABallBehindHimMatchesTheReceiversLevel(string name, bool deep, int v, CatchDepthType depth, bool left,
        bool receiverHigh, bool play, bool swat, int clip) =>
        Assert.True((CatchAnimation)clip == CatchDecisions.DefenseBehind(deep, v, depth, left, receiverHigh, play, swat).Clip, name);

    /// <summary>
    /// At the same v of -36, play alone decides between a wait and nothing, and without a wait
    /// there is no height to report.
    /// </summary>
    [Theory]
    [InlineData(-36, true, CatchChoiceKind.Wait, Jump)]
    [InlineData(-31, true, CatchChoiceKind.Wait, High)]
    [InlineData(-36, false, CatchChoiceKind.NoClip, null)]
    public void AnEarlyDefenderWaitsOnlyWhenHePlaysTheBall(int v, bool play, CatchChoiceKind kind, CatchHeightType? height)
    {
        var choice = CatchDecisions.DefenseBehind(false, v, Center, false, false, play, false);
        Assert.Equal((kind, height), (choice.Kind, choice.Height));
    }

    /// <summary>
    /// Depth decides how early he can go: Center has a clip at -38 and -32, while Inside on the
    /// right still waits at -33 in the next test. The window closes after 14.
    /// </summary>
    [Theory]
    [InlineData(-38, Center, false, 719)]
    [InlineData(-32, Center, false, 718)]
    [InlineData(-23, Center, false, 716)]
    [InlineData(-25, Center, true, 818)]
    [InlineData(-20, Center, true, 816)]
    [InlineData(-20, Inside, false, 715)]
    [InlineData(-20, Outside, true, 817)]
    [InlineData(-1, Outside, false, 714)]
    [InlineData(14, Inside, true, 809)]
    [InlineData(15, Center, false, 0)]
    public void ADefenderOnABallComingAtHimOnlyIntercepts(int v, CatchDepthType depth, bool left, int clip) =>
        Assert.Equal((CatchAnimation)clip, CatchDecisions.DefenseTowards(v, depth, left, play: true).Clip);

    [Theory]
    [InlineData(-38, true, CatchChoiceKind.Wait, Mid)]
    [InlineData(-33, true, CatchChoiceKind.Wait, Low)]
    [InlineData(-33, false, CatchChoiceKind.Wait, Low)]
    [InlineData(-45, false, CatchChoiceKind.Wait, High)]
    public void EarlyOnABallComingAtHimADefenderWaits(int v, bool left, CatchChoiceKind kind, CatchHeightType height)
    {
        var choice = CatchDecisions.DefenseTowards(v, Inside, left, play: true);
        Assert.Equal((kind, (CatchHeightType?)height), (choice.Kind, choice.Height));
        Assert.Equal(CatchChoiceKind.NoClip, CatchDecisions.DefenseTowards(v, Inside, left, play: false).Kind);
    }

    /// <summary>
    /// With awareness 60, r at 10 gives a receiver's Low ball 902, while at 70 c picks between 903
    /// (1) and 901 (0). A defender's High ball splits once more below 60: 917 at 10, 919 at 11.
    /// </summary>
    [Theory]
    [InlineData(true, Low, 10, 0, 60, 902)]
    [InlineData(true, Low, 70, 1, 60, 903)]
    [InlineData(true, Low, 70, 0, 60, 901)]
    [InlineData(true, Mid, 10, 0, 60, 905)]
    [InlineData(true, Jump, 90, 1, 60, 909)]
    [InlineData(false, Low, 10, 0, 60, 914)]
    [InlineData(false, Low, 70, 1, 60, 912)]
    [InlineData(false, Mid, 70, 0, 60, 913)]
    [InlineData(false, High, 10, 0, 60, 917)]
    [InlineData(false, High, 11, 0, 60, 919)]
    [InlineData(false, High, 70, 1, 60, 918)]
    [InlineData(false, Jump, 70, 1, 60, 920)]
    public void AWaitingPlayersStandingClipFollowsHisLevelAndAwareness(bool offense, CatchHeightType height, int r, int c, int awareness, int clip) =>
        Assert.Equal((CatchAnimation)clip, CatchDecisions.WaitClip(offense, height, r, c, awareness));

    /// <summary>
    /// Turning from away (-0.8) to facing (0.9) brings the delay from 100 down to 45, and
    /// difficulty 6 adds 6. Covering his own man leaves a quarter, 45 to 11.25. The time scale
    /// divides, 45 / 2 = 22.5, so a scale of 0 has to count as 1.
    /// </summary>
    [Theory]
    [InlineData(-0.8f, 60, 0, false, 1f, 100f)]
    [InlineData(-0.8f, 60, 6, false, 1f, 106f)]
    [InlineData(-0.2f, 60, 0, false, 1f, 85f)]
    [InlineData(0.2f, 60, 0, false, 1f, 65f)]
    [InlineData(0.9f, 60, 0, false, 1f, 45f)]
    [InlineData(0.9f, 60, 0, true, 1f, 11.25f)]
    [InlineData(-0.8f, 60, 0, true, 1f, 25f)]
    [InlineData(0.9f, 60, 0, false, 2f, 22.5f)]
    [InlineData(0.9f, 60, 0, false, 0f, 45f)] // no time scale stored yet: normal speed, never an endless wait
    public void ADefenderReactsLaterLookingAwayAndSoonerOnHisOwnMan(float facing, int awareness, int difficulty, bool covering, float scale, float delay) =>
        Assert.Equal(delay, CatchDecisions.ReactionDelay(facing, awareness, difficulty, covering, scale), 3);

    /// <summary>
    /// A short pass with a target and the ball beside him, so no exception applies until a row adds
    /// one.
    /// </summary>
    private static CatchDecisions.PlaySituation Short(CatchHeightType own, CatchHeightType? receiver) => new()
    {
        HasTargetReceiver = true, YardsFromScrimmage = 8, Approach = CatchApproachType.BallOnRight, Own = own, Receiver = receiver,
    };

    /// <summary>
    /// He leaves a ball when his height is under the receiver's, except that High is enough against
    /// Jump. The exception rows start from Low against High, which he would leave, and change one
    /// thing, so that change is what makes him play. Covering his man counts at 16 yards but not at
    /// 15.
    /// </summary>
    public static TheoryData<string, CatchDecisions.PlaySituation, bool> Plays => new()
    {
        { "low against mid", Short(Low, Mid), false },
        { "mid against mid", Short(Mid, Mid), true },
        { "mid against high", Short(Mid, High), false },
        { "high against jump", Short(High, Jump), true },
        { "low against low", Short(Low, Low), true },
        { "no target", Short(Low, High) with { HasTargetReceiver = false }, true },
        { "into the end zone", Short(Low, High) with { DestinationInEndZone = true }, true },
        { "his man 16 yards out", Short(Low, High) with { CoversTarget = true, YardsFromScrimmage = 16 }, true },
        { "his man 15 yards out", Short(Low, High) with { CoversTarget = true, YardsFromScrimmage = 15 }, false },
        { "another's man deep", Short(Low, High) with { YardsFromScrimmage = 30 }, false },
        { "deep ball", Short(Low, High) with { Approach = CatchApproachType.DeepBallLeft }, true },
        { "already waiting", Short(Low, High) with { Approach = CatchApproachType.WaitForBall }, true },
        { "receiver in a hitch", Short(Low, High) with { ReceiverInHitchPivot = true }, true },
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void ADefenderLeavesABallAboveHisReachAgainstTheReceiversCatch(string name, CatchDecisions.PlaySituation situation, bool play) =>
        Assert.True(play == CatchDecisions.ShouldMakeAPlayOnTheBall(situation), name);

    /// <summary>
    /// Beside or away from him the caller's 0.55 comes back unchanged; a deep ball replaces it with
    /// 0.1.
    /// </summary>
    [Theory]
    [InlineData(CatchApproachType.DeepBallRight, 0.1f)]
    [InlineData(CatchApproachType.DeepBallLeft, 0.1f)]
    [InlineData(CatchApproachType.BallOnRight, 0.55f)]
    [InlineData(CatchApproachType.AwayFromBallLeft, 0.55f)]
    public void ADeepBallIsSwattedOnlyOneTimeInTen(CatchApproachType approach, float ratio) =>
        Assert.Equal(ratio, CatchDecisions.SwatRatio(approach, 0.55f));
}
