/*
 * Pins the arithmetic by which a computer quarterback rates his receivers and places a throw.
 * Separation at the receiver, separation at the pass spot and a value for the down are weighed by
 * situation in Score, and Best picks from the resulting scores. Other tests cover the falling read
 * bar, arm range, throwing error, the scramble roll and the lead given to a running receiver. The
 * calls are static and take plain numbers, with dice rolls passed in, so each expected value can
 * be worked out by hand.
 */
using System.Numerics;
using Korvel.AI;
using Korvel.Tests.Support;

namespace Korvel.Tests.AI;

[RunsInParallel]
public class PassReadTests
{
    /// <summary>
    /// Ten steps, from 35 to 45, lower the bar by 4, and danger lowers it by 5 at once. An option
    /// play runs down sooner: its bar is 0 by step 211, the ordinary one by step 316.
    /// </summary>
    [Theory]
    [InlineData(35, false, false, 85)]
    [InlineData(35, false, true, 80)]
    [InlineData(45, false, false, 81)]
    [InlineData(316, false, false, 0)]
    [InlineData(211, true, false, 0)]
    [InlineData(100, true, false, 50)]
    public void TheReadBarFallsAsThePlayGoesOn(int step, bool option, bool danger, int bar) =>
        Assert.Equal(bar, PassReads.ReadBar(step, option, danger));

    [Theory]
    [InlineData(50, 31)]
    [InlineData(80, 81)]
    [InlineData(99, 146)]
    public void KickingPowerIsExaggeratedAtTheEnds(int rating, int value) => Assert.Equal(value, PassReads.ExaggeratedValue(rating));

    /// <summary>
    /// From 40 to 50 each point of power adds one yard. Carried on down, that line would give -29
    /// yards at power 1, so weak arms get the minimum instead.
    /// </summary>
    [Theory]
    [InlineData(50, 20f)]
    [InlineData(99, 78.8f)]
    [InlineData(40, 10f)]
    [InlineData(34, PassReads.MinRangeYards)]
    [InlineData(1, PassReads.MinRangeYards)]
    public void AnArmThrowsAsFarAsItsPowerAndAWeakOneStillThrowsForward(int power, float yards) =>
        Assert.Equal(yards, PassReads.RangeYards(power), 3);

    /// <summary>
    /// Accuracy weighs more than length: at 60, going from 29 to 45 yards adds one yard of error,
    /// while at about 30 yards going from 80 to 60 adds three.
    /// </summary>
    [Theory]
    [InlineData(95, 20, 0)]
    [InlineData(60, 45, 8)]
    [InlineData(60, 29, 7)]
    [InlineData(80, 30, 4)]
    [InlineData(99, 10, 0)]
    public void TheErrorRadiusGrowsWithInaccuracyAndLength(int accuracy, int yards, int radius) =>
        Assert.Equal(radius, PassReads.ErrorRadiusYards(accuracy, yards));

    [Fact]
    public void ThrowingOnTheMoveWidensTheError() =>
        Assert.Equal(PassReads.ErrorRadius(60, 45, false) * 1.15f, PassReads.ErrorRadius(60, 45, true), 4);

    [Fact]
    public void TwoDefendersTightOnTheReceiverCost120BeforeHalving()
    {
        int penalties = PassReads.ReceiverPenalty(2f) + PassReads.ReceiverPenalty(3.4f);
        Assert.Equal(120, penalties);
        // h = 10 x 0.05 + 2 = 2.5: rnd(27.5) = 28; (100 - 120 + 28) x 0.5 = 4.
        Assert.Equal(4, PassReads.ReceiverSeparation(penalties, 2f, 10f, behindLine: false));
        // The same reading behind the line is worth half, 2 instead of 4.
        Assert.Equal(2, PassReads.ReceiverSeparation(penalties, 2f, 10f, behindLine: true));
    }

    /// <summary>
    /// Both edges belong to the cheaper band: exactly 3.5 yards costs 30 and exactly 7 costs
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(3.4f, 60)]
    [InlineData(3.5f, 30)]
    [InlineData(6.9f, 30)]
    [InlineData(7f, 0)]
    public void DefendersNearTheReceiverCostByDistance(float yards, int penalty) => Assert.Equal(penalty, PassReads.ReceiverPenalty(yards));

    /// <summary>
    /// The inner edge is inclusive here, unlike at the receiver: exactly 4 yards still costs 70.
    /// </summary>
    [Theory]
    [InlineData(4f, 70)]
    [InlineData(4.1f, 40)]
    [InlineData(9.9f, 40)]
    [InlineData(10f, 0)]
    public void DefendersNearThePassSpotCostByDistance(float yards, int penalty) => Assert.Equal(penalty, PassReads.SpotPenalty(yards));

    /// <summary>
    /// The samples fit half of 100 less the penalties plus a bonus for room. With a defender 3
    /// yards away there is no bonus, so 70 in penalties leaves (100 - 70) / 2 = 15; with nobody
    /// near, the bonus brings the score to 100.
    /// </summary>
    [Theory]
    [InlineData(0, 100f, 10f, 100)]
    [InlineData(0, 12f, 10f, 77)]
    [InlineData(70, 3f, 10f, 15)]
    [InlineData(0, 3f, 20f, 50)]
    public void AFreePassSpotScoresHighAndACoveredOneLow(int penalties, float nearest, float passYards, int score) =>
        Assert.Equal(score, PassReads.SpotSeparation(penalties, nearest, passYards, behindLine: false));

    [Theory]
    [InlineData(true, 100)]
    [InlineData(false, -100)]
    public void OnFourthDownOnlyASpotPastTheLineToGainCounts(bool beyond, int value) => Assert.Equal(value, PassReads.FourthDownValue(beyond));

    [Fact]
    public void OnFourthDownTheSituationCarriesMostOfTheScore()
    {
        // Wide open short of the line to gain against covered past it.
        int shortOfIt = PassReads.Score(ReadSituation.FourthDownOrConversion, 100, PassReads.FourthDownValue(false), 100, primary: false);
        int pastIt = PassReads.Score(ReadSituation.FourthDownOrConversion, 40, PassReads.FourthDownValue(true), 40, primary: false);
        // With weights 0.15, 0.7 and 0.15 the open man gets 15 - 70 + 15 = -40 and the covered one
        // 6 + 70 + 6 = 82.
        Assert.Equal(-40, shortOfIt);
        Assert.Equal(82, pastIt);
    }

    /// <summary>
    /// Below half the distance the share counts for nothing; from 0.5 it counts as a percentage,
    /// capped at 100.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0)]
    [InlineData(0.5f, 50)]
    [InlineData(0.8f, 80)]
    [InlineData(1f, 100)]
    [InlineData(3f, 100)]
    public void OnThirdDownTheShareOfTheDistanceToGainCountsUpToTheLine(float ratio, int value) =>
        Assert.Equal(value, PassReads.ThirdDownValue(ratio));

    /// <summary>
    /// The samples fit 8 plus 1.8 per yard, rounded: 2 yards give 11.6, so 12. At 30 yards that
    /// would be 62, and the cap holds it at 50.
    /// </summary>
    [Theory]
    [InlineData(0f, 8)]
    [InlineData(2f, 12)]
    [InlineData(10f, 26)]
    [InlineData(30f, 50)]
    public void OtherwiseTheDeeperReceiverIsWorthMoreUpToFifty(float yards, int value) => Assert.Equal(value, PassReads.DepthValue(yards));

    /// <summary>
    /// Each row of weights adds up to 1, so three inputs of at most 100 cannot score above 100
    /// before the primary receiver's bonus.
    /// </summary>
    [Theory]
    [InlineData(ReadSituation.RunPassOption, 0.4f, 0.15f, 0.45f)]
    [InlineData(ReadSituation.FourthDownOrConversion, 0.15f, 0.7f, 0.15f)]
    [InlineData(ReadSituation.ThirdDownOrHurryUp, 0.25f, 0.5f, 0.25f)]
    [InlineData(ReadSituation.Normal, 0.37f, 0.26f, 0.37f)]
    public void TheSituationWeighsSeparationAgainstTheDown(ReadSituation situation, float separation, float down, float spot) =>
        Assert.Equal((separation, down, spot), PassReads.Weights(situation));

    [Fact]
    public void OnThirdDownACoveredManPastTheLineBeatsAnOpenOneShortOfHalfway()
    {
        int openShort = PassReads.Score(ReadSituation.ThirdDownOrHurryUp, 90, PassReads.ThirdDownValue(0.4f), 80, primary: false);
        int coveredPast = PassReads.Score(ReadSituation.ThirdDownOrHurryUp, 40, PassReads.ThirdDownValue(1.5f), 40, primary: false);
        // The open man's parts are 22.5 + 0 + 20 = 42.5, which ends as 42; the covered one gets 10
        // + 50 + 10 = 70.
        Assert.Equal(42, openShort);
        Assert.Equal(70, coveredPast);
    }

    [Fact]
    public void ThePrimaryReceiverGetsFifteen() =>
        Assert.Equal(15, PassReads.Score(ReadSituation.Normal, 50, 20, 50, primary: true) - PassReads.Score(ReadSituation.Normal, 50, 20, 50, primary: false));

    /// <summary>
    /// Zero is not enough to be chosen, so a caller must be ready for -1, which is not a valid
    /// index. On a tie the lower index stays: 40 at both 1 and 2 gives 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 40, 40, -1000, 5 }, 1)]
    [InlineData(new[] { 0, 0, 0, 0, 0 }, -1)]
    [InlineData(new[] { -1000, -1000, -5, -1000, -1000 }, -1)]
    [InlineData(new[] { -1000, 0, 0, 0, 1 }, 4)]
    public void TheBestReceiverIsTheFirstWithTheTopScoreAboveZeroOrNobody(int[] scores, int best) =>
        Assert.Equal(best, PassReads.Best(scores));

    /// <summary>
    /// The roll must stay below a limit set by speed, 30 at speed 79 and 60 at speed 80; when he
    /// must gain, even a roll of 99 scrambles.
    /// </summary>
    [Theory]
    [InlineData(29, 79f, false, true)]
    [InlineData(30, 79f, false, false)]
    [InlineData(59, 80f, false, true)]
    [InlineData(60, 80f, false, false)]
    [InlineData(99, 50f, true, true)]
    public void APressedQuarterbackScramblesByHisSpeedOrAlwaysWhenHeMustGain(int roll, float speed, bool mustGain, bool scrambles) =>
        Assert.Equal(scrambles, PassReads.ScrambleRoll(roll, speed, mustGain));

    [Fact]
    public void ABulletLeadsLessAndALobMoreOnTheSpeedScaledPartOnly()
    {
        var t = new Vector2(0f, 1f);
        float normal = PassReads.PassLead(t, 20f, 0.5f, 1f, PassType.Normal, false).Y;
        float bullet = PassReads.PassLead(t, 20f, 0.5f, 1f, PassType.Bullet, false).Y;
        float lob = PassReads.PassLead(t, 20f, 0.5f, 1f, PassType.Lob, false).Y;
        // This part is 5.8, so a bullet or a lob moves the lead by 0.29 from the normal 9.405.
        float scaledPart = 20f * 0.29f;
        Assert.Equal(normal - 0.05f * scaledPart, bullet, 4);
        Assert.Equal(normal + 0.05f * scaledPart, lob, 4);
        // Base lead x w x 0.45 + 2.3 + the scaled part.
        Assert.Equal(scaledPart * 0.5f * 0.45f + 2.3f + scaledPart, normal, 4);
    }

    [Fact]
    public void ASlowReceiverAndASharpTurnShortenTheLead()
    {
        var t = new Vector2(1f, 0f);
        float full = PassReads.PassLead(t, 10f, 0f, 1f, PassType.Normal, false).X;
        // Speed scales only the 2.9 part: at half speed the lead is 2.3 + 1.45 = 3.75, against 5.2
        // at full speed.
        Assert.Equal(2.3f + 2.9f * 0.5f, PassReads.PassLead(t, 10f, 0f, 0.5f, PassType.Normal, false).X, 4);
        // A sharp turn shortens the whole lead, the fixed 2.3 included: 5.2 x 0.8 = 4.16.
        Assert.Equal(full * 0.8f, PassReads.PassLead(t, 10f, 0f, 1f, PassType.Normal, true).X, 4);
    }
}
