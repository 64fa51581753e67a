/*
 * Checks the random creation of players: scaling by grade, the odds of the grades, the range of
 * each draw, jersey numbers, whole players and the name banks. Draws come from a shared random
 * stream, so tests seed it with GameRandom.InitState to get repeatable results. The constructor
 * closes any league stream first, because the creator would otherwise draw from that one and
 * ignore the seed. Later tests build on earlier ones: the ratings of whole players are judged with
 * the same scaling that is checked first.
 */
using Korvel.Engine.Core;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.Tests.Teams;

public class PlayerCreatorTests
{
    // These seed the shared stream, which the creator draws from only while no league's stream is open; a fixture
    // league built by an earlier test may have left one open.
    public PlayerCreatorTests() => LeagueRandom.Close();

    /// <summary>
    /// The grade A rows fit a factor of 1.125: 88 gives 99, 87 gives 97.875 and rounds to 98, and
    /// 99 gives 111.375 and is capped at 99. At the low end results stop at 50, as the draw of 5
    /// shows, and a grade outside the enum gives 50 whatever was drawn.
    /// </summary>
    [Theory]
    [InlineData(44, CreatedPlayerRating.A, 50)] // 49.5: the half goes to the even 50
    [InlineData(88, CreatedPlayerRating.A, 99)]
    [InlineData(87, CreatedPlayerRating.A, 98)]
    [InlineData(99, CreatedPlayerRating.A, 99)]
    [InlineData(60, CreatedPlayerRating.B, 56)]
    [InlineData(99, CreatedPlayerRating.C_D, 84)]
    [InlineData(5, CreatedPlayerRating.B, 50)]
    [InlineData(90, (CreatedPlayerRating)7, 50)]
    public void Scaling_by_grade(int drawn, CreatedPlayerRating grade, int expected) =>
        Assert.Equal(expected, PlayerCreator.AdjustAttributeByRating(drawn, grade));

    /// <summary>
    /// Grade B is rolled after the roll for A has failed, so its chance is the product of both. For
    /// a main roster A comes in 4 of 50 cases, or 0.08, and B in 46/50 * 4/50, or 0.0736. A
    /// practice squad player gets A every time, which leaves nothing for B.
    /// </summary>
    [Theory]
    [InlineData(RosterType.MainTeamRoster, PlayerPoolStrength.Normal, 4.0 / 50, 46.0 / 50 * 4 / 50)]
    [InlineData(RosterType.Draft, PlayerPoolStrength.Normal, 4.0 / 180, 176.0 / 180 * 4 / 120)]
    [InlineData(RosterType.Draft, PlayerPoolStrength.Very_Strong, 6.0 / 180, 174.0 / 180 * 6 / 120)]
    [InlineData(RosterType.FreeAgency, PlayerPoolStrength.Very_Weak, 2.0 / 300, 298.0 / 300 * 2 / 200)]
    [InlineData(RosterType.PracticeSquad, PlayerPoolStrength.Normal, 1.0, 0.0)]
    public void Grades_come_as_often_as_the_rolls_allow(RosterType type, PlayerPoolStrength strength, double chanceA, double chanceB)
    {
        // The fixed seed makes the counts the same on each run, so the test cannot fail by chance
        // from one run to the next.
        GameRandom.InitState(3);
        const int draws = 60_000;
        int a = 0, b = 0;
        for (int i = 0; i < draws; i++)
        {
            var grade = PlayerCreator.DeterminePlayerRating(type, strength);
            if (grade == CreatedPlayerRating.A) a++;
            else if (grade == CreatedPlayerRating.B) b++;
        }
        // The band is 15 percent of the expected share plus 0.0005. The fixed part matters where
        // the share is 0: a band made of a percentage alone would have no width there.
        Assert.InRange(a / (double)draws, chanceA * 0.85 - 0.0005, chanceA * 1.15 + 0.0005);
        Assert.InRange(b / (double)draws, chanceB * 0.85 - 0.0005, chanceB * 1.15 + 0.0005);
    }

    /// <summary>
    /// Both limits are inclusive values that must actually occur. The name of a rating serves as a
    /// label and, through its length, as part of the seed.
    /// </summary>
    public static IEnumerable<object[]> DrawTables()
    {
        // (draw, position, lowest, highest): enough draws reach both ends of every range.
        var rows = new (Func<Position, int> draw, string name, Position position, int low, int high)[]
        {
            (PlayerCreator.GetBlockSheddingByPosition, "BLKS", Position.DE, 75, 99),
            (PlayerCreator.GetBlockSheddingByPosition, "BLKS", Position.ILB, 70, 94),
            (PlayerCreator.GetBlockSheddingByPosition, "BLKS", Position.SS, 60, 74),
            (PlayerCreator.GetBlockSheddingByPosition, "BLKS", Position.WR, 5, 49),
            (PlayerCreator.GetPassRushingByPosition, "PASR", Position.DT, 75, 99),
            (PlayerCreator.GetPassRushingByPosition, "PASR", Position.OLB, 60, 79),
            (PlayerCreator.GetPassRushingByPosition, "PASR", Position.CB, 30, 44),
            (PlayerCreator.GetBlockingByPosition, "BLK", Position.FB, 75, 99),
            (PlayerCreator.GetBlockingByPosition, "BLK", Position.C, 75, 99),
            (PlayerCreator.GetBlockingByPosition, "BLK", Position.TE, 60, 94),
            (PlayerCreator.GetBlockingByPosition, "BLK", Position.WR, 50, 74),
            (PlayerCreator.GetBlockingByPosition, "BLK", Position.QB, 5, 49),
            (PlayerCreator.GetBlockingByPosition, "BLK", Position.K, 5, 49),
            (PlayerCreator.GetCatchByPosition, "CAT", Position.WR, 75, 99),
            (PlayerCreator.GetCatchByPosition, "CAT", Position.FB, 70, 94),
            (PlayerCreator.GetCatchByPosition, "CAT", Position.FS, 40, 74),
            (PlayerCreator.GetCatchByPosition, "CAT", Position.ILB, 20, 49),
            (PlayerCreator.GetCatchByPosition, "CAT", Position.G, 5, 49),
            (PlayerCreator.GetRouteRunningByPosition, "RR", Position.WR, 75, 99),
            (PlayerCreator.GetRouteRunningByPosition, "RR", Position.TE, 70, 89),
            (PlayerCreator.GetRouteRunningByPosition, "RR", Position.CB, 40, 59),
            (PlayerCreator.GetCoverByPosition, "COV", Position.SS, 75, 94),
            (PlayerCreator.GetCoverByPosition, "COV", Position.OLB, 70, 89),
            (PlayerCreator.GetCoverByPosition, "COV", Position.DE, 5, 49),
            (PlayerCreator.GetFumbleByPosition, "FUM", Position.RB, 55, 94),
            (PlayerCreator.GetFumbleByPosition, "FUM", Position.TE, 40, 74),
            (PlayerCreator.GetFumbleByPosition, "FUM", Position.QB, 5, 49),
            (PlayerCreator.GetHitPowerByPosition, "HITP", Position.DT, 60, 99),
            (PlayerCreator.GetHitPowerByPosition, "HITP", Position.FS, 40, 79),
            (PlayerCreator.GetKickAccuracyByPosition, "KIA", Position.P, 75, 94),
            (PlayerCreator.GetKickPowerByPosition, "KIP", Position.QB, 30, 59),
            (PlayerCreator.GetSpeedByPosition, "SPD", Position.CB, 80, 99),
            (PlayerCreator.GetSpeedByPosition, "SPD", Position.TE, 65, 94),
            (PlayerCreator.GetSpeedByPosition, "SPD", Position.K, 60, 89),
            (PlayerCreator.GetSpeedByPosition, "SPD", Position.DT, 55, 79),
            (PlayerCreator.GetSpeedByPosition, "SPD", Position.GUN, 60, 79),
            (PlayerCreator.GetTackleByPosition, "TKL", Position.ILB, 75, 99),
            (PlayerCreator.GetTackleByPosition, "TKL", Position.CB, 70, 89),
            (PlayerCreator.GetTackleBreakByPosition, "TLB", Position.FB, 60, 99),
            (PlayerCreator.GetTackleBreakByPosition, "TLB", Position.TE, 50, 79),
            (PlayerCreator.GetTackleBreakByPosition, "TLB", Position.KR, 30, 59),
            (PlayerCreator.GetThrowAccuracyByPosition, "THA", Position.QB, 70, 98),
            (PlayerCreator.GetThrowPowerByPosition, "THP", Position.P, 30, 74),
            (PlayerCreator.GetThrowPowerByPosition, "THP", Position.WR, 30, 59),
            (PlayerCreator.GetWeightByPosition, "WGT", Position.G, 280, 329),
            (PlayerCreator.GetWeightByPosition, "WGT", Position.OLB, 200, 274),
            (PlayerCreator.GetWeightByPosition, "WGT", Position.K, 175, 224),
            (PlayerCreator.GetWeightByPosition, "WGT", Position.QB, 190, 239),
            (PlayerCreator.GetWeightByPosition, "WGT", Position.FB, 190, 229),
            (PlayerCreator.GetWeightByPosition, "WGT", Position.PR, 200, 239),
            (PlayerCreator.GetHeightByPosition, "HGT", Position.DE, 70, 79),
            (PlayerCreator.GetHeightByPosition, "HGT", Position.CB, 68, 77),
        };
        // The values are reordered to match the parameters of the test, which takes the draw
        // function last.
        foreach (var row in rows) yield return new object[] { row.name, row.position, row.low, row.high, row.draw };
    }

    /// <summary>
    /// Comparing the smallest and largest value with the limits catches a range that is too wide as
    /// well as one that is too narrow. The widest range, 200 to 274, has 75 values, so 4000 even
    /// draws hit each about 53 times and missing an end is very unlikely.
    /// </summary>
    [Theory]
    [MemberData(nameof(DrawTables))]
    public void Each_draw_covers_exactly_its_range(string rating, Position position, int low, int high, Func<Position, int> draw)
    {
        // The seed differs by position and by the length of the name: a four-letter rating starts
        // from 400 plus the position's number.
        GameRandom.InitState(rating.Length * 100 + (int)position);
        // Starting from the opposite extremes lets the first draw set both values.
        int min = int.MaxValue, max = int.MinValue;
        for (int i = 0; i < 4000; i++)
        {
            int value = draw(position);
            min = Math.Min(min, value);
            max = Math.Max(max, value);
        }
        Assert.Equal((low, high), (min, max));
    }

    /// <summary>
    /// The ranges are inclusive and separated by commas: "10-18,80-89" allows 9 + 10 = 19 numbers.
    /// The test wants each of them to be drawn and no others.
    /// </summary>
    [Theory]
    [InlineData(Position.QB, "1-19")]
    [InlineData(Position.K, "1-19")]
    [InlineData(Position.RB, "20-49")]
    [InlineData(Position.SS, "20-49")]
    [InlineData(Position.WR, "10-18,80-89")]
    [InlineData(Position.TE, "40-49,80-89")]
    [InlineData(Position.OT, "50-79")]
    [InlineData(Position.DE, "50-79,90-99")]
    [InlineData(Position.ILB, "40-59,90-99")]
    [InlineData(Position.GUN, "1-99")]
    public void Jersey_numbers_by_position(Position position, string ranges)
    {
        var allowed = new HashSet<int>();
        foreach (var range in ranges.Split(','))
        {
            var bounds = range.Split('-').Select(int.Parse).ToArray();
            for (int n = bounds[0]; n <= bounds[1]; n++) allowed.Add(n);
        }
        GameRandom.InitState((int)position);
        var seen = new HashSet<int>();
        // The largest set has 99 numbers, so 5000 even draws hit each about 50 times.
        for (int i = 0; i < 5000; i++) seen.Add(PlayerCreator.GetJerseyNumberByPosition(position));
        // Both sets are sorted because a hash set promises no order.
        Assert.Equal(allowed.OrderBy(n => n), seen.OrderBy(n => n));
    }

    /// <summary>
    /// The stream is reset before each creation; without the second reset the second player would
    /// continue from where the first one stopped. Ratings, body, number and portrait are compared,
    /// so a value drawn from another source of chance would show up here.
    /// </summary>
    [Fact]
    public void The_same_seed_makes_the_same_player()
    {
        GameRandom.InitState(99);
        var first = PlayerCreator.CreatePlayer(Position.TE, RosterType.Draft, PlayerPoolStrength.Normal);
        GameRandom.InitState(99);
        var second = PlayerCreator.CreatePlayer(Position.TE, RosterType.Draft, PlayerPoolStrength.Normal);
        Assert.Equal(first.FullName, second.FullName);
        Assert.Equal(Enumerable.Range(0, 21).Select(first.GetAttributeByIndex), Enumerable.Range(0, 21).Select(second.GetAttributeByIndex));
        Assert.Equal((first.Weight, first.Height, first.Number, first.PortraitID), (second.Weight, second.Height, second.Number, second.PortraitID));
    }

    /// <summary>
    /// The ages are inclusive and depend on the kind of roster: draft players are 20 to 22, free
    /// agents 22 to 31.
    /// </summary>
    [Theory]
    [InlineData(RosterType.MainTeamRoster, 21, 30)]
    [InlineData(RosterType.PracticeSquad, 21, 30)]
    [InlineData(RosterType.Draft, 20, 22)]
    [InlineData(RosterType.FreeAgency, 22, 31)]
    public void Generated_rosters_look_like_football_rosters(RosterType type, int youngest, int oldest)
    {
        // Positions in the proportions of a main roster's targets.
        var lineup = TeamData.ALL_GENERIC_POSITIONS.SelectMany(p => Enumerable.Repeat(p, RosterData.GetTargetNumberOfPlayersForPosition(p))).ToArray();
        // Players are gathered over all 60 seeds, because the checks after the loop compare
        // averages and need more than one roster's worth.
        var byPosition = new Dictionary<Position, List<PlayerData>>();
        for (int seed = 0; seed < 60; seed++)
        {
            GameRandom.InitState(seed);
            foreach (var position in lineup)
            {
                var p = PlayerCreator.CreatePlayer(position, type, PlayerPoolStrength.Normal);
                Assert.InRange(p.Age, youngest, oldest);
                for (int i = 0; i < 20; i++) Assert.InRange(p.GetAttributeByIndex(i), 50, 99);
                Assert.InRange(p.Potential, 65, 99);
                Assert.InRange(p.SkinColor, 1, 5);
                int size = PortraitManager.GetSizeIDFromWeight(p.Weight);
                // A portrait id counts from 0 within the group for its skin colour and size, so
                // the highest valid one is the group's number of portraits minus 1. The size
                // follows from the weight and has to be worked out first.
                Assert.InRange(p.PortraitID, 0, PortraitManager.GetNumberOfPortaitsAvailable(p.SkinColor, size) - 1);
                Assert.All(new[] { p.Sleeves, p.Wraps, p.Visor, p.Bands }, gear => Assert.InRange(gear, 0, 1));
                Assert.False(string.IsNullOrWhiteSpace(p.FirstName));
                Assert.False(string.IsNullOrWhiteSpace(p.LastName));
                // A new player has no contract and no draft round yet, so these three stay 0.
                Assert.Equal((0, 0, 0), (p.Salary, p.YearsRemainingOnContract, p.RoundDrafted));
                if (!byPosition.TryGetValue(position, out var list)) byPosition[position] = list = new List<PlayerData>();
                list.Add(p);
            }
        }

        // A player is generated for his position: he plays it better than a typical other one.
        foreach (var (position, players) in byPosition)
        {
            double own = players.Average(p => p.GetOverall());
            double asQuarterback = players.Average(p => p.GetOverall(Position.QB));
            // Quarterbacks are left out because both averages are the same for them.
            if (position != Position.QB) Assert.True(own > asQuarterback, $"{position}: {own:F1} at own position, {asQuarterback:F1} at QB");
        }
        // A quarterback's defensive ratings come only from the bottom of the scale: 50, or a little more for grade A.
        Assert.All(byPosition[Position.QB], qb =>
        {
            foreach (int rating in new[] { qb.Tackling, qb.BlockShedding, qb.PassRushing, qb.HitPower, qb.ManCoverage, qb.ZoneCoverage })
                Assert.InRange(rating, 50, 55);
        });
        // Weight alone decides the portrait size, so tackles must all fall into size 1 and
        // receivers into size 0, without overlap.
        Assert.All(byPosition[Position.DT], dt => Assert.Equal(1, PortraitManager.GetSizeIDFromWeight(dt.Weight)));
        Assert.All(byPosition[Position.WR], wr => Assert.Equal(0, PortraitManager.GetSizeIDFromWeight(wr.Weight)));
        Assert.True(byPosition[Position.OT].Average(p => p.Weight) > byPosition[Position.WR].Average(p => p.Weight) + 80);
        Assert.True(byPosition[Position.CB].Average(p => p.Speed) > byPosition[Position.G].Average(p => p.Speed) + 10);
        // Gear is worn about 39 times in 99.
        double visors = byPosition.Values.SelectMany(v => v).Average(p => p.Visor);
        // 39 in 99 is about 0.394, and the band leaves room for chance on either side.
        Assert.InRange(visors, 0.34, 0.45);
    }

    [Fact]
    public void Name_banks_are_loaded_from_content_and_trimmed()
    {
        var first = PlayerNameBanks.LoadPlayerFirstNamesBank();
        var last = PlayerNameBanks.LoadPlayerLastNameBank();
        Assert.True(first.Length > 100);
        Assert.True(last.Length > 100);
        Assert.All(first.Concat(last), name => Assert.Equal(name.Trim(), name));
        // In capitals, as the roster files' names read, so made players and built-in ones show alike.
        Assert.All(first.Concat(last), name => Assert.Equal(name.ToUpperInvariant(), name));
        Assert.DoesNotContain("", first);
        // The line of three blanks survives as an empty entry, while the zero-length lines
        // disappear: empty lines are dropped before trimming. A name file with a blank-filled line
        // would therefore yield an empty name, which is why the first-name bank is checked for
        // one.
        Assert.Equal(new[] { "Ann", "Bo", "", "Cy" }, Korvel.Startup.AssetManager.SplitAndTrimTextFile("Ann\r\nBo\r\n\n   \nCy\n"));
    }

    /// <summary>
    /// Sends the limits of a draw through the same scaling as the draw itself, so an expected range
    /// moves with the grade. A draw of 60 to 99 becomes 68 to 99 for grade A, where 67.5 rounds to
    /// the even 68 and the top is capped.
    /// </summary>
    private static int Scaled(int drawn, CreatedPlayerRating grade) => PlayerCreator.AdjustAttributeByRating(drawn, grade);

    [Theory]
    [InlineData(RosterType.MainTeamRoster, PlayerPoolStrength.Normal)]
    [InlineData(RosterType.Draft, PlayerPoolStrength.Very_Strong)]
    [InlineData(RosterType.FreeAgency, PlayerPoolStrength.Normal)]
    public void Ratings_follow_the_grade_the_player_was_given(RosterType type, PlayerPoolStrength strength)
    {
        var seenGrades = new HashSet<CreatedPlayerRating>();
        for (int seed = 0; seed < 3000; seed++)
        {
            GameRandom.InitState(seed);
            // The grade is the first draw of a player: peek at it, then make the player from the same state.
            var state = GameRandom.Shared.State;
            var grade = PlayerCreator.DeterminePlayerRating(type, strength);
            // Putting the state back makes CreatePlayer roll the same grade again. This holds
            // while the grade is its first draw; a draw placed before it would make the peeked
            // grade and the player's differ.
            GameRandom.Shared.State = state;
            // The 17 positions take turns, so each comes up about 176 times in 3000 seeds.
            var position = TeamData.ALL_GENERIC_POSITIONS[seed % 17];
            var p = PlayerCreator.CreatePlayer(position, type, strength);
            seenGrades.Add(grade);

            Assert.InRange(p.Awareness, Scaled(60, grade), Scaled(99, grade));
            Assert.InRange(p.Fitness, Scaled(60, grade), Scaled(99, grade));
            Assert.InRange(p.Discipline, Scaled(65, grade), Scaled(99, grade));
            if (position is Position.RB or Position.WR or Position.CB or Position.FS or Position.SS)
                Assert.InRange(p.Speed, Scaled(80, grade), Scaled(99, grade));
            if (position == Position.QB)
                Assert.InRange(p.ThrowAccuracy, Scaled(70, grade), Scaled(98, grade));
            if (position is Position.K or Position.P)
                Assert.InRange(p.KickPower, Scaled(75, grade), Scaled(94, grade));
            // Top-graded free agents are older than the pool as a whole, whose ages start at 22.
            if (type == RosterType.FreeAgency && grade == CreatedPlayerRating.A) Assert.InRange(p.Age, 28, 31);
        }
        // All three grades must have turned up, or the range checks above would have skipped one
        // of them unnoticed.
        Assert.Equal(3, seenGrades.Count);
    }
}
