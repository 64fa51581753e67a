using Korvel.Engine.Platform;
using Korvel.Startup;
using Korvel.Stats;

namespace Korvel.Franchise.Season;

// A watched game between two computer teams: filed where the schedule has it, so the weekly step later finds it played.
public sealed partial class FranchiseSeason
{
    /// <summary>
    /// Files a watched computer game (the away team sat in the user's place of the match): both teams back into the
    /// record with the game added, the summaries in the week's grid or the round's array, a playoff winner carried on,
    /// and the game's best players for the week. The week does not move.
    /// </summary>
    public void ApplyDataFromSpectatedMatch()
    {
        if (PersistentData.instance is null || PersistentData.userTeamData is not { } away || PersistentData.compTeamData is not { } home)
        {
            Debug.LogWarning("ApplyDataFromSpectatedMatch: no watched match to apply");
            return;
        }
        using var stats = OpenStats();
        PersistentData.watchingNonUserMatch = false;
        PersistentData.simulateWeek = false;
        Franchise.SaveTeamData(home, home.TeamID);
        Franchise.SaveTeamData(away, away.TeamID);
        ApplyGameStatsFromGame();

        var awaySummary = PersistentData.userGameSummary;
        var homeSummary = PersistentData.compGameSummary;
        int tier = PersistentData.nonUserMatchTier;
        int round = PersistentData.playoffRound;
        if (round is >= 1 and <= 4)
        {
            var scores = round switch
            {
                1 => Franchise.GetPlayoffScoresByTier_R1(tier),
                2 => Franchise.GetPlayoffScoresByTier_R2(tier),
                3 => Franchise.GetPlayoffScoresByTier_R3(tier),
                _ => Franchise.UsesTierSystem ? null : Franchise.scoresPlayoffR4_league,
            };
            var next = round switch
            {
                1 => Franchise.GetPlayoffScheduleByTier_R2(tier),
                2 => Franchise.GetPlayoffScheduleByTier_R3(tier),
                3 => Franchise.UsesTierSystem ? null : Franchise.playoffsR4_league,
                _ => null,
            };
            int homeSlot = Standings.FindTeamIndexInPlayoffSchedule(round, tier, home.TeamID);
            int awaySlot = Standings.FindTeamIndexInPlayoffSchedule(round, tier, away.TeamID);
            if (scores is null || homeSlot < 0 || awaySlot < 0 || homeSlot >= scores.Length || awaySlot >= scores.Length)
            {
                Debug.LogWarning("ApplyDataFromSpectatedMatch: the watched playoff game has no place in round " + round);
            }
            else
            {
                scores[awaySlot] = awaySummary;
                scores[homeSlot] = homeSummary;
                bool awayWon = (away.CurrentGameStats?.score ?? 0) > (home.CurrentGameStats?.score ?? 0);
                string winner = awayWon ? away.TeamID : home.TeamID;
                if (Franchise.UsesTierSystem) AdvancePlayoffWinner_Tier(next, tier, winner, homeSlot);
                else AdvancePlayoffWinner_NFL(next, winner, homeSlot);
            }
        }
        else
        {
            int week = Franchise.currentWeek;
            int homeSlot = Standings.FindTeamIndexInSchedule(week, tier, home.TeamID);
            int awaySlot = Standings.FindTeamIndexInSchedule(week, tier, away.TeamID);
            var grid = Franchise.GetScoresByWeek(tier);
            if (grid is null || homeSlot < 0 || awaySlot < 0 || homeSlot >= grid.GetLength(1) || awaySlot >= grid.GetLength(1))
            {
                Debug.LogWarning("ApplyDataFromSpectatedMatch: the watched game has no place in week " + week);
            }
            else
            {
                grid[week - 1, awaySlot] = awaySummary;
                grid[week - 1, homeSlot] = homeSummary;
                if (PersistentData.offPlayerOfTheGame is { } offence) StoreBetter(ref Franchise.offPlayersOfTheWeek, week - 1, offence);
                if (PersistentData.defPlayerOfTheGame is { } defence) StoreBetter(ref Franchise.defPlayersOfTheWeek, week - 1, defence);
            }
        }
        Franchise.CheckForBrokenRecords();
        NeedsToSave?.Invoke();
    }
}
