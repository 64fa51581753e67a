/*
 * Pins three static speed calculations of PlayerAI with sampled inputs, so no scene or player
 * object is needed.
 */
using Korvel.AI;
using Korvel.Tests.Support;

namespace Korvel.Tests.AI;

[RunsInParallel]
public sealed class InPlayMovementTests
{
    /// <summary>
    /// A higher figure means a fresher player: 75 and up costs nothing, 72 gives 0.97, and from 70
    /// down the factor stays at 0.95.
    /// </summary>
    [Theory]
    [InlineData(70f, 0.95f)]
    [InlineData(0f, 0.95f)]
    [InlineData(72f, 0.97f)]
    [InlineData(75f, 1f)]
    [InlineData(100f, 1f)]
    public void Tired_players_lose_at_most_five_per_cent(float fatigue, float factor) =>
        Assert.Equal(factor, PlayerAI.FatigueFactor(fatigue), 4);

    /// <summary>
    /// The samples lose 1/300 for each step short of 60: at step 1 a value of 1 becomes 0.8033,
    /// while 0.85 would become 0.6533 and is held at 0.8.
    /// </summary>
    [Theory]
    [InlineData(1f, 1, 0.8033f)]
    [InlineData(1f, 40, 0.9333f)]
    [InlineData(1f, 59, 0.9967f)]
    [InlineData(1f, 60, 1f)]
    [InlineData(0.85f, 1, 0.8f)]
    public void Runs_and_passes_start_slower_and_never_below_the_floor(float value, int step, float expected) =>
        Assert.Equal(expected, PlayerAI.StartOfPlaySpeed(value, step), 3);

    /// <summary>
    /// The pace moves 0.02 per call toward the required one, but the limits win: 1.15 drops to 1.13
    /// although 3 is required.
    /// </summary>
    [Theory]
    [InlineData(CatchApproachType.WaitForBall, 0.7f, 2f, 1f)]
    [InlineData(CatchApproachType.BallOnLeft, 0.9f, 1f, 0.92f)]
    [InlineData(CatchApproachType.BallOnLeft, 1f, 0.3f, 0.98f)]
    [InlineData(CatchApproachType.DeepBallRight, 1.15f, 3f, 1.13f)]
    [InlineData(CatchApproachType.DeepBallRight, 0.59f, 0.1f, 0.61f)]
    public void A_receiver_paces_himself_for_the_thrown_ball_within_limits(CatchApproachType approach, float current, float required, float expected) =>
        Assert.Equal(expected, PlayerAI.PassPace(approach, current, required), 4);
}
