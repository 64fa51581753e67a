/*
 * Pins the numbers derived from a player's ratings: the overall per position, letter grades,
 * scouting estimates and hand-over speeds. Players come from PlayerFixtures, whose index order
 * these tests share, and expected values are literals, so a changed weight, rounding mode or
 * border shows up as a failure. Tests that depend on chance seed GameRandom first, and tests of
 * logged messages open a LogCapture before the calls they check.
 */
using Korvel.Engine.Core;
using Korvel.Teams;
using Korvel.Tests.Startup;

namespace Korvel.Tests.Teams;

public class PlayerRatingsTests
{
    // Every rating different, so a term read from the wrong rating or added with the wrong weight shows.
    private static readonly int[] mixedA = { 77, 80, 83, 86, 89, 92, 95, 98, 41, 44, 47, 50, 53, 56, 59, 62, 65, 68, 71, 74, 77 };
    /// <summary>
    /// The second set also separates indexes 0 and 20: both are 77 in the first set, but 57 and 77
    /// here, so mixing up Awareness and Potential shows.
    /// </summary>
    private static readonly int[] mixedB = { 57, 68, 79, 90, 51, 62, 73, 84, 95, 56, 67, 78, 89, 50, 61, 72, 83, 94, 55, 66, 77 };

    [Theory]
    [InlineData(Position.QB, 58, 69)]
    [InlineData(Position.RB, 89, 72)]
    [InlineData(Position.FB, 93, 76)]
    [InlineData(Position.WR, 93, 71)]
    [InlineData(Position.TE, 96, 71)]
    [InlineData(Position.OT, 91, 72)]
    [InlineData(Position.G, 93, 74)]
    [InlineData(Position.C, 97, 77)]
    [InlineData(Position.K, 52, 70)]
    [InlineData(Position.P, 53, 71)]
    [InlineData(Position.KR, 89, 73)]
    [InlineData(Position.PR, 90, 73)] // mixed A sums to exactly 89.5: the half goes to the even 90
    [InlineData(Position.DT, 69, 69)]
    [InlineData(Position.DE, 69, 68)]
    [InlineData(Position.OLB, 73, 78)]
    [InlineData(Position.ILB, 74, 77)]
    [InlineData(Position.CB, 77, 83)]
    [InlineData(Position.FS, 76, 78)]
    [InlineData(Position.SS, 76, 80)]
    public void Overall_at_each_position_weighs_its_own_ratings(Position position, int expectedA, int expectedB)
    {
        // The player is a QB in each row, so the result must follow the position passed in and not
        // the player's own.
        Assert.Equal(expectedA, PlayerFixtures.WithRatings(Position.QB, mixedA).GetOverall(position));
        Assert.Equal(expectedB, PlayerFixtures.WithRatings(Position.QB, mixedB).GetOverall(position));
    }

    [Theory]
    [InlineData(Position.K, 10, 85, 42)] // 42.5 exactly: down to the even 42
    [InlineData(Position.K, 10, 87, 44)] // 43.5 exactly: up to the even 44
    [InlineData(Position.QB, 9, 50, 16)] // 16.5 exactly
    [InlineData(Position.WR, 1, 95, 29)] // 95 × 0.3 in single precision is 28.500002, not a tie
    public void Half_way_sums_round_to_even_in_single_precision(Position position, int attributeIndex, int value, int expected)
    {
        // The other ratings stay 0, which reduces the weighted sum to one term: for the kicker 85
        // × 0.5 = 42.5, an exact tie that rounds to 42.
        var player = new PlayerData { PlayerPosition = position };
        PlayerFixtures.SetRating(player, attributeIndex, value);
        Assert.Equal(expected, player.GetOverall());
    }

    [Fact]
    public void Overall_is_clamped_to_1_and_99()
    {
        // Ratings of 0 must still give 1. The loop also takes in positions without a formula,
        // which return 1 by another route.
        foreach (Position p in Enum.GetValues<Position>())
            Assert.Equal(1, PlayerFixtures.AllRatings(p, 0).GetOverall(p));
        Assert.Equal(99, PlayerFixtures.AllRatings(Position.WR, 99).GetOverall());
    }

    [Theory]
    [InlineData(Position.GUN)]
    [InlineData(Position.BLK)]
    [InlineData(Position.None)]
    [InlineData(Position.EMPTY)]
    public void A_position_without_formula_gives_1_and_logs_each_time(Position position)
    {
        using var log = new LogCapture();
        var player = PlayerFixtures.AllRatings(position, 90);
        // Two calls must give two messages, so the unknown position is reported again and not
        // remembered.
        Assert.Equal(1, player.GetOverall());
        Assert.Equal(1, player.GetOverall());
        Assert.Equal(new[] { "Unknown position specified: " + position, "Unknown position specified: " + position }, log.Messages);
    }

    [Fact]
    public void Overall_allocates_nothing()
    {
        var player = PlayerFixtures.WithRatings(Position.CB, mixedA);
        // A first call outside the measurement keeps one-time start-up allocations out of the
        // count.
        player.GetOverall();
        long before = GC.GetAllocatedBytesForCurrentThread();
        int total = 0;
        // GUN is skipped because it has no formula, and building its log message would allocate.
        for (int i = 0; i < 1000; i++)
            for (int p = 0; p <= (int)Position.SS; p++)
                if (p is not (int)Position.GUN) total += player.GetOverall((Position)p);
        // The difference is computed before Assert.Equal runs, so what the assertion itself
        // allocates does not count.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Uses the sum, so the measured calls have a result that matters.
        Assert.True(total > 0);
    }

    /// <summary>
    /// Rows pair the top and bottom of a band, and the bands differ in width: B covers 84 to 86,
    /// but D+ covers 58 to 66. Moving a border by one breaks a row.
    /// </summary>
    [Theory]
    [InlineData(97, "A+")]
    [InlineData(99, "A+")]
    [InlineData(96, "A")]
    [InlineData(94, "A")]
    [InlineData(93, "A-")]
    [InlineData(91, "A-")]
    [InlineData(90, "B+")]
    [InlineData(87, "B+")]
    [InlineData(86, "B")]
    [InlineData(84, "B")]
    [InlineData(83, "B-")]
    [InlineData(81, "B-")]
    [InlineData(80, "C+")]
    [InlineData(76, "C+")]
    [InlineData(75, "C")]
    [InlineData(71, "C")]
    [InlineData(70, "C-")]
    [InlineData(67, "C-")]
    [InlineData(66, "D+")]
    [InlineData(58, "D+")]
    [InlineData(57, "D")]
    [InlineData(49, "D")]
    [InlineData(48, "D-")]
    [InlineData(41, "D-")]
    [InlineData(40, "F")]
    [InlineData(0, "F")]
    public void Grades_change_at_their_borders(int value, string grade) =>
        Assert.Equal(grade, TeamData.GetAttributeGradeFromNumber(value));

    [Fact]
    public void X_factor_starts_at_92()
    {
        Assert.True(92 >= PlayerData.XFactorThreshold);
        Assert.False(91 >= PlayerData.XFactorThreshold);
    }

    [Fact]
    public void Attribute_index_follows_the_table_and_unknown_indexes_give_0()
    {
        // Values 10 to 30 are all different, so a swapped pair of indexes cannot pass.
        var player = PlayerFixtures.WithRatings(Position.QB, Enumerable.Range(10, 21).ToArray());
        for (int i = 0; i <= 20; i++) Assert.Equal(10 + i, player.GetAttributeByIndex(i));
        // Reading both end properties directly ties the index order to real members; the loop
        // alone would miss the same swap made in both SetRating and GetAttributeByIndex.
        Assert.Equal(10, player.Awareness);
        Assert.Equal(30, player.Potential);
        using var log = new LogCapture();
        Assert.Equal(0, player.GetAttributeByIndex(21));
        Assert.Equal(0, player.GetAttributeByIndex(-1));
        Assert.Equal(new[] { "Unknown attribute index: 21", "Unknown attribute index: -1" }, log.Messages);
    }

    [Fact]
    public void Full_scouting_knowledge_gives_the_true_overall()
    {
        // With full knowledge the estimate has no margin left, so the outcome must not depend on
        // this seed.
        GameRandom.InitState(5);
        var player = PlayerFixtures.WithRatings(Position.CB, mixedA);
        player.ScoutPercentage = 100;
        player.CalculateEstimatedOverallRating();
        Assert.Equal(player.GetOverall(), player.EstimatedOverall);
    }

    [Theory]
    [InlineData(0, 20)]
    [InlineData(50, 10)]
    [InlineData(99, 1)]
    public void Estimates_stay_within_the_scouting_margin(int scoutPercentage, int margin)
    {
        var seen = new HashSet<int>();
        foreach (int rating in new[] { 5, 60, 99 })
        {
            var player = PlayerFixtures.AllRatings(Position.K, rating);
            player.ScoutPercentage = scoutPercentage;
            int overall = player.GetOverall();
            // Fixed seeds make the run repeatable, and 400 of them give the widest range, 40
            // offsets, room to show both its ends.
            for (int seed = 0; seed < 400; seed++)
            {
                GameRandom.InitState(seed);
                player.CalculateEstimatedOverallRating();
                // The offset runs from -margin to margin - 1, and the estimate is cut to 0 to 99.
                // At margin 10 an overall of 60 may give 50 to 69.
                int low = Math.Max(0, overall - margin), high = Math.Min(99, overall + margin - 1);
                Assert.InRange(player.EstimatedOverall, low, high);
                // Offsets are collected for the middle rating alone, because near 0 or 99 the cut
                // would hide the ends of the range.
                if (rating == 60) seen.Add(player.EstimatedOverall - overall);
            }
        }
        // Both ends of the half-open range are reached, the upper bound never.
        Assert.Contains(-margin, seen);
        Assert.Contains(margin - 1, seen);
    }

    /// <summary>
    /// The QB row expects nine tenths of Speed, 80 × 0.9 = 72, and then 72 × 0.013 = 0.936 for the
    /// animator. The WR rows reach the limits 1.28 and 0.85, while a kicker gets 1.0 at either
    /// speed.
    /// </summary>
    [Theory]
    [InlineData(Position.QB, 80, 72f, 0.936f)]
    [InlineData(Position.WR, 99, 99f, 1.28f)] // 1.287 clamped
    [InlineData(Position.WR, 50, 50f, 0.85f)] // 0.65 clamped
    [InlineData(Position.K, 99, 99f, 1.0f)]
    [InlineData(Position.K, 10, 10f, 1.0f)]
    public void Hand_over_speeds(Position position, int speed, float speedAttribute, float animatorSpeed)
    {
        var player = new PlayerData { PlayerPosition = position, Speed = speed };
        // The last argument is the number of decimal places compared, which absorbs
        // single-precision error.
        Assert.Equal(speedAttribute, player.GetSpeedAttribute(), 4);
        Assert.Equal(animatorSpeed, player.GetAnimatorSpeed(), 5);
    }
}
