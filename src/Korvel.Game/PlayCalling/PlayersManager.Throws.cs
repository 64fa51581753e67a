using System.Collections;
using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Engine.Routines;
using Korvel.Match;
using Korvel.PlayModel;
using Korvel.Startup;

namespace Korvel.PlayCalling;

/// <summary>Where and how the ball leaves the quarterback's or kicker's hands: the throw, the handoff or pitch, the kick.</summary>
public sealed partial class PlayersManager
{
    /// <summary>Steps a throw may wait for its release before the ball leaves anyway (a clip without the release event).</summary>
    public const int ReleaseFailsafeSteps = 40;

    private int throwBegunAtStep = -1;
    private bool throwHooked;

    private void HookThrow()
    {
        if (throwHooked) return;
        throwHooked = true;
        SquadLinks.ThrowBegun += BeginQBThrow;
        ReceiverGoesForBall += PlayerAI.GoForThrownBall;
    }

    private void UnhookThrow()
    {
        if (!throwHooked) return;
        throwHooked = false;
        SquadLinks.ThrowBegun -= BeginQBThrow;
        ReceiverGoesForBall -= PlayerAI.GoForThrownBall;
    }

    /// <summary>The throw starts (once a play): ball in the throwing hand, a first destination, the throwing motion.</summary>
    public void BeginQBThrow(bool userControllingQB)
    {
        if (throwStarted && throwBegunAtStep >= 0) return;
        throwButtonHasBeenReleased = throwButtonWasPressedAgain = false;
        throwStarted = true;
        userIsControllingQB = userControllingQB;
        throwBegunAtStep = session.Match?.playTimer ?? 0;
        if (OffensivePlayers.Count <= 5 || OffensivePlayers[5] is not { } qb) return;
        if (qb.rightHandFinger is not null) ballManager?.SetParent(qb.rightHandFinger);
        SetInitialPassDestination();

        float speed = 1f;
        if (intendedReceiver is { } receiver)
        {
            float yards = Vector3.Distance(qb.trans.Position, receiver.trans.Position) / FieldManager.ONE_YARD;
            speed = ThrowAnimationSpeed(yards, ReceiverTurnAngle(receiver, yards));
        }
        qb.SetAnimatorSpeed(speed, false);
        qb.FindAndSetQBThrowAnimation();
        qb.anim?.SetTrigger(ThrowTrigger);
    }

    private static readonly int ThrowTrigger = Engine.Animation.Animator.StringToHash("Throw");

    /// <summary>How far the receiver must turn to stay on his path, in degrees (his next leg when he is nearly at the point).</summary>
    private static float ReceiverTurnAngle(PlayerAI receiver, float yards)
    {
        var at = receiver.trans.Position;
        var toTarget = Flat(receiver.target - at);
        if (Vector3.Distance(Flat(at), Flat(receiver.target)) < yards * 0.05f * 3f * FieldManager.ONE_YARD && receiver.IsThereAnotherPointInPath())
        {
            var leg = Flat(receiver.GetPointInPathAfterCurrent() - receiver.GetNextPointInPath());
            if (leg.LengthSquared() < 1e-10f) return 0f;
            return AngleBetween(receiver.trans.Forward, leg);
        }
        return AngleBetween(receiver.trans.Forward, toTarget);
    }

    /// <summary>The throwing motion slows for a short pass to a receiver who must turn a long way.</summary>
    public static float ThrowAnimationSpeed(float yards, float receiverTurnDegrees) =>
        yards >= 15f ? 1f : receiverTurnDegrees > 135f ? 0.7f : receiverTurnDegrees > 70f ? 0.85f : 1f;

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    private static float AngleBetween(Vector3 a, Vector3 b)
    {
        a = Flat(a);
        b = Flat(b);
        float lengths = a.Length() * b.Length();
        if (lengths < 1e-15f) return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f)) * 57.29578f;
    }

    /// <summary>The destination chosen as the throw starts: the receiver's spot, or out of bounds for a throw-away.</summary>
    public void SetInitialPassDestination()
    {
        if (ballManager is not { } ball || session.Match is not { } match) return;
        if (SetAimedPassDestination(ball)) return;
        if (!isThrowingBallAway && intendedReceiver is { } receiver)
        {
            ball.SetPassDestination(PlayerAI.GetPassLocation(receiver, false));
            return;
        }
        var random = MatchRandom.Stream;
        var qb = OffensivePlayers.Count > 5 ? OffensivePlayers[5] : null;
        float drift = qb?.anim?.GetFloat(OffenseAnimatorIds.rightMovementFloat) ?? 0f;
        bool onLeft = qb is not null && FieldManager.IsOnLeftSideOfField(qb.trans.Position.X);
        ball.SetPassDestination(ThrowAwayDestination(drift, onLeft, random.Range(2f, 4f), random.Range(5f * FieldManager.ONE_YARD, 10f * FieldManager.ONE_YARD),
            match.ballOn, session.View.OffensiveFieldDirection, FieldManager.LEFT_OUT_OF_BOUNDS, FieldManager.RIGHT_OUT_OF_BOUNDS));
    }

    /// <summary>A throw-away goes out past the sideline the quarterback drifts to (his own half when he stands), a little downfield.</summary>
    public static Vector3 ThrowAwayDestination(float rightDrift, bool onLeftSide, float beyond, float downfield, float ballOn, int d, float leftOut, float rightOut)
    {
        bool right = rightDrift > 0.18f || (rightDrift >= -0.18f && !onLeftSide);
        float x = right ? rightOut + beyond * d : leftOut - beyond * d;
        return new Vector3(x, 0f, ballOn + downfield * d);
    }

    /// <summary>The receiver slot (6 to 10) nearest the destination; the lower slot on a tie.</summary>
    public static int FindUserReceiver(IReadOnlyList<PlayerAI> players, Vector3 destination)
    {
        int best = -1;
        float nearest = float.MaxValue;
        for (int i = 6; i <= 10 && i < players.Count; i++)
        {
            float distance = Vector3.Distance(players[i].trans.Position, destination);
            if (distance < nearest)
            {
                nearest = distance;
                best = i;
            }
        }
        return best;
    }

    /// <summary>The computer's pass: a long ball is sometimes lobbed, a medium one sometimes a bullet (roll 0 to 99).</summary>
    public static PassType ComputerPassType(float passDistanceYards, int roll)
    {
        if (passDistanceYards > 20f) return roll <= 19 ? PassType.Lob : PassType.Normal;
        if (passDistanceYards > 12f) return roll <= 19 ? PassType.Bullet : PassType.Normal;
        return PassType.Normal;
    }

    /// <summary>A user's pass: held for a bullet, pressed again for a lob.</summary>
    public static PassType UserPassType(bool pressed, bool released, bool pressedAgain) =>
        pressed && !released ? PassType.Bullet : pressedAgain ? PassType.Lob : PassType.Normal;

    /// <summary>
    /// The kind of the pass as it leaves, a throw-away's too: the user's timing or the computer's roll decides
    /// (a throw-away's button is never released, so it goes as a bullet).
    /// </summary>
    public PassType PassTypeAtRelease(float passDistanceYards, int roll) =>
        userIsControllingQB ? UserPassType(throwButtonWasPressed, throwButtonHasBeenReleased, throwButtonWasPressedAgain)
        : ComputerPassType(passDistanceYards, roll);

    /// <summary>
    /// A hit quarterback's pass: turned up to 30 degrees off line, its length anywhere between 5 yards and its planned
    /// length (a pass planned shorter than 5 yards may so come out longer).
    /// </summary>
    public static Vector3 HitThrowDestination(Vector3 from, Vector3 destination, int degrees, float lengthFraction)
    {
        var to = destination - from;
        float planned = to.Length();
        if (planned < 1e-5f) return destination;
        var turned = Vector3.Transform(to / planned, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathUtil.Deg2Rad));
        float min = 5f * FieldManager.ONE_YARD;
        float length = min + (planned - min) * lengthFraction;
        return from + turned * length;
    }

    /// <summary>The release of the pass: its final destination and type, the statistics, and the ball in the air.</summary>
    public void ExecuteThrow(bool qbHitWhileThrowing)
    {
        if (ballManager is not { } ball || session.Match is not { } match || session.Plays is not { } plays) return;
        if (plays.ballWasThrownKickedOrHandedOff) return;
        var qb = OffensivePlayers.Count > 5 ? OffensivePlayers[5] : null;
        if (qb is null) return;
        var random = MatchRandom.Stream;
        // Every release has a destination: with no receiver the ball goes away.
        if (intendedReceiver is null && !isThrowingBallAway)
        {
            isThrowingBallAway = true;
            SetInitialPassDestination();
        }
        if (!isThrowingBallAway && intendedReceiver is { } receiver)
        {
            if (!IsAimedUserThrow) ball.SetPassDestination(PlayerAI.GetPassLocation(receiver, true));
            ReceiverGoesForBall?.Invoke(receiver);
        }
        var holderAt = ballHolderScript?.trans.Position ?? qb.trans.Position;
        if (qbHitWhileThrowing)
        {
            int degrees = random.Range(-30, 30);
            ball.SetPassDestination(HitThrowDestination(holderAt, ball.passDestination, degrees, random.Range(0f, 1f)));
        }
        float passDistance = Vector3.Distance(ball.trans.Position, ball.passDestination);
        passDistanceInYards = FieldManager.ConvertDistanceToYards(ball.passDestination.Z - ball.trans.Position.Z);
        // The computer's roll is drawn as it always was, so a seeded match keeps its draws.
        passType = PassTypeAtRelease(passDistance / FieldManager.ONE_YARD, userIsControllingQB ? 0 : random.Range(0, 100));
        // The throw is recorded with where it is to land (the spot a pass interference is enforced from) and its kind.
        if (!session.InLab) match.record.Emit(new PlayEvent(PlayEventKind.Throw, qb.indexOnTeam, qb.onUserTeam, isThrowingBallAway ? -1 : intendedReceiver?.indexOnTeam ?? -1, ball.passDestination.Z, (int)passType));
        // Every player's clips know the ball is away.
        foreach (var p in curUserScriptRef) p.anim?.SetBool(OffenseAnimatorIds.isBallThrownBool, true);
        foreach (var p in curCompScriptRef) p.anim?.SetBool(OffenseAnimatorIds.isBallThrownBool, true);
        landingSpot?.ShowPassLocation(ball.passDestination);
        ball.SetBallState(BallState.InAirPass);
        ball.Throw(ball.passDestination, passDistance, qb.throwingPower, passType);
        checkForAIQBScramble = false;
        plays.ballWasThrownKickedOrHandedOff = true;
        plays.ballWasThrown = true;
        qb.anim?.SetInteger(HashIDs.stanceInt, 0);
        qb.hasBall = false;
        qb.SetHasBallInAnimator(false);
        qb.reachedGoal = true;
        qb.speedParameter = 0f;
        qb.SetPlayAssignment(PlayAssignment.BlockByBallCarrier);
        qb.allowRotation = true;
        qb.SetThrowAnimation(ThrowAnimation.None);
        if (MatchSettings.UserControlsPlayers && (PlayerOneOnOffense || MatchSettings.Is2PMatch)) ClearUsersSelectedPlayer_Offense();
        SetHolder(null);
    }

    /// <summary>The receiver of a released pass starts for the ball (the catching behaviour listens).</summary>
    public static event Action<PlayerAI>? ReceiverGoesForBall;

    internal static void ResetStatics() => ReceiverGoesForBall = null;

    /// <summary>The handoff or pitch to the play's ball carrier.</summary>
    public void HandOffBall()
    {
        if (session.Plays is not { } plays || plays.ballWasThrownKickedOrHandedOff) return;
        if (OffensivePlayers.Count > 5 && OffensivePlayers[5] is { } qb)
        {
            qb.reachedGoal = true;
            qb.hasBall = false;
            qb.SetHasBallInAnimator(false);
            if (qb.anim is { LayerCount: > 1 } a) a.SetLayerWeight(1, 1f);
        }
        if (plays.handOffTarget is not { } target) return;
        if (!session.InLab) session.Record.Emit(new PlayEvent(PlayEventKind.Handoff, target.indexOnTeam, target.onUserTeam, Z: target.trans.Position.Z));
        SetHolder(null);
        plays.ballWasThrownKickedOrHandedOff = true;
        if (session.View.IsTossPlay && ballManager is { } ball)
        {
            ball.Toss(target);
            ball.SetBallState(BallState.InAirToss);
        }
        else SetBallHolder(plays.handOffTargetIndex, session.View.IsPlayerOneOnOffense);
    }

    /// <summary>The kicker's foot meets the ball: the computer's or the meter's target, the ball in the air, the coverage downfield.</summary>
    public void ExecuteKick()
    {
        if (session.Plays is not { } plays || session.Match is not { } match || ballManager is not { } ball) return;
        if (plays.ballWasThrownKickedOrHandedOff) return;
        session.KickMeter?.HideWindow();
        ball.SetBallState(BallState.Kick);
        plays.ballWasThrownKickedOrHandedOff = true;
        if (PlayerOneOnOffense) SetUserPlayer(-1);
        else SetUserPlayerP2(-1);

        var offense = OffensivePlayers;
        if (offense.Count <= 6) return;
        var kicker = offense[6];
        var holder = offense[5];
        int d = session.View.OffensiveFieldDirection;
        var kind = session.View.IsKickoff ? KickKind.Kickoff : session.View.IsFG ? KickKind.FieldGoal : KickKind.Punt;
        var random = MatchRandom.Stream;
        Vector3 spot;
        float angle;
        bool computer = MatchSettings.UserDoesNotControlPlayers || (!PlayerOneOnOffense && MatchSettings.IsNot2PMatch);
        if (computer)
        {
            angle = ComputerKickAngle;
            spot = ComputerKickTarget(kind, kicker, match, d, random);
        }
        else
        {
            var meter = session.KickMeter;
            float power = meter?.GetKickPower() ?? 50f, meterAngle = meter?.GetKickHeightAngle() ?? 45f, direction = meter?.GetKickDirection() ?? 0f;
            (spot, angle) = UserKickTarget(kind, power, meterAngle, direction, kicker.GetKickingPower(), match.ballOn, match.ballHashPosition, d);
            float w = session.View.OffenseGoingNorth ? match.ballOn / FieldManager.FIELD_LENGTH : (FieldManager.FIELD_LENGTH - match.ballOn) / FieldManager.FIELD_LENGTH;
            w = w * w * w;
            spot.X += angle / 50f * (1f - w) * match.windSpeed.X;
            spot.Z += angle / 50f * (1f - w) * match.windSpeed.Z;
        }
        kicker.SetRotation(new Vector3(0f, 25f * d, 0f));
        holder.hasBall = false;
        holder.SetHasBallInAnimator(false);
        SetHolder(null);
        ball.Kick(spot, angle);
        ball.SetPassDestination(spot);
        if (kind == KickKind.FieldGoal) return;
        landingSpot?.ShowPassLocation(new Vector3(spot.X, 0f, spot.Z - FieldManager.ONE_YARD_FORWARD));
        foreach (var p in offense)
        {
            // The protection lets go as the ball is punted: held on, the coverage stood a second and a half at the line.
            if (kind == KickKind.Punt && p.isEngagedInBlock) p.ForceBlockDisengage();
            p.SetTarget(new Vector3(p.trans.Position.X, 0f, spot.Z));
            p.reachedGoal = false;
        }
    }

    /// <summary>Launch angle of every computer kick, in degrees.</summary>
    public const float ComputerKickAngle = 50f;

    /// <summary>A kickoff's reach in world units is its power over this, the computer's and the meter's alike.</summary>
    public const float KickoffReachDivisor = 3f;

    public enum KickKind
    {
        Kickoff,
        Punt,
        FieldGoal,
    }

    private Vector3 ComputerKickTarget(KickKind kind, PlayerAI kicker, MatchManager match, int d, Engine.Core.SeededRandom random)
    {
        int k = random.Range(85, 99);
        float power = (kicker.GetKickingPower() + 2f * k) / 3f;
        float ballOn = match.ballOn;
        switch (kind)
        {
            case KickKind.FieldGoal:
            {
                if (FieldManager.FurtherDownfield(ballOn, FieldManager.OPPONENT_TWENTY_YARD_LINE))
                    power -= MathF.Round((session.View.OffenseGoingNorth ? ballOn : FieldManager.FIELD_LENGTH - ballOn) / 2.5f, MidpointRounding.ToEven);
                var (lo, hi) = FieldGoalAimWindow(match.ballHashPosition);
                float spread = FieldGoalSpread(kicker.kickingAccuracy, DifficultyManager.GetAIKickingAccuracy());
                return new Vector3(random.Range(lo - spread, hi + spread), 0f, ballOn + MathF.Max(power / 3.75f, 12f) * d);
            }
            case KickKind.Kickoff:
            {
                var play = PlayManager.instance?.savedOffPlay;
                var library = Korvel.PlayLibrary.Plays.self;
                float x = library is not null && ReferenceEquals(play, library.spc_kickoffLeft) ? random.Range(-8f, 0f)
                    : library is not null && ReferenceEquals(play, library.spc_kickoffRight) ? random.Range(0f, 8f) : random.Range(-4f, 4f);
                return new Vector3(x, 0f, ballOn + MathF.Max(power / KickoffReachDivisor, 21f) * d);
            }
            default:
                return ComputerPuntTarget(power, kicker.kickingAccuracy, ballOn, match.ballHashPosition, d, random);
        }
    }

    /// <summary>
    /// A computer punt's landing spot: straight downfield, or from beyond his own 45, where a full punt outkicks the
    /// field, at the sideline on the ball's side no deeper than just short of the goal line, give or take his depth error.
    /// </summary>
    public static Vector3 ComputerPuntTarget(float power, int kickingAccuracy, float ballOn, float ballHash, int d, Engine.Core.SeededRandom random)
    {
        float x = random.Range(-8f, 8f), z = ballOn + MathF.Max(power / 3.75f, 12f) * d;
        if (!FieldManager.FurtherDownfield(ballOn, FieldManager.OWN_FORTY_FIVE_YARD_LINE)) return new Vector3(x, 0f, z);
        float a = kickingAccuracy;
        float w = Math.Clamp((75f - a) / 10f, -3f, 8f) + 3f;
        x = ballHash > 0f ? FieldManager.OUT_OF_BOUNDS + random.Range(-w, w) : -FieldManager.OUT_OF_BOUNDS - random.Range(-w, w);
        float deepest = FieldManager.OFFENSIVE_GOAL_LINE - PuntAimShortOfGoalYards * FieldManager.ONE_YARD_FORWARD;
        if (FieldManager.FurtherDownfield(z, deepest)) z = deepest;
        float m = PuntDepthError(a);
        return new Vector3(x, 0f, z + random.Range(-m, m));
    }

    /// <summary>Yards short of the goal line that a computer punt aimed at the corner aims at, at the deepest.</summary>
    public const float PuntAimShortOfGoalYards = 3f;

    /// <summary>
    /// How far a computer punt aimed at the sideline may come down short of or beyond its aim, either way, in world
    /// units: the accuracy's share counts in steps of 2.083 (not yards), the fixed part in yards.
    /// </summary>
    public static float PuntDepthError(float kickingAccuracy) =>
        (100f - kickingAccuracy) / 5f * FieldManager.ONE_UNIT_PER_YARD + 5f * FieldManager.ONE_YARD;

    /// <summary>How far a computer kicker's aim strays beyond the window on each side, by his accuracy and the difficulty's.</summary>
    public static float FieldGoalSpread(int kickingAccuracy, int difficultyAccuracy) =>
        2f * ((75f - (kickingAccuracy - difficultyAccuracy)) / 100f + FieldGoalSpreadBase);

    public const float FieldGoalSpreadBase = 0.3f;

    /// <summary>The lateral window of a computer field goal by the ball's spot across the field.</summary>
    public static (float lo, float hi) FieldGoalAimWindow(float ballHash) =>
        ballHash < -0.5f ? (-1.1f, 2.1f) : ballHash > 0.5f ? (-1.7f, 1.5f) : (-1.4f, 1.8f);

    /// <summary>A user's kick from the meter's power (0 to 100), angle (degrees) and direction (-1 to 1), before the wind.</summary>
    public static (Vector3 spot, float angle) UserKickTarget(KickKind kind, float meterPower, float meterAngle, float direction, int kickingPower,
        float ballOn, float ballHash, int d)
    {
        float power = (3f * meterPower + kickingPower) * 0.25f;
        float angle = meterAngle;
        float reach, lateral;
        if (kind == KickKind.Kickoff)
        {
            float f = 45f - angle;
            reach = MathF.Max((power - (angle < 45f ? 2f * f : 0f)) / KickoffReachDivisor, 21f);
            lateral = angle < 45f ? 16f - 0.4f * f : 16f;
        }
        else
        {
            if (kind == KickKind.Punt) angle = MathF.Max(angle, 30f);
            reach = MathF.Max(power / 3.75f, 12f);
            lateral = kind == KickKind.FieldGoal ? 10f : 16f;
        }
        float x = ballHash + direction * lateral * d;
        float z = ballOn + reach * d;
        if (angle < 45f) z += -0.3f * (45f - angle) * d;
        return (new Vector3(x, 0f, z), angle);
    }

    private static readonly WaitForSeconds qbColliderDelay = new(1f);

    /// <summary>The quarterback who gave up the ball on a run may be run into again a second later.</summary>
    public IEnumerator EnableQBColliderAfterHandoff()
    {
        yield return qbColliderDelay;
        if (OffensivePlayers.Count > 5 && OffensivePlayers[5].capCollider is { } collider) collider.Enabled = true;
    }

    /// <summary>One step of the release failsafes: a throw, handoff or kick whose clip has no release event still lets go.</summary>
    private void StepReleases(MatchManager match)
    {
        if (session.Plays is not { } plays || plays.ballWasThrownKickedOrHandedOff) return;
        if (throwStarted && throwBegunAtStep >= 0 && match.playTimer - throwBegunAtStep >= ReleaseFailsafeSteps && BallHolderIsQB)
        {
            ExecuteThrow(false);
            return;
        }
        bool kickReady = session.View.IsKickoff || (ballHolderScript is { onOffense: true } && (session.View.IsPunt || session.View.IsFG));
        if (kickReady && match.playTimer >= KickStep()) ExecuteKick();
        else if ((session.View.IsRun || session.View.IsPlayAction) && !session.View.IsDesignedQBRun && BallHolderIsQB && match.playTimer >= HandoffStep
            && !(session.View.IsPlayAction && session.Record.PlayActionFakeOver))
        {
            if (session.View.IsPlayAction) FakeHandoff();
            else HandOffBall();
        }
    }

    private bool BallHolderIsQB => ballHolderScript is { } h && h.onOffense && h.indexInFormation == 5;

    /// <summary>Steps from the snap to the handoff (or the play-action fake's end) when no clip calls it; the clips do it well before.</summary>
    public const int HandoffStep = 75;

    /// <summary>Kickoffs go once the kicker has run up; punts and field goals after the snap has come back.</summary>
    private int KickStep() => session.View.IsKickoff ? 60 : session.View.IsPunt ? 70 : 45;

    /// <summary>A play-action fake: the quarterback keeps the ball and turns to pass.</summary>
    private void FakeHandoff()
    {
        if (OffensivePlayers.Count > 5) OffensivePlayers[5].FinishPlayAction();
    }

    private void SetHolder(PlayerAI? holder)
    {
        ballHolderScript = holder;
        session.Players.BallHolder = holder;
    }
}
