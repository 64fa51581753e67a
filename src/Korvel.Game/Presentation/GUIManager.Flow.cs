using ControllerSupport;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.PlayLibrary;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.Teams.DepthChartWindow;
using Korvel.UI.Warning;
using Korvel.UI.Windows;

namespace Korvel.Presentation;

/// <summary>Escape and back, half time, the end of the game and leaving the match.</summary>
public sealed partial class GUIManager
{
    public const string FranchiseExitWarning = "YOU ARE EXITING A FRANCHISE GAME BEFORE IT IS COMPLETE. THE GAME WILL BE SAVED AND STORED WITH YOUR FRANCHISE SAVE FILE. YOU CAN RETURN TO THIS MATCH BY SELECTING THE 'RESUME GAME' OPTION FROM THE FRANCHISE DASHBOARD.";
    public const string ExhibitionExitWarning = "YOU ARE EXITING AN EXHIBITION GAME BEFORE IT IS COMPLETE. THE GAME WILL BE SAVED. YOU CAN RETURN TO THIS MATCH BY SELECTING THE 'RESUME GAME' OPTION FROM THE MAIN MENU.";

    public GUI_PauseWindow? pauseWindow;
    public GUI_GameStatsWindow? gameStatsWindow;
    public GUI_PlayerStatsWindow? playerStatsWindow;
    public GUI_Penalties? penaltyGUI;
    public PopupStatsManager? popupStats;
    public PlayerFocusDisplay? playerFocusDisplay;
    public GUI_InjuryPopup? injuryPopup;
    public GUI_PreviousPlayWindow? previousPlayWindowP1, previousPlayWindowP2;
    public GUI_SubstitutionWindow? substitutionWindowP1, substitutionWindowP2;
    public GUI_StartingLineupWindow? startingLineupWindow;

    private bool lineupAskedThisDown;

    /// <summary>
    /// Escape: the replay closes (the pause window comes back under it), the topmost window goes back, a pre-snap
    /// step or an audible is left; with none of them open and no play running the pause window opens.
    /// </summary>
    public void HandleEscapePress()
    {
        // The replay hides the pause backdrop, so it is asked first.
        if (replayWindow is not null && replayWindow.IsVisible())
        {
            replayWindow.HideWindow();
            return;
        }
        if (pauseWindow is not null && pauseWindow.IsParentWindowVisible())
        {
            ReturnToPreviousMenu(1);
            return;
        }
        // The key cancelled a pre-snap step (or is about to): it opens nothing more.
        if (PlayCalling.InMatch.GUI_PrePlayWindow.EscapeBelongsToAStep()) return;
        if (BackOutOfAudible()) return;
        if (session.View.IsPlayActive || pauseWindow is null) return;
        if (session.Match is null or { IsInitialCoinTossComplete: true } && !HasOpenCard()) pauseWindow.ShowWindow();
    }

    // User one's audible list closes and the called play stands; the playbook may have taken the key itself this frame.
    private static bool BackOutOfAudible()
    {
        if (PlayCalling.InMatch.AudibleManager.instance is not { } audibles) return false;
        if (audibles.EndedThisFrame) return true;
        if (!PlayCalling.InMatch.PlaybookManager.IsPlayerOneVisible || PlayCalling.InMatch.PlaybookManager.playbookP1 is not { audible: true } book) return false;
        book.SetAudible(false);
        audibles.HideAudibles(Player.One);
        if (MatchSettings.UserControlsPlayers && !ControllerManagerGame.usingController) Input.MobileControllerManager.instance?.ShowOnScreenSnapButton(true);
        return true;
    }

    // The toss and the cards run on their own clocks; pausing over them would strand them half shown.
    private bool HasOpenCard() =>
        coinTossManager is not null && coinTossManager.Alpha > 0f || matchupWindow is not null && matchupWindow.IsVisible()
        || quarterWindow is not null && quarterWindow.IsVisible();

    /// <summary>Back: the first visible window in order closes or goes back one step.</summary>
    public void ReturnToPreviousMenu(int player)
    {
        _ = player;
        // The pads are being put on teams: only a confirmation leaves that window.
        if (controllerAssignment is not null && controllerAssignment.IsVisible()) return;
        if (WarningWindowManager.IsVisible())
        {
            WarningWindowManager.ReturnToPreviousMenu();
            return;
        }
        if (ReturnFromLinkedWindows()) return;
        if (pauseWindow is not null && pauseWindow.IsVisible()) pauseWindow.ReturnToPreviousMenu();
        else if (playerStatsWindow is not null && playerStatsWindow.IsVisible()) playerStatsWindow.ReturnToPreviousMenu();
        else if (OpenDepthChart() is { } chart) chart.ReturnToPreviousMenu();
        else if (gameStatsWindow is not null && gameStatsWindow.IsVisible()) gameStatsWindow.HideWindow();
    }

    private static GUI_DepthChartWindow? OpenDepthChart() =>
        GUIPrefabManager.instance is { } factory && factory && factory.DoesInstanceExist_DepthChart()
        && factory.GetInstance_DepthChart() is { } chart && chart.IsVisible() ? chart : null;

    /// <summary>
    /// A user's back button (the second action) goes back one window, player one's first; Escape has its own way in.
    /// </summary>
    public void CheckForBack()
    {
        if (Keyboard.GetKeyDown(KeyCode.Escape)) return;
        if (UserManager.Action2WasPressed(Player.One)) ReturnToPreviousMenu(1);
        else if (UserManager.Action2WasPressed(Player.Two)) ReturnToPreviousMenu(2);
    }

    /// <summary>The clean-up and the snap the match reported since the last frame: the between-play windows follow them.</summary>
    partial void EveryFrame()
    {
        if (session.Plays is not { } plays) return;
        bool cleanedUp = cleanedUpSinceLastFrame, snapped = snappedSinceLastFrame;
        cleanedUpSinceLastFrame = snappedSinceLastFrame = false;
        if (cleanedUp && !gameIsOver)
        {
            popupStats?.SetupPopupStatsWindow();
            previousPlayWindowP1?.ShowWindow();
            previousPlayWindowP2?.ShowWindow();
        }
        if (snapped)
        {
            HidePreviousPlayWindows();
            substitutionWindowP1?.HideWindow();
            substitutionWindowP2?.HideWindow();
            startingLineupWindow?.HideWindow();
            lineupAskedThisDown = false;
        }
        // The computer's snap waits out the line-up: the match stands still meanwhile.
        session.Match?.HoldForPresentation(IsStartingLineupVisible && !(session.View.IsPlayerOneOnOffense && MatchSettings.UserControlsPlayers));
    }

    /// <summary>
    /// The first run or pass of each unit introduces its starters; with none left to introduce the statistics popup
    /// stays. Asked when the play is set up, once both sides have called: the computer's call is made as the user's
    /// window opens, while the flags still hold the play before. A second set-up on the same down is an audible and
    /// introduces nobody.
    /// </summary>
    private void AskForStartingLineup()
    {
        if (lineupAskedThisDown || gameIsOver) return;
        lineupAskedThisDown = true;
        if (startingLineupWindow is null || session.Match is null || !(session.View.IsRun || session.View.IsPass) || session.View.IsRunningPAT) return;
        if (!startingLineupWindow.ShowWindow()) return;
        popupStats?.HideWindow();
        // The line-up's strip runs across the top, where the previous-play cards stand; the call is made by now.
        HidePreviousPlayWindows();
    }

    private void HideStartingLineup() => startingLineupWindow?.HideWindow();

    public bool IsStartingLineupVisible => startingLineupWindow is not null && startingLineupWindow.IsVisible();

    public void HidePreviousPlayWindows()
    {
        previousPlayWindowP1?.HideWindow();
        previousPlayWindowP2?.HideWindow();
    }

    public void ShowHalftime()
    {
        popupStats?.HideWindow();
        startingLineupWindow?.HideWindow();
        HidePreviousPlayWindows();
        TimeManager.SetTwoMinuteWarningDone(false);
        TimeManager.SetRunPlayClock(false);
        // The camera flies the stadium while the teams are in the locker rooms.
        CameraMovement.instance?.BeginHalfTimePan();
        if (pauseWindow is not null) pauseWindow.SetHalftimeDisplay();
        else StartSecondHalf();
    }

    public void ShowEndOfGame()
    {
        gameIsOver = true;
        popupStats?.HideWindow();
        HidePreviousPlayWindows();
        if (pauseWindow is null) return;
        SetMostValuablePlayers();
        pauseWindow.SetEndOfGameDisplay();
    }

    /// <summary>The game's two MVPs come from the winner (the computer's team on a tie): the best offensive and defensive scores.</summary>
    private void SetMostValuablePlayers()
    {
        if (pauseWindow is null || session.Stats is not { } stats) return;
        bool userWon = stats.userTeamStats.score > stats.compTeamStats.score;
        var team = userWon ? PersistentData.userTeamData : PersistentData.compTeamData;
        if (team is null) return;
        var (offense, defense) = MostValuable(team);
        SetMVP(offense, team, pauseWindow.SetOffensiveMVP, pauseWindow.offensiveMVP);
        SetMVP(defense, team, pauseWindow.SetDefensiveMVP, pauseWindow.defensiveMVP);
    }

    private static void SetMVP(PlayerData? player, TeamData team, Action<TeamData, Stats.PlayerStats, PlayerData> set, UI.Widgets.PlayerDisplay_StatHighlight? card)
    {
        // Nobody scored anything: the card stays empty rather than naming a player with no statistic.
        if (player?.CurrentGameStats is not { } stats)
        {
            card?.mainWindow_GO?.SetActive(false);
            return;
        }
        set(team, stats, player);
    }

    /// <summary>The players of a team with the best offensive and defensive game scores; none where nobody scores above 0.</summary>
    public static (PlayerData? offense, PlayerData? defense) MostValuable(TeamData team)
    {
        if (team.MainRoster is not { } roster) return (null, null);
        int offense = Stats.PlayerStats.GetOffensiveMVP(roster, Stats.StatDuration.CurrentGame, Stats.PlayerStats.NoPlayer);
        int defense = Stats.PlayerStats.GetDefensiveMVP(roster, Stats.StatDuration.CurrentGame, Stats.PlayerStats.NoPlayer);
        return (offense >= 0 ? team.GetPlayer(offense) : null, defense >= 0 ? team.GetPlayer(defense) : null);
    }

    void IMatchPresentation.BeginSecondHalf(MatchManager match) => StartSecondHalf();

    public void StartSecondHalf()
    {
        CameraMovement.instance?.RestoreCameraType();
        UnpauseGame();
        scoreClock?.EnableAllTimeoutDisplays();
        session.Match?.StartSecondHalf();
        RefreshScoreClock();
    }

    public void EndGame() => ExitGame();

    /// <summary>Leaves the match: what is kept depends on the kind of game and how far it got.</summary>
    public void ExitGame()
    {
        UnpauseGame();
        if (Input.MobileControllerManager.instance is { } touch && touch) touch.ShowPlayerMovementControls(false);
        var match = session.Match;
        match?.PlayCalling?.StopAIPickPlayCoroutine();
        match?.PlayCalling?.StopAISnapBallCoroutine();
        bool tossDone = match is { IsInitialCoinTossComplete: true };
        var data = PersistentData.instance;
        if (MatchSettings.IsSeasonMode)
        {
            PersistentData.showFranchise = true;
            if (gameIsOver)
            {
                if (session.Stats is { } stats)
                {
                    PersistentData.userGameSummary = stats.userGameSummary;
                    PersistentData.compGameSummary = stats.compGameSummary;
                }
                data?.ClearMatchConfiguration();
                ReturnToTheTitleScreen();
                return;
            }
            PersistentData.simulateWeek = false;
            PersistentData.watchingNonUserMatch = false;
            if (tossDone)
            {
                data?.savedMatchConfiguration?.SaveCurrentMatchState(session);
                WarningWindowManager.ShowWindow(FranchiseExitWarning, leaveMatchOnClose: true);
                return;
            }
            data?.ClearMatchConfiguration();
            ReturnToTheTitleScreen();
            return;
        }

        PersistentData.showFranchise = false;
        PersistentData.simulateWeek = false;
        var store = SavedGameManager.self;
        if (gameIsOver || !tossDone)
        {
            data?.ClearMatchConfiguration();
            if (gameIsOver && store?.exhibitionSettings is { } settings && settings.DoesSavedMatchExist())
            {
                settings.SetSavedMatchConfiguration(null);
                store.SaveExhibitionSettings();
            }
            ClearInjuriesAndStats();
            ReturnToTheTitleScreen();
            return;
        }
        data?.savedMatchConfiguration?.SaveCurrentMatchState(session);
        if (store?.exhibitionSettings is { } exhibition && match?.keepsUserRecords != false)
        {
            exhibition.SetSavedMatchConfiguration(data?.savedMatchConfiguration);
            store.SaveExhibitionSettings();
        }
        ClearInjuriesAndStats();
        WarningWindowManager.ShowWindow(ExhibitionExitWarning, leaveMatchOnClose: true);
    }

    public void ReturnToTheTitleScreen()
    {
        if (LoadingScreenManager.self is { } loading) loading.LoadScene(SplashScreenScene.TitleScreen, "Loading Title Screen");
        else SceneManager.LoadScene(SplashScreenScene.TitleScreen);
        PersistentData.instance?.StartBackgroundCleanup();
    }

    /// <summary>Both teams' injuries and game statistics of this match are dropped; each roster is walked by its own count.</summary>
    public static void ClearInjuriesAndStats()
    {
        ClearMatchData(PersistentData.userTeamData);
        ClearMatchData(PersistentData.compTeamData);
    }

    public static void ClearMatchData(TeamData? team)
    {
        if (team is null) return;
        for (int i = 0; i < team.GetNumberOfPlayersOnRoster(); i++)
        {
            if (team.GetPlayer(i) is not { } player) continue;
            player.CurrentInjury = null;
            player.AllInjuries = null;
            player.CurrentGameStats = null;
        }
    }

    partial void BuildPauseAndStatistics(Engine.UI.RectTransform root)
    {
        pauseWindow = GUI_PauseWindow.Build(root);
        gameStatsWindow = GUI_GameStatsWindow.Build(root);
        playerStatsWindow = GUI_PlayerStatsWindow.Build(root);
        controllerAssignment = ControllerAssignmentWindow.Build(root);
        controllerAssignment.match = this;
    }

    partial void InitPauseAndStatistics()
    {
        pauseWindow?.Init();
        gameStatsWindow?.Init();
        playerStatsWindow?.Init();
    }

    partial void BuildMatchWindows(Engine.UI.RectTransform root)
    {
        previousPlayWindowP1 = GUI_PreviousPlayWindow.Build(root, PlayLibrary.Player.One);
        previousPlayWindowP2 = GUI_PreviousPlayWindow.Build(root, PlayLibrary.Player.Two);
        popupStats = PopupStatsManager.Build(root);
        playerFocusDisplay = PlayerFocusDisplay.Build();
        injuryPopup = GUI_InjuryPopup.Build(root);
        penaltyGUI = GUI_Penalties.Build(root);
        substitutionWindowP1 = GUI_SubstitutionWindow.Build(root, userSide: true);
        substitutionWindowP2 = GUI_SubstitutionWindow.Build(root, userSide: false);
        startingLineupWindow = GUI_StartingLineupWindow.Build(root);
    }

    partial void InitMatchWindows()
    {
        penaltyGUI?.Init();
        popupStats?.Init();
        injuryPopup?.Init();
        startingLineupWindow?.Init();
        previousPlayWindowP1?.Init(PlayLibrary.Player.One);
        previousPlayWindowP2?.Init(PlayLibrary.Player.Two);
        if (session.Match is { } match)
        {
            injuryPopup?.Attach(match);
            // A timeout, the end of the quarter or the two-minute warning throws the set-up play away: no introduction over it.
            match.PlayWasReset += HideStartingLineup;
        }
        if (session.Match?.GetComponent<PenaltyManager>() is { } penalties) penaltyGUI?.Attach(penalties);
        WarningWindowManager.ReturnToTheTitleScreen = ReturnToTheTitleScreen;
        InitSubstitutionWindows();
    }

    private void InitSubstitutionWindows()
    {
        if (PersistentData.userTeamData is { } user && substitutionWindowP1 is { } p1)
        {
            p1.Init(user, PersistentData.userIsHome);
            PlayCalling.FatigueManager.substitutionWindow_User = p1;
        }
        if (PersistentData.compTeamData is { } comp && substitutionWindowP2 is { } p2)
        {
            p2.Init(comp, !PersistentData.userIsHome);
            PlayCalling.FatigueManager.substitutionWindow_Comp = p2;
        }
    }

    private void ReleaseSubstitutionWindows()
    {
        if (ReferenceEquals(PlayCalling.FatigueManager.substitutionWindow_User, substitutionWindowP1)) PlayCalling.FatigueManager.substitutionWindow_User = null;
        if (ReferenceEquals(PlayCalling.FatigueManager.substitutionWindow_Comp, substitutionWindowP2)) PlayCalling.FatigueManager.substitutionWindow_Comp = null;
    }
}
