/*
 * Checks how a tab-separated table is read and turned into named records. Parse checks the shape
 * of the rows at once, while Build later makes the records of one group from their cells, so shape
 * errors appear on reading and cell errors on building.
 */
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Tests.Support;
using static Korvel.PlayLibrary.LibraryTableCells;

namespace Korvel.Tests.PlayLibrary;

[RunsInParallel]
public class LibraryTableTests
{
    private static readonly string[] groups = { "Offense", "Defense" };

    /// <summary>
    /// Rows must have three columns: group, name and one value. The file name is used only as the
    /// prefix of error messages here.
    /// </summary>
    private static LibraryTable<string> Parse(params string[] lines) => LibraryTable<string>.Parse(lines, 3, groups, "table.tsv");

    [Fact]
    public void Each_group_builds_its_own_rows_in_row_order_and_names_find_them()
    {
        // The comment and the empty line are skipped. Nothing can be found until its group is
        // built, even though the rows were read.
        var table = Parse("# comment", "Defense\tZone\t2", "", "Offense\tFly\t1", "Offense\tPost\t3");
        Assert.Null(table.Find("Fly"));
        table.Build("Offense", c => c[1] + c[2]);
        Assert.Equal("Fly1", table.Find("Fly"));
        Assert.Null(table.Find("Zone"));
        Assert.Equal(new[] { ("Fly", "Fly1"), ("Post", "Post3") }, table.Built());
        table.Build("Defense", c => c[1] + c[2]);
        // Zone was built last but comes first, because Built follows the order of the rows and not
        // of the Build calls.
        Assert.Equal(new[] { "Zone", "Fly", "Post" }, table.Built().Select(r => r.name));
        Assert.Null(table.Find("Nothing"));
    }

    [Theory]
    [InlineData("Offense\tFly", "table.tsv:2: 2 columns instead of 3")]
    [InlineData("Special\tFly\t1", "table.tsv:2: unknown build group \"Special\"")]
    [InlineData("Offense\tPost\t1", "table.tsv:2: Post is already on line 1")]
    public void A_malformed_row_stops_the_read_at_its_line(string row, string says)
    {
        var e = Assert.Throws<FormatException>(() => Parse("Offense\tPost\t1", row));
        Assert.StartsWith(says, e.Message);
    }

    [Fact]
    public void A_row_that_makes_no_record_fails_its_group_with_file_line_and_name()
    {
        var table = Parse("Offense\tFly\t1", "Offense\tPost\tArrow");
        // IntCell fails on "Arrow", and the table reports that with file, line and row name. The
        // row before it was already built and can still be found.
        var e = Assert.Throws<InvalidDataException>(() => table.Build("Offense", c => c[1] + IntCell(c[2])));
        Assert.StartsWith("table.tsv:2: Post:", e.Message);
        Assert.Equal("Fly1", table.Find("Fly"));
    }

    [Theory]
    [InlineData("Arrow", true)]
    [InlineData("Blank", true)]
    [InlineData("2", false)]
    [InlineData("-1", false)]
    [InlineData("", false)]
    [InlineData("Curved", false)]
    public void Enum_cells_take_member_names_only(string cell, bool accepted)
    {
        // A number is refused even where Enum.Parse would accept it, and so are an empty cell and
        // an unknown name.
        if (accepted) Assert.Equal(Enum.Parse<LineEndType>(cell), (LineEndType)EnumCell(typeof(LineEndType), cell));
        else Assert.Contains("is no LineEndType", Assert.Throws<FormatException>(() => EnumCell(typeof(LineEndType), cell)).Message);
    }
}
