using System.Collections;
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Physics;
using Korvel.Engine.Platform;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayModel;
using Korvel.Startup;

namespace Korvel.AI;

/// <summary>
/// A tackle from the moment a pursuer starts it: the roll whether it holds, the paired animation, the tackler drawn
/// into its spot, and at contact fumbles, statistics, the crowd and forward progress; the runner's end events put
/// him down (ending the play) or let him run on.
/// </summary>
public sealed partial class PlayerAI
{
    public TackleApproachAngle tackleApproachAngle;
    public TackleAnimation currentTackleAnimation;
    public int stepsToTacklePosition = 15;
    public long stepTackleStarted;
    public Vector3 tacklePositionOffset;
    public Quaternion tackleRotationOffset = Quaternion.Identity;

    /// <summary>A runner whose tackle's clip ends goes down, or runs on, after these seconds when no clip ends it first.</summary>
    public const float TackledRunnerDownSeconds = 0.9f, BrokenTackleRecoverySeconds = 0.45f;

    /// <summary>Length of the contact ray that tells whether the tackler sees the carrier, in yards.</summary>
    private const float SightYards = 15f;

    private static readonly RaycastHit[] sightHits = new RaycastHit[8];

    private static SeededRandom Random => MatchRandom.Stream;

    public void SetTackleApproachAngle(float signedAngle) => tackleApproachAngle = TackleRules.ClassifyApproach(signedAngle);

    /// <summary>World units from the carrier at which a tackle from this angle starts.</summary>
    public float GetDistanceToBeginTackle(TackleApproachAngle angle) => TackleRules.DistanceToBeginTackle(angle, Holder is { } h && h.IsInQBIdle());

    public int GetStepsToTacklePosition(TackleAnimation animation) => TackleRules.StepsToTacklePosition(tackleApproachAngle);
    public static Vector2 GetTacklePositionOffset(TackleAnimation animation) => TackleRules.GetTacklePositionOffset(animation);
    public static float GetTackleRotationOffset(TackleAnimation animation) => TackleRules.GetTackleRotationOffset(animation);

    public void SetTacklePositionOffset(Vector2 offset) => tacklePositionOffset = new Vector3(offset.X, 0f, offset.Y);
    public void SetTackleRotationOffset(Quaternion rotation) => tackleRotationOffset = rotation;
    public void SetStepsToTacklePosition(int steps) => stepsToTacklePosition = steps;
    public void SetTimeTackleStarted() => stepTackleStarted = Engine.Routines.StepRoutines.Steps;
    public void SetCurrentTackler(PlayerAI? tackler) => fieldPlayers.Tackler = tackler;
    public void SetIsTackling(bool tackling) => isTackling = tackling;
    public void SetIsTackled(bool tackled) => isTackled = tackled;

    /// <summary>The carrier is in front of him and the first body a ray toward the carrier meets is the carrier's.</summary>
    public bool CanDefenderSeeRunner()
    {
        var holder = Holder;
        if (holder is null) return false;
        var d = Unit(holder.trans.Position - trans.Position);
        // A runner at arm's length is felt, not seen: a chaser running at his shoulder can still wrap him up.
        if (Vector3.Distance(Flat(holder.trans.Position), Flat(trans.Position)) < FieldManager.ONE_YARD) return true;
        if (Vector3.Dot(d, trans.Forward) < 0.2f) return false;
        int n = PhysicsWorld.RaycastNonAlloc(trans.Position + Vector3.UnitY * sightRayHeight, d, sightHits, SightYards * FieldManager.ONE_YARD, playerBodyLayerMask);
        float nearest = float.MaxValue;
        IPlayerBody? first = null;
        for (int i = 0; i < n; i++)
        {
            var owner = AssetCache.GetPlayerAI(sightHits[i].Transform);
            if (owner == this || owner is null) continue;
            if (sightHits[i].Distance < nearest)
            {
                nearest = sightHits[i].Distance;
                first = owner;
            }
        }
        return first == holder;
    }

    /// <summary>The tackle starts: the roll is made, the paired animation chosen and the tackler drawn into place.</summary>
    public void BeginTackleSequence()
    {
        var runner = Holder;
        if (runner is null) return;
        allowRotation = false;
        isTackling = true;
        ResetMovementFloatsForTackle();
        anim?.SetBool(HashIDs.isStrafingBool, false);
        PlayTackleSounds(runner);

        TacklePrompts.Clear(1 - TacklingUser, UserActionType.Break_Tackle);
        TacklePrompts.Clear(TacklingUser, UserActionType.Tackle);

        // An attempt costs the tackler two tackles' worth: one going in, one once the roll is made.
        FatigueManager.MakeTackle(this);
        record.TackleSucceeds = DetermineIfTackleWillBeSuccessful();
        TacklePrompts.ResetSuccess(0);
        TacklePrompts.ResetSuccess(1);
        FatigueManager.MakeTackle(this);

        runner.anim?.SetBool(HashIDs.hasBallBool, false);
        runner.anim?.SetInteger(HashIDs.stanceInt, 0);
        isOnGround = true;
        allowRootMotion = false;

        var squads = Session.Squads;
        var yardLine = YardLineText.InMatch(runner.trans.Position.Z);
        if (record.TackleSucceeds)
        {
            if (!InLab)
            {
                PlayLog($"{firstName} {lastName} ({playerPosition}) tackled {runner.firstName} {runner.lastName} at the {yardLine} yard line");
                if (squads is not null) squads.DefensivePlayerReference = this;
            }
            runner.isTackled = true;
            if (squads is not null) squads.tackler = this;
            runner.anim?.SetInteger(HashIDs.runnerActionInt, 0);
            runner.isOnGround = true;
            FatigueManager.GetTackled(runner);
        }
        else
        {
            var commentary = Session.Match?.Commentary;
            if (!InLab)
            {
                PlayLog($"{runner.firstName} {runner.lastName} broke the tackle of {firstName} {lastName} ({playerPosition}) at the {yardLine} yard line");
                // Called before the count rises: the line tells a first broken tackle from a later one.
                commentary?.Say(AnnouncerLine.BrokenTackle);
            }
            if (commentary is not null && Session.View.IsHomeTeamOnOffense != Session.View.IsTurnover) commentary.AddCrowdExcitement(50f);
            StartRoutine(ResetTackleStatusAfterFailedTackle());
            record.BrokenTackles++;
            FatigueManager.BreakTackle(runner);
        }
        FindAndSetTackleAnimations();
    }

    /// <summary>True when the tackle holds.</summary>
    public bool DetermineIfTackleWillBeSuccessful()
    {
        var runner = Holder;
        if (runner is null) return true;
        if (runner.isDiving || runner.IsInIdle() || record.BrokenTackles > 1) return true;
        if ((Session.View.IsPunt || Session.View.IsKickoff) && record.BrokenTackles > 0) return true;

        int brk = runner.tackleBreaking, tkl = tackling;
        int carrying = 1 - TacklingUser;
        if (runner.IsControlledByUser() && TacklePrompts.WasSuccessful(carrying))
        {
            TacklePrompts.ResetSuccess(carrying);
            Debug.Log($"{(carrying == 0 ? "P1" : "P2")}: Giving boost to user-controlled player for tackle breaking. #{runner.number}");
            brk += TacklePrompts.SkillBoostAmount_BreakTackle;
        }
        if (IsControlledByUser() && TacklePrompts.WasSuccessful(TacklingUser))
        {
            TacklePrompts.ResetSuccess(TacklingUser);
            Debug.Log($"{(TacklingUser == 0 ? "P1" : "P2")}: Giving boost to user-controlled player for tackling. #{number}");
            tkl += TacklePrompts.SkillBoostAmount_Tackle;
        }
        int b = TackleRules.BreakValue(brk, tkl, DifficultyManager.GetChanceToBreakTackle(), fatigue, runner.fatigue, record.BrokenTackles);
        return TackleRules.Holds(b, Random.Range(0, 100));
    }

    private float BodyVelocity => anim?.Velocity.Length() ?? Locomotion.SpeedFor(speedParameter, animatorSpeed);

    public TackleAdvantage DetermineTackleAdvantage()
    {
        var runner = Holder!;
        int tacklerRoll = Random.Range(0, 500), runnerRoll = Random.Range(0, 500);
        return TackleRules.Advantage(BodyVelocity, weight, hitPower, runner.BodyVelocity, runner.weight, runner.tackleBreaking, tacklerRoll, runnerRoll);
    }

    public TackleHeight DetermineTackleHeight()
    {
        var runner = Holder!;
        int tacklerRoll = Random.Range(0, 100), runnerRoll = Random.Range(0, 100);
        return TackleRules.Height(weight, runner.weight, tacklerRoll, runnerRoll);
    }

    public void FindAndSetTackleAnimations()
    {
        var runner = Holder;
        if (runner is null) return;
        var advantage = DetermineTackleAdvantage();
        var height = DetermineTackleHeight();
        int coin = Random.Range(0, 100);
        bool moving = runner.BodyVelocity >= 4f;
        bool sack = runner.IsInQBIdle() || Lab is { ForcesSackAnimations: true };
        var animation = TackleRules.Choose(tackleApproachAngle, record.TackleSucceeds, advantage, height, coin, moving, sack);
        if (Lab is { } lab) animation = lab.TackleAnimationFor(animation);
        SetTackleAnimation(animation, false);
        runner.SetTackleAnimation(animation, true);
        // The pair's two clips start together: a held runner is checked as the tackler closes, not left running on at
        // full pace until the contact.
        if (record.TackleSucceeds) runner.anim?.SetTrigger(KnockedDownTrigger);
        Lab?.TackleStarted();
        StartRoutine(ManageDefenderApproachToTackle());
    }

    /// <summary>
    /// The paired animation on one player: the runner plays its negation; the tackler also learns where to stand and
    /// stops colliding with the runner while the two are drawn together.
    /// </summary>
    public void SetTackleAnimation(TackleAnimation animation, bool isRunner)
    {
        currentTackleAnimation = animation;
        int value = isRunner ? -(int)animation : (int)animation;
        if (this == Holder && value > 0)
        {
            Debug.Log("For whatever reason, the runner's tackle animation is positive. It should be negative. Flip here!!!");
            value = -value;
        }
        anim?.SetInteger(HashIDs.tackleAnimationInt, value);
        anim?.SetInteger(HashIDs.runnerActionInt, 0);
        if (anim is not null) anim.Speed = 1f;
        if (animation == TackleAnimation.None) return;
        if (isRunner)
        {
            if (!TackleRules.IsHeldTackle(animation)) Debug.Log($"Tackle Anim: {animation} ({(int)animation})");
            return;
        }
        var runner = Holder;
        if (fieldPlayers.Tackler is { capCollider: { } previous } && runner?.capCollider is { } runnerBody) PhysicsWorld.IgnoreCollision(previous, runnerBody, false);
        fieldPlayers.Tackler = this;
        if (capCollider is not null && runner?.capCollider is { } body) PhysicsWorld.IgnoreCollision(capCollider, body);
        stepsToTacklePosition = TackleRules.StepsToTacklePosition(tackleApproachAngle);
        int d = Session.View.OffensiveFieldDirection;
        var offset = GetTacklePositionOffset(animation);
        tacklePositionOffset = new Vector3(offset.X * d, 0f, offset.Y * d);
        tackleRotationOffset = Quaternion.CreateFromAxisAngle(Vector3.UnitY, GetTackleRotationOffset(animation) * MathUtil.Deg2Rad);
        Lab?.TuneTackleOffsets(this);
        SetTimeTackleStarted();
    }

    /// <summary>Draws the tackler into the animation's spot over the remaining frames, then makes contact.</summary>
    public Engine.Routines.RoutineBody ManageDefenderApproachToTackle() => (tackleApproachRuns ??= new(() => new TackleApproachRun(this))).Take();

    private Engine.Routines.RoutinePool<TackleApproachRun>? tackleApproachRuns;

    private sealed class TackleApproachRun(PlayerAI ai) : Engine.Routines.RoutineBody
    {
        private PlayerAI? runner;
        private int remaining;
        private float inPlaceTime;

        public override bool MoveNext()
        {
            if (State++ == 0)
            {
                runner = Holder;
                if (runner is null) return false;
                remaining = ai.stepsToTacklePosition;
                inPlaceTime = targetDeltaTime * remaining;
            }
            if (runner is not { } held) return false;
            if (remaining < 2)
            {
                runner = null;
                ai.OnTackleCollision(held);
                return false;
            }
            float frame = MathF.Max(Time.FixedDeltaTime, 1e-4f);
            remaining = (int)MathF.Round((inPlaceTime - Engine.Routines.StepRoutines.SecondsSince(ai.stepTackleStarted)) / frame, MidpointRounding.ToEven);
            if (remaining < 2) remaining = 1;
            ai.NudgeTowardsTacklePosition(held, remaining);
            return true;
        }
    }

    public void NudgeTowardsTacklePosition(PlayerAI runner, int stepsRemainingToMoveDefender)
    {
        if (Holder is null) return;
        int n = Math.Max(1, stepsRemainingToMoveDefender);
        var goal = runner.trans.Position + Vector3.Transform(tacklePositionOffset, runner.trans.Rotation) * Session.View.OffensiveFieldDirection;
        var velocity = runner.rigidbd?.Velocity ?? Vector3.Zero;
        var lead = velocity * Time.FixedDeltaTime * (n - 1);
        SetTarget(goal + lead);
        float per = Vector3.Distance(trans.Position, target) / n;
        Lab?.ShowTackleNudge(per * n, n, anim?.DeltaPosition ?? default, goal, GetTarget_XZ());
        if (n == 1) trans.Position = goal;
        else
        {
            var step = Unit(target - trans.Position) * (per * 0.5f);
            SetPositionAdditive(step);
            runner.SetPositionAdditive(-step);
        }

        var wanted = runner.trans.Rotation * tackleRotationOffset;
        if (n == 1)
        {
            trans.Rotation = wanted;
            return;
        }
        float g = MathUtil.Angle(trans.Rotation, wanted);
        if (g == 0f)
        {
            trans.Rotation = wanted;
            return;
        }
        float yaw = MathUtil.ToEuler(trans.Rotation).Y, wantedYaw = MathUtil.ToEuler(wanted).Y;
        float t = MathF.Min(1f, MathF.Abs(yaw - wantedYaw) / n / g);
        trans.Rotation = Quaternion.Slerp(trans.Rotation, wanted, t);
    }

    /// <summary>Contact: a tackle that holds may jar the ball loose; one that is broken marks how far the runner had got.</summary>
    public void OnTackleCollision(PlayerAI runner)
    {
        Lab?.TackleCollided();
        allowRootMotion = true;
        var match = Session.Match;
        if (record.TackleSucceeds && match is not null)
        {
            var squads = Session.Squads;
            bool fumble = runner.onOffense && runner.indexInFormation == 5 && squads is { throwStarted: true } && record.PasserWindupFinished
                ? Random.Range(0, 100) < 5
                : DidFumbleOccurOnTackle();
            bool loss = FieldManager.IsBehindLineOfScrimmage(runner.trans.Position.Z);
            bool sack = loss && Session.View.IsNotTurnover && Session.View.IsPassOrRPO && Session.View.BallIsNotThrownKickedOrHandedOff;
            if (!fumble) SmotherThrowBeforeWindup(runner);
            bool beforeFirstDown = FieldManager.IsBehindFirstDownLine(runner.trans.Position.Z);
            ManageAudioFromTackle(loss, sack, fumble, beforeFirstDown, MathF.Abs(runner.trans.Position.Z - match.ballOn));
            if (!fumble) StartRoutine(CheckForwardProgress(runner));
            else CauseFumble(runner, sack, match);
            UpdateStats_Tackle();
            if (squads is not null) squads.tackler = this;
            StartRoutine(EndTackleWithoutClip(runner, held: true));
        }
        else if (!record.TackleSucceeds)
        {
            if (Ball is { } ball) FieldManager.forwardProgressPosition = ball.trans.Position.Z;
            StartRoutine(EndTackleWithoutClip(runner, held: false));
        }
        Lab?.TackleMade();
    }

    /// <summary>
    /// A quarterback held before his arm is cocked goes down with the ball: his throw is called off, so the release
    /// lets nothing go. Once the wind-up is done the ball still comes out, off target.
    /// </summary>
    private static void SmotherThrowBeforeWindup(PlayerAI runner)
    {
        if (!runner.onOffense || runner.indexInFormation != 5 || runner.record.PasserWindupFinished || !runner.Session.View.BallIsNotThrownKickedOrHandedOff) return;
        if (PlayersManager.instance is not { throwStarted: true } squads) return;
        runner.SetThrowAnimation(ThrowAnimation.None);
        runner.anim?.CrossFadeInFixedTime(Figures.FigureAnimatorController.NoThrow, 0.1f, Figures.FigureAnimatorController.UpperBodyLayer);
        squads.throwStarted = squads.throwButtonWasPressed = false;
        squads.intendedReceiver = null;
        squads.isThrowingBallAway = false;
    }

    private void CauseFumble(PlayerAI runner, bool sack, MatchManager match)
    {
        var squads = Session.Squads;
        if (!match.fumbleOccured)
        {
            match.fumbleOccured = true;
            if (Session.Plays is { } plays) plays.fumbleOccurredTimer = match.playTimer;
            PlayLog($"{runner.firstName} {runner.lastName} fumbled at the {YardLineText.InMatch(runner.trans.Position.Z)} yard line");
            UpdateStats_Fumble(runner);
            if (sack)
            {
                UpdateStats_Sack();
                squads?.HideReceiverButtons();
            }
            squads?.ClearUsersSelectedPlayer_Offense();
        }
        // Nothing is left to aim at once the ball is out.
        squads?.passCircleGO?.SetActive(false);
        Ball?.FumbleBall();
        if (runner.onOffense && runner.indexInFormation == 5)
        {
            runner.SetThrowAnimation(ThrowAnimation.None);
            if (squads is not null) squads.throwStarted = squads.throwButtonWasPressed = false;
            record.PasserWindupFinished = false;
        }
        runner.isTackled = false;
        runner.SetTackleAnimation(TackleAnimation.None, true);
        runner.anim?.SetBool(HashIDs.hasBallBool, false);
        runner.hasBall = false;
        // Nobody holds it now; who falls on it decides whose ball it is.
        if (squads is not null) squads.ballHolderScript = null;
    }

    /// <summary>Whether the tackle jars the ball loose: never at the goal line, on a punt, a try, just after a catch or a turnover.</summary>
    public bool DidFumbleOccurOnTackle()
    {
        var holder = Holder;
        if (holder is null || record.JustCaughtPass || Session.View.IsRunningPAT || Session.View.IsPunt || Session.View.IsTurnover || Session.View.FumbleOccurred) return false;
        float goal = FieldManager.OFFENSIVE_GOAL_LINE;
        if (FieldManager.FurtherDownfield(holder.trans.Position.Z + Forward1, goal)) return false;
        int odds = TackleRules.FumbleOdds(holder.fumbling, holder.onOffense && holder.indexInFormation == 5, holder.fatigue);
        return TackleRules.Fumbles(odds, Random);
    }

    public void ManageAudioFromTackle(bool tackleWasForALoss, bool tackleWasASack, bool tackleCausedAFumble, bool tackleBeforeFirstDownLine, float distanceGained)
    {
        if (Session.View.IsKickoff || Session.View.IsPunt) return;
        var commentary = Session.Match?.Commentary;
        bool homeDefends = Session.View.IsHomeTeamOnDefense;
        if (tackleCausedAFumble && homeDefends) Cheer(commentary, 150f);
        else if (tackleWasASack)
        {
            commentary?.Sacked();
            if (homeDefends) Cheer(commentary, 100f);
        }
        else if (tackleWasForALoss && homeDefends) Cheer(commentary, 150f);
        else if (Session.Match!.Down >= 3 && tackleBeforeFirstDownLine && homeDefends) Cheer(commentary, 100f);
        else if (distanceGained < 2f * FieldManager.ONE_YARD) commentary?.AddCrowdExcitement(100f);
    }

    private static void Cheer(IMatchCommentary? commentary, float excitement)
    {
        commentary?.CrowdCheer();
        commentary?.AddCrowdExcitement(excitement);
    }

    /// <summary>Follows the ball while the play lasts; a runner stopped at or behind the line is a sack, a safety or a loss.</summary>
    public Engine.Routines.RoutineBody CheckForwardProgress(PlayerAI runner)
    {
        var run = (progressRuns ??= new(() => new ForwardProgressRun(this))).Take();
        run.Runner = runner;
        return run;
    }

    private Engine.Routines.RoutinePool<ForwardProgressRun>? progressRuns;

    private sealed class ForwardProgressRun(PlayerAI ai) : Engine.Routines.RoutineBody
    {
        public PlayerAI? Runner;
        private BallManager? ball;
        private float mark, line;

        public override bool MoveNext()
        {
            var runner = Runner!;
            if (State++ == 0)
            {
                ball = Ball;
                mark = ball?.trans.Position.Z ?? runner.trans.Position.Z;
                if (FieldManager.forwardProgressPosition != -1f && FieldManager.FurtherDownfield(FieldManager.forwardProgressPosition, mark))
                    mark = FieldManager.forwardProgressPosition;
                ai.fieldPlayers.ProgressRunner = runner;
                ai.fieldPlayers.ProgressMark = mark;
                // The line of the snap, kept: once the play is over the resolution moves the ball on to the new spot.
                line = Match.ballOn;
            }
            else if (ball is not null)
            {
                float z = ball.trans.Position.Z;
                if (FieldManager.FurtherDownfield(z, mark) && z != mark)
                {
                    mark = ai.fieldPlayers.ProgressMark = z;
                    MatchManager.instance?.CheckForTouchdown(z);
                }
            }
            if (ai.Session.View.IsPlayActive) return true;
            (Runner, ball) = (null, null);
            if (!FieldManager.FurtherDownfield(line, mark) || ai.Session.View.IsTurnover) return false;
            bool safety = FieldManager.FurtherDownfield(FieldManager.DEFENSIVE_GOAL_LINE, mark);
            if (ai.Session.View.IsPassOrRPO && ai.Session.View.BallWasNotThrown && runner.onOffense && runner.indexInFormation == 5)
            {
                ai.Celebrate(safety ? "SAFETY" : "SACK");
                ai.UpdateStats_Sack();
            }
            else
            {
                ai.Celebrate(safety ? "SAFETY" : "TACKLE FOR LOSS");
                ai.UpdateStats_TackleForLoss();
            }
            return false;
        }
    }

    private void Celebrate(string what) => SetCelebrationFromCategory(CelebrationCategory.DefensiveCelebration, what);

    /// <summary>Asks this player's celebration to play one of the category after the play, labelled with the event text.</summary>
    public void SetCelebrationFromCategory(CelebrationCategory category, string celebrationEvent)
    {
        if (InLab) return;
        Session.Match?.CelebrationOf(onUserTeam, indexInFormation)?.SetCelebrationFromCategory(category, celebrationEvent);
    }

    /// <summary>After a broken tackle the tackler is free again once he is back on his feet.</summary>
    public Engine.Routines.RoutineBody ResetTackleStatusAfterFailedTackle() => (failedTackleRuns ??= new(() => new FailedTackleRun(this))).Take();

    private Engine.Routines.RoutinePool<FailedTackleRun>? failedTackleRuns;

    private sealed class FailedTackleRun(PlayerAI ai) : Engine.Routines.RoutineBody
    {
        public override bool MoveNext()
        {
            if (!(ai.anim is null ? !ai.isOnGround : ai.IsRunning() || ai.IsInIdle())) return true;
            ai.SetTackleAnimation(TackleAnimation.None, false);
            ai.isTackling = false;
            return false;
        }
    }

    // The tackle clips end in the runner's events; a pair whose bodies have no such clip gets them when the clip's time is up.
    private Engine.Routines.RoutineBody EndTackleWithoutClip(PlayerAI runner, bool held)
    {
        var run = (endTackleRuns ??= new(() => new EndTackleRun(this))).Take();
        (run.Runner, run.Held) = (runner, held);
        return run;
    }

    private Engine.Routines.RoutinePool<EndTackleRun>? endTackleRuns;

    private sealed class EndTackleRun(PlayerAI ai) : Engine.Routines.RoutineBody
    {
        public PlayerAI? Runner;
        public bool Held;
        private Engine.Routines.StepWait end;

        public override bool MoveNext()
        {
            var runner = Runner!;
            if (State++ == 0) end.Begin(Held ? TackledRunnerDownSeconds : BrokenTackleRecoverySeconds);
            if (end.Waiting) return true;
            Runner = null;
            if (Held)
            {
                // A held runner is down even when something cleared his clip meanwhile: left standing tackled, nothing ends the play.
                if ((runner.currentTackleAnimation != TackleAnimation.None || runner.isTackled) && runner == Holder) runner.OnTackledRunnerDown();
                else if (ai.fieldPlayers.Tackler == ai)
                {
                    ai.isTackling = false;
                    ai.SetTackleAnimation(TackleAnimation.None, false);
                }
                // A runner who lost the ball in the tackle is up again and may go for it.
                if (runner != Holder) runner.isOnGround = false;
                ai.isOnGround = false;
                ai.allowRotation = true;
            }
            else
            {
                if (runner.currentTackleAnimation != TackleAnimation.None && runner == Holder && !runner.isTackled) runner.OnTackleBroken();
                ai.isOnGround = false;
                ai.allowRotation = true;
                ai.allowRootMotion = true;
            }
            return false;
        }
    }

    private static readonly int KnockedDownTrigger = Engine.Animation.Animator.StringToHash("Hit");

    /// <summary>End of the runner's tackle clip: he is down and the play ends.</summary>
    public void OnTackledRunnerDown()
    {
        if (this != Holder) return;
        if (fieldPlayers.Tackler is { } tackler)
        {
            tackler.isTackling = false;
            tackler.SetTackleAnimation(TackleAnimation.None, false);
        }
        PlaySound(GameSFX.Hit_Grass);
        anim?.SetBool(HashIDs.hasBallBool, false);
        isTackled = false;
        SetTackleAnimation(TackleAnimation.None, true);
        isOnGround = false;
        if (InLab || Session.Match is null || !Session.View.IsPlayActive) return;
        float spot = Ball?.trans.Position.Z ?? trans.Position.Z;
        // The furthest the ball got on the runner being brought down is the spot of the tackle.
        if (fieldPlayers.ProgressRunner == this && FieldManager.FurtherDownfield(fieldPlayers.ProgressMark, spot)) spot = fieldPlayers.ProgressMark;
        EmitDown(spot);
    }

    /// <summary>End of the runner's broken-tackle clip: he runs on (a quarterback behind the line gives up his throw).</summary>
    public void OnTackleBroken()
    {
        if (this != Holder || isTackled) return;
        SetTackleAnimation(TackleAnimation.None, true);
        isOnGround = false;
        var squads = Session.Squads;
        if (onOffense && indexInFormation == 5 && FieldManager.IsBehindLineOfScrimmage(trans.Position.Z) && Session.View.IsPassOrRPO
            && Session.View.BallIsNotThrownKickedOrHandedOff && squads is not null)
        {
            squads.throwStarted = squads.throwButtonWasPressed = false;
            record.PasserWindupFinished = false;
            squads.intendedReceiver = null;
            if (Random.Range(0, 100) <= 49) squads.forceQBScramble = squads.checkForAIQBScramble = false;
            if (!squads.forceQBScramble) anim?.SetInteger(HashIDs.stanceInt, 1);
        }
        else anim?.SetBool(HashIDs.hasBallBool, true);
    }

    /// <summary>What tackles leave on the class's own values: the prompts hook.</summary>
    private static void ResetDefenseStatics() => TacklePrompts.ResetStatics();

    // ---- statistics ----

    private MatchStatsManager? StatsManager => Session.Stats;

    /// <summary>He is down with the ball at the spot: the match ends the play from the record.</summary>
    private void EmitDown(float spot) => record.Emit(new PlayEvent(PlayEventKind.Down, indexOnTeam, onUserTeam, Z: spot));

    public void UpdateStats_Tackle()
    {
        // A lab keeps no record of its tackles.
        if (!InLab) record.Emit(new PlayEvent(PlayEventKind.Tackle, indexOnTeam, onUserTeam, Z: trans.Position.Z));
    }

    public void UpdateStats_Sack()
    {
        if (InLab) return;
        var squads = Session.Squads;
        bool byUser = squads is not null && ((squads.userPlayerScript == this && onUserTeam) || squads.userPlayerScriptP2 == this);
        record.Emit(new PlayEvent(PlayEventKind.Sack, indexOnTeam, onUserTeam, Z: trans.Position.Z) { ByUser = byUser });
    }

    public void UpdateStats_Fumble(PlayerAI runner)
    {
        if (InLab) return;
        // Where the ball comes loose: its yards are counted to there.
        float z = Ball?.trans.Position.Z ?? runner.trans.Position.Z;
        record.Emit(new PlayEvent(PlayEventKind.Fumble, runner.indexOnTeam, runner.onUserTeam, indexOnTeam, z));
    }

    public void UpdateStats_TackleForLoss()
    {
        if (!InLab) record.Emit(new PlayEvent(PlayEventKind.TackleForLoss, indexOnTeam, onUserTeam, Z: trans.Position.Z));
    }

    private void ResetMovementFloatsForTackle()
    {
        speedParameter = 0f;
        anim?.SetFloat(HashIDs.speedFloat, 0f);
    }

    private static void PlayLog(ref PlayLogLine line)
    {
        if (MatchManager.instance?.PlayCalling is { } calling) calling.AddToCurrentPlayLog(line.Text);
        line.Done();
    }
}
