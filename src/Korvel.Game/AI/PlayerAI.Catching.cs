/*
 * Plans and plays a player's catch of a ball in flight. BeginCatchApproach leads to
 * RunCatchApproachSequence, which measures where the ball and its destination lie from him,
 * classifies the approach and hands over to the beside or the front/behind planner. Each planner
 * compares his steps with the ball's, and ApplyCatchChoice turns the outcome into an intended
 * clip, a ball catch point and a running target. CheckForCatchAnimation later starts that clip by
 * the ball's remaining steps, and pooled routines undo the temporary state afterwards. The steps
 * communicate through fields, so the approach type and verticalPassAngleAdjust must be set before
 * positions are worked out.
 */
using System.Collections;
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Routines;
using Korvel.Figures;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayModel;

namespace Korvel.AI;

public sealed partial class PlayerAI
{
    // The catch plan: made once when he goes for the ball.
    public CatchApproachType catchApproachType;
    /// <summary>
    /// Signed degrees between his direction to the ball and his direction to its destination. With
    /// the ball at +Z, a destination toward +X gives a positive angle and one toward -X a negative
    /// angle.
    /// </summary>
    public float ballApproachAngle;
    public CatchHeightType catchHeightType = CatchHeightType.Mid;
    public CatchDepthType catchDepthType = CatchDepthType.Center;
    /// <summary>
    /// Scales the offsets of catch spots from the pass destination; 1 leaves them as they are. It
    /// has to be current before LevelPoint or GetCatchAnimationOffsetPosition is used.
    /// </summary>
    public float verticalPassAngleAdjust = 1f;
    /// <summary>
    /// The intended clip is the plan; the current one is the last clip asked for, which may differ
    /// from what the animator runs because SetCatchAnimation does not interrupt a catch in
    /// progress.
    /// </summary>
    public CatchAnimation intendedCatchAnimation, currentCatchAnimation;
    /// <summary>
    /// How many fixed steps before the ball reaches ballCatchPosition the clip has to start.
    /// SetIntendedCatchAnimation replaces it with the clip's own value.
    /// </summary>
    public int catchAnimationLeadTime = 23;
    /// <summary>
    /// Where the ball is to be met, with its height in Y. This is distinct from target, the ground
    /// spot he runs to.
    /// </summary>
    public Vector3 ballCatchPosition;

    /// <summary>The clip the animation state runs (mirrors the animator's value; a body without one keeps it here).</summary>
    private int catchAnimationValue;

    /// <summary>Seconds a fresh catch is safe from being jarred loose.</summary>
    public const float JustCaughtPassSeconds = 1f;

    private readonly WaitForSeconds justCaughtPassWFS = new(JustCaughtPassSeconds);
    public static readonly WaitForSeconds qbStanceDelay = new(0.5f);

    // Catch geometry in world units.
    public const float jumpCatchDepth = -3.4f * FieldManager.ONE_YARD, jumpCatchHeight = 2.75f * FieldManager.ONE_YARD,
        highCatchDepth = -1.5f * FieldManager.ONE_YARD, highCatchHeight = 2.16f * FieldManager.ONE_YARD,
        midCatchDepth = -0.25f * FieldManager.ONE_YARD, midCatchHeight = 1.56f * FieldManager.ONE_YARD,
        lowCatchDepth = 1.75f * FieldManager.ONE_YARD, lowCatchHeight = 1.04f * FieldManager.ONE_YARD,
        insideCatchPosition = 2f * FieldManager.ONE_YARD, centerCatchPosition = 0f, outsideCatchPosition = -2f * FieldManager.ONE_YARD;

    public CatchAnimation GetIntendedCatchAnimation() => intendedCatchAnimation;
    public CatchHeightType GetCatchHeightType() => catchHeightType;
    public void SetCatchApproachType(CatchApproachType type) => catchApproachType = type;
    public void SetCatchHeightType(CatchHeightType height) => catchHeightType = height;
    public void SetCatchDepthType(CatchDepthType depth) => catchDepthType = depth;
    public static int GetCatchAnimationLeadTime(CatchAnimation clip) => CatchClips.LeadTime(clip);
    public Vector2 GetBallCatchPositionOverride(CatchAnimation clip) => CatchClips.BallCatchPositionOverride(clip);
    public static Vector2 GetReceiverCatchPositionOffset(CatchAnimation clip) => CatchClips.ReceiverCatchPositionOffset(clip);
    public void SetBallCatchPosition(Vector3 point) => ballCatchPosition = point;

    /// <summary>The clip the animation state runs now (0 none).</summary>
    public int CatchAnimationInt => anim?.GetInteger(HashIDs.catchAnimationInt) ?? catchAnimationValue;

    /// <summary>
    /// Writes both places so that CatchAnimationInt reads the same value with or without an
    /// animator.
    /// </summary>
    private void SetCatchAnimationInt(int value)
    {
        catchAnimationValue = value;
        anim?.SetInteger(HashIDs.catchAnimationInt, value);
    }

    /// <summary>
    /// Clip and lead time change together, because CheckForCatchAnimation compares the ball's steps
    /// with the lead time of whichever clip is intended.
    /// </summary>
    public void SetIntendedCatchAnimation(CatchAnimation clip)
    {
        intendedCatchAnimation = clip;
        catchAnimationLeadTime = GetCatchAnimationLeadTime(clip);
        if (onOffense) Lab?.ShowCatchAnimation(clip, intended: true);
    }

    public void SetCatchAnimation(CatchAnimation clip)
    {
        currentCatchAnimation = clip;
        // None is recorded as current but leaves the animator alone, so it does not cut off a
        // running clip; ResetCatchTypeRun is what returns the integer to 0.
        if (clip == CatchAnimation.None) return;
        Lab?.ShowCatchAnimation(clip, intended: false);
        int running = CatchAnimationInt;
        // A new clip may replace nothing or the waiting pose, but not another catch. Repeated
        // calls while the ball arrives therefore do not restart it. If 902 is running and 905 is
        // asked for, the animator keeps 902.
        if (running is 0 or (int)CatchAnimation.WaitingForBall)
        {
            SetCatchAnimationInt((int)clip);
            // The waiting pose schedules no reset, since it has to hold until a real catch clip
            // takes over.
            if (clip != CatchAnimation.WaitingForBall) ResetCatchType();
        }
        // Turning is locked so that the clip's reach stays lined up with the ball; on a run play,
        // such as a toss, he stays free to turn.
        if (!Matched || !Session.View.IsRun) allowRotation = false;
    }

    // ---- planning ----

    public void GotoCatchPosition() => StartRoutine(GotoCatchPositionRoutine());

    /// <summary>The receiver of a released pass goes for it, turning quicker for a moment.</summary>
    public static void GoForThrownBall(PlayerAI receiver)
    {
        receiver.GotoCatchPosition();
        receiver.TempIncreaseTurnSpeed(2f, 30);
    }

    /// <summary>The runner of a toss takes the pitch with the clip on the side it comes from; true while the toss flies to him.</summary>
    public bool CheckForTossCatch()
    {
        if (!Matched || !Session.View.IsTossPlay || !Session.View.BS_IsInAirToss || !ReferenceEquals(Session.View.HandoffTarget, this)) return false;
        // The side is chosen once, while no clip runs, by comparing his X with the ball's hash
        // position, so crossing that line during the toss does not swap clips.
        if (CatchAnimationInt == 0)
        {
            float hash = Session.Match?.ballHashPosition ?? 0f;
            SetCatchAnimation(trans.Position.X < hash ? CatchAnimation.CatchPitch_Left : CatchAnimation.CatchPitch_Right);
        }
        return true;
    }

    /// <summary>
    /// Created on first use because a field initializer cannot refer to this, which each pooled run
    /// needs as its player.
    /// </summary>
    private RoutinePool<CatchApproachRun>? catchApproachRuns;

    private CatchApproachRun GotoCatchPositionRoutine() => (catchApproachRuns ??= new(() => new CatchApproachRun(this))).Take();

    // A frame's wait, then the approach.
    private sealed class CatchApproachRun(PlayerAI ai) : RoutineBody
    {
        public override bool MoveNext()
        {
            // The first call only uses up a frame; the second runs the approach and ends the
            // routine.
            if (State++ == 0) return true;
            ai.BeginCatchApproach();
            return false;
        }
    }

    /// <summary>The body of the approach routine after its frame's wait.</summary>
    public void BeginCatchApproach()
    {
        reachedGoal = false;
        isGoingForThrownBall = true;
        if (onOffense) SetAllowPivot(true);
        if (capCollider is not null) capCollider.Enabled = true;
        ResetSpeedModifier();
        // Passes, a kick's receiver and scenes without a match get the full catch plan. Others on
        // a punt or kickoff merely run to a point one unit past the landing spot along the ball's
        // forward. On any other play the target is left as it was.
        if (!Matched || Session.View.IsPassOrRPO || playAssignment == PlayAssignment.PuntKickReceive) RunCatchApproachSequence();
        else if ((Session.View.IsPunt || Session.View.IsKickoff) && ballManager is { } ball)
            target = Flat(ball.passDestination) + FlatUnit(ball.trans.Forward);
    }

    public void RunCatchApproachSequence()
    {
        if (ballManager is not { } ball) return;
        var at = Flat(trans.Position);
        var b = FlatUnit(Flat(ball.trans.Position) - at);
        var d = FlatUnit(Flat(ball.passDestination) - at);
        float angle = 0f;
        // FlatUnit gives zero when he stands right under the ball or on the destination. No angle
        // exists then, so it stays 0.
        if (b != Vector3.Zero && d != Vector3.Zero)
        {
            // Rounding can push the dot product of two unit vectors slightly past 1, where Acos
            // returns NaN; the clamp prevents that.
            angle = MathF.Acos(Math.Clamp(Vector3.Dot(b, d), -1f, 1f)) * MathUtil.Rad2Deg;
            // Acos loses the side, so the sign of the flat cross product restores it. Ball
            // direction (0, 1) and destination direction (-1, 0) in X, Z give -1, hence -90
            // degrees.
            if (b.Z * d.X - b.X * d.Z < 0f) angle = -angle;
        }
        SetBallApproachAngleAndCatchApproachType(angle);
        // Must come before either planner, as both scale their catch points by this value.
        SetVerticalPassAngleAdjust();
        var destination = Flat(ball.passDestination);
        if (catchApproachType is CatchApproachType.BallOnRight or CatchApproachType.BallOnLeft) SetApproachPosition_BallLeftRight(destination);
        else SetApproachPosition_BallFrontBack(destination);
    }

    public void SetBallApproachAngleAndCatchApproachType(float approachAngle)
    {
        ballApproachAngle = approachAngle;
        catchApproachType = CatchDecisions.Classify(approachAngle, ballManager?.passAngle ?? 0f);
    }

    public void SetVerticalPassAngleAdjust() => verticalPassAngleAdjust = CatchDecisions.VerticalPassAngleAdjust(ballManager?.passAngle ?? 17f);

    /// <summary>Steps the ball needs to <paramref name="point"/>, timed at no less than the slowest pass speed.</summary>
    public static float BallStepsTo(Vector3 point)
    {
        // Without a ball the count is 0, which RequiredSpeedRatio treats as a ball already there.
        if (ballManager is not { } ball) return 0f;
        // The floor keeps a nearly stopped ball from giving an enormous step count. With a step of
        // 0.02 s, 10 units at speed 25 take 10 / 0.5 = 20 steps.
        float speed = MathF.Max(ball.rigidbd.Velocity.Length(), BallManager.MIN_BALL_PASS_VELOCITY);
        return Vector3.Distance(ball.trans.Position, point) / (Time.FixedDeltaTime * speed);
    }

    /// <summary>Steps he needs to <paramref name="point"/> at his top speed, with the cost of turning round.</summary>
    private float PlayerStepsTo(Vector3 point, float ballSteps)
    {
        // An attribute below 1 counts as 1 in the top speed lookup.
        float perStep = Locomotion.MaxVelocity(MathF.Max(speedAttribute, 1f)) * Time.FixedDeltaTime;
        float steps = FlatDistance(trans.Position, point) / perStep;
        return steps + CatchDecisions.PivotPenalty(MathF.Abs(AnimatorFloat(OffenseAnimatorIds.angleFloat)), ballSteps);
    }

    /// <summary>
    /// Moves the destination along the ball's forward. Negative depths lie short of it, where the
    /// ball is still higher: at an adjust of 1 a jump catch is 3.4 yards short and a low catch 1.75
    /// yards beyond.
    /// </summary>
    private Vector3 LevelPoint(Vector3 destination, Vector3 facing, CatchHeightType level) =>
        destination + facing * (LevelDepth(level) * verticalPassAngleAdjust);

    private static float LevelDepth(CatchHeightType level) => level switch
    {
        CatchHeightType.Jump => jumpCatchDepth,
        CatchHeightType.High => highCatchDepth,
        CatchHeightType.Mid => midCatchDepth,
        _ => lowCatchDepth,
    };

    private static float LevelHeight(CatchHeightType level) => level switch
    {
        CatchHeightType.Jump => jumpCatchHeight,
        CatchHeightType.High => highCatchHeight,
        CatchHeightType.Mid => midCatchHeight,
        _ => lowCatchHeight,
    };

    /// <summary>
    /// Plans a catch with the ball coming from the side: picks the height whose spot is nearest to
    /// where he meets the ball's line, raises it for a distant ball, then lets the step comparison
    /// choose a clip.
    /// </summary>
    public void SetApproachPosition_BallLeftRight(Vector3 destination)
    {
        if (ballManager is not { } ball) return;
        // The crossing point is two-dimensional, so its Y becomes world Z. If there is no
        // crossing, the destination itself is used.
        var cross = ball.GetIntersectionPointWithPass(this, out var point) ? new Vector3(point.X, 0f, point.Y) : destination;
        var facing = FlatUnit(ball.trans.Forward);

        var level = CatchHeightType.Jump;
        float best = float.MaxValue;
        // Relies on the enum running Low, Mid, High, Jump in consecutive order. Going down from
        // Jump with a strict comparison means that a tie keeps the higher catch.
        for (var l = CatchHeightType.Jump; l >= CatchHeightType.Low; l--)
        {
            float distance = FlatDistance(LevelPoint(destination, facing, l), cross);
            if (distance < best)
            {
                best = distance;
                level = l;
            }
        }

        // The limit starts at 70 steps and grows by 15 with each raise. A low catch at about 80
        // steps becomes Mid and stops, being under 85; at about 90 it goes on to High. This loop
        // does not raise a catch to Jump.
        float ballSteps, playerSteps, threshold = 70f;
        while (true)
        {
            catchHeightType = level;
            var candidate = LevelPoint(destination, facing, level);
            ballCatchPosition = new Vector3(candidate.X, LevelHeight(level), candidate.Z);
            target = new Vector3(candidate.X, 0f, candidate.Z);
            // Recomputed on each pass, because another height moves both the catch point and his
            // target.
            ballSteps = BallStepsTo(ballCatchPosition);
            playerSteps = PlayerStepsTo(target, ballSteps);
            // A ball still far off is caught higher: it is still above him when he gets there.
            if (level >= CatchHeightType.High || ballSteps < threshold) break;
            level++;
            threshold += 15f;
        }

        int v = CatchDecisions.BesideTiming(playerSteps, ballSteps);
        bool edge = IsNearEdge(destination);
        bool near = IsPlayerAlreadyCloseToPassDestination(new Vector2(destination.X, destination.Z), ballSteps);
        bool left = catchApproachType == CatchApproachType.BallOnLeft;
        CatchChoice choice;
        if (onOffense)
        {
            // A receiver who is already near, or whose timing value is -26 or lower, waits for the
            // ball. The null height keeps the level chosen above.
            choice = near || v <= -26 ? CatchChoice.WaitAt(null) : CatchDecisions.OffenseBeside(catchHeightType, v, left, edge);
            if (choice.BadThrow) SetBadThrowForQB();
        }
        else choice = DefenderChoiceBeside(v, near, left);
        ApplyCatchChoice(choice, v, destination, ballSteps);
    }

    /// <summary>
    /// Plans a catch with the ball in front of him or behind him: the angle sets the depth type,
    /// which shifts his spot sideways, and the step difference then selects the clip.
    /// </summary>
    public void SetApproachPosition_BallFrontBack(Vector3 destination)
    {
        if (ballManager is not { } ball) return;
        float a = ballApproachAngle;
        int direction = FieldDirection;
        bool towards = catchApproachType is CatchApproachType.TowardsBallRight or CatchApproachType.TowardsBallLeft;
        bool left = catchApproachType is CatchApproachType.AwayFromBallLeft or CatchApproachType.DeepBallLeft or CatchApproachType.TowardsBallLeft;
        bool deep = catchApproachType is CatchApproachType.DeepBallRight or CatchApproachType.DeepBallLeft;
        int side;
        if (towards)
        {
            side = left ? 1 : -1;
            // Flips the sign for the right side so one set of limits serves both. An angle of -20
            // on the right becomes 20, which is Center.
            float t = left ? a : -a;
            catchDepthType = t < 15f ? CatchDepthType.Inside : t < 30f ? CatchDepthType.Center : CatchDepthType.Outside;
        }
        else
        {
            side = left ? -1 : 1;
            // Mirrors the left side onto the right's negative angles. On the left, 165 becomes
            // -165 and gives Center, while 175 becomes -175 and gives Outside.
            float angle = left ? -a : a;
            float spot = Session.Match?.ballOn ?? 0f;
            int fromSideline = CatchDecisions.Nearest((FieldManager.OUT_OF_BOUNDS - MathF.Abs(destination.X)) * FieldManager.ONE_UNIT_PER_YARD);
            // Multiplying by the field direction makes downfield positive whichever way the
            // offense plays.
            float beyond = (destination.Z - spot) * direction * FieldManager.ONE_UNIT_PER_YARD;
            // A short ball near the sideline takes Center whatever the angle, so his target gets
            // no sideways shift.
            catchDepthType = fromSideline <= 20 && beyond <= 7f ? CatchDepthType.Center
                : angle < -170f ? CatchDepthType.Outside : angle < -155f ? CatchDepthType.Center : CatchDepthType.Inside;
        }

        float lateral = catchDepthType switch
        {
            CatchDepthType.Inside => insideCatchPosition,
            CatchDepthType.Outside => outsideCatchPosition,
            _ => centerCatchPosition,
        };
        target = new Vector3(destination.X + side * lateral * direction, 0f, destination.Z);
        var facing = FlatUnit(ball.trans.Forward);
        // A provisional point at mid height, used for timing. When a clip is settled on,
        // SetCatchPointAndTarget replaces both this and the target.
        ballCatchPosition = destination + facing * (midCatchDepth * verticalPassAngleAdjust) + Vector3.UnitY * midCatchHeight;

        float ballSteps = BallStepsTo(ballCatchPosition);
        float playerSteps = PlayerStepsTo(target, ballSteps);
        // Running towards a long ball, he is credited 0.66 of a step for each ball step over 70.
        // With 100 ball steps and 90 of his own, 90 - 19.8 = 70.2, so v is -30 instead of -10.
        if (ballSteps > 70f && towards) playerSteps -= (ballSteps - 70f) * 0.66f;
        // Negative when he gets there before the ball, positive when he is late.
        int v = CatchDecisions.Nearest(playerSteps - ballSteps);
        bool edge = IsNearEdge(destination);
        bool near = IsPlayerAlreadyCloseToPassDestination(new Vector2(destination.X, destination.Z), ballSteps);

        CatchChoice choice;
        if (!onOffense) choice = DefenderChoiceBehindOrFront(v, near, left, deep, towards, ballSteps);
        else if (near)
        {
            // The height has to be set first, because the waiting choice carries none and the wait
            // clip is picked from catchHeightType.
            SetCatchHeightForPlayerAlreadyNearPass(ballSteps);
            choice = CatchChoice.WaitAt(null);
        }
        else choice = towards ? CatchDecisions.OffenseTowards(v, catchDepthType, left) : CatchDecisions.OffenseBehind(deep, v, catchDepthType, left, edge);

        // A fade in the end zone is caught high over the shoulder whatever the timing.
        if (onOffense && choice.Kind == CatchChoiceKind.Clip && !towards && IsRunningFade() && IsAtOrBeyondGoalLine(trans.Position.Z))
            choice = CatchChoice.Of((left ? 400 : 300) + (edge ? 12 : 8), CatchHeightType.High);
        ApplyCatchChoice(choice, v, destination, ballSteps);
    }

    private void ApplyCatchChoice(CatchChoice choice, int v, Vector3 destination, float ballSteps)
    {
        // Applied before the wait branch, which starts its clip search at this height. A null
        // height keeps the planner's value.
        if (choice.Height is { } height) catchHeightType = height;
        if (choice.Kind == CatchChoiceKind.Wait) ChangeCatchApproachTypeToWaitForBall();
        else if (choice.Kind == CatchChoiceKind.Clip) SetIntendedCatchAnimation(choice.Clip);
        // Waiting can also end with no clip when no spot fits in bounds, so None is handled like
        // NoClip here and no clip spot is set.
        if (choice.Kind == CatchChoiceKind.NoClip || intendedCatchAnimation == CatchAnimation.None)
        {
            SetIntendedCatchAnimation(CatchAnimation.None);
            SetDefenderToPursueToIntendedReceiver(v);
            return;
        }
        SetCatchPointAndTarget(intendedCatchAnimation, destination);
    }

    /// <summary>The ball's way in x and z toward the destination; straight downfield when it is right above it.</summary>
    private Vector3 FlightDirection(Vector3 destination)
    {
        var ball = ballManager;
        var u = ball is null ? Vector3.Zero : FlatUnit(Flat(destination) - Flat(ball.trans.Position));
        // A zero vector would drop the along-flight part of the offsets, so the field direction
        // stands in for it.
        return u == Vector3.Zero ? new Vector3(0f, 0f, FieldDirection) : u;
    }

    public void SetCatchPointAndTarget(CatchAnimation clip, Vector3 destination)
    {
        var o = GetBallCatchPositionOverride(clip);
        var u = FlightDirection(destination);
        // The override's X is a distance along the flight, while its Y is the absolute catch
        // height and not an offset from the destination.
        SetBallCatchPosition(new Vector3(destination.X + u.X * o.X, o.Y, destination.Z + u.Z * o.X));
        // Without the clip no hands reach out from its spot: he stands on the ball's line so it comes into his catch zones.
        SetPlayerCatchPositionTarget(HasCatchClips || !Matched ? GetCatchAnimationOffsetPosition(clip, destination) : Flat(destination));
    }

    public Vector3 GetCatchAnimationOffsetPosition(CatchAnimation clip) =>
        GetCatchAnimationOffsetPosition(clip, ballManager is { } b ? Flat(b.passDestination) : Flat(trans.Position));

    // One catch clip's state on the figure's catches layer stands for them all.
    private static readonly int catchStateProbe = Engine.Animation.Animator.StringToHash("Catches." + CatchClips.Name((CatchAnimation)104));

    /// <summary>The controller plays the catch clips, whose hands reach the ball from the clip's own spot beside its line.</summary>
    private bool HasCatchClips => anim is not null && anim.HasState(FigureAnimatorController.CatchesLayer, catchStateProbe);

    private Vector3 GetCatchAnimationOffsetPosition(CatchAnimation clip, Vector3 destination)
    {
        var offset = GetReceiverCatchPositionOffset(clip);
        float j = verticalPassAngleAdjust;
        // The offset's X goes sideways, mirrored by the field direction, and its Y along the
        // ball's flight. Both are scaled by the pass angle, and the result lies on the ground.
        return new Vector3(destination.X + offset.X * FieldDirection * j, 0f, destination.Z) + FlightDirection(destination) * (offset.Y * j);
    }

    public void SetPlayerCatchPositionTarget(Vector3 catchPosition)
    {
        if (onOffense) Lab?.ShowCatchSpot(catchPosition);
        // The "or" belongs to the pattern, so onOffense is required for both deep types. The shift
        // depends on awareness and nearby opponents and moves only his target; ballCatchPosition
        // stays on the true spot.
        if (onOffense && catchApproachType is CatchApproachType.DeepBallRight or CatchApproachType.DeepBallLeft)
        {
            var shift = DifficultyManager.GetCatchPositionAdjustment(awareness,
                PlayersManager.GetNumberOfNearbyOpposingPlayers(this, 3f * FieldManager.ONE_YARD));
            catchPosition.X += shift.X;
            catchPosition.Z += shift.Z;
        }
        target = catchPosition;
    }

    /// <summary>The ball comes down close to the sideline (running across) or the end line (running deep).</summary>
    private bool IsNearEdge(Vector3 destination)
    {
        // His heading as a unit vector. A share above 0.4 means more than about 24 degrees off the
        // other axis, so a diagonal run can count for both the sideline and the end line.
        var way = FlatUnit(Flat(destination) - Flat(trans.Position));
        bool sideline = MathF.Abs(way.X) > 0.4f
            && (FieldManager.OUT_OF_BOUNDS - MathF.Abs(destination.X)) * FieldManager.ONE_UNIT_PER_YARD < 3f * FieldManager.ONE_YARD;
        bool endLine = MathF.Abs(way.Z) > 0.4f
            && MathF.Abs(OffenseEndLine - destination.Z) * FieldManager.ONE_UNIT_PER_YARD < 7f * FieldManager.ONE_YARD;
        return sideline || endLine;
    }

    public bool IsPlayerAlreadyCloseToPassDestination(Vector2 passDestination, float ballStepsToDestination)
    {
        // A defender with no man to cover has a wider radius while the ball is far off: with 120
        // steps left it is 4 + 2 = 6 yards. Everyone else uses 4.
        float yards = 4f + (!onOffense && coverageOn is null ? ballStepsToDestination / 60f : 0f);
        return Vector2.Distance(GetPosition_XZ(), passDestination) < yards * FieldManager.ONE_YARD;
    }

    public void SetCatchHeightForPlayerAlreadyNearPass(float ballStepsToDestination)
    {
        // "&&" binds first: the screen test applies to the offense, the hitch pivot to either
        // side.
        if (onOffense && IsRunningWRSmokeScreen() || isInHitchPivot)
        {
            catchHeightType = CatchHeightType.Mid;
            return;
        }
        // One sample clip per height, ordered low, mid, high, jump. The offense uses 908 for both
        // high and jump, so distance alone cannot give it Jump; the raise below can.
        ReadOnlySpan<int> clips = onOffense ? stackalloc[] { 902, 905, 908, 908 } : stackalloc[] { 911, 914, 917, 920 };
        float low = SpotDistance(clips[0]), mid = SpotDistance(clips[1]), high = SpotDistance(clips[2]), jump = SpotDistance(clips[3]);
        var level = jump < low && jump < mid && jump < high ? CatchHeightType.Jump
            : high < mid && high < low ? CatchHeightType.High
            : mid < low ? CatchHeightType.Mid : CatchHeightType.Low;
        // A ball still in the air long enough raises the catch: under 70 steps by nothing, from 70
        // by one level, from 110 by two, stopping at Jump. Below 30 the number is negative and the
        // loop does not run.
        int raise = (int)MathF.Floor((ballStepsToDestination - 30f) / 40f);
        for (int i = 0; i < raise && level < CatchHeightType.Jump; i++) level++;
        catchHeightType = level;
    }

    private float SpotDistance(int clip) => FlatDistance(trans.Position, GetCatchAnimationOffsetPosition((CatchAnimation)clip));

    public void ChangeCatchApproachTypeToWaitForBall()
    {
        var random = MatchRandom.Stream;
        // Both numbers are drawn before any return, so each call takes two from the match stream
        // whichever branch follows, and the retries below reuse the same roll.
        int r = random.Range(0, 100), c = random.Range(0, 2);
        catchApproachType = CatchApproachType.WaitForBall;
        if (onOffense && IsRunningWRSmokeScreen())
        {
            bool leftSide = trans.Position.X * (Matched ? FieldManager.LEFT_OOB_DIRECTION : -1) > 0f;
            SetIntendedCatchAnimation(leftSide ? CatchAnimation.SmokeScreen_LeftSide : CatchAnimation.SmokeScreen_RightSide);
            return;
        }
        if (!onOffense && Matched && (Session.View.IsPunt || Session.View.IsKickoff))
        {
            SetIntendedCatchAnimation(CatchAnimation.StandingStill_KickPunt);
            return;
        }
        var height = catchHeightType;
        // Tries the wanted height and then higher ones until the clip's standing spot is in
        // bounds. It ends at Jump at the latest, and catchHeightType changes only when a spot is
        // accepted. Without a match the first clip is taken.
        while (true)
        {
            var clip = CatchDecisions.WaitClip(onOffense, height, r, c, awareness);
            if (!Matched || FieldManager.IsObjectInBounds(GetCatchAnimationOffsetPosition(clip)))
            {
                catchHeightType = height;
                SetIntendedCatchAnimation(clip);
                return;
            }
            // No room for the spot: a higher catch stands nearer the ball's line.
            if (height >= CatchHeightType.Jump)
            {
                SetIntendedCatchAnimation(CatchAnimation.None);
                return;
            }
            height++;
        }
    }

    public static void SetBadThrowForQB()
    {
        if (SquadLinks.OffensiveQB is { } qb) qb.fieldPlayers.PasserIsFrustrated(qb, "BAD THROW");
    }

    // ---- running the clip ----

    public void CheckForCatchAnimation()
    {
        // A waiting player takes up the waiting pose within half a yard of his target. His
        // intended clip is held back until GetIntoStandingStillCatchPosition changes the type to
        // StandingStill.
        if (catchApproachType == CatchApproachType.WaitForBall)
        {
            if (FlatDistance(trans.Position, target) < 0.5f * FieldManager.ONE_YARD) SetCatchAnimation(CatchAnimation.WaitingForBall);
            return;
        }
        // Starts the clip once the ball's remaining steps drop below the lead time, so the hands
        // and the ball arrive together.
        if (intendedCatchAnimation != CatchAnimation.None && BallStepsTo(ballCatchPosition) < catchAnimationLeadTime)
            SetCatchAnimation(intendedCatchAnimation);
    }

    public void GetIntoStandingStillCatchPosition()
    {
        if (SquadLinks.OffensiveQB is { } qb) TurnTowardsPosition(qb.trans.Position, 10f);
        // Until he is within a foot he slides towards the spot at 1.5 units a second. The distance
        // test also keeps Normalize from getting a zero vector; once close, the type change ends
        // the shuffle.
        if (FlatDistance(trans.Position, target) > FieldManager.ONE_FOOT)
        {
            var to = target - trans.Position;
            trans.Position += Vector3.Normalize(to) * (1.5f * Time.FixedDeltaTime);
        }
        else catchApproachType = CatchApproachType.StandingStill;
    }

    /// <summary>
    /// The animator's velocity comes first, then the rigid body's, and zero if he has neither.
    /// </summary>
    private Vector3 OwnVelocity => anim?.Velocity ?? rigidbd?.Velocity ?? Vector3.Zero;

    public void NudgeTowardsCatchPosition()
    {
        if (ballManager is not { } ball) return;
        var toCatch = ballCatchPosition - ball.trans.Position;
        // No nudge once the ball is at the catch point or has passed it, which shows as the point
        // lying behind the ball's forward.
        if (toCatch.LengthSquared() < 1e-10f || Vector3.Dot(Vector3.Normalize(toCatch), ball.trans.Forward) < 0f) return;
        SetPositionAdditive(CatchNudge(trans.Position, target, OwnVelocity, BallStepsTo(ballCatchPosition), onOffense));
    }

    /// <summary>
    /// One step's shift onto the catch spot: what his own speed will not cover in the ball's remaining steps, spread
    /// over them, at most m a coordinate (held back when his speed would carry him past).
    /// </summary>
    public static Vector3 CatchNudge(Vector3 position, Vector3 spot, Vector3 velocity, float ballSteps, bool offense)
    {
        float dt = Time.FixedDeltaTime;
        float m = dt * (offense ? 3f : 2f);
        // Standing still, he moves the full limit on each axis that has a gap. Gaps within the
        // limit go to the gradual formula below, so he does not step over the spot.
        if (velocity == Vector3.Zero && FlatDistance(position, spot) > m)
            return new Vector3(MathF.Sign(spot.X - position.X) * m, 0f, MathF.Sign(spot.Z - position.Z) * m);
        // The ball is on him: the last step closes what it can.
        float steps = MathF.Max(ballSteps, 1f);
        return new Vector3(Coordinate(position.X, spot.X, velocity.X), 0f, Coordinate(position.Z, spot.Z, velocity.Z));

        float Coordinate(float own, float goal, float speed)
        {
            // With a step of 0.02 s, a gap of 1, speed 1 and 20 steps, his running covers 0.4 and
            // the remaining 0.6 gives 0.03 a step. With a gap of 0.2 the result is -0.01, which
            // holds him back.
            float step = (MathF.Abs(own - goal) - steps * dt * MathF.Max(MathF.Abs(speed), 0.01f)) / steps;
            return MathF.Sign(goal - own) * Math.Clamp(step, -m, m);
        }
    }

    public float GetRequiredSpeedToReachThrownBall() =>
        RequiredSpeedRatio(OwnVelocity.Length(), FlatDistance(trans.Position, target), BallStepsTo(ballCatchPosition));

    /// <summary>
    /// The factor his speed must change by to arrive with the ball; 1 when he stands or the ball is already there
    /// (there is no pace to scale then).
    /// </summary>
    public static float RequiredSpeedRatio(float speed, float distance, float ballSteps)
    {
        // With a step of 0.02 s, speed 5 covers 0.1 a step; 3 units in 20 steps then need a factor
        // of 3 / 2 = 1.5.
        float perStep = speed * Time.FixedDeltaTime;
        // Written as negated comparisons so that NaN also returns 1, besides guarding the division
        // against zero.
        if (!(perStep > 1e-6f) || !(ballSteps > 1e-6f)) return 1f;
        return distance / (perStep * ballSteps);
    }

    // ---- after the catch ----

    public void ResetCatchType() => StartRoutine(ResetCatchTypeRoutine());

    private RoutinePool<ResetCatchTypeRun>? resetCatchTypeRuns;

    private ResetCatchTypeRun ResetCatchTypeRoutine() => (resetCatchTypeRuns ??= new(() => new ResetCatchTypeRun(this))).Take();

    // 20 frames, then until he stands or moves again.
    private sealed class ResetCatchTypeRun(PlayerAI ai) : RoutineBody
    {
        public override bool MoveNext()
        {
            // The fixed wait gives the animator time to leave idle or running; otherwise the state
            // test below could pass before the clip has begun.
            if (State < 20)
            {
                State++;
                return true;
            }
            if (ai.anim is not null && !ai.IsInIdle() && !ai.IsInLocomotion()) return true;
            // Back at 0, SetCatchAnimation accepts a new clip again.
            ai.SetCatchAnimationInt(0);
            // The clip locked his turning; a miss would otherwise leave him unable to turn for the rest of the match.
            ai.allowRotation = true;
            return false;
        }
    }

    public void RunPlayerCaughtPass()
    {
        // Set at once, then cleared by the routine after JustCaughtPassSeconds.
        record.JustCaughtPass = true;
        ResetJustCaughtPass();
    }

    public void ResetJustCaughtPass() => StartRoutine(ResetJustCaughtPassRoutine());

    private RoutinePool<ResetJustCaughtPassRun>? resetJustCaughtPassRuns;

    private ResetJustCaughtPassRun ResetJustCaughtPassRoutine() => (resetJustCaughtPassRuns ??= new(() => new ResetJustCaughtPassRun(this))).Take();

    private sealed class ResetJustCaughtPassRun(PlayerAI ai) : RoutineBody
    {
        public override bool MoveNext()
        {
            // The first call hands the wait to the routine runner; the next one, after the wait,
            // clears the flag.
            if (State++ == 0)
            {
                Current = ai.justCaughtPassWFS;
                return true;
            }
            ai.record.JustCaughtPass = false;
            return false;
        }
    }

    public void DisableRotationUntilCatchIsFinished() => StartRoutine(DisableRotationUntilCatchIsFinishedRoutine());

    private RoutinePool<CatchTurnLockRun>? catchTurnLockRuns;

    private CatchTurnLockRun DisableRotationUntilCatchIsFinishedRoutine() => (catchTurnLockRuns ??= new(() => new CatchTurnLockRun(this))).Take();

    // No turning for 10 frames and then until he moves again.
    private sealed class CatchTurnLockRun(PlayerAI ai) : RoutineBody
    {
        public override bool MoveNext()
        {
            // Locks once, on the first call. ResetCatchTypeRun writes the same flag, so if both
            // run, either may release the turning first.
            if (State == 0) ai.allowRotation = false;
            if (State < 10)
            {
                State++;
                return true;
            }
            // Unlike ResetCatchTypeRun, standing idle does not release him; he has to be in
            // locomotion. Without an animator the lock ends after the 10 frames.
            if (ai.anim is not null && !ai.IsInLocomotion()) return true;
            ai.allowRotation = true;
            return false;
        }
    }

    public void SetDroppedPass() => StartRoutine(SetDroppedPassRoutine());

    private RoutinePool<DroppedPassRun>? droppedPassRuns;

    private DroppedPassRun SetDroppedPassRoutine() => (droppedPassRuns ??= new(() => new DroppedPassRun(this))).Take();

    private sealed class DroppedPassRun(PlayerAI ai) : RoutineBody
    {
        public override bool MoveNext()
        {
            if (State++ == 0)
            {
                // The flag stays up for the length of qbStanceDelay, half a second, while the
                // play's timer value at the drop is stored for others to read.
                ai.droppedPass = true;
                if (MatchManager.instance is { } match && PlayManager.instance is { } play) play.droppedPassTimer = match.playTimer;
                Current = qbStanceDelay;
                return true;
            }
            ai.droppedPass = false;
            return false;
        }
    }

    // ---- geometry ----

    // A scene without a match (a lab, a benchmark) plays north.
    private static float OffenseGoalLine => Matched ? FieldManager.OFFENSIVE_GOAL_LINE : FieldManager.NORTH_GOAL_LINE;
    private static float OffenseEndLine => Matched ? FieldManager.OFFENSIVE_BACK_OF_ENDZONE : FieldManager.NORTH_BACK_OF_ENDZONE;
    /// <summary>
    /// Multiplying by the field direction lets one comparison serve both ends: playing south with
    /// the line at -50, z = -52 gives -2 * -1 = 2, which is beyond it.
    /// </summary>
    private bool IsAtOrBeyondGoalLine(float z) => (z - OffenseGoalLine) * FieldDirection >= 0f;

    private static Vector3 FlatUnit(Vector3 v)
    {
        // The vector is a copy, so the caller's height is untouched. Near-zero lengths return
        // exact zero instead of the NaN that Normalize would give, and callers test for that zero.
        v.Y = 0f;
        return v.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(v);
    }

    /// <summary>
    /// Ignores height, so a raised catch point and a spot on the ground compare by their place on
    /// the field.
    /// </summary>
    private static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
