using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Match;
using Korvel.PlayModel;
using static Korvel.Tests.AI.DefenseFixture;

namespace Korvel.Tests.AI;

/// <summary>Who may go down for a fumbled ball lying beside him.</summary>
public class LooseBallTests
{
    [Theory]
    [InlineData(false, false, true)]
    // The runner who lost it and the man tackling him are still in the tackle: they cannot scoop it at once.
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void Only_a_man_out_of_the_tackle_goes_down_for_a_loose_ball(bool onGround, bool tackling, bool picksUp)
    {
        using var f = new DefenseFixture();
        var go = new GameObject("Ball");
        go.AddComponent<Engine.Physics.Rigidbody>();
        go.AddComponent<Engine.Physics.CapsuleCollider>();
        var ball = go.AddComponent<BallManager>();
        f.Match.Ball = ball;
        var player = f.Defense[3];
        Place(player, 0f, BallOn + 2f * Y, north: false);
        ball.FumbleBall(0f, 0f);
        ball.trans.Position = player.trans.Position + new Vector3(0.5f * Y, 0f, 0f);
        player.isOnGround = onGround;
        player.isTackling = tackling;
        // A block clip left over from his last block gives way to the pick-up.
        player.SetBlockAnimation(BlockAnimation.D1_BlockerAdv_V1, isDefender: true);

        player.CheckForPickUpBallAnimation();

        Assert.Equal(picksUp, player.pickingUpBall);
        Assert.Equal(picksUp ? BlockAnimation.None : BlockAnimation.D1_BlockerAdv_V1, player.blockAnimation);
    }

    private static BallManager LooseBall(DefenseFixture f, float x, float z)
    {
        var go = new GameObject("Ball");
        go.AddComponent<Engine.Physics.Rigidbody>();
        go.AddComponent<Engine.Physics.CapsuleCollider>();
        var ball = go.AddComponent<BallManager>();
        f.Match.Ball = ball;
        ball.FumbleBall(0f, 0f);
        ball.trans.Position = new Vector3(x, BallManager.BALL_ON_GROUND_HEIGHT, z);
        f.Match.fumbleOccured = true;
        return ball;
    }

    [Theory]
    [InlineData(1f)]
    // Going down near the far edge of his reach: the dive has to carry him the rest of the way to the scoop.
    [InlineData(2.5f)]
    [InlineData(2.9f)]
    public void A_man_who_goes_down_for_a_loose_ball_comes_up_with_it(float yardsAway)
    {
        using var f = new DefenseFixture();
        var player = f.Defense[3];
        Place(player, 0f, BallOn + 2f * Y, north: false);
        LooseBall(f, 0f, BallOn + 2f * Y - yardsAway * Y);

        player.CheckForPickUpBallAnimation();
        f.Scene.StepFixed(30);

        Assert.Same(player, f.Squads.ballHolderScript);
        Assert.False(player.pickingUpBall);
    }

    [Theory]
    // Both go down on the same step and the offense's man is always stepped first: the nearer man gets it either way.
    [InlineData(2.5f, 1f, false)]
    [InlineData(1f, 2.5f, true)]
    public void Scoops_on_the_same_step_go_to_the_man_who_went_down_nearer(float offenseYards, float defenseYards, bool offenseGetsIt)
    {
        using var f = new DefenseFixture();
        var blocker = f.Offense[2];
        blocker.onUserTeam = true;
        var defender = f.Defense[3];
        Place(blocker, -offenseYards * Y, BallOn + 2f * Y, north: true);
        Place(defender, defenseYards * Y, BallOn + 2f * Y, north: false);
        LooseBall(f, 0f, BallOn + 2f * Y);

        blocker.CheckForPickUpBallAnimation();
        defender.CheckForPickUpBallAnimation();
        f.Scene.StepFixed(30);

        Assert.Same(offenseGetsIt ? blocker : defender, f.Squads.ballHolderScript);
    }

    [Theory]
    [InlineData(true, true, false)]
    // Stripped in his wind-up: the release frame that follows has no ball to throw.
    [InlineData(true, false, true)]
    // Outside a live play (a lab's or a gallery's throw) the clip throws as it always did.
    [InlineData(false, false, false)]
    public void A_quarterback_throws_only_the_ball_in_his_hand(bool playActive, bool holdsIt, bool throwsNothing)
    {
        using var f = new DefenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var qb = f.Offense[5];
        f.Match.play.PlayActive = playActive;
        Assert.Equal(throwsNothing, qb.ThrowsNothing(holdsIt ? qb : null));
    }
}
