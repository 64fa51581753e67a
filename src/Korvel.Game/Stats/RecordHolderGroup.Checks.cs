/*
 * Compares one team or player line with the rows of this book and overwrites a row's holder in
 * place when the line is better. The public checks choose which rows apply, and Higher or Lower
 * decides each row, depending on whether a large or a small figure is the record. Player checks
 * first set the pending name or player, which PendingName reads when a row is broken. These
 * pending fields serve a whole comparison, so a book can handle only one player at a time.
 */
using Korvel.Teams;
using MemoryPack;

namespace Korvel.Stats;

// Comparing one line with the book; every comparison breaks a record only with a strictly better value.
public partial class RecordHolderGroup
{
    /// <summary>
    /// The minimums are inclusive, so 200 attempts qualify and 199 do not. They are the same for
    /// whichever book is checked, since the comparison does not know if it was given a game, season
    /// or career line.
    /// </summary>
    private const int MinPassAttempts = 200;
    private const int MinRushAttempts = 100;
    private const int MinReceptions = 30;
    private const int MinPunts = 45;
    /// <summary>
    /// Applied to punt returns and kick returns separately; 15 of each qualifies for neither
    /// average.
    /// </summary>
    private const int MinReturns = 20;

    /// <summary>
    /// Working state of the running comparison, kept out of the serialized book.
    /// </summary>
    [MemoryPackIgnore] private string? pendingName;
    [MemoryPackIgnore] private PlayerData? pendingPlayer;

    /// <summary>
    /// Compares a team's season line. The four allowed rows are compared only once the regular-season totals are
    /// complete (the open franchise's check at week W + 1).
    /// </summary>
    public void CheckForBrokenRecords_TeamSeason(TeamSeasonStats teamStats, string teamName, string teamAbbrev, int year) =>
        CheckForBrokenRecords_TeamSeason(teamStats, teamName, teamAbbrev, year, RegularSeasonJustEnded(StatsFranchise.Open));

    /// <summary>
    /// Apart from the allowed rows, running totals are compared, so a team can take a record in
    /// mid-season and then raise its own mark week after week.
    /// </summary>
    public void CheckForBrokenRecords_TeamSeason(TeamSeasonStats teamStats, string teamName, string teamAbbrev, int year, bool regularSeasonComplete)
    {
        var s = teamStats;
        Higher(RecordRow.PassYards, s.passYards, teamName, teamAbbrev, year);
        Higher(RecordRow.RushYards, s.rushYards, teamName, teamAbbrev, year);
        Higher(RecordRow.TotalYards, s.totalYards, teamName, teamAbbrev, year);
        Higher(RecordRow.PointsScored, s.pointsScored, teamName, teamAbbrev, year);
        Higher(RecordRow.Turnovers, s.turnovers, teamName, teamAbbrev, year);
        Higher(RecordRow.TurnoverMargin, s.turnoverMargin, teamName, teamAbbrev, year);
        Higher(RecordRow.Wins, s.regularSeasonWins, teamName, teamAbbrev, year);
        Higher(RecordRow.Losses, s.regularSeasonLosses, teamName, teamAbbrev, year);
        // Both streak rows read the same signed figure: a 5 can only improve on WinStreak when it
        // is above the held value, and a -4 takes LossStreak from a held -3.
        Higher(RecordRow.WinStreak, s.streak, teamName, teamAbbrev, year);
        // The most negative streak is the worst run of losses.
        Lower(RecordRow.LossStreak, s.streak, teamName, teamAbbrev, year);
        Higher(RecordRow.Sacks, s.sacks, teamName, teamAbbrev, year);
        Higher(RecordRow.TacklesForLoss, s.tacklesForLoss, teamName, teamAbbrev, year);
        Higher(RecordRow.Interceptions, s.interceptions, teamName, teamAbbrev, year);
        Higher(RecordRow.ForcedFumbles, s.forcedFumbles, teamName, teamAbbrev, year);
        Higher(RecordRow.FumbleRecoveries, s.fumbleRecoveries, teamName, teamAbbrev, year);
        // Allowed figures build up from a low start, so an early total would beat a full season:
        // 20 points allowed after one week is below any normal season's sum. Waiting for complete
        // totals makes the comparison fair.
        if (!regularSeasonComplete) return;
        Lower(RecordRow.PointsAllowed, s.pointsAllowed, teamName, teamAbbrev, year);
        Lower(RecordRow.PassYardsAllowed, s.passYardsAllowed, teamName, teamAbbrev, year);
        Lower(RecordRow.RushYardsAllowed, s.rushYardsAllowed, teamName, teamAbbrev, year);
        Lower(RecordRow.TotalYardsAllowed, s.totalYardsAllowed, teamName, teamAbbrev, year);
    }

    /// <summary>Compares a team's game line; a team without one is skipped.</summary>
    public void CheckForBrokenRecords_TeamGame(TeamGameStats? teamStats, string teamName, string teamAbbrev, int year)
    {
        if (teamStats is not { } s) return;
        // Only rows that a single game can fill are compared; wins, losses, streaks, turnover
        // margin and the allowed rows are left as they are.
        Higher(RecordRow.PassYards, s.passYards, teamName, teamAbbrev, year);
        Higher(RecordRow.RushYards, s.rushYards, teamName, teamAbbrev, year);
        Higher(RecordRow.TotalYards, s.TotalYards, teamName, teamAbbrev, year);
        Higher(RecordRow.PointsScored, s.score, teamName, teamAbbrev, year);
        Higher(RecordRow.Turnovers, s.turnovers, teamName, teamAbbrev, year);
        Higher(RecordRow.Sacks, s.sacks, teamName, teamAbbrev, year);
        Higher(RecordRow.TacklesForLoss, s.tacklesForLoss, teamName, teamAbbrev, year);
        Higher(RecordRow.Interceptions, s.interceptions, teamName, teamAbbrev, year);
        Higher(RecordRow.ForcedFumbles, s.forcedFumbles, teamName, teamAbbrev, year);
        Higher(RecordRow.FumbleRecoveries, s.fumbleRecoveries, teamName, teamAbbrev, year);
    }

    /// <summary>
    /// Compares a player's line. The passing, rushing, receiving, punting and return rows need a figure of their
    /// kind, and each rate its minimum, so no quotient divides by zero.
    /// </summary>
    public void CheckForBrokenRecords_Individual(PlayerStats playerStats, string playerName, string playerTeam, int year)
    {
        // With the name set in advance, PendingName returns it without looking at pendingPlayer.
        pendingName = playerName;
        CompareIndividual(playerStats, playerTeam, year);
    }

    /// <summary>The same, naming the player only when he breaks a record (a league check visits every player).</summary>
    internal void CheckForBrokenRecords_Individual(PlayerStats playerStats, PlayerData player, string playerTeam, int year)
    {
        // Must be emptied before comparing: PendingName keeps a name once it has one, so a
        // leftover would credit this player's record to the previous player.
        pendingName = null;
        pendingPlayer = player;
        CompareIndividual(playerStats, playerTeam, year);
        // Drops the reference so the book does not keep the player alive after the check.
        pendingPlayer = null;
    }

    private void CompareIndividual(PlayerStats playerStats, string playerTeam, int year)
    {
        var s = playerStats;
        // The name stays null for every row below, which makes Higher ask PendingName at the
        // moment a record is broken; team checks pass a real name instead.
        string? n = null, t = playerTeam;
        if (s.QBAttempts > 0)
        {
            Higher(RecordRow.Completions, s.QBCompletions, n, t, year);
            Higher(RecordRow.PassAttempts, s.QBAttempts, n, t, year);
            Higher(RecordRow.PassYards, s.QBPassYards, n, t, year);
            Higher(RecordRow.PassTDs, s.QBPassTDs, n, t, year);
            Higher(RecordRow.ThrownInts, s.QBInts, n, t, year);
            Higher(RecordRow.LongestPass, s.QBLongestPass, n, t, year);
            // Rates need a minimum because a tiny sample would win easily: one completed pass in
            // one attempt is already 100 percent.
            if (s.QBAttempts >= MinPassAttempts)
            {
                Higher(RecordRow.QBRating, s.GetQBRating(), n, t, year);
                // Stored as a fraction, so 130 of 200 is 0.65. The cast has to come before the
                // division, or integer division would give 0.
                Higher(RecordRow.CompletionPercentage, (float)s.QBCompletions / s.QBAttempts, n, t, year);
                Higher(RecordRow.YardsPerPass, (float)s.QBPassYards / s.QBAttempts, n, t, year);
            }
        }
        if (s.RushAttempts > 0)
        {
            Higher(RecordRow.RushAttempts, s.RushAttempts, n, t, year);
            Higher(RecordRow.RushYards, s.RushYards, n, t, year);
            Higher(RecordRow.RushTDs, s.RushTDs, n, t, year);
            Higher(RecordRow.LongestRush, s.LongestRush, n, t, year);
            // Grouped with rushing, so fumbles are compared only for a line with at least one rush
            // attempt.
            Higher(RecordRow.Fumbles, s.Fumbles, n, t, year);
            // Example: 450 yards on 100 attempts is compared as 4.5, while 99 attempts leave this
            // row alone.
            if (s.RushAttempts >= MinRushAttempts) Higher(RecordRow.YardsPerRush, (float)s.RushYards / s.RushAttempts, n, t, year);
        }
        if (s.Receptions > 0)
        {
            Higher(RecordRow.Receptions, s.Receptions, n, t, year);
            Higher(RecordRow.ReceivingYards, s.ReceivingYards, n, t, year);
            Higher(RecordRow.ReceivingTDs, s.ReceivingTDs, n, t, year);
            Higher(RecordRow.LongestReception, s.LongestReception, n, t, year);
            Higher(RecordRow.YardsAfterCatch, s.YardsAfterCatch, n, t, year);
            Higher(RecordRow.Drops, s.Drops, n, t, year);
            Higher(RecordRow.Targets, s.Targets, n, t, year);
            if (s.Receptions >= MinReceptions) Higher(RecordRow.YardsPerCatch, (float)s.ReceivingYards / s.Receptions, n, t, year);
        }
        // From here to the extra points the rows are plain counts without a quotient, so they need
        // neither a gate nor a minimum.
        Higher(RecordRow.TotalTDs, s.TotalTDs, n, t, year);
        Higher(RecordRow.Tackles, s.Tackles, n, t, year);
        Higher(RecordRow.Sacks, s.Sacks, n, t, year);
        Higher(RecordRow.Interceptions, s.Interceptions, n, t, year);
        Higher(RecordRow.TacklesForLoss, s.TacklesForLoss, n, t, year);
        Higher(RecordRow.DefensiveTDs, s.DefensiveTDs, n, t, year);
        Higher(RecordRow.KnockDowns, s.KnockDowns, n, t, year);
        Higher(RecordRow.ForcedFumbles, s.ForcedFumbles, n, t, year);
        Higher(RecordRow.FumbleRecoveries, s.FumbleRecoveries, n, t, year);
        Higher(RecordRow.FGMade, s.FGMade, n, t, year);
        Higher(RecordRow.FGAttempted, s.FGAttempted, n, t, year);
        Higher(RecordRow.XPMade, s.XPMade, n, t, year);
        Higher(RecordRow.XPAttempted, s.XPAttempted, n, t, year);
        if (s.Punts > 0)
        {
            Higher(RecordRow.Punts, s.Punts, n, t, year);
            Higher(RecordRow.PuntsInside20, s.PuntsInside20, n, t, year);
            Higher(RecordRow.PuntTouchbacks, s.PuntTouchbacks, n, t, year);
            // Example: 2025 yards on 45 punts is compared as 45.0.
            if (s.Punts >= MinPunts) Higher(RecordRow.YardsPerPunt, (float)s.PuntYards / s.Punts, n, t, year);
        }
        if (s.PuntReturns > 0)
        {
            Higher(RecordRow.PuntReturns, s.PuntReturns, n, t, year);
            Higher(RecordRow.PuntReturnYards, s.PuntReturnYards, n, t, year);
            Higher(RecordRow.PuntReturnTDs, s.PuntReturnTDs, n, t, year);
            if (s.PuntReturns >= MinReturns) Higher(RecordRow.YardsPerPuntReturn, (float)s.PuntReturnYards / s.PuntReturns, n, t, year);
        }
        if (s.KickReturns > 0)
        {
            Higher(RecordRow.KickReturns, s.KickReturns, n, t, year);
            Higher(RecordRow.KickReturnYards, s.KickReturnYards, n, t, year);
            Higher(RecordRow.KickReturnTDs, s.KickReturnTDs, n, t, year);
            // Example: 500 yards on 20 returns is compared as 25.0.
            if (s.KickReturns >= MinReturns) Higher(RecordRow.YardsPerKickReturn, (float)s.KickReturnYards / s.KickReturns, n, t, year);
        }
    }

    /// <summary>The check right after the last regular-season week, when the season totals are complete.</summary>
    internal static bool RegularSeasonJustEnded(IStatsFranchise? franchise) =>
        franchise is not null && franchise.currentWeek == franchise.NumberOfWeeksInSeason + 1;

    /// <summary>
    /// A tie leaves the earlier holder in place: against a held 300, a 300 changes nothing and a
    /// 301 takes the record. Counts arrive as float, which is exact for whole numbers up to
    /// 16,777,216.
    /// </summary>
    private void Higher(RecordRow row, float value, string? name, string team, int year)
    {
        // RecordHolder is a struct, so the ref is essential: without it UpdateRecord would change
        // a local copy and the book would stay as it was. The row's numeric value is the index, so
        // the holders must be laid out in RecordRow order.
        ref var holder = ref holders[(int)row];
        if (value > holder.RecordValue) holder.UpdateRecord(name ?? PendingName(), team, year, value);
    }

    /// <summary>
    /// The mirror of Higher for rows where less is better: against a held 250, a 249 takes the
    /// record. The starting value of such a row must therefore lie above real results, or nothing
    /// could ever break it.
    /// </summary>
    private void Lower(RecordRow row, float value, string? name, string team, int year)
    {
        ref var holder = ref holders[(int)row];
        if (value < holder.RecordValue) holder.UpdateRecord(name ?? PendingName(), team, year, value);
    }

    /// <summary>
    /// Looks the name up at the first broken row and keeps it, so a player who breaks five records
    /// in one check is named once. Without a name or a player it falls back to an empty string.
    /// </summary>
    private string PendingName() => pendingName ??= pendingPlayer?.FirstInitalAndLastName ?? "";
}
