using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Match;
using Korvel.PlayModel;
using static Korvel.Tests.AI.DefenseFixture;

namespace Korvel.Tests.AI;

/// <summary>Defenders in the live play noticing a pass, breaking on it after their delay and planning their play on it.</summary>
public class ThrownBallTests
{
    private static BallManager PassInTheAir(DefenseFixture f, Vector3 from, Vector3 destination)
    {
        var go = new GameObject("Ball");
        go.AddComponent<Engine.Physics.Rigidbody>();
        go.AddComponent<Engine.Physics.CapsuleCollider>();
        var ball = go.AddComponent<BallManager>();
        f.Match.Ball = ball;
        f.Match.play.ballWasThrownKickedOrHandedOff = true;
        ball.trans.Position = from;
        var way = destination - from;
        ball.trans.Rotation = MathUtil.Euler(0f, MathF.Atan2(way.X, way.Z) * MathUtil.Rad2Deg, 0f);
        ball.SetPassDestination(destination);
        ball.passAngle = 20f;
        ball.SetBallState(BallState.InAirPass);
        ball.rigidbd.UseGravity = false;
        ball.rigidbd.Velocity = Vector3.Normalize(way) * 12f;
        return ball;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADefenderNoticesThePassAndBreaksOnItSoonerOnHisOwnMan(bool covering)
    {
        using var f = new DefenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var receiver = f.Offense[6];
        var defender = f.Defense[6];
        Place(receiver, 0f, BallOn + 20f * Y, north: true);
        Place(defender, 1.5f * Y, BallOn + 22f * Y, north: false);
        defender.SetPlayAssignment(PlayAssignment.ManCoverage);
        defender.coverageOn = covering ? receiver : f.Offense[7];
        defender.awareness = 60;
        f.Squads.intendedReceiver = receiver;
        PassInTheAir(f, new Vector3(0f, 2f, BallOn - 30f * Y), new Vector3(0f, 0f, BallOn + 20f * Y));

        f.Step();
        Assert.True(defender.isNotifiedOfThrownBall);
        int frames = 1;
        while (!defender.isGoingForThrownBall && frames < 200)
        {
            f.Step();
            frames++;
        }

        // Facing the passer with awareness 60 he waits 45 frames and the difficulty's share; on his own man a quarter.
        Assert.True(defender.isGoingForThrownBall);
        if (covering) Assert.InRange(frames, 10, 30);
        else Assert.InRange(frames, 45, 80);
        // Close to the ball's spot he plans to wait for it or play it, and a clip is set or he goes to the tackle.
        Assert.True(defender.intendedCatchAnimation != CatchAnimation.None
            || defender.target.Z > receiver.target.Z, $"{defender.catchApproachType} {defender.intendedCatchAnimation} {defender.target}");
    }

    [Theory]
    // On time, a ball coming at him has him catch low: against a receiver's middle catch he leaves it, whatever his last catch was.
    [InlineData(5, CatchHeightType.Mid, CatchHeightType.High, false)]
    // Early, the same ball has him reach high: against a high catch he plays it, even after a low catch last time.
    [InlineData(-20, CatchHeightType.High, CatchHeightType.Low, true)]
    public void ADefenderWeighsTheHeightOfThisPlanAgainstTheReceiversCatch(int v, CatchHeightType receiverHeight, CatchHeightType lastHeight, bool plays)
    {
        using var f = new DefenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var receiver = f.Offense[6];
        var defender = f.Defense[6];
        Place(receiver, 0f, BallOn + 8f * Y, north: true);
        Place(defender, 0f, BallOn + 12f * Y, north: false);
        defender.SetPlayAssignment(PlayAssignment.ZoneCoverage);
        f.Squads.intendedReceiver = receiver;
        receiver.catchHeightType = receiverHeight;
        defender.catchHeightType = lastHeight;
        defender.catchApproachType = CatchApproachType.TowardsBallRight;
        defender.catchDepthType = CatchDepthType.Inside;
        PassInTheAir(f, new Vector3(0f, 2f, BallOn - 10f * Y), new Vector3(0f, 0f, BallOn + 8f * Y));

        var choice = defender.DefenderChoiceBehindOrFront(v, near: false, left: false, deep: false, towards: true, ballSteps: 30f);

        Assert.Equal(plays, choice.Kind != CatchChoiceKind.NoClip);
    }
}
