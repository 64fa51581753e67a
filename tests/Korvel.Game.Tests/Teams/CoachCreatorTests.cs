/*
 * Checks the coaches that CoachCreator makes: the rating ranges and starting badges of each post,
 * and the career record it simulates. The tests on ranges and badges draw thousands of coaches
 * through Many and look at the whole sample, while the career tests build one coach by hand and
 * run SimulateCareer on him. Both kinds seed GameRandom first, so each run sees the same draws; a
 * change in the order or number of draws gives another sample.
 */
using Korvel.Engine.Core;
using Korvel.Teams;

namespace Korvel.Tests.Teams;

public class CoachCreatorTests
{
    private static List<CoachData> Many(CoachPositions post, int count, int seed = 1)
    {
        // Gives each post its own seed, 1000 apart. ToList creates the coaches at once; a lazy
        // sequence would draw new ones each time it was read.
        GameRandom.InitState(seed + (int)post * 1000);
        return Enumerable.Range(0, count).Select(_ => CoachCreator.CreateCoach(post)).ToList();
    }

    [Theory]
    [InlineData(CoachPositions.Head_Coach, 60, 94, 60, 94, 70, 84, 70, 84, 70, 94, 75, 94)]
    [InlineData(CoachPositions.OFF_Coordinator, 60, 94, 50, 69, 65, 89, 70, 84, 70, 94, 75, 94)]
    [InlineData(CoachPositions.DEF_Coordinator, 50, 69, 60, 94, 65, 89, 70, 84, 70, 94, 75, 94)]
    [InlineData(CoachPositions.ST_Coordinator, 50, 79, 50, 79, 65, 89, 70, 84, 70, 94, 75, 94)]
    [InlineData(CoachPositions.RB_Coach, 65, 89, 50, 69, 65, 89, 60, 89, 60, 89, 60, 89)]
    [InlineData(CoachPositions.LB_Coach, 50, 69, 70, 89, 65, 89, 60, 89, 60, 89, 60, 89)]
    [InlineData(CoachPositions.Central_Scout, 50, 69, 50, 69, 75, 98, 60, 89, 65, 94, 60, 89)]
    [InlineData(CoachPositions.Generic, 60, 79, 60, 79, 60, 79, 60, 79, 60, 79, 60, 79)]
    public void Ratings_cover_the_ranges_of_the_post(CoachPositions post,
        int offLow, int offHigh, int defLow, int defHigh, int evaLow, int evaHigh,
        int motLow, int motHigh, int devLow, int devHigh, int disLow, int disHigh)
    {
        var coaches = Many(post, 3000);
        // Compares the exact lowest and highest value, so a range that is too narrow fails as well
        // as one that is too wide. The sample must therefore hit both ends: if the 100 portraits
        // are equally likely, 3000 draws miss a given one with a chance of 0.99 to the power 3000,
        // far below one in a billion.
        void Covers(Func<CoachData, int> rating, int low, int high) =>
            Assert.Equal((low, high), (coaches.Min(rating), coaches.Max(rating)));
        Covers(c => c.Offense, offLow, offHigh);
        Covers(c => c.Defense, defLow, defHigh);
        Covers(c => c.Evaluation, evaLow, evaHigh);
        Covers(c => c.Motivation, motLow, motHigh);
        Covers(c => c.Development, devLow, devHigh);
        Covers(c => c.Discipline, disLow, disHigh);
        Covers(c => c.Age, 30, 52);
        Covers(c => c.Skin, 1, 6);
        Covers(c => c.Portrait, 0, 99);
        Assert.All(coaches, c =>
        {
            // Experience is age less a draw of 28 to 34, but at least 1: a coach of 52 has 18 to
            // 24 seasons, one of 30 has 1 or 2.
            Assert.InRange(c.Experience, Math.Max(1, c.Age - 34), Math.Max(1, c.Age - 28));
            Assert.Equal(post, c.CoachPosition);
            Assert.Equal((0, 0, 0), (c.Salary, c.YearsRemainingOnContract, c.Potential));
            // Each playoff appearance ends in either a title or a loss.
            Assert.Equal(c.PlayoffAppearances, c.Championships + c.PlayoffLosses);
            // A season is 16 games without ties, so 10 seasons make 160 wins and losses together.
            Assert.Equal(c.Experience * 16, c.CareerWins + c.CareerLosses);
            Assert.InRange(c.PlayoffAppearances, 0, 10);
            Assert.InRange(c.Championships, 0, 4);
            Assert.False(string.IsNullOrEmpty(c.FirstName));
        });
        Assert.Contains(coaches, c => c.Age == 30 && c.Experience == 1); // 30 less a draw of 29 or more is raised to 1
    }

    [Theory]
    [InlineData(CoachPositions.QB_Coach, CoachBadgeName.Passing_Expert)]
    [InlineData(CoachPositions.OL_Coach, CoachBadgeName.OLine_Expert)]
    [InlineData(CoachPositions.DB_Coach, CoachBadgeName.DB_Expert)]
    [InlineData(CoachPositions.NorthEast_Scout, CoachBadgeName.Minor_League_Roots)]
    [InlineData(CoachPositions.SouthEast_Scout, CoachBadgeName.Eastern_Roots)]
    public void A_position_coach_or_scout_starts_with_his_own_badge_about_15_times_in_100(CoachPositions post, CoachBadgeName badge)
    {
        var coaches = Many(post, 4000);
        var badged = coaches.Where(c => c.Badge1 != -1).ToList();
        // About 600 of the 4000 are expected; the limits allow 480 to 720, more than five standard
        // deviations either way.
        Assert.InRange(badged.Count / 4000.0, 0.12, 0.18);
        Assert.All(badged, c => Assert.Equal((int)badge, c.Badge1));
        // -1 marks an empty slot; a new coach has one badge at most, in the first slot.
        Assert.All(coaches, c => Assert.Equal((-1, -1, -1), (c.Badge2, c.Badge3, c.Badge4)));
    }

    [Theory]
    [InlineData(CoachPositions.OFF_Coordinator, "0,1,2,3,8,9,10,20,21,22,23")]
    [InlineData(CoachPositions.DEF_Coordinator, "4,5,6,8,9,11,18,20,21,22,24")]
    [InlineData(CoachPositions.Head_Coach, "0-24")]
    [InlineData(CoachPositions.ST_Coordinator, "0-24")]
    [InlineData(CoachPositions.Generic, "")]
    public void Coordinators_and_head_coaches_start_with_badges_from_their_lists(CoachPositions post, string badges)
    {
        // An empty string means no badge at all and "0-24" means all 25 ids. Other lists must be
        // in rising order, because they are compared with sorted ids.
        var expected = badges == "" ? Array.Empty<int>()
            : badges == "0-24" ? Enumerable.Range(0, 25).ToArray()
            : badges.Split(',').Select(int.Parse).ToArray();
        // Equality works both ways: no badge outside the list may turn up, and each one on it must
        // be drawn at least once in 8000 coaches.
        var seen = Many(post, 8000).Where(c => c.Badge1 != -1).Select(c => c.Badge1).Distinct().OrderBy(b => b);
        Assert.Equal(expected, seen);
    }

    /// <summary>
    /// The overall less d is taken as a percentage of 16 games and rounded: 99 less 20 is 79, and
    /// 79 times 0.16 is 12.64, so 13.
    /// </summary>
    [Theory]
    [InlineData(99, 20, 13)] // 12.64
    [InlineData(86, 20, 11)] // 66: 10.56
    [InlineData(85, 20, 10)] // 65: 10.4
    [InlineData(79, 29, 8)]  // 50: exactly 8
    [InlineData(20, 29, -1)] // no lower bound: -1.44
    public void Wins_per_season(int overall, int d, int wins) => Assert.Equal(wins, CoachCreator.WinsPerSeason(overall, d));

    [Fact]
    public void A_great_coach_reaches_the_playoffs_every_season_up_to_ten_times()
    {
        for (int seed = 0; seed < 50; seed++)
        {
            GameRandom.InitState(seed);
            // The badge slots are set to -1 because 0 is a real badge id.
            var coach = new CoachData { CoachPosition = CoachPositions.Head_Coach, Offense = 99, Defense = 99, Evaluation = 99, Motivation = 99, Development = 99, Discipline = 99, Experience = 12, Badge1 = -1, Badge2 = -1, Badge3 = -1, Badge4 = -1 };
            CoachCreator.SimulateCareer(coach);
            int wins = coach.CareerWins / 12;
            // With an overall of 99, a d of 20 gives 13 wins and a d of 29 gives 11.2, so 11.
            Assert.InRange(wins, 11, 13);
            // One win figure serves all 12 seasons: 12 wins a season make 144 won and 48 lost.
            Assert.Equal(12 * (16 - wins), coach.CareerLosses);
            // The coach has 12 seasons, but appearances stop at 10.
            Assert.Equal(10, coach.PlayoffAppearances);
            Assert.Equal(10, coach.Championships + coach.PlayoffLosses);
            // A title counts four playoff wins and a lost run between none and four: 3 titles and
            // 7 losses allow 12 to 40.
            Assert.InRange(coach.PlayoffWins, coach.Championships * 4, coach.Championships * 4 + coach.PlayoffLosses * 4);
        }
    }

    [Fact]
    public void An_average_coach_never_reaches_the_playoffs()
    {
        GameRandom.InitState(4);
        // An overall of 70 with a d of 20 gives 8 wins, an even season, and 20 such seasons must
        // bring no appearance.
        var coach = new CoachData { CoachPosition = CoachPositions.Head_Coach, Offense = 70, Defense = 70, Evaluation = 70, Motivation = 70, Development = 70, Discipline = 70, Experience = 20, Badge1 = -1, Badge2 = -1, Badge3 = -1, Badge4 = -1 };
        CoachCreator.SimulateCareer(coach);
        Assert.Equal((0, 0, 0, 0), (coach.PlayoffAppearances, coach.PlayoffWins, coach.PlayoffLosses, coach.Championships));
    }
}
