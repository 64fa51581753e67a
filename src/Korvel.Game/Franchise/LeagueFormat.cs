using Korvel.Startup;

namespace Korvel.Franchise;

/// <summary>One of the eight league formats: conference leagues of 8, 16, 24 and 32 teams, tier leagues of 18, 24, 30 and 36.</summary>
public sealed record LeagueFormat(
    bool UsesTierSystem, int Teams, int Conferences, int TeamsPerConference, int Divisions, int TeamsPerDivision,
    int WildcardTeams, int WeeksInSeason, int WeeksInPlayoffs)
{
    public static readonly IReadOnlyList<LeagueFormat> All =
    [
        new(false, 8, 1, 8, 2, 4, 6, 10, 3),
        new(false, 16, 2, 8, 2, 4, 2, 12, 3),
        new(false, 24, 2, 12, 3, 4, 4, 14, 4),
        new(false, 32, 2, 16, 4, 4, 3, 16, 4),
        new(true, 18, 3, 6, 1, 6, 0, 10, 3),
        new(true, 24, 3, 8, 1, 8, 0, 12, 3),
        new(true, 30, 3, 10, 1, 10, 0, 14, 3),
        new(true, 36, 3, 12, 1, 12, 0, 16, 3),
    ];

    // Fixed places of the conference format by built-in team index, slot by slot; each list is cut to the teams per conference.
    private static readonly int[] fixedConference1 = [2, 7, 8, 28, 13, 14, 26, 32, 3, 4, 20, 31, 10, 15, 16, 23];
    private static readonly int[] fixedConference2 = [6, 11, 12, 21, 1, 5, 18, 25, 9, 24, 27, 34, 0, 29, 30, 17];
    private static readonly int[] fixedEightTeams = [2, 7, 8, 28, 1, 5, 18, 25];

    /// <summary>The format of a size, or null for a size no template exists for.</summary>
    public static LeagueFormat? Find(bool usesTierSystem, int teams) =>
        All.FirstOrDefault(format => format.UsesTierSystem == usesTierSystem && format.Teams == teams);

    public string Name => (UsesTierSystem ? "TIER LEAGUE, " : "CONFERENCE LEAGUE, ") + Teams + " TEAMS";

    /// <summary>The built-in team ids of a conference's fixed placement (conference format only).</summary>
    public string[] FixedPlacement(int conference)
    {
        int[] indices = Teams == 8 ? fixedEightTeams : conference == 1 ? fixedConference1 : fixedConference2;
        var ids = new string[TeamsPerConference];
        for (int s = 0; s < ids.Length; s++) ids[s] = TeamAssetManager.GetTeamIDByIndex(indices[s]);
        return ids;
    }
}
