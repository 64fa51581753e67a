using Korvel.AI;
using Korvel.Engine.Platform;
using Korvel.Match;
using Korvel.PlayModel;
using Korvel.Saving;
using Korvel.Startup;

namespace Korvel.PlayCalling;

public sealed partial class PlayManager
{
    /// <summary>The file logger that takes each finished play when games are logged to file.</summary>
    public Logger? PlayLogger;

    /// <summary>The play's statistics into both teams' players; the per-play records start empty again.</summary>
    public void ApplyCurrentPlayStatsToPlayers()
    {
        var squads = session.Squads;
        userTeamCurrentPlayStats.ApplyTo(squads?.userTeamData ?? PersistentData.userTeamData);
        compTeamCurrentPlayStats.ApplyTo(squads?.compTeamData ?? PersistentData.compTeamData);
    }

    /// <summary>
    /// Closes the play: marks and controlled players cleared, the players rested, the next spot, down and possession
    /// settled, hurry-up decided and the next call made.
    /// </summary>
    public void CleanUpPlay()
    {
        var match = MatchNow;
        var squads = session.Squads!;
        var stats = session.Stats!;

        TimeManager.ResetPlayClock();
        TimeManager.SetRunPlayClock(false);
        if (match.Ball is { } ball) ball.State = BallState.PlayOver;
        match.cameraScript?.ForceUnflip();
        squads.hasAIMadeAMotionDecision = false;
        ControllerManagerGame.playSelectedWithCont = false;
        playSelectedOff = playSelectedDef = savedFlip = false;
        squads.userPlayerScript = squads.userPlayerScriptP2 = null;
        squads.intendedReceiver = null;
        if (session.Ball is { } balls) balls.toss = false;
        playIsCleanedUp = true;
        squads.SetAfterPlayActionsForAllPlayers();
        squads.passCircleGO?.SetActive(false);
        squads.ballLandingSpotGO?.SetActive(false);

        for (int i = 0; i < PlayersManager.SquadSize; i++)
        {
            FatigueManager.RunDistance(squads.curCompScriptRef[i]);
            FatigueManager.RunDistance(squads.curUserScriptRef[i]);
        }
        FatigueManager.RecoverAllPlayers();
        squads.SetUserPlayer(-1);
        if (MatchSettings.Is2PMatch) squads.SetUserPlayerP2(-1);

        // A third down carried to the line counts as converted; a touchdown always gets there.
        if (match.Down == 4 && session.View.IsNotTurnover && (session.View.PET_IsTouchdown || FieldManager.FurtherDownfield(match.ballOn, match.firstDown)))
            stats.GetOffenseTeamStats().thirdDownSuc++;

        match.CleanUpPlayRules();

        squads.ballHolderScript = null;
        match.turnover = false;
        isOffenseInHurryUpMode = DetermineIfOffenseIsInHurryUpMode();

        if (ShouldCallNextPlay(match))
        {
            bool computerCalls = MatchSettings.UserDoesNotCallPlays || PersistentData.instance is null;
            if (computerCalls) SelectNextPlaysForAI();
            else ShowPlaybook();
            // Fourth down or a try coming: the kicking (or return and block) plays are what he most likely wants. The
            // computer's calls keep his playbook there only when the down is replayed.
            if (computerCalls ? match.SpecialTeamsCallDue : match.Down == 4 || match.runningPat)
                ForcePlayerOnePlaybookFormation(session.View.IsPlayerOneOnOffense ? FormationType.OffSpecial : FormationType.DefSpecial);
        }
        // Whoever calls the next play calls it over the down and spot it will be run from.
        session.Field?.SetDownMarkerTexture();
        // The indicators' frame counter rests until the user's next call is set up.
        if (MatchSettings.UserCallsPlays) Presentation.MatchUIManager.instance?.SetVisibleTimer(IndicatorRestAfterPlay);
        match.Presentation?.RefreshScoreClock();
        match.Ball?.FreezeAfterPlay();
        match.cameraScript?.SetAfterPlayCameraPosition(false);

        if (match.WritesPlayLog && GameLog is { } log)
        {
            string text = match.TakePlayLogToWrite(log);
            if (text.Length > 0 && SavedGameManager.self?.gameSettings is { LogGamesToFile: true })
            {
                PlayLogger ??= CreatePlayLogger();
                PlayLogger?.Log(LogType.INFO, text);
            }
        }
    }

    /// <summary>
    /// Time is left, a try is due, or overtime is still being played for. A tied fourth quarter that ran out waits
    /// for the match flow to start overtime instead of calling a play no one can run.
    /// </summary>
    public static bool ShouldCallNextPlay(MatchManager match)
    {
        if (match.gameIsOver) return false;
        if (TimeManager.GetGameClockTimer() < match.quarterLengthInSeconds) return true;
        return match.allowPATAfterTimeHasExpired || match.runningPat;
    }

    private static Logger? CreatePlayLogger()
    {
        try
        {
            // Logs sit in the mods folder, beside the statistics exports.
            string folder = Path.Combine(Application.ModsPath, "Logs");
            Directory.CreateDirectory(folder);
            return new Logger(folder + Path.DirectorySeparatorChar, "PlayLog", "txt", true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("[PlayManager] the play log cannot be written: " + e.Message);
            return null;
        }
    }
}
