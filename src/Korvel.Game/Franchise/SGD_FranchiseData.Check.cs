/*
 * Decides whether a decoded franchise can be used and has its remaining values checked.
 * ReplaceInvalidValues skips a record without a league, throws on the first fault CheckLeague
 * reports, and only then limits the week and passes the check on to teams, pools and retiring
 * people. CheckLeague changes nothing; it goes from the format's shape to the team lists, then to
 * picks, schedules and fixed-length arrays. The order matters, because later tests use the sizes
 * and the set of known teams that earlier ones have confirmed.
 */
using Korvel.Franchise;
using Korvel.Saving.Format;
using Korvel.Saving;

namespace Korvel.Franchise;

// A franchise file is outside input: beyond the byte checks, the decoded league must hang together, or a lookup at
// the season turn fails on it. A record that does not is refused whole (the load reports it and leaves the file).
public partial class SGD_FranchiseData
{
    public override void ReplaceInvalidValues(SavedValueCheck check)
    {
        // A record never set up (the five-member files, a new slot) holds no league to check.
        if (NumberOfTeamsInFranchise == 0 && TeamIDMasterList is null && TeamsInConferences is null) return;
        // Must come before the lines below: the week's limit is computed from the confirmed
        // format, and teamsInFranchise is known not to be null only after this.
        if (CheckLeague() is { } fault) throw new SaveFormatException("The franchise file is damaged: " + fault);
        // The upper limit is one week past the playoffs, the value EndSeason sets: 21 for 16
        // regular and 4 playoff weeks.
        currentWeek = check.Within(nameof(currentWeek), currentWeek, 0, NumberOfWeeksInSeason + NumberOfWeeksInPlayoffs + 1, 1);
        // The league's own teams and pools keep their rosters: replacing one would change the league the user plays.
        foreach (var (id, team) in teamsInFranchise!) team?.ReplaceInvalidValues(check, $"{nameof(teamsInFranchise)}[{id}]", replaceRosterThatCannotPlay: false);
        // The pools and the retiring lists may be missing, which is accepted and skipped.
        previousYearTeamData?.ReplaceInvalidValues(check, nameof(previousYearTeamData), replaceRosterThatCannotPlay: false);
        freeAgencyClass?.ReplaceInvalidValues(check, nameof(freeAgencyClass), replaceRosterThatCannotPlay: false);
        draftClass?.ReplaceInvalidValues(check, nameof(draftClass));
        if (retiringPlayerList is { } retiringPlayers)
            for (int i = 0; i < retiringPlayers.Count; i++) retiringPlayers[i]?.ReplaceInvalidValues(check, $"{nameof(retiringPlayerList)}[{i}]");
        if (retiringCoachList is { } retiringCoaches)
            for (int i = 0; i < retiringCoaches.Count; i++) retiringCoaches[i]?.ReplaceInvalidValues(check, $"{nameof(retiringCoachList)}[{i}]");
    }

    /// <summary>Why the league does not hang together, or null when it does.</summary>
    public string? CheckLeague()
    {
        var format = LeagueFormat.Find(UsesTierSystem, NumberOfTeamsInFranchise);
        if (format is null) return $"a {(UsesTierSystem ? "tier" : "conference")} league of {NumberOfTeamsInFranchise} teams does not exist";
        // Records compare by value, so all nine numbers must match the template. A 24-team tier
        // league that claims 2 conferences is refused here, and later loops can rely on the
        // counts.
        if (format != new LeagueFormat(UsesTierSystem, NumberOfTeamsInFranchise, NumberOfConferences, NumberOfTeamsPerConference, NumberOfDivisions,
                NumberOfTeamsPerDivision, NumberOfWildcardTeams, NumberOfWeeksInSeason, NumberOfWeeksInPlayoffs))
            return $"the league's shape does not match a league of {NumberOfTeamsInFranchise} teams";

        // The list has one entry more than there are conferences because index 0 is unused: two
        // conferences need three entries.
        if (TeamsInConferences is null || TeamsInConferences.Count != NumberOfConferences + 1)
            return $"the league lists {TeamsInConferences?.Count - 1 ?? 0} conferences, not {NumberOfConferences}";
        if (TeamIDMasterList is not { } master || master.Length != NumberOfTeamsInFranchise)
            return $"the master list holds {TeamIDMasterList?.Length ?? 0} teams, not {NumberOfTeamsInFranchise}";
        // Add returns false for an id already present, so one pass finds duplicates and also
        // builds the set the later tests look ids up in.
        var known = new HashSet<string>(StringComparer.Ordinal);
        foreach (var id in master)
            if (id is null || !known.Add(id)) return $"the master list holds {(id is null ? "an empty entry" : "the team " + id + " twice")}";
        // Shared by all conferences, so a team placed in two of them is caught. As the conferences
        // together have as many slots as the league has teams, such as 3 times 12 for 36, filling
        // them without a repeat places every team.
        var placed = new HashSet<string>(StringComparer.Ordinal);
        for (int c = 1; c <= NumberOfConferences; c++)
        {
            if (TeamsInConferences[c] is not { } teams || teams.Length != NumberOfTeamsPerConference)
                return $"conference {c} does not hold {NumberOfTeamsPerConference} teams";
            foreach (var id in teams)
                if (id is null || !known.Contains(id) || !placed.Add(id)) return $"conference {c} holds {id ?? "an empty slot"}, missing from the master list or placed twice";
        }
        if (UserTeamID is null || !known.Contains(UserTeamID)) return $"the user's team {UserTeamID} is not in the league";
        if (teamsInFranchise is null) return "the league's teams are missing";
        // Each team on the master list needs its data; further entries in the dictionary are not
        // refused.
        foreach (var id in known)
            if (!teamsInFranchise.TryGetValue(id, out var team) || team is null) return $"the team {id} of the league is missing";
        // This list may be absent. If present, equal length, known ids and no repeats together
        // prove that it holds the same teams as the master list; its order is not tested.
        if (TeamIDMasterListAZ is { } az && (az.Length != master.Length || az.Any(id => id is null || !known.Contains(id)) || az.Distinct().Count() != az.Length))
            return "the alphabetical list does not hold the league's teams";

        // Tested before the grids below, which use this number as their column count.
        if (numberOfDraftRounds is < 1 or > 20) return $"{numberOfDraftRounds} draft rounds";
        foreach (var (name, grid) in new[] { ("this year's", draftPicks_CurrentYear), ("next year's", draftPicks_Year2), ("the third year's", draftPicks_Year3) })
        {
            // A year without a pick grid is accepted.
            if (grid is null) continue;
            if (grid.GetLength(0) != NumberOfTeamsInFranchise || grid.GetLength(1) != numberOfDraftRounds) return $"{name} draft picks are not one row per team and one column per round";
            foreach (var pick in grid)
                if (Unknown(pick.TeamID_CurrentOwner, known) || Unknown(pick.TeamID_OriginalOwner, known)) return $"{name} draft picks name a team outside the league";
        }

        // A tier has its own grid, a conference league one for everyone: 12 slots per grid with 36
        // teams in tiers, 32 slots with 32 teams in conferences. The arrays of the other format
        // are not looked at.
        int slots = UsesTierSystem ? NumberOfTeamsPerConference : NumberOfTeamsInFranchise;
        var grids = UsesTierSystem
            ? new[] { (schedule_tier1, scoresByWeek_tier1), (schedule_tier2, scoresByWeek_tier2), (schedule_tier3, scoresByWeek_tier3) }
            : new[] { (leagueSchedule, scoresByWeek_League) };
        foreach (var (schedule, scores) in grids)
        {
            if (schedule is not null)
            {
                // A schedule may be missing, but one that exists must name a league team in every
                // slot of every week.
                if (schedule.GetLength(0) != NumberOfWeeksInSeason || schedule.GetLength(1) != slots) return "a schedule is not one row per week and one slot per team";
                foreach (var id in schedule)
                    if (id is null || !known.Contains(id)) return $"a schedule names {id ?? "no team"}, which is not in the league";
            }
            // Compares the shape only; entries may be null, as they are for weeks not yet played.
            if (scores is not null && (scores.GetLength(0) != NumberOfWeeksInSeason || scores.GetLength(1) != slots)) return "a score grid is not the shape of its schedule";
        }

        // Unlike the grids above, these arrays are required: a missing one counts as 0 entries and
        // refuses the record. The ledgers hold three years each.
        foreach (var (name, array, length) in new[]
                 {
                     ("ticket sales", financialData_TicketSales, 3), ("merchandise", financialData_Merchansie, 3), ("food and beverage", financialData_FoodAndBeverage, 3),
                     ("playoff bonus", financialData_PlayoffBonus, 3), ("league share", financialData_LeagueShare, 3), ("player salaries", financialData_PlayerSalaries, 3),
                     ("coach salaries", financialData_CoachSalaries, 3), ("facilities", financialData_Facilities, 3), ("scouting", financialData_Scouting, 3),
                     ("team ranks", previousWeekTeamRanks, 6), ("practice", practiceStrategy_Current, 12), ("practice totals", practiceStrategy_Total, 12),
                     ("facility conditions", facilitiesConditions, FacilityItems), ("scouting points", scoutingPointsAvailable, 4),
                 })
            if (array is null || array.Length != length) return $"the {name} hold {array?.Length ?? 0} entries, not {length}";
        return null;
    }

    /// <summary>
    /// A pick with no owner named passes; only an id that is present and outside the league counts
    /// as unknown.
    /// </summary>
    private static bool Unknown(string? id, HashSet<string> known) => id is not null && !known.Contains(id);
}
