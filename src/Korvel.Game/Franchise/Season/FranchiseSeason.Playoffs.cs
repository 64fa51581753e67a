/*
 * Builds the playoff bracket from the standings, plays it one round a week and carries each winner
 * forward. SetPlayoffBracket must run first: it fills the schedule and score arrays in Franchise,
 * where a place means the same team in both, and sets where the user stands. Each week PlayoffWeek
 * books a game the user played himself, then PlayRound simulates the others. Both paths report the
 * user's result through UserPlayoffResult and hand the winner to the advance method of the
 * league's format. Weeks must run in order, because a round can only be played once the one before
 * has filled its places.
 */
using Korvel.Engine.Platform;
using Korvel.Startup;
using Korvel.Stats;

namespace Korvel.Franchise.Season;

// The bracket after the last regular-season week, one round a week, and the winners carried into the next round.
// Places 2k and 2k + 1 of a round form one game, the team at 2k at home; "" is a place a winner will fill.
public sealed partial class FranchiseSeason
{
    /// <summary>Builds every bracket of the league's format from the regular-season standings and settles where the user stands.</summary>
    public void SetPlayoffBracket()
    {
        // Comes before the bracket builders because they take their seeds from the sorted lists.
        Standings.SortTeams(true);
        // Each format sets only one of bye and waiting, so both start false and the branches below
        // can test either one in both formats.
        bool qualified, bye = false, waiting = false;
        if (Franchise.UsesTierSystem) qualified = SetTierBracket(out waiting);
        else qualified = SetConferenceBracket(out bye);

        if (qualified && !bye)
        {
            FrontOffice.Morale(SeasonMoraleEvent.MadePlayoffs);
            FrontOffice.CreditCoaches(false);
            Achievements.CheckPlayoffStartForAchievements(true);
            Franchise.endOfSeasonText = "";
        }
        else if (bye)
        {
            Franchise.userReceivesFirstRoundBye = true;
            // Holds the user out of round 1 only; SimulatePlayoffRound_NFL clears it when that
            // round is played.
            Franchise.seasonOverForUser = true;
            Achievements.CheckPlayoffStartForAchievements(true);
            Franchise.endOfSeasonText = "";
        }
        else if (waiting)
        {
            // The last team of tier 1 or 2 has no game until the round 3 meeting with the champion
            // of the tier below. It counts as having missed the playoffs for achievements, and
            // SimulatePlayoffRound_Tier clears seasonOverForUser in the week before that game.
            Franchise.waitingOnDemotionGame = true;
            Franchise.seasonOverForUser = true;
            Achievements.CheckPlayoffStartForAchievements(false);
            Franchise.endOfSeasonText = "";
        }
        else
        {
            Franchise.seasonState = SeasonState.DidNotMakePlayoffs;
            Franchise.endOfSeasonText = DidNotReachPlayoffsText;
            Franchise.seasonOverForUser = true;
            FrontOffice.Morale(SeasonMoraleEvent.MissedPlayoffs);
            Achievements.CheckPlayoffStartForAchievements(false);
        }
    }

    /// <summary>The seeds of a tier, best first; a short tier is padded with empty places.</summary>
    private string[] Seeds(int tier)
    {
        var sorted = Standings.GetSortedTeamsInConference(tier);
        var seeds = new string[Franchise.NumberOfTeamsPerConference];
        // The result always has NumberOfTeamsPerConference entries; a longer list is cut, so index
        // n - 1 is the last place of the tier.
        for (int i = 0; i < seeds.Length; i++) seeds[i] = i < sorted.Length ? sorted[i] : "";
        return seeds;
    }

    private static string?[] Empty(int places)
    {
        var round = new string?[places];
        // A new array holds nulls, while an open place in a bracket is marked by "".
        Array.Fill(round, "");
        return round;
    }

    /// <summary>
    /// Fills three brackets and returns whether the user plays for a title. Tier 1 has eight teams,
    /// or five when a tier holds eight or fewer; tiers 2 and 3 have four. Tiers 2 and 3 are decided
    /// in round 2, and their round 3 is a game between the last team of the tier above and their
    /// champion.
    /// </summary>
    private bool SetTierBracket(out bool waiting)
    {
        int n = Franchise.NumberOfTeamsPerConference;
        var s1 = Seeds(1);
        var s2 = Seeds(2);
        var s3 = Seeds(3);
        // Seeds count from 1. A seed outside the list gives an empty place instead of an
        // exception, and PlayRound later skips that game.
        string S(string[] seeds, int seed) => seed >= 1 && seed <= seeds.Length ? seeds[seed - 1] : "";
        if (n > 8)
        {
            // The order keeps seeds 1 and 2 apart until the final: the winners of 1 v 8 and 4 v 5
            // land at places 0 and 1 of round 2, those of 2 v 7 and 3 v 6 at places 2 and 3.
            Franchise.playoffR1_tier1 = [S(s1, 1), S(s1, 8), S(s1, 4), S(s1, 5), S(s1, 2), S(s1, 7), S(s1, 3), S(s1, 6)];
            Franchise.playoffR2_tier1 = Empty(4);
            Franchise.playoffR3_tier1 = Empty(2);
        }
        else
        {
            Franchise.playoffR1_tier1 = [S(s1, 2), S(s1, 5), S(s1, 3), S(s1, 4)];
            Franchise.playoffR2_tier1 = Empty(2);
            // Seed 1 goes straight to the final at place 0; place 1 is for the winner of round 2,
            // which AdvancePlayoffWinner_Tier writes there.
            Franchise.playoffR3_tier1 = [S(s1, 1), ""];
        }
        Franchise.playoffR1_tier2 = [S(s2, 1), S(s2, 4), S(s2, 2), S(s2, 3)];
        Franchise.playoffR2_tier2 = Empty(2);
        // The last team of tier 1 is at home, and place 1 waits for the tier 2 champion. Round 3
        // of tier 3 is set up the same way with the last team of tier 2.
        Franchise.playoffR3_tier2 = [S(s1, n), ""];
        Franchise.playoffR1_tier3 = [S(s3, 1), S(s3, 4), S(s3, 2), S(s3, 3)];
        Franchise.playoffR2_tier3 = Empty(2);
        Franchise.playoffR3_tier3 = [S(s2, n), ""];

        // Score arrays must be as long as their schedules, since PlayRound stops at the shorter of
        // the two. Round 2 of tier 1 has half the places of round 1: 8 give 4, and 4 give 2.
        Franchise.scoresPlayoffR1_tier1 = new GameSummary?[Franchise.playoffR1_tier1.Length];
        Franchise.scoresPlayoffR2_tier1 = new GameSummary?[Franchise.playoffR1_tier1.Length / 2];
        Franchise.scoresPlayoffR3_tier1 = new GameSummary?[2];
        Franchise.scoresPlayoffR1_tier2 = new GameSummary?[4];
        Franchise.scoresPlayoffR2_tier2 = new GameSummary?[2];
        Franchise.scoresPlayoffR3_tier2 = new GameSummary?[2];
        Franchise.scoresPlayoffR1_tier3 = new GameSummary?[4];
        Franchise.scoresPlayoffR2_tier3 = new GameSummary?[2];
        Franchise.scoresPlayoffR3_tier3 = new GameSummary?[2];

        string user = Franchise.UserTeamID ?? "";
        int tier = Franchise.UsersConference;
        var seeds = tier == 1 ? s1 : tier == 2 ? s2 : s3;
        int place = Array.IndexOf(seeds, user);
        // The number of tier places that lead into the bracket; tier 1 with five counts the first
        // seed waiting in the final.
        int places = tier == 1 ? (n <= 8 ? 5 : 8) : 4;
        bool qualified = place >= 0 && place < places;
        // Only the last team of tier 1 or 2 waits, and only if it did not qualify. With ten teams
        // to a tier that is index 9; with four, index 3 of tier 2 is in the bracket and does not
        // wait.
        waiting = !qualified && (tier == 1 || tier == 2) && place == n - 1;
        return qualified;
    }

    private bool SetConferenceBracket(out bool bye)
    {
        bye = false;
        int teams = Franchise.NumberOfTeamsInFranchise;
        // Seeds taken from each conference. A league of another size gets 0, which clears the
        // rounds and returns false, so SetPlayoffBracket ends the user's season as a missed
        // playoff.
        int perConference = teams switch { 8 => 8, 16 => 4, 24 or 32 => 7, _ => 0 };
        if (perConference == 0)
        {
            Debug.LogWarning("SetPlayoffBracket: a conference league of " + teams + " teams has no bracket");
            Franchise.playoffsR1_league = Franchise.playoffsR2_league = Franchise.playoffsR3_league = Franchise.playoffsR4_league = null;
            return false;
        }
        var conferences = new List<string[]>();
        for (int c = 1; c <= Math.Max(1, Franchise.NumberOfConferences); c++) conferences.Add(ConferenceSeeds(c, perConference));
        // Has no range test, unlike S in the tier bracket: ConferenceSeeds returns exactly
        // perConference entries, so a seed must stay within that number.
        string C(string[] seeds, int seed) => seeds[seed - 1];

        var r1 = new List<string?>();
        if (teams == 8)
        {
            var c = conferences[0];
            r1.AddRange([C(c, 1), C(c, 8), C(c, 4), C(c, 5), C(c, 2), C(c, 7), C(c, 3), C(c, 6)]);
            Franchise.playoffsR2_league = Empty(4);
            Franchise.playoffsR3_league = Empty(2);
            Franchise.playoffsR4_league = null;
        }
        else if (teams == 16)
        {
            // Each conference takes four places in a row, so round 2 is still played inside the
            // conference and the two conference winners meet in round 3.
            foreach (var c in conferences) r1.AddRange([C(c, 1), C(c, 4), C(c, 2), C(c, 3)]);
            Franchise.playoffsR2_league = Empty(4);
            Franchise.playoffsR3_league = Empty(2);
            Franchise.playoffsR4_league = null;
        }
        else
        {
            var r2 = new List<string?>();
            foreach (var c in conferences)
            {
                // Seed 1 sits out round 1 and is placed at once in round 2, as the first of its
                // conference's four places. The winner of 4 v 5 joins it, and the winners of 3 v 6
                // and 2 v 7 meet each other. AdvancePlayoffWinner_NFL relies on this exact order.
                r1.AddRange([C(c, 4), C(c, 5), C(c, 3), C(c, 6), C(c, 2), C(c, 7)]);
                r2.AddRange([C(c, 1), "", "", ""]);
            }
            Franchise.playoffsR2_league = r2.ToArray();
            Franchise.playoffsR3_league = Empty(4);
            Franchise.playoffsR4_league = Empty(2);
        }
        Franchise.playoffsR1_league = r1.ToArray();
        Franchise.scoresPlayoffR1_league = new GameSummary?[Franchise.playoffsR1_league.Length];
        Franchise.scoresPlayoffR2_league = new GameSummary?[Franchise.playoffsR2_league.Length];
        Franchise.scoresPlayoffR3_league = new GameSummary?[Franchise.playoffsR3_league.Length];
        // Stays null for leagues of 8 and 16 teams, which have no fourth round.
        Franchise.scoresPlayoffR4_league = Franchise.playoffsR4_league is null ? null : new GameSummary?[Franchise.playoffsR4_league.Length];

        string user = Franchise.UserTeamID ?? "";
        // Keeps the index valid if the user's conference number lies outside the ones built.
        int conference = Math.Clamp(Franchise.UsersConference, 1, conferences.Count);
        int seed = Array.IndexOf(conferences[conference - 1], user);
        // A first seed skips round 1 only in the seven-seed format; with four or eight seeds it
        // plays.
        bye = seed == 0 && perConference == 7;
        return seed >= 0;
    }

    /// <summary>A conference's division winners in standing order, then its wildcards; empty places when the conference is short.</summary>
    private string[] ConferenceSeeds(int conference, int count)
    {
        // Walks the conference in standing order and keeps the teams that lead their division, so
        // the winners come out already ranked. With four divisions and seven seeds, three places
        // are left for wildcards.
        var seeds = new List<string>(count);
        foreach (var id in Standings.GetSortedTeamsInConference(conference))
        {
            int division = DivisionOf(conference, id);
            var leaders = Standings.GetSortedTeamsInDivision(conference, division);
            if (leaders.Length > 0 && leaders[0] == id) seeds.Add(id);
        }
        seeds.AddRange(Standings.FindWildcardTeams(conference));
        while (seeds.Count < count) seeds.Add("");
        return seeds.Take(count).ToArray();
    }

    private int DivisionOf(int conference, string teamID)
    {
        // Conference numbers start at 1 here and index the list directly.
        var teams = Franchise.TeamsInConferences is { } list && conference < list.Count ? list[conference] : null;
        int slot = teams is null ? -1 : Array.IndexOf(teams, teamID);
        // Relies on teams being listed division after division. With four to a division, slot 5
        // gives 5 / 4 + 1 = 2; a team not in the list gives 0.
        return slot < 0 ? 0 : slot / Math.Max(1, Franchise.NumberOfTeamsPerDivision) + 1;
    }

    private void PlayoffWeek(bool simUserGame, bool userMatchApplied)
    {
        // The user's own match is booked before the round is simulated. PlayRound leaves the
        // user's game alone when simUserGame is false, so this is where its winner moves on.
        if (!simUserGame && userMatchApplied) BookUserPlayoffGame();
        if (Franchise.UsesTierSystem) SimulatePlayoffRound_Tier(simUserGame);
        else SimulatePlayoffRound_NFL(simUserGame);
    }

    private void BookUserPlayoffGame()
    {
        var round = UserRound(out int tier);
        var scores = RoundScores(tier, Franchise.currentWeek);
        int slot = FindUserInWeek(Franchise.currentWeek);
        // Tested before the summaries are touched; on failure nothing is written and no winner
        // advances.
        if (round is null || scores is null || slot < 0 || Partner(slot) >= scores.Length)
        {
            Debug.LogWarning("SimulateWeek: the user's playoff game has no place in the current round; it is not booked");
            return;
        }
        var userSummary = PersistentData.userGameSummary!;
        var compSummary = PersistentData.compGameSummary!;
        // Filed before UserPlayoffResult runs, because after a final the achievement check reads
        // both summaries from this array.
        scores[slot] = userSummary;
        scores[Partner(slot)] = compSummary;
        // Missing game stats count as 0 points, and an equal score sends the opponent on.
        bool won = (userSummary.TeamGameStats?.score ?? 0) > (compSummary.TeamGameStats?.score ?? 0);
        UserPlayoffResult(won, tier, scores);
        Money.CalculateWeeklyFinancialData(slot % 2 == 0, true, Franchise.teamMoraleValue);
        string winner = won ? Franchise.UserTeamID! : round[Partner(slot)] ?? "";
        if (Franchise.UsesTierSystem) AdvancePlayoffWinner_Tier(NextRound(tier, Franchise.currentWeek), tier, winner, slot);
        else AdvancePlayoffWinner_NFL(NextRound(0, Franchise.currentWeek), winner, slot);
    }

    /// <summary>
    /// Sets the user's season state after a playoff game, whether played or simulated. The
    /// summaries must already hold both sides of the game, and currentWeek must still be the week
    /// it was played in, since the closing text depends on it.
    /// </summary>
    private void UserPlayoffResult(bool won, int bracketTier, GameSummary?[] summaries)
    {
        bool championship = Franchise.IsChampionshipWeek(bracketTier);
        if (won)
        {
            if (championship)
            {
                Franchise.seasonState = SeasonState.WonInChampionship;
                Achievements.CheckPostChampionshipMatchForAchievements(true, summaries);
            }
            else if (!Franchise.ArePlayoffsOver())
            {
                Franchise.seasonState = SeasonState.InPlayoffs;
            }
            return;
        }
        if (championship)
        {
            Franchise.seasonState = SeasonState.LostInChampionship;
            Achievements.CheckPostChampionshipMatchForAchievements(false, summaries);
        }
        else
        {
            Franchise.seasonState = SeasonState.LostInPlayoffs;
        }
        // Reached only after a loss; a win leaves the flag as it is.
        Franchise.seasonOverForUser = true;
        SetEndOfSeasonLostInPlayoffsText();
    }

    /// <summary>
    /// Picks the round for a week. A week other than the first three of the playoffs falls through
    /// to round 4 in a conference league and to null in a tier league, which the callers treat as
    /// nothing to play.
    /// </summary>
    private string?[]? RoundTeams(int tier, int week)
    {
        if (week == W + 1) return Franchise.GetPlayoffScheduleByTier_R1(tier);
        if (week == W + 2) return Franchise.GetPlayoffScheduleByTier_R2(tier);
        if (week == W + 3) return Franchise.GetPlayoffScheduleByTier_R3(tier);
        return Franchise.UsesTierSystem ? null : Franchise.playoffsR4_league;
    }

    private GameSummary?[]? RoundScores(int tier, int week)
    {
        if (week == W + 1) return Franchise.GetPlayoffScoresByTier_R1(tier);
        if (week == W + 2) return Franchise.GetPlayoffScoresByTier_R2(tier);
        if (week == W + 3) return Franchise.GetPlayoffScoresByTier_R3(tier);
        return Franchise.UsesTierSystem ? null : Franchise.scoresPlayoffR4_league;
    }

    /// <summary>
    /// Null after the last round. The advance methods then write no place but still record the
    /// champion.
    /// </summary>
    private string?[]? NextRound(int tier, int week)
    {
        if (week == W + 1) return Franchise.GetPlayoffScheduleByTier_R2(tier);
        if (week == W + 2) return Franchise.GetPlayoffScheduleByTier_R3(tier);
        if (week == W + 3 && !Franchise.UsesTierSystem) return Franchise.playoffsR4_league;
        return null;
    }

    /// <summary>Plays the current round of every tier's bracket, tier 1 first; the user's game only with <paramref name="simUserGame"/>.</summary>
    public void SimulatePlayoffRound_Tier(bool simUserGame)
    {
        int week = Franchise.currentWeek;
        // The team had no game since the regular season. Clearing the flag during round 2 brings
        // the user back in time for the round 3 game.
        if (week == W + 2 && Franchise.waitingOnDemotionGame) Franchise.seasonOverForUser = false;
        for (int tier = 1; tier <= 3; tier++) PlayRound(tier, tier, simUserGame);
    }

    /// <summary>Plays the current round of the conference league's bracket; the user's game only with <paramref name="simUserGame"/>.</summary>
    public void SimulatePlayoffRound_NFL(bool simUserGame)
    {
        if (Franchise.currentWeek == W + 1 && Franchise.userReceivesFirstRoundBye) Franchise.seasonOverForUser = false;
        // Tier 0 stands for the conference league when the arrays are picked, while the simulator
        // is given the user's conference number.
        PlayRound(0, Franchise.UsersConference, simUserGame);
    }

    /// <summary>
    /// Plays the games of one bracket for the current week. The tier picks the arrays, and
    /// simulatorTier is only passed on to the simulator.
    /// </summary>
    private void PlayRound(int tier, int simulatorTier, bool simUserGame)
    {
        int week = Franchise.currentWeek;
        var teams = RoundTeams(tier, week);
        var scores = RoundScores(tier, week);
        if (teams is null || scores is null) return;
        var next = NextRound(tier, week);
        string? user = Franchise.UserTeamID;
        for (int place = 0; place + 1 < Math.Min(teams.Length, scores.Length); place += 2)
        {
            string? home = teams[place], away = teams[place + 1];
            if (string.IsNullOrEmpty(home) || string.IsNullOrEmpty(away))
            {
                // Without a winner the place in the next round stays open too, so the gap carries
                // on through the bracket.
                Debug.LogWarning("Playoff game at place " + place + " of week " + week + " has an empty place; it is not played");
                continue;
            }
            bool userGame = home == user || away == user;
            if (userGame && !simUserGame) continue;
            // Lets the round run again in the same week without replaying finished games.
            if (IsPlayoffGamePlayed(scores[place], scores[place + 1], home, away)) continue;
            bool homeWin = SimulationManager.SimulateFranchiseGame(home, away, place, place + 1, false, simulatorTier);
            // The simulator is expected to put the summaries into the score arrays itself. If the
            // home side is still null, the returned result is not used.
            if (scores[place] is null)
            {
                Debug.LogWarning("Playoff game " + home + " v " + away + " was not filed; no winner is advanced");
                continue;
            }
            string winner = homeWin ? home : away;
            if (userGame)
            {
                // Comes after the filing test because the achievement check for a final reads
                // these scores.
                UserPlayoffResult(winner == user, tier, scores);
                Money.CalculateWeeklyFinancialData(home == user, true, Franchise.teamMoraleValue);
            }
            if (Franchise.UsesTierSystem) AdvancePlayoffWinner_Tier(next, tier, winner, place);
            else AdvancePlayoffWinner_NFL(next, winner, place);
        }
    }

    /// <summary>
    /// The warnings report a summary that has no stats; they do not change the answer, which comes
    /// from IsGamePlayed.
    /// </summary>
    private static bool IsPlayoffGamePlayed(GameSummary? home, GameSummary? away, string homeName, string awayName)
    {
        if (home is not null && home.TeamGameStats is null)
            Debug.LogWarning("***We have a GameSummary object, but not a TeamGameStats object for home team: " + homeName);
        if (away is not null && away.TeamGameStats is null)
            Debug.LogWarning("***We have a GameSummary object, but not a TeamGameStats object for away team: " + awayName);
        return IsGamePlayed(home, away);
    }

    /// <summary>Writes the winner of the game at <paramref name="place"/> into the next round and records champions and the promotion games' winners.</summary>
    public void AdvancePlayoffWinner_Tier(string?[]? nextRoundPlayoffSchedule, int tier, string winningTeam, int indexInSchedule)
    {
        int week = Franchise.currentWeek;
        if (nextRoundPlayoffSchedule is not null)
        {
            int target = -1;
            if (week == W + 1) target = indexInSchedule / 2;
            else if (week == W + 2) target = tier == 1 && Franchise.NumberOfTeamsPerConference > 8 ? indexInSchedule / 2 : 1;
            if (target >= 0 && target < nextRoundPlayoffSchedule.Length) nextRoundPlayoffSchedule[target] = winningTeam;
        }
        // Tiers 2 and 3 crown their champions a week before tier 1, and those champions then play
        // the team above them.
        if (week == W + 2)
        {
            if (tier == 2) Franchise.champion_tier2 = winningTeam;
            else if (tier == 3) Franchise.champion_tier3 = winningTeam;
        }
        else if (week == W + 3)
        {
            // Round 3 is the title game for tier 1 only. In the tier 2 bracket it decides between
            // tiers 1 and 2, in the tier 3 bracket between tiers 2 and 3.
            if (tier == 1) Franchise.champion_tier1 = winningTeam;
            else if (tier == 2) Franchise.winner_tier12Game = winningTeam;
            else Franchise.winner_tier23Game = winningTeam;
        }
    }

    /// <summary>Writes the winner into the next round (round 2 of the larger leagues keeps the first seeds at places 0 and 4) and records the league champion.</summary>
    public void AdvancePlayoffWinner_NFL(string?[]? nextRoundPlayoffSchedule, string winningTeam, int indexInSchedule)
    {
        int week = Franchise.currentWeek;
        if (nextRoundPlayoffSchedule is not null)
        {
            // Two neighbouring places share one target, so either side's index works: 4 and 5 both
            // give 2.
            int target = indexInSchedule / 2;
            if (week == W + 1 && Franchise.NumberOfTeamsInFranchise > 16)
            {
                // Halving would overwrite the first seeds at places 0 and 4. Place 6, the 4 v 5
                // game of the second conference, gives 5 and so meets the first seed at 4.
                target = indexInSchedule switch { 0 or 1 => 1, 2 or 3 => 2, 4 or 5 => 3, 6 or 7 => 5, 8 or 9 => 6, 10 or 11 => 7, _ => -1 };
                if (target < 0) Debug.Log("Unknown index in schedule specified: " + indexInSchedule);
            }
            if (target >= 0 && target < nextRoundPlayoffSchedule.Length) nextRoundPlayoffSchedule[target] = winningTeam;
        }
        // Stands outside the block above, as the final has no next round to write to.
        if (week == W + P) Franchise.leagueChampion = winningTeam;
    }

    /// <summary>The user's season line after a lost playoff game.</summary>
    public void SetEndOfSeasonLostInPlayoffsText()
    {
        // Also lowers or changes nothing but text unless a title game was lost: those branches
        // raise the LostChampionship morale event, so calling this twice for one loss would raise
        // it twice.
        int week = Franchise.currentWeek;
        bool tiers = Franchise.UsesTierSystem;
        int tier = Franchise.UsersConference;
        string text;
        // In tier 1 the same week can hold either the title game or the game of the last-placed
        // team, and waitingOnDemotionGame tells them apart.
        if ((tiers && tier == 1 && !Franchise.waitingOnDemotionGame && week == W + 3) || (!tiers && week == W + P))
        {
            text = tiers ? "LOST IN THE TIER 1 CHAMPIONSHIP GAME" : "LOST IN THE KORVEL BOWL";
            FrontOffice.Morale(SeasonMoraleEvent.LostChampionship);
        }
        else if (week == W + 1)
        {
            text = tiers ? "LOST IN THE 1ST ROUND OF PLAYOFFS" : "LOST IN THE WILCARD ROUND";
        }
        else if (week == W + 2)
        {
            if (!tiers) text = "LOST IN THE DIVISIONAL ROUND";
            else if (tier == 1) text = "LOST IN THE 2ND ROUND OF PLAYOFFS";
            else
            {
                // For tiers 2 and 3 round 2 is already the title game, so this loss counts as a
                // lost championship for morale.
                text = "LOST IN THE TIER " + (tier == 2 ? 2 : 3) + " CHAMPIONSHIP GAME";
                FrontOffice.Morale(SeasonMoraleEvent.LostChampionship);
            }
        }
        else
        {
            text = "LOST IN THE CONFERENCE CHAMPIONSHIP";
        }
        Franchise.endOfSeasonText = text;
    }
}
