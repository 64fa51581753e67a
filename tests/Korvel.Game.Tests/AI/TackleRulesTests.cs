using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Match;
using static Korvel.AI.PlayerAI;

namespace Korvel.Tests.AI;

public class TackleRulesTests
{
    [Theory]
    [InlineData(180f, TackleApproachAngle.FrontCenter)]
    [InlineData(-166f, TackleApproachAngle.FrontCenter)]
    [InlineData(165f, TackleApproachAngle.FrontBallSide)]
    [InlineData(112f, TackleApproachAngle.FrontBallSide)]
    [InlineData(111.9f, TackleApproachAngle.EvenBallSide)]
    [InlineData(68f, TackleApproachAngle.EvenBallSide)]
    [InlineData(15f, TackleApproachAngle.BehindBallSide)]
    [InlineData(0f, TackleApproachAngle.BehindCenter)]
    [InlineData(-15f, TackleApproachAngle.BehindCenter)]
    [InlineData(-15.1f, TackleApproachAngle.BehindEmptySide)]
    [InlineData(-68f, TackleApproachAngle.BehindEmptySide)]
    [InlineData(-112f, TackleApproachAngle.EvenEmptySide)]
    [InlineData(-165f, TackleApproachAngle.FrontEmptySide)]
    public void TheApproachIsClassedByTheAngleToTheRunnersFacing(float angle, TackleApproachAngle expected) =>
        Assert.Equal(expected, TackleRules.ClassifyApproach(angle));

    [Theory]
    [InlineData(TackleApproachAngle.FrontCenter, false, 2.5f)]
    [InlineData(TackleApproachAngle.FrontCenter, true, 2f)]
    [InlineData(TackleApproachAngle.FrontEmptySide, false, 2.25f)]
    [InlineData(TackleApproachAngle.EvenBallSide, true, 1.5f)]
    [InlineData(TackleApproachAngle.BehindBallSide, false, 1.75f)]
    [InlineData(TackleApproachAngle.BehindCenter, false, 1.5f)]
    [InlineData(TackleApproachAngle.BehindCenter, true, 1f)]
    public void ATackleStartsFromCloserBehindTheRunnerAndOnAQuarterbackStandingStill(TackleApproachAngle angle, bool qbIdle, float yards) =>
        Assert.Equal(yards * FieldManager.ONE_YARD, TackleRules.DistanceToBeginTackle(angle, qbIdle), 4);

    [Theory]
    [InlineData(70, 60, 0, 100f, 100f, 0, 16)]
    [InlineData(70, 60, 0, 100f, 100f, 1, -24)]
    [InlineData(70, 60, 0, 45f, 100f, 0, 36)]
    [InlineData(70, 60, 0, 100f, 45f, 0, -4)]
    [InlineData(70, 60, 5, 100f, 100f, 0, 24)]
    [InlineData(40, 90, 0, 100f, 100f, 0, -62)]
    public void TheBreakValueWeighsRatingsDifficultyTirednessAndEarlierBreaks(int breaking, int tackling, int chance, float tacklerEnergy, float runnerEnergy, int broken, int expected) =>
        Assert.Equal(expected, TackleRules.BreakValue(breaking, tackling, chance, tacklerEnergy, runnerEnergy, broken));

    [Theory]
    [InlineData(16, 0, false)]
    [InlineData(16, 16, false)]
    [InlineData(16, 17, true)]
    [InlineData(-24, 0, true)]
    [InlineData(99, 99, false)]
    public void TheRunnerBreaksTheTackleOnRollsUpToTheBreakValue(int breakValue, int roll, bool holds) =>
        Assert.Equal(holds, TackleRules.Holds(breakValue, roll));

    [Theory]
    [InlineData(60, false, 100f, 60)]
    [InlineData(60, true, 100f, 50)]
    [InlineData(60, false, 45f, 20)]
    [InlineData(1, false, 100f, 1)]
    public void FumbleOddsFallForQuarterbacksAndTiredRunners(int fumbling, bool quarterback, float energy, int odds) =>
        Assert.Equal(odds, TackleRules.FumbleOdds(fumbling, quarterback, energy));

    [Fact]
    public void OddsOfOneNeverFumbleAndTwoFumbleAboutHalfTheTime()
    {
        var random = new SeededRandom(7);
        int never = 0, two = 0;
        for (int i = 0; i < 2000; i++)
        {
            if (TackleRules.Fumbles(1, random)) never++;
            if (TackleRules.Fumbles(2, random)) two++;
        }
        Assert.Equal(0, never);
        Assert.InRange(two, 850, 1150);
    }

    [Theory]
    [InlineData(TackleApproachAngle.FrontCenter, true, TackleAdvantage.Defender, TackleHeight.High, 49, true, false, TackleAnimation.D1_High_DefenderAdv_Tackle)]
    [InlineData(TackleApproachAngle.FrontCenter, true, TackleAdvantage.Defender, TackleHeight.High, 50, true, false, TackleAnimation.D1_High_DefenderAdv_Tackle_V2)]
    [InlineData(TackleApproachAngle.EvenEmptySide, true, TackleAdvantage.Runner, TackleHeight.High, 80, true, false, TackleAnimation.D7_High_RunnerAdv_Tackle_V2)]
    [InlineData(TackleApproachAngle.FrontEmptySide, true, TackleAdvantage.Runner, TackleHeight.High, 0, true, false, TackleAnimation.D8_High_EvenAdv_Tackle)]
    [InlineData(TackleApproachAngle.FrontEmptySide, true, TackleAdvantage.Runner, TackleHeight.Low, 0, true, false, TackleAnimation.D8_Low_DefenderAdv_Tackle)]
    [InlineData(TackleApproachAngle.EvenEmptySide, false, TackleAdvantage.Defender, TackleHeight.Low, 0, true, false, TackleAnimation.D7_Low_RunnerAdv_BrokenTackle)]
    [InlineData(TackleApproachAngle.EvenBallSide, false, TackleAdvantage.Runner, TackleHeight.Low, 0, true, false, TackleAnimation.D3_Low_RunnerAdv_BrokenTackle)]
    [InlineData(TackleApproachAngle.BehindCenter, true, TackleAdvantage.Runner, TackleHeight.Low, 0, false, false, TackleAnimation.D5_RunnerStill_Tackle)]
    [InlineData(TackleApproachAngle.BehindBallSide, true, TackleAdvantage.Runner, TackleHeight.High, 0, false, true, TackleAnimation.D4_High_Sack)]
    [InlineData(TackleApproachAngle.FrontBallSide, false, TackleAdvantage.Defender, TackleHeight.Low, 0, true, true, TackleAnimation.D2_Low_BrokenSack)]
    [InlineData((TackleApproachAngle)0, true, TackleAdvantage.Defender, TackleHeight.High, 0, true, false, TackleAnimation.None)]
    public void TheAnimationFollowsTheApproachOutcomeAdvantageAndHeight(TackleApproachAngle angle, bool holds, TackleAdvantage advantage, TackleHeight height, int coin, bool moving, bool sack, TackleAnimation expected) =>
        Assert.Equal(expected, TackleRules.Choose(angle, holds, advantage, height, coin, moving, sack));

    [Fact]
    public void EveryAnimationTheChoiceCanGiveHasAnOffsetAndATurn()
    {
        var missing = new List<TackleAnimation>();
        foreach (TackleApproachAngle angle in Enum.GetValues<TackleApproachAngle>())
        foreach (bool holds in new[] { true, false })
        foreach (TackleAdvantage advantage in new[] { TackleAdvantage.Defender, TackleAdvantage.Runner })
        foreach (TackleHeight height in Enum.GetValues<TackleHeight>())
        foreach (int coin in new[] { 0, 99 })
        foreach (bool moving in new[] { true, false })
        foreach (bool sack in new[] { true, false })
        {
            var a = TackleRules.Choose(angle, holds, advantage, height, coin, moving, sack);
            if (!Enum.IsDefined(a) || a == TackleAnimation.None) missing.Add(a);
            else if (TackleRules.ClassOf(a) != angle) missing.Add(a);
        }
        Assert.Empty(missing);
    }

    [Theory]
    [InlineData(TackleAnimation.D3_Low_BrokenSack, 1.3f, 0.3f, 280f)]
    [InlineData(TackleAnimation.D1_High_DefenderAdv_Tackle_V2, 0.15f, 0.45f, 187f)]
    [InlineData(TackleAnimation.D7_High_RunnerAdv_Tackle_V2, -0.5f, 0.25f, -230f)]
    [InlineData(TackleAnimation.D8_Low_BrokenSack, 0.2f, 0.8f, -180f)]
    [InlineData(TackleAnimation.None, 0f, 0f, 180f)]
    public void TheTacklerStandsWhereTheAnimationWantsHim(TackleAnimation animation, float x, float y, float degrees)
    {
        var offset = TackleRules.GetTacklePositionOffset(animation);
        Assert.Equal(x * FieldManager.ONE_YARD, offset.X, 4);
        Assert.Equal(y * FieldManager.ONE_YARD, offset.Y, 4);
        Assert.Equal(degrees, TackleRules.GetTackleRotationOffset(animation));
    }

    [Theory]
    [InlineData(200f, 250, 60, 150f, 200, 50, 0, 0, TackleAdvantage.Defender)]
    [InlineData(100f, 200, 40, 200f, 200, 40, 499, 0, TackleAdvantage.Runner)]
    public void TheHarderHitterWinsTheCollision(float tv, int tw, int hit, float rv, int rw, int breaking, int tr, int rr, TackleAdvantage expected) =>
        Assert.Equal(expected, TackleRules.Advantage(tv, tw, hit, rv, rw, breaking, tr, rr));
}
