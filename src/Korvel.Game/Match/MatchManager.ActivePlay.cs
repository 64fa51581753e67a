using System.Collections;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Engine.Routines;
using Korvel.Startup;

namespace Korvel.Match;

/// <summary>The active play: dead-ball tests, field-goal judging, kick rules, the end of a play and its resolution.</summary>
public sealed partial class MatchManager
{
    private const float PassGroundHeight = 0.22f;
    private const float DeadBallWidth = 19f;
    private const float DeadBallNorth = 59f;
    private const float DeadBallSouth = -11f;
    private const int FieldGoalExtraYards = 17;

    /// <summary>
    /// Steps a ball may lie loose, rest on the bodies at the line after a deflection, or lie as a kick come down close to
    /// the line, before it is dead where it is: a ball nobody falls on or touches must not hold the play open.
    /// </summary>
    public const int LooseBallDeadSteps = 50 * 4;

    private int looseBallSteps;

    /// <summary>One physics step of an active play.</summary>
    public void RunActivePlayActionsForAllPlayers()
    {
        playTimer++;
        timeElapsedDuringPlay += StepSeconds;
        if (session.View.IsPass && playTimer == 5) Commentary?.Say(AnnouncerLine.QBDroppingBack);
        if (playTimer == 275 && Squads is { BallHolderExists: true, BallHolderIsOffensiveQB: true } squads
            && FieldManager.IsBehindLineOfScrimmage(squads.BallHolderPosition.Z))
            Commentary?.Say(AnnouncerLine.QBInPocket);

        RunDeadBallAndKickRules();
        if (session.View.IsPlayInactive) return;

        if (session.View.IsPassOrRPO && Squads is { BallHolderExists: true, BallHolderIsOffensiveQB: true, OpenFieldRunnerExists: false } holder
            && session.View.BallIsNotThrownKickedOrHandedOff && FieldManager.IsBeyondLineOfScrimmage(holder.BallHolderPosition.Z))
        {
            holder.QuarterbackBecomesRunner();
            if (Stats.Squads?.QuarterbackRosterIndex(true) is >= 0 and var qb)
                record.Emit(new PlayEvent(PlayEventKind.Handoff, qb, session.View.IsPlayerOneOnOffense, Z: holder.BallHolderPosition.Z));
            Commentary?.Say(AnnouncerLine.QBScrambling);
        }

        Squads?.RunActivePlay(session.View.IsPlayerOneOnOffense);

        if (Penalties is { } penalties && midplayPenaltyCheckTime > 0 && (playTimer + 1) % midplayPenaltyCheckTime == 0)
        {
            if (session.View.BS_IsInAirPass) penalties.CheckDuringPlay(ballInAir: true);
            penalties.CheckDuringPlay(ballInAir: false);
        }
        CheckForEndOfPlayScenarios();
    }

    /// <summary>
    /// The ball out of play, the field goal, the kick rules and the loose ball. A ball that leaves play on anything but
    /// a pass still goes on to the kick and loose-ball rules, so every dead ball ends the play.
    /// </summary>
    private void RunDeadBallAndKickRules()
    {
        if (Ball is not { } ball) return;
        var p = ball.Position;
        bool kicked = play.ballWasThrownKickedOrHandedOff;
        bool outOfPlay = (ball.State is BallState.InAirPass or BallState.InAirDeflected && p.Y <= PassGroundHeight)
            || MathF.Abs(p.X) > DeadBallWidth || p.Z > DeadBallNorth || p.Z < DeadBallSouth;
        if (outOfPlay)
        {
            ball.State = BallState.OnGround;
            if (!runningPat && play.ballWasThrown) Commentary?.Say(AnnouncerLine.IncompletePass);
            if (session.View.IsPassOrRPO)
            {
                Emit(PlayEventKind.Incomplete, p.Z);
                return;
            }
            if (session.View.IsFG && kicked)
            {
                JudgeMissedFieldGoal();
                return;
            }
        }
        bool loose = ball.State is BallState.InAirDeflected || (ball.State == BallState.OnGround && session.View.IsRunOrPass && !ball.IsHeld)
            || IsKickLyingShort(ball, p, kicked);
        looseBallSteps = loose ? looseBallSteps + 1 : 0;
        if (looseBallSteps >= LooseBallDeadSteps)
        {
            EndLooseBallWhereItLies(ball, p);
            return;
        }
        if (session.View.IsFG && kicked) JudgeFieldGoal(ball, p);
        else if ((session.View.IsPunt || session.View.IsKickoff) && kicked && !turnover) ApplyKickRules(ball, p);
        else if (ball.State == BallState.OnGround && session.View.IsNotPunt && session.View.IsNotKickoff) ApplyLooseBallRules(ball, p);
    }

    /// <summary>
    /// A punt or kickoff on the ground that is still a kick: it came down too close to the line to become a loose ball,
    /// so it goes to the first player it touches, but nobody runs at it (the coverage aims past its landing spot, the
    /// returners short of it).
    /// </summary>
    private bool IsKickLyingShort(IMatchBall ball, System.Numerics.Vector3 p, bool kicked) =>
        kicked && !turnover && ball.State == BallState.Kick && !ball.IsHeld && p.Y <= ball.HitGroundHeight
        && (session.View.IsPunt || session.View.IsKickoff);

    /// <summary>
    /// Nobody recovered it: a pass nobody caught is incomplete, a fumble stays with the side that lost it, a kick nobody
    /// touched is the receivers', spotted where the ball lies.
    /// </summary>
    private void EndLooseBallWhereItLies(IMatchBall ball, System.Numerics.Vector3 p)
    {
        looseBallSteps = 0;
        if (IsKickLyingShort(ball, p, play.ballWasThrownKickedOrHandedOff))
        {
            ball.State = BallState.OnGround;
            Emit(PlayEventKind.KickDead, p.Z);
            Stats.CreditPuntEndedAt(p.Z, touchback: false);
            return;
        }
        ball.State = BallState.OnGround;
        if (session.View.IsPassOrRPO && play.ballWasThrown && !fumbleOccured)
        {
            if (!runningPat) Commentary?.Say(AnnouncerLine.IncompletePass);
            Emit(PlayEventKind.Incomplete, p.Z);
            return;
        }
        Emit(PlayEventKind.BallDead, Math.Clamp(p.Z, FieldManager.SOUTH_BACK_OF_ENDZONE, FieldManager.NORTH_BACK_OF_ENDZONE));
    }

    /// <summary>What the match's own tests saw, into the record: the resolver ends the play from it.</summary>
    private void Emit(PlayEventKind kind, float z, int value = 0, bool onPlayerOneTeam = false) =>
        record.Emit(new PlayEvent(kind, OnPlayerOneTeam: onPlayerOneTeam, Z: z, Value: value));

    private const int OverAnEndLine = 1;

    private void ApplyLooseBallRules(IMatchBall ball, System.Numerics.Vector3 p)
    {
        ball.Pin();
        if (p.Z > FieldManager.NORTH_BACK_OF_ENDZONE || p.Z < FieldManager.SOUTH_BACK_OF_ENDZONE) Emit(PlayEventKind.OutOfBounds, p.Z, OverAnEndLine);
        else if (MathF.Abs(p.X) > FieldManager.OUT_OF_BOUNDS) Emit(PlayEventKind.OutOfBounds, p.Z);
    }

    private int FieldGoalDistance() =>
        FieldManager.ConvertDistanceToYards(FieldManager.FindDifference(FieldManager.OFFENSIVE_GOAL_LINE, ballOn)) + FieldGoalExtraYards;

    /// <summary>Judged once: at the end line, or when it comes down short. A kick judged at the end line is not judged again.</summary>
    private void JudgeFieldGoal(IMatchBall ball, System.Numerics.Vector3 p)
    {
        if (FieldManager.FurtherDownfield(p.Z, FieldManager.OFFENSIVE_BACK_OF_ENDZONE))
        {
            ball.State = BallState.PlayOver;
            bool good = p.X > -FieldManager.FG_POST_OFFSET && p.X < FieldManager.FG_POST_OFFSET && p.Y >= FieldManager.FG_CROSSBAR_HEIGHT;
            if (good)
            {
                Commentary?.Say(AnnouncerLine.MadeFieldGoal);
                int distance = FieldGoalDistance();
                AddScore(runningPat ? 1 : 3);
                Emit(PlayEventKind.FieldGoalGood, ballOn);
                var kicker = Stats.KickerLine();
                if (runningPat)
                {
                    Presentation?.ShowScorePopup(session.View.IsPlayerOneOnOffense, "PAT IS GOOD!");
                    if (kicker is not null)
                    {
                        kicker.XPMade++;
                        kicker.XPAttempted++;
                    }
                }
                else
                {
                    Presentation?.ShowScorePopup(session.View.IsPlayerOneOnOffense, distance + " YARD FG IS GOOD!");
                    if (kicker is not null)
                    {
                        kicker.FGMade++;
                        kicker.FGAttempted++;
                    }
                    if (session.View.IsPlayerOneOnOffense && MatchSettings.UserControlsPlayers) CheckForAchievementsOnFG(distance);
                    Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} made a {1} yard FG", Stats.KickerName(), distance));
                    if (session.View.IsHomeTeamOnOffense) Commentary?.CrowdCheer();
                }
            }
            else JudgeMissedFieldGoal();
            return;
        }
        if (session.View.PlayIsNotOver && p.Y <= ball.HitGroundHeight && !ball.IsHeld)
        {
            ball.State = BallState.OnGround;
            JudgeMissedFieldGoal();
        }
    }

    private void JudgeMissedFieldGoal()
    {
        if (session.View.IsPlayOver) return;
        Commentary?.Say(AnnouncerLine.MissedFieldGoal);
        int distance = FieldGoalDistance();
        Emit(PlayEventKind.FieldGoalMissed, ballOn);
        var kicker = Stats.KickerLine();
        if (runningPat)
        {
            Commentary?.ScoreUpdate(false, 0);
            Presentation?.ShowScorePopup(session.View.IsPlayerOneOnOffense, "PAT IS NO GOOD!");
            if (kicker is not null) kicker.XPAttempted++;
        }
        else
        {
            Presentation?.ShowScorePopup(session.View.IsPlayerOneOnOffense, distance + " YARD FG IS NO GOOD!");
            Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} missed a {1} yard FG", Stats.KickerName(), distance));
            if (kicker is not null) kicker.FGAttempted++;
        }
    }

    private void ApplyKickRules(IMatchBall ball, System.Numerics.Vector3 p)
    {
        bool pastGoal = FieldManager.FurtherDownfield(p.Z, FieldManager.OFFENSIVE_GOAL_LINE);
        bool wide = MathF.Abs(p.X) > FieldManager.OUT_OF_BOUNDS;
        if (session.View.IsKickoff)
        {
            // A touchback once it lies in the end zone or leaves it; out of bounds short of it, flagged when untouched.
            if (pastGoal && (ball.State == BallState.OnGround || wide)) Emit(PlayEventKind.KickDead, p.Z, OverAnEndLine);
            else if (wide)
            {
                if (!ball.IsHeld && play.deflectedPassTimer == 0)
                {
                    Commentary?.Say(AnnouncerLine.KickoffOutOfBounds);
                    Penalties?.CallKickoffOutOfBounds();
                }
                Emit(PlayEventKind.KickDead, p.Z);
            }
        }
        else if (pastGoal)
        {
            // A punt is a touchback as soon as it crosses the goal line, in the air or not.
            Commentary?.Say(AnnouncerLine.PuntGoesIntoEndzone);
            Emit(PlayEventKind.KickDead, p.Z, OverAnEndLine);
            if (!ball.IsHeld) Stats.CreditPuntEndedAt(p.Z, touchback: true);
        }
        else if (MathF.Abs(p.X) > FieldManager.OUT_OF_BOUNDS + FieldManager.SIX_INCHES)
        {
            Commentary?.Say(AnnouncerLine.PuntOutOfBounds);
            Emit(PlayEventKind.KickDead, p.Z);
            if (!ball.IsHeld) Stats.CreditPuntEndedAt(p.Z, touchback: false);
        }
        if (session.View.IsPlayActive && MathF.Abs(p.Z - ballOn) > 5f && p.Y <= ball.HitGroundHeight) ball.State = BallState.OnGround;
    }

    public void CheckForEndOfPlayScenarios()
    {
        if (Squads is not { BallHolderExists: true } squads) return;
        var holder = squads.BallHolderPosition;
        if (holder.Z > FieldManager.NORTH_BACK_OF_ENDZONE || holder.Z < FieldManager.SOUTH_BACK_OF_ENDZONE) Emit(PlayEventKind.OutOfBounds, holder.Z, OverAnEndLine);
        else if (MathF.Abs(holder.X) > FieldManager.OUT_OF_BOUNDS)
        {
            Emit(PlayEventKind.OutOfBounds, holder.Z);
            Commentary?.RanOutOfBounds(FieldManager.GetYardLineByFieldLocation(holder.Z));
        }
        else CheckForTouchdown(holder.Z);
    }

    /// <summary>The side in possession reached the goal line it attacks.</summary>
    public void CheckForTouchdown(float ballHolderZ)
    {
        if (session.View.IsPlayOver) return;
        bool north = session.View.OffenseGoingNorth;
        bool scored = north == session.View.IsNotTurnover ? ballHolderZ >= FieldManager.NORTH_GOAL_LINE : ballHolderZ <= FieldManager.SOUTH_GOAL_LINE;
        if (!scored) return;
        bool playerOneScored = session.View.IsPlayerOneOnOffense == session.View.IsNotTurnover;
        if (session.View.IsPlayerOneOnDefense && session.View.IsTurnover && MatchSettings.UserControlsPlayers) CheckForAchievementsOnDefensiveTouchdown();
        if (!runningPat)
        {
            Presentation?.ShowScorePopup(playerOneScored, "TOUCHDOWN!");
            Commentary?.Say(AnnouncerLine.Touchdown);
        }
        else
        {
            if (session.View.IsPlayerOneOnOffense) Presentation?.ShowScorePopup(true, "2PT GOOD!");
            Commentary?.Say(PersistentData.IsLicenseType_Korvel() ? AnnouncerLine.MadeTwoPoint : AnnouncerLine.MadePATConversion);
        }
        Emit(PlayEventKind.Touchdown, ballHolderZ, onPlayerOneTeam: playerOneScored);
        if (PersistentData.instance is not null && PersistentData.userIsHome == playerOneScored)
        {
            Commentary?.AddCrowdExcitement(100f);
            Commentary?.CrowdCheer();
        }
    }

    /// <summary>
    /// A play ends: only the resolver calls it, with the end it read from the record's event. A second end of the same
    /// play changes nothing (a pre-play penalty always ends).
    /// </summary>
    internal void EndPlay(PlayEndType type)
    {
        if (session.View.IsPlayOver && type != PlayEndType.PrePlayPenalty)
        {
            Debug.Log($"Play is already over. Trying to end play: {type}");
            return;
        }
        Log("Play was ended as " + type);
        ControllerManagerGame.ShowTouchMovementControls(false);

        bool homeOnDefense = PersistentData.instance is not null && session.View.IsHomeTeamOnDefense;
        if (type == PlayEndType.Incomplete && homeOnDefense && Down >= 3)
        {
            Commentary?.AddCrowdExcitement(100f);
            if (Down == 4) Commentary?.CrowdCheer();
        }
        if (session.View.IsNotFG)
        {
            if (runningPat && type != PlayEndType.Touchdown)
            {
                Commentary?.Say(PersistentData.IsLicenseType_Korvel() ? AnnouncerLine.FailedTwoPoint : AnnouncerLine.FailedPATAttempt);
                Commentary?.ScoreUpdate(false, 0);
            }
            else if (type == PlayEndType.Tackle) Commentary?.Say(AnnouncerLine.Tackled);
        }

        if (StopsGameClock(type))
        {
            TimeManager.SetRunGameClock(false);
            if (type == PlayEndType.Touchdown && TimeManager.HasGameClockExpired() && !runningPat)
                allowPATAfterTimeHasExpired = !(Penalties is { PenaltyOnPlay: true, IsAccepted: true });
        }
        if (TimeManager.ShowTwoMinuteWarningAfterPlay())
        {
            TimeManager.SetRunGameClock(false);
            Presentation?.ShowScorePopup(session.View.IsPlayerOneOnOffense, "TWO MINUTE WARNING!");
            TimeManager.SetShowTwoMinuteWarningAfterPlay(false);
        }

        timeElapsedDuringPlay = 0f;
        play.PlayActive = false;
        play.playOver = true;
        play.playEndType = type;

        if (type is PlayEndType.OOB or PlayEndType.OOB_In_Endzone && Ball is { } ball) record.DeadBallSpot = ball.Position.Z;
        else if (type is PlayEndType.Incomplete or PlayEndType.MissedFG or PlayEndType.PrePlayPenalty) record.DeadBallSpot = ballOn;
        // Measured for the side that snapped, from where it snapped: a turnover during the play changes neither.
        lastPlayYardsGained = record.Field.YardsGainedTo(record.DeadBallSpot);

        if (session.View.IsRunOrPass && session.View.IsNotTurnover && type is PlayEndType.OOB or PlayEndType.Tackle or PlayEndType.QBSlide)
            Presentation?.ShowYardsGained(lastPlayYardsGained);
        if (type != PlayEndType.PrePlayPenalty)
        {
            // The roll comes first, so an injury of n plays is already one play down when its play ends.
            CheckForInjuries(type);
            UpdateInjuries(false);
        }
        CheckForEndOfPlayCelebrations(type, lastPlayYardsGained);
        Squads?.EndPlayForPlayers();
        StartRoutine(FinishEndOfPlay());
    }

    /// <summary>Whole yards from one depth to another, halves to even; float noise below a thousandth of a yard is ignored.</summary>
    public static int YardsBetween(float from, float to) =>
        (int)Math.Round(Math.Round((to - (double)from) / 24.0 * 50.0, 3), MidpointRounding.ToEven);

    private bool StopsGameClock(PlayEndType type)
    {
        if (turnover || session.View.IsPunt || session.View.IsKickoff || session.View.IsFG) return true;
        if (type is PlayEndType.Touchdown or PlayEndType.Incomplete or PlayEndType.MissedFG) return true;
        if (type == PlayEndType.OOB && OutOfBoundsStopsClock()) return true;
        return Down == 4 && FieldManager.FurtherDownfield(savedLineOfScrim, ballOn);
    }

    /// <summary>Out of bounds stops the clock late in each half and in overtime.</summary>
    private static bool OutOfBoundsStopsClock()
    {
        int quarter = TimeManager.GetQuarter(), minutes = TimeManager.GetDisplayMinutes();
        return (quarter == 2 && minutes < 2) || (quarter == 4 && minutes < 5) || quarter == 5;
    }

    /// <summary>Waits the end-of-play delay (counted in steps, as at normal speed), then resolves the play.</summary>
    public RoutineBody FinishEndOfPlay() => (endOfPlayRuns ??= new(() => new EndOfPlayRun(this))).Take();

    private RoutinePool<EndOfPlayRun>? endOfPlayRuns;

    private sealed class EndOfPlayRun(MatchManager match) : RoutineBody
    {
        public override bool MoveNext()
        {
            if (State++ == 0)
            {
                Current = match.endOfPlayDelay_WFS;
                return true;
            }
            var routine = match.StartRoutine(match.ResolvePlay());
            // A resolution that finished without waiting leaves no handle behind.
            match.resolvePlayCoroutine = routine.IsRunning ? routine : null;
            return false;
        }
    }

    /// <summary>Settles the ended play: drive, penalty decision, the next down, then the play's clean-up.</summary>
    public IEnumerator ResolvePlay()
    {
        ballOn = record.DeadBallSpot;
        // A foul's decision disarms the check, so a foul before the snap is settled even when time ran out meanwhile.
        if (checkForEndOfQuarter)
        {
            // The quarter or the game ended meanwhile; nothing is resolved, and nothing must wait for this routine.
            // What the play recorded still stands.
            Stats.ApplyCurrentPlayStatsToPlayers();
            resolvePlayCoroutine = null;
            yield break;
        }
        session.Timeouts?.CheckForAITimeouts();
        if (session.View.IsNotTurnover)
        {
            Stats.currentDrivePlays++;
            TimeManager.FinishPlay();
        }
        if (session.View.IsRunOrPass && Squads is { BallHolderExists: true, TacklerExists: true }) Penalties?.CheckAfterPlay();
        Log($"Play ended at the {YardLineText.InMatch(record.DeadBallSpot)} yard line");

        var penalties = Penalties;
        bool penalty = penalties is { PenaltyOnPlay: true };
        if (penalty)
        {
            if (penalties!.IsOnOffense) RemovePositiveCelebrations_Offense();
            else RemovePositiveCelebrations_Defense();
            Squads?.SetAfterPlayActionsForAllPlayers();
            TimeManager.SetRunGameClock(false);
            if (!penalties.IsPrePlay) Commentary?.Say(AnnouncerLine.FlagAfterPlay);
            penalties.BeginDecision();
            yield return null;
            // Held steps pass this routine by: the resolution goes on with the first step after the decision.
            while (penalties.Deciding) yield return null;
            Squads?.SetAfterPlayActionsForAllPlayers();
        }

        SaveMatchStateAfterPlay();
        // A play voided by an accepted penalty leaves no statistics behind; any other play's reach the players now
        // (a facemask adds to a play that stands).
        bool playStands = !penalty || !penalties!.IsAccepted || (penalties.IsFacemask && !turnover);
        if (playStands)
        {
            Stats.RecordStatsForThisPlay();
            Stats.ApplyCurrentPlayStatsToPlayers();
            // After the play's statistics, so a sack or an interception counts on its own play; a voided play earns nothing.
            if (session.View.IsPlayerOneOnDefense) CheckForAchievementsOnDefensivePlay();
        }
        else Stats.DiscardCurrentPlayStats();
        if (penalty && penalties!.IsAccepted)
        {
            Log("There was a penalty on the play - " + PenaltyText + ".  It was accepted");
            if (penalties.IsPrePlay) afterPlay = beforePlay;
            if (penalties.IsKickoffOutOfBounds) ChangePossession(ChangePosType.Location, true, FieldManager.KICKOFF_OOB_LOCATION);
            else penalties.RestoreAndApply();
            ChooseNewPlay();
        }
        else
        {
            if (penalty) Log("There was a penalty on the play - " + PenaltyText + ".  It was declined");
            bool declinedBeforeTheSnap = penalty && penalties!.IsPrePlay;
            SetDown(PlayResolver.NextDown(Down, declinedBeforeTheSnap));
            if (declinedBeforeTheSnap)
            {
                penalties!.Restore();
                ChooseNewPlay();
            }

            if ((Squads is { BallHolderExists: true }) || session.View.IsPunt || session.View.IsKickoff)
            {
                savedLineOfScrim = ballOn;
                if (Ball is { } ball) ballHashPosition = Math.Clamp(ball.Position.X, FieldManager.NEGATIVE_HASH_XPOS, FieldManager.HASH_OFFSET);
            }
            if (session.View.IsNotTurnover && (session.View.PET_IsTackle || session.View.PET_IsOOB || session.View.PET_IsQBSlide)) Commentary?.Say(AnnouncerLine.PlayEndingAddition);
        }

        PlayResolving?.Invoke();
        try
        {
            if (PlayCalling is { } calling) calling.CleanUpPlay();
            else CleanUpPlayRules();
        }
        finally
        {
            resolvePlayCoroutine = null;
        }
        PlayCleanedUp?.Invoke();
    }

    /// <summary>The play and its penalty are settled and the down advanced; the clean-up comes next.</summary>
    public event Action? PlayResolving;

    /// <summary>A resolved play is cleaned up: the next down, spot and possession are settled.</summary>
    public event Action? PlayCleanedUp;

    /// <summary>A play set up or under way was thrown away (a timeout, the quarter's end, the two-minute warning).</summary>
    public event Action? PlayWasReset;

    /// <summary>Aborts the pre-snap phase or a play that will not be resolved.</summary>
    public void ResetPlay()
    {
        DisallowSnap();
        PlayCalling?.StopAIPickPlayCoroutine();
        session.KickMeter?.HideWindow();
        play.playOver = true;
        Squads?.EndPlayForPlayers();
        Korvel.PlayCalling.FatigueManager.RecoverAllPlayers();
        if (Ball is { } ball)
        {
            ball.Release();
            ball.State = BallState.PlayOver;
            ball.FreezeAfterPlay();
        }
        Squads?.SetAfterPlayActionsForAllPlayers();
        TimeManager.ResetPlayClock();
        PlayWasReset?.Invoke();
    }

    /// <summary>After an accepted penalty (or a declined pre-play one) the play is called again.</summary>
    public void ChooseNewPlay()
    {
        DisallowSnap();
        ControllerManagerGame.ShowTouchSnapButton(false);
        // The kick it was set up for is not made: a run called instead must not carry the meter.
        session.KickMeter?.HideWindow();
        checkForEndOfQuarter = true;
    }

    private void Log(string line)
    {
        if (PlayCalling is { } calling) calling.AddToCurrentPlayLog(line);
        else Stats.gameLog.AddToPlayLog(line);
    }

    /// <summary>A line formatted straight into the log's text: the lines written while the ball is live make no string.</summary>
    private void Log(ref PlayLogLine line)
    {
        if (PlayCalling is { } calling) calling.AddToCurrentPlayLog(line.Text);
        else Stats.gameLog.AddToPlayLog(line.Text);
        line.Done();
    }

    private string PenaltyText => session.Penalties?.penaltyOnPlay?.ToString() ?? "";
}
