/*
 * Walks teams and rosters and hands each line it finds to the matching book; the comparison and
 * the writing of a broken record happen in RecordHolderGroup. Player checks go through
 * CheckUserTeamPlayers or CheckLeaguePlayers into CheckPlayers, while both team season checks end
 * in CheckTeamSeason. The class keeps no state: week, year, teams and books come from the
 * franchise passed in. Missing teams, players and lines are passed over.
 */
using Korvel.Teams;

namespace Korvel.Stats;

/// <summary>
/// The nine book checks of a franchise: four franchise books over the user team and five league books over every
/// team. Season books are compared only up to the check after the last regular-season week; game and career books
/// in every check, playoffs included. The year written is read once per check.
/// </summary>
public static class RecordBooks
{
    /// <summary>All nine checks in book order; the weekly step runs it after advancing the week.</summary>
    public static void CheckForBrokenRecords(IStatsFranchise franchise)
    {
        // The week has to be advanced first, because both season tests compare currentWeek with
        // NumberOfWeeksInSeason + 1. Running the checks before the advance would shift the
        // completeness test and the cut-off by a week.
        CheckForBrokenRecords_TeamSeasonFranchise(franchise);
        CheckForBrokenRecords_IndividualGameFranchise(franchise);
        CheckForBrokenRecords_IndividualSeasonFranchise(franchise);
        CheckForBrokenRecords_IndividualCareerFranchise(franchise);
        CheckForBrokenRecords_TeamGameLeague(franchise);
        CheckForBrokenRecords_TeamSeasonLeague(franchise);
        CheckForBrokenRecords_IndividualGameLeague(franchise);
        CheckForBrokenRecords_IndividualSeasonLeague(franchise);
        CheckForBrokenRecords_IndividualCareerLeague(franchise);
    }

    public static void CheckForBrokenRecords_TeamSeasonFranchise(IStatsFranchise franchise)
    {
        // With 18 regular-season weeks, the checks at weeks up to 19 go on and those from week 20
        // return here. Only at week 19 are the totals also reported as complete.
        if (SeasonIsOver(franchise) || UserTeam(franchise) is not { } team) return;
        CheckTeamSeason(franchise.TeamSeasonRecords_Franchise, team, franchise.GetCurrentYear(), RecordHolderGroup.RegularSeasonJustEnded(franchise));
    }

    public static void CheckForBrokenRecords_TeamSeasonLeague(IStatsFranchise franchise)
    {
        if (SeasonIsOver(franchise)) return;
        int year = franchise.GetCurrentYear();
        bool complete = RecordHolderGroup.RegularSeasonJustEnded(franchise);
        var book = franchise.TeamSeasonRecords_League;
        // Teams are visited in master-list order and a tie does not replace a holder, so of two
        // teams reaching the same new best in one check, the earlier one is recorded.
        for (int i = 0; i < LeagueSize(franchise); i++)
            if (franchise.GetTeamData(franchise.TeamIDMasterList[i]) is { } team) CheckTeamSeason(book, team, year, complete);
    }

    public static void CheckForBrokenRecords_TeamGameLeague(IStatsFranchise franchise)
    {
        int year = franchise.GetCurrentYear();
        var book = franchise.TeamGameRecords_League;
        for (int i = 0; i < LeagueSize(franchise); i++)
        {
            if (franchise.GetTeamData(franchise.TeamIDMasterList[i]) is not { } team) continue;
            // The game line is passed on untested because the book itself ignores a null one; for
            // season lines CheckTeamSeason makes that test.
            book.CheckForBrokenRecords_TeamGame(team.CurrentGameStats, team.GetCity(), team.GetAbbreviation(), year);
        }
    }

    public static void CheckForBrokenRecords_IndividualGameFranchise(IStatsFranchise franchise) =>
        CheckUserTeamPlayers(franchise, franchise.IndividualGameRecords_Franchise, StatLine.Game);

    public static void CheckForBrokenRecords_IndividualSeasonFranchise(IStatsFranchise franchise)
    {
        if (!SeasonIsOver(franchise)) CheckUserTeamPlayers(franchise, franchise.IndividualSeasonRecords_Franchise, StatLine.Season);
    }

    public static void CheckForBrokenRecords_IndividualCareerFranchise(IStatsFranchise franchise) =>
        CheckUserTeamPlayers(franchise, franchise.IndividualCareerRecords_Franchise, StatLine.Career);

    public static void CheckForBrokenRecords_IndividualGameLeague(IStatsFranchise franchise) =>
        CheckLeaguePlayers(franchise, franchise.IndividualGameRecords_League, StatLine.Game);

    public static void CheckForBrokenRecords_IndividualSeasonLeague(IStatsFranchise franchise)
    {
        if (!SeasonIsOver(franchise)) CheckLeaguePlayers(franchise, franchise.IndividualSeasonRecords_League, StatLine.Season);
    }

    public static void CheckForBrokenRecords_IndividualCareerLeague(IStatsFranchise franchise) =>
        CheckLeaguePlayers(franchise, franchise.IndividualCareerRecords_League, StatLine.Career);

    /// <summary>
    /// Lets one roster walk serve the game, season and career books; LineOf turns the value into
    /// the line to read.
    /// </summary>
    private enum StatLine
    {
        Game,
        Season,
        Career,
    }

    /// <summary>
    /// The default arm returns the career line, so a value added to StatLine needs an arm of its
    /// own. The result may be null, which CheckPlayers skips.
    /// </summary>
    private static PlayerStats? LineOf(PlayerData player, StatLine line) => line switch
    {
        StatLine.Game => player.CurrentGameStats,
        StatLine.Season => player.CurrentSeasonStats,
        _ => player.TotalCareerStats,
    };

    // Past the check at week W + 1 the season totals hold playoff games too; season books stay as they are.
    private static bool SeasonIsOver(IStatsFranchise franchise) => franchise.currentWeek > franchise.NumberOfWeeksInSeason + 1;

    /// <summary>
    /// The smaller of the two counts keeps the index inside the master list: 32 teams with 30
    /// listed ids gives 30 visits.
    /// </summary>
    private static int LeagueSize(IStatsFranchise franchise) => Math.Min(franchise.NumberOfTeamsInFranchise, franchise.TeamIDMasterList.Count);

    /// <summary>
    /// Null when the franchise has no team for the user's id; both callers then leave their books
    /// untouched.
    /// </summary>
    private static TeamData? UserTeam(IStatsFranchise franchise) => franchise.GetTeamData(franchise.UserTeamID);

    /// <summary>
    /// Completeness is passed in, not left to the book's shorter overload, which asks
    /// StatsFranchise.Open. The result thus follows the franchise being checked, whichever one is
    /// open.
    /// </summary>
    private static void CheckTeamSeason(RecordHolderGroup book, TeamData team, int year, bool regularSeasonComplete)
    {
        if (team.CurrentSeasonStats is { } season)
            book.CheckForBrokenRecords_TeamSeason(season, team.GetCity(), team.GetAbbreviation(), year, regularSeasonComplete);
    }

    private static void CheckUserTeamPlayers(IStatsFranchise franchise, RecordHolderGroup book, StatLine line)
    {
        if (UserTeam(franchise) is not { } team) return;
        CheckPlayers(book, team, line, franchise.GetCurrentYear());
    }

    private static void CheckLeaguePlayers(IStatsFranchise franchise, RecordHolderGroup book, StatLine line)
    {
        int year = franchise.GetCurrentYear();
        for (int i = 0; i < LeagueSize(franchise); i++)
            if (franchise.GetTeamData(franchise.TeamIDMasterList[i]) is { } team) CheckPlayers(book, team, line, year);
    }

    private static void CheckPlayers(RecordHolderGroup book, TeamData team, StatLine line, int year)
    {
        string abbreviation = team.GetAbbreviation();
        // Counts slots to visit; a slot may yield no player, and the loop then moves on to the
        // next one instead of stopping.
        int slots = team.GetNumberOfPlayersOnRoster();
        for (int i = 0; i < slots; i++)
        {
            if (team.GetPlayer(i) is not { } player || LineOf(player, line) is not { } stats) continue;
            // Hands over the player and not his name, so the name is looked up only if a record
            // falls. The abbreviation is that of the roster being walked, so a career record is
            // credited to the player's present team even if part of it was earned elsewhere.
            book.CheckForBrokenRecords_Individual(stats, player, abbreviation, year);
        }
    }
}
