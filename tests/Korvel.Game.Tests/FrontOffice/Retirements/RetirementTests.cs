/*
 * Checks who retires at the season's end: the chance formulas for players and coaches, the random
 * test that uses them, and the full pass over a league. The chance tables need no setup, while the
 * random test opens the shared league stream and must close it again. The last test builds a team
 * in which three known people are due to go, then follows them into the retiree lists and out of
 * the roster, squad, staff and depth chart.
 */
using Korvel.Franchise;
using Korvel.FrontOffice.Retirements;
using Korvel.Startup;
using Korvel.Teams;
using Xunit;
using static Korvel.Tests.Franchise.Season.SeasonTestTeams;

namespace Korvel.Tests.FrontOffice.Retirements;

public class RetirementTests
{
    /// <summary>
    /// A chance may fall below zero and is returned unclamped, as with -33 at 26 and 80. At 35 the
    /// fall is uneven: 75 to 84 costs 50 points and 84 to 99 costs another 50, over a longer
    /// stretch.
    /// </summary>
    [Theory]
    [InlineData(25, 40, 0)]
    [InlineData(26, 70, 7)]
    [InlineData(26, 80, -33)]
    [InlineData(28, 60, 12)]
    [InlineData(33, 60, 29)]
    [InlineData(35, 99, -64)]
    [InlineData(35, 84, -14)]
    [InlineData(35, 75, 36)]
    [InlineData(37, 76, 4)]
    [InlineData(40, 88, -13)]
    [InlineData(40, 92, -28)]
    public void A_players_chance_grows_with_age_and_shrinks_with_his_overall(int age, int overall, int chance) =>
        Assert.Equal(chance, RetiringPlayerManager.PlayerRetirementChance(age, overall));

    [Theory]
    [InlineData(59, 20, 0)]
    [InlineData(60, 80, 20)]
    [InlineData(70, 60, 80)]
    public void Coaches_retire_from_sixty(int age, int overall, int chance) =>
        Assert.Equal(chance, RetiringPlayerManager.CoachRetirementChance(age, overall));

    /// <summary>
    /// A person old enough uses up a draw even when the chance is negative. Dropping that draw as
    /// pointless would shift the numbers that follow it in the league's stream.
    /// </summary>
    [Theory]
    [InlineData(false, 25, 40, false)]
    [InlineData(false, 26, 80, true)]    // no chance, still a test
    [InlineData(false, 35, 99, true)]
    [InlineData(false, 35, 75, true)]
    [InlineData(true, 59, 20, false)]
    [InlineData(true, 60, 99, true)]
    public void Everyone_old_enough_takes_a_chance_test_from_the_leagues_stream(bool coach, int age, int overall, bool draws)
    {
        try
        {
            LeagueRandom.Open(42);
            bool retires = coach ? RetiringPlayerManager.WillCoachRetire(age, overall) : RetiringPlayerManager.WillPlayerRetire(age, overall);
            int after = LeagueRandom.Current.Range(0, 1_000_000);
            LeagueRandom.Open(42);
            // The stream is opened twice with the same seed. The value read after the decision
            // equals the first value of the fresh stream if nothing was drawn, and differs if a
            // draw was taken in between.
            Assert.Equal(draws, after != LeagueRandom.Current.Range(0, 1_000_000));
            // The outcome is fixed only where no test is taken or where a player's overall is
            // above 90: at 35 and 99 the chance is -64. The other rows may go either way.
            if (!draws || (!coach && overall > 90)) Assert.False(retires);
        }
        finally
        {
            // The stream is shared static state, so it is closed even when an assertion throws;
            // otherwise it would stay open for whatever runs next.
            LeagueRandom.Close();
        }
    }

    [Fact]
    public void The_season_end_lists_retirees_in_order_empties_their_places_and_moves_the_depth_chart_up()
    {
        var league = League(false, 8).Franchise;
        var user = league.GetTeamData(league.UserTeamID!);
        // Players at 22 and coaches at 40 are below the ages at which a chance starts, 26 and 60,
        // so the three people aged afterwards are the user team's only candidates.
        foreach (var player in user.MainRoster!.roster.Concat(user.PracticeSquad!.roster)) if (player is not null) player.Age = 22;
        foreach (var coach in user.CoachingStaff!) if (coach is not null) coach.Age = 40;
        var chart = user.TeamDepthChart!;
        var qb = chart.GetStartingQB()!;
        // The slot is noted beforehand, because it is needed to look up the emptied place once he
        // has retired.
        int qbSlot = qb.IndexOnTeam;
        qb.Age = 60;                                  // a certain retirement
        var squadPlayer = new PlayerData { FirstName = "Old", LastName = "Hand", Age = 60 };
        user.PracticeSquad.SetPlayer(3, squadPlayer);
        var oldCoach = user.GetCoach(7)!;
        oldCoach.Age = 99;

        RetiringPlayerManager.DetermineRetirees(league);

        // Order counts in this comparison: the main roster's retiree comes before the one from the
        // practice squad.
        Assert.Equal([qb, squadPlayer], league.retiringPlayerList!);
        Assert.Equal([oldCoach], league.retiringCoachList!);
        Assert.Null(user.GetCoach(7));
        Assert.Null(user.GetPlayer(qbSlot));
        // Emptying the roster slot is not enough. The chart has to name another quarterback, or it
        // would still point at a man who has left.
        Assert.NotNull(chart.GetStartingQB());
        Assert.NotSame(qb, chart.GetStartingQB());
        Assert.Equal(TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER - 1, user.MainRoster.FindNumberOfFilledRosterSpots());
        Assert.DoesNotContain(squadPlayer, user.PracticeSquad.roster);
    }
}
