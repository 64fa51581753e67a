/*
 * Feeds tab-separated lines to StockPlayTable.Parse and checks the rows, the list names and the
 * errors that come back. The last test instead goes through a whole library build with a missing
 * table, using a static path that it has to put back afterwards.
 */
using Korvel.PlayLibrary;
using Korvel.PlayModel;

namespace Korvel.Tests.PlayLibrary;

public class StockPlayTableTests
{
    /// <summary>
    /// Eleven route names, one per player slot. The leading tab lets the string be appended
    /// straight after the eleventh leading column.
    /// </summary>
    private const string Routes = "\tT_RunBlock\tG_RunBlock\tC_RunBlock\tG_RunBlock\tT_RunBlock\tQB_Handoff\tRB_Singleback_Hole2\tTE_RunBlock\tRec_RunBlock\tRec_RunBlock\tFB_IForm_BlockHole2";
    private const string Dive = "iFormPlays_Pro\t0\tiForm_Pro\t22 ISO\tRun\tNormalRun\tInside_Run\tSingleback_Hole2\tIndex_6\tActualRunPosition\tIndex_6" + Routes;

    [Fact]
    public void Rows_read_into_their_lists_with_offensive_and_defensive_columns()
    {
        // The "#" line yields no row, so three lines give a count of 2. Both rows carry position 0
        // because positions count within a list.
        var table = StockPlayTable.Parse(new[]
        {
            "# comment",
            Dive,
            "fiveThreePlays\t0\tfiveThreeForm\tBASE MAN\t-\t-\tMan_Coverage\t-\t-\t-\t-" + Routes,
        });
        Assert.Equal(2, table.Count);
        Assert.Equal(new[] { "iFormPlays_Pro", "fiveThreePlays" }, table.Lists);
        var run = table.RowsOf("iFormPlays_Pro")[0];
        Assert.Equal((PlayType.Run, QBAction.Singleback_Hole2, HandoffTarget.Index_6), (run.PlayType!.Value, run.QBAction, run.HandoffTarget));
        Assert.False(table.RowsOf("fiveThreePlays")[0].IsOffensive);
        Assert.Empty(table.RowsOf("nothing"));
    }

    /// <summary>
    /// Each row breaks one rule: too few columns, a list's first row at position 1 instead of 0,
    /// and an unknown action name.
    /// </summary>
    [Theory]
    [InlineData("iFormPlays_Pro\t0\tiForm_Pro\t22 ISO\tRun", "columns")]
    [InlineData("iFormPlays_Pro\t1\tiForm_Pro\t22 ISO\tRun\tNormalRun\tInside_Run\tSingleback_Hole2\tIndex_6\tActualRunPosition\tIndex_6" + Routes, "position 1")]
    [InlineData("iFormPlays_Pro\t0\tiForm_Pro\t22 ISO\tRun\tNormalRun\tInside_Run\tSingleback_Hole9\tIndex_6\tActualRunPosition\tIndex_6" + Routes, "Hole9")]
    public void A_malformed_row_stops_the_read_at_its_line(string row, string says)
    {
        var e = Assert.Throws<FormatException>(() => StockPlayTable.Parse(new[] { "# header", row }, "table"));
        Assert.StartsWith("table:2:", e.Message);
        Assert.Contains(says, e.Message);
    }

    [Fact]
    public void A_missing_table_fails_the_build_loudly()
    {
        try
        {
            using var fixture = new LibraryFixture(() => Korvel.PlayLibrary.Plays.StockPlayTablePath = "/nonexistent/stock-plays.tsv");
            Assert.True(fixture.Library.BuildErrorCount > 0);
            Assert.Contains(fixture.Log, m => m.Contains("SetPlays_GoalLine_Jumbo failed"));
        }
        finally
        {
            // The path is static, so a leftover value would make later library builds fail too.
            Korvel.PlayLibrary.Plays.StockPlayTablePath = Korvel.PlayLibrary.Plays.DefaultStockPlayTablePath;
        }
    }
}
