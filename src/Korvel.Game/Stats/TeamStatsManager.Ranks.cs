using Korvel.Engine.Platform;

namespace Korvel.Stats;

// Ranking the open franchise's teams by their season values; shared by the weekly step, the hub, the computer's
// draft and the achievement checks.
public sealed partial class TeamStatsManager
{
    private const int DescendingCategories = 911; // bits 0-3 and 7-9: everything but the yards and points allowed

    /// <summary>Largest first for yards, sacks, turnover margin and points scored; smallest first for what was allowed.</summary>
    public static bool IsDescendingByDefault(TeamStatCategory statCategory)
    {
        int n = (int)statCategory;
        return n > 10 || (n >= 0 && ((DescendingCategories >> n) & 1) != 0);
    }

    /// <summary>
    /// The league's (filterByTier 0) or one tier's team ids in rank order, by a selection sort from the stored order
    /// that takes the first of equal values; a swap can put an entry behind a later one of equal value.
    /// </summary>
    public static string[] OrderTeamsByStat(TeamStatCategory statCategory, bool sortInDescOrder, int filterByTier)
    {
        if (StatsFranchise.Open is not { } franchise) return Array.Empty<string>();
        string[] ids = TeamIdsOf(franchise, filterByTier);
        int n = ids.Length;
        Span<int> values = n <= 64 ? stackalloc int[n] : new int[n];
        for (int i = 0; i < n; i++) values[i] = ValueOf(franchise, ids[i], statCategory);
        for (int i = 0; i < n - 1; i++)
        {
            int best = values[i], pick = i;
            for (int j = i + 1; j < n; j++)
            {
                if (sortInDescOrder ? values[j] <= best : values[j] >= best) continue;
                best = values[j];
                pick = j;
            }
            (ids[i], ids[pick]) = (ids[pick], ids[i]);
            (values[i], values[pick]) = (values[pick], values[i]);
        }
        return ids;
    }

    /// <summary>The team's 0-based place in the whole league in the category's default direction; -1 for a team outside the league.</summary>
    public static int GetTeamRankInCategory(string teamID, TeamStatCategory statCategory)
    {
        var order = OrderTeamsByStat(statCategory, IsDescendingByDefault(statCategory), 0);
        int rank = Array.IndexOf(order, teamID);
        if (rank < 0) Debug.Log("Team not found in list. GetTeamRankInCategory () of TeamStatsManager. Team ID: " + teamID);
        return rank;
    }

    /// <summary>Keeps the user team's ranks in categories 1 to 6 as they are before the week's results come in.</summary>
    public static void SetPreviousWeekTeamRanks(string userTeamID)
    {
        if (StatsFranchise.Open is not { } franchise) return;
        var ranks = franchise.previousWeekTeamRanks;
        for (int k = 1; k <= 6 && k - 1 < ranks.Length; k++) ranks[k - 1] = GetTeamRankInCategory(userTeamID, (TeamStatCategory)k);
    }

    private static string[] TeamIdsOf(IStatsFranchise franchise, int filterByTier)
    {
        IReadOnlyList<string>? source;
        int count;
        if (filterByTier == 0)
        {
            source = franchise.TeamIDMasterList;
            count = franchise.NumberOfTeamsInFranchise;
        }
        else
        {
            source = franchise.GetTeamsInConference(filterByTier);
            count = franchise.NumberOfTeamsPerConference;
        }
        if (source is null) return Array.Empty<string>();
        count = Math.Clamp(count, 0, source.Count);
        var ids = new string[count];
        for (int i = 0; i < count; i++) ids[i] = source[i];
        return ids;
    }

    private static int ValueOf(IStatsFranchise franchise, string teamID, TeamStatCategory statCategory) =>
        franchise.GetTeamData(teamID)?.CurrentSeasonStats is { } season ? season.GetCategoryValue(statCategory) : 0;
}
