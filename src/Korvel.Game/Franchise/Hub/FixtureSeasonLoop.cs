using Korvel.Stats;

namespace Korvel.Franchise.Hub;

/// <summary>
/// A plain season loop over drawn box scores: regular-season weeks as the league fixtures play them, each playoff
/// week only advances the calendar, and the week after the playoffs ends the season. It keeps the hub and its tool
/// scenes going where no fuller loop is installed.
/// </summary>
public sealed class FixtureSeasonLoop : IFranchiseSeason
{
    public static readonly FixtureSeasonLoop Instance = new();

    public void SimulateWeek(SGD_FranchiseData franchise, bool simUserGame)
    {
        if (franchise.InRegularSeason())
        {
            LeagueFixtures.PlayWeek(franchise);
            if (!franchise.InRegularSeason()) franchise.seasonOverForUser = true;
            return;
        }
        if (franchise.IsSeasonOver()) return;
        franchise.currentWeek++;
        if (!franchise.IsSeasonOver()) return;
        franchise.SetEndOfYearText("YOUR SEASON IS OVER.");
        franchise.seasonState = SeasonState.DidNotMakePlayoffs;
        franchise.seasonNumber++;
    }

    public void CreateNewSeason(SGD_FranchiseData franchise)
    {
        franchise.ResetDraftDataForNewSeason();
        foreach (var team in franchise.teamsInFranchise!.Values) team?.CreateNewTeamSeasonStats();
        franchise.seasonWins = franchise.seasonLosses = 0;
        franchise.seasonOverForUser = false;
        franchise.waitingOnDemotionGame = false;
        franchise.playerProgressionDone = false;
        franchise.draftCompleted = false;
        franchise.seasonState = SeasonState.RegularSeason;
        franchise.retiringPlayerList?.Clear();
        franchise.retiringCoachList?.Clear();
        franchise.currentWeek = 1;
        franchise.ResetAwards();
        FranchiseScheduleCreator.CreateSchedule(franchise);
        int weeks = franchise.NumberOfWeeksInSeason;
        if (franchise.UsesTierSystem)
        {
            int perTier = franchise.NumberOfTeamsPerConference;
            franchise.scoresByWeek_tier1 = new GameSummary?[weeks, perTier];
            franchise.scoresByWeek_tier2 = new GameSummary?[weeks, perTier];
            franchise.scoresByWeek_tier3 = new GameSummary?[weeks, perTier];
        }
        else
        {
            franchise.scoresByWeek_League = new GameSummary?[weeks, franchise.NumberOfTeamsInFranchise];
        }
    }
}
