/*
 * Checks the draft from the order of picks to its end: the order SetDraftPickOrder writes, the
 * prospect a computer team chooses, the player it releases to make room, and a whole draft played
 * through. In the pick grid a row is a place in the round and a column a round, both counted from
 * 0. A draft begins with StartDraft and then alternates between DraftForTeamsUntilUserPick and
 * DraftForUser, with draftRound and currentPickIndexInRound in the league keeping the place
 * between calls. Ordered and Player supply standings and players with known numbers.
 */
using Korvel.Franchise;
using Korvel.FrontOffice;
using Korvel.FrontOffice.Draft;
using Korvel.Teams;
using Korvel.Tests.Franchise.Season;
using Xunit;

namespace Korvel.Tests.FrontOffice;

public class DraftTests
{
    /// <summary>
    /// Flatten works from a single rating, but the overall that comes out depends on the position,
    /// so equal ratings at two positions need not give equal overalls.
    /// </summary>
    private static PlayerData Player(Position position, int rating, int age)
    {
        var player = new PlayerData { FirstName = "P", LastName = position + "-" + rating + "-" + age, PlayerPosition = position, Age = age };
        SeasonTestTeams.Flatten(player, rating);
        return player;
    }

    /// <summary>A league whose teams' total wins follow their master-list index (index 0 the most), the draft order fixed.</summary>
    private static SGD_FranchiseData Ordered(bool tiers, int teams)
    {
        var league = SeasonTestTeams.League(tiers, teams, seed: 5).Franchise;
        for (int i = 0; i < teams; i++)
        {
            var stats = SeasonTestTeams.Team(league, i).CurrentSeasonStats!;
            // With 32 teams, index 0 gets 32 wins and index 31 gets 1, so there are no ties unless
            // a test makes one. The pick grid is not sorted here; the tests call SetDraftPickOrder
            // after their own changes.
            stats.totalSeasonWins = teams - i;
            stats.teamPlusMinus = 0;
        }
        return league;
    }

    private static string Owner(SGD_FranchiseData league, int row, int round) => league.draftPicks_CurrentYear![row, round].TeamID_CurrentOwner!;

    [Fact]
    public void In_a_conference_league_the_most_wins_pick_last_and_the_larger_point_difference_picks_later()
    {
        var league = Ordered(false, 32);
        var best = league.TeamIDMasterList![0]!;
        var tiedA = SeasonTestTeams.Team(league, 30);
        var tiedB = SeasonTestTeams.Team(league, 31);
        // Both now have the fewest wins, so only the point difference separates them: -40 picks
        // first and 12 second.
        tiedA.CurrentSeasonStats!.totalSeasonWins = tiedB.CurrentSeasonStats!.totalSeasonWins = 1;
        tiedA.CurrentSeasonStats.teamPlusMinus = -40;
        tiedB.CurrentSeasonStats.teamPlusMinus = 12;

        DraftManager.SetDraftPickOrder(league);

        // The order repeats in each round and does not turn round at a round's end.
        for (int round = 0; round < league.numberOfDraftRounds; round++)
        {
            Assert.Equal(best, Owner(league, 31, round));
            Assert.Equal(tiedA.TeamID, Owner(league, 0, round));
            Assert.Equal(tiedB.TeamID, Owner(league, 1, round));
        }
    }

    [Fact]
    public void In_a_tier_league_every_lower_tier_picks_before_the_tier_above()
    {
        var league = Ordered(true, 36);
        DraftManager.SetDraftPickOrder(league);
        var standings = new FranchiseStandings(league);
        int perTier = league.NumberOfTeamsPerConference;
        // Tier 3 is the lowest and fills the first rows: with 9 teams to a tier, rows 0 to 8
        // expect tier 3 and rows 27 to 35 tier 0.
        for (int row = 0; row < 36; row++)
            Assert.Equal(3 - row / perTier, standings.GetConferenceOfTeam(Owner(league, row, 0)));
    }

    [Fact]
    public void A_traded_pick_stays_at_its_original_owners_place_and_is_used_by_its_holder()
    {
        var league = Ordered(false, 32);
        var worst = league.TeamIDMasterList![31]!;
        var holder = league.TeamIDMasterList[0]!;
        var grid = league.draftPicks_CurrentYear!;
        // The row is found by its original owner because the grid has not been ordered yet. Only
        // the second-round pick goes from the worst team to the best.
        for (int row = 0; row < 32; row++)
            if (grid[row, 1].TeamID_OriginalOwner == worst) grid[row, 1].TradeDraftPick(holder, "HLD");

        DraftManager.SetDraftPickOrder(league);

        // The place follows the original owner's record, so the pick stays first in its round
        // though the best team now uses it. The first-round pick, not traded, shows the normal
        // case.
        Assert.Equal(worst, grid[0, 1].TeamID_OriginalOwner);
        Assert.Equal(holder, grid[0, 1].TeamID_CurrentOwner);
        Assert.Equal(worst, grid[0, 0].TeamID_CurrentOwner);
    }

    /// <summary>
    /// The overall number is the round index times the teams plus the counter, which already stands
    /// past the pick: 2 x 32 + 6 = 70 and 6 x 36 + 36 = 252.
    /// </summary>
    [Theory]
    [InlineData(2, 6, 32, "3RD ROUND.  PICK #70 OVERALL.")]
    [InlineData(0, 1, 36, "1ST ROUND.  PICK #1 OVERALL.")]
    [InlineData(6, 36, 36, "7TH ROUND.  PICK #252 OVERALL.")]
    public void A_picks_activity_text_counts_the_overall_number(int round, int counterAfterPick, int teams, string text)
    {
        var league = SeasonTestTeams.League(teams == 36, teams, seed: 5).Franchise;
        league.draftRound = round;
        league.currentPickIndexInRound = counterAfterPick;
        Assert.Equal(text, new DraftManager(league).PickDetails());
    }

    /// <summary>
    /// The gain is the difference of the overalls, here 40, unless a rule replaces it: -100 for a
    /// kicker before round index 5, and 0 when the starter is under 25.
    /// </summary>
    [Theory]
    [InlineData(Position.K, 30, 2, -100)]   // kickers wait until round 6
    [InlineData(Position.K, 30, 5, 40)]
    [InlineData(Position.QB, 24, 0, 0)]     // a young starter is kept, however weak
    [InlineData(Position.QB, 25, 0, 40)]
    public void A_prospects_gain_over_a_starter(Position prospectPosition, int starterAge, int round, int gain)
    {
        var prospect = Player(prospectPosition, 70, 21);
        var starter = Player(prospectPosition, 30, starterAge);
        Assert.Equal(gain, DraftManager.Gain(prospect, starter, round));
    }

    /// <summary>
    /// Three choices are tried in turn: the least needed backup if rated below 80, then the worst
    /// player at the prospect's position if old enough and not too far ahead of him, then the
    /// lowest-rated of the roster. At 30 years and 3 better the cornerback goes; at 28 years, or at
    /// 6 better, he stays.
    /// </summary>
    [Theory]
    [InlineData(70, 30, 3, "least")]    // the least needed player goes when below 80
    [InlineData(90, 30, 3, "atPosition")]
    [InlineData(90, 28, 3, "worst")]   // the worse at the position is young: the roster's lowest-rated goes
    [InlineData(90, 31, 6, "worst")]
    public void A_full_roster_makes_room_for_a_draftee(int leastNeededRating, int atPositionAge, int atPositionBetter, string released)
    {
        var team = new TeamData { TeamID = "T", MainRoster = new RosterData(5) };
        var roster = team.MainRoster;
        var prospect = Player(Position.CB, 60, 21);
        roster.SetPlayer(0, Player(Position.QB, 90, 30));
        // Two fullbacks make this the position with a backup to spare; the first is 5 points
        // weaker, so slot 1 is the one to go.
        roster.SetPlayer(1, Player(Position.FB, leastNeededRating, 27));
        roster.SetPlayer(2, Player(Position.FB, leastNeededRating + 5, 27));
        roster.SetPlayer(3, Player(Position.CB, 60 + atPositionBetter, atPositionAge));
        // He is the lowest-rated player and has a better quarterback beside him, so the last
        // choice can take him.
        roster.SetPlayer(4, Player(Position.QB, 50, 33));
        var expected = released switch { "least" => 1, "atPosition" => 3, _ => 4 };
        // Guards the fixture: if another position were the least needed, the cases would no longer
        // test the steps they are meant for.
        Assert.Equal(Position.FB, roster.FindLeastNeededBackupPosition());

        Assert.Equal(expected, DraftManager.ReleaseSlotFor(team, prospect));
    }

    /// <summary>
    /// Slot 2, the receiver rated 40, is the lowest of all and so the fallback. In the last row
    /// both receivers are 25 and miss the minimum of 30, and the search falls back to the whole
    /// roster.
    /// </summary>
    [Theory]
    [InlineData(Position.FS, 0, 2)]   // nobody plays it: the lowest-rated, not slot 0
    [InlineData(Position.QB, 0, 0)]
    [InlineData(Position.WR, 30, 2)]  // nobody old enough
    public void Searches_that_find_nobody_answer_the_lowest_rated_player(Position position, int minimumAge, int expected)
    {
        var roster = new RosterData(3);
        roster.SetPlayer(0, Player(Position.QB, 80, 25));
        roster.SetPlayer(1, Player(Position.WR, 70, 25));
        roster.SetPlayer(2, Player(Position.WR, 40, 25));
        Assert.Equal(expected, RosterChoices.WorstAtPositionOrWorst(roster, position, minimumAge));
    }

    // A release never takes the only player of a position the team must field: the next worst with a spare goes.
    [Theory]
    [InlineData(Position.FB, 2)]  // the lone kicker is the lowest-rated: the worst fullback goes
    [InlineData(Position.K, 1)]   // with a second kicker the worse one may go
    public void The_lowest_rated_release_keeps_a_player_at_every_position(Position secondWorst, int expected)
    {
        // Two fullbacks stand in slots 3 and 4 in both cases, so one in slot 2 has spares. The
        // only quarterback is the best player and never comes into question.
        var roster = new RosterData(5);
        roster.SetPlayer(0, Player(Position.QB, 80, 25));
        roster.SetPlayer(1, Player(Position.K, 30, 25));
        roster.SetPlayer(2, Player(secondWorst, 45, 25));
        roster.SetPlayer(3, Player(Position.FB, 50, 25));
        roster.SetPlayer(4, Player(Position.FB, 60, 25));
        Assert.Equal(expected, RosterChoices.Worst(roster));
    }

    /// <summary>
    /// Rounds count from 0, so index 5 is round six and index 4 the last in which the missing
    /// punter is passed over.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void A_team_without_a_punter_drafts_one_first_from_round_six(int round, bool takesPunter)
    {
        var league = SeasonTestTeams.League(false, 8, seed: 5).Franchise;
        var team = SeasonTestTeams.Team(league, 2);
        var roster = team.MainRoster!;
        for (int i = 0; i < roster.numberOfPlayersOnRoster; i++)
            if (roster.GetPlayer(i) is { PlayerPosition: Position.P }) roster.RemovePlayerFromRoster(i);
        // The chart must be rebuilt after the removals, or it could still name a punter who has
        // left.
        team.TeamDepthChart!.SetBestStartersForAllPositions();
        var draft = new DraftManager(league);

        var choice = league.draftClass!.GetPlayer(draft.ChooseProspect(team, round))!;

        Assert.Equal(takesPunter, choice.PlayerPosition == Position.P);
        // Before round six the need for a punter must not lead to a kicker either.
        if (!takesPunter) Assert.NotEqual(Position.K, choice.PlayerPosition);
    }

    // Every player 30 years old and flat 70 but the quarterbacks at 60 (overall 61, the weakest starter), a flat 70
    // receiver is 77, a cornerback 78; the class is flat 50s but for one quarterback and one receiver, who leads the
    // class, and two cornerbacks (69, no gain) who rank above the quarterback so that his only pair is the first.
    [Theory]
    [InlineData(64, 50, "needed")]   // quarterback 65: a gain of exactly 4 is not enough
    [InlineData(65, 50, "QB")]       // 66: gain 5
    [InlineData(66, 75, "QB")]       // 67 and 83: both gain 6, the weak starter's pair came first
    [InlineData(66, 76, "WR")]       // receiver 84: gain 7
    public void The_largest_gain_above_4_wins_and_a_tie_stays_with_the_earlier_pair(int quarterback, int receiver, string taken)
    {
        var league = SeasonTestTeams.League(false, 8, seed: 5).Franchise;
        var team = SeasonTestTeams.Team(league, 2);
        for (int i = 0; i < team.GetNumberOfPlayersOnRoster(); i++)
            if (team.GetPlayer(i) is { } player)
            {
                SeasonTestTeams.Flatten(player, player.PlayerPosition == Position.QB ? 60 : 70);
                // At 30 no starter falls under the rule that keeps those below 25, so each pair of
                // prospect and starter is judged by its gain.
                player.Age = 30;
            }
        // Ratings have just changed, so the starters are picked anew before the draft compares
        // prospects with them.
        team.TeamDepthChart!.SetBestStartersForAllPositions();
        var prospects = new List<PlayerData>();
        PlayerData Prospect(Position position, int rating)
        {
            var prospect = Player(position, rating, 21);
            // The estimate is set to the true overall, so it makes no difference which of the two
            // a choice reads.
            prospect.EstimatedOverall = prospect.GetOverall();
            prospects.Add(prospect);
            return prospect;
        }
        // One weak prospect at each position makes sure that the team's needed position, whichever
        // it is, has someone to fall back on.
        foreach (var position in new[] { Position.QB, Position.RB, Position.FB, Position.WR, Position.TE, Position.OT, Position.G, Position.C,
                     Position.DT, Position.DE, Position.ILB, Position.OLB, Position.CB, Position.FS, Position.SS, Position.K, Position.P })
            Prospect(position, 50);
        var qb = Prospect(Position.QB, quarterback);
        var wr = Prospect(Position.WR, receiver);
        Prospect(Position.CB, 62);
        Prospect(Position.CB, 62);
        var board = new RosterData(prospects.ToArray(), RosterType.Draft);
        league.SetDraftClassData(board);
        // If the most needed position were quarterback or receiver, a choice by need could not be
        // told from a choice by gain.
        var needed = team.MainRoster!.FindMostNeededPosition(true);
        Assert.NotEqual(Position.QB, needed);
        Assert.NotEqual(Position.WR, needed);

        var choice = board.GetPlayer(new DraftManager(league).ChooseProspect(team, 0));

        // When no gain is above 4, the team takes the best prospect at its most needed position
        // instead.
        var expected = taken switch { "QB" => qb, "WR" => wr, _ => board.GetPlayer(board.FindBestPlayerAtPosition(needed, null)) };
        Assert.Same(expected, choice);
    }

    [Fact]
    public void The_draft_runs_to_the_users_pick_then_on_across_rounds_and_finishes_once()
    {
        var league = Ordered(false, 8);
        DraftManager.SetDraftPickOrder(league);
        // Room in the pool, so nobody released during the draft is dropped from a full one.
        var players = league.freeAgencyClass!.MainRoster!.roster;
        var roomy = new RosterData(players.Length + 500);
        for (int i = 0; i < players.Length; i++) roomy.SetPlayer(i, players[i]);
        league.freeAgencyClass.MainRoster = roomy;
        var draft = new DraftManager(league);
        int finished = 0;
        draft.Finished = () => finished++;
        // The user's row is read before the draft starts, while the counter still stands at the
        // beginning of the first round.
        int userRow = draft.FindNextUserPickPositionInRound();
        Assert.True(userRow >= 0);

        Assert.True(draft.StartDraft());
        Assert.False(draft.StartDraft());
        draft.DraftForTeamsUntilUserPick();
        // The computer teams stop with the counter on the user's own row, so his pick is still to
        // be made.
        Assert.Equal((0, userRow), (league.draftRound, league.currentPickIndexInRound));

        var taken = new List<int>();
        while (!league.draftCompleted)
        {
            int best = league.draftClass!.FindBestPlayer(-1, -1, -1);
            Assert.True(draft.DraftForUser(best));
            taken.Add(best);
            // The same prospect cannot be taken twice, and the refusal must not add a second entry
            // to the user's picks, which are compared with this list below.
            Assert.False(draft.DraftForUser(best));
            // Plays on past the end of a round to the user's next pick, or completes the draft
            // when none is left, which is what ends the loop.
            draft.DraftForTeamsUntilUserPick();
        }

        Assert.Equal(1, finished);
        Assert.Equal(taken, league.userDraftPicks);
        Assert.Equal(league.numberOfDraftRounds, taken.Count);
        // RoundDrafted above 0 marks a drafted prospect; those left over keep 0.
        var drafted = league.draftClass!.roster.Where(p => p is { RoundDrafted: > 0 }).ToList();
        Assert.Equal(8 * league.numberOfDraftRounds, drafted.Count);
        Assert.Contains(league.draftClass.roster, p => p is { RoundDrafted: 0 });
        // The user's picks are only reserved: they have no contract years and are on no main
        // roster slot of his, unlike the computer teams' draftees, who are signed at once.
        foreach (int pick in taken) Assert.Equal(0, league.draftClass.GetPlayer(pick)!.YearsRemainingOnContract);
        var user = league.FindTeamData(league.UserTeamID)!;
        foreach (int pick in taken) Assert.DoesNotContain(league.draftClass.GetPlayer(pick), user.MainRoster!.roster);
        // A computer draftee is on one computer roster with a rookie contract, or was let go to the pool by a later pick.
        var pool = league.freeAgencyClass!.MainRoster!.roster;
        var rosters = league.TeamIDMasterList!.Where(id => id != league.UserTeamID).SelectMany(id => league.FindTeamData(id)!.MainRoster!.roster).ToList();
        foreach (var player in drafted.Where(p => !taken.Select(league.draftClass.GetPlayer).Contains(p)))
        {
            // Counting by reference over rosters and pool together catches both errors: a lost
            // player gives 0 and one listed twice gives 2.
            Assert.Equal(1, rosters.Count(p => ReferenceEquals(p, player)) + pool.Count(p => ReferenceEquals(p, player)));
            Assert.True(player!.YearsRemainingOnContract > 0);
        }
    }

    [Fact]
    public void The_pick_after_a_rounds_last_is_the_next_rounds_first()
    {
        var league = Ordered(false, 8);
        DraftManager.SetDraftPickOrder(league);
        // With 8 teams the rows run from 0 to 7, so 8 stands one past the round's last pick.
        league.currentPickIndexInRound = 8;
        var draft = new DraftManager(league);
        // Asking who is on the clock also moves the league on: the counter goes back to 0 and the
        // round up to 1, as the next check confirms.
        Assert.Equal(Owner(league, 0, 1), draft.TeamOnTheClock());
        Assert.Equal((1, 0), (league.draftRound, league.currentPickIndexInRound));
    }
}
