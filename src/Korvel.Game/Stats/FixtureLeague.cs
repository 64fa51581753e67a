using Korvel.Engine.Core;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.Stats;

/// <summary>
/// A stand-in franchise for the statistics tools, tests and benchmark until the franchise record exists: a tier
/// league of the given teams (the 36 built-in ones by default) whose weeks are played by a seeded generator of
/// plausible box scores, then added to the season lines and checked against the books as the weekly step does.
/// </summary>
public sealed class FixtureLeague : IStatsFranchise
{
    public const int BaseYear = 2026;
    public const int Tiers = 3;

    private readonly Dictionary<string, TeamData> teams = new(StringComparer.Ordinal);
    private readonly List<string> masterList = new();
    private readonly string[][] tiers = new string[Tiers + 1][];
    private readonly Dictionary<string, GameSummary> lastSummaries = new(StringComparer.Ordinal);
    private readonly SeededRandom random;

    /// <summary>A league of the given teams in three tiers of equal size (league order = the given order); the first team's id is the user's unless named.</summary>
    public FixtureLeague(IReadOnlyList<TeamData> leagueTeams, int seed, string? userTeamID = null, int weeksInSeason = 16)
    {
        random = new SeededRandom(seed);
        foreach (var team in leagueTeams)
        {
            teams[team.TeamID] = team;
            masterList.Add(team.TeamID);
            team.SetYearsProFromAge();
            team.CreateNewTeamSeasonStats();
            team.CreateNewSeasonStatsForAllPlayers(BaseYear);
            foreach (var player in TeamData.FilledPlayers(team.MainRoster)) player.CreateCareerStats();
        }
        // Too few teams for three tiers that can play: one tier holds them all.
        NumberOfTeamsPerConference = masterList.Count / Tiers >= 2 ? masterList.Count / Tiers : masterList.Count;
        tiers[0] = Array.Empty<string>();
        for (int t = 1; t <= Tiers; t++)
            tiers[t] = masterList.Skip((t - 1) * NumberOfTeamsPerConference).Take(NumberOfTeamsPerConference).ToArray();
        UserTeamID = userTeamID ?? (masterList.Count > 0 ? masterList[0] : "");
        NumberOfWeeksInSeason = weeksInSeason;
    }

    /// <summary>The 36 built-in teams, each its own copy built from the team files (the team cache is left alone).</summary>
    public static FixtureLeague BuiltIn(int seed, string userTeamID = "DEFAULT_DALLAS")
    {
        var built = new List<TeamData>(TeamAssetManager.NUMBER_OF_DEFAULT_TEAMS);
        foreach (var id in TeamAssetManager.DEFAULT_TEAMS) built.Add(new TeamData(id));
        return new FixtureLeague(built, seed, userTeamID);
    }

    public int currentWeek { get; set; } = 1;
    public int NumberOfWeeksInSeason { get; }
    public int NumberOfTeamsInFranchise => masterList.Count;
    public int NumberOfTeamsPerConference { get; }
    public bool UsesTierSystem => true;
    public string UserTeamID { get; }
    public IReadOnlyList<string> TeamIDMasterList => masterList;
    public int[] previousWeekTeamRanks { get; } = new int[6];
    public int seasonNumber { get; set; }

    public RecordHolderGroup TeamSeasonRecords_Franchise { get; } = new();
    public RecordHolderGroup IndividualGameRecords_Franchise { get; } = new();
    public RecordHolderGroup IndividualSeasonRecords_Franchise { get; } = new();
    public RecordHolderGroup IndividualCareerRecords_Franchise { get; } = new();
    public RecordHolderGroup TeamGameRecords_League { get; } = new();
    public RecordHolderGroup TeamSeasonRecords_League { get; } = new();
    public RecordHolderGroup IndividualGameRecords_League { get; } = new();
    public RecordHolderGroup IndividualSeasonRecords_League { get; } = new();
    public RecordHolderGroup IndividualCareerRecords_League { get; } = new();

    /// <summary>How often a window sent the user back to the hub's statistics tab.</summary>
    public int StatisticsTabRequests { get; private set; }

    public IReadOnlyList<string>? GetTeamsInConference(int conference) => conference is >= 1 and <= Tiers ? tiers[conference] : null;

    public bool InRegularSeason() => currentWeek <= NumberOfWeeksInSeason;

    public TeamData? GetTeamData(string teamID) => teams.GetValueOrDefault(teamID);

    public int GetCurrentYear() => BaseYear + seasonNumber;

    public void HideFranchiseTabs() { }

    public void ShowStatisticsTab() => StatisticsTabRequests++;

    /// <summary>The bottom bar's guide a window last asked for, or -1.</summary>
    public int ButtonGuideShown { get; private set; } = -1;

    public void SetControllerButtonGuide(int index) => ButtonGuideShown = index;

    /// <summary>The team's summary of the last game it played here, or null.</summary>
    public GameSummary? LastGameSummary(string teamID) => lastSummaries.GetValueOrDefault(teamID);

    /// <summary>
    /// Plays one regular-season round inside each tier, as the weekly step does: the user team's ranks are kept,
    /// every game gets new records and summaries, both teams' season and player totals take it, the week advances
    /// and the nine books are checked. The league is the open franchise while the week runs.
    /// </summary>
    public void PlayWeek()
    {
        var before = StatsFranchise.Open;
        StatsFranchise.Open = this;
        try
        {
            TeamStatsManager.SetPreviousWeekTeamRanks(UserTeamID);
            for (int t = 1; t <= Tiers; t++)
                foreach (var (home, away) in RoundOf(tiers[t], currentWeek - 1)) PlayGame(teams[home], teams[away]);
            currentWeek++;
            RecordBooks.CheckForBrokenRecords(this);
        }
        finally
        {
            StatsFranchise.Open = before;
        }
    }

    public void PlayWeeks(int weeks)
    {
        for (int i = 0; i < weeks; i++) PlayWeek();
    }

    private void PlayGame(TeamData home, TeamData away)
    {
        foreach (var team in new[] { home, away })
        {
            team.CreateNewTeamGameStats();
            foreach (var player in TeamData.FilledPlayers(team.MainRoster)) player.CreateNewPlayerStatsForGame();
            var summary = new GameSummary { TeamID = team.TeamID, TeamGameStats = team.CurrentGameStats };
            summary.RecordPlayerStats(team);
            lastSummaries[team.TeamID] = summary;
        }
        FixtureBoxScore.Play(home, away, random);
        home.CurrentSeasonStats!.AddStatsFromGame(home.CurrentGameStats, away.CurrentGameStats);
        away.CurrentSeasonStats!.AddStatsFromGame(away.CurrentGameStats, home.CurrentGameStats);
        home.AddPlayerStatsFromGame();
        away.AddPlayerStatsFromGame();
    }

    /// <summary>Round <paramref name="round"/> of a circle schedule: everyone meets everyone once before any pair meets again.</summary>
    internal static IEnumerable<(string home, string away)> RoundOf(string[] tier, int round)
    {
        int n = tier.Length;
        if (n < 2) yield break;
        int slots = n % 2 == 0 ? n : n + 1; // an odd tier gives one team a bye each round
        int r = round % (slots - 1);
        for (int i = 0; i < slots / 2; i++)
        {
            int a = i == 0 ? 0 : 1 + (i - 1 + r) % (slots - 1);
            int b = 1 + (slots - 2 - i + r) % (slots - 1);
            if (a >= n || b >= n) continue;
            yield return r % 2 == 0 ? (tier[a], tier[b]) : (tier[b], tier[a]);
        }
    }
}
