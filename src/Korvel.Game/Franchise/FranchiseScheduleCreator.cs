using Korvel.Saving;
using Korvel.Teams;

namespace Korvel.Franchise;

/// <summary>
/// Builds a season's regular-season grids from the fixed templates. The tier format shuffles each tier's teams and
/// keeps the template's week order; the conference format keeps the league positions, alternates templates A and B
/// by season parity and shuffles the template's weeks within two blocks around one fixed week.
/// </summary>
public static class FranchiseScheduleCreator
{
    private sealed record ConferencePlan(int[,] A, int[,] B, int FixedRow);

    public static void CreateSchedule(SGD_FranchiseData franchiseData)
    {
        if (franchiseData.UsesTierSystem) CreateSchedule_TierStyle(franchiseData);
        else CreateSchedule_NFLStyle(franchiseData);
    }

    /// <summary>The template of a tier size; null when the size has none.</summary>
    public static int[,]? TierTemplate(int teamsPerTier) => teamsPerTier switch
    {
        6 => ScheduleTemplates.Tier6,
        8 => ScheduleTemplates.Tier8,
        10 => ScheduleTemplates.Tier10,
        12 => ScheduleTemplates.Tier12,
        _ => null,
    };

    /// <summary>The conference template of a league size for a season; null when the size has none.</summary>
    public static int[,]? ConferenceTemplate(int teams, int seasonNumber) =>
        PlanOf(teams) is { } plan ? (seasonNumber % 2 == 0 ? plan.A : plan.B) : null;

    /// <summary>The template row that is always the same week of a conference league.</summary>
    public static int FixedRowOf(int teams) => PlanOf(teams)?.FixedRow ?? -1;

    private static ConferencePlan? PlanOf(int teams) => teams switch
    {
        8 => new(ScheduleTemplates.Conference8A, ScheduleTemplates.Conference8B, 6),
        16 => new(ScheduleTemplates.Conference16A, ScheduleTemplates.Conference16B, 8),
        24 => new(ScheduleTemplates.Conference24A, ScheduleTemplates.Conference24B, 6),
        32 => new(ScheduleTemplates.Conference32A, ScheduleTemplates.Conference32B, 8),
        _ => null,
    };

    public static void CreateSchedule_TierStyle(SGD_FranchiseData franchiseData)
    {
        int perTier = franchiseData.NumberOfTeamsPerConference;
        var template = TierTemplate(perTier) is { } found && found.GetLength(0) == franchiseData.NumberOfWeeksInSeason
            ? found
            : throw new InvalidOperationException($"A tier of {perTier} teams over {franchiseData.NumberOfWeeksInSeason} weeks has no schedule template");
        franchiseData.schedule_tier1 = Fill(template, Shuffled(franchiseData.TeamsInConferences![1]!));
        franchiseData.schedule_tier2 = Fill(template, Shuffled(franchiseData.TeamsInConferences[2]!));
        franchiseData.schedule_tier3 = Fill(template, Shuffled(franchiseData.TeamsInConferences[3]!));
    }

    public static void CreateSchedule_NFLStyle(SGD_FranchiseData franchiseData)
    {
        int teams = franchiseData.NumberOfTeamsInFranchise;
        int weeks = franchiseData.NumberOfWeeksInSeason;
        var plan = PlanOf(teams);
        if (plan is null || plan.A.GetLength(0) != weeks)
            throw new InvalidOperationException($"A conference league of {teams} teams over {weeks} weeks has no schedule template");
        var template = franchiseData.seasonNumber % 2 == 0 ? plan.A : plan.B;
        var first = Enumerable.Range(0, plan.FixedRow).ToArray();
        var second = Enumerable.Range(plan.FixedRow + 1, weeks - plan.FixedRow - 1).ToArray();
        RandomizeArray(first);
        RandomizeArray(second);
        var weekRows = first.Append(plan.FixedRow).Concat(second).ToArray();
        var master = franchiseData.TeamIDMasterList!;
        var grid = new string?[weeks, teams];
        for (int w = 0; w < weeks; w++)
            for (int j = 0; j < teams; j++) grid[w, j] = master[template[weekRows[w], j]];
        franchiseData.leagueSchedule = grid;
    }

    private static string?[,] Fill(int[,] template, string?[] teams)
    {
        var grid = new string?[template.GetLength(0), template.GetLength(1)];
        for (int w = 0; w < template.GetLength(0); w++)
            for (int j = 0; j < template.GetLength(1); j++) grid[w, j] = teams[template[w, j]];
        return grid;
    }

    private static string?[] Shuffled(string?[] teams)
    {
        var copy = (string?[])teams.Clone();
        RandomizeArray(copy);
        return copy;
    }

    /// <summary>Each index from 0 up swaps with a uniformly drawn index from itself to the end, from the league's stream.</summary>
    public static void RandomizeArray<T>(T[] items)
    {
        for (int i = 0; i < items.Length; i++)
        {
            int j = LeagueRandom.Current.Range(i, items.Length);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}
