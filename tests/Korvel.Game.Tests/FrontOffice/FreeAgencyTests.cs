/*
 * Tests how players move between team rosters and the free agent pool through `FreeAgencyManager`.
 * Small helper leagues with a chosen pool size isolate the rules for adding, dropping and
 * choosing. Full test leagues then run whole signings and the computer teams' passes during the
 * season, before the draft and after it. The tests follow player objects by identity through
 * roster and pool, and read the league's activity log to see who released or signed whom.
 */
using Korvel.Franchise;
using Korvel.FrontOffice.FreeAgency;
using Korvel.Teams;
using Korvel.Tests.Franchise.Season;
using Xunit;

namespace Korvel.Tests.FrontOffice;

public class FreeAgencyTests
{
    /// <summary>
    /// The name carries position and rating, so a failed assertion shows which player was meant.
    /// </summary>
    private static PlayerData Player(Position position, int rating, int age = 27, string name = "FREE")
    {
        var player = new PlayerData { FirstName = name, LastName = position + "-" + rating, PlayerPosition = position, Age = age, Potential = 50 };
        SeasonTestTeams.Flatten(player, rating);
        return player;
    }

    /// <summary>
    /// The pool is swapped before the manager is built, so the manager works on one with exactly
    /// `poolSlots` places.
    /// </summary>
    private static (SGD_FranchiseData League, FreeAgencyManager Agency) League(int poolSlots)
    {
        var league = SeasonTestTeams.League(false, 8, seed: 3).Franchise;
        league.freeAgencyClass = new TeamData { TeamID = "", MainRoster = new RosterData(poolSlots) };
        return (league, new FreeAgencyManager(league));
    }

    /// <summary>
    /// A missing log, team entry or list all read as no activity, so callers can count entries
    /// without null checks.
    /// </summary>
    private static List<TeamActivity> Log(SGD_FranchiseData league, TeamData team) =>
        league.teamActivityDatabase is { } log && log.TryGetValue(team.TeamID!, out var list) && list is not null ? list : [];

    /// <summary>
    /// The text is built from the contract as it stood at the release. Years remaining above 0 are
    /// spelled out, and 0 becomes "HAD EXPIRED" instead.
    /// </summary>
    [Theory]
    [InlineData(4, 1_500_000, 2, "4 YR / $1.5M CONTRACT HAD 2 YEAR(S) REMAINING.")]
    [InlineData(3, 750_000, 0, "3 YR / $750K CONTRACT HAD EXPIRED.")]
    [InlineData(1, 12_250_000, 1, "1 YR / $12.25M CONTRACT HAD 1 YEAR(S) REMAINING.")]
    public void A_release_is_logged_for_the_releasing_team_with_its_contract(int length, int salary, int remaining, string details)
    {
        var (league, agency) = League(4);
        var team = SeasonTestTeams.Team(league, 1);
        var player = Player(Position.WR, 60);
        player.ContractLength = length;
        player.Salary = salary;
        player.YearsRemainingOnContract = remaining;

        agency.AddPlayerToFreeAgency(team, player);

        // The pool was empty, so the player takes its first slot.
        Assert.Same(player, agency.Pool.GetPlayer(0));
        var entry = Assert.Single(Log(league, team));
        Assert.Equal(TeamActivityType.Release, entry.ActivityType);
        Assert.Equal(details, entry.Details);
    }

    /// <summary>
    /// The comparison stays within the newcomer's position. The receiver at 40 leaves although the
    /// quarterback at 30 is weaker. With no kicker in the pool the choice falls back to slot 0,
    /// even though its player is the strongest.
    /// </summary>
    [Theory]
    [InlineData(Position.WR, 1)]   // the weakest receiver makes room
    [InlineData(Position.K, 0)]    // nobody kicks: slot 0 makes room
    public void A_full_pool_drops_its_weakest_player_at_the_newcomers_position(Position newcomer, int droppedSlot)
    {
        var (_, agency) = League(3);
        var pool = agency.Pool;
        pool.SetPlayer(0, Player(Position.WR, 70));
        pool.SetPlayer(1, Player(Position.WR, 40));
        pool.SetPlayer(2, Player(Position.QB, 30));
        // `ToList` reads the players now. A lazy query would look into the pool after the newcomer
        // had already replaced someone.
        var kept = Enumerable.Range(0, 3).Where(i => i != droppedSlot).Select(pool.GetPlayer).ToList();
        var player = Player(newcomer, 55);

        agency.AddPlayerToFreeAgency(null, player);

        Assert.Same(player, pool.GetPlayer(droppedSlot));
        // The player's own index must match the slot he landed in, since callers use it to find
        // him in the pool.
        Assert.Equal(droppedSlot, player.IndexOnTeam);
        Assert.All(kept, k => Assert.Contains(k, pool.roster));
    }

    [Fact]
    public void Nothing_enters_for_a_missing_player_and_a_slotless_pool_still_takes_a_player()
    {
        var (_, agency) = League(0);
        agency.AddPlayerToFreeAgency(null, null);
        Assert.Empty(agency.Pool.roster);

        // With zero slots there is nobody to replace, so the roster has to grow to hold him.
        var player = Player(Position.CB, 50);
        agency.AddPlayerToFreeAgency(null, player);
        Assert.Same(player, Assert.Single(agency.Pool.roster));
    }

    /// <summary>
    /// A gain of 0 is not worth a move, so {0, -2, 0} yields -1, meaning no choice. In {3, 5, 5}
    /// the first 5 wins, at index 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 5, 5 }, 1)]
    [InlineData(new[] { 0, -2, 0 }, -1)]
    [InlineData(new[] { -1, 2, 4 }, 2)]
    [InlineData(new[] { 6, 6, 1 }, 0)]
    public void The_largest_gain_above_zero_wins_and_ties_go_to_the_earlier(int[] gains, int chosen) =>
        Assert.Equal(chosen, FreeAgencyManager.LargestGain(gains));

    [Fact]
    public void A_signing_from_a_full_pool_by_a_full_roster_loses_nobody()
    {
        var league = SeasonTestTeams.League(false, 8, seed: 3).Franchise;
        var agency = new FreeAgencyManager(league);
        var team = SeasonTestTeams.Team(league, 2);
        var roster = team.MainRoster!;
        // Roster and pool are both filled to the last slot next, so the signing has to swap two
        // players. The fillers are guards and do not affect the search for a quarterback.
        var pool = agency.Pool;
        while (roster.FindNextOpenRosterIndex() is int open and >= 0) roster.SetPlayer(open, Player(Position.G, 30, name: "FILL"));
        while (pool.FindNextOpenRosterIndex() is int free and >= 0) pool.SetPlayer(free, Player(Position.G, 20, name: "POOL"));
        int best = agency.FindBestPlayerAtPosition(Position.QB);
        var signee = pool.GetPlayer(best)!;
        // All players on either side are collected before the signing, to be compared as a set
        // afterwards.
        var everyone = roster.roster.Concat(pool.roster).Where(p => p is not null).ToHashSet();

        Assert.True(agency.SignFreeAgentForCompTeam(best, team));

        Assert.Same(signee, roster.GetPlayer(signee.IndexOnTeam));
        // The player the team gives up must turn up in the pool, in the room the signed one left.
        // An overwritten slot would make the sets differ.
        Assert.Equal(everyone, roster.roster.Concat(pool.roster).Where(p => p is not null).ToHashSet());
        // A release may be logged during the same signing, so the signing is looked for as the
        // last entry.
        var entry = Log(league, team).Last();
        Assert.Equal(TeamActivityType.Free_Agency, entry.ActivityType);
        Assert.Equal(FreeAgencyManager.SigningDetails(signee.ContractLength, signee.Salary), entry.Details);
        Assert.Equal(signee.ContractLength, signee.YearsRemainingOnContract);
        // A slot of -1, the answer for no player found, is refused and does not throw.
        Assert.False(agency.SignFreeAgentForCompTeam(-1, team));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void Before_the_draft_a_team_missing_no_position_signs_n_players(int n, int signed)
    {
        var league = SeasonTestTeams.League(false, 8, seed: 3).Franchise;
        var agency = new FreeAgencyManager(league);
        var team = SeasonTestTeams.Team(league, 3);
        // The count `n` is tested on its own, so the team must not have a gap in its positions
        // that could call for further signings.
        Assert.Equal(Position.None, team.MainRoster!.FindAnyMissingPositionsOnRoster(false));
        int before = agency.Pool.FindNumberOfFilledRosterSpots();

        agency.SignBeforeDraft(team, n);

        // Each signing takes one player out of the pool and each release puts one back. If two are
        // signed and two released, the pool's size is unchanged: 0 + 2 = 2.
        Assert.Equal(signed, before - agency.Pool.FindNumberOfFilledRosterSpots() + Log(league, team).Count(e => e.ActivityType == TeamActivityType.Release));
        Assert.Equal(signed, Log(league, team).Count(e => e.ActivityType == TeamActivityType.Free_Agency));
    }

    [Fact]
    public void After_the_draft_an_empty_pool_ends_the_filling_of_a_short_roster()
    {
        var (league, agency) = League(0);
        var team = SeasonTestTeams.Team(league, 4);
        var roster = team.MainRoster!;
        // Removing a player empties his slot without moving the others, so the loop may remove
        // while it counts up.
        for (int i = 0; i < roster.numberOfPlayersOnRoster; i++)
            if (roster.GetPlayer(i) is { PlayerPosition: Position.QB }) roster.RemovePlayerFromRoster(i);

        agency.FillRosterAfterDraft(team);

        // The gap is still there because the pool had nobody to offer. Getting this far shows that
        // the filling gave up and did not go on searching.
        Assert.Equal(Position.QB, roster.FindAnyMissingPositionsOnRoster(false));
    }

    [Fact]
    public void The_passes_fill_computer_rosters_and_never_touch_the_users_team()
    {
        var league = SeasonTestTeams.League(false, 8, seed: 3).Franchise;
        var agency = new FreeAgencyManager(league);
        var user = league.FindTeamData(league.UserTeamID)!;
        // A copy of the slots, so that both the players and their order can be compared after the
        // passes.
        var userPlayers = user.MainRoster!.roster.ToArray();
        // A passer rated 99 stands out from the pool, which makes the first team to choose visible
        // in the log.
        var star = Player(Position.QB, 99, age: 26, name: "STAR");
        agency.AddPlayerToFreeAgency(null, star);
        // Three open slots per computer team give the passes work to do, and the removed players
        // go back into the pool so there is supply.
        foreach (var team in agency.ComputerTeamsWorstFirst())
            for (int i = 0; i < 3; i++)
                if (team.MainRoster!.GetPlayer(i) is { } player) { team.MainRoster.RemovePlayerFromRoster(i); agency.AddPlayerToFreeAgency(team, player); }

        agency.SignFreeAgentsForAITeams_DuringSeason();
        agency.SignFreeAgentsForAITeams_BeforeDraft();
        agency.SignFreeAgentsForAITeams_AfterDraft();

        Assert.Equal(userPlayers, user.MainRoster.roster);
        Assert.DoesNotContain(star, agency.Pool.roster);
        // The star must go to the team that is first in worst-first order. The log is searched for
        // his signing because it names the team by its key.
        Assert.Equal(agency.ComputerTeamsWorstFirst()[0].TeamID, league.teamActivityDatabase!.First(pair => (pair.Value ?? []).Any(e => e.PlayerName == star.FullName && e.ActivityType == TeamActivityType.Free_Agency)).Key);
        foreach (var team in agency.ComputerTeamsWorstFirst())
        {
            Assert.Equal(0, team.MainRoster!.FindNumberOfOpenRosterSpots());
            Assert.Equal(Position.None, team.MainRoster.FindAnyMissingPositionsOnRoster(false));
        }
    }
}
