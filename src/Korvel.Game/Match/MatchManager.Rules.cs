using Korvel.Stats;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.Match;

/// <summary>Downs, the ball spot, score, possession, quarters, half time and overtime.</summary>
public sealed partial class MatchManager
{
    private const float GoalLineMargin = 0.1f;

    /// <summary>The next play is a kickoff, which runs neither clock until it is kicked.</summary>
    private bool kickoffPending;

    public bool IsKickoffPending => kickoffPending;

    /// <summary>Raised once when regulation or overtime ends.</summary>
    public event Action? GameEnded;

    public void SetDown(int d) => Down = d;

    public void SetTurnover(bool isTurnover) => turnover = isTurnover;

    /// <summary>
    /// Moves the ball by penalty yardage (positive toward the goal the offense attacks) from the enforcement spot:
    /// never behind the own goal line (half the distance instead) nor past the attacked one (half the distance, or
    /// 1 yard short for pass interference).
    /// </summary>
    public void MoveBall(float moveFrom, int yards, bool passInterference, bool givesFirstDown)
    {
        float distance = yards * FieldManager.ONE_YARD * session.View.OffensiveFieldDirection;
        float spot = moveFrom + distance;
        if (FieldManager.FurtherDownfield(FieldManager.DEFENSIVE_GOAL_LINE, spot))
            spot = moveFrom + (FieldManager.DEFENSIVE_GOAL_LINE - moveFrom) * 0.5f;
        else if (FieldManager.FurtherDownfield(spot, FieldManager.OFFENSIVE_GOAL_LINE))
            spot = passInterference
                ? FieldManager.OFFENSIVE_GOAL_LINE - FieldManager.ONE_YARD_FORWARD
                : moveFrom + (FieldManager.OFFENSIVE_GOAL_LINE - moveFrom) * 0.5f;
        ballOn = spot;

        if (runningPat)
        {
            savedPATKickLocation = MoveTrySpot(savedPATKickLocation < 0f ? FieldManager.DEFAULT_PAT_LOCATION : savedPATKickLocation, distance);
            savedPAT2PTLocation = MoveTrySpot(savedPAT2PTLocation < 0f ? FieldManager.TWO_POINT_ATTEMPT_LINE : savedPAT2PTLocation, distance);
        }

        savedLineOfScrim = ballOn;
        if (Ball is { } ball) ball.SetPosition(ballHashPosition, ball.GroundHeight, ballOn - ball.Length * session.View.OffensiveFieldDirection);
        if (FieldManager.ReachesLine(ballOn, firstDown) || givesFirstDown)
        {
            SetDown(1);
            firstDown = ballOn + 10f * FieldManager.ONE_YARD * session.View.OffensiveFieldDirection;
            // The drive's first down: the clean-up no longer sees the play reach the line it moved on.
            if (!runningPat) Stats.driveFirstDowns++;
        }
        Field.SetFirstDownLine();
        Field.SetLineOfScrimmageLine();
    }

    private static float MoveTrySpot(float from, float distance)
    {
        float to = from + distance;
        return FieldManager.FurtherDownfield(to, FieldManager.OFFENSIVE_GOAL_LINE) ? from + (FieldManager.OFFENSIVE_GOAL_LINE - from) * 0.5f : to;
    }

    // ---- snapshots ----

    public void SaveMatchStateBeforePlay()
    {
        beforePlay = Snapshot(savedLineOfScrim);
        SaveScoreByQuarterBeforePlay();
    }

    public void SaveMatchStateAfterPlay() => afterPlay = Snapshot(ballOn);

    private SavedMatchState Snapshot(float yardLine) => new(yardLine, firstDown, ballHashPosition, Down,
        session.View.OffensiveTeamData?.TeamID ?? "", session.View.DefensiveTeamData?.TeamID ?? "", quarterLengthInSeconds,
        Stats.userTeamStats.score, Stats.compTeamStats.score, TimeManager.IsGameClockRunning(), runningPat)
    {
        PlayerOneOnOffense = session.View.IsPlayerOneOnOffense,
    };

    // ---- sides and score ----

    public void SetCurrentMatchState(MatchState newMatchState)
    {
        currentMatchState = newMatchState;
        Presentation?.RefreshScoreClock();
        if (newMatchState is MatchState.UserOnOffense or MatchState.UserOnDefense)
            Squads?.SetSides(newMatchState == MatchState.UserOnOffense);
    }

    /// <summary>Points for the side on offense; -2 is a safety, 2 points for the defense.</summary>
    public void AddScore(int amt)
    {
        if (session.Harness is { IsRunning: true, AllowsScores: false }) return;
        bool userCredited = amt == -2 ? session.View.IsPlayerOneOnDefense : session.View.IsPlayerOneOnOffense;
        int points = amt == -2 ? 2 : amt;
        var stats = userCredited ? Stats.userTeamStats : Stats.compTeamStats;
        int differenceBefore = Stats.compTeamStats.score - Stats.userTeamStats.score;
        stats.score += points;
        stats.scoreByQuarter[Math.Clamp(TimeManager.GetQuarter(), 1, 5) - 1] += points;
        record.Emit(new PlayEvent(PlayEventKind.Score, OnPlayerOneTeam: userCredited, Value: points));
        Presentation?.RefreshScoreClock();
        if (amt <= 3) Commentary?.ScoreUpdate(amt == -2, amt);
        largestScoreDeficit = Math.Max(largestScoreDeficit, Stats.compTeamStats.score - Stats.userTeamStats.score);
        // A safety is a score of two like any other for the computer's strength.
        Korvel.PlayCalling.DifficultyManager.AdjustDifficultyAfterScore(points);

        bool endsOvertime = TimeManager.IsInOvertime()
            && (amt is 6 or -2 || (session.View.GameIsNotTied && (haveBothTeamsHadTheBallInOT || IsSecondOvertimeReceiver(userCredited))));
        CheckForLateLeadChange(amt, differenceBefore, endsOvertime);
        if (endsOvertime) ForceOvertimeGameToEnd();
    }

    /// <summary>The side that received second in overtime: away when home had the ball first.</summary>
    private bool IsSecondOvertimeReceiver(bool playerOneSide)
    {
        bool home = playerOneSide == UserIsHome;
        return homeTeamGotBallFirstInOT ? !home : home;
    }

    private static bool UserIsHome => PersistentData.instance is null || PersistentData.userIsHome;

    /// <summary>The scoring side runs one play from its own 28 for 12 yards instead of kicking off.</summary>
    public void SetupKickoffConversionAttempt()
    {
        ballOn = savedLineOfScrim = FieldManager.KICKOFF_CONVERSION_LOCATION;
        SetDown(4);
        firstDown = ballOn + 12f * FieldManager.ONE_YARD_FORWARD;
        Field.SetFirstDownLine();
        Field.SetLineOfScrimmageLine();
        Presentation?.RefreshScoreClock();
        Squads?.SetAfterPlayActionsForAllPlayers();
    }

    // ---- change of possession ----

    public void ChangePossession(ChangePosType type, bool flipField, float ballLocation)
    {
        if (TimeManager.IsInOvertime())
        {
            bool openingKickoff = session.View.GameIsTied && session.View.IsKickoff && !haveBothTeamsHadTheBallInOT;
            if (!openingKickoff && IsSecondOvertimeReceiver(session.View.IsPlayerOneOnOffense)) haveBothTeamsHadTheBallInOT = true;
            if (haveBothTeamsHadTheBallInOT && session.View.GameIsNotTied)
            {
                ForceOvertimeGameToEnd();
                return;
            }
        }
        if (flipField) Field.FlipFieldDirection();
        Korvel.PlayCalling.DifficultyManager.AdjustDifficultyAfterChangeOfPossesion();
        var driveTeam = session.View.IsPlayerOneOnOffense ? Stats.userTeamStats : Stats.compTeamStats;
        driveTeam.longestDrive = Math.Max(driveTeam.longestDrive, Stats.currentDrivePlays);
        // Every drive's clock time counts toward the side's time of possession, not only its longest.
        driveTeam.possessionTime += Stats.driveTimeInSeconds;
        Stats.ResetDriveStats();
        // A change of possession brings fresh units on: everyone starts rested.
        Korvel.PlayCalling.FatigueManager.ResetAllFatigueVales();
        TimeManager.SetRunGameClock(false);

        switch (type)
        {
            case ChangePosType.TeamScored:
                if (session.View.PET_IsTouchdown && turnover)
                {
                    ballOn = savedLineOfScrim = FieldManager.DEFAULT_PAT_LOCATION;
                    ballHashPosition = 0f;
                    checkForEndOfQuarter = false;
                    return;
                }
                ballOn = savedLineOfScrim = session.View.PET_IsSafety ? FieldManager.SAFETY_KICKOFF_LOCATION : FieldManager.KICKOFF_LOCATION;
                ballHashPosition = session.View.OffenseGoingNorth ? 0.1f : -0.1f;
                kickoffPending = true;
                PlayCalling?.ForceKickoffPlays(session.View.IsPlayerOneOnOffense);
                break;
            case ChangePosType.Location:
                ballOn = savedLineOfScrim = KeepOffGoalLines(ballLocation);
                break;
            case ChangePosType.KickedOff or ChangePosType.Punted:
            {
                float touchback = type == ChangePosType.KickedOff ? FieldManager.OWN_TWENTY_FIVE_YARD_LINE : FieldManager.OWN_TWENTY_YARD_LINE;
                bool receiverDownedInEndZone = Squads is { BallHolderExists: true, BallHolderIsOnOffense: false }
                    && FieldManager.FurtherDownfield(ballOn, FieldManager.OFFENSIVE_GOAL_LINE);
                ballOn = savedLineOfScrim = session.View.PET_IsOOB_In_Endzone || receiverDownedInEndZone ? touchback : record.DeadBallSpot;
                ballHashPosition = 0f;
                break;
            }
            case ChangePosType.AtPos:
            {
                float spot = record.DeadBallSpot;
                if (Squads is { BallHolderExists: true })
                {
                    if (turnover && FieldManager.FurtherDownfield(ballOn, FieldManager.OFFENSIVE_GOAL_LINE)) spot = FieldManager.OWN_TWENTY_YARD_LINE;
                    else if (session.View.PET_IsIncomplete || session.View.PET_IsMissedFG) spot = savedLineOfScrim;
                }
                ballOn = savedLineOfScrim = KeepOffGoalLines(spot);
                ballHashPosition = 0f;
                break;
            }
        }

        if (!IsAttemptingKickoffConversion) SetDown(1);
        allowPATAfterTimeHasExpired = false;
        runningPat = false;
        cameraScript?.RestoreCameraType();

        if (type != ChangePosType.TeamScored)
            SetCurrentMatchState(session.View.IsPlayerOneOnOffense ? MatchState.UserOnDefense : MatchState.UserOnOffense);
        if (type == ChangePosType.TeamScored)
        {
            Squads?.SetAfterPlayActionsForAllPlayers();
            return;
        }
        Field.SetLineOfScrimmageLine();
        Field.SetFirstDownAndFirstDownLine();
        // The new side's state refreshed the clock before its line to gain was drawn (a kick's hidden line read "GL").
        Presentation?.RefreshScoreClock();
        Squads?.SetAfterPlayActionsForAllPlayers();
    }

    private static float KeepOffGoalLines(float z) =>
        Math.Clamp(z, FieldManager.SOUTH_GOAL_LINE + GoalLineMargin, FieldManager.NORTH_GOAL_LINE - GoalLineMargin);

    // ---- quarters, half time, overtime ----

    /// <summary>What ended: 1 to 3 a quarter, 4 the game, 5 a tied overtime period.</summary>
    public void HandleEndOfQuarter(int quarter)
    {
        TimeManager.ResetPlayClock();
        TimeManager.SetRunPlayClock(false);
        SetWindValue();
        PlayCalling?.StopAISnapBallCoroutine();
        switch (quarter)
        {
            case 1 or 3:
                Field.FlipFieldDirection();
                Presentation?.RefreshScoreClock();
                ChangeEnds();
                break;
            case 2:
                userTimeouts = compTimeouts = 3;
                Presentation?.RefreshScoreClock();
                ballHashPosition = 0f;
                ballOn = savedLineOfScrim = FieldManager.KICKOFF_LOCATION;
                Ball?.SetPosition(ballHashPosition, Ball.GroundHeight, ballOn);
                TimeManager.SetTwoMinuteWarningDone(false);
                if (Presentation is { } presentation)
                {
                    WaitingForPresentation = true;
                    presentation.ShowHalftime();
                }
                else StartSecondHalf();
                break;
            case 4:
                gameIsOver = true;
                // The last play is resolved by no later play: its held statistics go in now.
                Stats.ApplyCurrentPlayStatsToPlayers();
                CheckForAchievementsOnMatchEnd();
                SetPlayersOfTheGame();
                Commentary?.Say(AnnouncerLine.EndOfGame);
                Presentation?.ShowEndOfGame();
                GameEnded?.Invoke();
                break;
            case 5:
                Field.FlipFieldDirection();
                Presentation?.RefreshScoreClock();
                overtime_count++;
                if (overtime_count > 3) Earn(Saving.AchievementName.I_Want_To_Go_Home_Coach);
                CheckForAchievementsOnMatchEnd();
                ChangeEnds();
                break;
        }
    }

    /// <summary>
    /// The winning team's best offensive and defensive players of this game become the match's awards (player one's
    /// team wins only with the higher score); the franchise's week reads them.
    /// </summary>
    public void SetPlayersOfTheGame()
    {
        var winner = Stats.userTeamStats.score > Stats.compTeamStats.score ? PersistentData.userTeamData : PersistentData.compTeamData;
        var offensive = new Award(AwardType.Offensive_Player_Of_The_Week);
        var defensive = new Award(AwardType.Defensive_Player_Of_The_Week);
        PersistentData.offPlayerOfTheGame = offensive;
        PersistentData.defPlayerOfTheGame = defensive;
        if (winner?.MainRoster is not { } roster) return;
        int offense = PlayerStats.GetOffensiveMVP(roster, StatDuration.CurrentGame, PlayerStats.NoPlayer);
        if (winner.GetPlayer(offense)?.CurrentGameStats is { } offenseLine)
            offensive.SetAwardData(winner, offenseLine, offense, PlayerStats.GetOffensiveStatScore(offenseLine), AwardType.Offensive_Player_Of_The_Week, -1);
        int defense = PlayerStats.GetDefensiveMVP(roster, StatDuration.CurrentGame, PlayerStats.NoPlayer);
        if (winner.GetPlayer(defense)?.CurrentGameStats is { } defenseLine)
            defensive.SetAwardData(winner, defenseLine, defense, PlayerStats.GetDefensiveStatScore(defenseLine), AwardType.Defensive_Player_Of_The_Week, -1);
    }

    /// <summary>Both sides change ends; down, distance and score carry over.</summary>
    private void ChangeEnds()
    {
        Ball?.Release();
        ballHashPosition = -ballHashPosition;
        ballOn = savedLineOfScrim = FieldManager.FIELD_LENGTH - ballOn;
        firstDown = FieldManager.FIELD_LENGTH - firstDown;
        Field.SetFirstDownLine();
        Ball?.FreezeAfterPlay();
        Field.SetLineOfScrimmageLine();
        Squads?.PutAllPlayersInHuddle();
        CallNextPlay();
    }

    private void CallNextPlay()
    {
        if (PersistentData.instance is not null && MatchSettings.UserCallsPlays) PlayCalling?.ShowPlaybook();
        else PlayCalling?.SelectNextPlaysForAI();
    }

    /// <summary>The second half opens with the kickoff to the side the opening toss named.</summary>
    public void StartSecondHalf()
    {
        WaitingForPresentation = false;
        Squads?.PutAllPlayersInHuddle();
        bool playerOneKicks = homeTeamGetsBallAtHalf ? !UserIsHome : UserIsHome;
        PrepareKickoff(playerOneKicks);
    }

    public void StartOvertime()
    {
        if (Stats.userTeamStats.score == 0 && Stats.compTeamStats.score == 0) Earn(Saving.AchievementName.Allergic_To_Scoring);
        overtime_count = 1;
        userTimeouts = compTimeouts = 3;
        ballHashPosition = 0f;
        ballOn = savedLineOfScrim = FieldManager.KICKOFF_LOCATION;
        haveBothTeamsHadTheBallInOT = false;
        Ball?.SetPosition(ballHashPosition, Ball.GroundHeight, ballOn);
        Field.HideFirstDownLine();
        Field.HideLineOfScrimmage();
        Presentation?.RefreshScoreClock();
        Squads?.SetAfterPlayActionsForAllPlayers();
        BeginCoinToss();
    }

    /// <summary>Ends an overtime game at once: the next frame's end-of-quarter test finds 0:00 and a winner.</summary>
    public void ForceOvertimeGameToEnd()
    {
        TimeManager.SetGameClockToZero();
        TimeManager.SetRunGameClock(false);
        TimeManager.SetRunPlayClock(false);
        allowPATAfterTimeHasExpired = false;
        runningPat = false;
        checkForEndOfQuarter = true;
    }

    // ---- coin toss ----

    /// <summary>
    /// The match's own draw names the toss's winner, shown or not; the coin toss window lands the coin for it and
    /// takes the winner's choice, and without one the winner receives.
    /// </summary>
    public void BeginCoinToss()
    {
        bool homeWinsToss = Random.Chance(0.5f);
        if (Presentation is not { } presentation)
        {
            CoinTossDecided(homeWinsToss);
            return;
        }
        WaitingForPresentation = true;
        presentation.ShowCoinToss(homeWinsToss);
    }

    /// <summary>The toss is decided: the other side kicks off; in regulation the receiver kicks to start the second half.</summary>
    public void CoinTossDecided(bool homeTeamReceives)
    {
        WaitingForPresentation = false;
        // Every toss writes both flags, in regulation and in overtime alike.
        homeTeamGetsBallAtHalf = !homeTeamReceives;
        homeTeamGotBallFirstInOT = homeTeamReceives;
        IsInitialCoinTossComplete = true;
        if (TimeManager.IsInOvertime()) IsOTCoinTossComplete = true;
        bool playerOneKicks = homeTeamReceives != UserIsHome;
        PrepareKickoff(playerOneKicks);
        PersistentData.instance?.savedMatchConfiguration?.SaveCurrentMatchState(session);
    }

    private void PrepareKickoff(bool playerOneKicks)
    {
        SetCurrentMatchState(playerOneKicks ? MatchState.UserOnOffense : MatchState.UserOnDefense);
        ballHashPosition = 0f;
        ballOn = savedLineOfScrim = FieldManager.KICKOFF_LOCATION;
        SetDown(1);
        kickoffPending = true;
        TimeManager.SetRunPlayClock(false);
        PlayCalling?.ForceKickoffPlays(playerOneKicks);
        // A kickoff has a line of scrimmage but no line to gain.
        Field.HideFirstDownLine();
        Field.SetLineOfScrimmageLine();
        Field.SetBallOnTee();
        CallNextPlay();
    }

    /// <summary>Player one's or the other team's game record.</summary>
    public TeamGameStats StatsOf(bool playerOne) => playerOne ? Stats.userTeamStats : Stats.compTeamStats;
}
