/*
 * Tests the playoffs of both league forms, tiers and conferences, from seeding to the champions.
 * Ranked prepares a league whose slot order is also its standing, SetPlayoffBracket fills the
 * first round and any places that wait for later rounds, and SimulateWeek or PlayToSeasonEnd moves
 * winners on. SetPlayoffBracket is called in the last regular week, so a test that plays on must
 * first raise currentWeek itself. Round arrays hold team IDs with opponents side by side, and an
 * empty string marks a place still to be won. Other tests follow the user's state, bonus and
 * closing text through a win, a loss, a bye and a demotion game.
 */
using Korvel.Engine.Hosting;
using Korvel.Franchise;
using Korvel.Franchise.Season;
using Korvel.Startup;
using static Korvel.Tests.Franchise.Season.SeasonTestTeams;

namespace Korvel.Tests.Franchise.Season;

public class PlayoffTests
{
    /// <summary>Gives every team wins by its slot in its conference or tier (slot 0 best) and stands the calendar in the last regular week.</summary>
    private static FranchiseSeason Ranked(bool tiers, int teams)
    {
        var season = League(tiers, teams);
        var league = season.Franchise;
        // Conferences are numbered from 1. In a group of 12, slot 0 gets 12 wins and slot 11 gets
        // 1, so there are no ties within it and a slot number can be read as a place in the
        // standings.
        for (int c = 1; c <= league.NumberOfConferences; c++)
        {
            var members = league.TeamsInConferences![c]!;
            for (int s = 0; s < members.Length; s++) league.GetTeamData(members[s]!).CurrentSeasonStats!.regularSeasonWins = members.Length - s;
        }
        league.currentWeek = league.NumberOfWeeksInSeason;
        return season;
    }

    /// <summary>
    /// Rounds are written as slot numbers to make the expected strings readable. An ID that is not
    /// in the given conference would show as -1, so a team placed in the wrong bracket fails the
    /// comparison.
    /// </summary>
    private static string Slots(SGD_FranchiseData league, int conference, string?[] round) =>
        string.Join(",", round.Select(id => id == "" ? "-" : Array.IndexOf(league.TeamsInConferences![conference]!, id).ToString()));

    // Seeds stand as slots of their tier: seed k is slot k - 1; "-" is a place a winner fills.
    [Theory]
    [InlineData(18, "1,4,2,3", "-,-", "0,-", "0,3,1,2")]
    [InlineData(24, "1,4,2,3", "-,-", "0,-", "0,3,1,2")]
    [InlineData(36, "0,7,3,4,1,6,2,5", "-,-,-,-", "-,-", "0,3,1,2")]
    public void Tier_brackets_seed_each_tier_by_its_standings(int teams, string tier1Round1, string tier1Round2, string tier1Round3, string lowerRound1)
    {
        using var session = new HeadlessSession();
        var season = Ranked(true, teams);
        var league = season.Franchise;
        // In the two smaller leagues tier 1 sends only five teams: slots 1 to 4 play the first
        // round and slot 0 waits in the third. With 36 teams eight enter, paired 0-7, 3-4, 1-6 and
        // 2-5, and nobody waits.
        season.SetPlayoffBracket();
        int n = league.NumberOfTeamsPerConference;
        Assert.Equal(tier1Round1, Slots(league, 1, league.playoffR1_tier1!));
        Assert.Equal(tier1Round2, Slots(league, 1, league.playoffR2_tier1!));
        Assert.Equal(tier1Round3, Slots(league, 1, league.playoffR3_tier1!));
        Assert.Equal(lowerRound1, Slots(league, 2, league.playoffR1_tier2!));
        Assert.Equal(lowerRound1, Slots(league, 3, league.playoffR1_tier3!));
        // The third round of a lower tier is its promotion game. Place 0 already holds the last
        // team of the tier above, slot 11 when a tier has 12 teams, and place 1 stays open for the
        // tier's own champion.
        Assert.Equal((n - 1) + ",-", Slots(league, 1, league.playoffR3_tier2!));
        Assert.Equal((n - 1) + ",-", Slots(league, 2, league.playoffR3_tier3!));
        // Scores are kept per team and not per game, and each round has half the teams of the one
        // before: eight teams in round one give four entries in round two.
        Assert.Equal(league.playoffR1_tier1!.Length / 2, league.scoresPlayoffR2_tier1!.Length);
    }

    [Theory]
    [InlineData(8, "0,7,2,3,4,6,1,5", "-,-,-,-", "-,-", "")]
    [InlineData(16, "0,2,4,1|0,2,4,1", "-,-,-,-", "-,-", "")]
    [InlineData(24, "1,2,8,3,4,5|1,2,8,3,4,5", "0,-,-,-|0,-,-,-", "-,-,-,-", "-,-")]
    [InlineData(32, "12,1,8,2,4,3|12,1,8,2,4,3", "0,-,-,-|0,-,-,-", "-,-,-,-", "-,-")]
    public void Conference_brackets_seed_division_winners_then_wildcards(int teams, string round1, string round2, string round3, string round4)
    {
        using var session = new HeadlessSession();
        var season = Ranked(false, teams);
        var league = season.Franchise;
        // In the 32-team rows slots 0, 4, 8 and 12 are the first four seeds of a conference and
        // slots 1, 2 and 3 follow. Slot 0 waits in round two while the others meet as 12-1, 8-2
        // and 4-3.
        season.SetPlayoffBracket();
        string ByConference(string?[] round)
        {
            // A round stores its conferences one after the other in equal shares. Twelve places
            // for two conferences give conference 1 the indexes 0 to 5 and conference 2 the
            // indexes 6 to 11.
            int conferences = league.NumberOfConferences;
            int half = round.Length / conferences;
            return string.Join("|", Enumerable.Range(1, conferences).Select(c => Slots(league, c, round.Skip((c - 1) * half).Take(half).ToArray())));
        }
        Assert.Equal(round1, ByConference(league.playoffsR1_league!));
        // Up to 16 teams the second round is still empty and can be written in one go. Above that
        // it already holds a first seed for each conference, whose slot can only be looked up in
        // its own conference.
        Assert.Equal(round2, teams > 16 ? ByConference(league.playoffsR2_league!) : Slots(league, 1, league.playoffsR2_league!));
        Assert.Equal(round3, Slots(league, 1, league.playoffsR3_league!));
        Assert.Equal(round4, league.playoffsR4_league is null ? "" : Slots(league, 1, league.playoffsR4_league));
        Assert.Equal(league.playoffsR1_league!.Length, league.scoresPlayoffR1_league!.Length);
    }

    // The user's place decides his standing: qualified, a bye, waiting on the demotion game or out.
    [Theory]
    [InlineData(true, 36, 3, 0, "qualified")]
    [InlineData(true, 36, 3, 4, "out")]
    [InlineData(true, 36, 1, 7, "qualified")]
    [InlineData(true, 36, 1, 8, "out")]
    [InlineData(true, 36, 1, 11, "waiting")]
    [InlineData(true, 36, 2, 11, "waiting")]
    [InlineData(true, 36, 3, 11, "out")]
    [InlineData(true, 24, 1, 4, "qualified")]
    [InlineData(true, 24, 1, 5, "out")]
    [InlineData(false, 32, 1, 0, "bye")]
    [InlineData(false, 32, 2, 1, "qualified")]
    [InlineData(false, 32, 2, 5, "out")]
    [InlineData(false, 16, 1, 0, "qualified")]
    public void The_users_place_decides_his_standing(bool tiers, int teams, int conference, int slot, string standing)
    {
        using var session = new HeadlessSession();
        var season = Ranked(tiers, teams);
        var league = season.Franchise;
        // The user is moved to the wanted place before the bracket is made, because
        // SetPlayoffBracket is what decides his standing.
        league.UserTeamID = league.TeamsInConferences![conference]![slot];
        league.UsersConference = conference;
        season.SetPlayoffBracket();
        // A bye and a waiting team are asked for first because they share seasonOverForUser with a
        // team that is out. Among 36 teams, slot 11 of tiers 1 and 2 waits to defend its tier,
        // while slot 11 of tier 3 has no tier below it and is simply out.
        string actual = league.userReceivesFirstRoundBye ? "bye"
            : league.waitingOnDemotionGame ? "waiting"
            : league.seasonState == SeasonState.DidNotMakePlayoffs ? "out"
            : "qualified";
        Assert.Equal(standing, actual);
        Assert.Equal(standing == "out" ? FranchiseSeason.DidNotReachPlayoffsText : "", league.endOfSeasonText);
        // The flag means that the user has no game to play at the moment, not that he is
        // eliminated, so it is also set during a bye and while waiting.
        Assert.Equal(standing != "qualified", league.seasonOverForUser);
    }

    [Theory]
    [InlineData(true, 24)]
    [InlineData(true, 36)]
    [InlineData(false, 8)]
    [InlineData(false, 24)]
    public void Rounds_fill_with_their_winners_up_to_the_champions(bool tiers, int teams)
    {
        using var session = new HeadlessSession();
        var season = Ranked(tiers, teams);
        var league = season.Franchise;
        season.SetPlayoffBracket();
        // The bracket was made in the last regular week without playing that week, so the calendar
        // is moved to the first playoff week by hand.
        league.currentWeek++;
        PlayToSeasonEnd(season);
        var rounds = tiers
            ? new[] { league.playoffR2_tier1, league.playoffR3_tier1, league.playoffR2_tier2, league.playoffR3_tier2, league.playoffR2_tier3, league.playoffR3_tier3 }
            : new[] { league.playoffsR2_league, league.playoffsR3_league, league.playoffsR4_league };
        // The smaller conference leagues have no fourth round and leave that array null, so it is
        // filtered out before the places are checked.
        Assert.All(rounds.Where(r => r is not null), round => Assert.All(round!, id => Assert.False(string.IsNullOrEmpty(id))));
        if (tiers)
        {
            // The champion of tier 2 or 3 is known after its second round and then takes place 1
            // of the third. The third round only settles promotion, so its winner may be either
            // team, whereas in tier 1 that round decides the title.
            Assert.Equal(league.playoffR3_tier2![1], league.champion_tier2);
            Assert.Equal(league.playoffR3_tier3![1], league.champion_tier3);
            Assert.Contains(league.winner_tier12Game, league.playoffR3_tier2);
            Assert.Contains(league.winner_tier23Game, league.playoffR3_tier3);
            Assert.Contains(league.champion_tier1, league.playoffR3_tier1!);
            Assert.All(league.scoresPlayoffR3_tier1!, summary => Assert.NotNull(summary));
        }
        else
        {
            // The last round that exists is the final: the fourth in the larger leagues, otherwise
            // the third.
            var final = league.playoffsR4_league ?? league.playoffsR3_league!;
            Assert.Contains(league.leagueChampion, final);
        }
        if (!tiers && teams == 24)
        {
            // The second round has four places for each conference, so the waiting first seeds
            // must still stand at 0 and 4 after the winners have been filled in.
            var firstSeeds = new[] { league.TeamsInConferences![1]![0], league.TeamsInConferences[2]![0] };
            Assert.Equal(firstSeeds, new[] { league.playoffsR2_league![0], league.playoffsR2_league[4] });
        }
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 2)]
    [InlineData(5, 3)]
    [InlineData(6, 5)]
    [InlineData(9, 6)]
    [InlineData(11, 7)]
    public void First_round_winners_of_the_larger_leagues_go_around_the_waiting_first_seeds(int place, int target)
    {
        using var session = new HeadlessSession();
        var season = Ranked(false, 24);
        var league = season.Franchise;
        league.currentWeek = league.NumberOfWeeksInSeason + 1;
        var next = new string?[8];
        // Two neighbouring places make one game, and places 0 and 4 of the next round are left to
        // the first seeds. Place 3 belongs to game 1 and leads to 2, while place 6 belongs to game
        // 3, the first of the other conference, and leads to 5.
        season.AdvancePlayoffWinner_NFL(next, "WINNER", place);
        Assert.Equal(target, Array.IndexOf(next, "WINNER"));
        var untouched = new string?[8];
        // The first round has places 0 to 11, so 12 lies outside it and must leave the next round
        // untouched.
        season.AdvancePlayoffWinner_NFL(untouched, "WINNER", 12);
        Assert.All(untouched, Assert.Null);
    }

    [Theory]
    [InlineData(true, SeasonState.InPlayoffs, "")]
    [InlineData(false, SeasonState.LostInPlayoffs, "LOST IN THE WILCARD ROUND")]
    public void The_users_played_playoff_game_is_booked_and_its_winner_goes_on(bool userWins, SeasonState state, string line)
    {
        using var session = new HeadlessSession();
        var season = Ranked(false, 16);
        var f = season.Franchise;
        f.UserTeamID = f.TeamsInConferences![1]![0];
        f.UsersConference = 1;
        season.SetPlayoffBracket();
        f.currentWeek++;
        // The result is the user's place within the round. He stands at 0, so his opponent is the
        // team at 1.
        Assert.Equal(0, season.FindUserInWeek(f.currentWeek));
        var user = f.GetTeamData(f.UserTeamID!);
        var opponent = f.GetTeamData(f.playoffsR1_league![1]!);
        // Simulating the game provides complete summaries. The scores are then overwritten so that
        // each row has the winner it asks for.
        var match = SimulationManager.SimulateGame(user, opponent, 3)!;
        match.HomeGameSummary!.TeamGameStats!.score = userWins ? 30 : 10;
        match.AwayGameSummary!.TeamGameStats!.score = userWins ? 10 : 30;
        // SimulateWeek(false) books the user's game from these static fields instead of simulating
        // it, so all four must be filled before the call.
        PersistentData.userTeamData = user;
        PersistentData.compTeamData = opponent;
        PersistentData.userGameSummary = match.HomeGameSummary;
        PersistentData.compGameSummary = match.AwayGameSummary;

        season.SimulateWeek(false);
        Assert.Same(match.HomeGameSummary, f.scoresPlayoffR1_league![0]);
        // Whoever wins the game at places 0 and 1 moves to place 0 of the second round.
        Assert.Equal(userWins ? user.TeamID : opponent.TeamID, f.playoffsR2_league![0]);
        Assert.All(f.playoffsR2_league, id => Assert.False(string.IsNullOrEmpty(id)));
        Assert.Equal(state, f.seasonState);
        Assert.Equal(!userWins, f.seasonOverForUser);
        Assert.Equal(line, f.endOfSeasonText);
        // The bonus is owed for taking part in the round, so it is paid after a defeat too.
        Assert.True(f.financialData_PlayoffBonus![0] > 0);
        // These fields are static and would otherwise carry the two teams into later tests.
        PersistentData.userTeamData = PersistentData.compTeamData = null;
    }

    [Theory]
    [InlineData(true, 1, 3, false, "LOST IN THE TIER 1 CHAMPIONSHIP GAME")]
    [InlineData(true, 1, 3, true, "LOST IN THE CONFERENCE CHAMPIONSHIP")]
    [InlineData(true, 2, 1, false, "LOST IN THE 1ST ROUND OF PLAYOFFS")]
    [InlineData(true, 1, 2, false, "LOST IN THE 2ND ROUND OF PLAYOFFS")]
    [InlineData(true, 3, 2, false, "LOST IN THE TIER 3 CHAMPIONSHIP GAME")]
    [InlineData(false, 1, 1, false, "LOST IN THE WILCARD ROUND")]
    [InlineData(false, 2, 2, false, "LOST IN THE DIVISIONAL ROUND")]
    [InlineData(false, 1, 3, false, "LOST IN THE CONFERENCE CHAMPIONSHIP")]
    [InlineData(false, 1, 4, false, "LOST IN THE KORVEL BOWL")]
    public void A_lost_playoff_game_names_the_round(bool tiers, int userTier, int playoffWeek, bool waiting, string line)
    {
        using var session = new HeadlessSession();
        var season = Ranked(tiers, tiers ? 36 : 32);
        var f = season.Franchise;
        f.UsersConference = userTier;
        f.waitingOnDemotionGame = waiting;
        // No game is played here. The text is worked out from the week, the kind of league, the
        // user's tier and the waiting flag: week 3 in tier 1 names the tier final, but the
        // conference championship when the flag is set.
        f.currentWeek = f.NumberOfWeeksInSeason + playoffWeek;
        season.SetEndOfSeasonLostInPlayoffsText();
        Assert.Equal(line, f.endOfSeasonText);
    }

    [Fact]
    public void A_first_seed_with_a_bye_sits_out_the_first_round_unpaid_and_plays_the_second()
    {
        using var session = new HeadlessSession();
        var season = Ranked(false, 32);
        var f = season.Franchise;
        f.UserTeamID = f.TeamsInConferences![1]![0];
        f.UsersConference = 1;
        season.SetPlayoffBracket();
        f.currentWeek++;
        Assert.True(f.userReceivesFirstRoundBye && f.seasonOverForUser);
        season.SimulateWeek(true);
        Assert.Equal(0, f.financialData_PlayoffBonus![0]);
        // The bye counts as a finished season only until the first round is over. Clearing the
        // flag here is what lets the next week include the user's game.
        Assert.False(f.seasonOverForUser);
        Assert.Equal(f.UserTeamID, f.playoffsR2_league![0]);
        season.SimulateWeek(true);
        Assert.NotNull(f.scoresPlayoffR2_league![0]);
        Assert.True(f.financialData_PlayoffBonus[0] > 0);
    }

    [Fact]
    public void Tier_ones_last_team_waits_for_the_demotion_game_and_plays_it_in_the_tier_below()
    {
        using var session = new HeadlessSession();
        var season = Ranked(true, 36);
        var f = season.Franchise;
        f.UserTeamID = f.TeamsInConferences![1]![11];
        f.UsersConference = 1;
        season.SetPlayoffBracket();
        Assert.True(f.waitingOnDemotionGame);
        f.currentWeek++;
        season.SimulateWeek(true);
        // After the first round the opponent is still unknown. Only the second round produces the
        // champion of tier 2, and with him the demotion game that ends the wait.
        Assert.True(f.seasonOverForUser);
        season.SimulateWeek(true);
        Assert.False(f.seasonOverForUser);
        Assert.Equal(f.playoffR3_tier2![1], f.champion_tier2);
        season.SimulateWeek(true);
        Assert.True(f.ArePlayoffsOver());
        Assert.All(f.scoresPlayoffR3_tier2!, summary => Assert.NotNull(summary));
        Assert.All(f.scoresPlayoffR3_tier1!, summary => Assert.NotNull(summary));
        // The user belongs to tier 1, yet his game is stored in tier 2's third round, so a search
        // of his own tier's bracket would not find it.
        Assert.Contains(f.UserTeamID, f.playoffR3_tier2);
        // The game is really simulated, so the test looks for the part of the text that is the
        // same after a win and a loss.
        Assert.Contains("TIER DEMOTION GAME", f.endOfSeasonText);
    }
}
