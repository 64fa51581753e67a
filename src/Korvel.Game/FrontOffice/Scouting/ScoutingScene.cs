using Korvel.Engine.Core;
using Korvel.Engine.Scenes;
using Korvel.Franchise;
using Korvel.Franchise.Season;
using Korvel.Input;
using Korvel.Teams;
using Korvel.UI.Windows;

namespace Korvel.FrontOffice.Scouting;

/// <summary>
/// Tool scene "scouting": the scouting window over a fixture conference league two weeks into its first season,
/// its draft class unscouted and each region's point unspent. Nothing is saved.
/// </summary>
public static class ScoutingScene
{
    public const string Name = "scouting";
    public static FranchiseSeason? Season { get; private set; }

    internal static void ResetStatics() => Season = null;

    public static void Build(Scene scene)
    {
        _ = scene;
        var factory = WindowRig.Build();
        var season = SeasonSimScene.NewLeague(false);
        for (int week = 0; week < 2; week++) season.SimulateWeek(true);
        LeagueRandom.Close();
        Season = season;
        StartAction.Schedule(() =>
        {
            Franchise.Hub.FranchiseHubScenes.UsePadMode();
            var window = factory.GetInstance_ScoutingManager()!;
            window.needsToSave = () => { };
            window.ShowWindow(season.Franchise);
        });
    }
}
