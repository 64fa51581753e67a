using Korvel.Match;
using Korvel.PlayCalling;
using BallPos = Korvel.PlayCalling.PlayersManager.BallPos;

namespace Korvel.Tests.PlayCalling;

public sealed class BallPoseTests
{
    // A carrier who slows below a tenth of the animator's speed brings the ball from the arm into his hand within one
    // frame, and tucks it again as soon as he runs faster. The walks and routes drive twice the animator's speed.
    [Theory]
    [InlineData(BallPos.arm, 0.08f, BallPos.hand)]
    [InlineData(BallPos.arm, 0.15f, BallPos.arm)]
    [InlineData(BallPos.hand, 0.08f, BallPos.hand)]
    [InlineData(BallPos.hand, 0.15f, BallPos.arm)]
    public void A_carrier_holds_the_ball_in_his_hand_below_a_tenth_of_the_animator_speed(BallPos from, float animatorSpeed, BallPos expected)
    {
        using var f = new SquadsFixture();
        var runner = Game.OffensivePlayers[6];
        f.Squads.ballHolderScript = runner;
        f.Squads.ballPosition = from;
        runner.speedParameter = 2f * animatorSpeed;
        f.Squads.UpdateBallHolder();
        Assert.Equal(expected, f.Squads.ballPosition);
    }
}
