using Korvel.Engine.Core;
using Korvel.Engine.Scenes;
using Korvel.Franchise;
using Korvel.Franchise.Season;
using Korvel.Input;
using Korvel.Teams;
using Korvel.UI.Windows;

namespace Korvel.FrontOffice.ActivityLog;

/// <summary>
/// Tool scene "team-activity": the activity window over a fixture conference league whose season and off-season
/// were just played, so every team has signings, draft picks, extensions and releases in its log. The bumpers (or a
/// click on a tab) change the kind, the triggers the team. Nothing is saved.
/// </summary>
public static class TeamActivityScene
{
    public const string Name = "team-activity";
    /// <summary>The league on show.</summary>
    public static SGD_FranchiseData? League { get; private set; }

    internal static void ResetStatics() => League = null;

    public static void Build(Scene scene)
    {
        _ = scene;
        var factory = WindowRig.Build();
        var season = SeasonSimScene.NewLeague(false);
        for (int guard = 0; guard < 64 && !season.Franchise.ArePlayoffsOver(); guard++) season.SimulateWeek(true);
        OffseasonAutopilot.Run(season);
        LeagueRandom.Close();
        League = season.Franchise;
        StartAction.Schedule(() =>
        {
            Franchise.Hub.FranchiseHubScenes.UsePadMode();
            var window = factory.GetInstance_TeamActivity()!;
            window.franchiseData = season.Franchise;
            window.ShowWindow();
        });
    }
}
