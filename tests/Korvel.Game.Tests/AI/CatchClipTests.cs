/*
 * Pins the catch-clip tables and the steering arithmetic of a player going for the ball. Numbers
 * are cast straight to CatchAnimation, so a number with no clip behind it can be tested too: it
 * has no name, and its ball spot comes back as zero with a logged message. The speed ratio and the
 * per-step nudge of PlayerAI are checked with no speed or no steps left, where a plain division
 * would not stay finite. The logging test listens to a shared event and must let go of it.
 */
using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Platform;
using Korvel.Match;

namespace Korvel.Tests.AI;

public class CatchClipTests
{
    /// <summary>
    /// The hundreds give the direction (1xx right, 2xx left, 5xx deep right, 6xx deep left), and a
    /// null row is a number with no clip.
    /// </summary>
    [Theory]
    [InlineData(100, "BallRight_Low_Trail_RAC")]
    [InlineData(111, "BallRight_Jump_Lead_RAC")]
    [InlineData(112, "BallRight_Low_Trail_INT")]
    [InlineData(122, "BallRight_Jump_Center_INT")]
    [InlineData(226, "BallLeft_High_TooFarForward")]
    [InlineData(127, "BallRight_Low_Lead_Sideline")]
    [InlineData(242, "BallLeft_Jump_Lead_SWAT")]
    [InlineData(309, "BallBehindRight_TooFar")]
    [InlineData(412, "BallBehindLeft_High_Sideline")]
    [InlineData(330, "BallBehindRight_High_Outside_SWAT")]
    [InlineData(609, "DeepBallLeft_TooHigh")]
    [InlineData(510, "DeepBallRight_TooLow")]
    [InlineData(718, "BallFrontRight_VeryHigh_Center_INT")]
    [InlineData(823, "BallFrontLeft_Jump_Sideline")]
    [InlineData(914, "StandingStill_Mid_Center_INT")]
    [InlineData(921, "StandingStill_KickPunt")]
    [InlineData(1003, "OverShoulder_Right")]
    [InlineData(123, null)]
    [InlineData(143, null)]
    [InlineData(514, null)]
    [InlineData(5000, null)]
    public void EveryClipNumberHasItsFamilyName(int clip, string? name) => Assert.Equal(name, CatchClips.Name((CatchAnimation)clip));

    [Theory]
    [InlineData(100, 28)]
    [InlineData(122, 25)]
    [InlineData(124, 19)]
    [InlineData(142, 35)]
    [InlineData(224, 19)] // the left family shares the right's values, past the gap at 23 too
    [InlineData(309, 23)]
    [InlineData(330, 18)]
    [InlineData(405, 30)]
    [InlineData(505, 60)]
    [InlineData(613, 35)]
    [InlineData(709, 35)]
    [InlineData(823, 23)]
    [InlineData(910, 23)]
    [InlineData(920, 35)]
    [InlineData(921, 57)]
    [InlineData(1000, 23)]
    [InlineData(0, 23)]
    public void EachClipStartsItsOwnNumberOfStepsBeforeTheBall(int clip, int steps) =>
        Assert.Equal(steps, PlayerAI.GetCatchAnimationLeadTime((CatchAnimation)clip));

    [Fact]
    public void MeasuredSpotsHoldAndTheMirroredClipMirrorsOnlyTheLateralOffset()
    {
        const float y = FieldManager.ONE_YARD;
        Assert.Equal(new Vector2(0.8f, 1.0f) * y, CatchClips.BallCatchPositionOverride((CatchAnimation)100));
        Assert.Equal(new Vector2(0.7f, 1.4f) * y, CatchClips.ReceiverCatchPositionOffset((CatchAnimation)100));
        Assert.Equal(new Vector2(0.8f, 1.0f) * y, CatchClips.BallCatchPositionOverride((CatchAnimation)200));
        // Clip 200 mirrors clip 100: the receiver's sideways offset turns from 0.7 to -0.7 yards
        // while the ball spot keeps its 0.8, so flipping both would fail here.
        Assert.Equal(new Vector2(-0.7f, 1.4f) * y, CatchClips.ReceiverCatchPositionOffset((CatchAnimation)200));
        Assert.Equal(new Vector2(0f, -3.5f) * y, CatchClips.ReceiverCatchPositionOffset(CatchAnimation.StandingStill_KickPunt));
    }

    [Fact]
    public void EveryChoosableClipHasSpotsAndAMissingOneIsReportedAsZero()
    {
        for (int clip = 100; clip <= 923; clip++)
        {
            if (!CatchClips.Exists((CatchAnimation)clip)) continue;
            // A clip missing from the table reads as zero, so a height above zero shows that its
            // entry exists.
            Assert.True(CatchClips.BallCatchPositionOverride((CatchAnimation)clip).Y > 0f, $"clip {clip} has no catch height");
        }
        var log = new List<string>();
        void Collect(LogLevel level, string message) => log.Add(message);
        Debug.MessageLogged += Collect;
        try
        {
            Assert.Equal(Vector2.Zero, CatchClips.ReceiverCatchPositionOffset((CatchAnimation)1001));
            Assert.Equal(Vector2.Zero, CatchClips.BallCatchPositionOverride((CatchAnimation)123));
        }
        finally
        {
            // The event outlives the test; a handler left on it would go on collecting messages
            // from later code.
            Debug.MessageLogged -= Collect;
        }
        Assert.Contains("No receiver offset found for catch animation: MidCatch_Moving. Using Vector2.zero.", log);
        Assert.Contains(log, m => m.StartsWith("No ball catch position offset found for catch animation: ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(114, true)]
    [InlineData(500, true)] // a receiver's deep clip used as a pick
    [InlineData(917, true)]
    [InlineData(133, false)]
    [InlineData(426, false)]
    public void OnlyASwatIsNoInterceptionClip(int clip, bool interception) => Assert.Equal(!interception, CatchClips.IsSwat((CatchAnimation)clip));

    [Theory]
    [InlineData(0f, 1f, 40f)] // standing: no pace to scale
    [InlineData(5f, 1f, 0f)] // the ball is already there
    [InlineData(5f, 1f, 10f)]
    [InlineData(5f, 2f, 10f)]
    public void TheRequiredSpeedIsFiniteForAStandingReceiver(float speed, float distance, float ballSteps)
    {
        float ratio = PlayerAI.RequiredSpeedRatio(speed, distance, ballSteps);
        Assert.True(float.IsFinite(ratio));
        // A step is 0.02, so at speed 5 with 10 steps left he covers 5 x 0.02 x 10 = 1: distance 1
        // needs ratio 1, distance 2 needs 2. With no speed or no steps the divisor is zero, and a
        // neutral 1 is expected.
        float expected = speed == 0f || ballSteps == 0f ? 1f : distance / (speed * 0.02f * ballSteps);
        Assert.Equal(expected, ratio, 4);
    }

    /// <summary>
    /// Columns after the name: velocity, spot, steps to the ball, expected nudge. Too slow: speed 1
    /// covers 20 x 0.02 = 0.4 of the 1 needed, and the missing 0.6 over 20 steps is 0.03 a step.
    /// Too fast: speed 6 covers 2.4, and the surplus 1.4 gives -0.07 a step, cut to the limit of
    /// -0.06.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, Vector3> Nudges => new()
    {
        // m is 0.06 a coordinate on offense.
        { "standing, far: m each way", Vector3.Zero, new(1f, 0f, -1f), 20f, new(0.06f, 0f, -0.06f) },
        { "standing on his spot: nothing to close", Vector3.Zero, new(0.01f, 0f, 0f), 20f, new(0.0003f, 0f, 0f) },
        { "too slow: spread the rest", new(0f, 0f, 1f), new(0f, 0f, 1f), 20f, new(0f, 0f, (1f - 20f * 0.02f) / 20f) },
        { "too fast: held back", new(0f, 0f, 6f), new(0f, 0f, 1f), 20f, new(0f, 0f, -0.06f) },
        { "ball on him: no division by zero", new(0f, 0f, 1f), new(0f, 0f, 0.5f), 0f, new(0f, 0f, 0.06f) },
    };

    [Theory]
    [MemberData(nameof(Nudges))]
    public void TheNudgeCoversWhatHisSpeedWillNotUpToALimit(string name, Vector3 velocity, Vector3 spot, float ballSteps, Vector3 step)
    {
        var nudge = PlayerAI.CatchNudge(Vector3.Zero, spot, velocity, ballSteps, offense: true);
        Assert.True(float.IsFinite(nudge.X) && float.IsFinite(nudge.Z), name);
        Assert.True(Vector3.Distance(step, nudge) < 1e-4f, $"{name}: {nudge}");
    }
}
