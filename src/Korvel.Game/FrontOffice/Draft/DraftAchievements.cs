/*
 * Turns the state of a draft into lists of earned achievement names, which DraftManager passes one
 * by one to its Earn callback. AtStart and AtEnd count the user's picks through HeldInRound on
 * grids indexed by row, then round, both from zero. AtPick instead reads the round counter and the
 * prospect just taken. AtEnd must run after FinishDraft has filled userDraftPicks, or it sees no
 * draftees. One call can return several names.
 */
using Korvel.Franchise;
using Korvel.Saving;
using Korvel.Teams;

namespace Korvel.FrontOffice.Draft;

/// <summary>
/// The draft's achievements at its three moments: the picks the user holds when it starts, each pick he makes, and
/// the players he took when it ends. The checks only read the draft.
/// </summary>
public static class DraftAchievements
{
    /// <summary>
    /// Goes by the current owner, so a pick traded for counts and one traded away does not.
    /// </summary>
    private static bool Holds(SGD_FranchiseData f, DraftPick pick) => pick.TeamID_CurrentOwner == f.UserTeamID;

    private static int HeldInRound(SGD_FranchiseData f, DraftPick[,]? grid, int round)
    {
        int count = 0;
        // A missing grid or a round beyond its width counts as no picks, so callers may ask for
        // seven rounds of a shorter draft.
        if (grid is null || round >= grid.GetLength(1)) return 0;
        for (int row = 0; row < grid.GetLength(0); row++)
            if (Holds(f, grid[row, round])) count++;
        return count;
    }

    public static List<AchievementName> AtStart(SGD_FranchiseData f)
    {
        var earned = new List<AchievementName>();
        var grid = f.draftPicks_CurrentYear;
        var c = new int[7];
        for (int r = 0; r < 7; r++) c[r] = HeldInRound(f, grid, r);
        int sum = c.Sum();
        if (grid is { } g && g.GetLength(0) >= 3 && Holds(f, g[0, 0]) && Holds(f, g[1, 0]) && Holds(f, g[2, 0])) earned.Add(AchievementName.Wheel_and_Deal);
        if (sum == 0) earned.Add(AchievementName.Well_Thats_a_First);
        if (sum >= 11) earned.Add(AchievementName.High_Risk_Manuevering);
        // Rounds one and two must strictly outnumber the rest: 2 + 2 against 3 earns it, one pick
        // in each round (2 against 5) does not.
        bool quality = c[0] + c[1] > c[2] + c[3] + c[4] + c[5] + c[6];
        // Needs exactly two picks in each of rounds three to seven, ten in all.
        bool quantity = !quality && c[0] == 0 && c[1] == 0 && c.Skip(2).All(n => n == 2);
        if (quality) earned.Add(AchievementName.Quality_Over_Quantity);
        if (quantity) earned.Add(AchievementName.Quantity_Over_Quality);
        if (!quality && !quantity && c.All(n => n == 3)) earned.Add(AchievementName.Master_Tradesman);
        // Only the first round of the two later years counts.
        int year2 = HeldInRound(f, f.draftPicks_Year2, 0), year3 = HeldInRound(f, f.draftPicks_Year3, 0);
        if (c[0] == 0 && year2 == 0 && year3 == 0) earned.Add(AchievementName.I_Dont_Like_Taking_Chances);
        if (c[0] >= 2 && year2 >= 2 && year3 >= 2) earned.Add(AchievementName.Strategical_Planning);
        // The first pick overall must have come from another team.
        if (grid is { } h && h.GetLength(0) > 0 && Holds(f, h[0, 0]) && h[0, 0].TeamID_OriginalOwner != f.UserTeamID) earned.Add(AchievementName.My_Precious);
        return earned;
    }

    /// <summary>After a user pick is booked (the counter already past it).</summary>
    public static List<AchievementName> AtPick(SGD_FranchiseData f, int playerIndex)
    {
        var earned = new List<AchievementName>();
        if (f.draftClass?.GetPlayer(playerIndex) is not { } player) return earned;
        // The round is still that of the pick, even for its last one, because only TryGetPickDue
        // moves draftRound on.
        if (player.PlayerPosition == Position.K && f.draftRound == 0 && player.EstimatedOverall <= 64) earned.Add(AchievementName.Someones_Getting_Fired);
        if (player.PlayerPosition == Position.QB && f.currentPickIndexInRound + f.draftRound * f.NumberOfTeamsInFranchise == 198) earned.Add(AchievementName.One_Ninety_Nine);
        return earned;
    }

    public static List<AchievementName> AtEnd(SGD_FranchiseData f)
    {
        var earned = new List<AchievementName>();
        var picks = f.userDraftPicks ?? [];
        // Indices without a player are dropped here, while picks keeps them for the index checks
        // below.
        var draftees = picks.Select(i => f.draftClass?.GetPlayer(i)).Where(p => p is not null).Select(p => p!).ToList();
        int d = draftees.Count;
        var grid = f.draftPicks_CurrentYear;
        int n = f.NumberOfTeamsInFranchise;
        // All is true for an empty list, so each of these checks also asks for a minimum number of
        // draftees.
        if (d >= 5 && draftees.All(p => p.GetOverall() >= 80)) earned.Add(AchievementName.Is_It_Possible_To_Learn_Such_Power);
        if (d >= 1 && draftees.All(p => p.GetOverall() < 80) && HeldInRound(f, grid, 0) > 0 && HeldInRound(f, grid, 1) > 0) earned.Add(AchievementName.Legally_Blind);
        if (d >= 1 && draftees.All(p => p.PlayerPosition is Position.OT or Position.G or Position.C or Position.DT or Position.DE)) earned.Add(AchievementName.The_Trench_War);
        // A punter is in neither this list nor the defensive one, so drafting one rules out both.
        if (d >= 1 && draftees.All(p => p.PlayerPosition is Position.QB or Position.RB or Position.FB or Position.WR or Position.TE or Position.OT or Position.G or Position.C or Position.K))
            earned.Add(AchievementName.All_The_Firepower);
        if (d >= 1 && draftees.All(p => p.PlayerPosition is Position.DT or Position.DE or Position.OLB or Position.ILB or Position.CB or Position.FS or Position.SS))
            earned.Add(AchievementName.Defense_Wins_Championships);
        if (picks.Contains(0)) earned.Add(AchievementName.The_Winning_Numbers);
        if (picks.Contains(0) && picks.Contains(1) && picks.Contains(2)) earned.Add(AchievementName.Talent_Evaluator);
        if (grid is { } g && n > 0)
        {
            // Pick 32 is index 31 counted from zero: with 12 teams it is row 7 of round index 2.
            bool holds32nd = 31 / n < g.GetLength(1) && 31 % n < g.GetLength(0) && Holds(f, g[31 % n, 31 / n]);
            if (holds32nd && picks.Any(i => i is >= 0 and <= 14)) earned.Add(AchievementName.The_Rich_Get_Richer);
            bool fifth = false;
            // Column 4 is the fifth round; the width test in the loop condition keeps a shorter
            // grid from being indexed.
            for (int row = 0; g.GetLength(1) > 4 && row < g.GetLength(0); row++)
                if (Holds(f, g[row, 4]) && g[row, 4].DraftedPlayerIndex is >= 0 and <= 31) fifth = true;
            if (fifth) earned.Add(AchievementName.Why_Thank_You);
            // Takes the smaller round count, the bound at which TryGetPickDue ends the draft.
            int last = Math.Min(f.numberOfDraftRounds, g.GetLength(1)) - 1;
            if (last >= 0 && g.GetLength(0) >= n && Holds(f, g[n - 1, last]) && g[n - 1, last].DraftedPlayerIndex >= 0) earned.Add(AchievementName.Mr_Irrelevant);
        }
        bool holdsAny = false;
        for (int r = 0; r < 7; r++) holdsAny |= HeldInRound(f, grid, r) > 0;
        if (!holdsAny && d == 0) earned.Add(AchievementName.Theres_Always_Next_Year);
        return earned;
    }
}
