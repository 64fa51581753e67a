/*
 * Gives each statistic's full ranking a named method that picks one LeaderStat from ByCategory and
 * hands it to SortByStat with the caller's list and player count unchanged. What differs between
 * the rankings therefore lies in the LeaderStat: its value, its condition and whether zeros stay.
 * The first index is the category, from passing at 0 to returns at 5, and the second is the block.
 * The compiler cannot check that a name and its indexes agree, so reordering ByCategory would
 * silently make a method rank another statistic.
 */
namespace Korvel.Stats;

// The full ranking of each statistic by its own name, as the window's blocks call them (with playersInCategory and 50).
public sealed partial class LeagueLeaders
{
    /// <summary>
    /// This statistic has no condition and does not keep zeros, so RankingRemoves drops a passer
    /// whose rating is exactly 0.
    /// </summary>
    public void SortByQBRating(List<LeagueLeaderItem> list, int numberOfPlayers) => SortByStat(LeaderStat.ByCategory[0][0], list, numberOfPlayers);
    public void SortByQBTotalPassYards(List<LeagueLeaderItem> list, int numberOfPlayers) => SortByStat(LeaderStat.ByCategory[0][1], list, numberOfPlayers);
    public void SortByQBPassTDs(List<LeagueLeaderItem> list, int numberOfPlayers) => SortByStat(LeaderStat.ByCategory[0][2], list, numberOfPlayers);
    /// <summary>
    /// The value is scaled for the ranking: 18 completions of 24 attempts are 0.75, ranked as 75.
    /// RankingKeepsZero is set, so 0 of 5 stays at 0, while a player without attempts is dropped.
    /// </summary>
    public void SortByQBCompletionPerc(List<LeagueLeaderItem> list, int numberOfPlayers) => SortByStat(LeaderStat.ByCategory[0][3], list, numberOfPlayers);
    /// <summary>
    /// Divides by the weeks gone, not by games the player appeared in: 900 yards after 4 weeks are
    /// 225, even if he missed one.
    /// </summary>
    public void SortByQBPassYardsPerGame(List<LeagueLeaderItem> list, int numberOfPlayers) => SortByStat(LeaderStat.ByCategory[0][4], list, numberOfPlayers);
    /// <summary>
    /// The divisor is completions, not attempts: 240 yards on 20 completions of 32 attempts give
    /// 12. Attempts without a completion fail the condition.
    /// </summary>
    public void SortByQBYardsPerCompletion(List<LeagueLeaderItem> list, int numberOfPlayers) => SortByStat(LeaderStat.ByCategory[0][5], list, numberOfPlayers);
    /// <summary>
    /// A Fewest statistic, where zero is the best value and must not be dropped: 0 interceptions on
    /// 30 attempts stay, while 29 attempts fail the minimum.
    /// </summary>
    public void SortByQBInterceptions(List<LeagueLeaderItem> list, int numberOfPlayers) => SortByStat(LeaderStat.ByCategory[0][6], list, numberOfPlayers);
    public void SortByQBCompletions(List<LeagueLeaderItem> list, int numberOfPlayers) => SortByStat(LeaderStat.ByCategory[0][7], list, numberOfPlayers);
    public void SortByQBAttempts(List<LeagueLeaderItem> list, int numberOfPlayers) => SortByStat(LeaderStat.ByCategory[0][8], list, numberOfPlayers);
    public void SortByRushYards(List<LeagueLeaderItem> list, int numberOfPlayers) => SortByStat(LeaderStat.ByCategory[1][0], list, numberOfPlayers);
    public void SortByRushTDs(List<LeagueLeaderItem> list, int numberOfPlayers) => SortByStat(LeaderStat.ByCategory[1][1], list, numberOfPlayers);
    /// <summary>
    /// A back with 5 carries for 0 yards stays at 0, because only a lack of carries removes him.
    /// </summary>
    public void SortByYardsPerCarry(List<LeagueLeaderItem> list, int numberOfPlayers) => SortByStat(LeaderStat.ByCategory[1][2], list, numberOfPlayers);
    public void SortByRushYardsPerGame(List<LeagueLeaderItem> list, int numberOfPlayers) => SortByStat(LeaderStat.ByCategory[1][3], list, numberOfPlayers);
    public void SortByCarries(List<LeagueLeaderItem> list, int numberOfPlayers) => SortByStat(LeaderStat.ByCategory[1][4], list, numberOfPlayers);
    /// <summary>
    /// The minimum is 30 carries, so a player with few carries and no fumbles is not listed ahead
    /// of regular runners.
    /// </summary>
    public void SortByFumbles(List<LeagueLeaderItem> list, int numberOfPlayers) => SortByStat(LeaderStat.ByCategory[1][5], list, numberOfPlayers);
    public void SortByRecYards(List<LeagueLeaderItem> list, int numberOfPlayers) => SortByStat(LeaderStat.ByCategory[2][0], list, numberOfPlayers);
    public void SortByRecTDs(List<LeagueLeaderItem> list, int numberOfPlayers) => SortByStat(LeaderStat.ByCategory[2][1], list, numberOfPlayers);
    public void SortByYardsPerCatch(List<LeagueLeaderItem> list, int numberOfPlayers) => SortByStat(LeaderStat.ByCategory[2][2], list, numberOfPlayers);
    public void SortByRecYardsPerGame(List<LeagueLeaderItem> list, int numberOfPlayers) => SortByStat(LeaderStat.ByCategory[2][3], list, numberOfPlayers);
    public void SortByReceptions(List<LeagueLeaderItem> list, int numberOfPlayers) => SortByStat(LeaderStat.ByCategory[2][4], list, numberOfPlayers);
    public void SortByYardsAfterCatch(List<LeagueLeaderItem> list, int numberOfPlayers) => SortByStat(LeaderStat.ByCategory[2][5], list, numberOfPlayers);
    /// <summary>
    /// The minimum counts receptions, not drops: 20 catches without a drop stay at 0, and 19
    /// catches are removed.
    /// </summary>
    public void SortByDrops(List<LeagueLeaderItem> list, int numberOfPlayers) => SortByStat(LeaderStat.ByCategory[2][6], list, numberOfPlayers);
    public void SortByTackles(List<LeagueLeaderItem> list, int numberOfPlayers) => SortByStat(LeaderStat.ByCategory[3][0], list, numberOfPlayers);
    /// <summary>
    /// A defender can enter the category through tackles alone; with no sacks his value is 0 and
    /// RankingRemoves drops him.
    /// </summary>
    public void SortBySacks(List<LeagueLeaderItem> list, int numberOfPlayers) => SortByStat(LeaderStat.ByCategory[3][1], list, numberOfPlayers);
    public void SortByInts(List<LeagueLeaderItem> list, int numberOfPlayers) => SortByStat(LeaderStat.ByCategory[3][2], list, numberOfPlayers);
    public void SortByDeflectedPasses(List<LeagueLeaderItem> list, int numberOfPlayers) => SortByStat(LeaderStat.ByCategory[3][3], list, numberOfPlayers);
    public void SortByTacklesForLoss(List<LeagueLeaderItem> list, int numberOfPlayers) => SortByStat(LeaderStat.ByCategory[3][4], list, numberOfPlayers);
    public void SortByForcedFumbles(List<LeagueLeaderItem> list, int numberOfPlayers) => SortByStat(LeaderStat.ByCategory[3][5], list, numberOfPlayers);
    public void SortByFumbleRec(List<LeagueLeaderItem> list, int numberOfPlayers) => SortByStat(LeaderStat.ByCategory[3][6], list, numberOfPlayers);
    public void SortByDefensiveTDs(List<LeagueLeaderItem> list, int numberOfPlayers) => SortByStat(LeaderStat.ByCategory[3][7], list, numberOfPlayers);
    public void SortByFGAttempts(List<LeagueLeaderItem> list, int numberOfPlayers) => SortByStat(LeaderStat.ByCategory[4][0], list, numberOfPlayers);
    /// <summary>
    /// Unlike completion percentage, this does not keep zeros: 3 of 4 rank as 75, but 0 of 3 is
    /// dropped although the attempts meet the condition.
    /// </summary>
    public void SortByFGPercentage(List<LeagueLeaderItem> list, int numberOfPlayers) => SortByStat(LeaderStat.ByCategory[4][1], list, numberOfPlayers);
    public void SortByXPAttempts(List<LeagueLeaderItem> list, int numberOfPlayers) => SortByStat(LeaderStat.ByCategory[4][2], list, numberOfPlayers);
    public void SortByXPPercentage(List<LeagueLeaderItem> list, int numberOfPlayers) => SortByStat(LeaderStat.ByCategory[4][3], list, numberOfPlayers);
    public void SortByPunts(List<LeagueLeaderItem> list, int numberOfPlayers) => SortByStat(LeaderStat.ByCategory[4][4], list, numberOfPlayers);
    public void SortByPuntAverage(List<LeagueLeaderItem> list, int numberOfPlayers) => SortByStat(LeaderStat.ByCategory[4][5], list, numberOfPlayers);
    public void SortByPuntsIn20(List<LeagueLeaderItem> list, int numberOfPlayers) => SortByStat(LeaderStat.ByCategory[4][6], list, numberOfPlayers);
    public void SortByKickReturns(List<LeagueLeaderItem> list, int numberOfPlayers) => SortByStat(LeaderStat.ByCategory[5][0], list, numberOfPlayers);
    /// <summary>
    /// Returns that add up to 0 yards give an average of 0, so that player is dropped just like one
    /// without a return.
    /// </summary>
    public void SortByKickReturnAverage(List<LeagueLeaderItem> list, int numberOfPlayers) => SortByStat(LeaderStat.ByCategory[5][1], list, numberOfPlayers);
    public void SortByKickReturnTDs(List<LeagueLeaderItem> list, int numberOfPlayers) => SortByStat(LeaderStat.ByCategory[5][2], list, numberOfPlayers);
    public void SortByPuntReturns(List<LeagueLeaderItem> list, int numberOfPlayers) => SortByStat(LeaderStat.ByCategory[5][3], list, numberOfPlayers);
    public void SortByPuntReturnAverage(List<LeagueLeaderItem> list, int numberOfPlayers) => SortByStat(LeaderStat.ByCategory[5][4], list, numberOfPlayers);
    public void SortByPuntReturnTDs(List<LeagueLeaderItem> list, int numberOfPlayers) => SortByStat(LeaderStat.ByCategory[5][5], list, numberOfPlayers);
}
