using Korvel.Engine.Scenes;
using Korvel.Franchise.Hub;
using Korvel.Franchise.Season;
using Korvel.Teams;

namespace Korvel.FrontOffice.Scouting;

/// <summary>
/// Tool scene "scouting": the scouting window opened from the hub's scouting card over a fixture conference league
/// two weeks into its first season, its draft class unscouted and each region's point unspent. Back returns to the hub.
/// </summary>
public static class ScoutingScene
{
    public const string Name = "scouting";

    public static void Build(Scene scene)
    {
        _ = scene;
        var season = SeasonSimScene.NewLeague(false);
        for (int week = 0; week < 2; week++) season.SimulateWeek(true);
        LeagueRandom.Close();
        FranchiseHubScenes.OpenFromHub(season.Franchise, hub =>
        {
            hub.ShowFrontOfficeTab();
            (hub.tabs[3].Instance as FrontOfficeTabManager)?.OpenScoutingWindowFromCard();
        });
    }
}
