using Korvel.Engine.Core;
using Korvel.Engine.Scenes;
using Korvel.Franchise;
using Korvel.Franchise.Season;
using Korvel.Input;
using Korvel.Teams;
using Korvel.UI.Windows;

namespace Korvel.FrontOffice.Draft;

/// <summary>
/// Tool scene "draft": the draft window over a fixture conference league whose season was just played and whose
/// contracts are settled, so the live draft opens on its start pop-up; <see cref="OpenVariable"/> "players" answers
/// the pop-up with No and shows the prospect list instead. Nothing is saved.
/// </summary>
public static class DraftScene
{
    public const string Name = "draft";
    public const string OpenVariable = "KORVEL_DRAFT_OPEN";
    /// <summary>The season on show.</summary>
    public static FranchiseSeason? Season { get; private set; }

    internal static void ResetStatics() => Season = null;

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
        // The team guide ranks the user's team among the league's, as the hub's open franchise would.
        Stats.StatsFranchise.Open = new FranchiseStatsView(franchise);
        Season = season;
        StartAction.Schedule(() =>
        {
            Franchise.Hub.FranchiseHubScenes.UsePadMode();
            var window = factory.GetInstance_DraftWindow()!;
            window.ShowWindow(season, new DraftManager(franchise, freeAgency) { Earn = season.Achievements.Earn });
            if (Environment.GetEnvironmentVariable(OpenVariable) == "players") window.HideStartDraftWindow();
        });
    }
}
