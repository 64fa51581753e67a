/*
 * Pins how PlayerStats turns raw counters into a passer rating, display texts, column lists and a
 * CSV row, and how lines are summed and cleared. Each test builds a line with an object
 * initializer, calls one or two methods and compares exact text or numbers. Stat indexes link the
 * parts: GetStatsForCategory returns them, and GetStatByIndex and GetStatAbbreviation turn them
 * into cell text and headings. Tests that provoke an error message hold a LogCapture while they
 * call, and those that check formatted numbers hold a UsNumbers.
 */
using Korvel.Stats;
using Korvel.Tests.Startup;

namespace Korvel.Tests.Stats;

public class PlayerStatsTests
{
    /// <summary>
    /// The expected numbers follow the standard passer rating, in which four parts are each held
    /// between 0 and 2.375, summed, divided by 6 and multiplied by 100. For 20 of 30, 250 yards, 2
    /// touchdowns and 1 interception the parts are 1.833, 1.333, 1.333 and 1.542, so 6.042 gives
    /// 100.69 and rounds to 101. The second row reaches the upper limit in every part (158.33), the
    /// fourth falls to the lower limit, and zero attempts must give 0 instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(20, 30, 250, 2, 1, 101)]
    [InlineData(10, 10, 300, 5, 0, 158)]
    [InlineData(1, 2, 10, 0, 0, 65)]
    [InlineData(0, 1, 0, 0, 1, 0)]
    [InlineData(0, 0, 0, 0, 0, 0)]
    public void Passer_rating_clamps_each_part_and_rounds(int completions, int attempts, int yards, int touchdowns, int interceptions, int rating)
    {
        var line = new PlayerStats { QBCompletions = completions, QBAttempts = attempts, QBPassYards = yards, QBPassTDs = touchdowns, QBInts = interceptions };
        Assert.Equal(rating, line.GetQBRating());
        Assert.Equal(rating.ToString(), line.GetStatByIndex(0));
    }

    /// <summary>
    /// Each row holds a line, a stat index and the text expected for it. The formats differ by
    /// index: a rushing average drops a trailing zero ("7", "0") while a punting average keeps one
    /// decimal ("0.0"), and passing yards are grouped ("2,345") while kick return yards are not.
    /// Midpoints differ too, since 181 / 4 = 45.25 goes up to 45.3 but percentages go to the even
    /// number. Rows with no attempts guard the division.
    /// </summary>
    public static TheoryData<PlayerStats, int, string> Displays() => new()
    {
        { new PlayerStats { RushYards = 7, RushAttempts = 1 }, 12, "7" },
        { new PlayerStats { RushYards = 10, RushAttempts = 4 }, 12, "2.5" },
        { new PlayerStats { RushYards = 10, RushAttempts = 3 }, 12, "3.3" },
        { new PlayerStats { RushYards = 10 }, 12, "0" },
        { new PlayerStats { QBPassYards = 2345 }, 4, "2,345" },
        { new PlayerStats { KickReturnYards = 2345 }, 44, "2345" },
        { new PlayerStats { QBCompletions = 1, QBAttempts = 8 }, 3, "12%" }, // 12.5 goes to the even 12
        { new PlayerStats { QBCompletions = 3, QBAttempts = 8 }, 3, "38%" }, // 37.5 goes to the even 38
        { new PlayerStats { QBCompletions = 3 }, 3, "0%" },
        { new PlayerStats(), 38, "0.0" },
        { new PlayerStats { Punts = 4, PuntYards = 181 }, 38, "45.3" },
        { new PlayerStats { PuntReturns = 2, PuntReturnYards = 21 }, 41, "10.5" },
        { new PlayerStats { QBTimesSacked = 4 }, 47, "4" },
    };

    [Theory]
    [MemberData(nameof(Displays))]
    public void Stat_indexes_show_counts_groups_averages_and_percentages(PlayerStats line, int statIndex, string shown)
    {
        // Group and decimal separators depend on the current culture, so this stays in scope while
        // the text is made.
        using var numbers = new UsNumbers();
        Assert.Equal(shown, line.GetStatByIndex(statIndex));
    }

    /// <summary>
    /// The two values lie just outside the valid range, whose last index is 47. Both lookups must
    /// answer with empty text instead of throwing, and each logs its own message, hence the same
    /// message twice.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(48)]
    public void An_unknown_stat_index_logs_and_gives_empty_text(int statIndex)
    {
        using var log = new LogCapture();
        Assert.Equal("", new PlayerStats().GetStatByIndex(statIndex));
        Assert.Equal("", PlayerStats.GetStatAbbreviation(statIndex));
        Assert.Equal(new[] { "Unknown stat index: " + statIndex, "Unknown stat index: " + statIndex }, log.Messages);
    }

    [Fact]
    public void Categories_list_their_columns_and_an_unknown_one_gives_none()
    {
        Assert.Equal(new[] { 9, 10, 11, 12, 13, 14 }, PlayerStats.GetStatsForCategory(StatCategory.Rushing));
        Assert.Equal(new[] { "KRET", "YDS", "AVG", "TDS" }, PlayerStats.GetStatsForCategory(StatCategory.Returns)!.Skip(4).Select(PlayerStats.GetStatAbbreviation));
        // Writing into the returned array must not change what the next caller gets, so a shared
        // static array handed out directly would fail here.
        var mine = PlayerStats.GetStatsForCategory(StatCategory.Passing)!;
        mine[0] = 99;
        Assert.Equal(0, PlayerStats.GetStatsForCategory(StatCategory.Passing)![0]);
        using var log = new LogCapture();
        // A value outside the enum gives null, not an empty array, so callers have to check before
        // they enumerate.
        Assert.Null(PlayerStats.GetStatsForCategory((StatCategory)6));
        Assert.Equal("Unknown StatCategory specified for PlayerStats.GetStatsForCategory", Assert.Single(log.Messages));
    }

    [Fact]
    public void Adding_a_line_sums_counters_keeps_the_longest_gains_and_the_season_label()
    {
        var season = new PlayerStats(2026, "DAL") { LongestRush = 40, RushAttempts = 10, RushYards = 60, QBLongestPass = 5, FumbleRecoveryYards = 2 };
        // Counters add up (10 + 3 attempts, 60 + 20 yards, 2 + 3 recovery yards), while the
        // longest gains take the larger side: 40 against 12, and 30 against 5. The added line's
        // year and team are ignored, and a null line changes nothing.
        season.AddToStats(new PlayerStats(1999, "NYG") { LongestRush = 12, RushAttempts = 3, RushYards = 20, QBLongestPass = 30, FumbleRecoveryYards = 3 });
        season.AddToStats(null);
        Assert.Equal((40, 13, 80, 30, 5), (season.LongestRush, season.RushAttempts, season.RushYards, season.QBLongestPass, season.FumbleRecoveryYards));
        Assert.Equal((2026, "DAL"), (season.StatYear, season.StatYearTeam));
    }

    [Fact]
    public void A_cleared_line_is_an_empty_line_in_every_field()
    {
        // Reflection, so a counter added later and forgotten by the clear shows here.
        var fields = typeof(PlayerStats).GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public);
        var line = new PlayerStats(2031, "ATL");
        // Setting every int field to a nonzero value makes any counter that Clear misses differ
        // from a new line below. Fields of other types keep what the constructor gave them.
        foreach (var field in fields)
            if (field.FieldType == typeof(int)) field.SetValue(line, 7);
        line.Clear();
        var empty = new PlayerStats();
        Assert.All(fields, field => Assert.Equal(field.GetValue(empty), field.GetValue(line)));
    }

    [Fact]
    public void Total_touchdowns_leave_passing_touchdowns_out()
    {
        // The sum is 1 + 2 + 1 + 1 + 1 = 6; counting the three passing touchdowns would give 9.
        var line = new PlayerStats { QBPassTDs = 3, RushTDs = 1, ReceivingTDs = 2, DefensiveTDs = 1, KickReturnTDs = 1, PuntReturnTDs = 1 };
        Assert.Equal(6, line.TotalTDs);
    }

    [Fact]
    public void The_csv_row_holds_the_45_counters_as_named_number_cells()
    {
        // Cell order is part of the contract and is not the stat index order: QBTimesSacked is the
        // seventh cell here but has stat index 47. The year and team label stay out of the row.
        var cells = new PlayerStats { QBTimesSacked = 4, KickReturnTDs = 1 }.GetCsvRow();
        Assert.Equal(45, cells.Count);
        Assert.All(cells, c => Assert.Equal(CsvCellType.Number, c.Type));
        Assert.Equal(new[] { "QBCompletions", "QBAttempts", "QBPassYards", "QBPassTDs", "QBInts", "QBLongestPass", "QBTimesSacked" }, cells.Take(7).Select(c => c.Name));
        Assert.Equal(("QBTimesSacked", 4), (cells[6].Name, (int)cells[6].Value!));
        Assert.Equal(("KickReturnTDs", 1), (cells[^1].Name, (int)cells[^1].Value!));
        Assert.DoesNotContain(cells, c => c.Name is "StatYear" or "StatYearTeam");
    }
}
