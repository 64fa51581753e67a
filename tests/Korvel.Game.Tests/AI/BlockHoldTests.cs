/*
 * Checks blocks that are played by stepping code instead of by clips: how many steps the pair
 * stays locked, how far it travels meanwhile and where a winning defender comes free. Engage
 * places three men, starts the block with the play timer at 10 and then forces the animation under
 * test. Hold moves the timer on and calls HoldInBlock for both men, so a release is measured from
 * that 10. The last test needs no field and checks the BlockTables lookups alone.
 */
using System.Numerics;
using Korvel.AI;
using Korvel.Match;
using Korvel.PlayModel;

namespace Korvel.Tests.AI;

/// <summary>Blocks the code plays when the figures have no block clips: how long each outcome holds and where it leaves the pair.</summary>
public sealed class BlockHoldTests
{
    /// <summary>A lineman on the line, his rusher face to face a yard off, the quarterback five yards back; the block begins at step 10.</summary>
    private static (PlayerAI blocker, PlayerAI defender, PlayerAI qb) Engage(OffenseFixture f, BlockAnimation animation)
    {
        var (blocker, defender, qb) = (f.O(1), f.D(1), f.O(5));
        OffenseFixture.At(blocker, 0f, 0f, 0f);
        OffenseFixture.At(defender, 0.2f, 1f, 180f);
        OffenseFixture.At(qb, 0f, -5f, 0f);
        MatchSession.Current.Players.BallHolder = qb;
        defender.SetPlayAssignment(PlayAssignment.Blitz);
        blocker.SetPlayAssignment(PlayAssignment.PassBlock);
        f.Match.Match.playTimer = 10;
        blocker.SetBlockTarget(defender);
        // BeginBlockSequence takes no partner as an argument, so the target has to be set before
        // it. The timer must already read 10, because the tests count the hold from that step.
        blocker.BeginBlockSequence();
        // The roll's choice replaced by the case's.
        blocker.SetBlockAnimation(animation, false);
        defender.SetBlockAnimation(animation, true);
        return (blocker, defender, qb);
    }

    /// <summary>Steps the block from its start through <paramref name="steps"/> steps, both players held each step.</summary>
    private static void Hold(OffenseFixture f, PlayerAI blocker, PlayerAI defender, int steps)
    {
        // Stops early once the blocker is let go, so HoldInBlock is not called again on a freed
        // pair. With steps = 3 the timer reads 11, 12 and 13.
        for (int i = 1; i <= steps && blocker.isEngagedInBlock; i++)
        {
            f.Match.Match.playTimer = 10 + i;
            blocker.HoldInBlock();
            defender.HoldInBlock();
        }
    }

    [Theory]
    [InlineData(BlockAnimation.D1_BlockerAdv_V2, BlockTables.BlockerWinsHoldSteps)]
    [InlineData(BlockAnimation.D8_Edge_BlockerAdv_V1, BlockTables.BlockerWinsHoldSteps)]
    [InlineData(BlockAnimation.D1_EvenAdv_V1, BlockTables.EvenHoldSteps)]
    [InlineData(BlockAnimation.D2_EvenAdv_V3, BlockTables.EvenHoldSteps)]
    [InlineData(BlockAnimation.D2_Edge_EvenAdv_V2, BlockTables.EvenHoldSteps)]
    [InlineData(BlockAnimation.D1_DefenderAdv_V3, BlockTables.DefenderWinsHoldSteps)]
    [InlineData(BlockAnimation.D8_DefenderAdv_V1, BlockTables.DefenderWinsHoldSteps)]
    [InlineData(BlockAnimation.D2_Edge_DefenderAdv_V5, BlockTables.DefenderWinsHoldSteps)]
    public void A_block_without_block_clips_lets_go_after_the_hold_its_outcome_gives_and_frees_both(BlockAnimation animation, int holdSteps)
    {
        using var f = new OffenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var (blocker, defender, _) = Engage(f, animation);
        // Both speeds start above zero, so the zeros asserted further down must come from
        // HoldInBlock and not from the starting state.
        defender.speedParameter = blocker.speedParameter = 2f;

        // One step short of the limit the pair must still be locked. The single step written out
        // after these checks brings the timer to 10 + holdSteps and must release both, which pins
        // the length to the exact step.
        Hold(f, blocker, defender, holdSteps - 1);
        Assert.True(blocker.isEngagedInBlock);
        Assert.True(defender.isEngagedInBlock);
        Assert.Equal(0f, blocker.speedParameter);
        Assert.Equal(0f, defender.speedParameter);

        f.Match.Match.playTimer = 10 + holdSteps;
        blocker.HoldInBlock();
        defender.HoldInBlock();
        Assert.False(blocker.isEngagedInBlock);
        Assert.False(defender.isEngagedInBlock);
        Assert.Null(blocker.inBlockWith);
        // Engage gave him Blitz; the release itself has to replace it.
        Assert.Equal(PlayAssignment.TackleBallCarrier, defender.playAssignment);
        // Engage stored the quarterback as ball holder on the statically reached session, so he is
        // taken out again at the end.
        MatchSession.Current.Players.BallHolder = null;
    }

    [Fact]
    public void A_defender_who_wins_comes_free_beside_and_past_his_blocker_where_no_block_from_the_front_reaches_him()
    {
        using var f = new OffenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var (blocker, defender, qb) = Engage(f, BlockAnimation.D1_DefenderAdv_V1);

        Hold(f, blocker, defender, BlockTables.DefenderWinsHoldSteps);

        var b = blocker.trans.Position;
        var d = defender.trans.Position;
        // The absolute value accepts a shed to either side of the blocker; only the distance is
        // fixed, to one decimal of a yard.
        Assert.Equal(PlayerAI.ShedSideYards, MathF.Abs(d.X - b.X) / FieldManager.ONE_YARD, 1);
        // Past the blocker, on the quarterback's side of him, and facing the quarterback.
        Assert.True(d.Z < b.Z, $"defender at {d.Z}, blocker at {b.Z}");
        // A dot product above 0.95 allows him to look at most about 18 degrees away from the
        // quarterback.
        Assert.True(Vector3.Dot(Vector3.Normalize(qb.trans.Position - d), defender.trans.Forward) > 0.95f);
        blocker.SetPlayAssignment(PlayAssignment.BlockInPlace);
        blocker.SetBlockTarget(defender);
        // The old block has ended, so the blocker is given a fresh assignment and the same man as
        // target before the angle is asked for.
        Assert.Equal(PlayerAI.BlockApproachAngle.BlockInTheBack, blocker.GetBlockApproachAngle());
        MatchSession.Current.Players.BallHolder = null;
    }

    [Theory]
    [InlineData(BlockAnimation.D1_BlockerAdv_V1, 1f)]
    [InlineData(BlockAnimation.D1_EvenAdv_V4, 0f)]
    public void A_blocker_who_wins_drives_his_man_back_and_an_even_block_stands(BlockAnimation animation, float yardsPerSecond)
    {
        using var f = new OffenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var (blocker, defender, _) = Engage(f, animation);
        var startGap = defender.trans.Position - blocker.trans.Position;
        var start = defender.trans.Position;
        const int steps = 50;

        Hold(f, blocker, defender, steps);

        var moved = defender.trans.Position - start;
        // The case's number is a factor on the drive speed: 1 expects BlockDriveYardsPerSecond
        // over the time of 50 steps, 0 expects no movement at all.
        Assert.Equal(yardsPerSecond * PlayerAI.BlockDriveYardsPerSecond * steps * MatchManager.StepSeconds, moved.Length() / FieldManager.ONE_YARD, 2);
        // Back the way he came, the pair together.
        if (yardsPerSecond > 0f) Assert.True(Vector3.Dot(Vector3.Normalize(moved), Vector3.Normalize(startGap)) > 0.999f);
        // The gap is compared as a vector, so the blocker must follow in both distance and
        // direction, not just stay near.
        Assert.True(Vector3.Distance(startGap, defender.trans.Position - blocker.trans.Position) < 1e-3f);
        MatchSession.Current.Players.BallHolder = null;
    }

    [Theory]
    [InlineData(PlayerAI.BlockAdvantage.Blocker)]
    [InlineData(PlayerAI.BlockAdvantage.Even)]
    [InlineData(PlayerAI.BlockAdvantage.Defender)]
    public void Every_block_animation_tells_the_advantage_it_was_chosen_for(PlayerAI.BlockAdvantage advantage)
    {
        PlayerAI.BlockApproachAngle[] fronts =
        {
            PlayerAI.BlockApproachAngle.FrontCenter, PlayerAI.BlockApproachAngle.FrontRight, PlayerAI.BlockApproachAngle.FrontRight_Edge,
            PlayerAI.BlockApproachAngle.FrontLeft, PlayerAI.BlockApproachAngle.FrontLeft_Edge,
        };
        // Five approaches times 100 rolls gives 500 choices for an advantage. A new animation that
        // Choose can return must therefore be known to AdvantageOf under the same advantage.
        foreach (var approach in fronts)
            for (int roll = 0; roll < 100; roll++)
                Assert.Equal(advantage, BlockTables.AdvantageOf(BlockTables.Choose(approach, advantage, roll)));
        // With no animation set the lookup must still answer, and the answer is an even block.
        Assert.Equal(PlayerAI.BlockAdvantage.Even, BlockTables.AdvantageOf(BlockAnimation.None));
    }
}
