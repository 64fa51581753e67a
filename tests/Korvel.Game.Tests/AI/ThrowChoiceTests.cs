/*
 * Checks the two steps that lead to a throwing clip: StateOf turns sideways and forward movement
 * into a ThrowState, and Pick turns that state, the pass depth and an angle into a clip, a wait
 * and a yaw. Sample rows pin exact results at the limits, and a sweep looks for gaps between them.
 */
using Korvel.AI;
using Korvel.Tests.Support;

namespace Korvel.Tests.AI;

[RunsInParallel]
public class ThrowChoiceTests
{
    /// <summary>
    /// The standing limits are not mirror images: -60 still gives Left45, while 60 already gives
    /// Right90.
    /// </summary>
    [Theory]
    [InlineData(false, ThrowState.Stand, -61f, ThrowAnimation.MediumPass_Stationary_Left90, 12, 90f)]
    [InlineData(false, ThrowState.Stand, -60f, ThrowAnimation.MediumPass_Stationary_Left45, 12, 45f)]
    [InlineData(false, ThrowState.Stand, 19.9f, ThrowAnimation.MediumPass_Stationary_Front, 12, 0f)]
    [InlineData(false, ThrowState.Stand, 60f, ThrowAnimation.MediumPass_Stationary_Right90, 12, -90f)]
    [InlineData(false, ThrowState.Back, 0f, ThrowAnimation.MediumPass_MovingBack_Front, 20, 0f)]
    [InlineData(false, ThrowState.Back, 100f, ThrowAnimation.MediumPass_MovingBack_Left, 20, 90f)]
    [InlineData(false, ThrowState.Back, -100f, ThrowAnimation.MediumPass_MovingBack_Right, 20, -90f)]
    [InlineData(false, ThrowState.Left, 112f, ThrowAnimation.MediumPass_MovingLeft_Front, 12, 0f)]
    [InlineData(false, ThrowState.Right, -112f, ThrowAnimation.MediumPass_MovingRight_Left90, 15, 0f)]
    [InlineData(false, ThrowState.Running, 112f, ThrowAnimation.MediumPass_Sprint_Right135, 12, -135f)]
    [InlineData(true, ThrowState.Stand, -20f, ThrowAnimation.DeepPass_Stationary_Front, 12, 0f)]
    [InlineData(true, ThrowState.Back, 150f, ThrowAnimation.DeepPass_MovingBack_Front, 25, 0f)]
    [InlineData(true, ThrowState.Left, 112f, ThrowAnimation.DeepPass_MovingLeft_Front, 30, -90f)]
    [InlineData(true, ThrowState.Running, 70f, ThrowAnimation.DeepPass_Sprint_Right90, 20, -45f)]
    public void TheClipFollowsHowHeMovesAndWhereThePassGoes(bool deep, ThrowState state, float v, ThrowAnimation animation, int wait, float yaw) =>
        Assert.Equal((animation, wait, yaw), ThrowChoice.Pick(deep, state, v));

    [Fact]
    public void EveryMovementHasAClipForEveryAngle()
    {
        // A step of 0.5 is exact in a float, so the sweep meets both ends, -180 and 180, without
        // drift.
        foreach (bool deep in new[] { false, true })
            foreach (var state in Enum.GetValues<ThrowState>())
                for (float v = -180f; v <= 180f; v += 0.5f)
                    Assert.NotEqual(ThrowAnimation.None, ThrowChoice.Pick(deep, state, v).animation);
    }

    /// <summary>
    /// The option flag wins over everything: 0.9 forward while running still gives Stand. Next
    /// comes clear movement, so -0.3 gives Back even with running set. A drift of 0.1 each way is
    /// too small to count, and there the running flag chooses between Stand and Running.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.3f, false, false, ThrowState.Forward)]
    [InlineData(0f, -0.3f, false, true, ThrowState.Back)]
    [InlineData(0.3f, 0.1f, false, false, ThrowState.Right)]
    [InlineData(-0.3f, 0.1f, false, false, ThrowState.Left)]
    [InlineData(0.1f, 0.1f, false, false, ThrowState.Stand)]
    [InlineData(0.1f, 0.1f, false, true, ThrowState.Running)]
    [InlineData(0f, 0.9f, true, true, ThrowState.Stand)]
    public void TheShuffleDecidesTheMovementAndAnOptionAlwaysThrowsStanding(float right, float forward, bool option, bool running, ThrowState state) =>
        Assert.Equal(state, ThrowChoice.StateOf(right, forward, option, running));
}
