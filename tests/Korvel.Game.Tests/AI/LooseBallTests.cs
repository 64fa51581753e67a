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

        player.CheckForPickUpBallAnimation();

        Assert.Equal(picksUp, player.pickingUpBall);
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
