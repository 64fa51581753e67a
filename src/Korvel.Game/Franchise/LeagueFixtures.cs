using Korvel.Saving;
using Korvel.Teams;

namespace Korvel.Franchise;

/// <summary>
/// Seeded leagues built from the built-in teams the way a new franchise is, for tests and tool scenes: set-up,
/// rules, placement, master lists, the franchise's own team copies, picks and the first season's schedule.
/// The league's stream is opened with the seed and left open.
/// </summary>
public static class LeagueFixtures
{
    public const string DefaultUserTeam = "DEFAULT_DALLAS";

    public static SGD_FranchiseData EightTeamConference(int seed) => Build(false, 8, seed);

    public static SGD_FranchiseData EighteenTeamTier(int seed) => Build(true, 18, seed);

    public static SGD_FranchiseData ThirtySixTeamTier(int seed) => Build(true, 36, seed);

    public static SGD_FranchiseData ThirtyTwoTeamConference(int seed) => Build(false, 32, seed);

    public static SGD_FranchiseData Build(bool usesTierSystem, int teams, int seed, string userTeamID = DefaultUserTeam, bool randomize = false)
    {
        LeagueRandom.Open(seed);
        var franchise = new SGD_FranchiseData(SavedGameManager.FranchiseDataFileName);
        franchise.SetupLeague(userTeamID, usesTierSystem, teams);
        franchise.SetLeagueRules(false, true, PlayerPoolStrength.Normal, PlayerPoolStrength.Normal, ActivityStrength.Normal);
        // The ratings of the built-in teams as their files give them, without the team cache.
        var built = new Dictionary<string, TeamData>(StringComparer.Ordinal);
        TeamData TeamOf(string id) => built.TryGetValue(id, out var team) ? team : built[id] = new TeamData(id);
        franchise.AssignTeamsToConferences(randomize, id => TeamOf(id).GetTeamRating_OVR());
        franchise.PopuplateMasterList();
        var own = new Dictionary<string, TeamData?>(StringComparer.Ordinal);
        foreach (var id in franchise.TeamIDMasterList!)
        {
            var team = TeamOf(id!);
            team.CreateNewTeamSeasonStats();
            own[id!] = team;
        }
        franchise.SaveAllTeamData(own);
        franchise.UsersConference = ConferenceOf(franchise, userTeamID);
        franchise.UsersDivision = Array.IndexOf(franchise.TeamsInConferences![franchise.UsersConference]!, userTeamID) / franchise.NumberOfTeamsPerDivision + 1;
        franchise.CreateAlphabetizedMasterList();
        franchise.CreateDraftPicksForFutureYears();
        franchise.currentWeek = 1;
        franchise.ResetAwards();
        FranchiseScheduleCreator.CreateSchedule(franchise);
        return franchise;
    }

    private static int ConferenceOf(SGD_FranchiseData franchise, string teamID)
    {
        for (int c = 1; c <= franchise.NumberOfConferences; c++)
            if (Array.IndexOf(franchise.TeamsInConferences![c]!, teamID) >= 0) return c;
        return 0;
    }
}
