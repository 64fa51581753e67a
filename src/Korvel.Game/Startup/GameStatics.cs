using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using ControllerSupport;
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Franchise;
using Korvel.Input;
using Korvel.Match;
using Korvel.PlayLibrary;
using Korvel.Saving;
using Korvel.Stats;
using Korvel.Teams;
using Korvel.Teams.DepthChartWindow;
using Korvel.UI;
using Korvel.UI.Theme;
using Korvel.UI.Warning;
using Korvel.UI.Widgets;
using Korvel.UI.Windows;

namespace Korvel.Startup;

/// <summary>
/// Every static of the game that a run changes, put back to its program-start value in one place whenever the
/// engine resets (each headless session does, before and after), so nothing one test leaves behind reaches the
/// next. A new static that holds state of a run is added here.
/// Left out on purpose: caches of library data built once and never changed (meshes, fonts, diagram icons, name
/// banks, save codecs), registries the engine keeps across resets by design (window templates), and
/// <see cref="SingletonBehaviour{TSelf}"/>'s instances, which read as gone once their object is destroyed.
/// </summary>
public static class GameStatics
{
    // Hooked as soon as the game's code loads: before any of these statics can have been changed.
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255:The 'ModuleInitializer' attribute should not be used in libraries",
        Justification = "The game library is only ever loaded by the game and its tests; the reset must be hooked before any of its statics is touched.")]
    internal static void HookEngineReset() => GameLoop.Resetting += Reset;

    public static void Reset()
    {
        ResetManagers();

        // Start-up and cross-scene state.
        PersistentData.ResetStatics();
        PersistentData.UnloadSceneAudio = null;
        PersistentData.ClearCachedUniformSets = null;
        PersistentData.ClearMatchInjuries = null;
        Bootstrap.isBootstrapComplete = false;
        Bootstrap.isSingletonsLoaded = false;
        GameScenes.ResetStatics();
        Presentation.GUIManager.ResetStatics();
        StadiumSetDatabase.stadiumList = null;
        StadiumSetDatabase.isDatabaseLoaded = false;
        StadiumSetDatabase.currentIndex = 0;
        TeamCatalogues.Reset();
        TeamAssetManager.ModSource = NoTeamMods.Instance;
        Mods.ModManager.ResetStatics();
        Saving.PlatformServices.InGameAdLoader.ResetStatics();
        TeamAssetManager.SavedTeams = TextOnlyTeamStore.Instance;
        UniformAssetManager.Uniforms = TeamSuite.StockUniformSets.Instance;
        TeamSuite.UniformWriter.ResetStatics();
        TeamSuite.OnScreenKeyboard.ResetStatics();
        TeamSuite.TeamSuiteManager.ResetStatics();
        TeamSuite.OnScreenColorSelector.ResetStatics();
        TeamSuite.PlayerEditorLine.ResetStatics();
        Figures.UniformManager.SpeedSimulationIsRunning = static () => false;
        Figures.TeamDress.ResetStatics();
        Match.Stadiums.StadiumVenue.ResetStatics();
        Match.Stadiums.StadiumFlags.ResetStatics();
        PortraitManager.ModFolder = "";
        PortraitManager.UseModsAssets = () => AssetManager.ModsInUse;
        NotificationInternal.eventTable.Clear();

        // Teams, plays and the match.
        TeamDataCache.ClearAllCache();
        GUI_DepthChartWindow.franchise = null;
        GUI_DepthChartWindow.match = null;
        DepthChartPlayerLine.guiParent = null;
        CoachBoxDisplay.UserTeam = null;
        CoachBoxDisplay.SwapCoachAssignments = null;
        ContractRules.Calculator = new LeagueContractRules();
        PlayLibrarySources.Reset();
        Plays.StockPlayTablePath = Plays.DefaultStockPlayTablePath;
        AssetCache.playerAICache = null;
        PlayerAI.ResetStatics();
        SquadLinks.ResetStatics();
        PlayCalling.PlayersManager.ResetStatics();
        PlayCalling.PlayManager.ResetStatics();
        PlayCalling.InMatch.PlaybookManager.ResetStatics();
        PlayCalling.InMatch.AudibleManager.ResetStatics();
        PlayCalling.InMatch.GUI_PrePlayWindow.ResetStatics();
        PlayCalling.InMatch.PreSnapAdjustments.ResetStatics();
        PlayCalling.FatigueManager.ResetStatics();
        PlayCalling.DifficultyManager.ResetStatics();
        Labs.LabStatics.Reset();
        StatsFranchise.Open = null;
        Franchise.Hub.FranchiseManager.ResetStatics();
        FrontOffice.Trades.TradesManager.ResetStatics();
        Franchise.Hub.FranchiseFrontEnd.ResetStatics();
        Franchise.Hub.NewFranchiseChoice.ResetStatics();
        FieldManager.ResetStatics();
        FieldDressing.ResetStatics();
        MatchRunner.ResetStatics();
        Editors.PlaybookSelectorScene.ResetStatics();
        PenaltyManager.ResetStatics();
        Rendering.Crowds.CrowdStatics.Reset();
        MatchFlags.Current = null;
        LeagueLeaders.ResetStatics();
        Franchise.Hub.CircularStatDisplay.NumberOfTeamsInFranchise = 0;
        ControllerManagerGame.usingController = false;
        ControllerManagerGame.playSelectedWithCont = false;

        // Random streams: a fresh run draws the same numbers whatever ran before.
        GameRandom.Reset();
        MatchRandom.ResetStatics();
        LeagueRandom.ResetStatics();
        Franchise.Season.SimulationManager.ResetStatics();
        FrontOffice.Staff.BadgeManager.ResetStatics();
        FrontOffice.Staff.CoachingStaffManager.ResetStatics();
        FrontOffice.Practice.PracticeStrategyManager.ResetStatics();
        Franchise.Season.SeasonSimScene.Output = Console.Out;

        // Interface.
        TeamLogoImages.ResetStatics();
        KorvelTheme.ResetStatics();
        WarningWindowManager.ResetStatics();
        Menus.MenuStatics.Reset();
        InterfaceSounds.Player = null;
        Audio.AudioStatics.Reset();
        PlayerDisplay_RetiredPlayer.OpenCareerStats = null;
        PlayerDisplay_Award.TeamLookup = TeamDataCache.GetTeam;
        PlayerStatsDisplay.franchise = null;

        // Input.
        UserManager.users = new List<User>(2);
        UserActions.ResetStatics();
        ControllerButtonSwapper.ResetStatics();
        ContollerButtonManager.controllerButtons = null;
        KeyboardButtonManager.controllerButtons = null;
        TouchControlConstraint.HorizontalInset = 0f;
    }

    /// <summary>
    /// Each manager's static instance. Their OnDestroy lets go when the engine tears its objects down; this covers
    /// one whose object was never torn down or whose teardown failed half-way.
    /// </summary>
    private static void ResetManagers()
    {
        PersistentData.instance = null;
        AssetManager.instance = null;
        PortraitManager.self = null;
        LoadingScreenManager.ResetStatics();
        SavedGameManager.self = null;
        Saving.Cloud.GooglePlayGamesManager.Instance = null;
        Saving.Cloud.GooglePlayGamesManager.OpenAchievementsScreen = null;
        Saving.Downloads.StadiumDownloadManager.ResetStatics();
        AchievementManager.self = null;
        Presentation.CameraMovement.instance = null;
        Presentation.ReplayManager.instance = null;
        Presentation.SpeedSimulationManager.instance = null;
        Plays.self = null;
        MatchManager.instance = null;
        BallManager.instance = null;
        MatchStatsManager.instance = null;
        TimeManager.instance = null;
        PenaltyManager.instance = null;
        TimeoutManager.instance = null;
        KickMeterManager.instance = null;
        GUIPrefabManager.instance = null;
        ControllerManagerTitle.self = null;
        ControllerManagerGame.self = null;
        MobileControllerManager.instance = null;
        ControllerAssignmentManager.instance = null;
        InputController.instance = null;
        TouchControlsManager.instance = null;
        ControllerButtonSwapper.instance = null;
        UserManager.instance = null;
    }
}
