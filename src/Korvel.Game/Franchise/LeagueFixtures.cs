using Korvel.Saving;
using Korvel.Stats;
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
            SignRunOutCoaches(team);
            own[id!] = team;
        }
        franchise.SaveAllTeamData(own);
        franchise.UsersConference = ConferenceOf(franchise, userTeamID);
        franchise.UsersDivision = Array.IndexOf(franchise.TeamsInConferences![franchise.UsersConference]!, userTeamID) / franchise.NumberOfTeamsPerDivision + 1;
        franchise.CreateAlphabetizedMasterList();
        franchise.CreateDraftPicksForFutureYears();
        StartSeason(franchise);
        return franchise;
    }

    /// <summary>
    /// Plays a regular season with drawn box scores (each game's summaries in the score grids, the season lines,
    /// the user's history and weekly income), logs a little activity, books the year end and starts the next season.
    /// </summary>
    public static void SimulateSeason(SGD_FranchiseData franchise)
    {
        while (franchise.InRegularSeason()) PlayWeek(franchise);
        EndSeason(franchise);
    }

    /// <summary>Plays the current regular-season week and moves the calendar on; nothing after the regular season.</summary>
    public static void PlayWeek(SGD_FranchiseData franchise)
    {
        int week = franchise.currentWeek;
        if (week < 1 || week > franchise.NumberOfWeeksInSeason) return;
        var money = new FranchiseFinances(franchise);
        var random = LeagueRandom.Current;
        for (int tier = 1; tier <= (franchise.UsesTierSystem ? 3 : 1); tier++)
        {
            var schedule = franchise.GetScheduleByTier(tier)!;
            var scores = franchise.GetScoresByWeek(tier)!;
            for (int slot = 0; slot + 1 < schedule.GetLength(1); slot += 2)
            {
                var home = Summary(schedule[week - 1, slot]!, random);
                var away = Summary(schedule[week - 1, slot + 1]!, random);
                scores[week - 1, slot] = home;
                scores[week - 1, slot + 1] = away;
                franchise.GetTeamData(home.TeamID!).CurrentSeasonStats!.AddStatsFromGame(home.TeamGameStats, away.TeamGameStats);
                franchise.GetTeamData(away.TeamID!).CurrentSeasonStats!.AddStatsFromGame(away.TeamGameStats, home.TeamGameStats);
                bool userHome = home.TeamID == franchise.UserTeamID;
                if (!userHome && away.TeamID != franchise.UserTeamID) continue;
                franchise.UpdateFranchiseStats(userHome ? home.TeamGameStats! : away.TeamGameStats!, userHome ? away.TeamGameStats! : home.TeamGameStats!);
                money.CalculateWeeklyFinancialData(userHome, false, franchise.teamMoraleValue);
            }
        }
        franchise.currentWeek = week + 1;
    }

    /// <summary>Finishes the season wherever it stands (unplayed weeks stay unplayed), books the year end and starts the next season.</summary>
    public static void EndSeason(SGD_FranchiseData franchise)
    {
        var user = franchise.GetTeamData(franchise.UserTeamID!);
        if (user.GetPlayer(0) is { } player) franchise.AddTeamActivity_Player(user, TeamActivityType.Extension, player, "SIGNED A 3 YEAR CONTRACT EXTENSION.");
        var partner = franchise.GetTeamData(franchise.TeamIDMasterList!.First(id => id != franchise.UserTeamID)!);
        franchise.AddTeamActivity_Trade(partner, "A PICK", user.GetCity(), "A PLAYER");
        var offer = new TradeRequest { TeamID_User = user.TeamID, TeamID_Comp = partner.TeamID };
        offer.Players_User![0] = user.GetPlayer(0);
        franchise.tradeRequests!.Add(offer);

        franchise.currentWeek = franchise.NumberOfWeeksInSeason + franchise.NumberOfWeeksInPlayoffs + 1;
        new FranchiseFinances(franchise).CalculateEndOfYearFinancialData(user, Math.Max(1, franchise.UsersConference), 5_000_000);
        // As the user does in the staff window, or the next season would wait on them.
        SignRunOutCoaches(user);
        StartSeason(franchise);
    }

    /// <summary>
    /// Years a fixture's coach signs for, without a draw: the built-in staff files give none, and drawing them as a new
    /// franchise does would move every later draw of the league.
    /// </summary>
    public const int CoachContractYears = 4;

    private static void SignRunOutCoaches(TeamData team)
    {
        foreach (var coach in team.CoachingStaff ?? [])
            if (coach is { YearsRemainingOnContract: < 1 }) coach.YearsRemainingOnContract = CoachContractYears;
    }

    private static GameSummary Summary(string teamID, Engine.Core.SeededRandom random) => new()
    {
        TeamID = teamID,
        TeamGameStats = new TeamGameStats { score = random.RangeInclusive(0, 45), passYards = random.RangeInclusive(80, 420), rushYards = random.RangeInclusive(20, 220) },
    };

    /// <summary>A season's fresh start: pick years (not in the first season, whose picks set-up issued), awards, season lines, schedule and score grids.</summary>
    private static void StartSeason(SGD_FranchiseData franchise)
    {
        if (franchise.seasonNumber > 0)
        {
            franchise.ResetDraftDataForNewSeason();
            foreach (var team in franchise.teamsInFranchise!.Values) team!.CreateNewTeamSeasonStats();
            franchise.seasonWins = franchise.seasonLosses = 0;
        }
        franchise.currentWeek = 1;
        // Every season counts in the user's tier, as the franchise's own new season counts it.
        if (franchise.UsersConference == 1) franchise.seasonsInTier1++;
        else if (franchise.UsersConference == 2) franchise.seasonsInTier2++;
        else franchise.seasonsInTier3++;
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

    private static int ConferenceOf(SGD_FranchiseData franchise, string teamID)
    {
        for (int c = 1; c <= franchise.NumberOfConferences; c++)
            if (Array.IndexOf(franchise.TeamsInConferences![c]!, teamID) >= 0) return c;
        return 0;
    }
}
