using Korvel.Demos;
using Korvel.Engine.Scenes;
using Korvel.PlayLibrary;
using Korvel.PlayModel.Diagrams;
using Korvel.PlayModel;
using Korvel.Startup.Art;

namespace Korvel.Startup;

/// <summary>Every scene the game can load, registered by name before the host starts.</summary>
public static class GameScenes
{
    /// <summary>The scene the game opens with.</summary>
    public const string FirstScene = BootstrapScene.Name;

    private static bool registered;

    /// <summary>
    /// The engine keeps scene builders across a reset but not the content catalogue: the next <see cref="RegisterAll"/>
    /// puts back every game scene (a test may have replaced one) and lists the painted pictures again.
    /// </summary>
    internal static void ResetStatics() => registered = false;

    public static void RegisterAll()
    {
        if (registered) return;
        registered = true;
        DisposableObject.Initialize();
        PaintedContent.Register();
        SceneManager.Register(BootstrapScene.Name, BootstrapScene.Build);
        SceneManager.Register(SplashScreenScene.Name, SplashScreenScene.Build);
        SceneManager.Register(SplashScreenScene.TitleScreen, Menus.TitleScene.Build);
        SceneManager.Register(FieldPreviewScene.Name, FieldPreviewScene.Build);
        SceneManager.Register(StartupScreensScene.PromptName, StartupScreensScene.BuildPrompt);
        SceneManager.Register(StartupScreensScene.LoadingName, StartupScreensScene.BuildLoading);
        SceneManager.Register(StartupScreensScene.SceneChangeName, StartupScreensScene.BuildSceneChange);
        SceneManager.Register(PortraitGalleryScene.Name, PortraitGalleryScene.Build);
        SceneManager.Register(TeamAssetsScene.Name, TeamAssetsScene.Build);
        SceneManager.Register(TeamSuite.OnScreenPopupsScene.KeyboardName, TeamSuite.OnScreenPopupsScene.BuildKeyboard);
        SceneManager.Register(TeamSuite.TeamSuiteScene.Name, TeamSuite.TeamSuiteScene.Build);
        SceneManager.Register(TeamSuite.OnScreenPopupsScene.ColourSelectorName, TeamSuite.OnScreenPopupsScene.BuildColourSelector);
        SceneManager.Register(Articles.NewsArticleScene.Name, Articles.NewsArticleScene.Build);
        SceneManager.Register(Saving.Cloud.CloudSyncScene.Name, Saving.Cloud.CloudSyncScene.Build);
        SceneManager.Register(Saving.Feedback.FeedbackFormScene.Name, Saving.Feedback.FeedbackFormScene.Build);
        SceneManager.Register(Mods.ModsScene.Name, Mods.ModsScene.Build);
        SceneManager.Register(TeamSuite.UniformGalleryScene.Name, TeamSuite.UniformGalleryScene.Build);
        SceneManager.Register(TeamSuite.UniformEditorScene.Name, TeamSuite.UniformEditorScene.Build);
        SceneManager.Register(Demos.AnimDemoScene.Name, Demos.AnimDemoScene.Build);
        SceneManager.Register(Demos.AnimDemoScene.CrowdName, Demos.AnimDemoScene.BuildCrowd);
        SceneManager.Register(Figures.ClipGalleryScene.Name, Figures.ClipGalleryScene.Build);
        SceneManager.Register(Figures.CelebrationGalleryScene.Name, Figures.CelebrationGalleryScene.Build);
        SceneManager.Register(DeviceDemoScene.Name, DeviceDemoScene.Build);
        SceneManager.Register(UI.UiGalleryScene.Name, UI.UiGalleryScene.Build);
        SceneManager.Register(Teams.DepthChartWindow.DepthChartScene.Name, Teams.DepthChartWindow.DepthChartScene.Build);
        SceneManager.Register(UI.Warning.WarningWindowScene.Name, UI.Warning.WarningWindowScene.Build);
        SceneManager.Register(PlayDiagramsScene.Name, PlayDiagramsScene.Build);
        SceneManager.Register(PlayLibrary.PlayLibraryPreviewScene.Name, PlayLibrary.PlayLibraryPreviewScene.Build);
        SceneManager.Register(Korvel.Teams.TeamRatingsScene.Name, Korvel.Teams.TeamRatingsScene.Build);
        SceneManager.Register(Stats.TeamStatsScene.Name, Stats.TeamStatsScene.Build);
        SceneManager.Register(Franchise.LeagueSetupScene.Name, Franchise.LeagueSetupScene.Build);
        SceneManager.Register(Franchise.Season.SeasonSimScene.Name, Franchise.Season.SeasonSimScene.Build);
        SceneManager.Register(FrontOffice.ActivityLog.TeamActivityScene.Name, FrontOffice.ActivityLog.TeamActivityScene.Build);
        SceneManager.Register(FrontOffice.Draft.DraftScene.Name, FrontOffice.Draft.DraftScene.Build);
        SceneManager.Register(FrontOffice.Trades.TradesScene.Name, FrontOffice.Trades.TradesScene.Build);
        SceneManager.Register(FrontOffice.Contracts.PlayerContractsScene.Name, FrontOffice.Contracts.PlayerContractsScene.Build);
        SceneManager.Register(FrontOffice.FreeAgency.FreeAgencyScene.Name, FrontOffice.FreeAgency.FreeAgencyScene.Build);
        SceneManager.Register(FrontOffice.Scouting.ScoutingScene.Name, FrontOffice.Scouting.ScoutingScene.Build);
        SceneManager.Register(FrontOffice.Progression.PlayerProgressionScene.Name, FrontOffice.Progression.PlayerProgressionScene.Build);
        SceneManager.Register(Stats.StatLinesScene.Name, Stats.StatLinesScene.Build);
        SceneManager.Register(Match.GameScene.Name, Match.GameScene.Build);
        SceneManager.Register(Presentation.CameraMovementShowcase.Name, Presentation.CameraMovementShowcase.Build);
        SceneManager.Register(Presentation.CameraMovementShowcase.ReplayName, Presentation.CameraMovementShowcase.BuildReplay);
        SceneManager.Register(PlayCalling.SquadsPreviewScene.Name, PlayCalling.SquadsPreviewScene.Build);
        Presentation.MatchPresentation.Register();
        SceneManager.Register(Presentation.MatchWindowsScene.Name, Presentation.MatchWindowsScene.Build);
        SceneManager.Register(Presentation.PlayArtScene.Name, Presentation.PlayArtScene.Build);
        SceneManager.Register(Presentation.PlayArtScene.DefenseName, Presentation.PlayArtScene.BuildDefense);
        SceneManager.Register(Presentation.HeadLookAtScene.Name, Presentation.HeadLookAtScene.Build);
        SceneManager.Register(Presentation.QBReadScene.Name, Presentation.QBReadScene.Build);
        SceneManager.Register(Presentation.UserActionPromptScene.Name, Presentation.UserActionPromptScene.Build);
        SceneManager.Register(Presentation.SidelineScene.Name, Presentation.SidelineScene.Build);
        PlayCalling.InMatch.InMatchPlaybook.Install();
        SceneManager.Register(PlayCalling.InMatch.MatchPlaybookScene.Name, PlayCalling.InMatch.MatchPlaybookScene.Build);
        SceneManager.Register(PlayCalling.InMatch.MatchPlaybookScene.DefenseName, PlayCalling.InMatch.MatchPlaybookScene.BuildDefense);
        SceneManager.Register(PlayCalling.InMatch.MatchPlaybookScene.PlaysName, PlayCalling.InMatch.MatchPlaybookScene.BuildPlays);
        SceneManager.Register(PlayCalling.InMatch.MatchPlaybookScene.PreSnapName, PlayCalling.InMatch.MatchPlaybookScene.BuildPreSnap);
        SceneManager.Register(PlayCalling.InMatch.MatchPlaybookScene.StrategyName, PlayCalling.InMatch.MatchPlaybookScene.BuildStrategy);
        SceneManager.Register(PlayCalling.InMatch.MatchPlaybookScene.TwoUsersName, PlayCalling.InMatch.MatchPlaybookScene.BuildTwoUsers);
        SceneManager.Register(PlayCalling.InMatch.MatchPlaybookScene.HotRouteName, PlayCalling.InMatch.MatchPlaybookScene.BuildHotRoute);
        SceneManager.Register(PlayCalling.InMatch.MatchPlaybookScene.MotionName, PlayCalling.InMatch.MatchPlaybookScene.BuildMotion);
        SceneManager.Register(PlayCalling.InMatch.MatchPlaybookScene.DefenseAdjustName, PlayCalling.InMatch.MatchPlaybookScene.BuildDefenseAdjust);
        SceneManager.Register(PlayCalling.InMatch.MatchPlaybookScene.ShiftName, PlayCalling.InMatch.MatchPlaybookScene.BuildShift);
        SceneManager.Register(PlayCalling.InMatch.MatchPlaybookScene.TouchName, PlayCalling.InMatch.MatchPlaybookScene.BuildTouch);
        SceneManager.Register(PlayCalling.UserControlScene.Name, PlayCalling.UserControlScene.Build);
        SceneManager.Register(PlayCalling.UserControlScene.RunName, PlayCalling.UserControlScene.BuildRun);
        SceneManager.Register(PlayCalling.UserControlScene.PlayActionName, PlayCalling.UserControlScene.BuildPlayAction);
        SceneManager.Register(PlayCalling.UserControlScene.DefenseName, PlayCalling.UserControlScene.BuildDefense);
        SceneManager.Register(PlayCalling.UserControlScene.KickName, PlayCalling.UserControlScene.BuildKick);
        SceneManager.Register(Editors.PlaybookSelectorScene.Name, Editors.PlaybookSelectorScene.Build);
        SceneManager.Register(Editors.PlayEditorScene.Name, Editors.PlayEditorScene.Build);
        SceneManager.Register(Editors.PlayEditorScene.CreateName, Editors.PlayEditorScene.BuildCreate);
        SceneManager.Register(Editors.PlayEditorScene.EditName, Editors.PlayEditorScene.BuildEdit);
        SceneManager.Register(Editors.PlaybookEditorScene.Name, Editors.PlaybookEditorScene.Build);
        SceneManager.Register(Editors.PlaybookEditorScene.EditName, Editors.PlaybookEditorScene.BuildEdit);
        SceneManager.Register(Editors.PlaybookEditorScene.ListName, Editors.PlaybookEditorScene.BuildList);
        SceneManager.Register(CrowdScene.Name, CrowdScene.Build);
        Match.Stadiums.StadiumScenes.Register();
        SceneManager.Register(Match.Stadiums.StadiumScene.Name, Match.Stadiums.StadiumScene.Build);
        SceneManager.Register(Franchise.Hub.FranchiseHubScenes.FilesName, Franchise.Hub.FranchiseHubScenes.BuildFiles);
        SceneManager.Register(Franchise.Hub.FranchiseHubScenes.NewName, Franchise.Hub.FranchiseHubScenes.BuildNew);
        SceneManager.Register(Franchise.Hub.FranchiseHubScenes.NewSetupName, Franchise.Hub.FranchiseHubScenes.BuildNewSetup);
        SceneManager.Register(Franchise.Hub.FranchiseHubScenes.NewAssignmentName, Franchise.Hub.FranchiseHubScenes.BuildNewAssignment);
        SceneManager.Register(Franchise.Hub.FranchiseHubScenes.HubName, Franchise.Hub.FranchiseHubScenes.BuildHub);
        SceneManager.Register(Franchise.Hub.FranchiseHubScenes.HubPlayoffsName, Franchise.Hub.FranchiseHubScenes.BuildHubPlayoffs);
        SceneManager.Register(Franchise.Hub.FranchiseHubScenes.HubOffseasonName, Franchise.Hub.FranchiseHubScenes.BuildHubOffseason);
        SceneManager.Register(Franchise.League.LeagueScenes.LeadersName, Franchise.League.LeagueScenes.BuildLeaders);
        SceneManager.Register(Franchise.League.LeagueScenes.InjuryReportName, Franchise.League.LeagueScenes.BuildInjuryReport);
        SceneManager.Register(Franchise.League.LeagueScenes.LeadersListName, Franchise.League.LeagueScenes.BuildLeadersList);
        SceneManager.Register(Franchise.League.LeagueScenes.AwardsName, Franchise.League.LeagueScenes.BuildAwards);
        SceneManager.Register(Franchise.League.LeagueScenes.StatisticsTabName, Franchise.League.LeagueScenes.BuildStatisticsTab);
        SceneManager.Register(Franchise.League.LeagueScenes.PersonnelTabName, Franchise.League.LeagueScenes.BuildPersonnelTab);
        SceneManager.Register(Franchise.League.LeagueScenes.FrontOfficeTabName, Franchise.League.LeagueScenes.BuildFrontOfficeTab);
        SceneManager.Register(Franchise.League.LeagueScenes.ScheduleName, Franchise.League.LeagueScenes.BuildSchedule);
        SceneManager.Register(Franchise.League.LeagueScenes.SchedulePlayoffsName, Franchise.League.LeagueScenes.BuildSchedulePlayoffs);
        SceneManager.Register(Franchise.League.LeagueScenes.CareerName, Franchise.League.LeagueScenes.BuildCareer);
        SceneManager.Register(Franchise.League.LeagueScenes.GameSummaryName, Franchise.League.LeagueScenes.BuildGameSummary);
        SceneManager.Register(Franchise.League.LeagueScenes.PlayerStatsName, Franchise.League.LeagueScenes.BuildPlayerStats);
        SceneManager.Register(Franchise.League.LeagueScenes.HallName, Franchise.League.LeagueScenes.BuildHall);
        SceneManager.Register(Franchise.League.LeagueScenes.FranchiseRecordsName, Franchise.League.LeagueScenes.BuildFranchiseRecords);
        FrontOffice.Staff.FrontOfficeScenes.Register();
        SceneManager.Register(Menus.OptionsMenuScene.Name, Menus.OptionsMenuScene.Build);
        SceneManager.Register(Menus.AchievementsScene.Name, Menus.AchievementsScene.Build);
        SceneManager.Register(Menus.MenuToolScenes.MainMenu, Menus.MenuToolScenes.BuildMainMenu);
        SceneManager.Register(Menus.MenuToolScenes.TeamSelect, Menus.MenuToolScenes.BuildTeamSelect);
        SceneManager.Register(Menus.MenuToolScenes.GameSetup, Menus.MenuToolScenes.BuildGameSetup);
        SceneManager.Register(Menus.MenuToolScenes.TeamSelectUniform, Menus.MenuToolScenes.BuildTeamSelectUniform);
        SceneManager.Register(Labs.BlockingLabScene.Name, Labs.BlockingLabScene.Build);
        SceneManager.Register(Labs.CatchingLabScene.Name, Labs.CatchingLabScene.Build);
        SceneManager.Register(Labs.TacklingLabScene.Name, Labs.TacklingLabScene.Build);
        SceneManager.Register(Menus.MenuToolScenes.GameSetupSettings, Menus.MenuToolScenes.BuildGameSetupSettings);
        SceneManager.Register(Menus.MenuToolScenes.GameSetupPicks, Menus.MenuToolScenes.BuildGameSetupPicks);
        SceneManager.Register(Menus.MenuToolScenes.MainMenuCreate, Menus.MenuToolScenes.BuildMainMenuCreate);
        SceneManager.Register(Menus.MenuToolScenes.MainMenuPlayEditor, Menus.MenuToolScenes.BuildMainMenuPlayEditor);
        Audio.MatchAudio.Install();
    }
}
