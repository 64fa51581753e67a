using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Match;
using Korvel.PlayModel;
using static Korvel.Tests.AI.DefenseFixture;

namespace Korvel.Tests.AI;

/// <summary>The playback speed a cover man keeps before the throw, and the pace everyone moves at while a pass is in the air.</summary>
public class PlaybackPaceTests
{
    private static (PlayerAI defender, PlayerAI receiver) CoverMan(DefenseFixture f, float defenderDepth, float receiverDepth, bool receiverNorth)
    {
        var receiver = f.Offense[6];
        var defender = f.Defense[6];
        Place(receiver, 0f, BallOn + receiverDepth * Y, receiverNorth);
        Place(defender, 0f, BallOn + defenderDepth * Y, north: false);
        defender.coverageOn = receiver;
        defender.target = new Vector3(0f, 0f, BallOn + 10f * Y);
        defender.speedParameter = 1.5f;
        defender.playbackSpeed = 1.1f;
        return (defender, receiver);
    }

    [Theory]
    // Ahead of his receiver at his spot with the receiver running at him: he eases off.
    [InlineData(9f, 2f, true, 1.096f)]
    // The receiver runs away from him, or is the nearer to the spot, or the spot is far: he keeps his pace.
    [InlineData(9f, 2f, false, 1.1f)]
    [InlineData(16f, 11f, true, 1.1f)]
    [InlineData(17f, 2f, true, 1.1f)]
    public void A_cover_man_keeps_his_pace_before_the_throw_and_eases_off_only_at_his_spot(float defenderDepth, float receiverDepth, bool receiverNorth, float expected)
    {
        using var f = new DefenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var (defender, _) = CoverMan(f, defenderDepth, receiverDepth, receiverNorth);
        defender.DetermineAnimatorSpeed();
        Assert.Equal(expected, defender.playbackSpeed, 4);
    }

    [Fact]
    public void While_the_pass_is_in_the_air_the_others_move_at_the_intended_receivers_pace()
    {
        using var f = new DefenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var ball = new GameObject("Ball");
        ball.AddComponent<Engine.Physics.Rigidbody>();
        ball.AddComponent<Engine.Physics.CapsuleCollider>();
        var manager = ball.AddComponent<BallManager>();
        f.Match.Ball = manager;
        f.Match.play.ballWasThrown = f.Match.play.ballWasThrownKickedOrHandedOff = true;
        manager.SetBallState(BallState.InAirPass);

        var receiver = f.Offense[6];
        receiver.SetCatchApproachType(CatchApproachType.BallOnLeft);
        receiver.playbackSpeed = 0.8f;
        f.Squads.intendedReceiver = receiver;
        var chaser = f.Defense[6];
        chaser.playbackSpeed = 1.25f;
        var stander = f.Defense[7];
        stander.SetCatchApproachType(CatchApproachType.StandingStill);
        stander.playbackSpeed = 1.25f;
        f.Squads.intendedReceiver = null;
        stander.DetermineAnimatorSpeed();
        f.Squads.intendedReceiver = receiver;

        receiver.DetermineAnimatorSpeed();
        chaser.DetermineAnimatorSpeed();

        // Standing, the receiver needs no more than his pace: he picks up 0.02, and the chaser without a catch of his own follows him.
        Assert.Equal(0.82f, receiver.playbackSpeed, 4);
        Assert.Equal(0.82f, chaser.playbackSpeed, 4);
        Assert.Equal(1f, stander.playbackSpeed, 4);
    }

    /// <summary>
    /// A defender marked at his goal with his target still off him (going for the ball) keeps his pace; on his way,
    /// with the target at his side, he slows while he comes round.
    /// </summary>
    [Theory]
    [InlineData(true, 2f)]
    [InlineData(false, 1.87f)]
    public void At_his_goal_his_speed_value_is_left_alone(bool reachedGoal, float expectedSpeedParameter)
    {
        using var f = new DefenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var d = f.Defense[6];
        Place(d, 0f, BallOn + 10f * Y, north: false);
        d.target = d.trans.Position + new Vector3(0.3f, 0f, 0f);
        d.speedParameter = 2f;
        d.reachedGoal = reachedGoal;

        d.MovementManagement(0.02f);

        Assert.Equal(expectedSpeedParameter, d.speedParameter, 3);
    }

    /// <summary>A quarterback sprinting out of the pocket picks up full pace whichever way he faces; past the line he slows to turn like anyone.</summary>
    [Theory]
    [InlineData(-8f, 0.2f)]
    [InlineData(2f, 0.07f)]
    public void A_quarterback_sprinting_in_the_pocket_runs_at_full_pace_while_he_turns(float yardsFromTheLine, float expectedSpeedParameter)
    {
        using var f = new DefenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var qb = f.Offense[5];
        Place(qb, 0f, BallOn + yardsFromTheLine * Y, north: true);
        qb.target = qb.trans.Position + new Vector3(3f, 0f, 0f);
        qb.speedParameter = 0f;
        qb.isSprinting = true;

        qb.MovementManagement(0.02f);

        Assert.Equal(expectedSpeedParameter, qb.speedParameter, 3);
    }
}
