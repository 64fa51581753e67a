/*
 * Runs one user's panel between the play call and the snap, from showing and folding it to reading
 * his buttons each frame. Update picks the first panel in its chain that is visible and hands the
 * frame's input to that panel's handler, which opens a step, a picker or the audibles. Panel
 * visibility is the state: the alpha of each canvas group tells which step is on, and showing one
 * panel starts by hiding the rest through HideAllSubWindows. Steps that call StopClocks must end
 * in StartClocks, which relies on the clock state saved between them. Init must run with the panel
 * fields already filled, since it hides them all.
 */
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Routines;
using Korvel.Engine.UI;
using Korvel.Match;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Startup;
using Korvel.UI.Theme;

namespace Korvel.PlayCalling.InMatch;

/// <summary>
/// The panel a user works with between the play call and the snap: his side's home controls (audible, team
/// strategy, collapse), the hot-route, motion, defensive hot-route and shift steps and the strategy picker. An adjustment that stops the clocks gives them back on every way out.
/// Built by <see cref="PrePlayWindowTemplate"/>.
/// </summary>
public sealed partial class GUI_PrePlayWindow : Behaviour
{
    private readonly MatchSession session = MatchSession.ForBuilding();

    private const float InputDelay = 0.2f;
    private const float StickThreshold = 0.5f;

    /// <summary>The hub's two windows; user two's exists only in two-user matches.</summary>
    public static GUI_PrePlayWindow? prePlayWindow, prePlayWindowP2;

    public CanvasGroup mainWindow_CG = null!;
    /// <summary>
    /// Optional: each use tests for null, and without it the window is shown and hidden by the
    /// alpha of mainWindow_CG alone.
    /// </summary>
    public Canvas? mainWindow_Canvas;
    public Image teamLogo_Img = null!, teamBackground_Img = null!;
    public Text teamName_Txt = null!, playName_Txt = null!;
    public CanvasGroup offensiveControls_CG = null!, defensiveControls_CG = null!;
    public CanvasGroup offensiveControlsCoachMode_CG = null!, defensiveControlsCoachMode_CG = null!, spectatorControls_CG = null!;
    public GUI_TeamStrategy teamStrategyOffense = null!, teamStrategyDefense = null!;
    public GameObject collapsedTab_GO = null!;
    /// <summary>The bar behind the panels: collapsed, only the tab is left on screen.</summary>
    public GameObject? bar_GO;
    public Player player;
    /// <summary>
    /// HideAllSubWindows reads this to choose between tab and bar, so set it before that call; a
    /// change alone does not alter the screen.
    /// </summary>
    public bool isCollapsed;
    /// <summary>
    /// False while a stick step in the strategy picker is being paused; the routine started by
    /// SetStickInputDelay writes it back. Buttons are read regardless.
    /// </summary>
    public bool checkForStickInput = true;
    /// <summary>
    /// The game clock's state as StopClocks found it, kept for StartClocks to restore.
    /// </summary>
    public bool wasClockRunning;

    /// <summary>
    /// Filled on the first read of Panels, so the group fields must be set by then; a group
    /// assigned to a field later would not reach the cached array. A new sub-panel has to be listed
    /// there, or HideAllSubWindows leaves it up.
    /// </summary>
    private CanvasGroup[]? panels;

    private CanvasGroup[] Panels => panels ??= new[]
    {
        offensiveControls_CG, defensiveControls_CG, offensiveControlsCoachMode_CG, defensiveControlsCoachMode_CG, spectatorControls_CG,
        shiftControls_CG, hotRouteControls_CG, hotRouteReceiverSelectControls_CG, motionControls_CG, motionReceiverSelectControls_CG,
        defensiveHotRouteControls_CG, defensivePlayerPositionSelect_CG, defensiveHotRoutePlayerSelect_CG, defensiveHotRouteReceiverSelect_CG,
    };

    // The step panels beyond the home panels: while one is up, Escape is its cancel.
    private CanvasGroup[]? stepPanels;

    /// <summary>
    /// A new step panel belongs here as well as in Panels: without it IsStepOpen stays false while
    /// the panel is up, and Update does not note the Escape pressed on it.
    /// </summary>
    private CanvasGroup[] StepPanels => stepPanels ??= new[]
    {
        shiftControls_CG, hotRouteControls_CG, hotRouteReceiverSelectControls_CG, motionControls_CG, motionReceiverSelectControls_CG,
        defensiveHotRouteControls_CG, defensivePlayerPositionSelect_CG, defensiveHotRoutePlayerSelect_CG, defensiveHotRouteReceiverSelect_CG,
    };

    // The frame in which Escape cancelled one of this window's steps.
    private int escapeTakenFrame = -1;

    /// <summary>A pre-snap step is up: hot-route receiver or route, defensive hot route, motion, shift or the strategy picker.</summary>
    public bool IsStepOpen()
    {
        // The strategy pickers are not canvas groups in this list, so they are asked separately
        // once no step panel is found.
        foreach (var panel in StepPanels)
            if (panel is { Alpha: > 0f }) return true;
        return IsTeamStrategyVisible();
    }

    /// <summary>
    /// Escape belongs to a pre-snap step while one is open, of either user or its manager, and in the frame in which
    /// it cancelled one; the pause window leaves it alone then.
    /// </summary>
    public static bool EscapeBelongsToAStep()
    {
        // The managers are asked first, so a selection in progress holds Escape whatever the
        // windows' own alpha says; the two windows are only checked when no manager is busy.
        if (HotRouteManager.instance is { } hot && (hot.IsSelectingReceiver() || hot.IsSelectingHotRoute())) return true;
        if (DefensiveHotRoutes.instance is { } defense && defense.IsActive()) return true;
        if (MotionManager.instance is { } motion && (motion.IsSelectingPlayer() || motion.IsSelectingMotionPosition())) return true;
        return HoldsEscape(prePlayWindow) || HoldsEscape(prePlayWindowP2);
    }

    /// <summary>
    /// The frame test stands outside the visibility test because &amp;&amp; binds tighter than ||:
    /// a window that closed its step, or was hidden, earlier in this frame still holds Escape until
    /// the frame count moves on.
    /// </summary>
    private static bool HoldsEscape(GUI_PrePlayWindow? window) =>
        window is not null && window && (window.escapeTakenFrame == Engine.Loop.Time.FrameCount || window.IsVisible() && window.IsStepOpen());

    /// <summary>
    /// Each static is cleared only when it still points at this window, so destroying an old window
    /// after a new one has been registered does not drop the new one.
    /// </summary>
    protected override void OnDestroy()
    {
        if (ReferenceEquals(prePlayWindow, this)) prePlayWindow = null;
        if (ReferenceEquals(prePlayWindowP2, this)) prePlayWindowP2 = null;
    }

    /// <summary>
    /// Drops the references only; the windows themselves are not destroyed here.
    /// </summary>
    internal static void ResetStatics() => prePlayWindow = prePlayWindowP2 = null;

    public void Init(Player p)
    {
        HideAllSubWindows();
        SetMain(false);
        isCollapsed = false;
        checkForStickInput = true;
        teamStrategyOffense.Init(true);
        teamStrategyDefense.Init(false);
        // Must be set before SetLogo, which picks the team by it.
        player = p;
        SetLogo();
        // Here only the flag is set; the tab takes the bar's place at the next HideAllSubWindows,
        // for instance when ShowHomeWindow runs.
        if (PersistentData.instance is not null && PersistentData.GameMode == GameMode.PlayerVsPlayerCoach) isCollapsed = true;
    }

    /// <summary>
    /// Takes the team by the window's user: compTeamData for user two, userTeamData otherwise. With
    /// no persistent data, in spectate mode or with no team, it returns early and the images and
    /// texts keep what they had.
    /// </summary>
    public void SetLogo()
    {
        if (PersistentData.instance is null || MatchSettings.IsSpectateMode) return;
        var team = player == Player.Two ? PersistentData.compTeamData : PersistentData.userTeamData;
        if (team is null) return;
        teamLogo_Img.Sprite = team.GetSmallLogo();
        // A team without a small logo gets a disabled image, and a later call with a logo enables
        // it again.
        teamLogo_Img.Enabled = teamLogo_Img.Sprite is not null;
        var primary = team.GetPrimaryColor();
        teamBackground_Img.Color = primary.WithAlpha(0.92f);
        teamName_Txt.Value = team.GetAbbreviation();
        teamName_Txt.InkOn(primary);
        playName_Txt.InkOn(primary);
    }

    // ---- visibility ----

    public void ShowWindow() => SetMain(true);

    public void HideWindow()
    {
        SetMain(false);
        HideAllSubWindows();
    }

    /// <summary>
    /// Leaves the sub-panels' alphas as they are, unlike HideWindow. IsStepOpen can therefore still
    /// be true on a hidden window, which is why HoldsEscape also asks IsVisible.
    /// </summary>
    public void HideWindowImmediate() => SetMain(false);

    public bool IsVisible() => mainWindow_CG.Alpha >= 1f;

    /// <summary>
    /// Alpha records whether the window is wanted, the canvas whether it is drawn. Under a screen
    /// overlay the alpha still goes to 1 with the canvas off, so IsVisible stays true and
    /// LateUpdate can switch the canvas on when the overlay goes.
    /// </summary>
    private void SetMain(bool shown)
    {
        mainWindow_CG.Alpha = shown ? 1f : 0f;
        mainWindow_CG.BlocksRaycasts = mainWindow_CG.Interactable = shown;
        if (mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = shown && !UnderScreenOverlay;
    }

    private bool UnderScreenOverlay => session.Match is not null && session.View.HasScreenOverlay;

    // The pause window and the menus over the match draw on a lower canvas: the bar steps aside while they are up.
    protected override void LateUpdate()
    {
        if (mainWindow_Canvas is not null && IsVisible()) mainWindow_Canvas.Enabled = !UnderScreenOverlay;
    }

    /// <summary>
    /// Hides the step panels, home panels and both pickers but not the main group, so callers show
    /// their own panel after this call, not before. It also swaps tab and bar to match isCollapsed.
    /// </summary>
    public void HideAllSubWindows()
    {
        foreach (var panel in Panels) Show(panel, false);
        teamStrategyOffense.HideWindow();
        teamStrategyDefense.HideWindow();
        collapsedTab_GO.SetActive(isCollapsed);
        bar_GO?.SetActive(!isCollapsed);
    }

    private static void Show(CanvasGroup panel, bool shown)
    {
        panel.Alpha = shown ? 1f : 0f;
        panel.BlocksRaycasts = panel.Interactable = shown;
    }

    /// <summary>
    /// User two's side is the opposite of user one's, so exactly one of the two is on offense at
    /// any time.
    /// </summary>
    public bool IsOnOffense() => player == Player.One ? session.View.IsPlayerOneOnOffense : !session.View.IsPlayerOneOnOffense;

    public bool IsOnDefense() => !IsOnOffense();

    public void ShowHomeWindow()
    {
        if (IsOnOffense()) ShowOffensiveControls();
        else ShowDefensiveControls();
    }

    public void ShowOffensiveControls() => ShowHome(offense: true);

    public void ShowDefensiveControls() => ShowHome(offense: false);

    /// <summary>
    /// While collapsed it stops after the hiding, so only the tab is left and the play name waits
    /// for the next uncollapsed call. When HomePanel gives null no panel is shown, but the name is
    /// still written.
    /// </summary>
    private void ShowHome(bool offense)
    {
        ShowWindow();
        HideAllSubWindows();
        if (isCollapsed) return;
        var panel = HomePanel(offense, MatchSettings.UserCallsPlays, MatchSettings.UserControlsPlayers, MatchSettings.Is2PMatch, MatchSettings.IsSpectateMode);
        if (panel is { } which) Show(PanelOf(which), true);
        playName_Txt.Value = CalledPlayName(offense);
    }

    public enum HomePanelKind { Offense, Defense, OffenseCoach, DefenseCoach, Spectator }

    /// <summary>The home panel of a side by the user's role; none when he neither plays, coaches nor watches.</summary>
    public static HomePanelKind? HomePanel(bool offense, bool callsPlays, bool controlsPlayers, bool twoUsers, bool spectate)
    {
        // The order of tests decides. A user who calls plays without controlling players gets
        // Spectator in a two-user match and OffenseCoach on offense in a one-user match. One who
        // controls players without calling plays gets null unless he spectates.
        if (callsPlays && controlsPlayers) return offense ? HomePanelKind.Offense : HomePanelKind.Defense;
        // Has to come before the callsPlays test, or coaches in a two-user match would get the
        // coach panels.
        if (!controlsPlayers && twoUsers) return HomePanelKind.Spectator;
        if (callsPlays) return offense ? HomePanelKind.OffenseCoach : HomePanelKind.DefenseCoach;
        if (spectate) return HomePanelKind.Spectator;
        return null;
    }

    private CanvasGroup PanelOf(HomePanelKind kind) => kind switch
    {
        HomePanelKind.Offense => offensiveControls_CG,
        HomePanelKind.Defense => defensiveControls_CG,
        HomePanelKind.OffenseCoach => offensiveControlsCoachMode_CG,
        HomePanelKind.DefenseCoach => defensiveControlsCoachMode_CG,
        _ => spectatorControls_CG,
    };

    /// <summary>
    /// Reads the saved play of the given side; a missing manager, play or name gives an empty text,
    /// not an error.
    /// </summary>
    private static string CalledPlayName(bool offense)
    {
        if (PlayManager.instance is not { } plays) return string.Empty;
        PlayData? play = offense ? plays.savedOffPlay : plays.savedDefPlay;
        return play?.GetPlayName()?.ToUpperInvariant() ?? string.Empty;
    }

    public bool IsOffensiveControlVisible() => offensiveControls_CG.Alpha >= 1f;
    public bool IsDefensiveControlVisible() => defensiveControls_CG.Alpha >= 1f;
    public bool IsOffensiveCoachModeControlVisible() => offensiveControlsCoachMode_CG.Alpha >= 1f;
    public bool IsDefensiveCoachModeControlVisible() => defensiveControlsCoachMode_CG.Alpha >= 1f;
    public bool IsSpectatorControlVisible() => spectatorControls_CG.Alpha >= 1f;
    public bool IsTeamStrategyVisible() => teamStrategyOffense.IsVisible() || teamStrategyDefense.IsVisible();

    private bool IsHomeVisible() => IsOffensiveControlVisible() || IsDefensiveControlVisible() || IsOffensiveCoachModeControlVisible()
        || IsDefensiveCoachModeControlVisible() || IsSpectatorControlVisible();

    /// <summary>The offense's snap button may snap: its home panel is up, the window is folded away, or the play is a kickoff.</summary>
    public bool CanSnapBallWithController() => IsOffensiveControlVisible() || isCollapsed || (session.Match is not null && session.View.IsKickoff);

    // ---- collapse ----

    public void CollapseWindow()
    {
        // The flag goes first because HideAllSubWindows reads it to show the tab and hide the bar.
        isCollapsed = true;
        HideAllSubWindows();
    }

    public void UncollapseWindow()
    {
        // Cleared before ShowHomeWindow, which would otherwise return early and show no home
        // panel.
        isCollapsed = false;
        ShowHomeWindow();
    }

    /// <summary>
    /// With a step or picker open on an uncollapsed window neither branch applies, so the toggle
    /// does nothing and the step stays up.
    /// </summary>
    public void ToggleWindowCollapse()
    {
        if (IsHomeVisible()) CollapseWindow();
        else if (isCollapsed) UncollapseWindow();
    }

    // ---- audible and strategy ----

    public void ShowAudibleWindow()
    {
        // The offense gets no audible on a kickoff, field goal or punt; the defense is not held
        // back by this test.
        if (IsOnOffense() && session.Match is not null && (session.View.IsKickoff || IsKickPlay())) return;
        AudibleManager.instance?.ShowAudibles(player);
    }

    private static bool IsKickPlay() => MatchManager.instance is { } match && match.play.playType is PlayType.FG or PlayType.Punt;

    /// <summary>
    /// Worked out anew at each call from the side the user is on now, so showing and applying reach
    /// the same picker only while the sides stay the same.
    /// </summary>
    private GUI_TeamStrategy SidePicker => IsOnOffense() ? teamStrategyOffense : teamStrategyDefense;

    public void ShowTeamStrategyWindow()
    {
        // Comes before ShowWindow of the picker because it hides both pickers too.
        HideAllSubWindows();
        SidePicker.ShowWindow();
        Pause(true);
    }

    public void AcceptNewTeamStrategy()
    {
        // Applied before ShowHomeWindow hides the picker, and the game is unpaused last.
        SidePicker.ApplyCurrentStrategy();
        ShowHomeWindow();
        Pause(false);
    }

    public void CancelTeamStrategy()
    {
        Pause(false);
        // The picker stays up for the rest of this frame and home replaces it on the next, so the
        // press that cancelled is not also met by a home panel in the same frame.
        StartRoutine(ShowHomeWindowCoroutine());
    }

    public System.Collections.IEnumerator ShowHomeWindowCoroutine()
    {
        yield return null;
        ShowHomeWindow();
    }

    private static void Pause(bool pause)
    {
        // The pause manager is looked up on the match manager's object; if either is missing, the
        // call does nothing.
        if (MatchManager.instance?.GetComponent<PauseGameManager>() is not { } manager) return;
        if (pause) manager.PauseGame();
        else manager.UnpauseGame();
    }

    // ---- clocks ----

    public void StopClocks()
    {
        if (session.Time is null) return;
        // Read before the clock is stopped. Call this once per StartClocks: a second call in
        // between would record false, and the game clock would then stay stopped.
        wasClockRunning = TimeManager.IsGameClockRunning();
        TimeManager.SetRunGameClock(false);
        TimeManager.SetRunPlayClock(false);
    }

    public void StartClocks()
    {
        if (session.Time is null) return;
        // The game clock only runs again if it ran before the step, while the play clock is
        // started in either case.
        TimeManager.SetRunGameClock(wasClockRunning);
        TimeManager.SetRunPlayClock(true);
    }

    // ---- input, once a frame ----

    protected override void Update()
    {
        // Under a screen overlay, with user one's playbook open or while hidden, the window reads
        // no input at all, so a press made then cannot open or cancel a step.
        if ((session.Match is not null && session.View.HasScreenOverlay) || PlaybookManager.IsPlayerOneVisible || !IsVisible()) return;
        // Noted before the handlers below, since one of them may close the step in this same
        // frame. EscapeBelongsToAStep can then still answer true to a caller that asks later in
        // the frame.
        if (Keyboard.GetKeyDown(KeyCode.Escape) && IsStepOpen()) escapeTakenFrame = Engine.Loop.Time.FrameCount;
        if (isCollapsed && HidePressed())
        {
            // The return matters: the home panel is up again after this call, and its handler
            // would read the same press as a collapse.
            UncollapseWindow();
            return;
        }
        if (IsOffensiveCoachModeControlVisible()) CoachInput(offense: true);
        else if (IsDefensiveCoachModeControlVisible()) CoachInput(offense: false);
        else if (IsDefensivePositionSelectControlVisible()) DefenderGroupInput();
        else if (IsShiftControlVisible()) { if (PreSnapKeys.Cancel(player)) EndShift(); }
        else if (IsSpectatorControlVisible())
        {
            if (UserManager.TakeAction1(player)) SwitchCameraView();
            else if (HidePressed()) CollapseWindow();
        }
        else if (IsHotRouteReceiverSelectControlVisible()) { if (PreSnapKeys.Cancel(player)) EndHotRouteSelection(); }
        else if (IsDefensiveHotRouteControlVisible() || IsDefensiveHotRoutePlayerSelectVisible() || IsDefensiveHotRouteReceiverSelectVisible())
        {
            if (PreSnapKeys.Cancel(player)) EndDefensiveHotRouteSelection();
        }
        else if (IsHotRouteControlVisible()) { if (PreSnapKeys.Cancel(player)) EndHotRouteSelection(); }
        else if (IsTeamStrategyVisible()) StrategyInput();
        else if (IsMotionReceiverSelectControlVisible() || IsMotionControlVisible()) { if (PreSnapKeys.Cancel(player)) EndMotionSelection(); }
        else if (IsOnOffense()) OffenseHomeInput();
        else DefenseHomeInput();
    }

    // The right trigger (C on the keyboard) is the bar's hint; the stick click stays for pads.
    private bool HidePressed() => UserManager.RightTriggerWasPressed(player) || UserManager.RightStickButtonWasPressed(player);

    // Motion is the second action, but Escape at the line is the pause window's: on the keyboard only its letter works it.
    private bool MotionPressed() => UserManager.Action2WasPressed(player) && !Keyboard.GetKeyDown(KeyCode.Escape);

    private void OffenseHomeInput()
    {
        // Read before the buttons and in every frame this handler runs, whichever button follows.
        // The chain below then takes at most one action a frame, the earlier button winning.
        Korvel.Presentation.PlayArtManager.self?.ReadHoldInput(player, IsOnOffense());
        if (UserManager.Action4WasPressed(player)) { if (!OtherUserPicksDefender()) ShowHotRouteReceiverSelectControls(); }
        else if (UserManager.LeftBumperWasPressed(player)) ShowAudibleWindow();
        else if (UserManager.RightBumperWasPressed(player)) ShowTeamStrategyWindow();
        else if (MotionPressed()) ShowMotionReceiverSelectControls();
        else if (HidePressed()) CollapseWindow();
    }

    private void DefenseHomeInput()
    {
        Korvel.Presentation.PlayArtManager.self?.ReadHoldInput(player, IsOnOffense());
        // Folded away, the defense only keeps the play-art hold; the press that unfolds the window
        // was already dealt with in Update.
        if (isCollapsed) return;
        if (UserManager.TakeAction1(player)) CycleDefensivePlayers();
        else if (UserManager.Action4WasPressed(player)) { if (!OtherUserPicksReceiver()) ShowDefensivePlayerPositionSelect(); }
        else if (UserManager.Action3WasPressed(player)) ShowShiftPlayersControls();
        else if (UserManager.RightBumperWasPressed(player)) ShowTeamStrategyWindow();
        else if (UserManager.LeftBumperWasPressed(player)) ShowAudibleWindow();
        else if (HidePressed()) CollapseWindow();
    }

    /// <summary>
    /// Serves both sides: motion is offered on offense only and shifts on defense only, while the
    /// other buttons work for either.
    /// </summary>
    private void CoachInput(bool offense)
    {
        Korvel.Presentation.PlayArtManager.self?.ReadHoldInput(player, IsOnOffense());
        if (UserManager.Action4WasPressed(player))
        {
            // When the other user is busy picking, the press is used up here: nothing opens, and
            // the buttons further down are not looked at this frame.
            if (offense && !OtherUserPicksDefender()) ShowHotRouteReceiverSelectControls();
            else if (!offense && !OtherUserPicksReceiver()) ShowDefensivePlayerPositionSelect();
        }
        else if (!offense && UserManager.Action3WasPressed(player)) ShowShiftPlayersControls();
        else if (UserManager.RightBumperWasPressed(player)) ShowTeamStrategyWindow();
        else if (UserManager.LeftBumperWasPressed(player)) ShowAudibleWindow();
        else if (UserManager.TakeAction1(player)) SwitchCameraView();
        else if (offense && MotionPressed()) ShowMotionReceiverSelectControls();
        else if (HidePressed()) CollapseWindow();
    }

    private void DefenderGroupInput()
    {
        // Keys 0 to 2 match the group indexes for linemen, linebackers and backs, and 3 takes the
        // active player. Any other value matches no key test, leaving only the buttons.
        int key = PreSnapKeys.NumberKey(4);
        if (UserManager.TakeAction1(player) || key == 0) SelectDefensiveHotRoutePositionGroup(0);
        else if (UserManager.Action3WasPressed(player) || key == 1) SelectDefensiveHotRoutePositionGroup(1);
        else if (UserManager.Action4WasPressed(player) || key == 2) SelectDefensiveHotRoutePositionGroup(2);
        else if (UserManager.Action2WasPressed(player) || key == 3) DefensiveHotRoutes.instance?.SelectActivePlayer();
        else if (PreSnapKeys.Cancel(player)) EndDefensiveHotRouteSelection();
    }

    private void StrategyInput()
    {
        var picker = SidePicker;
        if (checkForStickInput)
        {
            // The comparison is strict: 0.6 shows the next strategy, -0.6 the previous one, and
            // exactly 0.5 does nothing. After a step the stick is ignored until the pause ends, so
            // holding it does not step every frame.
            float x = UserManager.LeftStickX(player);
            if (x > StickThreshold) { picker.ShowNextStrategy(); SetStickInputDelay(); }
            else if (x < -StickThreshold) { picker.ShowPreviousStrategy(); SetStickInputDelay(); }
        }
        // Tested even while the stick is paused, and after the stick step, so accepting in the
        // same frame applies the strategy just stepped to.
        if (UserManager.TakeAction1(player) || UserManager.Action2WasPressed(player)) AcceptNewTeamStrategy();
        else if (Keyboard.GetKeyDown(KeyCode.Escape) || UserManager.LeftBumperWasPressed(player)) CancelTeamStrategy();
    }

    /// <summary>
    /// The pool is made on the first call and kept. Its callback sets this window's own flag, so
    /// one user's pause does not block the other's stick.
    /// </summary>
    public void SetStickInputDelay() => StartRoutine((stickPauses ??= InputPauseRun.Pool(on => checkForStickInput = on, InputDelay)).Take());

    private RoutinePool<InputPauseRun>? stickPauses;
}
