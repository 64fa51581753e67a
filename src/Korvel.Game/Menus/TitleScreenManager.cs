using System.Collections;
using System.Globalization;
using ControllerSupport;
using Korvel.Audio;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Loop;
using Korvel.Engine.Platform;
using Korvel.Input;
using Korvel.Match;
using Korvel.PlayLibrary;
using Korvel.Saving;
using Korvel.Saving.Cloud;
using Korvel.Startup;
using Korvel.UI.Warning;
using Korvel.UI.Windows;

namespace Korvel.Menus;

/// <summary>
/// The controller of the scene "Title Screen": runs the staged start-up behind the loading screen, decides the first
/// screen (franchise hub, start screen or main menu), routes every Back of the scene, and starts or resumes matches.
/// </summary>
public sealed partial class TitleScreenManager : Behaviour
{
    public const int HideLoadingScreenAfterFrames = 80;

    /// <summary>How long the start-up waits for the cloud's save data before it goes on with the local data.</summary>
    public const float CloudLoadTimeoutSeconds = 10f;

    public static TitleScreenManager? instance;

    public MainMenuManager? mainMenu;
    public TeamSelectManager? teamSelectManager;
    public bool gameStartedFromTeamSelect;

    /// <summary>The stage the start-up has reached (8 once done).</summary>
    public int StartupStage { get; private set; } = -1;

    /// <summary>Opens the franchise hub on the title scene's entry after a franchise match; the franchise installs it. Absent, the main menu shows.</summary>
    public static Action? ShowFranchise { get; set; }

    /// <summary>Back while the franchise hub shows: true when the hub took it (the franchise installs it).</summary>
    public static Func<bool>? FranchiseHubReturnToPreviousMenu { get; set; }

    internal static void ResetStatics()
    {
        instance = null;
        ShowFranchise = null;
        FranchiseHubReturnToPreviousMenu = null;
    }

    protected override void Awake()
    {
        Singleton.ClaimIfFree(this, ref instance);
    }

    protected override void OnDestroy()
    {
        // The match's pieces stay; the rest of the chosen teams' uniform pictures are not needed any more.
        teamSelectManager?.ClearCachedUniformsNotSelected();
        Singleton.Release(this, ref instance);
    }

    protected override void Start()
    {
        // A tool or capture run may have left another pace.
        Time.TargetFrameRate = 60;
        InstallHooks();
        StartRoutine(RunStartupSequence());
    }

    private void InstallHooks()
    {
        BottomBarManager.TitleReturnToPreviousMenu = ReturnToPreviousMenu;
        BottomBarManager.HighlightMainMenuFranchise = () => mainMenu?.HighlightFranchiseMode();
        OptionsMenuManager.ReturnToTitleMenu = () => mainMenu?.ReturnFromOptions();
        OptionsMenuManager.SavedDataDeleted = () => mainMenu?.DetermineActivateResumeMatch();
        StartScreenManager.ProceedToMainMenu = () => mainMenu?.ShowWindow();
        MainMenuManager.OpenTeamSelect = () => teamSelectManager?.ShowWindow();
        MainMenuManager.ResumeMatch = config => StartRoutine(SetupGameToResume(config));
        TeamSelectManager.OpenGameSetup = () => GUIPrefabManager.instance?.GetInstance_GameSetup()?.ShowWindow();
        TeamSelectManager.ReturnToMainMenu = () => mainMenu?.ReturnToPlayNow();
        ConfirmStartMatchWindow.ExhibitionContinue = () => teamSelectManager?.ShowWindow();
        ConfirmStartMatchWindow.ExhibitionBack = () => mainMenu?.ReturnToPlayNow();
        GameSetupManager.StartMatchRequested = StartMatch;
        GameSetupManager.PreloadJerseyTextures = PreloadJerseyTextures;
        FrontEndLinks.Install(this);
    }

    private static void Progress(string text, float fill)
    {
        if (LoadingScreenManager.self is not { } loading || !loading) return;
        loading.SetLoadingText(text);
        loading.SetLoadingBarFill(fill);
    }

    public IEnumerator RunStartupSequence()
    {
        StartupStage = 0;
        yield return null;

        StartupStage = 1;
        Progress("Initializing Title Screen 8%", 0.08f);
        mainMenu?.Init();
        yield return null;

        StartupStage = 2;
        Progress("Initializing Title Screen 26%", 0.26f);
        teamSelectManager?.Init();
        BottomBarManager.Current?.Init();
        yield return null;

        StartupStage = 3;
        Progress("Initializing Title Screen 55%", 0.55f);
        if (Franchise.Hub.FranchiseManager.self is null)
            Debug.LogWarning("TitleScreenManager.RunStartupSequence: FranchiseManager.self is null.");
        if (GooglePlayGamesManager.Instance is { } cloud && cloud)
        {
            float waited = 0f;
            while (!cloud.IsCloudDataLoaded && waited < CloudLoadTimeoutSeconds)
            {
                yield return null;
                waited += Time.DeltaTime;
            }
            // Newer cloud records replace the local ones before the resume entry looks at the saved match.
            if (cloud.IsCloudDataLoaded) cloud.CopySaveData();
            else Debug.LogWarning(cloud.Service.ServiceName + ": Cloud data load timed out, using local data.");
        }
        mainMenu?.DetermineActivateResumeMatch();
        if (ControllerManagerTitle.self is { } pad && pad) Mouse.CursorVisible = pad.ShouldWindowBlockRaycasts();
        yield return null;

        StartupStage = 4;
        Progress("Initializing Title Screen 62%", 0.62f);
        ShowFirstScreen();
        if (Saving.Downloads.StadiumDownloadManager.instance is { } stadiums && stadiums) _ = stadiums.ShowStadiumDownloadPrompt();
        yield return null;

        StartupStage = 5;
        Progress("Initializing Title Screen 79%", 0.79f);
        BeginBackgroundMusic();
        yield return null;

        StartupStage = 6;
        Progress("Initializing Title Screen 91%", 0.91f);
        yield return null;

        StartupStage = 7;
        Progress("Initializing Title Screen 99%", 0.99f);
        yield return null;

        StartupStage = 8;
        LoadingScreenManager.self?.HideWindowAfterDelay(HideLoadingScreenAfterFrames);
        UISoundManager.instance?.SetVolume(SavedGameManager.self?.gameSettings?.GameSFXVolume ?? 1f);
    }

    /// <summary>The franchise hub after a franchise match, the start screen on first entry, the main menu otherwise.</summary>
    public void ShowFirstScreen()
    {
        if ((PersistentData.simulateWeek || PersistentData.showFranchise) && ShowFranchise is { } franchise)
        {
            mainMenu?.HideWindow();
            FranchiseBottomBar.Show();
            franchise();
            return;
        }
        if (PersistentData.previousScene is "" or SplashScreenScene.Name)
        {
            if (GUIPrefabManager.instance?.GetInstance_StartScreen() is { } start) start.ShowWindow();
            else mainMenu?.ShowWindow();
            return;
        }
        mainMenu?.ShowWindow();
    }

    /// <summary>The menu music at the settings' volume; music still playing from an earlier visit plays on.</summary>
    public void BeginBackgroundMusic()
    {
        var music = BackgroundMusicManager.instance is { } kept && kept ? kept : new GameObject("Background Music").AddComponent<BackgroundMusicManager>();
        music.SetVolume(SavedGameManager.self?.gameSettings?.BackgroundMusicVolume ?? 1f);
        if (!music.isLoaded) music.LoadAudio();
        // A track still loading counts as playing: it starts by itself once it has loaded.
        if (!music.IsPlaying() && !music.IsLoadPending) music.StartWithRandom();
    }

    protected override void Update()
    {
        if (PopupLoadingScreen.IsScreenLoading()) return;
        // Escape is user one's back on the keyboard, so one test covers both.
        if (UserManager.Action2WasPressed(Player.One)) BackFromUserOne();
        else if (UserManager.Action2WasPressed(Player.Two) && BottomBarManager.Current?.IsBackButtonVisible() == true) ReturnToPreviousMenu(2);
    }

    private void BackFromUserOne()
    {
        var bar = BottomBarManager.Current;
        if (bar is null) return;
        if (bar.IsConfirmExitVisible()) bar.HideConfirmExit();
        else if (bar.IsBackButtonVisible() && bar.IsVisible()) ReturnToPreviousMenu(1);
        else if (mainMenu is not null && mainMenu.IsVisible()) bar.ToggleConfirmExit();
        else ReturnToPreviousMenu(1);
    }

    /// <summary>
    /// Hands Back to the first window that shows, in a fixed order, and to no other; a Back never makes a window.
    /// The hub comes before the warning (it routes its own warnings), and the pop-ups before the screens they cover.
    /// </summary>
    public void ReturnToPreviousMenu(int player)
    {
        var factory = GUIPrefabManager.instance is { } f && f ? f : null;
        if (ConfirmStartMatchWindow.IsVisible()) ConfirmStartMatchWindow.ReturnToPreviousMenu();
        else if (FranchiseHubReturnToPreviousMenu?.Invoke() == true) { }
        else if (WarningWindowManager.IsVisible()) WarningWindowManager.ReturnToPreviousMenu();
        // The factory's windows say where they stand through their rows' Back.
        else if (factory?.ReturnToPreviousMenu(BackTurn.TitleBeforeTeamSelect) == true) { }
        else if (teamSelectManager is not null && teamSelectManager.IsVisible()) teamSelectManager.ReturnToPreviousMenu(player);
        else if (factory?.ReturnToPreviousMenu(BackTurn.TitleAfterTeamSelect) == true) { }
        else if (mainMenu is not null && mainMenu.IsVisible()) mainMenu.ReturnToPreviousMenu();
        else if (BottomBarManager.Current is { } bar && bar.IsConfirmExitVisible()) bar.HideConfirmExit();
    }

    /// <summary>
    /// A franchise week's way into team select: the franchise sets <see cref="PersistentData.userIsHome"/> first; the
    /// user's team takes the away section (the labels then say which side is home) and the opponent the home section.
    /// </summary>
    public void ProceedToFranchiseTeamSelect(GameMode mode, string homeID, string awayID)
    {
        if (teamSelectManager is null) return;
        PersistentData.gameType = GameType.SeasonMode;
        PersistentData.SetGameMode(mode);
        teamSelectManager.awayID = PersistentData.userIsHome ? homeID : awayID;
        teamSelectManager.homeID = PersistentData.userIsHome ? awayID : homeID;
        // The matchup card shows the records the teams bring into the week.
        PersistentData.homeRecord = FranchiseRecord(homeID);
        PersistentData.awayRecord = FranchiseRecord(awayID);
        mainMenu?.HideWindow();
        teamSelectManager.ShowWindow();
    }

    /// <summary>A franchise team's regular-season wins and losses as "3-1"; null without the franchise's record of the team.</summary>
    public static string? FranchiseRecord(string teamID) =>
        TeamSelectManager.FranchiseTeamData?.Invoke(teamID)?.CurrentSeasonStats is { } season
            ? season.regularSeasonWins.ToString(CultureInfo.InvariantCulture) + "-" + season.regularSeasonLosses.ToString(CultureInfo.InvariantCulture)
            : null;

    internal static void Log(string message) => Debug.Log("[TitleScreenManager] " + message);
}
