using Korvel.Franchise;

namespace Korvel.FrontOffice.Trades;

/// <summary>
/// What trade values read of the league for one week: every team's overall rating, the ascending rating ladder and
/// each team's standing position. Ratings and standings only change between weeks, so one franchise's week builds
/// this once; another franchise, season or week builds it anew.
/// </summary>
public sealed class TradeLadder
{
    private static TradeLadder? current;

    private readonly Dictionary<string, int> ratings = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> standings = new(StringComparer.Ordinal);

    private TradeLadder(SGD_FranchiseData franchise)
    {
        Franchise = franchise;
        Season = franchise.seasonNumber;
        Week = franchise.currentWeek;
        foreach (var id in franchise.TeamIDMasterList ?? [])
        {
            if (id is null || franchise.FindTeamData(id) is not { } team) continue;
            int rating = team is { MainRoster: not null, TeamDepthChart: not null } ? team.GetTeamRating_OVR() : 0;
            ratings[id] = rating;
            AllTeamRankings.Add(rating);
        }
        AllTeamRankings.Sort();
        var table = new FranchiseStandings(franchise);
        if (franchise.UsesTierSystem)
        {
            table.SortTeams(true);
            for (int tier = 1; tier <= franchise.NumberOfConferences; tier++)
            {
                var sorted = table.GetSortedTeamsInConference(tier);
                for (int rank = 0; rank < sorted.Length; rank++)
                    standings[sorted[rank]] = franchise.NumberOfTeamsPerConference * (4 - Math.Min(tier, 3)) - rank - 1;
            }
        }
        else
        {
            table.SortTeams(true);
            var sorted = table.GetSortedTeamsInLeague();
            for (int i = 0; i < sorted.Length; i++) standings[sorted[i]] = franchise.NumberOfTeamsInFranchise - (i + 1);
        }
    }

    public SGD_FranchiseData Franchise { get; }

    public int Season { get; }

    public int Week { get; }

    /// <summary>Every franchise team's overall rating, ascending.</summary>
    public List<int> AllTeamRankings { get; } = [];

    /// <summary>The ladder of the franchise's current week (built when the franchise, season or week changed).</summary>
    public static TradeLadder For(SGD_FranchiseData franchise)
    {
        var ladder = current;
        if (ladder is not null && ReferenceEquals(ladder.Franchise, franchise) && ladder.Season == franchise.seasonNumber && ladder.Week == franchise.currentWeek)
            return ladder;
        return current = new TradeLadder(franchise);
    }

    /// <summary>Forgets the ladder, so the next use rebuilds it (rosters changed within the week, or a run ends).</summary>
    public static void Invalidate() => current = null;

    /// <summary>The team's overall rating as this week's ladder took it; 0 for a team outside the league.</summary>
    public int RatingOf(string? teamID) => teamID is not null && ratings.TryGetValue(teamID, out int rating) ? rating : 0;

    /// <summary>Index of the first ladder entry strictly above the rating, or the last index when none is.</summary>
    public int PositionOf(int rating)
    {
        for (int i = 0; i < AllTeamRankings.Count; i++)
            if (AllTeamRankings[i] > rating) return i;
        return AllTeamRankings.Count - 1;
    }

    public int PositionOf(string? teamID) => PositionOf(RatingOf(teamID));

    /// <summary>Where the team's pick falls by the standings: 0 for the worst team, the league's size − 1 for the best.</summary>
    public int StandingPositionOf(string? teamID) => teamID is not null && standings.TryGetValue(teamID, out int position) ? position : 0;
}
