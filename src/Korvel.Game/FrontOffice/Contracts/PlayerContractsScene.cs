using Korvel.Engine.Core;
using Korvel.Engine.Scenes;
using Korvel.Franchise;
using Korvel.Franchise.Season;
using Korvel.FrontOffice.Draft;
using Korvel.FrontOffice.FreeAgency;
using Korvel.Input;
using Korvel.Teams;
using Korvel.UI.Windows;

namespace Korvel.FrontOffice.Contracts;

/// <summary>
/// Tool scene "player-contracts": the contracts window over a fixture conference league whose season was just
/// played on a new franchise's contracts: the computer teams' contracts are settled, the user's expired ones are not, and the draft was held with
/// the user's picks the best prospects left, so his draftees wait unsigned too. Nothing is saved.
/// </summary>
public static class PlayerContractsScene
{
    public const string Name = "player-contracts";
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
        // The user's team starts on the contracts a new franchise hands out, so some run out with this season and some do not.
        season.Franchise.FindTeamData(season.Franchise.UserTeamID)?.SetInitialContracts();
        for (int guard = 0; guard < 64 && !season.Franchise.ArePlayoffsOver(); guard++) season.SimulateWeek(true);
        var franchise = season.Franchise;
        var freeAgency = OffseasonAutopilot.FreeAgencyOf(season);
        franchise.SignContractsForAITeams(freeAgency.AddPlayerToFreeAgency);
        var draft = new DraftManager(franchise, freeAgency) { Earn = _ => { } };
        draft.StartDraft();
        for (int guard = 0; guard < 1000 && !franchise.draftCompleted; guard++)
        {
            draft.DraftForTeamsUntilUserPick();
            if (franchise.draftCompleted || !draft.DraftForUser(franchise.draftClass?.FindBestPlayer(-1, -1, -1) ?? -1)) break;
        }
        LeagueRandom.Close();
        Season = season;
        FreeAgency = freeAgency;
        StartAction.Schedule(() =>
        {
            Franchise.Hub.FranchiseHubScenes.UsePadMode();
            factory.GetInstance_PlayerContracts()!.ShowWindow(season, freeAgency);
        });
    }
}
