using Korvel.Engine.Core;
using Korvel.Engine.Scenes;
using Korvel.Franchise;
using Korvel.Franchise.Season;
using Korvel.Input;
using Korvel.Teams;
using Korvel.UI.Windows;

namespace Korvel.FrontOffice.Progression;

/// <summary>
/// Tool scene "player-progression": the progression window over a fixture conference league whose season was just
/// played, so the user's team has gone through the year's progression and its copy from before is kept. Nothing is saved.
/// </summary>
public static class PlayerProgressionScene
{
    public const string Name = "player-progression";
    public static FranchiseSeason? Season { get; private set; }

    internal static void ResetStatics() => Season = null;

    public static void Build(Scene scene)
    {
        _ = scene;
        var factory = WindowRig.Build();
        var season = SeasonSimScene.NewLeague(false);
        for (int guard = 0; guard < 64 && !season.Franchise.ArePlayoffsOver(); guard++) season.SimulateWeek(true);
        LeagueRandom.Close();
        Season = season;
        StartAction.Schedule(() =>
        {
            Franchise.Hub.FranchiseHubScenes.UsePadMode();
            factory.GetInstance_PlayerProgressions()!.ShowWindow(season.Franchise);
        });
    }
}
