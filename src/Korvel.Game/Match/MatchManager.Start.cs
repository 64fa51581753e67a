using Korvel.Engine.Platform;
using Korvel.PlayLibrary;
using Korvel.Saving;
using Korvel.Startup;

namespace Korvel.Match;

/// <summary>The three ways a match begins: a normal match (coin toss), a developer scenario, or a resumed saved match.</summary>
public sealed partial class MatchManager
{
    /// <summary>
    /// A team against itself plays with two squads: the other side gets a copy of the team of its own, so neither
    /// side's players, game lines, fatigue or injuries are the other side's.
    /// </summary>
    public static void GiveEachSideItsOwnTeam()
    {
        if (PersistentData.userTeamData is not { } team || !ReferenceEquals(team, PersistentData.compTeamData)) return;
        PersistentData.compTeamData = Saving.Format.SaveEncoding.Decode<Teams.TeamData>(Saving.Format.SaveEncoding.Encode(team));
    }

    /// <summary>Scenario, on waking: the two scenario teams with the complete playbooks.</summary>
    public void SetupGameFromGameScene()
    {
        var data = PersistentData.instance!;
        PersistentData.SetGameMode(PersistentData.GameMode);
        data.savedMatchConfiguration ??= new SavedMatchConfiguration();
        string userId = data.startFromGameScene_UserTeamID.ToUpperInvariant();
        string compId = data.startFromGameScene_CompTeamID.ToUpperInvariant();
        if (SavedGameManager.self is { } store)
        {
            PersistentData.userTeamData = store.LoadTeamData(userId);
            PersistentData.compTeamData = store.LoadTeamData(compId);
            GiveEachSideItsOwnTeam();
        }
        if (PersistentData.userTeamData is not null && PersistentData.compTeamData is not null)
            Figures.TeamDress.DressSides(PersistentData.GetHomeTeamData(), PersistentData.GetAwayTeamData());
        if (Plays.self is { } library)
        {
            library.SetOffensivePlaybook(library.allOffensivePlays, Player.One);
            library.SetDefensivePlaybook(library.allDefensivePlays, Player.One);
            library.SetOffensivePlaybook(library.allOffensivePlays, Player.Two);
            library.SetDefensivePlaybook(library.allDefensivePlays, Player.Two);
        }
        PersistentData.seasonWeek = data.scenarioSeasonWeek;
        PersistentData.seasonMatchType = data.scenarioSeasonMatchType;
        PersistentData.UsesTierSystem = data.scenarioUsesTierSystem;
    }

    /// <summary>Scenario, on start: quarter, clock, score, direction, spot, down and line to gain from the developer values.</summary>
    public void StartFromGameScene()
    {
        var data = PersistentData.instance!;
        Commentary?.ForceLoadAudioGroups();
        TimeManager.SetRunPlayClock(false);
        cameraScript?.SetCameraType(MatchSettings.UserDoesNotControlPlayers ? Korvel.Presentation.CameraMoveType.Coach : Korvel.Presentation.CameraMoveType.Normal);
        Down = data.scenarioDown;
        Presentation?.RefreshScoreClock();
        if (data.scenarioDoCoinToss)
        {
            BeginCoinToss();
            return;
        }
        TimeManager.SetQuarter(data.scenarioQuarter);
        quarterLengthInSeconds = data.scenarioQuarterLength;
        if (data.scenarioSecondsRemaining > 0) TimeManager.SetGameClockValue(quarterLengthInSeconds - data.scenarioSecondsRemaining);
        Field.offenseGoingNorth = data.scenarioOffenseGoingNorth;
        Presentation?.FieldDirectionChanged(session.View.OffensiveFieldDirection);
        SetCurrentMatchState(data.scenarioUserOnOffense ? MatchState.UserOnOffense : MatchState.UserOnDefense);
        savedLineOfScrim = FieldManager.GetFieldLocationByYardline(data.scenarioLineOfScrimmageYardline, data.scenarioOwnSideOfField);
        firstDown = FieldManager.GetFieldLocationByYardline(data.scenarioFirstDownYardline, data.scenarioOwnSideOfField);
        // The placement also turns the camera down the offense's way.
        PlaceCameraBehindLine();
        // A line to gain that is not ahead of the line of scrimmage moves 10 yards ahead, or to the goal line.
        if (session.View.OffenseGoingNorth && savedLineOfScrim > firstDown)
            firstDown = Math.Min(savedLineOfScrim + 10f * FieldManager.ONE_YARD, FieldManager.NORTH_GOAL_LINE);
        else if (!session.View.OffenseGoingNorth && savedLineOfScrim < firstDown)
            firstDown = Math.Max(savedLineOfScrim - 10f * FieldManager.ONE_YARD, FieldManager.SOUTH_GOAL_LINE);
        ballOn = savedLineOfScrim;
        Field.SetLineOfScrimmageLine();
        bool userIsHome = PersistentData.userIsHome;
        StatsOf(userIsHome).score = data.scenarioHomeScore;
        StatsOf(!userIsHome).score = data.scenarioAwayScore;
        Presentation?.RefreshScoreClock();

        if (data.scenarioRunningPAT)
        {
            runningPat = true;
            ballOn = savedLineOfScrim = FieldManager.DEFAULT_PAT_LOCATION;
            Ball?.SetPosition(0f, Ball.GroundHeight, ballOn);
            PlayCalling?.SelectNextPlaysForAI();
            return;
        }
        Squads?.SetAfterPlayActionsForAllPlayers();
        if (data.scenarioDoKickoff)
        {
            ballOn = savedLineOfScrim = FieldManager.KICKOFF_LOCATION;
            homeTeamGetsBallAtHalf = !session.View.IsPlayerOneOnOffense;
            PlayCalling?.ForceKickoffPlays(session.View.IsPlayerOneOnOffense);
        }
        Ball?.SetPosition(0f, Ball.GroundHeight, ballOn);
        TimeManager.SetRunGameClock(data.scenarioRunGameClock);
        TimeManager.SetRunPlayClock(data.scenarioRunGameClock);
        PersistentData.offDifficulty = PersistentData.defDifficulty = data.testDifficulty;
        CallNextPlay();
    }

    /// <summary>This match goes on from a saved one: it has no coin toss and no stadium flight before its first play.</summary>
    public bool ResumedSavedMatch { get; private set; }

    /// <summary>The start put the camera up behind the line of scrimmage (a resume, or a scenario on a down): no stadium flight.</summary>
    public bool CameraStartsBehindLine { get; private set; }

    /// <summary>
    /// Restores the running state of a saved match and hands over to play calling; <paramref name="then"/> runs after
    /// that hand-over, also when it waits for play calling.
    /// </summary>
    public void StartGameFromSavedMatchConfiguration(Action? then = null)
    {
        var saved = PersistentData.instance!.savedMatchConfiguration!;
        ResumedSavedMatch = true;
        homeTeamGetsBallAtHalf = saved.HomeTeamGetBallAtHalf;
        homeTeamGotBallFirstInOT = saved.HomeTeamGotBallFirstInOT;
        haveBothTeamsHadTheBallInOT = saved.HaveBothTeamsHadTheBallInOT;
        IsOTCoinTossComplete = saved.HasOTCoinTossCompleted;
        // The camera keeps the view the user chose (it reads the saved choice when it starts) and shows the ball after the play.
        cameraScript?.SetAfterPlayCameraPosition(true);
        Down = saved.Down;
        Field.offenseGoingNorth = saved.OffenseGoingNorth;
        IsInitialCoinTossComplete = true;
        SetCurrentMatchState(saved.UserOnOffense ? MatchState.UserOnOffense : MatchState.UserOnDefense);
        runningPat = saved.RunningPat;
        if (runningPat)
        {
            Debug.Log("Setting saved pat kick location: " + saved.SavedPATKickLocation);
            savedPATKickLocation = saved.SavedPATKickLocation;
            savedPAT2PTLocation = saved.SavedPAT2PTLocation;
            Field.HideFirstDownLine();
        }
        ballOn = savedLineOfScrim = saved.LineOfScrimmage;
        firstDown = saved.FirstDownLine;
        Field.SetLineOfScrimmageLine();
        if (!runningPat) Field.SetFirstDownLine();

        var stats = Stats;
        if (saved.UserGameSummary is { } user)
        {
            stats.userGameSummary = user;
            stats.userTeamStats = user.TeamGameStats ??= new Stats.TeamGameStats();
            RestorePlayerStats(PersistentData.userTeamData, user);
        }
        if (saved.CompGameSummary is { } comp)
        {
            stats.compGameSummary = comp;
            stats.compTeamStats = comp.TeamGameStats ??= new Stats.TeamGameStats();
            RestorePlayerStats(PersistentData.compTeamData, comp);
        }
        stats.currentDrivePlays = saved.CurrentDrivePlays;
        stats.driveRunPlays = saved.DriveRunPlays;
        stats.drivePassPlays = saved.DrivePassPlays;
        stats.driveTotalYards = saved.DriveTotalYards;
        stats.driveTimeInSeconds = saved.DriveTimeInSeconds;
        stats.driveRunYards = saved.DriveRunYards;
        stats.drivePassYards = saved.DrivePassYards;
        stats.driveFirstDowns = saved.DriveFirstDowns;

        // The ball starts in the middle of the field, whatever hash it was saved on.
        ballHashPosition = 0f;
        Squads?.SetAfterPlayActionsForAllPlayers();
        Ball?.SetPosition(ballHashPosition, Ball.GroundHeight, ballOn);
        PlaceCameraBehindLine();
        Presentation?.FieldDirectionChanged(session.View.OffensiveFieldDirection);

        TimeManager.SetGameClockValue(quarterLengthInSeconds - saved.SecondsRemaining);
        TimeManager.SetRunGameClock(false);
        TimeManager.SetRunPlayClock(false);
        TimeManager.SetQuarter(saved.Quarter);
        Presentation?.RefreshScoreClock();
        userTimeouts = saved.UserTimeouts;
        compTimeouts = saved.CompTimeouts;

        // The resume runs as the scene starts, before play calling has made the users' playbooks: the next call
        // waits for them, or the computer would call the user's first play for him.
        if (PlayCalling is { IsReadyToCall: false }) StartRoutine(GoOnOncePlayCallingIsReady(saved, then));
        else
        {
            GoOnFromSave(saved);
            then?.Invoke();
        }
    }

    private System.Collections.IEnumerator GoOnOncePlayCallingIsReady(SavedMatchConfiguration saved, Action? then)
    {
        while (PlayCalling is { IsReadyToCall: false }) yield return null;
        GoOnFromSave(saved);
        then?.Invoke();
    }

    /// <summary>The second half, the next call, or overtime with its coin toss.</summary>
    private void GoOnFromSave(SavedMatchConfiguration saved)
    {
        if (TimeManager.GetGameClockTimer() == 0f && saved.Quarter == 3)
        {
            if (Presentation is { } hub) hub.BeginSecondHalf(this);
            else StartSecondHalf();
        }
        else if (!TimeManager.IsInOvertime() || IsOTCoinTossComplete)
        {
            RestorePlayerOnePlaybookFormation(saved.PlaybookFormation_P1);
            CallNextPlay();
        }
        else StartOvertime();
    }

    /// <summary>Where a resumed match's or a scenario's camera first stands: this high, this far behind the line of scrimmage.</summary>
    public const float ResumeCameraHeight = 5f, ResumeCameraBehind = 10f;

    /// <summary>Up over the middle of the field behind the line of scrimmage, looking at the line, down the offense's way.</summary>
    private void PlaceCameraBehindLine()
    {
        CameraStartsBehindLine = true;
        if (cameraScript is not { } camera) return;
        int direction = session.View.OffensiveFieldDirection;
        camera.SetPosition(0f, ResumeCameraHeight, savedLineOfScrim - ResumeCameraBehind * direction);
        camera.LookAt(new System.Numerics.Vector3(0f, 0f, savedLineOfScrim));
        camera.SetCameraDirection(direction);
    }

    /// <summary>
    /// The formation player one's playbook showed when the match was saved: a kickoff or its return is the kick still
    /// to come; another special formation opens again; the plain offense or defense leaves the playbook's choice.
    /// </summary>
    private void RestorePlayerOnePlaybookFormation(PlayModel.FormationType formation)
    {
        if (formation is PlayModel.FormationType.Kickoff or PlayModel.FormationType.KickReturn)
        {
            kickoffPending = true;
            TimeManager.SetRunPlayClock(false);
            PlayCalling?.ForceKickoffPlays(formation == PlayModel.FormationType.Kickoff);
            Field.HideFirstDownLine();
            Field.SetBallOnTee();
            return;
        }
        if (formation != (session.View.IsPlayerOneOnOffense ? PlayModel.FormationType.Offense : PlayModel.FormationType.Defense))
            PlayCalling?.ForcePlayerOnePlaybookFormation(formation);
    }

    private static void RestorePlayerStats(Teams.TeamData? team, Stats.GameSummary summary)
    {
        if (team is null || summary.PlayerStats is not { } lines) return;
        for (int i = 0; i < Math.Min(TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER, lines.Length); i++)
            if (team.GetPlayer(i) is { } player && lines[i] is { } line) player.SetPlayerStatsForGame(line);
    }
}
