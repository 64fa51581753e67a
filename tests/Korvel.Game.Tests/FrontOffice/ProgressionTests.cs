/*
 * Checks the yearly progression rules from the small calculations up to a whole league. The yearly
 * bound comes from age, potential, overall and morale; Bound joins it with a practice term and a
 * factor, and Draw picks a change between zero and such a bound. The later tests run
 * ApplyProgression on single players and then the league-wide runs for players and coaches. Random
 * sources are seeded, so a failure can be repeated.
 */
using Korvel.Engine.Core;
using Korvel.FrontOffice.Progression;
using Korvel.Teams;
using Korvel.Tests.Franchise.Season;
using Xunit;

namespace Korvel.Tests.FrontOffice;

public class ProgressionTests
{
    /// <summary>
    /// The terms are summed before the clamp. Overall above potential costs one for each full ten
    /// points in these rows: 92 against 70 is 22 over and costs 2, while 69 against 50 is 19 over
    /// and costs 1. Morale of 85 adds one, 80 adds nothing and 20 takes one away.
    /// </summary>
    [Theory]
    [InlineData(24, 99, 60, 85, 8)]    // 0 + 8 + 1 = 9, clamped
    [InlineData(27, 70, 92, 80, -5)]   // -5 + 2 - 2 + 0
    [InlineData(31, 99, 50, 90, -8)]
    [InlineData(25, 50, 50, 20, -2)]   // -1 + 0 - 1 for low morale
    [InlineData(22, 50, 69, 80, -1)]   // 19 over potential costs 1
    public void The_yearly_bound_adds_age_potential_excess_and_morale(int age, int potential, int overall, int morale, int maxChange) =>
        Assert.Equal(maxChange, PlayerProgressionManager.MaxChange(age, potential, overall, morale));

    /// <summary>
    /// Both ends of each range are listed, so moving a boundary by one point breaks a row. The
    /// steps go up by one except at the top, where 95 gives 6 and 96 gives 8.
    /// </summary>
    [Theory]
    [InlineData(0, -5)] [InlineData(4, -5)] [InlineData(5, -4)] [InlineData(15, -4)] [InlineData(16, -3)] [InlineData(24, -3)]
    [InlineData(25, -2)] [InlineData(35, -2)] [InlineData(36, -1)] [InlineData(44, -1)] [InlineData(45, 0)] [InlineData(55, 0)]
    [InlineData(56, 1)] [InlineData(64, 1)] [InlineData(65, 2)] [InlineData(75, 2)] [InlineData(76, 3)] [InlineData(80, 3)]
    [InlineData(81, 4)] [InlineData(84, 4)] [InlineData(85, 5)] [InlineData(90, 5)] [InlineData(91, 6)] [InlineData(95, 6)]
    [InlineData(96, 8)] [InlineData(99, 8)]
    public void The_potential_term_by_range(int potential, int term) => Assert.Equal(term, PlayerProgressionManager.PotentialTerm(potential));

    /// <summary>
    /// Halves go to the even neighbour: 5 × 0.5 = 2.5 gives 2, 1 × 0.5 gives 0 and 5 × 0.7 = 3.5
    /// gives 4. In double precision 5 × 0.7f stays just under 3.5 and would round to 3, so the type
    /// of the product matters. Practice is added beyond the yearly clamp, as 8 + 3 = 11 shows.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 0.5f, 2)]
    [InlineData(1, 0, 0.5f, 0)]
    [InlineData(5, 0, 0.7f, 4)]
    [InlineData(5, 0, 0.3f, 2)]
    [InlineData(-5, 0, 0.7f, -4)]
    [InlineData(-5, -2, 1f, -7)]
    [InlineData(8, 3, 1f, 11)]
    public void A_ratings_bound_is_rounded_half_to_even(int maxChange, int practice, float factor, int bound) =>
        Assert.Equal(bound, PlayerProgressionManager.Bound(maxChange, practice, factor));

    /// <summary>
    /// The total is averaged over the ten weeks plus three, so 26 / 13 = 2 gives 1 and 52 / 13 = 4
    /// gives 3. A missing array is neutral at 0, whereas a drill with a total of zero is punished
    /// with -2.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(0, -2)]
    [InlineData(10, -1)]
    [InlineData(26, 1)]    // 2 points a week over 10 weeks and 3 playoff weeks
    [InlineData(30, 2)]
    [InlineData(52, 3)]    // two such seasons
    public void A_drills_practice_term_comes_from_its_weekly_average(int? total, int value)
    {
        // The total sits at index 3, the entry read for Blocking, with zeros around it, so reading
        // another drill's entry would give -2.
        int[]? practice = total is { } t ? [0, 0, 0, t, 0, 0, 0, 0, 0, 0, 0, 0] : null;
        Assert.Equal(value, PlayerProgressionManager.GetPracticeValue(practice, PracticeDrills.Blocking, 10));
    }

    [Theory]
    [InlineData(0, 5, 0, 4)]
    [InlineData(0, -5, -4, 0)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(0, 1, 0, 0)]
    public void A_draw_reaches_its_start_and_never_its_end(int a, int b, int low, int high)
    {
        var random = new SeededRandom(9);
        var seen = new HashSet<int>();
        // With at most five possible values, 400 draws from a fixed seed are enough to meet each
        // of them. Comparing whole sets then checks two things at once: the end value never turns
        // up, and no value between it and the start is left out.
        for (int i = 0; i < 400; i++) seen.Add(PlayerProgressionManager.Draw(random, a, b));
        Assert.Equal(Enumerable.Range(low, high - low + 1).ToHashSet(), seen);
    }

    /// <summary>
    /// Flatten gives the player one figure for his ratings, so a test can tell an untouched rating
    /// by comparing it with that same figure. YearsPro starts at 3 and must read 4 after one
    /// progression.
    /// </summary>
    private static PlayerData Player(Position position, int age, int potential, int rating)
    {
        var player = new PlayerData { FirstName = "A", LastName = "B", PlayerPosition = position, Age = age, Potential = potential, YearsPro = 3 };
        SeasonTestTeams.Flatten(player, rating);
        return player;
    }

    /// <summary>
    /// The rows cover a rising receiver, an ageing guard, a kicker near the top of the scale and a
    /// cornerback near the bottom, so both the movement and the limits of 0 and 99 come into play.
    /// </summary>
    [Theory]
    [InlineData(Position.WR, 22, 99, 60)]
    [InlineData(Position.G, 34, 10, 60)]
    [InlineData(Position.K, 24, 99, 98)]
    [InlineData(Position.CB, 23, 80, 1)]
    public void Only_the_groups_ratings_move_within_their_bounds_and_stay_in_range(Position position, int age, int potential, int rating)
    {
        var moved = PlayerProgressionManager.RatingsMovedFor(position);
        for (int seed = 0; seed < 30; seed++)
        {
            var player = Player(position, age, potential, rating);
            // The bound has to be taken before ApplyProgression, which raises the age and may
            // change the ratings that the overall is built from.
            int maxChange = PlayerProgressionManager.MaxChange(age, potential, player.GetOverall(), 80);
            PlayerProgressionManager.ApplyProgression(null, player, 80, 10, new SeededRandom(seed));

            Assert.Equal((age + 1, 4), (player.Age, player.YearsPro));
            foreach (var r in Enum.GetValues<ProgressionRating>())
            {
                int value = PlayerProgressionManager.Get(player, r);
                Assert.InRange(value, 0, 99);
                // A rating outside the position's group must stay put. One inside moves in a
                // single direction, given by the sign of the bound: the kicker has 0 + 8 + 0 = 8,
                // so his ratings may go from 98 up to the cap of 99 but not down.
                if (!moved.Contains(r)) Assert.Equal(rating, value);
                else if (maxChange >= 0) Assert.InRange(value, rating, Math.Min(99, rating + maxChange));
                else Assert.InRange(value, Math.Max(0, rating + maxChange), rating);
            }
        }
        if (position == Position.WR) Assert.DoesNotContain(ProgressionRating.RouteRunning, moved);
    }

    /// <summary>
    /// With no position there is no group to move, yet the ratings are still brought into range:
    /// speed goes from -3 to 0 and catching from 120 to 99. Age still goes up by one.
    /// </summary>
    [Fact]
    public void An_unknown_position_only_ages()
    {
        var player = Player(Position.None, 26, 50, 120);
        player.Speed = -3;
        PlayerProgressionManager.ApplyProgression(null, player, 80, 10, new SeededRandom(1));
        Assert.Equal((27, 0, 99), (player.Age, player.Speed, player.Catching));
    }

    [Fact]
    public void The_yearly_run_ages_every_player_and_only_the_users_coaches()
    {
        var league = SeasonTestTeams.League(false, 8, seed: 4).Franchise;
        // Ages are stored per player before the run, skipping empty roster slots, because the run
        // changes the same player objects in place.
        var ages = league.TeamIDMasterList!.SelectMany(id => league.FindTeamData(id)!.MainRoster!.roster).Where(p => p is not null).ToDictionary(p => p!, p => p!.Age);
        var user = league.FindTeamData(league.UserTeamID)!;
        var other = league.FindTeamData(league.TeamIDMasterList!.First(id => id != league.UserTeamID))!;
        // One coach from the user's staff and one from another team are enough to show the
        // difference: the first must be a year older afterwards, the second unchanged.
        int userCoach = user.CoachingStaff!.First(c => c is not null)!.Age;
        int otherCoach = other.CoachingStaff!.First(c => c is not null)!.Age;

        PlayerProgressionManager.DoPlayerProgressions(league, new SeededRandom(3));
        PlayerProgressionManager.DoCoachProgressions(league);

        Assert.True(league.playerProgressionDone);
        Assert.All(ages, pair => Assert.Equal(pair.Value + 1, pair.Key.Age));
        Assert.Equal(userCoach + 1, user.CoachingStaff!.First(c => c is not null)!.Age);
        Assert.Equal(otherCoach, other.CoachingStaff!.First(c => c is not null)!.Age);
    }
}
