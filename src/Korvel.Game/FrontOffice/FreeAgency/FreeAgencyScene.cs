using Korvel.Engine.Core;
using Korvel.Engine.Scenes;
using Korvel.Franchise;
using Korvel.Franchise.Season;
using Korvel.Input;
using Korvel.Teams;
using Korvel.UI.Windows;

namespace Korvel.FrontOffice.FreeAgency;

/// <summary>
/// Tool scene "free-agency": the free agency window over a fixture conference league whose season was just played
/// and whose expired contracts went to the pool, so every position has players to sign. Nothing is saved.
/// </summary>
public static class FreeAgencyScene
{
    public const string Name = "free-agency";
    public static FranchiseSeason? Season { get; private set; }
    public static FreeAgencyManager? FreeAgency { get; private set; }

    internal static void ResetStatics()
    {
        Season = null;
        FreeAgency = null;
    }

    public static void Build(Scene scene)
    {
        _ = scene;
        var factory = WindowRig.Build();
        var season = SeasonSimScene.NewLeague(false);
        for (int guard = 0; guard < 64 && !season.Franchise.ArePlayoffsOver(); guard++) season.SimulateWeek(true);
        var franchise = season.Franchise;
        var freeAgency = OffseasonAutopilot.FreeAgencyOf(season);
        franchise.SignContractsForAITeams(freeAgency.AddPlayerToFreeAgency);
        if (franchise.FindTeamData(franchise.UserTeamID) is { } user) OffseasonAutopilot.SettleUserContracts(franchise, freeAgency, user);
        LeagueRandom.Close();
        Season = season;
        FreeAgency = freeAgency;
        StartAction.Schedule(() =>
        {
            Franchise.Hub.FranchiseHubScenes.UsePadMode();
            factory.GetInstance_FreeAgency()!.ShowWindow(season, freeAgency);
        });
    }
}
