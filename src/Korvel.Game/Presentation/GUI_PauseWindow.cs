/*
 * Runs the menu that covers a paused match, from opening it to resuming, leaving or ending the
 * game. ShowWindow fades it in, pauses the match through GUIManager and goes to the game section;
 * SetHalftimeDisplay and SetEndOfGameDisplay call it and then adjust the labels and the state.
 * ShowSection is the one place that changes section: it slides the strip, limits input to the
 * visible section and refreshes its data. ResumeGame closes the menu and uses pauseWindowState to
 * choose between resuming, starting the second half and ending the game. Fades, slides and the
 * countdown run on real time, because the match is paused underneath.
 */
using System.Collections;
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Routines;
using Korvel.Engine.Tweening;
using Korvel.Engine.UI;
using Korvel.Match;
using Korvel.Menus;
using Korvel.PlayLibrary;
using Korvel.Startup;
using Korvel.Stats;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Widgets;

namespace Korvel.Presentation;

/// <summary>
/// Decides what ResumeGame leads to, whether Back may resume and whether a timeout can be called.
/// </summary>
public enum PauseWindowState
{
    NormalPause = 0,
    Halftime = 1,
    EndOfGame = 2,
}

/// <summary>
/// The match's menu: an ordinary pause, half time and the end of the game. Three sections slide under tabs: the
/// game (resume and the match actions, the drive or the game's MVPs, the box score), the statistics (both starting
/// quarterbacks and the statistics windows) and the settings.
/// </summary>
public sealed partial class GUI_PauseWindow : MatchWindow
{
    public const float WindowFadeSeconds = 0.3f, SlideSeconds = 0.15f;
    /// <summary>
    /// Both the number of loop steps in ForceSecondHalfStart and the number CountdownText counts
    /// down from, so the two stay in step.
    /// </summary>
    public const int HalftimeCountdownSeconds = 15;

    public PauseWindowState pauseWindowState = PauseWindowState.NormalPause;
    /// <summary>
    /// 0 game, 1 statistics, 2 settings. ShowSection sets it and uses it to index the tabs and
    /// section groups.
    /// </summary>
    public int sectionIndex;
    public bool allowMove;

    public Button? game_Btn, stats_Btn, settings_Btn;
    public RectTransform? activeIndicator_Trans, sectionContainer_Trans;
    public RectTransform[] slidingMenus_Trans = [];

    /// <summary>One group per section: the sections out of view take no focus or clicks.</summary>
    public CanvasGroup?[] sections_CG = new CanvasGroup?[3];
    public RectTransform?[] tabs_Trans = new RectTransform?[3];
    public GameObject? statsTitle_GO, settingsTitle_GO;
    public Button? resumeGame_Btn, callTimeout_Btn, depthChart_Btn, quitGame_Btn, gameStats_Btn, playerStats_Btn, audioSettings_Btn, controllers_Btn;
    public Text? resumeGame_Txt, startSecondHalf_Txt;
    public GameObject? callTimeoutButton_GO, quitGameButton_GO, instantReplayButton_GO;
    public GameObject? driveStats_GO, gameMVPs_GO;
    public Image? offensiveTeamLogo_Img;
    public Text? plays_Txt, yards_Txt, timeOfPossession_Txt, firstDowns_Txt, rushPlays_Txt, passPlays_Txt, rushYards_Txt, passYards_Txt;
    public PlayerDisplay_StatHighlight? offensiveMVP, defensiveMVP;
    /// <summary>
    /// Empty until Build assigns six cells per team, which is why SetBoxScore checks the lengths
    /// before it writes.
    /// </summary>
    public Text[] homeTeamBoxScore_Txt = [], awayTeamBoxScore_Txt = [];
    public GameObject? headerOT_GO, homeOTScore_GO, awayOTScore_GO, homePossessionIndicator_GO, awayPossessionIndicator_GO;
    public Image? homeTeamBoxScore_Img, awayTeamBoxScore_Img;
    public Text? gameStatusSummary_Txt;
    public PauseWindowPlayerDisplay? homeQBDisplay, awayQBDisplay;

    /// <summary>Opens the options menu (the front end's); the window is hidden while it shows.</summary>
    public static Action? OpenOptionsMenu;

    /// <summary>
    /// The delegate is static and so outlives any one window. Once cleared, ShowOptions does
    /// nothing until a handler is set again.
    /// </summary>
    internal static void ResetStatics() => OpenOptionsMenu = null;

    /// <summary>
    /// Runs only at half time in spectate mode; ResumeGame and SetEndOfGameDisplay stop it.
    /// </summary>
    private Routine? countdown;

    /// <summary>
    /// Looked up on every use and possibly null, so calls through it are skipped when there is no
    /// manager.
    /// </summary>
    private static GUIManager? Hub => GUIManager.instance;

    /// <summary>
    /// Puts the window in its closed starting state: the shared parent is invisible and lets clicks
    /// through, and the drive panel takes the place of the MVPs.
    /// </summary>
    public void Init()
    {
        if (Hub?.parentPauseWindow_CG is { } parent)
        {
            parent.Alpha = 0f;
            parent.BlocksRaycasts = false;
        }
        SetClosed();
        CardParts.SetText(startSecondHalf_Txt, "");
        gameMVPs_GO?.SetActive(false);
        driveStats_GO?.SetActive(true);
    }

    /// <summary>
    /// Asks about the parent's group, not this window's own, and is already true partway through a
    /// fade because any alpha above zero counts.
    /// </summary>
    public bool IsParentWindowVisible() => Hub?.parentPauseWindow_CG is { Alpha: > 0f };

    public bool IsGameSectionActive() => sectionIndex == 0;

    /// <summary>
    /// Opens the menu without touching pauseWindowState. The half time and end of game displays
    /// call this first and then set their own state and texts over what it wrote.
    /// </summary>
    public void ShowWindow()
    {
        Korvel.Engine.Platform.Debug.Log("Showing Pause Window");
        Hub?.ShowParentPauseWindow();
        if (Hub is { } hub) hub.allowPlaySelect = false;
        allowMove = true;
        // The replay is offered once a play has been recorded and cleaned up: before that it is still being resolved.
        instantReplayButton_GO?.SetActive(ReplayManager.instance is { HasReplayData: true } && Session.View.IsPlayCleanedUp && Hub?.replayWindow is not null);
        // The pads' window closes only with both players on a team, so it needs a second player to put there.
        controllers_Btn?.GameObject.SetActive(ControllerSupport.UserManager.GetUser(PlayLibrary.Player.Two) is not null);
        // Real time is needed because the match is paused on the next line.
        FadeIn(WindowFadeSeconds, realTime: true);
        Hub?.PauseGame();
        ShowBottomBar();
        // Reopening therefore starts at the game section, whichever section was current before,
        // with fresh statistics and the focus on the resume button.
        ShowGameSection();
    }

    /// <summary>
    /// Opens with a fade of zero length. Unlike ShowWindow it leaves allowPlaySelect and the
    /// visibility of the replay and controllers buttons as they are.
    /// </summary>
    public void ShowWindowImmediate()
    {
        Hub?.ShowParentWindowImmediate();
        allowMove = true;
        FadeIn(0f, realTime: true);
        Hub?.PauseGame();
        ShowBottomBar();
        ShowGameSection();
    }

    private static void ShowBottomBar()
    {
        if (BottomBarManager.Current is not { } bar) return;
        bar.ShowWindow();
        bar.ShowBackButton();
    }

    /// <summary>
    /// Closes this window and unpauses the match, but leaves the parent pause window to the caller;
    /// ResumeGame hides that as well. Use HideWindowButDoNotUnPause when the match has to stay
    /// paused.
    /// </summary>
    public void HideWindow()
    {
        Hub?.SetPlaySelectDelay();
        FadeOut(WindowFadeSeconds, realTime: true);
        ControllerManagerGame.self?.DeselectCurrentUIElement();
        BottomBarManager.Current?.HideWindow();
        Hub?.UnpauseGame();
    }

    public void HideWindowButDoNotUnPause()
    {
        if (mainWindow_CG is { } group)
        {
            // A fade still running would keep writing its own alpha over the zero set below, so it
            // is ended first.
            Tweens.Kill(group);
            group.BlocksRaycasts = false;
            group.Alpha = 0f;
        }
        ControllerManagerGame.self?.DeselectCurrentUIElement();
        BottomBarManager.Current?.HideWindow();
    }

    /// <summary>Back: from another section to the game section; from the game section resume, except at the end of the game.</summary>
    public void ReturnToPreviousMenu()
    {
        if (sectionIndex != 0) ShowGameSection();
        else if (pauseWindowState != PauseWindowState.EndOfGame) ResumeGame();
    }

    /// <summary>
    /// Closes the menu, then acts on the state it was opened in. Besides the button, CallTimeout,
    /// Back, the pause key and the spectators' countdown all come through here.
    /// </summary>
    public void ResumeGame()
    {
        HideWindow();
        Hub?.HideParentPauseWindow();
        switch (pauseWindowState)
        {
            case PauseWindowState.EndOfGame:
                Hub?.EndGame();
                break;
            case PauseWindowState.Halftime:
                // State and labels go back to those of an ordinary pause before the second half
                // starts, or the next pause would still offer to start it.
                pauseWindowState = PauseWindowState.NormalPause;
                CardParts.SetText(resumeGame_Txt, "RESUME GAME");
                CardParts.SetText(startSecondHalf_Txt, "");
                // When the countdown itself called this method, it stops the routine it is running
                // in; that call is the routine's last step, so nothing is lost.
                StopRoutine(countdown);
                callTimeoutButton_GO?.SetActive(true);
                Hub?.StartSecondHalf();
                break;
            default:
                // A penalty decision may still be open beneath the menu, which took the focus from
                // it, so the focus is handed back.
                if (Hub?.penaltyGUI is { } penalty && penalty.IsVisible()) penalty.ResetFocusToWindow();
                break;
        }
    }

    public void SetHalftimeDisplay()
    {
        ShowWindow();
        pauseWindowState = PauseWindowState.Halftime;
        CardParts.SetText(resumeGame_Txt, "START SECOND HALF");
        // Has to follow ShowWindow: opening the game section runs SetBoxScore, which writes the
        // status line that is emptied here.
        CardParts.SetText(gameStatusSummary_Txt, "");
        callTimeoutButton_GO?.SetActive(false);
        // Only a spectated match starts its second half by itself; otherwise the menu waits for
        // the button. The routine is not started on an inactive component.
        if (MatchSettings.IsSpectateMode && IsActiveAndEnabled) countdown = StartRoutine(ForceSecondHalfStart());
    }

    /// <summary>The countdown line for second <paramref name="i"/> (0 to 14) of the forced start: 15 down to 1.</summary>
    public static string CountdownText(int i) => "SECOND HALF BEGINS IN: " + MatchTexts.Number(HalftimeCountdownSeconds - i);

    private IEnumerator ForceSecondHalfStart()
    {
        // Writes 15 at i = 0 and 1 at i = 14, one real second apart, so the resume comes 15
        // seconds after the start.
        for (int i = 0; i < HalftimeCountdownSeconds; i++)
        {
            CardParts.SetText(startSecondHalf_Txt, CountdownText(i));
            yield return new WaitForSecondsRealtime(1f);
        }
        CardParts.SetText(startSecondHalf_Txt, "");
        // Resumes only if the menu is still open at half time on the game section. Someone looking
        // at another section is not pulled away, and the check is not repeated, so the button then
        // has to be used.
        if (IsVisible() && IsGameSectionActive() && pauseWindowState == PauseWindowState.Halftime) ResumeGame();
    }

    public void SetEndOfGameDisplay()
    {
        // A game that ends has no half to count down to.
        StopRoutine(countdown);
        CardParts.SetText(startSecondHalf_Txt, "");
        ShowWindow();
        // The drive panel and the MVP panel share the same space, so one goes off as the other
        // comes on.
        driveStats_GO?.SetActive(false);
        gameMVPs_GO?.SetActive(true);
        CardParts.SetText(gameStatusSummary_Txt, "");
        callTimeoutButton_GO?.SetActive(false);
        quitGameButton_GO?.SetActive(false);
        pauseWindowState = PauseWindowState.EndOfGame;
        CardParts.SetText(resumeGame_Txt, "END GAME");
    }

    public void SetOffensiveMVP(TeamData teamData, PlayerStats playerStats, PlayerData playerData) => SetMVP(offensiveMVP, "OFFENSIVE", teamData, playerStats, playerData);

    public void SetDefensiveMVP(TeamData teamData, PlayerStats playerStats, PlayerData playerData) => SetMVP(defensiveMVP, "DEFENSIVE", teamData, playerStats, playerData);

    /// <summary>
    /// Fills one MVP card, or hides it when there are no statistics or no player.
    /// </summary>
    private static void SetMVP(PlayerDisplay_StatHighlight? card, string title, TeamData team, PlayerStats? stats, PlayerData? player)
    {
        if (card is null) return;
        // Nobody to name (a game without a statistic): the card stays empty.
        if (stats is null || player is null)
        {
            card.mainWindow_GO?.SetActive(false);
            return;
        }
        // An earlier call may have hidden the card, so it is switched on again before it is
        // filled.
        card.mainWindow_GO?.SetActive(true);
        CardParts.SetText(card.title_Txt, title);
        card.SetData(team, stats, player, showPositionWithName: true);
        card.ShowHighlights(GUI_GameStatsWindow.MvpHighlights(stats, player.PlayerPosition));
    }

    // ---- sections ----

    public void ShowGameSection() => ShowSection(0);

    public void ShowStatsSection() => ShowSection(1);

    public void ShowSettingsSection() => ShowSection(2);

    public void SelectNextCategory() => ShowSection((sectionIndex + 1) % 3);

    /// <summary>
    /// Adding 2 steps back by one without going negative: from 0 it gives 2, from 2 it gives 1.
    /// Subtracting 1 from 0 would give -1, which C#'s remainder keeps, and that is no valid index.
    /// </summary>
    public void SelectPreviousCategory() => ShowSection((sectionIndex + 2) % 3);

    /// <summary>
    /// Moves to a section from 0 to 2; other values would fail on the array lookup. It also runs
    /// when the section is already current, and then refreshes its data and focus.
    /// </summary>
    private void ShowSection(int index)
    {
        statsTitle_GO?.SetActive(index == 1);
        settingsTitle_GO?.SetActive(index == 2);
        InterfaceSounds.PlayTabSwipe();
        sectionIndex = index;
        if (tabs_Trans[index] is { } tab && activeIndicator_Trans is { } indicator)
        {
            // Only X and the width follow the tab; the indicator keeps its own height and Y.
            // Unscaled time lets it move while the match is paused.
            indicator.TweenAnchoredPosition(new Vector2(tab.AnchoredPosition.X, indicator.AnchoredPosition.Y), SlideSeconds).SetUnscaledTime();
            indicator.TweenSizeDelta(new Vector2(tab.SizeDelta.X, indicator.SizeDelta.Y), SlideSeconds).SetUnscaledTime();
        }
        if (sectionContainer_Trans is { } strip)
            strip.TweenAnchoredPosition(new Vector2(-SectionWidth * index, strip.AnchoredPosition.Y), SlideSeconds).SetUnscaledTime();
        var buttons = new[] { game_Btn, stats_Btn, settings_Btn };
        for (int i = 0; i < 3; i++)
        {
            // The current tab's button is switched off, so it cannot be clicked again, and the
            // other two stay available.
            if (buttons[i] is { } b) b.Interactable = i != index;
            if (sections_CG[i] is { } section) section.Interactable = section.BlocksRaycasts = i == index;
        }
        switch (index)
        {
            case 0:
                SetDriveStats();
                SetBoxScore();
                BottomBarManager.Current?.SetControllerButtonGuide(3);
                Hub?.SelectUIItem(resumeGame_Btn);
                break;
            case 1:
                // Read on every visit, so a change of starting quarterback shows the next time the
                // section is opened. A team without data leaves its display untouched.
                var home = PersistentData.GetHomeTeamData();
                var away = PersistentData.GetAwayTeamData();
                if (home is not null) homeQBDisplay?.SetPlayerDisplay(home, home.TeamDepthChart?.GetStartingQB());
                if (away is not null) awayQBDisplay?.SetPlayerDisplay(away, away.TeamDepthChart?.GetStartingQB());
                Hub?.SelectUIItem(gameStats_Btn);
                break;
            default:
                Hub?.SelectUIItem(audioSettings_Btn);
                break;
        }
    }

    /// <summary>
    /// Copies the current drive's totals into the panel. Without match statistics it returns early
    /// and the texts keep their last values.
    /// </summary>
    public void SetDriveStats()
    {
        if (Session.Stats is not { } stats) return;
        var offense = Session.View.IsHomeTeamOnOffense ? PersistentData.GetHomeTeamData() : PersistentData.GetAwayTeamData();
        if (offensiveTeamLogo_Img is not null && offense is not null) offensiveTeamLogo_Img.Sprite = TeamLogoImages.Small(offense);
        CardParts.SetText(plays_Txt, MatchTexts.Number(stats.currentDrivePlays));
        CardParts.SetText(yards_Txt, MatchTexts.Number(stats.driveTotalYards));
        CardParts.SetText(firstDowns_Txt, MatchTexts.Number(stats.driveFirstDowns));
        CardParts.SetText(rushPlays_Txt, MatchTexts.Number(stats.driveRunPlays));
        CardParts.SetText(passPlays_Txt, MatchTexts.Number(stats.drivePassPlays));
        CardParts.SetText(rushYards_Txt, MatchTexts.Number(stats.driveRunYards));
        CardParts.SetText(passYards_Txt, MatchTexts.Number(stats.drivePassYards));
        CardParts.SetText(timeOfPossession_Txt, MatchTexts.DriveTime(stats.driveTimeInSeconds));
    }

    public void SetBoxScore()
    {
        if (Session.Stats is not { } stats) return;
        var home = PersistentData.GetHomeTeamData();
        var away = PersistentData.GetAwayTeamData();
        if (homeTeamBoxScore_Img is not null && home is not null) homeTeamBoxScore_Img.Sprite = TeamLogoImages.Small(home);
        if (awayTeamBoxScore_Img is not null && away is not null) awayTeamBoxScore_Img.Sprite = TeamLogoImages.Small(away);
        // The statistics are stored by user and computer, while the table is laid out by home and
        // away. With the user's team away, the home row therefore takes compTeamStats.
        var (homeStats, awayStats) = PersistentData.userIsHome ? (stats.userTeamStats, stats.compTeamStats) : (stats.compTeamStats, stats.userTeamStats);
        // Covers the four quarters and overtime at index 4; the total is written separately below.
        // The length checks make it a no-op before the cells exist.
        for (int k = 0; k < 5 && k < homeTeamBoxScore_Txt.Length && k < awayTeamBoxScore_Txt.Length; k++)
        {
            homeTeamBoxScore_Txt[k].Value = MatchTexts.Number(homeStats.scoreByQuarter[k]);
            awayTeamBoxScore_Txt[k].Value = MatchTexts.Number(awayStats.scoreByQuarter[k]);
        }
        // The overtime column appears once either team has points in it, and header and cells
        // switch together so the table stays aligned.
        bool overtime = homeStats.scoreByQuarter[4] != 0 || awayStats.scoreByQuarter[4] != 0;
        headerOT_GO?.SetActive(overtime);
        homeOTScore_GO?.SetActive(overtime);
        awayOTScore_GO?.SetActive(overtime);
        if (homeTeamBoxScore_Txt.Length > 5) homeTeamBoxScore_Txt[5].Value = MatchTexts.Number(homeStats.score);
        if (awayTeamBoxScore_Txt.Length > 5) awayTeamBoxScore_Txt[5].Value = MatchTexts.Number(awayStats.score);
        homePossessionIndicator_GO?.SetActive(Session.View.IsHomeTeamOnOffense);
        awayPossessionIndicator_GO?.SetActive(!Session.View.IsHomeTeamOnOffense);
        CardParts.SetText(gameStatusSummary_Txt, GameStatusLine());
    }

    /// <summary>
    /// Gives an empty string unless match, field and score clock are all there. The status is
    /// rebuilt each time the game section is shown.
    /// </summary>
    private string GameStatusLine()
    {
        if (Session.Match is not { } match || Session.Field is not { } field || Hub?.scoreClock is not { } clock) return "";
        var offense = Session.View.OffensiveTeamData;
        var defense = Session.View.DefensiveTeamData;
        // Names the half the ball is in: the defence's abbreviation when it is in the opponent's
        // territory, otherwise the offence's.
        string side = (field.IsBallInOpponentTerritory() ? defense : offense)?.GetAbbreviation() ?? "";
        return MatchTexts.GameStatus(clock.GetGameClockString(), TimeManager.GetQuarterString(), offense?.GetAbbreviation() ?? "",
            clock.GetDownAndDistance(), side, FieldManager.GetYardLineByFieldLocation(match.ballOn));
    }

    // ---- the buttons ----

    public void CallTimeout()
    {
        // Checked here as well as by hiding the button, so a call from elsewhere cannot take a
        // timeout at half time, after the game or while spectating.
        if (MatchSettings.IsSpectateMode || pauseWindowState != PauseWindowState.NormalPause) return;
        // The timeout goes to the user who opened the menu. Without a manager the pattern does not
        // match, and it is charged to Player1.
        TimeoutManager.CallTimeOut(Hub is { menuPlayer: not Player.One } ? Team.Player2 : Team.Player1);
        ResumeGame();
    }

    public void QuitGame()
    {
        // Input is cut off before leaving, so no second click can land while the game exits.
        if (mainWindow_CG is not null) mainWindow_CG.Interactable = false;
        Hub?.ExitGame();
    }

    public void ShowGameStats()
    {
        // Hiding comes first because it also clears the focus and hides the bottom bar, which
        // would otherwise undo what the new window sets up.
        HideWindow();
        Hub?.gameStatsWindow?.ShowWindow(0);
    }

    public void ShowPlayerStats()
    {
        HideWindow();
        Hub?.playerStatsWindow?.ShowWindow();
    }

    public void ShowInstantReplay()
    {
        // Checked before anything is hidden, so the menu stays up when there is nothing to replay.
        if (Hub?.replayWindow is not { } replay || ReplayManager.instance is not { HasReplayData: true }) return;
        // The match stays paused under the replay, which plays without the pause backdrop; closing it shows both again.
        HideWindowButDoNotUnPause();
        Hub.HideParentPauseWindow();
        if (MatchUIManager.instance is { } indicators)
        {
            indicators.xFactorManager.HideAllIndicators();
            indicators.playerDisplayIndicator_P1?.Hide();
            indicators.playerDisplayIndicator_P2?.Hide();
        }
        replay.ShowWindow();
    }

    public void ShowFeedback()
    {
        if (Hub?.feedback is not { } feedback) return;
        feedback.feebackForm?.SetActive(true);
        feedback.username?.Select();
    }

    public void ShowOptions()
    {
        // Returning before the hide matters: with no handler the menu would vanish and nothing
        // would replace it while the match stays paused.
        if (OpenOptionsMenu is null) return;
        // The match stays paused under the options: a running play clock there would cost a delay of game.
        HideWindowButDoNotUnPause();
        OpenOptionsMenu();
    }

    /// <summary>
    /// The way back from ShowOptions: the menu opens again at its game section, then the settings
    /// are saved.
    /// </summary>
    public void HideOptions()
    {
        ShowWindow();
        Saving.SavedGameManager.self?.SaveGameSettings();
    }

    /// <summary>The user who opened the menu steers it: the bumpers (Q and E on the keys, Tab too) step the sections, Start or Back resumes.</summary>
    protected override void Update()
    {
        if (!IsVisible() || !allowMove) return;
        // Only the pad of the user who opened the menu is read, or that of user one when there is
        // no manager.
        var user = Hub?.menuPlayer ?? Player.One;
        if (ControllerSupport.UserManager.RightBumperWasPressed(user) || Keyboard.GetKeyDown(KeyCode.Tab)) SelectNextCategory();
        else if (ControllerSupport.UserManager.LeftBumperWasPressed(user)) SelectPreviousCategory();
        // Works from any section and in any state. At the end of the game it therefore ends the
        // game, whereas ReturnToPreviousMenu does nothing there.
        if (GUIManager.PausePressed(user)) ResumeGame();
    }
}
