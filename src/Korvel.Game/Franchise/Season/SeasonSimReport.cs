/*
 * Formats a league's stored results as fixed-width text, which the season-sim scene shows in
 * panels or prints when headless. The public methods each build one view and return it, and
 * SeasonSummary combines the champions and MVP lines with the user's record and the tier lists.
 * Abbrev, Score and AwardLine turn missing data into placeholders or blanks, so most views can be
 * drawn in mid-season. Games are stored as flat arrays in which two neighbouring slots form a
 * pairing, with the scores at the same indexes. Lines end in '\n' on every platform.
 */
using System.Globalization;
using System.Text;
using Korvel.Stats;

namespace Korvel.Franchise.Season;

/// <summary>Plain-text views of a simulated league's season: week results, standings, week awards, brackets, year awards, champions.</summary>
public static class SeasonSimReport
{
    /// <summary>
    /// An empty id, such as an undecided bracket slot, gives "---"; an id that finds no team is
    /// shown as it is.
    /// </summary>
    private static string Abbrev(SGD_FranchiseData league, string? id) =>
        string.IsNullOrEmpty(id) ? "---" : league.FindTeamData(id)?.GetAbbreviation() ?? id;

    /// <summary>
    /// Blank rather than 0 for a game without stats, so an unplayed game cannot be mistaken for a
    /// scoreless one.
    /// </summary>
    private static string Score(GameSummary? summary) => summary?.TeamGameStats is { } stats ? stats.score.ToString(CultureInfo.InvariantCulture) : "";

    /// <summary>The games of a regular-season week (1-based) with their scores once played.</summary>
    public static string Week(SGD_FranchiseData league, int week)
    {
        var text = new StringBuilder();
        // Weeks count from 1 but the grid's rows from 0, hence the week - 1 below. An out-of-range
        // week shows the nearest valid one; the season must have at least one week, as Clamp
        // throws when its maximum is below its minimum.
        week = Math.Clamp(week, 1, league.NumberOfWeeksInSeason);
        // Runs over tiers 1 to 3, or exactly once with 0, the index under which a league without
        // tiers is asked for its schedule.
        for (int tier = league.UsesTierSystem ? 1 : 0; tier <= (league.UsesTierSystem ? 3 : 0); tier++)
        {
            if (league.UsesTierSystem) text.Append(league.GetConferenceName(tier)).Append('\n');
            var grid = league.GetScheduleByTier(tier);
            var scores = league.GetScoresByWeek(tier);
            // The tier's heading is already written, so a tier without a schedule shows its name
            // alone.
            if (grid is null) continue;
            // Slots 0 and 1 are the first game, 2 and 3 the second; the bound drops an unpaired
            // last slot.
            for (int slot = 0; slot + 1 < grid.GetLength(1); slot += 2)
            {
                // The left score is aligned right and the right score left, so both sit against
                // the dash and the columns hold for scores of up to three digits.
                text.Append(Abbrev(league, grid[week - 1, slot]).PadRight(5)).Append(Score(scores?[week - 1, slot]).PadLeft(3)).Append(" - ")
                    .Append(Score(scores?[week - 1, slot + 1]).PadRight(3)).Append(' ').Append(Abbrev(league, grid[week - 1, slot + 1])).Append('\n');
            }
        }
        return text.ToString();
    }

    public static string Standings(SGD_FranchiseData league)
    {
        var standings = new FranchiseStandings(league);
        // Sorting comes before the per-conference lists are read below.
        standings.SortTeams(true);
        var text = new StringBuilder();
        for (int c = 1; c <= league.NumberOfConferences; c++)
        {
            text.Append(league.GetConferenceName(c)).Append('\n');
            foreach (var id in standings.GetSortedTeamsInConference(c))
            {
                // A team that cannot be found or has no current stats is left out of the table.
                var stats = league.FindTeamData(id)?.CurrentSeasonStats;
                if (stats is null) continue;
                // The star marks the user's team. The three-part format gives "+12", "-7" and a
                // plain "0".
                text.Append(id == league.UserTeamID ? '*' : ' ').Append(Abbrev(league, id).PadRight(5)).Append(stats.GetRegularSeasonRecordString().PadRight(7))
                    .Append(stats.teamPlusMinus.ToString("+0;-0;0", CultureInfo.InvariantCulture)).Append('\n');
            }
        }
        return text.ToString();
    }

    /// <summary>
    /// An award with a score of zero or less is treated as not given and shows "-", like a missing
    /// one. The score is rounded to a whole number.
    /// </summary>
    private static string AwardLine(Award? award) =>
        award is null || award.statScore <= 0f ? "-" : award.playerName + " " + award.position + " " + award.teamAbbreviation + " ("
            + award.statScore.ToString("0", CultureInfo.InvariantCulture) + ")";

    public static string PlayersOfTheWeek(SGD_FranchiseData league)
    {
        var text = new StringBuilder();
        for (int w = 0; w < league.NumberOfWeeksInSeason; w++)
        {
            var offence = league.offPlayersOfTheWeek?[w];
            // The offensive award decides whether a week appears at all; without it the defensive
            // one is skipped too. The padding puts "O" and "D" in the same column for one- and
            // two-digit weeks.
            if (offence is null) continue;
            text.Append("WK").Append((w + 1).ToString(CultureInfo.InvariantCulture).PadRight(3)).Append("O ").Append(AwardLine(offence)).Append('\n');
            text.Append("     D ").Append(AwardLine(league.defPlayersOfTheWeek?[w])).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>
    /// Prints all ten lines whatever the state of the season; an award not yet decided shows "-".
    /// </summary>
    public static string Awards(SGD_FranchiseData league)
    {
        var text = new StringBuilder();
        void Line(string title, Award? award) => text.Append(title.PadRight(6)).Append(AwardLine(award)).Append('\n');
        Line("MVP", league.mvp);
        Line("OPOY", league.offPlayerOfTheYear);
        Line("DPOY", league.defPlayerOfTheYear);
        Line("ROY", league.rookieOfTheYear);
        Line("QB", league.quarterbackOfTheYear);
        Line("RB", league.runningBackOfTheYear);
        Line("WR", league.receiverOfTheYear);
        Line("DL", league.defensiveLinemanOfTheYear);
        Line("LB", league.linebackerOfTheYear);
        Line("DB", league.defensiveBackOfTheYear);
        return text.ToString();
    }

    public static string Bracket(SGD_FranchiseData league)
    {
        var text = new StringBuilder();
        // Writes one round, or nothing, not even the title, when its teams are not set. Scores may
        // be missing or shorter than the team list, because ElementAtOrDefault yields null beyond
        // the end and Score turns that into a blank.
        void Round(string title, string?[]? teams, GameSummary?[]? scores)
        {
            if (teams is null) return;
            text.Append(title).Append('\n');
            for (int p = 0; p + 1 < teams.Length; p += 2)
                text.Append("  ").Append(Abbrev(league, teams[p]).PadRight(5)).Append(Score(scores?.ElementAtOrDefault(p)).PadLeft(3)).Append(" - ")
                    .Append(Score(scores?.ElementAtOrDefault(p + 1)).PadRight(3)).Append(' ').Append(Abbrev(league, teams[p + 1])).Append('\n');
        }
        if (league.UsesTierSystem)
        {
            for (int tier = 1; tier <= 3; tier++)
            {
                Round("TIER " + tier + " ROUND 1", league.GetPlayoffScheduleByTier_R1(tier), league.GetPlayoffScoresByTier_R1(tier));
                Round("TIER " + tier + " ROUND 2", league.GetPlayoffScheduleByTier_R2(tier), league.GetPlayoffScoresByTier_R2(tier));
                // The third round is a final only in tier 1; in tiers 2 and 3 it is titled as a
                // promotion game.
                Round("TIER " + tier + (tier == 1 ? " FINAL" : " PROMOTION GAME"), league.GetPlayoffScheduleByTier_R3(tier), league.GetPlayoffScoresByTier_R3(tier));
            }
        }
        else
        {
            Round("ROUND 1", league.playoffsR1_league, league.scoresPlayoffR1_league);
            Round("ROUND 2", league.playoffsR2_league, league.scoresPlayoffR2_league);
            Round("ROUND 3", league.playoffsR3_league, league.scoresPlayoffR3_league);
            Round("ROUND 4", league.playoffsR4_league, league.scoresPlayoffR4_league);
        }
        return text.ToString();
    }

    public static string Champions(SGD_FranchiseData league)
    {
        // Without tiers there is one champion; with them, three champions and the winners of the
        // games between tiers 1 and 2 and tiers 2 and 3. Undecided ones show "---".
        if (!league.UsesTierSystem) return "CHAMPION " + Abbrev(league, league.leagueChampion) + "\n";
        return "TIER 1 " + Abbrev(league, league.champion_tier1) + "   TIER 2 " + Abbrev(league, league.champion_tier2) + "   TIER 3 "
            + Abbrev(league, league.champion_tier3) + "\nPROMOTION GAMES: 1/2 " + Abbrev(league, league.winner_tier12Game) + "   2/3 "
            + Abbrev(league, league.winner_tier23Game) + "\n";
    }

    /// <summary>One finished season in a few lines: champions, the user's line, the MVP and the tiers' members.</summary>
    public static string SeasonSummary(SGD_FranchiseData league)
    {
        var text = new StringBuilder();
        text.Append("SEASON ").Append(FranchiseStatsView.BaseYear + league.seasonNumber - 1).Append("  ").Append(LeagueFormat.Find(league.UsesTierSystem, league.NumberOfTeamsInFranchise)?.Name)
            .Append('\n');
        // Champions ends with its own line break, so none is added here.
        text.Append(Champions(league));
        text.Append("USER ").Append(Abbrev(league, league.UserTeamID)).Append(' ').Append(league.seasonWins).Append('-').Append(league.seasonLosses)
            .Append("  ").Append(league.endOfSeasonText).Append('\n');
        text.Append("MVP ").Append(AwardLine(league.mvp)).Append('\n');
        // Lists the tiers as they stand at the call. RunSeason therefore takes the summary before
        // starting the next season and reads tier 1 again afterwards. A tier league must have
        // lists 1 to 3 filled in, since a null one throws here.
        if (league.UsesTierSystem)
            for (int tier = 1; tier <= 3; tier++)
                text.Append("TIER ").Append(tier).Append(": ").Append(string.Join(" ", league.TeamsInConferences![tier]!.Select(id => Abbrev(league, id)))).Append('\n');
        return text.ToString();
    }
}
