using System.Collections;
using System.Numerics;
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Input;
using Korvel.Engine.Tweening;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.Match;
using Korvel.Menus;
using Korvel.PlayCalling.InMatch;
using Korvel.PlayLibrary;
using Korvel.Startup;

namespace Korvel.Presentation;

/// <summary>
/// The match scene's window hub: it holds every in-match window and the score clock, initialises them in a fixed
/// order, routes Escape and back to the topmost window, pauses and resumes the match behind the shared backdrop,
/// runs half time and the end of the game, and is what the match talks to for everything it shows.
/// </summary>
public sealed partial class GUIManager : Behaviour, IMatchPresentation
{
    public static GUIManager? instance;

    /// <summary>The match the hub shows: the session running when it was made.</summary>
    private readonly MatchSession session = MatchSession.ForBuilding();

    public bool gameIsOver;
    public Player menuPlayer = Player.One;
    public GUI_MatchupWindow? matchupWindow;
    public GUI_QuarterWindow? quarterWindow;
    public ScoreclockManager? scoreClock;
    public CoinTossManager? coinTossManager;
    public CanvasGroup? parentPauseWindow_CG;
    public PauseGameManager? pauseManager;
    public bool allowPlaySelect = true;

    /// <summary>The toss the match asked for waits until the matchup card has had its time.</summary>
    private bool coinTossPending, matchupShowing, initialised;

    private bool homeWinsToss;

    public Canvas? Root { get; private set; }

    protected override void Awake()
    {
        if (!Singleton.ClaimIfFree(this, ref instance)) return;
        pauseManager = GetComponent<PauseGameManager>();
        EnsureWindowRig();
        if (ControllerManagerGame.self is null || !ControllerManagerGame.self) GameObject.AddComponent<ControllerManagerGame>();
        InstallPadPause();
        AttachHooks();
        Root = UiBuild.NewCanvas("Match Windows", new Vector2(1920f, 1080f), sortingOrder: 10);
        GUI_Localization.LoadLanguage(GUI_Localization.language);
        BuildWindows(Root.RectTransform);
        // Before the kickoff the playbook offers the kicking plays: player one's playbook shows them, or (with no
        // playbook open) the line to gain is hidden and the ball on the tee, at the 35 or, after a safety, at the 25.
        scoreClock!.KickScreenShowing = static () => PlaybookManager.playbookP1 is { } book && book && (book.IsKickoffFormationShowing() || book.IsKickReturnFormationShowing())
            || MatchManager.instance is { } match && FieldManager.instance is { } field
            && !field.IsFirstDownLineVisible() && !match.runningPat
            && (match.ballOn == FieldManager.KICKOFF_LOCATION || match.ballOn == FieldManager.SAFETY_KICKOFF_LOCATION);
        scoreClock.AttemptingKickoffConversion = static () => MatchManager.instance is { IsAttemptingKickoffConversion: true };
    }

    // A user-called play is set up without the computer's call that refreshes the clock, and a change of possession
    // refreshes it before the new line to gain is drawn: the set-up brings down and distance up to date either way,
    // and the last play's yards-gained popup goes away (it would stay beside the next one's otherwise). The set-up
    // also asks for the starting line-up.
    private Callback? setupPlayBegin;

    protected override void OnEnable() => NotificationCenter.AddListener(MatchManager.SetupPlayBeginNotification, setupPlayBegin ??= OnPlaySetUp);

    protected override void OnDisable()
    {
        if (setupPlayBegin is not null) NotificationCenter.RemoveListener(MatchManager.SetupPlayBeginNotification, setupPlayBegin);
    }

    private void OnPlaySetUp()
    {
        if (!ReferenceEquals(instance, this)) return;
        scoreClock?.HideYardsGainedPopup();
        RefreshScoreClock();
        AskForStartingLineup();
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(instance, this)) return;
        UnfollowPlays();
        DetachHooks();
        BottomBarManager.MatchReturnToPreviousMenu = null;
        ReleaseSubstitutionWindows();
        Singleton.Release(this, ref instance);
        if (Root is not null) Destroy(Root.GameObject);
    }

    protected override void Start()
    {
        if (!ReferenceEquals(instance, this)) return;
        FollowPlays();
        Init();
    }

    /// <summary>First run: every window starts closed, in the order the windows rely on; a new match opens on its matchup card.</summary>
    public void Init()
    {
        if (initialised) return;
        initialised = true;
        gameIsOver = false;
        allowPlaySelect = true;
        bool resuming = PersistentData.instance is { IsUsingSavedMatchConfiguration: true };
        if (!resuming && matchupWindow is not null)
        {
            matchupShowing = true;
            matchupWindow.Init();
        }
        quarterWindow?.Init();
        InitPauseAndStatistics();
        scoreClock?.Init();
        coinTossManager?.Init();
        InitMatchWindows();
        BottomBarManager.Current?.Init();
        RefreshScoreClock();
        // Resumed, or a scenario that starts straight on a down: no toss to wait for, the clock shows at once.
        if (resuming || (!coinTossPending && session.Match is { IsInitialCoinTossComplete: true })) scoreClock?.ShowWindow();
    }

    protected override void Update()
    {
        if (!ReferenceEquals(instance, this)) return;
        if (Keyboard.GetKeyDown(KeyCode.Escape)) HandleEscapePress();
        EveryFrame();
    }

    partial void EveryFrame();

    partial void InitPauseAndStatistics();

    partial void InitMatchWindows();

    // ---- what the match asks of its presentation ----

    /// <summary>The menus and the matchup card; also the starters' introduction when the computer snaps, which waits it out (a user's snap cuts it short).</summary>
    public bool HasScreenOverlay => IsParentPauseWindowVisible() || matchupWindow is not null && matchupWindow.IsVisible()
        || controllerAssignment is not null && controllerAssignment.IsVisible()
        || IsStartingLineupVisible && session.Match is not null && !(session.View.IsPlayerOneOnOffense && MatchSettings.UserControlsPlayers);

    public bool IsReplayVisible => replayWindow is not null && replayWindow.IsVisible();

    public bool IndicatorsAllowSnap => MatchUIManager.instance is not { } indicators || indicators.visibleTimer >= 1;

    public GUI_ReplayWindow? replayWindow;
    public Saving.Feedback.FeedbackManager? feedback;

    public void ShowQuarterWindow(string announcement, int quarter)
    {
        if (quarterWindow is not null) quarterWindow.ShowWindow(announcement, quarter);
        else session.Match?.QuarterCardClosed(quarter);
    }

    public void ShowCoinToss(bool homeWinsToss)
    {
        this.homeWinsToss = homeWinsToss;
        if (!initialised || matchupShowing)
        {
            coinTossPending = true;
            return;
        }
        OpenCoinToss();
    }

    private void OpenCoinToss()
    {
        coinTossPending = false;
        if (coinTossManager is not null) coinTossManager.ShowWindow(homeWinsToss);
        else session.Match?.CoinTossDecided(homeWinsToss);
    }

    private void MatchupCardDone()
    {
        matchupShowing = false;
        if (coinTossPending) OpenCoinToss();
    }

    private void CoinTossFinished()
    {
        scoreClock?.ShowWindow();
        RefreshScoreClock();
    }

    public void ShowScorePopup(bool forPlayerOne, string message) => scoreClock?.ShowScorePopup(forPlayerOne, message);

    public void ShowYardsGained(int yards)
    {
        if (scoreClock is null) return;
        scoreClock.ShowWindow();
        scoreClock.ShowYardsGainedPopup(yards);
    }

    public void RefreshScoreClock()
    {
        if (scoreClock is null) return;
        scoreClock.UpdateUserTeamScore();
        scoreClock.UpdateCompTeamScore();
        scoreClock.SetQuarter();
        scoreClock.SetMatchState();
        scoreClock.SetYardLine();
        if (session.Match is { } match)
        {
            scoreClock.SetUserTimeouts(match.userTimeouts);
            scoreClock.SetCompTimeouts(match.compTimeouts);
        }
        scoreClock.SetGameClock(TimeManager.GetDisplayMinutes(), TimeManager.GetDisplaySeconds());
    }

    public void SetGameClock(int minutes, int seconds)
    {
        scoreClock?.SetGameClock(minutes, seconds);
        if (minutes == 0 && seconds == 0) startingLineupWindow?.HideWindow();
    }

    public void SetPlayClock(int secondsLeft)
    {
        if (scoreClock is null) return;
        scoreClock.SetPlayClock(MatchTexts.PlayClock(secondsLeft));
        // The play clock shows while it runs between plays and is gone from the snap on.
        if (TimeManager.IsPlayClockRunning() && !session.View.IsPlayActive) scoreClock.ShowPlayClock();
        else scoreClock.HidePlayClock();
    }

    public void FieldDirectionChanged(int direction) => scoreClock?.SetFieldPositionArrow();

    // ---- pausing ----

    public void PauseGame() => pauseManager?.PauseGame();

    public void UnpauseGame() => pauseManager?.UnpauseGame();

    public bool IsGamePaused() => pauseManager?.IsGamePaused() ?? Time.TimeScale == 0f;

    public void ShowParentPauseWindow()
    {
        if (parentPauseWindow_CG is not { } group) return;
        Tweens.Kill(group);
        group.TweenAlpha(1f, 0.3f).SetUnscaledTime();
        group.BlocksRaycasts = true;
    }

    public void ShowParentWindowImmediate()
    {
        if (parentPauseWindow_CG is not { } group) return;
        Tweens.Kill(group);
        group.Alpha = 1f;
        group.BlocksRaycasts = true;
    }

    public void HideParentPauseWindow()
    {
        BottomBarManager.Current?.HideBackButton();
        if (parentPauseWindow_CG is not { } group) return;
        Tweens.Kill(group);
        group.BlocksRaycasts = false;
        group.TweenAlpha(0f, 0.3f).SetUnscaledTime();
    }

    public bool IsParentPauseWindowVisible() => parentPauseWindow_CG is { Alpha: > 0f };

    public void SetAllowPlaySelect(bool allow) => allowPlaySelect = allow;

    public bool IsPlaySelectAllowed() => allowPlaySelect;

    /// <summary>Play selection waits one frame, so the press that closed a window does not also pick a play.</summary>
    public void SetPlaySelectDelay()
    {
        allowPlaySelect = false;
        if (IsActiveAndEnabled) StartRoutine(AllowNextFrame());
    }

    private IEnumerator AllowNextFrame()
    {
        yield return null;
        allowPlaySelect = true;
    }

    public void SelectUIItem(Selectable? item) => ControllerManagerGame.self?.SelectUIElement(item);

    /// <summary>Tool scenes that start on a play close the matchup card and coin toss the match opens with.</summary>
    public void CloseOpeningWindowsForShow()
    {
        bool closed = false;
        if (matchupWindow is { } card && card.IsVisible())
        {
            card.CloseForShow();
            closed = true;
        }
        if (coinTossManager is { Alpha: > 0f } toss)
        {
            toss.CloseForShow();
            closed = true;
        }
        if (!closed && !coinTossPending) return;
        matchupShowing = coinTossPending = false;
        // The toss's end is what shows the score clock: without it the clock stays away the whole match.
        scoreClock?.ShowWindow();
        RefreshScoreClock();
    }

    private void BuildWindows(RectTransform root)
    {
        scoreClock = ScoreclockManager.Build(root);
        BuildMatchWindows(root);
        var backdrop = root.Child("Pause Backdrop");
        parentPauseWindow_CG = backdrop.Add<CanvasGroup>();
        backdrop.AddImage(new Color(0.02f, 0.03f, 0.05f, 0.7f));
        parentPauseWindow_CG.Alpha = 0f;
        parentPauseWindow_CG.BlocksRaycasts = false;
        BuildPauseAndStatistics(root);
        quarterWindow = GUI_QuarterWindow.Build(root);
        matchupWindow = GUI_MatchupWindow.Build(root);
        matchupWindow.Started = MatchupCardDone;
        coinTossManager = CoinTossManager.Build(root);
        coinTossManager.Finished = CoinTossFinished;
        BuildLinkedWindows(root);
    }

    partial void BuildMatchWindows(RectTransform root);

    partial void BuildPauseAndStatistics(RectTransform root);

    internal static void ResetStatics()
    {
        instance = null;
    }
}
