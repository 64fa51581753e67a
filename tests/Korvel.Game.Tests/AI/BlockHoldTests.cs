using Korvel.AI;
using Korvel.PlayModel;

namespace Korvel.Tests.AI;

public sealed class BlockHoldTests
{
    [Theory]
    [InlineData(PlayerAI.BlockHoldSteps - 1, true)]
    [InlineData(PlayerAI.BlockHoldSteps, false)]
    public void A_block_without_block_clips_lets_go_after_its_hold_and_frees_both(int stepsIn, bool stillEngaged)
    {
        using var f = new OffenseFixture();
        var (blocker, defender) = (f.O(1), f.D(1));
        OffenseFixture.At(blocker, 0f, 0f, 0f);
        OffenseFixture.At(defender, 0f, 0.5f, 180f);
        defender.SetPlayAssignment(PlayAssignment.Blitz);
        f.Match.Match.playTimer = 10;
        blocker.SetBlockTarget(defender);
        blocker.BeginBlockSequence();
        f.Match.Match.playTimer = 10 + stepsIn;
        defender.speedParameter = blocker.speedParameter = 2f;

        blocker.HoldInBlock();
        defender.HoldInBlock();

        Assert.Equal(stillEngaged, blocker.isEngagedInBlock);
        Assert.Equal(stillEngaged, defender.isEngagedInBlock);
        Assert.Equal(0f, blocker.speedParameter);
        if (!stillEngaged)
        {
            Assert.Null(blocker.inBlockWith);
            Assert.Equal(PlayAssignment.TackleBallCarrier, defender.playAssignment);
        }
    }
}
