/*
 * Checks SimulationManager's game simulation, from the small formulas it exposes up to finished
 * box scores. Ratings become unit values, unit values set the bounds for gains, turnovers and
 * sacks, and SimulateGame returns a summary for either side whose team figures must agree with its
 * player lines. The game tests take their teams from seeded fixture leagues, and a league's seed
 * decides the result, so a failing case can be repeated. The last tests feed in a missing team and
 * badly damaged teams, where the result must be null or still a consistent game.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Franchise;
using Korvel.Franchise.Season;
using Korvel.Stats;
using Korvel.Teams;
using static Korvel.Tests.Franchise.Season.SeasonTestTeams;

namespace Korvel.Tests.Franchise.Season;

public class SimulateGameTests
{
    /// <summary>
    /// The value is the distance from 72 divided by 5 and rounded to the nearest whole number: 74
    /// gives 0.4 and so 0, 75 gives 0.6 and so 1, and 60 gives -2.4 and so -2. The row for rating 0
    /// shows that low ratings are not cut off at some floor near zero.
    /// </summary>
    [Theory]
    [InlineData(72, 0)]
    [InlineData(82, 2)]
    [InlineData(97, 5)]
    [InlineData(60, -2)]
    [InlineData(74, 0)]
    [InlineData(75, 1)]
    [InlineData(0, -14)]
    public void Unit_values_step_every_five_points_from_72(int rating, int value) => Assert.Equal(value, SimulationManager.UnitValue(rating));

    /// <summary>
    /// The play count is 73 times the factor, rounded: 73 x 0.6 = 43.8 gives 44, and 73 x 0.85 =
    /// 62.05 gives 62. A quarter length of 9, beyond the listed settings, gets the same full factor
    /// as 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0.6f, 44)]
    [InlineData(1, 0.7f, 51)]
    [InlineData(2, 0.85f, 62)]
    [InlineData(3, 1.0f, 73)]
    [InlineData(9, 1.0f, 73)]
    public void Every_side_runs_the_plays_of_its_game_length(int quarterLength, float factor, int plays)
    {
        using var session = new HeadlessSession();
        Assert.Equal(factor, SimulationManager.GameLengthFactor(quarterLength));
        var league = LeagueFixtures.EightTeamConference(seed: 3);
        var home = Team(league, 0);
        var away = Team(league, 1);
        var result = SimulationManager.SimulateGame(home, away, quarterLength)!;
        var h = result.HomeGameSummary!.TeamGameStats!;
        var a = result.AwayGameSummary!.TeamGameStats!;
        // Sacks are held by the defending side, while the offence's pass plays include the times
        // it was sacked. Taking off the opponent's sacks leaves the plays fixed by the game
        // length; without that, a side sacked 3 times would appear to run 76 plays instead of 73.
        Assert.Equal(plays, h.totalRunPlays + h.totalPassPlays - a.sacks);
        Assert.Equal(plays, a.totalRunPlays + a.totalPassPlays - h.sacks);
    }

    // Emptying one starting spot lowers exactly the units that spot is weighted in: an empty starter adds nothing.
    [Theory]
    [InlineData(StartingPosition.QB, DefensiveScheme.FOUR_THREE, new[] { 0 })]
    [InlineData(StartingPosition.RT, DefensiveScheme.FOUR_THREE, new[] { 0, 1 })]
    [InlineData(StartingPosition.RB2, DefensiveScheme.FOUR_THREE, new int[0])]
    [InlineData(StartingPosition.LT, DefensiveScheme.FOUR_THREE, new[] { 0, 1 })]
    [InlineData(StartingPosition.TE, DefensiveScheme.FOUR_THREE, new[] { 0, 1 })]
    [InlineData(StartingPosition.FB, DefensiveScheme.FOUR_THREE, new[] { 1 })]
    [InlineData(StartingPosition.WR3, DefensiveScheme.FOUR_THREE, new[] { 0 })]
    [InlineData(StartingPosition.LCB, DefensiveScheme.FOUR_THREE, new[] { 2 })]
    [InlineData(StartingPosition.DB, DefensiveScheme.FOUR_THREE, new[] { 2 })]
    [InlineData(StartingPosition.SS, DefensiveScheme.FOUR_THREE, new[] { 2 })]
    [InlineData(StartingPosition.LDT, DefensiveScheme.FOUR_THREE, new[] { 3 })]
    [InlineData(StartingPosition.NT, DefensiveScheme.THREE_FOUR, new[] { 3 })]
    [InlineData(StartingPosition.LILB, DefensiveScheme.THREE_FOUR, new[] { 2, 3 })]
    [InlineData(StartingPosition.K, DefensiveScheme.FOUR_THREE, new[] { 4 })]
    [InlineData(StartingPosition.P, DefensiveScheme.FOUR_THREE, new[] { 4 })]
    public void An_empty_starting_spot_lowers_only_its_units(StartingPosition spot, DefensiveScheme scheme, int[] units)
    {
        using var session = new HeadlessSession();
        var team = Team(LeagueFixtures.EightTeamConference(seed: 3), 2);
        // The scheme is set before the first rating so that both ratings use the same lineup. The
        // NT and LILB rows ask for the three-four scheme, the other rows for four-three.
        team.TeamDepthChart!.SetDefensiveScheme(scheme, true);
        var before = SimulationManager.GetTeamRating(team);
        team.MainRoster!.RemovePlayerFromRoster(team.TeamDepthChart.GetPlayerIndexOfStarter(spot));
        var after = SimulationManager.GetTeamRating(team);
        // Collects the indexes of the units that fell, in ascending order, so the expected arrays
        // must be ascending too. RB2 expects an empty list because that spot carries no weight in
        // the five units.
        Assert.Equal(units, Enumerable.Range(0, 5).Where(u => after[u] < before[u]));
        Assert.All(Enumerable.Range(0, 5), u => Assert.True(after[u] <= before[u]));
    }

    /// <summary>
    /// Pairs of league seed and quarter length; the four length settings from 0 to 3 each come up
    /// twice.
    /// </summary>
    public static TheoryData<int, int> Seeds() => new() { { 1, 0 }, { 2, 1 }, { 3, 2 }, { 4, 3 }, { 5, 3 }, { 6, 1 }, { 7, 0 }, { 8, 3 } };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Quarters_and_player_lines_add_up_to_the_team_figures(int seed, int quarterLength)
    {
        using var session = new HeadlessSession();
        var league = LeagueFixtures.EightTeamConference(seed);
        // The offset of 3 within 8 teams keeps a team from meeting itself: seed 6 pairs team 6
        // with team 1, and seed 8 pairs team 0 with team 3.
        var result = SimulationManager.SimulateGame(Team(league, seed % 8), Team(league, (seed + 3) % 8), quarterLength)!;
        // A simulated game has to have a winner, so equal scores are a failure here.
        Assert.NotEqual(result.HomeGameSummary!.TeamGameStats!.score, result.AwayGameSummary!.TeamGameStats!.score);
        // Runs the same checks from both sides, since sacks link one team's passing figures to the
        // other's defence.
        foreach (var (own, other) in new[] { (result.HomeGameSummary!, result.AwayGameSummary!), (result.AwayGameSummary!, result.HomeGameSummary!) })
        {
            var stats = own.TeamGameStats!;
            var lines = Lines(own).ToList();
            Assert.Equal(stats.score, stats.scoreByQuarter.Sum());
            // The fifth entry must stay at 0, so the sum above comes from the first four alone.
            Assert.Equal(0, stats.scoreByQuarter[4]);
            Assert.Equal(stats.rushYards, lines.Sum(l => l.RushYards));
            Assert.Equal(stats.totalRunPlays, lines.Sum(l => l.RushAttempts));
            Assert.Equal(stats.passYards, lines.Sum(l => l.ReceivingYards));
            Assert.Equal(stats.passYards, lines.Sum(l => l.QBPassYards));
            // A sack is a pass play without a throw, so it is taken out before comparing with
            // targets and attempts. With 35 pass plays and 3 opposing sacks, the lines must show
            // 32 targets and 32 attempts.
            int passPlays = stats.totalPassPlays - other.TeamGameStats!.sacks;
            Assert.Equal(passPlays, lines.Sum(l => l.Targets));
            Assert.Equal(passPlays, lines.Sum(l => l.QBAttempts));
            Assert.Equal(lines.Sum(l => l.Receptions), lines.Sum(l => l.QBCompletions));
            Assert.Equal(other.TeamGameStats.sacks, lines.Sum(l => l.QBTimesSacked));
            Assert.Equal(stats.sacks, lines.Sum(l => l.Sacks));
            Assert.Equal(stats.interceptions, lines.Sum(l => l.Interceptions));
            Assert.Equal(stats.tacklesForLoss, lines.Sum(l => l.TacklesForLoss));
            Assert.True(stats.sacks >= 0 && stats.turnovers >= 0);
            // A punt may count as inside the 20 or as a touchback but not as both, which is why
            // the two are added before the comparison with the punts.
            Assert.All(lines, l => Assert.True(l.PuntsInside20 + l.PuntTouchbacks <= l.Punts && l.FGMade <= l.FGAttempted && l.XPMade <= l.XPAttempted));
        }
    }

    // A usual carry is drawn from -2 to M + 1 and a usual catch from 2 to L - 1; the other side's defence bounds the turnovers and the sacks.
    [Theory]
    [InlineData(0, 0, 1, 4, 4, 2)]
    [InlineData(1, 0, 4, 9, 2, 2)]
    [InlineData(-1, 2, -3, -3, 7, 6)]
    [InlineData(2, 1, 5, 13, 2, 4)]
    [InlineData(0, 5, -4, -1, 7, 12)]
    public void Quick_game_bounds_follow_the_units(int offense, int defense, int carry, int catchBound, int turnovers, int sacks)
    {
        Assert.Equal(carry, SimulationManager.UsualCarryBound(offense, defense));
        Assert.Equal(catchBound, SimulationManager.UsualCatchBound(offense, defense));
        // The rows fit 4 plus the defence units minus the offence units, held at 7: offence 1
        // against defence 0 gives 4 - 2 = 2, while offence 0 against defence 5 would give 14 and
        // is cut to 7.
        Assert.Equal(turnovers, SimulationManager.TurnoverBound(offense, offense, defense, defense));
        // Here the rows fit the two defence units plus 2, with no such limit: 5 + 5 + 2 = 12.
        Assert.Equal(sacks, SimulationManager.SackBound(defense, defense));
    }

    /// <summary>
    /// The result is a range of shares, least and most. The ranges overlap between 0.4 and 0.5, so
    /// a single catch by a receiver can still keep a larger share than one by a back.
    /// </summary>
    [Theory]
    [InlineData(Position.RB, 0.4f, 0.6f)]
    [InlineData(Position.FB, 0.4f, 0.6f)]
    [InlineData(Position.WR, 0.2f, 0.5f)]
    [InlineData(Position.TE, 0.2f, 0.5f)]
    public void A_backs_catch_keeps_more_of_its_gain_after_the_catch_than_a_receivers(Position position, float least, float most) =>
        Assert.Equal((least, most), SimulationManager.AfterCatchShare(position));

    [Fact]
    public void The_same_league_stream_replays_the_same_box_score_and_the_shared_stream_is_left_alone()
    {
        using var session = new HeadlessSession();
        // Builds a new league on each call, so the random stream starts again from the seed.
        // Reusing one league would carry its stream on from the first game and the replay could
        // differ.
        string Play(int seed)
        {
            var league = LeagueFixtures.EightTeamConference(seed);
            var result = SimulationManager.SimulateGame(Team(league, 0), Team(league, 1), 3)!;
            var h = result.HomeGameSummary!.TeamGameStats!;
            var a = result.AwayGameSummary!.TeamGameStats!;
            return string.Join(",", h.scoreByQuarter) + "|" + string.Join(",", a.scoreByQuarter) + "|" + h.rushYards + "," + a.passYards;
        }
        // Read before the games so that a draw from the shared stream during the simulation would
        // show as a changed state.
        var shared = GameRandom.Shared.State;
        Assert.Equal(Play(21), Play(21));
        Assert.Equal(shared, GameRandom.Shared.State);
        Assert.NotEqual(Play(21), Play(22));
    }

    [Fact]
    public void A_missing_team_gives_no_result() => Assert.Null(SimulationManager.SimulateGame(null, new TeamData(), 3));

    /// <summary>
    /// These names are matched by the switch in the test below. A name added here without its own
    /// case would leave the home team intact, and the test would pass without trying the fault.
    /// </summary>
    public static TheoryData<string> Broken() => new() { "no kicker or punter", "kicker and punter rated 0", "no starters at all", "hopeless defence" };

    [Theory]
    [MemberData(nameof(Broken))]
    public void Broken_teams_still_give_a_finished_game_without_negative_counts(string fault)
    {
        using var session = new HeadlessSession();
        var league = LeagueFixtures.EightTeamConference(seed: 9);
        var home = Team(league, 0);
        var away = Team(league, 1);
        var chart = home.TeamDepthChart!;
        // Both indexes are looked up while the chart and roster are still whole, because the cases
        // below change the players they point to.
        int kicker = chart.GetStartingKickerIndex(), punter = chart.GetStartingPunterIndex();
        switch (fault)
        {
            case "no kicker or punter":
                home.MainRoster!.RemovePlayerFromRoster(kicker);
                home.MainRoster.RemovePlayerFromRoster(punter);
                break;
            case "kicker and punter rated 0":
                Flatten(home.GetPlayer(kicker)!, 0);
                Flatten(home.GetPlayer(punter)!, 0);
                break;
            case "no starters at all":
                for (int i = 0; i < home.GetNumberOfPlayersOnRoster(); i++) home.MainRoster!.RemovePlayerFromRoster(i);
                break;
            case "hopeless defence":
                // Flattening covers the whole roster, so the home offence is as weak as its
                // defence. This sets 1 against 99 and pushes the unit values far apart in both
                // directions.
                FlattenTeam(home, 1);
                FlattenTeam(away, 99);
                break;
        }
        // Repeats the game because the draws differ from one to the next, and a rare negative
        // count could slip past a single run.
        for (int game = 0; game < 20; game++)
        {
            var result = SimulationManager.SimulateGame(home, away, 3)!;
            foreach (var summary in new[] { result.HomeGameSummary!, result.AwayGameSummary! })
            {
                var stats = summary.TeamGameStats!;
                Assert.Equal(stats.score, stats.scoreByQuarter.Sum());
                Assert.True(stats.sacks >= 0 && stats.turnovers >= 0 && stats.interceptions >= 0 && stats.totalPassPlays >= 0);
                // Even a kicker rated 0 may miss only up to the cap on one line. The touchback
                // check is looser than the one for healthy teams: it lets through one touchback on
                // a line with no punts.
                Assert.All(Lines(summary), l => Assert.True(l.FGAttempted - l.FGMade <= SimulationManager.MaxMissedKicks && l.PuntTouchbacks <= Math.Max(l.Punts, 1)));
            }
        }
    }
}
