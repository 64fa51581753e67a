using Korvel.Franchise.Hub;
using Korvel.Franchise.League;
using Korvel.Franchise.Season;
using Korvel.Startup;

namespace Korvel.Franchise;

/// <summary>The franchise's set-up, season, hub and league windows, each shown over a fixture league.</summary>
public static class FranchiseScenes
{
    public static void Register(SceneRegistry scenes)
    {
        scenes.Add(LeagueSetupScene.Name, LeagueSetupScene.Build);
        scenes.Add(SeasonSimScene.Name, SeasonSimScene.Build);
        scenes.Add(FranchiseHubScenes.FilesName, FranchiseHubScenes.BuildFiles);
        scenes.Add(FranchiseHubScenes.NewName, FranchiseHubScenes.BuildNew);
        scenes.Add(FranchiseHubScenes.NewSetupName, FranchiseHubScenes.BuildNewSetup);
        scenes.Add(FranchiseHubScenes.NewAssignmentName, FranchiseHubScenes.BuildNewAssignment);
        scenes.Add(FranchiseHubScenes.HubName, FranchiseHubScenes.BuildHub);
        scenes.Add(FranchiseHubScenes.HubPlayoffsName, FranchiseHubScenes.BuildHubPlayoffs);
        scenes.Add(FranchiseHubScenes.HubOffseasonName, FranchiseHubScenes.BuildHubOffseason);
        scenes.Add(LeagueScenes.LeadersName, LeagueScenes.BuildLeaders);
        scenes.Add(LeagueScenes.InjuryReportName, LeagueScenes.BuildInjuryReport);
        scenes.Add(LeagueScenes.LeadersListName, LeagueScenes.BuildLeadersList);
        scenes.Add(LeagueScenes.AwardsName, LeagueScenes.BuildAwards);
        scenes.Add(LeagueScenes.StatisticsTabName, LeagueScenes.BuildStatisticsTab);
        scenes.Add(LeagueScenes.PersonnelTabName, LeagueScenes.BuildPersonnelTab);
        scenes.Add(LeagueScenes.FrontOfficeTabName, LeagueScenes.BuildFrontOfficeTab);
        scenes.Add(LeagueScenes.ScheduleName, LeagueScenes.BuildSchedule);
        scenes.Add(LeagueScenes.SchedulePlayoffsName, LeagueScenes.BuildSchedulePlayoffs);
        scenes.Add(LeagueScenes.CareerName, LeagueScenes.BuildCareer);
        scenes.Add(LeagueScenes.GameSummaryName, LeagueScenes.BuildGameSummary);
        scenes.Add(LeagueScenes.PlayerStatsName, LeagueScenes.BuildPlayerStats);
        scenes.Add(LeagueScenes.HallName, LeagueScenes.BuildHall);
        scenes.Add(LeagueScenes.FranchiseRecordsName, LeagueScenes.BuildFranchiseRecords);
    }
}
