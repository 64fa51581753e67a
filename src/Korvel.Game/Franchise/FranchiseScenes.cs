using Korvel.Franchise.Hub;
using Korvel.Franchise.League;
using Korvel.Franchise.Season;
using Korvel.Startup;

namespace Korvel.Franchise;

/// <summary>
/// The franchise's set-up, season and hub, the hub's tabs and the match's statistics windows as the franchise opens
/// them, each shown over a fixture league; the franchise's own windows declare their tool scenes on their rows of the
/// window factory.
/// </summary>
public static class FranchiseScenes
{
    public static void Register(SceneRegistry scenes)
    {
        scenes.Add(LeagueSetupScene.Name, LeagueSetupScene.Build);
        scenes.Add(SeasonSimScene.Name, SeasonSimScene.Build);
        scenes.Add(FranchiseHubScenes.HubName, FranchiseHubScenes.BuildHub);
        scenes.Add(FranchiseHubScenes.HubPlayoffsName, FranchiseHubScenes.BuildHubPlayoffs);
        scenes.Add(FranchiseHubScenes.HubOffseasonName, FranchiseHubScenes.BuildHubOffseason);
        scenes.Add(FranchiseHubScenes.HubLeaguePlayoffsName, FranchiseHubScenes.BuildHubLeaguePlayoffs);
        scenes.Add(LeagueScenes.StatisticsTabName, LeagueScenes.BuildStatisticsTab);
        scenes.Add(LeagueScenes.PersonnelTabName, LeagueScenes.BuildPersonnelTab);
        scenes.Add(LeagueScenes.FrontOfficeTabName, LeagueScenes.BuildFrontOfficeTab);
        scenes.Add(LeagueScenes.GameSummaryName, LeagueScenes.BuildGameSummary);
        scenes.Add(LeagueScenes.PlayerStatsName, LeagueScenes.BuildPlayerStats);
    }
}
