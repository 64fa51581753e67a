namespace Korvel.AI;

/// <summary>What a catch plan comes to: a clip to run, waiting for the ball standing, or nothing (pursue instead).</summary>
public enum CatchChoiceKind
{
    NoClip,
    Clip,
    Wait,
}

/// <summary>One planned catch: the kind, the clip (for <see cref="CatchChoiceKind.Clip"/>) and the catch height it sets.</summary>
public readonly record struct CatchChoice(CatchChoiceKind Kind, CatchAnimation Clip, CatchHeightType? Height, bool BadThrow = false)
{
    public static readonly CatchChoice None = new(CatchChoiceKind.NoClip, CatchAnimation.None, null);
    public static CatchChoice Of(int clip, CatchHeightType height, bool badThrow = false) => new(CatchChoiceKind.Clip, (CatchAnimation)clip, height, badThrow);
    public static CatchChoice WaitAt(CatchHeightType? height) => new(CatchChoiceKind.Wait, CatchAnimation.None, height);
}

/// <summary>
/// The decision tables of a catch approach, as plain arithmetic: how the ball comes, which clip a timing value picks
/// for a receiver or a defender, the standing clip for a waiting player, and a defender's reaction to the throw.
/// Timing values are physics steps the player is late (positive) or early (negative) against the ball.
/// </summary>
public static class CatchDecisions
{
    public const float DeepBallAngle = PlayerAI.VERTICAL_ANGLE_THRESHOLD_FOR_DEEP_BALL;

    /// <summary>The approach for the signed angle between the ball and the destination as the player sees them.</summary>
    public static CatchApproachType Classify(float approachAngle, float passAngle)
    {
        float a = approachAngle;
        if (a >= -50f && a < 50f) return a < 0f ? CatchApproachType.TowardsBallRight : CatchApproachType.TowardsBallLeft;
        if (a >= -135f && a < -50f) return CatchApproachType.BallOnRight;
        if (a >= 50f && a < 135f) return CatchApproachType.BallOnLeft;
        // A flat pass never comes down over his head.
        if (passAngle < DeepBallAngle) return a < 0f ? CatchApproachType.AwayFromBallRight : CatchApproachType.AwayFromBallLeft;
        return a < 0f ? CatchApproachType.DeepBallRight : CatchApproachType.DeepBallLeft;
    }

    /// <summary>1 at a 17° launch, smaller for steeper passes: depths shrink as the ball drops more steeply.</summary>
    public static float VerticalPassAngleAdjust(float passAngle) => (passAngle - 17f) / -23f * 0.4f + 1f;

    public static int Nearest(float x) => (int)MathF.Round(x, MidpointRounding.ToEven);

    /// <summary>The timing value on a ball beside the player: a ball far away forgives part of his lateness.</summary>
    public static int BesideTiming(float playerSteps, float ballSteps)
    {
        float f = ballSteps < 50f ? 1f : 1f - MathF.Min((ballSteps - 50f) * 0.008f, 0.5f);
        return Nearest(f * Nearest(playerSteps - ballSteps));
    }

    /// <summary>The steps a turn costs on top of the run: a late ball leaves slack to turn while running.</summary>
    public static float PivotPenalty(float absAngle, float ballSteps)
    {
        float slack = MathF.Max(0f, (ballSteps - 50f) * 0.5f);
        if (absAngle > 115f) return 2f * PlayerAI.stepsToPerformPivot - slack;
        if (absAngle > 70f) return PlayerAI.stepsToPerformPivot - slack;
        return 0f;
    }

    /// <summary>A receiver's clip on a ball beside him (not near it, V above −26).</summary>
    public static CatchChoice OffenseBeside(CatchHeightType height, int v, bool left, bool nearEdge)
    {
        int side = left ? 100 : 0;
        int row = ((int)height - 1) * 3;
        int lastLimit = left && height == CatchHeightType.Jump ? 21 : 23;
        if (v <= -16) return CatchChoice.Of(100 + side + row, height);
        if (v > lastLimit)
        {
            int tooFar = height switch { CatchHeightType.Low => 124, CatchHeightType.Jump => 126, _ => 125 };
            return CatchChoice.Of(tooFar + side, height, badThrow: true);
        }
        if (nearEdge) return CatchChoice.Of(127 + side + (int)height - 1, height);
        int firstLimit = height switch { CatchHeightType.Low => -3, CatchHeightType.High => 5, _ => 1 };
        return CatchChoice.Of(100 + side + row + (v <= firstLimit ? 1 : 2), height);
    }

    /// <summary>A defender's clip on a ball beside him (he plays it, not near it, V above −26).</summary>
    public static CatchChoice DefenseBeside(CatchHeightType height, int v, bool left, bool swat)
    {
        int side = left ? 100 : 0;
        int lastLimit = !left ? 14 : height == CatchHeightType.Jump ? 11 : 13;
        if (v > lastLimit) return CatchChoice.None;
        int firstLimit = height switch { CatchHeightType.Low => -4, CatchHeightType.High => 4, _ => 0 };
        int column = v < -15 ? 0 : v < firstLimit ? 1 : 2;
        int row = ((int)height - 1) * 3;
        if (swat) return CatchChoice.Of(131 + side + row + column, height);
        if (height == CatchHeightType.Jump)
        {
            // No jump-lead interception clip: the receivers' jump clips stand in.
            int clip = column switch { 0 => left ? 209 : 121, 1 => 122 + side, _ => 111 + side };
            return CatchChoice.Of(clip, height);
        }
        return CatchChoice.Of(112 + side + row + column, height);
    }

    /// <summary>A receiver's clip on a ball behind him or over his head (not near it).</summary>
    public static CatchChoice OffenseBehind(bool deep, int v, CatchDepthType depth, bool left, bool nearEdge)
    {
        int side = left ? 100 : 0, d = (int)depth;
        int behind = 300 + side, deepFamily = 500 + side;
        if (v < -30) return CatchChoice.WaitAt(CatchHeightType.High);
        if (v <= -26) return CatchChoice.Of(deepFamily + 10, CatchHeightType.Low);
        if (v <= -16) return nearEdge ? CatchChoice.Of(deep ? deepFamily + 11 : behind + 10, CatchHeightType.Low)
            : CatchChoice.Of((deep ? deepFamily : behind) + d, CatchHeightType.Low);
        bool mid = deep ? v <= 14 : v <= -1;
        if (mid) return nearEdge ? CatchChoice.Of(deep ? deepFamily + 12 : behind + 11, CatchHeightType.Mid)
            : CatchChoice.Of((deep ? deepFamily : behind) + 3 + d, CatchHeightType.Mid);
        if (v > 44) return CatchChoice.Of(deepFamily + 9, CatchHeightType.High);
        return nearEdge ? CatchChoice.Of(deep ? deepFamily + 13 : behind + 12, CatchHeightType.High)
            : CatchChoice.Of((deep ? deepFamily : behind) + 6 + d, CatchHeightType.High);
    }

    /// <summary>A receiver's clip on a ball coming at him (not near it).</summary>
    public static CatchChoice OffenseTowards(int v, CatchDepthType depth, bool left)
    {
        int first = (left ? 800 : 700) + (int)depth;
        if (v < -40) return CatchChoice.WaitAt(CatchHeightType.High);
        if (v < -35) return CatchChoice.WaitAt(CatchHeightType.Mid);
        if (v < -30) return CatchChoice.WaitAt(CatchHeightType.Low);
        if (v <= -16) return CatchChoice.Of(first + 6, CatchHeightType.High);
        if (v <= -1) return CatchChoice.Of(first + 3, CatchHeightType.Mid);
        return CatchChoice.Of(first, CatchHeightType.Low);
    }

    /// <summary>
    /// A defender's choice on a ball behind him or over his head (not near it). <paramref name="receiverHigh"/>: the
    /// target receiver catches high or jumping.
    /// </summary>
    public static CatchChoice DefenseBehind(bool deep, int v, CatchDepthType depth, bool left, bool receiverHigh, bool play, bool swat)
    {
        if (v < -35) return play ? CatchChoice.WaitAt(CatchHeightType.Jump) : CatchChoice.None;
        if (v < -30) return play ? CatchChoice.WaitAt(CatchHeightType.High) : CatchChoice.None;
        if (!play || v > 27) return CatchChoice.None;
        CatchHeightType height;
        if (!receiverHigh && v <= -16) height = CatchHeightType.Low;
        else if (!receiverHigh && v <= -7) height = CatchHeightType.Mid;
        else height = CatchHeightType.High;
        int offset = ((int)height - 1) * 3 + (int)depth, side = left ? 100 : 0;
        if (swat) return CatchChoice.Of(322 + side + offset, height);
        // Deep balls are picked off with the receivers' deep clips.
        return CatchChoice.Of((deep ? 500 : 313) + side + offset, height);
    }

    /// <summary>A defender's choice on a ball coming at him (not near it): interceptions only.</summary>
    public static CatchChoice DefenseTowards(int v, CatchDepthType depth, bool left, bool play)
    {
        if (!play || v > 14) return CatchChoice.None;
        int first = left ? 800 : 700;
        if (v < -40) return CatchChoice.WaitAt(CatchHeightType.High);
        if (depth == CatchDepthType.Center && v <= -16)
        {
            if (!left && v < -32) return CatchChoice.Of(719, CatchHeightType.Jump);
            if (left && v < -35) return CatchChoice.WaitAt(CatchHeightType.Mid);
            if (left && v < -30) return CatchChoice.WaitAt(CatchHeightType.Low);
            if (v < -23) return CatchChoice.Of(first + 18, CatchHeightType.High);
            return CatchChoice.Of(first + 16, CatchHeightType.High);
        }
        if (v < -35) return CatchChoice.WaitAt(CatchHeightType.Mid);
        if (v < -30) return CatchChoice.WaitAt(CatchHeightType.Low);
        if (v <= -16) return CatchChoice.Of(first + 15 + (depth == CatchDepthType.Outside ? 2 : 0), CatchHeightType.High);
        if (v <= -1) return CatchChoice.Of(first + 12 + (int)depth, CatchHeightType.Mid);
        return CatchChoice.Of(first + 9 + (int)depth, CatchHeightType.Low);
    }

    /// <summary>The standing clip of a waiting player: r is 0..99, c is 0 or 1.</summary>
    public static CatchAnimation WaitClip(bool offense, CatchHeightType height, int r, int c, int awareness)
    {
        bool sure = r < awareness;
        if (offense)
        {
            int first = height switch { CatchHeightType.Low => 901, CatchHeightType.Mid => 904, _ => 907 };
            return (CatchAnimation)(sure ? first + 1 : c == 1 ? first + 2 : first);
        }
        return height switch
        {
            CatchHeightType.Low => (CatchAnimation)(sure ? 914 : c == 1 ? 912 : 910),
            CatchHeightType.Mid => (CatchAnimation)(sure ? 914 : c == 1 ? 915 : 913),
            CatchHeightType.High => (CatchAnimation)(sure ? (r % 2 == 0 ? 917 : 919) : c == 1 ? 918 : 916),
            _ => CatchAnimation.StandingStill_Jump_Center_INT,
        };
    }

    /// <summary>
    /// Frames before a defender reacts to the throw: <paramref name="facing"/> is the dot of his facing with the way
    /// to the ball. A time scale of zero or less counts as normal speed.
    /// </summary>
    public static float ReactionDelay(float facing, int awareness, int difficultyDelay, bool coveringTarget, float timeScale)
    {
        float delay = facing < -0.5f ? 160f - awareness
            : facing < 0f ? 145f - awareness
            : facing < 0.5f ? 125f - awareness
            : (100f - awareness) * 0.75f + 15f;
        delay += difficultyDelay;
        if (coveringTarget) delay *= 0.25f;
        return delay / (timeScale > 0f ? timeScale : 1f);
    }

    /// <summary>The most a covering defender still waits once his receiver goes for the ball.</summary>
    public static float CoveredReceiverBreakDelay(int awareness) => (100f - awareness) * 0.25f;

    /// <summary>Everything the play-the-ball test weighs.</summary>
    public struct PlaySituation
    {
        public bool HasTargetReceiver, DestinationInEndZone, CoversTarget, ReceiverInHitchPivot;
        public int YardsFromScrimmage;
        public CatchApproachType Approach;
        public CatchHeightType Own;
        public CatchHeightType? Receiver;
    }

    /// <summary>A defender plays the ball unless it comes down above his reach against the receiver's catch.</summary>
    public static bool ShouldMakeAPlayOnTheBall(in PlaySituation s)
    {
        if (!s.HasTargetReceiver || s.DestinationInEndZone) return true;
        if (s.CoversTarget && s.YardsFromScrimmage > 15) return true;
        if (s.Approach is CatchApproachType.DeepBallRight or CatchApproachType.DeepBallLeft or CatchApproachType.WaitForBall) return true;
        if (s.ReceiverInHitchPivot) return true;
        return s.Receiver switch
        {
            CatchHeightType.Mid => s.Own != CatchHeightType.Low,
            CatchHeightType.High or CatchHeightType.Jump => s.Own is CatchHeightType.High or CatchHeightType.Jump,
            _ => true,
        };
    }

    /// <summary>The swat share: a deep ball is rarely knocked down, other balls by the difficulty's ratio.</summary>
    public static float SwatRatio(CatchApproachType approach, float difficultyRatio) =>
        approach is CatchApproachType.DeepBallRight or CatchApproachType.DeepBallLeft ? 0.1f : difficultyRatio;
}
