using Korvel.AI;
using Korvel.Engine.Input;
using Korvel.PlayModel;
using static Korvel.Tests.AI.DefenseFixture;

namespace Korvel.Tests.AI;

public class CoverageStrafeTests
{
    // A deep half: the left of the field from 8 to 99 yards off the ball, home 22 yards deep.
    internal static readonly float[] DeepHalf = { -27f, 99f, 0f, 99f, -27f, 8f, 0f, 8f, -12f, 22f };

    /// <summary>
    /// A zone defender 20 yards off the ball with a receiver 10 yards off it running straight at him: the shuffle of a
    /// deep zone that has picked him up follows the man-to-man rule (no new shuffle after step 60, a 5-yard cushion),
    /// any other zone the zone rule.
    /// </summary>
    [Theory]
    [InlineData(true, true, 100, false, false)]
    [InlineData(true, true, 100, true, true)]
    [InlineData(true, true, 30, false, true)]
    [InlineData(false, true, 100, false, true)]
    [InlineData(true, false, 100, false, true)]
    public void ADeepZoneWithAReceiverShufflesByTheManRule(bool deep, bool hasReceiver, int step, bool alreadyStrafing, bool strafes)
    {
        using var f = new DefenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var d = f.Defense[9];
        d.SetupDefPlay(Route(PlayAssignment.ZoneCoverage, DeepHalf, ZoneCoveragePrecedence.High, ZoneCoveragePrecedence.High), 1, Korvel.Teams.Position.FS);
        d.IsInDeepZoneCoverage = deep;
        Place(d, -6f * Y, BallOn + 20f * Y, north: false);
        var r = f.Offense[6];
        Place(r, -6f * Y, BallOn + 10f * Y, north: true);
        r.playAssignment = PlayAssignment.PassRoute;
        d.speedAttribute = r.speedAttribute = 80f;
        if (hasReceiver) d.SetCoverageOn(r);
        d.isStrafing = alreadyStrafing;
        f.Match.playTimer = step;

        Assert.Equal(strafes, d.ShouldStrafe());
    }

    /// <summary>
    /// Once the ball is handed off, a safety 20 yards off the ball shuffles up to a point at least 8 yards in front of him
    /// and 8 to his side, and runs to any other: the point is his target, or the receiver in his zone.
    /// </summary>
    [Theory]
    [InlineData(10f, 9f, false, true)]
    [InlineData(10f, 5f, false, false)]
    [InlineData(5f, 12f, false, false)]
    [InlineData(-10f, 12f, false, false)]
    [InlineData(10f, 9f, true, false)]
    public void AfterTheHandoffHeShufflesUpToAPointWellInFrontAndToTheSide(float yardsInFront, float yardsAcross, bool receiverOnHim, bool strafes)
    {
        using var f = new DefenseFixture(PlayType.Run, PlayTypeSpecific.NormalRun);
        var d = f.Defense[9];
        d.SetupDefPlay(Route(PlayAssignment.ZoneCoverage, DeepHalf, ZoneCoveragePrecedence.High, ZoneCoveragePrecedence.High), 1, Korvel.Teams.Position.FS);
        Place(d, 0f, BallOn + 20f * Y, north: false);
        d.target = d.trans.Position + new System.Numerics.Vector3(yardsAcross * Y, 0f, -yardsInFront * Y);
        var r = f.Offense[6];
        r.playAssignment = PlayAssignment.PassRoute;
        Place(r, 1f * Y, BallOn + 19f * Y, north: true);
        if (receiverOnHim) d.SetCoverageOn(r);
        f.Match.play.ballWasThrownKickedOrHandedOff = true;
        f.Match.playTimer = 80;

        Assert.Equal(strafes, d.ShouldStrafe());
    }
}

public class ShuffleSpeedTests
{
    [Fact]
    public void AManLeavingHisShuffleRunsOnAtFullPace()
    {
        using var f = new DefenseFixture(Korvel.PlayModel.PlayType.Pass, Korvel.PlayModel.PlayTypeSpecific.NormalPass);
        var d = f.Defense[9];
        d.SetupDefPlay(Route(PlayAssignment.ManCoverage, null), 1, Korvel.Teams.Position.CB);
        var r = f.Offense[6];
        r.playAssignment = PlayAssignment.PassRoute;
        d.SetCoverageOn(r);
        d.speedAttribute = r.speedAttribute = 80f;
        Place(d, 0f, BallOn + 10f * Y, north: false);
        Place(r, 0f, BallOn + 2f * Y, north: true);
        d.target = d.trans.Position + new System.Numerics.Vector3(0f, 0f, 3f * Y);
        f.Match.playTimer = 20;
        d.MovementManagement(0.02f);
        Assert.True(d.isStrafing);

        // His man is past him: the shuffle ends and he turns and runs, already at full pace.
        Place(r, 0f, BallOn + 14f * Y, north: true);
        f.Match.playTimer = 70;
        d.target = d.trans.Position + new System.Numerics.Vector3(0f, 0f, 3f * Y);
        d.MovementManagement(0.02f);

        Assert.False(d.isStrafing);
        Assert.True(d.speedParameter > 1.5f, $"speed value {d.speedParameter / 2f}");
    }

    /// <summary>
    /// In the play a man defender backpedals slower than a deep zone does (the slide before the snap's pace), so a
    /// receiver running at him eats his cushion.
    /// </summary>
    [Fact]
    public void InThePlayAManBackpedalsSlowerThanADeepZone()
    {
        using var f = new DefenseFixture(Korvel.PlayModel.PlayType.Pass, Korvel.PlayModel.PlayTypeSpecific.NormalPass);
        float Backpedal(PlayerAI d, PlayerAI r, float x)
        {
            r.playAssignment = PlayAssignment.PassRoute;
            d.SetCoverageOn(r);
            d.speedAttribute = r.speedAttribute = 80f;
            Place(d, x, BallOn + 10f * Y, north: false);
            Place(r, x, BallOn + 2f * Y, north: true);
            d.target = d.trans.Position + new System.Numerics.Vector3(0f, 0f, 5f * Y);
            float z = d.trans.Position.Z;
            d.MovementManagement(0.02f);
            Assert.True(d.isStrafing);
            return d.trans.Position.Z - z;
        }
        f.Match.playTimer = 20;
        var man = f.Defense[9];
        man.SetupDefPlay(Route(PlayAssignment.ManCoverage, null), 1, Korvel.Teams.Position.CB);
        var deep = f.Defense[10];
        deep.SetupDefPlay(Route(PlayAssignment.ZoneCoverage, CoverageStrafeTests.DeepHalf, ZoneCoveragePrecedence.High, ZoneCoveragePrecedence.High), 1, Korvel.Teams.Position.FS);
        deep.IsInDeepZoneCoverage = true;

        float manStep = Backpedal(man, f.Offense[6], -6f * Y), deepStep = Backpedal(deep, f.Offense[7], 6f * Y);

        Assert.True(deepStep > 0f && manStep < deepStep, $"man {manStep}, deep zone {deepStep}");
        Assert.Equal(PlayerAI.InPlayShuffleShare, manStep / deepStep, 3);
    }

    /// <summary>A user's defender shuffles facing the line before the snap, and in the play only while his user holds the shuffle.</summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void AUsersDefenderShufflesBeforeTheSnapAndWhileHisUserHoldsTheShuffle(bool playActive, bool shiftHeld, bool strafes)
    {
        using var f = new DefenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var keys = InputSystem.UseScript();
        var d = f.Defense[3];
        f.Squads.userPlayerScript = d;
        if (shiftHeld) keys.KeyDown(KeyCode.LeftShift);
        f.Scene.Session.Step();
        f.Match.play.PlayActive = playActive;

        Assert.Equal(strafes, d.UserWantsToStrafe());
    }
}
